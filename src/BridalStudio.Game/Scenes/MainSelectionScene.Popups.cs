using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Scenes.FrontWidgets;

namespace BridalStudio.Game.Scenes;

public static partial class MainSelectionScene
{
    private static void BuildPopups(Node canvas, MainSelection hub, PopupHandler_CB rateUs, Action openProfile)
    {
        BuildOptions(canvas, hub);
        BuildEditProfile(canvas, hub, openProfile);
        BuildRateUs(canvas, rateUs);
        BuildWelcomeBack(canvas, hub);
    }

    /// <summary>The hub's settings: sound, the outside pages, photo saving and the title screen.</summary>
    private static void BuildOptions(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "OptionsPanel");
        var card = Card(overlay, "Settings", 900, 1240);
        card.Child("SoundLabel").At(-120, -400).Size(460, 100).Text("Sound", 48, InkColour, TextAlignment.MiddleLeft, bold: true);
        // The page's sound icon shows the sound's state each time the page opens.
        overlay.Add(out SettingPanel settings);
        settings.sound = card.Child("sound").At(250, -400).Size(130, 130).Image(Core.GameManager.Instance.SoundOn ? UiSprites.SoundOn : UiSprites.SoundOff)
            .Button(hub.soundsclick);
        hub.OnS = Sprites.Load(UiSprites.SoundOn);
        hub.OffS = Sprites.Load(UiSprites.SoundOff);
        var permission = BuildPermission(canvas, hub);
        var rows = new (string Name, string Text, string Sprite, Action Click)[]
        {
            ("HowToPlay", "How to play", UiSprites.ButtonBlue, hub.GameTetouralVedio),
            ("Privacy", "Privacy policy", UiSprites.ButtonBlue, hub.VisitSite),
            ("RateApp", "Rate us", UiSprites.ButtonPink, hub.YesRateApp),
            ("MoreGames", "More games", UiSprites.ButtonPink, hub.MoreGames),
            ("Photos", "Save photos", UiSprites.ButtonGold, () => permission.SetActive(true)),
            ("TitleScreen", "Title screen", UiSprites.ButtonGreen, hub.Home),
        };
        for (int i = 0; i < rows.Length; i++)
            Pill(card, rows[i].Name, 0, -250 + i * 135, rows[i].Sprite, rows[i].Text, 560, 116, rows[i].Click);
        RoundIcon(card, "Close", 390, -560, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false));
        canvas.Transform.Find("TopBar/OptionsBtn")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            hub.SoundsPlay();
            overlay.Active(true);
        });
    }

    private static GameObject BuildPermission(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "PermissionPanel");
        var card = Card(overlay, "Save your photos", 860, 720);
        Paragraph(card, "Body", -90, 720, 220, "Let the game keep the photos of your brides in your picture folder?");
        Pill(card, "Allow", 180, 200, UiSprites.ButtonGreen, "Allow", 320, 116, hub.GetPermission).Button(() => overlay.Active(false));
        Pill(card, "NotNow", -180, 200, UiSprites.ButtonGrey, "Not now", 320, 116, hub.CancelPermission).Button(() => overlay.Active(false));
        return overlay;
    }

    /// <summary>The prompt of every third visit; its button opens the profile page.</summary>
    private static void BuildEditProfile(Node canvas, MainSelection hub, Action openProfile)
    {
        var overlay = Overlay(canvas, "EditProfiler");
        hub.EditProfiler = overlay;
        var card = Card(overlay, "Your profile", 860, 760);
        card.Child("Picture").At(0, -150).Size(200, 200).Image(UiSprites.ProfilePictureRound(0), preserveAspect: true).PassThrough();
        Paragraph(card, "Body", 40, 720, 130, "Choose your picture and age group so the judges know who you are!");
        Pill(card, "EditProfile", 180, 230, UiSprites.ButtonGreen, "Edit profile", 320, 116, () =>
        {
            overlay.Active(false);
            openProfile();
        });
        Pill(card, "Later", -180, 230, UiSprites.ButtonGrey, "Later", 320, 116, () => overlay.Active(false));
    }

    private static void BuildRateUs(Node canvas, PopupHandler_CB rateUs)
    {
        var overlay = Overlay(canvas, "RateUsPopUp");
        rateUs.rateUsPopUp = overlay;
        var card = Card(overlay, "Enjoying the game?", 860, 720);
        var stars = card.Child("Stars").At(0, -130).Size(600, 120);
        for (int i = 0; i < 5; i++) stars.Child("Star" + i).At(-240 + i * 120, 0).Size(110, 110).Image(UiSprites.Star, preserveAspect: true).PassThrough();
        Paragraph(card, "Body", 20, 720, 130, "Tell us with a rating: it helps other brides find us.");
        Pill(card, "Rate", 180, 200, UiSprites.ButtonGreen, "Rate us", 320, 116, rateUs.RateUs).Button(rateUs.NotNow);
        Pill(card, "Later", -180, 200, UiSprites.ButtonGrey, "Later", 320, 116, rateUs.NotNow);
    }

    /// <summary>The welcome-back panel shown when the game comes back from the background; its reward comes with the economy.</summary>
    private static void BuildWelcomeBack(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "ReopenAppPannel");
        hub.ReopenAppPannel = overlay;
        var card = Card(overlay, "Welcome back!", 860, 1100);
        Paragraph(card, "Body", -370, 720, 110, "Your bride is waiting for her next look.");
        Pill(card, "Close", 0, 420, UiSprites.ButtonPink, "Continue", 360, 116, hub.closeReopenPannel);
    }
}
