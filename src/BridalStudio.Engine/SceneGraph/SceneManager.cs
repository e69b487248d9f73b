using System.Collections;
using System.Diagnostics;

namespace BridalStudio.Engine;

/// <summary>
/// Scenes by name from a registry of builders, each game its own. <see cref="LoadScene"/> switches before the next frame;
/// <see cref="LoadSceneAsync"/> builds the new scene while the current one keeps running and switches
/// between frames once it (and its prepared pictures) are ready. A builder may yield between groups of
/// objects: a background load then builds a slice of the scene between frames, within the runtime's
/// build budget, so a large scene never costs one long frame.
/// </summary>
public static class SceneManager
{
    private static readonly GameLocal<Registry> s_registry = new(() => new Registry());

    private static Dictionary<string, Func<Scene, IEnumerable>> Builders => s_registry.Value.Builders;

    /// <summary>Called with a freshly built scene; the switch waits for the returned task (sprite preparation).</summary>
    public static Func<Scene, Task?>? Preparer
    {
        get => s_registry.Value.Preparer;
        set => s_registry.Value.Preparer = value;
    }

    /// <summary>How long a window's frame spends building a background load: the loading screen keeps its pace.</summary>
    public static TimeSpan DefaultBuildBudget { get; } = TimeSpan.FromMilliseconds(5);

    public static event Action<Scene>? SceneLoaded
    {
        add => s_registry.Value.SceneLoaded += value;
        remove => s_registry.Value.SceneLoaded -= value;
    }

