using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// A stand-in for the hub's corner of the profile while the hub is built: the avatar that opens the
/// profile page, the settings button and the way into the wardrobe, over the menu background.
/// </summary>
public static class ProfilePreviewScene
{
    public const string Name = "ProfilePreview";

    public const string TitleText = "game.title";

    public static void Build(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.MenuBackground(0));
        var avatar = canvas.Child("Avatarimg").At(-420, -820).Size(170, 170).Image(ProfilePictures.Picture(1)).Add<Avatar>();
        canvas.Child("Title").At(60, -820).Size(640, 140).Localized(TitleText, 72, Pink, bold: true).BestFit(36);
        var profile = ProfilePage.Build(canvas, avatar.Get<Image>());
        var settings = SettingsPage.Build(canvas);
        avatar.Button(() => profile.SetActive(true));
        RoundButton(canvas, "Settingbtn", 430, -820, UiSprites.RoundButtonGold, UiSprites.Settings, 130, () => settings.SetActive(true));
        PillButton(canvas, "WardrobeBtn", 0, 600, UiSprites.ButtonPink, ClosedClothesScene.Title, 560, 150,
            () => SceneManager.LoadSceneAsync(ClosedClothesScene.Name));
        // The pages draw over the buttons above.
        profile.Transform.SetAsLastSibling();
        settings.Transform.SetAsLastSibling();
    }
}
