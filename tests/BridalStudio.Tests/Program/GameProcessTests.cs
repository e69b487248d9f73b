/*
 * Runs the built game twice, or once plus a direct look at its database, over one data folder to
 * show what outlives a process. Requests and answers are single JSON lines passed through
 * GameProcess, and Parse fails the test when the child closes its output instead of answering. One
 * test ends the first run with quit and reads the values back in a second run; the other kills the
 * game with writes in flight and opens the store itself. In both, the first process must be gone
 * before its folder is opened again.
 */
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

public sealed class GameProcessTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static JsonNode Parse(string? line)
    {
        Assert.NotNull(line);
        return JsonNode.Parse(line)!;
    }

    [Fact]
    public void A_value_set_through_the_driver_is_read_back_by_the_next_run_over_the_same_data_folder()
    {
        using (var first = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path))
        {
            Assert.Equal("""{"ok":true,"value":1250}""", first.Ask("""{"cmd":"setpref","key":"TotalCoins","type":"int","value":1250}"""));
            Assert.Equal("""{"ok":true,"value":"दुल्हन"}""", first.Ask("""{"cmd":"setpref","key":"Tagname","type":"string","value":"दुल्हन"}"""));
            Assert.Equal("""{"ok":true,"value":null}""", first.Ask("""{"cmd":"quit"}"""));
            Assert.Equal(0, first.WaitForExit());
        }
        using var second = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path, "--platform", "android", "--memory-mb", "1499");
        Assert.Equal(1250, Parse(second.Ask("""{"cmd":"pref","key":"TotalCoins","type":"int"}"""))["value"]!.GetValue<int>());
        Assert.Equal("दुल्हन", Parse(second.Ask("""{"cmd":"pref","key":"Tagname","type":"string"}"""))["value"]!.GetValue<string>());
        // The game's own reading of the device: an Android phone under 1500 MB.
        Assert.True(Parse(second.Ask("""{"cmd":"get","target":"type:DressUp","member":"IsLowMemoryDevice"}"""))["value"]!.GetValue<bool>());
        // No quit is sent to this run: WaitForExit closes its input, and it has to end by itself
        // on that, because a run killed after the 60 second limit would not exit with 0.
        Assert.Equal(0, second.WaitForExit());
        Assert.Equal("", second.Errors.ToString());
    }

    [Fact]
    public void Every_write_answered_before_a_kill_is_still_there_and_the_database_opens_cleanly()
    {
        var answered = new List<int>();
        using (var game = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path))
        {
            // Keep requests in flight ahead of the answers so the kill lands in the middle of writing.
            const int ahead = 20;
            // Twenty requests go out first and each answer read sends one more, so 320 are sent,
            // 300 are answered and up to 20 are still open when the kill comes.
            for (int i = 0; i < ahead; i++) game.Send(SetPref(i));
            for (int i = 0; i < 300; i++)
            {
                var answer = Parse(game.ReadAnswer());
                Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
                answered.Add(answer["value"]!.GetValue<int>());
                game.Send(SetPref(i + ahead));
            }
            game.Kill();
        }

        // Emptied so that the level check below sees just what opening the store logs.
        Log.Clear();
        using var store = new SqlitePrefsStore(_dir.File(Runtime.PrefsFileName));
        Assert.True(store.IsPersistent);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Message);
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.db.corrupt-*"));
        foreach (int value in answered)
        {
            Assert.True(store.TryGet("Burst" + value, out var type, out var stored), $"answered write {value} is lost");
            Assert.Equal((PrefType.Int, (object)value), (type, stored));
        }
    }

    private static string SetPref(int i) => $$"""{"cmd":"setpref","key":"Burst{{i}}","type":"int","value":{{i}}}""";
}
