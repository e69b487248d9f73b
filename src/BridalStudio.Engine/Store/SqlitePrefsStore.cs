using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Engine;

/// <summary>
/// The player state in an SQLite file: one row per key with its type, each write its own committed
/// statement in WAL mode, and a write-through memory cache loaded at open so reads cost nothing.
/// A save that cannot simply be opened (unwritable, damaged, on a full disk or held by another program)
/// is met by the open in SqlitePrefsStore.Recovery.cs and reported in <see cref="Problem"/>. A write
/// that fails (disk full) is logged, reported, and the value lives on in the cache. Main thread only.
/// </summary>
public sealed partial class SqlitePrefsStore : IPrefsStore
{
    private const int SchemaVersion = 1;

    /// <summary>How long a statement waits for a lock another connection holds on the file.</summary>
    private const int BusySeconds = 2;

    private static readonly (string Name, string Type)[] s_columns =
    {
        ("key", "TEXT"), ("type", "INTEGER"), ("ivalue", "INTEGER"), ("fvalue", "REAL"), ("svalue", "TEXT"),
    };

    private readonly Dictionary<string, (PrefType Type, object Value)> _cache = new(StringComparer.Ordinal);
    private SqliteConnection? _db;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteParameter _pKey = null!, _pType = null!, _pInt = null!, _pFloat = null!, _pString = null!, _pDeleteKey = null!;

