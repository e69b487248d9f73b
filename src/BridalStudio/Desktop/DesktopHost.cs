using System.Diagnostics;
using BridalStudio.Automation;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>
/// The windowed run: open the window, then input, driver requests, tick and draw once a frame until it closes
/// (or the driver's run ends), then release.
/// </summary>
internal static class DesktopHost
{
    public const string FirstFrameLine = "First frame presented";
    public const string FirstSceneFrameLine = "First scene frame presented";

    private static bool s_framePresented;

    /// <summary>The longest the loading screen waits for the first scene's pictures; the first frame waits for the rest.</summary>
    private static readonly TimeSpan FirstScenePreparation = TimeSpan.FromSeconds(1.5);

    /// <param name="input">With --drive: the driver's requests.</param>
    /// <param name="output">With --drive: its answers.</param>
    public static int Run(GameOptions options, TextReader input, TextWriter output, TextWriter error)
    {
        Log.EchoToConsole = true;
        s_framePresented = false;
        // raylib's messages go to the log from the first call into it, whichever thread makes it (the sound device opens
        // on a worker beside the window).
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The picture library's first use scans the machine's installed fonts (a tenth of a second and more) before
        // any font loads or any picture is painted or decoded: the game's own fonts load now, beside the window's
        // opening, the rest of the set-up and the first scene's build (whatever looks a font up meanwhile waits).
        var fonts = Fonts.RegisterInBackground(GameFonts.Register);
        WindowEvents.FindFunctionsAhead();
        // SQLite's library and first calls are made ready beside the rest, before the player state is opened.
        _ = Task.Run(SqlitePrefsStore.WarmUp);
        var window = new DesktopWindow();
        var textures = new TextureCache();
        // The game sets itself up on a worker (its caches, content, player state, sound, the first scene) while the
        // window opens and shows the loading screen.
        var starting = Task.Run(() => StartGame(options, error, window, textures, fonts));
        window.Open();
        var renderer = new RaylibRenderer(textures);
        LoadingScreen.ShowUntil(starting, window, renderer);
        if (starting.GetAwaiter().GetResult() is not var (runtime, audio))
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            return Launcher.BadCommandLine;
        }
        var events = new RaylibInput();
        var driver = options.Drive ? new WindowDriver(runtime, input, output) : null;
        ScreenCapture.Provider = () => CaptureNow(renderer);

        // The first frame is shown the moment it is drawn; raylib paces the frames after it.
        Raylib.SetTargetFPS(0);
        bool paced = false;
        int frames = options.Frames ?? (options.Screenshot != null ? 1 : int.MaxValue);
        string? problem = null;
        var list = new DrawList();
        for (int frame = 1; !window.CloseRequested && !Platform.App.QuitRequested && driver is not { Finished: true }; frame++)
        {
            window.Update(runtime);
            events.Feed(DesktopWindow.Letterbox);
            driver?.BetweenFrames();
            runtime.Tick(window.FrameTime);
            audio?.Update();

            bool last = frame >= frames;
            list.Rebuild();
            if (!last && !renderer.MustDraw(list, DesktopWindow.Letterbox, window.Shake))
            {
                window.Rest();
                continue;
            }
            Raylib.BeginDrawing();
            // The first frame follows the loading screen, so it waits for every picture rather than showing a bare studio.
            renderer.Draw(list, DesktopWindow.Letterbox, window.Shake, complete: frame == 1 || last && options.Screenshot != null);
            if (last && options.Screenshot is { } file) problem = WindowCapture.SavePng(file);
            Raylib.EndDrawing();
            if (!paced)
            {
                Raylib.SetTargetFPS(DesktopWindow.FramesPerSecond);
                paced = true;
            }
            if (frame == 1)
            {
                ReportFirstFrame();
                Log.Message($"{FirstSceneFrameLine} after {SinceProcessStart():0} ms");
                // Once the first scene shows, the pictures and sounds of the later scenes are made in the background.
                _ = GameSetup.WarmUpLaterScenes();
            }
            if (last) break;
        }

