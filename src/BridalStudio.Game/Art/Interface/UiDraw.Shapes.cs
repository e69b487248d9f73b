/*
 * Builds outlines as new SKPath objects and draws nothing itself. The caller owns each returned
 * path and disposes of it, then fills, strokes or shadows it with the shared finishes. Coordinates
 * follow the canvas, with y growing downwards, so subtracting from y moves up.
 */
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The outlines the pictures are cut from: rounded boxes, stars, hearts, paisleys, arches and domes.
internal static partial class UiDraw
{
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

    /// <summary>
    /// Alternates outer and inner radius over points * 2 corners: 5 points give 10 corners, 36
    /// degrees apart. The default rotation of -90 puts the first tip straight up.
    /// </summary>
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
        // The control points lie this close to the centre, which pulls the four sides inwards; a
        // larger factor makes a fatter star.
        float k = r * 0.18f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>
    /// Two mirrored curves that meet at the bottom tip, 0.9 s below cy, and at the notch, 0.45 s
    /// above it. A change to one half needs the mirrored change in the other.
    /// </summary>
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
        // Turns about (cx, cy), so the motif stays in place whatever its angle.
        if (angleDeg != 0) p.Transform(SKMatrix.CreateRotationDegrees(angleDeg, cx, cy));
        return p;
    }

    /// <summary>A cusped Mughal arch filling a box: straight sides, an ogee point at the top.</summary>
    public static SKPath Arch(SKRect r)
    {
        var p = new SKPath();
        // Measured from the width, not the height, so the curve keeps its shape in taller boxes: a
        // width of 100 puts the shoulder 55 below the top. The box must be taller than that for
        // the sides to run straight down.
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
        // Sweeps the upper half of a square as wide as the box, from its left side over the top to
        // its right. The false flag continues the current outline instead of starting a new one.
        // The box needs a height of at least half its width.
        p.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * rad), 180, 180, false);
        p.LineTo(r.Right, r.Bottom);
        p.Close();
        return p;
    }

    /// <summary>An onion dome with a finial, sitting on a base line.</summary>
    public static SKPath Dome(float cx, float baseY, float w, float h)
    {
        // The height h covers the dome alone. The finial is a second contour from 0.95 h to 1.18 h
        // above the base, overlapping the tip so no gap shows, so the whole shape is taller than
        // h.
        var p = new SKPath();
        p.MoveTo(cx - w * 0.5f, baseY);
        p.CubicTo(cx - w * 0.62f, baseY - h * 0.55f, cx - w * 0.1f, baseY - h * 0.7f, cx, baseY - h);
        p.CubicTo(cx + w * 0.1f, baseY - h * 0.7f, cx + w * 0.62f, baseY - h * 0.55f, cx + w * 0.5f, baseY);
        p.Close();
        p.AddRect(new SKRect(cx - w * 0.025f, baseY - h * 1.18f, cx + w * 0.025f, baseY - h * 0.95f));
        return p;
    }
}
