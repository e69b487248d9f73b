/*
 * Plays the free-mode studio through StudioPlayer and checks what pressing done leaves behind: the
 * panel that opens, the texts on it, the logged analytics and the counters in PlayerKeys. The test
 * framework builds the class afresh for a test case, so the cases share no world; the world is
 * made before the player that acts in it and is disposed afterwards. Keys that stand for an
 * earlier career are set before Open, then the look is worn and Done judges it. Prizes are drawn
 * at random, so the checks read the draw from Score1Text or accept a range, and compare the stored
 * coins with it.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>A finished free-mode look judged: the outcome, the prize, experience, level and rank.</summary>
public sealed class JudgementTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    public JudgementTests() => _player = new StudioPlayer(_world);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    /// <summary>
    /// The columns are the look, whether it wins, and the lowest and highest style score. Shoes and
    /// a bag leave a dress at 4 to 7, while earrings with hair, or a bracelet with lipstick, lift
    /// it to 8 to 10. The zeros in the losing rows are fillers, because the score is checked for
    /// wins alone.
    /// </summary>
    public static TheoryData<WardrobeCategory[], bool, int, int> Looks => new()
    {
        { [Top], true, 4, 7 },
        { [ShortDress], true, 4, 7 },
        { [Dress, Earrings, Hair], true, 8, 10 },
        { [Sari, Bracelet, Lipstick], true, 8, 10 },
        { [Dress, Shoes, Bag], true, 4, 7 },
        { [Earrings, Necklace, Hair, Lipstick, Blush], false, 0, 0 },
        { [], false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_look_with_any_dress_wins_and_jewellery_with_make_up_lifts_its_style_score(
        WardrobeCategory[] look, bool wins, int lowestStyle, int highestStyle)
    {
        _player.Open();
        foreach (var category in look) _player.Wear(category);
        _player.Done();

        // Both panels are checked, so a result that opened the two together, or neither, would
        // fail as well.
        Assert.Equal(wins, _player.Showing("Congo"));
        Assert.Equal(!wins, _player.Showing("FailedPanel"));
        var studio = _player.Studio;
        if (wins) Assert.InRange(studio.StyleScore, lowestStyle, highestStyle);
        // This stands outside the check for a win, so a failed look must be logged too. The
        // spelling is part of the logged value and has to match it letter for letter.
        Assert.Equal("User submited a look after finish dressing", AnalyticsLog.Last("look_submited")!.Parameters["look_submited"]);
    }

    [Fact]
    public void A_studio_scene_not_named_for_the_celebrity_event_fails_every_look()
    {
        // The builder is the ordinary studio's, so the scene's name is what differs; the same
        // dress, earrings and hair win in the Looks rows.
        SceneManager.RegisterInSteps("Beach Wedding", StudioScene.Build);
        _player.Open("Beach Wedding").Wear(Dress).Wear(Earrings).Wear(Hair).Done();

        Assert.True(_player.Showing("FailedPanel"));
        // The failure's prize is 15 to 19, the range an empty look earns too, well below the 60 a
        // win starts at.
        Assert.InRange(PlayerKeys.EarnedCoins.Get(), 15, 19);
    }

    [Fact]
    public void A_new_players_first_win_levels_her_up_before_the_prize_is_multiplied()
    {
        _player.Open().Wear(Dress).Wear(Earrings).Wear(Lipstick).Done();

        // The first win brings her to level 1, which multiplies by one, so the text is the bare
        // draw: three times 20 to 32. A 25, for example, shows as 75.
        int drawn = int.Parse(_player.Studio.Score1Text!.Text);
        Assert.Equal(0, drawn % 3);
        Assert.InRange(drawn, 60, 96);
        // The 100 points are used up by the level they buy: the level count goes to 1 while the
        // stored points and the bar are back at zero.
        Assert.Equal(100, _player.Studio.XPoints);
        Assert.Equal(1, PlayerKeys.LevelXPCount.Get());
        Assert.Equal(0, PlayerKeys.TotalXPoints.Get());
        Assert.Equal(0f, PlayerKeys.BarFillingXpoint.Get());
        // The world is new, so the wallet, the earned coins and the total scoring hold this one
        // prize and nothing else.
        Assert.Equal(drawn, PlayerKeys.TotalCoins.Get());
        Assert.Equal(drawn, PlayerKeys.EarnedCoins.Get());
        Assert.Equal(drawn, PlayerKeys.TotalScoring.Get());
        Assert.Equal(1, PlayerKeys.LevelPlayed.Get());
        Assert.Equal(1, PlayerKeys.TotalNoLevels.Get());
        Assert.Equal("Immature", PlayerKeys.Tagname.Get());
        Assert.Equal(1, PlayerKeys.PopUpTrue.Get());
        Assert.Equal(1, PlayerKeys.MultiInternationalCelebrity.Get());
        Assert.Equal("1", StudioPlayer.Find("Canvas/Congo/Content/XpBar/Level").GetComponent<Label>()!.Text);
        Assert.Equal("FreeMode", AnalyticsLog.Last("LevelComplete")!.Parameters["LevelName"]);
        Assert.Equal("Complete", AnalyticsLog.Last("MainSelection")!.Parameters["IndianMakeOver"]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void The_level_multiplies_the_prize(int level, int factor)
    {
        // Level 0 still pays the draw once, which is why its factor is 1. At level 3 a draw of 75
        // pays 225, and 225 divides by 9 and gives 75 again when divided by 3.
        PlayerKeys.LevelXPCount.Set(level);
        // Past the first plays experience is 50 to 99, so the panel raises no level.
        PlayerKeys.TotalNoLevels.Set(10);
        // One is the value a first win leaves in this key, so the player starts as someone who has
        // had hers.
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        _player.Open().Wear(Top).Done();

        // The panel's prize is what the wallet got: the draw (3 x 20 to 32) times the level.
        int paid = PlayerKeys.TotalCoins.Get();
        // An unchanged level proves that the factor in the row is the one the prize was multiplied
        // by.
        Assert.Equal(level, PlayerKeys.LevelXPCount.Get());
        Assert.Equal(0, paid % (3 * factor));
        Assert.InRange(paid / factor, 60, 96);
        Assert.Equal(paid.ToString(), _player.Studio.Score1Text!.Text);
        Assert.Equal(paid.ToString(), _player.Studio.EarningCoins!.Text);
        Assert.Equal(0, PlayerKeys.PopUpTrue.Get());
    }

    [Fact]
    public void An_enormous_stored_level_fills_the_wallet_rather_than_wrapping_the_prize_negative()
    {
        // Half of int.MaxValue times even the smallest draw, 60, is about 64 billion, far beyond
        // an int. The prize has to be capped before it reaches either the wallet or the panel's
        // text.
        PlayerKeys.LevelXPCount.Set(int.MaxValue / 2);
        PlayerKeys.TotalNoLevels.Set(10);
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        _player.Open().Wear(Top).Done();

        Assert.Equal(int.MaxValue, PlayerKeys.TotalCoins.Get());
        Assert.Equal(int.MaxValue.ToString(), _player.Studio.Score1Text!.Text);
    }

    [Fact]
    public void A_prize_won_on_a_nearly_full_wallet_fills_it_to_the_most_it_holds()
    {
        // There is room for ten more coins and the smallest winning prize is 60, so a plain
        // addition would overflow. The wallet and the earned total are separate keys, and both
        // must stop at the limit.
        PlayerKeys.TotalCoins.Set(int.MaxValue - 10);
        PlayerKeys.EarnedCoins.Set(int.MaxValue - 10);
        _player.Open().Wear(Dress).Wear(Earrings).Wear(Lipstick).Done();

        Assert.Equal(int.MaxValue, PlayerKeys.TotalCoins.Get());
        Assert.Equal(int.MaxValue, PlayerKeys.EarnedCoins.Get());
    }

    /// <summary>
    /// The last column lists the accepted texts, since this look scores 8 or 9. After two earlier
    /// plays a stored 9 must stay, but after one the rows also accept an 8 in its place; a stored 3
    /// gives way in the rows that have it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "8 9")]
    [InlineData(2, 9, "9")]
    [InlineData(2, 3, "8 9")]
    [InlineData(1, 9, "8 9")]
    public void The_congratulation_panel_shows_the_events_best_score_with_this_play_counted(int played, int best, string shown)
    {
        PlayerKeys.HighSchoolDressLevelPlayed.Set(played);
        PlayerKeys.HighSchoolDressScore.Set(best);
        _player.Open().Wear(Dress).Wear(Earrings).Wear(Hair).Done();

        string text = StudioPlayer.Find("BestScore").GetComponent<Label>()!.Text;
        // Splitting makes this a match against whole entries, so a text that merely contains an 8
        // or a 9 does not pass.
        Assert.Contains(text, shown.Split(' '));
        Assert.Equal(PlayerKeys.HighSchoolDressScore.Get().ToString(), text);
    }

    [Fact]
    public void A_failure_counts_its_prize_as_earned_but_leaves_the_wallet_alone()
    {
        // A wallet that starts at 40 shows that a failure neither adds to it nor resets it.
        PlayerKeys.TotalCoins.Set(40);
        _player.Open().Done();

        int drawn = int.Parse(_player.Studio.Score1Text!.Text);
        Assert.InRange(drawn, 15, 19);
        Assert.Equal(drawn, PlayerKeys.EarnedCoins.Get());
        Assert.Equal(40, PlayerKeys.TotalCoins.Get());
        Assert.Equal(0, PlayerKeys.LevelPlayed.Get());
        Assert.Equal(0, PlayerKeys.TotalNoLevels.Get());
    }

    [Fact]
    public void Winning_after_a_failure_in_the_same_scene_pays_the_failures_draw()
    {
        // The failure's draw stays with the scene, and the later win pays it instead of drawing 60
        // to 96. With a draw of 17 the wallet ends at 17, but the earned total at 34, because the
        // failure had already counted it once.
        _player.Open().Done();
        int drawn = int.Parse(_player.Studio.Score1Text!.Text);
        // Closing the failure must bring back the main grid with the dress group open, or she
        // could not go on dressing.
        _player.Tap("Okay");
        Assert.False(_player.Showing("FailedPanel"));
        Assert.True(_player.Showing("MainGrid"));
        Assert.True(_player.Showing(WardrobePaths.Key(Dress) + "Grid"));

        _player.Wear(Top).Done();
        Assert.True(_player.Showing("Congo"));
        Assert.Equal(drawn.ToString(), _player.Studio.Score1Text!.Text);
        Assert.Equal(drawn, PlayerKeys.TotalCoins.Get());
        Assert.Equal(2 * drawn, PlayerKeys.EarnedCoins.Get());
    }

    [Fact]
    public void Seven_plays_climb_the_rank_ladder_and_a_competition_play_starts_it_again()
    {
        // Offers would cover the grid every few choices; a rewarded video earlier in the run stops them.
        GameConstants.addWatched = true;
        var ranks = new List<string>();
        // The seventh play reaches Master; the eighth shows that the rank stays there instead of
        // running past the end of the ladder.
        for (int play = 0; play < 8; play++)
        {
            _player.Open().Wear(Top).Done();
            ranks.Add(PlayerKeys.Tagname.Get());
        }
        Assert.Equal(new[] { "Immature", "Young", "Mature", "Adult", "Skilled", "Expert", "Master", "Master" }, ranks);
        Assert.Equal(8, PlayerKeys.HighSchoolDressLevelPlayed.Get());

        _player.Open(StudioScene.Competition, waitForBrief: false);
        // Scoring is called directly, with no look worn and done not pressed. The rank drops to
        // the first while the total of plays goes on from eight to nine, so the total is not reset
        // with it.
        _player.Studio.ScoringAddingAfterSubmission();
        Assert.Equal("Immature", PlayerKeys.Tagname.Get());
        Assert.Equal("Immature", _player.Studio.Tag);
        Assert.Equal(9, PlayerKeys.TotalNoLevels.Get());
    }

    [Fact]
    public void Pressing_done_twice_judges_and_pays_once()
    {
        _player.Open().Wear(Top);
        _player.Tap("DoneBtn");
        // The second press goes straight to the handler and comes before the clock is advanced to
        // the result, so it meets a judgement that is still under way.
        _player.Studio.DoneBtn();
        Host.Advance(1.5f);

        Assert.Equal(1, PlayerKeys.LevelPlayed.Get());
        Assert.Equal(int.Parse(_player.Studio.Score1Text!.Text), PlayerKeys.TotalCoins.Get());
    }

    [Fact]
    public void Going_back_from_a_paid_win_and_pressing_done_again_shows_the_result_and_pays_nothing_more()
    {
        PlayerKeys.TotalCoins.Set(500);
        _player.Open().Wear(Dress).Wear(Earrings).Wear(Lipstick).Done();
        int wallet = PlayerKeys.TotalCoins.Get();
        string prize = _player.Studio.Score1Text!.Text;
        Assert.Equal(500 + int.Parse(prize), wallet);
        // The counters are copied right after the paid win as one tuple. Tuples compare by value,
        // so a change in any one of the seven fails the later checks.
        var counted = Counted();

        // Two rounds show that the win stays paid however she returns, not just on the first
        // return.
        for (int again = 0; again < 2; again++)
        {
            Host.Advance(4.3f);
            _player.Tap("Continue");
            Host.Advance(0.7f);
            _player.Tap("Canvas/SemiFinalGrid/BackBtn");
            Assert.True(_player.Showing("DoneBtn"));
            // The added necklace makes this a changed look, and the panel must still show the
            // first prize.
            _player.Wear(Necklace).Done();

            Assert.True(_player.Showing("Congo"));
            Assert.Equal(prize, _player.Studio.Score1Text!.Text);
            Assert.Equal(wallet, PlayerKeys.TotalCoins.Get());
            Assert.Equal(counted, Counted());
        }

        // Undressed, the look fails; the failure counts nothing either once the win was paid.
        Host.Advance(4.3f);
        _player.Tap("Continue");
        Host.Advance(0.7f);
        // Only the dress comes off. Earrings, lipstick and necklace stay on, and a look without a
        // dress fails whatever else it has.
        _player.Tap("Canvas/SemiFinalGrid/BackBtn").TapRemove(Dress).Done();
        Assert.True(_player.Showing("FailedPanel"));
        Assert.Equal(wallet, PlayerKeys.TotalCoins.Get());
        Assert.Equal(counted, Counted());

        static (int, int, int, int, int, int, int) Counted() => (PlayerKeys.EarnedCoins.Get(), PlayerKeys.LevelPlayed.Get(),
            PlayerKeys.TotalNoLevels.Get(), PlayerKeys.TotalXPoints.Get(), PlayerKeys.LevelXPCount.Get(),
            PlayerKeys.TotalFreeModeRatings.Get(), PlayerKeys.PopUpTrue.Get());
    }

    [Fact]
    public void Continuing_from_a_win_opens_the_next_event_and_shows_the_finished_look()
    {
        _player.Open();
        // The next event is set on the opened studio and before the win, and its name is also the
        // one whose unlock key is read at the end.
        _player.Studio.NextLevel = "Royal Reception";
        _player.Wear(Dress).Done();
        Host.Advance(4.3f);
        _player.Tap("Continue");
        Host.Advance(0.7f);

        Assert.False(_player.Showing("Congo"));
        Assert.True(_player.Showing("SemiFinalGrid"));
        // The grid, the done button and the checklist must go, or the finished look would still be
        // open to dressing.
        Assert.False(_player.Showing("MainGrid"));
        Assert.False(_player.Showing("DoneBtn"));
        Assert.False(_player.Showing("CheckListBtn"));
        Assert.Equal(1, PlayerKeys.EventUnlock("Royal Reception").Get());
    }
}
