/*
 * Paints one opponent at a time onto a canvas the caller supplies, taking colours, shapes and
 * patterns from three fixed tables by the same index. Avatar and AvatarRound hand their row to the
 * shared portrait painters in UiFaces. Flag lays out a clipped cloth and calls DrawEmblem for the
 * symbol on it, while Card fills a clipped panel with a gradient, a pattern and a border. Nothing
 * is remembered between calls, so they can come in any order, but an index must exist in all three
 * tables for an opponent to have a full set of pictures.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.UiFaces;

namespace BridalStudio.Game.Art;

/// <summary>
/// The fourteen simulated opponents of the competition: their portraits (square and round),
/// their invented country flags and their card backgrounds, all indexed alike.
/// </summary>
internal static class OpponentArt
{
    /// <summary>
    /// Row i here, in s_flags and in s_cards belongs to the same opponent, so a row has to be
    /// added, removed or moved in all three. Each holds 14 rows, which makes 0 to 13 the valid
    /// indices.
    /// </summary>
    private static readonly (Look Look, SKColor Backdrop)[] s_opponents =
    {
        (new(1, 0, HairStyle.Bun, UiPalette.Ruby, UiPalette.Gold, Jewels.Bindi | Jewels.Jhumka), UiPalette.Pink),
        (new(3, 1, HairStyle.Long, UiPalette.Emerald, UiPalette.GoldLight, Jewels.Studs), UiPalette.Saffron),
        (new(0, 4, HairStyle.Bob, UiPalette.RoyalBlue, UiPalette.Ivory, Jewels.None), UiPalette.Teal),
        (new(4, 0, HairStyle.Braid, UiPalette.Saffron, UiPalette.Ruby, Jewels.Tikka | Jewels.NoseRing), UiPalette.Magenta),
        (new(2, 2, HairStyle.Curly, UiPalette.Magenta, UiPalette.Gold, Jewels.Jhumka), UiPalette.Emerald),
        (new(5, 3, HairStyle.Ponytail, new SKColor(250, 200, 60), UiPalette.Emerald, Jewels.Studs | Jewels.Bindi), UiPalette.RoyalBlue),
        (new(1, 5, HairStyle.Veil, UiPalette.Pink, UiPalette.Gold, Jewels.Tikka | Jewels.Jhumka), UiPalette.Ivory),
        (new(3, 0, HairStyle.Waves, UiPalette.Teal, UiPalette.GoldLight, Jewels.NoseRing), UiPalette.Ruby),
        (new(0, 2, HairStyle.Bun, new SKColor(150, 60, 200), UiPalette.Gold, Jewels.Studs), UiPalette.PinkLight),
        (new(4, 1, HairStyle.Bob, UiPalette.Ruby, UiPalette.Ivory, Jewels.Jhumka | Jewels.Bindi), UiPalette.Marigold),
        (new(2, 4, HairStyle.Long, new SKColor(255, 140, 120), UiPalette.Gold, Jewels.Tikka), new SKColor(120, 60, 160)),
        (new(5, 0, HairStyle.Curly, UiPalette.Emerald, UiPalette.Marigold, Jewels.Studs | Jewels.NoseRing), UiPalette.Pink),
        (new(1, 3, HairStyle.Braid, UiPalette.RoyalBlue, UiPalette.Gold, Jewels.Jhumka), UiPalette.EmeraldLight),
        (new(3, 5, HairStyle.Veil, UiPalette.Ruby, UiPalette.GoldLight, Jewels.Tikka | Jewels.NoseRing | Jewels.Jhumka), UiPalette.Saffron),
    };

    /// <summary>
    /// Measured on the portrait table alone. A loop up to Count over flags or cards relies on those
    /// tables being as long; a shorter one would throw IndexOutOfRangeException.
    /// </summary>
    public static int Count => s_opponents.Length;

    /// <summary>
    /// The index picks the row and is also the painter's last argument, so moving a row changes
    /// both inputs.
    /// </summary>
    public static void Avatar(SKCanvas c, int i) => SquarePortrait(c, s_opponents[i].Look, s_opponents[i].Backdrop, i);

    public static void AvatarRound(SKCanvas c, int i) => RoundPortrait(c, s_opponents[i].Look, s_opponents[i].Backdrop, i);

    /// <summary>
    /// Every member has a case in Flag. One added without a case would still compile, but would
    /// show only the base colour with a centred emblem.
    /// </summary>
    private enum Layout { Horizontal, Vertical, Diagonal, Canton, Border, Chevron, Quartered, Band }
    /// <summary>
    /// DrawEmblem has no default case, so a member added only here would leave the flag without a
    /// symbol.
    /// </summary>
    private enum Emblem { Lotus, Paisley, Sun, Twinkle, Peacock, Ring, Diamond, Flower, Crescent, Lamp }

    // Invented designs: colour pairs and emblems chosen so that none is a real nation's flag.
    private static readonly (Layout Layout, SKColor A, SKColor B, SKColor C, Emblem Emblem)[] s_flags =
    {
        (Layout.Horizontal, UiPalette.Pink, UiPalette.Ivory, UiPalette.Teal, Emblem.Lotus),
        (Layout.Vertical, UiPalette.Plum, UiPalette.Marigold, UiPalette.Plum, Emblem.Paisley),
        (Layout.Diagonal, UiPalette.Teal, UiPalette.PinkLight, UiPalette.Gold, Emblem.Twinkle),
        (Layout.Canton, UiPalette.Saffron, UiPalette.RoyalBlue, UiPalette.Ivory, Emblem.Sun),
        (Layout.Border, UiPalette.EmeraldLight, UiPalette.Magenta, UiPalette.GoldLight, Emblem.Peacock),
        (Layout.Chevron, new SKColor(120, 60, 180), UiPalette.Cream, UiPalette.Pink, Emblem.Ring),
        (Layout.Quartered, UiPalette.Magenta, UiPalette.Saffron, UiPalette.Ivory, Emblem.Diamond),
        (Layout.Band, UiPalette.Navy, UiPalette.PinkLight, UiPalette.Gold, Emblem.Flower),
        (Layout.Horizontal, UiPalette.Marigold, new SKColor(120, 60, 180), UiPalette.Marigold, Emblem.Crescent),
        (Layout.Vertical, UiPalette.Teal, UiPalette.Ivory, UiPalette.Magenta, Emblem.Lamp),
        (Layout.Diagonal, UiPalette.Ruby, UiPalette.Gold, UiPalette.Cream, Emblem.Flower),
        (Layout.Canton, UiPalette.EmeraldDark, UiPalette.Pink, UiPalette.GoldLight, Emblem.Twinkle),
        (Layout.Border, UiPalette.PinkLight, UiPalette.Plum, UiPalette.Gold, Emblem.Lotus),
        (Layout.Chevron, UiPalette.Saffron, UiPalette.Teal, UiPalette.Ivory, Emblem.Paisley),
    };

    /// <summary>
    /// Flag uses fixed coordinates that fit this size and does no scaling, so changing these
    /// constants alone does not move or resize the picture.
    /// </summary>
    public const float FlagWidth = 300, FlagHeight = 200;

    /// <summary>
    /// Works from back to front: shadow, base colour, layout shapes, emblem, fold shading, outline.
    /// The layout also decides where the emblem goes, through cx and cy, which stay at the centre
    /// unless a case moves them.
    /// </summary>
    public static void Flag(SKCanvas c, int i)
    {
        var (layout, a, b, col, emblem) = s_flags[i];
        var r = new SKRect(10, 12, 286, 186);
        var cloth = new SKPath();
        // Both long edges have control points 12 above the line at 90 and 12 below it at 180, so
        // they bend in parallel and the cloth ripples instead of bulging. The lower edge is traced
        // right to left, which is why its control points come in reverse order.
        cloth.MoveTo(r.Left, r.Top);
        cloth.CubicTo(r.Left + 90, r.Top - 12, r.Left + 180, r.Top + 12, r.Right, r.Top);
        cloth.LineTo(r.Right, r.Bottom);
        cloth.CubicTo(r.Left + 180, r.Bottom + 12, r.Left + 90, r.Bottom - 12, r.Left, r.Bottom);
        cloth.Close();
        // Comes before the clip, which would otherwise hide whatever part of the shadow falls
        // outside the cloth.
        UiDraw.Shadow(c, cloth, 5, 4, 80);
        c.Save();
        // Cuts everything up to Restore to the wavy outline, so the layouts below can fill plain
        // rectangles.
        c.ClipPath(cloth, antialias: true);
        using var pa = UiDraw.Solid(a);
        using var pb = UiDraw.Solid(b);
        using var pc = UiDraw.Solid(col);
        c.DrawRect(r, pa);
        float cx = r.MidX, cy = r.MidY;
        switch (layout)
        {
            case Layout.Horizontal:
                c.DrawRect(r.Left, r.Top + r.Height / 3, r.Width, r.Height / 3, pb);
                // The extra 2 carries the last band past r.Bottom, into the part of the cloth that
                // dips below r on the right.
                c.DrawRect(r.Left, r.Top + 2 * r.Height / 3, r.Width, r.Height / 3 + 2, pc);
                break;
            case Layout.Vertical:
                // The middle band runs from 28% to 72% of the width, so it is centred under the
                // emblem.
                c.DrawRect(r.Left + r.Width * 0.28f, r.Top, r.Width * 0.44f, r.Height, pb);
                c.DrawRect(r.Left, r.Top, r.Width * 0.08f, r.Height, pc);
                break;
            case Layout.Diagonal:
            {
                var p = new SKPath();
                // Covers the half below the rising diagonal; the base colour stays visible above
                // it.
                p.MoveTo(r.Left, r.Bottom);
                p.LineTo(r.Right, r.Top);
                p.LineTo(r.Right, r.Bottom);
                p.Close();
                c.DrawPath(p, pb);
                // Drawn after the triangle so that it covers the seam between the two halves.
                using var stripe = UiDraw.Stroke(col, 18);
                c.DrawLine(r.Left, r.Bottom, r.Right, r.Top, stripe);
                // Moves the emblem into the upper left half, to about (87, 68), clear of the
                // stripe.
                cx = r.Left + r.Width * 0.28f; cy = r.Top + r.Height * 0.32f;
                break;
            }
            case Layout.Canton:
                c.DrawRect(r.Left, r.Top, r.Width * 0.42f, r.Height * 0.55f, pb);
                // The three stripes start at 12%, 42% and 72% of the height. They begin at 42% of
                // the width, where the canton ends, so they do not run over it.
                using (var stripe = UiDraw.Solid(col))
                    for (int k = 0; k < 3; k++) c.DrawRect(r.Left + r.Width * 0.42f, r.Top + r.Height * (0.12f + k * 0.3f), r.Width * 0.58f, r.Height * 0.1f, stripe);
                // Half of 42% and half of 55% give the middle of the canton.
                cx = r.Left + r.Width * 0.21f; cy = r.Top + r.Height * 0.275f;
                break;
            case Layout.Border:
                // The inset of 22 matches the height of the patterned strip, so the strip fills
                // the lower side of the frame without covering the panel.
                c.DrawRect(r.Left + 22, r.Top + 22, r.Width - 44, r.Height - 44, pb);
                UiDraw.TempleBorder(c, new SKRect(r.Left, r.Bottom - 22, r.Right, r.Bottom), a, col);
                break;
            case Layout.Chevron:
            {
                var p = new SKPath();
                p.MoveTo(r.Left, r.Top);
                p.LineTo(r.Left + r.Width * 0.45f, cy);
                p.LineTo(r.Left, r.Bottom);
                p.Close();
                // The lower half goes down before the triangle, which has to lie over both halves.
                c.DrawRect(r.Left, cy, r.Width, r.Height / 2, pb);
                c.DrawPath(p, pc);
                cx = r.Left + r.Width * 0.16f;
                break;
            }
            case Layout.Quartered:
                // Fills the top right and bottom left quarters; the other two keep the base
                // colour.
                c.DrawRect(cx, r.Top, r.Width / 2, r.Height / 2, pb);
                c.DrawRect(r.Left, cy, r.Width / 2, r.Height / 2, pb);
                c.DrawCircle(cx, cy, 48, pc);
                break;
            case Layout.Band:
                // The band spans cy - 36 to cy + 36 and the two thin lines touch it from outside,
                // making 88 in all.
                c.DrawRect(r.Left, cy - 36, r.Width, 72, pb);
                using (var thin = UiDraw.Solid(col))
                {
                    c.DrawRect(r.Left, cy - 44, r.Width, 8, thin);
                    c.DrawRect(r.Left, cy + 36, r.Width, 8, thin);
                }
                break;
        }
        // Emblems moved off centre are drawn at 26, centred ones at 36. Quartered has just painted
        // a disc in col, so its emblem takes a to stand out from it. The last argument is the base
        // colour, which only the Peacock case reads.
        DrawEmblem(c, emblem, cx, cy, layout is Layout.Canton or Layout.Chevron or Layout.Diagonal ? 26 : 36, layout == Layout.Quartered ? a : col, a);
        // Alternating faint light and dark across the width suggests folds. It is laid over the
        // emblem too, so the symbol looks printed on the cloth.
        using var shade = UiDraw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            UiPalette.WithAlpha(SKColors.White, 50), UiPalette.WithAlpha(SKColors.Black, 30), UiPalette.WithAlpha(SKColors.White, 40), UiPalette.WithAlpha(SKColors.Black, 40));
        c.DrawRect(r, shade);
        c.Restore();
        // Drawn after Restore because the stroke straddles the outline and the clip would cut off
        // its outer half.
        using var edge = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.TextInk, 120), 3);
        c.DrawPath(cloth, edge);
    }

    /// <summary>
    /// Each case expresses its measurements as fractions of s around (x, y), so one drawing serves
    /// both emblem sizes.
    /// </summary>
    private static void DrawEmblem(SKCanvas c, Emblem e, float x, float y, float s, SKColor colour, SKColor field)
    {
        using var p = UiDraw.Solid(colour);
        switch (e)
        {
            case Emblem.Lotus:
                // Five petals share one base point and fan out by i. The tips get lower towards
                // the sides: with s = 36 the middle tip is 32.4 above y, while the outer two are
                // 18 above y and about 27 to the side.
                for (int i = -2; i <= 2; i++)
                {
                    var petal = new SKPath();
                    petal.MoveTo(x, y + s * 0.6f);
                    petal.QuadTo(x + i * s * 0.4f - s * 0.35f, y, x + i * s * 0.38f, y - s * (0.9f - MathF.Abs(i) * 0.2f));
                    petal.QuadTo(x + i * s * 0.4f + s * 0.35f, y, x, y + s * 0.6f);
                    c.DrawPath(petal, p);
                }
                break;
            case Emblem.Paisley:
                using (var m = UiDraw.Paisley(x, y, s * 0.8f, 25)) c.DrawPath(m, p);
                break;
            case Emblem.Sun:
                c.DrawCircle(x, y, s * 0.45f, p);
                // Twelve rays, 30 degrees apart, run from 0.6 s to 0.9 s and so leave a gap around
                // the disc of 0.45 s.
                using (var ray = UiDraw.Stroke(colour, s * 0.12f))
                    for (int i = 0; i < 12; i++)
                    {
                        float a = i * MathF.PI / 6;
                        c.DrawLine(x + MathF.Cos(a) * s * 0.6f, y + MathF.Sin(a) * s * 0.6f, x + MathF.Cos(a) * s * 0.9f, y + MathF.Sin(a) * s * 0.9f, ray);
                    }
                break;
            case Emblem.Twinkle:
                using (var t = UiDraw.Twinkle(x, y, s)) c.DrawPath(t, p);
                using (var t2 = UiDraw.Twinkle(x + s * 0.9f, y - s * 0.6f, s * 0.35f)) c.DrawPath(t2, p);
                break;
            case Emblem.Peacock:
                c.DrawOval(new SKRect(x - s * 0.5f, y - s * 0.8f, x + s * 0.5f, y + s * 0.8f), p);
                // The eye takes the flag's base colour so that it reads as a hole in the feather,
                // and the pupil returns to the emblem colour. Both sit above the middle of the
                // outer oval.
                using (var eye = UiDraw.Solid(field)) c.DrawOval(new SKRect(x - s * 0.25f, y - s * 0.45f, x + s * 0.25f, y + s * 0.2f), eye);
                using (var pupil = UiDraw.Solid(colour)) c.DrawOval(new SKRect(x - s * 0.1f, y - s * 0.25f, x + s * 0.1f, y + s * 0.02f), pupil);
                break;
            case Emblem.Ring:
                // The ring is lowered by 0.15 s to make room for the four-pointed stone, which
                // overlaps its top.
                using (var ring = UiDraw.Stroke(colour, s * 0.22f)) c.DrawCircle(x, y + s * 0.15f, s * 0.55f, ring);
                using (var g = UiDraw.Star(x, y - s * 0.5f, s * 0.35f, s * 0.15f, 4)) c.DrawPath(g, p);
                break;
            case Emblem.Diamond:
            {
                var d = new SKPath();
                d.MoveTo(x, y - s * 0.8f);
                d.LineTo(x + s * 0.6f, y);
                d.LineTo(x, y + s * 0.8f);
                d.LineTo(x - s * 0.6f, y);
                d.Close();
                // This emblem is painted in Ruby whatever colour was passed in.
                using var paint = UiDraw.Solid(UiPalette.Ruby);
                c.DrawPath(d, paint);
                break;
            }
            case Emblem.Flower:
                UiDraw.Flower(c, x, y, s, 6, colour, UiPalette.Ruby);
                break;
            case Emblem.Crescent:
            {
                using var disc = UiDraw.Circle(x, y, s * 0.7f);
                // The cutting circle is shifted up and to the right far enough to break through
                // the disc's edge, which leaves a crescent open on that side.
                using var bite = UiDraw.Circle(x + s * 0.3f, y - s * 0.2f, s * 0.6f);
                using var cres = disc.Op(bite, SKPathOp.Difference);
                // Op returns null when the path operation fails; the flag then shows just the
                // small star.
                if (cres != null) c.DrawPath(cres, p);
                // Lies wholly inside the area cut away, so it does not touch the crescent.
                using var st = UiDraw.Twinkle(x + s * 0.4f, y - s * 0.1f, s * 0.3f);
                c.DrawPath(st, p);
                break;
            }
            case Emblem.Lamp:
            {
                var bowl = new SKPath();
                // The bowl's flat top is at y + 0.2 s and the flame ends at y + 0.1 s, which keeps
                // a thin gap between them.
                bowl.MoveTo(x - s * 0.8f, y + s * 0.2f);
                bowl.QuadTo(x, y + s * 0.9f, x + s * 0.8f, y + s * 0.2f);
                bowl.Close();
                c.DrawPath(bowl, p);
                var flame = new SKPath();
                flame.MoveTo(x, y - s * 0.8f);
                flame.QuadTo(x + s * 0.3f, y - s * 0.1f, x, y + s * 0.1f);
                flame.QuadTo(x - s * 0.3f, y - s * 0.1f, x, y - s * 0.8f);
                c.DrawPath(flame, p);
                break;
            }
        }
    }

    public const float CardWidth = 500, CardHeight = 700;

    /// <summary>
    /// Pattern selects the case in Card. The rows cycle through 0 to 4, so a pattern returns after
    /// five opponents, each time with other colours.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark, int Pattern)[] s_cards =
    {
        (UiPalette.PinkLight, UiPalette.Magenta, 0), (new(120, 220, 200), UiPalette.Teal, 1), (UiPalette.GoldLight, UiPalette.Saffron, 2),
        (new(150, 170, 255), UiPalette.RoyalBlue, 3), (new(255, 140, 150), UiPalette.Ruby, 4), (UiPalette.EmeraldLight, UiPalette.EmeraldDark, 0),
        (new(220, 170, 255), new(110, 40, 170), 1), (new(255, 200, 150), new(220, 90, 50), 2), (UiPalette.Ivory, UiPalette.Gold, 3),
        (new(255, 170, 220), UiPalette.Plum, 4), (new(170, 230, 255), UiPalette.Navy, 0), (new(255, 230, 120), UiPalette.Emerald, 1),
        (new(255, 190, 200), UiPalette.RubyDark, 2), (new(200, 255, 220), new(0, 100, 110), 3),
    };

    /// <summary>The opponent's card: a gold-framed jewel panel with one of five patterns.</summary>
    public static void Card(SKCanvas c, int i)
    {
        var (light, dark, pattern) = s_cards[i];
        // Derived from the card constants, unlike the fixed rectangle in Flag: 500 by 700 gives a
        // panel from (10, 10) to (484, 682).
        var r = new SKRect(10, 10, CardWidth - 16, CardHeight - 18);
        using var path = UiDraw.RoundRect(r, 40);
        UiDraw.Shadow(c, path, 8, 10, 100);
        c.Save();
        c.ClipPath(path, antialias: true);
        // The light centre sits left of the middle and high on the panel, so the colour deepens
        // towards the bottom.
        using var bg = UiDraw.Radial(new SKPoint(r.MidX - 60, r.Top + 200), 650, light, UiPalette.Mix(light, dark, 0.6f), dark);
        c.DrawRect(r, bg);
        // Translucent white lets each pattern tint whatever gradient lies under it, so the
        // patterns need no colours of their own.
        var motif = UiPalette.WithAlpha(SKColors.White, 55);
        switch (pattern)
        {
            case 0: UiDraw.Mandala(c, r.MidX, r.Top + 250, 260, motif, 4); break;
            case 1: UiDraw.PaisleyPattern(c, r, motif, 110); break;
            case 2:
            {
                using var ray = UiDraw.Solid(motif);
                // Stepping by 2 over 24 slices of 15 degrees draws 12 rays with equal gaps: 0 to
                // 15 degrees is filled, 15 to 30 is left open, and so on.
                for (int k = 0; k < 24; k += 2)
                {
                    var p = new SKPath();
                    p.MoveTo(r.MidX, r.Top + 250);
                    float a0 = k * MathF.PI / 12, a1 = (k + 1) * MathF.PI / 12;
                    // A length of 900 is well beyond the farthest corner, about 484 away, so the
                    // rays always reach the edge and the clip trims them.
                    p.LineTo(r.MidX + MathF.Cos(a0) * 900, r.Top + 250 + MathF.Sin(a0) * 900);
                    p.LineTo(r.MidX + MathF.Cos(a1) * 900, r.Top + 250 + MathF.Sin(a1) * 900);
                    p.Close();
                    c.DrawPath(p, ray);
                }
                break;
            }
            case 3:
            {
                using var line = UiDraw.Stroke(motif, 4);
                // The step of 60 is twice the half-diagonal of 30, so neighbouring diamonds meet
                // at their tips. Running 60 past the right and bottom edges keeps the lattice from
                // stopping short there.
                for (float y = r.Top; y < r.Bottom + 60; y += 60)
                    for (float x = r.Left; x < r.Right + 60; x += 60)
                    {
                        var d = new SKPath();
                        d.MoveTo(x, y - 30); d.LineTo(x + 30, y); d.LineTo(x, y + 30); d.LineTo(x - 30, y); d.Close();
                        c.DrawPath(d, line);
                    }
                break;
            }
            // Handles pattern 4 and would also catch any number without a case of its own.
            default:
            {
                for (int k = 0; k < 18; k++)
                {
                    // Multiplying and wrapping scatters the stars without a random source, so a
                    // card looks the same each time. For k = 5, 485 % 474 = 11 and 865 % 672 = 193
                    // give the point (21, 203), with size 10 + 1 * 6 = 16.
                    float x = r.Left + (k * 97) % (int)r.Width, y = r.Top + (k * 173) % (int)r.Height;
                    using var tw = UiDraw.Twinkle(x, y, 10 + k % 4 * 6);
                    UiDraw.Fill(c, tw, motif);
                }
                break;
            }
        }
        // Painted over the pattern while the clip still holds, so its lower corners follow the
        // rounded panel.
        UiDraw.TempleBorder(c, new SKRect(r.Left, r.Bottom - 60, r.Right, r.Bottom), UiPalette.WithAlpha(dark, 255), UiPalette.GoldLight);
        c.Restore();
        // The rim follows the panel's edge, so it waits until the clip is gone and can extend
        // outside the path.
        UiDraw.GoldRim(c, path, 12);
        using var inner = UiDraw.RoundRect(new SKRect(r.Left + 22, r.Top + 22, r.Right - 22, r.Bottom - 22), 26);
        using var inlay = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.GoldLight, 170), 3);
        c.DrawPath(inner, inlay);
    }
}
