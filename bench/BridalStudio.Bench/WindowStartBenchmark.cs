using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Desktop;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Time from process start to the first presented frame: the game opening the showcase scene in its window,
/// against a bare raylib program that opens a window and presents one frame. Target: at most 1.5 times the
/// bare program's time. Needs a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 10, warmups: 2, inProcess: true)]
public class WindowStartBenchmark
{
    private string _dataDir = null!;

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
    public void GameFirstFrame() =>
        TimeToLine(Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll"),
            ["--scene", ShowcaseScene.Name, "--frames", "1", "--data-dir", _dataDir], DesktopHost.FirstFrameLine);

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private static string Dotnet()
    {
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    /// <summary>Starts the program and returns once it writes <paramref name="line"/> on standard error; its exit is not timed.</summary>
    private static void TimeToLine(string dll, string[] args, string line)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? text;
        while ((text = process.StandardError.ReadLine()) != null && !text.Contains(line)) { }
        if (text == null) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without presenting a frame");
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }
}
