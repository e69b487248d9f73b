using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Picture memory of a fully dressed studio: a fresh window of each size, every category opened and its first
/// item put on, then the bytes and the number of textures the texture cache holds on the GPU, and the most it held
/// at any frame (the Uploaded MB, Textures and Peak MB columns; target well under 150 MB). The time is that of the whole dressing round. Runs in this
/// process, so the columns can read what the round left behind. Needs a display large enough for the 1080 x 1920
/// window (xvfb-run -a -s "-screen 0 1280x2200x24").
/// </summary>
[WindowJob(iterations: 2, warmups: 0, inProcess: true)]
[Config(typeof(Columns))]
public class StudioPictureMemoryBenchmark
{
    /// <summary>Frames after the round for the last rasters to be painted and uploaded within the per-frame budget.</summary>
    private const int SettleFrames = 120;

    private static readonly ConcurrentDictionary<int, (long Bytes, int Textures, long Peak)> s_results = new();

    private WindowGame? _game;

    [Params(960, 1920)]
    public int WindowHeight { get; set; }

    [IterationSetup]
    public void OpenWindow() => _game = new WindowGame(StudioScene.FreeMode, WindowHeight);

    [Benchmark]
    public void DressEveryCategory()
    {
        var game = _game!;
        var script = new StudioPlayScript(dressOnly: true);
        var textures = game.Renderer.Textures;
        long peak = 0;
        void Frame()
        {
            game.Frame();
            peak = Math.Max(peak, textures.UploadedBytes);
        }
        foreach (var _ in script.Steps()) Frame();
        for (int i = 0; i < SettleFrames; i++) Frame();
        s_results[WindowHeight] = (textures.UploadedBytes, textures.Count, peak);
        Console.WriteLine($"// {WindowHeight * 9 / 16} x {WindowHeight}: {script.CategoriesOpened} categories, "
            + $"{textures.UploadedBytes / 1048576.0:0.0} MB uploaded in {textures.Count} textures, peak {peak / 1048576.0:0.0} MB");
    }

    [IterationCleanup]
    public void CloseWindow()
    {
        _game?.Dispose();
        _game = null;
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(Column("Uploaded MB", "Texture bytes on the GPU after the round", r => (r.Bytes / 1048576.0).ToString("0.0")));
            AddColumn(Column("Textures", "Textures held after the round", r => r.Textures.ToString()));
            AddColumn(Column("Peak MB", "The most texture bytes on the GPU at any frame of the round", r => (r.Peak / 1048576.0).ToString("0.0")));
        }
    }

    private static ResultColumn Column(string name, string legend, Func<(long Bytes, int Textures, long Peak), string> format) =>
        new(nameof(StudioPictureMemoryBenchmark), name, legend, c =>
            c.Parameters["WindowHeight"] is int height && s_results.TryGetValue(height, out var r) ? format(r) : null);
}
