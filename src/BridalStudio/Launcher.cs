using BridalStudio.Automation;
using BridalStudio.Desktop;
using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio;

/// <summary>The program's whole run, with its standard streams passed in so tests can run it in-process.</summary>
internal static class Launcher
{
    public const int Done = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    public static int Run(IReadOnlyList<string> args, TextReader input, TextWriter output, TextWriter error)
    {
        GameOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            error.WriteLine($"BridalStudio: {e.Message}");
            error.WriteLine("Try --help for the options.");
            return BadCommandLine;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return Done;
        }

        // A config file that cannot be read, or holds no settings, is a mistake on the command line: say so before anything starts.
        if (options.ConfigFile is { } config && Settings.FileProblem(config) is { } unusable)
        {
            error.WriteLine($"BridalStudio: --config {config}: {unusable}; settings are read only from a regular file of at most 1 MB.");
            return BadCommandLine;
        }
        if (options.ConfigFile is { } file && Settings.ContentProblem(file) is { } malformed)
        {
            error.WriteLine($"BridalStudio: --config {file}: {malformed}; the file must hold one JSON object that names each key once.");
            return BadCommandLine;
        }
        options.DataDir = options.ResolvedDataDir;
        if (options.ContactSheetDir is { } sheetDir)
        {
            LoadSettings(options, error);
            GameSetup.Initialize();
            return ContactSheetCommand.Run(sheetDir, error);
        }
        try
        {
            // The window loads the settings and sets the game up on workers while it opens, so it does that itself.
            if (!options.Headless) return DesktopHost.Run(options, input, output, error);
            return SetUpGame(options, error) ? RunHeadless(options, input, output, error) : BadCommandLine;
        }
        catch (Exception e)
        {
            error.WriteLine($"BridalStudio: the run failed: {e}");
            return Failed;
        }
    }

    /// <summary>Loads the settings files, registers the game's content and checks the start scene; false (with the reason written) when it is unknown.</summary>
    public static bool SetUpGame(GameOptions options, TextWriter error)
    {
        LoadSettings(options, error);
        GameSetup.Initialize();
        return CheckStartScene(options, error);
    }

    /// <summary>The shipped defaults, the data folder's settings file and the command line's, then the options over them.</summary>
    public static void LoadSettings(GameOptions options, TextWriter error)
    {
        foreach (var problem in Settings.Load(options.DataDir is { } dir ? Path.Combine(dir, Settings.FileName) : null, options.ConfigFile))
            error.WriteLine($"BridalStudio: {problem}");
        options.ApplyToSettings();
    }

    /// <summary>Fills in the start scene when none was asked for; false (with the reason written) when the one asked for is unknown.</summary>
    public static bool CheckStartScene(GameOptions options, TextWriter error)
    {
        options.Scene ??= GameSetup.StartScene;
        if (SceneManager.IsRegistered(options.Scene)) return true;
        error.WriteLine($"BridalStudio: --scene: unknown scene '{options.Scene}' (known: {string.Join(", ", SceneManager.RegisteredScenes.Order())})");
        return false;
    }

    /// <summary>
    /// Tells standard error, beside the notice in the game, when the saves are not what they should be (at the
    /// start or later). The window echoes the log to standard error, where the store's own line already says it.
    /// </summary>
    internal static void ReportSaves(PrefsProblem problem, TextWriter error)
    {
        if (!Log.EchoToConsole) error.WriteLine($"BridalStudio: {problem.OneLine}");
    }

    private static int RunHeadless(GameOptions options, TextReader input, TextWriter output, TextWriter error)
    {
        Platform.Reset();
        options.ApplyToPlatform();
        // Toasts and the share panel are drawn like in the window, so snapshots show them; the test services still hear them.
        Platform.Toast = new ToastOverlay(Platform.Toast);
        Platform.Share = new ShareOverlay(Platform.Share);
        using var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = options.Seed, Now = options.Now, DataDir = options.DataDir, Headless = true, SavesProblem = problem => ReportSaves(problem, error),
        });
        if (options.Drive)
        {
            host.Load(options.Scene!);
            new AutomationDriver(host).Run(input, output);
            return Done;
        }
        SceneManager.LoadScene(options.Scene!);
        for (int i = 0; i < (options.Frames ?? 1) && !Platform.App.QuitRequested; i++) host.Frame();
        if (options.Screenshot is { } file && Snapshot.Save(file) is { } problem)
        {
            error.WriteLine($"BridalStudio: --screenshot: {problem}");
            return Failed;
        }
        return Done;
    }
}
