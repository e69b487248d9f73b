using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;

#pragma warning disable CA1707 // the game's own names

namespace BridalStudio.Game.Menus;

/// <summary>
/// The event selection of one mode: "SelectionFreeMode" lists the free-mode events, any other scene the
/// challenge events. It opens the events whose keys say so, slides the event list in before it may be
/// scrolled, pages a three-page carousel, shows the coins and, in free mode, the competition-unlocked popup once.
/// </summary>
public sealed class SelectionScene : Component
{
    public const string FreeModeSceneName = SceneFlow.FreeModeSelection;
    public const string ChallengeSceneName = SceneFlow.ChallengeSelection;
    public const float SlideSeconds = 1f;
    public const float PageStep = 550;
    public const float PageSeconds = 0.1f;
    public static readonly Vector3 SlideTarget = new(3.5022f, -1690.276f, 0);

    public GameObject? Content;
    public GameObject?[] PopUps = [];
    public AudioSource?[] SoundsArray = [];
    public Label? CoinsAre;
    public bool Check;
    public Button?[] FreeModeEvents_ButtonArray = [];
    public Button?[] ChallengeModeEvents_ButtonArray = [];
    public GameObject?[] FreeModeEvents_Array = [];
    public GameObject?[] ChallengeModeEvents_Array = [];
    public string[] FreeMode_LevelsName = [];
    public string[] Challenge_LevelsName = [];
    /// <summary>The free-mode list's mark on each event won, and the keys that say so, by event index.</summary>
    public GameObject?[] FreeModeEvents_WonMarks = [];
    public string[] FreeMode_WonNames = [];
    public GameObject? congoUnlockPanel;
    public GameObject? Leftbtn;
    public GameObject? Rightbtn;
    public GameObject? Obj;
    public Button?[] lockedbtn = [];
    public GameObject?[] Lockimages = [];

    /// <summary>The carousel's scroll view over "Content1": a swipe or a wheel notch turns its pages as the arrows do.</summary>
    public ScrollView? Carousel;

    /// <summary>One dot per carousel page; the current page's dot is lit.</summary>
    public Image?[] PageDots = [];

    private int? _shownCoins;
    private int _shownPage = -1;
    private Vector3 _content1Home, _content2Home;
    private Transform? _content1, _content2;

    /// <summary>The carousel page shown, 0 to 2, as the counters keep it.</summary>
    public static int Page => GameManager.Instance.RightCounter - 1;

    public bool IsFreeMode => SceneName == FreeModeSceneName;

    private string SceneName => GameObject.Scene?.Name ?? SceneManager.ActiveScene.Name;

    protected override void Start()
    {
        var run = GameManager.Instance;
        Check = false;
        run.RightCounter = 1;
        run.LeftCounter = 3;
        FindCarousel();

        if (IsFreeMode)
        {
            OpenUnlocked(FreeModeEvents_Array, FreeMode_LevelsName, FreeModeEvents_ButtonArray);
            for (int i = 0; i < FreeModeEvents_WonMarks.Length && i < FreeMode_WonNames.Length; i++)
                FreeModeEvents_WonMarks[i]?.SetActive(Prefs.GetInt(FreeMode_WonNames[i], 0) == 1);
            Slide();
            if (PlayerKeys.PopUpTrue.Get() == 1)
            {
                congoUnlockPanel?.SetActive(true);
                PlayerKeys.PopUpTrue.Set(0);
            }
        }
        else
        {
            Slide();
            OpenUnlocked(ChallengeModeEvents_Array, Challenge_LevelsName, ChallengeModeEvents_ButtonArray);
        }
        if (GetComponent<PopupHandler_CB>() is { } rateUs) rateUs.Enabled = run.PopOnHandler;
        // An event opens at once: its studio is built once ahead, a slice a frame, so that opening it fits a frame.
        if ((IsFreeMode ? FreeMode_LevelsName : Challenge_LevelsName).FirstOrDefault() is { } first) SceneManager.WarmUp(first);
    }

    protected override void Update()
    {
        int coins = PlayerKeys.TotalCoins.Get();
        if (coins != _shownCoins && CoinsAre != null)
        {
            _shownCoins = coins;
            CoinsAre.Text = string.Format("{0:00}", coins);
        }
        int page = Carousel is { IsDragging: true } view ? view.CurrentPage : Page;
        if (page == _shownPage) return;
        _shownPage = page;
        for (int i = 0; i < PageDots.Length; i++)
            if (PageDots[i] is { } dot) dot.Color = i == page ? Color.White : new Color(1, 1, 1, 0.4f);
    }

    public void EventSelection(int num)
    {
        SoundsPlay();
        GameManager.Instance.PopOnHandler = true;
        GameManager.Instance.EventNo = num;
    }

