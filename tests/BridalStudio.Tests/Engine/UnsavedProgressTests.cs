/*
 * Puts the save store into states where it cannot write, or cannot read what is there, and follows
 * the failure outwards: from SqlitePrefsStore itself, through the notice the player sees, to the
 * automation driver's answers. Make sets up a broken data folder for a named case, and the tests
 * then open a store, a host or a whole game world over it. Prefs.Store and Log are static, so the
 * constructor clears the log and Dispose puts a fresh store in place.
 */
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

/// <summary>
/// Progress that cannot be saved is never lost in silence: the player sees a notice with the reason and
/// the folder, writes report that they failed, and a store put aside is told once. These cases fail for
/// root too; the read-only folder and file cases run in a child process as an unprivileged user
/// (<see cref="Program.ReadOnlySavesTests"/>).
/// </summary>
public sealed class UnsavedProgressTests : IDisposable
{
    private readonly TempDir _dir = new();

    public UnsavedProgressTests() => Log.Clear();

    public void Dispose()
    {
        // The store is closed before its folder is deleted, and a memory store takes its place so
        // that later tests do not reach a disposed one.
        Prefs.Store.Dispose();
        Prefs.Store = new MemoryPrefsStore();
        _dir.Dispose();
    }

    /// <summary>
    /// These are constants because attribute arguments must be, and as plain sentences they also
    /// make the test names readable.
    /// </summary>
    public const string PrefsIsAFolder = "prefs.db is a folder";
    public const string DataDirIsAFile = "the data folder is a file";
    public const string DataDirIsDevNull = "the data folder is /dev/null";
    public const string ShmIsAFolder = "prefs.db-shm is a folder";

    /// <summary>Makes the case and returns the data folder to run over.</summary>
    private string Make(string kind)
    {
        switch (kind)
        {
            case PrefsIsAFolder:
                Directory.CreateDirectory(_dir.File(Runtime.PrefsFileName));
                // A file inside the folder lets a later test show that the folder was neither
                // emptied nor replaced.
                File.WriteAllText(_dir.File(Runtime.PrefsFileName + "/keep.txt"), "mine");
                return _dir.Path;
            case ShmIsAFolder:
                // A real save is written and closed first, so there is earlier progress to show.
                // Only then does a folder take the name SQLite needs for its shared-memory file.
                using (var store = new SqlitePrefsStore(_dir.File(Runtime.PrefsFileName))) store.Set("TotalCoins", PrefType.Int, 1250);
                Directory.CreateDirectory(_dir.File(Runtime.PrefsFileName + "-shm"));
                return _dir.Path;
            case DataDirIsAFile:
                File.WriteAllText(_dir.File("data"), "not a folder");
                return _dir.File("data");
            default:
                return "/dev/null";
        }
    }

    private static string[] Texts(GameObject root) => root.GetComponentsInChildren<Label>().Select(l => l.Text).ToArray();

