using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Shared strokes of the UI art: paints, soft shadows, gold rims and the ornament motifs
/// (paisley, marigold, lantern, temple border) that the pictures are composed from.
/// Light always falls from the upper left, so shadows go down and to the right. This file holds the
/// paints and finishes; the outlines, ornaments, textile patterns and the coin and gem are in
/// UiDraw.Shapes.cs, .Ornaments.cs, .Patterns.cs and .Treasure.cs.
/// </summary>
internal static partial class UiDraw
{
    public static SKPaint Solid(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// With no positions given, the colours are spread evenly: three of them sit at 0, 0.5 and 1.
    /// Clamp carries the end colours on beyond the two points. The paint fills by default; GoldRim
    /// switches its copy to a stroke.
    /// </summary>
    public static SKPaint Linear(SKPoint a, SKPoint b, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The x of both points is 0 because a gradient along a vertical line has the same colour
    /// across the full width.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    /// <summary>A top-left to bottom-right gradient over a box: the game's light direction.</summary>
    public static SKPaint Lit(SKRect r, SKColor light, SKColor dark) =>
        Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right * 0.6f + r.Left * 0.4f, r.Bottom), light, dark);

    /// <summary>
    /// Colours run evenly from the centre to the radius. The floor of 0.01 keeps the radius
    /// positive when a caller's size shrinks to zero.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(0.01f, radius), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// This form makes and disposes its own paint; the overload taking an SKPaint leaves that to
    /// the caller, so a gradient can be reused.
    /// </summary>
    public static void Fill(SKCanvas c, SKPath p, SKColor color)
    {
        using var paint = Solid(color);
        c.DrawPath(p, paint);
    }

    public static void Fill(SKCanvas c, SKPath p, SKPaint paint) => c.DrawPath(p, paint);

    public static void Line(SKCanvas c, SKPath p, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        c.DrawPath(p, paint);
    }

    /// <summary>A soft drop shadow of a shape, offset down-right.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float offset, float blur, byte alpha = 90)
    {
        // The whole shape is painted, not just the part that sticks out, so call this before
        // drawing the shape itself. A translucent shape will let the shadow show through.
        using var paint = Solid(new SKColor(40, 0, 20, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        c.Save();
        // The sideways shift is 0.6 of the downward one: an offset of 10 moves the shadow 6 right
        // and 10 down. Save and Restore keep this from moving later drawing.
        c.Translate(offset * 0.6f, offset);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>A blurred halo in a colour around a shape.</summary>
    public static void Glow(SKCanvas c, SKPath p, SKColor color, float blur)
    {
        // The strength comes from the alpha of the colour passed in. The inside is covered as well
        // as the edge, so the glow belongs underneath its shape.
        using var paint = Solid(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        c.DrawPath(p, paint);
    }

    /// <summary>The gold trim: a stroke that is bright on the lit side and deep on the shaded side.</summary>
    public static void GoldRim(SKCanvas c, SKPath p, float width)
    {
        // The gradient spans the path's bounds, so the rim runs from bright to deep over the whole
        // shape whatever its size.
        var b = p.Bounds;
        using var rim = Lit(b, UiPalette.GoldLight, UiPalette.GoldDark);
        // Lit returns a filling paint; without this the gold would cover the shape instead of
        // edging it. The stroke is centred on the outline, so half its width falls outside.
        rim.Style = SKPaintStyle.Stroke;
        rim.StrokeWidth = width;
        rim.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(p, rim);
        // A thin white line laid over the gold and shifted up and left, toward the light. For a
        // rim 5 wide it is 1.1 wide and shifted by 0.6; the 0.5 floor keeps it visible on very
        // thin rims.
        using var shine = Stroke(UiPalette.WithAlpha(SKColors.White, 110), Math.Max(0.5f, width * 0.22f));
        c.Save();
        c.Translate(-width * 0.12f, -width * 0.12f);
        c.DrawPath(p, shine);
        c.Restore();
    }

    /// <summary>A glossy highlight across the upper part of a rounded shape.</summary>
    public static void Gloss(SKCanvas c, SKRect r, float radius, byte alpha = 110)
    {
        // The highlight is inset 6% at the sides and 7% at the top, and ends at mid-height. A 200
        // x 100 box at the origin gives 12 to 188 across and 7 to 50 down. The white fades to
        // nothing at that lower edge, so no seam shows.
        var top = new SKRect(r.Left + r.Width * 0.06f, r.Top + r.Height * 0.07f, r.Right - r.Width * 0.06f, r.MidY);
        using var paint = Vertical(top.Top, top.Bottom, UiPalette.WithAlpha(SKColors.White, alpha), UiPalette.WithAlpha(SKColors.White, 0));
        // The corner radius shrinks by the same 7% inset so the curve follows the outer corner,
        // and stops at 0 for nearly square corners.
        c.DrawRoundRect(top, Math.Max(0, radius - r.Height * 0.07f), Math.Max(0, radius - r.Height * 0.07f), paint);
    }
}