    /// <summary>
    /// Loads SQLite and makes its first calls (open, write, read) on a database in memory, so that the first store
    /// opened does not pay for them; meant for a worker while the rest of the start goes on. Any thread, any time:
    /// it touches no store, and a failure here is left for the real open to report.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "CREATE TABLE t (key TEXT PRIMARY KEY, ivalue INTEGER, fvalue REAL); INSERT INTO t VALUES ($k, 1, 0.5); SELECT key, ivalue, fvalue FROM t";
            command.Parameters.AddWithValue("$k", "a");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                _ = reader.GetString(0);
                _ = reader.GetInt64(1);
                _ = reader.GetDouble(2);
            }
        }
        catch (Exception e)
        {
            Log.Message($"Prefs: SQLite's warm-up failed ({e.GetType().Name}: {e.Message}); the store's own open will say what is wrong.");
        }
    }

    /// <summary>Opens (or creates) the database at <paramref name="path"/>. Never throws over a bad file or folder.</summary>
    public SqlitePrefsStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        Folder = Path.GetDirectoryName(FilePath)!;
        Open();
    }

    public string FilePath { get; }

    /// <summary>The data folder the file lives in.</summary>
    public string Folder { get; }

    /// <summary>False when nothing is written to disk: the file could not be opened, or only read.</summary>
    public bool IsPersistent => _db != null;

    /// <summary>What the player must be told about their saves, or null when all is well.</summary>
    public PrefsProblem? Problem { get; private set; }

    /// <summary>Hears a problem that arises after the open (a write the disk refuses), once.</summary>
    public Action<PrefsProblem>? ProblemFound { get; set; }

    private string FileName => Path.GetFileName(FilePath);

    /// <summary>How the player is told about one of the save's files.</summary>
    private string Named(string file) =>
        file == FilePath ? $"the save file {FileName}" : $"the save's journal file {Path.GetFileName(file)}";

    /// <summary>The open connection, for tests that need to provoke a failing write.</summary>
    internal SqliteConnection? Connection => _db;

    public IReadOnlyCollection<string> Keys => _cache.Keys.ToArray();

    public bool TryGet(string key, out PrefType type, out object value)
    {
        if (_cache.TryGetValue(key, out var entry))
        {
            (type, value) = entry;
            return true;
        }
        type = default;
        value = null!;
        return false;
    }

    public bool Set(string key, PrefType type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = Cache(key, type, value);
        if (_upsert == null) return false;
        Bind(key, type, value);
        return Execute(_upsert, $"write \"{key}\"");
    }

    /// <summary>The writes in one SQLite transaction: a crash or kill part-way keeps none of them.</summary>
    public bool SetAll(IReadOnlyList<(string Key, PrefType Type, object Value)> writes) => SetAll(writes, []);

    /// <summary>The writes, then the deletes, in one SQLite transaction: a crash or kill part-way keeps none of them.</summary>
    public bool SetAll(IReadOnlyList<(string Key, PrefType Type, object Value)> writes, IReadOnlyList<string> deletes)
    {
        var values = writes.Select(w => (w.Key, w.Type, Value: Cache(w.Key, w.Type, w.Value))).ToList();
        foreach (var key in deletes) _cache.Remove(key);
        if (_upsert == null || _delete == null || _db == null) return false;
        string what = $"write \"{string.Join("\", \"", values.Select(w => w.Key))}\""
            + (deletes.Count > 0 ? $" and delete \"{string.Join("\", \"", deletes)}\"" : "") + " together";
        SqliteTransaction? tx = null;
        try
        {
            tx = _db.BeginTransaction();
            _upsert.Transaction = _delete.Transaction = tx;
            foreach (var (key, type, value) in values)
            {
                Bind(key, type, value);
                _upsert.ExecuteNonQuery();
            }
            foreach (var key in deletes)
            {
                _pDeleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
            tx.Commit();
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            try { tx?.Rollback(); }
            catch (Exception r) when (r is SqliteException or InvalidOperationException) { }
            Failed(what, e);
            return false;
        }
        finally
        {
            _upsert.Transaction = _delete.Transaction = null;
            tx?.Dispose();
        }
    }

    private object Cache(string key, PrefType type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = type switch
        {
            PrefType.Int => Convert.ToInt32(value, CultureInfo.InvariantCulture),
            PrefType.Float => Convert.ToSingle(value, CultureInfo.InvariantCulture),
            _ => value as string ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
        _cache[key] = (type, value);
        return value;
    }

    private void Bind(string key, PrefType type, object value)
    {
        _pKey.Value = key;
        _pType.Value = (int)type;
        switch (value)
        {
            case int i:
                _pInt.Value = i;
                _pFloat.Value = DBNull.Value;
                _pString.Value = DBNull.Value;
                break;
            case float f:
                // The bit pattern is what reads back: REAL would lose NaN and the sign of zero.
                _pInt.Value = BitConverter.SingleToInt32Bits(f);
                _pFloat.Value = float.IsFinite(f) ? f : DBNull.Value;
                _pString.Value = DBNull.Value;
                break;
            default:
                _pInt.Value = DBNull.Value;
                _pFloat.Value = DBNull.Value;
                _pString.Value = (string)value;
                break;
        }
    }

    public bool Delete(string key)
    {
        bool had = _cache.Remove(key);
        if (had && _delete != null)
        {
            _pDeleteKey.Value = key;
            Execute(_delete, $"delete \"{key}\"");
        }
        return had;
    }

    public void DeleteAll()
    {
        _cache.Clear();
        if (_db == null) return;
        using var cmd = _db.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs";
        Execute(cmd, "delete every key");
    }

    public void Dispose() => Close();

    private bool Execute(SqliteCommand cmd, string what)
    {
        try
        {
            cmd.ExecuteNonQuery();
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            Failed(what, e);
            return false;
        }
    }

    private void Failed(string what, Exception e)
    {
        Log.Warning($"Prefs: could not {what} to disk ({e.Message}); the value is kept for this run only.");
        if (Problem is not { Saving: false })
        {
            Problem = new PrefsProblem($"writing to {Named(FilePath)} failed ({e.Message})", Folder, Saving: false);
            Log.Error($"Prefs: {Problem.OneLine}");
            ProblemFound?.Invoke(Problem);
        }
    }

    /// <summary>Opens the file for writing; on failure <paramref name="failure"/> says what went wrong, for the recovery to judge.</summary>
    private bool TryOpen([NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            // A file made by this open has nothing to check and no schema to compare.
            bool fresh = !File.Exists(FilePath);
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // A write of ours takes a millisecond: a save held for longer is held by another program,
                // and waiting the default 30 s for it would freeze the start or a frame of play.
                DefaultTimeout = BusySeconds,
            };
            _db = new SqliteConnection(cs.ToString());
            _db.Open();
            if (fresh) CreateSchema();
            else
            {
                CheckIntegrity();
                EnsureSchema();
            }
            if (!string.Equals(Scalar("PRAGMA journal_mode=WAL") as string, "wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException("cannot switch to WAL mode");
            // In WAL mode NORMAL makes each commit survive a crash or kill of the game at once; only a
            // power cut may lose the last commits (never the file). FULL would fsync every tap.
            NonQuery("PRAGMA synchronous=NORMAL");
            LoadCache();
            PrepareStatements();
            failure = null;
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException or OverflowException or IOException or UnauthorizedAccessException)
        {
            failure = e;
            return false;
        }
    }

    /// <summary>Checks the table; true when it is there (an empty file gets one when it may be created).</summary>
    private bool EnsureSchema(bool canCreate = true)
    {
        var tables = new List<string>();
        using (var cmd = _db!.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
            using var r = cmd.ExecuteReader();
            while (r.Read()) tables.Add(r.GetString(0));
        }
        if (tables.Count == 0)
        {
            if (canCreate) CreateSchema();
            return canCreate;
        }
        if (!tables.Contains("prefs")) throw new InvalidDataException($"holds other tables ({string.Join(", ", tables)}) and no prefs table");
        var columns = new List<(string, string)>();
        using (var cmd = _db.CreateCommand())
        {
            cmd.CommandText = "SELECT name, type FROM pragma_table_info('prefs') ORDER BY cid";
            using var r = cmd.ExecuteReader();
            while (r.Read()) columns.Add((r.GetString(0), r.GetString(1).ToUpperInvariant()));
        }
        if (!columns.SequenceEqual(s_columns)) throw new InvalidDataException("its prefs table has other columns");
        return true;
    }

    private void CreateSchema()
    {
        NonQuery("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, svalue TEXT)");
        NonQuery($"PRAGMA user_version={SchemaVersion}");
    }

    private void LoadCache()
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = "SELECT key, type, ivalue, svalue FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.IsDBNull(0)) continue;
            string key = r.GetString(0);
            long type = r.IsDBNull(1) ? -1 : r.GetInt64(1);
            long? bits = r.IsDBNull(2) ? null : r.GetInt64(2);
            bool fitsInt = bits is >= int.MinValue and <= int.MaxValue;
            switch (type)
            {
                case (int)PrefType.Int when fitsInt:
                    _cache[key] = (PrefType.Int, (int)bits!.Value);
                    break;
                case (int)PrefType.Float when fitsInt:
                    _cache[key] = (PrefType.Float, BitConverter.Int32BitsToSingle((int)bits!.Value));
                    break;
                case (int)PrefType.String when !r.IsDBNull(3):
                    _cache[key] = (PrefType.String, r.GetString(3));
                    break;
                default:
                    Log.Warning($"Prefs: skipped the unreadable row of key \"{key}\".");
                    break;
            }
        }
    }

    private void PrepareStatements()
    {
        _upsert = _db!.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs (key, type, ivalue, fvalue, svalue) VALUES ($k, $t, $i, $f, $s) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, ivalue = excluded.ivalue, fvalue = excluded.fvalue, svalue = excluded.svalue";
        _pKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _pType = _upsert.Parameters.Add("$t", SqliteType.Integer);
        _pInt = _upsert.Parameters.Add("$i", SqliteType.Integer);
        _pFloat = _upsert.Parameters.Add("$f", SqliteType.Real);
        _pString = _upsert.Parameters.Add("$s", SqliteType.Text);
        _delete = _db.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        _pDeleteKey = _delete.Parameters.Add("$k", SqliteType.Text);
        // Bound once, run for every write: saves the parse of each statement.
        _pKey.Value = _pType.Value = _pInt.Value = _pFloat.Value = _pString.Value = _pDeleteKey.Value = DBNull.Value;
        _upsert.Prepare();
        _delete.Prepare();
    }

    private object? Scalar(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private void NonQuery(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Close()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _upsert = _delete = null;
        if (_db != null)
        {
            try { _db.Close(); }
            catch (SqliteException) { }
            _db.Dispose();
            _db = null;
        }
    }
}
