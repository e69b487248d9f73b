using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The hub: every play starts and ends here. It starts the three modes (with the interstitial paced to every
/// second mode start), shows the coin balance and the profile picture, and asks for a profile edit on every
/// third visit.
/// </summary>
public sealed class MainSelection : Component, IRewardCallBack
{
    public static MainSelection? Instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<MainSelection?> s_instance = new();

    public Button? Level3;
    public GameObject? Lock;
    public GameObject? WatchVideoWithLock;
    public Label? Level3Text;
    public AudioSource?[] SoundsArray = [];
    public Label? CoinsAre;
    public Label? AbTesingCoinBarText;
    public Sprite?[] Photos = [];
    public Image? MyPic;
    public GameObject? MultiBtn;
    public GameObject? MultiLockbtn;
    public GameObject? SimpleCoinBar;
    public GameObject? ABTestingCoinBar;
    public ParticleSystem? EconomyParticle;
    public Sprite? coinMaterial;
    public Image? ProfileCoins1;
    public Image? profileCoins2;
    public Sprite? ProfileCoinSprite1;
    public GameObject? StoryBtn;
    public GameObject? Settingbtn;
    public GameObject? Profilebtn;
    public GameObject? Profilebtn2;
    public Image? Avatarimg;
    public GameObject? EditProfiler;
    /// <summary>The edit-profile prompt's picture: the player's own, as on her avatar.</summary>
    public Image? EditProfilerPic;
    /// <summary>"The competition is open": shown once on the first visit after the first free-mode win.</summary>
    public GameObject? congoUnlockPanel;
    public int EditPopupCount;
    public GameObject? ReopenAppPannel;
    public GameObject? StoryPanel;
    public Sprite? OnS;
    public Sprite? OffS;
    public bool Check;

    private int? _shownCoins;

    /// <summary>A mode (or the event selection) is on its way: a second press before the hub goes starts nothing.</summary>
    private bool _leaving;

    protected override void Awake()
    {
        if (!PlayerKeys.TwoXInter.Exists) PlayerKeys.TwoXInter.Set(0);
    }

    protected override void OnEnable() => PlayerKeys.GameScenario.Set(0);

    protected override void Start()
    {
        if (Level3 != null)
        {
            Level3.Enabled = true;
            if (PlayerKeys.Level3.Get() == 1)
            {
                Lock?.SetActive(false);
                WatchVideoWithLock?.SetActive(false);
                Level3.Interactable = true;
            }
        }
        if (Level3Text != null) Level3Text.Text = PlayerKeys.Level3Ad.Get() + "/2";

        Check = false;
        Instance = this;
        AssignAdIds_CB.instance?.ShowBanner();
        GameManager.Instance.FreeMode = true;
        Invoke(ShowWhichAreaDefine, 0.05f);

        if (MyPic != null)
        {
            MyPic.Sprite = ProfilePhoto();
            MyPic.Enabled = true;
        }
        if (GetComponent<PopupHandler_CB>() is { } rateUs) rateUs.Enabled = GameManager.Instance.PopOnHandler;
        if (PlayerKeys.MultiInternationalCelebrity.Get() == 1)
        {
            if (MultiBtn?.GetComponent<Button>() is { } multi) multi.Enabled = true;
            MultiLockbtn?.SetActive(false);
        }
        // The player comes back here from her first win, so the hub is where the news that the
        // competition has opened can reach her; the event selection would rarely see the key.
        // A player coming back into the story track sees her story's own panel first; the news then waits
        // for the next visit (or the event selection).
        bool announced = false;
        if (PlayerKeys.PopUpTrue.Get() == 1 && PlayerKeys.StoryMode.Get() != 1)
        {
            announced = congoUnlockPanel != null;
            congoUnlockPanel?.SetActive(true);
            PlayerKeys.PopUpTrue.Set(0);
        }
        if (PlayerKeys.StoryMode.Get() == 1) StoryPanel?.SetActive(true);

        Settingbtn?.SetActive(false);
        Profilebtn?.SetActive(false);
        Profilebtn2?.SetActive(true);
        Avatarimg?.GameObject.SetActive(true);
        if (Avatarimg != null && PlayerKeys.PicTrue.Get() == 1) Avatarimg.Sprite = ProfilePhoto();

        EditPopupCount = PlayerKeys.EditPopupCount.Get();
        if (EditProfilerPic != null) EditProfilerPic.Sprite = ProfilePhoto();
        // One prompt at a time: the edit-profile prompt waits for a visit without the announcement.
        if (EditPopupCount % 3 == 0 && !announced) EditProfiler?.SetActive(true);
        PlayerKeys.EditPopupCount.Set(EditPopupCount + 1);
        AssignAdIds_CB.instance?.ShowBanner();
    }

    protected override void Update()
    {
        int coins = PlayerKeys.TotalCoins.Get();
        // A steady frame builds no text: the balance is written again only when it changes.
        if (coins == _shownCoins) return;
        _shownCoins = coins;
        string text = string.Format("{0:00}", coins);
        if (CoinsAre != null) CoinsAre.Text = text;
        if (AbTesingCoinBarText != null) AbTesingCoinBarText.Text = text;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (ReopenAppPannel != null && !AssignAdIds_CB.VideoPause)
        {
            string stars = new('*', 39);
            Log.Message("Status Pause");
            Log.Message(stars);
            Log.Message("Video Pause" + AssignAdIds_CB.VideoPause);
            Log.Message(stars);
            ReopenAppPannel.SetActive(true);
        }
        Log.Message("Video Pause" + AssignAdIds_CB.VideoPause);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void closeReopenPannel()
    {
        if (ReopenAppPannel == null) return;
        AssignAdIds_CB.VideoPause = false;
        ReopenAppPannel.SetActive(false);
    }

    /// <summary>
    /// Starts a mode: 1 free mode, 2 competition, 3 the wardrobe; any other number only marks the hub as left. Once
    /// a mode is on its way, a second start (a double click, the story's play button after the card) is ignored,
    /// so the mode is counted once and one loading screen opens.
    /// </summary>
    public void SceneSelection(int num)
    {
        if (_leaving) return;
        SoundsPlay();
        var run = GameManager.Instance;
        _leaving = num is >= 1 and <= 3;
        switch (num)
        {
            case 1:
                PaceInterstitial();
                run.ScenetoLoad = Studio.DressUp.FreeModeSceneName;
                run.FreeMode = true;
                AssignAdIds_CB.instance?.LevelStart("FreeMode Selected");
                AppMetrica_Calling_Marlix.SendEvent_MainSelection("MainSelection", "IndianMakeOver", "Start");
                StartRoutine(LoadingScene());
                break;
            case 2:
                PaceInterstitial();
                AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventModeCompetition, "mode_competition",
                    AdjustEventsManager.message("press into Competition mode to play"));
                run.ScenetoLoad = Studio.DressUp.CompetitionSceneName;
                run.FreeMode = false;
                AssignAdIds_CB.instance?.LevelStart("MultiPlayerMode Selected");
                AppMetrica_Calling_Marlix.SendEvent_MainSelection("MainSelection", "IndianBridalCompetition", "Start");
                StartRoutine(LoadingScene());
                break;
            case 3:
                run.ScenetoLoad = SceneFlow.ClosedClothes;
                run.FreeMode = true;
                SceneManager.LoadSceneAsync(SceneFlow.ClosedClothes);
                break;
        }
        run.PopOnHandler = true;
    }

    /// <summary>The way to the wedding events: the free-mode event selection, built and its pictures made while the hub still shows.</summary>
    public void OpenEventSelection()
    {
        if (_leaving) return;
        _leaving = true;
        SoundsPlay();
        GameManager.Instance.ScenetoLoad = SelectionScene.FreeModeSceneName;
        SceneManager.LoadSceneAsync(SelectionScene.FreeModeSceneName);
    }

    public void OnWardrobeModeClick() => AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventModeWardrobe, "mode_wardrobe",
        AdjustEventsManager.message("press into Wardrobe mode to play"));

    public void OnStoriesModeClick() => AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventModeStories, "mode_stories",
        AdjustEventsManager.message("press into Wedding Stories mode to play"));

    public void OpenStoryPanel() => PlayerKeys.StoryMode.Set(1);

    public void CloseStoryPanel() => PlayerKeys.StoryMode.Set(0);

    public void ShowWhichAreaDefine()
    {
        SimpleCoinBar?.SetActive(true);
        ABTestingCoinBar?.SetActive(false);
        StoryBtn?.SetActive(false);
        foreach (var coin in new[] { ProfileCoins1, profileCoins2 })
        {
            if (coin == null) continue;
            coin.Sprite = ProfileCoinSprite1;
            coin.SetNativeSize();
        }
        if (EconomyParticle != null && coinMaterial != null)
        {
            EconomyParticle.Sprites.Clear();
            EconomyParticle.Sprites.Add(coinMaterial);
        }
    }

    public void soundsclick()
    {
        var run = GameManager.Instance;
        run.SoundOn = !run.SoundOn;
        AudioListener.Volume = run.SoundOn ? 1 : 0;
        if (GameObject.Find("sound")?.GetComponent<Image>() is { } icon) icon.Sprite = run.SoundOn ? OnS : OffS;
    }

    public void SoundsPlay() => MenuSounds.PlayClick(SoundsArray);

    public void Home()
    {
        SoundsPlay();
        SceneManager.LoadScene(SceneFlow.MainMenu);
    }

    public void YesRateApp()
    {
        Log.Message("Rating Link");
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.ratesusAndroid);
    }

    public void MoreGames()
    {
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.moreGames);
    }

    public void VisitSite()
    {
        OutsideLink.Open(AssignAdIds_CB.instance?.privacypolicy);
        PlayerKeys.PolicyAccepted.Set(1);
    }

    public void PolicyAccpet() => PlayerKeys.PolicyAccepted.Set(1);

    public void GameTetouralVedio() => OutsideLink.Open(Settings.GetString("links.tutorialVideo"));

    public void GetPermission()
    {
        GalleryPermission.Accepted();
        GalleryPermission.AskSystem();
    }

    public void CancelPermission() => GalleryPermission.Refused();

    public void LoadButton()
    {
        if (_leaving) return;
        _leaving = true;
        StartRoutine(LoadingScene());
    }

    public void DailyRewardClaimBtn() { }

    public void BackFromProfile() { }

    public void GiveReward() { }

    public void GiveBeforeReward() { }

    /// <summary>The chosen profile picture, or the first (the default) when none was chosen or the number is out of range.</summary>
    private Sprite? ProfilePhoto()
    {
        if (Photos.Length == 0) return null;
        int index = PlayerKeys.PicTrue.Get() == 1 ? PlayerKeys.PicNo.Get() - 1 : 0;
        return Photos[index >= 0 && index < Photos.Length ? index : 0];
    }

    /// <summary>Every second free-mode or competition start tries an interstitial; the count is kept across runs.</summary>
    private void PaceInterstitial()
    {
        int count = PlayerKeys.TwoXInter.Get() + 1;
        PlayerKeys.TwoXInter.Set(count);
        if (count != 2 || InitializeIronSource_CB.instance is not { } ads) return;
        Log.Message("session2inter");
        if (ads.HasIronSourceInter())
        {
            ads.ShowIronInter(this);
            PlayerKeys.TwoXInter.Set(0);
        }
        else
        {
            PlayerKeys.TwoXInter.Set(0);
            ads.LoadIronInter();
            Log.Message("InterstialNotLoaded");
        }
    }

    private static IEnumerator LoadingScene()
    {
        SceneManager.LoadSceneAsync(SceneFlow.IntoStudioLoading);
        yield return new WaitForSecondsRealtime(0.01f);
    }
}
