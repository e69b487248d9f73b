/*
 * Draws five kinds of jewellery onto a canvas in fixed coordinates whose centre line is x = 500,
 * so mirrored parts are offsets either side of it. Each public painter looks up the item's
 * colourway by name in Palette, then picks a design from the item's Cut; the switches end in a
 * default, so an unlisted cut still draws something. Strands are built as paths by Drape or Line
 * and threaded by BeadString, while solid pieces go through helpers such as Metal, Gem and Bead.
 * No state is kept between calls, and later shapes cover earlier ones, so statement order is the
 * layering.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>Mangalsutras, necklaces, bracelets, earrings and head jewellery, each cut a different design.</summary>
public static class JewelleryArt
{
    private static readonly SKColor BlackBead = Hex(0x15101A);
    private static SKColor Gold => Palette.Gold;

    /// <summary>A U-shaped chain line hanging from the neck to a depth at the centre.</summary>
    public static SKPath Drape(float halfTop, float yTop, float yBottom, float roundness = 0.75f) => Line(
        P(500 - halfTop, yTop), P(500 - halfTop * 0.9f, yTop + (yBottom - yTop) * 0.45f),
        P(500 - halfTop * (1 - roundness) * 0.9f - 12, yBottom - 6), P(500, yBottom),
        P(500 + halfTop * (1 - roundness) * 0.9f + 12, yBottom - 6), P(500 + halfTop * 0.9f, yTop + (yBottom - yTop) * 0.45f), P(500 + halfTop, yTop));

    /// <summary>
    /// Walks the path by arc length rather than by its points, so beads stay evenly spaced round
    /// bends. The path remains the caller's to dispose. Spacing must be above zero or the loop
    /// never ends, and a path no longer than half a spacing gets no beads.
    /// </summary>
    private static void BeadString(SKCanvas c, SKPath path, float r, float spacing, SKColor bead, SKColor? every = null)
    {
        using var measure = new SKPathMeasure(path);
        float len = measure.Length;
        int i = 0;
        // Starting half a spacing in keeps beads off the very ends: a path 90 long at spacing 9
        // gets ten beads, at 4.5 up to 85.5.
        for (float d = spacing / 2; d < len; d += spacing, i++)
        {
            measure.GetPosition(d, out var pt);
            // With an accent colour given, beads 2, 7, 12 and so on take it, so two plain beads
            // come before the first accent. With null the whole strand is plain.
            Bead(c, pt.X, pt.Y, r, every != null && i % 5 == 2 ? every.Value : bead);
        }
    }

    /// <summary>
    /// One depth places both the chain and the pendant, so changing it keeps them together. The
    /// chain ends 18 above the pendant's anchor, for instance at 632 against 650, which leaves room
    /// for shapes that rise above the anchor, such as the leaf with its tip 16 up.
    /// </summary>
    public static void Mangalsutra(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        float depth = item.Cut == 8 ? 720 : item.Cut == 7 ? 640 : 650;
        // With halfTop 46 and roundness 0.55 the strand starts at x 454 and 546, and its last
        // bends sit 46 * 0.45 * 0.9 + 12, about 31, either side of the centre and 6 above the
        // bottom. A higher roundness pulls those bends inward and narrows the foot of the U.
        using var chain = Drape(46, 466, depth - 18, 0.55f);
        BeadString(c, chain, 4.2f, 9, BlackBead, Gold);
        // Cut 7 hangs a second strand to 648 below the first at 622; its pendant gem, centred at
        // 646, then sits on the lower strand.
        if (item.Cut == 7)
        {
            using var second = Drape(52, 470, depth + 8, 0.6f);
            BeadString(c, second, 4.2f, 9, BlackBead, Gold);
        }
        Pendant(c, item.Cut, new SKPoint(500, depth), cw);
    }

    /// <summary>
    /// Shapes are offsets from the anchor, with y growing downwards. The cut numbers must stay in
    /// step with Mangalsutra, which gives 7 and 8 their own depths and 7 its second strand.
    /// </summary>
    private static void Pendant(SKCanvas c, int cut, SKPoint at, Colourway cw)
    {
        float x = at.X, y = at.Y;
        switch (cut)
        {
            case 0:
                using (var ring = Stroke(Gold, 4)) c.DrawCircle(x, y, 13, ring);
                Gem(c, x, y, 10, Hex(0xF2F6FF));
                break;
            case 1:
                // An arc from 0 over 180 degrees traces the lower half of the circle, and Close
                // adds the flat top. Centres 13 either side with a radius of 12 leave a gap of 2
                // between the cups.
                foreach (var dx in new[] { -13f, 13f })
                {
                    using var cup = new SKPath();
                    cup.AddArc(new SKRect(x + dx - 12, y - 12, x + dx + 12, y + 12), 0, 180);
                    cup.Close();
                    Metal(c, cup, Gold);
                }
                break;
            case 2:
                using (var leaf = Smooth(new[] { P(x, y - 16), P(x + 14, y + 4), P(x, y + 28), P(x - 14, y + 4) }))
                {
                    Metal(c, leaf, Gold);
                    Gem(c, x, y + 6, 7, cw.Base);
                }
                break;
            case 3:
                HairArt.Blossom(c, x, y + 6, 22, Gold);
                Gem(c, x, y + 6, 6, cw.Base);
                break;
            case 4:
                using (var heart = new SKPath())
                {
                    heart.MoveTo(x, y + 24);
                    heart.CubicTo(x - 26, y + 4, x - 16, y - 18, x, y - 4);
                    heart.CubicTo(x + 16, y - 18, x + 26, y + 4, x, y + 24);
                    Metal(c, heart, Gold);
                }
                Gem(c, x, y + 4, 8, cw.Base);
                break;
            case 5:
                Motifs.Paisley(c, x, y + 10, 14, 0, Gold, cw.Base);
                break;
            case 6:
                using (var kite = Poly(P(x, y - 14), P(x + 18, y + 8), P(x, y + 34), P(x - 18, y + 8))) Metal(c, kite, Hex(Palette.SilverHex));
                // The stone at (0, 8) is listed last so that it lies over the two side stones,
                // whose centres are only 8 away.
                foreach (var (dx, dy) in new[] { (0f, -2f), (-8f, 8f), (8f, 8f), (0f, 20f), (0f, 8f) })
                    Gem(c, x + dx, y + dy, 4.5f, Hex(0xF5F8FF));
                break;
            case 7:
                Gem(c, x, y + 6, 9, cw.Base);
                using (var ring = Stroke(Gold, 3)) c.DrawCircle(x, y + 6, 11, ring);
                break;
            case 8:
                using (var drop = Smooth(new[] { P(x, y - 8), P(x + 14, y + 18), P(x, y + 40), P(x - 14, y + 18) }))
                {
                    using var p = Fill(cw.Base);
                    c.DrawPath(drop, p);
                    Gem(c, x, y + 20, 11, cw.Base);
                    // Outlined last, so the gold edge covers the border of the fill and is not
                    // hidden by the gem.
                    Outline(c, drop, Gold, 3);
                }
                break;
            default:
                using (var coin = Ellipse(x, y + 10, 20, 20))
                {
                    Metal(c, coin, Gold);
                    using var rim = Stroke(Darker(Gold, 0.3f), 2.5f);
                    c.DrawCircle(x, y + 10, 14, rim);
                    Motifs.Lotus(c, x, y + 16, 10, Darker(Gold, 0.25f), cw.Base);
                }
                break;
        }
    }

    /// <summary>
    /// Metal comes from the colourway here, as in Crown, whereas the earrings use the fixed Palette
    /// gold. Pearl parts look up the Pearl colourway by name, whatever the item's own colourway is.
    /// </summary>
    public static void Necklace(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var metal = cw.Metal;
        switch (item.Cut)
        {
            case 0:
            {
                // A roundness of 0.2 pushes the lower bends to about 49 either side of the centre,
                // wider than the 47 above them, so this is a flat-bottomed collar rather than a U.
                // The stroke of 26 centred on 500 reaches down to 513, and the pearl strand at 516
                // edges it.
                using var band = Drape(52, 458, 500, 0.2f);
                using (var p = Stroke(metal, 26)) c.DrawPath(band, p);
                Along(c, band, Ellipse(0, 0, 6, 6), 20, cw.Base);
                using var drops = Drape(52, 474, 516, 0.2f);
                BeadString(c, drops, 4.5f, 14, Palette.Colourway("Pearl").Base);
                Gem(c, 500, 526, 11, cw.Base);
                break;
            }
            case 1:
                // The strands reach 620, 660 and 700 and start 56, 66 and 76 from the centre, so
                // they nest. Only the middle one takes the base colour. The pendant follows them
                // with its tip at 690, covering the lowest strand where they meet.
                for (int k = 0; k < 3; k++)
                {
                    using var s = Drape(56 + k * 10, 470, 620 + k * 40, 0.6f);
                    BeadString(c, s, 4.5f, 11, k == 1 ? cw.Base : metal, Palette.Colourway("Pearl").Base);
                }
                using (var pend = Smooth(new[] { P(500, 690), P(530, 720), P(500, 770), P(470, 720) }))
                {
                    Metal(c, pend, metal);
                    Gem(c, 500, 726, 13, cw.Base);
                }
                break;
            case 2:
            {
                using var s = Drape(58, 470, 600, 0.6f);
                using (var p = Stroke(metal, 4)) c.DrawPath(s, p);
                using var measure = new SKPathMeasure(s);
                // Skipping the first 30 and last 20 units keeps coins away from the neck ends.
                // Each coin is centred 12 below the chain, the same as its radius, so it hangs
                // from the line by its top edge even where the chain slopes.
                for (float d = 30; d < measure.Length - 20; d += 28)
                {
                    measure.GetPosition(d, out var pt);
                    using var coin = Ellipse(pt.X, pt.Y + 12, 12, 12);
                    Metal(c, coin, metal);
                    using var rim = Stroke(Darker(metal, 0.35f), 2);
                    c.DrawCircle(pt.X, pt.Y + 12, 8, rim);
                }
                Motifs.Lotus(c, 500, 640, 30, metal, cw.Accent);
                break;
            }
            case 3:
            {
                using var bib = Smooth(new[] { P(444, 468), P(500, 486), P(556, 468), P(596, 520), P(560, 586), P(500, 604), P(440, 586), P(404, 520) });
                Metal(c, bib, metal);
                using var inner = Smooth(new[] { P(452, 486), P(500, 500), P(548, 486), P(572, 520), P(500, 560), P(428, 520) });
                using (var p = Fill(Alpha(Lighter(metal, 0.3f), 0.6f))) c.DrawPath(inner, p);
                // Math.Abs(i) raises the stones equally on both sides: this row sits at 560 in the
                // centre and 530 at x 434 and 566, and the next runs from 526 up to 514, echoing
                // the curve of the bib.
                for (int i = -3; i <= 3; i++)
                    Gem(c, 500 + i * 22, 560 - Math.Abs(i) * 10, 8, Hex(0xF7F3FF));
                for (int i = -2; i <= 2; i++)
                    Gem(c, 500 + i * 22, 526 - Math.Abs(i) * 6, 6, Hex(0xB5122F));
                break;
            }
            case 4:
                for (int k = 0; k < 3; k++)
                {
                    using var s = Drape(52 + k * 8, 466, 530 + k * 46, 0.5f);
                    // Lower strands are finer: radii 6, 5.4 and 4.8 at spacings 11, 10 and 9. Each
                    // spacing is a little under the bead's diameter, so neighbours overlap and the
                    // strand shows no gaps.
                    BeadString(c, s, 6 - k * 0.6f, 11 - k, cw.Base);
                }
                break;
            case 5:
            {
                using var s = Drape(50, 466, 596, 0.5f);
                using (var p = Stroke(metal, 3.5f)) c.DrawPath(s, p);
                using var drop = Smooth(new[] { P(500, 590), P(524, 626), P(500, 670), P(476, 626) });
                using (var p = Fill(cw.Base)) c.DrawPath(drop, p);
                Gem(c, 500, 630, 16, cw.Base);
                Outline(c, drop, metal, 4);
                Bead(c, 500, 680, 6, Palette.Colourway("Pearl").Base);
                break;
            }
            case 6:
                // Seven strands end 20 apart, from 520 to 640, with the even ones in the base
                // colour so that the first and last match. The clasp spans 644 to 676, directly
                // under the lowest.
                for (int k = 0; k < 7; k++)
                {
                    using var s = Drape(48 + k * 5, 466, 520 + k * 20, 0.45f);
                    BeadString(c, s, 3.2f, 7, k % 2 == 0 ? cw.Base : Palette.Colourway("Pearl").Base);
                }
                using (var clasp = Ellipse(500, 660, 22, 16)) Metal(c, clasp, metal);
                Gem(c, 500, 660, 8, Hex(0x0C7A4E));
                break;
            default:
            {
                using var bib = Smooth(new[] { P(444, 466), P(500, 482), P(556, 466), P(602, 540), P(500, 640), P(398, 540) });
                using (var p = Fill(Alpha(metal, 0.95f))) c.DrawPath(bib, p);
                Outline(c, bib, metal, 3);
                // Two flowers sit on the centre line and the others are pairs mirrored about x =
                // 500, such as 462 and 538, so move both of a pair together.
                foreach (var (x, y) in new[] { (500f, 520f), (462f, 530f), (538f, 530f), (500f, 580f), (432f, 506f), (568f, 506f) })
                {
                    HairArt.Blossom(c, x, y, 22, cw.Base);
                    Gem(c, x, y, 5, Hex(0xF7F3FF));
                }
                break;
            }
        }
    }

    /// <summary>
    /// Repeats the design on both arms. The unit vector from wrist to elbow gives each arm its own
    /// axis, so ring offsets climb the forearm whatever its slant. Wrist and elbow must be
    /// different points, because their distance is the divisor.
    /// </summary>
    public static void Bracelet(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        foreach (var left in new[] { true, false })
        {
            var wrist = left ? BrideBody.WristLeft : BrideBody.WristRight;
            var elbow = left ? CharacterBox.ElbowLeft : BrideBody.ElbowRight;
            var dir = new SKPoint(elbow.X - wrist.X, elbow.Y - wrist.Y);
            float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
            dir = new SKPoint(dir.X / len, dir.Y / len);
            float angle = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI;
            // Uses the wrist, direction and angle of the arm being drawn. The canvas is moved and
            // turned so that local x runs toward the elbow and local y across the arm; without the
            // Restore the next ring would be placed relative to this one.
            void Ring(float along, float thickness, SKColor colour, bool metal = false)
            {
                c.Save();
                c.Translate(wrist.X + dir.X * along, wrist.Y + dir.Y * along);
                c.RotateDegrees(angle);
                // The front half of the ring, bowed toward the hand: how a bangle reads on a wrist seen from the front.
                using var band = new SKPath();
                // Sweeping from 90 through 180 to 270 degrees keeps to negative x, which is the
                // hand side after the rotation. The outer box is 50 tall at any thickness, so a
                // thicker ring grows along the arm and not around it.
                band.AddArc(new SKRect(-7 - thickness, -25, 7 + thickness, 25), 90, 180);
                // For a thin ring this arc runs back the opposite way and leaves a crescent: at
                // thickness 4.5 the band spans -11.5 to -2.5 at its middle, so it is 9 wide, twice
                // the thickness.
                band.ArcTo(new SKRect(-7 + thickness, -25 + thickness * 1.2f, 7 - thickness, 25 - thickness * 1.2f), 270, -180, false);
                band.Close();
                if (metal) Metal(c, band, colour); else Shaded(c, band, colour, 0.4f, 0.3f);
                Outline(c, band, colour, 1.2f);
                c.Restore();
            }
            switch (item.Cut)
            {
                case 0:
                    Ring(8, 6, Gold, true);
                    // Ten rings at 16 to 83.5, with ivory at i = 2, 5 and 8, fill the space
                    // between the gold ones at 8 and 94. Drawing runs from hand to elbow, so each
                    // ring overlaps the one before it.
                    for (int i = 0; i < 10; i++) Ring(16 + i * 7.5f, 4.5f, i % 3 == 2 ? UiPalette.Ivory : cw.Base);
                    Ring(94, 6, Gold, true);
                    break;
                case 1:
                    Ring(12, 11, Gold, true);
                    Ring(36, 11, Gold, true);
                    break;
                case 2:
                    var glass = new[] { Hex(0xE0287A), Hex(0x1F3FA6), Hex(0x0C7A4E), Hex(0xF08A12), Hex(0x6A2C91), Gold };
                    // Six colours over twelve rings run through the sequence twice. Comparing with
                    // Gold picks out the entries that get the metal finish instead of plain
                    // shading.
                    for (int i = 0; i < 12; i++) Ring(8 + i * 5.5f, 3, glass[i % glass.Length], glass[i % glass.Length] == Gold);
                    break;
                case 3:
                    Ring(20, 16, Gold, true);
                    for (int k = -2; k <= 2; k++)
                    {
                        // (-dir.Y, dir.X) is the arm's axis turned a quarter circle, so k steps
                        // the stones across the wrist, up to 18 either side, at the same 20 along
                        // as the cuff.
                        float ox = wrist.X + dir.X * 20 + -dir.Y * k * 9;
                        float oy = wrist.Y + dir.Y * 20 + dir.X * k * 9;
                        Gem(c, ox, oy, 4.5f, cw.Base);
                    }
                    break;
                case 4:
                    for (int r = 0; r < 3; r++)
                        for (int k = -2; k <= 2; k++)
                        {
                            float along = 8 + r * 9;
                            Bead(c, wrist.X + dir.X * along - dir.Y * k * 9, wrist.Y + dir.Y * along + dir.X * k * 9, 4.5f, cw.Base);
                        }
                    break;
                case 5:
                    for (int i = 0; i < 8; i++) Ring(8 + i * 7, 4, i % 3 == 0 ? Gold : cw.Base, i % 3 == 0);
                    break;
                case 6:
                    for (int i = 0; i < 5; i++) Ring(8 + i * 8, 5, i % 2 == 0 ? cw.Base : Gold, i % 2 != 0);
                    // These hang by canvas offsets instead of the arm's axis, so they fall
                    // downwards at any arm angle. The thread ends at y + 56, inside the dome that
                    // starts at y + 50 and is drawn over it; the dots then trim the dome's flat
                    // edge at y + 67.
                    foreach (var dx in new[] { -14f, 4f, 20f })
                    {
                        float x = wrist.X + dx, y = wrist.Y + 20;
                        using var string_ = Stroke(Gold, 2.5f);
                        c.DrawLine(x, y, x + 2, y + 56, string_);
                        using var dome = new SKPath();
                        dome.AddArc(new SKRect(x - 16, y + 50, x + 20, y + 84), 180, 180);
                        dome.Close();
                        Metal(c, dome, Gold);
                        Dots(c, Line(P(x - 16, y + 68), P(x + 2, y + 72), P(x + 20, y + 68)), 2.5f, 6, Hex(0xFFF6E6));
                    }
                    break;
                default:
                    Ring(22, 18, Hex(Palette.SilverHex), true);
                    Motifs.Mandala(c, wrist.X + dir.X * 22, wrist.Y + dir.Y * 22, 9, Darker(Hex(Palette.SilverHex), 0.3f), cw.Accent);
                    break;
            }
        }
    }

    /// <summary>
    /// Both positions come from EarlobeLeft: side -1 gives its own x and side 1 its reflection
    /// about 500, so a lobe at 440 would pair with 560. The stud gem is drawn for each cut before
    /// the hanging part, which may cover it.
    /// </summary>
    public static void Earrings(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        foreach (var side in new[] { -1f, 1f })
        {
            float x = 500 + side * (500 - CharacterBox.EarlobeLeft.X);
            float y = CharacterBox.EarlobeLeft.Y;
            Gem(c, x, y, 6, cw.Base);
            switch (item.Cut)
            {
                case 0:
                case 4:
                    Jhumka(c, x, y + 12, 1f, cw);
                    // Cut 4 is the cut 0 design plus a pearl chain rising 100 units past the ear.
                    // Subtracting side * n leans it toward the centre on both sides.
                    if (item.Cut == 4)
                    {
                        using var chain = Line(P(x - side * 2, y + 10), P(x - side * 10, y - 40), P(x - side * 4, y - 90));
                        BeadString(c, chain, 3, 8, Palette.Colourway("Pearl").Base);
                    }
                    break;
                case 1:
                {
                    using var moon = new SKPath();
                    // Follows the lower half of a circle of radius 30, then returns along one of
                    // radius 20 centred 10 higher, leaving a crescent 20 thick at the bottom, from
                    // y + 44 to y + 64. Passing false to ArcTo joins both arcs into one outline
                    // that can be filled.
                    moon.AddArc(new SKRect(x - 30, y + 4, x + 30, y + 64), 0, 180);
                    moon.ArcTo(new SKRect(x - 20, y + 4, x + 20, y + 44), 180, -180, false);
                    moon.Close();
                    Metal(c, moon, Gold);
                    Gem(c, x, y + 50, 8, cw.Base);
                    using var fringe = new SKPath();
                    // The sweep stops 10 degrees short of level at each end, so the pearls stay
                    // below the crescent's tips; the lowest point is 6 under the metal.
                    fringe.AddArc(new SKRect(x - 32, y + 2, x + 32, y + 70), 10, 160);
                    BeadString(c, fringe, 3.2f, 9, Palette.Colourway("Pearl").Base);
                    break;
                }
                case 2:
                {
                    using var drop = Smooth(new[] { P(x, y + 12), P(x + 11, y + 32), P(x, y + 52), P(x - 11, y + 32) });
                    Shaded(c, drop, cw.Base, 0.5f, 0.3f);
                    Outline(c, drop, Gold, 2.5f);
                    break;
                }
                case 3:
                    using (var hoop = Stroke(Gold, 5)) c.DrawCircle(x, y + 30, 26, hoop);
                    using (var hi = Stroke(Lighter(Gold, 0.6f), 2)) c.DrawArc(new SKRect(x - 26, y + 4, x + 26, y + 56), 150, 80, false, hi);
                    break;
                case 5:
                    for (int k = 0; k < 4; k++)
                    {
                        // Each link and gem repeats 24 lower, with gem sizes growing from 6 to 9.
                        // The first link ends at y + 18, where its gem begins, and the larger gems
                        // further down cover the ends of theirs.
                        using var link = Stroke(Gold, 2);
                        c.DrawLine(x, y + 6 + k * 24, x, y + 18 + k * 24, link);
                        Gem(c, x, y + 24 + k * 24, 6 + k, k % 2 == 0 ? cw.Base : Gold);
                    }
                    break;
                case 6:
                    using (var cap = Ellipse(x, y + 16, 8, 8)) Metal(c, cap, Gold);
                    for (int k = -3; k <= 3; k++)
                    {
                        // A negative odd k gives -1 from % 2, so the test is against 0 and still
                        // alternates: three base threads and four accent ones. They fan from 9
                        // wide under the cap to 24 at the tips.
                        using var thread = Stroke(k % 2 == 0 ? cw.Base : cw.Accent, 3.5f);
                        c.DrawLine(x + k * 1.5f, y + 20, x + k * 4, y + 74, thread);
                    }
                    break;
                default:
                    foreach (var (dx, dy, r) in new[] { (0f, 18f, 7f), (-8f, 30f, 6f), (8f, 30f, 6f), (0f, 42f, 7f), (0f, 56f, 5f) })
                        Bead(c, x + dx, y + dy, r, cw.Base);
                    break;
            }
        }
    }

    /// <summary>
    /// The scale s resizes the dome, gem and pearls about (x, y), but not the stem. At the 1 that
    /// Earrings passes, the stem ends at y + 6, just inside the dome's top at y + 4, and the dome
    /// drawn after it hides the joint.
    /// </summary>
    private static void Jhumka(SKCanvas c, float x, float y, float s, Colourway cw)
    {
        using var stem = Stroke(Palette.Gold, 3);
        c.DrawLine(x, y - 6, x, y + 6, stem);
        using var dome = new SKPath();
        dome.MoveTo(x - 20 * s, y + 40 * s);
        dome.CubicTo(x - 20 * s, y + 8 * s, x - 8 * s, y + 4 * s, x, y + 4 * s);
        dome.CubicTo(x + 8 * s, y + 4 * s, x + 20 * s, y + 8 * s, x + 20 * s, y + 40 * s);
        dome.Close();
        Metal(c, dome, Palette.Gold);
        Gem(c, x, y + 24 * s, 5 * s, cw.Base);
        Dots(c, Line(P(x - 20 * s, y + 44 * s), P(x, y + 48 * s), P(x + 20 * s, y + 44 * s)), 3.4f * s, 8 * s, Palette.Colourway("Pearl").Base);
    }

    public static void Crown(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var metal = cw.Metal;
        var t = CharacterBox.ForeheadTikka;
        // Radius r sizes the disc, gem and bead around the forehead point. The chain stops r above
        // that point, inside a disc reaching 1.15 r, so its end is hidden. With r = 14 the bead's
        // top is 14.7 below the centre and the disc's edge 16.1, so they overlap.
        void Tikka(float r)
        {
            using var chain = Line(P(500, 84), P(500, t.Y - r));
            BeadString(c, chain, 3, 8, metal);
            using var disc = Ellipse(t.X, t.Y, r, r * 1.15f);
            Metal(c, disc, metal);
            Gem(c, t.X, t.Y, r * 0.55f, cw.Base);
            Bead(c, t.X, t.Y + r * 1.4f, r * 0.35f, Palette.Colourway("Pearl").Base);
        }
        switch (item.Cut)
        {
            case 0: Tikka(14); break;
            case 1:
                Tikka(12);
                // The second arc lies 18 lower at the temples but only 9 lower at the centre, so
                // the strands draw together over the forehead.
                foreach (var dy in new[] { 0f, 18f })
                {
                    using var arc = Line(P(386, 238 + dy), P(410, 170 + dy), P(460, 140 + dy * 0.6f), P(500, 136 + dy * 0.5f), P(540, 140 + dy * 0.6f), P(590, 170 + dy), P(614, 238 + dy));
                    BeadString(c, arc, 4, 12, metal, cw.Base);
                }
                break;
            case 2:
            {
                using var band = Line(P(384, 170), P(430, 108), P(500, 92), P(570, 108), P(616, 170));
                using (var p = Stroke(Hex(Palette.SilverHex), 8)) c.DrawPath(band, p);
                using var measure = new SKPathMeasure(band);
                for (int k = 1; k < 8; k++)
                {
                    measure.GetPositionAndTangent(measure.Length * k / 8, out var pt, out var tan);
                    // The test for 4 comes first because 4 is also even. The heights across the
                    // band are 16, 26, 16, 40, 16, 26, 16.
                    float h = k == 4 ? 40 : k % 2 == 0 ? 26 : 16;
                    // (tan.Y, -tan.X) is at right angles to the band. The path runs left to right
                    // and y grows downwards, so a tangent of (1, 0) gives (0, -1), which is up;
                    // reversing the band's points would turn the spikes down.
                    using var spike = Poly(P(pt.X - tan.X * 8, pt.Y - tan.Y * 8), P(pt.X + tan.Y * h, pt.Y - tan.X * h), P(pt.X + tan.X * 8, pt.Y + tan.Y * 8));
                    Metal(c, spike, Hex(Palette.SilverHex));
                    Bead(c, pt.X + tan.Y * h, pt.Y - tan.X * h, k == 4 ? 7 : 5, cw.Base);
                }
                break;
            }
            case 3:
            {
                Tikka(11);
                using var fan = new SKPath();
                fan.MoveTo(430, 120);
                fan.ArcTo(new SKRect(350, 90, 470, 230), 250, -110, false);
                fan.Close();
                Metal(c, fan, metal);
                for (int k = 0; k < 6; k++)
                {
                    // Subtracting the sine makes these angles count with y upwards, so 200 to 270
                    // degrees covers the lower left of (430, 140): the first gem lands near (383,
                    // 157) and the last at (430, 190). The pearls share the angles on a wider
                    // radius.
                    float a = (200 + k * 14) * MathF.PI / 180;
                    Gem(c, 430 + MathF.Cos(a) * 50, 140 - MathF.Sin(a) * 50, 5, cw.Accent);
                    Bead(c, 430 + MathF.Cos(a) * 66, 140 - MathF.Sin(a) * 66, 4, Palette.Colourway("Pearl").Base);
                }
                break;
            }
            case 4:
            {
                // The chain runs 4 past the ball's top at 124, so the ball drawn later hides its
                // end.
                using var chain = Line(P(500, 84), P(500, 128));
                BeadString(c, chain, 3, 8, metal);
                using var ball = new SKPath();
                ball.AddArc(new SKRect(474, 124, 526, 176), 180, 180);
                ball.LineTo(526, 160);
                ball.QuadTo(500, 176, 474, 160);
                ball.Close();
                Metal(c, ball, metal);
                for (int k = -2; k <= 2; k++) Gem(c, 500 + k * 9, 142 - Math.Abs(k) * 2, 4, cw.Base);
                Dots(c, Line(P(476, 166), P(500, 176), P(524, 166)), 3, 7, Palette.Colourway("Pearl").Base);
                break;
            }
            case 5:
            {
                using var wreath = Line(P(372, 200), P(400, 120), P(450, 86), P(500, 78), P(550, 86), P(600, 120), P(628, 200));
                using var measure = new SKPathMeasure(wreath);
                // Counting 0 to 12 inclusive puts flowers on both ends of the wreath. Size
                // alternates by twos and jasmine comes every third, so the combined pattern
                // repeats after six.
                for (int k = 0; k <= 12; k++)
                {
                    measure.GetPosition(measure.Length * k / 12, out var pt);
                    using var leaf = Fill(Hex(0x3F8F4A));
                    c.DrawOval(pt.X + 10, pt.Y + 6, 10, 5, leaf);
                    HairArt.Blossom(c, pt.X, pt.Y, k % 2 == 0 ? 22 : 16, k % 3 == 0 ? Palette.Colourway("Jasmine").Base : cw.Base);
                }
                break;
            }
            case 6:
                Tikka(12);
                for (int k = 1; k <= 4; k++)
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // All the chains leave (500, 88) and each reaches wider and lower: on the
                        // right, k = 1 ends at (596, 150) and k = 4 at (674, 240). The hub is
                        // drawn after the loop to cover the point where they meet.
                        using var chain = Line(P(500, 88), P(500 + side * (40 + k * 26), 92 + k * 18), P(500 + side * (70 + k * 26), 120 + k * 30));
                        BeadString(c, chain, 3, 10, metal);
                        Gem(c, 500 + side * (70 + k * 26), 124 + k * 30, 5, cw.Base);
                    }
                using (var hub = Ellipse(500, 92, 16, 16)) Metal(c, hub, metal);
                Gem(c, 500, 92, 8, cw.Base);
                break;
            default:
            {
                using var crown = new SKPath();
                crown.MoveTo(400, 132);
                // Peaks and dips alternate, and the final point is the right foot of the crown;
                // the curve back to the start then bows the base up to 122 at the centre. The
                // pearls below repeat the four peak positions and must move with them.
                foreach (var (x, y) in new[] { (412f, 60f), (440f, 98f), (470f, 40f), (500f, 90f), (530f, 40f), (560f, 98f), (588f, 60f), (600f, 132f) })
                    crown.LineTo(x, y);
                crown.QuadTo(500, 112, 400, 132);
                crown.Close();
                Metal(c, crown, metal);
                Outline(c, crown, metal, 2.5f);
                foreach (var (x, y) in new[] { (412f, 60f), (470f, 40f), (530f, 40f), (588f, 60f) }) Bead(c, x, y, 7, Palette.Colourway("Pearl").Base);
                Gem(c, 500, 106, 11, cw.Base);
                Gem(c, 450, 114, 7, Hex(0x0C7A4E));
                Gem(c, 550, 114, 7, Hex(0x0C7A4E));
                // Drawn after the headpiece here, so the chain, which starts at y 84, lies over
                // the front of the crown.
                Tikka(10);
                break;
            }
        }
    }
}
