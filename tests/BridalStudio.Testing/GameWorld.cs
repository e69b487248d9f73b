using BridalStudio.Engine;

namespace BridalStudio.Testing;

/// <summary>
/// A fresh game for one test, as a new process would start it: a game context of its own (empty player
/// state, default settings, an empty log, the game's singletons and flags at their start values), recording
/// platform services, and a headless host running frames. The game is current in the flow that made it: the
/// test's constructor and its method, and the workers they start.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(RuntimeOptions? options = null)
    {
        Context = GameContext.Begin();
        Platform = BridalStudio.Engine.Platform.Reset();
        Host = new HeadlessHost(options ?? new RuntimeOptions { Headless = true, Seed = 1 });
    }

    public GameContext Context { get; }

    public HeadlessHost Host { get; }

    /// <summary>The platform services of this world: set the network, read the toasts.</summary>
    public TestPlatform Platform { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Ends this game and starts the next one over the same player state, as the game's next start would.</summary>
    public GameWorld Restart(RuntimeOptions? options = null)
    {
        var store = Prefs.Store;
        Dispose();
        var next = new GameWorld(options);
        Prefs.Store = store;
        return next;
    }

    public void Dispose() => Host.Dispose();
}
