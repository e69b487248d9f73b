using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BridalStudio.Desktop;
using BridalStudio.Game.Core;

namespace BridalStudio.Bench;

/// <summary>
/// The data folder's cache on disk after repeated tours of the scenes: each tour starts the shipped game once in
/// every scene a player sees, for two seconds each (long enough for the later scenes' pictures to be made in the
/// background too), all with one data folder, whose settings bound the cache at Bound MB. The Cache MB and Files
/// columns are what the cache's folder holds after the last start, beside the bound (which may be passed by at
/// most one trim's worth, an eighth of it up to 4 MB, between two trims). The tour counts come from
/// BRIDAL_CACHE_TOURS (a comma-separated list, "1,3" unless set; a player's long use is "15") and the bounds from
/// BRIDAL_CACHE_BOUNDS ("64,16" unless set). The time is that of all the tours. Runs in this process, beside the
/// programs it starts, with time for long tours. Needs a display (run under xvfb-run -a).
/// </summary>
[Config(typeof(Columns))]
public class CacheSizeBenchmark
{
    private const int FramesPerScene = 120;

    private static readonly string[] s_tour =
    [
        SceneFlow.Splash, SceneFlow.Languages, SceneFlow.MainMenu, SceneFlow.MainSelection, SceneFlow.ClosedClothes,
        SceneFlow.FreeModeSelection, SceneFlow.FreeModeStudio, SceneFlow.ChallengeSelection, SceneFlow.CompetitionStudio,
        SceneFlow.Showcase,
    ];

    private static readonly ConcurrentDictionary<(int Tours, int Bound), (long Bytes, int Files)> s_results = new();

    private string _dataDir = null!;

    public static IEnumerable<int> TourCounts() => List("BRIDAL_CACHE_TOURS", "1,3");

    private static IEnumerable<int> List(string variable, string unset) =>
        (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text ? text : unset)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse);

    [ParamsSource(nameof(TourCounts))]
    public int Tours { get; set; }

    public static IEnumerable<int> Bounds() => List("BRIDAL_CACHE_BOUNDS", "64,16");

    [ParamsSource(nameof(Bounds))]
    public int BoundMB { get; set; }

    [IterationSetup]
    public void MakeDataFolder()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-cache-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, "settings.json"), $$"""{ "cache": { "maxMB": {{BoundMB}} } }""");
    }

    [Benchmark]
    public void ToursOfTheScenes()
    {
        for (int tour = 0; tour < Tours; tour++)
            foreach (var scene in s_tour) Play(scene);
        var (bytes, files) = SizeOnDisk(Path.Combine(_dataDir, DataCache.FolderName));
        s_results[(Tours, BoundMB)] = (bytes, files);
        Console.WriteLine($"// after {Tours} tour(s): the cache holds {bytes / 1048576.0:0.0} MB in {files} files, bound {BoundMB} MB");
    }

    [IterationCleanup]
    public void RemoveDataFolder()
    {
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private void Play(string scene)
    {
        using var process = Process.Start(ChildProgram.StartInfo(ChildProgram.GameDll,
            ["--scene", scene, "--frames", FramesPerScene.ToString(), "--data-dir", _dataDir]))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The game in {scene} did not end within a minute");
        }
        Task.WaitAll(output, errors);
        if (process.ExitCode != 0) throw new InvalidOperationException($"The game in {scene} ended with {process.ExitCode}:\n{errors.Result}");
    }

    /// <summary>The bytes and the number of the regular files under <paramref name="dir"/>, never through a link.</summary>
    private static (long Bytes, int Files) SizeOnDisk(string dir)
    {
        if (!Directory.Exists(dir)) return (0, 0);
        var files = new DirectoryInfo(dir).EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint })
            .ToList();
        return (files.Sum(f => f.Length), files.Count);
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            // One measured run of all the tours; the library's own in-process limit would stop a long one.
            AddJob(Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromHours(2), logOutput: true))
                .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(1)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(Column("Cache MB", "Bytes in the cache's folder after the tours", r => (r.Bytes / 1048576.0).ToString("0.0")));
            AddColumn(Column("Files", "Files in the cache's folder after the tours", r => r.Files.ToString()));
        }
    }

    private static ResultColumn Column(string name, string legend, Func<(long Bytes, int Files), string> format) =>
        new(nameof(CacheSizeBenchmark), name, legend, c =>
            c.Parameters["Tours"] is int tours && c.Parameters["BoundMB"] is int bound
                && s_results.TryGetValue((tours, bound), out var r) ? format(r) : null);
}
