/*
 * Puts a TimedUnlock component into a simulated game whose clock starts at a fixed noon, and
 * checks when the reward panel opens and what the count-down label shows. The constructor builds
 * the world, a hidden panel and a timer on a holder that is switched off. A test then stores the
 * player state it needs, calls Activate, and calls startTimmer if it is about the count-down. Time
 * moves when the host runs a frame or advances, so state has to be stored before activation to
 * have an effect on it.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;

namespace BridalStudio.Tests.Economy;

/// <summary>The reward opener's rule and its count-down in real time, on the settable clock.</summary>
public sealed class TimedUnlockTests : IDisposable
{
    private static readonly DateTime Now = new(2027, 1, 4, 12, 0, 0);

    private readonly GameWorld _world = new();
    private readonly GameObject _panel = new("RewardPannel");
    private readonly Label _text;
    private readonly TimedUnlock _timer;

    public TimedUnlockTests()
    {
        GameSetup.Initialize();
        _world.Runtime.Clock.Set(Now);
        _panel.SetActive(false);
        var holder = new GameObject("Timer");
        // The holder is switched off before the component is added, so the panel and label are
        // already assigned when Activate switches it on.
        holder.SetActive(false);
        _text = new GameObject("Text").AddComponent<Label>();
        _timer = holder.AddComponent<TimedUnlock>();
        _timer.RewardPannel = _panel;
        _timer.timerTextComponent = _text;
    }

    public void Dispose() => _world.Dispose();

    private void Activate()
    {
        _timer.GameObject.SetActive(true);
        _world.Host.Frame();
    }

    [Fact]
    public void The_very_first_activation_opens_the_panel_without_any_date()
    {
        Activate();
        Assert.True(_panel.ActiveSelf);
        Assert.Equal(1, PlayerKeys.IsfirstTime.Get());
    }

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(-1, 2, false)]
    [InlineData(-3, 2, false)]
    [InlineData(-3, 1, true)]
    public void The_panel_opens_on_a_new_day_or_while_the_reward_waits(int daysSinceShown, int rewardReady, bool opens)
    {
        // A value of 1 rules out the first-activation case, which would open the panel whatever
        // the date and reward state are.
        PlayerKeys.IsfirstTime.Set(1);
        PlayerKeys.RewardReady.Set(rewardReady);
        // A negative count gives a date ahead of the clock: -3 stores 7 January while the clock
        // stands at 4 January.
        GameDates.StoreShownDate(Now.Date.AddDays(-daysSinceShown));
        Activate();
        Assert.Equal(opens, _panel.ActiveSelf);
        // A date ahead of the clock (set back) is left where it is.
        Assert.Equal(Now.Date.AddDays(-daysSinceShown), GameDates.ShownDate());
    }

    [Fact]
    public void A_ten_minute_count_down_counts_each_second_and_ends_a_second_past_its_deadline()
    {
        PlayerKeys.IsfirstTime.Set(1);
        Activate();
        _timer.startTimmer();
        Assert.Equal("00:10:00", _text.Text);
        // Of the 600 seconds 598.95 are left, so the label reads 58 or 59 seconds depending on how
        // the fraction is rounded.
        _world.Host.Advance(1.05f);
        Assert.Matches("^00:09:5[89]$", _text.Text);
        Assert.False(_panel.ActiveSelf);

        // At 601.05 seconds the end may or may not have been noticed, so either state is accepted
        // here. By 603.55 seconds it must have been.
        _world.Host.Advance(600f);
        Assert.True(_timer.GameObject.ActiveSelf || _panel.ActiveSelf);
        _world.Host.Advance(2.5f);
        Assert.True(_panel.ActiveSelf);
        Assert.False(_timer.GameObject.ActiveSelf);
        Assert.False(_timer.RunTimmer);
        Assert.Equal((1, 2, 1), (PlayerKeys.UnlockStatus().Get(), PlayerKeys.RunTimer().Get(), PlayerKeys.NewTimer().Get()));
        Assert.DoesNotContain("-", _text.Text);
    }

    [Fact]
    public void A_deadline_already_past_ends_at_the_first_check()
    {
        PlayerKeys.IsfirstTime.Set(1);
        // The stored deadline wins over a fresh ten minutes: three minutes past, it ends the
        // count-down within one frame.
        PlayerKeys.TimedUnlock().Set(GameDates.Instant(Now.AddMinutes(-3)));
        Activate();
        _timer.startTimmer();
        _world.Host.Frame();
        Assert.True(_panel.ActiveSelf);
        Assert.False(_timer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_count_down_longer_than_a_day_shows_its_days()
    {
        PlayerKeys.IsfirstTime.Set(1);
        // 26 hours are one day and two hours, so 1.05 seconds later 1d 01:59:58.95 is left.
        _timer.minutesToUnlock = 26 * 60;
        Activate();
        _timer.startTimmer();
        _world.Host.Advance(1.05f);
        Assert.Matches("^1d 01:59:5[89]$", _text.Text);
    }

    [Fact]
    public void A_deadline_left_far_ahead_by_a_clock_set_back_is_kept_and_counted_down_to()
    {
        PlayerKeys.IsfirstTime.Set(1);
        string deadline = GameDates.Instant(Now.AddDays(3));
        PlayerKeys.TimedUnlock().Set(deadline);
        Activate();
        _timer.startTimmer();
        Assert.Matches("^(3d 00:00:00|2d 23:59:5[89])$", _text.Text);
        Assert.Equal(deadline, PlayerKeys.TimedUnlock().Get());
    }

    [Fact]
    public void A_count_down_started_at_the_end_of_the_calendar_runs_without_an_error()
    {
        PlayerKeys.IsfirstTime.Set(1);
        // One second before DateTime.MaxValue, adding the count-down's minutes directly would
        // throw an ArgumentOutOfRangeException.
        _world.Runtime.Clock.Set(new DateTime(9999, 12, 31, 23, 59, 59));
        Activate();
        _timer.startTimmer();
        _world.Host.Advance(3f);
        // Time stops at the last instant there is, and so does the count-down.
        Assert.Matches("^00:0[0-9]:[0-5][0-9]$", _text.Text);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("5249173494234775808")]
    [InlineData("638712000000000000")]
    [InlineData("2027-01-04T12:10:00")]
    public void An_older_stored_form_of_the_deadline_is_read(string stored)
    {
        // This checks that the text is accepted, not which instant it yields. Unreadable text
        // gives null instead of an exception.
        Assert.NotNull(GameDates.ReadInstant(stored));
        Assert.Null(GameDates.ReadInstant("not a time"));
    }
}
