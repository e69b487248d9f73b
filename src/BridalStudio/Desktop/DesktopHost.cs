using System.Diagnostics;
using BridalStudio.Engine;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>The windowed run: open the window, then input, tick and draw once a frame until it closes, then release.</summary>
internal static class DesktopHost
{
    public const string FirstFrameLine = "First frame presented";

    public static int Run(GameOptions options, TextWriter error)
    {
        Log.EchoToConsole = true;
        var window = new DesktopWindow();
        var textures = new TextureCache();
        // The game sets itself up on a worker (content, player state, sound, the first scene) while the window opens.
        var starting = Task.Run(() => StartGame(options, error, window, textures));
        window.Open();
        if (starting.GetAwaiter().GetResult() is not var (runtime, audio))
        {
            Raylib.CloseWindow();
            return Launcher.BadCommandLine;
        }
        var renderer = new RaylibRenderer(textures);
        var input = new RaylibInput();
        ScreenCapture.Provider = () => CaptureNow(renderer);

        int frames = options.Frames ?? (options.Screenshot != null ? 1 : int.MaxValue);
        string? problem = null;
        for (int frame = 1; !window.CloseRequested && !Platform.App.QuitRequested; frame++)
        {
            window.Update(runtime);
            input.Feed(DesktopWindow.Letterbox);
            runtime.Tick(DesktopWindow.FrameTime);
            audio?.Update();

            bool last = frame >= frames;
            Raylib.BeginDrawing();
            renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, window.Shake, complete: last && options.Screenshot != null);
            if (last && options.Screenshot is { } file) problem = WindowCapture.SavePng(file);
            Raylib.EndDrawing();
            if (frame == 1) Log.Message($"{FirstFrameLine} after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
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

    /// <summary>Everything the game needs before its first frame that does not need the window; null for an unknown scene.</summary>
    private static (Runtime, RaylibAudioDevice?)? StartGame(GameOptions options, TextWriter error, DesktopWindow window, TextureCache textures)
    {
        if (!Launcher.SetUpGame(options, error)) return null;
        var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, Now = options.Now, DataDir = options.DataDir });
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
