/*
 * Paints a full-length outfit: the item's cut chooses the silhouette and its index chooses
 * neckline and sleeve. Each route draws the skirt or legs first and then lays the waistband and
 * bodice over them with the shared GarmentKit methods, so the order of calls decides what covers
 * what. Half outlines are mirrored by Ink.Symmetric, and x 500 serves as the centre line
 * throughout. The seams, hems and borders repeat numbers from the silhouettes, so both must be
 * changed together.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;
using static BridalStudio.Game.Art.GarmentKit;

namespace BridalStudio.Game.Art;

/// <summary>
/// Long dresses and lehengas. The cut picks the silhouette: 0 A-line lehenga, 1 ball-gown
/// lehenga, 2 anarkali gown, 3 mermaid lehenga, 4 tiered lehenga, 5 sharara.
/// </summary>
public static class DressArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        // Neckline changes with every index and sleeve with every fourth, giving 12 pairs: index 7
        // gives neckline 3 and sleeve 1. The index must not be negative, as the remainder would be
        // too.
        var neck = (Neckline)(item.Index % 4);
        var sleeve = (Sleeve)((item.Index / 4) % 3);
        switch (item.Cut)
        {
            // The hem height and half-width restate the silhouette: BallGown reaches x 160, which
            // is 340 from the centre. A cut with no case of its own gets the A-line.
            case 1: Lehenga(c, cw, item.Motif, neck, sleeve, BallGown(), 1715, 340, 56); break;
            case 2: Anarkali(c, cw, item.Motif, neck); break;
            case 3: Lehenga(c, cw, item.Motif, neck, sleeve, Mermaid(), 1712, 270, 40); break;
            case 4: Tiered(c, cw, item.Motif, neck, sleeve); break;
            case 5: Sharara(c, cw, item.Motif, neck, sleeve); break;
            default: Lehenga(c, cw, item.Motif, neck, sleeve, ALine(), 1708, 250, 48); break;
        }
    }

    /// <summary>
    /// Points run down the left half. Symmetric mirrors all but the first and last, which lie on
    /// the centre line, so these 8 points become 14. Each call builds a new path that the caller
    /// must dispose.
    /// </summary>
    public static SKPath ALine() => Symmetric(P(500, 750), P(410, 752), P(388, 860), P(336, 1200), P(262, 1600), P(250, 1706), P(380, 1716), P(500, 1712));

    public static SKPath BallGown() => Symmetric(P(500, 750), P(410, 752), P(364, 850), P(262, 1150), P(178, 1550), P(160, 1712), P(330, 1728), P(500, 1722));

    /// <summary>
    /// The half-width falls from 132 at y 900 to 102 at y 1280, then flares to 272 at the hem.
    /// </summary>
    public static SKPath Mermaid() => Symmetric(P(500, 750), P(410, 752), P(368, 900), P(392, 1180), P(398, 1280), P(330, 1520), P(228, 1712), P(370, 1720), P(500, 1716));

    private static void Lehenga(SKCanvas c, Colourway cw, Motif motif, Neckline neck, Sleeve sleeve, SKPath skirtPath, float hem, float hemHalf, float border)
    {
        // Takes ownership of the path passed in and disposes it once the skirt is painted.
        using (skirtPath)
        {
            Skirt(c, skirtPath, cw, motif, hem, hemHalf, 80, border);
        }
        Waistband(c, cw, motif, 762, 30);
        Bodice(c, cw, motif, neck, sleeve, 706, Lighter(cw.Base, 0.06f));
    }

    private static void Anarkali(SKCanvas c, Colourway cw, Motif motif, Neckline neck)
    {
        using var skirt = Symmetric(P(500, 676), P(396, 680), P(340, 820), P(262, 1150), P(200, 1520), P(186, 1698), P(350, 1714), P(500, 1710));
        Skirt(c, skirt, cw, motif, 1700, 320, 70, 40);
        c.Save();
        // The outermost panel lines end at x 180 and 820, beyond the skirt's 186 and 814 at the
        // hem, so the clip trims them.
        c.ClipPath(skirt, antialias: true);
        using var panel = Stroke(Alpha(cw.Metal, 0.7f), 4);
        for (int i = -4; i <= 4; i++)
            c.DrawLine(500 + i * 22, 690, 500 + i * 80, 1710, panel);
        c.Restore();
        Bodice(c, cw, motif, neck, Sleeve.Elbow, 684, Darker(cw.Base, 0.05f));
        // Here the waistband follows the bodice and lies over it, the reverse of Lehenga.
        Waistband(c, cw, motif, 682, 22);
    }

    private static void Tiered(SKCanvas c, Colourway cw, Motif motif, Neckline neck, Sleeve sleeve)
    {
        using var skirt = ALine();
        Skirt(c, skirt, cw, motif, 1708, 250, 80, 40);
        c.Save();
        c.ClipPath(skirt, antialias: true);
        // Each seam runs 60 units past its half-width, so the first spans x 260 to 740. That is
        // wider than the skirt there, and the clip cuts it to the outline. The shade strip goes
        // first so the border and dots sit on it.
        foreach (var (y, half) in new[] { (1080f, 180f), (1400f, 222f) })
        {
            using var shade = Fill(Alpha(Darker(cw.Base, 0.4f), 0.25f));
            c.DrawRect(200, y, 600, 22, shade);
            using var seam = Line(P(500 - half - 60, y), P(500, y + 10), P(500 + half + 60, y));
            Motifs.Border(c, seam, cw, 30, motif);
            using var frill = Line(P(500 - half - 60, y + 20), P(500, y + 30), P(500 + half + 60, y + 20));
            Dots(c, frill, 7, 22, cw.Accent);
        }
        c.Restore();
        Waistband(c, cw, motif, 762, 30);
        Bodice(c, cw, motif, neck, sleeve, 706, Lighter(cw.Base, 0.06f));
    }

    private static void Sharara(SKCanvas c, Colourway cw, Motif motif, Neckline neck, Sleeve sleeve)
    {
        using var leg = Smooth(new[] { P(410, 760), P(368, 905), P(362, 1240), P(330, 1450), P(262, 1710), P(400, 1722), P(486, 1712), P(494, 1300), P(500, 1040), P(500, 760) });
        // Each leg is its own path because Rounded shades across a path's bounds; a single joined
        // shape would get one gradient over both.
        using var legR = Mirror(leg);
        foreach (var l in new[] { leg, legR })
        {
            Rounded(c, l, cw.Base, 0.2f, 0.3f);
            Motifs.Pattern(c, l, motif, cw, 70);
            Outline(c, l, cw.Base);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying offsets by side mirrors the borders. The knee band starts at x 360 on
            // the left and 640 on the right.
            using var knee = Line(P(500 + side * 140, 1250), P(500 + side * 75, 1262), P(500 + side * 8, 1262));
            Motifs.Border(c, knee, cw, 22, motif);
            using var hem = Line(P(500 + side * 240, 1700), P(500 + side * 130, 1712), P(500 + side * 14, 1706));
            Motifs.Border(c, hem, cw, 30, motif);
        }
        // Painted after the legs so the tunic hides their tops, which start at y 760, down to
        // about y 1030.
        using var kurti = Symmetric(P(500, 470), P(420, 484), P(350, 496), P(336, 526), P(352, 574), P(372, 620), P(396, 700), P(408, 768), P(384, 880), P(360, 1020), P(420, 1034), P(500, 1030));
        Shaded(c, kurti, Lighter(cw.Base, 0.08f), 0.18f, 0.25f);
        Motifs.Pattern(c, kurti, motif, cw, 50);
        Outline(c, kurti, cw.Base);
        using var kurtiHem = Line(P(360, 1018), P(500, 1028), P(640, 1018));
        Motifs.Border(c, kurtiHem, cw, 26, motif);
        // A sleeveless index becomes a cap sleeve for this cut.
        Bodice(c, cw, motif, neck, sleeve == Sleeve.None ? Sleeve.Cap : sleeve, 706, Lighter(cw.Base, 0.08f));
    }
}
