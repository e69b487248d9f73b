/*
 * Draws a pair of gloves by painting the two sides independently. PaintSide joins the forearm and
 * hand outlines into one glove shape, works out a cuff line across the arm near the elbow, then
 * lets the item's cut choose the surface and the cuff trim. Cut 2 leaves early for Hathphool,
 * which draws jewellery placed from the wrist point alone.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Fingerless bridal gloves over the forearms and backs of the hands. Cuts: 0 lace, 1 net with a
/// gold cuff, 2 hathphool (a chain ornament rather than cloth), 3 pearl mesh, 4 henna-toned lace.
/// </summary>
public static class GloveArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        PaintSide(c, item, left: true);
        PaintSide(c, item, left: false);
    }

    /// <summary>One hand's glove alone: the hands meet in front of the waist, so a button picture
    /// of one glove would otherwise catch a sliver of the other.</summary>
    public static void PaintSide(SKCanvas c, WardrobeItem item, bool left)
    {
        var cw = Palette.Colourway(item.Colourway);
        using var arm = BrideBody.ForearmPath(left);
        using var hand = BrideBody.HandPath(left);
        // Op returns null when Skia can't combine the paths; the glove then covers the forearm
        // only.
        using var glove = arm.Op(hand, SKPathOp.Union) ?? new SKPath(arm);
        var elbow = left ? CharacterBox.ElbowLeft : BrideBody.ElbowRight;
        var wrist = left ? BrideBody.WristLeft : BrideBody.WristRight;
        // The cuff sits 12% of the way from elbow to wrist.
        var cuffPoint = P(elbow.X + (wrist.X - elbow.X) * 0.12f, elbow.Y + (wrist.Y - elbow.Y) * 0.12f);
        // Turning the elbow-to-wrist vector by a quarter gives the direction across the arm, and
        // dividing by its length makes it a unit vector. Elbow and wrist must therefore be
        // different points. The cuff then runs 30 units to each side.
        float nx = -(wrist.Y - elbow.Y), ny = wrist.X - elbow.X;
        float nl = MathF.Sqrt(nx * nx + ny * ny);
        nx /= nl; ny /= nl;
        using var cuff = Line(P(cuffPoint.X + nx * 30, cuffPoint.Y + ny * 30), P(cuffPoint.X - nx * 30, cuffPoint.Y - ny * 30));
        switch (item.Cut)
        {
            case 2:
                Hathphool(c, cw, wrist, left);
                // Returning here skips the cuff below, which belongs to the cloth cuts.
                return;
            case 3:
                c.Save();
                c.ClipPath(glove, antialias: true);
                var b = glove.Bounds;
                for (float y = b.Top; y < b.Bottom; y += 14)
                    for (float x = b.Left + ((int)(y / 14) % 2) * 7; x < b.Right; x += 14)
                        Bead(c, x, y, 4.6f, cw.Base);
                c.Restore();
                break;
            default:
                using (var p = Fill(Alpha(cw.Base, item.Cut == 1 ? 0.55f : 0.75f))) c.DrawPath(glove, p);
                // Only cut 1 gets this mesh layer. The others pass Plain, for which Pattern
                // returns at once, so they carry just the item's own motif from the next call.
                Motifs.Pattern(c, glove, item.Cut == 1 ? Motif.Jaal : Motif.Plain, cw with { Metal = Darker(cw.Base, 0.35f) }, 16, 0.7f);
                Motifs.Pattern(c, glove, item.Motif, cw with { Metal = item.Cut == 1 ? Palette.Gold : Lighter(cw.Base, 0.5f), Accent = Darker(cw.Base, 0.2f) }, 34, 0.9f);
                Outline(c, glove, cw.Base, 2);
                break;
        }
        if (item.Cut == 1) Motifs.Border(c, cuff, cw, 16, Motif.Temple);
        else
        {
            using var scallop = new SKPath();
            scallop.AddCircle(0, 0, 6);
            Along(c, cuff, scallop, 9, item.Cut == 3 ? Palette.Gold : cw.Base);
        }
    }

    private static void Hathphool(SKCanvas c, Colourway cw, SKPoint wrist, bool left)
    {
        // The sign flips the x offsets, so one set of numbers serves both hands and the ornament
        // extends from the wrist towards the hand.
        float s = left ? 1 : -1;
        var centre = P(wrist.X + s * 34, wrist.Y + 4);
        using var band = Line(P(wrist.X - s * 4, wrist.Y - 20), P(wrist.X + s * 2, wrist.Y), P(wrist.X - s * 4, wrist.Y + 20));
        using (var p = Stroke(cw.Base, 7)) c.DrawPath(band, p);
        foreach (var dy in new[] { -18f, 0f, 18f })
        {
            using var chain = Line(P(wrist.X, wrist.Y + dy), P(centre.X, centre.Y));
            using var dot = new SKPath();
            dot.AddCircle(0, 0, 2.2f);
            Along(c, chain, dot, 6, cw.Base);
        }
        HairArt.Blossom(c, centre.X, centre.Y, 18, cw.Base);
        Gem(c, centre.X, centre.Y, 5, Hex(0xB5122F));
        for (int k = 0; k < 4; k++)
        {
            // The four finger chains end 10.5 apart, at -4, 6.5, 17 and 27.5 from the wrist's
            // height.
            var tip = P(wrist.X + s * 64, wrist.Y - 4 + k * 10.5f);
            using var chain = Line(centre, tip);
            using (var p = Stroke(cw.Base, 2)) c.DrawPath(chain, p);
            Gem(c, tip.X, tip.Y, 3.5f, k % 2 == 0 ? Hex(0xB5122F) : Palette.Gold);
        }
    }
}
