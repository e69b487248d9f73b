using System.Globalization;
using BridalStudio.Engine;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Game.Analytics;

/// <summary>One event waiting in the outbox: its sequence number, name, time and parameters (as JSON).</summary>
public sealed record OutboxEvent(long Id, string Name, string Time, string ParamsJson);

/// <summary>A batch formed for sending: its id, kept with its events until the collector acknowledges it.</summary>
public sealed record OutboxBatch(string Id, IReadOnlyList<OutboxEvent> Events);

/// <summary>
/// The analytics events waiting to leave the machine, in an SQLite file of their own beside the save
/// ("analytics.db"), or in memory without a data folder. Each write is one transaction; a batch's id is
/// written onto its events before the first send, so a retry, or the start after a crash, sends the same
/// id with the same events. The outbox keeps at most <see cref="MaxEvents"/> events, dropping the oldest.
/// A damaged file is moved aside and a fresh one started; a write the disk refuses is logged and the game
/// goes on without it. Safe to use from the game's thread and the sender's worker at once.
/// </summary>
public sealed class AnalyticsOutbox : IDisposable
{
    public const string FileName = "analytics.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object _gate = new();
    private SqliteConnection? _db;
    private long _count;
    private bool _writeFailed;

    /// <summary>Opens (or makes) the outbox at <paramref name="path"/>; null keeps it in memory. Never throws.</summary>
    public AnalyticsOutbox(string? path, int maxEvents)
    {
        MaxEvents = Math.Max(1, maxEvents);
        FilePath = path == null ? null : Path.GetFullPath(path);
        Open();
    }

    public string? FilePath { get; }

    public int MaxEvents { get; }

    /// <summary>True when the events live in a file and survive the run.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The random id of this data folder's game, sent with every batch (no personal data).</summary>
    public string ClientId { get; private set; } = Guid.NewGuid().ToString();

    /// <summary>Events waiting, in batches or not.</summary>
    public long Count
    {
        get { lock (_gate) return _count; }
    }

    /// <summary>Adds one event (dropping the oldest when full); false when it could not be written.</summary>
    public bool Add(string name, DateTime at, IReadOnlyDictionary<string, string> parameters)
    {
        string time = at.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        string json = AnalyticsJson.Params(parameters);
        lock (_gate)
        {
            if (_db == null) return false;
            int dropped = 0;
            bool ok = Write("add an event", tx =>
            {
                using var insert = Command("INSERT INTO events (name, time, params) VALUES ($n, $t, $p)", tx);
                insert.Parameters.AddWithValue("$n", name);
                insert.Parameters.AddWithValue("$t", time);
                insert.Parameters.AddWithValue("$p", json);
                insert.ExecuteNonQuery();
                dropped = _count + 1 > MaxEvents ? DropOldest((int)(_count + 1 - MaxEvents), tx) : 0;
            });
            if (!ok) return false;
            _count += 1 - dropped;
            if (dropped > 0) Log.Warning($"Analytics: the outbox holds at most {MaxEvents} events; dropped the {dropped} oldest.");
            return true;
        }
    }

