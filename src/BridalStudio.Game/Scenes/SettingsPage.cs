using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The hub's small settings page: the sound switch and the two links, as a card over the hub.</summary>
public static class SettingsPage
{
    public const string Name = "SettingsPage";

    // The page's texts are keys of the text table.
    public const string TitleText = "settings.title";
    public const string SoundText = "common.sound";
    public const string PrivacyText = "common.privacy_policy";
    public const string MoreGamesText = "common.more_games";
    public const string CloseText = "common.close";
    public const string LanguageText = "settings.language";

    /// <summary>Builds the hidden page under <paramref name="parent"/> (a full-screen canvas) and returns its root.</summary>
    public static GameObject Build(Node parent)
    {
        var page = Overlay(parent, Name).Add<PopIn>().Add(out SettingPanel settings);
        var card = Card(page.Child("Content"), TitleText, 760, 980);
        // A right-to-left reader looks for a row's caption on the right, before its control.
        Caption(card, "SoundCaption", -90, -270, 300, 90, SoundText, 46, TextInk, bold: true).InReadingOrder();
        settings.sound = card.Child("sound").At(170, -270).Size(150, 150).Image(SoundSwitch.OnSprite, preserveAspect: true)
            .Button(settings.soundsclick).InReadingOrder();
        // The player's own choice of language, kept for the next start.
        Caption(card, "LanguageCaption", -190, -110, 240, 90, LanguageText, 40, TextInk, bold: true).InReadingOrder();
        card.Child("LanguageMenu").At(130, -110).Size(340, 100).Image(UiSprites.Sized(UiSprites.Card, 340, 100)).LanguageDropdown(40, TextInk).InReadingOrder();
        PillButton(card, "PrivacyBtn", 0, 40, UiSprites.ButtonBlue, PrivacyText, 480, 110, () => OpenLink("links.privacypolicy"));
        PillButton(card, "MoreGamesBtn", 0, 180, UiSprites.ButtonGold, MoreGamesText, 480, 110, () => OpenLink("links.moreGames"));
        PillButton(card, "CloseBtn", 0, 360, UiSprites.ButtonPink, CloseText, 360, 110, () => page.GameObject.SetActive(false));
        return page;
    }

    private static void OpenLink(string setting)
    {
        string url = Settings.GetString(setting, "");
        if (url.Length > 0) Platform.Urls.OpenUrl(url);
        else Log.Warning($"No link is set for {setting}.");
    }
}
