using System.Globalization;

namespace BridalStudio.Bench;

/// <summary>A summary of recorded frame times: mean, 99th percentile, and the longest frames with their step.</summary>
internal static class FrameReport
{
    public const double BudgetMs = 50;

    /// <summary>Prints the summary; returns the 99th percentile and the longest frame.</summary>
    public static (double P99, double Max) Print(string title, IReadOnlyList<(string Step, double Ms)> frames, bool finished)
    {
        if (frames.Count == 0) return (0, 0);
        var sorted = frames.Select(f => f.Ms).Order().ToArray();
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var ic = CultureInfo.InvariantCulture;
        var w = Console.Out;
        w.WriteLine(string.Format(ic, "// {0}: {1} frames{2}; mean {3:0.00} ms, p99 {4:0.00} ms, max {5:0.00} ms, {6} over {7} ms",
            title, frames.Count, finished ? "" : " (the round did not finish)", sorted.Average(), p99, sorted[^1],
            sorted.Count(ms => ms > BudgetMs), BudgetMs));
        foreach (var (ms, i) in frames.Select((f, i) => (f.Ms, i)).OrderByDescending(f => f.Ms).Take(8))
            w.WriteLine(string.Format(ic, "//   frame {0,5}: {1,7:0.00} ms  {2}", i + 1, ms, frames[i].Step));
        return (p99, sorted[^1]);
    }
}
