using System.Globalization;
using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// CPU of a window where nothing happens: the free-mode studio once its brief has gone (the flying star not yet
/// out), against a bare raylib program presenting cleared frames at 60 fps, each in a process of its own and
/// measured over the same seconds after its first frame. Target: at most 1.5 times the bare program. Also
/// measured: the studio over a whole cycle of the flying star (24 s), which animates at 60 fps for part of it.
/// The time column is only how long each run took; the figures are printed after each case. Needs a display.
/// </summary>
[WindowJob(iterations: 3, warmups: 0, inProcess: true)]
public class IdleCpuBenchmark
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan StarCycle = TimeSpan.FromSeconds(24);

    private readonly List<double> _percents = new();
    private string _dataDir = null!;
    private string _figure = "";

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-idle-" + Guid.NewGuid().ToString("N"));
        // The studio's first start paints and keeps its pictures; the measured ones start warm, as a player's would.
        using var first = ChildProgram.Game(_dataDir, StudioScene.FreeMode);
        first.WaitForFirstFrame();
        Thread.Sleep(Settle);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibIdle() => Measure(ChildProgram.Bare(BareRaylib.IdleArgument), Quiet, Figures.IdleBare);

    [Benchmark]
    public void StudioIdle() => Measure(ChildProgram.Game(_dataDir, StudioScene.FreeMode), Quiet, Figures.IdleGame);

    [Benchmark]
    public void StudioStarCycle() => Measure(ChildProgram.Game(_dataDir, StudioScene.FreeMode), StarCycle, Figures.IdleCycleGame);

    private void Measure(ChildProgram program, TimeSpan span, string figure)
    {
        using (program)
        {
            program.WaitForFirstFrame();
            Thread.Sleep(Settle);
            _percents.Add(program.CpuPercentOver(span));
        }
        _figure = figure;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_percents.Count > 0)
        {
            double median = _percents.Order().ElementAt(_percents.Count / 2);
            Figures.Record(_figure, median);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// {0}: CPU {1:0} % median of {2} ({3})", _figure, median, _percents.Count,
                string.Join(", ", _percents.Select(p => p.ToString("0", CultureInfo.InvariantCulture)))));
        }
        _percents.Clear();
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }
}
