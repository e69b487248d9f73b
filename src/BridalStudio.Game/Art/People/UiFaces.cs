/*
 * Paints layered vector busts onto a caller's SKCanvas, plain or framed for avatars. Bust turns a
 * Look into colours and runs the private painters from back to front: rear hair, shoulders, head,
 * features, front hair, jewellery. SquarePortrait and RoundPortrait clip to a tile or a circle,
 * paint Backdrop and then Bust inside it, and add the gold rim once the clip is gone. The painters
 * keep no state and meet only through fixed coordinates in the 256-unit box, so moving an ear, the
 * bun or the face also means moving the parts that line up with it in other methods.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Friendly stylised head-and-shoulders portraits for avatars and profile pictures, drawn in a
/// 256 x 256 box from a small description (skin, hair, outfit, jewellery).
/// </summary>
internal static class UiFaces
{
    /// <summary>
    /// Each style has a case in HairBack, which has no default: a new style without a case there
    /// would get only the front hair that HairFront draws for all styles.
    /// </summary>
    public enum HairStyle { Bun, Long, Braid, Bob, Curly, Ponytail, Waves, Veil }

    /// <summary>
    /// The values are powers of two so that pieces can be combined, for example Tikka | Jhumka = 6;
    /// Jewellery tests each bit on its own.
    /// </summary>
    [Flags]
    public enum Jewels { None = 0, Bindi = 1, Tikka = 2, Jhumka = 4, NoseRing = 8, Studs = 16 }

    /// <summary>
    /// Skin and Hair are indices into Palette.FaceSkins and Palette.FaceHair, not colours. Outfit
    /// colours the bodice and, for the Veil style, the cloth as well.
    /// </summary>
    public sealed record Look(int Skin, int Hair, HairStyle Style, SKColor Outfit, SKColor Trim, Jewels Jewels, bool Wink = false);

    /// <summary>
    /// Side of the drawing box. The painters use literal coordinates, so changing this value alone
    /// does not rescale the portrait.
    /// </summary>
    public const float Size = 256;

    public static void Bust(SKCanvas c, Look look)
    {
        // The remainder wraps large indices round the palette: with 5 entries, 7 would pick entry
        // 2. C# keeps the sign of the left operand, so Skin and Hair must be zero or more.
        var skin = Palette.FaceSkins[look.Skin % Palette.FaceSkins.Length];
        var hair = Palette.FaceHair[look.Hair % Palette.FaceHair.Length];
        // The order of these calls is the depth order. Shoulders covers the lower part of long
        // hair or a veil, Head covers the top of the neck, and HairFront comes after the face so
        // the hairline lies on the forehead.
        HairBack(c, look.Style, hair, look.Outfit, look.Trim);
        Shoulders(c, look.Outfit, look.Trim, skin);
        Head(c, skin);
        Features(c, skin, look.Wink);
        HairFront(c, look.Style, hair, look.Outfit, look.Trim);
        Jewellery(c, look.Jewels);
    }

    private static void Shoulders(SKCanvas c, SKColor outfit, SKColor trim, SKColor skin)
    {
        // The neck runs from y 160 to 210. The chin, drawn later, reaches y 180 and hides its top;
        // the neckline dips to y 208 at the centre, so the neck still reaches the cloth there.
        using var neck = UiDraw.Vertical(160, 210, UiPalette.Darker(skin, 0.18f), skin);
        c.DrawRect(110, 160, 36, 50, neck);
        var body = new SKPath();
        // The bodice ends at y 262, just past the 256 box, which keeps its bottom edge out of the
        // picture.
        body.MoveTo(24, 262);
        body.CubicTo(30, 214, 60, 200, 104, 194);
        body.QuadTo(128, 222, 152, 194);
        body.CubicTo(196, 200, 226, 214, 232, 262);
        body.Close();
        using var fill = UiDraw.Lit(body.Bounds, UiPalette.Lighter(outfit, 0.25f), UiPalette.Darker(outfit, 0.3f));
        c.DrawPath(body, fill);
        // Repeats the neckline curve of the body as an open path, so the trim follows the collar
        // and not the whole outline. Both curves must change together.
        var neckline = new SKPath();
        neckline.MoveTo(104, 194);
        neckline.QuadTo(128, 222, 152, 194);
        using var trimP = UiDraw.Stroke(trim, 6);
        c.DrawPath(neckline, trimP);
        using var dots = UiDraw.Solid(UiPalette.WithAlpha(trim, 200));
        foreach (var (x, y) in new[] { (60f, 228f), (84f, 242f), (176f, 242f), (198f, 228f), (128f, 248f) })
            c.DrawCircle(x, y, 4, dots);
    }

    private static void Head(SKCanvas c, SKColor skin)
    {
        // The ears go first so that the face covers their inner edges. Their centres, x 79 and
        // 177, are where Jewellery hangs earrings.
        using var ear = UiDraw.Solid(UiPalette.Darker(skin, 0.06f));
        c.DrawOval(new SKRect(70, 108, 88, 140), ear);
        c.DrawOval(new SKRect(168, 108, 186, 140), ear);
        var face = new SKPath();
        face.MoveTo(128, 54);
        face.CubicTo(168, 54, 182, 84, 180, 120);
        face.CubicTo(178, 156, 152, 180, 128, 180);
        face.CubicTo(104, 180, 78, 156, 76, 120);
        face.CubicTo(74, 84, 88, 54, 128, 54);
        face.Close();
        using var fill = UiDraw.Radial(new SKPoint(112, 100), 100, UiPalette.Lighter(skin, 0.15f), skin, UiPalette.Darker(skin, 0.12f));
        c.DrawPath(face, fill);
    }

    private static void Features(SKCanvas c, SKColor skin, bool wink)
    {
        // Brows and lashes use the first palette hair colour whatever the look's own hair, so they
        // stay the same on every face.
        var ink = UiPalette.Darker(Palette.FaceHair[0], 0.1f);
        using var brow = UiDraw.Stroke(ink, 4);
        // Skia measures arc angles clockwise from three o'clock, so 270 is the top. The spans 200
        // to 330 and 210 to 340 mirror each other about it, which makes the brows a matching pair.
        c.DrawArc(new SKRect(96, 96, 120, 108), 200, 130, false, brow);
        c.DrawArc(new SKRect(136, 96, 160, 108), 210, 130, false, brow);
        foreach (float x in new[] { 108f, 148f })
        {
            // Only the eye at x 148, on the viewer's right, can wink. It gets a single upper arc,
            // and the continue skips the white, iris, shine and lash of an open eye.
            if (wink && x > 128)
            {
                using var shut = UiDraw.Stroke(ink, 4);
                c.DrawArc(new SKRect(x - 11, 116, x + 11, 130), 200, 140, false, shut);
                continue;
            }
            using var white = UiDraw.Solid(SKColors.White);
            c.DrawOval(new SKRect(x - 12, 113, x + 12, 133), white);
            using var iris = UiDraw.Radial(new SKPoint(x - 2, 121), 10, new SKColor(110, 66, 40), new SKColor(40, 20, 14));
            c.DrawCircle(x, 124, 8.5f, iris);
            using var shine = UiDraw.Solid(SKColors.White);
            c.DrawCircle(x - 3, 120, 3, shine);
            using var lash = UiDraw.Stroke(ink, 3.5f);
            c.DrawArc(new SKRect(x - 13, 112, x + 13, 134), 195, 150, false, lash);
        }
        using var nose = UiDraw.Stroke(UiPalette.Darker(skin, 0.25f), 3);
        c.DrawArc(new SKRect(122, 136, 134, 148), 20, 120, false, nose);
        using var blush = UiDraw.Solid(new SKColor(255, 110, 140, 60));
        c.DrawOval(new SKRect(88, 138, 108, 150), blush);
        c.DrawOval(new SKRect(148, 138, 168, 150), blush);
        // Two curves share the corners at y 156. The lower one dips to y 163 at the middle and the
        // upper one to y 159, leaving lips 4 units thick there that taper to points.
        var smile = new SKPath();
        smile.MoveTo(114, 156);
        smile.QuadTo(128, 170, 142, 156);
        smile.QuadTo(128, 162, 114, 156);
        smile.Close();
        using var lips = UiDraw.Solid(new SKColor(210, 50, 90));
        c.DrawPath(smile, lips);
    }

    /// <summary>
    /// Draws whatever hair lies behind the neck and face. Only Veil uses outfit and trim; the other
    /// styles need just the hair gradient, which is laid over one fixed area so that all styles are
    /// lit alike.
    /// </summary>
    private static void HairBack(SKCanvas c, HairStyle style, SKColor hair, SKColor outfit, SKColor trim)
    {
        using var fill = UiDraw.Lit(new SKRect(60, 40, 200, 240), UiPalette.Lighter(hair, 0.25f), UiPalette.Darker(hair, 0.2f));
        switch (style)
        {
            case HairStyle.Bun:
                // HairFront sets the flower string around this same centre (128, 48) and radius
                // 30, so the bun cannot move alone.
                c.DrawCircle(128, 48, 30, fill);
                c.DrawOval(new SKRect(70, 50, 186, 150), fill);
                break;
            case HairStyle.Long:
            case HairStyle.Waves:
            {
                var p = new SKPath();
                p.MoveTo(128, 44);
                p.CubicTo(70, 44, 62, 100, 64, 150);
                // Both branches start at (64, 150) and must finish at (192, 150), because the
                // shared curve after them climbs from there back to the crown.
                if (style == HairStyle.Waves)
                {
                    p.CubicTo(56, 180, 76, 200, 60, 228);
                    p.LineTo(100, 232);
                    p.LineTo(156, 232);
                    p.LineTo(196, 228);
                    p.CubicTo(180, 200, 200, 180, 192, 150);
                }
                else
                {
                    p.LineTo(62, 230);
                    p.LineTo(194, 230);
                    p.LineTo(192, 150);
                }
                p.CubicTo(194, 100, 186, 44, 128, 44);
                p.Close();
                c.DrawPath(p, fill);
                break;
            }
            case HairStyle.Braid:
            {
                c.DrawOval(new SKRect(70, 46, 186, 150), fill);
                // Each oval is 28 high but only 22 lower than the last, so neighbours overlap by 6
                // and read as one plait. The fifth spans y 218 to 246.
                for (int i = 0; i < 5; i++)
                    c.DrawOval(new SKRect(166 + i * 3, 130 + i * 22, 196 + i * 3, 158 + i * 22), fill);
                break;
            }
            case HairStyle.Bob:
            {
                var p = new SKPath();
                p.MoveTo(128, 46);
                p.CubicTo(66, 46, 64, 110, 70, 172);
                p.QuadTo(100, 180, 110, 168);
                p.LineTo(146, 168);
                p.QuadTo(156, 180, 186, 172);
                p.CubicTo(192, 110, 190, 46, 128, 46);
                p.Close();
                c.DrawPath(p, fill);
                break;
            }
            case HairStyle.Curly:
            {
                foreach (var (x, y, r) in new[] { (80f, 80f, 30f), (128f, 56f, 36f), (176f, 80f, 30f), (70f, 130f, 28f), (186f, 130f, 28f), (74f, 176f, 26f), (182f, 176f, 26f), (100f, 60f, 26f), (156f, 60f, 26f) })
                    c.DrawCircle(x, y, r, fill);
                break;
            }
            case HairStyle.Ponytail:
            {
                c.DrawOval(new SKRect(70, 46, 186, 150), fill);
                var tail = new SKPath();
                // The tail's root lies under the right side of the hair oval and is filled with
                // the same paint, so the two join into one mass.
                tail.MoveTo(170, 70);
                tail.CubicTo(230, 80, 220, 160, 200, 200);
                tail.CubicTo(210, 150, 196, 110, 168, 96);
                tail.Close();
                c.DrawPath(tail, fill);
                break;
            }
            case HairStyle.Veil:
            {
                var veil = new SKPath();
                veil.MoveTo(128, 30);
                veil.CubicTo(54, 30, 44, 120, 40, 256);
                veil.LineTo(216, 256);
                veil.CubicTo(212, 120, 202, 30, 128, 30);
                veil.Close();
                // The cloth is painted before the hair oval so that the hair shows inside the
                // veil; HairFront later adds the border that passes over the crown.
                using var cloth = UiDraw.Lit(veil.Bounds, UiPalette.Lighter(outfit, 0.35f), UiPalette.Darker(outfit, 0.25f));
                c.DrawPath(veil, cloth);
                using var edge = UiDraw.Stroke(trim, 6);
                c.DrawPath(veil, edge);
                c.DrawOval(new SKRect(72, 48, 184, 150), fill);
                break;
            }
        }
    }

    /// <summary>
    /// Draws the hairline over the forehead for every style, then the extras that must sit in front
    /// of the hair: the veil's border or the bun's flowers.
    /// </summary>
    private static void HairFront(SKCanvas c, HairStyle style, SKColor hair, SKColor outfit, SKColor trim)
    {
        using var fill = UiDraw.Lit(new SKRect(70, 40, 190, 120), UiPalette.Lighter(hair, 0.3f), UiPalette.Darker(hair, 0.15f));
        var p = new SKPath();
        p.MoveTo(74, 118);
        p.CubicTo(70, 62, 100, 46, 128, 46);
        p.CubicTo(156, 46, 186, 62, 182, 118);
        // Either branch runs from the right temple (182, 118) back to the left one (74, 118). Bob
        // and Curly come down to y 72 at the centre for a lower fringe; the rest part at y 66, a
        // little right of centre.
        if (style is HairStyle.Bob or HairStyle.Curly)
        {
            p.CubicTo(170, 84, 150, 80, 128, 72);
            p.CubicTo(110, 84, 90, 86, 74, 118);
        }
        else
        {
            p.CubicTo(176, 84, 150, 70, 130, 66);
            p.CubicTo(106, 70, 82, 84, 74, 118);
        }
        p.Close();
        c.DrawPath(p, fill);
        using var shine = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 60), 5);
        c.DrawArc(new SKRect(86, 52, 150, 110), 200, 50, false, shine);
        if (style == HairStyle.Veil)
        {
            // Left open, so the stroke arches over the head without a line across the face. The
            // trim is 4 wide on a 12 wide band, which leaves 4 units of cloth colour on each side.
            var edge = new SKPath();
            edge.MoveTo(66, 130);
            edge.CubicTo(64, 60, 96, 36, 128, 36);
            edge.CubicTo(160, 36, 192, 60, 190, 130);
            using var band = UiDraw.Stroke(UiPalette.Lighter(outfit, 0.1f), 12);
            c.DrawPath(edge, band);
            using var t = UiDraw.Stroke(trim, 4);
            c.DrawPath(edge, t);
        }
        if (style == HairStyle.Bun)
        {
            using var gajra = UiDraw.Solid(SKColors.White);
            for (int i = 0; i < 7; i++)
            {
                // Seven flowers sit at 200, 220 and so on to 320 degrees. Since y grows downwards,
                // these angles fall on the upper part of the bun.
                float a = (200 + i * 20) * MathF.PI / 180;
                c.DrawCircle(128 + MathF.Cos(a) * 30, 48 + MathF.Sin(a) * 30 + 2, 5, gajra);
            }
        }
    }

    /// <summary>
    /// Pieces are independent and may be combined; with None nothing is drawn. Where two share a
    /// spot, the later block wins.
    /// </summary>
    private static void Jewellery(SKCanvas c, Jewels j)
    {
        using var gold = UiDraw.Lit(new SKRect(60, 60, 200, 200), UiPalette.GoldLight, UiPalette.GoldDark);
        if (j.HasFlag(Jewels.Bindi))
        {
            using var red = UiDraw.Solid(UiPalette.Ruby);
            c.DrawCircle(128, 99, 4, red);
        }
        // Comes after the bindi because the two meet: the pendant covers y 83 to 97 and the bindi
        // y 95 to 103, so with both set the pendant hides the bindi's top.
        if (j.HasFlag(Jewels.Tikka))
        {
            using var chain = UiDraw.Stroke(UiPalette.Gold, 2.5f);
            c.DrawLine(128, 60, 128, 84, chain);
            c.DrawCircle(128, 90, 7, gold);
            using var ruby = UiDraw.Solid(UiPalette.Ruby);
            c.DrawCircle(128, 90, 3, ruby);
        }
        // The x values are the ear centres set in Head.
        if (j.HasFlag(Jewels.Jhumka))
            foreach (float x in new[] { 79f, 177f })
            {
                c.DrawCircle(x, 142, 4, gold);
                var bell = new SKPath();
                bell.MoveTo(x - 9, 164);
                bell.QuadTo(x - 9, 148, x, 148);
                bell.QuadTo(x + 9, 148, x + 9, 164);
                bell.Close();
                c.DrawPath(bell, gold);
                using var bead = UiDraw.Solid(UiPalette.Ruby);
                c.DrawCircle(x, 167, 2.5f, bead);
            }
        // A stud of radius 5 lies exactly over the jhumka's hook of radius 4, so with both flags
        // the pearl hides the hook and the bell hangs below it.
        if (j.HasFlag(Jewels.Studs))
            foreach (float x in new[] { 79f, 177f })
            {
                using var pearl = UiDraw.Radial(new SKPoint(x - 1, 141), 6, SKColors.White, new SKColor(220, 210, 230));
                c.DrawCircle(x, 142, 5, pearl);
            }
        if (j.HasFlag(Jewels.NoseRing))
        {
            using var ring = UiDraw.Stroke(UiPalette.Gold, 2.5f);
            // Sweeps 300 degrees from -60, leaving a 60 degree gap at the top of the ring.
            c.DrawArc(new SKRect(130, 140, 146, 156), -60, 300, false, ring);
        }
    }

    /// <summary>A portrait on a jewel-tone square tile with a soft pattern behind the head.</summary>
    public static void SquarePortrait(SKCanvas c, Look look, SKColor backdrop, int pattern)
    {
        var tile = new SKRect(4, 4, 252, 252);
        using var path = UiDraw.RoundRect(tile, 36);
        // Save and Restore limit the clip to the backdrop and bust. The rim follows the clip's own
        // edge, so drawing it before Restore would cut off its outer part.
        c.Save();
        c.ClipPath(path, antialias: true);
        Backdrop(c, backdrop, pattern);
        Bust(c, look);
        c.Restore();
        UiDraw.GoldRim(c, path, 7);
    }

    /// <summary>The same portrait in a circle with a gold ring, for round icons.</summary>
    public static void RoundPortrait(SKCanvas c, Look look, SKColor backdrop, int pattern)
    {
        using var circle = UiDraw.Circle(128, 128, 122);
        // Drawn before the clip is set, since a shadow falls outside the circle and would be
        // clipped away.
        UiDraw.Shadow(c, circle, 4, 4, 70);
        c.Save();
        c.ClipPath(circle, antialias: true);
        Backdrop(c, backdrop, pattern);
        Bust(c, look);
        c.Restore();
        UiDraw.GoldRim(c, circle, 8);
    }

    private static void Backdrop(SKCanvas c, SKColor colour, int pattern)
    {
        using var bg = UiDraw.Radial(new SKPoint(100, 90), 240, UiPalette.Lighter(colour, 0.45f), colour, UiPalette.Darker(colour, 0.3f));
        c.DrawRect(0, 0, 256, 256, bg);
        var motif = UiPalette.WithAlpha(SKColors.White, 50);
        // Patterns repeat every four, so 5 gives paisleys. A negative value that leaves a
        // remainder, such as -1, falls to the dots.
        switch (pattern % 4)
        {
            case 0: UiDraw.Mandala(c, 128, 118, 130, motif, 3); break;
            case 1: UiDraw.PaisleyPattern(c, new SKRect(0, 0, 256, 256), motif, 70); break;
            case 2:
            {
                using var ray = UiDraw.Solid(motif);
                // Stepping by two fills six wedges of 30 degrees with equal gaps between them.
                // Their length of 300 exceeds the distance to the farthest corner (about 188), so
                // no outer edge shows.
                for (int i = 0; i < 12; i += 2)
                {
                    var p = new SKPath();
                    p.MoveTo(128, 118);
                    float a0 = i * MathF.PI / 6, a1 = (i + 1) * MathF.PI / 6;
                    p.LineTo(128 + MathF.Cos(a0) * 300, 118 + MathF.Sin(a0) * 300);
                    p.LineTo(128 + MathF.Cos(a1) * 300, 118 + MathF.Sin(a1) * 300);
                    p.Close();
                    c.DrawPath(p, ray);
                }
                break;
            }
            default:
            {
                using var dot = UiDraw.Solid(motif);
                for (int y = 10; y < 256; y += 32)
                    for (int x = (y / 32) % 2 * 16 + 8; x < 256; x += 32)
                        c.DrawCircle(x, y, 5, dot);
                break;
            }
        }
    }
}
