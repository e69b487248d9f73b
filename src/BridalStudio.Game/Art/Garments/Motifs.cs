/*
 * Decorates cloth in two ways: Pattern fills a region with a repeated tile, and Border strokes a
 * trimmed band along an edge. Pattern records PaintTile once into a picture and repeats it as a
 * shader inside the region's clip. PaintTile draws single motifs through small helpers such as
 * Paisley, Buti and Mandala, which take a centre and a radius and so can also be called directly
 * for a lone ornament. Colours come from the colourway passed in, and Border picks its own simpler
 * repeat for the motif.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Surface patterns (paisley, floral, temple, jaal ...) laid over a garment as a repeating tile
/// clipped to the garment, and the embroidered borders that run along hems and edges.
/// </summary>
public static class Motifs
{
    /// <summary>Covers a region with the motif in the colourway's metal and accent colours.</summary>
    public static void Pattern(SKCanvas c, SKPath region, Motif motif, Colourway cw, float tile = 70, float opacity = 0.85f)
    {
        // Plain cloth has no tile, so leaving here avoids recording an empty picture. Border still
        // trims a Plain garment, through its default case.
        if (motif == Motif.Plain) return;
        using var rec = new SKPictureRecorder();
        var box = new SKRect(0, 0, tile, tile);
        var t = rec.BeginRecording(box);
        PaintTile(t, motif, cw, tile);
        using var pic = rec.EndRecording();
        using var p = Fill(SKColors.White);
        // The tile grid starts at the region's top left corner, so the pattern moves with the
        // garment. Two regions with different bounds don't share a grid, and their motifs needn't
        // line up where they meet.
        p.Shader = SKShader.CreatePicture(pic, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateTranslation(region.Bounds.Left, region.Bounds.Top), box);
        // The white paint lends only its alpha to the picture's colours. Opacity must stay within
        // 0 to 1 because the cast to byte doesn't clamp; 0.85 gives 216.
        p.Color = SKColors.White.WithAlpha((byte)(opacity * 255));
        c.Save();
        c.ClipPath(region, antialias: true);
        // DrawPaint floods the whole canvas, so the clip above is what confines the pattern to the
        // garment.
        c.DrawPaint(p);
        c.Restore();
    }

    /// <summary>
    /// Sizes are fractions of the tile side s, so a motif scales with the tile. Whatever crosses
    /// the tile's edge is cut off there, so a shape meant to continue must meet its match on the
    /// opposite edge.
    /// </summary>
    private static void PaintTile(SKCanvas c, Motif motif, Colourway cw, float s)
    {
        var metal = cw.Metal;
        var accent = cw.Accent;
        float m = s / 2;
        switch (motif)
        {
            case Motif.Paisley:
                // Two sizes on the diagonal, turned 180 degrees from each other, keep the repeat
                // from reading as plain rows.
                Paisley(c, s * 0.3f, s * 0.32f, s * 0.17f, 20, metal, accent);
                Paisley(c, s * 0.78f, s * 0.8f, s * 0.13f, 200, metal, accent);
                break;
            case Motif.Floral:
                HairArt.Blossom(c, s * 0.28f, s * 0.3f, s * 0.17f, Alpha(accent, 0.9f));
                HairArt.Blossom(c, s * 0.78f, s * 0.78f, s * 0.12f, Alpha(Lighter(cw.Base, 0.55f), 0.9f));
                using (var leaf = Fill(Alpha(metal, 0.8f)))
                {
                    c.DrawOval(s * 0.56f, s * 0.45f, s * 0.08f, s * 0.035f, leaf);
                    c.DrawOval(s * 0.1f, s * 0.72f, s * 0.07f, s * 0.03f, leaf);
                }
                break;
            case Motif.Temple:
                using (var p = Fill(metal))
                {
                    // Two teeth stand on the tile's bottom edge with their tips at 0.55 s. They
                    // start and end at the corners, so neighbouring tiles form an unbroken row.
                    using var tri = Poly(P(0, s), P(m * 0.5f, s * 0.55f), P(m, s), P(m * 1.5f, s * 0.55f), P(s, s));
                    c.DrawPath(tri, p);
                    c.DrawRect(0, s * 0.1f, s, s * 0.06f, p);
                    c.DrawCircle(m, s * 0.35f, s * 0.06f, p);
                }
                break;
            case Motif.Jaal:
                using (var p = Stroke(Alpha(metal, 0.9f), s * 0.035f))
                {
                    // The four lines join the midpoints of the tile's sides into a diamond, and
                    // neighbouring diamonds touch at those midpoints to make a continuous net.
                    c.DrawLine(0, m, m, 0, p);
                    c.DrawLine(m, 0, s, m, p);
                    c.DrawLine(s, m, m, s, p);
                    c.DrawLine(m, s, 0, m, p);
                }
                Gem(c, m, m, s * 0.07f, accent);
                // A tile shows only a quarter of each corner gem, so all four corners need one of
                // the same size and colour for the quarters to form a whole gem.
                Gem(c, 0, 0, s * 0.05f, metal);
                Gem(c, s, s, s * 0.05f, metal);
                Gem(c, s, 0, s * 0.05f, metal);
                Gem(c, 0, s, s * 0.05f, metal);
                break;
            case Motif.Butis:
                Buti(c, s * 0.25f, s * 0.25f, s * 0.09f, metal);
                Buti(c, s * 0.75f, s * 0.75f, s * 0.09f, metal);
                using (var dot = Fill(Alpha(accent, 0.9f)))
                {
                    c.DrawCircle(s * 0.75f, s * 0.25f, s * 0.03f, dot);
                    c.DrawCircle(s * 0.25f, s * 0.75f, s * 0.03f, dot);
                }
                break;
            case Motif.Peacock:
                Feather(c, s * 0.3f, s * 0.35f, s * 0.2f, metal, accent, Hex(0x1A6E8E));
                Feather(c, s * 0.8f, s * 0.85f, s * 0.14f, metal, accent, Hex(0x1A6E8E));
                break;
            case Motif.Lotus:
                Lotus(c, m, s * 0.62f, s * 0.28f, metal, accent);
                break;
            case Motif.Stripes:
                using (var p = Fill(Alpha(metal, 0.85f)))
                    c.DrawRect(s * 0.1f, 0, s * 0.12f, s, p);
                using (var p = Fill(Alpha(accent, 0.8f)))
                    c.DrawRect(s * 0.55f, 0, s * 0.06f, s, p);
                break;
            case Motif.Chevron:
                using (var p = Stroke(Alpha(metal, 0.9f), s * 0.06f, SKStrokeCap.Butt))
                    c.DrawPath(Line(P(-s * 0.1f, s * 0.6f), P(m, s * 0.25f), P(s * 1.1f, s * 0.6f)), p);
                using (var p = Stroke(Alpha(accent, 0.8f), s * 0.03f, SKStrokeCap.Butt))
                    c.DrawPath(Line(P(-s * 0.1f, s * 0.95f), P(m, s * 0.6f), P(s * 1.1f, s * 0.95f)), p);
                break;
            case Motif.Mandala:
                Mandala(c, m, m, s * 0.36f, metal, accent);
                break;
            case Motif.Checks:
                using (var p = Fill(Alpha(metal, 0.45f)))
                {
                    // Filling two opposite quarters is enough, as repeating the tile completes the
                    // chequerboard.
                    c.DrawRect(0, 0, m, m, p);
                    c.DrawRect(m, m, m, m, p);
                }
                Buti(c, m * 0.5f, m * 0.5f, s * 0.07f, metal);
                Buti(c, m * 1.5f, m * 1.5f, s * 0.07f, accent);
                break;
        }
    }

    /// <summary>
    /// The shape is drawn around the origin after moving and turning the canvas, so angle is in
    /// degrees about (x, y). The tip reaches 1.6 r from the centre and the round end only r, so
    /// leave more room on the tip's side.
    /// </summary>
    public static void Paisley(SKCanvas c, float x, float y, float r, float angle, SKColor metal, SKColor accent)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var body = new SKPath();
        body.MoveTo(0, -r * 1.6f);
        body.CubicTo(r * 0.9f, -r * 0.9f, r * 1.1f, r * 0.9f, 0, r);
        body.CubicTo(-r * 1.2f, r * 1.0f, -r * 1.1f, -r * 0.2f, -r * 0.2f, -r * 0.3f);
        body.CubicTo(r * 0.2f, -r * 0.5f, r * 0.1f, -r * 1.2f, 0, -r * 1.6f);
        using (var p = Fill(metal)) c.DrawPath(body, p);
        using (var p = Stroke(Darker(metal, 0.3f), r * 0.12f)) c.DrawPath(body, p);
        using (var p = Fill(accent)) c.DrawCircle(-r * 0.05f, r * 0.25f, r * 0.38f, p);
        using (var p = Fill(Lighter(metal, 0.5f))) c.DrawCircle(-r * 0.05f, r * 0.25f, r * 0.15f, p);
        c.Restore();
    }

    public static void Buti(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        for (int k = 0; k < 4; k++)
        {
            // Quarter turns put the four petals 0.6 r from the centre; with their own radius of
            // 0.45 r the flower reaches 1.05 r, slightly beyond the radius asked for.
            float a = k * MathF.PI / 2;
            c.DrawOval(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.45f, r * 0.45f, p);
        }
        using var heart = Fill(Lighter(colour, 0.5f));
        c.DrawCircle(x, y, r * 0.3f, heart);
    }

    /// <summary>
    /// Ovals are stacked from largest to smallest, with the inner two set lower to give the eye its
    /// droop. The stem runs to 1.6 r below the centre.
    /// </summary>
    public static void Feather(SKCanvas c, float x, float y, float r, SKColor metal, SKColor accent, SKColor eye)
    {
        using (var p = Fill(Alpha(metal, 0.9f))) c.DrawOval(x, y, r * 0.7f, r, p);
        using (var p = Fill(eye)) c.DrawOval(x, y + r * 0.1f, r * 0.42f, r * 0.6f, p);
        using (var p = Fill(accent)) c.DrawOval(x, y + r * 0.18f, r * 0.22f, r * 0.32f, p);
        using (var p = Stroke(metal, r * 0.08f)) c.DrawLine(x, y + r, x, y + r * 1.6f, p);
    }

    public static void Lotus(SKCanvas c, float x, float y, float r, SKColor metal, SKColor accent)
    {
        using var p = Fill(Alpha(metal, 0.9f));
        using var a = Fill(Alpha(accent, 0.85f));
        // Petals turn about the flower's base in steps of 28 degrees, from -56 to 56. The upright
        // one takes the accent colour and is overlapped by the two drawn after it.
        for (int k = -2; k <= 2; k++)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(k * 28);
            using var petal = new SKPath();
            petal.MoveTo(0, 0);
            petal.CubicTo(r * 0.35f, -r * 0.4f, r * 0.2f, -r * 0.9f, 0, -r);
            petal.CubicTo(-r * 0.2f, -r * 0.9f, -r * 0.35f, -r * 0.4f, 0, 0);
            c.DrawPath(petal, k == 0 ? a : p);
            c.Restore();
        }
        c.DrawOval(x, y + r * 0.08f, r * 0.55f, r * 0.12f, p);
    }

    public static void Mandala(SKCanvas c, float x, float y, float r, SKColor metal, SKColor accent)
    {
        using var ring = Stroke(Alpha(metal, 0.9f), r * 0.08f);
        c.DrawCircle(x, y, r * 0.8f, ring);
        using var petal = Fill(Alpha(metal, 0.9f));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4;
            // Petals centred at r reach 1.16 r. In the tile, where r is 0.36 s, that is about 0.42
            // s, so the figure clears the tile's edges.
            c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.16f, petal);
        }
        Gem(c, x, y, r * 0.35f, accent);
    }

    /// <summary>An embroidered band along an edge: a metal band with the motif's small repeat on it.</summary>
    public static void Border(SKCanvas c, SKPath edge, Colourway cw, float width, Motif motif)
    {
        // Width is the full band, half of it on each side of the edge. Butt caps stop the band at
        // the ends of the path instead of running past the cloth.
        using (var band = Stroke(cw.Metal, width, SKStrokeCap.Butt))
        {
            var b = edge.Bounds;
            // The gradient takes over from the flat stroke colour and is stretched over the edge's
            // bounds, so a long hem fades more slowly than a short cuff.
            band.Shader = SKShader.CreateLinearGradient(P(b.Left, b.Top), P(b.Right, b.Bottom),
                new[] { Lighter(cw.Metal, 0.4f), cw.Metal, Darker(cw.Metal, 0.25f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(edge, band);
        }
        switch (motif)
        {
            case Motif.Temple:
            case Motif.Chevron:
                // The triangle spans 0.65 of the width across the band and so stays inside it, and
                // the step of 0.7 leaves a small gap after its base of 0.6.
                using (var tri = Poly(P(-width * 0.3f, -width * 0.35f), P(0, width * 0.3f), P(width * 0.3f, -width * 0.35f)))
                    Along(c, edge, tri, width * 0.7f, cw.Accent);
                break;
            case Motif.Paisley:
            case Motif.Peacock:
                using (var drop = Smooth(new[] { P(0, -width * 0.32f), P(width * 0.22f, 0), P(0, width * 0.32f), P(-width * 0.22f, 0) }))
                    Along(c, edge, drop, width * 0.6f, cw.Accent);
                // The last argument is half of the 0.6 step, which sets the beads between the
                // drops.
                Dots(c, edge, width * 0.08f, width * 0.6f, Lighter(cw.Metal, 0.6f), width * 0.3f);
                break;
            case Motif.Floral:
            case Motif.Lotus:
                // Both rows use the same step, so the small light dots land on the larger accent
                // dots as their centres.
                Dots(c, edge, width * 0.22f, width * 0.75f, cw.Accent);
                Dots(c, edge, width * 0.09f, width * 0.75f, Lighter(cw.Metal, 0.7f));
                break;
            default:
                Dots(c, edge, width * 0.14f, width * 0.45f, Darker(cw.Metal, 0.3f));
                Dots(c, edge, width * 0.07f, width * 0.45f, Lighter(cw.Metal, 0.7f));
                break;
        }
    }
}
