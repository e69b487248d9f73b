using System.Globalization;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

#pragma warning disable CA1707, IDE1006 // the game's own name

namespace BridalStudio.Game.Economy;

/// <summary>
/// The welcome-back panel's offers: the coin balance, up to three still-locked items copied from its
/// catalogue, 500 coins for a rewarded video, and a free-coin offer when it runs out of items.
/// </summary>
public sealed class reopenappItemHandler : Component, IRewardCallBack
{
    public Label? CoinsText;
    public GameObject?[] iteminnerobject = new GameObject?[3];
    public GameObject? FreeCoin;
    /// <summary>The objects the panel copies, and their lock objects whose keys say whether entry i is still locked.</summary>
    public GameObject?[] Lockitem = [];
    public GameObject?[] Lockiteminnerobject = [];
    public int itemcount;

    private int _shownCoins = int.MinValue;
    private readonly List<GameObject> _copies = new();

    protected override void OnEnable()
    {
        Log.Message("Enable Caliing");
        ShowCoins();
        // Copies from an earlier showing would be offered twice; the panel's offer is the items locked now.
        foreach (var copy in _copies) Destroy(copy);
        _copies.Clear();
        FreeCoin?.SetActive(false);
        for (int i = 0; i < Lockiteminnerobject.Length; i++)
        {
            bool last = i == Lockiteminnerobject.Length - 1;
            if (Lockiteminnerobject[i] is { } lockObject && PlayerKeys.LockKey(lockObject.Name).Get() == 0
                && i < Lockitem.Length && Lockitem[i] is { } entry && itemcount < iteminnerobject.Length && iteminnerobject[itemcount] is { } slot)
            {
                var copy = GameObject.Instantiate(entry, slot.Transform);
                copy.Transform.LocalScale = Vector3.One;
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = 0;
                copy.SetActive(true);
                _copies.Add(copy);
                itemcount++;
                // Three offers, or an offer from the very last entry, end the search without the free coins: they are
                // for a panel that went through the whole catalogue and ran short.
                if (itemcount > 2 || last) return;
            }
        }
        FreeCoin?.SetActive(true);
    }

    protected override void Update() => ShowCoins();

    protected override void OnDisable() => itemcount = 0;

    /// <summary>The offer's button: 500 coins for a rewarded video.</summary>
    public void ShowRewardvideofor500coins() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    public void GiveReward()
    {
        PlayerKeys.TotalCoins.Add(500);
        AddCoinsAsReward.instance?.Burst();
    }

    public void GiveBeforeReward() { }

    private void ShowCoins()
    {
        int coins = PlayerKeys.TotalCoins.Get();
        if (coins == _shownCoins || CoinsText == null) return;
        _shownCoins = coins;
        CoinsText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}", coins);
    }
}
