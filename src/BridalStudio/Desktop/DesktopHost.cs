using System.Diagnostics;
using BridalStudio.Automation;
using BridalStudio.Engine;
using BridalStudio.Game;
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

    /// <param name="input">With --drive: the driver's requests.</param>
    /// <param name="output">With --drive: its answers.</param>
    public static int Run(GameOptions options, TextReader input, TextWriter output, TextWriter error)
    {
        Log.EchoToConsole = true;
        s_framePresented = false;
        var window = new DesktopWindow();
        var textures = new TextureCache();
        // The game sets itself up on a worker (content, player state, sound, the first scene) while the window
        // opens and shows the loading screen.
        var starting = Task.Run(() => StartGame(options, error, window, textures));
        window.Open();
        var renderer = new RaylibRenderer(textures);
        LoadingScreen.ShowUntil(starting, window);
        if (starting.GetAwaiter().GetResult() is not var (runtime, audio))
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            return Launcher.BadCommandLine;
        }
        var events = new RaylibInput();
        var driver = options.Drive ? new WindowDriver(runtime, input, output) : null;
        ScreenCapture.Provider = () => CaptureNow(renderer);

        int frames = options.Frames ?? (options.Screenshot != null ? 1 : int.MaxValue);
        string? problem = null;
        for (int frame = 1; !window.CloseRequested && !Platform.App.QuitRequested && driver is not { Finished: true }; frame++)
        {
            window.Update(runtime);
            events.Feed(DesktopWindow.Letterbox);
            driver?.BetweenFrames();
            runtime.Tick(DesktopWindow.FrameTime);
            audio?.Update();

            bool last = frame >= frames;
            Raylib.BeginDrawing();
            renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, window.Shake, complete: last && options.Screenshot != null);
            if (last && options.Screenshot is { } file) problem = WindowCapture.SavePng(file);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                ReportFirstFrame();
                Log.Message($"{FirstSceneFrameLine} after {SinceProcessStart():0} ms");
                // Once the first scene shows, the pictures and sounds of the later scenes are made in the background.
                _ = GameSetup.WarmUp();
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
    private static (Runtime, RaylibAudioDevice?)? StartGame(GameOptions options, TextWriter error, DesktopWindow window, TextureCache textures)
    {
        // The content registers while the settings, the player state and the log open: none needs the others.
        var content = Task.Run(GameSetup.Initialize);
        Launcher.LoadSettings(options, error);
        var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, Now = options.Now, DataDir = options.DataDir });
        content.GetAwaiter().GetResult();
        if (!Launcher.CheckStartScene(options, error))
        {
            runtime.Dispose();
            return null;
        }
        var audio = RaylibAudioDevice.Open();
        if (audio != null) runtime.AudioDevice = audio;
        var platform = new DesktopPlatform(window.Vibrate);
        platform.Install(Raylib.SetClipboardText);
        platform.MemoryReleaseRequested += textures.Trim;
        options.ApplyToPlatform();
        // Pictures are painted for the window's opening size; a window that opens smaller repaints them.
        SceneManager.Preparer = new ScenePreparer(textures).Prepare;
        SceneManager.LoadScene(options.Scene!);
        return (runtime, audio);
    }

    /// <summary>The game asks for the screen in the middle of a frame: draw the frame as it stands and read it back.</summary>
    private static SKBitmap CaptureNow(RaylibRenderer renderer)
    {
        renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, complete: true);
        return WindowCapture.Grab();
    }
}