    /// <summary>
    /// The batch to send next: the oldest one already formed (a retry, or one left by the last run), else a new
    /// one of at most <paramref name="maxEvents"/> events and <paramref name="maxBytes"/> of parameters, whose id
    /// is stored with its events before this returns. Null when nothing waits.
    /// </summary>
    public OutboxBatch? NextBatch(int maxEvents, int maxBytes)
    {
        lock (_gate)
        {
            if (_db == null || _count == 0) return null;
            string? pending;
            using (var find = Command("SELECT batch FROM events WHERE batch IS NOT NULL ORDER BY id LIMIT 1"))
                pending = find.ExecuteScalar() as string;
            if (pending != null) return new OutboxBatch(pending, EventsOf(pending));

            var chosen = new List<OutboxEvent>();
            using (var select = Command("SELECT id, name, time, params FROM events WHERE batch IS NULL ORDER BY id LIMIT $max"))
            {
                select.Parameters.AddWithValue("$max", maxEvents);
                using var r = select.ExecuteReader();
                int bytes = 0;
                while (r.Read())
                {
                    var e = new OutboxEvent(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3));
                    bytes += e.Name.Length * 3 + e.ParamsJson.Length * 3 + 64;
                    if (chosen.Count > 0 && bytes > maxBytes) break;
                    chosen.Add(e);
                }
            }
            if (chosen.Count == 0) return null;
            string id = Guid.NewGuid().ToString();
            long last = chosen[^1].Id;
            bool ok = Write("form a batch", tx =>
            {
                using var mark = Command("UPDATE events SET batch = $b WHERE batch IS NULL AND id <= $last", tx);
                mark.Parameters.AddWithValue("$b", id);
                mark.Parameters.AddWithValue("$last", last);
                mark.ExecuteNonQuery();
            });
            // A batch whose id could not be stored is not sent: a retry would otherwise carry a new id.
            return ok ? new OutboxBatch(id, chosen) : null;
        }
    }

    /// <summary>Removes a batch's events: acknowledged by the collector, or refused by it for good. Returns how many.</summary>
    public int Remove(string batchId)
    {
        lock (_gate)
        {
            if (_db == null) return 0;
            int removed = 0;
            if (!Write("remove a batch", tx =>
                {
                    using var delete = Command("DELETE FROM events WHERE batch = $b", tx);
                    delete.Parameters.AddWithValue("$b", batchId);
                    removed = delete.ExecuteNonQuery();
                })) return 0;
            _count -= removed;
            return removed;
        }
    }

    /// <summary>Removes every waiting event (the player said no to analytics).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            if (_db == null || _count == 0) return;
            if (Write("clear", tx =>
                {
                    using var delete = Command("DELETE FROM events", tx);
                    delete.ExecuteNonQuery();
                })) _count = 0;
        }
    }

    /// <summary>Every waiting event in order (for tests and the debugging view).</summary>
    public IReadOnlyList<OutboxEvent> All()
    {
        lock (_gate)
        {
            if (_db == null) return [];
            var all = new List<OutboxEvent>();
            using var select = Command("SELECT id, name, time, params FROM events ORDER BY id");
            using var r = select.ExecuteReader();
            while (r.Read()) all.Add(new OutboxEvent(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3)));
            return all;
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private List<OutboxEvent> EventsOf(string batchId)
    {
        var events = new List<OutboxEvent>();
        using var select = Command("SELECT id, name, time, params FROM events WHERE batch = $b ORDER BY id");
        select.Parameters.AddWithValue("$b", batchId);
        using var r = select.ExecuteReader();
        while (r.Read()) events.Add(new OutboxEvent(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3)));
        return events;
    }

    /// <summary>
    /// Drops at least <paramref name="count"/> of the oldest events; an event already in a batch takes its whole
    /// batch with it, so a batch never goes out again with other events under the same id.
    /// </summary>
    private int DropOldest(int count, SqliteTransaction tx)
    {
        using var delete = Command(
            "DELETE FROM events WHERE id IN (SELECT id FROM events ORDER BY id LIMIT $n) " +
            "OR batch IN (SELECT batch FROM events WHERE batch IS NOT NULL AND id IN (SELECT id FROM events ORDER BY id LIMIT $n))", tx);
        delete.Parameters.AddWithValue("$n", count);
        return delete.ExecuteNonQuery();
    }

    private bool Write(string what, Action<SqliteTransaction> work)
    {
        if (_db == null) return false;
        SqliteTransaction? tx = null;
        try
        {
            tx = _db.BeginTransaction();
            work(tx);
            tx.Commit();
            _writeFailed = false;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            try { tx?.Rollback(); }
            catch (Exception r) when (r is SqliteException or InvalidOperationException) { }
            // Said once until a write succeeds again: a full disk would otherwise write a line per event.
            if (!_writeFailed) Log.Warning($"Analytics: could not {what} in {Named} ({e.Message}); the game goes on without it.");
            _writeFailed = true;
            return false;
        }
        finally
        {
            tx?.Dispose();
        }
    }

    private string Named => FilePath ?? "memory";

    private SqliteCommand Command(string sql, SqliteTransaction? tx = null)
    {
        var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        return cmd;
    }

    private void Open()
    {
        if (FilePath == null)
        {
            OpenInMemory();
            return;
        }
        if (TryOpen(out var failure)) return;
        Close();
        if (failure is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is SqliteCorrupt or SqliteNotADatabase
            || failure is InvalidDataException)
        {
            if (MoveAside() is { } movedTo)
            {
                Log.Warning($"Analytics: {FilePath} is unreadable ({failure.Message}); moved it to {movedTo} and started a fresh one.");
                if (TryOpen(out failure)) return;
                Close();
            }
        }
        Log.Warning($"Analytics: cannot open {FilePath} ({failure.Message}); events are kept in memory this run.");
        OpenInMemory();
    }

    private bool TryOpen(out Exception failure)
    {
        failure = null!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            bool fresh = !File.Exists(FilePath);
            _db = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = 2,
            }.ToString());
            _db.Open();
            if (!fresh && Scalar("PRAGMA integrity_check") is not "ok") throw new InvalidDataException("failed its integrity check");
            if (!string.Equals(Scalar("PRAGMA journal_mode=WAL") as string, "wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException("cannot switch to WAL mode");
            // As the save does: each commit survives a kill of the game; only a power cut may lose the last ones.
            NonQuery("PRAGMA synchronous=NORMAL");
            EnsureSchema();
            IsPersistent = true;
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException or IOException or UnauthorizedAccessException)
        {
            failure = e;
            return false;
        }
    }

    private void OpenInMemory()
    {
        IsPersistent = false;
        try
        {
            _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
            _db.Open();
            EnsureSchema();
        }
        catch (SqliteException e)
        {
            Log.Warning($"Analytics: cannot keep events even in memory ({e.Message}); none are queued this run.");
            Close();
        }
    }

    private void EnsureSchema()
    {
        NonQuery("CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, time TEXT NOT NULL, params TEXT NOT NULL, batch TEXT)");
        var columns = new List<string>();
        using (var cmd = Command("SELECT name FROM pragma_table_info('events') ORDER BY cid"))
        using (var r = cmd.ExecuteReader())
            while (r.Read()) columns.Add(r.GetString(0));
        if (!columns.SequenceEqual(["id", "name", "time", "params", "batch"])) throw new InvalidDataException("its events table has other columns");
        NonQuery("CREATE INDEX IF NOT EXISTS events_batch ON events (batch)");
        NonQuery("CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
        var meta = new List<string>();
        using (var cmd = Command("SELECT name FROM pragma_table_info('meta') ORDER BY cid"))
        using (var r = cmd.ExecuteReader())
            while (r.Read()) meta.Add(r.GetString(0));
        if (!meta.SequenceEqual(["key", "value"])) throw new InvalidDataException("its meta table has other columns");
        if (Scalar("SELECT value FROM meta WHERE key = 'clientId'") is string client && Guid.TryParse(client, out _)) ClientId = client;
        else
        {
            using var put = Command("INSERT OR REPLACE INTO meta (key, value) VALUES ('clientId', $v)");
            put.Parameters.AddWithValue("$v", ClientId);
            put.ExecuteNonQuery();
        }
        _count = Convert.ToInt64(Scalar("SELECT COUNT(*) FROM events"), CultureInfo.InvariantCulture);
    }

    private string? MoveAside()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath!, target);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private object? Scalar(string sql)
    {
        using var cmd = Command(sql);
        return cmd.ExecuteScalar();
    }

    private void NonQuery(string sql)
    {
        using var cmd = Command(sql);
        cmd.ExecuteNonQuery();
    }

    private void Close()
    {
        if (_db == null) return;
        try { _db.Close(); }
        catch (SqliteException) { }
        _db.Dispose();
        _db = null;
    }
}
