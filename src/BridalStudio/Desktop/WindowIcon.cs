/*
 * Draws a ring and stone with Skia and returns the picture as raw bytes. The drawing goes into a
 * premultiplied bitmap first, and a second pass converts that to straight alpha in a managed
 * array, so the caller owns plain memory with no Skia object to dispose.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>The window's icon: a gold ring with a pink stone, painted at run time like the rest of the art.</summary>
internal static class WindowIcon
{
    /// <summary>Straight-alpha RGBA pixels (what window systems expect), rows from the top.</summary>
    public static byte[] Paint(int size)
    {
        using var premul = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            // The shapes below use a 64-unit square, so one set of coordinates serves any size: at
            // 32 the scale is 0.5 and the 7-unit band comes out 3.5 pixels wide.
            canvas.Scale(size / 64f);
            using var band = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 7,
                Shader = SKShader.CreateLinearGradient(new SKPoint(10, 20), new SKPoint(54, 62),
                    [new SKColor(255, 236, 160), new SKColor(214, 160, 40), new SKColor(150, 100, 20)], SKShaderTileMode.Clamp),
            };
            // Half the stroke falls outside the oval, so the band reaches 63.5 at the bottom, just
            // inside the 64 units.
            canvas.DrawOval(new SKRect(12, 22, 52, 60), band);
            using var stone = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(29, 11), 14,
                    [new SKColor(255, 214, 236), UiPalette.Pink, new SKColor(160, 20, 100)], SKShaderTileMode.Clamp),
            };
            using var gem = new SKPath();
            // The tip at y 26 covers the band's top, which spans 18.5 to 25.5, so the stone must
            // be drawn after the ring.
            gem.MoveTo(32, 26);
            gem.LineTo(20, 13);
            gem.LineTo(25, 5);
            gem.LineTo(39, 5);
            gem.LineTo(44, 13);
            gem.Close();
            canvas.DrawPath(gem, stone);
            using var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
            canvas.DrawCircle(27, 10, 2.2f, glint);
        }
        var straight = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[size * size * 4];
        unsafe
        {
            using var source = premul.PeekPixels();
            // ReadPixels divides the alpha back out: an edge pixel stored as (107, 80, 20) at
            // alpha 128 returns as roughly (213, 159, 40).
            fixed (byte* p = pixels) source.ReadPixels(straight, (IntPtr)p, straight.RowBytes, 0, 0);
        }
        return pixels;
    }
}
