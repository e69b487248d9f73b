using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// Every frame of a player's play in the studio once it has loaded, each measured on its own: the free-mode round
/// (categories opened, items put on, backgrounds cycled, the congratulation panel) and a whole competition match,
/// won and lost by time (the match-up, the clocks, the submit, the reveal's flips and slides with both dressed
/// figures, the prize). The Max column must stay under 50 ms. The clean-up prints the mean, the 99th percentile
/// and the longest frames with what each was doing.
/// Each also runs beside a busy neighbour (another window process drawing as fast as it can), where the goal
/// is no frame over 50 ms and a 99th percentile under 16.7 ms. Needs a display large enough for the
/// 1080 x 1920 window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: Frames, warmups: 0)]
[MaxColumn]
public class StudioFrameBenchmark
{
    /// <summary>Enough for the longest play; a shorter one lets its last panel stand for the frames left, unrecorded.</summary>
    private const int Frames = MatchPlayScript.LongestMatchFrames;

    /// <summary>Frames of the free-mode round that are recorded: the round and its congratulation panel.</summary>
    private const int FreeRoundFrames = 1500;

    public enum Play { FreeRound, MatchWon, MatchLost }

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;

    /// <summary>The window's height: the size it opens at, and the full reference canvas.</summary>
    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    [Params(Play.FreeRound, Play.MatchWon, Play.MatchLost)]
    public Play Round { get; set; }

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
        _game = new WindowGame(Round == Play.FreeRound ? StudioScene.FreeMode : StudioScene.Competition, WindowHeight);
        if (Round == Play.FreeRound)
        {
            _recorder = new FrameRecorder(new StudioPlayScript().Steps(), "after the round", _game.Frame, Frames, recordAtLeast: FreeRoundFrames);
            return;
        }
        // A rewarded video earlier in the run: the match is played without the offer popping up.
        GameConstants.addWatched = true;
        _recorder = new FrameRecorder(MatchPlayScript.Steps(won: Round == Play.MatchWon), "after the match", _game.Frame, Frames, recordAtLeast: 0);
    }

    [Benchmark]
    public void StudioRoundFrame() => _recorder.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        var (p99, max) = _recorder.Print($"Studio {Round} at {WindowHeight * 9 / 16} x {WindowHeight}{(BusyNeighbour ? " beside a busy window process" : "")}");
        if (BusyNeighbour && Round == Play.FreeRound)
        {
            Figures.Record(Figures.NeighbourMax + WindowHeight, max);
            Figures.Record(Figures.NeighbourP99 + WindowHeight, p99);
        }
        _game.Dispose();
        _neighbour?.Dispose();
    }
}
