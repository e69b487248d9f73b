using BridalStudio.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Tests.Analytics;

/// <summary>
/// The studio backend hosted in the test process on a fixed free 127.0.0.1 port, its database in the test's own
/// folder. It can be stopped and started again on the same port and data, as a collector that is down for a while.
/// </summary>
public sealed class BackendHost : IAsyncDisposable
{
    private readonly string _dataDir;
    private WebApplication? _app;

    private BackendHost(string dataDir, int port)
    {
        _dataDir = dataDir;
        Port = port;
    }

    public int Port { get; }

    /// <summary>The base address, for "backend.url" or --backend.</summary>
    public string Base => $"http://127.0.0.1:{Port}";

    public Uri Collector => new($"{Base}/v1/events");

    public static async Task<BackendHost> StartAsync(string dataDir)
    {
        var host = new BackendHost(dataDir, LoopbackPort.Free());
        await host.UpAsync();
        return host;
    }

    public async Task UpAsync()
    {
        if (_app != null) return;
        var app = await BackendApp.CreateAsync([
            "--urls", Base,
            "--Backend:DataFolder", Path.Combine(_dataDir, "data"),
            "--Backend:PromoFolder", Path.Combine(_dataDir, "promo"),
            "--Logging:LogLevel:Default", "Warning",
            // The tests post many small batches in a moment; the flood guard is another test's subject.
            "--RateLimit:EventsPerSecond", "1000",
            "--RateLimit:EventsBurst", "1000",
        ]);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(cts.Token);
        _app = app;
    }

    public async Task DownAsync()
    {
        if (_app is not { } app) return;
        _app = null;
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await app.StopAsync(cts.Token);
        await app.DisposeAsync();
    }

    public ValueTask DisposeAsync() => new(DownAsync());

    /// <summary>Every stored event with its batch, read from the backend's database.</summary>
    public IReadOnlyList<CollectedEvent> Events()
    {
        string db = Path.Combine(_dataDir, "data", "backend.db");
        if (!File.Exists(db)) return [];
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT batch_id, event_id, name, params FROM events ORDER BY batch_id, position";
        using var r = cmd.ExecuteReader();
        var events = new List<CollectedEvent>();
        while (r.Read())
        {
            using var doc = System.Text.Json.JsonDocument.Parse(r.GetString(3));
            events.Add(new CollectedEvent(r.GetString(0), r.GetInt64(1), r.GetString(2),
                doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!)));
        }
        return events;
    }

    /// <summary>Every stored batch id.</summary>
    public IReadOnlyList<string> Batches()
    {
        string db = Path.Combine(_dataDir, "data", "backend.db");
        if (!File.Exists(db)) return [];
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT batch_id FROM batches";
        using var r = cmd.ExecuteReader();
        var ids = new List<string>();
        while (r.Read()) ids.Add(r.GetString(0));
        return ids;
    }
}
