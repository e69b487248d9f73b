/*
 * Drives background scene loads and warm-ups on a headless host with a build budget of zero, where
 * a builder registered in steps advances by one yielded group a frame, so a test can stop at a
 * chosen point of a build by counting frames. Groups makes the objects of the invented scenes and
 * logs each one, and their Recorder components log waking and updating to the same list, whose
 * order and gaps the tests check. For the game's own scenes, LoadInBackground runs a load to its
 * end and Describe turns the result into text to compare. SceneManager and Log are static, so each
 * test works inside a host or world that it disposes.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Engine;

/// <summary>
/// A scene loaded in the background is built a group of objects at a time between frames, so the window never
/// spends one long frame on it; what the player gets must be the scene a one-shot build gives.
/// </summary>
public sealed class SlicedBuildTests
{
    /// <summary>One group of objects a frame: the slowest a window's budget could ever build.</summary>
    private static readonly RuntimeOptions Sliced = new() { Headless = true, Seed = 1, SceneBuildBudget = TimeSpan.Zero };

    /// <summary>
    /// xUnit finds this through MemberData, which needs a public static member. The names come from
    /// the scene classes, so renaming a scene does not break the list.
    /// </summary>
    public static TheoryData<string> GameScenes() =>
    [
        MainSelectionScene.Name, StudioScene.FreeMode, StudioScene.Competition, SceneFlow.ClosedClothes,
        EventSelectionScene.FreeModeName, WeddingEvents.All[0].Scene,
    ];

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void A_scene_built_over_many_frames_is_the_scene_a_one_shot_build_gives(string scene)
    {
        // Both loads use seed 1, so choices drawn from the seeded random source cannot make the
        // two texts differ.
        var (whole, _) = LoadInBackground(scene, new RuntimeOptions { Headless = true, Seed = 1 });
        var (sliced, frames) = LoadInBackground(scene, Sliced);

        // Proves that the build really was spread out; otherwise the comparison below could pass
        // on two one-shot builds.
        Assert.True(frames > 2, $"{scene} was built in {frames} frames");
        Assert.Equal(whole, sliced);
    }

    [Fact]
    public void The_old_scene_keeps_running_while_the_new_one_is_built_and_the_new_one_wakes_only_when_it_opens()
    {
        using var host = new HeadlessHost(Sliced);
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old").AddComponent<Recorder>().Log = events);
        SceneManager.RegisterInSteps("New", s => Groups(s, 3, events));
        host.Load("Old");

        var load = SceneManager.LoadSceneAsync("New");
        // Three frames run the three groups, but the builder has yielded after the last one and
        // not yet returned, so the load is not done and the old scene is still active.
        host.Frames(3);
        Assert.Equal(("Old", false), (SceneManager.ActiveScene.Name, load.IsDone));
        Assert.Equal(["built New0", "built New1", "built New2"], events.Where(e => e.StartsWith("built", StringComparison.Ordinal)));
        Assert.DoesNotContain(events, e => e.StartsWith("Awake New", StringComparison.Ordinal));
        Assert.Contains("Update Old", events);

        // The next step finds the builder finished, and the scene is open by the end of these two
        // frames. The objects wake only now, in the order they were built.
        host.Frames(2);
        Assert.Equal(("New", true), (SceneManager.ActiveScene.Name, load.IsDone));
        Assert.Equal(["Awake New0", "Awake New1", "Awake New2"], events.Where(e => e.StartsWith("Awake New", StringComparison.Ordinal)));
        Assert.Equal(3, SceneManager.ActiveScene.RootObjects.Count);
    }

    [Fact]
    public void A_second_background_load_asked_during_a_build_opens_after_the_first()
    {
        using var host = new HeadlessHost(Sliced);
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("First", s => Groups(s, 4, events));
        SceneManager.RegisterInSteps("Second", s => Groups(s, 2, events));
        host.Load("Old");
        var opened = new List<string>();
        // The event is static, so the handler has to come off in the finally block, or it would go
        // on being called by later tests.
        SceneManager.SceneLoaded += Opened;
        try
        {
            var first = SceneManager.LoadSceneAsync("First");
            host.Frames(2);
            // First has two of its four groups by now. The new request neither replaces it nor
            // mixes with it: First opens, then Second, whose two objects are the only roots left.
            var second = SceneManager.LoadSceneAsync("Second");
            host.Frames(20);

            Assert.Equal(["First", "Second"], opened);
            Assert.True(first.IsDone && second.IsDone);
            Assert.Equal(2, SceneManager.ActiveScene.RootObjects.Count);
        }
        finally { SceneManager.SceneLoaded -= Opened; }

        void Opened(Scene s) => opened.Add(s.Name);
    }

    [Fact]
    public void A_scene_loaded_at_once_during_a_build_drops_the_half_built_scene_which_never_wakes()
    {
        using var host = new HeadlessHost(Sliced);
        // The log is shared by the process, so errors from earlier tests must go before the check
        // below that there are none.
        Log.Clear();
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Slow", s => Groups(s, 5, events));
        SceneManager.Register("Home", _ => new GameObject("Home").AddComponent<Recorder>().Log = events);
        host.Load("Old");

        var slow = SceneManager.LoadSceneAsync("Slow");
        host.Frames(2);
        // Two of the five groups exist at this point. An immediate load abandons them, and the ten
        // frames that follow would reveal a build that was still going on.
        SceneManager.LoadScene("Home");
        host.Frames(10);

        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        // A dropped load does not become done, so code that waits for IsDone alone would go on
        // waiting.
        Assert.False(slow.IsDone);
        Assert.Equal(["built Slow0", "built Slow1"], events.Where(e => e.StartsWith("built", StringComparison.Ordinal)));
        Assert.DoesNotContain(events, e => e.Contains("Slow", StringComparison.Ordinal) && !e.StartsWith("built", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Leaving_the_loading_screen_for_the_hub_while_the_studio_is_built_opens_the_hub_whole()
    {
        using var world = new GameWorld(Sliced);
        GameSetup.Initialize();
        // This is the scene that the loading screen goes on to build, so it must be set before
        // that screen is loaded.
        GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
        world.Host.Load(SceneFlow.IntoStudio);
        world.Host.Frames(3);
        Assert.Equal(SceneFlow.IntoStudio, SceneManager.ActiveScene.Name);

        SceneManager.LoadScene(MainSelectionScene.Name);
        // At 60 frames a second this is five seconds of play, time enough for a studio load left
        // behind to open over the hub.
        world.Host.Frames(5 * 60);

        Assert.Equal(MainSelectionScene.Name, SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Canvas/FreeModeBtn"));
        Assert.Null(GameObject.Find("DressUp"));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_game_closing_during_a_build_ends_cleanly()
    {
        var events = new List<string>();
        using (var host = new HeadlessHost(Sliced))
        {
            SceneManager.Register("Old", _ => new GameObject("Old"));
            SceneManager.RegisterInSteps("Slow", s => Groups(s, 5, events));
            host.Load("Old");
            SceneManager.LoadSceneAsync("Slow");
            host.Frames(2);
        }
        // Checked after the host is disposed: closing must neither throw nor run the three
        // remaining groups.
        Assert.Equal(["built Slow0", "built Slow1"], events);
    }

    /// <summary>
    /// Runs with the zero budget and with none, since a failing builder must end the same way in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_builder_that_fails_part_way_opens_what_it_built_with_the_failure_in_the_log(bool sliced)
    {
        using var host = new HeadlessHost(sliced ? Sliced : new RuntimeOptions { Headless = true, Seed = 1 });
        Log.Clear();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Broken", Failing);
        host.Load("Old");

        SceneManager.LoadSceneAsync("Broken");
        host.Frames(10);

        Assert.Equal("Broken", SceneManager.ActiveScene.Name);
        // What was made before the exception is kept and the scene still opens, so the game is not
        // stuck on the old one.
        Assert.Equal(["Part0", "Part1"], SceneManager.ActiveScene.RootObjects.Select(o => o.Name));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Building scene 'Broken' failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_builder_that_throws_before_its_first_group_opens_an_empty_scene(bool sliced)
    {
        using var host = new HeadlessHost(sliced ? Sliced : new RuntimeOptions { Headless = true, Seed = 1 });
        Log.Clear();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        // This throws when the builder is called, before there is any sequence to step through,
        // unlike Failing, which throws while it is being stepped.
        SceneManager.RegisterInSteps("Broken", _ => throw new InvalidOperationException("no catalogue"));
        host.Load("Old");

        SceneManager.LoadSceneAsync("Broken");
        host.Frames(5);

        Assert.Equal(("Broken", 0), (SceneManager.ActiveScene.Name, SceneManager.ActiveScene.RootObjects.Count));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no catalogue", StringComparison.Ordinal));
    }

    /// <summary>
    /// As an iterator it runs nothing until its first step. Steps one and two make a part each, and
    /// the third throws.
    /// </summary>
    private static IEnumerable Failing(Scene scene)
    {
        new GameObject("Part0");
        yield return null;
        new GameObject("Part1");
        yield return null;
        throw new InvalidOperationException("a picture is missing");
    }

    [Fact]
    public void A_scene_built_ahead_is_thrown_away_unwoken_and_a_later_load_builds_it_afresh()
    {
        using var host = new HeadlessHost(Sliced);
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Ahead", s => Groups(s, 3, events));
        host.Load("Old");

        SceneManager.WarmUp("Ahead");
        host.Frames(10);
        // The only root is the old scene's own object, so what the warm-up built has not leaked
        // into the active scene.
        Assert.Equal(("Old", 1), (SceneManager.ActiveScene.Name, SceneManager.ActiveScene.RootObjects.Count));
        Assert.Equal(["built Ahead0", "built Ahead1", "built Ahead2"], events);

        // A second warm-up of the same scene does nothing, so the count stays at three after ten
        // more frames.
        SceneManager.WarmUp("Ahead");
        host.Frames(10);
        Assert.Equal(3, events.Count);

        events.Clear();
        host.Load("Ahead");
        // The real load reuses nothing from the warm-up: all three groups are built again, and all
        // are built before the first one wakes.
        Assert.Equal(["built Ahead0", "built Ahead1", "built Ahead2", "Awake Ahead0", "Awake Ahead1", "Awake Ahead2"], events.Where(e => !e.StartsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_background_load_goes_before_a_scene_built_ahead_and_a_load_at_once_stops_it()
    {
        using var host = new HeadlessHost(Sliced);
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Ahead", s => Groups(s, 4, events));
        SceneManager.RegisterInSteps("Next", s => Groups(s, 2, events));
        SceneManager.Register("Home", _ => new GameObject("Home"));
        host.Load("Old");

        SceneManager.WarmUp("Ahead");
        host.Frame();
        SceneManager.LoadSceneAsync("Next");
        // These four frames all go to Next: two groups, the end of its builder and the opening.
        // The warm-up stands still at Ahead0 meanwhile.
        host.Frames(4);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.Equal(["built Ahead0", "built Next0", "built Next1"], events.Where(e => e.StartsWith("built", StringComparison.Ordinal)));

        // With no load pending the warm-up carries on from where it stopped and builds Ahead1. The
        // load of Home then ends it, so Ahead2 and Ahead3 are not built.
        host.Frame();
        SceneManager.LoadScene("Home");
        host.Frames(10);
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        Assert.Equal(["built Ahead0", "built Next0", "built Next1", "built Ahead1"], events.Where(e => e.StartsWith("built", StringComparison.Ordinal)));
        Assert.DoesNotContain(events, e => e.StartsWith("Awake Ahead", StringComparison.Ordinal));
    }

    [Fact]
    public void A_background_load_of_the_scene_being_built_ahead_ends_the_warm_up()
    {
        using var host = new HeadlessHost(Sliced);
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Ahead", s => Groups(s, 3, events));
        host.Load("Old");

        SceneManager.WarmUp("Ahead");
        host.Frame();
        // The load starts its own build instead of taking over the half-built one, so Ahead0 is
        // logged twice. The warm-up does not resume afterwards, or more lines would follow within
        // the 20 frames.
        SceneManager.LoadSceneAsync("Ahead");
        host.Frames(20);

        Assert.Equal("Ahead", SceneManager.ActiveScene.Name);
        Assert.Equal(["built Ahead0", "built Ahead0", "built Ahead1", "built Ahead2"], events.Where(e => e.StartsWith("built", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_build_budget_nothing_is_built_ahead()
    {
        // The default options set no budget, and WarmUp then does nothing at all, whereas a
        // background load without a budget still builds its scene.
        using var host = new HeadlessHost();
        var events = new List<string>();
        SceneManager.Register("Old", _ => new GameObject("Old"));
        SceneManager.RegisterInSteps("Ahead", s => Groups(s, 2, events));
        host.Load("Old");

        SceneManager.WarmUp("Ahead");
        host.Frames(5);

        Assert.Empty(events);
    }

    /// <summary>A builder of <paramref name="count"/> root objects, one a group, each with a recorder.</summary>
    private static IEnumerable Groups(Scene scene, int count, List<string> events)
    {
        for (int i = 0; i < count; i++)
        {
            // The shared list is assigned after AddComponent, so an object's wake line reaches it
            // only because Awake waits until the scene opens. Waking inside AddComponent would
            // write to the recorder's private list and be lost.
            new GameObject(scene.Name + i).AddComponent<Recorder>().Log = events;
            events.Add($"built {scene.Name}{i}");
            // There is a yield after the last object too, so a builder of count groups needs count
            // + 1 steps to finish.
            yield return null;
        }
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Starts as a list of its own, so a recorder that nobody has given a shared list can still
        /// log without a null check.
        /// </summary>
        public List<string> Log = new();

        protected internal override void Awake() => Log.Add("Awake " + GameObject.Name);

        protected internal override void Update()
        {
            // Logs the first update only, so the list does not grow with the number of frames run.
            if (!Log.Contains("Update " + GameObject.Name)) Log.Add("Update " + GameObject.Name);
        }
    }

    /// <summary>Loads a game scene in the background from an empty scene; returns the scene as it opens, as text, and the frames it took.</summary>
    private static (string Scene, int Frames) LoadInBackground(string scene, RuntimeOptions options)
    {
        using var world = new GameWorld(options);
        GameSetup.Initialize();
        FrontPlayer.TakeTodaysRewards();
        GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
        SceneManager.LoadSceneAsync(scene);
        int frames = 0;
        // The cap ends the loop if the scene never opens, and the text then describes whichever
        // scene is still active. Otherwise the loop stops on the frame that opens the scene, so
        // fast and slow builds are described at the same moment of their life.
        while (SceneManager.ActiveScene.Name != scene && frames < 200)
        {
            world.Host.Frame();
            frames++;
        }
        return (Describe(SceneManager.ActiveScene), frames);
    }

    /// <summary>Every object of a scene with what a player could see of it: place, size, state, pictures, texts, components.</summary>
    private static string Describe(Scene scene)
    {
        var text = new StringBuilder();
        // The numbers are written the same way on every machine, whatever its regional settings.
        var ic = CultureInfo.InvariantCulture;
        foreach (var go in scene.AllObjects())
        {
            var t = go.Transform;
            // The full path is part of the line, so an object under the wrong parent shows up as a
            // difference, as does a change in the order of objects.
            text.Append(ic, $"{Path(t)} {go.ActiveSelf} {t.LocalPosition} {t.LocalScale} {t.LocalRotation} {t.Size}");
            foreach (var c in go.Components)
            {
                text.Append(' ').Append(c.GetType().Name).Append(c.Enabled ? "" : "(off)");
                // The pattern also requires a sprite, so an image without one adds only its type
                // name and does not fail on null.
                if (c is Image { Sprite: { } sprite }) text.Append('[').Append(sprite.Name).Append(']');
                if (c is Label label) text.Append('"').Append(label.Text).Append('"');
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>
    /// Walks up to the root and joins the names on the way back, giving for example
    /// Canvas/FreeModeBtn.
    /// </summary>
    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
