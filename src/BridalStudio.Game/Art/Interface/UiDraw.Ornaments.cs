/*
 * Draws the festive ornaments straight onto the caller's canvas, using the shared paint helpers
 * and scaling nearly every measure from a radius or size argument. MarigoldString and
 * MarigoldStrand only work out positions and colours and leave each head to Marigold.
 * MarigoldString and FairyLights place their items along a sagging curve sampled with Bezier.
 * Within each ornament the order of drawing is the stacking order: glows first, then bodies, then
 * details.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The festive ornaments: flowers, marigolds and their garlands, lanterns, diyas and fairy lights.
internal static partial class UiDraw
{
    /// <summary>
    /// Petals are ovals spaced 360 / petals degrees apart, so 5 petals stand 72 degrees apart.
    /// Their centres lie at 0.55 r with a half length of 0.48 r, so the tips reach 1.03 r, slightly
    /// beyond the nominal radius.
    /// </summary>
    public static void Flower(SKCanvas c, float cx, float cy, float r, int petals, SKColor petal, SKColor centre, float rotationDeg = 0)
    {
        using var fill = Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.2f), r * 1.1f, UiPalette.Lighter(petal, 0.35f), petal, UiPalette.Darker(petal, 0.2f));
        for (int i = 0; i < petals; i++)
        {
            float a = (rotationDeg + i * 360f / petals) * MathF.PI / 180f;
            float px = cx + MathF.Cos(a) * r * 0.55f, py = cy + MathF.Sin(a) * r * 0.55f;
            // Each petal turns about its own centre, which points its long axis away from the
            // middle. Save and Restore keep the turns from adding up.
            c.Save();
            c.RotateDegrees(rotationDeg + i * 360f / petals, px, py);
            c.DrawOval(new SKRect(px - r * 0.48f, py - r * 0.28f, px + r * 0.48f, py + r * 0.28f), fill);
            c.Restore();
        }
        // Drawn last to cover the inner ends of the petals, which start at 0.07 r, well inside
        // this disc of 0.24 r.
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
            // Ring 0 has radius 0.75 r and 9 arcs; ring 1 has 0.40 r and 6 arcs, turned by 20
            // degrees so the gaps don't line up. Each arc fills 60% of its step, 24 of 40 degrees
            // in the outer ring, and the gaps give the ruffled look.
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
        // Distance plus sag stands in for the true curve length. Heads are about 1.5 r apart, less
        // than their diameter of 2 r, so they overlap. A length of 310 with r = 10 gives n = 20,
        // and the inclusive loop draws 21 heads, one on each end point.
        float len = SKPoint.Distance(a, b) + sag;
        int n = Math.Max(2, (int)(len / (r * 1.5f)));
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            // The control point lies sag below the lower end, but the curve only goes halfway to
            // it: between level ends with a sag of 20 the garland dips by 10.
            var pt = Bezier(a, new SKPoint((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + sag), b, t);
            // With a second colour, heads 1, 4, 7 and so on take it, one in three; otherwise they
            // all take the main colour.
            var col = second.HasValue && i % 3 == 1 ? second.Value : colour ?? UiPalette.Marigold;
            Marigold(c, pt.X, pt.Y, r, col);
        }
    }

    /// <summary>A vertical string of marigolds hanging down from a point, ending in a tassel bead.</summary>
    public static void MarigoldStrand(SKCanvas c, float x, float top, float length, float r, SKColor colour, SKColor alt)
    {
        // Rounds down to whole heads but draws at least one. A length of 170 with r = 10 gives 10
        // heads, 16 apart, the last centred 144 below top and the bead 157 below it, touching that
        // head.
        int n = Math.Max(1, (int)(length / (r * 1.6f)));
        for (int i = 0; i < n; i++)
            Marigold(c, x, top + i * r * 1.6f, r, i % 4 == 3 ? alt : colour);
        using var bead = Solid(UiPalette.Ruby);
        c.DrawCircle(x, top + n * r * 1.6f - r * 0.3f, r * 0.4f, bead);
    }

    /// <summary>
    /// Point on a quadratic curve: t = 0 gives a, t = 1 gives b, and t = 0.5 weighs a, ctl and b by
    /// 0.25, 0.5 and 0.25. This is the curve that QuadTo draws, so items placed with it lie on such
    /// a path.
    /// </summary>
    public static SKPoint Bezier(SKPoint a, SKPoint ctl, SKPoint b, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * ctl.X + t * t * b.X, u * u * a.Y + 2 * u * t * ctl.Y + t * t * b.Y);
    }

    /// <summary>A hanging paper lantern with a warm glow.</summary>
    public static void Lantern(SKCanvas c, float cx, float cy, float s, SKColor colour, float stringTop = float.NaN)
    {
        // NaN means no string. It has to be tested with IsNaN because NaN is not equal to itself.
        // The string ends at 0.6 s above the centre, exactly the top edge of the upper cap.
        if (!float.IsNaN(stringTop))
        {
            using var str = Stroke(UiPalette.WithAlpha(UiPalette.GoldDark, 200), s * 0.04f);
            c.DrawLine(cx, stringTop, cx, cy - s * 0.6f, str);
        }
        // Fades to alpha 0 at the radius of the circle drawn with it, so the glow has no visible
        // edge. It goes first to stay behind the body.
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
        // Centred on the flame, not on the bowl: cy is the level of the bowl's rim, and the flame
        // stands above it from 0.1 s to 1.05 s.
        using var glow = Radial(new SKPoint(cx, cy - s * 0.5f), s * 1.6f, UiPalette.WithAlpha(UiPalette.GoldLight, 150), UiPalette.WithAlpha(UiPalette.Saffron, 0));
        c.DrawCircle(cx, cy - s * 0.5f, s * 1.6f, glow);
        var bowl = new SKPath();
        bowl.MoveTo(cx - s, cy);
        bowl.QuadTo(cx, cy + s * 0.9f, cx + s, cy);
        // Pulls the right end outwards into a spout; the left side closes with a straight line, so
        // the lamp is deliberately not symmetrical.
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
        // One control point serves both the wire and the bulbs, which is what keeps the bulbs on
        // the wire.
        var ctl = new SKPoint((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + sag);
        using var wire = Stroke(UiPalette.WithAlpha(new SKColor(60, 40, 30), 140), r * 0.2f);
        var path = new SKPath();
        path.MoveTo(a);
        path.QuadTo(ctl, b);
        c.DrawPath(path, wire);
        // The loop includes both ends, so bulbs counts the gaps: 10 draws 11 lights. It is also
        // the divisor, so callers pass at least 1.
        for (int i = 0; i <= bulbs; i++)
        {
            var pt = Bezier(a, ctl, b, i / (float)bulbs);
            using var halo = Radial(pt, r * 3, UiPalette.WithAlpha(colour, 150), UiPalette.WithAlpha(colour, 0));
            c.DrawCircle(pt, r * 3, halo);
            using var bulb = Solid(UiPalette.Lighter(colour, 0.7f));
            // Set 0.4 r below the curve point so the bulb hangs from the wire.
            c.DrawCircle(pt.X, pt.Y + r * 0.4f, r, bulb);
        }
    }
}
