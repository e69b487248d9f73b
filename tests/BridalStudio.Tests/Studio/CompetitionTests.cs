/*
 * Plays competition matches from the opening clock to the paid prize, moving game time forward by
 * exact amounts and reading panels, scores and saved keys. A match has two countdowns: its own
 * clock and oppotime, the rival's time left. Submitting while the rival still dresses asks first
 * and then waits for her; once she is ready the looks are compared at once. If the clock runs out
 * first, the times-up panel offers extra time for coins or a video before the match is lost. The
 * prize is paid on NextBtn, after the reveal.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>A competition match played as a player would: the clocks, submitting, extra time, the reveal and the prize.</summary>
public sealed class CompetitionTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    /// <summary>
    /// Opens no match yet, so that a test can set coins, seed or offers before it calls
    /// OpenCompetition.
    /// </summary>
    public CompetitionTests()
    {
        _player = new StudioPlayer(_world);
        // Offers would cover the grid every few choices; a rewarded video earlier in the run stops them.
        GameConstants.addWatched = true;
    }

    /// <summary>
    /// This class made the world and handed it to the player, so it disposes the world itself.
    /// </summary>
    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private DressUp Studio => _player.Studio;

    /// <summary>
    /// Minutes and seconds step separately: 01:00 is followed by 00:60, one more step for the same
    /// time. That makes 121 steps from 01:60 to 00:00, and the panel comes on step 122.
    /// </summary>
    [Fact]
    public void The_match_clock_runs_from_one_sixty_to_nought_and_the_step_after_ends_the_match()
    {
        _player.OpenCompetition();
        Assert.Equal("01:60", _player.Clock);
        var shown = new List<string>();
        // The waits add up to 1, 60, 61, 120 and 121 seconds, which are the points around both
        // changes of minute.
        foreach (float wait in new[] { 1f, 59f, 1f, 59f, 1f })
        {
            Host.Advance(wait);
            shown.Add(_player.Clock);
        }
        Assert.Equal(new[] { "01:59", "01:00", "00:60", "00:01", "00:00" }, shown);
        Assert.False(_player.Showing("TimesUpPanel"));

        Host.Advance(1f);
        Assert.True(_player.Showing("TimesUpPanel"));
        Assert.Equal("00:00", _player.Clock);
        Assert.True(Log.Contains("Times Upppppppp"));
        Assert.True(Studio.TimesUpPanelShow);
        Assert.False(Studio.mb);
    }

    [Fact]
    public void Submitting_ten_seconds_in_asks_first_then_waits_for_a_rival_who_hurries_to_three_to_five_seconds()
    {
        _player.OpenCompetition().Wear(Dress);
        // The clock starts at 01:60, so 01:50 is ten seconds into the match.
        _player.WaitForClock(1, 50).Submit();
        Assert.True(_player.Showing("WantToSubmitPanelBeforeTime"));
        // The rival starts with 40 to 59 seconds and has used ten or eleven of them by now, which
        // leaves 29 to 49.
        Assert.InRange(Studio.oppotime, 40 - 11, 59 - 10);

        UiInput.Click(StudioPlayer.Find("SubmitNow"));
        Assert.True(_player.Showing("PanelForWait"));
        Assert.False(_player.Showing("WantToSubmitPanelBeforeTime"));
        Assert.InRange(Studio.oppotime, 3, 5);
        Assert.True(Log.Contains("time is remaining so wait "));
        Assert.Equal(UiSprites.OpponentAvatarRound(Studio.valurofrr), Studio.WaitOtherIcon!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentFlag(Studio.valurofrr), Studio.WaitOtherFlag!.Sprite?.Name);

        // Waits for the whole of the shortened time, read once before the advance, and half a
        // second more for the step that ends it.
        Host.Advance(Studio.oppotime + 0.5f);
        Assert.False(_player.Showing("PanelForWait"));
        Assert.True(Log.Contains("Call Charcter To Compare"));
        Assert.True(_player.Showing("DressTag"));
        // The match counts as played when the looks are compared, before any prize is paid.
        Assert.Equal(1, PlayerKeys.MultiLevelPlayed.Get());
    }

    [Fact]
    public void Submitting_undressed_with_time_left_shows_the_undressed_panel_and_the_clock_keeps_running()
    {
        _player.OpenCompetition();
        Host.Advance(3f);
        _player.Submit();
        Assert.True(_player.Showing("UndressedPanel"));
        Assert.False(_player.Showing("MainGrid"));
        Assert.False(Studio.SubmitTrue);
        // Remembered while the panel is open, to show that two more seconds pass on the match
        // clock behind it.
        int second = Studio.second;

        Host.Advance(2f);
        Assert.Equal(second - 2, Studio.second);
        _player.Tap("KeepDressing");
        Assert.False(_player.Showing("UndressedPanel"));
        Assert.True(_player.Showing("MainGrid"));
        Assert.True(_player.Showing("DoneBtn"));
    }

    /// <summary>
    /// The cases lie on both sides of the price: 299 coins buy nothing and stay in the wallet, 300
    /// are spent down to 0.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void Extra_time_costs_three_hundred_coins_and_gives_twenty_seconds(int coins, bool bought)
    {
        PlayerKeys.TotalCoins.Set(coins);
        _player.OpenCompetition().Wear(Dress).WaitOutTheClock();
        _player.Tap("GetMoreTimes");

        Assert.Equal(bought ? 0 : coins, PlayerKeys.TotalCoins.Get());
        Assert.Equal(!bought, _player.Showing("TimesUpPanel"));
        Assert.Equal(bought, Studio.AlreadyGetTime);
        if (!bought) return;
        Assert.Equal("00:20", _player.Clock);
        Host.Advance(5f);
        Assert.Equal("00:15", _player.Clock);
        // Together with the five seconds above this makes 20.5, just past the twenty that were
        // bought.
        Host.Advance(15.5f);
        Assert.True(_player.Showing("TimesUpPanel"), "the panel comes back when the extra time runs out");
    }

    [Fact]
    public void The_times_up_panel_counts_ten_seconds_then_the_competition_failure_panel_takes_its_place()
    {
        _player.OpenCompetition().Wear(Dress).WaitOutTheClock();
        var sec = StudioPlayer.Find("TimesUpPanel").GetComponent<TimesUpPanel>()!;
        Assert.Equal(TimesUpPanel.Seconds, sec.second);
        // Four of the ten seconds are gone, so the label shows 06 with its leading zero. The extra
        // tenth keeps the check away from the moment of the step.
        Host.Advance(4.1f);
        Assert.Equal("06", sec.sec!.Text);

        // Brings the total to 10.1 seconds, just beyond the end of the countdown.
        Host.Advance(6f);
        Assert.False(_player.Showing("TimesUpPanel"));
        Assert.True(_player.Showing("FailedPanelOfMulti"));
        Assert.False(_player.Showing("TimerObj"));
        Assert.True(Log.Contains("PopUp Time Finish"));
    }

    [Fact]
    public void A_watched_video_gives_twenty_seconds_and_the_times_up_countdown_waits_while_it_plays()
    {
        _player.OpenCompetition().Wear(Dress).WaitOutTheClock();
        _player.Tap("GetTimeByVideo");
        Assert.NotNull(SimulatedAdNetwork.Instance!.Current);
        Host.Advance(3f);
        Assert.True(_player.Showing("TimesUpPanel"));
        // After three seconds of video the countdown still stands at its full value, so watching
        // cannot cost the player the match.
        Assert.Equal(TimesUpPanel.Seconds, StudioPlayer.Find("TimesUpPanel").GetComponent<TimesUpPanel>()!.second);

        SimulatedAdNetwork.FinishCurrentAd();
        // The reward is visible after one more frame: the panel goes and the clock stands at
        // twenty seconds.
        Host.Frame();
        Assert.False(_player.Showing("TimesUpPanel"));
        Assert.True(Studio.AlreadyGetTime);
        Assert.Equal("00:20", _player.Clock);
        // The wallet started empty and still is, so the time was paid for by the video alone.
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());
    }

    [Fact]
    public void An_offer_video_that_closes_a_moment_before_time_up_still_lets_the_times_up_countdown_end_the_match()
    {
        // Allows offers again, undoing for this test what the constructor switched off.
        GameConstants.addWatched = false;
        _player.OpenCompetition().Wear(Dress).WaitForClock(0, 7);
        // The next choice is the one that opens the offer; its countdown plays the video five seconds later.
        GameConstants.Interaction = Studio.adAfterInteractionCount - 1;
        _player.Wear(Dress, 2);
        Assert.True(_player.Showing("RVInterPanel"));
        // From 00:07 to 00:00 is seven seconds. The offer starts its video after five, so it is
        // playing by now and can be closed just before time is up.
        _player.WaitForClock(0, 0);
        Assert.True(SimulatedAdNetwork.FinishCurrentAd(), "the offer's video should be playing");
        Host.Frame();
        Assert.True(AssignAdIds_CB.VideoPause, "the ad's pause lasts two seconds after it");

        _player.WaitOutTheClock();
        // Two seconds for the pause the ad leaves behind, ten for the countdown that waits for it,
        // and half a second to spare.
        Host.Advance(2f + TimesUpPanel.Seconds + 0.5f);
        Assert.False(AssignAdIds_CB.VideoPause);
        Assert.False(_player.Showing("TimesUpPanel"));
        Assert.True(_player.Showing("FailedPanelOfMulti"));
        Assert.True(Log.Contains("PopUp Time Finish"));
    }

    [Fact]
    public void The_winners_picture_and_words_go_with_the_stars_before_the_figures_slide()
    {
        _player.OpenCompetition().WearAll(StudioPlayer.CompleteLook);
        // The rival needs at most 59 seconds, so after sixty she is ready and Submit goes straight
        // to the comparison.
        Host.Advance(60f);
        _player.Submit();
        // Her place before the reveal, used below to show that she has not moved when the stars
        // are taken away.
        var rivalStands = Studio.OtherCharacter!.Transform.LocalPosition;
        // Stops a little before the stars leave: three judged categories, then the pauses that
        // follow them. The next 0.4 seconds cross that moment, so changed reveal timings have to
        // be carried over here.
        Host.Advance(3 * StudioPlayer.CategorySeconds + 1.22f + 1.8f);
        Assert.True(_player.Showing("YouWinningImg"));
        Assert.True(_player.Showing("WinerTextMy"));
        Assert.True(_player.Showing("YourStars"));

        Host.Advance(0.4f);
        Assert.False(_player.Showing("YourStars"));
        Assert.False(_player.Showing("YouWinningImg"));
        Assert.False(_player.Showing("WinerTextMy"));
        Assert.Equal(rivalStands, Studio.OtherCharacter!.Transform.LocalPosition);
        Host.Advance(1.5f + 0.7f + 0.1f);
        // The losing figure slides out to the side: the rival to 2007, and the player's own bride
        // to -2007 when she loses.
        Assert.Equal(2007f, Studio.OtherCharacter!.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_complete_look_always_wins_and_the_prize_is_paid_on_next(int seed)
    {
        // Reseeding before the match opens makes its random choices repeatable. Three seeds show
        // that the win does not hang on one lucky draw.
        GameRandom.Reseed(seed);
        _player.OpenCompetition().WearAll(StudioPlayer.CompleteLook).Submit();
        UiInput.Click(StudioPlayer.Find("SubmitNow"));
        Host.Advance(Studio.oppotime + 0.5f);
        // Who wins is settled as soon as the looks are compared; the reveal that follows just
        // shows it.
        Assert.True(Studio.Winner);
        Assert.True(Studio.OtherCharacter!.ActiveInHierarchy);
        Assert.False(_player.Showing("OpponentBadge"), "the rival's pill goes with the match clock once the match is decided");

        Assert.False(Studio.MainCharacter!.GameObject.ActiveSelf, "the result screen covers the studio's bride, so she is not drawn");
        _player.WatchTheReveal();
        Assert.True(Studio.winingtrue);
        Assert.InRange(Studio.MyStyleScoreValue, 8, 9);
        Assert.Equal(6, Studio.OtherStyleScoreValue);
        Assert.Equal(2007f, Studio.OtherCharacter!.Transform.LocalPosition.X);
        Assert.True(_player.Showing("NextBtn"));
        Assert.True(_player.Showing("WinnerRibbon"));
        Assert.Equal(Studio.MyStyleScoreValue, PlayerKeys.MultiInternationalCelebrityScore.Get());

        _player.Tap("NextBtn");
        Assert.True(_player.Showing("Congo"));
        Assert.True(Studio.MainCharacter!.GameObject.ActiveSelf);
        // The wallet was empty at the start, so it now holds exactly the prize.
        Assert.Equal(Studio.Score1, PlayerKeys.TotalCoins.Get());
        Assert.Equal(1, PlayerKeys.TotalWins.Get());
        Assert.Equal(1, PlayerKeys.MultiLevelPlayed.Get());
    }

    /// <summary>
    /// Takes the way back into the studio twice after the prize is paid, changes the look and
    /// submits again. Prize text, wallet and six saved counters must stay as they were after the
    /// first result.
    /// </summary>
    [Fact]
    public void Going_back_from_the_paid_result_and_submitting_again_shows_the_result_without_a_second_reveal_or_prize()
    {
        PlayerKeys.TotalCoins.Set(500);
        _player.OpenCompetition().Wear(Dress).Wear(Earrings);
        Host.Advance(60f);
        _player.Submit().WatchTheReveal();
        // The full path taps the button inside the submitting panel, the one that pays the prize.
        _player.Tap("Canvas/SubmittingPanel/NextBtn");
        int wallet = PlayerKeys.TotalCoins.Get();
        Assert.Equal(500 + Studio.Score1, wallet);
        var counted = Counted();
        string prize = Studio.Score1Text!.Text;

        for (int again = 0; again < 2; again++)
        {
            // The panel's Continue button grows in after about four seconds and cannot be tapped
            // sooner.
            Host.Advance(4.3f);
            _player.Tap("Continue");
            _player.Tap("Canvas/SemiFinalGrid/BackBtn");
            Assert.True(_player.Showing("DoneBtn"));
            _player.Wear(Necklace).Submit();
            // Waits as long as a full reveal would take, so that a second one would have had time
            // to pay.
            Host.Advance(3 * StudioPlayer.CategorySeconds + StudioPlayer.RevealEndSeconds);

            Assert.False(_player.Showing("SubmittingPanel"));
            Assert.True(_player.Showing("Congo"));
            Assert.Equal(prize, Studio.Score1Text!.Text);
            Assert.Equal(wallet, PlayerKeys.TotalCoins.Get());
            Assert.Equal(counted, Counted());
        }
        // Its next button pays once, however it is reached.
        Studio.NextbtnClicked();
        Assert.Equal(wallet, PlayerKeys.TotalCoins.Get());

        // A tuple compares by value, so one assertion covers all six counters.
        static (int, int, int, int, int, int) Counted() => (PlayerKeys.MultiLevelPlayed.Get(), PlayerKeys.EarnedCoinsMulti.Get(),
            PlayerKeys.TotalWins.Get(), PlayerKeys.TotalNoLevels.Get(), PlayerKeys.TotalXPoints.Get(), PlayerKeys.LevelXPCount.Get());
    }

    [Fact]
    public void An_incomplete_look_loses_after_time_ran_out_and_extra_time_was_taken_and_still_pays_its_prize()
    {
        // Exactly the price of the extra time, so the wallet is at 0 afterwards and ends up equal
        // to the prize.
        PlayerKeys.TotalCoins.Set(300);
        _player.OpenCompetition().Wear(Dress).Wear(Earrings).WaitOutTheClock();
        _player.Tap("GetMoreTimes");
        // The first clock has already run out, so this goes straight to the comparison, with no
        // question and no waiting for the rival.
        _player.Submit();

        Assert.True(Studio.SubmitTrue);
        Assert.False(Studio.Winner);
        _player.WatchTheReveal();
        Assert.False(Studio.winingtrue);
        Assert.InRange(Studio.MyStyleScoreValue, 5, 6);
        Assert.InRange(Studio.OtherStyleScoreValue, 8, 9);
        Assert.Equal(-2007f, Studio.TempChar!.Transform.LocalPosition.X);
        Assert.True(Studio.OtherCharacter!.ActiveInHierarchy);

        _player.Tap("NextBtn");
        int prize = Studio.Score1;
        // The upper limit grows with the XP level count but counts at least one: a count of 0 or 1
        // allows 96 coins, a count of 2 allows 192.
        Assert.InRange(prize, 60, 96 * Math.Max(1, PlayerKeys.LevelXPCount.Get()));
        Assert.Equal(prize, PlayerKeys.TotalCoins.Get());
        Assert.Equal(prize, PlayerKeys.EarnedCoinsMulti.Get());
        Assert.Equal(0, PlayerKeys.TotalWins.Get());
    }

    [Fact]
    public void Time_running_out_after_a_submit_while_the_rival_still_dresses_brings_no_times_up_panel()
    {
        _player.OpenCompetition().Wear(Dress);
        // This rival is slow: she is still dressing when the match clock runs out.
        Studio.oppotime = 500;
        _player.WaitForClock(0, 2).Submit();
        UiInput.Click(StudioPlayer.Find("SubmitNow"));
        Assert.True(_player.Showing("PanelForWait"));
        // Submitting cuts the rival's time to a few seconds, so it is set again here: 8 seconds
        // outlast the two left on the match clock.
        Studio.oppotime = 8;
        Host.Advance(4f);
        Assert.True(Studio.minute < 0 || Studio.second <= 0);

        Assert.False(_player.Showing("TimesUpPanel"));
        Assert.True(_player.Showing("PanelForWait"));
        Assert.False(Log.Contains("Times Upppppppp"));
        // Four and five seconds make nine, past the rival's eight, so the comparison has to have
        // started.
        Host.Advance(5f);
        Assert.True(Log.Contains("Call Charcter To Compare"));
        Assert.False(_player.Showing("PanelForWait"));
        Assert.False(_player.Showing("TimesUpPanel"));
        Assert.Equal(1, PlayerKeys.MultiLevelPlayed.Get());
    }

    /// <summary>
    /// With the rival ready there is no waiting panel, and the log line written at the end of a
    /// wait must be missing too. The played count of 1 shows that the comparison ran a single time.
    /// </summary>
    [Fact]
    public void Submitting_once_the_rival_is_ready_compares_the_looks_once()
    {
        _player.OpenCompetition().Wear(Dress);
        Host.Advance(60f);
        Assert.True(Studio.Othercheck);
        _player.Submit();
        Assert.False(_player.Showing("PanelForWait"));
        Host.Advance(2f);
        Assert.Equal(1, PlayerKeys.MultiLevelPlayed.Get());
        Assert.Equal(1, Studio.moveno);
        Assert.False(Log.Contains("Call Charcter To Compare"));
    }

    [Fact]
    public void Leaving_after_a_time_out_leaves_no_routine_running_and_no_panel_stuck()
    {
        _player.OpenCompetition().WaitOutTheClock();
        // Half a second beyond the ten of the times-up countdown, which brings the failure panel
        // with its Leave button.
        Host.Advance(10.5f);
        Assert.True(_player.Showing("FailedPanelOfMulti"));
        _player.Tap(StudioPlayer.Find("FailedPanelOfMulti").Transform.Find("Content/Leave")!.GameObject);
        Host.Advance(1f);

        Assert.Equal(DressUp.SelectionSceneName, SceneManager.ActiveScene.Name);
        Assert.Null(DressUp.instance);
        Assert.Equal(1f, Time.TimeScale);
        // Drops the lines of the match itself, so that what is logged from here on comes from
        // after leaving.
        Log.Clear();
        // Longer than the times-up countdown, so a routine left over from it would have reported
        // itself by now.
        Host.Advance(15f);
        // Fails on a line that is not a plain message, such as an error from a destroyed object,
        // and on text with "Time" in it, as the clock's routines write.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Message || l.Text.Contains("Time"));
        // Only the hub's own routine runs on, its coin grants' asking for unused memory; nothing of the studio's is left.
        int hubs = GameObject.FindObjectOfType<Game.Economy.AddCoinsAsReward>() is { IsActiveAndEnabled: true } ? 1 : 0;
        Assert.Equal(hubs, Host.Runtime.Routines.Count);
    }
}
