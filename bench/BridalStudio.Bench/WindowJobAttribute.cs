using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace BridalStudio.Bench;

/// <summary>
/// The job of the window benchmarks: each iteration is one frame or one program start, measured as it comes
/// (no pilot, no unrolling). Frame benchmarks run each in a process of its own, so each measures its own
/// first window alike; the start benchmark runs in this process, beside the programs it starts.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WindowJobAttribute : Attribute, IConfigSource
{
    public WindowJobAttribute(int iterations, int warmups = 3, bool inProcess = false)
    {
        var job = inProcess ? Job.Default.WithToolchain(InProcessEmitToolchain.Instance) : Job.Default;
        Config = ManualConfig.CreateEmpty().AddJob(job
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(warmups)
            .WithIterationCount(iterations)
            .WithInvocationCount(1)
            .WithUnrollFactor(1));
    }

    public IConfig Config { get; }
}
