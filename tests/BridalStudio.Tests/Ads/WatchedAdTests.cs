/*
 * Plays simulated full-screen ads in a headless game world and checks what ends them once they
 * have played out: a press on the close button, or the run itself. Both tests go through Start,
 * which registers fonts and art, builds the ad service and advances a second before any ad is
 * shown; it keeps the world in _world for Dispose. The ad callbacks land as strings in the shared
 * _calls list, read alongside the overlay's objects as host time moves on.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;

namespace BridalStudio.Tests.Ads;

/// <summary>
/// A full-screen ad in a run someone watches (the window) stays until she closes it; a run nobody watches closes a
/// played-out ad by itself, so scripts and tests need not.
/// </summary>
public sealed class WatchedAdTests : IDisposable
{
    private GameWorld? _world;
    private readonly List<string> _calls = new();

    public void Dispose() => _world?.Dispose();

    private HeadlessHost Start(bool playerWatches)
    {
        _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, PlayerWatches = playerWatches });
        GameFonts.Register();
        UiArt.RegisterAll();
        AdServiceBuilder.Build();
        _world.Host.Advance(1f);
        return _world.Host;
    }

    private static GameObject Overlay(string path) => SceneManager.PersistentScene.Find("AdOverlay/" + path)!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_played_out_video_waits_for_the_close_button_when_someone_watches_and_closes_itself_when_nobody_does(bool playerWatches, bool waits)
    {
        var host = Start(playerWatches);
        var r = new RewardRecorder(_calls, "r");
        InitializeIronSource_CB.instance!.ShowIronRewarded(r, r);

        // By 5.1 seconds the reward is given but the ad is still open; the 10 seconds after that
        // give an unwatched run ample time to close it, which adds the second call.
        host.Advance(5.1f);
        Assert.Equal(["r.GiveReward"], _calls);
        host.Advance(10f);

        Assert.Equal(waits, Overlay("Fullscreen").ActiveSelf);
        if (!waits)
        {
            Assert.Equal(["r.GiveReward", "r.GiveBeforeReward"], _calls);
            return;
        }
        Assert.Equal("Reward earned", Overlay("Fullscreen/Card/Countdown").GetComponent<Label>()!.Text);
        Assert.True(Overlay("Fullscreen/Close").ActiveInHierarchy);
        Assert.Equal(["r.GiveReward"], _calls);

        UiInput.Click(Overlay("Fullscreen/Close"));
        host.Advance(3f);
        Assert.False(Overlay("Fullscreen").ActiveSelf);
        Assert.Equal(["r.GiveReward", "r.GiveBeforeReward"], _calls);
    }

    [Fact]
    public void A_watched_interstitial_offers_its_close_button_after_its_countdown_and_stays_until_pressed()
    {
        var host = Start(playerWatches: true);
        var r = new RewardRecorder(_calls, "r");
        InitializeIronSource_CB.instance!.ShowIronInter(r);
        host.Advance(1f);
        Assert.False(Overlay("Fullscreen/Close").ActiveSelf);

        host.Advance(20f);
        Assert.True(Overlay("Fullscreen/Close").ActiveInHierarchy);
        Assert.Empty(_calls);

        UiInput.Click(Overlay("Fullscreen/Close"));
        // Nothing advances the host between the click and these checks, so the press itself must
        // deliver the callback and clear the current ad.
        Assert.Equal(["r.GiveReward"], _calls);
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
    }
}
