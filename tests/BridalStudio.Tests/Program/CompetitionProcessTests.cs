/*
 * Plays two matches in a game process by sending it one JSON request at a time. The small helpers
 * build the requests, and all of them go through Ok, which fails the test unless the answer
 * reports success. The first match is fully dressed and submitted early; the second gets one item
 * and is left to run out of time. Order matters, because the closing checks are totals over both
 * matches in one data folder.
 */
using System.Text.Json.Nodes;

namespace BridalStudio.Tests.Program;

/// <summary>Two whole competition matches played through the driver of the real game process.</summary>
public sealed class CompetitionProcessTests : IDisposable
{
    /// <summary>
    /// A live component is addressed by its type name, so the match scene must be loaded before
    /// Call or Get can use this target.
    /// </summary>
    private const string Studio = "component:DressUp";

    /// <summary>
    /// These are method names sent as text, so renaming one in the game shows up only when this
    /// test runs.
    /// </summary>
    private static readonly string[] s_completeLook =
    {
        "DressChange", "ShoesChange", "BagsChange", "NecklaceChange", "EaringChange", "BracletChange",
        "CrownChange", "SkinToneChange", "BlushChange", "LipsStickChange", "EyeChange", "HairChange",
    };

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_won_match_and_a_match_lost_by_time_count_two_plays_pay_both_prizes_and_store_the_best_score()
    {
        using var game = new GameProcess("--headless", "--drive", "--data-dir", _dir.Path, "--seed", "7");
        // A rewarded video earlier in the run: no offer covers the buttons.
        Ok(game, """{"cmd":"set","target":"type:GameConstants","member":"addWatched","value":true}""");

        StartMatch(game);
        foreach (var wear in s_completeLook) Call(game, wear, 1);
        Click(game, "Canvas/MainGrid/DoneBtn");
        Click(game, "Canvas/WantToSubmitPanelBeforeTime/Content/SubmitNow");
        Step(game, 6);
        Assert.True(Get(game, "Winner")!.GetValue<bool>());
        Step(game, 25);
        Click(game, "Canvas/SubmittingPanel/NextBtn");
        // Kept now because the same member is read again for the second match, and the totals need
        // both values.
        int firstPrize = Get(game, "Score1")!.GetValue<int>();
        int bestAfterWin = Pref(game, "Multi-International CelebrityScore");
        Assert.InRange(bestAfterWin, 8, 9);

        StartMatch(game);
        Call(game, "DressChange", 2);
        // Nothing is submitted during these 122 game seconds, which is what brings up the
        // time's-up panel checked next.
        Step(game, 122);
        Assert.True(Ok(game, """{"cmd":"active","target":"object:Canvas/TimesUpPanel"}""")!.GetValue<bool>());
        Step(game, 10.5f);
        Click(game, "Canvas/FailedPanelOfMulti/Content/SubmitAnyway");
        Step(game, 25);
        Assert.False(Get(game, "winingtrue")!.GetValue<bool>());
        Click(game, "Canvas/SubmittingPanel/NextBtn");
        int secondPrize = Get(game, "Score1")!.GetValue<int>();

        Assert.Equal(2, Pref(game, "MultiLevelPlayed"));
        // The sum matches only if the save began without coins and each prize was paid once.
        Assert.Equal(firstPrize + secondPrize, Pref(game, "TotalCoins"));
        Assert.Equal(firstPrize + secondPrize, Pref(game, "EarnedCoinsMulti"));
        // Two plays but one win: the match that ran out of time counts as played only.
        Assert.Equal(1, Pref(game, "TotalWins"));
        Assert.InRange(Pref(game, "Multi-International CelebrityScore"), 5, 9);
        Assert.Equal(2, Pref(game, "Multi-HighSchoolPlayed"));
        Ok(game, """{"cmd":"quit"}""");
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Loads the scene anew for each match, while the saved values carry over from one to the next.
    /// </summary>
    private static void StartMatch(GameProcess game)
    {
        Ok(game, """{"cmd":"load","scene":"Multi-International Celebrity"}""");
        Step(game, 2.8f);
        Click(game, "Canvas/DescriptionPanel/Content/Startbtn");
        Step(game, 1);
    }

    /// <summary>
    /// The failure text holds both request and answer, since so many steps share this helper. The
    /// returned value is null when the answer carries none.
    /// </summary>
    private static JsonNode? Ok(GameProcess game, string request)
    {
        var line = game.Ask(request);
        Assert.NotNull(line);
        var answer = JsonNode.Parse(line)!;
        Assert.True(answer["ok"]!.GetValue<bool>(), request + " -> " + line);
        return answer["value"];
    }

    /// <summary>
    /// The invariant culture writes 2.8 with a point. A culture with a decimal comma would give 2,8
    /// and break the JSON.
    /// </summary>
    private static void Step(GameProcess game, float seconds) =>
        Ok(game, $$"""{"cmd":"step","seconds":{{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");

    private static void Click(GameProcess game, string path) => Ok(game, $$"""{"cmd":"click","target":"object:{{path}}"}""");

    private static void Call(GameProcess game, string method, int item) =>
        Ok(game, $$"""{"cmd":"call","target":"{{Studio}}","method":"{{method}}","args":[{{item}}]}""");

    private static JsonNode? Get(GameProcess game, string member) =>
        Ok(game, $$"""{"cmd":"get","target":"{{Studio}}","member":"{{member}}"}""");

    /// <summary>
    /// A missing key is answered with null, so GetValue throws and the test fails rather than
    /// reading it as 0.
    /// </summary>
    private static int Pref(GameProcess game, string key) =>
        Ok(game, $$"""{"cmd":"pref","key":"{{key}}","type":"int"}""")!.GetValue<int>();
}
