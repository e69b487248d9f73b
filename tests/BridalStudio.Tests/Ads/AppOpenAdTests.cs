/*
 * Covers the app-open ad from remote flags to screen: a local server answers the configuration
 * request, the game starts at its splash scene, and the player is then sent to the background and
 * back. StartWith must run before a test reads the manager or the ad slot, since it sets the
 * server's answer, starts the game and waits for the flags. Results are read from the ad on
 * screen, from the manager and from the log, whose line order shows when a load was asked for and
 * when an ad was shown.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Online;
using BridalStudio.Tests.Online;

namespace BridalStudio.Tests.Ads;

/// <summary>The app-open ad at start and on the way back from the background, as the two remote flags switch it.</summary>
public sealed class AppOpenAdTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly FaultServer _server = new(FaultServer.Reply.Config(""));
    private readonly StartupPlayer _player;

    /// <summary>
    /// The address is known only once the server field exists, so the setting is made here, before
    /// a test starts the game.
    /// </summary>
    public AppOpenAdTests()
    {
        _player = new StartupPlayer(_dir.Path).Configure(() => Settings.Set("remoteConfig.url", _server.ConfigUrl.ToString()));
    }

    /// <summary>
    /// The player goes first because it uses both the server and the directory.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
        _dir.Dispose();
    }

    private static AppOpenAdManager Manager => AppOpenAdManager.instance!;

    private static SimulatedAd Slot => SimulatedAdNetwork.Instance!.AppOpen;

    /// <summary>
    /// These lines are logged when an ad is asked for, not when it is shown, so they also reveal a
    /// load that should not have happened.
    /// </summary>
    private static List<string> OpenAppLines => StartupPlayer.LogLines.Where(l => l.StartsWith("|----Open app", StringComparison.Ordinal)).ToList();

    /// <summary>Starts with the flags the backend serves and lets the start-up ad come (and close by itself) when it will.</summary>
    private void StartWith(bool openApp, bool background)
    {
        // The answer is put in place before the start so that the game's first fetch receives
        // these flags. The fetch goes to a real server, so the test waits for its log line first
        // and only then advances game time by 1.6 s for the ad to load and open.
        _server.Answer = FaultServer.Reply.Config($"\"KVD309_show_OpenApp\":{Json(openApp)},\"KVD309_show_OpenApp_background\":{Json(background)}");
        _player.StartAtSplash().WaitReal("the flags", () => StartupPlayer.LogLines.Any(l => l.StartsWith("Remote data loaded", StringComparison.Ordinal)));
        _player.Wait(1.6f);
    }

    private static string Json(bool b) => b ? "true" : "false";

    /// <summary>
    /// The start-up ad follows the first flag alone, while the return ad needs both. With only the
    /// background flag set, the state changes are logged but no ad is requested or shown.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_start_up_ad_and_the_return_ad_show_only_as_the_flags_allow(bool openApp, bool background)
    {
        StartWith(openApp, background);
        Assert.Equal((openApp, background), (Manager.m_openApp, Manager.m_background));
        Assert.Equal(openApp, StartupPlayer.AdOnScreen is { Kind: AdKind.AppOpen });
        Assert.Equal(openApp ? [$"|----Open app: openId = {Manager.AD_UNIT_ID}-------|"] : [], OpenAppLines);
        if (openApp)
        {
            Assert.Equal(Manager.AD_UNIT_ID, StartupPlayer.AdOnScreen!.UnitId);
            Assert.True(Manager.isShowingAd);
            // Four seconds let the start-up ad close by itself, so an ad seen after the return is
            // a new one.
            _player.Wait(4f);
            Assert.Null(StartupPlayer.AdOnScreen);
            Assert.False(Manager.isShowingAd);
        }

        _player.ToBackground().Wait(1f).ToForeground();
        Assert.Equal(background ? ["App State is Background", "App State is Foreground"] : [], StartupPlayer.LogLines.Where(l => l.StartsWith("App State is", StringComparison.Ordinal)));
        bool returnAd = openApp && background;
        Assert.Equal(returnAd, StartupPlayer.AdOnScreen is { Kind: AdKind.AppOpen });
        // Without a return ad the slot keeps its earlier state: Closed if the start-up ad ran,
        // NotLoaded if no ad was ever requested.
        if (returnAd) Assert.Equal(Manager.AD_UNIT_ID_BG, StartupPlayer.AdOnScreen!.UnitId);
        else Assert.Equal(openApp ? AdState.Closed : AdState.NotLoaded, Slot.State);
    }

    [Fact]
    public void A_return_shows_the_ad_loaded_in_the_background_once_and_a_second_return_without_a_new_load_shows_nothing()
    {
        StartWith(openApp: true, background: true);
        _player.Wait(4f);
        // Remembers the log length so that the start-up ad's own lines stay out of the comparison
        // below.
        int from = Log.Lines.Count;

        _player.ToBackground().Wait(1f).ToForeground();
        Assert.Equal(Manager.AD_UNIT_ID_BG, StartupPlayer.AdOnScreen?.UnitId);
        // The order matters: the load is requested between the Background and Foreground lines, so
        // the ad is ready by the return and only has to be shown. The network's own lines are
        // filtered out.
        Assert.Equal(
        [
            "App State is Background", $"|----Open app: openId = {Manager.AD_UNIT_ID_BG}-------|", "App State is Foreground",
            "VYRPlugin:: Functions Registered", "VYRPlugin:: Show Ad Successfully Called", "App open ad full screen content opened.",
            "App open ad recorded an impression.", "App open ad paid 1800 USD.",
        ], Lines(from).Where(l => !l.StartsWith("SimulatedAds", StringComparison.Ordinal)));
        _player.Wait(4f);
        Assert.Contains("App open ad full screen content closed.", StartupPlayer.LogLines);
        Assert.Null(Manager.HeldAd);

        // Back at once: the ad asked for on the way out has not loaded yet.
        from = Log.Lines.Count;
        // With no wait between the two calls, the ad requested on leaving has no time to load. The
        // further 2 s show that it does not pop up late once its load has had time to finish.
        _player.ToBackground().ToForeground();
        Assert.Null(StartupPlayer.AdOnScreen);
        Assert.Contains("VYRPlugin:: IsAdAvailable: False", Lines(from));
        _player.Wait(2f);
        Assert.Null(StartupPlayer.AdOnScreen);
    }

    [Fact]
    public void A_window_that_loses_the_focus_is_in_the_background_until_it_has_it_again()
    {
        StartWith(openApp: true, background: true);
        _player.Wait(4f);
        // Losing the focus must take the same route as going to the background, down to the same
        // two log lines and the background ad unit.
        _player.World.Runtime.SetFocus(false);
        _player.Wait(1f);
        _player.World.Runtime.SetFocus(true);
        _player.Host.Frame();
        Assert.Equal(Manager.AD_UNIT_ID_BG, StartupPlayer.AdOnScreen?.UnitId);
        Assert.Equal(["App State is Background", "App State is Foreground"], StartupPlayer.LogLines.Where(l => l.StartsWith("App State is", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_load_that_finds_no_ad_is_logged_and_leaves_nothing_to_show()
    {
        // Both flags are on, so the lack of fill is the only thing that keeps an ad off the screen
        // at the start and on the return.
        _player.Configure(() => Settings.Set("ads.fill", "none"));
        StartWith(openApp: true, background: true);
        Assert.Contains("VYRPlugin:: Failed to load the ad. (reason: No fill)", StartupPlayer.LogLines);
        Assert.Null(Manager.HeldAd);
        _player.ToBackground().Wait(1f).ToForeground();
        Assert.Null(StartupPlayer.AdOnScreen);
        Assert.Contains("VYRPlugin:: IsAdAvailable: False", StartupPlayer.LogLines);
    }

    /// <summary>
    /// The start index is taken from Log.Lines but applied to StartupPlayer.LogLines, so the two
    /// lists must match entry for entry.
    /// </summary>
    private static List<string> Lines(int from) => StartupPlayer.LogLines.Skip(from).ToList();
}
