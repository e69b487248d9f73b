using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Front;

/// <summary>
/// Plays the front of the game as a player would: starts a run (at the splash unless told otherwise), taps
/// buttons by name, presses the back key, lets time pass until a scene opens, and starts the game again over
/// the same player state.
/// </summary>
internal sealed class FrontPlayer : IDisposable
{
    /// <summary>Long enough for any scene change of the front (the splash is the longest at about 5 s).</summary>
    private const float PatienceSeconds = 12f;

    private GameWorld _world;
    private readonly List<string> _loaded = new();

    /// <param name="rewardsTaken">
    /// True for a player who already took today's calendar reward and daily bonus, so neither panel covers the hub.
    /// </param>
    public FrontPlayer(RuntimePlatform platform = RuntimePlatform.Desktop, int memoryMB = 8192, bool online = true, bool rewardsTaken = true)
    {
        _world = new GameWorld();
        Device(platform, memoryMB, online);
        GameSetup.Initialize();
        if (rewardsTaken) TakeTodaysRewards();
        SceneManager.SceneLoaded += Record;
    }

    /// <summary>Stores today's calendar reward and daily bonus as taken.</summary>
    public static void TakeTodaysRewards()
    {
        PlayerKeys.IsfirstTime.Set(1);
        PlayerKeys.RewardReady.Set(2);
        BridalStudio.Game.Economy.GameDates.StoreShownDate(Clock.Now.Date);
        PlayerKeys.DailyBonusDontShowAgain.Set(0);
        PlayerKeys.DailyBonusLastTime.Set(BridalStudio.Game.Economy.GameDates.Instant(Clock.Now));
    }

    public HeadlessHost Host => _world.Host;

    /// <summary>The world of the current run, for a studio player to play in.</summary>
    public GameWorld World => _world;

    public TestPlatform Platform => _world.Platform;

    public string Scene => SceneManager.ActiveScene.Name;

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
        var store = Prefs.Store;
        var (platform, memory, reachable) = (Platform.Platform, Platform.SystemMemoryMB, Platform.Reachability != NetworkReachability.NotReachable);
        SceneManager.SceneLoaded -= Record;
        _world.Dispose();
        _world = new GameWorld();
        Prefs.Store = store;
        Device(platform, memory, online ?? reachable);
        GameSetup.Initialize();
        SceneManager.SceneLoaded += Record;
        _loaded.Clear();
        return this;
    }

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named {name}.");

    public bool Showing(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Taps a button as a pointer would and lets one frame pass.</summary>
    public FrontPlayer Tap(string name)
    {
        UiInput.Click(Find(name));
        Host.Frame();
        return this;
    }

    /// <summary>Presses and releases the back key.</summary>
    public FrontPlayer PressBack()
    {
        Input.KeyDown(Key.Escape);
        Host.Frame();
        Input.KeyUp(Key.Escape);
        Host.Frame();
        return this;
    }

    public FrontPlayer Wait(float seconds)
    {
        Host.Advance(seconds);
        return this;
    }

    /// <summary>Lets time pass until <paramref name="scene"/> is open and its objects have started.</summary>
    public FrontPlayer WaitFor(string scene)
    {
        for (float t = 0; Scene != scene; t += HeadlessHost.Step)
        {
            if (t > PatienceSeconds) throw new TimeoutException($"{scene} did not open; the scene is {Scene} after {string.Join(" → ", _loaded)}.");
            Host.Frame();
        }
        Host.Frame();
        return this;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= Record;
        _world.Dispose();
    }

    private void Record(Scene scene) => _loaded.Add(scene.Name);
}
