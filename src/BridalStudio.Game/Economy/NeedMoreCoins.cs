using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The need-more-coins notice: it says how many coins the price lacks, and offers the coins it speaks of, a
/// rewarded video paying <see cref="VideoCoins"/>. The video's reward goes through the scene's coin grants
/// (with their burst and sound) where the scene has them.
/// </summary>
public sealed class NeedMoreCoins : Component, IRewardCallBack
{
    public const int VideoCoins = 500;

    /// <summary>The line that names the coins missing.</summary>
    public UITextObserver? Shortfall;
    public int Missing;

    /// <summary>Shows <paramref name="panel"/> for a price the wallet cannot pay; a panel without the notice's parts is simply shown.</summary>
    public static void Show(GameObject? panel, int price)
    {
        if (panel == null) return;
        if (panel.GetComponent<NeedMoreCoins>() is { } notice) notice.Say(price - PlayerKeys.TotalCoins.Get());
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
        if (AddCoinsAsReward.instance is { } grants) grants.AddCoinsReward();
        else PlayerKeys.TotalCoins.Add(VideoCoins);
        Log.Message("Need more coins: " + VideoCoins + " coins for a video");
        GameObject.SetActive(false);
    }

    /// <summary>The video closed: a reward, when earned, comes by itself, so an early close leaves the notice open.</summary>
    public void GiveBeforeReward() { }
}
