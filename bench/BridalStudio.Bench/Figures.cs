/*
 * Carries named numbers from the benchmarks to a results table through a tab-separated temp file
 * whose path sits in an environment variable. BeginRun has to come first, since Record and Print
 * both return without a word when that variable is unset. Benchmarks then call Record with the key
 * constants below, and Print reads the file back once, deletes it and writes a Markdown table. A
 * row appears only when the keys it is judged on were recorded, so a run of a few benchmarks gives
 * a shorter table.
 */
using System.Globalization;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// The four figures the game is held to, gathered from the benchmarks that measure them (some run in processes
/// of their own, so each writes its numbers to one file the run shares) and printed beside their goals when the
/// run ends.
/// </summary>
internal static class Figures
{
    /// <summary>
    /// Holds the ledger's path rather than a static field because a child process inherits the
    /// environment but not this process's memory.
    /// </summary>
    private const string FileVariable = "BRIDAL_BENCH_FIGURES";

    public const string StartGame = "start.studio.ms";
    public const string StartBare = "start.bare.ms";
    public const string EntryStudio = "entry.studio.ms";
    public const string IdleGame = "idle.studio.percent";
    public const string IdleBare = "idle.bare.percent";
    public const string IdleCycleGame = "idle.studio.cycle.percent";
    /// <summary>
    /// The trailing dot marks a prefix: the window height is appended, giving for example
    /// neighbour.max.ms.960.
    /// </summary>
    public const string NeighbourMax = "neighbour.max.ms.";
    public const string NeighbourP99 = "neighbour.p99.ms.";
    public const string SteadyBytes = "steady.bytes";
    public const string ResidentIdleGame = "resident.idle.studio.mb";
    public const string ResidentIdleBare = "resident.idle.bare.mb";
    /// <summary>
    /// Not judged against a goal: it only tells the row's label how long the play lasted.
    /// </summary>
    public const string ResidentIdleMinutes = "resident.idle.minutes";
    public const string ResidentTourFirst = "resident.tour.first.mb";
    public const string ResidentTourLast = "resident.tour.last.mb";
    public const string ResidentTourHighest = "resident.tour.highest.mb";
    public const string ResidentTourBare = "resident.tour.bare.mb";
    public const string ResidentTourCount = "resident.tour.count";
    /// <summary>
    /// Completed by the height and, for the run beside a busy process, by ".busy":
    /// reveal.max.ms.1920.busy.
    /// </summary>
    public const string RevealMax = "reveal.max.ms.";
    public const string RevealP99 = "reveal.p99.ms.";

    /// <summary>Makes the run's ledger (children started by the benchmark library inherit where it is).</summary>
    public static void BeginRun()
    {
        // The process id keeps runs going on at the same time apart; the empty write below clears
        // anything left under a reused id.
        var file = Path.Combine(Path.GetTempPath(), $"bridal-bench-figures-{Environment.ProcessId}.txt");
        File.WriteAllText(file, "");
        Environment.SetEnvironmentVariable(FileVariable, file);
    }

