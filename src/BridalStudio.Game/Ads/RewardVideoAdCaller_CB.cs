using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Ads;

/// <summary>
/// A button's rewarded video: plays one (or opens its confirmation popup first) and fires
/// <see cref="OnWatchVideoSuccess"/> when the reward is earned.
/// </summary>
public sealed class RewardVideoAdCaller_CB : Component, IRewardCallBack
{
    public const string NoNetworkToast = "No, Network Available";
    public const string NoNetworkKey = "toast.no_network";

    public bool showPopup;
    public GameObject? confirmationPopup;
    public readonly UiEvent OnWatchVideoSuccess = new();
    public readonly UiEvent OnWatchVideoFailed = new();

    public void CallRewardedVideo()
    {
        if (!Platform.InternetReachable)
        {
            Platform.Toast.Show(LanguageHandler.HasText(NoNetworkKey) ? LanguageHandler.GetCurrentLanguageText(NoNetworkKey) : NoNetworkToast, ToastLength.Short);
            OnWatchVideoFailed.Invoke();
            return;
        }
        if (showPopup && confirmationPopup != null)
        {
            confirmationPopup.GetComponent<RewardedVideoConfirmationPopup_CB>()?.Offer(PlayRewardedVideo);
            confirmationPopup.SetActive(true);
            return;
        }
        PlayRewardedVideo();
    }

    /// <summary>Plays the video without the popup: what the popup's watch button calls.</summary>
    public void PlayRewardedVideo() => InitializeIronSource_CB.instance?.ShowIronRewarded(this, this);

    public void GiveReward()
    {
        OnWatchVideoSuccess.Invoke();
        confirmationPopup?.SetActive(false);
    }

    public void GiveBeforeReward() { }
}
