using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The need-more-coins notice: it says how many coins the price lacks, and offers the coins it speaks of, a
/// rewarded video paying <see cref="VideoCoins"/> through the scene's coin grant (<see cref="AddCoinsAsReward.AddCoinsReward"/>).
/// A scene without that grant has no video for coins, so its notice offers none.
/// </summary>
public sealed class NeedMoreCoins : Component, IRewardCallBack
{
    public const int VideoCoins = 500;

    /// <summary>The line that names the coins missing.</summary>
    public UITextObserver? Shortfall;
    /// <summary>The video-for-coins button, shown only where the scene has a coin grant to pay it.</summary>
    public GameObject? VideoButton;
    public int Missing;

    /// <summary>Shows <paramref name="panel"/> for a price the wallet cannot pay; a panel without the notice's parts is simply shown.</summary>
    public static void Show(GameObject? panel, int price)
    {
        if (panel == null) return;
        if (panel.GetComponent<NeedMoreCoins>() is { } notice)
        {
            notice.Say(price - PlayerKeys.TotalCoins.Get());
            notice.VideoButton?.SetActive(AddCoinsAsReward.instance != null);
        }
        panel.SetActive(true);
    }

    public void Say(int missing)
    {
        Missing = Math.Max(1, missing);
        if (Shortfall == null) return;
        Shortfall.key = Missing == 1 ? "economy.need.short_one" : "economy.need.short";
        Shortfall.Arguments = [Missing];
        Shortfall.Refresh();
    }

    /// <summary>The notice's video button.</summary>
    public void WatchForCoins()
    {
        if (!Platform.InternetReachable)
        {
            DestroyableRewardedAdCaller_CB.ShowNoNetwork();
            return;
        }
        if (InitializeIronSource_CB.instance is { } ads) ads.ShowIronRewarded(this, this, DestroyableRewardedAdCaller_CB.ShowVideoFailed);
        else DestroyableRewardedAdCaller_CB.ShowVideoFailed();
    }

    public void GiveReward()
    {
        if (AddCoinsAsReward.instance is not { } grants) return;
        grants.AddCoinsReward();
        Log.Message("Need more coins: " + VideoCoins + " coins for a video");
        GameObject.SetActive(false);
    }

    /// <summary>The video closed: a reward, when earned, comes by itself, so an early close leaves the notice open.</summary>
    public void GiveBeforeReward() { }
}
