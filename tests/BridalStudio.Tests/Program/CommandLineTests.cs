/*
 * Checks the program's command line by calling Launcher.Run inside the test process, with string
 * writers in place of standard output and standard error. A bad option or a bad --config file must
 * end with code 2 and a message on the error writer, while a bad settings file in the data folder
 * costs one error line and the run still ends with 0. Tests go through Run, and through Bounded
 * where a file may block the reader; the malformed JSON test also calls Launcher.Run directly
 * because it has to supply a driver request as input.
 */
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

public sealed class CommandLineTests
{
    /// <summary>
    /// The input reader is empty, so a run that reads requests meets the end of its input at once.
    /// Both writers are read only after Launcher.Run has returned, so the strings hold everything
    /// the run wrote to them.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(args, new StringReader(""), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The second value is the text the error must contain: the option at fault, or the stray word
    /// itself where there is no option. With "--headless --scene NoSuchScene" it must be --scene,
    /// not the valid option before it.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--frames -1", "--frames")]
    [InlineData("--memory-mb 0", "--memory-mb")]
    [InlineData("--network maybe", "--network")]
    [InlineData("--ads always", "--ads")]
    [InlineData("--platform ios", "--platform")]
    [InlineData("--now tomorrow", "--now")]
    [InlineData("--now 12/24/2026", "--now")]
    [InlineData("--config /no/such/settings.json", "--config")]
    [InlineData("--headless=yes", "--headless")]
    [InlineData("--drive=yes", "--drive")]
    [InlineData("--headless --scene NoSuchScene", "--scene")]
    [InlineData("stray", "stray")]
    public void A_bad_command_line_ends_with_code_2_and_names_the_option(string line, string named)
    {
        // Splitting on spaces turns "--seed abc" into two arguments and leaves "--headless=yes" as
        // one, so a case here cannot hold a value with a space in it.
        var (code, output, error) = Run(line.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(named, error);
        Assert.Equal("", output);
    }

    [Theory]
    [InlineData(OddFiles.Device)]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.Folder)]
    [InlineData(OddFiles.Missing)]
    [InlineData(OddFiles.Huge)]
    public async Task A_config_that_is_not_a_small_regular_file_ends_with_one_line_and_code_2(string kind)
    {
        using var dir = new TempDir();
        var config = OddFiles.Make(kind, dir, "config.json");
        // The data folder is a separate path under the same temporary folder, so the odd file is
        // met only through --config and not as the data folder's own settings.
        var (code, output, error) = await Bounded(() => Run("--headless", "--data-dir", dir.File("data"), "--config", config));
        Assert.Equal((2, ""), (code, output));
        // Assert.Single fails on no line as well as on two, so a stack trace after the message
        // would break the test.
        var line = Assert.Single(error.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"BridalStudio: --config {config}: ", line);
    }

    [Theory]
    [InlineData(OddFiles.Folder)]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.Huge)]
    public async Task A_bad_settings_file_in_the_data_folder_is_one_line_and_the_game_plays_on_the_defaults(string kind)
    {
        using var dir = new TempDir();
        var settings = OddFiles.Make(kind, dir, Settings.FileName);
        // Here the data folder is the temporary folder itself, which is how the odd file made
        // under Settings.FileName gets picked up without being named on the command line.
        var (code, output, error) = await Bounded(() => Run("--headless", "--frames", "3", "--data-dir", dir.Path));
        Assert.Equal((0, ""), (code, output));
        var line = Assert.Single(error.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"BridalStudio: Settings file {settings} is ignored: ", line);
    }

    [Theory]
    [InlineData("""{ "ads": { "fill": "fail" }, "ads": { "fill": "fail" } }""", "it names the key \"ads\" twice")]
    [InlineData("""{ "ads": { "fill": "fail", "fill": "none" } }""", "it names the key \"ads.fill\" twice")]
    [InlineData("""{ "ads": { "fill": "fail" }""", "it is not valid JSON")]
    [InlineData("""["ads"]""", "it must hold one JSON object")]
    public void Malformed_settings_are_one_line_the_data_folders_played_on_the_defaults_and_a_configs_ended_with_code_2(string json, string reason)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(Settings.FileName), json);
        var output = new StringWriter();
        var error = new StringWriter();
        // The cases carry the fill values "fail" and "none", so the answer "Ready" shows that
        // nothing from the rejected file was applied, not even the part before the mistake.
        var ask = new StringReader("""{"cmd":"get","target":"type:SimulatedAdNetwork","member":"Instance.Fill"}""");
        Assert.Equal(0, Launcher.Run(["--headless", "--drive", "--data-dir", dir.Path], ask, output, error));
        Assert.Equal("""{"ok":true,"value":"Ready"}""", output.ToString().Trim());
        var line = Assert.Single(Lines(error.ToString()));
        Assert.StartsWith($"BridalStudio: Settings file {dir.File(Settings.FileName)} is ignored: {reason}", line);

        // The same text is now given through --config, with a data folder that does not hold the
        // bad settings file. The reason must match the first half, but this time the run ends with
        // 2.
        string config = dir.File("config.json");
        File.WriteAllText(config, json);
        var (code, configOutput, configError) = Run("--headless", "--data-dir", dir.File("data"), "--config", config);
        Assert.Equal((2, ""), (code, configOutput));
        Assert.StartsWith($"BridalStudio: --config {config}: {reason}", Assert.Single(Lines(configError)));
    }

    private static string[] Lines(string text) => text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A run that must end: a pipe read by mistake would wait for a writer for ever.</summary>
    private static async Task<(int Code, string Out, string Err)> Bounded(Func<(int, string, string)> run)
    {
        // WhenAny returns whichever task finishes first, so Assert.Same fails once the 60 second
        // delay wins. The run is not cancelled then; it is left on its pool thread. The last await
        // rethrows an exception from the run itself.
        var task = Task.Run(run);
        Assert.Same(task, await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(60))));
        return await task;
    }

    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        // The seed is given as "--seed=-7" and the other values as separate arguments, so both
        // forms are covered, as is a negative number that begins with a dash like an option.
        var o = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--seed=-7", "--scene", "MainMenu", "--headless", "--drive", "--frames", "30",
            "--screenshot", "a.png", "--network", "off", "--ads", "fail", "--platform", "android", "--memory-mb", "1499",
            "--device-language", "اردو", "--now", "2026-12-24T10:00:00", "--contact-sheet", "sheets",
        });
        Assert.Equal(("/tmp/d", -7, "MainMenu", true, true, 30, "a.png"), (o.DataDir, o.Seed, o.Scene, o.Headless, o.Drive, o.Frames, o.Screenshot));
        Assert.Equal((false, "fail", RuntimePlatform.Android, 1499, "اردو"), (o.Network, o.Ads, o.Platform, o.MemoryMB, o.DeviceLanguage));
        Assert.Equal(new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local), o.Now);
        Assert.Equal("sheets", o.ContactSheetDir);
        // With no arguments the data folder is resolved from a default, of which only the ending
        // is checked because the rest depends on the machine.
        Assert.EndsWith("BridalStudio", CommandLine.Parse(Array.Empty<string>()).ResolvedDataDir);
    }

    [Fact]
    public void Help_lists_every_option_on_standard_output()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        // The names are listed by hand, so a new option is covered only once it is added here.
        foreach (var option in new[] { "--data-dir", "--config", "--seed", "--scene", "--headless", "--drive", "--frames", "--screenshot",
                     "--network", "--ads", "--platform", "--memory-mb", "--device-language", "--now", "--contact-sheet" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void A_headless_run_plays_its_frames_in_the_start_scene_and_exits_0()
    {
        using var dir = new TempDir();
        var (code, output, error) = Run("--headless", "--frames", "3", "--data-dir", dir.Path);
        Assert.Equal(0, code);
        Assert.Equal("", output);
        Assert.Equal("", error);
        // Both writers stay empty on a good run, so the log file in the data folder is where the
        // loaded scene can be seen.
        Assert.Contains("Scene loaded: " + BridalStudio.Game.GameSetup.StartScene, File.ReadAllText(dir.File(Runtime.LogFileName)));
    }
}
