/*
 * Fills a backend with batches over two days, opens its dashboard in headless Chromium and checks
 * the resulting DOM for totals, daily rows and flag controls. It borrows Batches to post, Chromium
 * to load the page and EventsTests.Totals to read the counters.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace BridalStudio.Backend.Tests;

public sealed class DashboardTests
{
    [ChromiumFact]
    public async Task The_dashboard_in_a_browser_shows_what_came_in_and_the_flags()
    {
        using var dir = new TempDir();
        await using var backend = await Backend.StartAsync(dir, "--Operator:Token", "dashboard-operator");
        var day1 = new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Utc);
        var day2 = new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc);
        foreach (var (client, events, name, day) in new[]
                 {
                     ("client-a", 4, "mode_free", day1), ("client-a", 2, "mode_free", day2),
                     ("client-b", 3, "AD_IMPRESSION", day2), ("client-c", 1, "<b>odd</b>", day2),
                 })
        {
            var (status, _) = await Batches.PostAsync(backend.Client, Batches.Json(Guid.NewGuid(), client, events, name, day));
            // The name with markup is refused on arrival, so it never reaches the page; the
            // DoesNotContain check below relies on that.
            Assert.Equal(name.Contains('<') ? HttpStatusCode.BadRequest : HttpStatusCode.OK, status);
        }

        string dom = await Chromium.DumpDomAsync(dir.Path, backend.Address);
        // Three batches were taken with 4 + 2 + 3 = 9 events, from client-a and client-b; the
        // refused client-c counts nowhere.
        Assert.Equal((3, 9, 2), EventsTests.Totals(dom));
        Assert.Matches(Row("2027-01-01", "mode_free", 4), dom);
        Assert.Matches(Row("2027-01-02", "mode_free", 2), dom);
        Assert.Matches(Row("2027-01-02", "AD_IMPRESSION", 3), dom);
        Assert.DoesNotContain("odd", dom);
        Assert.Matches("<select id=\"flag-showAds\" name=\"showAds\">", dom);
        Assert.Matches("<input id=\"flag-KVD309_Interstitial_number\" name=\"KVD309_Interstitial_number\" value=\"1\">", dom);
        Assert.Contains("id=\"token\"", dom);
        Assert.Contains("client-b", dom);
    }

    /// <summary>
    /// The result is a regex pattern, so the name is escaped to match literally.
    /// </summary>
    private static string Row(string day, string name, int count) =>
        $"<tr><td>{day}</td><td>{Regex.Escape(name)}</td><td class=\"n\">{count}</td></tr>";
}
