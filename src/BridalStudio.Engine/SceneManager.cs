namespace BridalStudio.Engine;

/// <summary>
/// Scenes by name from a registry of builders. <see cref="LoadScene"/> switches before the next frame;
/// <see cref="LoadSceneAsync"/> builds the new scene while the current one keeps running and switches
/// between frames once it (and its prepared pictures) are ready.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> s_builders = new(StringComparer.Ordinal);

    /// <summary>Called with a freshly built scene; the switch waits for the returned task (sprite preparation).</summary>
    public static Func<Scene, Task?>? Preparer { get; set; }

    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised when the active scene has been unloaded, just before its successor goes live.</summary>
    public static event Action<Scene>? SceneUnloaded;

    public static void Register(string name, Action<Scene> builder) => s_builders[name] = builder;

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    public static IReadOnlyCollection<string> RegisteredScenes => s_builders.Keys;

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
        if (!s_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        if (rt.InFrame) rt.SceneState.PendingSync = name;
        else SwitchNow(rt, name);
    }

    /// <summary>Loads a scene in the background; the current scene keeps running until the switch.</summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        var rt = Runtime.Current;
        var load = new SceneLoad(name);
        if (!s_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return load;
        }
        rt.SceneState.PendingAsync.Add(load);
        return load;
    }

    private static SceneState State => Runtime.Current.SceneState;

    /// <summary>Runs between frames: finishes a pending load at once, builds or switches background loads.</summary>
    internal static void BetweenFrames(Runtime rt)
    {
        var st = rt.SceneState;
        if (st.PendingSync is { } sync)
        {
            st.PendingSync = null;
            foreach (var l in st.PendingAsync) l.Built?.Unload();
            st.PendingAsync.Clear();
            SwitchNow(rt, sync);
            return;
        }
        if (st.PendingAsync.Count == 0) return;
        var load = st.PendingAsync[0];
        if (load.Built == null)
        {
            load.Built = Build(rt, load.SceneName, live: false);
            load.BuiltFrame = rt.Time.FrameCount;
            load.Preparation = Preparer?.Invoke(load.Built);
            load.Progress = 0.9f;
            return;
        }
        bool prepared = load.Preparation == null || load.Preparation.IsCompleted;
        if (!prepared || !load.AllowSceneActivation || rt.Time.FrameCount <= load.BuiltFrame) return;
        st.PendingAsync.RemoveAt(0);
        Activate(rt, load.Built);
        load.Complete();
    }

    private static void SwitchNow(Runtime rt, string name)
    {
        var scene = Build(rt, name, live: false);
        var prep = Preparer?.Invoke(scene);
        if (prep != null && !prep.IsCompleted && !rt.IsHeadless) prep.Wait(TimeSpan.FromSeconds(10));
        Activate(rt, scene);
    }

    private static Scene Build(Runtime rt, string name, bool live)
    {
        var scene = new Scene(name, live);
        var previous = rt.SceneState.Building;
        rt.SceneState.Building = scene;
        try { s_builders[name](scene); }
        catch (Exception e) { Log.Error($"Building scene '{name}' failed: {e}"); }
        finally { rt.SceneState.Building = previous; }
        return scene;
    }

    private static void Activate(Runtime rt, Scene scene)
    {
        var old = rt.SceneState.Active;
        rt.SceneState.Active = scene;
        old.Unload();
        SceneUnloaded?.Invoke(old);
        scene.GoLive();
        Log.Message($"Scene loaded: {scene.Name}");
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Forgets every builder (tests).</summary>
    internal static void ClearRegistry() => s_builders.Clear();
}
