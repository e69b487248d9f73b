/*
 * Runs the studio scene around the dressing itself: the opening brief, the category grid, the done
 * and back buttons, and the ways out to other scenes. OnSceneStart resets the flags and opens the
 * brief; when its scaling ends, BriefOpened runs, and closing it leads through DescriptionCross to
 * BriefClosed, which brings up the grid and, in a competition, starts the match clocks. From then
 * on DressGridCheck says whether the clothes or the make-up group is current, and the brief and
 * the back button return to that group. OnFrame keeps the coin display up to date.
 */
using System.Collections;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    public const string FreeModeSceneName = SceneFlow.FreeModeStudio;
    public const string CompetitionSceneName = SceneFlow.CompetitionStudio;
    public const string SelectionSceneName = SceneFlow.MainSelection;
    /// <summary>
    /// Positions in AllSubScrollers and MainGridGlows where each group opens; reordering those
    /// arrays in the scene means changing these too.
    /// </summary>
    public const int FirstClothesCategory = 17;
    public const int FirstMakeUpCategory = 7;

    private static readonly Vector3 FreeBriefScale = new(1.26f, 1.26f, 0.95f);
    private const float BriefScaleSeconds = 0.6f;
    /// <summary>
    /// Seconds the free-mode brief stays up after its 0.6-second scaling has ended.
    /// </summary>
    private const float FreeBriefAutoClose = 1.5f;

    /// <summary>
    /// The count that _coinsText was made from; it has no meaning while _coinsText is null.
    /// </summary>
    private int _coinsShown;
    private string? _coinsText;

    public GameObject? DescriptionPanel;
    public GameObject? SimpleDescription;
    public GameObject? ReopenAppPannel;
    public GameObject? WantToSubmitPanelBeforeTime;
    public Label? MyId;

    /// <summary>The player's name plate on the competition's match-up card.</summary>
    public Label? MyMatchName;
    /// <summary>The name-tag picture behind <see cref="MyId"/>: each display id has its own badge.</summary>
    public Image? MyIdBadge;
    /// <summary>
    /// The ids a new player can be given. The order matters, since an id's position selects its
    /// badge.
    /// </summary>
    public string[] MyId_Array = [];

    /// <summary>Shown by the coin locks when the wallet is short.</summary>
    public GameObject? NeedMoreCoinsPanle;
    public Image? MyPhoto;
    public Image? MyDefaultPhoto;

    /// <summary>
    /// The opposite of DressGridCheck once a group has been chosen; the two are changed together.
    /// </summary>
    public bool Makeupcheck;
    /// <summary>Set just before a selection the controller makes itself, so it is not counted as a choice.</summary>
    public bool NoInteraction;
    /// <summary>
    /// 0 while the clothes group shows and 1 while the make-up group does; SwitchMaingrid decides
    /// by it.
    /// </summary>
    public int SwitchCount;
    /// <summary>
    /// True until the competition brief has finished opening once, so that opening it again does
    /// not arm the clocks a second time.
    /// </summary>
    public bool DesrcriptionTrue = true;
    /// <summary>
    /// Armed by BriefOpened and used up by BriefClosed, which starts the match clocks.
    /// </summary>
    public bool TimeStart;
    /// <summary>
    /// Becomes 1 when the free-mode brief has scheduled its automatic close, which therefore
    /// happens once per scene.
    /// </summary>
    public int gameplaycount;
    public int iconchangcounter;
    public bool GamePlay = true;
    public bool Undressed = true;
    public AddCoinsAsReward? addCoinsAsReward;

    /// <summary>
    /// True from the moment a close is asked for until the brief is opened again. The panel is
    /// still active while it shrinks, so its active state alone cannot tell the automatic close
    /// that the player was quicker.
    /// </summary>
    private bool _briefClosing;
    private RVInterestitialManager? _rvInterestitial;

    /// <summary>A studio scene is a competition scene when its name says "Multi".</summary>
    public bool IsCompetitionScene => SceneName.Contains("Multi", StringComparison.Ordinal);

    /// <summary>
    /// The object's own scene comes first, and the active scene is used only when the object has
    /// none.
    /// </summary>
    public string SceneName => GameObject.Scene?.Name ?? SceneManager.ActiveScene.Name;

    /// <summary>An Android device below 1500 MB goes through the light loading scenes.</summary>
    public static bool IsLowMemoryDevice => SceneFlow.IsLowMemoryDevice;

    private void OnSceneStart()
    {
        AlreadyGetTime = SubmitTrue = winingtrue = Winner = TimesUpPanelShow = TimeStart = false;
        DressGridCheck = GamePlay = Undressed = true;
        gameplaycount = 0;

        // These values live on the shared GameManager and not on this component, so they have to
        // be reset by hand for each visit.
        var run = GameManager.Instance;
        run.SubmitIsTrue = false;
        run.PopOnHandler = true;
        run.SharePhotoCount = 0;
        run.Scoring = 0;

        if (IsCompetitionScene)
        {
            DesrcriptionTrue = true;
            ShowMyId();
            // One picture serves the studio background and the first child of the submitting
            // panel, so the judging shows the same place the bride was dressed in.
            var bag = Sprites.Load(UiSprites.StudioBackground(run.BgCounter));
            if (Bg != null) Bg.Sprite = bag;
            if (SubmittingPanel is { } submitting && submitting.Transform.ChildCount > 0
                && submitting.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } first)
                first.Sprite = bag;
        }

        // Comes after the resets, because BriefOpened later reads DesrcriptionTrue and
        // gameplaycount to decide what the opening starts.
        DescriptionOpen();
        AssignAdIds_CB.instance?.ShowBanner();
    }

    private void OnFrame()
    {
        if (IsCompetitionScene) MatchFrame();
        // The total is read again each frame, so a purchase or reward made elsewhere appears
        // without anyone notifying this class.
        if (CoinsAre != null) CoinsAre.Text = CoinsText(PlayerKeys.TotalCoins.Get());
    }

    /// <summary>The coin count as the top bar shows it, formatted again only when it changes: the bar is refreshed every frame.</summary>
    private string CoinsText(int coins)
    {
        // The null test makes the first call format even when the wallet holds 0, which equals the
        // initial _coinsShown. The format pads to two digits: 7 gives "07" and 150 gives "150".
        if (_coinsText == null || coins != _coinsShown)
        {
            _coinsShown = coins;
            _coinsText = string.Format("{0:00}", coins);
        }
        return _coinsText;
    }

    private void OnPause(bool paused)
    {
        Log.Message("Video Pause" + AssignAdIds_CB.VideoPause);
        // Only the return from a pause shows the panel, and not while VideoPause is set;
        // closeReopenPannel clears that flag.
        if (paused || ReopenAppPannel == null || AssignAdIds_CB.VideoPause) return;
        Log.Message("Status Pause" + AssignAdIds_CB.VideoPause);
        ReopenAppPannel.SetActive(true);
    }

    private void OnSceneEnd() => StoryDataHolder.WasStoryStarted = false;

    public void DescriptionOpen()
    {
        if (DescriptionPanel == null) return;
        // Reset for this opening, otherwise the automatic close would take the brief for one
        // already being closed.
        _briefClosing = false;
        var content = FirstChild(DescriptionPanel);
        // Stop a closing brief before the panel shows: the panel's own pop-in starts as it shows and must
        // run to its end, which slows time and brings the leave button.
        content?.KillTweens();
        DescriptionPanel.SetActive(true);
        if (content == null) return;
        var target = IsCompetitionScene ? new Vector3(0.95f) : FreeBriefScale;
        content.ScaleTo(target, BriefScaleSeconds, Ease.OutBack).OnComplete(BriefOpened);
    }

    public void DescriptionCross()
    {
        // Set before the shrinking starts, so a pending automatic close finds it and does not
        // close the brief a second time.
        _briefClosing = true;
        PlayCloseSound();
        if (DescriptionPanel != null && FirstChild(DescriptionPanel) is { } content)
        {
            // Stops the opening scale if it is still running, so that two tweens do not pull the
            // content in opposite directions.
            content.KillTweens();
            content.ScaleTo(0f, BriefScaleSeconds, Ease.OutBack).OnComplete(BriefClosed);
        }
        else BriefClosed();
    }

    public void SimpleDescriptionOpen()
    {
        if (SimpleDescription == null) return;
        SimpleDescription.SetActive(true);
        if (FirstChild(SimpleDescription) is { } content)
        {
            content.KillTweens();
            content.ScaleTo(1.267643f, BriefScaleSeconds, Ease.OutBack);
        }
    }

    /// <summary>
    /// Unlike DescriptionCross, this leaves the grid selection and the match clocks alone; it hides
    /// the panel and lets the clothes row return if that group is current.
    /// </summary>
    public void SimpleDescriptionCross()
    {
        // Shared by both routes: the end of the shrinking, or at once when the panel has no
        // content to shrink.
        void Closed()
        {
            SimpleDescription?.SetActive(false);
            ShowDressItemInClothesGroup();
        }
        if (SimpleDescription != null && FirstChild(SimpleDescription) is { } content)
        {
            content.KillTweens();
            content.ScaleTo(0f, BriefScaleSeconds).OnComplete(Closed);
        }
        else Closed();
    }

    public void MainSelectionButton(int num)
    {
        // The flag is good for one call: a selection made by the controller clears it and skips
        // PacingHook, and the next press counts as the player's again.
        if (NoInteraction) NoInteraction = false;
        else PacingHook();
        SoundsPlay();
        PaintMainGrid(-1);
        // Hidden before the number is checked, so a number out of range leaves no sub-scroller
        // open. A valid number has to fit both the glows and the scrollers.
        foreach (var grid in AllSubScrollers) grid?.SetActive(false);
        if (num < 0 || num >= MainGridGlows.Length || num >= AllSubScrollers.Length)
        {
            Log.Warning($"DressUp: there is no category {num}.");
            return;
        }
        PaintMainGrid(num);
        Scroller?.SetActive(true);
        AllSubScrollers[num]?.SetActive(true);
        Log.Message("Selected the number " + num);
    }

    /// <summary>
    /// Despite its name, this opens the whole make-up group, with its category, zoom and flags.
    /// </summary>
    public void AccessoriesBtnClicked()
    {
        SoundsPlay();
        ShowMakeUpGroup();
    }

    public void DressItemBtnClicked()
    {
        SoundsPlay();
        ShowClothesGroup();
    }

    /// <summary>
    /// Swaps the rows and zooms in, but keeps the selected category and the group flags, unlike
    /// AccessoriesBtnClicked.
    /// </summary>
    public void MakeUpItemBtnClicked()
    {
        SoundsPlay();
        MakeUpItems?.SetActive(true);
        AccessoriesItem?.SetActive(false);
        PlayCharacter("CharFaceZoom");
    }

    public void SwitchMaingrid()
    {
        // Called here because the selection that follows is made by the controller and skips it;
        // one press therefore counts once.
        PacingHook();
        SoundsPlay();
        // From the clothes group the count goes from 0 to 1 and make-up opens. The next press
        // makes it 2, which opens the clothes, and ShowClothesGroup sets it back to 0.
        SwitchCount++;
        if (SwitchCount == 1) ShowMakeUpGroup();
        else ShowClothesGroup();
    }

    public void DoneMyChar()
    {
        SoundsPlay();
        SemiFinalGrid?.SetActive(false);
        MainGrid?.SetActive(false);
        Scroller?.SetActive(false);
        CoinsPanel?.SetActive(false);
        GameManager.Instance.Scoring = 0;
        PaintMainGrid(-1);
    }

    public void DoneBtn()
    {
        // A second press while the look is being judged would judge and pay it twice.
        if (_judgementPending) return;
        // Set at the press and not when the board appears, so the 1.2 seconds before
        // ScoringBoardOn are covered as well.
        _judgementPending = true;
        SoundsPlay();
        GameManager.Instance.Scoring = 0;
        CoinsPanel?.SetActive(true);
        MainGrid?.SetActive(false);
        Scroller?.SetActive(false);
        PlayAnimator(MainCharacter, "CharacterAnimScore");
        Invoke(ScoringBoardOn, 1.2f);
    }

    public void BackBtnClicked()
    {
        SoundsPlay();
        SemiFinalGrid?.SetActive(false);
        MainGrid?.SetActive(true);
        Scroller?.SetActive(true);
        CoinsPanel?.SetActive(true);
        Homebtn?.SetActive(true);
        // Returns to the group the player left, with the matching camera move, at that group's
        // first category.
        if (DressGridCheck)
        {
            SelectAsController(FirstClothesCategory);
            PlayCharacter("CharacterZoomOut");
        }
        else
        {
            PlayCharacter("CharFaceZoom");
            SelectAsController(FirstMakeUpCategory);
        }
        SelectionMusic?.Stop();
        GameMusic?.Play();
    }

    public void RestyleClicked()
    {
        SoundsPlay();
        MainGrid?.SetActive(true);
        CoinsPanel?.SetActive(true);
        Homebtn?.SetActive(true);
        WantToSubmitPanelBeforeTime?.SetActive(false);
        SelectAsController(FirstClothesCategory);
    }

    /// <summary>The offer's countdown ran out: play the rewarded interstitial.</summary>
    public void WatchRVInter()
    {
        // The search result is kept once something is found; while it is null, each call searches
        // again.
        _rvInterestitial ??= RVInterestitialManager.InScene();
        if (_rvInterestitial != null) _rvInterestitial.showRewardedIntertitial(WatchVideoCompleted, NoThanks, NoThanks);
        else NoThanks();
    }

    /// <summary>
    /// The completion callback given to the rewarded interstitial, and the route by which
    /// WatchRVInter pays coins. NoThanks hides the same panel without paying.
    /// </summary>
    public void WatchVideoCompleted()
    {
        (addCoinsAsReward ?? AddCoinsAsReward.instance)?.AddCoins50RV();
        RVInterPanel?.SetActive(false);
    }

    public void NoThanks() => RVInterPanel?.SetActive(false);

    public void closeReopenPannel()
    {
        // Lets the next return from a pause show the panel again.
        AssignAdIds_CB.VideoPause = false;
        ReopenAppPannel?.SetActive(false);
    }

    public void Next()
    {
        SoundsPlay();
        // The destination must already be in ScenetoLoad; nothing here supplies a default.
        SceneManager.LoadSceneAsync(GameManager.Instance.ScenetoLoad);
    }

    /// <summary>
    /// This and the three methods below share GoToSelection, so a change there affects each of
    /// these buttons, and the closet's back key through MainSelectionGo.
    /// </summary>
    public void NextForAds() => GoToSelection();

    public void GoMultiAds() => GoToSelection();

    public void MainSelectionGo() => GoToSelection();

    public void MainSelectionGoForAds() => GoToSelection();

    public void NextSelectionForAds()
    {
        // Story mode is switched off before leaving, which the other ways to the selection scene
        // do not do.
        if (LanguageHandler.Instance is { } language) language.Storymode = false;
        SceneManager.LoadSceneAsync(SelectionSceneName);
    }

    public void NextSelection() => SceneManager.LoadScene(LoadingScene);

    public void GoToMultiEventsSelection()
    {
        SoundsPlay();
        GameManager.Instance.ScenetoLoad = SelectionSceneName;
        SceneManager.LoadSceneAsync(LoadingScene);
    }

    private static string LoadingScene => SceneFlow.BackToHubLoading;

    private void GoToSelection()
    {
        SoundsPlay();
        SceneManager.LoadSceneAsync(SelectionSceneName);
    }

    /// <summary>
    /// Shows the stored id, or draws one from MyId_Array and stores it so that later visits show
    /// the same one. With nothing stored and an empty list, the texts and the badge stay as the
    /// scene has them. Badges are reused in turn when there are more ids than pictures: the id at
    /// index DisplayIdCount gets badge 0 again.
    /// </summary>
    private void ShowMyId()
    {
        string id;
        if (PlayerKeys.MyId.Exists) id = PlayerKeys.MyId.Get();
        else if (MyId_Array.Length > 0)
        {
            id = GameRandom.Pick(MyId_Array);
            PlayerKeys.MyId.Set(id);
        }
        else return;
        if (MyId != null) MyId.Text = id;
        if (MyMatchName != null) MyMatchName.Text = id;
        // An id from outside the list (an older game's) still gets a badge.
        int badge = Math.Max(0, Array.IndexOf(MyId_Array, id)) % UiSprites.DisplayIdCount;
        if (MyIdBadge != null) MyIdBadge.Sprite = Sprites.Load(UiSprites.DisplayIdBadge(badge));
    }

    /// <summary>
    /// Runs when the brief has scaled to full size. In a competition the first opening arms the
    /// clocks through TimeStart, and they start only when the brief closes, so reading it costs no
    /// match time. In free mode it schedules the automatic close instead.
    /// </summary>
    private void BriefOpened()
    {
        if (IsCompetitionScene)
        {
            if (!DesrcriptionTrue) return;
            iconchangcounter = 0;
            GameManager.Instance.DescriptionBool = true;
            DesrcriptionTrue = false;
            TimeStart = true;
            return;
        }
        if (gameplaycount != 0) return;
        gameplaycount = 1;
        // Closing a brief the player has already closed would pull the grid back to the first category.
        Invoke(() =>
        {
            if (DescriptionPanel is { ActiveSelf: true } && !_briefClosing) DescriptionCross();
        }, FreeBriefAutoClose);
    }

    private void BriefClosed()
    {
        DescriptionPanel?.SetActive(false);
        MainGrid?.SetActive(true);
        CoinsPanel?.SetActive(true);
        Homebtn?.SetActive(true);
        // Follows the current group, since the brief can be reopened while the make-up is showing.
        SelectAsController(DressGridCheck ? FirstClothesCategory : FirstMakeUpCategory);
        // Using up TimeStart keeps a brief that is opened and closed again in mid-match from
        // restarting the clocks.
        if (IsCompetitionScene && TimeStart)
        {
            StartMatchClocks();
            TimeStart = false;
            SelectAsController(DressGridCheck ? FirstClothesCategory : FirstMakeUpCategory);
        }
        ShowDressItemInClothesGroup();
    }

    /// <summary>
    /// A closed brief brings the clothes buttons back. In the make-up group they stay hidden: both rows
    /// stand in one place, and the clothes row over the make-up row would hide it.
    /// </summary>
    private void ShowDressItemInClothesGroup()
    {
        if (DressGridCheck) DressItem?.SetActive(true);
    }

    /// <summary>
    /// The rows, the selection, the zoom and the three group fields change together here and in
    /// ShowClothesGroup. Setting one field alone would send the back button, the brief or the
    /// switch button to the wrong group.
    /// </summary>
    private void ShowMakeUpGroup()
    {
        MakeUpItems?.SetActive(true);
        DressItem?.SetActive(false);
        SelectAsController(FirstMakeUpCategory);
        PlayCharacter("CharFaceZoom");
        Makeupcheck = true;
        DressGridCheck = false;
        SwitchCount = 1;
    }

    private void ShowClothesGroup()
    {
        MakeUpItems?.SetActive(false);
        DressItem?.SetActive(true);
        SelectAsController(FirstClothesCategory);
        PlayCharacter("CharFaceZoomBack");
        Makeupcheck = false;
        DressGridCheck = true;
        SwitchCount = 0;
    }

    private void SelectAsController(int num)
    {
        // Must be followed at once by the call that clears it; left set, it would make the
        // player's next choice go uncounted.
        NoInteraction = true;
        MainSelectionButton(num);
    }

    /// <summary>
    /// Panels keep their content in the first child, and that child is what gets scaled; null means
    /// there is nothing to animate.
    /// </summary>
    private static Transform? FirstChild(GameObject go) => go.Transform.ChildCount > 0 ? go.Transform.GetChild(0) : null;

    private void PlayCharacter(string state) => PlayAnimator(character, state);

    private static void PlayAnimator(Animator? animator, string state)
    {
        if (animator == null) return;
        // Switched on before Play, so that an animator that had been disabled runs the state too.
        animator.Enabled = true;
        animator.Play(state);
    }

    private void PlayCloseSound() => CloseSound?.Play();
}