    public static void Record(string name, double value)
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } file) return;
        // "R" with the invariant culture lets Print parse back the same double under any locale.
        // The lock keeps threads of this process from appending at once. A name must hold no tab
        // or line break, or Print skips its line.
        lock (typeof(Figures)) File.AppendAllText(file, $"{name}\t{value.ToString("R", CultureInfo.InvariantCulture)}\n");
    }

    /// <summary>Prints the figures measured in this run beside their goals (the last value of each counts).</summary>
    public static void Print(TextWriter w)
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } file || !File.Exists(file)) return;
        var values = new Dictionary<string, double>();
        foreach (var line in File.ReadAllLines(file))
            if (line.Split('\t') is [var name, var text] && double.TryParse(text, CultureInfo.InvariantCulture, out var v)) values[name] = v;
        // Deleted even when nothing in it could be parsed, so a second Print finds no file and
        // writes nothing.
        File.Delete(file);
        if (values.Count == 0) return;
        var ic = CultureInfo.InvariantCulture;
        string Row(string figure, string measured, string goal, bool? met) =>
            string.Format(ic, "| {0} | {1} | {2} | {3} |", figure, measured, goal, met switch { true => "met", false => "NOT MET", null => "-" });
        w.WriteLine();
        w.WriteLine("| Figure | Measured | Goal | |");
        w.WriteLine("|---|---|---|---|");
        // Both keys are needed for the ratio. The limit is inclusive: 900 ms against 600 ms is
        // 1.50 x and still met.
        if (values.TryGetValue(StartGame, out var start) && values.TryGetValue(StartBare, out var bare))
            w.WriteLine(Row("process start to the first interactive studio frame (warm start)",
                string.Format(ic, "{0:0} ms, {1:0.00} x the bare program's first frame ({2:0} ms)", start, start / bare, bare),
                "within 1.5 x the bare program", start / bare <= 1.5));
        if (values.TryGetValue(EntryStudio, out var entry))
            w.WriteLine(Row("entering the studio from another scene until every picture is drawn", string.Format(ic, "{0:0} ms", entry),
                "within the loading screen's 1.5 s", entry <= 1500));
        if (values.TryGetValue(IdleGame, out var idle) && values.TryGetValue(IdleBare, out var idleBare))
        {
            // The star cycle is optional extra text and has no part in the verdict, which compares
            // the quiet figures only.
            string cycle = values.TryGetValue(IdleCycleGame, out var c)
                ? string.Format(ic, "; {0:0} % over a whole cycle of the flying star ({1:0.00} x)", c, c / idleBare) : "";
            w.WriteLine(Row("CPU of the idle studio window (nothing moving)",
                string.Format(ic, "{0:0} %, {1:0.00} x the bare program's {2:0} % at 60 fps{3}", idle, idle / idleBare, idleBare, cycle),
                "at most 1.5 x the bare program", idle / idleBare <= 1.5));
        }
        // Integer arithmetic gives the 9:16 widths: 960 makes 540 and 1920 makes 1080. The p99
        // limit is strict here, so exactly 16.7 ms is not met.
        foreach (var height in new[] { 960, 1920 })
            if (values.TryGetValue(NeighbourMax + height, out var max) && values.TryGetValue(NeighbourP99 + height, out var p99))
                w.WriteLine(Row(string.Format(ic, "longest studio frame beside a busy window process, {0} x {1}", height * 9 / 16, height),
                    string.Format(ic, "max {0:0.0} ms, p99 {1:0.0} ms", max, p99), "no frame over 50 ms; p99 under 16.7 ms",
                    max <= FrameRecorder.BudgetMs && p99 < 16.7));
        // StudioLeftAlone records the last readings, so the ratio judges where memory ended, not
        // its peak.
        if (values.TryGetValue(ResidentIdleGame, out var rGame) && values.TryGetValue(ResidentIdleBare, out var rBare))
            w.WriteLine(Row(string.Format(ic, "resident memory of the studio left alone {0:0.#} min", values.GetValueOrDefault(ResidentIdleMinutes)),
                string.Format(ic, "{0:0} MB, {1:0.00} x the bare program's {2:0} MB", rGame, rGame / rBare, rBare),
                string.Format(ic, "at most {0:0.0} x the bare program", ResidentMemoryBenchmark.IdleGoal), rGame / rBare <= ResidentMemoryBenchmark.IdleGoal));
        // Two tests must pass: the highest reading against the bare program's last, and growth
        // from first to last tour within 8 MB or 3 %, whichever is larger. A first tour of 200 MB
        // may grow by 8 MB, one of 400 MB by 12. Shrinking passes.
        if (values.TryGetValue(ResidentTourFirst, out var tFirst) && values.TryGetValue(ResidentTourLast, out var tLast)
            && values.TryGetValue(ResidentTourHighest, out var tHigh) && values.TryGetValue(ResidentTourBare, out var tBare))
            w.WriteLine(Row(string.Format(ic, "resident memory over {0:0} tours of the scenes", values.GetValueOrDefault(ResidentTourCount)),
                string.Format(ic, "{0:0} MB after the first, {1:0} after the last, highest {2:0}: {3:0.00} x the bare program's {4:0} MB", tFirst, tLast, tHigh, tHigh / tBare, tBare),
                string.Format(ic, "flat after the first tour, at most {0:0.0} x", ResidentMemoryBenchmark.TourGoal),
                tHigh / tBare <= ResidentMemoryBenchmark.TourGoal && tLast - tFirst <= Math.Max(8, tFirst * 0.03)));
        // Alone, the longest frame is judged; beside a busy process only the p99 is, so a single
        // long frame there does not fail the row.
        foreach (var (height, busy) in new[] { (1920, false), (1920, true), (960, false), (960, true) })
            if (values.TryGetValue(RevealMax + height + (busy ? ".busy" : ""), out var rMax) && values.TryGetValue(RevealP99 + height + (busy ? ".busy" : ""), out var rP99))
                w.WriteLine(Row(string.Format(ic, "the competition's reveal, {0} x {1}{2}", height * 9 / 16, height, busy ? ", beside a busy window process" : ", alone"),
                    string.Format(ic, "max {0:0.0} ms, p99 {1:0.0} ms", rMax, rP99), busy ? "p99 within 16.7 ms" : "no frame over 16.7 ms",
                    busy ? rP99 <= 16.7 : rMax <= 16.7));
        // Compared exactly, while the text is rounded: an average of 0.4 prints as 0 bytes and is
        // still not met.
        if (values.TryGetValue(SteadyBytes, out var bytes))
            w.WriteLine(Row("memory allocated per steady studio frame (tick and draw list)", string.Format(ic, "{0:0} bytes", bytes), "0 bytes", bytes == 0));
    }
}
