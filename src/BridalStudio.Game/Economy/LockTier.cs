using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>The catalogue's items of one price tier, three arrays matched by index.</summary>
public sealed class LockTier
{
    public int Price;
    public GameObject?[] lockitem = [];
    public Sprite?[] DressSprites = [];
    /// <summary>The items' lock objects; their names are the lock keys of the dress-up items they stand for.</summary>
    public GameObject?[] Lockiteminnerobject = [];

    /// <summary>The index of the first item still locked, or -1.</summary>
    public int FirstLocked()
    {
        for (int i = 0; i < Lockiteminnerobject.Length; i++)
            if (Lockiteminnerobject[i] is { } lockObject && !CoinPurchase.IsOpen(lockObject.Name)) return i;
        return -1;
    }
}
