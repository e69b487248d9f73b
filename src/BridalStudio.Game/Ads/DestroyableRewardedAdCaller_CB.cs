using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Ads;

/// <summary>
/// A locked item's video lock, sitting on the item's button (the item is this object's parent): a tap plays a
/// rewarded video (an interstitial for the random dress), and the reward opens the item in the way
/// <see cref="rewardedVideoType"/> says. The lock keys are the same as the coin locks': an object's name, 1 = open
/// for good. It also holds the random-dress pool, which the hub's item gifts and the welcome-back offers read:
/// each entry's lock overlay, its twin object (a second unlock key) and its picture, by one index.
/// </summary>
public sealed class DestroyableRewardedAdCaller_CB : Component, IRewardCallBack
{
    public const string VideoFailedToast = "Rewarded Video Ad Failed";
    public const string VideoFailedKey = "locks.video.failed";
    public const string GemsKey = "rewards.gems";
    public const string GemsText = "You Got 100 Gems";
    public const string GemsAndDressKey = "rewards.gems_dress";
    public const string GemsAndDressText = "You Got 100 Gems And Dress";
    private const string ErrorFunction = "function not set";
    private const int CoinVideos = 3;
    private const int CoinsPerVideo = 100;
    private const int ModeVideos = 2;
    private const int FirstModeVideoCoins = 50;
    private const int NeededAfterFirstDress = 2;

    public bool showPopup;
    public GameObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    public int unLockOnVideoCount;
    public Label? textToShowCount;
    public int GameUnlockVideoCount = 2;
    public int NumberofVideo;
    public Label? VideoText;
    public GameObject? CongratulationsBox;
    public Label? CongratulationsBoxText;
    public Image? RewardImageDisplay;
    public Sprite? CoinPrice;
    public GameObject?[] Lockitem = [];
    public GameObject?[] Lockiteminnerobject = [];
    public Sprite?[] LockItemImages = [];
    /// <summary>Fired once the item is open, so the screen can put away what offered it.</summary>
    public readonly UiEvent OnUnlocked = new();
    /// <summary>Fired when a watched video opened the item (not when it was already open), so the screen can put it on.</summary>
    public readonly UiEvent OnOpenedByVideo = new();

    private int Remainingvideo;
    private bool _openedNow;

    /// <summary>Videos needed for the next random dress: the stored count, else this overlay's setting.</summary>
    private int NeededVideos => PlayerKeys.NumberofVideo.Get(NumberofVideo);

    private IntKey OwnKey => PlayerKeys.LockKey(GameObject.Name);

    protected override void OnEnable() => Guarded(BecomeActive);

    /// <summary>The overlay's tap.</summary>
    public void CallRewardedVideo() => Guarded(() =>
    {
        Log.Message("Clicked");
        if (!Platform.InternetReachable)
        {
            ShowNoNetwork();
            return;
        }
        if (showPopup && confirmationPopup != null)
        {
            if (confirmationPopup.GetComponent<RewardedVideoConfirmationPopup_CB>() is { } popup) popup.Offer(PlayRewardedVideo);
            confirmationPopup.SetActive(true);
            return;
        }
        Play();
    });

    /// <summary>Plays the video without the popup: what the confirmation popup's watch button calls.</summary>
    public void PlayRewardedVideo() => Guarded(() =>
    {
        if (!Platform.InternetReachable)
        {
            ShowNoNetwork();
            return;
        }
        Play();
    });

    public void GiveReward() => Guarded(() =>
    {
        Log.Message("Rewarded Ad Showed Give Reward");
        _openedNow = false;
        VideoWatches();
        if (_openedNow) OnOpenedByVideo.Invoke();
        if (showPopup) confirmationPopup?.SetActive(false);
    });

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

    private void BecomeActive()
    {
        Remainingvideo = PlayerKeys.WatchVideoValue.Get();
        int own = OwnKey.Get();
        if (own != 0)
        {
            switch (rewardedVideoType)
            {
                case RewardedVideoType.VideoCountUnlock:
                    ShowCount();
                    if (own < unLockOnVideoCount) SetItemOpen(false);
                    else VideoWatches();
                    break;
                case RewardedVideoType.RandomDressUnlock:
                    ShowRemaining();
                    if (Remainingvideo >= NeededVideos) VideoWatches();
                    break;
                default:
                    // The stored unlock is applied again: the item opens and the overlay goes.
                    VideoWatches();
                    break;
            }
            return;
        }
        Log.Message("Value is" + GameObject.Name);
        SetItemOpen(false);
        ShowCount();
        ShowModeCount(PlayerKeys.Level3Ad.Get());
        ShowRemaining();
    }

    private void Play()
    {
        if (InitializeIronSource_CB.instance is not { } ads)
        {
            RewardedVideoFailed();
            return;
        }
        if (rewardedVideoType == RewardedVideoType.RandomDressUnlock)
        {
            AssignAdIds_CB.VideoPause = true;
            Log.Message("Intestial call");
            bool ready = ads.HasIronSourceInter();
            ads.ShowIronInter(this);
            if (!ready)
            {
                // Nothing shows, so nothing would ever clear the flag that keeps the scenes' re-open panels away.
                AssignAdIds_CB.VideoPause = false;
                RewardedVideoFailed();
            }
            return;
        }
        ads.ShowIronRewarded(this, this, RewardedVideoFailed);
    }

