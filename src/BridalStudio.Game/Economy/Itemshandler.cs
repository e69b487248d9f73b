using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>A coin-locked item of the random panel and its lock object.</summary>
public sealed class Itemshandler
{
    public GameObject? Item;
    public GameObject? InnerItemObject;
}
