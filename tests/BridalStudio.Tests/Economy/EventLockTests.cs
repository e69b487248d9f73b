/*
 * Plays the wedding events' studios through a StudioPlayer and checks the locks, buttons, panels,
 * wallet and saved keys that each tap leaves behind. A test begins with OpenEvent, which sets the
 * coins and fills _player; the Button, Lock and Works helpers read that player, so they need an
 * opened studio first. Restart replaces _world, after which the test opens an event again before
 * looking at the scene. Most expected items and prices come from EventLocks and WardrobeCatalogue,
 * while the theories spell out the amounts around a price limit.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Economy;

/// <summary>The item locks of the wedding events' studios, bought with coins or a video as a player would.</summary>
public sealed class EventLockTests : IDisposable
{
    /// <summary>Event 3 sells dress 14 for 300 coins and dress 12 for a video.</summary>
    private const int Haldi = 3, Dress14 = 14, Price = 300, VideoDress = 12;

    /// <summary>
    /// Not readonly, because Restart swaps in the world that follows; Dispose then releases
    /// whichever one is held last.
    /// </summary>
    private GameWorld _world = new();
    private StudioPlayer _player = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Events count from 1 and the list from 0, so event 3 reads All[2].
    /// </summary>
    private static string Scene(int ev) => WeddingEvents.All[ev - 1].Scene;

    /// <summary>
    /// The wallet is written before the scene opens and replaces any balance left over. Opening
    /// again with 0 coins therefore shows that an open item does not depend on money in hand.
    /// </summary>
    private StudioPlayer OpenEvent(int ev, int coins)
    {
        PlayerKeys.TotalCoins.Set(coins);
        _player = new StudioPlayer(_world, boughtEverything: false).Open(Scene(ev));
        return _player;
    }

    /// <summary>A new start of the game over the same player state.</summary>
    private void Restart() => _world = _world.Restart();

    /// <summary>An item's button in its grid, shown or not.</summary>
    private GameObject Button(WardrobeCategory category, int item) =>
        _player.Studio.AllSubScrollers[StudioScene.CategoryNumbers[category]]!.Transform.Find($"Content/{WardrobePaths.Key(category)}{item}")!.GameObject;

    /// <summary>
    /// The lock is a child of the item's button and carries the same name as the key that saves the
    /// purchase. It is found even while inactive, which lets a test assert that it is hidden.
    /// </summary>
    private GameObject Lock(WardrobeCategory category, int item) =>
        Button(category, item).Transform.Find(WardrobeCatalogue.Item(category, item)!.LockKey)!.GameObject;

    /// <summary>
    /// Tells whether a press on the button is accepted. This is separate from the lock's
    /// visibility, so tests check both.
    /// </summary>
    private bool Works(WardrobeCategory category, int item) => Button(category, item).GetComponent<Button>()!.Enabled;

    /// <summary>
    /// Counts every click sound in the device's played list, including those from earlier steps, so
    /// a test has to compare a count before and after.
    /// </summary>
    private int ClicksPlayed => ((SilentAudioDevice)_world.Runtime.AudioDevice).Played.Count(n => SoundKit.Clicks.Any(c => c.Clip.Name == n));

    [Fact]
    public void Every_event_studio_has_its_own_member_holding_the_categories_of_its_row()
    {
        foreach (var row in EventLocks.All)
        {
            OpenEvent(row.Event, 0);
            var holder = StudioPlayer.Find(row.Member);
            // Single also fails when a second Locking component sits on the holder, and the type
            // name below must be the row's own member.
            var member = Assert.Single(holder.GetComponents<Locking>());
            Assert.Equal(row.Member, member.GetType().Name);
            Assert.Equal(row.Categories.Select(c => c.Name), member.Categories.Select(c => c.Name));
            Assert.Equal(row.ClickAfterPress, member.ClickAfterPress);
            Assert.Equal(row.ClosePopUpsAfterPress, member.ClosePopUpsAfterPress);
            foreach (var (_, item) in EventLocks.Items(row))
            {
                Assert.False(Works(item.Category, item.Index), $"{item.Name} works in event {row.Event}");
                Assert.True(Lock(item.Category, item.Index).ActiveSelf);
            }
        }
    }

    [Fact]
    public void An_item_the_event_does_not_sell_is_free_there()
    {
        // Dress 4 is for sale in free mode, not in event 3.
        Assert.DoesNotContain(EventLocks.Items(EventLocks.Of(Haldi)!), e => e.Item.Category == Dress && e.Item.Index == 4);
        // The wallet is empty, so the dress can reach the layer only if the event asks nothing for
        // it.
        OpenEvent(Haldi, 0).Wear(Dress, 4);
        Assert.False(Lock(Dress, 4).ActiveSelf);
        Assert.Equal(WardrobeCatalogue.Item(Dress, 4)!.WornPath, _player.LayerSprite("Dress"));
    }

    /// <summary>
    /// One coin short of 300 is refused and the 299 stay; exactly 300 buys the dress and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(299, false, 299)]
    [InlineData(300, true, 0)]
    public void A_lock_in_an_event_studio_sells_only_to_a_wallet_of_at_least_its_price(int coins, bool bought, int left)
    {
        OpenEvent(Haldi, coins).TapLock(Dress, Dress14);

        Assert.Equal(left, PlayerKeys.TotalCoins.Get());
        Assert.Equal(bought ? 1 : 0, PlayerKeys.LockKey(WardrobeCatalogue.Item(Dress, Dress14)!.LockKey).Get());
        Assert.Equal(bought, Works(Dress, Dress14));
        Assert.Equal(!bought, Lock(Dress, Dress14).ActiveSelf);
        Assert.Equal(!bought, _player.Showing("NeedMoreCoinsPanle"));
        // A refused press vibrates exactly once, with the value 50; a purchase does not vibrate at
        // all.
        Assert.Equal(bought ? [] : new[] { 50 }, _world.Platform.Vibrations);
    }

    [Fact]
    public void An_item_bought_in_an_event_is_open_after_a_restart_there_and_in_free_mode()
    {
        OpenEvent(Haldi, Price).TapLock(Dress, Dress14);
        Restart();
        // The purchase used up the wallet and it is set to 0 again, so only the saved key can have
        // opened the dress.
        OpenEvent(Haldi, 0);
        Assert.False(Lock(Dress, Dress14).ActiveSelf);
        _player.Wear(Dress, Dress14);
        Assert.Equal(WardrobeCatalogue.Item(Dress, Dress14)!.WornPath, _player.LayerSprite("Dress"));

        // Goes on to free mode in the same world, showing that one key serves both places.
        _player.Open(StudioScene.FreeMode);
        Assert.False(Lock(Dress, Dress14).ActiveSelf);
        Assert.True(Works(Dress, Dress14));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 0)]
    public void A_press_on_a_lock_ends_with_a_click_except_in_event_5(int ev, int clicks)
    {
        OpenEvent(ev, 0);
        var (_, item) = EventLocks.Items(EventLocks.Of(ev)!).First(e => e.Item.Lock == LockKind.Coins);
        _player.OpenCategory(item.Category);
        // Taken after the category is open, so a click from opening it does not count towards the
        // press on the lock.
        int before = ClicksPlayed;
        _player.TapLock(item.Category, item.Index);
        Assert.Equal(clicks, ClicksPlayed - before);
        Assert.True(_player.Showing("NeedMoreCoinsPanle"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(7, false)]
    public void A_short_press_from_the_picks_closes_them_only_in_event_7(int ev, bool stayOpen)
    {
        OpenEvent(ev, 0).OpenCategory(Dress);
        _player.Tap("UnlockBtn");
        Assert.True(_player.Showing("UnlockPanel"));
        var featured = StudioPlayer.Find("UnlockPanel").GetComponent<RandomItemHandler>()!.gocoin!;

        // With 0 coins the press is refused in both events and the coins panel shows; what differs
        // is whether UnlockPanel stays behind it.
        _player.Tap(LockOf(featured));

        Assert.True(_player.Showing("NeedMoreCoinsPanle"));
        Assert.Equal(stayOpen, _player.Showing("UnlockPanel"));
    }

    [Fact]
    public void The_picks_feature_a_coin_item_and_a_video_item_still_locked_and_buying_one_asks_first_then_shows_it_and_opens_it_in_the_grid()
    {
        OpenEvent(Haldi, 1000).OpenCategory(Dress);
        _player.Tap("UnlockBtn");
        var picks = StudioPlayer.Find("UnlockPanel").GetComponent<RandomItemHandler>()!;
        var row = EventLocks.Items(EventLocks.Of(Haldi)!).ToList();
        var coin = picks.gocoin!;
        // Matches the featured lock by name against this event's own items, so a pick that the
        // event does not sell makes Single throw.
        var coinItem = row.Single(e => e.Item.LockKey == LockOf(coin).Name).Item;
        Assert.Equal(LockKind.Coins, coinItem.Lock);
        Assert.Equal(LockKind.Video, row.Single(e => e.Item.LockKey == LockOf(picks.gowatch!).Name).Item.Lock);
        // While an item is featured its grid button is hidden; the purchase further down has to
        // bring it back.
        Assert.False(Button(coinItem.Category, coinItem.Index).ActiveSelf);

        // The lock asks first, naming the item and its price; putting the question away spends nothing.
        _player.Tap(LockOf(coin));
        Assert.True(_player.Showing("PicksConfirmPanel"));
        Assert.Equal($"{ItemNames.Of(coinItem)} for {coinItem.Price} coins?", Said("PicksConfirmPanel", "Text"));
        Assert.Equal(coinItem.ThumbPath, Picture("PicksConfirmPanel"));
        _player.Tap("PicksCancelBtn");
        Assert.False(_player.Showing("PicksConfirmPanel"));
        // Cancelling leaves the 1000 coins and the key at 0, and the picks stay open for the
        // second attempt.
        Assert.Equal((1000, 0), (PlayerKeys.TotalCoins.Get(), PlayerKeys.LockKey(coinItem.LockKey).Get()));
        Assert.True(_player.Showing("UnlockPanel"));

        _player.Tap(LockOf(coin)).Tap("PicksBuyBtn");

        Assert.False(_player.Showing("UnlockPanel"));
        Assert.True(_player.Showing("PicksBoughtPanel"));
        Assert.Equal(ItemNames.Of(coinItem), Said("PicksBoughtPanel", "ItemName"));
        Assert.Equal(coinItem.ThumbPath, Picture("PicksBoughtPanel"));
        // The featured item is not fixed, so the cost is read from the item found above.
        Assert.Equal(1000 - coinItem.Price, PlayerKeys.TotalCoins.Get());
        Assert.True(Button(coinItem.Category, coinItem.Index).ActiveSelf);
        Assert.True(Works(coinItem.Category, coinItem.Index));
        _player.Tap("BoughtOk");
        Assert.False(_player.Showing("PicksBoughtPanel"));
    }

    private static string Said(string panel, string label) =>
        StudioPlayer.Find(panel).Transform.Find("Content/" + label)!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Null when the image has no sprite, which makes a comparison with a thumbnail path fail.
    /// </summary>
    private static string? Picture(string panel) =>
        StudioPlayer.Find(panel).Transform.Find("Content/Picture/Thumb")!.GameObject.GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// Throws unless exactly one child has a name starting with "Lock", matched case-sensitively.
    /// </summary>
    private static GameObject LockOf(GameObject featuredItem) =>
        featuredItem.Transform.Children.Select(c => c.GameObject).Single(c => c.Name.StartsWith("Lock", StringComparison.Ordinal));

    [Fact]
    public void A_video_lock_opens_its_item_for_good_once_the_video_has_paid_out()
    {
        OpenEvent(Haldi, 0).TapLock(Dress, VideoDress);
        _player.Host.Advance(6f);
        // The ad may have ended by itself within the six seconds, so it is closed only if one is
        // still current. The further second gives the payout time to reach the lock.
        if (SimulatedAdNetwork.Instance?.Current != null) SimulatedAdNetwork.CloseCurrentAd();
        _player.Host.Advance(1f);

        Assert.Equal(1, PlayerKeys.LockKey(WardrobeCatalogue.Item(Dress, VideoDress)!.LockKey).Get());
        Assert.True(Works(Dress, VideoDress));
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());
        Restart();
        OpenEvent(Haldi, 0);
        Assert.True(Works(Dress, VideoDress));
    }

    /// <summary>
    /// After the restart the key is saved but the lock on Gloves 3 still shows; opening the
    /// category is what clears it. The wallet stays at 0, so nothing is bought a second time.
    /// </summary>
    [Fact]
    public void Event_5_reopens_a_bought_jacket_when_its_grid_opens_though_not_at_start()
    {
        var gloves = WardrobeCatalogue.Item(Gloves, 3)!;
        OpenEvent(5, gloves.Price).TapLock(Gloves, 3);
        Assert.True(Works(Gloves, 3));
        Restart();
        OpenEvent(5, 0);
        Assert.True(Lock(Gloves, 3).ActiveSelf);

        _player.OpenCategory(Gloves);

        Assert.False(Lock(Gloves, 3).ActiveSelf);
        Assert.True(Works(Gloves, 3));
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_events_backdrops_are_a_level_lock_that_exists_from_the_first_start(int coins, bool bought)
    {
        string key = StudioScene.BackdropLockName(Haldi);
        OpenEvent(Haldi, coins);
        // Checks that the entry itself has been written, apart from its value being 0, before
        // anything is pressed.
        Assert.True(Prefs.HasKey(key));
        Assert.Equal(0, Prefs.GetInt(key));
        var background = StudioPlayer.Find("Category" + Game.Studio.DressUp.BackgroundButton);
        Assert.False(background.GetComponent<Button>()!.Enabled);
        Assert.Equal("100", background.Transform.Find(key + "/Price")!.GameObject.GetComponent<Label>()!.Text);

        // This lock hangs on the category button and not on a grid item, so it is tapped directly
        // instead of through TapLock.
        _player.Tap(background.Transform.Find(key)!.GameObject);

        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(key));
        Assert.Equal(bought ? 0 : 99, PlayerKeys.TotalCoins.Get());
        Assert.Equal(bought, background.GetComponent<Button>()!.Enabled);
        Assert.Equal(!bought, _player.Showing("NeedMoreCoinsPanle"));
        // Holds for the refusal at 99 coins too, unlike an item lock, which vibrates when refused.
        Assert.Empty(_world.Platform.Vibrations);
    }
}
