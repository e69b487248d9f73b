/*
 * Builds the hub's smaller panels as overlays on the canvas, from the settings with their photo
 * permission to the welcome-back panel. BuildPopups is an iterator that calls the builders in
 * turn, and a builder runs only once the caller has stepped the sequence that far. Panels that the
 * hub or the rate-us handler has to reach are handed over through their fields, while the settings
 * open from the top bar's button. That button is looked up by path, so the top bar must exist
 * before the first step.
 */
using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class MainSelectionScene
{
    /// <summary>
    /// The three yields let the caller pause between groups of panels. Nothing is built until the
    /// sequence is enumerated, and stopping early leaves the later panels missing and their hub
    /// fields unset. BuildWelcomeOffers finds the last panel by path, so it has to wait until the
    /// sequence has run to its end.
    /// </summary>
    private static IEnumerable BuildPopups(Node canvas, MainSelection hub, PopupHandler_CB rateUs, Action openProfile)
    {
        BuildOptions(canvas, hub);
        yield return null;
        BuildEditProfile(canvas, hub, openProfile);
        BuildCompetitionOpened(canvas, hub);
        yield return null;
        BuildRateUs(canvas, rateUs);
        BuildVideoConfirmation(canvas, hub);
        yield return null;
        BuildWelcomeBack(canvas, hub);
    }

    /// <summary>The hub's settings: sound, the outside pages, photo saving and the title screen.</summary>
    private static void BuildOptions(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "OptionsPanel");
        // Grown downwards for its seventh row: its top stays clear of the hub's backgrounds button.
        var card = Card(overlay.Child("Content").At(0, 60), "settings.title", 900, 1360);
        card.Child("SoundLabel").At(-105, -460).Size(460, 100).Localized("common.sound", 48, TextInk, TextAlignment.MiddleLeft, bold: true).BestFit(24).InReadingOrder();
        // The page's sound icon shows the sound's state each time the page opens.
        overlay.Add(out SettingPanel settings);
        // The first picture follows the sound setting at build time. Presses go to the hub, which
        // gets both sprites just below.
        settings.sound = card.Child("sound").At(250, -460).Size(130, 130).Image(Core.GameManager.Instance.SoundOn ? UiSprites.SoundOn : UiSprites.SoundOff)
            .Button(hub.soundsclick).InReadingOrder();
        hub.OnS = Sprites.Load(UiSprites.SoundOn);
        hub.OffS = Sprites.Load(UiSprites.SoundOff);
        // The player's own choice of language, switched at once and kept for the next start.
        card.Child("LanguageLabel").At(-205, -325).Size(290, 100).Localized("settings.language", 44, TextInk, TextAlignment.MiddleLeft, bold: true).BestFit(22).InReadingOrder();
        card.Child("LanguageMenu").At(170, -325).Size(380, 104).Image(UiSprites.Sized(UiSprites.Card, 380, 104)).LanguageDropdown(40, TextInk).InReadingOrder();
        // Built before the rows because the Photos row's handler captures the panel returned here.
        var permission = BuildPermission(canvas, hub);
        var rows = new (string Name, string Text, string Sprite, Action Click)[]
        {
            ("HowToPlay", "hub.settings.how_to_play", UiSprites.ButtonBlue, hub.GameTetouralVedio),
            ("Privacy", "common.privacy_policy", UiSprites.ButtonBlue, hub.VisitSite),
            ("Consent", "settings.consent", UiSprites.ButtonBlue, Ads.AdMobCMPInitializer.ShowPrivacyOptions),
            ("RateApp", "menu.rate", UiSprites.ButtonPink, hub.YesRateApp),
            ("MoreGames", "menu.more_games", UiSprites.ButtonPink, hub.MoreGames),
            ("Photos", "hub.settings.photos", UiSprites.ButtonGold, () => permission.SetActive(true)),
            ("TitleScreen", "hub.settings.title_screen", UiSprites.ButtonGreen, hub.Home),
        };
        // Rows are 108 tall and 121 apart, which leaves 13 between them. Row 0 is centred at -185
        // and row 6 at -185 + 6 * 121 = 541, so the last one ends at 595, inside the card's half
        // height of 680. An eighth row would end at 716, past the edge.
        for (int i = 0; i < rows.Length; i++)
            PillButton(card, rows[i].Name, 0, -185 + i * 121, rows[i].Sprite, rows[i].Text, 560, 108, rows[i].Click);
        RoundButton(card, "Close", 390, -620, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false)).Overhangs();
        // The button belongs to the top bar and is found by its path, so renaming either node or
        // building the bar later makes this lookup fail.
        canvas.Transform.Find("TopBar/OptionsBtn")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            hub.SoundsPlay();
            overlay.Active(true);
        });
    }

    private static GameObject BuildPermission(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "PermissionPanel");
        var card = Card(overlay.Child("Content"), "hub.photos.title", 860, 720);
        Paragraph(card, "Body", -90, 720, 220, "hub.photos.text");
        // One press does two things: it calls the hub, and the chained Button call hides the panel
        // without looking at the outcome.
        PillButton(card, "Allow", 180, 200, UiSprites.ButtonGreen, "hub.photos.allow", 320, 116, hub.GetPermission).Button(() => overlay.Active(false));
        PillButton(card, "NotNow", -180, 200, UiSprites.ButtonGrey, "hub.photos.not_now", 320, 116, hub.CancelPermission).Button(() => overlay.Active(false));
        return overlay;
    }

    /// <summary>The prompt of every third visit; its button opens the profile page.</summary>
    private static void BuildEditProfile(Node canvas, MainSelection hub, Action openProfile)
    {
        var overlay = Overlay(canvas, "EditProfiler");
        hub.EditProfiler = overlay;
        var card = Card(overlay.Child("Content"), "hub.profile.title", 860, 760);
        // Picture 0 is only what the image starts with; the hub holds the image and can replace
        // it.
        hub.EditProfilerPic = card.Child("Picture").At(0, -150).Size(200, 200).Image(UiSprites.ProfilePictureRound(0), preserveAspect: true).PassThrough().Get<Image>();
        Paragraph(card, "Body", 40, 720, 130, "hub.profile.text");
        // The prompt is hidden first, so it does not stay open together with the profile page.
        PillButton(card, "EditProfile", 180, 230, UiSprites.ButtonGreen, "profile.edit", 320, 116, () =>
        {
            overlay.Active(false);
            openProfile();
        });
        PillButton(card, "Later", -180, 230, UiSprites.ButtonGrey, "selection.rate.later", 320, 116, () => overlay.Active(false));
    }

    /// <summary>The news of the first free-mode win: the competition is open, with a way straight to it.</summary>
    private static void BuildCompetitionOpened(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "congoUnlockPanel");
        hub.congoUnlockPanel = overlay;
        var card = Card(overlay.Child("Content"), "selection.unlocked.title", 860, 760);
        card.Child("Badge").At(0, -150).Size(200, 200).Image(UiSprites.RankBadge(6), preserveAspect: true).PassThrough();
        Paragraph(card, "Body", 50, 720, 150, "selection.unlocked.text");
        PillButton(card, "Compete", 180, 240, UiSprites.ButtonGreen, "selection.page.multi.go", 320, 116, () =>
        {
            overlay.Active(false);
            hub.SceneSelection(2);
        });
        PillButton(card, "Close", -180, 240, UiSprites.ButtonGrey, "common.close", 320, 116, () => overlay.Active(false));
    }

    /// <summary>
    /// The handler receives the overlay and answers both buttons; this method only lays them out.
    /// </summary>
    private static void BuildRateUs(Node canvas, PopupHandler_CB rateUs)
    {
        var overlay = Overlay(canvas, "RateUsPopUp");
        rateUs.rateUsPopUp = overlay;
        var card = Card(overlay.Child("Content"), "selection.rate.title", 860, 720);
        var stars = card.Child("Stars").At(0, -130).Size(600, 120);
        // The stars are decoration without a handler, so no rating is chosen here. Their centres
        // run from -240 to 240.
        for (int i = 0; i < 5; i++) stars.Child("Star" + i).At(-240 + i * 120, 0).Size(110, 110).Image(UiSprites.Star, preserveAspect: true).PassThrough();
        Paragraph(card, "Body", 20, 720, 130, "selection.rate.text");
        // Rate runs RateUs and, through the chained call, NotNow as well, while Later runs NotNow
        // alone. A change to NotNow therefore affects both answers.
        PillButton(card, "Rate", 180, 200, UiSprites.ButtonGreen, "menu.rate", 320, 116, rateUs.RateUs).Button(rateUs.NotNow);
        PillButton(card, "Later", -180, 200, UiSprites.ButtonGrey, "selection.rate.later", 320, 116, rateUs.NotNow);
    }

    /// <summary>The question before the wardrobe mode's video: watch it now, or not yet. It hides itself as the hub starts.</summary>
    private static void BuildVideoConfirmation(Node canvas, MainSelection hub)
    {
        var overlay = Overlay(canvas, "RewardedVideoConfirmationPopup");
        var card = Card(overlay.Child("Content"), "rewarded.confirm.title", 860, 720);
        card.Child("Video").At(0, -130).Size(170, 170).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        Paragraph(card, "Body", 40, 720, 140, "rewarded.confirm.text");
        // Neither pill gets a click action here; both are handed to the popup component below.
        var watch = PillButton(card, "Watch", 180, 220, UiSprites.ButtonGreen, "rewarded.confirm.watch", 320, 116);
        var close = PillButton(card, "NotNow", -180, 220, UiSprites.ButtonGrey, "selection.rate.later", 320, 116);
        overlay.Add<Ads.RewardedVideoConfirmationPopup_CB>(popup =>
        {
            popup.watchButton = watch.Get<Button>();
            popup.closeButton = close.Get<Button>();
        });
        // The link is made only if the hub already holds this node with an ad caller on it;
        // otherwise it is skipped without an error. The node must therefore be set before this
        // panel is built.
        if (hub.WatchVideoWithLock?.GetComponent<Ads.DestroyableRewardedAdCaller_CB>() is { } video) video.confirmationPopup = overlay;
        // Switched on last, once the component has its buttons, because the popup has to be active
        // to start and hide itself.
        overlay.Active(true);
    }

    /// <summary>The welcome-back panel shown when the game comes back from the background; its reward comes with the economy.</summary>
    private static void BuildWelcomeBack(Node canvas, MainSelection hub)
    {
        // BuildWelcomeOffers looks up ReopenAppPannel/Content by path, so this name must stay the
        // same in both places.
        var overlay = Overlay(canvas, "ReopenAppPannel");
        hub.ReopenAppPannel = overlay;
        var card = Card(overlay.Child("Content"), "studio.reopen.title", 860, 1100);
        // The text ends at -370 + 55 = -315 and the button begins at 412 - 58 = 354. The offers,
        // 600 tall around the centre, fit between them.
        Paragraph(card, "Body", -370, 720, 110, "hub.welcome.text");
        PillButton(card, "Close", 0, 412, UiSprites.ButtonPink, "common.continue", 360, 116, hub.closeReopenPannel);
    }
}
