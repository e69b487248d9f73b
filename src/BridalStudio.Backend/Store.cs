using System.Data.Common;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace BridalStudio.Backend;

/// <summary>
/// Everything the backend keeps: the remote flags with their version, and the event batches. The same SQL runs on
/// SQLite and PostgreSQL; the process itself holds nothing between requests, so several processes may share one
/// PostgreSQL database, the database's keys and row locks keeping them in step.
/// </summary>
public sealed class Store : IAsyncDisposable
{
    /// <summary>The flags a fresh database starts with, as JSON values.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> DefaultFlags =
    [
        new("KVD309_show_OpenApp", "false"),
        new("KVD309_show_OpenApp_background", "true"),
        new("KVD309_Interstitial_number", "1"),
        new("showAds", "false"),
        new("youtube", "false"),
    ];

    private const long SchemaLockKey = 0x42_5309_0001;

    private readonly NpgsqlDataSource? postgres;
    private readonly string? sqlite;

    // SQLite takes one writer at a time; the writers of this process queue here rather than on the file's lock.
    private readonly SemaphoreSlim sqliteWriter = new(1, 1);

    private Store(NpgsqlDataSource? postgres, string? sqlite)
    {
        this.postgres = postgres;
        this.sqlite = sqlite;
    }

    public bool IsPostgres => postgres is not null;

    /// <summary>Where the data lives, for the start-up log line (a PostgreSQL password is never shown).</summary>
    public string Describe()
    {
        if (postgres is null) return "SQLite " + new SqliteConnectionStringBuilder(sqlite).DataSource;
        var b = new NpgsqlConnectionStringBuilder(postgres.ConnectionString);
        return $"PostgreSQL {b.Host}:{b.Port}/{b.Database}";
    }

    public static async Task<Store> OpenAsync(BackendOptions options, CancellationToken ct = default)
    {
        Store store;
        if (options.PostgresConnection is { } pg)
        {
            store = new Store(NpgsqlDataSource.Create(pg), null);
        }
        else
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(options.SqlitePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var b = new SqliteConnectionStringBuilder
            {
                DataSource = options.SqlitePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = true,
                DefaultTimeout = 30,
            };
            store = new Store(null, b.ToString());
        }
        await store.CreateSchemaAsync(ct);
        return store;
    }

    public async ValueTask DisposeAsync()
    {
        if (postgres is not null) await postgres.DisposeAsync();
        if (sqlite is not null)
        {
            // Pooled connections would keep the file open after the backend stops.
            using var c = new SqliteConnection(sqlite);
            SqliteConnection.ClearPool(c);
        }
        sqliteWriter.Dispose();
    }

    private async Task<DbConnection> OpenConnectionAsync(CancellationToken ct)
    {
        if (postgres is not null) return await postgres.OpenConnectionAsync(ct);
        var c = new SqliteConnection(sqlite);
        await c.OpenAsync(ct);
        // SQLite's own wait for a lock is far finer than the provider's retry after a busy answer; in WAL mode a
        // commit need not wait for the disk, and a crash loses at most the last commits, never the file.
        await Exec(c, null, "PRAGMA busy_timeout = 30000; PRAGMA synchronous = NORMAL", ct);
        return c;
    }

