/*
 * Checks the ways coins and items reach a player at the hub, each test starting from a hub opened
 * at a fixed noon with that day's rewards already taken. Grants are called directly or reached by
 * taps, and the results are read from the player's keys and the hub's objects. Time matters
 * throughout: tests let the hub run for set spans to catch delayed effects just before and just
 * after they are due. A test that needs the calendar or the daily bonus visits again on the next
 * day.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;

namespace BridalStudio.Tests.Economy;

/// <summary>The hub's coin grants, the doubled prize, the backgrounds opened by video, the welcome-back offers and the small reward panels.</summary>
public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// A fixed local time, so that tests can reach the next day or a later hour by adding to it.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 1, 4, 12, 0, 0);

    private readonly FrontPlayer _hub = new(rewardsTaken: false);

    /// <summary>
    /// The clock is set first, so that the rewards count as taken on the day of the visit; the
    /// other way round they could belong to another day and still be due.
    /// </summary>
    public RewardTests()
    {
        _hub.World.Runtime.Clock.Set(Noon);
        FrontPlayer.TakeTodaysRewards();
        _hub.Visit(Noon);
    }

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Read from the static instance on each use, so that a test gets the current one after a new
    /// visit.
    /// </summary>
    private static AddCoinsAsReward Grants => AddCoinsAsReward.instance!;

    /// <summary>
    /// The columns are the method, its coins, whether it logs a "Rewarded Video" event, and whether
    /// it later lifts the ad pause. The two AddCoinsReward grants log but keep the pause;
    /// AddCoins50RV does neither.
    /// </summary>
    [Theory]
    [InlineData(nameof(AddCoinsAsReward.AddCoinswithDress), 100, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins50), 50, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins100), 100, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins200), 200, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins300), 300, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins500), 500, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins750), 750, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins1000), 1000, true, true)]
    [InlineData(nameof(AddCoinsAsReward.AddCoinsReward), 500, true, false)]
    [InlineData(nameof(AddCoinsAsReward.AddCoinsReward1000), 1000, true, false)]
    [InlineData(nameof(AddCoinsAsReward.AddCoins50RV), 50, false, false)]
    public void Each_grant_adds_its_coins_twice_in_a_row_with_its_burst_and_clears_the_pause_where_it_should(string grant, int amount, bool analytics, bool clearsPause)
    {
        // A wallet that is not empty shows that a grant adds to it: two grants of 50 make 107.
        PlayerKeys.TotalCoins.Set(7);
        // The log may already hold such events, so only the difference is compared.
        int events = AnalyticsLog.Events.Count(e => e.Name == "Rewarded Video");
        AssignAdIds_CB.VideoPause = true;
        // Found by name so that one test serves all the grants; a method with parameters would
        // fail at the call, which passes none.
        var call = typeof(AddCoinsAsReward).GetMethod(grant)!;
        call.Invoke(Grants, null);
        Assert.True(FrontPlayer.Find("Canvas/" + AddCoinsAsReward.CoinsParticleName).GetComponent<ParticleSystem>()!.IsPlaying);
        call.Invoke(Grants, null);
        Assert.Equal(7 + 2 * amount, PlayerKeys.TotalCoins.Get());
        Assert.Equal(analytics ? 2 : 0, AnalyticsLog.Events.Count(e => e.Name == "Rewarded Video") - events);
        _hub.Wait(0.5f);
        // The pause is lifted with a delay: it must still hold after 0.5 seconds and be gone by
        // 1.2, and only for the grants that lift it.
        Assert.True(AssignAdIds_CB.VideoPause);
        _hub.Wait(0.7f);
        Assert.Equal(!clearsPause, AssignAdIds_CB.VideoPause);
    }

    [Fact]
    public void While_the_grants_are_enabled_the_platform_is_asked_every_five_real_seconds_to_release_unused_memory()
    {
        var platform = _hub.Platform;
        // Real seconds: a stopped game clock does not stop the asking.
        _hub.World.Runtime.Time.TimeScale = 0;
        int before = platform.MemoryReleases;
        // Covers the requests due at 5, 10 and 15 seconds, with a little room for the last one.
        _hub.Wait(15.05f);
        Assert.Equal(before + 3, platform.MemoryReleases);

        // Ten seconds would bring two more requests if disabling did not stop them.
        Grants.Enabled = false;
        _hub.Wait(10.05f);
        Assert.Equal(before + 3, platform.MemoryReleases);

        // Enabling begins a full new interval: nothing at 4.9 seconds, one request by 5.1. Time
        // spent disabled does not count towards it.
        Grants.Enabled = true;
        _hub.Wait(4.9f);
        Assert.Equal(before + 3, platform.MemoryReleases);
        _hub.Wait(0.2f);
        Assert.Equal(before + 4, platform.MemoryReleases);
    }

    [Fact]
    public void Doubling_a_result_of_120_adds_240_once_and_spends_the_button()
    {
        var panel = new GameObject("Result");
        var text = panel.AddComponent<Label>();
        text.Text = "120";
        var button = new GameObject("Double").AddComponent<Button>();
        // The doubling reads its amount from this label and disables this button, so both are set
        // before the call.
        Grants.txt = text;
        Grants.DoubleRewardbtn = button;

        Grants.DoubleREward();
        // The label now reads 240, so a second payout would show in the wallet; the spent button
        // must prevent it.
        Grants.DoubleREward();

        Assert.Equal(240, PlayerKeys.TotalCoins.Get());
        Assert.Equal("240", text.Text);
        Assert.False(button.Interactable);
        Assert.Equal(0.7617201f, button.Transform.LocalScale.X, 5);
    }

    /// <summary>Every way coins come stops at the most a wallet holds instead of wrapping round to a debt.</summary>
    [Theory]
    [InlineData("grant")]
    [InlineData("doubled prize")]
    [InlineData("welcome back")]
    [InlineData("calendar")]
    [InlineData("daily bonus")]
    public void A_wallet_near_the_top_fills_up_to_the_most_it_holds(string payment)
    {
        // Only 47 below the largest int, so even a grant of 100 would overflow a plain addition.
        const int nearlyFull = 2_147_483_600;
        PlayerKeys.TotalCoins.Set(nearlyFull);
        switch (payment)
        {
            case "grant":
                Grants.AddCoins100();
                break;
            case "doubled prize":
                Grants.txt = new GameObject("Result").AddComponent<Label>();
                Grants.txt.Text = "120";
                Grants.DoubleREward();
                break;
            case "welcome back":
                // Calls the reward directly on the offers' component, without opening the panel.
                FrontPlayer.Find("Canvas").Transform.Find("ReopenAppPannel/Content/Offers")!.GameObject.GetComponent<reopenappItemHandler>()!.GiveReward();
                break;
            case "calendar":
                // Today's rewards are taken, so the calendar pays again only on the next day. The
                // bonus panel is closed first in case it covers the button.
                _hub.Visit(Noon.AddDays(1).AddMinutes(1)).CloseBonus().Tap("Canvas/DailyRewardPanel/Content/Collectbtn");
                break;
            case "daily bonus":
                // The daily bonus waits for the calendar, so that has to be put away before the
                // bonus can be tapped.
                _hub.Visit(Noon.AddDays(1).AddMinutes(1)).PutCalendarAway().Tap("Canvas/DailyBonusPanel/Content/Bonus0");
                break;
        }
        Assert.Equal(int.MaxValue, PlayerKeys.TotalCoins.Get());
    }

    [Fact]
    public void A_background_opened_by_video_can_be_chosen_and_shows_at_the_next_start()
    {
        _hub.Tap("Canvas/BackgroundsBtn");
        Assert.True(FrontPlayer.Find("Canvas/BackgroundPanel/Content/Background3/WatchVideo").ActiveSelf);
        _hub.Tap("Canvas/BackgroundPanel/Content/Background3/WatchVideo").Wait(6f);
        // The ad may still be waiting to be closed after its six seconds; the hub is reached again
        // once it is gone.
        if (SimulatedAdNetwork.Instance?.Current != null) SimulatedAdNetwork.CloseCurrentAd();
        _hub.Wait(1f);
        Assert.Equal(1, PlayerKeys.BackgroundUnlocked(3).Get());
        // The video only opens the background; this separate tap chooses it and changes the
        // picture.
        _hub.Tap("Canvas/BackgroundPanel/Content/Background3");
        Assert.Equal(3, PlayerKeys.CurrentBackgroundImage.Get());
        Assert.Equal(Sprites.Load(Game.Art.UiSprites.MenuBackground(3)), FrontPlayer.Find("Canvas/Background").GetComponent<Image>()!.Sprite);

        // A new start an hour later must take both the choice and the unlock from the saved keys.
        _hub.Visit(Noon.AddHours(1));
        Assert.Equal(Sprites.Load(Game.Art.UiSprites.MenuBackground(3)), FrontPlayer.Find("Canvas/Background").GetComponent<Image>()!.Sprite);
        _hub.Tap("Canvas/BackgroundsBtn");
        Assert.False(_hub.Showing("Canvas/BackgroundPanel/Content/Background3/WatchVideo"));
        // Opening background 3 must not open its neighbour.
        Assert.True(FrontPlayer.Find("Canvas/BackgroundPanel/Content/Background2/WatchVideo").ActiveSelf);
    }

    [Fact]
    public void Coming_back_offers_three_locked_items_and_no_free_coins()
    {
        // A pause followed by a resume counts as coming back to the game and shows the panel.
        _hub.Host.Runtime.SetPaused(true);
        _hub.Host.Runtime.SetPaused(false);
        _hub.Wait(0.2f);
        var offers = FrontPlayer.Find("Canvas/ReopenAppPannel/Content/Offers");
        Assert.True(offers.ActiveInHierarchy);
        Assert.All(new[] { "Slot-240", "Slot0", "Slot240" }, s => Assert.Equal(1, offers.Transform.Find(s)!.ChildCount));
        Assert.False(offers.Transform.Find("FreeCoin")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_item_open_the_welcome_back_panel_offers_free_coins_and_no_item()
    {
        // Done before the panel is shown, because it picks its offers when it becomes active.
        StudioPlayer.BuyEverything();
        var handler = FrontPlayer.Find("Canvas").Transform.Find("ReopenAppPannel/Content/Offers")!.GameObject.GetComponent<reopenappItemHandler>()!;
        FrontPlayer.Find("Canvas").Transform.Find("ReopenAppPannel")!.GameObject.SetActive(true);
        _hub.Wait(0.1f);
        Assert.Equal(0, handler.itemcount);
        Assert.True(handler.FreeCoin!.ActiveSelf);
    }

    /// <summary>
    /// The entries of the catalogue left locked, counted from its end (0 the last): the free coins come only when the
    /// panel looked through the whole catalogue, its last entry skipped, without finding three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 0, 5 }, false)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 1, 7 }, true)]
    public void The_welcome_back_panel_offers_free_coins_only_when_it_passed_the_catalogues_last_entry(int[] lockedFromEnd, bool freeCoins)
    {
        StudioPlayer.BuyEverything();
        var handler = FrontPlayer.Find("Canvas").Transform.Find("ReopenAppPannel/Content/Offers")!.GameObject.GetComponent<reopenappItemHandler>()!;
        var locks = handler.Lockiteminnerobject;
        // Locks chosen entries again by setting their key to 0. The index runs from the end: 0
        // gives the last entry and 1 the one before it.
        foreach (int back in lockedFromEnd) PlayerKeys.LockKey(locks[locks.Length - 1 - back]!.Name).Set(0);

        FrontPlayer.Find("Canvas").Transform.Find("ReopenAppPannel")!.GameObject.SetActive(true);
        _hub.Wait(0.1f);

        // The count of found items matches in every case, yet the coins differ: with only the last
        // entry locked the search stops on an item there, and with only the one before it locked
        // the last entry is skipped and the coins appear.
        Assert.Equal(lockedFromEnd.Length, handler.itemcount);
        Assert.Equal(freeCoins, handler.FreeCoin!.ActiveSelf);
    }

    [Fact]
    public void A_reward_notice_hides_itself_after_one_and_a_half_seconds()
    {
        var notice = new GameObject("Notice");
        // Switched off before the component is added, so that its time starts with the SetActive
        // below.
        notice.SetActive(false);
        notice.AddComponent<PanelReward>();
        notice.SetActive(true);
        // Still visible at 1.4 seconds and gone by 1.6, which brackets the 1.5 it stays.
        _hub.Wait(1.4f);
        Assert.True(notice.ActiveSelf);
        _hub.Wait(0.2f);
        Assert.False(notice.ActiveSelf);
    }
}