    /// <summary>What one watched video earns, by the kind of unlock.</summary>
    private void VideoWatches()
    {
        switch (rewardedVideoType)
        {
            case RewardedVideoType.TempUnlock:
                Open();
                break;
            case RewardedVideoType.PremanentUnlock:
            case RewardedVideoType.PremanentUnlockInReopen:
                Log.Message("PremanentUnlock");
                OwnKey.Set(1);
                Log.Message(GameObject.Name + "vvvvvvvv");
                InitializeIronSource_CB.instance?.ClearVideoPauseLater();
                Open();
                break;
            case RewardedVideoType.VideoCountUnlock:
                Log.Message("VideoCountUnlock");
                int count = OwnKey.Add(1);
                if (count < unLockOnVideoCount)
                {
                    SetItemOpen(false);
                    ShowCount();
                    ShowRemaining();
                }
                else Open();
                break;
            case RewardedVideoType.RandomDressUnlock:
                RandomDress();
                break;
            case RewardedVideoType.ModeUnlock:
                ModeUnlock();
                break;
        }
    }

    private void RandomDress()
    {
        Remainingvideo++;
        PlayerKeys.WatchVideoValue.Set(Remainingvideo);
        if (Remainingvideo is >= 1 and <= CoinVideos)
        {
            GrantCoins(CoinsPerVideo, g => g.AddCoins100());
            UITextObserver.Follow(CongratulationsBoxText, GemsKey, GemsText);
            ShowPicture(CoinPrice);
        }
        ShowRemaining();
        Log.Message("Remaining video" + Remainingvideo);
        Log.Message("Numberof video" + NeededVideos);
        if (Remainingvideo >= NeededVideos)
        {
            for (int i = 0; i < Lockiteminnerobject.Length; i++)
            {
                if (Lockiteminnerobject[i] is not { IsDestroyed: false } overlay)
                {
                    Remainingvideo = 0;
                    PlayerKeys.WatchVideoValue.Set(0);
                    ShowRemaining();
                    ShowPicture(CoinPrice);
                    continue;
                }
                if (PlayerKeys.LockKey(overlay.Name).Get() != 0) continue;
                GiveDress(i, overlay);
                return;
            }
            // Every dress of the pool is already open: the videos start counting again.
            Remainingvideo = 0;
            ShowRemaining();
        }
        CongratulationsBox?.SetActive(true);
    }

    private void GiveDress(int i, GameObject overlay)
    {
        PlayerKeys.LockKey(overlay.Name).Set(1);
        if (i < Lockitem.Length && Lockitem[i] is { } twin) PlayerKeys.LockKey(twin.Name).Set(1);
        PlayerKeys.NumberofVideo.Set(NeededAfterFirstDress);
        Log.Message(overlay.Name + "valuee");
        ShowPicture(i < LockItemImages.Length ? LockItemImages[i] : null);
        if (Remainingvideo is 2 or 3) UITextObserver.Follow(CongratulationsBoxText, GemsAndDressKey, GemsAndDressText);
        if (overlay.Transform.Parent?.GameObject is { } owner)
        {
            if (owner.GetComponent<Button>() is { } button) button.Enabled = true;
            if (owner.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = true;
        }
        overlay.SetActive(false);
        CongratulationsBox?.SetActive(true);
        Remainingvideo = 0;
        PlayerKeys.WatchVideoValue.Set(0);
        ShowRemaining();
    }

    private void ModeUnlock()
    {
        int count = PlayerKeys.Level3Ad.Get() + 1;
        GameUnlockVideoCount = count;
        PlayerKeys.Level3Ad.Set(count);
        ShowModeCount(count);
        if (count >= ModeVideos)
        {
            PlayerKeys.Level3.Set(1);
            var hub = MainSelection.Instance;
            hub?.Lock?.SetActive(false);
            hub?.WatchVideoWithLock?.SetActive(false);
            if (hub?.Level3 != null) hub.Level3.Interactable = true;
        }
        else GrantCoins(FirstModeVideoCoins, g => g.AddCoins50());
    }

    private void Open()
    {
        SetItemOpen(true);
        _openedNow = true;
        OnUnlocked.Invoke();
        Destroy(GameObject);
    }

    private void ShowCount()
    {
        if (textToShowCount != null) textToShowCount.Text = OwnKey.Get() + "/" + unLockOnVideoCount;
    }

    private void ShowRemaining()
    {
        if (VideoText != null) VideoText.Text = Remainingvideo + "/" + NeededVideos;
    }

    private static void ShowModeCount(int count)
    {
        if (MainSelection.Instance?.Level3Text is { } text) text.Text = count + "/" + ModeVideos;
    }

    private void ShowPicture(Sprite? sprite)
    {
        if (RewardImageDisplay == null) return;
        RewardImageDisplay.Sprite = sprite;
        RewardImageDisplay.PreserveAspect = true;
    }

    /// <summary>Coins through the scene's grants (burst and sound) where it has them, else straight into the wallet.</summary>
    private static void GrantCoins(int amount, Action<AddCoinsAsReward> grant)
    {
        if (AddCoinsAsReward.instance is { IsDestroyed: false } grants) grant(grants);
        else PlayerKeys.TotalCoins.Add(amount);
    }

    /// <summary>The item is the overlay's parent: the first of its 2D collider or button that it carries takes the lock.</summary>
    private void SetItemOpen(bool open)
    {
        if (Transform.Parent?.GameObject is not { } item) return;
        if (item.GetComponent<BoxCollider2D>() is { } collider) collider.Enabled = open;
        else if (item.GetComponent<Button>() is { } button) button.Enabled = open;
    }

    /// <summary>A step that fails stops there; its error goes to the exception report and the game goes on.</summary>
    private static void Guarded(Action step)
    {
        try { step(); }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, ErrorFunction); }
    }
}
