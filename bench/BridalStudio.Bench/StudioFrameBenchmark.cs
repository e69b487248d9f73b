using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Every frame of a player's round in the free-mode studio once it has loaded (categories opened, items put on,
/// backgrounds cycled, the congratulation panel), each measured on its own: the Max column must stay under
/// 50 ms. The clean-up prints the mean, the 99th percentile and the longest frames with what each was doing.
/// Each size also runs beside a busy neighbour (another window process drawing as fast as it can), where the
/// goal is no frame over 50 ms and a 99th percentile under 16.7 ms.
/// Needs a display large enough for the 1080 x 1920 window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class StudioFrameBenchmark
{
    /// <summary>Enough for the whole round; the frames after it let the congratulation panel stand.</summary>
    private const int Frames = 1500;

    private WindowGame _game = null!;
    private StudioPlayScript _script = null!;
    private readonly List<(string Step, double Ms)> _frames = new(Frames + 8);
    private readonly Stopwatch _clock = new();

    /// <summary>The window's height: the size it opens at, and the full reference canvas.</summary>
    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    /// <summary>Whether a busy window process runs beside the round.</summary>
    [Params(false, true)]
    public bool BusyNeighbour { get; set; }

    private ChildProgram? _neighbour;

    [GlobalSetup]
    public void Setup()
    {
        if (BusyNeighbour)
        {
            _neighbour = ChildProgram.Bare(BareRaylib.BusyArgument);
            _neighbour.WaitForFirstFrame();
        }
        _game = new WindowGame(StudioScene.FreeMode, WindowHeight);
        _script = new StudioPlayScript();
    }

    [Benchmark]
    public void StudioRoundFrame()
    {
        _clock.Restart();
        string step = _script.Step();
        _game.Frame();
        _frames.Add((step, _clock.Elapsed.TotalMilliseconds));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var (p99, max) = FrameReport.Print($"Studio round at {WindowHeight * 9 / 16} x {WindowHeight}{(BusyNeighbour ? " beside a busy window process" : "")}",
            _frames, _script.Finished);
        if (BusyNeighbour)
        {
            Figures.Record(Figures.NeighbourMax + WindowHeight, max);
            Figures.Record(Figures.NeighbourP99 + WindowHeight, p99);
        }
        _game.Dispose();
        _neighbour?.Dispose();
    }
}
