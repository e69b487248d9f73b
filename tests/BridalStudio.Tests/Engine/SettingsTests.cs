/*
 * Checks how the static settings store merges JSON files key by key, lets code and command-line
 * values win, and reports files it cannot use. The tests write small files into a temporary
 * folder, pass them to Settings.Load, which returns a list of problems, and read values back
 * through the typed getters. The last test goes through Launcher.Run instead and asks the running
 * game what it received. The store is shared by the whole process, so each test's values must be
 * dropped when it ends.
 */
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class SettingsTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose()
    {
        // Loaded and set values outlive the test object, so without this reset the next test would
        // read this one's values on top of the defaults.
        Settings.Reset();
        _dir.Dispose();
    }

    private string Write(string name, string json)
    {
        File.WriteAllText(_dir.File(name), json);
        return _dir.File(name);
    }

    [Fact]
    public void The_shipped_defaults_are_read_without_loading_anything()
    {
        // Drops whatever an earlier caller loaded or set, so the reads below can be answered only
        // from the defaults.
        Settings.Reset();
        Assert.True(File.Exists(Settings.DefaultsPath));
        Assert.True(Settings.Has("analytics.collector"));
        Assert.Equal("", Settings.GetString("analytics.collector", "unset"));
    }

    [Fact]
    public void Later_files_win_key_by_key_and_code_overrides_win_over_files()
    {
        var data = Write("data.json", """{ "ads": { "fill": "none", "delay": 2 }, "promo": { "url": "http://data" } }""");
        var config = Write("config.json", """
            // comments and trailing commas are allowed
            { "ads": { "fill": "fail", }, "list": ["a", 1, "b"] }
            """);
        // The third path names no file and still adds no problem: a missing file is allowed,
        // unlike a malformed one.
        Assert.Empty(Settings.Load(data, config, _dir.File("missing.json")));
        // Set comes after Load and beats the 2 from data.json, while a dotted key such as
        // new.nested.flag needs no existing parent.
        Settings.Set("ads.delay", 0.5);
        Settings.Set("new.nested.flag", true);

        Assert.Equal("fail", Settings.GetString("ads.fill"));
        Assert.Equal(0.5, Settings.GetDouble("ads.delay"));
        Assert.Equal("http://data", Settings.GetString("promo.url"));
        Assert.True(Settings.GetBool("new.nested.flag"));
        // The number 1 in the list is dropped, neither turned into text nor failing the read.
        Assert.Equal(new[] { "a", "b" }, Settings.GetStringArray("list"));
        Assert.True(Settings.Has("analytics.collector"));
    }

    /// <summary>
    /// Text that holds a number reads as that number, so "17" gives 17, but a number never reads as
    /// text. 2.5 is no int and 3000000000 is above the int limit of 2147483647, so both give -1 as
    /// int and their own value as double.
    /// </summary>
    [Theory]
    [InlineData("""{"v": 42}""", 42, 42.0, false, "absent")]
    [InlineData("""{"v": "17"}""", 17, 17.0, false, "17")]
    [InlineData("""{"v": 2.5}""", -1, 2.5, false, "absent")]
    [InlineData("""{"v": true}""", -1, -1.0, true, "absent")]
    [InlineData("""{"v": "true"}""", -1, -1.0, true, "true")]
    [InlineData("""{"v": {"x": 1}}""", -1, -1.0, false, "absent")]
    [InlineData("""{"v": 3000000000}""", -1, 3e9, false, "absent")]
    [InlineData("""{}""", -1, -1.0, false, "absent")]
    public void Typed_reads_give_the_default_for_a_value_of_another_kind(string json, int asInt, double asDouble, bool asBool, string asString)
    {
        Settings.Load(Write("s.json", json));
        Assert.Equal(asInt, Settings.GetInt("v", -1));
        Assert.Equal(asDouble, Settings.GetDouble("v", -1));
        Assert.Equal(asBool, Settings.GetBool("v"));
        Assert.Equal(asString, Settings.GetString("v", "absent"));
        Assert.Equal(new[] { "d" }, Settings.GetStringArray("v", new[] { "d" }));
    }

    /// <summary>
    /// A repeated key is refused even when both values agree, and the message gives its full path,
    /// with the index for a list element.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "fill": """, "not valid JSON")]
    [InlineData("""["ads"]""", "one JSON object")]
    [InlineData("""{ "ads": { "fill": "fail" }, "ads": { "fill": "fail" } }""", "it names the key \"ads\" twice")]
    [InlineData("""{ "promo": { "list": [ { "url": "a", "url": "b" } ] } }""", "it names the key \"promo.list[0].url\" twice")]
    public void A_malformed_file_is_reported_by_name_and_changes_nothing(string json, string reason)
    {
        // The good file sets "none" and the third bad one holds "fail", so a half-applied bad file
        // would show in the value read at the end.
        var good = Write("good.json", """{ "ads": { "fill": "none" } }""");
        var bad = Write("bad.json", json);
        var problem = Assert.Single(Settings.Load(good, bad));
        Assert.Contains(bad, problem);
        Assert.Contains(reason, problem);
        Assert.Equal("none", Settings.GetString("ads.fill"));
        Assert.True(Settings.Has("analytics.collector"));
    }

    [Theory]
    [InlineData(OddFiles.Folder, "is a folder")]
    [InlineData(OddFiles.Pipe, "not a regular file")]
    [InlineData(OddFiles.Device, "not a regular file")]
    [InlineData(OddFiles.Huge, "larger than 1 MB")]
    public async Task Only_a_regular_file_of_at_most_1_MB_is_read_else_one_message_and_the_defaults(string kind, string reason)
    {
        var odd = OddFiles.Make(kind, _dir, "odd.json");
        // A pipe with no writer would block an open for ever: the load must not even try.
        var load = Task.Run(() => Settings.Load(odd));
        // WhenAny returns whichever task ends first, so a load that blocks fails here after 20
        // seconds instead of hanging the test run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))));
        var problem = Assert.Single(await load);
        Assert.Contains(odd, problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Equal("ready", Settings.GetString("ads.fill"));
    }

    [Fact]
    public void A_file_of_exactly_1_MB_is_read()
    {
        // The padding is spaces, one byte each in UTF-8 and legal after the JSON value, so the
        // file lands exactly on the limit and shows that the limit itself is allowed.
        var file = Write("big.json", """{"ads":{"fill":"none"}}""".PadRight((int)Settings.MaxFileBytes));
        Assert.Equal(Settings.MaxFileBytes, new FileInfo(file).Length);
        Assert.Empty(Settings.Load(file));
        Assert.Equal("none", Settings.GetString("ads.fill"));
    }

    [Fact]
    public void A_run_reads_the_data_folder_file_then_the_config_file_then_the_command_line()
    {
        // No option names this file; it is found by its name in the data folder. Its link loses to
        // the config file and its "fail" loses to --ads none.
        File.WriteAllText(_dir.File(Settings.FileName), """{ "links": { "moreGames": "http://data" }, "ads": { "fill": "fail" } }""");
        var config = Write("config.json", """{ "links": { "moreGames": "http://config" } }""");
        // Read back where the game uses them: the ad service's link and the simulated network's fill.
        var input = new StringReader("""
            {"cmd":"get","target":"component:AssignAdIds_CB","member":"moreGames"}
            {"cmd":"get","target":"type:SimulatedAdNetwork","member":"Instance.Fill"}
            """);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(new[] { "--headless", "--drive", "--data-dir", _dir.Path, "--config", config, "--ads", "none" }, input, output, error);
        Assert.Equal((0, ""), (code, error.ToString()));
        Assert.Equal(new[] { """{"ok":true,"value":"http://config"}""", """{"ok":true,"value":"None"}""" },
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
