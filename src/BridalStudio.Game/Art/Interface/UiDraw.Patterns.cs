/*
 * Draws the repeating textile patterns by working out a grid or ring of positions and stamping a
 * small motif at each one. TempleBorder fits whole motifs into its band, while PaisleyPattern
 * overruns its box and relies on a clip to trim the edges. Mandala repeats petals by angle on four
 * shrinking rings. Paisley supplies one outline; the other motifs are built in place.
 */
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The textile patterns: the temple border, tiled paisleys and the mandala.
internal static partial class UiDraw
{
    /// <summary>A temple-border band: a stepped row of triangles with dots, the classic sari edge.</summary>
    public static void TempleBorder(SKCanvas c, SKRect band, SKColor field, SKColor motif, bool pointUp = true)
    {
        using var bg = Solid(field);
        c.DrawRect(band, bg);
        float h = band.Height;
        float w = h * 0.9f;
        // Rounds the count up and then shares out the width, so no motif is cut at the end. A band
        // of 100 by 20 wants motifs 18 wide: 5.6 becomes 6, each 16.7 wide.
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
            // pointUp only swaps which edge holds the base. For a band from 0 to 20, pointing up
            // gives base 16.8, tip 4.4 and shelf 10.6; pointing down gives base 3.2 and tip 15.6.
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
            // Painted in the field colour, so the dot reads as a hole in the motif.
            c.DrawCircle(mid, (baseY + stepY) / 2, h * 0.07f, dot);
        }
    }

    /// <summary>A tiled paisley and dot pattern over a box, for textiles and wallpapers.</summary>
    public static void PaisleyPattern(SKCanvas c, SKRect area, SKColor colour, float spacing)
    {
        // The loops start one spacing left of the box and run past its right and bottom edges so
        // that cut motifs fill the borders. The clip trims them, and Restore lifts it for the
        // caller.
        c.Save();
        c.ClipRect(area);
        using var p = Solid(colour);
        int row = 0;
        // Both loops advance by spacing, so it must be positive. Odd rows shift by half a spacing,
        // which staggers the motifs like bricks.
        for (float y = area.Top; y < area.Bottom + spacing; y += spacing * 0.8f, row++)
        {
            float shift = row % 2 == 0 ? 0 : spacing / 2;
            for (float x = area.Left - spacing + shift; x < area.Right + spacing; x += spacing)
            {
                float m = spacing * 0.22f;
                // The two angles are 180 degrees apart, so motifs in odd rows stand upside down.
                // The sign in eye gives the dot's offset the same half turn.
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
            // The rings have radii r, 0.78 r, 0.56 r and 0.34 r with 24, 20, 16 and 12 petals.
            float rr = r * (1 - ring * 0.22f);
            int petals = 24 - ring * 4;
            c.DrawCircle(cx, cy, rr * 0.78f, line);
            for (int i = 0; i < petals; i++)
            {
                float a = i * 2 * MathF.PI / petals + ring * 0.2f;
                var tip = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
                // The feet lie on the ring's circle, half a petal step either side of the tip, so
                // neighbouring petals share a foot.
                var left = new SKPoint(cx + MathF.Cos(a - MathF.PI / petals) * rr * 0.78f, cy + MathF.Sin(a - MathF.PI / petals) * rr * 0.78f);
                var right = new SKPoint(cx + MathF.Cos(a + MathF.PI / petals) * rr * 0.78f, cy + MathF.Sin(a + MathF.PI / petals) * rr * 0.78f);
                var petal = new SKPath();
                petal.MoveTo(left);
                // Moves the control point outwards from the midpoint by 4% of the tip's distance
                // from the centre, which gives the side a slight bulge.
                petal.QuadTo(new SKPoint((left.X + tip.X) / 2 + (tip.X - cx) * 0.04f, (left.Y + tip.Y) / 2 + (tip.Y - cy) * 0.04f), tip);
                petal.QuadTo(new SKPoint((right.X + tip.X) / 2 + (tip.X - cx) * 0.04f, (right.Y + tip.Y) / 2 + (tip.Y - cy) * 0.04f), right);
                c.DrawPath(petal, line);
                // These dots lie at 1.06 of the ring's radius, so the outermost ones go beyond r;
                // leave room for them.
                c.DrawCircle(cx + MathF.Cos(a) * rr * 1.06f, cy + MathF.Sin(a) * rr * 1.06f, width * 0.9f, fill);
            }
        }
        c.DrawCircle(cx, cy, r * 0.12f, fill);
    }
}
