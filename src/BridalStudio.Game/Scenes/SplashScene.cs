using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The first scene of every run: the logo bounces in on the splash's blue, the bar under it fills, and on a
/// first start the privacy panel asks for the policy and the ads choice before the logo plays.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneFlow.Splash;
    public const string LogoState = "SplashLogo";

    /// <summary>When the logo animation's end event fires, from the moment it starts.</summary>
    public const float LogoSeconds = 1.6f;

    public static void Build(Scene scene)
    {
        var splash = new Node(new GameObject("AnimSplash")).Add(out AnimSplash anim);
        new Node(new GameObject("ABTesting")).Add<Analytics.ABTestingScript>().Add<Analytics.GameAnalytics_Handler>();
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.SplashBackground).PassThrough();
        // The promotion's descriptor and icons are fetched while the logo plays, so the hub shows them at once.
        splash.Add<Promo.SelfCrossPromotionHandler>(promo => promo.SplashLoadCrossPromotion = true);

        var logo = canvas.Child("Logo").At(0, -230).Size(1080, 1100);
        logo.Child("Mark").At(0, -150).Size(600, 600).Image(UiSprites.LogoMark, preserveAspect: true).Scale(0);
        logo.Child("Title").At(0, 250).Size(1000, 160).Localized("game.title", 120, GoldLight, bold: true).BestFit(60).Scale(0);
        logo.Child("Caption").At(0, 380).Size(900, 110).Localized("splash.caption", 48, Color.White).BestFit(28).Get<Label>().Color = Color.Clear;
        logo.Add(out Animator animator).Add<SplashAnmation>();
        animator.AddState(new AnimationClip(LogoState)
            .Scale(Vector3.One, 0f, 0.9f, Ease.OutBack, "Mark", from: Vector3.Zero)
            .Scale(Vector3.One, 0.6f, 0.5f, Ease.OutBack, "Title", from: Vector3.Zero)
            .Tint(Color.White, 1.0f, 0.4f, Ease.Linear, "Caption", from: Color.Clear)
            .Event(LogoSeconds, nameof(SplashAnmation.AnimationEnd)));
        // The logo plays once the privacy policy is accepted (at once on every start after the first).
        animator.Enabled = false;

        var bar = canvas.Child("LoadingBar").At(0, 640).Size(720, 70).Image(UiSprites.Sized(UiSprites.BarFrame, 720, 70));
        bar.Child("Bar").Size(700, 56).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 700, 56)).Filled(FillMethod.Horizontal, 0f);
        canvas.Child("LoadingText").At(0, 550).Size(700, 110).Localized("common.loading", 44, Color.White).BestFit(24);
        anim.Bar = bar.Transform.Find("Bar")!.GameObject.GetComponent<Image>();

        var privacy = BuildPrivacyPanel(canvas, () => animator.Enabled = true);
        BuildStartupServices(privacy);
    }

    /// <summary>The services that start with the game: the remote flags and messaging, the app-open ads and the consent request.</summary>
    private static void BuildStartupServices(PrivacyPanel_CB privacy)
    {
        new GameObject("CrashlyticsInit").AddComponent<Online.CrashlyticsInit>();
        new GameObject("AppOpenAdManager").AddComponent<Ads.AppOpenAdManager>();
        new GameObject("AdMobCMPInitializer").AddComponent<Ads.AdMobCMPInitializer>().privacyPanel = privacy;
    }

    private static PrivacyPanel_CB BuildPrivacyPanel(Node canvas, Action onAccept)
    {
        var holder = canvas.Child("PrivacyPanel").Add(out PrivacyPanel_CB privacy);
        privacy.yes = Sprites.Load(FrontArt.SwitchOn);
        privacy.no = Sprites.Load(FrontArt.SwitchOff);
        privacy.OnAcceptPolicy.AddListener(onAccept);

        var overlay = Overlay(holder, "PPPanel").Out(out privacy.PPPanel);
        var card = Card(overlay.Child("Content"), "privacy.title", 900, 1000);
        Paragraph(card, "Body", -210, 740, 260, "privacy.body");
        // A right-to-left reader looks for the row's caption on the right, before its switch.
        float side = LanguageHandler.IsRightToLeft ? -1 : 1;
        card.Child("AdsRow").At(0, 10).Size(760, 130)
            .With("Label", l => l.At(-110 * side, 0).Size(520, 110).Localized("privacy.personalised_ads", 44, TextInk, TextAlignment.MiddleLeft, bold: true).BestFit(28))
            .With("AdsButton", b => b.At(270 * side, 0).Size(FrontArt.SwitchW, FrontArt.SwitchH).Image(FrontArt.SwitchOn).Button(privacy.Ads));
        privacy.AdsButton = card.Transform.Find("AdsRow/AdsButton")!.GameObject.GetComponent<Image>();
        card.Child("PolicyLink").At(0, 160).Size(600, 100).Button(privacy.VisitWebsite)
            .With("Label", l => l.Size(600, 100).Localized("common.read_policy", 40, Magenta, bold: true).BestFit(24));
        PillButton(card, "Accept", 0, 320, UiSprites.ButtonGreen, "privacy.accept", 480, 130, privacy.AcceptOurPrivacyPolicy);
        return privacy;
    }
}
