/*
 * Puts item buttons with video locks over them on a bare canvas, presses the locks and checks what
 * a video changed: the button, the overlay, the stored keys, the coins and the log. Lock builds
 * one item and, the first time in a test, starts the ad service; Watch taps the overlay and moves
 * the clock past the reward or closes the ad early. RandomDressLock adds a pool of locked dresses
 * on top of these. Platform and ad settings have to be set before the first Lock, as the service
 * starts inside it.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Ads.RewardedVideoType;

namespace BridalStudio.Tests.Ads;

/// <summary>
/// Video locks over an item's button, pressed as a player would with the ad service running: each of the six ways a
/// watched video opens the item, a video closed early, and no video to play.
/// </summary>
public sealed class VideoUnlockTests : IDisposable
{
    /// <summary>A rewarded video: five seconds to its reward, then it closes by itself half a second later; and some room.</summary>
    private const float VideoSeconds = 6.5f;

    /// <summary>An interstitial: three seconds, the close, and the next one's load.</summary>
    private const float InterstitialSeconds = 4.5f;

    private readonly GameWorld _world = new();
    private readonly Node _canvas;

    /// <summary>
    /// Keeps the service to one build per test, however many locks the test makes.
    /// </summary>
    private bool _adsStarted;

    /// <summary>
    /// The world is made by its field initializer, which runs before this, so the canvas is created
    /// in a running world.
    /// </summary>
    public VideoUnlockTests() => _canvas = Node.Canvas("Shop", 10);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private static SimulatedAdNetwork Network => SimulatedAdNetwork.Instance!;

    /// <summary>An item button and the video lock over it, as one screen shows them.</summary>
    private sealed record Locked(DestroyableRewardedAdCaller_CB Video, GameObject Item, GameObject Overlay)
    {
        public bool ItemWorks => Item.GetComponent<Button>()!.Enabled;

        /// <summary>
        /// A lock may be destroyed or just hidden once its item is open; either counts as gone, and
        /// the destroyed case is asked first so that a dead object is not questioned further.
        /// </summary>
        public bool LockShows => !Overlay.IsDestroyed && Overlay.ActiveInHierarchy;
    }

    /// <summary>
    /// An item button with its video lock over it, named <paramref name="name"/> (the lock key), shown once set up;
    /// the first one starts the ad service and lets its first ads load.
    /// </summary>
    private Locked Lock(RewardedVideoType type, string name = "GlovesVideoLock", Action<DestroyableRewardedAdCaller_CB>? setUp = null)
    {
        if (!_adsStarted)
        {
            _adsStarted = true;
            AdServiceBuilder.Build();
            Host.Advance(1f);
        }
        var item = _canvas.Child("Item" + name).Size(200, 200).Image((Sprite?)null, Color.White).Button();
        // Only the overlay bears the bare name, since that name is the key its unlock is stored
        // under. It stays hidden until the caller is set up.
        var overlay = item.Child(name).Size(200, 200).Image((Sprite?)null, Color.Clear).Hidden();
        DestroyableRewardedAdCaller_CB? added = null;
        // The way of unlocking and whatever setUp adds are in place before the overlay is shown,
        // because showing it already reads the stored key and writes the count.
        overlay.Add<DestroyableRewardedAdCaller_CB>(video =>
        {
            added = video;
            video.rewardedVideoType = type;
            setUp?.Invoke(video);
            overlay.Button(video.CallRewardedVideo);
        });
        // A lock whose item is already open goes the moment it shows.
        overlay.Active(true);
        return new Locked(added!, item.GameObject, overlay.GameObject);
    }

    private static Label NewLabel(Node canvas, string name) => canvas.Child(name).Size(200, 60).Text("", 30, Color.Black).Get<Label>();

    private static bool PoolItemWorks(string name) => GameObject.Find("Pool" + name)!.GetComponent<Button>()!.Enabled;

    private void Tap(Locked locked)
    {
        Player.Press(locked.Overlay);
        // Gives the tap one frame to turn into an ad before anyone looks.
        Host.Frame();
    }

    /// <summary>Taps the lock and watches its video to the end, or closes it a second in.</summary>
    private void Watch(Locked locked, bool toTheEnd = true)
    {
        Tap(locked);
        // Without an ad on screen the waiting below would prove nothing, so a missing one fails
        // here.
        Assert.NotNull(Network.Current);
        if (toTheEnd)
        {
            // The random dress plays an interstitial where the other ways play a rewarded video,
            // so its wait is shorter.
            Host.Advance(locked.Video.rewardedVideoType == RandomDressUnlock ? InterstitialSeconds : VideoSeconds);
            return;
        }
        Host.Advance(1f);
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        // A reward that wrongly followed an early close would come in this second and show in the
        // caller's checks.
        Host.Advance(1f);
    }

    /// <summary>
    /// Two ways stand apart. TempUnlock opens the item but stores no key, and ModeUnlock leaves the
    /// item shut, paying 50 coins and adding 1 to Level3Ad instead. The early-closed rows are zero
    /// throughout.
    /// </summary>
    public static TheoryData<RewardedVideoType, bool, bool, int, int, int> Ways => new()
    {
        // way, watched to the end, item open after, lock key, coins, "Level3Ad"
        { TempUnlock, true, true, 0, 0, 0 },
        { PremanentUnlock, true, true, 1, 0, 0 },
        { PremanentUnlockInReopen, true, true, 1, 0, 0 },
        { VideoCountUnlock, true, true, 1, 0, 0 },
        { ModeUnlock, true, false, 0, 50, 1 },
        { TempUnlock, false, false, 0, 0, 0 },
        { PremanentUnlock, false, false, 0, 0, 0 },
        { PremanentUnlockInReopen, false, false, 0, 0, 0 },
        { VideoCountUnlock, false, false, 0, 0, 0 },
        { ModeUnlock, false, false, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_video_watched_to_the_end_opens_the_item_in_its_way_and_one_closed_early_changes_nothing(
        RewardedVideoType way, bool toTheEnd, bool opens, int key, int coins, int modeVideos)
    {
        // A count of 1 lets VideoCountUnlock open after a single video, like the others.
        var gloves = Lock(way, setUp: v => v.unLockOnVideoCount = 1);
        Assert.True(Log.Contains("Value isGlovesVideoLock"));
        // The item has to be shut to begin with, or finding it open later would say nothing about
        // the video.
        Assert.False(gloves.ItemWorks);

        Watch(gloves, toTheEnd);

        Assert.Equal(opens, gloves.ItemWorks);
        Assert.Equal(!opens, gloves.LockShows);
        Assert.Equal(key, PlayerKeys.LockKey("GlovesVideoLock").Get());
        Assert.Equal((coins, modeVideos), (PlayerKeys.TotalCoins.Get(), PlayerKeys.Level3Ad.Get()));
        Assert.Equal(toTheEnd, Log.Contains("Rewarded Ad Showed Give Reward"));
        // Neither a finished nor an abandoned video tells the player anything by toast.
        Assert.Empty(_world.Platform.Toasts);
    }

    [Theory]
    [InlineData(PremanentUnlock, true)]
    [InlineData(PremanentUnlockInReopen, true)]
    [InlineData(TempUnlock, false)]
    public void A_lock_shown_again_after_its_video_opens_at_once_only_when_the_unlock_was_stored(RewardedVideoType way, bool stored)
    {
        var veil = Lock(way, "VeilVideoLock");
        Watch(veil);
        Assert.True(veil.ItemWorks);
        // Both lines are logged for the two ways that store the unlock and neither for TempUnlock,
        // hence the same flag twice.
        Assert.Equal((stored, stored), (Log.Contains("PremanentUnlock"), Log.Contains("VeilVideoLockvvvvvvvv")));

        // The same item in another screen: its lock bears the same name.
        var again = Lock(way, "VeilVideoLock");
        Host.Frame();

        Assert.Equal(stored, again.ItemWorks);
        Assert.Equal(!stored, again.LockShows);
        // The stored unlock opens the item by itself; no ad was played for the second lock.
        Assert.Null(Network.Current);
    }

    [Fact]
    public void A_count_lock_of_three_shows_its_videos_stays_locked_until_the_third_and_opens_at_once_when_the_count_is_reached()
    {
        var shown = NewLabel(_canvas, "Count");
        var bouquet = Lock(VideoCountUnlock, "BouquetVideoLock", v =>
        {
            v.unLockOnVideoCount = 3;
            v.textToShowCount = shown;
        });
        // The count is written as the lock is shown, before any video.
        Assert.Equal("0/3", shown.Text);

        Watch(bouquet);
        Assert.Equal("1/3", shown.Text);
        Assert.True(Log.Contains("VideoCountUnlock"));
        Assert.False(bouquet.ItemWorks);
        Assert.True(bouquet.LockShows);

        Watch(bouquet);
        Assert.Equal("2/3", shown.Text);
        Assert.False(bouquet.ItemWorks);
        Watch(bouquet);
        Assert.True(bouquet.ItemWorks);
        Assert.False(bouquet.LockShows);
        // For a count lock the key holds the number of videos watched, here 3, and not just a 1
        // for open.
        Assert.Equal(3, PlayerKeys.LockKey("BouquetVideoLock").Get());

        // Elsewhere, with the count already reached, the item is open without a video.
        var again = Lock(VideoCountUnlock, "BouquetVideoLock", v => v.unLockOnVideoCount = 3);
        Assert.True(again.ItemWorks);
        Assert.False(again.LockShows);
        Assert.Null(Network.Current);

        // Short of the count, a lock of the same item shows the count and stays shut.
        PlayerKeys.LockKey("BouquetVideoLock").Set(2);
        var count = NewLabel(_canvas, "CountAgain");
        var shut = Lock(VideoCountUnlock, "BouquetVideoLock", v =>
        {
            v.unLockOnVideoCount = 3;
            v.textToShowCount = count;
        });
        // The label takes its 2 from the stored key, as this lock has played no video itself.
        Assert.Equal("2/3", count.Text);
        Assert.False(shut.ItemWorks);
        Assert.True(shut.LockShows);
    }

    /// <summary>The random dress's lock, its texts and congratulations box, over a pool of items of their own.</summary>
    private sealed record RandomDress(Locked Video, Label Remaining, GameObject Box, Label BoxText, Image Picture, Sprite Coin, Sprite[] Pictures);

    /// <summary>
    /// Builds the random dress's lock over one pool item for each name. The first dress of the pool
    /// that is still locked is the one given, so the order of the names matters to a test.
    /// </summary>
    private RandomDress RandomDressLock(int needed, params string[] pool)
    {
        var remaining = NewLabel(_canvas, "Remaining");
        var box = _canvas.Child("CongratulationsBox").Size(600, 400).Hidden();
        var boxText = NewLabel(box, "Text");
        var picture = box.Child("Picture").Size(200, 200).Image((Sprite?)null).Get<Image>();
        // The sprites draw nothing: the tests compare them by reference to see which picture was
        // put up.
        var coin = new Sprite("coin", 4, 4, _ => { });
        var pictures = pool.Select(name => new Sprite(name, 4, 4, _ => { })).ToArray();
        // Makes a button called "Pool" plus the name, with a child overlay bearing the bare name,
        // and keeps the overlay. Transform.Find reaches it as a direct child of the button.
        var overlays = pool.Select(name => (GameObject?)_canvas.Child("Pool" + name).Size(120, 120).Image((Sprite?)null, Color.White).Button()
            .With(name, o => o.Size(120, 120).Image((Sprite?)null, Color.Clear)).Transform.Find(name)!.GameObject).ToArray();
        // The pool overlays carry no caller that would shut their buttons, so this is done by
        // hand.
        foreach (var overlay in overlays) overlay!.Transform.Parent!.GameObject.GetComponent<Button>()!.Enabled = false;
        // A second object for each dress, under a name of its own; giving a dress stores its key
        // under both names.
        var twins = pool.Select(name => (GameObject?)_canvas.Child(name + "Twin").GameObject).ToArray();
        // The three arrays go by the same index: overlay, twin and picture number i belong to one
        // dress, so they must keep the order of the pool.
        var video = Lock(RandomDressUnlock, "SurpriseDressLock", v =>
        {
            v.NumberofVideo = needed;
            v.VideoText = remaining;
            v.CongratulationsBox = box.GameObject;
            v.CongratulationsBoxText = boxText;
            v.RewardImageDisplay = picture;
            v.CoinPrice = coin;
            v.Lockiteminnerobject = overlays;
            v.Lockitem = twins;
            v.LockItemImages = pictures;
        });
        return new RandomDress(video, remaining, box.GameObject, boxText, picture, coin, pictures);
    }

    [Fact]
    public void The_first_three_random_dress_videos_pay_100_coins_each_and_the_needed_count_opens_a_dress_of_the_pool()
    {
        var dress = RandomDressLock(5, "LehengaVideoLock", "SariVideoLock");
        Assert.Equal("0/5", dress.Remaining.Text);

        // Videos 1, 2 and 3 bring the coins to 100, 200 and 300, and both the label and
        // WatchVideoValue count along.
        for (int v = 1; v <= 3; v++)
        {
            Watch(dress.Video);
            Assert.Equal(100 * v, PlayerKeys.TotalCoins.Get());
            Assert.Equal($"{v}/5", dress.Remaining.Text);
            Assert.Equal(v, PlayerKeys.WatchVideoValue.Get());
        }
        Assert.True(Log.Contains("Intestial call"));
        Assert.True(dress.Box.ActiveSelf);
        Assert.Equal("You Got 100 Gems", dress.BoxText.Text);
        Assert.Same(dress.Coin, dress.Picture.Sprite);
        Assert.True(dress.Picture.PreserveAspect);

        Watch(dress.Video);
        // The fourth video of a round pays no coins and is short of the five, so it only moves the
        // count.
        Assert.Equal(300, PlayerKeys.TotalCoins.Get());
        Assert.Equal("4/5", dress.Remaining.Text);
        Assert.Equal(0, PlayerKeys.LockKey("LehengaVideoLock").Get());

        Watch(dress.Video);
        Assert.Equal(300, PlayerKeys.TotalCoins.Get());
        // The fifth opens the first dress and its twin and leaves the second dress locked.
        Assert.Equal((1, 1, 0), (PlayerKeys.LockKey("LehengaVideoLock").Get(), PlayerKeys.LockKey("LehengaVideoLockTwin").Get(),
            PlayerKeys.LockKey("SariVideoLock").Get()));
        Assert.True(Log.Contains("LehengaVideoLockvaluee"));
        Assert.True(PoolItemWorks("LehengaVideoLock"));
        Assert.False(PoolItemWorks("SariVideoLock"));
        // Passes whether the overlay was destroyed or merely hidden, since a null from Find does
        // not match the pattern either.
        Assert.False(GameObject.Find("LehengaVideoLock") is { ActiveInHierarchy: true });
        Assert.Same(dress.Pictures[0], dress.Picture.Sprite);
        // With the dress given, the next round needs 2 videos instead of 5, and its count starts
        // from 0.
        Assert.Equal((2, 0), (PlayerKeys.NumberofVideo.Get(0), PlayerKeys.WatchVideoValue.Get()));
        Assert.Equal("0/2", dress.Remaining.Text);

        // From now on two videos make a dress, and the second of them says so.
        Watch(dress.Video);
        Watch(dress.Video);
        // The count has started over, so both videos are among the first three again and pay: 300
        // + 2 × 100 = 500.
        Assert.Equal(500, PlayerKeys.TotalCoins.Get());
        Assert.Equal(1, PlayerKeys.LockKey("SariVideoLock").Get());
        // Here the needed video also pays coins, so the text names both; the fifth video of the
        // first round gave a dress alone.
        Assert.Equal("You Got 100 Gems And Dress", dress.BoxText.Text);
        Assert.Same(dress.Pictures[1], dress.Picture.Sprite);
    }

    [Fact]
    public void With_every_dress_of_the_pool_open_the_needed_count_only_starts_the_count_again()
    {
        // Stored before the lock is built, so the pool has nothing left to give from the start.
        PlayerKeys.LockKey("LehengaVideoLock").Set(1);
        var dress = RandomDressLock(2, "LehengaVideoLock");

        Watch(dress.Video);
        Watch(dress.Video);

        Assert.Equal(200, PlayerKeys.TotalCoins.Get());
        Assert.Equal("0/2", dress.Remaining.Text);
        // The label would read "0/2" either way, as 2 was already needed; the missing key is what
        // shows that no new round was set.
        Assert.False(PlayerKeys.NumberofVideo.Exists);
        Assert.Equal(0, PlayerKeys.LockKey("LehengaVideoLockTwin").Get());
        Assert.Equal("You Got 100 Gems", dress.BoxText.Text);
        Assert.True(dress.Box.ActiveSelf);
    }

    [Fact]
    public void A_pool_entry_whose_lock_is_gone_is_passed_over_and_the_next_locked_dress_is_given()
    {
        var dress = RandomDressLock(1, "LehengaVideoLock", "SariVideoLock");
        // Destroys the overlay after its array was handed over, so the lock still has an entry for
        // it, now a dead object.
        Component.Destroy(GameObject.Find("LehengaVideoLock"));

        Watch(dress.Video);

        Assert.Equal((0, 1), (PlayerKeys.LockKey("LehengaVideoLock").Get(), PlayerKeys.LockKey("SariVideoLock").Get()));
        // The picture follows the dress that was given, entry 1, and not the first entry that was
        // tried.
        Assert.Same(dress.Pictures[1], dress.Picture.Sprite);
    }

    /// <summary>
    /// Two rows are online with nothing to load, two are offline with ads set to be ready; each
    /// pair covers a rewarded video and the random dress's interstitial.
    /// </summary>
    [Theory]
    [InlineData(PremanentUnlock, "none", true)]
    [InlineData(RandomDressUnlock, "none", true)]
    [InlineData(PremanentUnlock, "ready", false)]
    [InlineData(RandomDressUnlock, "ready", false)]
    public void With_no_video_to_play_the_player_is_told_the_item_stays_locked_and_the_lock_can_be_tapped_again(RewardedVideoType way, string fill, bool online)
    {
        // Comes before Lock, which starts the ad service and lets it load.
        if (!online) _world.Platform.Reachability = NetworkReachability.NotReachable;
        Settings.Set("ads.fill", fill);
        var gloves = Lock(way);

        Tap(gloves);
        // As long as a whole video, so a reward given by mistake would have arrived before the
        // checks.
        Host.Advance(VideoSeconds);

        Assert.Null(Network.Current);
        // Single insists on exactly one toast, and its text has to tell a missing network from a
        // missing video.
        Assert.Equal(online ? DestroyableRewardedAdCaller_CB.VideoFailedToast : RewardVideoAdCaller_CB.NoNetworkToast, Assert.Single(_world.Platform.Toasts).Text);
        Assert.True(Log.Contains("Clicked"));
        Assert.False(gloves.ItemWorks);
        Assert.True(gloves.LockShows);
        Assert.False(AssignAdIds_CB.VideoPause);
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());

        // Once there is a video, the same lock plays it.
        _world.Platform.Reachability = NetworkReachability.LocalArea;
        Network.Fill = AdFill.Ready;
        Network.RewardedVideo.Load();
        // Both kinds are loaded, because the random dress plays an interstitial and the permanent
        // unlock a rewarded video.
        Network.Interstitial.Load();
        Host.Advance(1f);
        Watch(gloves);
        // One video shows different results: the random dress pays its first 100 coins and its own
        // item stays shut, while the permanent unlock opens the item.
        Assert.True(way == RandomDressUnlock ? PlayerKeys.TotalCoins.Get() == 100 : gloves.ItemWorks);
    }
}
