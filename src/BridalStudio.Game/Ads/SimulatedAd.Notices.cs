namespace BridalStudio.Game.Ads;

/// <summary>One notice of a full-screen show, as an ad network sends them.</summary>
public enum AdNotice
{
    Presented,
    Rewarded,
    Dismissed,
    FailedToPresent,
    Paid,
}

public sealed partial class SimulatedAd
{
    /// <summary>The show that <see cref="Deliver"/> last spoke to, so a notice can still follow its dismissal.</summary>
    private AdShowCallbacks? _delivering;

    /// <summary>
    /// Sends one notice of the show on screen now, whatever its countdown says: real networks send the reward before
    /// or after the dismissal, a paid notice at any moment, or fail a show that had begun, and a listener must give
    /// the same outcome in every order. Once a show was dismissed or failed this way, later notices still reach it.
    /// False when there is no show to hear it.
    /// </summary>
    public bool Deliver(AdNotice notice)
    {
        if (_show != null) _delivering = _show;
        if (_delivering is not { } callbacks) return false;
        switch (notice)
        {
            case AdNotice.Presented:
                Notify(() => callbacks.Shown?.Invoke());
                break;
            case AdNotice.Rewarded:
                if (State == AdState.Showing)
                {
                    RewardEarned = true;
                    State = AdState.Rewarded;
                }
                Notify(() => callbacks.Rewarded?.Invoke());
                break;
            case AdNotice.Dismissed:
                EndShow(AdState.Closed);
                Notify(() => callbacks.Closed?.Invoke());
                break;
            case AdNotice.FailedToPresent:
                EndShow(AdState.Failed);
                FailReason = "Failed to present";
                Notify(() => callbacks.Failed?.Invoke(FailReason));
                break;
            case AdNotice.Paid:
                Notify(() => callbacks.Paid?.Invoke());
                break;
        }
        return true;
    }

    private void EndShow(AdState state)
    {
        if (State is AdState.Showing or AdState.Rewarded) State = state;
        _show = null;
        _rewardNoticeOwed = false;
        if (_network.Current == this) _network.Current = null;
    }
}
