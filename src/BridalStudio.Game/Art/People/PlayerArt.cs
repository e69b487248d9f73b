/*
 * Paints the player's portraits, name-tag frames and rank medals onto a canvas the caller
 * supplies, each from its own table with its own index range. Profile and ProfileRound pass a row
 * to the portrait painters in UiFaces. IdBadge builds an outline, fills it, adds a pale plate for
 * the text and lets Mark draw the small medallion beside it. RankBadge stacks a medal from back to
 * front according to the flags in its Rank row. Crown is shared by Mark and RankBadge, and no
 * state is kept between calls.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.UiFaces;

namespace BridalStudio.Game.Art;

/// <summary>The player's own pictures: profile portraits, display-id name tags and the seven rank badges.</summary>
internal static class PlayerArt
{
    /// <summary>
    /// Wink is set on the rows at index 1 and 6; the others leave it at its default.
    /// </summary>
    private static readonly (Look Look, SKColor Backdrop)[] s_profiles =
    {
        (new(1, 0, HairStyle.Veil, UiPalette.Ruby, UiPalette.Gold, Jewels.Tikka | Jewels.Jhumka | Jewels.Bindi), UiPalette.Pink),
        (new(2, 1, HairStyle.Long, UiPalette.Pink, UiPalette.Gold, Jewels.Studs, Wink: true), UiPalette.Teal),
        (new(4, 0, HairStyle.Bun, UiPalette.Emerald, UiPalette.Marigold, Jewels.Jhumka | Jewels.Bindi), UiPalette.Saffron),
        (new(0, 2, HairStyle.Waves, UiPalette.RoyalBlue, UiPalette.GoldLight, Jewels.NoseRing), UiPalette.PinkLight),
        (new(3, 3, HairStyle.Braid, UiPalette.Marigold, UiPalette.Ruby, Jewels.Tikka), UiPalette.Plum),
        (new(5, 0, HairStyle.Curly, UiPalette.Magenta, UiPalette.Gold, Jewels.Studs | Jewels.Bindi), UiPalette.Emerald),
        (new(1, 4, HairStyle.Ponytail, UiPalette.Teal, UiPalette.Ivory, Jewels.Jhumka, Wink: true), UiPalette.Marigold),
        (new(3, 1, HairStyle.Bob, new SKColor(150, 60, 200), UiPalette.GoldLight, Jewels.NoseRing | Jewels.Studs), UiPalette.Ruby),
    };

    public static int ProfileCount => s_profiles.Length;

    /// <summary>
    /// The table is read with i, but the painter's last argument is i + 1, whereas OpponentArt
    /// passes its index unchanged.
    /// </summary>
    public static void Profile(SKCanvas c, int i) => SquarePortrait(c, s_profiles[i].Look, s_profiles[i].Backdrop, i + 1);

    public static void ProfileRound(SKCanvas c, int i) => RoundPortrait(c, s_profiles[i].Look, s_profiles[i].Backdrop, i + 1);

    /// <summary>
    /// IdBadge derives its frame from these values, but insets such as the 96 before the plate are
    /// fixed and do not scale with them.
    /// </summary>
    public const float BadgeWidth = 600, BadgeHeight = 150;

    /// <summary>
    /// A member without a case in IdBadge would leave the path empty, so the tag would have a plate
    /// and a mark but no frame.
    /// </summary>
    private enum TagShape { Pill, Ribbon, Scallop, Hex, Arch }
    private enum TagMark { Star, Flower, Heart, Crown, Gem }

    /// <summary>
    /// The marks repeat in order every five rows while the shapes start one step later in each
    /// group, so the 15 rows use 15 different pairs of shape and mark.
    /// </summary>
    private static readonly (TagShape Shape, SKColor Light, SKColor Dark, TagMark Mark)[] s_badges =
    {
        (TagShape.Pill, UiPalette.PinkLight, UiPalette.Magenta, TagMark.Star),
        (TagShape.Ribbon, new(120, 220, 200), UiPalette.Teal, TagMark.Flower),
        (TagShape.Scallop, UiPalette.GoldLight, UiPalette.Saffron, TagMark.Heart),
        (TagShape.Hex, new(150, 170, 255), UiPalette.RoyalBlue, TagMark.Crown),
        (TagShape.Arch, new(255, 140, 150), UiPalette.Ruby, TagMark.Gem),
        (TagShape.Ribbon, UiPalette.EmeraldLight, UiPalette.EmeraldDark, TagMark.Star),
        (TagShape.Scallop, new(220, 170, 255), new(110, 40, 170), TagMark.Flower),
        (TagShape.Hex, new(255, 200, 150), new(220, 90, 50), TagMark.Heart),
        (TagShape.Arch, UiPalette.Ivory, UiPalette.Gold, TagMark.Crown),
        (TagShape.Pill, new(170, 230, 255), UiPalette.Navy, TagMark.Gem),
        (TagShape.Scallop, new(255, 170, 220), UiPalette.Plum, TagMark.Star),
        (TagShape.Hex, UiPalette.EmeraldLight, UiPalette.Teal, TagMark.Flower),
        (TagShape.Arch, UiPalette.PinkLight, UiPalette.Ruby, TagMark.Heart),
        (TagShape.Pill, UiPalette.GoldLight, UiPalette.GoldDark, TagMark.Crown),
        (TagShape.Ribbon, new(255, 190, 220), UiPalette.Pink, TagMark.Gem),
    };

    public static int BadgeCount => s_badges.Length;

    /// <summary>A name-tag frame for a display id; the id itself is a label laid over the middle.</summary>
    public static void IdBadge(SKCanvas c, int i)
    {
        var (shape, light, dark, mark) = s_badges[i];
        float w = BadgeWidth, h = BadgeHeight;
        // With the present constants this runs from (14, 16) to (580, 128), which is 566 by 112.
        var r = new SKRect(14, 16, w - 20, h - 22);
        var path = new SKPath();
        switch (shape)
        {
            case TagShape.Pill:
                // A radius of half the height, 56, turns both ends into semicircles.
                path.AddRoundRect(r, r.Height / 2, r.Height / 2);
                break;
            case TagShape.Ribbon:
                path.MoveTo(r.Left, r.Top);
                path.LineTo(r.Right, r.Top);
                // The right and left edges are both notched 30 inwards at mid height to form the
                // ribbon's swallowtails.
                path.LineTo(r.Right - 30, r.MidY);
                path.LineTo(r.Right, r.Bottom);
                path.LineTo(r.Left, r.Bottom);
                path.LineTo(r.Left + 30, r.MidY);
                path.Close();
                break;
            case TagShape.Scallop:
            {
                path.AddRoundRect(new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10), 16, 16);
                int n = 12;
                // Counting to n inclusive puts 13 circles on each long edge, with one at each end.
                for (int k = 0; k <= n; k++)
                {
                    // The float width is multiplied by k before dividing by n; grouping k / n
                    // first would be integer division and give 0 for all but the last. The centres
                    // are 45.5 apart, from x = 24 to x = 570.
                    float x = r.Left + 10 + (r.Width - 20) * k / n;
                    path.AddCircle(x, r.Top + 12, 12);
                    path.AddCircle(x, r.Bottom - 12, 12);
                }
                // Merges the body and circles into one outline, so the gold rim does not trace the
                // arcs inside. If that fails the result is null and the unmerged path is kept.
                var merged = path.Simplify();
                if (merged != null) path = merged;
                break;
            }
            case TagShape.Hex:
                path.MoveTo(r.Left + 40, r.Top);
                path.LineTo(r.Right - 40, r.Top);
                path.LineTo(r.Right, r.MidY);
                path.LineTo(r.Right - 40, r.Bottom);
                path.LineTo(r.Left + 40, r.Bottom);
                path.LineTo(r.Left, r.MidY);
                path.Close();
                break;
            case TagShape.Arch:
                path.MoveTo(r.Left, r.Bottom);
                path.LineTo(r.Left, r.Top + 30);
                // A quadratic curve only reaches halfway to its control point, so the control at
                // r.Top - 26 puts the peak at r.Top + 2, just inside r.
                path.QuadTo(r.MidX, r.Top - 26, r.Right, r.Top + 30);
                path.LineTo(r.Right, r.Bottom);
                path.Close();
                break;
        }
        UiDraw.Shadow(c, path, 6, 6, 100);
        using var fill = UiDraw.Vertical(r.Top, r.Bottom, light, UiPalette.Mix(light, dark, 0.55f), dark);
        c.DrawPath(path, fill);
        // Starts 96 in to leave room for the mark and ends 50 before the right side. Its centre is
        // therefore x = 320, not the canvas middle of 300, which matters when placing the label.
        var plate = new SKRect(r.Left + 96, r.Top + 18, r.Right - 50, r.Bottom - 18);
        using var platePath = UiDraw.RoundRect(plate, plate.Height / 2);
        using var paper = UiDraw.Vertical(plate.Top, plate.Bottom, UiPalette.WithAlpha(UiPalette.Ivory, 240), UiPalette.WithAlpha(UiPalette.Cream, 240));
        c.DrawPath(platePath, paper);
        using var plateLine = UiDraw.Stroke(UiPalette.WithAlpha(dark, 160), 3);
        c.DrawPath(platePath, plateLine);
        UiDraw.GoldRim(c, path, 6);
        // The centre is 58 in and the disc's radius is 32 * 1.15 = 36.8, so the disc ends at about
        // x = 109, just before the plate begins at 110.
        Mark(c, mark, r.Left + 58, r.MidY, 32, dark);
    }

    /// <summary>
    /// Draws a rimmed disc in shades of the tag's dark colour, then the symbol on it. The parameter
    /// s scales both, so they stay in proportion.
    /// </summary>
    private static void Mark(SKCanvas c, TagMark m, float x, float y, float s, SKColor field)
    {
        using var disc = UiDraw.Circle(x, y, s * 1.15f);
        using var bg = UiDraw.Radial(new SKPoint(x - s * 0.3f, y - s * 0.3f), s * 1.5f, UiPalette.Lighter(field, 0.3f), UiPalette.Darker(field, 0.3f));
        c.DrawPath(disc, bg);
        UiDraw.GoldRim(c, disc, 4);
        // Serves the star, heart and crown; the flower and gem pass their own colours.
        using var gold = UiDraw.Lit(new SKRect(x - s, y - s, x + s, y + s), UiPalette.GoldLight, UiPalette.Gold);
        switch (m)
        {
            case TagMark.Star: using (var p = UiDraw.Star(x, y + 2, s * 0.8f, s * 0.35f)) c.DrawPath(p, gold); break;
            case TagMark.Flower: UiDraw.Flower(c, x, y, s * 0.8f, 6, UiPalette.GoldLight, UiPalette.Ruby); break;
            case TagMark.Heart: using (var p = UiDraw.Heart(x, y, s * 0.6f)) c.DrawPath(p, gold); break;
            // Lowered a little because the crown's tall middle peak makes it look high when
            // centred by its bounds.
            case TagMark.Crown: using (var p = Crown(x, y + s * 0.1f, s * 1.5f)) c.DrawPath(p, gold); break;
            case TagMark.Gem: UiDraw.Gem(c, x, y, s * 0.75f, UiPalette.PinkLight); break;
        }
    }

    /// <summary>A five-point crown standing on a band, centred on (x, y), <paramref name="w"/> wide.</summary>
    public static SKPath Crown(float x, float y, float w)
    {
        // The caller owns the returned path and has to dispose it, as both callers here do with
        // using.
        var p = new SKPath();
        // Height follows from width. The middle peak is at y - h / 2, the side peaks at y - h / 4
        // and the valleys just below y, so w = 92 gives h = 55.2 and a crown reaching 27.6 above
        // and below y.
        float h = w * 0.6f;
        p.MoveTo(x - w / 2, y + h * 0.5f);
        p.LineTo(x - w / 2, y - h * 0.25f);
        p.LineTo(x - w * 0.25f, y + h * 0.05f);
        p.LineTo(x, y - h * 0.5f);
        p.LineTo(x + w * 0.25f, y + h * 0.05f);
        p.LineTo(x + w / 2, y - h * 0.25f);
        p.LineTo(x + w / 2, y + h * 0.5f);
        p.Close();
        return p;
    }

    /// <summary>
    /// RankBadge uses a fixed centre and sizes meant for this square, so changing the constant
    /// alone does not scale the drawing.
    /// </summary>
    public const float RankSize = 256;

    /// <summary>
    /// Points is the number of teeth on the medal's edge, and 0 means a plain disc. Stars is the
    /// number of small stars on its face.
    /// </summary>
    private sealed record Rank(SKColor Light, SKColor Dark, int Points, int Stars, bool Ribbon, bool Laurel, bool Wings, bool Crown, SKColor Gem);

    // Each rank adds something: bronze to silver to gold to jewelled, then wings, then a crown.
    private static readonly Rank[] s_ranks =
    {
        new(new(240, 180, 130), new(150, 80, 40), 0, 1, false, false, false, false, new(200, 120, 80)),
        new(new(240, 180, 130), new(150, 80, 40), 12, 2, true, false, false, false, UiPalette.Pink),
        new(new(245, 245, 255), new(130, 136, 160), 16, 3, true, false, false, false, new(90, 150, 255)),
        new(new(255, 236, 140), new(190, 120, 20), 16, 3, true, true, false, false, UiPalette.Emerald),
        new(new(255, 236, 140), new(190, 120, 20), 20, 4, true, true, false, false, UiPalette.Ruby),
        new(new(255, 236, 140), new(190, 120, 20), 24, 4, true, true, true, false, UiPalette.Magenta),
        new(new(255, 244, 180), new(210, 130, 10), 24, 5, true, true, true, true, new(120, 230, 255)),
    };

    public static int RankCount => s_ranks.Length;

    public static void RankBadge(SKCanvas c, int i)
    {
        var k = s_ranks[i];
        // The index also sets the radius, from 62 for the first rank to 80 for the seventh, so
        // reordering the table changes medal sizes as well.
        float cx = 128, cy = 134, r = 62 + i * 3;
        if (k.Ribbon)
        {
            // One shape is drawn twice, with dir flipping it left and right about cx; the wings
            // and laurel are mirrored the same way.
            foreach (int dir in new[] { -1, 1 })
            {
                var tail = new SKPath();
                tail.MoveTo(cx + dir * 20, cy);
                tail.LineTo(cx + dir * 62, cy + 112);
                tail.LineTo(cx + dir * 44, cy + 104);
                tail.LineTo(cx + dir * 34, cy + 124);
                // The inner corner crosses 6 past the centre line, so the two tails overlap behind
                // the medal.
                tail.LineTo(cx - dir * 6, cy + 8);
                tail.Close();
                using var cloth = UiDraw.Vertical(cy, cy + 124, UiPalette.Pink, UiPalette.Ruby);
                c.DrawPath(tail, cloth);
            }
        }
        if (k.Wings)
        {
            foreach (int dir in new[] { -1, 1 })
                for (int f = 0; f < 4; f++)
                {
                    var feather = new SKPath();
                    // Each feather starts 22 below the previous one and reaches 8 less far out,
                    // which tapers the wing. The roots at 0.7 r end up hidden under the medal.
                    float y0 = cy - 30 + f * 22;
                    feather.MoveTo(cx + dir * r * 0.7f, y0);
                    feather.QuadTo(cx + dir * (r + 44 - f * 6), y0 - 26 + f * 4, cx + dir * (r + 40 - f * 8), y0 + 14);
                    feather.QuadTo(cx + dir * (r + 10), y0 + 18, cx + dir * r * 0.7f, y0 + 20);
                    feather.Close();
                    using var wing = UiDraw.Lit(feather.Bounds, SKColors.White, new SKColor(210, 210, 236));
                    c.DrawPath(feather, wing);
                    using var edge = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.GoldDark, 160), 2);
                    c.DrawPath(feather, edge);
                }
        }
        if (k.Laurel)
        {
            using var leaf = UiDraw.Lit(new SKRect(cx - r - 20, cy - r, cx + r + 20, cy + r + 20), UiPalette.EmeraldLight, UiPalette.EmeraldDark);
            foreach (int dir in new[] { -1, 1 })
                for (int l = 0; l < 7; l++)
                {
                    // With y pointing down, 90 degrees is the bottom of the medal. The left leaves
                    // climb from 105 to 213 degrees and the right ones from 75 to -33, mirrored,
                    // with a 30 degree gap at the bottom.
                    float deg = dir < 0 ? 105 + l * 18 : 75 - l * 18;
                    float a = deg * MathF.PI / 180;
                    float lx = cx + MathF.Cos(a) * (r + 8), ly = cy + MathF.Sin(a) * (r + 8);
                    c.Save();
                    // Turning the upright oval by its own position angle lays the leaf along the
                    // circle instead of pointing outwards.
                    c.RotateDegrees(deg, lx, ly);
                    c.DrawOval(new SKRect(lx - 7, ly - 16, lx + 7, ly + 16), leaf);
                    c.Restore();
                }
        }
        // The inner radius works out as r * (1 - 3 / Points), so more teeth are shallower: 0.75 r
        // for 12 and 0.875 r for 24. The test for 0 avoids that division. Below 11 teeth the
        // notches would cut in deeper than the face's 0.72 r.
        SKPath medal = k.Points > 0 ? UiDraw.Star(cx, cy, r, r * (1 - 6f / k.Points * 0.5f), k.Points) : UiDraw.Circle(cx, cy, r);
        UiDraw.Shadow(c, medal, 6, 6, 100);
        using var metal = UiDraw.Lit(medal.Bounds, k.Light, k.Dark);
        c.DrawPath(medal, metal);
        using var rimPaint = UiDraw.Stroke(UiPalette.Darker(k.Dark, 0.2f), 3);
        c.DrawPath(medal, rimPaint);
        float ir = r * 0.72f;
        using var face = UiDraw.Circle(cx, cy, ir);
        // Light and dark are swapped compared with the medal, which makes the face look sunken.
        using var faceFill = UiDraw.Lit(face.Bounds, k.Dark, k.Light);
        c.DrawPath(face, faceFill);
        using var faceRim = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 140), 3);
        c.DrawCircle(cx, cy, ir - 4, faceRim);
        UiDraw.Gem(c, cx, cy - ir * 0.12f, ir * 0.42f, k.Gem);
        using var starFill = UiDraw.Lit(new SKRect(cx - ir, cy, cx + ir, cy + ir), UiPalette.GoldLight, UiPalette.Gold);
        for (int s = 0; s < k.Stars; s++)
        {
            // A single star goes to the middle; the general formula would divide zero by zero and
            // give NaN.
            float t = k.Stars == 1 ? 0.5f : s / (float)(k.Stars - 1);
            // Spreads the stars from 160 to 20 degrees, left to right along the lower part of the
            // face. Three stars land at 160, 90 and 20.
            float a = (160 - t * 140) * MathF.PI / 180;
            float size = k.Stars >= 4 ? 9.5f : 12;
            using var star = UiDraw.Star(cx + MathF.Cos(a) * ir * 0.7f, cy + MathF.Sin(a) * ir * 0.7f, size, size * 0.42f);
            using var starEdge = UiDraw.Stroke(UiPalette.Darker(k.Dark, 0.35f), 3);
            // The edge is stroked first and the fill covers its inner half, leaving a dark border
            // 1.5 wide.
            c.DrawPath(star, starEdge);
            c.DrawPath(star, starFill);
        }
        if (k.Crown)
        {
            // Placed relative to the medal's top so that the crown's base overlaps it, and drawn
            // late so that it lies in front.
            using var crown = Crown(cx, cy - r - 10, 92);
            UiDraw.Shadow(c, crown, 4, 4, 90);
            using var gold = UiDraw.Lit(crown.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawPath(crown, gold);
            using var jewel = UiDraw.Solid(UiPalette.Ruby);
            foreach (float dx in new[] { -28f, 0f, 28f }) c.DrawCircle(cx + dx, cy - r - 2, 6, jewel);
        }
        // Comes last so that the shine lies over the face, gem and stars as well as the metal.
        UiDraw.Gloss(c, new SKRect(cx - r, cy - r, cx + r, cy + r), r, 60);
        medal.Dispose();
    }
}
