/*
 * Pays out a track step's gift and completes the step. Both claims branch on GiftType: coins go
 * straight to the saved total, while items are handed to the gift popup as a count of 1 or 2.
 * Either path ends in CompleatePanel, which stores the state, reloads the track and disables the
 * claim buttons.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>A gift on the track: coins or wardrobe items, a little with the plain claim and twice as much for a video.</summary>
public class GiftPanel : Panel
{
    public const string CoinsParticleName = "CoinsParticle";

    public GiftType GiftType;
    public Button?[] buttons = [];

    public void GetNormalReward()
    {
        if (GiftType == GiftType.Item) OpenNormalItemPopup();
        else AddGems500();
    }

    /// <summary>Plays a rewarded video; only a video watched to its end gives the gift.</summary>
    public void WatchRewardedForReward()
    {
        if (GetComponent<RewardVideoAdCaller_CB>() is not { } video)
        {
            Log.Warning($"{Name} has no rewarded video to play.");
            return;
        }
        // Clears the listener left by an earlier tap; otherwise a second tap would stack another
        // one and one video would give the gift twice.
        video.OnWatchVideoSuccess.RemoveAllListeners();
        video.OnWatchVideoSuccess.AddListener(GiftType == GiftType.Item ? OpenRewardedItemPopup : AddGems1000);
        video.CallRewardedVideo();
    }

    public void AddGems500() => AddGems(500);

    public void AddGems1000() => AddGems(1000);

    public void OpenNormalItemPopup() => OpenItemPopup(1);

    public void OpenRewardedItemPopup() => OpenItemPopup(2);

    public override void CompleatePanel()
    {
        base.CompleatePanel();
        SetClaimsInteractable(false);
    }

    public override void LoadPanel()
    {
        base.LoadPanel();
        // The base load restores the stored status but leaves these buttons alone, so a completed
        // gift must disable them again here.
        if (CurrentStatus == Status.Compleated) SetClaimsInteractable(false);
    }

    private void AddGems(int coins)
    {
        PlayerKeys.TotalCoins.Add(coins);
        GameObject.Find(CoinsParticleName)?.GetComponent<ParticleSystem>()?.Play();
        CompleatePanel();
    }

    private void OpenItemPopup(int items)
    {
        // GiftRewardPopupPanel picks its items when enabled, so the amount is set before the popup
        // shows.
        PopupManager.Instance?.SetRewardsAmount(items);
        PopupManager.Instance?.ShowPopup(Popup.GiftReward);
        CompleatePanel();
    }

    private void SetClaimsInteractable(bool interactable)
    {
        foreach (var button in buttons)
            if (button != null) button.Interactable = interactable;
    }
}
