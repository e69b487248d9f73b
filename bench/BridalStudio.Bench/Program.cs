using BenchmarkDotNet.Running;

namespace BridalStudio.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The bare window program must not load the benchmark library: it is timed from process start.
        if (args is [BareRaylib.Argument]) return BareRaylib.FirstFrame();
        RunBenchmarks(args);
        return 0;
    }

    private static void RunBenchmarks(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
