/*
 * Supplies the outlines and finished pieces that garments are assembled from, in fixed picture
 * coordinates centred on x = 500. The path methods return new paths that the caller disposes, and
 * Bodice, Skirt and Waistband draw with them or with a path passed in. Pieces are layered as
 * fabric, pattern, detail, outline and then border, so a later step covers an earlier one.
 * Necklines, sleeves and hems exist both as an outline and as a separate trim line, and the two
 * sets of points must be kept matching.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>Pieces shared by the garments: bodices with their necklines and sleeves, skirts, folds and borders.</summary>
public static class GarmentKit
{
    public enum Neckline { Sweetheart, Round, V, Boat, High }

    public enum Sleeve { None, Cap, Elbow }

    /// <summary>
    /// Lists the low-x half in order from the neckline centre, over the shoulder and armhole, down
    /// the side to the hem centre, then lets Symmetric complete the shape. A point added out of
    /// this order would fold the outline over itself.
    /// </summary>
    public static SKPath BodicePath(Neckline neck, float bottom, bool strapless = false)
    {
        var pts = new List<SKPoint>();
        switch (neck)
        {
            case Neckline.Sweetheart: pts.AddRange(new[] { P(500, 574), P(484, 560), P(462, 548), P(446, 512) }); break;
            case Neckline.V: pts.AddRange(new[] { P(500, 594), P(476, 546), P(452, 494) }); break;
            case Neckline.Boat: pts.AddRange(new[] { P(500, 506), P(440, 500), P(392, 490) }); break;
            case Neckline.High: pts.AddRange(new[] { P(500, 480), P(470, 470), P(450, 470) }); break;
            default: pts.AddRange(new[] { P(500, 546), P(470, 536), P(452, 500) }); break;
        }
        // The Boat neckline already reaches x 392, beyond this shoulder point at 420, so adding it
        // would make the outline double back.
        if (!strapless && neck != Neckline.Boat) pts.Add(P(420, 486));
        pts.Add(strapless ? P(368, 560) : P(350, 496));
        pts.Add(P(336, 526));
        pts.Add(P(352, 574));
        pts.Add(P(372, 616));
        // A longer bodice needs this point to hold the side in at y 700; at exactly 700 the hem
        // point below does that job.
        if (bottom > 700) pts.Add(P(394, 700));
        // The hem stands 3 units outside the torso on either side and dips 4 at the centre. Bodice
        // repeats this sum for its hem trim.
        pts.Add(P(500 - CharacterBox.TorsoHalfWidth(bottom) - 3, bottom));
        pts.Add(P(500, bottom + 4));
        return Symmetric(pts.ToArray());
    }

    /// <summary>
    /// Uses the same points as the neckline in BodicePath, written out across both halves: V has
    /// 476 on one side and 524 on the other, both 24 from the centre.
    /// </summary>
    public static SKPath NecklineEdge(Neckline neck)
    {
        return neck switch
        {
            Neckline.Sweetheart => Line(P(446, 512), P(462, 548), P(484, 560), P(500, 574), P(516, 560), P(538, 548), P(554, 512)),
            Neckline.V => Line(P(452, 494), P(476, 546), P(500, 594), P(524, 546), P(548, 494)),
            Neckline.Boat => Line(P(392, 490), P(440, 500), P(500, 506), P(560, 500), P(608, 490)),
            Neckline.High => Line(P(450, 470), P(470, 470), P(500, 480), P(530, 470), P(550, 470)),
            _ => Line(P(452, 500), P(470, 536), P(500, 546), P(530, 536), P(548, 500)),
        };
    }

    /// <summary>
    /// Only Elbow has its own shape; other values, None included, get the short one, so the caller
    /// must test for None first as Bodice does.
    /// </summary>
    public static SKPath SleevePath(Sleeve sleeve, bool left)
    {
        var p = sleeve == Sleeve.Elbow
            ? Smooth(new[] { P(342, 490), P(312, 530), P(300, 650), P(292, 770), P(350, 782), P(358, 690), P(372, 580), P(364, 506) })
            : Smooth(new[] { P(342, 490), P(312, 528), P(300, 612), P(356, 626), P(372, 560), P(364, 506) });
        return left ? p : Mirror(p);
    }

    public static SKPath SleeveHem(Sleeve sleeve, bool left)
    {
        var p = sleeve == Sleeve.Elbow ? Line(P(293, 768), P(322, 778), P(350, 778)) : Line(P(300, 608), P(330, 620), P(356, 622));
        return left ? p : Mirror(p);
    }

    /// <summary>A bodice (blouse or top of a gown) in the colourway with its motif, trims and sleeves.</summary>
    public static void Bodice(SKCanvas c, Colourway cw, Motif motif, Neckline neck, Sleeve sleeve, float bottom, SKColor? fabric = null)
    {
        // A fabric override changes the cloth, dart and outline, while motif and trims still take
        // their colours from the colourway.
        var colour = fabric ?? cw.Base;
        // Sleeves are drawn before the body so that the body covers their inner edge at the
        // armhole.
        if (sleeve != Sleeve.None)
            foreach (var left in new[] { true, false })
            {
                using var s = SleevePath(sleeve, left);
                Rounded(c, s, colour);
                Motifs.Pattern(c, s, motif, cw, 44);
                Outline(c, s, colour);
                using var hem = SleeveHem(sleeve, left);
                Motifs.Border(c, hem, cw, 14, motif);
            }
        // Only a sleeveless Sweetheart bodice is strapless; the same neckline with sleeves keeps
        // its shoulders.
        using var body = BodicePath(neck, bottom, sleeve == Sleeve.None && neck == Neckline.Sweetheart);
        Shaded(c, body, colour, 0.18f, 0.25f);
        Motifs.Pattern(c, body, motif, cw, 46);
        using (var dart = Stroke(Alpha(Darker(colour, 0.4f), 0.45f), 3))
            c.DrawPath(Line(P(410, 640), P(455, 666), P(500, 672), P(545, 666), P(590, 640)), dart);
        Outline(c, body, colour);
        using var edge = NecklineEdge(neck);
        Motifs.Border(c, edge, cw, 14, motif);
        using var hemLine = Line(P(500 - CharacterBox.TorsoHalfWidth(bottom) - 3, bottom), P(500, bottom + 4), P(500 + CharacterBox.TorsoHalfWidth(bottom) + 3, bottom));
        Motifs.Border(c, hemLine, cw, 16, motif);
    }

    /// <summary>A skirt: shaded fabric, the motif, soft fold lines fanning down and an embroidered hem.</summary>
    public static void Skirt(SKCanvas c, SKPath skirt, Colourway cw, Motif motif, float hemY, float hemHalf, float tile = 78, float border = 46)
    {
        Rounded(c, skirt, cw.Base, 0.22f, 0.3f);
        Motifs.Pattern(c, skirt, motif, cw, tile);
        Folds(c, skirt, cw.Base, hemY, hemHalf);
        Outline(c, skirt, cw.Base);
        c.Save();
        c.ClipPath(skirt, antialias: true);
        // Border centres its band on the line, so the line is raised by half the width. With hemY
        // 1710 and border 44 it runs at 1688 and the band ends at 1710 at the sides. The extra 40
        // at each end is trimmed by the clip.
        using var hem = Line(P(500 - hemHalf - 40, hemY - border * 0.5f), P(500, hemY + 12 - border * 0.5f), P(500 + hemHalf + 40, hemY - border * 0.5f));
        Motifs.Border(c, hem, cw, border, motif);
        c.Restore();
    }

    /// <summary>
    /// Seven folds fan out from the waist, each a dark line with a light one beside it. The clip
    /// lets them follow skirts of different outline.
    /// </summary>
    public static void Folds(SKCanvas c, SKPath skirt, SKColor colour, float hemY, float hemHalf)
    {
        var b = skirt.Bounds;
        c.Save();
        c.ClipPath(skirt, antialias: true);
        using var dark = Stroke(Alpha(Darker(colour, 0.5f), 0.22f), 10);
        using var light = Stroke(Alpha(Lighter(colour, 0.6f), 0.25f), 6);
        for (int i = -3; i <= 3; i++)
        {
            float top = 500 + i * 18;
            // Dividing by 3.4 instead of 3 keeps the outer folds inside the hem: with hemHalf 200
            // and i = 3, the fold goes from x 554 at the top to about 676, short of the edge at
            // 700.
            float bottom = 500 + i * hemHalf / 3.4f;
            c.DrawPath(Line(P(top, b.Top + 20), P((top + bottom) / 2 + i * 4, (b.Top + hemY) / 2), P(bottom, hemY)), dark);
            c.DrawPath(Line(P(top + 12, b.Top + 20), P((top + bottom) / 2 + i * 4 + 14, (b.Top + hemY) / 2), P(bottom + 18, hemY)), light);
        }
        c.Restore();
    }

    /// <summary>A waistband across the body at a height.</summary>
    public static void Waistband(SKCanvas c, Colourway cw, Motif motif, float y, float width = 26)
    {
        float w = CharacterBox.TorsoHalfWidth(y) + 6;
        using var band = Line(P(500 - w, y), P(500, y + 6), P(500 + w, y));
        Motifs.Border(c, band, cw, width, motif);
    }
}
