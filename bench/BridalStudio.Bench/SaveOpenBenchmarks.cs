using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Bench;

/// <summary>
/// The open of a player's save at start-up, with its full integrity check, beside the check alone and the quick
/// check it replaced: a save of a player well into the game (a hundred keys) and one of a player who unlocked
/// everything there is (a thousand keys, far more than the game has).
/// </summary>
[MemoryDiagnoser]
public class SaveOpenBenchmarks
{
    private string _dir = "";
    private string _file = "";
    private SqliteConnection _db = null!;

    [Params(100, 1000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Save()
    {
        _dir = Path.Combine(Path.GetTempPath(), "bridal-bench-" + Guid.NewGuid().ToString("N"));
        _file = Path.Combine(_dir, "prefs.db");
        using (var store = new SqlitePrefsStore(_file))
        {
            var writes = Enumerable.Range(0, Keys).Select(i => (i % 3) switch
            {
                0 => ($"LockKey{i}", PrefType.Int, (object)1),
                1 => ($"Story{i}Progress", PrefType.Float, (object)(i / 7f)),
                _ => ($"Look{i}", PrefType.String, (object)$"dress/{i}|hair/{i % 11}|necklace/{i % 5}"),
            }).ToArray();
            store.SetAll(writes);
        }
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        _db.Open();
    }

    [GlobalCleanup]
    public void Remove()
    {
        _db.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public bool Open()
    {
        using var store = new SqlitePrefsStore(_file);
        return store.IsPersistent;
    }

    [Benchmark]
    public object? IntegrityCheck() => Pragma("integrity_check");

    [Benchmark(Baseline = true)]
    public object? QuickCheck() => Pragma("quick_check");

    private object? Pragma(string name)
    {
        using var cmd = _db.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        return cmd.ExecuteScalar();
    }
}
