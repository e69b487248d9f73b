using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;

namespace BridalStudio.Tests.Economy;

/// <summary>The daily bonus series on the hub, across starts of the game at chosen times.</summary>
public sealed class DailyBonusTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 4, 12, 0, 0);
    private static readonly int[] s_amounts = [50, 100, 150, 200, 250, 300, 500];

    private readonly FrontPlayer _hub = new(rewardsTaken: false);

    /// <summary>A visit that starts so many hours (and a second) after the last bonus was taken.</summary>
    private FrontPlayer After(double hours)
    {
        var taken = GameDates.ReadInstant(PlayerKeys.DailyBonusLastTime.Get())!.Value.ToLocalTime();
        return Visit(taken.AddHours(hours).AddSeconds(1));
    }

    /// <summary>A visit at <paramref name="local"/>, the calendar put away so the bonus can come.</summary>
    private FrontPlayer Visit(DateTime local) => _hub.Visit(local).PutCalendarAway();

    public void Dispose() => _hub.Dispose();

    [Fact]
    public void The_first_start_offers_bonus_0_with_six_left()
    {
        Visit(Noon);
        Assert.True(_hub.BonusShows);
        Assert.Equal(0, _hub.Bonus.CurrentBonus);
        Assert.Equal("6", FrontPlayer.Find("Canvas/DailyBonusPanel/Content/Remaining").GetComponent<BridalStudio.Engine.Label>()!.Text);
        Assert.True(FrontPlayer.Find("Canvas/DailyBonusPanel/Content/Bonus0").GetComponent<BridalStudio.Engine.Button>()!.Interactable);
        Assert.False(FrontPlayer.Find("Canvas/DailyBonusPanel/Content/Bonus1").GetComponent<BridalStudio.Engine.Button>()!.Interactable);
    }

    [Fact]
    public void On_a_fresh_start_the_calendar_comes_first_and_the_bonus_once_it_is_put_away()
    {
        _hub.Visit(Noon);
        Assert.True(_hub.CalendarShows);
        Assert.False(_hub.BonusShows);
        _hub.Wait(5f);
        Assert.False(_hub.BonusShows);

        _hub.PutCalendarAway();

        Assert.False(_hub.CalendarShows);
        Assert.True(_hub.BonusShows);
        Assert.Equal(0, _hub.Bonus.CurrentBonus);
    }

    [Theory]
    [InlineData(23, false, 1)]
    [InlineData(24, true, 1)]
    [InlineData(47, true, 1)]
    [InlineData(48, true, 0)]
    public void After_a_bonus_the_next_comes_a_whole_day_later_and_two_days_restart_the_series(int hours, bool offered, int next)
    {
        Visit(Noon).Tap("Canvas/DailyBonusPanel/Content/Bonus0");
        Assert.Equal(50, _hub.Coins);
        Assert.False(_hub.BonusShows);
        Assert.Equal(1, PlayerKeys.DailyBonusNumber.Get());

        After(hours);
        Assert.Equal(offered, _hub.BonusShows);
        if (offered) Assert.Equal(next, _hub.Bonus.CurrentBonus);
        else Assert.Equal(-1, _hub.Bonus.CurrentBonus);
    }

    [Fact]
    public void Taking_bonus_2_of_7_leaves_4_and_keeps_every_button_off_for_the_rest_of_the_day()
    {
        PlayerKeys.DailyBonusNumber.Set(2);
        PlayerKeys.DailyBonusLastTime.Set(GameDates.Instant(Noon.AddDays(-1)));
        Visit(Noon);
        Assert.Equal(2, _hub.Bonus.CurrentBonus);
        _hub.Tap("Canvas/DailyBonusPanel/Content/Bonus2").Wait(1.5f);
        Assert.Equal(3, PlayerKeys.DailyBonusNumber.Get());
        Assert.Equal(150, _hub.Coins);

        After(20);
        Assert.False(_hub.BonusShows);
        Assert.Equal("4", FrontPlayer.Find("Canvas").Transform.Find("DailyBonusPanel/Content/Remaining")!.GameObject.GetComponent<BridalStudio.Engine.Label>()!.Text);
        Assert.All(Enumerable.Range(0, 7), i =>
            Assert.False(FrontPlayer.Find("Canvas").Transform.Find($"DailyBonusPanel/Content/Bonus{i}")!.GameObject.GetComponent<BridalStudio.Engine.Button>()!.Interactable));
    }

    [Fact]
    public void A_week_of_bonuses_pays_the_series_in_order_and_a_two_day_gap_starts_it_again()
    {
        int coins = 0;
        for (int d = 0; d < 3; d++)
        {
            if (d == 0) Visit(Noon); else After(24);
            Assert.Equal(d, _hub.Bonus.CurrentBonus);
            _hub.Tap($"Canvas/DailyBonusPanel/Content/Bonus{d}");
            coins += s_amounts[d];
            Assert.Equal(coins, _hub.Coins);
        }
        After(48);
        Assert.True(_hub.BonusShows);
        Assert.Equal(0, _hub.Bonus.CurrentBonus);
    }

    [Fact]
    public void Pressing_a_bonus_twice_pays_it_once()
    {
        Visit(Noon);
        _hub.Bonus.GiveBonus(0);
        _hub.Bonus.GiveBonus(0);
        Assert.Equal(50, _hub.Coins);
    }

    /// <summary>
    /// Set back by less than a day, by a day and five minutes (so the move back lands the day before) or by a
    /// year, then put right the same day: nothing is offered and the stored time stays; the next bonus comes a
    /// whole day after the one taken.
    /// </summary>
    [Theory]
    [InlineData(22 * 60)]
    [InlineData(24 * 60 + 5)]
    [InlineData(400 * 24 * 60)]
    public void A_clock_set_back_and_put_right_offers_nothing_more_that_day(int minutesBack)
    {
        Visit(Noon).Tap("Canvas/DailyBonusPanel/Content/Bonus0");
        string taken = PlayerKeys.DailyBonusLastTime.Get();

        Visit(Noon.AddMinutes(-minutesBack));
        Assert.False(_hub.BonusShows);
        Assert.Equal(taken, PlayerKeys.DailyBonusLastTime.Get());
        Assert.DoesNotContain("-", TimeManagement.instance!.NextBonusTimer);

        Visit(Noon.AddHours(2).AddMinutes(5));
        Assert.False(_hub.BonusShows);
        Assert.Equal(50, _hub.Coins);

        After(24);
        Assert.True(_hub.BonusShows);
        Assert.Equal(1, _hub.Bonus.CurrentBonus);
    }

    /// <summary>A stored time that cannot be read counts as none: the series starts at its first bonus.</summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("NaN")]
    [InlineData("9223372036854775807")]
    [InlineData("2027-13-45T10:00:00")]
    [InlineData(null)]
    public void An_unreadable_last_bonus_time_counts_as_none(string? stored)
    {
        if (stored == null) BridalStudio.Engine.Prefs.SetInt(PlayerKeys.DailyBonusLastTime.Name, 638712000);
        else PlayerKeys.DailyBonusLastTime.Set(stored);

        Visit(Noon);
        Assert.True(_hub.BonusShows);
        Assert.Equal(0, _hub.Bonus.CurrentBonus);
        _hub.Tap("Canvas/DailyBonusPanel/Content/Bonus0");
        Assert.Equal(50, _hub.Coins);
        Assert.NotNull(TimeManagement.LastBonusTime());
    }

    /// <summary>
    /// The game killed while the last bonus of the series is written (the store's commits after the first
    /// <paramref name="commits"/> are lost): the disk holds the bonus paid and the series ended, or neither.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kill_while_the_last_bonus_is_written_never_leaves_it_to_be_paid_again(int commits)
    {
        using var dir = new TempDir();
        var store = new BridalStudio.Engine.SqlitePrefsStore(dir.File("prefs.db"));
        BridalStudio.Engine.Prefs.Store = store;
        PlayerKeys.DailyBonusNumber.Set(6);
        PlayerKeys.DailyBonusLastTime.Set(GameDates.Instant(Noon.AddDays(-1)));
        Visit(Noon);
        Assert.Equal(6, _hub.Bonus.CurrentBonus);

        int committed = 0;
        // A commit hook that answers non-zero turns the commit into a rollback: what a kill at that moment keeps.
        SQLitePCL.raw.sqlite3_commit_hook(store.Connection!.Handle, _ => committed++ < commits ? 0 : 1, null);
        _hub.Tap("Canvas/DailyBonusPanel/Content/Bonus6");
        Assert.Equal(500, _hub.Coins);
        SQLitePCL.raw.sqlite3_commit_hook(store.Connection!.Handle, null, null);
        BridalStudio.Engine.Prefs.Store = new BridalStudio.Engine.MemoryPrefsStore();
        store.Dispose();

        using var disk = new BridalStudio.Engine.SqlitePrefsStore(dir.File("prefs.db"));
        int coins = disk.TryGet(PlayerKeys.TotalCoins.Name, out _, out var value) ? (int)value : 0;
        bool ended = !disk.TryGet(PlayerKeys.DailyBonusLastTime.Name, out _, out _);
        Assert.True((coins, ended) is (500, true) or (0, false), $"{commits} commits kept: {coins} coins, series ended: {ended}");
    }

    [Fact]
    public void At_the_last_second_of_the_calendar_the_calendar_and_the_bonus_pay_without_an_error()
    {
        _hub.Visit(new DateTime(9999, 12, 31, 23, 59, 59));
        _hub.Tap("Canvas/DailyRewardPanel/Content/Collectbtn").PutCalendarAway();
        _hub.Tap("Canvas/DailyBonusPanel/Content/Bonus0").Wait(3f);
        Assert.Equal(80 + 50, _hub.Coins);
        Assert.DoesNotContain(BridalStudio.Engine.Log.Lines, l => l.Level == BridalStudio.Engine.LogLevel.Error);
    }

    [Fact]
    public void The_time_manager_lives_across_scenes_and_a_second_copy_destroys_itself()
    {
        Visit(Noon);
        var first = TimeManagement.instance;
        Assert.NotNull(first);
        _hub.Start(Game.Scenes.MainSelectionScene.Name).Wait(0.5f);
        Assert.Same(first, TimeManagement.instance);
        Assert.Single(BridalStudio.Engine.GameObject.FindObjectsOfType<TimeManagement>(includeInactive: true));
    }
}
