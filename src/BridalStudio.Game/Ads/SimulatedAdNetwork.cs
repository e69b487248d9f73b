using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The ad network the game talks to: a banner, an interstitial, a rewarded video and a rewarded
/// interstitial slot, advancing in real time every frame. Fill, delays and timings come from the
/// settings ("ads.fill" is what the command line's --ads sets).
/// </summary>
public sealed class SimulatedAdNetwork : Component
{
    /// <summary>The slots in the order they were first asked for, and by kind. An array rather than a dictionary
    /// keyed by the enum: in the Release build that lookup allocated, and the overlay asks for the banner every
    /// frame.</summary>
    private readonly List<SimulatedAd> _ads = new();
    private readonly SimulatedAd?[] _byKind = new SimulatedAd?[Enum.GetValues<AdKind>().Length];
    private readonly List<SimulatedAd> _stepping = new();

    public static SimulatedAdNetwork? Instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly GameLocal<SimulatedAdNetwork?> s_instance = new();

    public AdFill Fill { get; set; } = AdFill.Ready;

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadDelay { get; set; } = 0.5;

    /// <summary>Countdown of a rewarded ad until its reward is earned.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>Countdown of an interstitial until it may be closed.</summary>
    public double InterstitialSeconds { get; set; } = 3;

    /// <summary>Some networks report the reward only after the ad has closed.</summary>
    public bool RewardAfterClose { get; set; }

    /// <summary>Closes a finished ad by itself: runs that nobody watches, where nobody presses the close button.</summary>
    public bool AutoClose { get; set; }

    public double AutoCloseDelay { get; set; } = 0.5;

    /// <summary>What one impression earned, in US dollars ("adRevenue.impressionUsd"); null when the network says nothing.</summary>
    public double? ImpressionRevenue { get; set; }

    /// <summary>Heard for every impression the network reports, with its revenue data.</summary>
    public event Action<AdImpression>? ImpressionReported;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public SimulatedAd? Current { get; internal set; }

    public SimulatedAd Banner => Ad(AdKind.Banner);

    public SimulatedAd Interstitial => Ad(AdKind.Interstitial);

    public SimulatedAd RewardedVideo => Ad(AdKind.RewardedVideo);

    public SimulatedAd RewardedInterstitial => Ad(AdKind.RewardedInterstitial);

    /// <summary>The full-screen ad shown when the game opens or comes back from the background.</summary>
    public SimulatedAd AppOpen => Ad(AdKind.AppOpen);

    /// <summary>Whether requests ask for personalised ads: only with the player's stored consent.</summary>
    public static bool PersonalisedAds => Online.ConsentChoice.PersonalisedAds == Online.ConsentAnswer.Granted;

    public SimulatedAd Ad(AdKind kind)
    {
        if (_byKind[(int)kind] is { } ad) return ad;
        ad = new SimulatedAd(this, kind);
        _byKind[(int)kind] = ad;
        _ads.Add(ad);
        return ad;
    }

    /// <summary>Closes the ad on screen now, before or after its reward. False when none shows.</summary>
    public static bool CloseCurrentAd()
    {
        var ad = Instance?.Current;
        if (ad == null) return false;
        ad.Close();
        return true;
    }

    /// <summary>Plays the ad on screen to its end (a rewarded kind earns its reward) and closes it.</summary>
    public static bool FinishCurrentAd()
    {
        var ad = Instance?.Current;
        if (ad == null) return false;
        ad.Finish();
        ad.Close();
        return true;
    }

    /// <summary>Applies a fill given as text ("ready", "none", "fail"); anything else is refused.</summary>
    public static bool TryParseFill(string? text, out AdFill fill)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ready": fill = AdFill.Ready; return true;
            case "none": fill = AdFill.None; return true;
            case "fail": fill = AdFill.Fail; return true;
            default: fill = AdFill.Ready; return false;
        }
    }

    protected override void Awake()
    {
        Instance ??= this;
        string fill = Settings.GetString("ads.fill", "ready");
        if (TryParseFill(fill, out var f)) Fill = f;
        else Log.Warning($"SimulatedAds: unknown fill \"{fill}\", ads will be ready.");
        LoadDelay = Math.Max(0, Settings.GetDouble("ads.loadDelaySeconds", LoadDelay));
        RewardSeconds = Math.Max(0, Settings.GetDouble("ads.rewardSeconds", RewardSeconds));
        InterstitialSeconds = Math.Max(0, Settings.GetDouble("ads.interstitialSeconds", InterstitialSeconds));
        RewardAfterClose = Settings.GetBool("ads.rewardAfterClose", RewardAfterClose);
        AutoClose = Settings.GetBool("ads.autoClose", !Runtime.Current.Options.PlayerWatches);
        AutoCloseDelay = Math.Max(0, Settings.GetDouble("ads.autoCloseDelaySeconds", AutoCloseDelay));
        double revenue = Settings.GetDouble("adRevenue.impressionUsd", -1);
        ImpressionRevenue = revenue >= 0 && double.IsFinite(revenue) ? revenue : null;
    }

    internal void ReportImpression(SimulatedAd ad)
    {
        var impression = new AdImpression(AdImpression.SimulatedSource, ad.UnitId, ad.Kind, ImpressionRevenue);
        try { ImpressionReported?.Invoke(impression); }
        catch (Exception e) { Log.Error($"SimulatedAds: an impression listener failed: {e}"); }
    }

    protected override void Update()
    {
        double dt = Time.UnscaledDeltaTime;
        // Stepped from a copy (an ad's step may ask for another kind), kept from frame to frame so a frame makes no garbage.
        _stepping.Clear();
        _stepping.AddRange(_ads);
        foreach (var ad in _stepping) ad.Step(dt);
        _stepping.Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
