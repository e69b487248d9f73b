/*
 * Draws a flower garland by walking a draped curve by arc length and stamping a bloom or bead
 * group at each step, then finishes the low point with three gold tassels under a closing rose.
 * Paint takes the kind of flower from the item's cut and the colours from its colourway. Marigold,
 * Rose and Orchid each draw one bloom around a centre, scaled by the radius passed in, and leave
 * the canvas transform as they found it.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>Varmala garlands hanging from the neck to the waist. Cuts: 0 marigold, 1 rose, 2 jasmine, 3 orchid, 4 rose and jasmine.</summary>
public static class MalaArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        using var rope = JewelleryArt.Drape(70, 464, 880, 0.55f);
        using var measure = new SKPathMeasure(rope);
        // Jasmine beads are small, so they sit 15 units apart; the larger blooms have a radius of
        // 17 or 18 and overlap at 24.
        float step = item.Cut == 2 ? 15 : 24;
        int i = 0;
        for (float d = 6; d < measure.Length; d += step, i++)
        {
            measure.GetPosition(d, out var pt);
            switch (item.Cut)
            {
                // Blossoms 1, 4, 7 and so on take the fixed yellow, so each yellow one is followed
                // by two in the base colour.
                case 0: Marigold(c, pt.X, pt.Y, 18, i % 3 == 1 ? Hex(0xFFC928) : cw.Base); break;
                case 1: Rose(c, pt.X, pt.Y, 17, cw.Base); break;
                case 2:
                    Bead(c, pt.X - 8, pt.Y, 8, cw.Base);
                    Bead(c, pt.X + 8, pt.Y + 4, 8, cw.Base);
                    // A small rose lands on every fourth step, which is 60 units along the rope.
                    if (i % 4 == 0) Rose(c, pt.X, pt.Y, 9, Hex(0xD9577A));
                    break;
                case 3: Orchid(c, pt.X, pt.Y, 18, cw.Base, cw.Accent); break;
                // Any cut without its own case lands here, not only 4.
                default:
                    if (i % 2 == 0) Rose(c, pt.X, pt.Y, 17, cw.Base);
                    else { Bead(c, pt.X - 6, pt.Y, 8, Palette.Colourway("Jasmine").Base); Bead(c, pt.X + 6, pt.Y + 3, 8, Palette.Colourway("Jasmine").Base); }
                    break;
            }
        }
        for (int k = -1; k <= 1; k++)
        {
            using var tassel = Stroke(Palette.Gold, 3);
            c.DrawLine(500 + k * 8, 892, 500 + k * 14, 980, tassel);
            Bead(c, 500 + k * 14, 984, 7, Palette.Gold);
        }
        // Painted after the tassels so that its disc, y 866 to 906, hides their top ends at 892.
        Rose(c, 500, 886, 20, item.Cut == 0 ? Hex(0xD7261E) : cw.Base);
    }

    public static void Marigold(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(Darker(colour, 0.15f));
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.PI / 6;
            // Petal centres lie at 0.7 r with radius 0.38 r, so the bloom reaches 1.08 r: about
            // 19.4 for r 18.
            c.DrawCircle(x + MathF.Cos(a) * r * 0.7f, y + MathF.Sin(a) * r * 0.7f, r * 0.38f, p);
        }
        using var inner = Fill(colour);
        inner.Shader = SKShader.CreateRadialGradient(P(x - r * 0.3f, y - r * 0.3f), r, new[] { Lighter(colour, 0.4f), colour }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 0.72f, inner);
        using var ruffle = Stroke(Alpha(Darker(colour, 0.35f), 0.6f), 1.6f);
        c.DrawCircle(x, y, r * 0.4f, ruffle);
    }

    public static void Rose(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        p.Shader = SKShader.CreateRadialGradient(P(x - r * 0.3f, y - r * 0.3f), r * 1.3f, new[] { Lighter(colour, 0.3f), colour, Darker(colour, 0.3f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
        // The floor of 1.2 keeps the swirl visible on small roses: r 9 would give only 0.9.
        using var swirl = Stroke(Alpha(Darker(colour, 0.45f), 0.8f), Math.Max(1.2f, r * 0.1f));
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 200, 250, false, swirl);
        c.DrawArc(new SKRect(x - r * 0.35f, y - r * 0.35f, x + r * 0.35f, y + r * 0.35f), 30, 260, false, swirl);
    }

    public static void Orchid(SKCanvas c, float x, float y, float r, SKColor colour, SKColor lip)
    {
        using var p = Fill(colour);
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.PI * 2 / 5 - MathF.PI / 2;
            c.Save();
            c.Translate(x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.5f);
            // The extra quarter turn points each oval's long axis outwards; petal 0 has a at -90
            // degrees, so it stands upright above the centre.
            c.RotateRadians(a + MathF.PI / 2);
            c.DrawOval(0, 0, r * 0.32f, r * 0.55f, p);
            c.Restore();
        }
        Gem(c, x, y + r * 0.1f, r * 0.3f, lip);
    }
}
