/*
 * Times one engine frame over a scene of tweened objects: setup builds it once on a headless host,
 * and the measured calls all run on that host, so tween progress carries over between them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;

namespace BridalStudio.Bench;

/// <summary>One frame of a scene where 2,000 objects each have a running tween; the target is under 1 ms.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        var root = new GameObject("Canvas");
        for (int i = 0; i < 2000; i++)
        {
            var t = new GameObject($"Item{i}", root.Transform).Transform;
            // The index wraps round the Ease values; the cast relies on them being numbered from 0
            // without gaps.
            var ease = (Ease)(i % Enum.GetValues<Ease>().Length);
            if (i % 2 == 0) t.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.5f, ease).Yoyo();
            else t.LocalMoveTo(new Vector3(i, 100, 0), 0.6f, ease).Yoyo();
        }
        // Runs three frames here so that first-frame work stays out of the measurement.
        _host.Frames(3);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
