using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>
/// Buying a locked item with coins, shared by every lock of the game. An item is open for good when its lock
/// key (the name of its lock object) holds 1. A purchase compares the wallet with the price exactly (a
/// wallet equal to the price buys), and stores the new balance and the unlock as one write of the store, so
/// a crash leaves either both or neither.
/// </summary>
public static class CoinPurchase
{
    public static bool IsOpen(string lockKey) => PlayerKeys.LockKey(lockKey).Get() == 1;

    /// <summary>
    /// Pays <paramref name="price"/> for the item under <paramref name="lockKey"/>; false (and nothing changed)
    /// when the wallet holds less. An item already open is not paid for again.
    /// </summary>
    public static bool TryBuy(string lockKey, int price)
    {
        if (IsOpen(lockKey)) return true;
        price = Math.Max(0, price);
        int coins = PlayerKeys.TotalCoins.Get();
        if (coins < price) return false;
        Prefs.SetInts((PlayerKeys.TotalCoins.Name, coins - price), (lockKey, 1));
        Log.Message("PlayerPref coins wala = " + (coins - price));
        return true;
    }

    /// <summary>Opens an item on screen: its button (the lock object's parent) works and the lock goes.</summary>
    public static void Open(GameObject lockObject)
    {
        if (lockObject.Transform.Parent?.GameObject is { } item)
        {
            if (item.GetComponent<Button>() is { } button) button.Enabled = true;
            if (item.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = true;
        }
        lockObject.SetActive(false);
    }

    /// <summary>The restore pass: opens every item whose lock key holds 1 and leaves the others as the scene set them.</summary>
    public static void Reopen(IEnumerable<GameObject?> lockObjects)
    {
        foreach (var lockObject in lockObjects)
            if (lockObject != null && IsOpen(lockObject.Name)) Open(lockObject);
    }
}
