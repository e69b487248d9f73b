/*
 * Checks the order of component callbacks, the timing of routines and the background loading of
 * scenes. Small components record their callbacks or count their steps, the tests move a
 * HeadlessHost on by frames or seconds, and the records are then compared with the expected order.
 * The host is a field, so it exists before a test body makes objects or registers scenes, and it
 * is disposed after each test.
 */
using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Awake_and_enable_come_at_once_start_before_first_update_and_reenabling_does_not_restart()
    {
        var go = new GameObject("A");
        // AddComponent runs Awake and OnEnable before it returns; Start is left for the next
        // frame.
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        _host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls);
        go.SetActive(false);
        go.SetActive(true);
        _host.Frame();
        // Hiding and showing adds OnDisable and OnEnable at once, and the second frame adds only
        // Update: Start runs once in a component's life, however often it is enabled.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update" }, r.Calls);
        // Destroy takes effect within the call, as no frame passes before the checks. OnDisable
        // must come just before OnDestroy.
        GameObject.Destroy(go);
        Assert.Equal("OnDestroy", r.Calls[^1]);
        Assert.Equal("OnDisable", r.Calls[^2]);
    }

    [Fact]
    public void An_object_under_an_inactive_parent_wakes_only_when_the_parent_is_shown()
    {
        var parent = new GameObject("P");
        // Hidden before the child is made, so AddComponent below must hold back even Awake.
        parent.SetActive(false);
        var child = new GameObject("C", parent.Transform);
        var r = child.AddComponent<Recorder>();
        _host.Frames(2);
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        _host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls);
    }

    private sealed class Waiter : Component
    {
        public int Scaled, Real, Frames;
        public IEnumerator WaitScaled() { yield return new WaitForSeconds(1f); Scaled++; }
        public IEnumerator WaitReal() { yield return new WaitForSecondsRealtime(1f); Real++; }
        /// <summary>
        /// Counts before it yields, so the count rises once when the routine starts and once more
        /// on each frame after that.
        /// </summary>
        public IEnumerator Count() { while (true) { Frames++; yield return null; } }
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_run()
    {
        var w = new GameObject("W").AddComponent<Waiter>();
        w.StartRoutine(w.WaitScaled());
        w.StartRoutine(w.WaitReal());
        Time.TimeScale = 0;
        // Long enough for a one second wait to end on the real clock, while the scaled clock
        // stands still at scale zero.
        _host.Advance(1.1f);
        Assert.Equal((0, 1), (w.Scaled, w.Real));
        Time.TimeScale = 1;
        _host.Advance(1.1f);
        Assert.Equal(1, w.Scaled);
    }

    [Fact]
    public void StopAllRoutines_and_destroying_the_object_end_routines()
    {
        var w = new GameObject("W").AddComponent<Waiter>();
        w.StartRoutine(w.Count());
        _host.Frames(3);
        // One count from StartRoutine, which runs to the first yield, plus one for each of the
        // three frames.
        Assert.Equal(4, w.Frames);
        w.StopAllRoutines();
        _host.Frames(3);
        Assert.Equal(4, w.Frames);
        w.StartRoutine(w.Count());
        GameObject.Destroy(w.GameObject);
        _host.Frames(3);
        // The second routine counted once as it started, 4 + 1 = 5; destroying its object ended it
        // before a frame could add more.
        Assert.Equal(5, w.Frames);
    }

    [Fact]
    public void A_background_load_keeps_the_old_scene_running_until_the_switch()
    {
        Recorder? old = null;
        SceneManager.Register("Old", _ => old = new GameObject("O").AddComponent<Recorder>());
        SceneManager.Register("New", _ => new GameObject("N").AddComponent<Recorder>());
        _host.Load("Old");
        var load = SceneManager.LoadSceneAsync("New");
        // Taken after the load is asked for, so a higher count later proves that the old scene
        // kept updating while the load was pending.
        int before = old!.Calls.Count(c => c == "Update");
        _host.Frame();
        Assert.Equal("Old", SceneManager.ActiveScene.Name);
        Assert.False(load.IsDone);
        _host.Frames(2);
        Assert.True(load.IsDone);
        Assert.Equal("New", SceneManager.ActiveScene.Name);
        Assert.True(old.Calls.Count(c => c == "Update") > before);
        Assert.Equal("OnDestroy", old.Calls[^1]);
    }

    [Fact]
    public void A_background_load_held_back_is_built_but_opens_only_once_allowed()
    {
        int built = 0;
        SceneManager.Register("Old", _ => new GameObject("O"));
        SceneManager.Register("New", _ => { built++; new GameObject("N").AddComponent<Recorder>(); });
        _host.Load("Old");
        var load = SceneManager.LoadSceneAsync("New");
        load.AllowSceneActivation = false;
        _host.Frames(10);
        // Building and opening are separate steps: the scene's builder has run once, yet the old
        // scene stays active and progress rests at 0.9 until opening is allowed.
        Assert.Equal((1, "Old", false, 0.9f), (built, SceneManager.ActiveScene.Name, load.IsDone, load.Progress));

        load.AllowSceneActivation = true;
        _host.Frame();
        Assert.Equal(("New", true, 1), (SceneManager.ActiveScene.Name, load.IsDone, built));
    }

    [Fact]
    public void A_background_load_asked_again_before_it_opens_is_the_same_load_and_opens_once()
    {
        int built = 0;
        var opened = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("O"));
        SceneManager.Register("New", _ => { built++; new GameObject("N"); });
        _host.Load("Old");
        // Subscribed after "Old" has loaded, so the list holds only what opens from here on.
        SceneManager.SceneLoaded += Opened;
        try
        {
            var first = SceneManager.LoadSceneAsync("New");
            var second = SceneManager.LoadSceneAsync("New");
            _host.Frames(10);

            Assert.Same(first, second);
            Assert.Equal(1, built);
            Assert.Equal(["New"], opened);
        }
        finally { SceneManager.SceneLoaded -= Opened; }

        void Opened(Scene s) => opened.Add(s.Name);
    }

    /// <summary>A loading screen: holds the load of the next scene back until it lets it go.</summary>
    private sealed class Holder : Component
    {
        public SceneLoad? Held;

        /// <summary>
        /// Runs in a frame after the loading screen has opened, so this load joins the queue behind
        /// loads that were asked for earlier.
        /// </summary>
        protected internal override void Start()
        {
            Held = SceneManager.LoadSceneAsync("Held");
            Held.AllowSceneActivation = false;
        }
    }

    [Fact]
    public void A_held_load_goes_with_the_scene_that_held_it_and_no_later_load_waits_behind_it()
    {
        Holder? holder = null;
        var opened = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("O"));
        SceneManager.Register("Holding", _ => holder = new GameObject("H").AddComponent<Holder>());
        foreach (var name in new[] { "Held", "Next", "Later" }) SceneManager.Register(name, _ => new GameObject(name));
        _host.Load("Old");
        SceneManager.SceneLoaded += Opened;
        try
        {
            // Asked for together: the loading screen opens first and holds its own load back behind the second.
            SceneManager.LoadSceneAsync("Holding");
            // The queue runs like this: "Holding" opens, its Start adds "Held" behind "Next", then
            // "Next" opens and replaces the scene that held the load. "Held" must go with that
            // scene, or "Later" would wait behind it for good.
            SceneManager.LoadSceneAsync("Next");
            _host.Frames(10);
            Assert.Equal(["Holding", "Next"], opened);

            SceneManager.LoadSceneAsync("Later");
            _host.Frames(10);

            Assert.Equal(["Holding", "Next", "Later"], opened);
            // Permission given too late must not bring the dropped load back: "Later" stays active
            // and the load never reports itself done.
            holder!.Held!.AllowSceneActivation = true;
            _host.Frames(10);
            Assert.Equal("Later", SceneManager.ActiveScene.Name);
            Assert.False(holder.Held.IsDone);
        }
        finally { SceneManager.SceneLoaded -= Opened; }

        void Opened(Scene s) => opened.Add(s.Name);
    }
}
