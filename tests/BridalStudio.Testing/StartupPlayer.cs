using System.Diagnostics;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Testing;

/// <summary>
/// Plays the start of the game over a data folder of its own, as the backend services see it: the splash with its
/// remote configuration, app-open ads and consent request, the application going to the background and back, and the
/// next start over the same folder. Online services answer in real time, so <see cref="WaitReal"/> runs frames until
/// they have.
/// </summary>
public sealed class StartupPlayer : Player<StartupPlayer>
{
    private Action? _configure;
    private bool _online;

    /// <param name="dataDir">A folder the test made; the player state, the log and the kept remote values go there.</param>
    public StartupPlayer(string dataDir, bool online = true) : base(NewWorld(dataDir), ownsWorld: true)
    {
        DataDir = dataDir;
        Setup(online);
    }

    public string DataDir { get; }

    /// <summary>The log's lines so far, oldest first.</summary>
    public static List<string> LogLines => Log.Lines.Select(l => l.Text).ToList();

    /// <summary>Applies settings (or any set-up of the game) now and again at each restart.</summary>
    public StartupPlayer Configure(Action configure)
    {
        _configure += configure;
        configure();
        return this;
    }

    public StartupPlayer Online(bool online)
    {
        _online = online;
        Platform.Reachability = online ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;
        return this;
    }

    /// <summary>Starts the run at the splash.</summary>
    public StartupPlayer StartAtSplash()
    {
        Host.Load(SplashScene.Name);
        return this;
    }

    /// <summary>Accepts the splash's privacy policy, as a first start asks.</summary>
    public StartupPlayer AcceptPolicy() => Tap("Accept");

    /// <summary>Ends this run and starts the game again over the same data folder, with the same set-up.</summary>
    public StartupPlayer Restart(bool? online = null)
    {
        World.Dispose();
        World = NewWorld(DataDir);
        Setup(online ?? _online);
        _configure?.Invoke();
        return this;
    }

    /// <summary>The player leaves the game (home key) or comes back to it.</summary>
    public StartupPlayer ToBackground()
    {
        Host.SendToBackground(true);
        Host.Frame();
        return this;
    }

    public StartupPlayer ToForeground()
    {
        Host.SendToBackground(false);
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, for at most <paramref name="seconds"/> of real time.</summary>
    public StartupPlayer WaitReal(string what, Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Waited {seconds} s of real time for {what}; {Whereabouts}.");
            Host.Frame();
            Thread.Sleep(2);
        }
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until the log has a line <paramref name="line"/>.</summary>
    public StartupPlayer WaitForLine(string line, double seconds = 10) => WaitReal($"the log line \"{line}\"", () => Log.Contains(line), seconds);

    /// <summary>The full-screen ad on screen, if any.</summary>
    public static SimulatedAd? AdOnScreen => SimulatedAdNetwork.Instance?.Current;

    protected override string Whereabouts => $"the scene is {Scene}; the log ends: {string.Join(" | ", LogLines.TakeLast(8))}";

    private static GameWorld NewWorld(string dataDir) => new(new RuntimeOptions { Headless = true, Seed = 1, DataDir = dataDir });

    private void Setup(bool online)
    {
        Online(online);
        GameSetup.Initialize();
        TakeTodaysRewards();
    }
}
