using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BridalStudio.Game.Core;

namespace BridalStudio.Bench;

/// <summary>
/// Resident memory of the shipped game beside the bare raylib program, both started at the same moment and read
/// from /proc/PID/smaps_rollup side by side. Two plays: the free-mode studio left alone (BRIDAL_RESIDENT_MINUTES
/// long, 10 unless set), against the bare program presenting cleared frames at 60 fps; and tours of the scenes a
/// player meets (BRIDAL_TOURS, 15 unless set), each scene loaded through the driver beside the window and played
/// for two seconds, against the bare program running as long. Goals: the studio left alone at most 2.0 x the bare
/// program; the tours flat after the first (the last tour within a few MB of the first) and at most 2.5 x. After
/// each play the mappings that hold the most of both processes are printed (the collector's heap and the native
/// allocations are anonymous; the software renderer keeps its textures there too). Needs a display (xvfb-run -a).
/// </summary>
[Config(typeof(Job))]
public class ResidentMemoryBenchmark
{
    public const double IdleGoal = 2.0;
    public const double TourGoal = 2.5;

    /// <summary>The scenes of a tour: every scene a player meets, the languages page of a first start and the two
    /// loading screens the game goes through.</summary>
    private static readonly string[] s_tour =
    [
        SceneFlow.Splash, SceneFlow.Languages, SceneFlow.MainMenu, SceneFlow.MainSelection, SceneFlow.IntoStudio,
        SceneFlow.FreeModeSelection, SceneFlow.FreeModeStudio, SceneFlow.BackToHub, SceneFlow.ChallengeSelection,
        SceneFlow.CompetitionStudio, SceneFlow.ClosedClothes, .. WeddingEvents.All.Select(e => e.Scene),
    ];

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(30);

    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-resident-" + Guid.NewGuid().ToString("N"));
        // A player's first start paints and keeps the pictures and sounds; the measured ones start warm.
        using var first = ChildProgram.Game(_dataDir, SceneFlow.FreeModeStudio);
        first.WaitForFirstFrame();
        Thread.Sleep(TimeSpan.FromSeconds(4));
    }

    [Benchmark]
    public void StudioLeftAlone()
    {
        double minutes = Environment.GetEnvironmentVariable("BRIDAL_RESIDENT_MINUTES") is { Length: > 0 } m
            ? double.Parse(m, CultureInfo.InvariantCulture) : 10;
        using var game = ChildProgram.Game(_dataDir, SceneFlow.FreeModeStudio);
        using var bare = ChildProgram.Bare(BareRaylib.IdleArgument);
        game.WaitForFirstFrame();
        bare.WaitForFirstFrame();
        Thread.Sleep(Settle);
        var (gameFirst, bareFirst) = (Resident(game.Id), Resident(bare.Id));
        var end = DateTime.UtcNow + TimeSpan.FromMinutes(minutes) - Settle;
        var (gamePeak, barePeak) = (gameFirst, bareFirst);
        while (DateTime.UtcNow < end)
        {
            Thread.Sleep(Min(Sample, end - DateTime.UtcNow));
            gamePeak = Math.Max(gamePeak, Resident(game.Id));
            barePeak = Math.Max(barePeak, Resident(bare.Id));
        }
        var (gameLast, bareLast) = (Resident(game.Id), Resident(bare.Id));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "// the studio left alone {0:0.#} min: {1:0} -> {2:0} MB (peak {3:0}) against the bare program's {4:0} -> {5:0} MB (peak {6:0}): {7:0.00} x, goal {8:0.0} x",
            minutes, gameFirst, gameLast, gamePeak, bareFirst, bareLast, barePeak, gameLast / bareLast, IdleGoal));
        PrintMappings("the studio", game.Id, "the bare program", bare.Id);
        Figures.Record(Figures.ResidentIdleGame, gameLast);
        Figures.Record(Figures.ResidentIdleBare, bareLast);
        Figures.Record(Figures.ResidentIdleMinutes, minutes);
    }

    [Benchmark]
    public void SceneTours()
    {
        int tours = Environment.GetEnvironmentVariable("BRIDAL_TOURS") is { Length: > 0 } t ? int.Parse(t, CultureInfo.InvariantCulture) : 15;
        using var game = DrivenGame.Start(_dataDir);
        using var bare = ChildProgram.Bare(BareRaylib.IdleArgument);
        bare.WaitForFirstFrame();
        var after = new List<(double Game, double Bare)>();
        for (int tour = 0; tour < tours; tour++)
        {
            foreach (var scene in s_tour)
            {
                game.Ask($$"""{"cmd":"load","scene":"{{scene}}"}""");
                game.Ask("""{"cmd":"step","seconds":2}""");
            }
            after.Add((Resident(game.Id), Resident(bare.Id)));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// after tour {0} of {1} scenes: {2:0} MB, the bare program {3:0} MB",
                tour + 1, s_tour.Length, after[^1].Game, after[^1].Bare));
        }
        var (first, last) = (after[0], after[^1]);
        double highest = after.Max(a => a.Game);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "// {0} tours: {1:0} MB after the first, {2:0} after the last (highest {3:0}) against the bare program's {4:0} -> {5:0} MB: {6:0.00} x, goal {7:0.0} x and flat",
            tours, first.Game, last.Game, highest, first.Bare, last.Bare, highest / last.Bare, TourGoal));
        PrintMappings("the toured game", game.Id, "the bare program", bare.Id);
        Figures.Record(Figures.ResidentTourFirst, first.Game);
        Figures.Record(Figures.ResidentTourLast, last.Game);
        Figures.Record(Figures.ResidentTourHighest, highest);
        Figures.Record(Figures.ResidentTourBare, last.Bare);
        Figures.Record(Figures.ResidentTourCount, tours);
        game.Ask("""{"cmd":"quit"}""", wait: false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>The process's resident memory in MB.</summary>
    public static double Resident(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps_rollup"))
            if (line.StartsWith("Rss:", StringComparison.Ordinal)) return Kilobytes(line) / 1024.0;
        return 0;
    }

    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>Resident MB by mapping: anonymous memory, the C heap and each mapped file, largest first.</summary>
    public static Dictionary<string, double> Mappings(int pid)
    {
        var sums = new Dictionary<string, double>();
        string current = "";
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            var m = s_mapping.Match(line);
            if (m.Success)
            {
                string name = m.Groups[2].Value.Trim();
                current = name.Length == 0 ? "anonymous" : Path.GetFileName(name) is { Length: > 0 } file ? file : name;
                if (name.Length == 0 && m.Groups[1].Value.Contains('x')) current = "anonymous code";
                continue;
            }
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                sums[current] = sums.GetValueOrDefault(current) + Kilobytes(line) / 1024.0;
        }
        return sums;
    }

    private static readonly Regex s_mapping = new(@"^[0-9a-f]+-[0-9a-f]+ (\S+) \S+ \S+ \S+\s*(.*)$", RegexOptions.Compiled);

    private static void PrintMappings(string name, int pid, string otherName, int other)
    {
        var a = Mappings(pid);
        var b = Mappings(other);
        Console.WriteLine($"// resident MB by mapping: {name} | {otherName}");
        foreach (var key in a.Keys.Union(b.Keys).OrderByDescending(k => a.GetValueOrDefault(k)).Take(14))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "//   {0,-36} {1,7:0.0} | {2,7:0.0}", key, a.GetValueOrDefault(key), b.GetValueOrDefault(key)));
    }

    /// <summary>The shipped game in its window with the driver on its standard input and output.</summary>
    private sealed class DrivenGame : IDisposable
    {
        private readonly Process _process;

        private DrivenGame(Process process) => _process = process;

        public int Id => _process.Id;

        public static DrivenGame Start(string dataDir)
        {
            var start = ChildProgram.StartInfo(ChildProgram.GameDll, ["--drive", "--scene", SceneFlow.Splash, "--data-dir", dataDir]);
            start.RedirectStandardInput = true;
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new DrivenGame(process);
        }

        /// <summary>Sends one request and waits for its answer line (a minute at most).</summary>
        public string Ask(string request, bool wait = true)
        {
            _process.StandardInput.WriteLine(request);
            _process.StandardInput.Flush();
            if (!wait) return "";
            var answer = _process.StandardOutput.ReadLineAsync();
            if (!answer.Wait(TimeSpan.FromMinutes(1)) || answer.Result is not { } line)
                throw new InvalidOperationException($"The driven game did not answer {request}");
            if (!line.Contains("\"ok\":true", StringComparison.Ordinal)) throw new InvalidOperationException($"{request}: {line}");
            return line;
        }

        public void Dispose()
        {
            try
            {
                if (!_process.WaitForExit(5_000)) _process.Kill(entireProcessTree: true);
                _process.WaitForExit(10_000);
            }
            catch (InvalidOperationException) { }
            _process.Dispose();
        }
    }

    private sealed class Job : ManualConfig
    {
        public Job()
        {
            // One measured play each, in this process beside the programs it starts, with time for the long ones.
            AddJob(BenchmarkDotNet.Jobs.Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromHours(1), logOutput: true))
                .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(1)
                .WithInvocationCount(1).WithUnrollFactor(1));
        }
    }
}
