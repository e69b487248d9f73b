/*
 * Drives the hub's calendar through FrontPlayer: Visit starts the game at a chosen time, taps
 * claim the day, and the results are read from the coins, the panel's labels and the stored
 * PlayerKeys. Progress lives in those keys and carries over from one Visit to the next, so tests
 * that need a later day write Day and DailyReward before the first Visit. The daily bonus shares
 * the hub, and most tests close it with CloseBonus before they look at the calendar.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;

namespace BridalStudio.Tests.Economy;

/// <summary>The seven-day calendar on the hub, played a day at a time with the game started again each day.</summary>
public sealed class CalendarTests : IDisposable
{
    /// <summary>
    /// A fixed time keeps the tests independent of the real clock; from ten in the morning, five
    /// hours later is still the same date.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 1, 4, 10, 0, 0);
    /// <summary>
    /// Index d holds the coins of day d + 1, so day 3 pays s_weekCoins[2] = 120.
    /// </summary>
    private static readonly int[] s_weekCoins = [80, 100, 120, 140, 160, 200, 300];

    /// <summary>
    /// xUnit creates the class anew for each test and theory row, so each has its own hub, and
    /// Dispose ends it.
    /// </summary>
    private readonly FrontPlayer _hub = new(rewardsTaken: false);

    public void Dispose() => _hub.Dispose();

    [Fact]
    public void Putting_the_calendar_away_re_arms_its_opener_every_time()
    {
        _hub.Visit(Monday);
        // The key does not exist yet, so the 2 read below must come from putting the calendar
        // away.
        Assert.False(PlayerKeys.UnlockStatus().Exists);

        _hub.PutCalendarAway();

        Assert.Equal((2, 1), (PlayerKeys.UnlockStatus().Get(), PlayerKeys.RunTimer().Get()));
        var opener = FrontPlayer.Find("Canvas/DailyRewardOpener");
        Assert.True(opener.ActiveSelf);
        Assert.True(opener.GetComponent<TimedUnlock>()!.RunTimmer);
        // Overwrites the 2 left by the first round; otherwise the last assertion would pass even
        // if the second round wrote nothing.
        PlayerKeys.UnlockStatus().Set(0);
        _hub.Visit(Monday.AddDays(1)).PutCalendarAway();
        Assert.Equal(2, PlayerKeys.UnlockStatus().Get());
    }

    [Fact]
    public void A_week_of_visits_pays_days_1_to_7_in_order_and_the_next_visit_starts_a_new_week()
    {
        int expected = 0;
        for (int d = 0; d < 7; d++)
        {
            _hub.Visit(Monday.AddDays(d)).CloseBonus();
            Assert.True(_hub.CalendarShows, $"the calendar should open on day {d + 1}");
            Assert.Equal(d + 1, _hub.Calendar.CurrentDay);
            // Coins from earlier days stay in the purse, so the day's pay is measured as a
            // difference.
            int before = _hub.Coins;
            _hub.Tap("Canvas/DailyRewardPanel/Content/Collectbtn");
            Assert.Equal(s_weekCoins[d], _hub.Coins - before);
            expected += s_weekCoins[d];
            Assert.Equal(1, PlayerKeys.ClaimDay(d + 1).Get());
            Assert.Equal(2, PlayerKeys.RewardReady.Get());
            // Compares the whole row of ticks: after day 3 (d = 2) the first three cards are
            // ticked and the last four are not.
            Assert.Equal(Enumerable.Range(1, 7).Select(k => k <= d + 1), Enumerable.Range(1, 7).Select(Ticked));

            // Shown again the same day, the collected day offers nothing more.
            _hub.Visit(Monday.AddDays(d).AddHours(5)).CloseBonus();
            Assert.False(_hub.CalendarShows, $"day {d + 1} was collected: the calendar stays shut until tomorrow");
        }
        // Collecting day 7 marks the week as finished but leaves Day at 7; the claims and ticks
        // are found cleared after the next day's visit.
        Assert.Equal(1, PlayerKeys.ISWeek.Get());
        Assert.Equal(7, PlayerKeys.Day.Get());

        _hub.Visit(Monday.AddDays(7)).CloseBonus();
        Assert.True(_hub.CalendarShows);
        Assert.Equal(1, _hub.Calendar.CurrentDay);
        Assert.Equal(0, PlayerKeys.ISWeek.Get());
        Assert.All(Enumerable.Range(1, 7), k => Assert.Equal(0, PlayerKeys.ClaimDay(k).Get()));
        Assert.DoesNotContain(true, Enumerable.Range(1, 7).Select(Ticked));
        Assert.True(FrontPlayer.Find("Canvas/DailyRewardPanel/Content/Collectbtn").ActiveSelf);
    }

    [Fact]
    public void The_first_showing_offers_day_1_for_80_coins_and_160_with_the_video()
    {
        _hub.Visit(Monday).CloseBonus();
        Assert.Equal(1, PlayerKeys.DailyReward.Get());
        Assert.Equal("80 coins!", FrontPlayer.Find("Canvas/DailyRewardPanel/Content/GiveCoin").GetComponent<BridalStudio.Engine.Label>()!.Text);
        // The video doubles the day's 80 coins, so the total is 160 and not 80 + 160.
        _hub.WatchDoubleVideo();
        Assert.Equal(160, _hub.Coins);
        Assert.Equal("160 coins!", Panel("GiveCoin").Text);
        Assert.Equal(2, PlayerKeys.Day.Get());
    }

    [Fact]
    public void The_doubled_claim_pays_once_however_often_the_video_calls_back()
    {
        _hub.Visit(Monday).CloseBonus().WatchDoubleVideo();
        Assert.Equal(160, _hub.Coins);

        // A late reward or close of the same video, twice over: the day is collected, nothing more is paid.
        _hub.Calendar.GiveReward();
        _hub.Calendar.GiveBeforeReward();
        _hub.Calendar.GiveReward();
        _hub.Calendar.collectReward();
        Assert.Equal(160, _hub.Coins);
        Assert.Equal(2, PlayerKeys.Day.Get());
    }

    [Fact]
    public void Skipped_dates_do_not_skip_calendar_days()
    {
        _hub.Visit(Monday).CloseBonus().Tap("Canvas/DailyRewardPanel/Content/Collectbtn");
        // Day 1 was collected on 4 January and this visit is on the 9th: the calendar goes by days
        // collected, so it offers day 2 and not day 6.
        _hub.Visit(Monday.AddDays(5)).CloseBonus();
        Assert.Equal(2, _hub.Calendar.CurrentDay);
    }

    [Fact]
    public void A_day_card_gives_the_first_locked_item_of_its_tier_and_day_3_adds_500_coins()
    {
        // Writing the stored day before the visit opens the calendar on day 3 without playing days
        // 1 and 2.
        PlayerKeys.Day.Set(3);
        PlayerKeys.DailyReward.Set(1);
        _hub.Visit(Monday).CloseBonus();
        var tier = LockItemsHandler.instance!.Tier(500);
        // The name is read before the tap, so the expected item is settled before the claim can
        // change anything.
        string first = tier.Lockiteminnerobject[0]!.Name;
        _hub.Tap("Canvas/DailyRewardPanel/Content/Day3");
        Assert.Equal(500, _hub.Coins);
        Assert.Equal("500 coins!", Panel("GiveCoin").Text);
        Assert.Equal(1, PlayerKeys.LockKey(first).Get());
        Assert.Equal(4, PlayerKeys.Day.Get());
    }

    [Theory]
    [InlineData("English", "Or tap today's card to take the pictured gift instead of the coins.")]
    [InlineData("اردو", "یا سکوں کے بجائے تصویر والا تحفہ لینے کے لیے آج کا کارڈ دبائیں۔")]
    public void The_offer_says_that_todays_card_takes_the_pictured_gift_instead_of_the_coins(string device, string hint)
    {
        _hub.Platform.LanguageName = device;
        _hub.Visit(Monday).CloseBonus();
        Assert.True(_hub.Showing("CardHint"));
        Assert.Equal(hint, Panel("Collectbtn/CardHint").Text);
        var tier = LockItemsHandler.instance!.Tier(500);
        // The picture and the lock key checked below share index 0 of the tier, so the gift shown
        // is the gift given.
        Assert.Same(tier.DressSprites[0], FrontPlayer.Find("Canvas/DailyRewardPanel/Content/RewardPannelImage").GetComponent<Image>()!.Sprite);

        _hub.Tap("Canvas/DailyRewardPanel/Content/Day1");

        Assert.Equal(1, PlayerKeys.LockKey(tier.Lockiteminnerobject[0]!.Name).Get());
        // The card replaces the coins: day 1's 80 are not paid on top of the item.
        Assert.Equal(0, _hub.Coins);
        Assert.False(_hub.Showing("CardHint"));
    }

    [Theory]
    [InlineData(3, 500)]
    [InlineData(5, 500)]
    [InlineData(7, 1000)]
    public void The_bonus_coins_of_a_day_card_are_the_coin_grant_with_its_event_and_the_ad_pause_cleared_a_second_later(int day, int bonus)
    {
        PlayerKeys.Day.Set(day);
        PlayerKeys.DailyReward.Set(1);
        _hub.Visit(Monday).CloseBonus();
        // The event log may already hold such events, so only the increase is checked.
        int granted = GetCoinsEvents();
        // No video runs here, so the pause is set by hand to see whether the grant clears it.
        AssignAdIds_CB.VideoPause = true;

        _hub.Tap($"Canvas/DailyRewardPanel/Content/Day{day}");

        Assert.Equal(bonus, _hub.Coins);
        Assert.Equal(1, PlayerKeys.ClaimDay(day).Get());
        Assert.Equal(granted + 1, GetCoinsEvents());
        // The two waits bracket the delay: still paused after 0.8 seconds, cleared by 1.2.
        _hub.Wait(0.8f);
        Assert.True(AssignAdIds_CB.VideoPause);
        _hub.Wait(0.4f);
        Assert.False(AssignAdIds_CB.VideoPause);
    }

    /// <summary>
    /// Both the event's name and its GetCoins value must match, so other rewarded video events are
    /// not counted.
    /// </summary>
    private static int GetCoinsEvents() =>
        AnalyticsLog.Events.Count(e => e.Name == "Rewarded Video" && e.Parameters.TryGetValue("GetCoins", out var v) && v == "DressUp");

    /// <summary>
    /// Started on 10 June, then with the clock set back, then on 10 June again: the day is paid once, on the
    /// first start or on the set-back one if it was still waiting, and the next day comes on 11 June.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void A_clock_set_back_and_put_right_pays_no_second_day(int daysBack, bool collectedFirst)
    {
        var june10 = new DateTime(2027, 6, 10, 10, 0, 0);
        _hub.Visit(june10).CloseBonus();
        if (collectedFirst) _hub.Tap("Canvas/DailyRewardPanel/Content/Collectbtn");

        _hub.Visit(june10.AddDays(-daysBack)).CloseBonus();
        // With daysBack 3 this visit is on 7 June: a day already collected stays shut, while one
        // still waiting is offered and paid here.
        Assert.Equal(!collectedFirst, _hub.CalendarShows);
        if (!collectedFirst) _hub.Tap("Canvas/DailyRewardPanel/Content/Collectbtn");
        Assert.Equal(80, _hub.Coins);
        // The stored date stays at 10 June even when the claim was made on the set-back clock.
        Assert.Equal(june10.Date, GameDates.ShownDate());

        _hub.Visit(june10.AddHours(2)).CloseBonus();
        Assert.False(_hub.CalendarShows, "the day was paid: the calendar stays shut until 11 June");
        Assert.Equal(80, _hub.Coins);

        _hub.Visit(june10.AddDays(1)).CloseBonus();
        Assert.True(_hub.CalendarShows);
        Assert.Equal(2, _hub.Calendar.CurrentDay);
    }

    [Theory]
    [InlineData("English", "80 coins!", "Saffron Tiered Lehenga", false)]
    [InlineData("اردو", "80 سکے!", "زعفرانی تہہ دار لہنگا", true)]
    [InlineData("हिन्दी", "80 सिक्के!", "केसरिया परतदार लहंगा", false)]
    public void The_day_offers_its_coins_and_names_its_free_item_in_the_players_language(string device, string coins, string item, bool rightToLeft)
    {
        // The device language is set before the visit, because the game starts during it.
        _hub.Platform.LanguageName = device;
        _hub.Visit(Monday).CloseBonus();

        var coinLine = Panel("GiveCoin");
        Assert.Equal(coins, coinLine.Text);
        Assert.Equal(rightToLeft, coinLine.RightToLeft);
        Assert.Equal(item, Panel("ItemName").Text);
    }

    [Fact]
    public void The_open_calendar_follows_a_change_of_language_at_once()
    {
        _hub.Visit(Monday).CloseBonus();

        // No new visit follows, so the labels of the open panel have to change by themselves.
        LanguageHandler.SetLanguage(LanguageHandler.Urdu);

        Assert.Equal("80 سکے!", Panel("GiveCoin").Text);
        Assert.True(Panel("GiveCoin").RightToLeft);
        Assert.Equal("زعفرانی تہہ دار لہنگا", Panel("ItemName").Text);
    }

    /// <summary>True when the calendar's card of <paramref name="day"/> shows its collected tick.</summary>
    private static bool Ticked(int day) => FrontPlayer.Find($"Canvas/DailyRewardPanel/Content/Day{day}").Transform.Find("Tick")!.GameObject.ActiveSelf;

    /// <summary>
    /// The name is a path below the panel's content, so a nested label such as Collectbtn/CardHint
    /// can be read too.
    /// </summary>
    private static Label Panel(string name) => FrontPlayer.Find("Canvas/DailyRewardPanel/Content/" + name).GetComponent<Label>()!;
}
