using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Scenes.MenuWidgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The hub's small settings page: the sound switch and the two links, as a card over the hub.</summary>
public static class SettingsPage
{
    public const string Name = "SettingsPage";

    public const string TitleText = "Settings";
    public const string SoundText = "Sound";
    public const string PrivacyText = "Privacy Policy";
    public const string MoreGamesText = "More Games";
    public const string CloseText = "Close";

    /// <summary>Builds the hidden page under <paramref name="parent"/> (a full-screen canvas) and returns its root.</summary>
    public static GameObject Build(Node parent)
    {
        var page = Overlay(parent, Name).Add<PopIn>().Add(out SettingPanel settings);
        var card = Card(page.Child("Content"), TitleText, 760, 820);
        Caption(card, "SoundCaption", -90, -200, 300, 70, SoundText, 46, TextInk, bold: true);
        settings.sound = card.Child("sound").At(170, -200).Size(150, 150).Image(SoundSwitch.OnSprite, preserveAspect: true)
            .Button(settings.soundsclick);
        PillButton(card, "PrivacyBtn", 0, -20, UiSprites.ButtonBlue, PrivacyText, 480, 110, () => OpenLink("links.privacypolicy"));
        PillButton(card, "MoreGamesBtn", 0, 120, UiSprites.ButtonGold, MoreGamesText, 480, 110, () => OpenLink("links.moreGames"));
        PillButton(card, "CloseBtn", 0, 290, UiSprites.ButtonPink, CloseText, 360, 110, () => page.GameObject.SetActive(false));
        return page;
    }

    private static void OpenLink(string setting)
    {
        string url = Settings.GetString(setting, "");
        if (url.Length > 0) Platform.Urls.OpenUrl(url);
        else Log.Warning($"No link is set for {setting}.");
    }
}
