/*
 * Adds coins to the saved total and hides its own popup, at once through Claim20 or through the
 * GiveReward callback after a video.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>After a counted story: 20 coins to take at once, or 200 for a rewarded video.</summary>
public sealed class CongratulationsPopupPanel : Component, IRewardCallBack
{
    public const int PlainCoins = 20;
    public const int VideoCoins = 200;

    public Button? Claimx20Button;
    public Button? ClaimRewardButton;

    protected override void Start()
    {
        Claimx20Button?.OnClick.AddListener(Claim20);
        ClaimRewardButton?.OnClick.AddListener(ClaimWithVideo);
    }

    public void Claim20()
    {
        PlayerKeys.TotalCoins.Add(PlainCoins);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Passes itself as the callback, so the popup stays open and pays nothing until GiveReward
    /// runs; without an ad instance the tap does nothing.
    /// </summary>
    public void ClaimWithVideo() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    public void GiveReward()
    {
        PlayerKeys.TotalCoins.Add(VideoCoins);
        GameObject.SetActive(false);
    }

    public void GiveBeforeReward() { }
}
