using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Tests.Front;

namespace BridalStudio.Tests.Economy;

/// <summary>The daily bonus series on the hub, across starts of the game at chosen times.</summary>
public sealed class DailyBonusTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 4, 12, 0, 0);
    private static readonly int[] s_amounts = [50, 100, 150, 200, 250, 300, 500];

    private readonly HubDay _hub = new();

    /// <summary>A visit that starts so many hours (and a second) after the last bonus was taken.</summary>
    private HubDay After(double hours)
    {
        var taken = GameDates.ReadInstant(PlayerKeys.DailyBonusLastTime.Get())!.Value.ToLocalTime();
        return Visit(taken.AddHours(hours).AddSeconds(1));
    }

    /// <summary>A visit at <paramref name="local"/>, the calendar put away so the bonus can come.</summary>
    private HubDay Visit(DateTime local) => _hub.Visit(local).PutCalendarAway();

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
        _hub.Player.Wait(5f);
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
        _hub.Tap("Canvas/DailyBonusPanel/Content/Bonus2").Player.Wait(1.5f);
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

    [Theory]
    [InlineData(22, false)]
    [InlineData(400 * 24, true)]
    public void A_clock_moved_back_offers_nothing_and_the_next_bonus_still_comes(int hoursBack, bool countsFromTheMoveBack)
    {
        Visit(Noon).Tap("Canvas/DailyBonusPanel/Content/Bonus0");
        var back = Noon.AddHours(-hoursBack);
        Visit(back);
        Assert.False(_hub.BonusShows);
        Assert.Equal(50, _hub.Coins);
        Assert.DoesNotContain("-", TimeManagement.instance!.NextBonusTimer);

        // Moved back by less than a day, the bonus waits for its own time; moved back by far, a day from the move.
        Visit((countsFromTheMoveBack ? back : Noon).AddHours(24).AddSeconds(5));
        Assert.True(_hub.BonusShows);
        Assert.Equal(1, _hub.Bonus.CurrentBonus);
    }

    [Fact]
    public void The_time_manager_lives_across_scenes_and_a_second_copy_destroys_itself()
    {
        Visit(Noon);
        var first = TimeManagement.instance;
        Assert.NotNull(first);
        _hub.Player.Start(Game.Scenes.MainSelectionScene.Name).Wait(0.5f);
        Assert.Same(first, TimeManagement.instance);
        Assert.Single(BridalStudio.Engine.GameObject.FindObjectsOfType<TimeManagement>(includeInactive: true));
    }
}
