using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>The locked items the calendar gives away, by price tier (500 to 4000 in steps of 500).</summary>
public sealed class LockItemsHandler : Component
{
    public static readonly int[] TierPrices = [500, 1000, 1500, 2000, 2500, 3000, 3500, 4000];

    /// <summary>The first catalogue made; later ones leave it.</summary>
    public static LockItemsHandler? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<LockItemsHandler?> s_instance = new();

    public LockTier[] Tiers = TierPrices.Select(p => new LockTier { Price = p }).ToArray();

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public LockTier Tier(int price) => Tiers.First(t => t.Price == price);

    /// <summary>The first locked item of the tiers in <paramref name="order"/>: the first tier holding one ends the search.</summary>
    public (LockTier Tier, int Index)? FirstLocked(IEnumerable<int> order)
    {
        foreach (int price in order)
            if (Tiers.FirstOrDefault(t => t.Price == price) is { } tier && tier.FirstLocked() is >= 0 and var i) return (tier, i);
        return null;
    }
}
