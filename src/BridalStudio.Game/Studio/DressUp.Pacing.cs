using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    /// <summary>
    /// Counts one player choice. Every <see cref="adAfterInteractionCount"/> choices the
    /// rewarded-interstitial offer opens, unless a rewarded ad was already watched in this run;
    /// the count wraps either way. A count carried over from a scene with a higher threshold wraps at
    /// the next choice instead of running on for ever.
    /// </summary>
    internal void PacingHook()
    {
        GameConstants.Interaction++;
        if (GameConstants.Interaction < adAfterInteractionCount) return;
        Log.Message("Watch RVInter");
        if (!GameConstants.addWatched) RVInterPanel?.SetActive(true);
        GameConstants.Interaction = 0;
    }
}
