using BenchmarkDotNet.Attributes;
using BridalStudio.Game;
using BridalStudio.Game.Studio;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// Every frame of a visit to the wardrobe mode from the hub and back, at 540 x 960 and at 1080 x 1920: the Max
/// column must stay under 50 ms, the load into the wardrobe included. The clean-up prints each transition's
/// longest frame and duration, then the longest frames of the visit. Needs a display
/// (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class ClosetFrameBenchmark
{
    private const int Frames = 700;

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;

    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A returning player: today's rewards taken and the rating answered, so no panel covers the hub.
        _game = new WindowGame(DressUp.SelectionSceneName, WindowHeight, () =>
        {
            Game.Core.PlayerKeys.AppRate.Set(1);
            Player.TakeTodaysRewards();
        });
        // A player reaches the hub through the splash, seconds in which the game makes its pictures and sounds.
        GameSetup.WarmUpLaterScenes().Wait();
        _recorder = new FrameRecorder(ClosetPlayScript.Steps(), "after the visit", _game.Frame, Frames);
    }

    [Benchmark]
    public void ClosetVisitFrame() => _recorder.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        string size = $"{WindowHeight * 9 / 16} x {WindowHeight}";
        _recorder.PrintTransitions(size);
        _recorder.Print($"Wardrobe visit at {size}");
        _game.Dispose();
    }
}
