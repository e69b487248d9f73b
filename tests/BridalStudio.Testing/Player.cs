using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Studio;

namespace BridalStudio.Testing;

/// <summary>
/// A player of one game: finds what the scene shows and presses it as a finger would. The static members act on
/// the current game at once, for scripts that run their own frames (the benchmarks' play scripts);
/// <see cref="Player{TSelf}"/> adds the steps that let time pass on the world's headless host.
/// </summary>
public abstract class Player : IDisposable
{
    /// <summary>Long enough for anything a player waits for (the splash, the longest, takes about 5 s).</summary>
    public const float PatienceSeconds = 12f;

    private readonly bool _ownsWorld;
    private bool _disposed;

    protected Player(GameWorld world, bool ownsWorld)
    {
        World = world;
        _ownsWorld = ownsWorld;
    }

    /// <summary>The game she plays; a player who starts the game again plays in a new world.</summary>
    public GameWorld World { get; protected set; }

    public HeadlessHost Host => World.Host;

    public TestPlatform Platform => World.Platform;

    /// <summary>The name of the scene on screen.</summary>
    public string Scene => SceneManager.ActiveScene.Name;

    public static GameObject Find(string nameOrPath) =>
        GameObject.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object named {nameOrPath}.");

    public bool Showing(string nameOrPath) => GameObject.Find(nameOrPath) is { ActiveInHierarchy: true };

    public static void Press(string nameOrPath) => Press(Find(nameOrPath));

    /// <summary>
    /// Presses a button at once, as a finger's press and release at its centre would: a scrolling list that holds
    /// it is swiped first until the button can be pressed.
    /// </summary>
    public static void Press(GameObject button)
    {
        // The studio's rewarded-video offer pops up every few choices; a player in a hurry declines it.
        if (DressUp.instance?.RVInterPanel is { ActiveInHierarchy: true } && !button.Path.Contains("RVInterPanel"))
            UiInput.Click(Find("NoThanks"));
        var list = button.GetComponentInParent<ScrollView>();
        for (int swipe = 0; list != null && swipe < 40 && UiInput.WhyNotClickable(button) != null; swipe++)
        {
            var (x, y, w, h) = list.Transform.WorldRect;
            var centre = UiInput.CentreOf(button);
            // Drag the list against the way the button lies, as a finger would.
            float dx = list.Horizontal ? (centre.X > x + w / 2 ? -120 : 120) : 0;
            float dy = list.Vertical ? (centre.Y > y + h / 2 ? -120 : 120) : 0;
            list.MoveBy(new Vector2(dx, dy));
        }
        UiInput.Click(button);
    }

    /// <summary>Stores today's calendar reward and daily bonus as taken, so neither panel covers the hub.</summary>
    public static void TakeTodaysRewards()
    {
        PlayerKeys.IsfirstTime.Set(1);
        PlayerKeys.RewardReady.Set(2);
        GameDates.StoreShownDate(Clock.Now.Date);
        PlayerKeys.DailyBonusDontShowAgain.Set(0);
        PlayerKeys.DailyBonusLastTime.Set(GameDates.Instant(Clock.Now));
    }

    public virtual void Dispose()
    {
        if (_ownsWorld && !_disposed) World.Dispose();
        _disposed = true;
    }

    /// <summary>Where the game stands, for the message of a wait that ran out.</summary>
    protected virtual string Whereabouts => $"the scene is {Scene}";
}

/// <summary>
/// The steps of a player that let time pass on the headless host. Each returns the player as her own kind, so an
/// area's steps chain after these: <c>studio.Tap("SwitchBtn").Wear(WardrobeCategory.Crown).Done()</c>.
/// </summary>
public abstract class Player<TSelf> : Player where TSelf : Player<TSelf>
{
    protected Player(GameWorld world, bool ownsWorld) : base(world, ownsWorld) { }

    protected TSelf Self => (TSelf)this;

    public TSelf Tap(string nameOrPath) => Tap(Find(nameOrPath));

    /// <summary>Presses a button (swiping its list until it can be pressed) and lets one frame pass.</summary>
    public TSelf Tap(GameObject button)
    {
        Press(button);
        Host.Frame();
        return Self;
    }

    /// <summary>Presses and releases the back key.</summary>
    public TSelf PressBack()
    {
        Input.KeyDown(Key.Escape);
        Host.Frame();
        Input.KeyUp(Key.Escape);
        Host.Frame();
        return Self;
    }

    public TSelf Wait(float seconds)
    {
        Host.Advance(seconds);
        return Self;
    }

    /// <summary>Lets time pass until <paramref name="scene"/> is open and its objects have started.</summary>
    public TSelf WaitFor(string scene)
    {
        WaitFor($"{scene} to open", () => Scene == scene);
        Host.Frame();
        return Self;
    }

    /// <summary>Lets frames pass until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of game time naming <paramref name="what"/>.</summary>
    public TSelf WaitFor(string what, Func<bool> condition, float seconds = PatienceSeconds)
    {
        for (float t = 0; !condition(); t += HeadlessHost.Step)
        {
            if (t > seconds) throw new TimeoutException($"Waited {seconds} s for {what}; {Whereabouts}.");
            Host.Frame();
        }
        return Self;
    }
}
