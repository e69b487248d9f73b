using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Game.Ads;

/// <summary>Creates the game's lasting "AdService" object with the ad front and the simulated network, and the ads' overlay.</summary>
public static class AdServiceBuilder
{
    public const string ObjectName = "AdService";

    /// <summary>Builds the service once; later calls return the object already running.</summary>
    public static GameObject Build()
    {
        if (AssignAdIds_CB.instance is { IsDestroyed: false } running) return running.GameObject;
        var service = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(service);
        service.AddComponent<SimulatedAdNetwork>().ImpressionReported += Analytics.AdImpressionEvent.Send;
        service.AddComponent<AssignAdIds_CB>();
        service.AddComponent<InitializeIronSource_CB>();
        service.AddComponent<CheckInternetConnectivity_CB>();
        var promo = service.AddComponent<ShowCrossPromotion_CB>();
        var panel = new GameObject("promo", service.Transform);
        panel.SetActive(false);
        promo.promo = panel;
        var overlay = BuildOverlay();
        AddCaller(service, overlay);
        return service;
    }

    /// <summary>Builds the service when the first scene of a run has loaded (the run's start-up has no world before that).</summary>
    public static void BuildWithFirstScene()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The ads' persistent canvas above every scene: the banner strip and the full-screen ad with its card and close button.</summary>
    private static GameObject BuildOverlay()
    {
        var root = Node.Canvas("AdOverlay", AdOverlay.SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        root.Add(out AdOverlay overlay);

        root.Child("Banner").At(0, (Canvas.ReferenceHeight - AdOverlay.BannerHeight) / 2).Size(Canvas.ReferenceWidth, AdOverlay.BannerHeight)
            .Fill(UiPalette.Night.WithAlpha(240))
            .With("Text", t => t.Size(1000, AdOverlay.BannerHeight).Localized("ad.banner", 40, UiPalette.Blush).BestFit(24))
            .Hidden().Out(out overlay.Banner);

        // The attempt's two notices sit under the full-screen ad, which covers them when it comes.
        var loading = Widgets.Overlay(root, "Loading");
        loading.Child("Card").Size(700, 300).Image(UiSprites.Sized(UiSprites.Popup, 700, 300))
            .With("Text", t => t.Size(560, 160).Localized("ad.loading", 52, UiPalette.TextInk, bold: true).BestFit(26));
        var noAd = Widgets.Overlay(root, "NoAd");
        noAd.Child("Card").Size(700, 300).Image(UiSprites.Sized(UiSprites.Popup, 700, 300))
            .With("Text", t => t.Size(560, 160).Localized("ad.no_ad", 52, UiPalette.TextInk, bold: true).BestFit(26));

        var full = root.Child("Fullscreen").Fill(UiPalette.Midnight.WithAlpha(246));
        var card = full.Child("Card").At(0, -80).Size(900, 900).Fill(UiPalette.Pink);
        overlay.Title = card.Child("Title").At(0, -250).Size(820, 140).Text("", 80, Color.White).BestFit(40).Get<Label>();
        card.Child("Body").At(0, -60).Size(760, 200).Localized("ad.body", 48, UiPalette.Blush).BestFit(28);
        overlay.Countdown = card.Child("Countdown").At(0, 200).Size(820, 120).Text("", 72, Color.White).BestFit(36).Get<Label>();
        card.Child("RewardMark").At(0, 340).Size(120, 120).Image(UiSprites.Tick).Hidden().Out(out overlay.RewardMark);

        full.Pill("Close", 330, -800, 300, 120, out var closeLabel).Fill(UiPalette.White.WithAlpha(235)).Button(overlay.CloseAd).Out(out overlay.CloseButton);
        overlay.CloseLabel = closeLabel.Text("", 56, UiPalette.Night).BestFit(28).Get<Label>();
        full.Hidden().Out(out overlay.Fullscreen);
        return root.GameObject;
    }

    /// <summary>
    /// The service's own interstitial caller, which every placement request goes through; it is woken with its
    /// settings made, so being shown is not taken for a scene's attempt.
    /// </summary>
    private static void AddCaller(GameObject service, GameObject overlay)
    {
        var holder = new GameObject("AdsCaller", service.Transform);
        holder.SetActive(false);
        var caller = holder.AddComponent<AdsCaller_CB>();
        caller.isSplash = true;
        caller.NoAd = overlay.Transform.Find("NoAd")?.GameObject;
        caller.Loading = overlay.Transform.Find("Loading")?.GameObject;
        holder.SetActive(true);
        if (AssignAdIds_CB.instance is { } ids) ids.adCaller = caller;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (AssignAdIds_CB.instance is not { IsDestroyed: false }) Build();
    }
}
