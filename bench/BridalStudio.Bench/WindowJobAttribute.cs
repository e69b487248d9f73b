using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace BridalStudio.Bench;

/// <summary>
/// The job of the window benchmarks: each iteration is one frame or one program start, measured as it comes
/// (no pilot, no unrolling), in this process so the window and its GL context stay on one thread.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WindowJobAttribute : Attribute, IConfigSource
{
    public WindowJobAttribute(int iterations, int warmups = 3)
    {
        Config = ManualConfig.CreateEmpty().AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(warmups)
            .WithIterationCount(iterations)
            .WithInvocationCount(1)
            .WithUnrollFactor(1));
    }

    public IConfig Config { get; }
}
