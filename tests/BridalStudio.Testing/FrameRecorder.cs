using System.Diagnostics;
using System.Globalization;
using BridalStudio.Engine;

namespace BridalStudio.Testing;

/// <summary>One measured frame: the script's step it belongs to, its length, the game time it ran and the scene it ended in.</summary>
public readonly record struct RecordedFrame(string Step, double Ms, double GameMs, string Scene);

/// <summary>
/// Plays a script one step a frame and measures each frame on its own. A step makes its taps and names what the
/// coming frame shows; the recorder runs the frame, keeps its length under that name and prints a summary against
/// the budget: the mean, the 99th percentile, the longest frames, and each transition (a step named "from → to").
/// </summary>
public sealed class FrameRecorder
{
    public const double BudgetMs = 50;

    private const float MinFrame = 1 / 60f, MaxFrame = 1 / 3f;

    private readonly IEnumerator<string> _steps;
    private readonly string _after;
    private readonly Action<float> _frame;
    private readonly bool _gameTimeFollowsFrames;
    private readonly int _recordAtLeast;
    private readonly Stopwatch _clock = new();
    private float _delta = MinFrame;

    /// <param name="steps">The script: each step makes its taps and names the coming frame.</param>
    /// <param name="after">What the frames after the script's last step are named.</param>
    /// <param name="frame">Runs one game frame of the given game time.</param>
    /// <param name="frames">How many frames the run will take, to hold their records without growing.</param>
    /// <param name="gameTimeFollowsFrames">Game time follows each frame's own length (at least 1/60 s, as the window's loop does) rather than a fixed 1/60 s.</param>
    /// <param name="recordAtLeast">Once the script has ended, frames are recorded only while fewer than this many are; the rest run unrecorded.</param>
    public FrameRecorder(IEnumerable<string> steps, string after, Action<float> frame, int frames,
        bool gameTimeFollowsFrames = false, int recordAtLeast = int.MaxValue)
    {
        _steps = steps.GetEnumerator();
        _after = after;
        _frame = frame;
        _gameTimeFollowsFrames = gameTimeFollowsFrames;
        _recordAtLeast = recordAtLeast;
        Frames = new List<RecordedFrame>(frames + 8);
    }

    /// <summary>True once the script's last step has run; later frames only let time pass.</summary>
    public bool Finished { get; private set; }

    public List<RecordedFrame> Frames { get; }

    /// <summary>Takes the script's next step and runs one frame, measuring both together; returns the frame's record.</summary>
    public RecordedFrame Frame()
    {
        bool recording = !Finished || Frames.Count < _recordAtLeast;
        _clock.Restart();
        string step = NextStep();
        _frame(_delta);
        double ms = _clock.Elapsed.TotalMilliseconds;
        var frame = new RecordedFrame(step, ms, _delta * 1000, SceneManager.ActiveScene.Name);
        if (recording) Frames.Add(frame);
        if (_gameTimeFollowsFrames) _delta = Math.Clamp((float)ms / 1000, MinFrame, MaxFrame);
        return frame;
    }

    /// <summary>Prints the mean, the 99th percentile and the longest frames with their steps; returns the 99th percentile and the longest frame.</summary>
    public (double P99, double Max) Print(string title)
    {
        if (Frames.Count == 0) return (0, 0);
        var sorted = Frames.Select(f => f.Ms).Order().ToArray();
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var ic = CultureInfo.InvariantCulture;
        var w = Console.Out;
        w.WriteLine(string.Format(ic, "// {0}: {1} frames{2}; mean {3:0.00} ms, p99 {4:0.00} ms, max {5:0.00} ms, {6} over {7} ms",
            title, Frames.Count, Finished ? "" : " (the script did not finish)", sorted.Average(), p99, sorted[^1],
            sorted.Count(ms => ms > BudgetMs), BudgetMs));
        foreach (var (ms, i) in Frames.Select((f, i) => (f.Ms, i)).OrderByDescending(f => f.Ms).Take(8))
            w.WriteLine(string.Format(ic, "//   frame {0,5}: {1,7:0.00} ms  {2}", i + 1, ms, Frames[i].Step));
        return (p99, sorted[^1]);
    }

    /// <summary>
    /// Prints each transition's longest frame (with the scene it ended in), its frames and its duration: a frame
    /// lasts at least the game time it ran, as the window waits out a short one.
    /// </summary>
    public void PrintTransitions(string title)
    {
        var ic = CultureInfo.InvariantCulture;
        var w = Console.Out;
        w.WriteLine(string.Format(ic, "// Transitions at {0}{1}: longest frame and duration (budget {2} ms a frame)", title,
            Finished ? "" : " (the script did not finish)", BudgetMs));
        foreach (var group in Frames.Where(f => f.Step.Contains('→')).GroupBy(f => f.Step))
        {
            var longest = group.MaxBy(f => f.Ms);
            w.WriteLine(string.Format(ic, "//   {0,-16} longest {1,7:0.00} ms ({2}), {3,4} frames, {4,7:0} ms{5}", group.Key, longest.Ms, longest.Scene,
                group.Count(), group.Sum(Duration), longest.Ms > BudgetMs ? "  OVER BUDGET" : ""));
        }
    }

    /// <summary>How long a frame lasted for the player: at least the game time it ran.</summary>
    public static double Duration(RecordedFrame frame) => Math.Max(frame.Ms, frame.GameMs);

    private string NextStep()
    {
        if (!Finished && _steps.MoveNext()) return _steps.Current;
        Finished = true;
        return _after;
    }
}
