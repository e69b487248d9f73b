using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Drawing helpers shared by every painter of the bride: colours, shaded fills with the light
/// from the upper left, outlines and path building.
/// </summary>
public static class Ink
{
    public static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t).WithAlpha(c.Alpha);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(40, 10, 30), t).WithAlpha(c.Alpha);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Fills a path with a gradient that is lighter toward the upper left, the game's one light.</summary>
    public static void Shaded(SKCanvas c, SKPath path, SKColor colour, float light = 0.22f, float shade = 0.25f)
    {
        var b = path.Bounds;
        using var p = Fill(colour);
        p.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Lighter(colour, light), colour, Darker(colour, shade) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    /// <summary>Fills a path shaded across its width, for round forms (arms, legs, skirts).</summary>
    public static void Rounded(SKCanvas c, SKPath path, SKColor colour, float light = 0.2f, float shade = 0.28f)
    {
        var b = path.Bounds;
        using var p = Fill(colour);
        p.Shader = SKShader.CreateLinearGradient(
            // Level across the width: a tilted line would carry the dark edge down the whole of a tall, narrow limb.
            new SKPoint(b.Left, b.MidY), new SKPoint(b.Right, b.MidY),
            new[] { Lighter(colour, light), colour, colour, Darker(colour, shade) },
            new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    /// <summary>Metal (gold, silver) fill: bright at the upper left, a warm deep tone at the lower right.</summary>
    public static void Metal(SKCanvas c, SKPath path, SKColor metal)
    {
        var b = path.Bounds;
        using var p = Fill(metal);
        p.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Lighter(metal, 0.55f), metal, Darker(metal, 0.35f), metal },
            new[] { 0f, 0.4f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    public static void Outline(SKCanvas c, SKPath path, SKColor colour, float width = 3f)
    {
        using var p = Stroke(Alpha(Darker(colour, 0.55f), 0.55f), width);
        c.DrawPath(path, p);
    }

    /// <summary>A soft shadow of a path, offset toward the lower right.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx = 6, float dy = 8, float blur = 8, byte alpha = 50)
    {
        using var p = Fill(new SKColor(60, 20, 30, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A gem: a shaded disc with a bright glint at the upper left.</summary>
    public static void Gem(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.4f,
            new[] { Lighter(colour, 0.6f), colour, Darker(colour, 0.4f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
        using var glint = Fill(new SKColor(255, 255, 255, 200));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, Math.Max(0.8f, r * 0.25f), glint);
    }

    /// <summary>A pearl or bead: like a gem, softer.</summary>
    public static void Bead(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.4f, y - r * 0.4f), r * 1.6f,
            new[] { Lighter(colour, 0.7f), colour, Darker(colour, 0.3f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>Mirrors a path about the centre line of the character box.</summary>
    public static SKPath Mirror(SKPath path)
    {
        var m = SKMatrix.CreateScale(-1, 1, CharacterBox.CentreX, 0);
        var copy = new SKPath(path);
        copy.Transform(m);
        return copy;
    }

    /// <summary>A closed smooth path through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true, float tension = 1f)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>A closed smooth path from a left-half outline mirrored onto the right: the points run
    /// from the top of the centre line down the left side to the bottom of the centre line.</summary>
    public static SKPath Symmetric(params SKPoint[] leftHalf)
    {
        var all = new List<SKPoint>(leftHalf);
        for (int i = leftHalf.Length - 2; i >= 1; i--)
            all.Add(new SKPoint(2 * CharacterBox.CentreX - leftHalf[i].X, leftHalf[i].Y));
        return Smooth(all);
    }

    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>Stamps a small shape along a path, turning with it (borders, bead strings, embroidery).</summary>
    public static void Along(SKCanvas c, SKPath path, SKPath stamp, float advance, SKColor colour, float phase = 0)
    {
        using var p = Fill(colour);
        p.Style = SKPaintStyle.Stroke;
        p.PathEffect = SKPathEffect.Create1DPath(stamp, advance, phase, SKPath1DPathEffectStyle.Rotate);
        c.DrawPath(path, p);
    }

    /// <summary>Dots of one radius along a path.</summary>
    public static void Dots(SKCanvas c, SKPath path, float radius, float spacing, SKColor colour, float phase = 0)
    {
        using var dot = new SKPath();
        dot.AddCircle(0, 0, radius);
        Along(c, path, dot, spacing, colour, phase);
    }

    public static SKPath Line(params SKPoint[] pts) => Smooth(pts, closed: false);
}
