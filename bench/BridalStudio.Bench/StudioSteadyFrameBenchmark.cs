using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// A steady frame of the free-mode studio (its brief gone, nothing moving): the tick and the draw list, headless.
/// Target: 0 bytes allocated (the Allocated column). The clean-up measures the bytes of a run of steady frames
/// again and fails the benchmark when there are any.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: FramesPerIteration)]
public class StudioSteadyFrameBenchmark
{
    /// <summary>Two seconds of frames: each iteration ends well before the flying star sets off.</summary>
    private const int FramesPerIteration = 120;

    /// <summary>From the scene's start until its brief has opened, waited and closed, and a little more.</summary>
    private const float SettleSeconds = 4f;

    private HeadlessHost? _host;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup() => GameSetup.Initialize();

    [IterationSetup]
    public void OpenStudio()
    {
        _host?.Dispose();
        Platform.Reset();
        _host = new HeadlessHost(new RuntimeOptions { Headless = true, Seed = 1 });
        _host.Load(StudioScene.FreeMode);
        _host.Advance(SettleSeconds);
        _list.Rebuild();
    }

    [Benchmark]
    public int SteadyStudioFrame()
    {
        _host!.Frame();
        return _list.Rebuild().Commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        OpenStudio();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FramesPerIteration; i++) SteadyStudioFrame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        _host!.Dispose();
        _host = null;
        Figures.Record(Figures.SteadyBytes, (double)bytes / FramesPerIteration);
        Console.WriteLine($"// Steady studio frame: {bytes} bytes over {FramesPerIteration} frames (goal 0)");
        if (bytes > 0) throw new InvalidOperationException($"A steady studio frame allocates: {bytes} bytes over {FramesPerIteration} frames, the goal is 0.");
    }
}
