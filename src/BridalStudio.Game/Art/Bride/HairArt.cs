/*
 * Paints a hairstyle as two separate pictures, one for the layer behind the body and one for the
 * layer over the face. PaintFront and PaintBack each look up the same style from the item's cut
 * and the same colourway, so the two halves agree without sharing any state. The style's numbers
 * select shape painters, which build outlines in character box units and pass them to HairFill for
 * shading and, for many shapes, to Strands for highlights. Flowers are drawn last in either
 * picture so that they sit on top of the hair.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Hairstyles. Each has a front piece (over the face and ears, above the earrings) and a back
/// piece behind the body; the cut picks the front shape, the back shape and the flowers.
/// </summary>
public static class HairArt
{
    /// <summary>
    /// The three numbers are read only by the switches and flower tests in PaintFront and
    /// PaintBack. Back matters to both: it selects the shape behind the body and also any braid or
    /// waves that hang in front.
    /// </summary>
    private readonly record struct Style(int Front, int Back, int Flowers);

    /// <summary>
    /// Indexed by the item's cut modulo the ten entries, so cut 10 repeats cut 0; the cut must not
    /// be negative, because % keeps the sign. Cut 3, for example, gives (2, 3, 3): the puff front,
    /// the high bun behind, and a tuft of two flowers at (580, 112). Inserting an entry shifts the
    /// style of every later cut.
    /// </summary>
    private static readonly Style[] s_styles =
    {
        new(0, 0, 1), new(1, 1, 0), new(0, 2, 2), new(2, 3, 3), new(0, 4, 0),
        new(1, 5, 0), new(2, 0, 4), new(1, 6, 0), new(0, 7, 0), new(2, 4, 2),
    };

    public static void PaintFront(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var st = s_styles[item.Cut % s_styles.Length];
        switch (st.Front)
        {
            case 0: PaintSweptFront(c, cw.Base, parted: true); break;
            case 1: PaintSideSweptFront(c, cw.Base); break;
            default: PaintPuffFront(c, cw.Base); break;
        }
        // Back styles 2, 5 and 6 continue in front of the body, so their braid or waves are
        // painted here, after the hair around the face, and overlap it.
        switch (st.Back)
        {
            case 2: PaintFrontBraid(c, cw, fishtail: false); break;
            case 5: PaintFrontWaves(c, cw.Base); break;
            case 6: PaintFrontBraid(c, cw, fishtail: true); break;
        }
        // Flower values 2 and 3 belong to this front picture; 1 and 4 are handled in PaintBack,
        // and 0 means none.
        if (st.Flowers == 2) FlowerTuft(c, P(606, 200), cw.Accent, 3);
        if (st.Flowers == 3) FlowerTuft(c, P(580, 112), cw.Accent, 2);
    }

    public static void PaintBack(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var st = s_styles[item.Cut % s_styles.Length];
        // Styles 2 and 6 need only the mass behind the head, since PaintFront draws their braid.
        // Style 7 reaches the default and becomes straight hair down to 900.
        switch (st.Back)
        {
            case 0: PaintLowBunBack(c, cw.Base); break;
            case 1: LongBack(c, cw.Base, 860, wavy: true); break;
            case 2: case 6: HeadBack(c, cw.Base); break;
            case 3: HighBunBack(c, cw.Base); break;
            case 4: CurlsBack(c, cw.Base); break;
            case 5: LongBack(c, cw.Base, 700, wavy: true); break;
            default: LongBack(c, cw.Base, 900, wavy: false); break;
        }
        // Both garland styles in the table, cuts 0 and 6, also have the low bun, and the garland's
        // half-width of 112 equals the bun's. Moving or resizing that bun means changing these
        // numbers too.
        if (st.Flowers == 1) Gajra(c, P(500, 418), 112, 40, Palette.Colourway("Jasmine").Base);
        if (st.Flowers == 4) Gajra(c, P(500, 418), 112, 40, cw.Accent);
    }

    /// <summary>
    /// Shades any closed hair outline from light at the top left of its own bounds to dark at the
    /// bottom right, then outlines it. Because the gradient follows the bounds of each path, two
    /// mirrored halves are both lit from the left, and small pieces such as curls get a full
    /// light-to-dark range.
    /// </summary>
    private static void HairFill(SKCanvas c, SKPath path, SKColor hair)
    {
        var b = path.Bounds;
        using var p = Fill(hair);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Lighter(hair, 0.22f), hair, Darker(hair, 0.35f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
        using var edge = Stroke(Alpha(Darker(hair, 0.5f), 0.7f), 2.5f);
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// Lines alternate between a light and a dark stroke by their position in the argument list, so
    /// the order of the arguments matters. PaintSweptFront passes two lines for each side, which
    /// gives each side one of each.
    /// </summary>
    private static void Strands(SKCanvas c, SKColor hair, params SKPath[] lines)
    {
        using var hi = Stroke(Alpha(Lighter(hair, 0.45f), 0.55f), 4);
        using var lo = Stroke(Alpha(Darker(hair, 0.45f), 0.5f), 2.5f);
        for (int i = 0; i < lines.Length; i++)
            c.DrawPath(lines[i], i % 2 == 0 ? hi : lo);
    }

    /// <summary>Hair parted in the middle, drawn smoothly down over the ears.</summary>
    public static void PaintSweptFront(SKCanvas c, SKColor hair, bool parted)
    {
        // Only the left half is listed; it starts and ends on x = 500, the centre of the box, so
        // that the mirrored half meets it there.
        using var left = Smooth(new[]
        {
            P(500, 80), P(440, 86), P(396, 112), P(368, 164), P(360, 232), P(364, 300), P(378, 336), P(396, 320), P(392, 262),
            P(404, 206), P(436, 166), P(478, 150), P(500, 150),
        });
        using var right = Mirror(left);
        HairFill(c, left, hair);
        HairFill(c, right, hair);
        Strands(c, hair, Line(P(488, 98), P(430, 118), P(392, 176), P(380, 260)), Line(P(470, 120), P(418, 150), P(388, 230)),
            Line(P(512, 98), P(570, 118), P(608, 176), P(620, 260)), Line(P(530, 120), P(582, 150), P(612, 230)));
        // The parting has to follow the fills, which would otherwise cover it: it runs from y = 86
        // to 146, within the hair's 80 to 150 on the centre line.
        if (parted)
        {
            using var part = Stroke(Alpha(Hex(0xB5122F), 0.85f), 5);
            c.DrawLine(500, 86, 500, 146, part);
        }
    }

    /// <summary>A deep side parting with a wave swept across the forehead.</summary>
    public static void PaintSideSweptFront(SKCanvas c, SKColor hair)
    {
        using var cap = Smooth(new[]
        {
            P(440, 80), P(380, 108), P(360, 170), P(358, 250), P(366, 318), P(384, 340), P(398, 300), P(396, 232),
            P(430, 186), P(500, 170), P(570, 176), P(606, 220), P(604, 300), P(620, 336), P(638, 300), P(642, 220),
            P(628, 140), P(570, 92), P(500, 78),
        });
        HairFill(c, cap, hair);
        // The wave lies over the cap in a slightly lighter tone, which keeps its edge visible
        // against hair of the same colour.
        using var wave = Smooth(new[] { P(442, 86), P(404, 140), P(402, 210), P(440, 186), P(500, 168), P(566, 160), P(540, 120), P(490, 98) });
        HairFill(c, wave, Lighter(hair, 0.05f));
        Strands(c, hair, Line(P(446, 96), P(420, 140), P(412, 196)), Line(P(470, 110), P(520, 140), P(560, 158)),
            Line(P(590, 120), P(624, 180), P(628, 260)), Line(P(380, 160), P(372, 240)));
    }

    /// <summary>Hair drawn up from the face with a soft puff at the crown.</summary>
    public static void PaintPuffFront(SKCanvas c, SKColor hair)
    {
        // The points describe one side only, from the top centre at (500, 52) to the hairline at
        // (500, 150).
        using var cap = Symmetric(P(500, 52), P(430, 58), P(378, 100), P(362, 180), P(362, 260), P(372, 316), P(388, 320),
            P(394, 250), P(410, 190), P(450, 158), P(500, 150));
        HairFill(c, cap, hair);
        Strands(c, hair, Line(P(500, 150), P(470, 100), P(440, 66)), Line(P(470, 156), P(420, 120), P(390, 170)),
            Line(P(500, 150), P(530, 100), P(560, 66)), Line(P(530, 156), P(580, 120), P(610, 170)), Line(P(500, 150), P(500, 60)));
    }

    private static void HeadBack(SKCanvas c, SKColor hair)
    {
        // The ellipse reaches from about y = 77 to 433, a little beyond the head's top at 118 and
        // chin at 418, so hair shows all round the face.
        using var back = Ellipse(500, 255, 142, 178);
        HairFill(c, back, hair);
    }

    public static void PaintLowBunBack(SKCanvas c, SKColor hair)
    {
        HeadBack(c, hair);
        // The bun is centred near the chin line and drawn after the head mass, with a darker tone
        // to separate the two.
        using var bun = Ellipse(500, 420, 112, 52);
        HairFill(c, bun, Darker(hair, 0.05f));
        Strands(c, hair, Line(P(410, 410), P(460, 392), P(520, 398)), Line(P(480, 440), P(540, 436), P(590, 418)));
    }

    private static void HighBunBack(SKCanvas c, SKColor hair)
    {
        HeadBack(c, hair);
        using var bun = Ellipse(500, 62, 92, 62);
        HairFill(c, bun, hair);
        Strands(c, hair, Line(P(430, 70), P(470, 30), P(540, 24)), Line(P(450, 96), P(520, 80), P(570, 50)));
        // The outer pearls sit at y = 28 and the middle one at y = 6, which follows the curve of
        // the bun's upper edge.
        foreach (var x in new[] { 430f, 500f, 570f })
            Bead(c, x, x == 500 ? 6 : 28, 7, Palette.Colourway("Pearl").Base);
    }

    private static void LongBack(SKCanvas c, SKColor hair, float length, bool wavy)
    {
        // Lists the left side from the crown downwards. For a length of 860 the loop adds y = 500,
        // 590, 680 and 770, and wavy hair alternates x between 332 and 318 at those heights.
        var pts = new List<SKPoint> { P(500, 82), P(402, 96), P(348, 170), P(336, 300), P(330, 430) };
        for (float y = 500; y < length; y += 90)
            pts.Add(P(wavy && ((int)(y / 90) % 2 == 0) ? 318 : 332, y));
        pts.Add(P(360, length));
        pts.Add(P(420, length + 30));
        pts.Add(P(500, length + 10));
        // Continues up the right side: the points are reversed to keep the outline in one
        // direction, and the first and last are dropped because they already lie on the centre
        // line. Wavy hair is shifted down by 14 on this side so that the two edges do not match
        // exactly.
        var mirror = pts.Take(pts.Count - 1).Skip(1).Reverse().Select(p => P(1000 - p.X, p.Y + (wavy ? 14 : 0)));
        using var path = Smooth(pts.Concat(mirror).ToList());
        HairFill(c, path, hair);
        Strands(c, hair, Line(P(350, 320), P(338, 520), P(346, length - 40)), Line(P(650, 320), P(662, 520), P(654, length - 40)));
    }

    private static void CurlsBack(SKCanvas c, SKColor hair)
    {
        HeadBack(c, hair);
        // The fixed seed makes the curls fall in the same places on every run; adding or
        // reordering NextDouble calls would move them.
        var rnd = new Random(7);
        for (float y = 260; y < 720; y += 46)
            foreach (var side in new[] { -1f, 1f })
            {
                // Ten rows of two curls spread outwards as they descend, from 150 units off centre
                // at y = 260 to about 208 at y = 674, plus up to 14 units of jitter to the right.
                float x = 500 + side * (150 + (y - 260) * 0.14f) + (float)rnd.NextDouble() * 14;
                using var curl = Ellipse(x, y, 42, 34);
                HairFill(c, curl, hair);
                using var ring = Stroke(Alpha(Lighter(hair, 0.4f), 0.5f), 3);
                c.DrawArc(new SKRect(x - 26, y - 18, x + 18, y + 20), 200, 220, false, ring);
            }
    }

    private static void PaintFrontBraid(SKCanvas c, Colourway cw, bool fishtail)
    {
        var hair = cw.Base;
        var centres = new List<SKPoint>();
        for (int i = 0; i < 11; i++)
        {
            // Eleven lobe centres run from y = 320 to 840 while the sine bends the braid from x =
            // 612 out to about 652 and back to 644.
            float t = i / 10f;
            centres.Add(P(612 + 40 * MathF.Sin(t * 2.2f), 320 + t * 520));
        }
        for (int i = 0; i < centres.Count; i++)
        {
            // Lobes shrink from 34 to 18 down the braid, and the alternating tilt gives the woven
            // look. Each lobe overlaps the one before it, so they must be drawn from top to
            // bottom.
            float r = 34 - i * 1.6f;
            float tilt = i % 2 == 0 ? -1 : 1;
            using var lobe = Smooth(new[]
            {
                P(centres[i].X - r, centres[i].Y - r * 0.6f + tilt * 6), P(centres[i].X, centres[i].Y - r * 0.9f),
                P(centres[i].X + r, centres[i].Y - r * 0.6f - tilt * 6), P(centres[i].X + r * 0.4f, centres[i].Y + r * 0.9f),
                P(centres[i].X - r * 0.4f, centres[i].Y + r * 0.9f),
            });
            HairFill(c, lobe, fishtail ? Lighter(hair, 0.04f) : hair);
            if (fishtail)
            {
                using var line = Stroke(Alpha(Lighter(hair, 0.4f), 0.6f), 2.5f);
                c.DrawLine(centres[i].X, centres[i].Y - r * 0.7f, centres[i].X + tilt * 8, centres[i].Y + r * 0.7f, line);
            }
        }
        // The tie and tassels are placed relative to the last lobe, so they follow if the braid's
        // length or curve changes.
        var end = centres[^1];
        using var tie = Stroke(cw.Accent, 10);
        c.DrawLine(end.X - 16, end.Y + 18, end.X + 16, end.Y + 18, tie);
        for (int i = -2; i <= 2; i++)
        {
            using var tassel = Stroke(i % 2 == 0 ? cw.Accent : cw.Metal, 5);
            c.DrawLine(end.X + i * 6, end.Y + 24, end.X + i * 9, end.Y + 90, tassel);
            Bead(c, end.X + i * 9, end.Y + 94, 6, cw.Metal);
        }
    }

    /// <summary>
    /// Draws the lock that falls over the shoulder on the viewer's right, ending at y = 760;
    /// PaintBack pairs it with wavy hair of length 700.
    /// </summary>
    private static void PaintFrontWaves(SKCanvas c, SKColor hair)
    {
        using var waves = Smooth(new[]
        {
            P(598, 280), P(632, 280), P(660, 380), P(640, 460), P(676, 560), P(650, 660), P(672, 740), P(620, 760),
            P(600, 680), P(618, 580), P(590, 480), P(612, 400), P(590, 330),
        });
        HairFill(c, waves, hair);
        Strands(c, hair, Line(P(618, 300), P(636, 400), P(620, 480), P(648, 580), P(636, 700)));
    }

    private static void Gajra(SKCanvas c, SKPoint centre, float rx, float ry, SKColor flower)
    {
        for (int i = 0; i < 18; i++)
        {
            // The angle covers 5% to 95% of a half turn, placing the 18 blossoms from left to
            // right. With the values PaintBack passes, x goes from about 389 to 611 and the row
            // rises only some 13 units in the middle.
            float a = MathF.PI * (0.05f + 0.9f * i / 17f);
            float x = centre.X - MathF.Cos(a) * rx;
            float y = centre.Y - MathF.Sin(a) * ry * 0.4f + 12;
            Blossom(c, x, y, 11, flower);
        }
    }

    private static void FlowerTuft(SKCanvas c, SKPoint at, SKColor colour, int count)
    {
        // Spaces blossoms 22 apart and drops every second one by 16. A count of 3 gives x offsets
        // of -24, -2 and 20.
        for (int i = 0; i < count; i++)
            Blossom(c, at.X + i * 22 - count * 8, at.Y + (i % 2) * 16, 17, colour);
    }

    /// <summary>A five-petal blossom with a gold heart.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // One gradient centred up and to the left of the heart serves all the petals, so the
        // blossom is lit as a whole and not petal by petal.
        using var petal = Fill(colour);
        petal.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.5f,
            new[] { Lighter(colour, 0.5f), colour, Darker(colour, 0.25f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        for (int k = 0; k < 5; k++)
        {
            // Subtracting a quarter turn points the first petal straight up. The petals overlap
            // near the centre, and the heart is drawn afterwards to cover the join.
            float a = k * MathF.PI * 2 / 5 - MathF.PI / 2;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.48f, petal);
        }
        using var heart = Fill(Palette.Gold);
        c.DrawCircle(x, y, r * 0.25f, heart);
    }
}
