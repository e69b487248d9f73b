using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// Where screen captures come from. A windowed host sets <see cref="Provider"/> to hand over its last
/// drawn frame; without one the current frame is composited with Skia at the screen size.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Returns the last frame as a bitmap the caller owns, or null when there is none.</summary>
    public static Func<SKBitmap?>? Provider
    {
        get => s_provider.Value;
        set => s_provider.Value = value;
    }

    private static readonly GameLocal<Func<SKBitmap?>?> s_provider = new();

    /// <summary>The frame as the player sees it, at <see cref="Screen"/> size. The caller disposes it.</summary>
    public static SKBitmap CaptureFrame()
    {
        SKBitmap? frame = null;
        try { frame = Provider?.Invoke(); }
        catch (Exception e) { Log.Error($"Screen capture failed: {e.Message}"); }
        return frame ?? Compositor.Render(DrawList.Build(), Screen.Width, Screen.Height);
    }
}
