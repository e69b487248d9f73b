/*
 * Runs the game against a live StudioBackend to show that flags set there reach the game through a
 * real fetch. The single test sets flags, starts the game at the splash, waits on log lines for
 * the activation, then changes a flag and fetches again within the same run.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Online;

namespace BridalStudio.Tests.Online;

/// <summary>The game's remote flags against the real development backend: what the operator sets is what the game plays.</summary>
public sealed class BackendConfigTests
{
    [Fact]
    public async Task Flags_set_on_the_backend_are_fetched_activated_and_switch_the_app_open_ad_at_start()
    {
        // Disposal runs in reverse order: the player stops first, then the backend, then the
        // folder both keep their files in.
        using var dir = new TempDir();
        await using var backend = await StudioBackend.StartAsync(dir.File("backend"));
        await backend.SetFlagsAsync("""{"KVD309_show_OpenApp": true, "KVD309_show_OpenApp_background": true, "KVD309_Interstitial_number": 4, "showAds": true}""");
        using var player = new StartupPlayer(dir.File("game")).Configure(() =>
        {
            Settings.Set(BackendAddress.BaseSetting, backend.Address.ToString());
            // Without a minimum interval the second fetch below is not throttled.
            Settings.Set(RemoteConfigClient.MinimumIntervalSetting, 0);
        });

        player.StartAtSplash().WaitReal("the flags", () => Log.Lines.Any(l => l.Text.StartsWith("Remote data loaded and ready", StringComparison.Ordinal)));
        var remote = CrashlyticsInit.instance!;
        Assert.Equal((true, true, 4L, true), (remote.CanShowOpenAp(), remote.CanShowOpenApBackground(), remote.GetParaInitNumber(), RemoteSettings.ShowAds));
        // One SetFlagsAsync call gives version 2 and the next gives 3, so the version proves which
        // document is active.
        Assert.Equal(2, RemoteConfigClient.Instance.Info.Version);

        player.WaitReal("the app-open ad", () => StartupPlayer.AdOnScreen is { Kind: AdKind.AppOpen });
        Assert.Equal(AppOpenAdManager.instance!.AD_UNIT_ID, StartupPlayer.AdOnScreen!.UnitId);

        await backend.SetFlagsAsync("""{"KVD309_show_OpenApp": false}""");
        // Counted before the fetch starts, so the line logged at start-up cannot satisfy the wait.
        int before = Log.Lines.Count(l => l.Text.StartsWith("Remote data loaded and ready", StringComparison.Ordinal));
        _ = remote.FetchDataAsync();
        player.WaitReal("the second fetch", () => Log.Lines.Count(l => l.Text.StartsWith("Remote data loaded and ready", StringComparison.Ordinal)) > before);
        Assert.Equal((false, 3L), (remote.CanShowOpenAp(), RemoteConfigClient.Instance.Info.Version));
    }
}
