/*
 * Draws a bag in two stages: Paint runs two straps from the wrist to a fixed top point, then
 * enlarges the canvas about that point and calls Body. Body picks an outline by cut, fills,
 * patterns and outlines it, then adds that cut's details on top. The details use fixed coordinates
 * that match the outlines, so a shape and its details must be moved together.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Bags hanging from the left wrist. Cuts: 0 potli, 1 box clutch, 2 envelope clutch, 3 mini
/// handbag, 4 bucket pouch, 5 tassel potli, 6 jewelled minaudière.
/// </summary>
public static class BagArt
{
    /// <summary>The bags are drawn at this size about the top of the bag so they read at the bride's scale.</summary>
    private const float Grow = 1.5f;

    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var hook = P(BrideBody.WristRight.X + 6, BrideBody.WristRight.Y + 4);
        var top = P(650, 1010);
        using (var strap = Stroke(cw.Metal, 6))
        {
            // The straps are drawn before the canvas is scaled, so their lower ends are multiplied
            // by Grow by hand: 34 * 1.5 = 51 puts them at x 599 and 701, where Body's x 616 and
            // 684 will land.
            c.DrawLine(hook.X - 6, hook.Y, top.X - 34 * Grow, top.Y, strap);
            c.DrawLine(hook.X + 6, hook.Y, top.X + 34 * Grow, top.Y, strap);
        }
        c.Save();
        // The top point stays put and distances from it grow by half: the potli's lowest point, y
        // 1166, lands at 1010 + 156 * 1.5 = 1244. Restore keeps the scale from reaching later
        // drawing.
        c.Scale(Grow, Grow, top.X, top.Y);
        Body(c, item, cw);
        c.Restore();
    }

    private static void Body(SKCanvas c, WardrobeItem item, Colourway cw)
    {
        // A new cut needs an arm here and a case in the second switch; otherwise it gets the potli
        // outline with the gem row of cut 6.
        SKPath body = item.Cut switch
        {
            1 => Round(new SKRect(580, 1010, 720, 1110), 14),
            2 => Round(new SKRect(570, 1020, 730, 1110), 10),
            3 => Poly(P(590, 1030), P(710, 1030), P(730, 1140), P(570, 1140)),
            4 => Smooth(new[] { P(600, 1014), P(700, 1014), P(716, 1120), P(650, 1150), P(584, 1120) }),
            6 => Ellipse(650, 1070, 76, 52),
            _ => Smooth(new[] { P(624, 1030), P(650, 1016), P(676, 1030), P(720, 1090), P(704, 1150), P(650, 1166), P(596, 1150), P(580, 1090) }),
        };
        using (body)
        {
            // Cut 6 takes its metal tone from the item's base colour, not from cw.Metal. The
            // outline comes last so that the pattern does not cover it.
            if (item.Cut == 6) Metal(c, body, cw.Base); else Shaded(c, body, cw.Base, 0.3f, 0.3f);
            Motifs.Pattern(c, body, item.Motif, cw, 30);
            Outline(c, body, cw.Base, 2.5f);
        }
        switch (item.Cut)
        {
            case 0:
            case 5:
            {
                using var neck = Line(P(622, 1036), P(650, 1044), P(678, 1036));
                Motifs.Border(c, neck, cw, 12, Motif.Plain);
                using var ruffle = Smooth(new[] { P(620, 1032), P(634, 1006), P(650, 1018), P(666, 1006), P(680, 1032), P(650, 1040) });
                Shaded(c, ruffle, Lighter(cw.Base, 0.1f));
                if (item.Cut == 5)
                    for (int k = -2; k <= 2; k++)
                    {
                        // Tassels fan out from 10 to 14 units apart, starting just inside the
                        // bag's lower edge. For k = -2 to 2 the colours run metal, accent, metal,
                        // accent, metal.
                        using var tassel = Stroke(k % 2 == 0 ? cw.Metal : cw.Accent, 4);
                        c.DrawLine(650 + k * 10, 1160, 650 + k * 14, 1236, tassel);
                        Bead(c, 650 + k * 14, 1240, 6, cw.Metal);
                    }
                else
                {
                    using var tassel = Stroke(cw.Accent, 4);
                    c.DrawLine(640, 1044, 624, 1110, tassel);
                    c.DrawLine(660, 1044, 676, 1110, tassel);
                    Bead(c, 624, 1114, 6, cw.Metal);
                    Bead(c, 676, 1114, 6, cw.Metal);
                }
                break;
            }
            case 1:
                using (var clasp = Line(P(584, 1040), P(716, 1040))) Motifs.Border(c, clasp, cw, 14, Motif.Temple);
                Gem(c, 650, 1060, 10, cw.Accent);
                break;
            case 2:
            {
                using var flap = Poly(P(570, 1020), P(730, 1020), P(650, 1080));
                Shaded(c, flap, Darker(cw.Base, 0.08f));
                Outline(c, flap, cw.Base, 2);
                Gem(c, 650, 1074, 8, cw.Metal);
                break;
            }
            case 3:
            {
                using var handle = Stroke(Darker(cw.Base, 0.3f), 8);
                // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the
                // upper half of the oval. Its ends sit at y 1025, just above the bag's top edge at
                // 1030.
                c.DrawArc(new SKRect(614, 990, 686, 1060), 180, 180, false, handle);
                using var band = Line(P(582, 1060), P(718, 1060));
                Motifs.Border(c, band, cw, 10, Motif.Plain);
                break;
            }
            case 4:
            {
                using var cord = Stroke(cw.Accent, 5);
                c.DrawPath(Line(P(600, 1030), P(650, 1040), P(700, 1030)), cord);
                Bead(c, 650, 1054, 8, cw.Metal);
                break;
            }
            default:
                // Seven gems in a shallow dip: y is 1070 in the middle and 1061 at the ends, x 596
                // and 704. Their colours are fixed whatever the colourway.
                for (int k = -3; k <= 3; k++) Gem(c, 650 + k * 18, 1070 - Math.Abs(k) * 3, 6, k % 2 == 0 ? Hex(0xE0287A) : Hex(0x1FB5B0));
                break;
        }
    }

    private static SKPath Round(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }
}
