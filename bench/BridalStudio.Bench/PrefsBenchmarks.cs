/*
 * Times one integer write and one read through Prefs, backed by a SQLite store in a fresh
 * temporary folder that already holds 201 keys.
 */
using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;

namespace BridalStudio.Bench;

/// <summary>Player state on disk: a durable write (target under 100 µs median) and a cached read (under 1 µs).</summary>
[MemoryDiagnoser]
public class PrefsBenchmarks
{
    private string _dir = "";
    private SqlitePrefsStore _store = null!;
    /// <summary>
    /// Grows with each write, so successive writes store different values.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void Open()
    {
        _dir = Path.Combine(Path.GetTempPath(), "bridal-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePrefsStore(Path.Combine(_dir, "prefs.db"));
        Prefs.Store = _store;
        for (int i = 0; i < 200; i++) Prefs.SetInt("Key" + i, i);
        Prefs.SetInt("TotalCoins", 500);
    }

    [GlobalCleanup]
    public void Close()
    {
        // Prefs is pointed elsewhere before its store is disposed, and the folder goes last, once
        // the store is closed.
        Prefs.Store = new MemoryPrefsStore();
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void SetInt() => Prefs.SetInt("TotalCoins", _next++);

    [Benchmark]
    public int GetInt() => Prefs.GetInt("TotalCoins");
}
