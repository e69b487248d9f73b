using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Economy;

/// <summary>
/// A coin lock over one button: the lock is this object and the locked button is its parent's (a user-interface
/// button or a 2D collider, whichever the parent carries). Its lock key is this object's name, created with 0
/// the first time the scene starts, so the key exists even before anything is bought.
/// </summary>
public sealed class LevelLock : Component
{
    public int _CoinToUnlock = 100;
    public Label? ItemValueText;
    public DressUp? dressUp;

    protected override void Start()
    {
        if (ItemValueText != null) ItemValueText.Text = _CoinToUnlock.ToString(CultureInfo.InvariantCulture);
        ApplyLock();
    }

    public void OnClick_Lock() => Buy();

    public void OnClick_Lock_Openpannel() => Buy();

    public void OpenPopUp() => ApplyLock();

    public void OpenPopUp_Withou_shape() => ApplyLock();

    public void ClosePopUp() { }

    public void SetPopBtn() { }

    private void Buy()
    {
        if (!CoinPurchase.TryBuy(GameObject.Name, _CoinToUnlock))
        {
            Log.Message("Not Enough Coin");
            NeedMoreCoins.Show((dressUp ?? DressUp.instance)?.NeedMoreCoinsPanle, _CoinToUnlock);
            return;
        }
        ApplyLock();
    }

    private void ApplyLock()
    {
        var key = PlayerKeys.LevelLock(GameObject.Name);
        if (!key.Exists) key.Set(0);
        bool open = key.Get() == 1;
        if (Transform.Parent?.GameObject is { } parent)
        {
            if (parent.GetComponent<Button>() is { } button) button.Enabled = open;
            else if (parent.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = open;
        }
        if (open) GameObject.SetActive(false);
    }
}
