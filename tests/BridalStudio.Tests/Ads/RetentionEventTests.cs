/*
 * Checks the retention event sent when the ad service starts, and the way analytics events reach
 * memory, the outbox and the debug file. Each test runs a world with a fixed clock and a data
 * directory of its own, so days can be worked out exactly and the written files inspected. A test
 * that needs an earlier first start stores StartDate before StartServiceAndReadDays, which builds
 * the service, runs a frame and reads the event back. The text tests hand events straight to
 * AnalyticsLog.
 */
using System.Globalization;
using System.Text.Json;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;

namespace BridalStudio.Tests.Ads;

public sealed class RetentionEventTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 10, 18, 0, 0);
    private readonly TempDir _dataDir = new();
    private readonly GameWorld _world;

    public RetentionEventTests()
    {
        _world = new GameWorld(new RuntimeOptions { Headless = true, Now = Now, DataDir = _dataDir.Path });
    }

    public void Dispose()
    {
        // The world goes first, because its save and outbox lie in the directory that is deleted
        // next.
        _world.Dispose();
        _dataDir.Dispose();
    }

    /// <summary>
    /// Returns the day count as the text that was sent, after checking that the event carries this
    /// one parameter. StartDate must be set before the call, since the service reads it as it
    /// starts.
    /// </summary>
    private string StartServiceAndReadDays()
    {
        AdServiceBuilder.Build();
        _world.Host.Frame();
        var e = AnalyticsLog.Last("Self Retention")!;
        Assert.Equal(new[] { "AssignAdIds" }, e.Parameters.Keys);
        return e.Parameters["AssignAdIds"];
    }

    [Fact]
    public void The_first_start_stores_its_time_exactly_and_reports_day_zero()
    {
        Assert.Equal("0", StartServiceAndReadDays());
        long ticks = long.Parse(PlayerKeys.StartDate.Get(), CultureInfo.InvariantCulture);
        // The start date is stored as ticks; the tolerance leaves room for the frame that runs
        // after the fixed time.
        Assert.Equal(Now, new DateTime(ticks), TimeSpan.FromSeconds(0.1));
    }

    [Theory]
    [InlineData(1.0, "1")]
    [InlineData(2.5, "2.5")]
    [InlineData(0.25, "0.25")]
    public void A_later_start_reports_fractional_days_since_the_first(double daysAgo, string expected)
    {
        // For 2.5 days this is 8 March at 06:00, counted back from 10 March at 18:00.
        string stored = Now.AddDays(-daysAgo).Ticks.ToString(CultureInfo.InvariantCulture);
        PlayerKeys.StartDate.Set(stored);
        var days = double.Parse(StartServiceAndReadDays(), CultureInfo.InvariantCulture);
        // Compared as numbers to four places, because a tenth of a second on the clock already
        // adds about 0.000001 of a day.
        Assert.Equal(double.Parse(expected, CultureInfo.InvariantCulture), days, 4);
        // A later start must leave the first date alone, or the count would begin again each time.
        Assert.Equal(stored, PlayerKeys.StartDate.Get());
    }

    [Fact]
    public void Events_are_queued_in_the_outbox_beside_the_save_and_the_debugging_lines_only_when_asked_for()
    {
        PlayerKeys.StartDate.Set(Now.AddDays(-3).Ticks.ToString(CultureInfo.InvariantCulture));
        StartServiceAndReadDays();
        AssignAdIds_CB.instance!.SendAnalytics("Rewarded Video", "GetCoins", "DressUp");
        Assert.False(File.Exists(_dataDir.File(AnalyticsLog.FileName)));

        // Switched on between two events, so the debug file must hold just the second one, while
        // the outbox has all three.
        Settings.Set("analytics.debugLog", true);
        AssignAdIds_CB.instance!.SendAnalytics("Rewarded Video", "2xCoins", "DressUp");

        var queued = AnalyticsLog.Outbox!.All();
        Assert.True(File.Exists(_dataDir.File(AnalyticsOutbox.FileName)));
        Assert.Equal(["Self Retention", "Rewarded Video", "Rewarded Video"], queued.Select(e => e.Name));
        using var reward = JsonDocument.Parse(queued[1].ParamsJson);
        // The second argument of SendAnalytics becomes the parameter's key and the third its
        // value.
        Assert.Equal("DressUp", reward.RootElement.GetProperty("GetCoins").GetString());
        var line = Assert.Single(File.ReadAllLines(_dataDir.File(AnalyticsLog.FileName)));
        using var debug = JsonDocument.Parse(line);
        Assert.Equal("DressUp", debug.RootElement.GetProperty("params").GetProperty("2xCoins").GetString());
    }

    [Theory]
    [InlineData("quote \" and backslash \\")]
    [InlineData("two\nlines\r\n")]
    [InlineData("<b>&'</b>")]
    [InlineData("दुल्हन اردو 👰")]
    [InlineData("")]
    public void Any_text_in_a_value_reads_back_exactly_from_the_outbox(string text)
    {
        // The key after the text and the event after this one would show damage if the text broke
        // out of its value.
        AnalyticsLog.Event("text", new Dictionary<string, string> { ["value"] = text, ["after"] = "x" });
        AnalyticsLog.Event("next", "k", "v");

        var queued = AnalyticsLog.Outbox!.All();
        Assert.Equal(2, queued.Count);
        using var doc = JsonDocument.Parse(queued[0].ParamsJson);
        Assert.Equal(text, doc.RootElement.GetProperty("value").GetString());
        // Now has no time zone of its own, so ToUniversalTime takes it as local time; both sides
        // are then UTC, and the check holds wherever it runs.
        Assert.Equal(Now.ToUniversalTime(), DateTime.Parse(queued[0].Time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal), TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("two\nlines")]
    [InlineData("दुल्हन")]
    [InlineData("")]
    public void An_event_the_collector_could_never_take_stays_in_memory_only(string text)
    {
        AnalyticsLog.Event(text, new Dictionary<string, string> { [text] = text });
        // The name is acceptable here, as the test above queues it; the space in the key is enough
        // to keep the event out.
        AnalyticsLog.Event("next", "odd key", "v");
        Assert.Equal(2, AnalyticsLog.Events.Count);
        Assert.Empty(AnalyticsLog.Outbox!.All());
    }

    [Fact]
    public void A_damaged_start_date_restarts_the_count_instead_of_failing()
    {
        PlayerKeys.StartDate.Set("yesterday");
        // Text that is no number counts as no date at all: day 0 is reported and a readable date
        // replaces it.
        Assert.Equal("0", StartServiceAndReadDays());
        Assert.True(long.TryParse(PlayerKeys.StartDate.Get(), out _));
    }
}
