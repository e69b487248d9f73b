/*
 * Measures how many analytics batches per second the backend accepts over HTTP. For each Store
 * value, Start launches the processes, PostBatches runs once per operation and adds its wall time
 * to _seconds, and Stop turns the measured times into a rate in s_rates. The results column reads
 * that static dictionary later by Store name, which works because the in-process toolchain keeps
 * the runs and the summary in one process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BridalStudio.Backend.Tests;

namespace BridalStudio.Bench;

/// <summary>
/// Analytics batches the development backend takes on loopback: one backend process on its SQLite file, and two
/// processes side by side on one PostgreSQL server (a cluster of the benchmark's own, started from Debian's
/// postgresql package as the tests do). Each operation posts Batches batches of twenty events, sixteen at a time,
/// spread over the processes; the Batches/s column is what the measured operations took per second. Bounded: one
/// warm-up and five measured operations.
/// </summary>
[Config(typeof(Columns))]
public class BackendThroughputBenchmark
{
    private const int EventsEach = 20;
    private const int AtOnce = 16;
    private const int MeasuredOperations = 5;

    /// <summary>
    /// Keyed by Store alone, so a second value of Batches would overwrite the first one's rate.
    /// </summary>
    private static readonly ConcurrentDictionary<string, double> s_rates = new();

    private readonly List<BackendProcess> _backends = [];
    private string _dir = "";
    private TempPostgres? _postgres;
    private readonly List<double> _seconds = [];

    [Params("SQLite x1", "PostgreSQL x2")]
    public string Store { get; set; } = "";

    [Params(400)]
    public int Batches { get; set; }

    [GlobalSetup]
    public void Start()
    {
        _dir = Path.Combine(Path.GetTempPath(), "bridal-bench-backend-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        // One operation sends 400 x 20 = 8,000 events, far below these limits, so throttling does
        // not shape the result.
        string[] settings = ["--RateLimit:EventsPerSecond", "1000000", "--RateLimit:EventsBurst", "1000000", "--Logging:LogLevel:Default", "Warning"];
        int processes = 1;
        if (Store.StartsWith("PostgreSQL", StringComparison.Ordinal))
        {
            if (TempPostgres.WhyNot is { } why) throw new InvalidOperationException(why);
            _postgres = TempPostgres.StartAsync(_dir).GetAwaiter().GetResult();
            // Both processes get the same connection string and so share one database.
            settings = [.. settings, "--ConnectionStrings:Postgres", _postgres.ConnectionString];
            processes = 2;
        }
        // Each process has its own data folder, while the promo folder is common to them.
        for (int i = 0; i < processes; i++)
            _backends.Add(BackendProcess.StartAsync(Path.Combine(_dir, "data" + i), Path.Combine(_dir, "promo"), settings).GetAwaiter().GetResult());
    }

    [GlobalCleanup]
    public void Stop()
    {
        // The backends stop before the database they use, and the folder goes last because their
        // files are in it.
        foreach (var b in _backends) b.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _postgres?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
        // The warm-up's operation comes first; the rate is that of the measured ones after it.
        var measured = _seconds.TakeLast(MeasuredOperations).ToList();
        // Total batches over total time: five operations of 2 s each give 400 * 5 / 10 = 200. With
        // no timings no rate is stored and the column gets null.
        if (measured.Count > 0) s_rates[Store] = Batches * measured.Count / measured.Sum();
    }

    [Benchmark]
    public async Task PostBatches()
    {
        var started = Stopwatch.StartNew();
        using var gate = new SemaphoreSlim(AtOnce);
        // The query is lazy: WhenAll enumerates it and starts every task, and the gate lets
        // sixteen go on to build and post a body.
        var posts = Enumerable.Range(0, Batches).Select(async i =>
        {
            await gate.WaitAsync();
            try
            {
                using var content = new StringContent(Body(Guid.NewGuid(), i), Encoding.UTF8, "application/json");
                using var answer = await _backends[i % _backends.Count].Client.PostAsync("v1/events", content);
                // A refused batch fails the whole operation before its time is recorded, so only
                // fully accepted operations count.
                if (!answer.IsSuccessStatusCode) throw new InvalidOperationException($"The backend answered {answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
            }
            finally
            {
                gate.Release();
            }
        });
        await Task.WhenAll(posts);
        _seconds.Add(started.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Batch n comes from client n % 50, so 400 batches give each client eight. The event index
    /// also fills the seconds of the time, which limits EventsEach to 60.
    /// </summary>
    private static string Body(Guid id, int n)
    {
        var s = new StringBuilder(4096);
        s.Append($"{{\"batchId\":\"{id}\",\"clientId\":\"bench-{n % 50}\",\"sentAt\":\"2027-01-02T16:30:00Z\",\"events\":[");
        for (int e = 0; e < EventsEach; e++)
        {
            if (e > 0) s.Append(',');
            s.Append($"{{\"id\":{e + 1},\"name\":\"AD_IMPRESSION\",\"time\":\"2027-01-02T16:29:{e:00}Z\",\"params\":{{\"ad_platform\":\"ironSource\",\"ad_source\":\"network{e % 3}\",\"ad_format\":\"interstitial\",\"currency\":\"USD\",\"value\":\"0.0{e}\"}}}}");
        }
        return s.Append("]}").ToString();
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            // One invocation per iteration gives one entry in _seconds each, which Stop's TakeLast
            // relies on.
            AddJob(Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(10), logOutput: true))
                .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(MeasuredOperations)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(new ResultColumn(nameof(BackendThroughputBenchmark), "Batches/s", "Batches the backend took per second, over all measured operations",
                c => c.Parameters["Store"] is string store && s_rates.TryGetValue(store, out var rate) ? rate.ToString("0") : null));
        }
    }
}
