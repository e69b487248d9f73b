/*
 * Drives the promotion card through a simulated player and platform, with a real local backend
 * supplying the content. Each test opens the hub, waits for the promotion to show, and opens the
 * card by tapping its entry. Results are read from the addresses the platform opened, its toasts,
 * the stored player keys and which buttons are showing. Switches and connectivity are set before
 * the card is opened when a test is about which buttons it offers.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Online;

namespace BridalStudio.Tests.Promo;

/// <summary>
/// The promotion card's outside links (the store page, all the maker's games, the website) and the one-time coin
/// reward for the maker's channel: what opens, what is refused, and what the player is told when nothing opens.
/// </summary>
public sealed class OutsideLinkTests
{
    private const string Card = "Canvas/" + MainSelectionScene.PromoWindowName + "/Content/";
    private const string NoNetwork = "No, Network Available";
    private const string CannotOpen = "This link cannot be opened here";

    [Fact]
    public void The_cards_links_open_their_pages_and_a_link_that_is_refused_or_cannot_open_says_so()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown().OpenCard();

        player.Tap(Card + "WebsiteBtn").Tap(Card + "AllGames");
        Assert.Equal([Settings.GetString("promo.websiteLink"), Settings.GetString("links.moreGames")], player.Platform.OpenedUrls);
        Assert.True(player.Logged("Goto The URL"));
        Assert.Empty(player.Platform.Toasts);

        // A system with no browser: the player is told, not left wondering.
        player.Platform.OpensUrls = false;
        // This failed attempt must not count as an opened address; the count of two checked
        // further down relies on that.
        player.Tap(Card + "WebsiteBtn");
        Assert.Equal((CannotOpen, ToastLength.Long), player.Platform.Toasts.Last());

        // A store page that is not a web page is never handed to the system.
        player.Platform.OpensUrls = true;
        Settings.Set(SelfCrossPromotionHandler.StorePageSetting, "market://details?id=");
        player.Tap(Card + "PlayBtn").Tap(Card + "PromoImage");
        Assert.Equal(2, player.Platform.OpenedUrls.Count);
        // One toast from the website tap without a browser, plus one each from the play button and
        // the picture, makes three.
        Assert.Equal(3, player.Platform.Toasts.Count(t => t == (CannotOpen, ToastLength.Long)));

        // Links can open again at this point, so the different message can only come from the lost
        // network.
        player.Platform.Reachability = NetworkReachability.NotReachable;
        player.Tap(Card + "WebsiteBtn");
        Assert.Equal((NoNetwork, ToastLength.Long), player.Platform.Toasts.Last());
        Assert.Equal(2, player.Platform.OpenedUrls.Count);
    }

    [Fact]
    public void The_channel_pays_its_500_coins_once_and_its_button_stays_away_after()
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();
        // Answers true for the channel's key and false for other keys, and is in place before the
        // card opens.
        RemoteSwitches.Source = key => key == RemoteSwitches.YoutubeKey;
        PlayerKeys.TotalCoins.Set(40);
        player.OpenCard();
        Assert.True(player.Showing(Card + "YoutubeBtn"));

        player.Tap(Card + "YoutubeBtn");
        // 40 + 500 = 540, and the key that records the claim becomes 1 with the same tap.
        Assert.Equal((540, 1), (PlayerKeys.TotalCoins.Get(), PlayerKeys.AccountSubcribed.Get()));
        Assert.Equal([Settings.GetString("promo.channelLink")], player.Platform.OpenedUrls);
        Assert.Equal("DressUp", AnalyticsLog.Last("Youtube Subscription clicked")!.Parameters["CoinsAdded"]);
        Assert.False(player.Showing(Card + "YoutubeBtn"));

        player.Tap(Card + "Close").OpenCard();
        Assert.False(player.Showing(Card + "YoutubeBtn"));
        player.Restart().OpenHub().UntilShown();
        // The switch is turned on again after the restart, so a hidden button shows that the claim
        // was remembered, not that the switch was off.
        RemoteSwitches.Source = key => key == RemoteSwitches.YoutubeKey;
        player.OpenCard();
        Assert.False(player.Showing(Card + "YoutubeBtn"));
        Assert.Equal(540, PlayerKeys.TotalCoins.Get());
    }

    /// <summary>
    /// The first case turns off only the switch, the second only the network, so each condition is
    /// shown to hide the button by itself.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_the_remote_switch_or_the_network_the_channel_button_is_hidden(bool youtube, bool online)
    {
        using var data = new TempDir();
        using var site = new TempDir();
        using var backend = StudioBackend.Start(site.Path, promoContent: true);
        // The first start is online in both cases, so the data folder holds a promotion before the
        // offline restart needs one.
        using var player = new PromoPlayer(data.Path, backend.DescriptorUrl).OpenHub().UntilShown();
        // Offline, the card comes from what the last start kept.
        if (!online) player.Restart(online: false).OpenHub().UntilShown();
        // Other keys get null, meaning no answer, rather than false.
        RemoteSwitches.Source = key => key == RemoteSwitches.YoutubeKey ? youtube : null;
        player.OpenCard();
        Assert.False(player.Showing(Card + "YoutubeBtn"));
        // The website button proves the card is open, so the missing channel button is not just a
        // closed card.
        Assert.True(player.Showing(Card + "WebsiteBtn"));
    }
}
