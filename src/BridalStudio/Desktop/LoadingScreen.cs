using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace BridalStudio.Desktop;

/// <summary>
/// What the window shows while the game sets itself up: the canvas in the splash's blues with the loading
/// twirl turning in its middle once it is painted. Drawn straight with raylib, because the scene graph is
/// still being built on the worker; its one texture lives in a cache of its own, which the worker's scene
/// preparation does not touch.
/// </summary>
internal static class LoadingScreen
{
    private const float MarkSize = 220;
    private const float DegreesPerSecond = 180;

    /// <summary>
    /// Presents frames until <paramref name="until"/> ends or the window is closed; returns how many it presented.
    /// One frame after the first (or the first, when the set-up is already done) is drawn through the renderer's
    /// still layer, so the layer's first cost falls under the loading screen rather than in a frame of the game.
    /// </summary>
    public static int ShowUntil(Task until, DesktopWindow window, RaylibRenderer renderer)
    {
        if (until.IsCompleted && renderer.StillLayerWarm) return 0;
        using var textures = new TextureCache();
        var top = ToRaylib(UiPalette.RoyalBlue);
        var bottom = ToRaylib(UiPalette.Navy);
        // The twirl is painted off the main thread; frames go on without it until it is ready.
        var mark = Task.Run(() => UiArt.Entries.First(e => e.Path == UiSprites.Twirl).Make());
        // Frames are paced here rather than by raylib, so the game's first scene frame follows the worker at once.
        Raylib.SetTargetFPS(0);
        int frames = 0;
        while (!window.CloseRequested)
        {
            window.Refresh();
            var box = Screen.Letterbox;
            var canvas = box.CanvasPixels;
            void Backdrop() => Raylib.DrawRectangleGradientV((int)canvas.X, (int)canvas.Y, (int)MathF.Ceiling(canvas.Width), (int)MathF.Ceiling(canvas.Height), top, bottom);
            textures.BeginFrame();
            Raylib.BeginDrawing();
            bool done = until.IsCompleted;
            // The very first frame is drawn straight, to be on screen as soon as can be; a window without a size has
            // no layer to make.
            bool throughLayer = !renderer.StillLayerWarm && (frames > 0 || done) && renderer.WarmUpStillLayer(Backdrop);
            if (!throughLayer)
            {
                Raylib.ClearBackground(Color.Black);
                Backdrop();
            }
            if (mark.IsCompletedSuccessfully) DrawMark(mark.Result, box, textures);
            Raylib.EndDrawing();
            if (++frames == 1) DesktopGame.ReportFirstFrame();
            bool warmedOrTried = renderer.StillLayerWarm || frames > 1;
            if (done && warmedOrTried) break;
            // The frame through the layer follows the first at once, while the set-up still runs.
            if (!done && warmedOrTried) ((IAsyncResult)until).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(1.0 / DesktopWindow.FramesPerSecond));
        }
        Raylib.SetTargetFPS(DesktopWindow.FramesPerSecond);
        return frames;
    }

    private static void DrawMark(Sprite mark, Letterbox box, TextureCache textures)
    {
        float pixels = MarkSize * box.Scale;
        if (!textures.TryGetSprite(mark, new Vector2(pixels), complete: false, out var texture)) return;
        var centre = box.ToPixels(new Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2));
        float angle = (float)(Raylib.GetTime() * DegreesPerSecond % 360);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(centre.X, centre.Y, pixels, pixels),
            new Vector2(pixels / 2, pixels / 2), angle, Color.White);
        Raylib.EndBlendMode();
    }

    private static Color ToRaylib(SkiaSharp.SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}
