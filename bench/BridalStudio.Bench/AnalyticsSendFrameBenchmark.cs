using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;
using BridalStudio.Game.Scenes;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// A player's round in the free-mode studio (every category opened and an item of each put on), headless and paced at
/// 60 frames a second, over a data folder of its own, while the analytics outbox posts to a collector on 127.0.0.1
/// that takes Delay ms to answer each batch; every frame also records a few events, so the sender is at work the
/// whole round (about ten seconds). Sending=false plays the same round with no collector set.
/// Each frame is timed alone: the Max ms, P99 ms and Over 50 ms columns, and the batches the collector took.
/// Goal: sending adds no frame over 50 ms (the clean-up fails the benchmark when the sending round has more frames
/// over 50 ms than the quiet one before it). One round an iteration, two iterations after one warm-up.
/// </summary>
[Config(typeof(Columns))]
public class AnalyticsSendFrameBenchmark
{
    private const int EventsPerFrame = 3;
    private const double SlowFrameMs = 50;
    private const double FrameMs = 1000.0 / 60;

    private static readonly ConcurrentDictionary<bool, Result> s_results = new();

    private GameWorld? _world;
    private string _dataDir = "";
    private Collector? _collector;
    private readonly List<double> _frameMs = new();
    private long _batches;

    [Params(false, true)]
    public bool Sending { get; set; }

    [Params(20)]
    public int DelayMs { get; set; }

    private sealed record Result(double MaxMs, double P99Ms, int Over50, long Batches);

    [GlobalSetup]
    public void Setup()
    {
        if (Sending) _collector = new Collector(DelayMs);
    }

    [IterationSetup]
    public void OpenStudio()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "bridal-bench-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dataDir });
        GameSetup.Initialize();
        if (_collector != null) Settings.Set("analytics.collector", _collector.Url);
        Settings.Set("analytics.gatherSeconds", 0.05);
        Settings.Set("analytics.pollSeconds", 0.05);
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Granted);
        // The round taps the first item of every category: bought, so no offer covers the grids.
        StudioPlayer.BuyEverything();
        _world.Host.Load(StudioScene.FreeMode);
        _frameMs.Clear();
    }

    [Benchmark]
    public int StudioRoundWhileSending()
    {
        var host = _world!.Host;
        var clock = new Stopwatch();
        int frame = 0;
        foreach (var _ in new StudioPlayScript(dressOnly: true).Steps())
        {
            clock.Restart();
            for (int i = 0; i < EventsPerFrame; i++) AnalyticsLog.Event("bench_frame", "frame", frame.ToString());
            host.Frame();
            double ms = clock.Elapsed.TotalMilliseconds;
            _frameMs.Add(ms);
            frame++;
            // Paced as the window's frames are, so the sender works through the round's real time beside them.
            if (ms < FrameMs) Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - ms));
        }
        return frame;
    }

    [IterationCleanup]
    public void CloseStudio()
    {
        _batches = AnalyticsSender.Instance?.BatchesAcknowledged ?? 0;
        _world?.Dispose();
        _world = null;
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
        var sorted = _frameMs.Order().ToList();
        if (sorted.Count == 0) return;
        var result = new Result(sorted[^1], sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(sorted.Count * 0.99) - 1)],
            sorted.Count(ms => ms > SlowFrameMs), _batches);
        // The last iteration's round is the one shown.
        s_results[Sending] = result;
        Console.WriteLine($"// sending={Sending}: {sorted.Count} frames, max {result.MaxMs:0.0} ms, p99 {result.P99Ms:0.0} ms, " +
            $"{result.Over50} over {SlowFrameMs} ms, {result.Batches} batches taken");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _collector?.Dispose();
        if (Sending && s_results.TryGetValue(true, out var sending) && s_results.TryGetValue(false, out var quiet) && sending.Over50 > quiet.Over50)
            throw new InvalidOperationException(
                $"Sending analytics made frames slow: {sending.Over50} frames over {SlowFrameMs} ms while sending, {quiet.Over50} without.");
        if (Sending && s_results.TryGetValue(true, out var sent) && sent.Batches == 0)
            throw new InvalidOperationException("The collector took no batch during the round: nothing was measured.");
    }

    /// <summary>A collector on a free loopback port that takes every batch after a delay.</summary>
    private sealed class Collector : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly int _delayMs;

        public Collector(int delayMs)
        {
            _delayMs = delayMs;
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Url = $"http://127.0.0.1:{port}/v1/events";
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string Url { get; }

        public void Dispose() => _listener.Close();

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await _listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                _ = Task.Run(async () =>
                {
                    try
                    {
                        using (var reader = new StreamReader(context.Request.InputStream)) await reader.ReadToEndAsync();
                        await Task.Delay(_delayMs);
                        var body = Encoding.UTF8.GetBytes("""{"accepted":1,"duplicate":false}""");
                        context.Response.ContentType = "application/json";
                        context.Response.ContentLength64 = body.Length;
                        await context.Response.OutputStream.WriteAsync(body);
                        context.Response.Close();
                    }
                    catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
                });
            }
        }
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddJob(Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(20), logOutput: true))
                .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(2)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(Column("Max ms", "The slowest frame of the round", r => r.MaxMs.ToString("0.0")));
            AddColumn(Column("P99 ms", "The 99th percentile frame of the round", r => r.P99Ms.ToString("0.0")));
            AddColumn(Column("Over 50 ms", "Frames of the round over 50 ms", r => r.Over50.ToString()));
            AddColumn(Column("Batches", "Batches the collector took during the round", r => r.Batches.ToString()));
        }
    }

    private static ResultColumn Column(string name, string legend, Func<Result, string> format) =>
        new(nameof(AnalyticsSendFrameBenchmark), name, legend, c =>
            c.Parameters["Sending"] is bool sending && s_results.TryGetValue(sending, out var r) ? format(r) : null);
}
