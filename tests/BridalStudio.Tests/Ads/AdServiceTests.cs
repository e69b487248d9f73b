/*
 * Tests the ad service from its public calls down to the simulated network: which callbacks run
 * and in what order, when the pause flag rises and clears, and when the next ad loads.
 * StartService builds the service, picks a fill and lets one second pass; the tests then show ads
 * and advance the headless host to points just before or after a timer ends. Callbacks are checked
 * through one shared list of calls, and the network's slots and current ad supply the rest.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Tests.Ads;

public sealed class AdServiceTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Both recorders write to this one list, each under its own prefix, so a test can compare the
    /// order of calls across the two callbacks.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly RewardRecorder _reward;
    private readonly RewardRecorder _before;

    public AdServiceTests()
    {
        _reward = new RewardRecorder(_calls, "reward");
        _before = new RewardRecorder(_calls, "before");
    }

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private static SimulatedAdNetwork Network => SimulatedAdNetwork.Instance!;

    private static InitializeIronSource_CB Service => InitializeIronSource_CB.instance!;

    /// <summary>Starts the ad service and lets its first ads load.</summary>
    private void StartService(AdFill fill = AdFill.Ready)
    {
        // Build comes first because Network reads the static instance it creates. The fill is set
        // before the clock moves, so the first loads finish under it.
        AdServiceBuilder.Build();
        Network.Fill = fill;
        Host.Advance(1f);
    }

    /// <summary>
    /// With false, the reward arrives as the 5 s run out and the close notice follows on closing.
    /// With true, closing comes first and the reward follows within the 3 s advance. That wait
    /// would also reveal a callback made twice.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "reward.GiveReward", "before.GiveBeforeReward" })]
    [InlineData(true, new[] { "before.GiveBeforeReward", "reward.GiveReward" })]
    public void A_watched_video_calls_each_callback_once_whichever_notice_comes_first(bool rewardAfterClose, string[] expected)
    {
        StartService();
        Network.RewardAfterClose = rewardAfterClose;
        Network.AutoClose = false;

        Service.ShowIronRewarded(_reward, _before);
        Assert.True(AssignAdIds_CB.VideoPause);
        Assert.True(GameConstants.addWatched);
        Assert.Equal("Reward in 5", Network.Current!.CountdownText);
        Host.Advance(5.1f);
        Assert.Equal("Reward earned", Network.Current!.CountdownText);
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        Host.Advance(3f);

        Assert.Equal(expected, _calls);
        Assert.Null(Network.Current);
    }

    [Fact]
    public void The_pause_flag_clears_two_seconds_after_the_reward_and_the_next_video_loads()
    {
        StartService();
        Network.AutoClose = false;
        Service.ShowIronRewarded(_reward, _before);
        Host.Advance(5.05f);
        Assert.Equal(new[] { "reward.GiveReward" }, _calls);

        // The reward falls at 5 s, so the flag is due to clear at 7 s. This step reaches 6.95 s,
        // where it is still set, and the next reaches 7.15 s, where it is clear.
        Host.Advance(1.9f);
        Assert.True(AssignAdIds_CB.VideoPause);
        Host.Advance(0.2f);
        Assert.False(AssignAdIds_CB.VideoPause);

        SimulatedAdNetwork.CloseCurrentAd();
        // Closing is what starts the next load; until it finishes the slot has no video to offer.
        Assert.Equal(AdState.Loading, Network.RewardedVideo.State);
        Host.Advance(1f);
        Assert.True(Service.HasRewardedVideo());
    }

    [Fact]
    public void Closing_a_video_early_earns_nothing_but_the_close()
    {
        StartService();
        Service.ShowIronRewarded(_reward, _before);
        Host.Advance(2f);
        SimulatedAdNetwork.CloseCurrentAd();
        // Six more seconds run well past the moment the full video would have paid out, so a
        // reward timer left running after the early close would show up in the calls.
        Host.Advance(6f);
        Assert.Equal(new[] { "before.GiveBeforeReward" }, _calls);
        Assert.False(AssignAdIds_CB.VideoPause);
    }

    [Fact]
    public void A_played_out_video_under_the_headless_host_closes_by_itself()
    {
        StartService();
        Service.ShowIronRewarded(_reward, _before);
        // AutoClose is left as the headless host has it. Six seconds cover the 5 s video and the
        // automatic close after it.
        Host.Advance(6f);
        Assert.Null(Network.Current);
        Assert.Equal(new[] { "reward.GiveReward", "before.GiveBeforeReward" }, _calls);
    }

    [Fact]
    public void With_no_video_ready_nothing_is_called_back_and_one_is_requested()
    {
        StartService(AdFill.None);
        Host.Advance(1f);
        Assert.Equal(AdState.Failed, Network.RewardedVideo.State);

        Service.ShowIronRewarded(_reward, _before);
        // Asking for a video when none is ready turns the failed slot back to Loading. The request
        // itself is dropped: no flag is set now and no callback follows in the next 8 s.
        Assert.Equal(AdState.Loading, Network.RewardedVideo.State);
        Assert.False(AssignAdIds_CB.VideoPause);
        Assert.False(GameConstants.addWatched);

        Service.ShowIronInter(_reward);
        Assert.Equal(AdState.Loading, Network.Interstitial.State);
        Host.Advance(8f);
        Assert.Empty(_calls);
        Assert.Null(Network.Current);
    }

    [Fact]
    public void A_failed_show_calls_nothing_and_leaves_no_pause_behind()
    {
        StartService(AdFill.Fail);
        // Under the Fail fill ads do load, and it is the show that fails. This case therefore gets
        // past the readiness check that stops the no-fill one.
        Assert.True(Service.HasRewardedVideo());
        Service.ShowIronRewarded(_reward, _before);
        Service.ShowIronInter(_reward);
        Host.Advance(8f);
        Assert.Empty(_calls);
        Assert.False(AssignAdIds_CB.VideoPause);
        Assert.Null(Network.Current);
    }

    [Fact]
    public void A_closed_interstitial_rewards_once_loads_the_next_and_clears_the_pause_later()
    {
        StartService();
        Network.AutoClose = false;
        Assert.True(Service.HasIronSourceInter());
        Service.ShowIronInter(_reward);
        Assert.True(AssignAdIds_CB.VideoPause);
        Assert.Equal("", Network.Current!.CloseText);
        Host.Advance(3.1f);
        Assert.Equal("Close", Network.Current!.CloseText);

        SimulatedAdNetwork.CloseCurrentAd();
        // The second close finds no current ad and must not reward again.
        SimulatedAdNetwork.CloseCurrentAd();
        Assert.Equal(new[] { "reward.GiveReward" }, _calls);
        Assert.False(Service.HasIronSourceInter());
        // The flag clears 2 s after the close. One second on, the next interstitial is already
        // loaded while the flag is still set; at 2.1 s it is clear.
        Host.Advance(1f);
        Assert.True(Service.HasIronSourceInter());
        Assert.True(AssignAdIds_CB.VideoPause);
        Host.Advance(1.1f);
        Assert.False(AssignAdIds_CB.VideoPause);
    }

    /// <summary>
    /// Records the placement and flag it is handed and shows nothing, so an ad appearing while it
    /// is installed must have come from somewhere else.
    /// </summary>
    private sealed class PlacementCaller : IAdsCaller
    {
        public readonly List<(Adspref, bool)> Asked = new();

        public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne) => Asked.Add((adspref, tempOneToOne));
    }

    [Fact]
    public void Interstitial_requests_go_to_the_placement_logic_once_it_is_set()
    {
        StartService();
        var front = AssignAdIds_CB.instance!;
        // The service's own caller shows it once the connectivity check has answered.
        front.CallInterstitialAd(Adspref.GameEnd, false);
        Host.Advance(0.1f);
        Assert.Same(Network.Interstitial, Network.Current);
        // The first ad is ended before the caller is replaced; otherwise the final check for no
        // current ad could not tell the two requests apart.
        SimulatedAdNetwork.FinishCurrentAd();

        var caller = new PlacementCaller();
        front.adCaller = caller;
        Host.Advance(1f);
        front.CallInterstitialAd(Adspref.Selection, false);
        Assert.Equal(new[] { (Adspref.Selection, false) }, caller.Asked);
        Assert.Null(Network.Current);
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_hides_on_request()
    {
        AdServiceBuilder.Build();
        // A single frame is too short for the banner to load, so ShowBanner meets a loading slot
        // and the banner appears by itself once the load ends. Hiding returns the slot to Ready,
        // not to unloaded, which is why the second ShowBanner takes effect without a wait.
        Host.Frame();
        var front = AssignAdIds_CB.instance!;
        front.ShowBanner();
        Assert.Equal(AdState.Loading, Network.Banner.State);
        Host.Advance(0.6f);
        Assert.Equal(AdState.Showing, Network.Banner.State);
        front.HideBanner();
        Assert.Equal(AdState.Ready, Network.Banner.State);
        front.ShowBanner();
        Assert.Equal(AdState.Showing, Network.Banner.State);
    }

    [Fact]
    public void The_service_survives_scene_loads_and_is_built_once()
    {
        var service = AdServiceBuilder.Build();
        SceneManager.Register("Next", _ => new GameObject("Thing"));
        Host.Load("Next");
        // Building again after a scene change hands back the same service, and the search below
        // confirms that no second front object was left in the world.
        Assert.Same(service, AdServiceBuilder.Build());
        Assert.NotNull(InitializeIronSource_CB.instance);
        Assert.Single(GameObject.FindObjectsOfType<AssignAdIds_CB>());
    }
}
