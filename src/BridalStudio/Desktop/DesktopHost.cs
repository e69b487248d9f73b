using System.Diagnostics;
using BridalStudio.Engine;
using BridalStudio.Game;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>The windowed run: open the window, then input, tick and draw once a frame until it closes, then release.</summary>
internal static class DesktopHost
{
    public const string FirstFrameLine = "First frame presented";

    public static int Run(GameOptions options)
    {
        Log.EchoToConsole = true;
        GameFonts.Register();
        var window = DesktopWindow.Open();
        var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, Now = options.Now, DataDir = options.DataDir });
        var audio = RaylibAudioDevice.Open();
        if (audio != null) runtime.AudioDevice = audio;
        var renderer = new RaylibRenderer();
        var platform = new DesktopPlatform(window.Vibrate);
        platform.Install(Raylib.SetClipboardText);
        platform.MemoryReleaseRequested += renderer.Textures.Trim;
        options.ApplyToPlatform();
        var input = new RaylibInput();
        SceneManager.Preparer = new ScenePreparer(renderer.Textures).Prepare;
        ScreenCapture.Provider = () => CaptureNow(renderer);
        SceneManager.LoadScene(options.Scene!);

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
        if (problem != null) Console.Error.WriteLine($"BridalStudio: --screenshot: {problem}");
        return problem == null ? Launcher.Done : Launcher.Failed;
    }

    /// <summary>The game asks for the screen in the middle of a frame: draw the frame as it stands and read it back.</summary>
    private static SKBitmap CaptureNow(RaylibRenderer renderer)
    {
        renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, complete: true);
        return WindowCapture.Grab();
    }
}
