using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Testing;

/// <summary>
/// Plays the front of the game as a player would: starts a run (at the splash unless told otherwise), comes to the
/// hub on the days a test chooses, puts its daily panels away, and starts the game again over the same player state.
/// </summary>
public sealed class FrontPlayer : Player<FrontPlayer>
{
    /// <summary>How long a visit lets the hub run before the test plays: its panels open a second after the start, or two when the bonus series starts again.</summary>
    public const float OpeningSeconds = 2.5f;

    private readonly List<string> _loaded = new();
    private bool _visited;

    /// <param name="rewardsTaken">
    /// True for a player who already took today's calendar reward and daily bonus, so neither panel covers the hub.
    /// </param>
    public FrontPlayer(RuntimePlatform platform = RuntimePlatform.Desktop, int memoryMB = 8192, bool online = true, bool rewardsTaken = true)
        : base(new GameWorld(), ownsWorld: true)
    {
        Device(platform, memoryMB, online);
        GameSetup.Initialize();
        if (rewardsTaken) TakeTodaysRewards();
        SceneManager.SceneLoaded += Record;
    }

    /// <summary>Every scene opened since the last <see cref="TakeLoaded"/>, in order.</summary>
    public List<string> TakeLoaded()
    {
        var loaded = _loaded.ToList();
        _loaded.Clear();
        return loaded;
    }

    public FrontPlayer Device(RuntimePlatform platform, int memoryMB, bool online)
    {
        Platform.Platform = platform;
        Platform.SystemMemoryMB = memoryMB;
        Platform.Reachability = online ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;
        return this;
    }

    /// <summary>Opens a scene as the start of a run would.</summary>
    public FrontPlayer Start(string scene = SplashScene.Name)
    {
        Host.Load(scene);
        return this;
    }

    /// <summary>Opens the hub as a returning player: the privacy policy was accepted on an earlier start.</summary>
    public FrontPlayer StartAtHub()
    {
        PlayerKeys.PrivacyPolicy.Set(1);
        return Start(MainSelectionScene.Name);
    }

    /// <summary>Ends this run and starts a new process over the same player state (and the same device).</summary>
    public FrontPlayer Restart(bool? online = null)
    {
        var (platform, memory, reachable) = (Platform.Platform, Platform.SystemMemoryMB, Platform.Reachability != NetworkReachability.NotReachable);
        SceneManager.SceneLoaded -= Record;
        World = World.Restart();
        Device(platform, memory, online ?? reachable);
        GameSetup.Initialize();
        SceneManager.SceneLoaded += Record;
        _loaded.Clear();
        return this;
    }

    /// <summary>Starts the game at <paramref name="local"/> and opens the hub; the first visit is the first start, each later one a new start.</summary>
    public FrontPlayer Visit(DateTime local, bool restart = true)
    {
        if (restart && _visited) Restart();
        _visited = true;
        World.Runtime.Clock.Set(local);
        return StartAtHub().Wait(OpeningSeconds);
    }

    public bool CalendarShows => Showing("DailyRewardPanel");

    public bool BonusShows => Showing("DailyBonusPanel");

    public DailyRewardHandler Calendar => Find("Canvas").Transform.Find("DailyRewardPanel")!.GameObject.GetComponent<DailyRewardHandler>()!;

    public DailyBonus Bonus => Find("Canvas/DailyBonus").GetComponent<DailyBonus>()!;

    public int Coins => PlayerKeys.TotalCoins.Get();

    /// <summary>Closes the calendar when it shows, and lets the daily bonus that waited for it come.</summary>
    public FrontPlayer PutCalendarAway()
    {
        if (CalendarShows) Tap("Canvas/DailyRewardPanel/Content/Close");
        return Wait(0.2f);
    }

    /// <summary>Closes the daily bonus panel when it is in the way.</summary>
    public FrontPlayer CloseBonus() => BonusShows ? Tap("Canvas/DailyBonusPanel/Content/Close") : this;

    /// <summary>Presses the calendar's double button and watches the rewarded video to its end.</summary>
    public FrontPlayer WatchDoubleVideo()
    {
        Tap("Canvas/DailyRewardPanel/Content/btn2x").Wait(6f);
        if (SimulatedAdNetwork.Instance?.Current != null) SimulatedAdNetwork.CloseCurrentAd();
        return Wait(1f);
    }

    public override void Dispose()
    {
        SceneManager.SceneLoaded -= Record;
        base.Dispose();
    }

    protected override string Whereabouts => $"the scene is {Scene} after {string.Join(" → ", _loaded)}";

    private void Record(Scene scene) => _loaded.Add(scene.Name);
}
