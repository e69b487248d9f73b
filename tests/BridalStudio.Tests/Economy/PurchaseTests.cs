/*
 * Buys one dress by tapping its lock and checks the wallet, the saved lock key, the item's button
 * and the notice for a short wallet. Tests call OpenStudio first: it sets the coins and fills
 * _player, which the state properties and later taps read. The lock key doubles as the name of the
 * lock object under the item's button, so one string finds both the saved value and the visible
 * lock. The last test leaves the shop and checks the doubled earnings on the results screen.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;

namespace BridalStudio.Tests.Economy;

/// <summary>Buying a locked item in the free-mode studio with coins.</summary>
public sealed class PurchaseTests : IDisposable
{
    /// <summary>Dress 10 sells for 300 coins.</summary>
    private const int Dress = 10, Price = 300;

    /// <summary>
    /// Taken from the catalogue rather than written out, so it stays the key the studio itself uses
    /// for this dress.
    /// </summary>
    private static readonly string LockKey = WardrobeCatalogue.Item(WardrobeCategory.Dress, Dress)!.LockKey;

    private GameWorld _world = new();
    /// <summary>
    /// Null until a studio is opened; the properties below may be read only after that.
    /// </summary>
    private StudioPlayer? _player;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The coins are stored before the studio opens, so it starts with that wallet. It overwrites
    /// saved coins, so it does not suit a test of what a restart keeps.
    /// </summary>
    private StudioPlayer OpenStudio(int coins)
    {
        PlayerKeys.TotalCoins.Set(coins);
        _player = new StudioPlayer(_world, boughtEverything: false).Open();
        return _player;
    }

    private bool DressButtonWorks => _player!.ItemButton(WardrobeCategory.Dress, Dress).GetComponent<Button>()!.Enabled;

    private bool LockShows => _player!.ItemButton(WardrobeCategory.Dress, Dress).Transform.Find(LockKey)!.GameObject.ActiveSelf;

    /// <summary>
    /// One coin short, the exact price, and more than enough: 299 stays 299, 300 leaves 0, and 1000
    /// leaves 700.
    /// </summary>
    [Theory]
    [InlineData(299, false, 299)]
    [InlineData(300, true, 0)]
    [InlineData(1000, true, 700)]
    public void A_lock_sells_its_item_only_to_a_wallet_of_at_least_its_price(int coins, bool bought, int left)
    {
        OpenStudio(coins);
        Assert.True(LockShows);
        Assert.False(DressButtonWorks);

        _player!.TapLock(WardrobeCategory.Dress, Dress);

        Assert.Equal(left, PlayerKeys.TotalCoins.Get());
        Assert.Equal(bought ? 1 : 0, PlayerKeys.LockKey(LockKey).Get());
        Assert.Equal(bought, DressButtonWorks);
        Assert.Equal(!bought, LockShows);
        Assert.Equal(!bought, _player.Showing("NeedMoreCoinsPanle"));
        // Only the refusal vibrates, once for 50; a purchase must leave the list empty.
        Assert.Equal(bought ? [] : new[] { 50 }, _world.Platform.Vibrations);
    }

    [Theory]
    [InlineData("English", "You need 180 more coins.", "Watch: +500 coins")]
    [InlineData("اردو", "آپ کو 180 مزید سکے چاہئیں۔", "دیکھیں، 500 سکے پائیں")]
    public void A_short_wallet_is_told_the_coins_missing_and_a_video_for_coins_then_buys_the_item(string language, string said, string offer)
    {
        // Chosen before the studio opens, so that the notice is written in this language.
        _world.Platform.LanguageName = language;
        // The wallet holds 120 against a price of 300, which gives the 180 missing in the text.
        OpenStudio(Price - 180).TapLock(WardrobeCategory.Dress, Dress);
        Assert.Equal(said, Notice("Shortfall"));
        Assert.Equal(offer, Notice("WatchForCoins/Label"));

        _player!.Tap("WatchForCoins");
        _player.Host.Advance(7f);

        // 120 + 500 = 620 coins after the video; buying the dress for 300 then leaves 320, the 500
        // - 180 checked last.
        Assert.Equal(Price - 180 + 500, PlayerKeys.TotalCoins.Get());
        Assert.False(_player.Showing("NeedMoreCoinsPanle"));
        _player.TapLock(WardrobeCategory.Dress, Dress);
        Assert.Equal(1, PlayerKeys.LockKey(LockKey).Get());
        Assert.Equal(500 - 180, PlayerKeys.TotalCoins.Get());
    }

    private static string Notice(string path) =>
        StudioPlayer.Find("NeedMoreCoinsPanle").Transform.Find("Content/" + path)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void A_bought_item_is_open_at_the_next_start_and_can_be_worn()
    {
        OpenStudio(Price).TapLock(WardrobeCategory.Dress, Dress);
        _world = _world.Restart();
        // Built without OpenStudio, which would set the coins again and hide what the restart
        // kept.
        _player = new StudioPlayer(_world, boughtEverything: false).Open();

        Assert.False(LockShows);
        Assert.True(DressButtonWorks);
        _player.Wear(WardrobeCategory.Dress, Dress);
        Assert.Equal(WardrobeCatalogue.Item(WardrobeCategory.Dress, Dress)!.WornPath, _player.LayerSprite("Dress"));
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_lock_key_other_than_1_stays_locked(int stored)
    {
        // Written straight to the stored settings before the studio opens, since the lock's state
        // is decided from them. Just 1 means open; 2 counts as locked too.
        Prefs.SetInt(LockKey, stored);
        OpenStudio(0);
        Assert.True(LockShows);
        Assert.False(DressButtonWorks);
    }

    [Fact]
    public void Pressing_the_lock_of_an_item_already_bought_charges_nothing_more()
    {
        OpenStudio(1000).TapLock(WardrobeCategory.Dress, Dress);
        // Calls the lock's handler directly, because the purchase has hidden the lock. A second
        // charge would leave 400 instead of 700.
        _player!.Studio.GetComponent<Game.Economy.Locking>()!.LockedItems(_player.ItemButton(WardrobeCategory.Dress, Dress).Transform.Find(LockKey)!.GameObject, Price);
        Assert.Equal(700, PlayerKeys.TotalCoins.Get());
    }

    [Fact]
    public void The_results_double_button_pays_the_earned_coins_twice_once_after_its_video()
    {
        OpenStudio(10);
        var button = _player!.Studio.SemiFinalGrid!.Transform.Find("DoubleRewardbtn")!.GameObject;
        // The payout is worked out from this label, so its text stands in for a finished look that
        // earned 120.
        _player.Studio.EarningCoins!.Text = "120";
        var video = button.GetComponent<Game.Ads.RewardVideoAdCaller_CB>()!;
        // Raises the video's success twice without playing it. The first pays 2 × 120 on top of
        // 10, making 250; the second must find the reward spent.
        video.OnWatchVideoSuccess.Invoke();
        video.OnWatchVideoSuccess.Invoke();
        Assert.Equal(250, PlayerKeys.TotalCoins.Get());
        Assert.Equal("240", _player.Studio.EarningCoins.Text);
        Assert.False(button.GetComponent<Button>()!.Interactable);
    }
}
