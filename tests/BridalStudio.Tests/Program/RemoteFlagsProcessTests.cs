/*
 * Plays one session of the built game against a local server whose reply carries two flags. The
 * test steps the game and gathers its log until the flags are reported ready, then pauses and
 * resumes it and looks for the ad. Everything goes through Ask, which fails the test on any
 * refused command.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using BridalStudio.Tests.Online;

namespace BridalStudio.Tests.Program;

/// <summary>The built game given a backend on its command line: its flags arrive, and the driver's pause sends it to the background and back.</summary>
public sealed class RemoteFlagsProcessTests
{
    [Fact]
    public void A_game_started_with_a_backend_plays_its_flags_and_shows_the_return_ad_after_a_pause()
    {
        using var dir = new TempDir();
        using var server = new FaultServer(FaultServer.Reply.Config("\"KVD309_show_OpenApp\":true,\"KVD309_show_OpenApp_background\":true"));
        using var game = new GameProcess("--headless", "--drive", "--data-dir", dir.File("data"), "--backend", server.BaseUrl.ToString());
        var log = new List<string>();

        // The limit is 30 real seconds, while each pass moves the game by only 0.25 s, because the
        // reply arrives in real time.
        var clock = Stopwatch.StartNew();
        while (!log.Any(l => l.StartsWith("Remote data loaded and ready", StringComparison.Ordinal)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "no flags arrived: " + string.Join(" | ", log.TakeLast(10)) + game.Errors);
            Ask(game, """{"cmd":"step","seconds":0.25}""");
            log.AddRange(Ask(game, """{"cmd":"log"}""")!.AsArray().Select(l => l!.GetValue<string>()));
        }
        // However many steps the loop took, the server must have been asked just once.
        Assert.Equal(1, server.Requests);
        Ask(game, """{"cmd":"step","seconds":6}""");
        Ask(game, """{"cmd":"pause","value":true}""");
        Ask(game, """{"cmd":"step","seconds":1}""");
        Ask(game, """{"cmd":"pause","value":false}""");
        Ask(game, """{"cmd":"frames","count":2}""");

        Assert.True(Ask(game, """{"cmd":"get","target":"component:AppOpenAdManager","member":"isShowingAd"}""")!.GetValue<bool>());
        log.AddRange(Ask(game, """{"cmd":"log"}""")!.AsArray().Select(l => l!.GetValue<string>()));
        Assert.Contains("VYRPlugin:: AdLoaded Successfully", log);
        // Compares the whole filtered list, so a missing, doubled or swapped state change fails.
        Assert.Equal(["App State is Background", "App State is Foreground"], log.Where(l => l.StartsWith("App State is", StringComparison.Ordinal)));
        Assert.Contains("|----Open app: openId = ca-app-pub-4817302650912741/6203918458-------|", log);
    }

    /// <summary>
    /// Returns the answer's value, which may be null, hence the callers' null-forgiving marks. A
    /// null line from the game throws with its error output instead.
    /// </summary>
    private static JsonNode? Ask(GameProcess game, string request)
    {
        var answer = JsonNode.Parse(game.Ask(request) ?? throw new InvalidOperationException("the game ended: " + game.Errors))!;
        Assert.True(answer["ok"]!.GetValue<bool>(), $"{request}: {answer}");
        return answer["value"];
    }
}
