using System.Globalization;
using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// A returning player's way through the front of the game in the window, every frame measured: the splash to the
/// hub, the free-mode card through "Loading2" into the studio, its home button through "Loading" back to the hub,
/// the stories (the page, its track scrolled, the first story's popup, the studio and back), the event selection
/// (the first event's studio and back), and the wardrobe card into "ClosedClothes". Game time follows the frames' own
/// length (at least 1/60 s, as the window's loop does), so the durations are a player's. The clean-up prints each
/// transition's longest frame and duration, and how long after the loading bar's end the studio showed.
/// Needs a display large enough for the 1080 x 1920 window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class TransitionBenchmark
{
    private const int Frames = 2400;

    /// <summary>A frame longer than this is printed with where its time went.</summary>
    private const double LongFrameMs = 30;

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;
    private readonly List<(int Frame, double Ms, string Step, string Breakdown)> _long = new();

    /// <summary>The window's height: the size it opens at, and the full reference canvas.</summary>
    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    private const string FreeModeStudio = "free mode", EventStudio = "an event";

    /// <summary>Which studio the walk opens first: free mode's through the loading screen, or an event's from the selection.</summary>
    [Params(FreeModeStudio, EventStudio)]
    public string FirstStudio { get; set; } = FreeModeStudio;

    [GlobalSetup]
    public void Setup()
    {
        _game = new WindowGame(SplashScene.Name, WindowHeight, () =>
        {
            PlayerKeys.PrivacyPolicy.Set(1);
            Game.Online.ConsentChoice.Store(Game.Online.ConsentAnswer.Denied, Game.Online.ConsentAnswer.Denied);
            PlayerKeys.Level3.Set(1);
            Prefs.SetInt(WeddingEvents.All[0].UnlockKey, 1);
            PlayerKeys.AppRate.Set(1);
            Player.TakeTodaysRewards();
        });
        // As the window does once the first scene shows: the later scenes' code and pictures are made in the background.
        _ = GameSetup.WarmUpLaterScenes();
        _recorder = new FrameRecorder(Walk(FirstStudio == EventStudio), "after the walk", _game.Frame, Frames, gameTimeFollowsFrames: true);
    }

    [Benchmark]
    public void TransitionFrame()
    {
        var frame = _recorder.Frame();
        if (frame.Ms > LongFrameMs) _long.Add((_recorder.Frames.Count, frame.Ms, frame.Step, _game.Breakdown()));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        string size = $"{WindowHeight * 9 / 16} x {WindowHeight}, {FirstStudio} first";
        _recorder.PrintTransitions(size);
        PrintStudioShown(_recorder.Frames);
        _recorder.Print($"Every frame of the walk at {size}");
        Console.WriteLine($"// Frames over {LongFrameMs} ms and where they went (ms):");
        foreach (var (frame, ms, step, breakdown) in _long)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "//   frame {0,5} {1,7:0.0} ms  {2}: {3}", frame, ms, step, breakdown));
        _game.Dispose();
    }

    /// <summary>
    /// The player's steps; each names the transition its frame belongs to. With <paramref name="eventsFirst"/> the
    /// first studio of the run is an event's, opened at once from the selection, rather than free mode's behind the
    /// loading screen: each way pays for the first studio of a run once.
    /// </summary>
    private static IEnumerable<string> Walk(bool eventsFirst)
    {
        foreach (var f in Until(MainSelectionScene.Name, "splash → hub")) yield return f;
        for (int i = 0; i < 60; i++) yield return "on the hub";
        if (eventsFirst)
            foreach (var f in EventWalk()) yield return f;
        Tap("FreeModeBtn");
        foreach (var f in Until(StudioScene.FreeMode, "hub → studio")) yield return f;
        // The home button can be pressed once the brief has closed.
        while (UiInput.WhyNotClickable(GameObject.Find("Homebtn")) != null) yield return "studio brief";
        for (int i = 0; i < 30; i++) yield return "in the studio";
        Tap("Homebtn");
        foreach (var f in Until(MainSelectionScene.Name, "studio → hub")) yield return f;
        for (int i = 0; i < 60; i++) yield return "on the hub";
        foreach (var f in StoryWalk()) yield return f;
        if (!eventsFirst)
            foreach (var f in EventWalk()) yield return f;
        Tap("Level3");
        foreach (var f in Until(SceneFlow.ClosedClothes, "hub → wardrobe")) yield return f;
        for (int i = 0; i < 60; i++) yield return "in the wardrobe";
    }

    /// <summary>The hub's Wedding Events button into the event selection, the cards slid in, the first event opened
    /// into its studio, and its home button back to the hub.</summary>
    private static IEnumerable<string> EventWalk()
    {
        Tap("EventsBtn");
        foreach (var f in Until(EventSelectionScene.FreeModeName, "hub → selection")) yield return f;
        for (int i = 0; i < 75; i++) yield return "the cards slide in";
        Tap("Event1");
        foreach (var f in Until(WeddingEvents.All[0].Scene, "selection → event")) yield return f;
        while (UiInput.WhyNotClickable(GameObject.Find("Homebtn")) != null) yield return "event brief";
        for (int i = 0; i < 30; i++) yield return "in the event";
        Tap("Homebtn");
        foreach (var f in Until(MainSelectionScene.Name, "event → hub")) yield return f;
        for (int i = 0; i < 60; i++) yield return "on the hub";
    }

    /// <summary>
    /// The stories: the page opens over the hub, the whole track is dragged down and back up with its slider
    /// showing, the first story's popup opens, its start goes through the loading screen into the studio, and
    /// the studio's home button comes back to the hub, which opens on the stories page.
    /// </summary>
    private static IEnumerable<string> StoryWalk()
    {
        Tap("StoriesBtn");
        for (int i = 0; i < 20; i++) yield return "hub → stories";
        var track = GameObject.Find("Canvas/StoryPanel/Track")?.GetComponent<ScrollView>();
        for (int i = 0; i < 240 && track != null; i++)
        {
            track.MoveBy(new System.Numerics.Vector2(0, i < 120 ? -40 : 40));
            yield return "track → scrolled";
        }
        Tap("Canvas/StoryPanel/Track/Content/Story1");
        for (int i = 0; i < 20; i++) yield return "hub → story popup";
        Tap("Canvas/StoryPanel/StoryPopup/Content/letsGoButton");
        foreach (var f in Until(StudioScene.FreeMode, "story popup → studio")) yield return f;
        while (UiInput.WhyNotClickable(GameObject.Find("Homebtn")) != null) yield return "studio brief";
        for (int i = 0; i < 30; i++) yield return "in the story";
        Tap("Homebtn");
        foreach (var f in Until(MainSelectionScene.Name, "story → hub")) yield return f;
        for (int i = 0; i < 60; i++) yield return "on the stories page";
        Tap("Canvas/StoryPanel/CloseStoryPanel");
        for (int i = 0; i < 30; i++) yield return "on the hub";
    }

    /// <summary>Frames of a transition up to and including the first frame of <paramref name="scene"/>.</summary>
    private static IEnumerable<string> Until(string scene, string transition)
    {
        while (SceneManager.ActiveScene.Name != scene) yield return transition;
        yield return transition;
    }

    private static void Tap(string name)
    {
        // The edit-profile prompt of every third visit to the hub is put off.
        if (GameObject.Find("Canvas/EditProfiler") is { ActiveInHierarchy: true }) Player.Press("Canvas/EditProfiler/Content/Later");
        Player.Press(name);
    }

    /// <summary>The studio's loading screen: from its start, 1.5 s of bar, then how long until the studio's first frame.</summary>
    private static void PrintStudioShown(List<RecordedFrame> frames)
    {
        int start = frames.FindIndex(f => f.Scene == SceneFlow.IntoStudio);
        int studio = frames.FindIndex(f => f.Scene == StudioScene.FreeMode);
        if (start < 0 || studio <= start) return;
        double sinceStart = frames.Skip(start + 1).Take(studio - start).Sum(FrameRecorder.Duration);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "//   studio shown {0:0} ms after the loading bar's end (goal within 300 ms)",
            sinceStart - Loading.BarSeconds * 1000));
    }
}
