using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// A locked item's video lock. So far it holds the pool of video-locked items that the hub's item gifts read:
/// each entry's lock overlay, its twin object (a second unlock key) and its picture, by one index. Watching
/// the videos that open the items comes with the economy's locks.
/// </summary>
public sealed class DestroyableRewardedAdCaller_CB : Component
{
    public GameObject?[] Lockitem = [];
    public GameObject?[] Lockiteminnerobject = [];
    public Sprite?[] LockItemImages = [];
}
