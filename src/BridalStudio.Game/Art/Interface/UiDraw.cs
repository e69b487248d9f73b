using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Shared strokes of the UI art: paints, soft shadows, gold rims and the ornament motifs
/// (paisley, marigold, lantern, temple border) that the pictures are composed from.
/// Light always falls from the upper left, so shadows go down and to the right.
/// </summary>
internal static class UiDraw
{
    public static SKPaint Solid(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Linear(SKPoint a, SKPoint b, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    /// <summary>A top-left to bottom-right gradient over a box: the game's light direction.</summary>
    public static SKPaint Lit(SKRect r, SKColor light, SKColor dark) =>
        Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right * 0.6f + r.Left * 0.4f, r.Bottom), light, dark);

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(0.01f, radius), colors, null, SKShaderTileMode.Clamp),
    };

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
        using var paint = Solid(new SKColor(40, 0, 20, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        c.Save();
        c.Translate(offset * 0.6f, offset);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>A blurred halo in a colour around a shape.</summary>
    public static void Glow(SKCanvas c, SKPath p, SKColor color, float blur)
    {
        using var paint = Solid(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        c.DrawPath(p, paint);
    }

    /// <summary>The gold trim: a stroke that is bright on the lit side and deep on the shaded side.</summary>
    public static void GoldRim(SKCanvas c, SKPath p, float width)
    {
        var b = p.Bounds;
        using var rim = Lit(b, UiPalette.GoldLight, UiPalette.GoldDark);
        rim.Style = SKPaintStyle.Stroke;
        rim.StrokeWidth = width;
        rim.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(p, rim);
        using var shine = Stroke(UiPalette.WithAlpha(SKColors.White, 110), Math.Max(0.5f, width * 0.22f));
        c.Save();
        c.Translate(-width * 0.12f, -width * 0.12f);
        c.DrawPath(p, shine);
        c.Restore();
    }

    /// <summary>A glossy highlight across the upper part of a rounded shape.</summary>
    public static void Gloss(SKCanvas c, SKRect r, float radius, byte alpha = 110)
    {
        var top = new SKRect(r.Left + r.Width * 0.06f, r.Top + r.Height * 0.07f, r.Right - r.Width * 0.06f, r.MidY);
        using var paint = Vertical(top.Top, top.Bottom, UiPalette.WithAlpha(SKColors.White, alpha), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawRoundRect(top, Math.Max(0, radius - r.Height * 0.07f), Math.Max(0, radius - r.Height * 0.07f), paint);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r)
    {
        var p = new SKPath();
        float k = r * 0.18f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.4f, cy + s * 0.0f, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.4f, cy + s * 0.0f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>The paisley (mango) motif, head at the bottom, tail curling up to the right, before rotation.</summary>
    public static SKPath Paisley(float cx, float cy, float s, float angleDeg = 0)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s);
        p.CubicTo(cx - s * 1.05f, cy + s, cx - s * 1.0f, cy - s * 0.35f, cx - s * 0.1f, cy - s * 0.7f);
        p.CubicTo(cx + s * 0.45f, cy - s * 0.95f, cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.15f, cy - s * 0.75f);
        p.CubicTo(cx + s * 0.75f, cy - s * 0.78f, cx + s * 0.55f, cy - s * 0.55f, cx + s * 0.7f, cy - s * 0.2f);
        p.CubicTo(cx + s * 0.95f, cy + s * 0.35f, cx + s * 0.6f, cy + s, cx, cy + s);
        p.Close();
        if (angleDeg != 0) p.Transform(SKMatrix.CreateRotationDegrees(angleDeg, cx, cy));
        return p;
    }

    /// <summary>A cusped Mughal arch filling a box: straight sides, an ogee point at the top.</summary>
    public static SKPath Arch(SKRect r)
    {
        var p = new SKPath();
        float shoulder = r.Top + r.Width * 0.55f;
        p.MoveTo(r.Left, r.Bottom);
        p.LineTo(r.Left, shoulder);
        p.CubicTo(r.Left, r.Top + r.Width * 0.18f, r.MidX - r.Width * 0.08f, r.Top + r.Width * 0.12f, r.MidX, r.Top);
        p.CubicTo(r.MidX + r.Width * 0.08f, r.Top + r.Width * 0.12f, r.Right, r.Top + r.Width * 0.18f, r.Right, shoulder);
        p.LineTo(r.Right, r.Bottom);
        p.Close();
        return p;
    }

    /// <summary>A round-topped arch (dome window) filling a box.</summary>
    public static SKPath RoundArch(SKRect r)
    {
        var p = new SKPath();
        float rad = r.Width / 2;
        p.MoveTo(r.Left, r.Bottom);
        p.LineTo(r.Left, r.Top + rad);
        p.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * rad), 180, 180, false);
        p.LineTo(r.Right, r.Bottom);
        p.Close();
        return p;
    }

    /// <summary>An onion dome with a finial, sitting on a base line.</summary>
    public static SKPath Dome(float cx, float baseY, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx - w * 0.5f, baseY);
        p.CubicTo(cx - w * 0.62f, baseY - h * 0.55f, cx - w * 0.1f, baseY - h * 0.7f, cx, baseY - h);
        p.CubicTo(cx + w * 0.1f, baseY - h * 0.7f, cx + w * 0.62f, baseY - h * 0.55f, cx + w * 0.5f, baseY);
        p.Close();
        p.AddRect(new SKRect(cx - w * 0.025f, baseY - h * 1.18f, cx + w * 0.025f, baseY - h * 0.95f));
        return p;
    }

    public static void Flower(SKCanvas c, float cx, float cy, float r, int petals, SKColor petal, SKColor centre, float rotationDeg = 0)
    {
        using var fill = Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.1f, UiPalette.Lighter(petal, 0.35f), petal, UiPalette.Darker(petal, 0.2f));
        for (int i = 0; i < petals; i++)
        {
            float a = (rotationDeg + i * 360f / petals) * MathF.PI / 180f;
            float px = cx + MathF.Cos(a) * r * 0.55f, py = cy + MathF.Sin(a) * r * 0.55f;
            c.Save();
            c.RotateDegrees(rotationDeg + i * 360f / petals, px, py);
            c.DrawOval(new SKRect(px - r * 0.48f, py - r * 0.28f, px + r * 0.48f, py + r * 0.28f), fill);
            c.Restore();
        }
        using var mid = Radial(new SKPoint(cx - r * 0.08f, cy - r * 0.08f), r * 0.3f, UiPalette.Lighter(centre, 0.4f), centre);
        c.DrawCircle(cx, cy, r * 0.24f, mid);
    }

    /// <summary>A ruffled marigold head: rings of small petals, bright at the top left.</summary>
    public static void Marigold(SKCanvas c, float cx, float cy, float r, SKColor? colour = null)
    {
        var col = colour ?? UiPalette.Marigold;
        using var baseP = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.3f, UiPalette.Lighter(col, 0.3f), col, UiPalette.Darker(col, 0.35f));
        c.DrawCircle(cx, cy, r, baseP);
        using var ruffle = Stroke(UiPalette.Darker(col, 0.3f), r * 0.09f);
        for (int ring = 0; ring < 2; ring++)
        {
            float rr = r * (0.75f - ring * 0.35f);
            int n = 9 - ring * 3;
            for (int i = 0; i < n; i++)
            {
                float a0 = i * 360f / n + ring * 20;
                c.DrawArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), a0, 360f / n * 0.6f, false, ruffle);
            }
        }
    }

    /// <summary>A garland of marigolds hanging between two points.</summary>
    public static void MarigoldString(SKCanvas c, SKPoint a, SKPoint b, float sag, float r, SKColor? colour = null, SKColor? second = null)
    {
        float len = SKPoint.Distance(a, b) + sag;
        int n = Math.Max(2, (int)(len / (r * 1.5f)));
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            var pt = Bezier(a, new SKPoint((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + sag), b, t);
            var col = second.HasValue && i % 3 == 1 ? second.Value : colour ?? UiPalette.Marigold;
            Marigold(c, pt.X, pt.Y, r, col);
        }
    }

    /// <summary>A vertical string of marigolds hanging down from a point, ending in a tassel bead.</summary>
    public static void MarigoldStrand(SKCanvas c, float x, float top, float length, float r, SKColor colour, SKColor alt)
    {
        int n = Math.Max(1, (int)(length / (r * 1.6f)));
        for (int i = 0; i < n; i++)
            Marigold(c, x, top + i * r * 1.6f, r, i % 4 == 3 ? alt : colour);
        using var bead = Solid(UiPalette.Ruby);
        c.DrawCircle(x, top + n * r * 1.6f - r * 0.3f, r * 0.4f, bead);
    }

    public static SKPoint Bezier(SKPoint a, SKPoint ctl, SKPoint b, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * ctl.X + t * t * b.X, u * u * a.Y + 2 * u * t * ctl.Y + t * t * b.Y);
    }

    /// <summary>A hanging paper lantern with a warm glow.</summary>
    public static void Lantern(SKCanvas c, float cx, float cy, float s, SKColor colour, float stringTop = float.NaN)
    {
        if (!float.IsNaN(stringTop))
        {
            using var str = Stroke(UiPalette.WithAlpha(UiPalette.GoldDark, 200), s * 0.04f);
            c.DrawLine(cx, stringTop, cx, cy - s * 0.6f, str);
        }
        using var halo = Radial(new SKPoint(cx, cy), s * 1.8f, UiPalette.WithAlpha(UiPalette.GoldLight, 120), UiPalette.WithAlpha(UiPalette.Saffron, 0));
        c.DrawCircle(cx, cy, s * 1.8f, halo);
        var body = new SKRect(cx - s * 0.42f, cy - s * 0.5f, cx + s * 0.42f, cy + s * 0.5f);
        using var fill = Radial(new SKPoint(cx - s * 0.12f, cy - s * 0.12f), s * 0.7f, UiPalette.Lighter(colour, 0.6f), colour, UiPalette.Darker(colour, 0.25f));
        c.DrawOval(body, fill);
        using var rib = Stroke(UiPalette.WithAlpha(UiPalette.Darker(colour, 0.35f), 150), s * 0.03f);
        c.DrawOval(new SKRect(cx - s * 0.2f, body.Top, cx + s * 0.2f, body.Bottom), rib);
        c.DrawLine(cx, body.Top, cx, body.Bottom, rib);
        using var cap = Solid(UiPalette.Gold);
        c.DrawRoundRect(new SKRect(cx - s * 0.22f, body.Top - s * 0.1f, cx + s * 0.22f, body.Top + s * 0.04f), s * 0.04f, s * 0.04f, cap);
        c.DrawRoundRect(new SKRect(cx - s * 0.22f, body.Bottom - s * 0.04f, cx + s * 0.22f, body.Bottom + s * 0.1f), s * 0.04f, s * 0.04f, cap);
        using var tassel = Stroke(UiPalette.Ruby, s * 0.05f);
        c.DrawLine(cx, body.Bottom + s * 0.1f, cx, body.Bottom + s * 0.4f, tassel);
    }

    /// <summary>A small clay oil lamp with its flame.</summary>
    public static void Diya(SKCanvas c, float cx, float cy, float s)
    {
        using var glow = Radial(new SKPoint(cx, cy - s * 0.5f), s * 1.6f, UiPalette.WithAlpha(UiPalette.GoldLight, 150), UiPalette.WithAlpha(UiPalette.Saffron, 0));
        c.DrawCircle(cx, cy - s * 0.5f, s * 1.6f, glow);
        var bowl = new SKPath();
        bowl.MoveTo(cx - s, cy);
        bowl.QuadTo(cx, cy + s * 0.9f, cx + s, cy);
        bowl.QuadTo(cx + s * 1.25f, cy - s * 0.2f, cx + s * 0.6f, cy - s * 0.05f);
        bowl.LineTo(cx - s * 0.6f, cy - s * 0.05f);
        bowl.Close();
        using var clay = Vertical(cy - s * 0.1f, cy + s * 0.5f, new SKColor(220, 110, 50), new SKColor(140, 54, 24));
        c.DrawPath(bowl, clay);
        var flame = new SKPath();
        flame.MoveTo(cx, cy - s * 1.05f);
        flame.QuadTo(cx + s * 0.3f, cy - s * 0.35f, cx, cy - s * 0.1f);
        flame.QuadTo(cx - s * 0.3f, cy - s * 0.35f, cx, cy - s * 1.05f);
        using var fl = Vertical(cy - s * 1.05f, cy - s * 0.1f, new SKColor(255, 250, 200), new SKColor(255, 150, 20));
        c.DrawPath(flame, fl);
    }

    /// <summary>A string of warm fairy lights hanging between two points.</summary>
    public static void FairyLights(SKCanvas c, SKPoint a, SKPoint b, float sag, int bulbs, float r, SKColor colour)
    {
        var ctl = new SKPoint((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + sag);
        using var wire = Stroke(UiPalette.WithAlpha(new SKColor(60, 40, 30), 140), r * 0.2f);
        var path = new SKPath();
        path.MoveTo(a);
        path.QuadTo(ctl, b);
        c.DrawPath(path, wire);
        for (int i = 0; i <= bulbs; i++)
        {
            var pt = Bezier(a, ctl, b, i / (float)bulbs);
            using var halo = Radial(pt, r * 3, UiPalette.WithAlpha(colour, 150), UiPalette.WithAlpha(colour, 0));
            c.DrawCircle(pt, r * 3, halo);
            using var bulb = Solid(UiPalette.Lighter(colour, 0.7f));
            c.DrawCircle(pt.X, pt.Y + r * 0.4f, r, bulb);
        }
    }

    /// <summary>A temple-border band: a stepped row of triangles with dots, the classic sari edge.</summary>
    public static void TempleBorder(SKCanvas c, SKRect band, SKColor field, SKColor motif, bool pointUp = true)
    {
        using var bg = Solid(field);
        c.DrawRect(band, bg);
        float h = band.Height;
        float w = h * 0.9f;
        int n = Math.Max(1, (int)MathF.Ceiling(band.Width / w));
        float step = band.Width / n;
        using var m = Solid(motif);
        using var line = Stroke(motif, h * 0.06f);
        c.DrawLine(band.Left, band.Top + h * 0.08f, band.Right, band.Top + h * 0.08f, line);
        c.DrawLine(band.Left, band.Bottom - h * 0.08f, band.Right, band.Bottom - h * 0.08f, line);
        for (int i = 0; i < n; i++)
        {
            float x0 = band.Left + i * step, x1 = x0 + step, mid = (x0 + x1) / 2;
            var t = new SKPath();
            float baseY = pointUp ? band.Bottom - h * 0.16f : band.Top + h * 0.16f;
            float tipY = pointUp ? band.Top + h * 0.22f : band.Bottom - h * 0.22f;
            float stepY = (baseY + tipY) / 2;
            t.MoveTo(x0 + step * 0.08f, baseY);
            t.LineTo(x0 + step * 0.22f, stepY);
            t.LineTo(mid - step * 0.1f, stepY);
            t.LineTo(mid, tipY);
            t.LineTo(mid + step * 0.1f, stepY);
            t.LineTo(x1 - step * 0.22f, stepY);
            t.LineTo(x1 - step * 0.08f, baseY);
            t.Close();
            c.DrawPath(t, m);
            using var dot = Solid(field);
            c.DrawCircle(mid, (baseY + stepY) / 2, h * 0.07f, dot);
        }
    }

    /// <summary>A tiled paisley and dot pattern over a box, for textiles and wallpapers.</summary>
    public static void PaisleyPattern(SKCanvas c, SKRect area, SKColor colour, float spacing)
    {
        c.Save();
        c.ClipRect(area);
        using var p = Solid(colour);
        int row = 0;
        for (float y = area.Top; y < area.Bottom + spacing; y += spacing * 0.8f, row++)
        {
            float shift = row % 2 == 0 ? 0 : spacing / 2;
            for (float x = area.Left - spacing + shift; x < area.Right + spacing; x += spacing)
            {
                float m = spacing * 0.22f;
                using var motif = Paisley(x, y, m, row % 2 == 0 ? 15 : -165);
                c.DrawPath(motif, p);
                float eye = row % 2 == 0 ? 1 : -1;
                c.DrawCircle(x - eye * m * 0.1f, y + eye * m * 0.3f, m * 0.32f, p);
                c.DrawCircle(x + spacing * 0.5f, y + spacing * 0.05f, spacing * 0.04f, p);
            }
        }
        c.Restore();
    }

    /// <summary>A mandala: rings of petals and dots around a centre.</summary>
    public static void Mandala(SKCanvas c, float cx, float cy, float r, SKColor colour, float width)
    {
        using var line = Stroke(colour, width);
        using var fill = Solid(colour);
        for (int ring = 0; ring < 4; ring++)
        {
            float rr = r * (1 - ring * 0.22f);
            int petals = 24 - ring * 4;
            c.DrawCircle(cx, cy, rr * 0.78f, line);
            for (int i = 0; i < petals; i++)
            {
                float a = i * 2 * MathF.PI / petals + ring * 0.2f;
                var tip = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
                var left = new SKPoint(cx + MathF.Cos(a - MathF.PI / petals) * rr * 0.78f, cy + MathF.Sin(a - MathF.PI / petals) * rr * 0.78f);
                var right = new SKPoint(cx + MathF.Cos(a + MathF.PI / petals) * rr * 0.78f, cy + MathF.Sin(a + MathF.PI / petals) * rr * 0.78f);
                var petal = new SKPath();
                petal.MoveTo(left);
                petal.QuadTo(new SKPoint((left.X + tip.X) / 2 + (tip.X - cx) * 0.04f, (left.Y + tip.Y) / 2 + (tip.Y - cy) * 0.04f), tip);
                petal.QuadTo(new SKPoint((right.X + tip.X) / 2 + (tip.X - cx) * 0.04f, (right.Y + tip.Y) / 2 + (tip.Y - cy) * 0.04f), right);
                c.DrawPath(petal, line);
                c.DrawCircle(cx + MathF.Cos(a) * rr * 1.06f, cy + MathF.Sin(a) * rr * 1.06f, width * 0.9f, fill);
            }
        }
        c.DrawCircle(cx, cy, r * 0.12f, fill);
    }

    /// <summary>A coin seen face on: gold disc, rim and an embossed star.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = Circle(cx, cy, r);
        Shadow(c, disc, r * 0.08f, r * 0.08f, 70);
        using var face = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(255, 226, 110), new SKColor(200, 120, 10));
        c.DrawPath(disc, face);
        using var inner = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(214, 140, 20), new SKColor(255, 214, 90));
        c.DrawCircle(cx, cy, r * 0.76f, inner);
        using var star = Star(cx, cy, r * 0.5f, r * 0.22f);
        using var starP = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(255, 244, 180), new SKColor(232, 160, 30));
        c.DrawPath(star, starP);
        using var rim = Stroke(new SKColor(170, 96, 10), r * 0.06f);
        c.DrawCircle(cx, cy, r * 0.97f, rim);
        using var shine = Stroke(UiPalette.WithAlpha(SKColors.White, 170), r * 0.08f);
        c.DrawArc(new SKRect(cx - r * 0.84f, cy - r * 0.84f, cx + r * 0.84f, cy + r * 0.84f), 200, 60, false, shine);
    }

    /// <summary>A cut gem: a faceted diamond shape in magenta with light facets at the top left.</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        var top = cy - r * 0.55f;
        var girdle = cy - r * 0.15f;
        var outline = new SKPath();
        outline.MoveTo(cx - r * 0.55f, top);
        outline.LineTo(cx + r * 0.55f, top);
        outline.LineTo(cx + r, girdle);
        outline.LineTo(cx, cy + r * 0.85f);
        outline.LineTo(cx - r, girdle);
        outline.Close();
        Shadow(c, outline, r * 0.08f, r * 0.08f, 70);
        using var body = Lit(outline.Bounds, UiPalette.Lighter(colour, 0.4f), UiPalette.Darker(colour, 0.35f));
        c.DrawPath(outline, body);
        void Facet(SKColor col, params SKPoint[] pts)
        {
            var f = new SKPath();
            f.AddPoly(pts, true);
            using var p = Solid(col);
            c.DrawPath(f, p);
        }
        Facet(UiPalette.WithAlpha(SKColors.White, 150), new(cx - r * 0.55f, top), new(cx - r * 0.15f, top), new(cx - r * 0.35f, girdle), new(cx - r, girdle));
        Facet(UiPalette.WithAlpha(SKColors.White, 80), new(cx - r * 0.15f, top), new(cx + r * 0.15f, top), new(cx + r * 0.3f, girdle), new(cx - r * 0.35f, girdle));
        Facet(UiPalette.WithAlpha(SKColors.White, 60), new(cx - r, girdle), new(cx - r * 0.35f, girdle), new(cx, cy + r * 0.85f));
        Facet(UiPalette.WithAlpha(SKColors.Black, 50), new(cx + r * 0.3f, girdle), new(cx + r, girdle), new(cx, cy + r * 0.85f));
        using var edge = Stroke(UiPalette.WithAlpha(UiPalette.Darker(colour, 0.5f), 200), r * 0.05f);
        c.DrawPath(outline, edge);
        using var tw = Twinkle(cx - r * 0.45f, top + r * 0.08f, r * 0.22f);
        Fill(c, tw, SKColors.White);
    }
}