    private async Task CreateSchemaAsync(CancellationToken ct)
    {
        await using var c = await OpenConnectionAsync(ct);
        if (postgres is null) await Exec(c, null, "PRAGMA journal_mode=WAL", ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // Two processes starting at once on one PostgreSQL database would race on CREATE TABLE.
        if (postgres is not null) await Exec(c, tx, $"SELECT pg_advisory_xact_lock({SchemaLockKey})", ct);
        await Exec(c, tx, """
            CREATE TABLE IF NOT EXISTS config_values (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS config_version (id INTEGER PRIMARY KEY, version BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS batches (
                batch_id TEXT PRIMARY KEY, client_id TEXT NOT NULL, sent_at TEXT,
                received_at TEXT NOT NULL, event_count INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS events (
                batch_id TEXT NOT NULL, position INTEGER NOT NULL, event_id BIGINT NOT NULL, name TEXT NOT NULL,
                event_time TEXT NOT NULL, day TEXT NOT NULL, params TEXT NOT NULL, PRIMARY KEY (batch_id, position));
            CREATE INDEX IF NOT EXISTS events_day_name ON events (day, name);
            CREATE INDEX IF NOT EXISTS batches_client ON batches (client_id);
            INSERT INTO config_version (id, version) VALUES (1, 1) ON CONFLICT (id) DO NOTHING;
            """, ct);
        foreach (var (key, value) in DefaultFlags)
            await Exec(c, tx, "INSERT INTO config_values (key, value) VALUES (@k, @v) ON CONFLICT (key) DO NOTHING", ct, ("@k", key), ("@v", value));
        await tx.CommitAsync(ct);
    }

    /// <summary>The remote configuration document: its version and its values, read in one statement so they agree.</summary>
    public async Task<ConfigSnapshot> ReadConfigAsync(CancellationToken ct = default)
    {
        await using var c = await OpenConnectionAsync(ct);
        await using var cmd = Command(c, null,
            "SELECT v.version, k.key, k.value FROM config_version v LEFT JOIN config_values k ON 1 = 1 WHERE v.id = 1 ORDER BY k.key");
        await using var r = await cmd.ExecuteReaderAsync(ct);
        long version = 0;
        var values = new List<KeyValuePair<string, string>>();
        while (await r.ReadAsync(ct))
        {
            version = Convert.ToInt64(r.GetValue(0), CultureInfo.InvariantCulture);
            if (!r.IsDBNull(1)) values.Add(new(r.GetString(1), r.GetString(2)));
        }
        return new ConfigSnapshot(version, values);
    }

    /// <summary>Sets the given flags (JSON values) and raises the version, all in one transaction; returns the new version.</summary>
    public async Task<long> ChangeConfigAsync(IReadOnlyList<KeyValuePair<string, string>> changes, CancellationToken ct = default)
    {
        using var turn = await WriterTurnAsync(ct);
        await using var c = await OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // The version row is locked first, so changes from several processes follow one another.
        await using var bump = Command(c, tx, "UPDATE config_version SET version = version + 1 WHERE id = 1 RETURNING version");
        long version = Convert.ToInt64(await bump.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture);
        foreach (var (key, value) in changes)
            await Exec(c, tx, "INSERT INTO config_values (key, value) VALUES (@k, @v) ON CONFLICT (key) DO UPDATE SET value = excluded.value", ct, ("@k", key), ("@v", value));
        await tx.CommitAsync(ct);
        return version;
    }

    /// <summary>Stores a batch and its events in one transaction, or nothing when its id is stored already.</summary>
    public async Task<bool> StoreBatchAsync(EventBatch batch, DateTimeOffset receivedAt, CancellationToken ct = default)
    {
        using var turn = await WriterTurnAsync(ct);
        await using var c = await OpenConnectionAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        int inserted = await Exec(c, tx,
            "INSERT INTO batches (batch_id, client_id, sent_at, received_at, event_count) VALUES (@b, @c, @s, @r, @n) ON CONFLICT (batch_id) DO NOTHING",
            ct, ("@b", batch.BatchId), ("@c", batch.ClientId), ("@s", batch.SentAt is { } s ? Stamp(s) : null),
            ("@r", Stamp(receivedAt)), ("@n", batch.Events.Count));
        if (inserted == 0)
        {
            await tx.RollbackAsync(ct);
            return false;
        }
        // One statement per slice of events keeps the round trips few and the parameter count modest.
        const int slice = 100;
        for (int start = 0; start < batch.Events.Count; start += slice)
        {
            int end = Math.Min(batch.Events.Count, start + slice);
            var sql = new StringBuilder("INSERT INTO events (batch_id, position, event_id, name, event_time, day, params) VALUES ");
            await using var cmd = Command(c, tx, "");
            Add(cmd, "@b", batch.BatchId);
            for (int i = start; i < end; i++)
            {
                var e = batch.Events[i];
                if (i > start) sql.Append(',');
                sql.Append(CultureInfo.InvariantCulture, $"(@b, @p{i}, @i{i}, @n{i}, @t{i}, @d{i}, @a{i})");
                Add(cmd, $"@p{i}", i);
                Add(cmd, $"@i{i}", e.Id);
                Add(cmd, $"@n{i}", e.Name);
                Add(cmd, $"@t{i}", Stamp(e.Time));
                Add(cmd, $"@d{i}", e.Time.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                Add(cmd, $"@a{i}", e.ParamsJson);
            }
            cmd.CommandText = sql.ToString();
            await cmd.ExecuteNonQueryAsync(ct);
        }
        await tx.CommitAsync(ct);
        return true;
    }

    /// <summary>What the dashboard shows.</summary>
    public async Task<DashboardFigures> ReadDashboardAsync(CancellationToken ct = default)
    {
        await using var c = await OpenConnectionAsync(ct);
        long batches = 0, clients = 0, events = 0;
        await using (var cmd = Command(c, null, "SELECT COUNT(*), COUNT(DISTINCT client_id), COALESCE(SUM(event_count), 0) FROM batches"))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            if (await r.ReadAsync(ct)) (batches, clients, events) = (Long(r, 0), Long(r, 1), Long(r, 2));
        }
        var byDay = new List<DayCount>();
        await using (var cmd = Command(c, null, "SELECT day, name, COUNT(*) FROM events GROUP BY day, name ORDER BY day DESC, name LIMIT 1000"))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            while (await r.ReadAsync(ct)) byDay.Add(new DayCount(r.GetString(0), r.GetString(1), Long(r, 2)));
        }
        var recent = new List<BatchRow>();
        await using (var cmd = Command(c, null, "SELECT batch_id, client_id, received_at, event_count FROM batches ORDER BY received_at DESC, batch_id LIMIT 20"))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            while (await r.ReadAsync(ct)) recent.Add(new BatchRow(r.GetString(0), r.GetString(1), r.GetString(2), Long(r, 3)));
        }
        var clientRows = new List<ClientRow>();
        await using (var cmd = Command(c, null,
            "SELECT client_id, COUNT(*), SUM(event_count), MAX(received_at) FROM batches GROUP BY client_id ORDER BY MAX(received_at) DESC, client_id LIMIT 50"))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            while (await r.ReadAsync(ct)) clientRows.Add(new ClientRow(r.GetString(0), Long(r, 1), Long(r, 2), r.GetString(3)));
        }
        return new DashboardFigures(batches, clients, events, byDay, recent, clientRows);
    }

    private async Task<IDisposable?> WriterTurnAsync(CancellationToken ct)
    {
        if (postgres is not null) return null;
        await sqliteWriter.WaitAsync(ct);
        return new Turn(sqliteWriter);
    }

    private sealed class Turn(SemaphoreSlim gate) : IDisposable
    {
        public void Dispose() => gate.Release();
    }

    private static long Long(DbDataReader r, int i) => Convert.ToInt64(r.GetValue(i), CultureInfo.InvariantCulture);

    private static string Stamp(DateTimeOffset t) => t.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static DbCommand Command(DbConnection c, DbTransaction? tx, string sql)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        return cmd;
    }

    private static void Add(DbCommand cmd, string name, object? value)
    {
        var p = cmd.CreateParameter();
        p.ParameterName = name;
        p.Value = value ?? DBNull.Value;
        cmd.Parameters.Add(p);
    }

    private static async Task<int> Exec(DbConnection c, DbTransaction? tx, string sql, CancellationToken ct, params (string Name, object? Value)[] args)
    {
        await using var cmd = Command(c, tx, sql);
        foreach (var (name, value) in args) Add(cmd, name, value);
        return await cmd.ExecuteNonQueryAsync(ct);
    }
}

/// <summary>The remote flags as stored: a version and each key's JSON value.</summary>
public sealed record ConfigSnapshot(long Version, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    /// <summary>The document <c>GET /v1/config</c> answers with.</summary>
    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("values");
            foreach (var (key, value) in Values)
            {
                w.WritePropertyName(key);
                w.WriteRawValue(value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}

public sealed record DayCount(string Day, string Name, long Count);

public sealed record BatchRow(string BatchId, string ClientId, string ReceivedAt, long Events);

public sealed record ClientRow(string ClientId, long Batches, long Events, string LastSeen);

public sealed record DashboardFigures(long BatchCount, long ClientCount, long EventCount, IReadOnlyList<DayCount> ByDay,
    IReadOnlyList<BatchRow> RecentBatches, IReadOnlyList<ClientRow> Clients);
