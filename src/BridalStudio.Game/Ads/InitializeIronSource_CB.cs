using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Ads;

/// <summary>
/// Shows rewarded videos, interstitials and the banner of the ad network and reports back through
/// <see cref="IRewardCallBack"/>. With no ad ready a load is requested and nothing is called back.
/// </summary>
public sealed class InitializeIronSource_CB : Component
{
    private const float VideoPauseAfterAd = 2f;

    public static InitializeIronSource_CB? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<InitializeIronSource_CB?> s_instance = new();

    public string bannerUnitId = "";
    public string interstitialUnitId = "";
    public string rewardedUnitId = "";

    /// <summary>
    /// The network whose banner event is currently held, kept so the handler can be removed when
    /// the network changes or this component is destroyed.
    /// </summary>
    private SimulatedAdNetwork? _subscribed;
    /// <summary>
    /// The caller's last wish, which decides whether a banner that finishes loading later is shown.
    /// </summary>
    private bool _bannerWanted;
    private Routine? _videoPauseClear;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        bannerUnitId = Settings.GetString("ads.bannerUnitId", "");
        interstitialUnitId = Settings.GetString("ads.interstitialUnitId", "");
        rewardedUnitId = Settings.GetString("ads.rewardedUnitId", "");
    }

    protected override void Start()
    {
        LoadIronInter();
        Network?.RewardedVideo.Load(rewardedUnitId);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.Banner.LoadFinished -= OnBannerLoaded;
        // A duplicate destroyed in Awake also passes here, so only the registered instance may
        // clear the field.
        if (instance == this) instance = null;
    }

    /// <summary>True while a full-screen ad (a video, an interstitial) covers the game.</summary>
    public static bool AdOnScreen => SimulatedAdNetwork.Instance?.Current != null;

    /// <summary>True when a rewarded video can be shown now.</summary>
    public bool HasRewardedVideo() => Network?.RewardedVideo.IsReady == true;

    /// <summary>
    /// Plays a rewarded video. With none ready a load is requested and, like a show the network fails,
    /// only <paramref name="failed"/> hears of it, so a caller that wants to tell the player can.
    /// </summary>
    public void ShowIronRewarded(IRewardCallBack? _delegatereward, IRewardCallBack? _delegateBeforreward, Action? failed = null)
    {
        AddReporting.instace.ReportAdEvent(AdType.Rewarded, AdAction.Request);
        if (Network is not { } network)
        {
            failed?.Invoke();
            return;
        }
        var ad = network.RewardedVideo;
        if (!ad.IsReady)
        {
            ad.Load(rewardedUnitId);
            failed?.Invoke();
            return;
        }
        AssignAdIds_CB.VideoPause = true;
        GameConstants.addWatched = true;
        StopRoutine(_videoPauseClear);
        bool rewarded = false, closed = false;
        ad.Show(new AdShowCallbacks
        {
            Shown = () => AddReporting.instace.ReportAdEvent(AdType.Rewarded, AdAction.Show),
            Rewarded = () =>
            {
                if (rewarded) return;
                rewarded = true;
                Report(_delegatereward, r => r.GiveReward());
                ClearVideoPauseLater();
            },
            Closed = () =>
            {
                if (closed) return;
                closed = true;
                Report(_delegateBeforreward, r => r.GiveBeforeReward());
                ad.Load(rewardedUnitId);
                // A video closed before its reward would otherwise leave the pause flag set for good.
                if (!rewarded) ClearVideoPauseLater();
            },
            Failed = _ =>
            {
                AssignAdIds_CB.VideoPause = false;
                ad.Load(rewardedUnitId);
                failed?.Invoke();
            },
        });
    }

    public bool HasIronSourceInter() => Network?.Interstitial.IsReady == true;

    public void LoadIronInter() => Network?.Interstitial.Load(interstitialUnitId);

    public void ShowIronInter(IRewardCallBack? _delegate)
    {
        if (Network is not { } network) return;
        var ad = network.Interstitial;
        if (!ad.IsReady)
        {
            LoadIronInter();
            return;
        }
        AssignAdIds_CB.VideoPause = true;
        StopRoutine(_videoPauseClear);
        bool closed = false;
        ad.Show(new AdShowCallbacks
        {
            Shown = () => AddReporting.instace.ReportAdEvent(AdType.Interstitial, AdAction.Show),
            Closed = () =>
            {
                if (closed) return;
                closed = true;
                Report(_delegate, r => r.GiveReward());
                LoadIronInter();
                ClearVideoPauseLater();
            },
            Failed = _ =>
            {
                AssignAdIds_CB.VideoPause = false;
                LoadIronInter();
            },
        });
    }

    public void ShowBanner()
    {
        // Set before the network is looked up, so the wish stands even when no network is running
        // yet.
        _bannerWanted = true;
        if (Network is not { } network) return;
        // Reading Network has already subscribed OnBannerLoaded, so a banner that still has to
        // load is shown from there.
        if (network.Banner.IsReady) network.Banner.Show(new AdShowCallbacks());
        else network.Banner.Load(bannerUnitId);
    }

    public void HideBanner()
    {
        // Dropping the wish keeps a load still in flight from bringing the banner back.
        _bannerWanted = false;
        Network?.Banner.Hide();
    }

    private SimulatedAdNetwork? Network
    {
        get
        {
            var network = SimulatedAdNetwork.Instance;
            if (network == null)
            {
                Log.Warning("Ads: no ad network is running.");
                return null;
            }
            // Subscribing on first use and moving the handler when the instance changes leaves one
            // subscription, on the current network.
            if (_subscribed != network)
            {
                if (_subscribed != null) _subscribed.Banner.LoadFinished -= OnBannerLoaded;
                network.Banner.LoadFinished += OnBannerLoaded;
                _subscribed = network;
            }
            return network;
        }
    }

    private void OnBannerLoaded(SimulatedAd banner, bool filled, string reason)
    {
        if (filled && _bannerWanted) banner.Show(new AdShowCallbacks());
    }

    /// <summary>
    /// Clears the ad-pause flag two real seconds from now, unless another ad shows first. The wait is the
    /// service's own, so a scene that stops all of its routines (the match's time-up) cannot leave the flag set.
    /// </summary>
    public void ClearVideoPauseLater()
    {
        StopRoutine(_videoPauseClear);
        _videoPauseClear = StartRoutine(ClearVideoPause());
    }

    private static IEnumerator ClearVideoPause()
    {
        // Real time keeps the delay at two seconds even if game time is paused or scaled.
        yield return new WaitForSecondsRealtime(VideoPauseAfterAd);
        AssignAdIds_CB.VideoPause = false;
    }

    private static void Report(IRewardCallBack? callback, Action<IRewardCallBack> call)
    {
        if (callback == null) return;
        // A throwing callback is logged here, so the reload and the pause timer that follow in the
        // caller still run.
        try { call(callback); }
        catch (Exception e) { Log.Error($"Ads: reward callback failed: {e}"); }
    }
}
