/*
 * Checks what the game reports to attribution and ad-revenue analytics, along with some start-up
 * behaviour and the second experience bar. Tests that need real scenes drive a FrontPlayer through
 * the front end; the others build a bare GameWorld and advance its host by hand. Results are read
 * from the global AnalyticsLog and Log, or from static start-up state. Preferences and settings
 * are written before the scene, service or component that reads them is started, and that order
 * must be kept.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Analytics;

public sealed class AttributionTests
{
    private const string CompetitionLine =
        "Adjust custom event sent, token: k3m9qa eventName: mode_competition message: User press into Competition mode to play";

    [Fact]
    public void Two_competition_starts_send_two_events_with_the_same_token_and_their_lines()
    {
        using var player = new FrontPlayer();
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        // The first start is followed right into the competition scene, then the player returns to
        // the hub and taps again. The second tap needs no wait, as its event is expected at once.
        player.StartAtHub().Tap("MultiBtn").WaitFor(SceneFlow.IntoStudio).WaitFor(StudioScene.Competition);
        player.StartAtHub().Tap("MultiBtn");

        var events = AnalyticsLog.Events.Where(e => e.Name == "mode_competition").ToList();
        Assert.Equal(2, events.Count);
        // The whole dictionary is compared, so an extra parameter fails the test just as a missing
        // one does.
        Assert.All(events, e => Assert.Equal(new Dictionary<string, string>
        {
            ["mode_competition"] = "User press into Competition mode to play",
            [AdjustEventsManager.TokenParameter] = "k3m9qa",
        }, e.Parameters));
        Assert.Equal(2, Log.Lines.Count(l => l.Text == CompetitionLine));
    }

    [Fact]
    public void The_start_up_components_start_attribution_and_game_analytics_once_and_last_the_whole_run()
    {
        using var player = new FrontPlayer();
        player.Start();
        player.Wait(0.1f);
        var started = AdjustStartup.Started;
        Assert.NotNull(started);
        // The expected pair follows the build: sandbox with verbose logging for a development
        // build, production without it otherwise, so the test holds in both.
        Assert.Equal(AdjustStartup.DevelopmentBuild ? (AdjustStartup.Sandbox, true) : (AdjustStartup.Production, false),
            (started.Environment, started.VerboseLogging));
        // Two start-up components ask; the service starts once.
        Assert.Equal(2, GameAnalyticsService.Initialisations);
        Assert.Single(Log.Lines, l => l.Text.StartsWith("GameAnalytics: initialised", StringComparison.Ordinal));

        player.StartAtHub().Wait(0.1f);
        // Comparing references after moving to the hub shows that the component outlived the scene
        // change and was not recreated.
        Assert.Same(started, AdjustStartup.Started);
        Assert.False(started.IsDestroyed);
        Assert.NotNull(AnalyticsSender.Instance);
    }

    /// <summary>
    /// A missing flag counts as 0: scenario 5 becomes 0 in the first two cases and stays 5 only
    /// when the flag is 1.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(1, 5, 5)]
    public void The_launch_scenario_is_reset_unless_the_launch_flag_is_set(int? launchFlag, int scenario, int expected)
    {
        using var player = new FrontPlayer();
        if (launchFlag is { } flag) PlayerKeys.GameLaunchQuorvel.Set(flag);
        PlayerKeys.GameScenario.Set(scenario);
        player.Start().Wait(0.1f);
        Assert.Equal(SplashScene.Name, player.Scene);
        Assert.Equal(expected, PlayerKeys.GameScenario.Get());
    }

    [Fact]
    public void The_second_experience_bar_shows_the_level_and_fills_by_the_last_experience_over_half_a_second()
    {
        using var world = new GameWorld();
        PlayerKeys.BarFillingXpoint.Set(0.25f);
        PlayerKeys.LevelXPCount.Set(4);
        var first = new GameObject("XPBar");
        var second = new GameObject("XPBar2");
        // Starts hidden while the first bar is visible, so the checks after one frame prove that
        // the component swaps them.
        second.SetActive(false);
        var fill = new GameObject("Filling", second.Transform).AddComponent<Image>();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        var level = new GameObject("Level", second.Transform).AddComponent<Label>();
        var test = new GameObject("IndianABTest").AddComponent<IndianABTest>();
        (test.XPBar, test.XPBar2, test.FillingBar2, test.TotalLevelNoXP2) = (first, second, fill, level);

        world.Host.Frame();
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal("4", level.Text);
        // The fill runs from 0.5 to 0.5 + 0.25 = 0.75. Halfway through the half second it is near
        // 0.625, inside the accepted range; after 0.55 seconds in all it must have stopped at 0.75
        // and not run past it.
        world.Host.Advance(0.25f);
        Assert.InRange(fill.FillAmount, 0.55f, 0.7f);
        world.Host.Advance(0.3f);
        Assert.Equal(0.75f, fill.FillAmount, 3);
    }

    [Theory]
    [InlineData(0.0021, "0.0021")]
    [InlineData(-1, "")]
    public void Every_impression_sends_its_revenue_event_and_the_ad_events_are_recorded(double revenue, string value)
    {
        using var world = new GameWorld();
        // Set before the ad service is built. A revenue of -1 still sends the event, with an empty
        // value in place of a number.
        Settings.Set("adRevenue.impressionUsd", revenue);
        AdServiceBuilder.Build();
        world.Host.Advance(1f);
        var service = InitializeIronSource_CB.instance!;

        service.ShowIronInter(null);
        world.Host.Frame();
        var interstitial = AnalyticsLog.Last(AdImpressionEvent.Name)!;
        Assert.Equal(new Dictionary<string, string>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = AdImpression.SimulatedSource,
            ["ad_unit_name"] = Settings.GetString("ads.interstitialUnitId"),
            ["ad_format"] = "Interstitial",
            ["currency"] = "USD",
            ["value"] = value,
        }, interstitial.Parameters);
        // The interstitial is finished and given 2.5 seconds to clear before the rewarded ad is
        // asked for.
        SimulatedAdNetwork.FinishCurrentAd();
        world.Host.Advance(2.5f);

        service.ShowIronRewarded(null, null);
        world.Host.Frame();
        Assert.Equal("RewardedVideo", AnalyticsLog.Last(AdImpressionEvent.Name)!.Parameters["ad_format"]);
        Assert.Equal(2, AnalyticsLog.Events.Count(e => e.Name == AdImpressionEvent.Name));

        // Single throws unless each ad event carries exactly one parameter, format to action. An
        // interstitial records only its showing, while a rewarded ad records the request first.
        var adEvents = AnalyticsLog.Events.Where(e => e.Name == AddReporting.EventName).Select(e => e.Parameters.Single()).ToList();
        Assert.Equal([new("Interstitial", "Show"), new("Rewarded", "Request"), new("Rewarded", "Show")], adEvents);
        Assert.Contains(Log.Lines, l => l.Text == "Ads : {\"Rewarded\":\"Request\"}");
    }
}
