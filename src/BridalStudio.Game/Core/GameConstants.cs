using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>The game's counters of the rewarded-interstitial pacing.</summary>
public static class GameConstants
{
    /// <summary>Item choices since the last rewarded-interstitial offer.</summary>
    public static int Interaction { get => s_interaction.Value; set => s_interaction.Value = value; }
    private static readonly GameLocal<int> s_interaction = new();

    /// <summary>Set once a rewarded video or rewarded interstitial has been shown in this run.</summary>
    public static bool addWatched { get => s_addWatched.Value; set => s_addWatched.Value = value; }
    private static readonly GameLocal<bool> s_addWatched = new();
}
