using System.Collections.Concurrent;
using System.Reflection;

namespace BridalStudio.Engine;

/// <summary>
/// One game world: scenes, time, routines, live components and the services the engine offers.
/// Hosts create one and call <see cref="Tick"/> once per frame. Order inside a frame: pending starts,
/// input, updates, routines, tweens, trigger contacts, end-of-frame waits; scene switches happen after.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly ConcurrentDictionary<Type, bool> s_overridesUpdate = new();

    private readonly List<Component> _updaters = new();
    private readonly HashSet<Component> _updaterSet = new();
    private Component[] _updateSnapshot = Array.Empty<Component>();
    private bool _updatersDirty;
    private readonly List<Component> _pendingStart = new();
    private readonly ConcurrentQueue<Action> _posted = new();

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Context = GameContext.Current;
        Context.Runtime = this;
        Time = new GameTime();
        Routines = new RoutineRunner(this);
        Clock = new GameClock(() => Time.RealTime);
        if (Options.Now is { } now) Clock.Set(now);
        GameRandom.Reseed(Options.Seed);
        OpenDataFolder();
    }

    /// <summary>The runtime the current game runs in. Engine statics (time, scenes, input) read it.</summary>
    public static Runtime Current => GameContext.Current.Runtime ?? throw new InvalidOperationException("No runtime is running.");

    public static Runtime? CurrentOrNull => GameContext.Current.Runtime;

    /// <summary>The game this runtime runs: made current for its frames and its end, whoever calls them.</summary>
    public GameContext Context { get; }

    public RuntimeOptions Options { get; }

    public GameTime Time { get; }

    public RoutineRunner Routines { get; }

    public GameClock Clock { get; }

    /// <summary>True when no window draws the frames (tests, the automation driver).</summary>
    public bool IsHeadless => Options.Headless;

    /// <summary>True between the start and the end of <see cref="Tick"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    internal SceneState SceneState { get; } = new();

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Tick(float realDelta)
    {
        using var game = Context.Enter();
        InFrame = true;
        try
        {
            FramePhases.Reset();
            Time.Advance(realDelta);
            RunPosted();
            RunPendingStarts();
            InputState.Process();
            RunUpdates();
            StepRoutines();
            StepTweens();
            StepPhysics();
            Routines.StepEndOfFrame();
        }
        finally
        {
            InFrame = false;
        }
        SceneManager.BetweenFrames(this);
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the game's thread at the start of the next frame: how a worker (a launcher
    /// watched in the background, say) hands its answer to the game. Safe to call from any thread.
    /// </summary>
    public void Post(Action action) => _posted.Enqueue(action);

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Error($"A posted action failed: {e}"); }
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var c in LiveComponents()) c.Safe(() => c.OnApplicationPause(paused), "OnApplicationPause");
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        foreach (var c in LiveComponents()) c.Safe(() => c.OnApplicationFocus(focused), "OnApplicationFocus");
    }

    /// <summary>Every awake, enabled component of an active object in the loaded scenes.</summary>
    public IEnumerable<Component> LiveComponents() =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).Where(go => go.ActiveInHierarchy)
            .SelectMany(go => go.Components.ToArray()).Where(c => c.IsActiveAndEnabled).ToArray();

    internal void AddLive(Component c)
    {
        if (!OverridesUpdate(c.GetType())) return;
        if (_updaterSet.Add(c))
        {
            _updaters.Add(c);
            _updatersDirty = true;
        }
    }

    internal void RemoveLive(Component c)
    {
        if (_updaterSet.Remove(c))
        {
            _updaters.Remove(c);
            _updatersDirty = true;
        }
    }

    internal void ScheduleStart(Component c)
    {
        if (!_pendingStart.Contains(c)) _pendingStart.Add(c);
    }

    internal void ObjectDestroyed(GameObject go) => KillTweensOf(go);

    private void RunPendingStarts()
    {
        long began = FramePhases.Begin();
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) continue;
                c.RunStart();
            }
        }
        FramePhases.End(FramePhase.Starts, began);
    }

    private void RunUpdates()
    {
        long began = FramePhases.Begin();
        if (_updatersDirty)
        {
            _updateSnapshot = _updaters.ToArray();
            _updatersDirty = false;
        }
        foreach (var c in _updateSnapshot)
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            // Called in place rather than through Safe: a delegate per component per frame is garbage.
            try { c.Update(); }
            catch (Exception e) { c.LogFailure("Update", e); }
        }
        FramePhases.End(FramePhase.Updates, began);
    }

    private void StepRoutines()
    {
        long began = FramePhases.Begin();
        Routines.Step();
        FramePhases.End(FramePhase.Routines, began);
    }

    private static bool OverridesUpdate(Type t) => s_overridesUpdate.GetOrAdd(t, type =>
        type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    public void Dispose()
    {
        using var game = Context.Enter();
        // Objects are destroyed first: what their OnDisable and OnDestroy write still reaches the store.
        SceneManager.AbandonBackgroundLoads(SceneState);
        SceneState.Active.Unload();
        SceneState.Persistent.Unload();
        CloseServices();
        if (Context.Runtime == this) Context.Runtime = null;
    }
}
