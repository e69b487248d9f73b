using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// The event selection in the window, every frame measured, as a player uses it: from the hub's Wedding Events
/// button into the selection, the eight cards sliding up, the list dragged down and flicked back with its glide and
/// its stretch at the edges, the wheel, the carousel paged by its arrows and by a swipe, and an event opened into
/// its studio. Game time follows the frames' own length (at least 1/60 s). The clean-up prints the longest frame
/// of each step against the 50 ms budget.
/// Needs a display large enough for the 1080 x 1920 window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class SelectionFrameBenchmark
{
    private const int Frames = 900;

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;

    /// <summary>The window's height: the size it opens at, and the full reference canvas.</summary>
    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new WindowGame(MainSelectionScene.Name, WindowHeight, () =>
        {
            PlayerKeys.PrivacyPolicy.Set(1);
            // A returning player: today's rewards taken and the rating answered, so no panel covers the hub.
            PlayerKeys.AppRate.Set(1);
            Player.TakeTodaysRewards();
            foreach (var wedding in WeddingEvents.All.Take(5)) Prefs.SetInt(wedding.UnlockKey, 1);
        });
        // A player reaches the hub through the splash, seconds in which the game makes its pictures and sounds.
        GameSetup.WarmUpLaterScenes().Wait();
        _recorder = new FrameRecorder(Walk(), "after the walk", _game.Frame, Frames, gameTimeFollowsFrames: true);
    }

    [Benchmark]
    public void SelectionFrame() => _recorder.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _recorder.Print($"Every frame of the event selection at {WindowHeight * 9 / 16} x {WindowHeight}");
        _game.Dispose();
    }

    private static IEnumerable<string> Walk()
    {
        for (int i = 0; i < 20; i++) yield return "on the hub";
        Player.Press("EventsBtn");
        while (SceneManager.ActiveScene.Name != EventSelectionScene.FreeModeName) yield return "hub → selection";
        for (int i = 0; i < 75; i++) yield return "the cards slide in";
        // Up the list past its end, then back down past its start: glides and stretches.
        foreach (var f in Drag(540, 1500, 0, -900, 12, "list flicked up")) yield return f;
        for (int i = 0; i < 90; i++) yield return "list glides";
        foreach (var f in Drag(540, 800, 0, 1400, 20, "list pulled past its top")) yield return f;
        for (int i = 0; i < 60; i++) yield return "list springs back";
        Input.PointerMove(540, 1300);
        for (int i = 0; i < 30; i++)
        {
            if (i % 3 == 0) Input.Wheel(i < 15 ? -1 : 1);
            yield return "wheel";
        }
        for (int page = 0; page < 2; page++)
        {
            Player.Press("Rightbtn");
            for (int i = 0; i < 20; i++) yield return "carousel arrows";
        }
        foreach (var f in Drag(540, 505, 300, 0, 6, "carousel swiped")) yield return f;
        for (int i = 0; i < 60; i++) yield return "carousel settles";
        Player.Press("Event1");
        while (SceneManager.ActiveScene.Name != WeddingEvents.All[0].Scene) yield return "selection → studio";
        for (int i = 0; i < 30; i++) yield return "in the studio";
    }

    /// <summary>A finger pressed at a canvas point (y from the top), moved in even steps and lifted.</summary>
    private static IEnumerable<string> Drag(float x, float y, float dx, float dy, int steps, string step)
    {
        Input.PointerMove(x, y);
        Input.PointerDown();
        yield return step;
        for (int i = 1; i <= steps; i++)
        {
            Input.PointerMove(x + dx * i / steps, y + dy * i / steps);
            yield return step;
        }
        Input.PointerUp();
        yield return step;
    }
}
