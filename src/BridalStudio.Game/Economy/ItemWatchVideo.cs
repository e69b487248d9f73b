using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>A video-locked item of the random panel and its lock object.</summary>
public sealed class ItemWatchVideo
{
    public GameObject? Itemvideo;
    public GameObject? InnerItemObjectvideo;
}
