using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Desktop;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Time from process start to the first presented frame: the game opening the showcase scene in its window
/// (its first frame is the loading screen's), against a bare raylib program that opens a window and presents one
/// frame. Target: at most 1.5 times the bare program's time. Also timed: process start to the first frame of the
/// scene itself; to the first frame of the splash when the game starts as a player starts it (no scene named),
/// which has the same target; and to the first frame of the free-mode studio, with every picture of it drawn (warm:
/// a first start of two seconds and the warm-up starts fill the data folder's cache, as a player's first start
/// would). Needs a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 10, warmups: 2, inProcess: true)]
public class WindowStartBenchmark
{
    private string _dataDir = null!;
    private Process? _running;
    private Task<string>? _rest;
    private readonly List<double> _times = new();
    private readonly List<double> _bareBeside = new();
    private string? _figure;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-" + Guid.NewGuid().ToString("N"));
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
        FirstStart();
    }

    /// <summary>
    /// A player's first start, before any timed one: the game runs for two seconds, long enough to make and keep its
    /// sounds and the later scenes' pictures in the data folder. The starts of one frame that follow stop too soon to
    /// finish that work, so without this each of them would make the sounds again beside its own start.
    /// </summary>
    private void FirstStart()
    {
        using var process = Process.Start(ChildProgram.StartInfo(ChildProgram.GameDll, ["--frames", "120", "--data-dir", _dataDir]))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The game's first start did not end within a minute");
        }
        Task.WaitAll(output, errors);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFirstFrame()
    {
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.Bench.dll"), [BareRaylib.Argument], BareRaylib.FirstFrameLine);
        _figure = Figures.StartBare;
    }

    [Benchmark]
    public void GameFirstFrame() => TimeGameToLine(DesktopGame.FirstFrameLine);

    [Benchmark]
    public void GameFirstSceneFrame() => TimeGameToLine(DesktopGame.FirstSceneFrameLine);

    [Benchmark]
    public void GameFirstSplashFrame() =>
        TimeToLine(ChildProgram.GameDll, ["--frames", "1", "--data-dir", _dataDir], DesktopGame.FirstSceneFrameLine);

    [Benchmark]
    public void StudioFirstFrame() => TimeGameToLine(DesktopGame.FirstSceneFrameLine, StudioScene.FreeMode);

    /// <summary>
    /// The bare program starts once before each start of the studio, untimed by the benchmark library, so the
    /// studio's figure divides by bare starts made on the machine as it was at the same moment (the load of a shared
    /// machine moves both alike within seconds, not across the minutes between two benchmarks).
    /// </summary>
    [IterationSetup(Target = nameof(StudioFirstFrame))]
    public void BareBesideStudio()
    {
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.Bench.dll"), [BareRaylib.Argument], BareRaylib.FirstFrameLine, _bareBeside);
        WaitForExit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Only the measured starts count, not the warm-up ones.
        var measured = _times.Skip(3).Order().ToArray();
        if (measured.Length > 0 && _figure != null)
        {
            Figures.Record(_figure, measured[measured.Length / 2]);
            Console.WriteLine($"// {_figure}: median {measured[measured.Length / 2]:0} ms of {measured.Length}");
        }
        var bare = _bareBeside.Skip(3).Order().ToArray();
        if (bare.Length > 0)
        {
            Figures.Record(Figures.StartBare, bare[bare.Length / 2]);
            Console.WriteLine($"// {Figures.StartBare}: median {bare[bare.Length / 2]:0} ms of {bare.Length}, each started just before a studio start");
        }
        _times.Clear();
        _bareBeside.Clear();
        _figure = null;
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private void TimeGameToLine(string line, string scene = ShowcaseScene.Name)
    {
        TimeToLine(ChildProgram.GameDll,
            ["--scene", scene, "--frames", "1", "--data-dir", _dataDir], line);
        if (scene == StudioScene.FreeMode) _figure = Figures.StartGame;
    }

    /// <summary>Starts the program and returns once it writes <paramref name="line"/> on standard error; its exit is
    /// waited for in the iteration's clean-up, which is not timed.</summary>
    private void TimeToLine(string dll, string[] args, string line, List<double>? times = null)
    {
        var start = ChildProgram.StartInfo(dll, args);
        var clock = Stopwatch.StartNew();
        var process = Process.Start(start)!;
        _running = process;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? text;
        while ((text = process.StandardError.ReadLine()) != null && !text.Contains(line)) { }
        if (text == null) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without writing \"{line}\"");
        (times ?? _times).Add(clock.Elapsed.TotalMilliseconds);
        // The rest is read on, so the program never blocks on a full pipe while it finishes.
        _rest = process.StandardError.ReadToEndAsync();
    }

    [IterationCleanup]
    public void WaitForExit()
    {
        _rest?.GetAwaiter().GetResult();
        _running?.WaitForExit();
        _running?.Dispose();
        _running = null;
        _rest = null;
    }
}
