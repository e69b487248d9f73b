/*
 * Draws a tunic-and-trousers outfit in figure coordinates centred on x = 500. Paint picks a
 * trouser colour, draws the trousers with Bottoms, then lays Tunic over them, so the tunic hides
 * the trouser tops and its hem falls across the legs. Each cut is mostly a set of arguments to
 * Tunic: hem height, half-width at the hem, neckline and whether the skirt flares. Cut 4 adds Wrap
 * on top, which has to follow Tunic or the body fill would cover it.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;
using static BridalStudio.Game.Art.GarmentKit;

namespace BridalStudio.Game.Art;

/// <summary>
/// Short dresses and suits: a tunic over trousers. Cuts: 0 kurta with churidar, 1 anarkali frock
/// with churidar, 2 kurta with palazzo, 3 peplum with sharara, 4 angrakha with dhoti trousers,
/// 5 kameez with salwar.
/// </summary>
public static class ShortDressArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        // Cuts 0, 1 and 5 get contrasting trousers in a lightened accent. Cuts 2, 3 and 4 stay
        // close to the tunic's base colour, and those are also the ones that Bottoms covers with
        // the motif.
        var trousers = item.Cut switch
        {
            0 or 1 => Lighter(cw.Accent, 0.55f),
            5 => Lighter(cw.Accent, 0.25f),
            _ => Darker(cw.Base, 0.08f),
        };
        Bottoms(c, item.Cut, cw, trousers, item.Motif);
        switch (item.Cut)
        {
            case 1: Tunic(c, cw, item.Motif, 1260, 250, Neckline.Sweetheart, flare: true); break;
            case 3: Tunic(c, cw, item.Motif, 1010, 200, Neckline.V, flare: true); break;
            case 4: Tunic(c, cw, item.Motif, 1220, 175, Neckline.High, flare: false); Wrap(c, cw); break;
            case 5: Tunic(c, cw, item.Motif, 1240, 160, Neckline.Boat, flare: false); break;
            default: Tunic(c, cw, item.Motif, 1190, 165, Neckline.Round, flare: false); break;
        }
    }

    private static void Bottoms(SKCanvas c, int cut, Colourway cw, SKColor colour, Motif motif)
    {
        // Outline of one leg, running down the outside from the hip, across the ankle and up the
        // inner seam to x = 500. Mirror supplies the other leg, so a change to these points alters
        // both.
        SKPath leg = cut switch
        {
            2 => Smooth(new[] { P(410, 760), P(372, 905), P(352, 1300), P(332, 1712), P(492, 1712), P(498, 1300), P(500, 1040), P(500, 760) }),
            3 => Smooth(new[] { P(410, 760), P(370, 905), P(366, 1240), P(320, 1460), P(270, 1712), P(488, 1712), P(494, 1300), P(500, 1040), P(500, 760) }),
            4 => Smooth(new[] { P(410, 760), P(360, 905), P(340, 1200), P(400, 1500), P(424, 1690), P(486, 1690), P(494, 1300), P(500, 1040), P(500, 760) }),
            5 => Smooth(new[] { P(410, 760), P(356, 905), P(330, 1300), P(370, 1600), P(418, 1690), P(488, 1690), P(500, 1400), P(500, 1040), P(500, 760) }),
            _ => Smooth(new[] { P(410, 760), P(368, 905), P(390, 1250), P(420, 1500), P(432, 1690), P(484, 1690), P(488, 1450), P(494, 1250), P(500, 1040), P(500, 760) }),
        };
        using (leg)
        using (var right = Mirror(leg))
            foreach (var l in new[] { leg, right })
            {
                Rounded(c, l, colour, 0.2f, 0.3f);
                if (cut >= 2 && cut != 5) Motifs.Pattern(c, l, motif, cw, 60, 0.5f);
                Outline(c, l, colour);
            }
        foreach (var side in new[] { -1f, 1f })
        {
            if (cut is 0 or 1)
            {
                using var ruche = Stroke(Alpha(Darker(colour, 0.35f), 0.6f), 3);
                // Six arcs 22 units apart suggest gathered cloth at the ankle. Skia measures
                // angles clockwise from the right, so 20 to 160 degrees is the lower curve of each
                // oval and the folds sag. The last one bottoms out at 1670, above the leg's end at
                // 1690.
                for (int k = 0; k < 6; k++)
                    c.DrawArc(new SKRect(500 + side * 62 - 26, 1540 + k * 22, 500 + side * 62 + 26, 1560 + k * 22), 20, 140, false, ruche);
            }
            else
            {
                // Half-width of the hem band, measured from the leg's centre 62 units off the
                // middle. Math.Max keeps the inner end at least 10 units from x = 500, so wide
                // bands don't cross: for cut 2 on the right, 62 - 84 = -22 becomes 10 and the band
                // runs from 646 to 510.
                float half = cut switch { 2 => 84, 3 => 120, _ => 36 };
                // The narrow legs end at 1690 and the wide ones at 1712, so the band is set
                // slightly above each.
                float y = cut is 4 or 5 ? 1682 : 1700;
                using var hem = Line(P(500 + side * (62 + half), y), P(500 + side * 62, y + 6), P(500 + side * Math.Max(10, 62 - half), y));
                Motifs.Border(c, hem, cw, 22, motif);
            }
        }
    }

    /// <summary>
    /// Draws the body first, then the hem, waistband, sleeves and neckline, each over the last. hem
    /// is a y position and hemHalf is measured from x = 500: cut 1 passes 250, so its skirt spans
    /// 250 to 750 at the hem.
    /// </summary>
    private static void Tunic(SKCanvas c, Colourway cw, Motif motif, float hem, float hemHalf, Neckline neck, bool flare)
    {
        // Both outlines share the shoulder and armhole points and differ from the waist down. The
        // flared one is narrowest at y = 720 and then spreads, while the straight one narrows at
        // 768 and widens less.
        using var body = flare
            ? Symmetric(P(500, 470), P(420, 484), P(350, 496), P(336, 526), P(352, 574), P(372, 616), P(396, 690), P(402, 720), P(360, 860), P(500 - hemHalf, hem - 10), P(420, hem + 8), P(500, hem + 10))
            : Symmetric(P(500, 470), P(420, 484), P(350, 496), P(336, 526), P(352, 574), P(372, 616), P(396, 700), P(408, 768), P(380, 880), P(500 - hemHalf, hem - 6), P(420, hem + 4), P(500, hem + 6));
        Shaded(c, body, cw.Base, 0.2f, 0.28f);
        Motifs.Pattern(c, body, motif, cw, 56);
        if (flare) Folds(c, body, cw.Base, hem, hemHalf);
        else
            using (var slit = Stroke(Alpha(Darker(cw.Base, 0.5f), 0.6f), 3))
            {
                // Side slits 150 units tall, kept just inside the outline. For cut 5 the left one
                // runs from (352, 1090) to (344, 1240), beside an edge at 340.
                c.DrawLine(500 - hemHalf + 12, hem - 150, 500 - hemHalf + 4, hem, slit);
                c.DrawLine(500 + hemHalf - 12, hem - 150, 500 + hemHalf - 4, hem, slit);
            }
        Outline(c, body, cw.Base);
        using var hemLine = Line(P(500 - hemHalf - 4, hem - 14), P(500, hem - 4), P(500 + hemHalf + 4, hem - 14));
        Motifs.Border(c, hemLine, cw, flare ? 34 : 26, motif);
        if (flare) Waistband(c, cw, motif, 706, 18);
        foreach (var left in new[] { true, false })
        {
            using var s = SleevePath(Sleeve.Elbow, left);
            Rounded(c, s, cw.Base);
            Motifs.Pattern(c, s, motif, cw, 44);
            Outline(c, s, cw.Base);
            using var sh = SleeveHem(Sleeve.Elbow, left);
            Motifs.Border(c, sh, cw, 14, motif);
        }
        using var edge = NecklineEdge(neck);
        Motifs.Border(c, edge, cw, 16, motif);
        if (neck == Neckline.High || neck == Neckline.Round)
        {
            // The placket starts lower for the round neck, 546 against 480, because that neckline
            // is cut deeper. Both end at 640.
            using var placket = Line(P(500, neck == Neckline.High ? 480 : 546), P(500, 640));
            Motifs.Border(c, placket, cw, 12, motif);
        }
    }

    private static void Wrap(SKCanvas c, Colourway cw)
    {
        // The overlap edge runs diagonally from the left of the neck to the right of the waist,
        // passing over the placket that Tunic has just drawn for the high neck. The ties hang from
        // its lower end.
        using var edge = Line(P(452, 476), P(520, 600), P(590, 720));
        Motifs.Border(c, edge, cw, 18, Motif.Temple);
        foreach (var (x, y) in new[] { (596f, 730f), (570f, 700f) })
        {
            using var tie = Stroke(cw.Accent, 5);
            c.DrawLine(x, y, x + 14, y + 70, tie);
            Bead(c, x + 14, y + 74, 7, cw.Metal);
        }
    }
}
