using BenchmarkDotNet.Running;

namespace BridalStudio.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The bare window programs must not load the benchmark library: they are timed from process start.
        if (args is [BareRaylib.Argument]) return BareRaylib.FirstFrame();
        if (args is [BareRaylib.IdleArgument]) return BareRaylib.Idle();
        if (args is [BareRaylib.BusyArgument]) return BareRaylib.Busy();
        Figures.BeginRun();
        ChildProgram.ShareFolder();
        RunBenchmarks(args);
        Figures.Print(Console.Out);
        return 0;
    }

    private static void RunBenchmarks(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
