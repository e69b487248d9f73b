using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// The frames of the competition's reveal (the look handed in, the wait for the rival, the looks compared, the three
/// categories' flips and slides with both dressed figures, the winner), played through a won match in the window,
/// alone and beside a busy window process.
/// Goals: alone, no reveal frame over 16.7 ms; beside the neighbour, a 99th percentile within 16.7 ms. The clean-up
/// prints the reveal's mean, 99th percentile and longest frames, each longest with where it went (the tick's
/// phases, the draw list, the drawing and its presenting; the rest of a frame's time is its step's presses). Needs a display large enough for the 1080 x 1920
/// window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class RevealFrameBenchmark
{
    /// <summary>The won match and the prize after it, with room to spare.</summary>
    private const int Frames = 3400;

    private const double Budget = 1000 / 60.0;
    private const string RevealStep = "reveal";
    private const string SubmitStep = "confirm submit";

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;
    private ChildProgram? _neighbour;
    private readonly Dictionary<int, string> _whereLongWent = new();

    [Params(1920, 960)]
    public int WindowHeight { get; set; }

    [Params(false, true)]
    public bool BusyNeighbour { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (BusyNeighbour)
        {
            _neighbour = ChildProgram.Bare(BareRaylib.BusyArgument);
            _neighbour.WaitForFirstFrame();
        }
        _game = new WindowGame(StudioScene.Competition, WindowHeight);
        // A rewarded video earlier in the run: the match is played without the offer popping up.
        Game.Core.GameConstants.addWatched = true;
        _recorder = new FrameRecorder(MatchPlayScript.Steps(won: true), "after the match", Frame, Frames, recordAtLeast: 0);
    }

    private void Frame(float seconds)
    {
        long began = Stopwatch.GetTimestamp();
        _game.Frame(seconds);
        double ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (ms > Budget * 0.5) _whereLongWent[_recorder.Frames.Count] = string.Format(CultureInfo.InvariantCulture, "the frame {0:0.0} ms: {1}", ms, _game.Breakdown());
    }

    [Benchmark]
    public void RevealFrame() => _recorder.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        var ic = CultureInfo.InvariantCulture;
        // From the look handed in (the wait for the rival, whose end compares the looks) to the reveal's last frame.
        var frames = _recorder.Frames;
        int first = frames.FindIndex(f => f.Step == SubmitStep), last = frames.FindLastIndex(f => f.Step == RevealStep);
        var reveal = first < 0 || last < first ? [] : frames.Select((f, i) => (f.Ms, i, f.Step)).Skip(first).Take(last - first + 1).ToList();
        if (reveal.Count > 0)
        {
            var sorted = reveal.Select(f => f.Ms).Order().ToArray();
            double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
            string where = $"{WindowHeight * 9 / 16} x {WindowHeight}{(BusyNeighbour ? " beside a busy window process" : " alone")}";
            Console.WriteLine(string.Format(ic, "// the reveal at {0}: {1} frames; mean {2:0.00} ms, p99 {3:0.00} ms, max {4:0.00} ms, {5} over {6:0.0} ms",
                where, sorted.Length, sorted.Average(), p99, sorted[^1], sorted.Count(ms => ms > Budget), Budget));
            foreach (var (ms, i, _) in reveal.OrderByDescending(f => f.Ms).Take(8))
                Console.WriteLine(string.Format(ic, "//   frame {0,5}: {1,7:0.00} ms  {2}: {3}", i + 1, ms, frames[i].Step, _whereLongWent.GetValueOrDefault(i, "")));
            Figures.Record(Figures.RevealMax + WindowHeight + (BusyNeighbour ? ".busy" : ""), sorted[^1]);
            Figures.Record(Figures.RevealP99 + WindowHeight + (BusyNeighbour ? ".busy" : ""), p99);
        }
        _recorder.Print($"The won match at {WindowHeight * 9 / 16} x {WindowHeight}{(BusyNeighbour ? " beside a busy window process" : "")}");
        _game.Dispose();
        _neighbour?.Dispose();
    }
}
