using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Photos;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;
using SkiaSharp;

namespace BridalStudio.Bench;

/// <summary>
/// Every frame of a lookbook of 200 photos in the window, at 540 x 960 and at 1080 x 1920: opened from the hub for the first time (its
/// small copies made on the workers), scrolled to the end and back at a quick finger's pace, a photo opened full size
/// and closed, then opened again with the small copies kept on disk. Longest ms and Over 50 ms are those frames' figures
/// (the goal: none over 50 ms); the clean-up prints the longest frames with their steps. A fixed number of frames, in
/// this process, with at most ten minutes for the run. Needs a display (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[Config(typeof(Columns))]
public class LookbookFrameBenchmark
{
    public const int Photos = 200;
    private const int ScrollFrames = 200;
    private const float ScrollStep = 160;
    private const int Frames = 2 * ScrollFrames + 160;

    private static readonly ConcurrentDictionary<int, (double Longest, int Over)> s_results = new();

    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    private WindowGame _game = null!;
    private FrameRecorder _recorder = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-lookbook-" + Guid.NewGuid().ToString("N"));
        SavePhotos(Path.Combine(_dataDir, Runtime.CapturesFolderName));
        _game = new WindowGame(MainSelectionScene.Name, WindowHeight, () =>
        {
            PlayerKeys.AppRate.Set(1);
            PlayerKeys.PrivacyPolicy.Set(1);
            Player.TakeTodaysRewards();
        }, _dataDir);
        _recorder = new FrameRecorder(Steps(), "after the lookbook", Frame, Frames);
    }

    /// <summary>A frame, and where a long one went.</summary>
    private void Frame(float seconds)
    {
        _game.Frame(seconds);
        double ms = _game.TickMs + _game.ListMs + _game.DrawMs;
        if (ms > FrameRecorder.BudgetMs) Console.WriteLine($"// long frame {ms:0.0} ms: {_game.Breakdown()}");
    }

    [Benchmark]
    public void LookbookFrame() => _recorder.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        var (_, max) = _recorder.Print($"Lookbook of {Photos} photos at {WindowHeight * 9 / 16} x {WindowHeight}");
        s_results[WindowHeight] = (max, _recorder.Frames.Count(f => f.Ms > FrameRecorder.BudgetMs));
        _game.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }

    private static IEnumerable<string> Steps()
    {
        foreach (var f in StudioPlayScript.Settle("hub")) yield return f;
        Player.Press("Canvas/LookbookBtn");
        yield return "open the lookbook";
        foreach (var f in Scroll(-ScrollStep, "scroll to the end")) yield return f;
        foreach (var f in Scroll(ScrollStep, "scroll back")) yield return f;
        foreach (var f in StudioPlayScript.TapAndSettle("Canvas/Lookbook/Content/Grid/Content/Photo0", "open a photo")) yield return f;
        Player.Press("Canvas/Lookbook/LookbookPhoto/CloseBtn");
        yield return "close the photo";
        Player.Press("Canvas/Lookbook/Content/Close");
        yield return "close the lookbook";
        Player.Press("Canvas/LookbookBtn");
        yield return "open the lookbook again";
        foreach (var f in StudioPlayScript.Settle("the lookbook again")) yield return f;
    }

    private static IEnumerable<string> Scroll(float step, string what)
    {
        var scroll = Player.Find("Canvas/Lookbook/Content/Grid").GetComponent<ScrollView>()!;
        for (int i = 0; i < ScrollFrames; i++)
        {
            scroll.MoveBy(new System.Numerics.Vector2(0, step));
            yield return what;
        }
    }

    /// <summary>Photos of the window's size, each of its own colours, as the camera would have saved them.</summary>
    private static void SavePhotos(string folder)
    {
        Directory.CreateDirectory(folder);
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < Photos; i++)
        {
            canvas.Clear(new SKColor((byte)(i * 37 % 256), (byte)(i * 91 % 256), 160));
            paint.Color = new SKColor(250, 230, (byte)(i * 13 % 256));
            canvas.DrawCircle(270, 300 + i % 7 * 60, 140, paint);
            string file = Path.Combine(folder, $"{PhotoFiles.FilePrefix}2026101_{i}.png");
            File.WriteAllBytes(file, Compositor.EncodePng(bitmap));
            File.SetLastWriteTimeUtc(file, new DateTime(2026, 10, 1, 12, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddJob(Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(10), logOutput: true))
                .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(0).WithIterationCount(Frames)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(StatisticColumn.Max);
            AddColumn(Column("Longest ms", "The longest frame of the run", r => r.Longest.ToString("0.0")));
            AddColumn(Column("Over 50 ms", "Frames of the run longer than 50 ms", r => r.Over.ToString()));
        }
    }

    private static ResultColumn Column(string name, string legend, Func<(double Longest, int Over), string> format) =>
        new(nameof(LookbookFrameBenchmark), name, legend, c => c.Parameters["WindowHeight"] is int height && s_results.TryGetValue(height, out var r) ? format(r) : null);
}
