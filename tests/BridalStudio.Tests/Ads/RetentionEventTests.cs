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
        _world.Dispose();
        _dataDir.Dispose();
    }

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
        Assert.Equal(Now, new DateTime(ticks), TimeSpan.FromSeconds(0.1));
    }

    [Theory]
    [InlineData(1.0, "1")]
    [InlineData(2.5, "2.5")]
    [InlineData(0.25, "0.25")]
    public void A_later_start_reports_fractional_days_since_the_first(double daysAgo, string expected)
    {
        string stored = Now.AddDays(-daysAgo).Ticks.ToString(CultureInfo.InvariantCulture);
        PlayerKeys.StartDate.Set(stored);
        var days = double.Parse(StartServiceAndReadDays(), CultureInfo.InvariantCulture);
        Assert.Equal(double.Parse(expected, CultureInfo.InvariantCulture), days, 4);
        Assert.Equal(stored, PlayerKeys.StartDate.Get());
    }

    [Fact]
    public void Events_are_appended_as_json_lines_in_the_data_folder()
    {
        PlayerKeys.StartDate.Set(Now.AddDays(-3).Ticks.ToString(CultureInfo.InvariantCulture));
        StartServiceAndReadDays();
        AssignAdIds_CB.instance!.SendAnalytics("Rewarded Video", "GetCoins", "DressUp");

        var lines = File.ReadAllLines(_dataDir.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var retention = JsonDocument.Parse(lines[0]);
        Assert.Equal("Self Retention", retention.RootElement.GetProperty("event").GetString());
        using var reward = JsonDocument.Parse(lines[1]);
        Assert.Equal("DressUp", reward.RootElement.GetProperty("params").GetProperty("GetCoins").GetString());
    }

    [Theory]
    [InlineData("quote \" and backslash \\")]
    [InlineData("two\nlines\r\n")]
    [InlineData("<b>&'</b>")]
    [InlineData("दुल्हन اردو 👰")]
    [InlineData("")]
    public void Any_text_in_an_event_stays_on_its_line_and_reads_back_exactly(string text)
    {
        AnalyticsLog.Event(text, new Dictionary<string, string> { [text] = text, ["after"] = "x" });
        AnalyticsLog.Event("next", "k", "v");

        var lines = File.ReadAllLines(_dataDir.File(AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        Assert.Equal(text, root.GetProperty("event").GetString());
        Assert.Equal(text, root.GetProperty("params").GetProperty(text).GetString());
        Assert.Equal(Now, DateTime.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_damaged_start_date_restarts_the_count_instead_of_failing()
    {
        PlayerKeys.StartDate.Set("yesterday");
        Assert.Equal("0", StartServiceAndReadDays());
        Assert.True(long.TryParse(PlayerKeys.StartDate.Get(), out _));
    }
}
