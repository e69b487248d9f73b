using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Desktop;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Time from process start to the first presented frame: the game opening the showcase scene in its window
/// (its first frame is the loading screen's), against a bare raylib program that opens a window and presents one
/// frame. Target: at most 1.5 times the bare program's time. Also timed: process start to the first frame of the
/// scene itself, and to the first frame of the splash when the game starts as a player starts it (no scene
/// named), which has the same target. Needs a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 10, warmups: 2, inProcess: true)]
public class WindowStartBenchmark
{
    private string _dataDir = null!;
    private Process? _running;
    private Task<string>? _rest;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-" + Guid.NewGuid().ToString("N"));
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFirstFrame() =>
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.Bench.dll"), [BareRaylib.Argument], BareRaylib.FirstFrameLine);

    [Benchmark]
    public void GameFirstFrame() => TimeGameToLine(DesktopHost.FirstFrameLine);

    [Benchmark]
    public void GameFirstSceneFrame() => TimeGameToLine(DesktopHost.FirstSceneFrameLine);

    [Benchmark]
    public void GameFirstSplashFrame() =>
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll"), ["--frames", "1", "--data-dir", _dataDir], DesktopHost.FirstSceneFrameLine);

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private void TimeGameToLine(string line) =>
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll"),
            ["--scene", ShowcaseScene.Name, "--frames", "1", "--data-dir", _dataDir], line);

    private static string Dotnet()
    {
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    /// <summary>Starts the program and returns once it writes <paramref name="line"/> on standard error; its exit is
    /// waited for in the iteration's clean-up, which is not timed.</summary>
    private void TimeToLine(string dll, string[] args, string line)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        _running = process;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? text;
        while ((text = process.StandardError.ReadLine()) != null && !text.Contains(line)) { }
        if (text == null) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without writing \"{line}\"");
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
