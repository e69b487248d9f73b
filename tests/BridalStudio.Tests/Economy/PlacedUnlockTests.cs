/*
 * Drives the game without a screen through its own buttons and the simulated ad network, then
 * compares what is visible with what is saved in the player's keys. A typical test opens a studio
 * or the hub, taps a lock or button, lets WatchAfterTap finish or cut short the ad, and checks
 * labels, buttons and keys. The helpers share the world held in _world, which Restart replaces to
 * prove what survives a new start. The hub tests that build a FrontPlayer must put its world into
 * that field first, because Host and the clean-up work on whatever the field holds.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Economy;

/// <summary>
/// The video unlocks a player meets in play, watched to the end or closed early: the premium outfits' three videos in
/// the studio and their one-match try-on in the competition, the welcome-back panel's items, and the hub's mystery dress.
/// </summary>
public sealed class PlacedUnlockTests : IDisposable
{
    /// <summary>From the tap: five seconds to the reward, the close, and some room.</summary>
    private const float VideoSeconds = 7f;

    /// <summary>An interstitial: three seconds, the close, and the next one's load.</summary>
    private const float InterstitialSeconds = 4.5f;

    /// <summary>
    /// The lookup must find dress 18, because the count key, the lock key and the button index used
    /// below are all derived from this one item.
    /// </summary>
    private static readonly WardrobeItem Premium = WardrobeCatalogue.Item(Dress, 18)!;

    /// <summary>
    /// Not readonly, since a restart or a hub test swaps in another world; Dispose then releases
    /// the one held last.
    /// </summary>
    private GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read through the field on each use, so it follows the world after a swap.
    /// </summary>
    private HeadlessHost Host => _world.Host;

    /// <summary>
    /// A StudioPlayer made before this call still belongs to the earlier world, so tests open a new
    /// one afterwards.
    /// </summary>
    private void Restart() => _world = _world.Restart();

    /// <summary>Lets the video that a tap started play to its end, or closes it a second in.</summary>
    private void WatchAfterTap(bool toTheEnd, float seconds = VideoSeconds)
    {
        // Without this check, a tap that started no ad would look just like a video closed early.
        Assert.NotNull(SimulatedAdNetwork.Instance!.Current);
        if (toTheEnd)
        {
            Host.Advance(seconds);
            return;
        }
        // One second is short of the reward at five, so this close must earn nothing from a
        // rewarded video. The second advance lets the game react to the close.
        Host.Advance(1f);
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        Host.Advance(1f);
    }

    /// <summary>
    /// Opens a scene for a player who owns nothing, so that the locks are there, and shows the
    /// dress category, where the premium outfit hangs. The competition has its own way in, hence
    /// the branch.
    /// </summary>
    private StudioPlayer OpenStudio(string scene = StudioScene.FreeMode)
    {
        var player = new StudioPlayer(_world, boughtEverything: false);
        if (scene == StudioScene.Competition) player.OpenCompetition();
        else player.Open(scene);
        // The studio's ad network has its first video loaded.
        player.Host.Advance(1f);
        return player.OpenCategory(Dress);
    }

    /// <summary>
    /// Gives null when the outfit has no count lock, which is the case in a match and after the
    /// third video; tests use that null as the sign of either.
    /// </summary>
    private static GameObject? CountLock(StudioPlayer player) =>
        player.ItemButton(Dress, Premium.Index).Transform.Find(StudioScene.PremiumCountKey(Premium))?.GameObject;

    /// <summary>The count on the premium outfit's lock badge (the item's own lock object).</summary>
    private static string CountShown(StudioPlayer player) =>
        player.ItemButton(Dress, Premium.Index).Transform.Find(Premium.LockKey + "/Price/Text")!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Looks at Enabled, the switch a lock holds off, so a button can be visible and still not
    /// work.
    /// </summary>
    private static bool Works(StudioPlayer player, WardrobeItem item) =>
        player.ItemButton(item.Category, item.Index).GetComponent<Button>()!.Enabled;

    [Fact]
    public void A_premium_outfit_counts_three_whole_videos_on_its_lock_keeps_the_count_over_a_restart_and_then_is_hers_for_good()
    {
        var studio = OpenStudio();
        Assert.Equal("0/3", CountShown(studio));
        Assert.False(Works(studio, Premium));

        // Taps the count lock, a separate child of the item's button from the badge that displays
        // the number.
        studio.Tap(CountLock(studio)!);
        WatchAfterTap(toTheEnd: true);
        Assert.Equal("1/3", CountShown(studio));
        Assert.False(Works(studio, Premium));
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "premium-count-lock.png"));
        // The count is not the item's lock key: no other screen takes one video for the outfit.
        Assert.Equal(0, PlayerKeys.LockKey(Premium.LockKey).Get());

        // The video closed early must leave the count at 1, neither raising it nor starting it
        // over.
        studio.Tap(CountLock(studio)!);
        WatchAfterTap(toTheEnd: false);
        Assert.Equal("1/3", CountShown(studio));

        Restart();
        studio = OpenStudio();
        Assert.Equal("1/3", CountShown(studio));
        // The count stands at 1 after the restart, so two more whole videos, the second and the
        // third, complete it.
        for (int video = 2; video <= 3; video++)
        {
            // Looked up afresh for each video, since the lock is gone once the count is full.
            studio.Tap(CountLock(studio)!);
            WatchAfterTap(toTheEnd: true);
        }
        Assert.Null(CountLock(studio));
        Assert.True(Works(studio, Premium));
        Assert.False(BadgeShows(studio));
        Assert.Equal(1, PlayerKeys.LockKey(Premium.LockKey).Get());
        // Watched for, it is on her at once.
        Assert.Equal(Premium.WornPath, studio.LayerSprite(CharacterLayers.For(Dress)!.Name));

        // This second restart shows that the opened state is read back from the saved key, not
        // just left over in the scene.
        Restart();
        studio = OpenStudio();
        Assert.Null(CountLock(studio));
        Assert.True(Works(studio, Premium));
        Assert.False(BadgeShows(studio));
    }

    /// <summary>
    /// The badge object must exist even when the outfit is open: it is hidden, not removed, unlike
    /// the count lock.
    /// </summary>
    private static bool BadgeShows(StudioPlayer player) =>
        player.ItemButton(Dress, Premium.Index).Transform.Find(Premium.LockKey)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_match_one_video_lends_a_premium_outfit_for_that_match_alone(bool toTheEnd)
    {
        // A match has no count lock; the outfit's ordinary lock is the one that starts the try-on
        // video.
        var match = OpenStudio(StudioScene.Competition);
        Assert.Null(CountLock(match));
        Assert.False(Works(match, Premium));

        match.TapLock(Dress, Premium.Index);
        WatchAfterTap(toTheEnd);
        // The tap brought the outfit into view: the try-on's badge, still there after a video closed early.
        if (!toTheEnd) Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "premium-try-on.png"));

        Assert.Equal(toTheEnd, Works(match, Premium));
        // The outfit is worn exactly when the video was watched to the end; closed early, the
        // layer must show something else.
        Assert.Equal(toTheEnd, match.LayerSprite(CharacterLayers.For(Dress)!.Name) == Premium.WornPath);
        // The loan writes neither the lock key nor the video count, so it cannot shorten the way
        // to owning the outfit.
        Assert.Equal(0, PlayerKeys.LockKey(Premium.LockKey).Get());
        Assert.Equal(0, PlayerKeys.LockKey(StudioScene.PremiumCountKey(Premium)).Get());

        // Even the watched case must come back locked, because nothing about the loan was saved.
        Restart();
        match = OpenStudio(StudioScene.Competition);
        Assert.False(Works(match, Premium));
        Assert.True(match.ItemButton(Dress, Premium.Index).Transform.Find(Premium.LockKey)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_of_the_welcome_back_panel_opens_for_good_right_there_for_one_video(bool toTheEnd)
    {
        // FrontPlayer brings its own world, so the one made with the field is disposed and
        // replaced; otherwise Host would advance a world the hub is not in.
        var hub = new FrontPlayer().StartAtHub();
        _world.Dispose();
        _world = hub.World;
        Host.Advance(1f);
        // Leaving and returning to the game is what brings up the welcome-back panel.
        Host.Runtime.SetPaused(true);
        Host.Runtime.SetPaused(false);
        hub.Wait(0.2f);
        var slot = FrontPlayer.Find("Canvas/ReopenAppPannel/Content/Offers").Transform.Find("Slot-240")!;
        var copy = slot.GetChild(0);
        // The leftmost slot is expected to hold the catalogue's first video item, so its lock is
        // found under that item's key.
        var first = WardrobeCatalogue.All.First(i => i.Lock == LockKind.Video);
        var offered = copy.Find(first.LockKey)!.GameObject;
        Assert.False(copy.GameObject.GetComponent<Button>()!.Enabled);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "welcome-back-video-items.png"));

        hub.Tap(offered);
        WatchAfterTap(toTheEnd);

        // Here the lock object itself is destroyed on success, while a video closed early leaves
        // it and the disabled button in place.
        Assert.Equal(toTheEnd, offered.IsDestroyed);
        Assert.Equal(toTheEnd, copy.GameObject.GetComponent<Button>()!.Enabled);
        Assert.Equal(toTheEnd ? 1 : 0, PlayerKeys.LockKey(first.LockKey).Get());
        Assert.Equal(toTheEnd, Log.Contains(first.LockKey + "vvvvvvvv"));
        // The panel stays open either way, so the remaining offers can still be taken.
        Assert.True(hub.Showing("ReopenAppPannel"));
    }

    [Fact]
    public void The_mystery_dress_pays_100_coins_a_video_and_brings_a_locked_outfit_with_the_third_then_with_every_second()
    {
        var hub = new FrontPlayer().StartAtHub();
        _world.Dispose();
        _world = hub.World;
        Host.Advance(1f);
        // Keeps catalogue order, which is the order the prizes are expected in: outfits[0] first,
        // then outfits[1].
        var outfits = WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Video && i.Category is Dress or Sari or ShortDress).ToList();
        string Count() => FrontPlayer.Find("MysteryDress").Transform.Find("Count/VideoText")!.GameObject.GetComponent<Label>()!.Text;
        string Told() => FrontPlayer.Find("Canvas").Transform.Find("MysteryDressBox/Content/CongratulationsBoxText")!.GameObject.GetComponent<Label>()!.Text;
        Sprite? Shown() => FrontPlayer.Find("Canvas").Transform.Find("MysteryDressBox/Content/RewardImageDisplay")!.GameObject.GetComponent<Image>()!.Sprite;
        // Plays one whole round, including Ok, so that the box is put away before the next tap on
        // the dress. With toTheEnd false the length passed on is not used, as the ad is closed
        // after a second.
        void Watch(bool toTheEnd = true, string? picture = null)
        {
            hub.Tap("MysteryDress");
            WatchAfterTap(toTheEnd, InterstitialSeconds);
            Assert.True(hub.Showing("MysteryDressBox"));
            if (picture != null) Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", picture));
            hub.Tap("Canvas/MysteryDressBox/Content/Ok");
        }
        Assert.Equal("0/3", Count());

        Watch();
        Assert.Equal((100, "1/3", "You Got 100 Gems"), (hub.Coins, Count(), Told()));
        Assert.Equal(Sprites.Load(UiSprites.Coin), Shown());
        // An interstitial has no reward to wait for: closed early, it counts the same.
        Watch(toTheEnd: false);
        Assert.Equal((200, "2/3"), (hub.Coins, Count()));
        Assert.Equal(0, PlayerKeys.LockKey(outfits[0].LockKey).Get());

        // The third video fills 3 of 3: it pays its 100 coins like the others, adds the first
        // outfit, and the count starts again at 0 with a goal of 2.
        Watch(picture: "mystery-dress.png");
        Assert.Equal((300, "0/2", "You Got 100 Gems And Dress"), (hub.Coins, Count(), Told()));
        Assert.Equal(Sprites.Load(outfits[0].ThumbPath), Shown());
        Assert.Equal(1, PlayerKeys.LockKey(outfits[0].LockKey).Get());

        // Videos four and five fill the shorter goal: 300 + 2 × 100 = 500 coins, and the second
        // outfit opens while the third stays locked.
        Watch();
        Watch();
        Assert.Equal((500, "0/2"), (hub.Coins, Count()));
        Assert.Equal(1, PlayerKeys.LockKey(outfits[1].LockKey).Get());
        Assert.Equal(0, PlayerKeys.LockKey(outfits[2].LockKey).Get());
    }

    [Fact]
    public void After_a_judged_look_the_hub_shows_the_level_and_fills_its_bar_by_what_the_look_added_over_half_a_second()
    {
        PlayerKeys.LevelXPCount.Set(2);
        // Past the first plays a look earns 50 to 99 experience, so the panel raises no level.
        PlayerKeys.TotalNoLevels.Set(10);
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        var studio = new StudioPlayer(_world).Open().Wear(Top).Done();
        // The gain is a fraction of a full bar, so 50 to 99 experience reads as 0.50 to 0.99.
        float added = PlayerKeys.BarFillingXpoint.Get();
        Assert.InRange(added, 0.5f, 0.99f);

        // Consent and today's rewards are settled before the hub loads, so that neither is still
        // due when the bar is watched.
        PlayerKeys.PrivacyPolicy.Set(1);
        Player.TakeTodaysRewards();
        Host.Load(MainSelectionScene.Name);
        studio.WaitFor("the hub's level bar", () => studio.Showing("Canvas/TopBar/XPBar2"));
        var fill = FrontPlayer.Find("Canvas/TopBar/XPBar2/Fill").GetComponent<Image>()!;
        Assert.False(studio.Showing("Canvas/TopBar/XPBar"));
        Assert.Equal("2", FrontPlayer.Find("Canvas/TopBar/XPBar2/TotalLevelNoXP2").GetComponent<Label>()!.Text);
        // The bar has just appeared, so at most a fifth of the gain may show. With a gain of 0.60
        // the fill is at most 0.12 here, between 0.12 and 0.54 a quarter second later, and 0.60 at
        // the end.
        Assert.InRange(fill.FillAmount, 0f, added * 0.2f);

        studio.Wait(0.25f);
        Assert.InRange(fill.FillAmount, added * 0.2f, added * 0.9f);
        // Together with the quarter second before, 0.6 seconds have passed, more than the half
        // second the filling takes.
        studio.Wait(0.35f);
        Assert.Equal(added, fill.FillAmount, 3);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "hub-level-bar.png"));
    }
}
