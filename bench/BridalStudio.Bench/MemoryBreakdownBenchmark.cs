using System.Globalization;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Core;
using SkiaSharp;

namespace BridalStudio.Bench;

/// <summary>
/// Where the memory of a running studio goes, seen from inside the game's process: the game in its window at
/// 540 x 960 plays the free-mode studio for ten seconds, then the collector's own figures (the heap, what it has
/// committed, each generation), the textures uploaded, the picture library's caches, the methods compiled at run
/// time and the process's resident memory by mapping are printed, before and after a full compacting collection
/// (what the collector holds beyond the live objects). The benchmark's own library shares the process, so the
/// figures are a little larger than the shipped game's. Needs a display (xvfb-run -a).
/// </summary>
[WindowJob(iterations: 1, warmups: 0)]
public class MemoryBreakdownBenchmark
{
    private WindowGame _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new WindowGame(SceneFlow.FreeModeStudio);

    [Benchmark]
    public void StudioForTenSeconds()
    {
        for (int i = 0; i < 600; i++) _game.Frame();
        // Then the studio left alone, its brief gone: what its frames allocate is what fills the collector's youngest generation.
        _game.TickBytes = _game.ListBytes = _game.DrawBytes = 0;
        long all = GC.GetTotalAllocatedBytes(precise: true);
        const int idle = 1200;
        using (var sampler = new AllocationSampler())
        {
            for (int i = 0; i < idle; i++) _game.Frame();
            sampler.Print();
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "// allocated a frame of the studio left alone: tick {0:0} bytes, draw list {1:0}, drawing {2:0}; {3:0} in all threads",
            _game.TickBytes / (double)idle, _game.ListBytes / (double)idle, _game.DrawBytes / (double)idle, (GC.GetTotalAllocatedBytes(precise: true) - all) / (double)idle));
        Print("after ten seconds of the studio");
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Print("after a full compacting collection");
    }

    private void Print(string when)
    {
        var ic = CultureInfo.InvariantCulture;
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        Console.WriteLine($"// {when}:");
        Console.WriteLine(string.Format(ic, "//   the collector: heap {0:0.0} MB, committed {1:0.0} MB, fragmented {2:0.0} MB, live {3:0.0} MB, concurrent {4}, server {5}",
            info.HeapSizeBytes / 1048576.0, info.TotalCommittedBytes / 1048576.0, info.FragmentedBytes / 1048576.0,
            GC.GetTotalMemory(false) / 1048576.0, info.Concurrent, GCSettings.IsServerGC));
        string[] gens = ["gen0", "gen1", "gen2", "large", "pinned"];
        for (int g = 0; g < info.GenerationInfo.Length && g < gens.Length; g++)
            Console.WriteLine(string.Format(ic, "//     {0}: {1:0.0} MB after the last collection, {2:0.0} MB fragmented",
                gens[g], info.GenerationInfo[g].SizeAfterBytes / 1048576.0, info.GenerationInfo[g].FragmentationAfterBytes / 1048576.0));
        Console.WriteLine(string.Format(ic, "//   textures: {0} uploaded, {1:0.0} MB", _game.Renderer.Textures.Count, _game.Renderer.Textures.UploadedBytes / 1048576.0));
        Console.WriteLine(string.Format(ic, "//   picture library: font cache {0:0.0} MB of {1:0.0}, resource cache {2:0.0} MB",
            SKGraphics.GetFontCacheUsed() / 1048576.0, SKGraphics.GetFontCacheLimit() / 1048576.0, SKGraphics.GetResourceCacheTotalBytesUsed() / 1048576.0));
        Console.WriteLine(string.Format(ic, "//   compiled at run time: {0} methods, {1:0.0} MB of IL", System.Runtime.JitInfo.GetCompiledMethodCount(),
            System.Runtime.JitInfo.GetCompiledILBytes() / 1048576.0));
        Console.WriteLine(string.Format(ic, "//   resident: {0:0.0} MB", ResidentMemoryBenchmark.Resident(Environment.ProcessId)));
        foreach (var (name, mb) in ResidentMemoryBenchmark.Mappings(Environment.ProcessId).OrderByDescending(p => p.Value).Take(10))
            Console.WriteLine(string.Format(ic, "//     {0,-36} {1,7:0.0}", name, mb));
    }

    /// <summary>The runtime's allocation ticks (one every 100 KB or so allocated) by the type that tipped each.</summary>
    private sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
    {
        private readonly Dictionary<string, int> _ticks = new();

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null) return;
            int i = e.PayloadNames.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
            lock (_ticks) _ticks[type] = _ticks.GetValueOrDefault(type) + 1;
        }

        public void Print()
        {
            lock (_ticks)
                foreach (var (type, n) in _ticks.OrderByDescending(p => p.Value).Take(12))
                    Console.WriteLine($"//   allocation ticks: {n} x {type}");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
