using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Game;
using BridalStudio.Game.Studio;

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
    private ClosetPlayScript _script = null!;
    private readonly List<(string Step, double Ms)> _frames = new(Frames + 8);
    private readonly Stopwatch _clock = new();

    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A returning player: today's rewards taken and the rating answered, so no panel covers the hub.
        _game = new WindowGame(DressUp.SelectionSceneName, WindowHeight, () =>
        {
            Game.Core.PlayerKeys.AppRate.Set(1);
            WindowGame.TakeTodaysRewards();
        });
        // A player reaches the hub through the splash, seconds in which the game makes its pictures and sounds.
        GameSetup.WarmUpLaterScenes().Wait();
        _script = new ClosetPlayScript();
    }

    [Benchmark]
    public void ClosetVisitFrame()
    {
        _clock.Restart();
        string step = _script.Step();
        _game.Frame();
        _frames.Add((step, _clock.Elapsed.TotalMilliseconds));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var transition in _frames.Where(f => f.Step.StartsWith("transition", StringComparison.Ordinal)).GroupBy(f => f.Step))
            Console.WriteLine($"// {transition.Key}: {transition.Count()} frames, {transition.Sum(f => f.Ms):0.0} ms, longest frame {transition.Max(f => f.Ms):0.00} ms");
        FrameReport.Print($"Wardrobe visit at {WindowHeight * 9 / 16} x {WindowHeight}", _frames, _script.Finished);
        _game.Dispose();
    }
}
