using System.Net.Http.Headers;
using System.Text;
using BridalStudio.Backend;
using BridalStudio.Tests.Analytics;
using BridalStudio.Tests.Promo;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Tests.Online;

/// <summary>
/// The development backend hosted in the test process as its own program builds it, on a free 127.0.0.1 port, its
/// database and promo folder in a folder the test made. It can be stopped and started again on the same port and
/// data, as a backend that is down for a while.
/// </summary>
public sealed class StudioBackend : IAsyncDisposable, IDisposable
{
    public const string OperatorToken = "game-tests-operator-5c1e";

    private readonly string _folder;
    private readonly HttpClient _client;
    private WebApplication? _app;

    private StudioBackend(string folder, int port)
    {
        _folder = folder;
        Port = port;
        Address = new Uri($"http://127.0.0.1:{port}/");
        _client = new HttpClient { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public int Port { get; }

    /// <summary>The base address, ending in "/", for the game's "backend.url".</summary>
    public Uri Address { get; }

    /// <summary>The base address without the closing "/", for --backend.</summary>
    public string Base => $"http://127.0.0.1:{Port}";

    public Uri Collector => new(Address, "v1/events");

    public string DescriptorUrl => new Uri(Address, "v1/promo/descriptor").AbsoluteUri;

    public string PromoFolder => Path.Combine(_folder, "promo");

    private string Database => Path.Combine(_folder, "data", "backend.db");

    /// <summary>Starts a backend; with <paramref name="promoContent"/> its promo folder holds the committed development content.</summary>
    public static async Task<StudioBackend> StartAsync(string folder, bool promoContent = false)
    {
        var backend = new StudioBackend(folder, LoopbackPort.Free());
        Directory.CreateDirectory(backend.PromoFolder);
        if (promoContent)
            foreach (var file in Directory.GetFiles(PromoContent.Folder))
                File.Copy(file, Path.Combine(backend.PromoFolder, Path.GetFileName(file)));
        await backend.UpAsync();
        return backend;
    }

    public static StudioBackend Start(string folder, bool promoContent = false) => StartAsync(folder, promoContent).GetAwaiter().GetResult();

    public async Task UpAsync()
    {
        if (_app != null) return;
        var app = await BackendApp.CreateAsync(
        [
            "--urls", Base,
            "--Backend:DataFolder", Path.Combine(_folder, "data"),
            "--Backend:PromoFolder", PromoFolder,
            "--Operator:Token", OperatorToken,
            "--Logging:LogLevel:Default", "Warning",
            // The tests post many small batches in a moment; the flood guard is the backend's own tests' subject.
            "--RateLimit:EventsPerSecond", "1000",
            "--RateLimit:EventsBurst", "1000",
        ]);
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(cancel.Token);
        _app = app;
    }

    public async Task DownAsync()
    {
        if (_app is not { } app) return;
        _app = null;
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await app.StopAsync(cancel.Token);
        await app.DisposeAsync();
    }

    /// <summary>Changes flags as the operator does on the dashboard.</summary>
    public async Task SetFlagsAsync(string valuesJson)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/config")
        {
            Content = new StringContent($"{{\"values\":{valuesJson}}}", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", OperatorToken);
        using var answer = await _client.SendAsync(request);
        answer.EnsureSuccessStatusCode();
    }

    /// <summary>The dashboard page as a browser gets it.</summary>
    public Task<string> DashboardAsync() => _client.GetStringAsync("");

    /// <summary>Publishes another descriptor, as the operator would by changing the promo folder.</summary>
    public void Publish(string descriptor) => File.WriteAllText(Path.Combine(PromoFolder, "descriptor.json"), descriptor);

    /// <summary>Every stored event with its batch, read from the backend's database.</summary>
    public IReadOnlyList<CollectedEvent> Events() =>
        Query("SELECT batch_id, event_id, name, params FROM events ORDER BY batch_id, position", r =>
        {
            using var doc = System.Text.Json.JsonDocument.Parse(r.GetString(3));
            return new CollectedEvent(r.GetString(0), r.GetInt64(1), r.GetString(2),
                doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!));
        });

    /// <summary>Every stored batch id.</summary>
    public IReadOnlyList<string> Batches() => Query("SELECT batch_id FROM batches", r => r.GetString(0));

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> row)
    {
        if (!File.Exists(Database)) return [];
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<T>();
        while (r.Read()) rows.Add(row(r));
        return rows;
    }

    public async ValueTask DisposeAsync()
    {
        await DownAsync();
        _client.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
