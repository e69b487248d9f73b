/*
 * Plays through video-locked items in two places, the free-mode studio and the wardrobe, against a
 * simulated ad network. A test sets the ad settings and network state, opens one of the two
 * screens, starts a video and advances the host's time past its reward and close. It then compares
 * the stored unlock value, the lock shown over the item, what is worn, the coin balance and the
 * toasts. Both screens read the same unlock value, so an item opened in one is also open in the
 * other. Restart replaces the shared world, and screens have to be opened again after it.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Economy;

/// <summary>
/// Items opened by a rewarded video in the free-mode studio and in the wardrobe, as a player would: the video
/// watched to its reward, closed early, or not there to play.
/// </summary>
public sealed class VideoLockTests : IDisposable
{
    /// <summary>
    /// A known balance, so that a video unlock that also took or gave coins would show up.
    /// </summary>
    private const int Coins = 120;

    /// <summary>From the watch press: the load already done, five seconds to the reward, the close, and some room.</summary>
    private const float VideoSeconds = 7f;

    /// <summary>
    /// First throws when the category has no video-locked item, so a catalogue change that removes
    /// the last one fails the whole class.
    /// </summary>
    private static readonly WardrobeItem VideoDress = WardrobeCatalogue.Of(Dress).First(i => i.Lock == LockKind.Video);
    private static readonly WardrobeItem VideoNecklace = WardrobeCatalogue.Of(Necklace).First(i => i.Lock == LockKind.Video);

    private GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A new start of the game over the same player state.</summary>
    private void Restart() => _world = _world.Restart();

    private StudioPlayer OpenFreeMode() => new StudioPlayer(_world, boughtEverything: false).Open();

    /// <summary>Opens the wardrobe and gives the ad network the moment it takes to load its first video.</summary>
    private ClosetPlayer OpenCloset()
    {
        PlayerKeys.TotalCoins.Set(Coins);
        var closet = new ClosetPlayer(_world).Open();
        closet.Host.Advance(1f);
        return closet;
    }

    /// <summary>
    /// The lock is a child of the item's button, named by the item's LockKey. The result is null
    /// when there is no such child, which differs from a lock that is present but inactive.
    /// </summary>
    private static GameObject? LockOver<T>(StudioPlayer<T> player, WardrobeItem item) where T : StudioPlayer<T> =>
        player.ItemButton(item.Category, item.Index).Transform.Find(item.LockKey)?.GameObject;

    private static bool Works(StudioPlayer player, WardrobeItem item) =>
        player.ItemButton(item.Category, item.Index).GetComponent<Button>()!.Enabled;

    private static string Said(string panel) =>
        StudioPlayer.Find(panel).Transform.Find("Content/Text")!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Reads the stored player state, not the screen: 0 is still locked, 1 is opened.
    /// </summary>
    private int Unlocked(WardrobeItem item) => PlayerKeys.LockKey(item.LockKey).Get();

    [Fact]
    public void A_video_item_of_the_free_mode_studio_opens_for_good_and_stays_open_after_a_restart_and_in_the_wardrobe()
    {
        PlayerKeys.TotalCoins.Set(Coins);
        var studio = OpenFreeMode();
        studio.OpenCategory(Dress);
        Assert.True(LockOver(studio, VideoDress)!.ActiveSelf);
        // A locked item's own button is disabled, so the tap below goes to the lock and not to the
        // item.
        Assert.False(Works(studio, VideoDress));

        studio.TapLock(Dress, VideoDress.Index);
        studio.Host.Advance(VideoSeconds);

        Assert.Equal(1, Unlocked(VideoDress));
        Assert.True(Works(studio, VideoDress));
        // The pattern accepts both a lock that is gone and one that is merely hidden.
        Assert.False(LockOver(studio, VideoDress) is { ActiveSelf: true });
        Assert.Equal(Coins, PlayerKeys.TotalCoins.Get());
        // Watched for, it is on her at once.
        Assert.Equal(VideoDress.WornPath, studio.LayerSprite(CharacterLayers.For(Dress)!.Name));
        Assert.True(StudioPlayer.Glows(studio.ItemButton(Dress, VideoDress.Index)));

        // The studio opened above belongs to the world before the restart, so a new one is opened
        // to show that the unlock came from stored state.
        Restart();
        studio = OpenFreeMode();
        Assert.True(Works(studio, VideoDress));
        Assert.False(LockOver(studio, VideoDress) is { ActiveSelf: true });

        // Choosing the item in the wardrobe puts it on directly. Were it still locked there, the
        // video offer would appear instead.
        var closet = new ClosetPlayer(_world).Open().Wear(Dress, VideoDress.Index);
        Assert.Equal(VideoDress.Index, closet.Closet.WornItem(Dress));
        Assert.False(closet.Showing("VideoPanel"));
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("ready", false)]
    public void A_free_mode_video_lock_with_no_video_to_play_says_so_and_stays_locked(string fill, bool online)
    {
        // The two cases fail for different reasons: "none" with a network has no video to give,
        // while "ready" without a network must be stopped by the missing connection.
        Settings.Set("ads.fill", fill);
        if (!online) _world.Platform.Reachability = NetworkReachability.NotReachable;
        var studio = OpenFreeMode();

        studio.TapLock(Dress, VideoDress.Index);
        studio.Host.Advance(VideoSeconds);

        // The expected text depends on the reason for the failure, and Assert.Single also rejects
        // a second toast for the same tap.
        Assert.Equal(LanguageHandler.GetCurrentLanguageText(online ? DestroyableRewardedAdCaller_CB.VideoFailedKey : RewardVideoAdCaller_CB.NoNetworkKey),
            Assert.Single(_world.Platform.Toasts).Text);
        Assert.Equal(0, Unlocked(VideoDress));
        Assert.True(LockOver(studio, VideoDress)!.ActiveSelf);
        Assert.False(Works(studio, VideoDress));
    }

    /// <summary>Some networks report the reward only once the video has closed; either way the item opens.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wardrobe_offers_a_video_item_and_a_watched_video_opens_it_for_good_and_puts_it_on(bool rewardAfterClose)
    {
        // Set before OpenCloset, because the wardrobe's first video is loaded during that call.
        Settings.Set("ads.rewardAfterClose", rewardAfterClose);
        var closet = OpenCloset().Wear(Necklace, VideoNecklace.Index);

        Assert.True(closet.Showing("VideoPanel"));
        Assert.False(closet.Showing("BuyPanel"));
        Assert.Contains(ItemNames.Of(VideoNecklace), Said("VideoPanel"));
        Assert.Equal(VideoNecklace.ThumbPath, StudioPlayer.Find("VideoPanel").Transform.Find("Content/Picture/Thumb")!.GameObject.GetComponent<Image>()!.Sprite?.Name);

        closet.Tap("WatchBtn");
        // Current is the video now on screen. It is null again once the video has closed, which is
        // checked below.
        Assert.NotNull(SimulatedAdNetwork.Instance!.Current);
        closet.Host.Advance(VideoSeconds);

        Assert.Null(SimulatedAdNetwork.Instance!.Current);
        Assert.Equal(1, Unlocked(VideoNecklace));
        Assert.Equal(VideoNecklace.Index, closet.Closet.WornItem(Necklace));
        Assert.False(closet.Showing("VideoPanel"));
        // Here the lock must still exist and be inactive; a missing child would fail on the null
        // dereference.
        Assert.False(LockOver(closet, VideoNecklace)!.ActiveSelf);
        Assert.Equal(Coins, PlayerKeys.TotalCoins.Get());

        var studio = OpenFreeMode().OpenCategory(Necklace);
        Assert.True(Works(studio, VideoNecklace));
    }

    [Fact]
    public void A_video_closed_before_its_reward_opens_nothing_and_the_offer_can_be_watched_again()
    {
        var closet = OpenCloset().Wear(Necklace, VideoNecklace.Index);
        closet.Tap("WatchBtn");
        // Two seconds is short of the five the reward takes.
        closet.Host.Advance(2f);

        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        // The full length of a video passes after the early close, so a reward that arrived late
        // would be caught by the checks below.
        closet.Host.Advance(VideoSeconds);

        Assert.Equal(0, Unlocked(VideoNecklace));
        Assert.Equal(0, closet.Closet.WornItem(Necklace));
        Assert.True(closet.Showing("VideoPanel"));
        Assert.True(LockOver(closet, VideoNecklace)!.ActiveSelf);
        // Closing early is the player's choice and not a failure, so no message appears.
        Assert.Empty(_world.Platform.Toasts);

        // The offer is still open, so the second attempt starts from the button without choosing
        // the item again.
        closet.Tap("WatchBtn");
        closet.Host.Advance(VideoSeconds);
        Assert.Equal(1, Unlocked(VideoNecklace));
        Assert.Equal(VideoNecklace.Index, closet.Closet.WornItem(Necklace));
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("fail", true)]
    [InlineData("ready", false)]
    public void A_wardrobe_video_that_cannot_be_played_gets_the_games_message_and_changes_nothing(string fill, bool online)
    {
        // Fill and reachability are in place before the wardrobe opens, so its first load already
        // runs under them.
        Settings.Set("ads.fill", fill);
        if (!online) _world.Platform.Reachability = NetworkReachability.NotReachable;
        var closet = OpenCloset().Wear(Necklace, VideoNecklace.Index);

        closet.Tap("WatchBtn");
        closet.Host.Advance(VideoSeconds);

        Assert.Equal(LanguageHandler.GetCurrentLanguageText(online ? DestroyableRewardedAdCaller_CB.VideoFailedKey : RewardVideoAdCaller_CB.NoNetworkKey),
            Assert.Single(_world.Platform.Toasts).Text);
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
        Assert.Equal(0, Unlocked(VideoNecklace));
        Assert.Equal(0, closet.Closet.WornItem(Necklace));
        // The offer stays open after a failure, so the player can try again or close it.
        Assert.True(closet.Showing("VideoPanel"));
        Assert.Equal(Coins, PlayerKeys.TotalCoins.Get());
    }

    [Fact]
    public void Closing_the_video_offer_plays_nothing_and_opens_nothing()
    {
        var closet = OpenCloset().Wear(Necklace, VideoNecklace.Index);

        // The full path picks the close button of the video offer itself.
        closet.Tap("Canvas/VideoPanel/Content/CloseBtn");

        Assert.False(closet.Showing("VideoPanel"));
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
        Assert.Equal(0, Unlocked(VideoNecklace));
        Assert.Equal(0, closet.Closet.WornItem(Necklace));
    }
}
