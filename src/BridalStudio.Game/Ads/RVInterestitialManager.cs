using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The scene's rewarded interstitial: it keeps one loaded, shows it, and hands back exactly one outcome
/// (completed, not completed, or failed to show) from its per-frame update. The network's notices only set flags
/// here, so a reward that arrives before or after the dismissal in the same frame gives the same answer.
/// </summary>
public sealed class RVInterestitialManager : Component
{
    public const string UnitIdSetting = "ads.rewardedInterstitialUnitId";
    private const string ErrorFunction = "function not set";
    private const float VideoPauseAfterAd = 2f;

    public string RewardedInterestitialId = "";

    private Action? _completed;
    private Action? _notCompleted;
    private Action? _failed;
    private SimulatedAd? _rewardedInterstitialAd;
    private SimulatedAd? _subscribed;
    private bool _closed;
    private bool _rewardEarned;
    private bool _failedToShow;
    private bool _loadAsked;

    /// <summary>The scene's manager, found in the scene by the first component that asks.</summary>
    public static RVInterestitialManager? InScene() => GameObject.FindObjectOfType<RVInterestitialManager>();

    protected override void Awake() => RewardedInterestitialId = Settings.GetString(UnitIdSetting, RewardedInterestitialId);

    protected override void Start() => loadRewardedInterestitial();

    protected override void Update()
    {
        // A scene that started before the ad network came up loads as soon as it is there.
        if (!_loadAsked) loadRewardedInterestitial();
        if (_closed)
        {
            _closed = false;
            loadRewardedInterestitial();
            ClearVideoPauseLater();
            if (_rewardEarned)
            {
                _rewardEarned = false;
                Deliver(ref _completed);
            }
            else Deliver(ref _notCompleted);
            // One outcome per show: whatever was not called is let go with it.
            _completed = _notCompleted = null;
        }
        if (_failedToShow)
        {
            _failedToShow = false;
            var failed = _failed;
            _failed = null;
            if (failed != null) Run(failed);
        }
    }

    protected override void OnDestroy() => Subscribe(null);

    /// <summary>Shows the loaded ad; its outcome comes in a later frame. With none loaded, the failure does, and a load starts.</summary>
    public void showRewardedIntertitial(Action? rewardedInterestitalCompleted, Action? rewardedInterestitalNotCompleted, Action? rewardedInterFailedCallback)
    {
        try
        {
            _completed = rewardedInterestitalCompleted;
            _notCompleted = rewardedInterestitalNotCompleted;
            Log.Message("Calling Rewarded Intertitial.");
            if (isRewardedIntertitialAvailable())
            {
                _closed = _rewardEarned = false;
                GameConstants.addWatched = true;
                AssignAdIds_CB.VideoPause = true;
                _rewardedInterstitialAd!.Show(new AdShowCallbacks
                {
                    Shown = OnPresented,
                    Rewarded = OnRewarded,
                    Closed = OnDismissed,
                    Failed = OnFailedToPresent,
                    Paid = OnPaid,
                });
                return;
            }
            _failedToShow = true;
            _failed = rewardedInterFailedCallback;
            Log.Message("rewardedInterstitialAd is Null");
            loadRewardedInterestitial();
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, ErrorFunction); }
    }

    /// <summary>An ad is loaded and can be shown now.</summary>
    public bool isRewardedIntertitialAvailable() => _rewardedInterstitialAd is { IsReady: true };

    /// <summary>Starts a load of the next ad (the network ignores it while one loads or is held).</summary>
    public void loadRewardedInterestitial()
    {
        if (SimulatedAdNetwork.Instance is not { } network) return;
        _loadAsked = true;
        var slot = network.RewardedInterstitial;
        Subscribe(slot);
        if (slot.IsReady) _rewardedInterstitialAd = slot;
        else slot.Load(RewardedInterestitialId);
    }

    private void Subscribe(SimulatedAd? slot)
    {
        if (_subscribed == slot) return;
        if (_subscribed != null) _subscribed.LoadFinished -= OnLoadFinished;
        _subscribed = slot;
        if (slot != null) slot.LoadFinished += OnLoadFinished;
    }

    private void OnLoadFinished(SimulatedAd ad, bool filled, string reason)
    {
        // A failed load keeps whatever ad was held before.
        if (!filled)
        {
            Log.Message("Error adLoadCallback");
            return;
        }
        _rewardedInterstitialAd = ad;
    }

    private void OnPresented() => Log.Message("Rewarded interstitial ad has presented.");

    private void OnRewarded() => _rewardEarned = true;

    private void OnDismissed()
    {
        Log.Message("Rewarded interstitial ad has dismissed presentation.");
        _closed = true;
    }

    private void OnFailedToPresent(string message)
    {
        Log.Message("Rewarded interstitial ad has failed to present. " + message);
        // Nothing is on screen any more, so nothing would clear the flag.
        AssignAdIds_CB.VideoPause = false;
    }

    private void OnPaid() => Log.Message("Rewarded interstitial ad has received a paid event.");

    private static void Deliver(ref Action? outcome)
    {
        var call = outcome;
        outcome = null;
        if (call == null)
        {
            Log.Message("Rewarded Inter Ad is not completed or callback is Null.");
            return;
        }
        Run(call);
    }

    private static void Run(Action outcome)
    {
        try { outcome(); }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, ErrorFunction); }
    }

    private void ClearVideoPauseLater()
    {
        if (InitializeIronSource_CB.instance is { IsDestroyed: false } ads) ads.ClearVideoPauseLater();
        else StartRoutine(ClearVideoPause());
    }

    private static IEnumerator ClearVideoPause()
    {
        yield return new WaitForSecondsRealtime(VideoPauseAfterAd);
        AssignAdIds_CB.VideoPause = false;
    }
}
