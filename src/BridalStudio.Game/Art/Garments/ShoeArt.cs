/*
 * Draws a front-view pair of shoes in figure coordinates, with the feet placed around x = 500.
 * Paint looks up the colourway once and calls Shoe for the left and then the right foot. Shoe
 * layers from the bottom up: sole, then a heel for the cuts that have one, then the upper chosen
 * by cut, so later shapes cover the joins of earlier ones. The item's motif shows on cuts 0 and 4;
 * the other uppers use fixed decoration.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Shoes, seen from the front where they peep out under the hem. Cuts: 0 jutti, 1 kolhapuri,
/// 2 block heels, 3 stilettos, 4 wedges, 5 platforms, 6 peep toes, 7 ankle-strap heels.
/// </summary>
public static class ShoeArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        foreach (var side in new[] { -1f, 1f })
        {
            // The feet are centred at 459 and 541. With a half-width of 34 the soles span 425 to
            // 493 and 507 to 575, which leaves a 14-unit gap between them.
            float x = 500 + side * 41;
            Shoe(c, cw, item.Cut, item.Motif, x, side);
        }
    }

    private static void Shoe(SKCanvas c, Colourway cw, int cut, Motif motif, float x, float side)
    {
        // Depth of the sole below y = 1778: a wedge ends at 1800, a platform at 1804, a block heel
        // at 1790 and the rest at 1785. The wedge also starts 14 higher, at 1756, so it is the
        // thickest at 44 units.
        float sole = cut switch { 4 => 22, 5 => 26, 2 => 12, _ => 7 };
        using (var s = new SKPath())
        {
            s.AddRoundRect(new SKRect(x - 34, 1770 - (cut == 4 ? 14 : 0), x + 34, 1778 + sole), 8, 8);
            var solColour = cut == 4 ? Lighter(cw.Base, 0.3f) : cut == 5 ? cw.Metal : Darker(cw.Base, 0.35f);
            Shaded(c, s, solColour);
        }
        if (cut is 2 or 3 or 7)
        {
            // Multiplying by side moves the heel away from the centre line on both feet. Its tip
            // reaches below the sole, 1796 against 1790 for blocks and 1798 against 1785 for
            // stilettos, so it stands out beneath it.
            using var heel = cut == 2 ? Poly(P(x + side * 10 - 9, 1778), P(x + side * 10 + 9, 1778), P(x + side * 10 + 8, 1796), P(x + side * 10 - 8, 1796))
                                      : Poly(P(x + side * 14 - 4, 1778), P(x + side * 14 + 4, 1778), P(x + side * 14 + 1.5f, 1798), P(x + side * 14 - 1.5f, 1798));
            Shaded(c, heel, Darker(cw.Base, 0.3f));
        }
        switch (cut)
        {
            case 0:
            {
                using var vamp = Smooth(new[] { P(x - 32, 1772), P(x - 30, 1730), P(x, 1710), P(x + 30, 1730), P(x + 32, 1772), P(x, 1780) });
                Shaded(c, vamp, cw.Base);
                Motifs.Pattern(c, vamp, motif, cw, 26);
                Outline(c, vamp, cw.Base, 2);
                using var tip = Line(P(x - 4, 1714), P(x, 1700), P(x + side * 8, 1694));
                using (var p = Stroke(cw.Metal, 5)) c.DrawPath(tip, p);
                using var edge = Line(P(x - 30, 1732), P(x, 1712), P(x + 30, 1732));
                Motifs.Border(c, edge, cw, 8, Motif.Plain);
                break;
            }
            case 1:
            {
                using var strap = Line(P(x - 32, 1750), P(x, 1738), P(x + 32, 1750));
                Motifs.Border(c, strap, cw, 16, Motif.Temple);
                using var toe = Stroke(cw.Metal, 5);
                // Subtracting side puts the toe post on the inner half of each foot, keeping the
                // pair symmetric.
                c.DrawLine(x - side * 14, 1768, x - side * 6, 1738, toe);
                Gem(c, x - side * 14, 1766, 5, cw.Accent);
                break;
            }
            case 6:
            {
                using var vamp = Smooth(new[] { P(x - 32, 1770), P(x - 30, 1726), P(x, 1708), P(x + 30, 1726), P(x + 32, 1770), P(x + 14, 1756), P(x - 14, 1756) });
                Shaded(c, vamp, cw.Base);
                Outline(c, vamp, cw.Base, 2);
                Gem(c, x, 1734, 6, cw.Metal);
                break;
            }
            case 7:
            {
                using var strap = Stroke(cw.Base, 8);
                c.DrawLine(x - 24, 1700, x + 24, 1700, strap);
                c.DrawLine(x, 1700, x, 1760, strap);
                c.DrawLine(x - 30, 1760, x + 30, 1760, strap);
                Gem(c, x, 1700, 5, cw.Accent);
                Gem(c, x, 1760, 5, cw.Accent);
                break;
            }
            case 5:
            {
                foreach (var y in new[] { 1726f, 1752f })
                {
                    using var strap = Line(P(x - 32, y + 6), P(x, y), P(x + 32, y + 6));
                    using var p = Stroke(cw.Base, 12);
                    c.DrawPath(strap, p);
                }
                Bead(c, x, 1726, 6, cw.Metal);
                break;
            }
            // Closed shoe shared by cuts 2, 3 and 4, and the fallback for an unlisted number. Only
            // the wedge takes the motif and only the stiletto gets the gem.
            default:
            {
                using var vamp = Smooth(new[] { P(x - 32, 1772), P(x - 28, 1740), P(x, 1730), P(x + 28, 1740), P(x + 32, 1772), P(x, 1780) });
                Shaded(c, vamp, cw.Base, 0.35f, 0.3f);
                Outline(c, vamp, cw.Base, 2);
                if (cut == 4) Motifs.Pattern(c, vamp, motif, cw, 20);
                using var gloss = Fill(new SKColor(255, 255, 255, 110));
                c.DrawOval(x - 10, 1748, 10, 4, gloss);
                if (cut == 3) Gem(c, x, 1740, 6, cw.Metal);
                break;
            }
        }
    }
}
