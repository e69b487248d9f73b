/*
 * Checks what a watch-video button tells its listeners when there is no network, when a video is
 * watched and when it is closed early. The constructor builds the ad service, puts the caller on a
 * button with a hidden popup, records both outcomes in _events and lets a second pass for the
 * first ads to load. Each test then calls the button and moves the clock.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Tests.Ads;

public sealed class RewardVideoAdCallerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<string> _events = new();
    private readonly RewardVideoAdCaller_CB _caller;
    private readonly GameObject _popup;

    public RewardVideoAdCallerTests()
    {
        AdServiceBuilder.Build();
        var button = new GameObject("WatchButton");
        _popup = new GameObject("Confirm");
        _popup.SetActive(false);
        _caller = button.AddComponent<RewardVideoAdCaller_CB>();
        _caller.confirmationPopup = _popup;
        _caller.OnWatchVideoSuccess.AddListener(() => _events.Add("success"));
        _caller.OnWatchVideoFailed.AddListener(() => _events.Add("failed"));
        _world.Host.Advance(1f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_network_the_player_gets_a_toast_and_no_video()
    {
        _world.Platform.Reachability = NetworkReachability.NotReachable;
        _caller.CallRewardedVideo();
        Assert.Equal(new[] { ("No, Network Available", ToastLength.Short) }, _world.Platform.Toasts);
        Assert.Equal(new[] { "failed" }, _events);
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
    }

    [Fact]
    public void A_watched_video_fires_success_once_and_hides_the_popup()
    {
        _caller.showPopup = true;
        _caller.CallRewardedVideo();
        Assert.True(_popup.ActiveSelf);
        // With showPopup on, the call only asks for confirmation; the video starts at
        // PlayRewardedVideo.
        Assert.Null(SimulatedAdNetwork.Instance!.Current);

        _caller.PlayRewardedVideo();
        // Long enough for the reward and for the video to close by itself.
        _world.Host.Advance(6f);
        Assert.Equal(new[] { "success" }, _events);
        Assert.False(_popup.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_fires_nothing()
    {
        _caller.CallRewardedVideo();
        _world.Host.Advance(1f);
        SimulatedAdNetwork.CloseCurrentAd();
        // Leaves time for a late callback, which would land in _events and fail the test.
        _world.Host.Advance(3f);
        Assert.Empty(_events);
    }
}
