using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// One ad slot of the simulated network: it loads after a delay, then can be shown once.
/// A full-screen show counts down in real time; a rewarded kind earns its reward when the countdown
/// ends, and closing before that earns nothing.
/// </summary>
public sealed partial class SimulatedAd
{
    private readonly SimulatedAdNetwork _network;
    private double _loadLeft;
    private AdShowCallbacks? _show;
    private bool _rewardNoticeOwed;

    internal SimulatedAd(SimulatedAdNetwork network, AdKind kind)
    {
        _network = network;
        Kind = kind;
    }

    public AdKind Kind { get; }

    public AdState State { get; private set; } = AdState.NotLoaded;

    public string UnitId { get; private set; } = "";

    /// <summary>Whether the last load asked for a personalised ad.</summary>
    public bool Personalised { get; private set; }

    /// <summary>Why the last load or show failed.</summary>
    public string FailReason { get; private set; } = "";

    public bool IsReady => State == AdState.Ready;

    public bool IsRewardedKind => Kind is AdKind.RewardedVideo or AdKind.RewardedInterstitial;

    /// <summary>Real seconds this show has been on screen.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds of the countdown: until the reward, or until an interstitial may be closed.</summary>
    public double Duration { get; private set; }

    public bool RewardEarned { get; private set; }

    public bool CanClose => State is AdState.Showing or AdState.Rewarded && (IsRewardedKind || Elapsed >= Duration);

    /// <summary>Raised when a load ends: true when filled, else false with the reason.</summary>
    public event Action<SimulatedAd, bool, string>? LoadFinished;

    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, Duration - Elapsed) - 1e-9);

    /// <summary>The overlay's countdown line.</summary>
    public string CountdownText => State switch
    {
        AdState.Rewarded => "Reward earned",
        AdState.Showing when IsRewardedKind => $"Reward in {SecondsLeft}",
        AdState.Showing when SecondsLeft > 0 => $"Close in {SecondsLeft}",
        _ => "",
    };

    /// <summary>The text-table key of the countdown line ({0}: <see cref="SecondsLeft"/>), "" when there is none.</summary>
    public string CountdownKey => State switch
    {
        AdState.Rewarded => "ad.reward_earned",
        AdState.Showing when IsRewardedKind => "ad.reward_in",
        AdState.Showing when SecondsLeft > 0 => "ad.close_in",
        _ => "",
    };

    public string CloseText => CanClose ? "Close" : "";

    /// <summary>Starts a load unless one is running or an ad is already held.</summary>
    public void Load(string unitId = "")
    {
        if (State is AdState.Loading or AdState.Ready or AdState.Showing or AdState.Rewarded) return;
        UnitId = unitId;
        Personalised = SimulatedAdNetwork.PersonalisedAds;
        State = AdState.Loading;
        _loadLeft = _network.LoadDelay;
        Log.Message($"SimulatedAds: loading {Kind} {unitId}".TrimEnd() + (Personalised ? " (personalised)" : " (non-personalised)"));
    }

    /// <summary>
    /// Shows the held ad. Returns false and reports <see cref="AdShowCallbacks.Failed"/> when none is held
    /// or the network fails the show.
    /// </summary>
    public bool Show(AdShowCallbacks callbacks)
    {
        if (State != AdState.Ready)
        {
            Notify(() => callbacks.Failed?.Invoke("No ad ready"));
            return false;
        }
        if (_network.Fill == AdFill.Fail || (Kind != AdKind.Banner && _network.Current != null))
        {
            State = AdState.Failed;
            FailReason = _network.Current != null ? "Another ad is showing" : "Show failed";
            Notify(() => callbacks.Failed?.Invoke(FailReason));
            return false;
        }
        _show = callbacks;
        Elapsed = 0;
        RewardEarned = false;
        _rewardNoticeOwed = false;
        Duration = Kind switch
        {
            AdKind.Banner => 0,
            AdKind.Interstitial or AdKind.AppOpen => _network.InterstitialSeconds,
            _ => _network.RewardSeconds,
        };
        State = AdState.Showing;
        if (Kind != AdKind.Banner) _network.Current = this;
        Notify(() => callbacks.Shown?.Invoke());
        _network.ReportImpression(this);
        return true;
    }

    /// <summary>Takes a banner off screen; it stays loaded.</summary>
    public void Hide()
    {
        if (Kind == AdKind.Banner && State == AdState.Showing) State = AdState.Ready;
    }

    /// <summary>Ends the countdown now: a rewarded kind earns its reward.</summary>
    public void Finish()
    {
        if (State != AdState.Showing || Kind == AdKind.Banner) return;
        Elapsed = Math.Max(Elapsed, Duration);
        if (IsRewardedKind) EarnReward();
    }

    /// <summary>Closes a full-screen ad; before its reward was earned this earns nothing.</summary>
    public void Close()
    {
        if (State is not (AdState.Showing or AdState.Rewarded) || Kind == AdKind.Banner) return;
        var callbacks = _show;
        _show = null;
        State = AdState.Closed;
        if (_network.Current == this) _network.Current = null;
        Notify(() => callbacks?.Closed?.Invoke());
        if (_rewardNoticeOwed) Notify(() => callbacks?.Rewarded?.Invoke());
        _rewardNoticeOwed = false;
    }

    internal void Step(double realDelta)
    {
        if (State == AdState.Loading)
        {
            _loadLeft -= realDelta;
            if (_loadLeft <= 1e-9) FinishLoading();
            return;
        }
        if (State is not (AdState.Showing or AdState.Rewarded) || Kind == AdKind.Banner) return;
        Elapsed += realDelta;
        if (State == AdState.Showing && IsRewardedKind && Elapsed >= Duration - 1e-9) EarnReward();
        if (_network.AutoClose && Elapsed >= Duration + _network.AutoCloseDelay - 1e-9) Close();
    }

    /// <summary>Its own method, so the notice's closure is made only when a load ends, not at every step of every ad.</summary>
    private void FinishLoading()
    {
        bool filled = _network.Fill != AdFill.None;
        State = filled ? AdState.Ready : AdState.Failed;
        FailReason = filled ? "" : "No fill";
        Log.Message(filled ? $"SimulatedAds: {Kind} ready" : $"SimulatedAds: {Kind} not filled");
        Notify(() => LoadFinished?.Invoke(this, filled, FailReason));
    }

    internal void Forget()
    {
        _show = null;
        State = AdState.NotLoaded;
    }

    private void EarnReward()
    {
        if (RewardEarned) return;
        RewardEarned = true;
        State = AdState.Rewarded;
        if (_network.RewardAfterClose) _rewardNoticeOwed = true;
        else Notify(() => _show?.Rewarded?.Invoke());
    }

    private void Notify(Action notice)
    {
        try { notice(); }
        catch (Exception e) { Log.Error($"SimulatedAds: a {Kind} listener failed: {e}"); }
    }
}
