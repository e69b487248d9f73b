/*
 * Plays the wardrobe mode through ClosetPlayer, which taps grids and buttons in a headless game,
 * and reads back layers, panels and saved keys. The constructor opens the closet, so a test starts
 * inside it, and one that needs other coins, locks or language sets the keys and opens it again.
 * The tests cover trying on, the offers a locked item makes, surprise looks, sounds loaded in the
 * background and the ways home. Locks and coins live in PlayerKeys, which is why a purchase here
 * also shows in the free studio.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The wardrobe mode: trying items on, locks, the surprise look and the way back to the hub.</summary>
public sealed class ClosedClothesTests : IDisposable
{
    private readonly ClosetPlayer _player = new();

    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets its own world with
    /// the closet already open.
    /// </summary>
    public ClosedClothesTests() => _player.Open();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Picks by the catalogue's lock kind, not by what the player has opened. It throws if the
    /// category has no such item, so a catalogue change shows up here first.
    /// </summary>
    private static WardrobeItem FirstLocked(WardrobeCategory category, LockKind kind) =>
        WardrobeCatalogue.Of(category).First(i => i.Lock == kind);

    private static WardrobeItem LastFree(WardrobeCategory category) => WardrobeCatalogue.Of(category).Last(i => i.Lock == LockKind.None);

    /// <summary>
    /// Taken from the studio's own table of categories, so a category added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<WardrobeCategory> GridCategories() => new(StudioScene.CategoryNumbers.Keys);

    [Theory]
    [MemberData(nameof(GridCategories))]
    public void Every_category_of_both_groups_opens_its_grid_and_a_free_item_goes_on(WardrobeCategory category)
    {
        var item = LastFree(category);

        _player.Wear(category, item.Index);

        Assert.True(_player.Showing(WardrobePaths.Key(category) + "Grid"));
        Assert.Equal(item.WornPath, _player.LayerSprite(CharacterLayers.For(category)!.Name));
        Assert.Equal(item.Index, _player.Closet.WornItem(category));
    }

    /// <summary>
    /// Wears four pieces, waits, and checks that coins, counters and panels are as they would be
    /// without a judgement.
    /// </summary>
    [Fact]
    public void Trying_on_is_free_and_nothing_is_judged()
    {
        PlayerKeys.TotalCoins.Set(40);
        _player.Wear(Dress, 2).Wear(Hair, 2).Wear(Necklace, 1).Wear(Lipstick, 1);
        // Gives a delayed judgement or payment three seconds to turn up before its absence is
        // checked.
        _player.Host.Advance(3f);

        Assert.Equal(40, PlayerKeys.TotalCoins.Get());
        Assert.Equal(0, PlayerKeys.LevelPlayed.Get());
        // Exists is stricter than reading a zero: these keys must not have been written at all.
        Assert.False(PlayerKeys.EarnedCoins.Exists || PlayerKeys.TotalNoLevels.Exists);
        Assert.False(_player.Showing("DoneBtn"));
        Assert.Null(GameObject.Find("Congo"));
        Assert.Null(GameObject.Find("FailedPanel"));
    }

    [Theory]
    [InlineData(Dress, LockKind.Coins)]
    [InlineData(Necklace, LockKind.Video)]
    [InlineData(Shoes, LockKind.Coins)]
    public void A_locked_item_shows_its_lock_and_price_and_stays_off_when_tapped(WardrobeCategory category, LockKind kind)
    {
        var item = FirstLocked(category, kind);
        _player.OpenCategory(category);
        var button = _player.ItemButton(category, item.Index);
        // The lock object in the grid carries the item's LockKey as its name, the same string that
        // names the saved key, so renaming one breaks the other.
        var lockObject = button.Transform.Find(item.LockKey)!.GameObject;
        string price = lockObject.Transform.Find("Price/Text")!.GameObject.GetComponent<Label>()!.Text;

        _player.Wear(category, item.Index);

        Assert.True(lockObject.ActiveSelf);
        Assert.NotNull(lockObject.Transform.Find("Padlock"));
        // A coin lock shows the bare number, a video lock a word in the current language.
        Assert.Equal(kind == LockKind.Coins ? item.Price.ToString() : LanguageHandler.GetCurrentLanguageText(ClosedClothesScene.VideoText), price);
        // WornItem gives 0 when nothing from the category is worn.
        Assert.Equal(0, _player.Closet.WornItem(category));
        if (kind == LockKind.Coins)
        {
            // A coin-locked item is offered for its price instead.
            Assert.True(_player.Showing("BuyPanel"));
            string offer = StudioPlayer.Find("BuyPanel").Transform.Find("Content/Text")!.GameObject.GetComponent<Label>()!.Text;
            Assert.Contains(item.Name, offer);
            Assert.Contains(item.Price.ToString(), offer);
            return;
        }
        // A video-locked item is offered for a video instead.
        Assert.True(_player.Showing("VideoPanel"));
        Assert.Contains(item.Name, StudioPlayer.Find("VideoPanel").Transform.Find("Content/Text")!.GameObject.GetComponent<Label>()!.Text);
        Assert.False(_player.Showing("BuyPanel"));
        Assert.Empty(_player.World.Platform.Toasts);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: one coin short is refused, and exactly the
    /// price is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_closet_sells_a_locked_item_for_its_price_and_it_is_open_in_every_studio(int spare, bool bought)
    {
        var item = FirstLocked(Dress, LockKind.Coins);
        PlayerKeys.TotalCoins.Set(item.Price + spare);
        // Tapping a coin-locked item through Wear does not put it on but opens the BuyPanel that
        // the next tap needs.
        _player.Open().Wear(Dress, item.Index);

        _player.Tap("BuyBtn");

        Assert.False(_player.Showing("BuyPanel"));
        // A refusal takes nothing, so the wallet still holds the price less one.
        Assert.Equal(bought ? 0 : item.Price - 1, PlayerKeys.TotalCoins.Get());
        Assert.Equal(bought ? 1 : 0, PlayerKeys.LockKey(item.LockKey).Get());
        Assert.Equal(!bought, _player.Showing("NeedMoreCoinsPanle"));
        if (!bought) Assert.Equal("You need 1 more coin.", Player.Find("NeedMoreCoinsPanle").Transform.Find("Content/Shortfall")!.GameObject.GetComponent<Label>()!.Text);
        // The wardrobe has no coin grant, so its notice offers no video for coins.
        if (!bought) Assert.False(Player.Find("NeedMoreCoinsPanle").Transform.Find("Content/WatchForCoins")!.GameObject.ActiveSelf);
        // A refusal gives one vibration of 50, a purchase none.
        Assert.Equal(bought ? [] : new[] { 50 }, _player.World.Platform.Vibrations);
        // The bought item goes on at once, without a second tap in the grid.
        Assert.Equal(bought ? item.Index : 0, _player.Closet.WornItem(Dress));
        Assert.Equal(!bought, _player.ItemButton(Dress, item.Index).Transform.Find(item.LockKey)!.GameObject.ActiveSelf);
        if (!bought) return;

        // Opens the free studio in the same world, so the open lock must come from the saved key
        // and not from the closet's own state.
        _player.Open(StudioScene.FreeMode);
        var studioLock = _player.ItemButton(Dress, item.Index).Transform.Find(item.LockKey)!.GameObject;
        Assert.False(studioLock.ActiveSelf);
        Assert.True(_player.ItemButton(Dress, item.Index).GetComponent<Button>()!.Enabled);
    }

    [Fact]
    public void Closing_the_offer_buys_nothing()
    {
        var item = FirstLocked(Shoes, LockKind.Coins);
        PlayerKeys.TotalCoins.Set(1000);
        _player.Open().Wear(Shoes, item.Index);

        // The full path picks the offer's own button, since the saved looks panel is closed by a
        // CloseBtn too.
        _player.Tap("Canvas/BuyPanel/Content/CloseBtn");

        Assert.False(_player.Showing("BuyPanel"));
        Assert.Equal(1000, PlayerKeys.TotalCoins.Get());
        Assert.Equal(0, PlayerKeys.LockKey(item.LockKey).Get());
        Assert.Equal(0, _player.Closet.WornItem(Shoes));
    }

    [Theory]
    [InlineData(LanguageHandler.Urdu, Dress, 4, "زعفرانی تہہ دار لہنگا")]
    [InlineData(LanguageHandler.Hindi, Necklace, 5, "मोतियों की लड़ियाँ")]
    public void A_locked_item_is_named_in_the_players_language(int language, WardrobeCategory category, int n, string name)
    {
        // The language is set before the closet is opened again, so that its texts are built in
        // it.
        PlayerKeys.Language.Set(language);
        _player.Open();
        var item = WardrobeCatalogue.Item(category, n)!;
        // Guards the test's own premise: an item without a lock would simply go on and open no
        // panel to read.
        Assert.NotEqual(LockKind.None, item.Lock);

        _player.Wear(category, item.Index);

        // A coin item is offered for sale, a video item for a video: either way, by its own name.
        string said = StudioPlayer.Find(item.Lock == LockKind.Coins ? "BuyPanel" : "VideoPanel").Transform.Find("Content/Text")!.GameObject.GetComponent<Label>()!.Text;
        // Both checks are needed: the translated name has to be there, and the catalogue's own
        // Name must not stand beside it.
        Assert.Contains(name, said);
        Assert.DoesNotContain(item.Name, said);
    }

    [Fact]
    public void An_item_opened_for_good_shows_no_lock_and_goes_on()
    {
        var item = FirstLocked(Crown, LockKind.Coins);
        // A saved 1 marks the lock as open. It is set before the second Open, because the
        // constructor has already built a closet without it.
        PlayerKeys.LockKey(item.LockKey).Set(1);
        _player.Open();

        _player.Wear(Crown, item.Index);

        // The lock object stays in the grid when its item is open and is merely inactive, so Find
        // still returns it.
        Assert.False(_player.ItemButton(Crown, item.Index).Transform.Find(item.LockKey)!.GameObject.ActiveSelf);
        Assert.Equal(item.Index, _player.Closet.WornItem(Crown));
    }

    /// <summary>
    /// Checks each of 25 surprise looks for completeness and open locks, and collects which outfit
    /// was chosen to see that none is left out.
    /// </summary>
    [Fact]
    public void Surprise_me_dresses_her_in_a_complete_look_of_unlocked_items_every_time()
    {
        var outfits = new HashSet<WardrobeCategory>();
        for (int round = 0; round < 25; round++)
        {
            _player.SurpriseMe();
            var look = _player.Closet.CurrentLook();

            // Assert.Single fails on no outfit as well as on two worn together, and returns the
            // one it found.
            var outfit = Assert.Single(ClosedClothes.Outfits, c => look[c] > 0);
            outfits.Add(outfit);
            Assert.All(ClosedClothes.CompletingPieces, c => Assert.True(look[c] > 0, $"{c} is missing in {look.Format()}"));
            Assert.All(look.Items, pair => Assert.True(WardrobeLocks.IsUnlocked(pair.Key, pair.Value), $"{pair.Key} {pair.Value} is locked"));
            // With an outfit and hair from the wardrobe on, the layers she wears underneath by
            // default must be empty, or they would show through.
            Assert.Null(_player.LayerSprite("DefaultDress"));
            Assert.Null(_player.LayerSprite("OldHair"));
        }
        // Passes when each outfit has come up at least once in the 25 rounds, so a much longer
        // list of outfits would need more rounds.
        Assert.Equal(ClosedClothes.Outfits.Count, outfits.Count);
    }

    [Fact]
    public void Surprise_me_keeps_the_skin_tone_the_player_chose()
    {
        _player.Wear(SkinTone, 5);

        for (int round = 0; round < 5; round++) _player.SurpriseMe();

        Assert.Equal(5, _player.Closet.WornItem(SkinTone));
    }

    [Fact]
    public void The_same_seed_gives_the_same_surprise()
    {
        string Surprise(int seed)
        {
            // Each call builds and disposes a world of its own, so the seed is the one thing that
            // differs between runs.
            using var player = new ClosetPlayer(new RuntimeOptions { Headless = true, Seed = seed });
            // Two surprises in a row also compare how the random sequence goes on, not just its
            // first draw.
            player.Open().SurpriseMe().SurpriseMe();
            return player.Look;
        }
        // Closes the world from the constructor before others are made. The framework disposes the
        // player again after the test, which ClosetPlayer's flag turns into nothing.
        _player.Dispose();

        Assert.Equal(Surprise(7), Surprise(7));
        Assert.NotEqual(Surprise(7), Surprise(8));
    }

    /// <summary>
    /// Taps once more than there are open mangalsutras. With three open, the worn items must be
    /// first, second, third and first again, in the order Unlocked gives them.
    /// </summary>
    [Fact]
    public void The_mangalsutra_button_cycles_through_the_unlocked_mangalsutras_only()
    {
        var open = WardrobeLocks.Unlocked(Mangalsutra);
        var worn = new List<int>();
        for (int tap = 0; tap < open.Count + 1; tap++)
        {
            _player.OpenCategory(DressUp.MangalsutraButton);
            worn.Add(_player.Closet.WornItem(Mangalsutra));
        }
        Assert.Equal(open.Append(open[0]), worn);
    }

    [Fact]
    public void The_closet_music_and_tap_sounds_arrive_from_the_background_without_holding_a_frame()
    {
        var studio = _player.Studio;
        // Loading runs in real time on another thread, so the loop sleeps 5 ms between frames, up
        // to 2000 times or about ten seconds. If the clip does not come, the checks below fail.
        for (int i = 0; i < 2000 && studio.GameMusic!.Clip == null; i++)
        {
            Thread.Sleep(5);
            _player.Host.Frame();
        }

        Assert.Equal("music/selection", studio.GameMusic!.Clip!.Name);
        Assert.True(studio.GameMusic.IsPlaying && studio.GameMusic.Loop);
        Assert.Equal(BridalStudio.Game.Audio.SoundKit.Clicks.Count, studio.SoundsArray.Length);
        Assert.Equal(BridalStudio.Game.Audio.SoundKit.Tasks.Count, studio.TaskArray.Length);
        Assert.NotNull(studio.CloseSound!.Clip);
    }

    [Fact]
    public void The_back_key_closes_the_saved_looks_first_then_goes_home()
    {
        _player.OpenLooks();

        _player.PressBack();
        Assert.False(_player.Showing("LooksPanel"));
        Assert.Equal(ClosedClothesScene.Name, SceneManager.ActiveScene.Name);

        _player.PressBack();
        // The hub loads in the background, so it takes a few frames before it is the active scene.
        _player.Host.Frames(3);
        Assert.Equal(DressUp.SelectionSceneName, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("BuyPanel")]
    [InlineData("NeedMoreCoinsPanle")]
    [InlineData("VideoPanel")]
    public void The_back_key_closes_an_open_offer_or_notice_first_then_goes_home(string panel)
    {
        // An empty wallet makes the tap on BuyBtn a refusal, which is how the notice panel is
        // reached.
        PlayerKeys.TotalCoins.Set(0);
        if (panel == "VideoPanel") _player.Wear(Necklace, FirstLocked(Necklace, LockKind.Video).Index);
        else _player.Wear(Shoes, FirstLocked(Shoes, LockKind.Coins).Index);
        if (panel == "NeedMoreCoinsPanle") _player.Tap("BuyBtn");
        Assert.True(_player.Showing(panel));

        // One press has to be enough for the notice as well: the offer it came from is already
        // closed, so the second press goes home.
        _player.PressBack();
        Assert.False(_player.Showing(panel));
        Assert.Equal(ClosedClothesScene.Name, SceneManager.ActiveScene.Name);

        _player.PressBack();
        _player.Host.Frames(3);
        Assert.Equal(DressUp.SelectionSceneName, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Presses Back in the middle of a video and checks that closet, offer and video are untouched,
    /// then lets the video end to see that its reward still arrives.
    /// </summary>
    [Fact]
    public void The_back_key_does_nothing_while_a_rewarded_video_plays_over_the_closet()
    {
        var item = FirstLocked(Necklace, LockKind.Video);
        // The moment the ad network takes to load its first video.
        _player.Host.Advance(1f);
        _player.Wear(Necklace, item.Index).Tap("WatchBtn");
        // Current holds the video being played. Without this check, the test could pass with no
        // video on screen.
        Assert.NotNull(Game.Ads.SimulatedAdNetwork.Instance!.Current);

        _player.PressBack();
        _player.Host.Frames(3);

        Assert.Equal(ClosedClothesScene.Name, SceneManager.ActiveScene.Name);
        Assert.True(_player.Showing("VideoPanel"));
        Assert.NotNull(Game.Ads.SimulatedAdNetwork.Instance!.Current);
        // The video plays on to its end and its reward opens the item.
        _player.Host.Advance(7f);
        Assert.Equal(1, PlayerKeys.LockKey(item.LockKey).Get());
        Assert.Equal(item.Index, _player.Closet.WornItem(Necklace));
    }

    [Fact]
    public void The_home_button_loads_the_hub_in_the_background()
    {
        _player.Tap("Homebtn");
        // Directly after the tap the closet is still the active scene, which shows that the load
        // does not happen inside the tap.
        Assert.Equal(ClosedClothesScene.Name, SceneManager.ActiveScene.Name);
        _player.Host.Frames(3);

        Assert.Equal(DressUp.SelectionSceneName, SceneManager.ActiveScene.Name);
    }
}
