using System.Text.Json.Nodes;
using BridalStudio.Tests.Program;

namespace BridalStudio.Tests.Economy;

/// <summary>
/// The calendar, the daily bonus and a purchase in the built game through the automation driver: in the
/// player's own time zone (the process's TZ), across a daylight-saving change, and killed mid-purchase.
/// </summary>
public sealed class EconomyProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "economy-process-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private GameProcess Start(string zone, string now) =>
        GameProcess.InZone(zone, "--headless", "--drive", "--data-dir", _dir, "--now", now, "--ads", "ready");

    private static JsonNode Ask(GameProcess game, string request)
    {
        var answer = JsonNode.Parse(game.Ask(request) ?? throw new InvalidOperationException("the game ended"))!;
        Assert.True(answer["ok"]!.GetValue<bool>(), $"{request}: {answer["error"]}");
        return answer["value"] ?? JsonValue.Create(0);
    }

    private static void OpenHub(GameProcess game)
    {
        Ask(game, """{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}""");
        Ask(game, """{"cmd":"load","scene":"MainSelection"}""");
        Ask(game, """{"cmd":"step","seconds":2.5}""");
    }

    /// <summary>Closes the calendar when it shows; the daily bonus comes once it is put away.</summary>
    private static void PutCalendarAway(GameProcess game)
    {
        if (Active(game, "Canvas/DailyRewardPanel")) Ask(game, """{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Close"}""");
        Ask(game, """{"cmd":"step","seconds":0.2}""");
    }

    private static bool Active(GameProcess game, string path) =>
        Ask(game, $$"""{"cmd":"active","target":"object:{{path}}"}""").GetValue<bool>();

    private static int Pref(GameProcess game, string key) =>
        Ask(game, $$"""{"cmd":"pref","key":"{{key}}","type":"int"}""").GetValue<int>();

    /// <summary>
    /// The day turns at the player's own midnight: west of UTC the evening is already tomorrow in UTC, east of
    /// it the small hours are still yesterday in UTC, and neither decides.
    /// </summary>
    [Theory]
    [InlineData("America/Los_Angeles", "2027-01-04T20:00:00", false)]
    [InlineData("America/Los_Angeles", "2027-01-05T00:30:00", true)]
    [InlineData("Asia/Kolkata", "2027-01-04T23:30:00", false)]
    [InlineData("Asia/Kolkata", "2027-01-05T02:00:00", true)]
    public void The_calendar_opens_again_after_the_players_own_midnight(string zone, string later, bool opens)
    {
        using (var first = Start(zone, "2027-01-04T09:00:00"))
        {
            OpenHub(first);
            Assert.False(Active(first, "Canvas/DailyBonusPanel"));
            Ask(first, """{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Collectbtn"}""");
            Ask(first, """{"cmd":"step","seconds":1.5}""");
            Assert.Equal(80, Pref(first, "TotalCoins"));
            Ask(first, """{"cmd":"quit"}""");
        }
        using var second = Start(zone, later);
        OpenHub(second);
        Assert.Equal(opens, Active(second, "Canvas/DailyRewardPanel"));
    }

    /// <summary>
    /// A week played through the driver, the game started again each day with the clock a day on: the calendar
    /// pays days 1 to 7 in order and starts a new week, and the bonus follows its series and starts again after
    /// a two-day gap.
    /// </summary>
    [Fact]
    public void Over_a_simulated_week_the_calendar_pays_each_day_in_order_and_the_bonus_restarts_after_a_gap()
    {
        int[] calendar = [80, 100, 120, 140, 160, 200, 300];
        int[] bonus = [50, 100, 150, 200, 250, 300, 500];
        var monday = new DateTime(2027, 1, 4, 9, 0, 0);
        int coins = 0;
        for (int d = 0; d < 8; d++)
        {
            // The bonus is skipped on days 3 and 4, so day 5 finds a two-day gap since day 2's.
            // Each visit comes a minute later in the day than the one before, so a whole day lies between bonuses.
            bool skipBonus = d is 3 or 4;
            int expectedBonus = d switch { < 3 => d, 5 => 0, 6 => 1, 7 => 2, _ => -1 };
            using var game = Start("UTC", monday.AddDays(d).AddMinutes(d).ToString("s"));
            OpenHub(game);
            // The calendar comes first; the bonus waits until it is put away.
            Assert.True(Active(game, "Canvas/DailyRewardPanel"), $"the calendar should open on visit {d + 1}");
            Assert.False(Active(game, "Canvas/DailyBonusPanel"));
            Assert.Equal(d % 7 + 1, Pref(game, "Day"));
            Ask(game, """{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Collectbtn"}""");
            coins += calendar[d % 7];
            Assert.Equal(coins, Pref(game, "TotalCoins"));
            PutCalendarAway(game);
            if (expectedBonus >= 0) Assert.Equal(expectedBonus, Ask(game, """{"cmd":"get","target":"object:Canvas/DailyBonus","member":"DailyBonus.CurrentBonus"}""").GetValue<int>());
            if (!skipBonus && expectedBonus >= 0)
            {
                Assert.True(Active(game, "Canvas/DailyBonusPanel"), $"the bonus should follow the calendar on visit {d + 1}");
                Ask(game, $$"""{"cmd":"click","target":"object:Canvas/DailyBonusPanel/Content/Bonus{{expectedBonus}}"}""");
                coins += bonus[expectedBonus];
            }
            Assert.Equal(coins, Pref(game, "TotalCoins"));
            Ask(game, """{"cmd":"quit"}""");
        }
    }

    /// <summary>London moves its clocks forward on 28 March 2027: 24 hours later reads 13:00, not 12:00.</summary>
    [Theory]
    [InlineData("2027-03-28T12:30:00", false)]
    [InlineData("2027-03-28T13:00:10", true)]
    public void Across_a_daylight_saving_change_the_next_bonus_comes_24_real_hours_later(string later, bool offered)
    {
        using (var first = Start("Europe/London", "2027-03-27T12:00:00"))
        {
            OpenHub(first);
            PutCalendarAway(first);
            Ask(first, """{"cmd":"click","target":"object:Canvas/DailyBonusPanel/Content/Bonus0"}""");
            Assert.Equal(50, Pref(first, "TotalCoins"));
            Ask(first, """{"cmd":"quit"}""");
        }
        using var second = Start("Europe/London", later);
        OpenHub(second);
        PutCalendarAway(second);
        Assert.Equal(offered, Active(second, "Canvas/DailyBonusPanel"));
    }

    /// <summary>
    /// The clock at the last second of the calendar, given on the command line or by the driver's clock request
    /// while the hub is open: the calendar and the bonus still pay, and nothing fails on the way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_last_second_of_the_calendar_the_rewards_pay_and_no_exception_is_logged(bool byClockRequest)
    {
        const string end = "9999-12-31T23:59:59";
        using var game = Start("UTC", byClockRequest ? "2027-01-04T09:00:00" : end);
        OpenHub(game);
        int expected = 0;
        if (byClockRequest)
        {
            Ask(game, """{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Collectbtn"}""");
            PutCalendarAway(game);
            Ask(game, """{"cmd":"click","target":"object:Canvas/DailyBonusPanel/Content/Bonus0"}""");
            expected += 80 + 50;
            Ask(game, $$"""{"cmd":"clock","now":"{{end}}"}""");
            Ask(game, """{"cmd":"step","seconds":3}""");
            Ask(game, """{"cmd":"load","scene":"MainSelection"}""");
            Ask(game, """{"cmd":"step","seconds":2.5}""");
        }
        Ask(game, """{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Collectbtn"}""");
        PutCalendarAway(game);
        Ask(game, """{"cmd":"click","target":"object:Canvas/DailyBonusPanel/Content/Bonus0"}""");
        Ask(game, """{"cmd":"step","seconds":3}""");
        expected += (byClockRequest ? 100 : 80) + 50;

        Assert.Equal(expected, Pref(game, "TotalCoins"));
        var lines = Ask(game, """{"cmd":"log"}""").AsArray().Select(l => l!.GetValue<string>()).ToList();
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal));
        Ask(game, """{"cmd":"quit"}""");
        Assert.DoesNotContain("Exception", game.Errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>A plain headless run of the hub from the last second of the calendar logs no exception.</summary>
    [Fact]
    public void A_headless_run_from_the_last_second_of_the_calendar_logs_no_exception()
    {
        using (var game = GameProcess.InZone("UTC", "--headless", "--data-dir", _dir, "--now", "9999-12-31T23:59:59", "--scene", "MainSelection", "--frames", "400"))
            Assert.Equal(0, game.WaitForExit());
        string log = File.ReadAllText(Path.Combine(_dir, BridalStudio.Engine.Runtime.LogFileName));
        Assert.Contains("Scene loaded: MainSelection", log);
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);
    }

    /// <summary>A kill while a purchase is being written leaves it whole or not at all: never paid without the item, never the item unpaid.</summary>
    [Fact]
    public void A_kill_during_a_purchase_keeps_both_the_payment_and_the_unlock_or_neither()
    {
        const int price = 100, coins = 1000;
        for (int round = 0; round < 4; round++)
        {
            using (var game = Start("UTC", "2027-01-04T09:00:00"))
            {
                Ask(game, $$"""{"cmd":"setpref","key":"TotalCoins","type":"int","value":{{coins}}}""");
                Ask(game, """{"cmd":"delpref","key":"Locktop3"}""");
                Ask(game, """{"cmd":"load","scene":"International Celebrity"}""");
                Ask(game, """{"cmd":"step","seconds":3}""");
                Ask(game, """{"cmd":"click","target":"object:Canvas/MainGrid/DressItem/Content/Category14"}""");
                // Sent without waiting for the answer, then killed while the game works on it.
                game.Send("""{"cmd":"click","target":"object:Canvas/Scroller/topGrid/Content/top3/Locktop3"}""");
                // The last round waits for the answer: the purchase went through before the kill.
                if (round == 3) Assert.Contains("\"ok\":true", game.ReadAnswer());
                else if (round > 0) Thread.Sleep(round * 5);
                game.Kill();
            }
            using var after = Start("UTC", "2027-01-04T09:05:00");
            int left = Pref(after, "TotalCoins"), open = Pref(after, "Locktop3");
            Assert.True((left, open) is (coins, 0) or (coins - price, 1), $"round {round}: {left} coins with the lock key at {open}");
            if (round == 3) Assert.Equal((coins - price, 1), (left, open));
            Ask(after, """{"cmd":"quit"}""");
        }
    }
}