    public void EventName(string scenename)
    {
        GameManager.Instance.ScenetoLoad = scenename;
        SceneManager.LoadScene(scenename);
    }

    public void Home()
    {
        SoundsPlay();
        SceneManager.LoadScene(SceneFlow.MainSelection);
    }

    public void MultiSelection()
    {
        SoundsPlay();
        SceneManager.LoadScene(ChallengeSceneName);
    }

    public void YesRateApp()
    {
        Log.Message("Rating Link");
        SoundsPlay();
        OutsideLink.Open(AssignAdIds_CB.instance?.ratesusAndroid);
    }

    public void CrossFull() => ClosePopUp(0);

    public void Crosshalf() => ClosePopUp(1);

    public void CrossRate() => ClosePopUp(2);

    public void LeftClick()
    {
        Log.Message("  Left click  ");
        SoundsPlay();
        var run = GameManager.Instance;
        if (run.LeftCounter > 2) return;
        run.LeftCounter += 1;
        if (run.RightCounter > 0) run.RightCounter -= 1;
        TurnPage("Current Content2 Position is  =  ");
    }

    public void RightClick()
    {
        SoundsPlay();
        Log.Message("  Right Click  ");
        var run = GameManager.Instance;
        if (run.RightCounter > 2) return;
        run.RightCounter += 1;
        if (run.LeftCounter > 0) run.LeftCounter -= 1;
        TurnPage("Current Content 2 Position is  =  ");
    }

    public void SoundsPlay() => MenuSounds.PlayClick(SoundsArray);

    /// <summary>Opens every event whose key holds 1: its button works and its lock overlay goes.</summary>
    private static void OpenUnlocked(GameObject?[] overlays, string[] keys, Button?[] buttons)
    {
        for (int i = 0; i < overlays.Length; i++)
        {
            // A scene whose arrays disagree in length leaves the events without a key or button as they are.
            if (i >= keys.Length || keys[i].Length == 0 || Prefs.GetInt(keys[i], 0) != 1) continue;
            if (i < buttons.Length && buttons[i] != null) buttons[i]!.Enabled = true;
            overlays[i]?.SetActive(false);
        }
    }

    /// <summary>Slides the event list into view; only then may the player scroll it.</summary>
    private void Slide()
    {
        if (Content == null) return;
        var view = Content.Transform.Parent?.GameObject.GetComponent<ScrollView>();
        Content.Transform.LocalMoveTo(SlideTarget, SlideSeconds, Ease.Linear).OnComplete(() =>
        {
            if (view != null) view.Enabled = true;
        });
    }

    /// <summary>
    /// Moves "Content1" one page and "Content2" the other way. The targets are the pages' own places, not the
    /// current ones plus a step, so a press during the 0.1 s move still lands on a page.
    /// </summary>
    private void TurnPage(string secondLog)
    {
        FindCarousel();
        Carousel?.StopMovement();
        float offset = -Page * PageStep;
        if (_content1 != null)
        {
            _content1.LocalMoveXTo(_content1Home.X + offset, PageSeconds);
            Log.Message("Current Content 1 Position is  =  " + _content1.LocalPosition);
        }
        if (_content2 != null)
        {
            _content2.LocalMoveXTo(_content2Home.X - offset, PageSeconds);
            Log.Message(secondLog + _content2.LocalPosition);
        }
    }

    private void FindCarousel()
    {
        if (_content1 != null) return;
        _content1 = GameObject.Find("Content1")?.Transform;
        _content2 = GameObject.Find("Content2")?.Transform;
        if (_content1 != null) _content1Home = _content1.LocalPosition;
        if (_content2 != null) _content2Home = _content2.LocalPosition;
        if (Carousel == null) return;
        Carousel.OnValueChanged.AddListener(_ => FollowSwipe());
        Carousel.OnSnap.AddListener(SwipedTo);
    }

    /// <summary>While the carousel is swiped, "Content2" runs the other way, as it does for the arrows.</summary>
    private void FollowSwipe()
    {
        if (_content1 == null || _content2 == null) return;
        float moved = _content1.LocalPosition.X - _content1Home.X;
        _content2.LocalPosition = _content2.LocalPosition with { X = _content2Home.X - moved };
    }

    /// <summary>A swipe settles on a page: the counters follow it as if the arrows had been pressed.</summary>
    private void SwipedTo(int page)
    {
        var run = GameManager.Instance;
        page = Math.Clamp(page, 0, 2);
        if (page != Page) SoundsPlay();
        run.RightCounter = 1 + page;
        run.LeftCounter = 3 - page;
    }

    private void ClosePopUp(int index)
    {
        SoundsPlay();
        if (index < PopUps.Length) PopUps[index]?.SetActive(false);
    }
}
