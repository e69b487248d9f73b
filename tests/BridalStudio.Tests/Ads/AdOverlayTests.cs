/*
 * Checks the ad overlay's objects and texts while ads are requested through the service and closed
 * by clicks on the overlay itself. The constructor builds the service on a fresh world with
 * automatic closing off, so a full-screen ad stays up until a test clicks Close. Tests then
 * advance the host's clock to a chosen point in the countdown and read the overlay from the
 * persistent scene.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;

namespace BridalStudio.Tests.Ads;

/// <summary>The ads as the player sees them: a full-screen overlay with its countdown and close button, and the banner.</summary>
public sealed class AdOverlayTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Fonts and art are registered before the service is built. AutoClose can only be set after
    /// Build, which creates the network instance, and the one-second advance lets the first ads
    /// load.
    /// </summary>
    public AdOverlayTests()
    {
        GameFonts.Register();
        UiArt.RegisterAll();
        AdServiceBuilder.Build();
        SimulatedAdNetwork.Instance!.AutoClose = false;
        _world.Host.Advance(1f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The overlay is looked up in the persistent scene, not the current one. Inactive objects are
    /// found too, which lets tests assert that a part is hidden.
    /// </summary>
    private static GameObject Overlay(string path) => SceneManager.PersistentScene.Find("AdOverlay/" + path)!;

    [Fact]
    public void Pressing_close_during_the_countdown_ends_the_video_without_its_reward()
    {
        var r = new RewardRecorder(_calls, "r");
        InitializeIronSource_CB.instance!.ShowIronRewarded(r, r);
        _world.Host.Advance(1.5f);
        Assert.True(Overlay("Fullscreen").ActiveInHierarchy);
        // The countdown rounds up: 1.5 s into a 5 s video leaves 3.5 s, shown as 4.
        Assert.Equal("Reward in 4", Overlay("Fullscreen/Card/Countdown").GetComponent<Label>()!.Text);
        Assert.False(Overlay("Fullscreen/Card/RewardMark").ActiveSelf);

        UiInput.Click(Overlay("Fullscreen/Close"));
        // One frame lets the overlay catch up with the closed ad before its active state is read.
        _world.Host.Frame();
        Assert.False(Overlay("Fullscreen").ActiveSelf);
        // The same recorder serves as both callbacks, so the method name alone tells a reward from
        // a plain close.
        Assert.Equal(new[] { "r.GiveBeforeReward" }, _calls);
    }

    [Fact]
    public void A_played_out_video_marks_the_reward_and_closes_on_the_button()
    {
        var r = new RewardRecorder(_calls, "r");
        InitializeIronSource_CB.instance!.ShowIronRewarded(r, r);
        _world.Host.Advance(5.1f);
        Assert.Equal("Reward earned", Overlay("Fullscreen/Card/Countdown").GetComponent<Label>()!.Text);
        Assert.True(Overlay("Fullscreen/Card/RewardMark").ActiveInHierarchy);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "rewarded-ad.png"));

        UiInput.Click(Overlay("Fullscreen/Close"));
        // GiveReward was recorded when the five seconds ran out; the click adds only the close
        // notice, hence this order.
        Assert.Equal(new[] { "r.GiveReward", "r.GiveBeforeReward" }, _calls);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_its_countdown()
    {
        InitializeIronSource_CB.instance!.ShowIronInter(null);
        _world.Host.Frame();
        Assert.Equal("Close in 3", Overlay("Fullscreen/Card/Countdown").GetComponent<Label>()!.Text);
        Assert.False(Overlay("Fullscreen/Close").ActiveSelf);
        // The interstitial's countdown is 3 s, so 3.1 s is just past the point where the button
        // appears.
        _world.Host.Advance(3.1f);
        Assert.True(Overlay("Fullscreen/Close").ActiveInHierarchy);
        UiInput.Click(Overlay("Fullscreen/Close"));
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
    }

    [Fact]
    public void The_banner_strip_follows_show_and_hide()
    {
        AssignAdIds_CB.instance!.ShowBanner();
        _world.Host.Advance(0.6f);
        Assert.True(Overlay("Banner").ActiveInHierarchy);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "banner-ad.png"));
        AssignAdIds_CB.instance!.HideBanner();
        _world.Host.Frame();
        Assert.False(Overlay("Banner").ActiveSelf);
    }
}
