using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>
/// A lock object that sells its item (its parent's button) for <see cref="Price"/> coins when pressed. Its
/// name is the lock key, so a copy of it (a featured or offered item) opens the item itself.
/// </summary>
public sealed class CoinLock : Component
{
    public int Price;
    public GameObject? NeedMoreCoinsPanel;

    protected override void Start()
    {
        if (CoinPurchase.IsOpen(GameObject.Name)) CoinPurchase.Open(GameObject);
    }

    public void Buy()
    {
        if (CoinPurchase.TryBuy(GameObject.Name, Price))
        {
            Log.Message("Item Purchased by Coin");
            CoinPurchase.Open(GameObject);
            return;
        }
        Log.Message("Not enough coins");
        NeedMoreCoins.Show(NeedMoreCoinsPanel, Price);
        Platform.Vibration.Vibrate(50);
    }
}
