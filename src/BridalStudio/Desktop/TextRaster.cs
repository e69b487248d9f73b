using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>
/// How a shaped text becomes a picture: the area it covers in its label's local units (the label's box
/// and wherever the glyphs' ink reaches beyond it), painted white so one raster serves every colour.
/// </summary>
internal static class TextRaster
{
    private const float Pad = 2f;

    /// <summary>The local area the raster of <paramref name="layout"/> covers.</summary>
    public static Rect Region(TextLayout layout)
    {
        var key = layout.Key;
        float left = 0, top = 0, right = key.Width, bottom = key.Height;
        foreach (var run in layout.Runs)
        {
            if (run.Glyphs.Count == 0) continue;
            using var font = new SKFont(run.Typeface, run.Size) { Subpixel = true, LinearMetrics = true };
            var glyphs = run.Glyphs.ToArray();
            var bounds = new SKRect[glyphs.Length];
            font.GetGlyphWidths(glyphs, null, bounds);
            for (int i = 0; i < glyphs.Length; i++)
            {
                var b = bounds[i];
                if (b.IsEmpty) continue;
                var p = run.Positions[i];
                left = MathF.Min(left, p.X + b.Left);
                top = MathF.Min(top, p.Y + b.Top);
                right = MathF.Max(right, p.X + b.Right);
                bottom = MathF.Max(bottom, p.Y + b.Bottom);
            }
        }
        return Rect.FromEdges(left - Pad, top - Pad, right + Pad, bottom + Pad);
    }

    /// <summary>Paints the region of a shaped text into a premultiplied bitmap of the given pixel size.</summary>
    public static SKBitmap Rasterise(TextLayout layout, Rect region, int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / region.Width, height / region.Height);
        canvas.Translate(-region.X, -region.Y);
        layout.Draw(canvas, Color.White);
        canvas.Flush();
        return bmp;
    }
}
