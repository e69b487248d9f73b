/*
 * Tests how player state is kept, both through the static Prefs and on the memory and SQLite
 * stores directly. The usual pattern is to write through one store, dispose it and open another on
 * the same path, so that the values read back must have come from disk. Other tests damage, lock
 * or cap the database file first and check what is saved, what is reported and what the running
 * game still sees. Prefs.Store is shared by the calls in a test, so whichever store it holds at
 * the end is closed before the temporary folder goes.
 */
using BridalStudio.Engine;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Tests.Engine;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempDir _dir = new();

    /// <summary>
    /// Several tests assert that warnings are present or absent, so each one starts from an empty
    /// log.
    /// </summary>
    public PrefsStoreTests() => Log.Clear();

    public void Dispose()
    {
        // Closes the database before its folder is deleted, then leaves Prefs with a usable store.
        // Some tests have already disposed the store held here, so disposing a store twice must do
        // no harm.
        Prefs.Store.Dispose();
        Prefs.Store = new MemoryPrefsStore();
        _dir.Dispose();
    }

    private string DbPath => _dir.File("prefs.db");

    private IPrefsStore Open(string kind) => kind == "sqlite" ? new SqlitePrefsStore(DbPath) : new MemoryPrefsStore();

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Absent_keys_and_keys_of_another_type_read_as_the_callers_default(string kind)
    {
        Prefs.Store = Open(kind);
        Assert.Equal(0, Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, Prefs.GetInt("EditPopupCount", 1));
        Assert.Equal(-1, Prefs.GetInt("CurrentStory", -1));
        Assert.Equal("", Prefs.GetString("Tagname"));
        Assert.Equal(0f, Prefs.GetFloat("BarFillingXpoint"));

        Prefs.SetInt("TotalCoins", 500);
        // The key exists but holds an int, so reads of another type give the caller's default: no
        // conversion is made, and HasKey is still true.
        Assert.Equal(2.5f, Prefs.GetFloat("TotalCoins", 2.5f));
        Assert.Equal("none", Prefs.GetString("TotalCoins", "none"));
        Assert.True(Prefs.HasKey("TotalCoins"));

        // A key holds one value of one type, so the string replaces the int and reading an int now
        // falls back to 7.
        Prefs.SetString("TotalCoins", "rewritten");
        Assert.Equal(7, Prefs.GetInt("TotalCoins", 7));
        Assert.Equal("rewritten", Prefs.GetString("TotalCoins"));

        Prefs.DeleteKey("TotalCoins");
        Assert.False(Prefs.HasKey("TotalCoins"));
        Assert.Equal(0, Prefs.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Values that a careless round trip would change: the ends of the int range, NaN, negative
    /// zero, the smallest float, text with a zero character inside, and SQL that must be stored as
    /// plain text. The first column picks the branch in Write and must match the boxed value's
    /// type.
    /// </summary>
    public static TheoryData<string, object> ExactValues => new()
    {
        { "int", int.MinValue },
        { "int", int.MaxValue },
        { "int", 0 },
        { "float", float.NaN },
        { "float", -0f },
        { "float", float.Epsilon },
        { "float", 0.1f },
        { "float", float.MaxValue },
        { "float", float.NegativeInfinity },
        { "string", "" },
        { "string", "اردو" },
        { "string", "हिन्दी सिक्के" },
        { "string", "👰🏽‍♀️ bride" },
        { "string", "a\0b\nc" },
        { "string", "'; DROP TABLE prefs; --" },
    };

    [Theory]
    [MemberData(nameof(ExactValues))]
    public void Every_value_reads_back_exactly_after_a_reopen(string type, object value)
    {
        using (var store = new SqlitePrefsStore(DbPath))
        {
            Prefs.Store = store;
            Write("k", type, value);
            Assert.True(store.IsPersistent);
        }
        Prefs.Store = new SqlitePrefsStore(DbPath);
        // The defaults differ from the stored values, so a value that was lost cannot pass as one
        // that was read.
        switch (type)
        {
            case "int": Assert.Equal((int)value, Prefs.GetInt("k", 12345)); break;
            // Compared by bits, because 0f and -0f count as equal as floats although their bits
            // differ.
            case "float": Assert.Equal(BitConverter.SingleToInt32Bits((float)value), BitConverter.SingleToInt32Bits(Prefs.GetFloat("k", 9f))); break;
            default: Assert.Equal((string)value, Prefs.GetString("k", "absent")); break;
        }
    }

    [Fact]
    public void Overwrites_deletes_and_type_changes_are_what_a_reopen_sees()
    {
        using (var store = new SqlitePrefsStore(DbPath))
        {
            Prefs.Store = store;
            Prefs.SetInt("a", 1);
            Prefs.SetInt("a", 2);
            Prefs.SetFloat("b", 1.5f);
            Prefs.SetString("b", "now a string");
            Prefs.SetInt("c", 3);
            Prefs.DeleteKey("c");
        }
        using (var store = new SqlitePrefsStore(DbPath))
        {
            Prefs.Store = store;
            Assert.Equal(2, Prefs.GetInt("a"));
            Assert.Equal(0f, Prefs.GetFloat("b"));
            Assert.Equal("now a string", Prefs.GetString("b"));
            Assert.False(Prefs.HasKey("c"));
            Assert.Equal(new[] { "a", "b" }, store.Keys.Order());
            Prefs.DeleteAll();
        }
        // A third opening shows that DeleteAll reached the disk and did not only empty the store
        // in memory.
        using (var store = new SqlitePrefsStore(DbPath)) Assert.Empty(store.Keys);
    }

    [Fact]
    public void A_runtime_with_a_data_folder_keeps_player_state_and_its_log_there()
    {
        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _dir.Path }))
        {
            Prefs.SetInt("TotalCoins", 750);
            Log.Message("first run");
            host.Frame();
        }
        // Once the host is disposed, its store is no longer the one Prefs reads, so the 750 coins
        // are out of reach until a host opens the same folder again.
        Assert.Equal(0, Prefs.GetInt("TotalCoins"));
        using (new HeadlessHost(new RuntimeOptions { DataDir = _dir.Path }))
            Assert.Equal(750, Prefs.GetInt("TotalCoins"));
        using (new HeadlessHost())
            Assert.False(Prefs.HasKey("TotalCoins"));
        Assert.Contains("first run", File.ReadAllText(_dir.File(Runtime.LogFileName)));
    }

    private sealed class SavesOnDestroy : Component
    {
        protected internal override void OnDestroy() => Prefs.SetInt("SavedOnDestroy", 1);
    }

    [Fact]
    public void What_objects_write_as_the_runtime_closes_is_kept()
    {
        using (var host = new HeadlessHost(new RuntimeOptions { DataDir = _dir.Path }))
        {
            // The object is still alive when the host is disposed, so its OnDestroy writes during
            // shutdown. That holds only while objects are destroyed before the store closes.
            new GameObject("Saver").AddComponent<SavesOnDestroy>();
            host.Frame();
        }
        using (new HeadlessHost(new RuntimeOptions { DataDir = _dir.Path }))
            Assert.Equal(1, Prefs.GetInt("SavedOnDestroy"));
    }

    /// <summary>
    /// Each name selects a case in MakeBroken; the last two share its default branch.
    /// </summary>
    public static TheoryData<string> Corruptions => new() { "not sqlite", "damaged pages", "flipped bits in a row", "other tables", "other columns" };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void An_unreadable_database_is_moved_aside_and_a_fresh_one_started(string corruption)
    {
        MakeBroken(corruption);
        // Taken before the store sees the file, to prove later that the file moved aside is byte
        // for byte the broken one.
        byte[] original = File.ReadAllBytes(DbPath);

        using (var store = new SqlitePrefsStore(DbPath))
        {
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Keys);
            store.Set("TotalCoins", PrefType.Int, 10);
        }

        // SQLite may keep -wal and -shm files beside a database; they match the pattern too, so
        // they are left out of the count.
        var moved = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Matches(@"prefs\.db\.corrupt-\d{8}-\d{6}$", moved);
        Assert.Equal(original, File.ReadAllBytes(moved));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(moved));

        // Clears the warning about the move, so the last check speaks only for the second opening:
        // the fresh database must open without complaint.
        Log.Clear();
        using (var store = new SqlitePrefsStore(DbPath))
        {
            store.TryGet("TotalCoins", out _, out var coins);
            Assert.Equal(10, coins);
        }
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Message);
    }

    [Fact]
    public void A_save_another_program_holds_locked_is_left_where_it_is_and_its_progress_shown()
    {
        using (var store = new SqlitePrefsStore(DbPath)) store.Set("TotalCoins", PrefType.Int, 1250);
        byte[] saved = File.ReadAllBytes(DbPath);
        // Without pooling, disposing the connection really closes the file. It stays open to the
        // end of the method, so the lock lasts through all the checks.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using (var cmd = other.CreateCommand())
        {
            // The open exclusive transaction keeps other connections from writing, as a second
            // program using the save would.
            cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE";
            cmd.ExecuteNonQuery();
        }

        using (var store = new SqlitePrefsStore(DbPath))
        {
            // Locked is not the same as corrupt: the store opens without persistence and names the
            // problem, but still shows the 1250 coins.
            Assert.False(store.IsPersistent);
            Assert.Contains("cannot be opened for writing", store.Problem?.Reason);
            Assert.False(store.Problem!.Saving);
            Assert.True(store.TryGet("TotalCoins", out _, out var coins));
            Assert.Equal(1250, coins);
        }

        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"));
        Assert.Equal(saved, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void An_empty_file_where_the_database_goes_becomes_the_database()
    {
        // SQLite takes a file of zero length for a new, empty database, so nothing needs to be
        // moved aside.
        File.WriteAllBytes(DbPath, []);
        using (var store = new SqlitePrefsStore(DbPath)) store.Set("TotalCoins", PrefType.Int, 7);

        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"));
        using var reopened = new SqlitePrefsStore(DbPath);
        reopened.TryGet("TotalCoins", out _, out var coins);
        Assert.Equal(7, coins);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Message);
    }

    [Fact]
    public void A_write_the_disk_refuses_is_logged_reported_and_kept_for_the_run()
    {
        using var store = new SqlitePrefsStore(DbPath);
        Prefs.Store = store;
        Prefs.SetInt("TotalCoins", 5);
        using (var cmd = store.Connection!.CreateCommand())
        {
            // Capping the database at its present number of pages makes SQLite refuse to grow it,
            // much as a full disk would. The 64 KiB string needs about 16 pages of 4096 bytes, so
            // it cannot fit.
            cmd.CommandText = "PRAGMA max_page_count = " + PageCount(store.Connection);
            cmd.ExecuteNonQuery();
        }

        var big = new string('x', 64 * 1024);
        Assert.False(Prefs.SetString("Big", big));

        // The refused value stays readable for this run; only the reopened store below shows that
        // it never reached the disk.
        Assert.Equal(big, Prefs.GetString("Big"));
        Assert.Contains("writing to the save file prefs.db failed", store.Problem?.Reason);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Big\""));
        Prefs.Store = new MemoryPrefsStore();
        store.Dispose();
        using var reopened = new SqlitePrefsStore(DbPath);
        Assert.Equal(new[] { "TotalCoins" }, reopened.Keys);
    }

    [Fact]
    public void Writes_stored_together_survive_together_and_a_refused_one_takes_the_others_with_it()
    {
        using (var store = new SqlitePrefsStore(DbPath))
        {
            Prefs.Store = store;
            Assert.True(Prefs.SetInts(("TotalCoins", 700), ("LockKey", 1)));
            using (var cmd = store.Connection!.CreateCommand())
            {
                cmd.CommandText = "PRAGMA max_page_count = " + PageCount(store.Connection);
                cmd.ExecuteNonQuery();
            }
            var big = new string('x', 64 * 1024);
            // The 400 would fit without growing the file, but it shares one write with the big
            // string, so both are refused. The disk stays at 700 while the run goes on with 400.
            Assert.False(Prefs.SetAll(("TotalCoins", PrefType.Int, 400), ("Big", PrefType.String, big)));
            // The run goes on with what the player saw; the disk keeps the last whole write.
            Assert.Equal(400, Prefs.GetInt("TotalCoins"));
            Prefs.Store = new MemoryPrefsStore();
        }
        using var reopened = new SqlitePrefsStore(DbPath);
        reopened.TryGet("TotalCoins", out _, out var coins);
        reopened.TryGet("LockKey", out _, out var unlocked);
        Assert.Equal((700, 1), ((int)coins, (int)unlocked));
        Assert.False(reopened.TryGet("Big", out _, out _));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Writes_and_deletes_stored_together_read_back_together(string kind)
    {
        Prefs.Store = Open(kind);
        Prefs.SetInts(("TotalCoins", 100), ("Gone", 1));
        // Deleting a key that was never stored is no failure: the call still returns true.
        Assert.True(Prefs.SetAll([("TotalCoins", PrefType.Int, 600), ("Kept", PrefType.String, "yes")], ["Gone", "NeverThere"]));
        Assert.False(Prefs.HasKey("Gone"));
        // A memory store has no file behind it, so there is nothing to reopen.
        if (kind == "memory") return;
        Prefs.Store.Dispose();
        Prefs.Store = Open(kind);
        Assert.Equal((600, "yes", false), (Prefs.GetInt("TotalCoins"), Prefs.GetString("Kept"), Prefs.HasKey("Gone")));
    }

    [Fact]
    public void A_refused_write_keeps_the_delete_stored_with_it_off_the_disk_too()
    {
        using (var store = new SqlitePrefsStore(DbPath))
        {
            Prefs.Store = store;
            Prefs.SetInts(("TotalCoins", 100), ("Gone", 1));
            using (var cmd = store.Connection!.CreateCommand())
            {
                cmd.CommandText = "PRAGMA max_page_count = " + PageCount(store.Connection);
                cmd.ExecuteNonQuery();
            }
            // The delete would succeed alone, but it belongs to the refused write. The run sees
            // the key gone, while the reopened store still finds it.
            Assert.False(Prefs.SetAll([("Big", PrefType.String, new string('x', 64 * 1024))], ["Gone"]));
            Assert.False(Prefs.HasKey("Gone"));
            Prefs.Store = new MemoryPrefsStore();
        }
        using var reopened = new SqlitePrefsStore(DbPath);
        Assert.True(reopened.TryGet("Gone", out _, out _));
        Assert.False(reopened.TryGet("Big", out _, out _));
    }

    /// <summary>
    /// Unboxing needs the exact type, so a tag that does not match its value throws here instead of
    /// storing something converted.
    /// </summary>
    private static void Write(string key, string type, object value)
    {
        switch (type)
        {
            case "int": Prefs.SetInt(key, (int)value); break;
            case "float": Prefs.SetFloat(key, (float)value); break;
            default: Prefs.SetString(key, (string)value); break;
        }
    }

    private static long PageCount(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA page_count";
        // Microsoft.Data.Sqlite returns SQLite integers as long; unboxing to int would throw.
        return (long)cmd.ExecuteScalar()!;
    }

    private static string Check(string path, string pragma)
    {
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA " + pragma;
        return (string)cmd.ExecuteScalar()!;
    }

    private void MakeBroken(string corruption)
    {
        switch (corruption)
        {
            case "not sqlite":
                File.WriteAllText(DbPath, "this is a text file, not a database\n");
                break;
            case "damaged pages":
                using (var store = new SqlitePrefsStore(DbPath))
                    for (int i = 0; i < 400; i++) store.Set("key" + i, PrefType.String, new string('v', 100));
                using (var f = new FileStream(DbPath, FileMode.Open))
                {
                    // Skips the first page, which holds the file header, so the file still looks
                    // like SQLite. With 4096-byte pages the 8000 bytes run from 4196 to 12196,
                    // across the second page and into the third.
                    f.Position = 4096 + 100;
                    f.Write(Enumerable.Range(0, 8000).Select(i => (byte)(i * 37)).ToArray());
                }
                break;
            case "flipped bits in a row":
                // A key's bytes changed in the table's page but not in its index: SQLite's quick check
                // does not compare the two, and the first write through the index loses rows.
                using (var store = new SqlitePrefsStore(DbPath))
                    for (int i = 0; i < 20; i++) store.Set($"LockKey{i:00}", PrefType.Int, 1);
                var bytes = File.ReadAllBytes(DbPath);
                // Searches the second page only. A missing key gives -1 + 4096 = 4095, which the
                // next assertion catches.
                int at = bytes.AsSpan(4096, 4096).IndexOf("LockKey07"u8) + 4096;
                Assert.True(at > 4096, "the key should be in the table's page");
                // Offset 8 is the last digit: '7' (0x37) becomes '6' (0x36), so the table now has
                // LockKey06 twice while the index still lists LockKey07.
                bytes[at + 8] ^= 0x01;
                File.WriteAllBytes(DbPath, bytes);
                // Makes sure the damage is of the intended kind, passing the quick check and
                // failing the full one; otherwise the test would prove less than its name says.
                Assert.Equal(("ok", false), (Check(DbPath, "quick_check"), Check(DbPath, "integrity_check") == "ok"));
                break;
            default:
                using (var db = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    db.Open();
                    using var cmd = db.CreateCommand();
                    // Both are sound SQLite files with the wrong layout: one has no prefs table,
                    // the other has one with only key and value columns.
                    cmd.CommandText = corruption == "other tables"
                        ? "CREATE TABLE scores (name TEXT, points INTEGER)"
                        : "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }
}