        ScreenCapture.Provider = null;
        SceneManager.Preparer = null;
        runtime.Dispose();
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        if (problem != null) error.WriteLine($"BridalStudio: --screenshot: {problem}");
        return problem == null ? Launcher.Done : Launcher.Failed;
    }

    /// <summary>Logs the time to the window's first presented frame, once, whether the loading screen's or the game's.</summary>
    public static void ReportFirstFrame()
    {
        if (s_framePresented) return;
        s_framePresented = true;
        Log.Message($"{FirstFrameLine} after {SinceProcessStart():0} ms");
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Everything the game needs before its first frame that does not need the window; null for an unknown scene.</summary>
    private static (Runtime, RaylibAudioDevice?)? StartGame(GameOptions options, TextWriter error, DesktopWindow window, TextureCache textures, Task fonts)
    {
        var steps = new StartSteps();
        // The settings are read beside the caches and the player state, which do not read them.
        var settings = Task.Run(() => Launcher.LoadSettings(options, error));
        // The sound device opens beside the rest too; the scene's sources want it when the scene goes live.
        var audioOpening = Task.Run(RaylibAudioDevice.Open);
        var cache = DataCache.Open(options.DataDir!);
        textures.Pictures = new PictureCache(cache);
        SoundKit.Cache = cache;
        LayerPicture.Cache = cache;
        // The sounds are made (or read from the cache) on the worker threads from the start: the scenes want their clips when they are built.
        SoundKit.WarmUp();
        // The content registers while the settings, the player state and the log open: none needs the others.
        var content = Task.Run(() =>
        {
            GameSetup.RegisterContent();
            GameSetup.WarmUp();
            AnalyticsLog.WarmUp();
        });
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed, Now = options.Now, DataDir = options.DataDir, SceneBuildBudget = SceneManager.DefaultBuildBudget,
        });
        steps.Done("player state");
        settings.GetAwaiter().GetResult();
        steps.Done("settings");
        content.GetAwaiter().GetResult();
        steps.Done("content");
        var audio = audioOpening.GetAwaiter().GetResult();
        if (!Launcher.CheckStartScene(options, error))
        {
            audio?.Dispose();
            runtime.Dispose();
            return null;
        }
        if (audio != null) runtime.AudioDevice = audio;
        var platform = new DesktopPlatform(window.Vibrate);
        platform.Install(Raylib.SetClipboardText);
        options.ApplyToPlatform();
        steps.Done("sound device and platform");
        // Pictures are painted for the window's opening size; a window that opens smaller repaints them. The first
        // scene is built without waiting for them (a load outside a frame would), so its objects start while they are
        // painted: a frame of no time here rather than in the window's first frame, all under the loading screen.
        var preparer = new ScenePreparer(textures);
        SceneManager.LoadScene(options.Scene!);
        steps.Done("scene built");
        // The first scene's pictures and texts want the fonts, which have had the whole start to load.
        fonts.GetAwaiter().GetResult();
        steps.Done("fonts");
        var painting = preparer.Prepare(SceneManager.ActiveScene);
        SceneManager.Preparer = preparer.Prepare;
        runtime.Tick(0);
        // What the objects' starts changed (texts filled in, pictures swapped) is painted too, beside the rest.
        var started = preparer.Prepare(SceneManager.ActiveScene);
        steps.Done("scene started");
        Task.WhenAll(new[] { painting, started }.OfType<Task>()).Wait(FirstScenePreparation);
        steps.Done("pictures painted");
        Log.Message($"Start-up: {steps}");
        return (runtime, audio);
    }

    /// <summary>How long each step of the start took, for the log: where a slow start goes.</summary>
    private sealed class StartSteps
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<string> _steps = [$"set-up began at {SinceProcessStart():0} ms"];

        public void Done(string step)
        {
            _steps.Add($"{step} {_clock.Elapsed.TotalMilliseconds:0} ms");
            _clock.Restart();
        }

        public override string ToString() => string.Join(", ", _steps);
    }

    /// <summary>The game asks for the screen in the middle of a frame: draw the frame as it stands and read it back.</summary>
    private static SKBitmap CaptureNow(RaylibRenderer renderer)
    {
        renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, complete: true);
        return WindowCapture.Grab();
    }
}
