/*
 * Runs the built game as a child process on a small disk of its own and checks what happens to the
 * save when there is no room left. Each test sends JSON requests through GameProcess.Ask, looks at
 * the notice in the scene, and then ends the game with WaitForExit before it reads standard error.
 * The three cases are a full disk with a save on it, a full disk with none, and a disk that fills
 * while the game runs.
 */
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

/// <summary>
/// A disk with no room left, met by the game as a player meets it: the data folder is a small tmpfs of the
/// test's own, filled to the last byte. A full disk says nothing about the save, so the save stays where it
/// is and whole, its progress shows, and the player is told in the notice and on standard error.
/// </summary>
public sealed class FullDiskTests
{
    /// <summary>
    /// The scene has to hold a DressUp component, because the first test reads the coins the player
    /// sees from its CoinsAre text.
    /// </summary>
    private const string Studio = "International Celebrity";

    private static JsonNode Parse(string? line)
    {
        // A null line means the game closed its output without answering, so this fails there and
        // not later in the JSON parser.
        Assert.NotNull(line);
        return JsonNode.Parse(line)!;
    }

    /// <summary>Whether the notice about the saves is up (there is no such object while it is not).</summary>
    private static bool NoticeShows(GameProcess game) =>
        Parse(game.Ask("""{"cmd":"active","target":"object:StoreNotice"}""")) is var answer && answer["ok"]!.GetValue<bool>() && answer["value"]!.GetValue<bool>();

    /// <summary>
    /// Call this after WaitForExit, which waits until standard error has been read to its end;
    /// earlier, the line may not have arrived. Exactly one such line is accepted, however many
    /// writes failed.
    /// </summary>
    private static string NotSavingLine(GameProcess game) =>
        Assert.Single(game.Errors.ToString().Split('\n'), l => l.Contains("Progress is not being saved"));

    [SmallDiskFact]
    public void A_start_on_a_full_disk_keeps_the_save_shows_its_coins_and_says_so_and_the_next_start_with_room_plays_on()
    {
        using var disk = new SmallDisk(512);
        string db = Path.Combine(disk.Path, Runtime.PrefsFileName);
        // The store is closed before the bytes are read and the disk is filled, so the copy in
        // memory is of a finished save.
        using (var store = new SqlitePrefsStore(db)) Assert.True(store.Set("TotalCoins", PrefType.Int, 1250));
        byte[] saved = File.ReadAllBytes(db);
        disk.Fill();

        using (var game = new GameProcess("--headless", "--drive", "--data-dir", disk.Path, "--scene", Studio))
        {
            Assert.Equal(1250, Parse(game.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());
            Assert.Equal("1250", Parse(game.Ask("""{"cmd":"get","target":"component:DressUp","member":"CoinsAre.Text"}"""))["value"]!.GetValue<string>());
            Assert.True(NoticeShows(game));
            // The write must be refused openly: an "ok" here would tell the caller that 9999 was
            // kept when the disk cannot hold it.
            var set = Parse(game.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":9999}"""));
            Assert.False(set["ok"]!.GetValue<bool>(), set.ToJsonString());
            Assert.Equal(0, game.WaitForExit());
            string line = NotSavingLine(game);
            Assert.Contains("the save file prefs.db cannot be opened for writing (the disk is full", line);
            Assert.Contains(disk.Path, line);
        }
        // A file with this ending would mean that the full disk had been taken for a damaged save
        // and the save moved aside.
        Assert.Empty(Directory.GetFiles(disk.Path, Runtime.PrefsFileName + ".corrupt-*"));
        Assert.Equal(saved, File.ReadAllBytes(db));

        disk.MakeRoom();
        // A new process on the same folder has to start from the old 1250 coins, and its write of
        // 1300 must succeed with neither notice nor error line.
        using (var game = new GameProcess("--headless", "--drive", "--data-dir", disk.Path, "--scene", Studio))
        {
            Assert.Equal(1250, Parse(game.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());
            Assert.False(NoticeShows(game));
            Assert.True(Parse(game.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1300}"""))["ok"]!.GetValue<bool>());
            Assert.Equal(0, game.WaitForExit());
            Assert.DoesNotContain("Progress is not being saved", game.Errors.ToString());
        }
        // Opened after the game has exited, so 1300 is read from the file and not from the game's
        // memory.
        using var reopened = new SqlitePrefsStore(db);
        Assert.True(reopened.TryGet("TotalCoins", out _, out var coins));
        Assert.Equal(1300, coins);
    }

    [SmallDiskFact]
    public void A_first_start_on_a_full_disk_says_so_and_puts_nothing_aside()
    {
        using var disk = new SmallDisk(512);
        disk.Fill();

        using (var game = new GameProcess("--headless", "--drive", "--data-dir", disk.Path, "--scene", Studio))
        {
            Assert.True(NoticeShows(game));
            Assert.Equal(0, game.WaitForExit());
            Assert.Contains("the save file prefs.db cannot be made (the disk is full", NotSavingLine(game));
        }
        Assert.Empty(Directory.GetFiles(disk.Path, Runtime.PrefsFileName + ".corrupt-*"));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_during_play_brings_up_the_notice_and_one_line_on_standard_error()
    {
        using var disk = new SmallDisk(512);
        using var game = new GameProcess("--headless", "--drive", "--data-dir", disk.Path, "--scene", Studio);
        // This write succeeds while there is room, so the game has a working save and no notice
        // before the disk fills.
        Assert.True(Parse(game.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1250}"""))["ok"]!.GetValue<bool>());
        Assert.False(NoticeShows(game));
        disk.Fill();

        // 65,536 characters, far more than a changed number needs, so the write cannot do without
        // new space in the file.
        string big = new('x', 64 * 1024);
        var set = Parse(game.Ask($$"""{"cmd":"setpref","key":"Big","type":"string","value":"{{big}}"}"""));
        Assert.False(set["ok"]!.GetValue<bool>(), set.ToJsonString());
        // The notice is looked for after two more frames, as it belongs to the scene and not to
        // the answer.
        Parse(game.Ask("""{"cmd":"frames","count":2}"""));
        Assert.True(NoticeShows(game));
        // A second failed write, which must not add a second line to standard error; NotSavingLine
        // checks that at the end.
        Assert.False(Parse(game.Ask($$"""{"cmd":"setpref","key":"Bigger","type":"string","value":"{{big}}"}"""))["ok"]!.GetValue<bool>());
        // The failed writes must leave the earlier value readable in the running game.
        Assert.Equal(1250, Parse(game.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("writing to the save file prefs.db failed", NotSavingLine(game));
    }
}
