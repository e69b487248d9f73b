/*
 * Plays the studio's rewarded interstitial against the simulated network and compares the
 * callbacks that come back, collected in _outcomes. Some tests deliver the network's notices by
 * hand, others let an ad run and close it, and the last follows the offer panel through to the
 * coins. OpenStudio comes first in each, because Manager and Network exist only once the studio is
 * open.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Ads.AdNotice;

namespace BridalStudio.Tests.Ads;

/// <summary>
/// The studio's rewarded interstitial as the network reports it back: its notices in every order, each show
/// answered by exactly one outcome from a later frame; no ad loaded; and the studio's offer paid or put away.
/// </summary>
public sealed class RewardedInterstitialTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;
    private readonly List<string> _outcomes = new();

    public RewardedInterstitialTests() => _player = new StudioPlayer(_world);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private static SimulatedAdNetwork Network => SimulatedAdNetwork.Instance!;

    /// <summary>
    /// Looked up in the scene at each use, so it fails before the studio is open.
    /// </summary>
    private static RVInterestitialManager Manager => RVInterestitialManager.InScene()!;

    /// <summary>Opens the studio with nobody to close the ads but the test, and lets the first one load.</summary>
    private void OpenStudio()
    {
        // Set before the studio opens; with automatic closing on, an ad could end by itself and
        // add a dismissal to the notices a test delivers.
        Settings.Set("ads.autoClose", false);
        _player.Open();
    }

    /// <summary>
    /// Each callback writes down its own word, so a second or a wrong outcome shows up in the list.
    /// </summary>
    private void Show() => Manager.showRewardedIntertitial(() => _outcomes.Add("completed"), () => _outcomes.Add("not completed"), () => _outcomes.Add("failed"));

    /// <summary>Notices separated by commas come in one frame; a bar lets a frame pass.</summary>
    [Theory]
    [InlineData("Presented,Rewarded,Dismissed", "completed")]
    [InlineData("Presented,Dismissed,Rewarded", "completed")]
    [InlineData("Rewarded,Presented,Paid,Dismissed", "completed")]
    [InlineData("Presented,Rewarded|Paid|Dismissed", "completed")]
    [InlineData("Presented,Dismissed", "not completed")]
    [InlineData("Presented,Paid,Dismissed,Paid", "not completed")]
    [InlineData("Presented,Dismissed|Rewarded", "not completed")]
    [InlineData("Presented,FailedToPresent", "")]
    [InlineData("FailedToPresent|Rewarded", "")]
    public void Every_order_of_the_networks_notices_gets_one_outcome_from_a_later_frame(string notices, string outcome)
    {
        OpenStudio();
        Assert.True(Manager.isRewardedIntertitialAvailable());
        Show();
        // Set as soon as the ad is shown, before any outcome is known.
        Assert.True(GameConstants.addWatched);
        Assert.Equal(AdKind.RewardedInterstitial, Network.Current?.Kind);

        // The frame is what decides. In "Presented,Dismissed,Rewarded" both notices are in before
        // the frame runs, so the ad is completed; in "Presented,Dismissed|Rewarded" the frame in
        // between has already settled it as not completed, and the late reward changes nothing.
        foreach (var frame in notices.Split('|'))
        {
            int before = _outcomes.Count;
            foreach (var notice in frame.Split(',')) Assert.True(Network.RewardedInterstitial.Deliver(Enum.Parse<AdNotice>(notice)));
            // The notices only set flags: nothing is called back inside them.
            Assert.Equal(before, _outcomes.Count);
            Host.Frame();
        }
        // Time for a second outcome to appear if there were one, and for the next ad to load after
        // a dismissal.
        Host.Advance(3f);

        // An empty outcome means that none of the three callbacks ran, as in the cases where the
        // ad fails to present.
        Assert.Equal(outcome.Length == 0 ? [] : new[] { outcome }, _outcomes);
        Assert.False(AssignAdIds_CB.VideoPause);
        // The simulated network tells of the presentation as the show starts.
        Assert.True(Log.Contains("Rewarded interstitial ad has presented."));
        Assert.Equal(notices.Contains("Dismissed"), Log.Contains("Rewarded interstitial ad has dismissed presentation."));
        Assert.Equal(notices.Contains("Paid"), Log.Contains("Rewarded interstitial ad has received a paid event."));
        Assert.Equal(notices.Contains("FailedToPresent"), Log.Contains("Rewarded interstitial ad has failed to present. Failed to present"));
        Assert.True(Log.Contains("Calling Rewarded Intertitial."));
        // A dismissed ad is followed by the next one.
        if (notices.Contains("Dismissed")) Assert.True(Manager.isRewardedIntertitialAvailable());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_played_to_its_end_is_completed_whenever_its_reward_is_reported(bool rewardAfterClose)
    {
        Settings.Set("ads.rewardAfterClose", rewardAfterClose);
        OpenStudio();
        Show();
        // Past the five seconds to the reward, so closing the ad now completes it. With
        // rewardAfterClose the reward arrives during the second that follows the close.
        Host.Advance(5.5f);
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        Host.Advance(1f);

        Assert.Equal(["completed"], _outcomes);
    }

    [Fact]
    public void With_no_ad_loaded_the_failure_comes_on_the_next_frame_and_a_load_starts()
    {
        Settings.Set("ads.fill", "none");
        OpenStudio();
        Assert.True(Log.Contains("Error adLoadCallback"));
        Assert.False(Manager.isRewardedIntertitialAvailable());

        Show();
        // The failure is held back until a frame has run, so a caller never hears of it inside its
        // own call to show.
        Assert.Empty(_outcomes);
        Assert.True(Log.Contains("rewardedInterstitialAd is Null"));
        Assert.Equal(AdState.Loading, Network.RewardedInterstitial.State);
        Assert.False(GameConstants.addWatched);
        Host.Frame();
        Assert.Equal(["failed"], _outcomes);

        // Once one loads, the next show plays it.
        Network.Fill = AdFill.Ready;
        Network.RewardedInterstitial.Load();
        Host.Advance(1f);
        Show();
        // A dismissal without a reward. The list must then hold one more entry, which shows that
        // the earlier failure is not reported twice.
        Network.RewardedInterstitial.Deliver(Dismissed);
        Host.Frame();
        Assert.Equal(["failed", "not completed"], _outcomes);
    }

    [Theory]
    [InlineData("ready", true, 50)]
    [InlineData("ready", false, 0)]
    [InlineData("none", false, 0)]
    public void The_studios_offer_pays_fifty_coins_for_a_completed_ad_and_goes_away_in_every_case(string fill, bool toTheEnd, int coins)
    {
        Settings.Set("ads.fill", fill);
        OpenStudio();
        // The fifth tap on the category brings up the offer.
        for (int i = 0; i < 5; i++) _player.Tap("Category" + Game.Scenes.StudioScene.CategoryNumbers[Game.Art.WardrobeCategory.Top]);
        Assert.True(_player.Showing("RVInterPanel"));
        // Just past the panel's timer, which starts the ad without the player pressing anything.
        Host.Advance(5.1f);
        Assert.True(Log.Contains("Action performed when timer reaches 0!"));

        if (fill == "ready")
        {
            Assert.NotNull(Network.Current);
            // The reward is due after five seconds: 5.1 s earns it, 1 s does not.
            Host.Advance(toTheEnd ? 5.1f : 1f);
            Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        }
        // The outcome is handed over in a later frame, so the panel and the coins are settled only
        // after this one.
        Host.Frame();

        Assert.False(_player.Showing("RVInterPanel"));
        Assert.Equal(coins, PlayerKeys.TotalCoins.Get());
        Assert.Same(Manager, RVInterestitialManager.InScene());
        // After the offer is gone the studio must still stand, with exactly one manager in it.
        Assert.Single(GameObject.FindObjectsOfType<RVInterestitialManager>());
        Assert.NotNull(DressUp.instance);
    }
}