    /// <summary>Raised when the active scene has been unloaded, just before its successor goes live.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => s_registry.Value.SceneUnloaded += value;
        remove => s_registry.Value.SceneUnloaded -= value;
    }

    public static void Register(string name, Action<Scene> builder) => Builders[name] = scene => Whole(builder, scene);

    /// <summary>
    /// Registers a builder that yields between groups of objects, where a background build may pause for a frame.
    /// A name of its own, so that a one-shot lambda that happens to return a collection is never taken for one.
    /// </summary>
    public static void RegisterInSteps(string name, Func<Scene, IEnumerable> builder) => Builders[name] = builder;

    private static IEnumerable Whole(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> RegisteredScenes => Builders.Keys;

    public static Scene ActiveScene => State.Active;

    public static Scene GetActiveScene() => State.Active;

    /// <summary>The scene that holds objects marked to survive scene loads.</summary>
    public static Scene PersistentScene => State.Persistent;

    public static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return State.Active;
            yield return State.Persistent;
        }
    }

    /// <summary>The scene that a new GameObject joins: the one being built, else the active one.</summary>
    internal static Scene? SceneForNewObjects => Runtime.CurrentOrNull is { } rt ? rt.SceneState.Building ?? rt.SceneState.Active : null;

    /// <summary>Loads a scene at once: the switch happens at the end of the current frame, or now outside a frame.</summary>
    public static void LoadScene(string name)
    {
        var rt = Runtime.Current;
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        if (rt.InFrame) rt.SceneState.PendingSync = name;
        else
        {
            // Between frames as in a frame: a scene loaded at once overtakes the background loads.
            AbandonBackgroundLoads(rt.SceneState);
            SwitchNow(rt, name);
        }
    }

    /// <summary>
    /// Loads a scene in the background; the current scene keeps running until the switch. A scene asked for again
    /// before its load has opened (a double click) is that same load, so it opens once.
    /// </summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        var rt = Runtime.Current;
        var st = rt.SceneState;
        if (st.PendingAsync.Find(l => l.SceneName == name) is { } pending) return pending;
        var load = new SceneLoad(name) { AskedBy = st.Active };
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return load;
        }
        st.PendingAsync.Add(load);
        // The real build pays for what a warm-up of the same scene would.
        if (st.WarmUp?.SceneName == name)
        {
            st.WarmUp.Abandon();
            st.WarmUp = null;
        }
        return load;
    }

    /// <summary>
    /// Builds a scene that a load at once may soon open, a slice between frames as a background load is built,
    /// and throws it away. A scene's first build in a run pays for code, pictures and texts met for the first time;
    /// a later build finds them ready and fits a frame. Only where frames have a build budget (a window), only for
    /// a scene not built before in this run, and never ahead of a real load, which stops it.
    /// </summary>
    public static void WarmUp(string name)
    {
        var rt = Runtime.Current;
        var st = rt.SceneState;
        if (rt.Options.SceneBuildBudget == null || !Builders.ContainsKey(name) || st.BuiltOnce.Contains(name) || st.WarmUp != null) return;
        st.WarmUp = new SceneLoad(name) { IsWarmUp = true };
    }

    private static SceneState State => Runtime.Current.SceneState;

    /// <summary>Runs between frames: finishes a pending load at once, builds or switches background loads.</summary>
    internal static void BetweenFrames(Runtime rt)
    {
        var st = rt.SceneState;
        if (st.PendingSync is { } sync)
        {
            st.PendingSync = null;
            AbandonBackgroundLoads(st);
            SwitchNow(rt, sync);
            return;
        }
        if (st.PendingAsync.Count == 0)
        {
            WarmUpSlice(rt, st);
            return;
        }
        var load = st.PendingAsync[0];
        if (load.BuiltFrame < 0)
        {
            long t = FramePhases.Begin();
            bool built = BuildSlice(rt, load);
            FramePhases.End(FramePhase.SceneBuild, t);
            if (!built) return;
            load.BuiltFrame = rt.Time.FrameCount;
            t = FramePhases.Begin();
            load.Preparation = Preparer?.Invoke(load.Built!);
            FramePhases.End(FramePhase.ScenePrepare, t);
            load.Progress = 0.9f;
            return;
        }
        bool prepared = load.Preparation == null || load.Preparation.IsCompleted;
        if (!prepared || !load.AllowSceneActivation || rt.Time.FrameCount <= load.BuiltFrame) return;
        st.PendingAsync.RemoveAt(0);
        long began = FramePhases.Begin();
        Activate(rt, load.Built!);
        FramePhases.End(FramePhase.SceneSwitch, began);
        load.Complete();
    }

    internal static void AbandonBackgroundLoads(SceneState st)
    {
        foreach (var l in st.PendingAsync) l.Abandon();
        st.PendingAsync.Clear();
        st.WarmUp?.Abandon();
        st.WarmUp = null;
    }

    private static void WarmUpSlice(Runtime rt, SceneState st)
    {
        if (st.WarmUp is not { } warm) return;
        long t = FramePhases.Begin();
        if (BuildSlice(rt, warm))
        {
            warm.Abandon();
            st.WarmUp = null;
        }
        FramePhases.End(FramePhase.SceneBuild, t);
    }

    private static void SwitchNow(Runtime rt, string name)
    {
        long t = FramePhases.Begin();
        var scene = Build(rt, name, live: false);
        FramePhases.End(FramePhase.SceneBuild, t);
        t = FramePhases.Begin();
        var prep = Preparer?.Invoke(scene);
        if (prep != null && !prep.IsCompleted && !rt.IsHeadless) prep.Wait(TimeSpan.FromSeconds(10));
        FramePhases.End(FramePhase.ScenePrepare, t);
        t = FramePhases.Begin();
        Activate(rt, scene);
        FramePhases.End(FramePhase.SceneSwitch, t);
    }

    private static Scene Build(Runtime rt, string name, bool live)
    {
        var scene = new Scene(name, live);
        rt.SceneState.BuiltOnce.Add(name);
        var steps = StepsOf(Builders[name], scene);
        try
        {
            while (Step(rt, scene, steps)) { }
        }
        finally { (steps as IDisposable)?.Dispose(); }
        return scene;
    }

    /// <summary>
    /// Builds the next part of a background load: one group of objects at least, then more while the runtime's
    /// build budget lasts. True once the scene is whole.
    /// </summary>
    private static bool BuildSlice(Runtime rt, SceneLoad load)
    {
        if (load.Built == null)
        {
            load.Built = new Scene(load.SceneName, live: false);
            rt.SceneState.BuiltOnce.Add(load.SceneName);
            load.Steps = StepsOf(Builders[load.SceneName], load.Built);
            load.BuildStarted = rt.Time.FrameCount;
        }
        var budget = rt.Options.SceneBuildBudget ?? Timeout.InfiniteTimeSpan;
        long began = Stopwatch.GetTimestamp();
        bool more;
        do more = Step(rt, load.Built, load.Steps!);
        while (more && (budget == Timeout.InfiniteTimeSpan || Stopwatch.GetElapsedTime(began) < budget));
        load.BuildMilliseconds += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (more) return false;
        load.EndSteps();
        int frames = rt.Time.FrameCount - load.BuildStarted + 1;
        if (frames > 1 || load.IsWarmUp)
            Log.Message($"Scene {(load.IsWarmUp ? "built ahead" : "built in the background")}: {load.SceneName}, {load.BuildMilliseconds:0} ms over {frames} frames");
        return true;
    }

    /// <summary>
    /// A builder's groups, the builder itself called at the first step: whatever it does or throws before its first
    /// yield happens inside a step, with its objects joining its scene.
    /// </summary>
    private static IEnumerator StepsOf(Func<Scene, IEnumerable> builder, Scene scene)
    {
        foreach (var step in builder(scene)) yield return step;
    }

    /// <summary>Runs one group of a builder with new objects joining its scene; false when the builder is done or failed.</summary>
    private static bool Step(Runtime rt, Scene scene, IEnumerator steps)
    {
        var previous = rt.SceneState.Building;
        rt.SceneState.Building = scene;
        try { return steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Error($"Building scene '{scene.Name}' failed: {e}");
            return false;
        }
        finally { rt.SceneState.Building = previous; }
    }

    private static void Activate(Runtime rt, Scene scene)
    {
        var st = rt.SceneState;
        var old = st.Active;
        st.Active = scene;
        // A load the old scene held back (a loading screen waiting for its bar) has no one left to let it open;
        // kept, it would hold every later load behind it for good.
        st.PendingAsync.RemoveAll(l =>
        {
            if (l.AskedBy != old || l.AllowSceneActivation) return false;
            l.Abandon();
            return true;
        });
        old.Unload();
        s_registry.Value.SceneUnloaded?.Invoke(old);
        scene.GoLive();
        Log.Message($"Scene loaded: {scene.Name}");
        s_registry.Value.SceneLoaded?.Invoke(scene);
    }

    /// <summary>Forgets every builder (tests).</summary>
    internal static void ClearRegistry() => Builders.Clear();

    /// <summary>One game's scenes by name and the listeners to its scene changes.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, Func<Scene, IEnumerable>> Builders = new(StringComparer.Ordinal);
        public Func<Scene, Task?>? Preparer;
        public Action<Scene>? SceneLoaded;
        public Action<Scene>? SceneUnloaded;
    }
}
