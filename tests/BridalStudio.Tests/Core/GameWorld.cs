using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Tests.Core;

/// <summary>
/// A fresh game process for one test: empty player state, default settings, recording platform
/// services, the game's statics back at their start values, and a headless host running frames.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(RuntimeOptions? options = null)
    {
        Prefs.Store = new MemoryPrefsStore();
        Settings.Reset();
        Platform = BridalStudio.Engine.Platform.Reset();
        GameStatics.Reset();
        Log.Clear();
        Host = new HeadlessHost(options ?? new RuntimeOptions { Headless = true, Seed = 1 });
    }

    public HeadlessHost Host { get; }

    /// <summary>The platform services of this world: set the network, read the toasts.</summary>
    public TestPlatform Platform { get; }

    public Runtime Runtime => Host.Runtime;

    public void Dispose() => Host.Dispose();
}
