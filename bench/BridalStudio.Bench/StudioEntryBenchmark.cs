using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Entering the free-mode studio from another scene of a running game (as from the hub): from the load until the
/// first frame in which every picture of the studio is drawn, its pictures painted afresh each time (the first entry
/// of a run, which also builds the studio's code, is printed apart). Target: within the loading screen's 1.5 s. Needs
/// a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 10, warmups: 2)]
public class StudioEntryBenchmark
{
    /// <summary>The most frames an entry may take before it counts as never finished.</summary>
    private const int MaxFrames = 600;

    private WindowGame _game = null!;
    private readonly List<double> _times = new();

    [GlobalSetup]
    public void Setup()
    {
        // The window game waits for what the start makes in the background before it measures anything.
        _game = new WindowGame(ShowcaseScene.Name);
    }

    [Benchmark]
    public int EnterStudio()
    {
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(StudioScene.FreeMode);
        int frames = 1;
        _game.Frame();
        while (_game.Renderer.Textures.Incomplete && frames < MaxFrames)
        {
            _game.Frame();
            frames++;
        }
        _times.Add(clock.Elapsed.TotalMilliseconds);
        return frames;
    }

    [IterationCleanup]
    public void Leave()
    {
        SceneManager.LoadScene(ShowcaseScene.Name);
        for (int i = 0; i < 30; i++) _game.Frame();
        // Every entry paints the studio's pictures again, as one after a long stay elsewhere would.
        _game.Renderer.Textures.Trim();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var measured = _times.Skip(_times.Count > 10 ? _times.Count - 10 : 0).Order().ToArray();
        if (measured.Length > 0)
        {
            double median = measured[measured.Length / 2];
            Figures.Record(Figures.EntryStudio, median);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "// Entering the studio from another scene: median {0:0} ms until every picture is drawn; the first entry of the run {1:0} ms",
                median, _times[0]));
        }
        _game.Dispose();
    }
}
