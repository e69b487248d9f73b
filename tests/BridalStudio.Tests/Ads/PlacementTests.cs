/*
 * Drives a headless game through its screens and checks when an interstitial, a banner or a notice
 * is up, by reading the simulated ad network and counting lines in the log. xUnit builds the class
 * anew for each case, so each gets its own GameWorld and StudioPlayer, and Dispose ends that
 * world. Network and Caller read static instances, so a test opens a scene before it uses them.
 * Device values and ad settings are set before the step that is meant to see them, and time then
 * passes through Host and the player's waits.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Ads;

/// <summary>Where the game asks for interstitials: the result panel by the phone's memory, objects that carry a caller, and what a request does without network or without an ad.</summary>
public sealed class PlacementTests : IDisposable
{
    /// <summary>
    /// Compared with whole log lines, so it must match the logged text to the letter. If the two
    /// drift apart, Requests stays at 0 and the checks that expect no request pass for the wrong
    /// reason.
    /// </summary>
    private const string RequestLine = "Ads : {\"Interstitial\":\"Request\"}";

    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    public PlacementTests() => _player = new StudioPlayer(_world);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private static SimulatedAdNetwork Network => SimulatedAdNetwork.Instance!;

    private static AdsCaller_CB Caller => AdsCaller_CB.Service!;

    /// <summary>
    /// With no ad on screen Current is null and the comparison gives false, so this can be polled
    /// at any moment once the network exists.
    /// </summary>
    private static bool InterstitialShows => Network.Current?.Kind == AdKind.Interstitial;

    /// <summary>
    /// Counts over the whole log and not since the last step, so a test that expects 1 also proves
    /// that nothing earlier in it asked.
    /// </summary>
    private static int Requests => Log.Lines.Count(l => l.Text == RequestLine);

    /// <summary>
    /// Sets what the tests vary about the phone; call it before the step that asks for an ad, since
    /// a request already made will not be repeated for the new values.
    /// </summary>
    private void Device(RuntimePlatform platform, int memoryMB, bool online = true)
    {
        _world.Platform.Platform = platform;
        _world.Platform.SystemMemoryMB = memoryMB;
        _world.Platform.Reachability = online ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;
    }

    /// <summary>Dresses the bride, presses done and waits until the congratulation panel opens.</summary>
    private void FinishALook()
    {
        _player.Open().Wear(Dress).Wear(Shoes).Tap("DoneBtn");
        // Waiting for the panel, and not for a fixed time, makes the moment it opens the zero
        // point for the delays measured afterwards.
        _player.WaitFor("the congratulation panel", () => _player.Showing("Congo"));
    }

    /// <summary>Seconds from now until an interstitial comes on screen, or null when none comes within <paramref name="within"/>.</summary>
    private float? SecondsUntilAnInterstitial(float within = 3f)
    {
        // The screen is looked at before each frame, so an ad that is already up gives 0 and one
        // that appears during the nth frame gives n steps.
        for (float t = 0; t <= within; t += HeadlessHost.Step)
        {
            if (InterstitialShows) return t;
            Host.Frame();
        }
        return null;
    }

    /// <summary>
    /// The delay turns on 1500 MB: below it the ad comes after 1 s, above it after 0.2 s, and at
    /// exactly 1500 none comes. The rows on each side of the boundary catch a comparison that
    /// begins to include it.
    /// </summary>
    public static TheoryData<RuntimePlatform, int, float?> GameEndByMemory => new()
    {
        { RuntimePlatform.Android, 1499, 1f },
        { RuntimePlatform.Android, 1500, null },
        { RuntimePlatform.Android, 1501, 0.2f },
        { RuntimePlatform.Desktop, 1499, null },
        { RuntimePlatform.Desktop, 1500, null },
        { RuntimePlatform.Desktop, 1501, null },
    };

    [Theory]
    [MemberData(nameof(GameEndByMemory))]
    public void The_game_end_interstitial_comes_soon_on_a_roomy_android_phone_later_on_a_small_one_and_never_elsewhere(
        RuntimePlatform platform, int memoryMB, float? after)
    {
        Device(platform, memoryMB);
        FinishALook();

        float? shown = SecondsUntilAnInterstitial();

        // A null delay means no ad is expected; the request count is checked too, so an ad that
        // was asked for but did not show would still fail.
        if (after is not { } expected)
        {
            Assert.Null(shown);
            Assert.Equal(0, Requests);
            return;
        }
        // The connectivity check answers at its first poll, 0.05 s of real time after the request.
        Assert.NotNull(shown);
        // The 0.15 s of room covers that poll and the rounding to whole frames: with 1501 MB
        // anything from 0.2 to 0.35 s passes, well short of the 1 s of a small phone.
        Assert.InRange(shown!.Value, expected, expected + 0.15f);
        Assert.Equal(1, Requests);
        Assert.Equal(Adspref.GameEnd, Caller.AdsType);
    }

    [Fact]
    public void Without_network_a_request_does_nothing_at_all_not_even_the_no_ad_notice()
    {
        // 1501 MB on Android is a case that does get its ad when online, so its absence here comes
        // from the network alone.
        Device(RuntimePlatform.Android, 1501, online: false);
        FinishALook();
        var probe = ProbeCaller(isSplash: false);
        // Taken after the look is finished, so loads begun while the game started are in the
        // baseline and only new ones would change the count.
        int loads = Log.Lines.Count(l => l.Text.StartsWith("SimulatedAds: loading Interstitial", StringComparison.Ordinal));

        // Two routes are tried together: an object whose caller is shown, and a direct call to the
        // ad service.
        probe.SetActive(true);
        AssignAdIds_CB.instance!.CallInterstitialAd(Adspref.Ingame, false);
        // Checked after each frame, because a notice that flashed up and went again would escape a
        // single look at the end.
        for (float t = 0; t < 3f; t += HeadlessHost.Step)
        {
            Host.Frame();
            Assert.False(Caller.NoAd!.ActiveSelf, "the no-ad notice showed");
            Assert.False(Caller.Loading!.ActiveSelf, "the loading notice showed");
        }

        Assert.Null(Network.Current);
        Assert.Equal(0, Requests);
        Assert.Equal(loads, Log.Lines.Count(l => l.Text.StartsWith("SimulatedAds: loading Interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_no_ad_loaded_the_attempt_says_so_asks_for_one_and_puts_its_notices_away_after_a_moment_and_a_half()
    {
        Device(RuntimePlatform.Android, 1501);
        // Set before FinishALook opens the game, so that the first load already finds nothing.
        Settings.Set("ads.fill", "none");
        FinishALook();
        // Late enough for the 0.2 s delay of a roomy phone and the connectivity poll, so the
        // attempt has just been made.
        Host.Advance(0.3f);

        Assert.True(Caller.NoAd!.ActiveInHierarchy);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "no-ad.png"));
        // The failed attempt itself starts the next load.
        Assert.Equal(AdState.Loading, Network.Interstitial.State);
        Assert.Equal(1, Requests);
        // These two waits bracket the notice's end. Asked for at about 0.2 to 0.25 s and kept for
        // 1.5 s, it goes near 1.75 s: still up at 1.7 s, gone at 1.9 s.
        Host.Advance(1.4f);
        Assert.True(Caller.NoAd.ActiveSelf);
        Host.Advance(0.2f);
        Assert.False(Caller.NoAd.ActiveSelf);
        Assert.False(Caller.Loading!.ActiveSelf);
        Assert.Null(Network.Current);
    }

    /// <summary>An object carrying its own caller, hidden, in the scene that runs: shown, it tries the interstitial of its placement.</summary>
    private static GameObject ProbeCaller(bool isSplash, Adspref placement = Adspref.Selection)
    {
        var probe = new GameObject("AdsProbe");
        // Hidden before the caller is added, so isSplash and AdsType are in place by the time the
        // test shows the object.
        probe.SetActive(false);
        var caller = probe.AddComponent<AdsCaller_CB>();
        caller.isSplash = isSplash;
        caller.AdsType = placement;
        return probe;
    }

    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void An_object_carrying_a_caller_tries_an_interstitial_when_shown_unless_it_is_the_splash_s_or_the_first_ad_is_skipped_or_offline(
        bool isSplash, bool skipFirstAd, bool online, bool shows)
    {
        // The first case expects an ad on Desktop, where the game end gives none: a caller on an
        // object is not bound by that platform rule.
        Device(RuntimePlatform.Desktop, 4096, online);
        _player.Open();
        // The service instance exists only once a scene is open, and the flag has to be set before
        // the probe is shown.
        AssignAdIds_CB.instance!.wantToSkipFirstAd = skipFirstAd;
        var probe = ProbeCaller(isSplash, Adspref.Selection);

        probe.SetActive(true);
        Host.Advance(0.2f);

        Assert.Equal(shows, InterstitialShows);
        Assert.Equal(shows ? 1 : 0, Requests);
        if (!shows) return;
        SimulatedAdNetwork.FinishCurrentAd();
        // Hiding and showing again makes a second attempt. Whether the next ad has loaded by then
        // does not matter: the ad or the no-ad notice proves the attempt alike.
        probe.SetActive(false);
        probe.SetActive(true);
        Host.Advance(0.2f);
        Assert.True(Caller.NoAd!.ActiveInHierarchy || InterstitialShows, "a second showing made no attempt");
    }

    [Fact]
    public void The_loading_notice_goes_when_the_match_time_runs_out_and_again_when_the_extra_time_ends()
    {
        // A ping nobody answers keeps the attempt waiting, its loading notice up.
        Settings.Set("network.pingAddress", "127.0.0.1");
        _world.Platform.PingMs = null;
        _player.OpenCompetition();
        // Far longer than the match, so the connectivity check cannot give up first and take the
        // notice away before the clock does.
        CheckInternetConnectivity_CB.instance!.timeOut = 600f;
        AssignAdIds_CB.instance!.CallInterstitialAd(Adspref.Ingame, false);
        Host.Frame();
        Assert.True(Caller.Loading!.ActiveInHierarchy);
        Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "ad-loading.png"));

        _player.WaitOutTheClock();
        Assert.False(Caller.Loading.ActiveSelf);

        PlayerKeys.TotalCoins.Set(300);
        _player.Tap("GetMoreTimes");
        // Put up by hand, without a new request, so that the end of the extra time is the one
        // thing tested here.
        Caller.Loading.SetActive(true);
        _player.WaitFor("the times-up panel again", () => _player.Showing("TimesUpPanel"), 25f);
        Assert.False(Caller.Loading.ActiveSelf);
    }

    [Theory]
    [InlineData("ready", true)]
    [InlineData("none", false)]
    public void The_direct_interstitial_button_shows_a_loaded_one_or_asks_for_one_and_says_it_is_not_loaded(string fill, bool shows)
    {
        Settings.Set("ads.fill", fill);
        _player.Open();
        var button = new GameObject("CheckAllAds").AddComponent<CheckAllAds>();

        button.IronSource();
        Host.Frame();

        Assert.Equal(shows, InterstitialShows);
        // The toast list is compared whole: a shown ad must leave it empty, a missing one must add
        // exactly this toast.
        Assert.Equal(shows ? [] : new[] { (CheckAllAds.NotLoadedToast, ToastLength.Short) }, _world.Platform.Toasts);
        if (!shows) Assert.Equal(AdState.Loading, Network.Interstitial.State);
    }

    [Fact]
    public void Every_fifth_choice_opens_the_offer_across_scene_changes_until_a_rewarded_video_was_watched()
    {
        int offers = 0;
        // The log line counts how often the fifth choice was reached, while OfferShows tells
        // whether the panel really opened; the last step needs the two to differ.
        int Offers() => Log.Lines.Count(l => l.Text == "Watch RVInter");
        bool OfferShows() => _player.Studio.RVInterPanel!.ActiveSelf;
        var video = Game.Art.WardrobeCatalogue.Of(Dress).First(i => i.Lock == Game.Art.LockKind.Video);
        // Five dresses other than the video-locked one: if that were number 3, these would be 1,
        // 2, 4, 5 and 6.
        int[] open = Enumerable.Range(1, 6).Where(n => n != video.Index).Take(5).ToArray();
        void Choose(int first, int count)
        {
            // The running number wraps over the five dresses, so consecutive choices differ:
            // Choose(3, 2) wears entries 3 and 4, Choose(5, 3) entries 0, 1 and 2.
            for (int i = first; i < first + count; i++) _player.Wear(Dress, open[i % open.Length]);
        }

        // Keeps this dress locked, so that its lock is there to be tapped for the video later on.
        PlayerKeys.LockKey(video.LockKey).Set(0);
        _player.Open();
        Choose(0, 3);
        Host.Load(MainSelectionScene.Name);
        _player.Open();
        Choose(3, 2);
        // Three choices before the scene change and two after it make five, which shows that the
        // count outlives the scene.
        Assert.Equal((++offers, true), (Offers(), OfferShows()));

        Choose(5, 3);
        Host.Load(SceneFlow.BackToHub);
        _player.Open();
        Choose(8, 1);
        // Nine choices so far, so no new offer; the next one is the tenth.
        Assert.Equal((offers, false), (Offers(), OfferShows()));
        Choose(9, 1);
        Assert.Equal((++offers, true), (Offers(), OfferShows()));

        // A rewarded video watched anywhere in the run: the count still wraps, the offer no longer opens.
        _player.TapLock(Dress, video.Index).Wait(7f);
        Assert.True(GameConstants.addWatched);
        Host.Load(MainSelectionScene.Name);
        _player.Open();
        Choose(10, 5);
        // Choices eleven to fifteen add the log line again, but the panel stays shut because a
        // video was watched.
        Assert.Equal((++offers, false), (Offers(), OfferShows()));
    }

    [Theory]
    [InlineData(SceneFlow.IntoStudio)]
    [InlineData(SceneFlow.IntoStudioLight)]
    [InlineData(SceneFlow.BackToHub)]
    [InlineData(SceneFlow.BackToHubLight)]
    public void Every_loading_scene_takes_the_banner_away_as_it_opens(string loading)
    {
        _player.Open();
        // Without a banner showing first, the check after the load would pass even if the loading
        // scene did nothing.
        Assert.Equal(AdState.Showing, Network.Banner.State);

        Host.Load(loading);

        Assert.Equal(loading, _player.Scene);
        Assert.NotEqual(AdState.Showing, Network.Banner.State);
    }

    [Fact]
    public void An_object_carrying_the_banner_hider_takes_the_banner_away_each_time_it_shows()
    {
        _player.Open();
        Host.Advance(1f);
        Assert.Equal(AdState.Showing, Network.Banner.State);
        var hider = new GameObject("HideBan");
        // Inactive while the component is added, so the first showing is the one the test makes
        // itself.
        hider.SetActive(false);
        hider.AddComponent<HideBan>();

        hider.SetActive(true);
        // No frame has run since SetActive, so the banner goes within that call.
        Assert.NotEqual(AdState.Showing, Network.Banner.State);
        // The banner comes back while the hider is still visible: it acts at the moment of being
        // shown and does not hold the banner down.
        AssignAdIds_CB.instance!.ShowBanner();
        hider.SetActive(false);
        Host.Frame();
        Assert.Equal(AdState.Showing, Network.Banner.State);
        hider.SetActive(true);
        Assert.NotEqual(AdState.Showing, Network.Banner.State);
    }
}
