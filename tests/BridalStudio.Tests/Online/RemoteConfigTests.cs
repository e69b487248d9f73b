/*
 * Drives the game's remote configuration client against a FaultServer and judges it by the four
 * flags, the log, the listener count and the server's request count. A test first sets what must
 * hold at start (network, address, kept file), then calls Start, which returns once the first
 * fetch has ended. To try another answer it changes the server's Answer and calls FetchAgain. The
 * kept copy lies in the test's own folder, so it outlives a Restart but not the test.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Online;
using static BridalStudio.Tests.Online.FaultServer;

namespace BridalStudio.Tests.Online;

/// <summary>The remote flags at start: fetched over HTTP and activated, kept for the next start, and left as they were by every kind of failure.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Members without their outer braces, which Reply.Config adds. Each value differs from the
    /// game's default (false, true, 0, false), so a check of Flags tells fetched values from
    /// defaults.
    /// </summary>
    private const string GoodValues = "\"KVD309_show_OpenApp\":true,\"KVD309_show_OpenApp_background\":false,\"KVD309_Interstitial_number\":3,\"showAds\":true";

    private readonly TempDir _dir = new();
    /// <summary>
    /// Serves as the default answer, so it goes out for any path until a test replaces Answer.
    /// </summary>
    private readonly FaultServer _server = new(Reply.Config(GoodValues, version: 7));
    private readonly StartupPlayer _player;
    /// <summary>
    /// Counts FetchCompleated calls, which come only after a successful fetch. It adds up over the
    /// whole test unless the test resets it.
    /// </summary>
    private int _notices;

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder, server, player and count start
    /// fresh. The zero interval lets FetchAgain fetch straight after the start.
    /// </summary>
    public RemoteConfigTests()
    {
        _player = new StartupPlayer(_dir.Path).Configure(() =>
        {
            Settings.Set("remoteConfig.url", _server.ConfigUrl.ToString());
            Settings.Set(RemoteConfigClient.MinimumIntervalSetting, 0);
        });
    }

    public void Dispose()
    {
        // The player goes first, as it still uses the server and the folder.
        _player.Dispose();
        _server.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Read anew at each use, so after a Restart no test holds on to an earlier instance.
    /// </summary>
    private static CrashlyticsInit Remote => CrashlyticsInit.instance!;

    private (bool OpenApp, bool Background, long Number, bool ShowAds) Flags =>
        (Remote.CanShowOpenAp(), Remote.CanShowOpenApBackground(), Remote.GetParaInitNumber(), RemoteSettings.ShowAds);

    /// <summary>Starts at the splash and waits until the start-up fetch has been reported.</summary>
    private StartupPlayer Start()
    {
        _player.StartAtSplash();
        // The instance is reached only after StartAtSplash, and the listener must be on it before
        // the wait, or the start-up fetch would end uncounted.
        Remote.FetchCompleated.AddListener(() => _notices++);
        return _player.WaitForLine("RemoteConfig configured and ready!").WaitReal("the fetch's end", FetchEnded);
    }

    /// <summary>
    /// Failure and cancellation count as an end too, so Start also returns in the tests that expect
    /// no success.
    /// </summary>
    private static bool FetchEnded() =>
        Log.Lines.Any(l => l.Text is "Fetch completed successfully!" or "Fetch encountered an error." or "Fetch canceled.");

    /// <summary>Fetches again and waits for its report.</summary>
    private void FetchAgain()
    {
        // Taken before the call: end lines of earlier fetches are still in the log, and only a
        // higher count proves that this one has ended.
        int reports = Reports();
        Remote.FetchDataAsync();
        _player.WaitReal("the next fetch's end", () => Reports() > reports);
    }

    private static int Reports() => Log.Lines.Count(l => l.Text is "Fetch completed successfully!" or "Fetch encountered an error." or "Fetch canceled.");

    /// <summary>The lines of the last fetch's report, without the messaging and scene lines that come between them.</summary>
    private static List<string> LinesFrom(string first)
    {
        // LastIndexOf picks the latest run when several fetches were logged. The space in "Remote
        // " matters: it lets "Remote config: ..." and "Remote data ..." through but drops
        // "RemoteConfig configured and ready!".
        var lines = StartupPlayer.LogLines;
        string[] report = ["Fetch", "Remote ", "KVD309_", "Latest "];
        return lines.Skip(lines.LastIndexOf(first)).Where(l => report.Any(r => l.StartsWith(r, StringComparison.Ordinal))).ToList();
    }

    [Fact]
    public void Values_fetched_at_start_are_activated_announced_once_and_kept_for_a_start_without_network()
    {
        Start();
        Assert.Equal((true, false, 3L, true), Flags);
        Assert.Equal(1, _server.Requests);
        // Index 0 is "Fetching data..." itself, so the outcome is at 1 and its details follow from
        // 2.
        var lines = LinesFrom("Fetching data...");
        Assert.Equal("Fetch completed successfully!", lines[1]);
        Assert.Matches(@"^Remote data loaded and ready \(last fetch time \d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC\)\.$", lines[2]);
        Assert.Equal(["KVD309_show_OpenApp: True", "KVD309_show_OpenApp_background: False"], lines[3..5]);
        Assert.Equal(7, RemoteConfigClient.Instance.Info.Version);
        Assert.True(File.Exists(Path.Combine(_dir.Path, RemoteConfigClient.CacheFileName)));
        // The ".new" sibling must not remain once the kept copy is in place.
        Assert.False(File.Exists(Path.Combine(_dir.Path, RemoteConfigClient.CacheFileName + ".new")));

        // Reset so that the count after the restart belongs to the offline start alone.
        _notices = 0;
        _player.Restart(online: false);
        Start();
        Assert.Equal(0, _notices);
        Assert.Equal((true, false, 3L, true), Flags);
        Assert.Equal(["Fetching data...", "Fetch encountered an error.", "Remote config: there is no network; the values in force stay.", "Fetch failed for unknown reason"],
            LinesFrom("Fetching data...")[..4]);
        // Still the one request from the first start, so the flags above came from the kept copy.
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void With_the_network_off_at_start_the_fetch_fails_no_listener_hears_and_the_flags_keep_their_defaults()
    {
        // Must precede Start. The folder is new and holds no kept copy, so only the defaults are
        // left.
        _player.Online(false);
        Start();
        Assert.Equal(0, _notices);
        Assert.Equal((false, true, 0L, false), Flags);
        Assert.Contains("Fetch failed for unknown reason", StartupPlayer.LogLines);
        Assert.Equal(0, _server.Requests);
    }

    /// <summary>
    /// Both large bodies exceed the 64 KB limit, but only the one with a Content-Length lets the
    /// client name the size, 10 * 1024 * 1024 = 10485760 bytes. "[1,2,3]" is valid JSON of the
    /// wrong shape, unlike the text cut off inside "false". An unknown name throws, so a mistyped
    /// case fails.
    /// </summary>
    private static Reply FaultOf(string fault) => fault switch
    {
        "an error status" => Reply.Json("{\"error\":\"The dashboard is down.\"}", 500),
        "a 10 MB body with its length" => new Reply(200, new byte[10 * 1024 * 1024]),
        "a 10 MB body without its length" => new Reply(200, new byte[10 * 1024 * 1024], SendLength: false),
        "a slow answer" => Reply.Json("{\"values\":{}}", 200, TimeSpan.FromSeconds(4)),
        "malformed JSON" => Reply.Json("{\"values\":{\"KVD309_show_OpenApp\":fal"),
        "no values" => Reply.Json("[1,2,3]"),
        _ => throw new ArgumentException(fault),
    };

    [Theory]
    [InlineData("an error status", "answered 500 Internal Server Error: The dashboard is down; the values in force stay.")]
    [InlineData("a 10 MB body with its length", "is larger than 64 KB (10485760 bytes)")]
    [InlineData("a 10 MB body without its length", "is larger than 64 KB")]
    [InlineData("a slow answer", "did not answer within 1 s")]
    [InlineData("malformed JSON", "is not valid JSON")]
    [InlineData("no values", "holds no \"values\" object")]
    public void A_failed_fetch_leaves_the_last_good_values_in_force_and_says_why_in_one_line(string fault, string why)
    {
        Start();
        // Lowered only after the good start-up fetch; the answer takes 4 s, well past this 1 s
        // limit.
        if (fault == "a slow answer") Settings.Set(RemoteConfigClient.TimeoutSetting, 1);
        _server.Answer = FaultOf(fault);
        FetchAgain();

        Assert.Equal((true, false, 3L, true), Flags);
        // The one notice is from the start; a failed fetch must not add another.
        Assert.Equal(1, _notices);
        var lines = LinesFrom("Fetching data...");
        Assert.Equal("Fetch encountered an error.", lines[1]);
        Assert.True(lines[2].StartsWith("Remote config: ", StringComparison.Ordinal) && lines[2].Contains(why, StringComparison.Ordinal), $"{fault}: {lines[2]}");
        Assert.Equal("Fetch failed for unknown reason", lines[3]);
    }

    /// <summary>
    /// The first copy is cut-off JSON, the second is well-formed but has a text where a boolean
    /// belongs. Both are written before Start, and the network is off so that no fetched values can
    /// hide the defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"values\":")]
    [InlineData("{\"values\":{\"KVD309_show_OpenApp\":\"on\"}}")]
    public void A_damaged_or_mistyped_kept_copy_is_set_aside_for_the_defaults(string kept)
    {
        File.WriteAllText(Path.Combine(_dir.Path, RemoteConfigClient.CacheFileName), kept);
        _player.Online(false);
        Start();
        Assert.Equal((false, true, 0L, false), Flags);
        Assert.Contains(StartupPlayer.LogLines, l => l.StartsWith("Remote config: the kept", StringComparison.Ordinal));
    }

    /// <summary>
    /// The twin runs in the main selection scene and fetches on its own, without the splash. It
    /// logs its keys as booleans, so the number 3 appears as "True" although LongValue still gives
    /// 3.
    /// </summary>
    [Fact]
    public void The_twin_reports_every_key_of_its_table_once_its_fetch_is_active()
    {
        _player.Host.Load(Game.Scenes.MainSelectionScene.Name);
        var twin = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        twin.FetchCompleated.AddListener(() => _notices++);
        _player.WaitReal("the twin's fetch", () => twin.RemoteConfigDataFetched);
        Assert.Equal(1, _notices);
        Assert.True(twin.GetDataRecord(RemoteConfigCatalog.OpenAppKey).BooleanValue);
        Assert.Equal(3, twin.GetDataRecord(RemoteConfigCatalog.ParaInitNumberKey).LongValue);
        Assert.Equal(["KVD309_show_OpenApp: True", "KVD309_show_OpenApp_background: False", "KVD309_Interstitial_number: True"],
            LinesFrom("Fetching data...").Where(l => l.StartsWith("KVD309_", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unreachable_backend_is_a_failure_like_the_others()
    {
        // Set before Start so that the first fetch already meets it. Nothing is expected to listen
        // on port 1, so the connection itself fails, not the answer.
        _player.Configure(() => Settings.Set("remoteConfig.url", "http://127.0.0.1:1/v1/config"));
        Start();
        Assert.Equal((false, true, 0L, false), Flags);
        Assert.Contains(StartupPlayer.LogLines, l => l.StartsWith("Remote config: http://127.0.0.1:1/v1/config could not be reached", StringComparison.Ordinal));
    }

    /// <summary>
    /// Values are judged one by one. The text "yes" and the array [1] are refused and leave both
    /// flags true from the start, while the background flag becomes true and the number 5. The
    /// fetch still succeeds, hence the second notice.
    /// </summary>
    [Fact]
    public void A_value_of_the_wrong_type_keeps_its_last_good_value_and_the_others_are_taken()
    {
        Start();
        _server.Answer = Reply.Config("\"KVD309_show_OpenApp\":\"yes\",\"KVD309_show_OpenApp_background\":true,\"KVD309_Interstitial_number\":5,\"showAds\":[1]");
        FetchAgain();

        Assert.Equal((true, true, 5L, true), Flags);
        Assert.Equal(2, _notices);
        var lines = StartupPlayer.LogLines;
        Assert.Contains("Remote config: \"KVD309_show_OpenApp\" came as a text, not a boolean; its last good value stays.", lines);
        Assert.Contains("Remote config: \"showAds\" came as an array, not a boolean, a whole number or a text; its last good value stays.", lines);

        // The offline restart shows that the merged result was kept, with the last good values in
        // place of the refused ones.
        _player.Restart(online: false);
        Start();
        Assert.Equal((true, true, 5L, true), Flags);
    }

    [Fact]
    public void A_fetch_inside_the_minimum_interval_is_throttled_until_its_end_and_changes_nothing()
    {
        // The first fetch has none before it and goes through; the second falls within the 600 s
        // and ends as an error without a request. Had it been sent, the new answer would have
        // turned the first flag off.
        _player.Configure(() => Settings.Set(RemoteConfigClient.MinimumIntervalSetting, 600));
        Start();
        var first = RemoteConfigClient.Instance.Info.FetchTime;
        _server.Answer = Reply.Config("\"KVD309_show_OpenApp\":false");
        FetchAgain();

        Assert.Equal((true, false, 3L, true), Flags);
        Assert.Equal((1, 1), (_server.Requests, _notices));
        Assert.Equal(["Fetching data...", "Fetch encountered an error.", "Fetch throttled until " + RemoteConfigClient.Stamp(first.AddSeconds(600))],
            LinesFrom("Fetching data...")[..3]);
    }

    [Fact]
    public void A_fetch_while_one_runs_reports_the_latest_call_still_pending()
    {
        // Holds the first fetch open for half a second, so the second call arrives while it is
        // pending. That call sends nothing, so the server sees one request.
        _server.Answer = Reply.Config(GoodValues) with { Delay = TimeSpan.FromSeconds(0.5) };
        _player.StartAtSplash().WaitForLine("Fetching data...");
        Remote.FetchDataAsync();
        _player.WaitForLine("Latest Fetch call still pending.")
            .WaitReal("the first fetch's end", () => StartupPlayer.LogLines.Any(l => l.StartsWith("Remote data loaded and ready", StringComparison.Ordinal)));
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void Without_an_address_nothing_is_fetched_and_the_game_plays_on_its_defaults()
    {
        _player.Configure(() => Settings.Set("remoteConfig.url", ""));
        // The extra half second gives a wrongly started fetch time to appear in the log before its
        // absence is checked.
        _player.StartAtSplash().WaitForLine("RemoteConfig configured and ready!").Wait(0.5f);
        Assert.Contains("Remote config: no address is set, so the fetch is skipped; the game plays on its defaults and kept values.", StartupPlayer.LogLines);
        Assert.DoesNotContain("Fetching data...", StartupPlayer.LogLines);
        Assert.Equal((false, true, 0L, false), Flags);
    }

    /// <summary>
    /// The setting "missing" is reported as UnavailableMissing, while a status name is reported as
    /// it stands. Either way the start ends before remote configuration and messaging are set up,
    /// so no request goes out.
    /// </summary>
    [Theory]
    [InlineData("missing", "UnavailableMissing")]
    [InlineData("UnavailableUpdateRequired", "UnavailableUpdateRequired")]
    public void Missing_dependencies_stop_the_start_with_an_error(string setting, string status)
    {
        _player.Configure(() => Settings.Set(BackendDependencies.Setting, setting));
        _player.StartAtSplash().WaitForLine("Could not resolve all Firebase dependencies: " + status).Wait(0.5f);
        Assert.Equal(LogLevel.Error, Log.Lines.Single(l => l.Text.StartsWith("Could not resolve", StringComparison.Ordinal)).Level);
        Assert.DoesNotContain("RemoteConfig configured and ready!", StartupPlayer.LogLines);
        Assert.DoesNotContain("Firebase Messaging Initialized", StartupPlayer.LogLines);
        Assert.Equal(0, _server.Requests);
    }
}
