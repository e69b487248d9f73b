/*
 * Runs the built game as a child process over a save it cannot write, and talks to it in JSON
 * lines. Each test first puts 1250 coins on disk, then takes the rights away, then records the
 * bytes of the save files, and only then starts the game. After the game has ended the same files
 * are read again and must match in name and content. The order matters: a save made after the mode
 * change could fail, and a snapshot taken earlier could miss files the setup itself leaves.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

/// <summary>
/// A data folder or save file the player cannot write: the saved progress shows, the player is told,
/// writes answer errors, and no journal file is left beside the save. Root writes through any file
/// mode, so under root the game runs as "nobody" (<see cref="GameProcess.AsPlayer"/>); what these tests
/// cannot show is a read-only mount or an immutable file, which need rights a test should not take.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class ReadOnlySavesTests : IDisposable
{
    /// <summary>
    /// Three octal digits in binary, for owner, group and others: this is 755, and the ones below
    /// are 555, 777 and 444.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b111_101_101;
    private const UnixFileMode ReadOnlyFolder = (UnixFileMode)0b101_101_101;
    private const UnixFileMode Everyone = (UnixFileMode)0b111_111_111;
    private const UnixFileMode ReadOnlyFile = (UnixFileMode)0b100_100_100;

    private readonly TempDir _dir = new();

    public void Dispose()
    {
        // Deleting entries needs write permission on their folder, so the mode is put back before
        // the folder is removed, whichever mode a test left.
        File.SetUnixFileMode(_dir.Path, Open);
        _dir.Dispose();
    }

    private string Db => _dir.File(Runtime.PrefsFileName);

    private static JsonNode Parse(string? line)
    {
        Assert.NotNull(line);
        return JsonNode.Parse(line)!;
    }

    private void SaveCoins(int coins)
    {
        // Disposed on return, so the store is closed before the caller changes any mode.
        using var store = new SqlitePrefsStore(Db);
        Assert.True(store.Set("TotalCoins", PrefType.Int, coins));
    }

    /// <summary>Every save file's bytes by name, to show that nothing beside the save was made or changed.</summary>
    private Dictionary<string, byte[]> SaveFiles() =>
        Directory.GetFiles(_dir.Path, Runtime.PrefsFileName + "*").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    public const string FolderReadOnly = "read-only data folder";
    public const string FileReadOnly = "read-only prefs.db";
    public const string ShmFolder = "prefs.db-shm a folder";

    [Theory]
    [InlineData(FolderReadOnly, "the data folder is read-only")]
    [InlineData(FileReadOnly, "the save file prefs.db is read-only")]
    [InlineData(ShmFolder, "the save's journal file prefs.db-shm is a folder, not a file")]
    public void An_unwritable_save_shows_its_progress_tells_the_player_and_refuses_writes(string kind, string reason)
    {
        SaveCoins(1250);
        if (kind == FolderReadOnly) File.SetUnixFileMode(_dir.Path, ReadOnlyFolder);
        else
        {
            // The folder is opened to everyone so that it is not the obstacle in the two file
            // cases, even when the game runs as another user.
            File.SetUnixFileMode(_dir.Path, Everyone);
            File.SetUnixFileMode(Db, kind == FileReadOnly ? ReadOnlyFile : Everyone);
            // A folder takes the name the journal file would need. Directory.GetFiles lists no
            // folders, so it appears in neither snapshot.
            if (kind == ShmFolder) Directory.CreateDirectory(Db + "-shm");
        }
        var before = SaveFiles();

        using (var game = GameProcess.AsPlayer("--headless", "--drive", "--data-dir", _dir.Path, "--scene", "International Celebrity"))
        {
            Assert.Equal(1250, Parse(game.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());
            // The stored number has to reach the screen too, so the label's text is compared as
            // well as the preference.
            Assert.Equal("1250", Parse(game.Ask("""{"cmd":"get","target":"component:DressUp","member":"CoinsAre.Text"}"""))["value"]!.GetValue<string>());
            Assert.True(Parse(game.Ask("""{"cmd":"active","target":"object:StoreNotice"}"""))["value"]!.GetValue<bool>());
            var set = Parse(game.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":9999}"""));
            Assert.False(set["ok"]!.GetValue<bool>(), set.ToJsonString());
            Assert.Contains(reason, set["error"]!.GetValue<string>());
            // Waiting for the exit first lets the error output be searched after the game has
            // finished. Exactly one line may carry the notice, so a repeated warning fails too.
            Assert.Equal(0, game.WaitForExit());
            var notice = Assert.Single(game.Errors.ToString().Split('\n'), l => l.Contains("Progress is not being saved"));
            Assert.Contains(reason, notice);
            Assert.Contains(_dir.Path, notice);
        }

        var after = SaveFiles();
        // Names are compared first, which catches an added or missing file; the loop then compares
        // contents by name.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, after[name]);
    }

    [Fact]
    public void Progress_still_in_the_write_ahead_log_after_a_crash_shows_from_a_read_only_folder()
    {
        using (var game = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path))
        {
            Assert.True(Parse(game.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1250}"""))["ok"]!.GetValue<bool>());
            // Killed only after the write was answered ok, so the game gets no orderly close in
            // which to fold the log into the main file.
            game.Kill();
        }
        // Guards the setup: with an empty log, the 1250 read below would not show that the log was
        // used.
        Assert.True(new FileInfo(Db + "-wal").Length > 0, "the kill should leave the last write in the log");
        File.SetUnixFileMode(_dir.Path, ReadOnlyFolder);
        var before = SaveFiles();

        using (var game = GameProcess.AsPlayer("--headless", "--drive", "--data-dir", _dir.Path, "--scene", "International Celebrity"))
        {
            Assert.Equal(1250, Parse(game.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());
            Assert.Equal(0, game.WaitForExit());
        }

        var after = SaveFiles();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, after[name]);
    }
}
