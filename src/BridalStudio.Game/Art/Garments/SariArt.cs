/*
 * Paints a complete sari from the bottom layer up: wrapped skirt, pleats, blouse, then the pallu
 * that crosses them. The item's cut is tested at each stage to choose border width, colours,
 * blouse shape and drape method. Skirt and Bodice come from GarmentKit, and the private methods
 * add the pieces peculiar to a sari. The order matters because each layer covers the one before.
 * Unlisted cuts are drawn like cut 0.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;
using static BridalStudio.Game.Art.GarmentKit;

namespace BridalStudio.Game.Art;

/// <summary>
/// Saris. The cut picks the drape: 0 nivi (pallu over the left shoulder), 1 seedha pallu (spread
/// over the front), 2 lehenga sari (flared skirt, narrow sash), 3 Bengali (wide red borders over both
/// shoulders), 4 the regal drape of the stories' special sari: gold brocade pallu, jewelled borders.
/// </summary>
public static class SariArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        if (item.Cut == 4) cw = cw with { Metal = Palette.Gold, Accent = Hex(0x0C7A4E) };
        float border = item.Cut switch { 3 => 70, 4 => 170, _ => 44 };
        // Border paints its band in Metal, so putting the accent there is what turns the cut 3
        // borders into wide coloured bands with gold detail.
        var bordered = item.Cut == 3 ? cw with { Metal = cw.Accent, Accent = Palette.Gold } : cw;

        // Cut 2 borrows the flared gown skirt; the others use a narrow wrap from y 752 to about
        // 1716. The hem figures 1710 and 200 or 250 passed to Skirt must suit the chosen outline.
        using var wrap = item.Cut == 2 ? DressArt.ALine() : Symmetric(P(500, 752), P(410, 754), P(374, 900), P(354, 1200), P(322, 1500), P(300, 1706), P(400, 1716), P(500, 1712));
        Skirt(c, wrap, cw, item.Motif, 1710, item.Cut == 2 ? 250 : 200, 64, border);
        if (item.Cut == 4)
        {
            // A second, finer pattern at full opacity goes over the skirt's own motif, before the
            // pleats cover the middle.
            Motifs.Pattern(c, wrap, Motif.Jaal, cw, 40, 1f);
            RegalPleats(c, cw, border);
        }
        else Pleats(c, cw, bordered, item.Motif, border);
        // Skirt has drawn its hem in the unswapped colours, so cut 3 paints over it here in the
        // border colours, after the pleats so that one band crosses both.
        if (item.Cut == 3) EdgeBorder(c, wrap, bordered, item.Motif, 1710, border);

        // The blouse ends at y 700, above the wrap's top at 752, which leaves the midriff bare.
        // For cut 4 the cloth itself is gold, so the trim's metal becomes the base colour to stand
        // out against it.
        Bodice(c, item.Cut == 4 ? cw with { Metal = cw.Base, Accent = Hex(0x0C7A4E) } : cw, item.Motif, item.Cut == 4 ? Neckline.Sweetheart : Neckline.Round,
            item.Cut == 1 || item.Cut == 4 ? Sleeve.Elbow : Sleeve.Cap, 700, item.Cut switch { 3 => cw.Accent, 4 => Palette.Gold, _ => Darker(cw.Base, 0.08f) });

        switch (item.Cut)
        {
            case 1: SeedhaPallu(c, cw, item.Motif); break;
            case 2: Sash(c, cw, item.Motif, 70); break;
            case 3: Sash(c, bordered, item.Motif, 130, fabric: cw.Base); Shoulder(c, bordered, item.Motif, left: true); break;
            case 4: RegalPallu(c, cw); break;
            default: Sash(c, cw, item.Motif, 110); break;
        }
    }

    /// <summary>
    /// Takes two colourways because the pleat cloth keeps the sari's own colours while the hem may
    /// use the swapped ones.
    /// </summary>
    private static void Pleats(SKCanvas c, Colourway cw, Colourway borders, Motif motif, float border)
    {
        using var pleats = Poly(P(462, 776), P(528, 776), P(566, 1712), P(418, 1712));
        Shaded(c, pleats, Lighter(cw.Base, 0.07f), 0.2f, 0.2f);
        Motifs.Pattern(c, pleats, motif, cw, 56);
        using var fold = Stroke(Alpha(Darker(cw.Base, 0.45f), 0.5f), 3);
        for (int i = 1; i < 6; i++)
            c.DrawLine(462 + i * 11, 776, 418 + i * 24.6f, 1712, fold);
        c.Save();
        c.ClipPath(pleats, antialias: true);
        // Raised by half the border like the hem in Skirt, so a border of 44 runs at y 1688. The
        // line is wider than the panel and the clip trims it.
        using var hem = Line(P(400, 1710 - border / 2), P(580, 1710 - border / 2));
        Motifs.Border(c, hem, borders, border, motif);
        c.Restore();
    }

    /// <summary>The special sari's pleats: solid gold brocade with jewelled lines down every fold.</summary>
    private static void RegalPleats(SKCanvas c, Colourway cw, float border)
    {
        using var pleats = Poly(P(456, 776), P(534, 776), P(580, 1712), P(404, 1712));
        Metal(c, pleats, Palette.Gold);
        Motifs.Pattern(c, pleats, Motif.Paisley, cw with { Metal = Darker(Palette.Gold, 0.25f), Accent = cw.Base }, 48);
        using var fold = Stroke(Alpha(Palette.GoldDeep, 0.7f), 3);
        for (int i = 1; i < 7; i++)
        {
            // Six fold lines make seven pleats, 78 / 7 being about 11 at the top and 176 / 7 about
            // 25 at the bottom.
            float top = 456 + i * 11, bottom = 404 + i * 25;
            c.DrawLine(top, 776, bottom, 1712, fold);
            // Gems are spaced along the fold by the fraction t, from 0.1 to 0.82, which makes
            // seven per fold and puts the last near y 1544. The 936 is the pleat height, 1712 -
            // 776, and the 12 shifts them off the line onto the cloth.
            for (float t = 0.1f; t < 0.85f; t += 0.12f)
                Gem(c, top + (bottom - top) * t + 12, 776 + 936 * t, 4, i % 2 == 0 ? cw.Base : Hex(0x0C7A4E));
        }
    }

    private static void EdgeBorder(SKCanvas c, SKPath wrap, Colourway cw, Motif motif, float hem, float border)
    {
        c.Save();
        c.ClipPath(wrap, antialias: true);
        // The line runs far beyond the wrap on both sides, so the clip alone decides where the
        // border ends.
        using var edge = Line(P(200, hem - border / 2), P(800, hem - border / 2));
        Motifs.Border(c, edge, cw, border, motif);
        c.Restore();
    }

    /// <summary>The pallu from the right hip across the chest over the left shoulder, falling behind the arm.</summary>
    private static void Sash(SKCanvas c, Colourway cw, Motif motif, float width, SKColor? fabric = null)
    {
        var colour = fabric ?? cw.Base;
        // The scale is 1 at the plain drape's width of 110 and moves only the two points at the
        // hip. A width of 70 gives about 0.64 and puts them at y 835 and 906 instead of 820 and
        // 910, so the sash narrows at the hip but not at the shoulder.
        float w = width / 110f;
        using var band = Smooth(new[] { P(372, 860 - 40 * w), P(400, 900 + 10 * w), P(520, 760), P(676, 560), P(648, 486), P(600, 478), P(540, 560), P(430, 760) });
        using var tail = Smooth(new[] { P(606, 480), P(668, 494), P(706, 600), P(722, 900), P(732, 1170), P(664, 1186), P(652, 900), P(640, 620) });
        // The tail goes first so that the band covers its top at the shoulder and it seems to fall
        // behind.
        foreach (var piece in new[] { tail, band })
        {
            Shaded(c, piece, Lighter(colour, 0.04f), 0.22f, 0.3f);
            Motifs.Pattern(c, piece, motif, cw, 54);
            Outline(c, piece, colour);
        }
        using var lower = Line(P(392, 900), P(520, 768), P(672, 560));
        Motifs.Border(c, lower, cw, 24, motif);
        using var tailEdge = Line(P(664, 1184), P(732, 1168));
        Motifs.Border(c, tailEdge, cw, 34, motif);
        using var tailSide = Line(P(668, 494), P(706, 600), P(722, 900), P(732, 1168));
        Motifs.Border(c, tailSide, cw, 18, motif);
    }

    /// <summary>
    /// Covers the shoulder opposite to the Sash when left is true, giving cut 3 cloth on both
    /// sides. The motif appears only in its border.
    /// </summary>
    private static void Shoulder(SKCanvas c, Colourway cw, Motif motif, bool left)
    {
        using var drape = Smooth(new[] { P(350, 488), P(420, 482), P(404, 560), P(330, 680), P(300, 640), P(314, 540) });
        using var p = left ? drape : Mirror(drape);
        Shaded(c, p, cw.Base);
        Outline(c, p, cw.Base);
        using var edge = Line(P(420, 484), P(404, 560), P(330, 680));
        Motifs.Border(c, edge, cw, 26, motif);
    }

    private static void SeedhaPallu(SKCanvas c, Colourway cw, Motif motif)
    {
        using var pallu = Smooth(new[] { P(352, 486), P(430, 470), P(540, 560), P(640, 700), P(664, 900), P(640, 1180), P(520, 1150), P(420, 1020), P(360, 760), P(334, 560) });
        Shaded(c, pallu, Lighter(cw.Base, 0.05f), 0.22f, 0.3f);
        Motifs.Pattern(c, pallu, motif, cw, 60, 1f);
        using var fold = Stroke(Alpha(Darker(cw.Base, 0.4f), 0.4f), 5);
        for (int i = 0; i < 4; i++)
            c.DrawPath(Line(P(380 + i * 30, 520 + i * 20), P(430 + i * 40, 800), P(480 + i * 40, 1080 + i * 20)), fold);
        Outline(c, pallu, cw.Base);
        using var hem = Line(P(420, 1020), P(520, 1150), P(640, 1180));
        Motifs.Border(c, hem, cw, 40, motif);
        using var side = Line(P(430, 472), P(540, 560), P(640, 700), P(664, 900), P(640, 1180));
        Motifs.Border(c, side, cw, 20, motif);
    }

    /// <summary>The special sari's pallu: broad gold brocade, jewelled edges and a mandala medallion.</summary>
    private static void RegalPallu(SKCanvas c, Colourway cw)
    {
        // Gold becomes the cloth and the sari's base colour the accent, reversing their usual
        // roles. The pattern below then takes the base colour as its metal too, so the mandalas
        // show up on the gold.
        var gold = cw with { Base = Palette.Gold, Metal = Hex(0x9A6B1E), Accent = cw.Base };
        using var band = Smooth(new[] { P(360, 830), P(396, 930), P(540, 770), P(690, 560), P(656, 482), P(596, 474), P(530, 560), P(420, 740) });
        using var tail = Smooth(new[] { P(600, 476), P(676, 490), P(724, 620), P(748, 960), P(770, 1290), P(668, 1310), P(652, 960), P(636, 640) });
        foreach (var piece in new[] { tail, band })
        {
            Metal(c, piece, Palette.Gold);
            Motifs.Pattern(c, piece, Motif.Mandala, gold with { Metal = cw.Base }, 60, 0.9f);
            Outline(c, piece, Palette.Gold, 3);
        }
        using var edge = Line(P(396, 930), P(540, 772), P(690, 562));
        Motifs.Border(c, edge, cw with { Metal = cw.Base, Accent = Palette.Gold }, 30, Motif.Temple);
        using var tailEdge = Line(P(668, 1306), P(770, 1290));
        Motifs.Border(c, tailEdge, cw with { Metal = cw.Base, Accent = Palette.Gold }, 44, Motif.Temple);
        using var measure = new SKPathMeasure(edge);
        // Starting half a step in keeps the first gem off the end of the border, and measuring by
        // distance spaces them evenly round the bend. The loop stops before the path's length, so
        // no position beyond the end is asked for.
        for (float d = 20; d < measure.Length; d += 40)
        {
            measure.GetPosition(d, out var pt);
            Gem(c, pt.X, pt.Y, 6, Hex(0x0C7A4E));
        }
        // The medallions come last, one on the band and one on the tail, at fixed centres that
        // must be moved if either outline changes.
        Motifs.Mandala(c, 560, 680, 34, Darker(Palette.Gold, 0.3f), cw.Base);
        Motifs.Mandala(c, 710, 1100, 30, Darker(Palette.Gold, 0.3f), cw.Base);
    }
}
