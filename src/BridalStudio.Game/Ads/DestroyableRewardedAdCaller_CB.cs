using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Ads;

/// <summary>
/// A locked item's video lock, sitting on the item's button: a tap plays a rewarded video, and the reward opens
/// the item for good under the lock key (this object's name), the same key a coin purchase writes. It also
/// holds the pool of video-locked items that the hub's item gifts read: each entry's lock overlay, its twin
/// object (a second unlock key) and its picture, by one index.
/// </summary>
public sealed class DestroyableRewardedAdCaller_CB : Component, IRewardCallBack
{
    public const string VideoFailedToast = "Rewarded Video Ad Failed";
    public const string VideoFailedKey = "locks.video.failed";

    public bool showPopup;
    public GameObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    public GameObject?[] Lockitem = [];
    public GameObject?[] Lockiteminnerobject = [];
    public Sprite?[] LockItemImages = [];
    /// <summary>Fired once the item is open, so the screen can put away what offered it.</summary>
    public readonly UiEvent OnUnlocked = new();
    /// <summary>Fired when a watched video opened the item (not when it was already open), so the screen can put it on.</summary>
    public readonly UiEvent OnOpenedByVideo = new();

    private bool Permanent => rewardedVideoType is RewardedVideoType.PremanentUnlock or RewardedVideoType.PremanentUnlockInReopen;

    protected override void OnEnable()
    {
        if (!Permanent) return;
        if (Core.PlayerKeys.LockKey(GameObject.Name).Get() != 0) VideoWatches();
        else
        {
            Log.Message("Value is" + GameObject.Name);
            SetItemOpen(false);
        }
    }

    public void CallRewardedVideo()
    {
        Log.Message("Clicked");
        if (!Platform.InternetReachable)
        {
            ShowNoNetwork();
            return;
        }
        if (showPopup && confirmationPopup != null)
        {
            confirmationPopup.SetActive(true);
            return;
        }
        if (InitializeIronSource_CB.instance is { } ads) ads.ShowIronRewarded(this, this, RewardedVideoFailed);
        else RewardedVideoFailed();
    }

    public void GiveReward()
    {
        Log.Message("Rewarded Ad Showed Give Reward");
        bool opens = Permanent;
        VideoWatches();
        if (opens) OnOpenedByVideo.Invoke();
        if (showPopup) confirmationPopup?.SetActive(false);
    }

    public void GiveBeforeReward() { }

    /// <summary>No video to play (none filled, or the show failed): the player is told, and the item stays locked to be tried again.</summary>
    public void RewardedVideoFailed() => ShowVideoFailed();

    /// <summary>The toast of a video that could not be played, in the player's language.</summary>
    public static void ShowVideoFailed() =>
        Platform.Toast.Show(LanguageHandler.HasText(VideoFailedKey) ? LanguageHandler.GetCurrentLanguageText(VideoFailedKey) : VideoFailedToast, ToastLength.Short);

    /// <summary>The toast of a tap without network, in the player's language.</summary>
    public static void ShowNoNetwork() =>
        Platform.Toast.Show(LanguageHandler.HasText(RewardVideoAdCaller_CB.NoNetworkKey)
            ? LanguageHandler.GetCurrentLanguageText(RewardVideoAdCaller_CB.NoNetworkKey) : RewardVideoAdCaller_CB.NoNetworkToast, ToastLength.Short);

    private void VideoWatches()
    {
        if (!Permanent) return;
        Log.Message("PremanentUnlock");
        Core.PlayerKeys.LockKey(GameObject.Name).Set(1);
        Log.Message(GameObject.Name + "vvvvvvvv");
        SetItemOpen(true);
        OnUnlocked.Invoke();
        Destroy(GameObject);
    }

    /// <summary>The item is the overlay's parent: the first of its 2D collider or button that it carries takes the lock.</summary>
    private void SetItemOpen(bool open)
    {
        if (Transform.Parent?.GameObject is not { } item) return;
        if (item.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = open;
        else if (item.GetComponent<Button>() is { } button) button.Enabled = open;
    }
}
