namespace BridalStudio.Game.Core;

/// <summary>Process-wide counters of the rewarded-interstitial pacing.</summary>
public static class GameConstants
{
    /// <summary>Item choices since the last rewarded-interstitial offer.</summary>
    public static int Interaction;

    /// <summary>Set once a rewarded video or rewarded interstitial has been shown in this run.</summary>
    public static bool addWatched;

    internal static void Reset()
    {
        Interaction = 0;
        addWatched = false;
    }
}