    [Theory]
    [InlineData(PrefsIsAFolder, "the save file prefs.db is a folder, not a file")]
    [InlineData(DataDirIsAFile, "the data folder is a file, not a folder")]
    [InlineData(DataDirIsDevNull, "the data folder is a file, not a folder")]
    [InlineData(ShmIsAFolder, "the save's journal file prefs.db-shm is a folder, not a file; the progress saved before is shown")]
    public void A_store_that_cannot_be_written_says_so_and_every_write_reports_it_failed(string kind, string reason)
    {
        string folder = Make(kind);
        using var store = new SqlitePrefsStore(Path.Combine(folder, Runtime.PrefsFileName));

        Assert.False(store.IsPersistent);
        Assert.Equal(new PrefsProblem(reason, folder, Saving: false), store.Problem);
        // The write reports failure but the value is still held in memory, so the game can go on:
        // the 250 is read back, even in the case where 1250 was saved before.
        Assert.False(store.Set("TotalCoins", PrefType.Int, 250));
        Assert.True(store.TryGet("TotalCoins", out _, out var coins));
        Assert.Equal(250, coins);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(reason));
    }

    [Theory]
    [InlineData(PrefsIsAFolder)]
    [InlineData(DataDirIsAFile)]
    [InlineData(DataDirIsDevNull)]
    [InlineData(ShmIsAFolder)]
    public void The_player_sees_a_notice_with_the_reason_and_the_folder_until_they_close_it(string kind)
    {
        string folder = Make(kind);
        using var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = folder });
        world.Host.Frame();

        var notice = GameObject.Find(StoreNotice.ObjectName);
        Assert.NotNull(notice);
        Assert.Contains("Progress is not being saved", Texts(notice));
        Assert.Contains(folder, Texts(notice));
        // The notice may split the reason over several labels and capitalise it, so the texts are
        // joined and compared without regard to case.
        Assert.Contains(Prefs.Problem!.Reason, string.Join(" ", Texts(notice)), StringComparison.OrdinalIgnoreCase);
        // Drawn above the game, so a headless snapshot shows it too.
        Assert.Contains(DrawList.Build().Commands.OfType<TextCommand>(), t => t.Layout.Text == folder);

        Assert.True(UiInput.TryClick(notice.Transform.Find("Dim/Card/Close")!.GameObject, out var error), error);
        world.Host.Frame();
        Assert.Null(GameObject.Find(StoreNotice.ObjectName));
        // Whatever stood in the way belongs to the player and must come through the run unchanged.
        if (kind == DataDirIsAFile) Assert.Equal("not a folder", File.ReadAllText(folder));
        if (kind == PrefsIsAFolder) Assert.Equal(new[] { "keep.txt" }, Directory.GetFileSystemEntries(_dir.File(Runtime.PrefsFileName)).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(PrefsIsAFolder)]
    [InlineData(DataDirIsAFile)]
    [InlineData(DataDirIsDevNull)]
    public void The_driver_answers_an_error_for_a_write_that_was_not_saved(string kind)
    {
        using var host = new HeadlessHost(new RuntimeOptions { Headless = true, DataDir = Make(kind) });
        var driver = new AutomationDriver(host);
        var set = JsonNode.Parse(driver.Handle("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1250}"""))!;
        Assert.False(set["ok"]!.GetValue<bool>());
        Assert.Contains("\"TotalCoins\" was not saved", set["error"]!.GetValue<string>());
        // Deleting fails as well, although the value set above was only ever in memory: the answer
        // tells whether the change reached the disk.
        var delete = JsonNode.Parse(driver.Handle("""{"cmd":"delpref","key":"TotalCoins"}"""))!;
        Assert.False(delete["ok"]!.GetValue<bool>());
    }

    [Fact]
    public void A_store_moved_aside_is_told_to_the_player_once()
    {
        // Plain text where SQLite expects its own file format, so the store cannot be read and is
        // renamed instead of being overwritten.
        File.WriteAllText(_dir.File(Runtime.PrefsFileName), "this is a text file, not a database\n");
        using (var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dir.Path }))
        {
            world.Host.Frame();
            var notice = GameObject.Find(StoreNotice.ObjectName);
            Assert.NotNull(notice);
            Assert.Contains("Saved progress could not be read", Texts(notice));
            string moved = Path.GetFileName(Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*")));
            Assert.Contains(moved, string.Join(" ", Texts(notice)));
            // Once the bad file is out of the way a new store works normally, so this write
            // succeeds and can be read in the second run.
            Assert.True(Prefs.SetInt("TotalCoins", 10));
        }
        // The renamed file is still in the folder, yet this run shows no notice: it is told when
        // the file is moved, not whenever one is found.
        using (var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dir.Path }))
        {
            world.Host.Frame();
            Assert.Null(GameObject.Find(StoreNotice.ObjectName));
            Assert.Equal(10, Prefs.GetInt("TotalCoins"));
        }
    }

    [Fact]
    public void A_write_the_disk_refuses_during_play_brings_up_the_notice_and_is_told_once_beside_it()
    {
        var told = new List<PrefsProblem>();
        using var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dir.Path, SavesProblem = told.Add });
        world.Host.Frame();
        Assert.Null(GameObject.Find(StoreNotice.ObjectName));
        var store = (SqlitePrefsStore)Prefs.Store;
        using (var cmd = store.Connection!.CreateCommand())
        {
            // SQLite does not lower this limit below the current size of the database, so what is
            // there stays readable, but the file can no longer grow to hold the large strings
            // below.
            cmd.CommandText = "PRAGMA max_page_count = 1";
            cmd.ExecuteNonQuery();
        }

        Assert.False(Prefs.SetString("Big", new string('x', 64 * 1024)));
        // A second failure checks the "once": the callback and the error log must each still hold
        // a single entry for the problem.
        Assert.False(Prefs.SetString("Bigger", new string('x', 128 * 1024)));
        world.Host.Frame();
        var notice = GameObject.Find(StoreNotice.ObjectName);
        Assert.NotNull(notice);
        Assert.Contains("Progress is not being saved", Texts(notice));
        // The host says it where the player started the game: the headless run on standard error, the window through its echo of the log.
        Assert.Equal(Prefs.Problem, Assert.Single(told));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(Prefs.Problem!.OneLine));
    }
}
