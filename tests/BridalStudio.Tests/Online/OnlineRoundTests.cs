using System.Text.RegularExpressions;
using BridalStudio.Backend.Tests;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;

namespace BridalStudio.Tests.Online;

/// <summary>
/// A player's rounds against the real backend: the operator's flag turns the app-open ad on, a round's events reach
/// the dashboard, and a round played while the backend is down plays on what the game kept and arrives once it is back.
/// </summary>
public sealed class OnlineRoundTests
{
    [Fact]
    public async Task Rounds_online_and_offline_reach_the_backend_each_event_once()
    {
        using var dir = new TempDir();
        await using var backend = await StudioBackend.StartAsync(dir.File("backend"));
        await backend.SetFlagsAsync("""{"KVD309_show_OpenApp": true}""");
        using var player = new StartupPlayer(dir.File("game")).Configure(() =>
        {
            Settings.Set(BackendAddress.BaseSetting, backend.Address.ToString());
            Settings.Set(RemoteConfigClient.MinimumIntervalSetting, 0);
            Settings.Set("analytics.pollSeconds", 0.05);
            Settings.Set("analytics.gatherSeconds", 0.05);
            Settings.Set("analytics.retryMinSeconds", 0.05);
            Settings.Set("analytics.retryMaxSeconds", 0.2);
            ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Granted);
        });

        player.StartAtSplash().WaitReal("the app-open ad the operator switched on", () => StartupPlayer.AdOnScreen is { Kind: AdKind.AppOpen }, 30);
        PlayRound(player);
        player.WaitReal("the round's events at the backend", () => Submitted(backend) == 1, 30);
        // The operator's page counts the round: in a real browser where one is installed, else as a browser fetches it.
        string page = Chromium.WhyNot == null ? await Chromium.DumpDomAsync(dir.File("browser"), backend.Address) : await backend.DashboardAsync();
        Assert.Matches(new Regex("<td>look_submited</td><td class=\"n\">1</td>"), page);

        await backend.DownAsync();
        player.Restart();
        player.StartAtSplash().WaitReal("the failed fetch", () => Log.Lines.Any(l => l.Text.StartsWith("Remote config:", StringComparison.Ordinal)), 30);
        Assert.True(CrashlyticsInit.instance!.CanShowOpenAp(), "the flag kept from the last start stays in force");
        PlayRound(player);
        Assert.True(AnalyticsSender.Instance!.Waiting > 0);

        await backend.UpAsync();
        player.WaitReal("the queued events", () => AnalyticsSender.Instance!.Waiting == 0 && Submitted(backend) == 2, 30);
        var events = backend.Events();
        Assert.Equal(events.Count, events.Select(e => e.Id).Distinct().Count());
    }

    private static void PlayRound(StartupPlayer player)
    {
        player.WaitReal("the app-open ad to close", () => StartupPlayer.AdOnScreen == null, 30);
        using var studio = new StudioPlayer(player.World);
        studio.Open().WearAll(StudioPlayer.CompleteLook).Done();
        Assert.NotNull(AnalyticsLog.Last("look_submited"));
    }

    private static int Submitted(StudioBackend backend) => backend.Events().Count(e => e.Name == "look_submited");
}
