/*
 * Draws the pictures shown at start-up and while loading, each by its own public method on a
 * caller's SKCanvas. The two backgrounds fill a 1080 x 1920 screen, while Logo, Girl, Twirl and
 * Bloom each draw in a smaller box whose size is a constant beside them. Logo builds on Profile
 * and Lotus, and Sparkles serves both backgrounds and Girl. Nothing is kept between calls and the
 * random scatters use fixed seeds, so a picture comes out the same each time.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The start-up and loading pictures: the blue splash ground, the logo mark (no lettering; the
/// name is a label), the loading girl, and the twirl and bloom ornaments that spin while loading.
/// </summary>
internal static class SplashArt
{
    public const float ScreenW = 1080, ScreenH = 1920;

    public static void SplashBackground(SKCanvas c)
    {
        using var bg = UiDraw.Radial(new SKPoint(ScreenW * 0.4f, ScreenH * 0.38f), ScreenH * 0.8f, new SKColor(70, 110, 230), UiPalette.RoyalBlue, UiPalette.Navy);
        c.DrawRect(0, 0, ScreenW, ScreenH, bg);
        // Both mandalas share one centre, so the smaller one thickens the pattern in the middle of
        // the larger.
        UiDraw.Mandala(c, ScreenW / 2, ScreenH * 0.42f, 620, UiPalette.WithAlpha(UiPalette.GoldLight, 40), 5);
        UiDraw.Mandala(c, ScreenW / 2, ScreenH * 0.42f, 330, UiPalette.WithAlpha(UiPalette.GoldLight, 50), 4);
        // Sparkles go down before the borders, which then cover any that land in the edge strips.
        Sparkles(c, new Random(3), 40, new SKRect(0, 0, ScreenW, ScreenH), UiPalette.GoldLight);
        UiDraw.TempleBorder(c, new SKRect(0, 0, ScreenW, 70), UiPalette.Navy, UiPalette.Gold, false);
        UiDraw.TempleBorder(c, new SKRect(0, ScreenH - 70, ScreenW, ScreenH), UiPalette.Navy, UiPalette.Gold);
    }

    public static void LoadingBackground(SKCanvas c)
    {
        using var bg = UiDraw.Radial(new SKPoint(ScreenW * 0.4f, ScreenH * 0.4f), ScreenH * 0.8f, new SKColor(255, 190, 226), UiPalette.Pink, UiPalette.Plum);
        c.DrawRect(0, 0, ScreenW, ScreenH, bg);
        UiDraw.PaisleyPattern(c, new SKRect(0, 0, ScreenW, ScreenH), UiPalette.WithAlpha(SKColors.White, 30), 180);
        Sparkles(c, new Random(9), 34, new SKRect(0, 0, ScreenW, ScreenH), SKColors.White);
        // Only the bottom edge has a border here, unlike the splash ground.
        UiDraw.TempleBorder(c, new SKRect(0, ScreenH - 70, ScreenW, ScreenH), UiPalette.Plum, UiPalette.GoldLight);
    }

    /// <summary>
    /// Takes four numbers from rng for each sparkle, in the order x, y, size, opacity, so changing
    /// that order changes the scatter even with the same seed. Sizes run from 6 to 21 and alpha
    /// from 90 to 229, which fits a byte. A count of zero draws nothing.
    /// </summary>
    private static void Sparkles(SKCanvas c, Random rng, int n, SKRect area, SKColor colour)
    {
        for (int i = 0; i < n; i++)
        {
            float x = area.Left + (float)rng.NextDouble() * area.Width, y = area.Top + (float)rng.NextDouble() * area.Height;
            using var tw = UiDraw.Twinkle(x, y, 6 + rng.Next(16));
            UiDraw.Fill(c, tw, UiPalette.WithAlpha(colour, (byte)(90 + rng.Next(140))));
        }
    }

    /// <summary>
    /// Logo draws around a literal centre of 300, half this side, so the two must change together.
    /// </summary>
    public const float LogoSize = 600;

    /// <summary>The logo mark: a bride's profile under a gold Mughal arch, on a lotus.</summary>
    public static void Logo(SKCanvas c)
    {
        float cx = 300, cy = 300;
        using var halo = UiDraw.Radial(new SKPoint(cx, cy), 300, UiPalette.WithAlpha(UiPalette.GoldLight, 160), UiPalette.WithAlpha(UiPalette.GoldLight, 0));
        c.DrawCircle(cx, cy, 300, halo);
        // Sixteen steps of 22.5 degrees make a full circle. Each petal is drawn at the top of a
        // turned canvas, and Restore undoes the turn so that the angles do not add up.
        for (int i = 0; i < 16; i++)
        {
            c.Save();
            c.RotateDegrees(i * 22.5f, cx, cy);
            using var petal = UiDraw.Paisley(cx, cy - 220, 36, 0);
            using var gold = UiDraw.Lit(petal.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawPath(petal, gold);
            c.Restore();
        }
        using var disc = UiDraw.Circle(cx, cy, 200);
        UiDraw.Shadow(c, disc, 10, 12, 110);
        using var ground = UiDraw.Radial(new SKPoint(cx - 60, cy - 80), 300, UiPalette.PinkLight, UiPalette.Pink, UiPalette.Ruby);
        // The disc follows the petals and covers any part of them that reaches within its radius
        // of 200, so they seem to grow from behind it.
        c.DrawPath(disc, ground);
        var arch = UiDraw.Arch(new SKRect(cx - 120, cy - 170, cx + 120, cy + 150));
        using var archFill = UiDraw.Vertical(cy - 170, cy + 150, new SKColor(255, 240, 250), new SKColor(255, 200, 230));
        c.DrawPath(arch, archFill);
        UiDraw.GoldRim(c, arch, 10);
        Profile(c, cx, cy + 10, 1f, UiPalette.Ruby);
        // The lotus comes after the profile because it overlaps the hem of the veil and the foot
        // of the arch, which both end at y 450.
        Lotus(c, cx, cy + 170, 110);
        UiDraw.GoldRim(c, disc, 14);
        foreach (var (x, y, r) in new[] { (cx + 150, cy - 150, 26f), (cx - 170, cy - 90, 16f), (cx + 190, cy + 40, 14f) })
        {
            using var tw = UiDraw.Twinkle(x, y, r);
            UiDraw.Fill(c, tw, SKColors.White);
        }
    }

    /// <summary>A bride's head in profile (facing left) with a veil, nose ring and tikka.</summary>
    private static void Profile(SKCanvas c, float x, float y, float k, SKColor veilColour)
    {
        // The face outline runs from the crown down the forehead to the nose tip at (x - 76, y -
        // 10), then lips, chin and neck. Every offset and stroke width is multiplied by k, so the
        // head scales evenly about (x, y); an offset added without k would drift at other sizes.
        var head = new SKPath();
        head.MoveTo(x + 10 * k, y - 110 * k);
        head.CubicTo(x - 40 * k, y - 112 * k, x - 64 * k, y - 80 * k, x - 62 * k, y - 40 * k);
        head.LineTo(x - 76 * k, y - 10 * k);
        head.LineTo(x - 62 * k, y - 4 * k);
        head.QuadTo(x - 66 * k, y + 10 * k, x - 56 * k, y + 14 * k);
        head.QuadTo(x - 62 * k, y + 28 * k, x - 46 * k, y + 36 * k);
        head.QuadTo(x - 40 * k, y + 52 * k, x - 10 * k, y + 50 * k);
        head.LineTo(x - 6 * k, y + 90 * k);
        head.LineTo(x + 60 * k, y + 90 * k);
        head.CubicTo(x + 60 * k, y + 10 * k, x + 70 * k, y - 110 * k, x + 10 * k, y - 110 * k);
        head.Close();
        using var skin = UiDraw.Lit(head.Bounds, Palette.FaceSkins[1], Palette.FaceSkins[3]);
        c.DrawPath(head, skin);
        // The veil is painted over the head to hide its plain back, and its inner edge frames the
        // face.
        var veil = new SKPath();
        veil.MoveTo(x - 40 * k, y - 96 * k);
        veil.CubicTo(x - 10 * k, y - 150 * k, x + 90 * k, y - 140 * k, x + 100 * k, y - 40 * k);
        veil.CubicTo(x + 110 * k, y + 40 * k, x + 100 * k, y + 100 * k, x + 110 * k, y + 140 * k);
        veil.LineTo(x + 20 * k, y + 140 * k);
        veil.CubicTo(x + 40 * k, y + 60 * k, x + 30 * k, y - 20 * k, x + 10 * k, y - 60 * k);
        veil.CubicTo(x - 10 * k, y - 90 * k, x - 30 * k, y - 90 * k, x - 40 * k, y - 96 * k);
        veil.Close();
        using var cloth = UiDraw.Lit(veil.Bounds, UiPalette.Lighter(veilColour, 0.3f), UiPalette.Darker(veilColour, 0.3f));
        c.DrawPath(veil, cloth);
        UiDraw.GoldRim(c, veil, 5 * k);
        using var gold = UiDraw.Stroke(UiPalette.Gold, 4 * k);
        c.DrawCircle(x - 62 * k, y + 4 * k, 12 * k, gold);
        c.DrawLine(x - 28 * k, y - 104 * k, x - 46 * k, y - 76 * k, gold);
        // The pendant's centre is 6 units below the end of the chain and its radius is 8, so it
        // covers the joint.
        using var tikka = UiDraw.Lit(new SKRect(x - 56 * k, y - 80 * k, x - 36 * k, y - 60 * k), UiPalette.GoldLight, UiPalette.GoldDark);
        c.DrawCircle(x - 46 * k, y - 70 * k, 8 * k, tikka);
        using var lash = UiDraw.Stroke(UiPalette.TextInk, 4 * k);
        c.DrawArc(new SKRect(x - 50 * k, y - 48 * k, x - 24 * k, y - 30 * k), 10, 150, false, lash);
        using var lip = UiDraw.Solid(UiPalette.Ruby);
        c.DrawOval(new SKRect(x - 64 * k, y + 12 * k, x - 52 * k, y + 22 * k), lip);
    }

    /// <summary>
    /// Fans seven petals from one base point just below (x, y), with s as the overall scale. They
    /// are drawn left to right, each overlapping the one before.
    /// </summary>
    private static void Lotus(SKCanvas c, float x, float y, float s)
    {
        for (int i = -3; i <= 3; i++)
        {
            var petal = new SKPath();
            // Tips step sideways by 0.32 s and get lower away from the middle. With s = 110 the
            // central tip rises 82.5 above y and the outermost ones 36.3.
            float tipX = x + i * s * 0.32f, tipY = y - s * (0.75f - MathF.Abs(i) * 0.14f);
            petal.MoveTo(x, y + s * 0.1f);
            petal.QuadTo(tipX - s * 0.3f, y - s * 0.15f, tipX, tipY);
            petal.QuadTo(tipX + s * 0.3f, y - s * 0.15f, x, y + s * 0.1f);
            using var fill = UiDraw.Vertical(tipY, y, UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawPath(petal, fill);
            using var edge = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.GoldDark, 200), 2);
            c.DrawPath(petal, edge);
        }
    }

    /// <summary>
    /// The box Girl draws in; her coordinates are literals, so these values do not scale her.
    /// </summary>
    public const float GirlW = 600, GirlH = 1200;

    /// <summary>The loading girl: a twirling bride in silhouette, her lehenga flaring.</summary>
    public static void Girl(SKCanvas c)
    {
        // An oval for the head and a circle for the hair knot behind it.
        var p = new SKPath();
        p.AddOval(new SKRect(252, 110, 348, 226));
        p.AddCircle(330, 108, 28);
        var body = new SKPath();
        body.MoveTo(288, 222);
        body.LineTo(312, 222);
        body.LineTo(314, 250);
        body.CubicTo(340, 252, 352, 262, 352, 282);
        body.CubicTo(350, 330, 334, 380, 326, 440);
        body.CubicTo(430, 620, 560, 860, 580, 1040);
        body.QuadTo(480, 1090, 300, 1100);
        body.QuadTo(120, 1090, 20, 1040);
        body.CubicTo(40, 860, 170, 620, 274, 440);
        body.CubicTo(266, 380, 250, 330, 248, 282);
        body.CubicTo(248, 262, 260, 252, 286, 250);
        body.Close();
        var armUp = new SKPath();
        armUp.MoveTo(336, 262);
        armUp.CubicTo(390, 230, 424, 150, 436, 62);
        armUp.QuadTo(450, 52, 462, 66);
        armUp.CubicTo(452, 170, 410, 262, 350, 304);
        armUp.Close();
        var armOut = new SKPath();
        armOut.MoveTo(262, 266);
        armOut.CubicTo(214, 318, 168, 350, 108, 364);
        armOut.QuadTo(98, 378, 112, 388);
        armOut.CubicTo(176, 376, 230, 344, 258, 306);
        armOut.Close();
        // Two separate pieces of scarf in one path, one streaming from the raised hand and one
        // from the outstretched hand. Their starting points follow the ends of armUp and armOut,
        // so moving an arm means moving its scarf.
        var dupatta = new SKPath();
        dupatta.MoveTo(440, 70);
        dupatta.CubicTo(520, 180, 560, 320, 600, 420);
        dupatta.CubicTo(540, 360, 470, 300, 330, 300);
        dupatta.Close();
        dupatta.MoveTo(110, 370);
        dupatta.CubicTo(60, 460, 30, 560, 0, 640);
        dupatta.CubicTo(60, 560, 140, 470, 230, 330);
        dupatta.Close();
        // Gathers head, body and arms so that a single glow and a single gradient serve the whole
        // figure. The scarf stays out, as it has its own translucent paint.
        using var all = new SKPath();
        all.AddPath(p);
        all.AddPath(body);
        all.AddPath(armUp);
        all.AddPath(armOut);
        UiDraw.Glow(c, all, UiPalette.WithAlpha(UiPalette.GoldLight, 150), 18);
        using var scarf = UiDraw.Lit(new SKRect(0, 60, 600, 640), UiPalette.WithAlpha(UiPalette.PinkLight, 210), UiPalette.WithAlpha(UiPalette.Magenta, 210));
        // Between the glow and the figure: the scarf lies over the glow but passes behind the
        // body.
        c.DrawPath(dupatta, scarf);
        using var fill = UiDraw.Lit(new SKRect(0, 100, 600, 1100), new SKColor(200, 40, 140), UiPalette.Plum);
        c.DrawPath(all, fill);
        c.Save();
        // The hem border is a straight strip across the full width and the folds are loose lines;
        // clipping to the body trims both to the skirt.
        c.ClipPath(body, antialias: true);
        UiDraw.TempleBorder(c, new SKRect(0, 1010, 600, 1100), UiPalette.Plum, UiPalette.GoldLight);
        using var swirl = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.GoldLight, 110), 5);
        for (int i = 0; i < 6; i++)
        {
            var s = new SKPath();
            s.MoveTo(300, 450);
            // With i - 2.5 the six folds run from -2.5 to 2.5, three on each side of the middle.
            // All start at the waist (300, 450) and fan out to between x 50 and 550 at the hem.
            s.CubicTo(300 + (i - 2.5f) * 40, 650, 300 + (i - 2.5f) * 110, 850, 300 + (i - 2.5f) * 100, 1040);
            c.DrawPath(s, swirl);
        }
        c.Restore();
        // After Restore, so that sparkles can also fall outside the skirt.
        Sparkles(c, new Random(21), 16, new SKRect(0, 500, 600, 1150), UiPalette.GoldLight);
    }

    /// <summary>
    /// Shared by Twirl and Bloom, which both centre on a literal 200. Keeping the centre at half
    /// the box lets the picture spin in place without wobbling.
    /// </summary>
    public const float OrnamentSize = 400;

    /// <summary>A spiral of paisleys and dots that turns while a scene loads.</summary>
    public static void Twirl(SKCanvas c)
    {
        float cx = 200, cy = 200;
        for (int i = 0; i < 28; i++)
        {
            // t runs from 0 to 27/28 and drives everything: the angle covers nearly two turns, the
            // radius grows from 30 towards 180, and size and colour change with it. At i = 14, t
            // is 0.5, the angle is one full turn and the radius 105, which puts a dot of radius 8
            // at (305, 200).
            float t = i / 28f;
            float a = t * MathF.PI * 4;
            float r = 30 + t * 150;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            var col = UiPalette.Mix(UiPalette.GoldLight, UiPalette.Pink, t);
            if (i % 3 == 0)
            {
                // Paisley takes degrees, hence the conversion from radians; the added 90 keeps
                // each one turned at the same angle to its spoke of the spiral.
                using var m = UiDraw.Paisley(x, y, 8 + t * 16, a * 180 / MathF.PI + 90);
                using var fill = UiDraw.Lit(m.Bounds, UiPalette.Lighter(col, 0.3f), UiPalette.Darker(col, 0.2f));
                c.DrawPath(m, fill);
            }
            else
            {
                using var dot = UiDraw.Radial(new SKPoint(x - 2, y - 2), 6 + t * 10, UiPalette.Lighter(col, 0.5f), col);
                c.DrawCircle(x, y, 4 + t * 8, dot);
            }
        }
        using var core = UiDraw.Twinkle(cx, cy, 34);
        using var gold = UiDraw.Lit(core.Bounds, UiPalette.GoldLight, UiPalette.Gold);
        c.DrawPath(core, gold);
    }

    /// <summary>A blooming lotus mandala, the flower that opens as loading completes.</summary>
    public static void Bloom(SKCanvas c)
    {
        float cx = 200, cy = 200;
        // Rings go from the outside in, with 8, 12 and 16 petals of length 170, 120 and 70. The
        // longest must come first, or it would bury the shorter ones.
        for (int ring = 0; ring < 3; ring++)
        {
            int petals = 8 + ring * 4;
            float len = 170 - ring * 50;
            var col = ring switch { 0 => UiPalette.Magenta, 1 => UiPalette.Pink, _ => UiPalette.PinkLight };
            for (int i = 0; i < petals; i++)
            {
                c.Save();
                // Spaces the petals evenly round the ring, and turns each ring 11 degrees more
                // than the last so that its petals do not simply repeat the directions of the ring
                // below.
                c.RotateDegrees(i * 360f / petals + ring * 11, cx, cy);
                var petal = new SKPath();
                petal.MoveTo(cx, cy);
                petal.CubicTo(cx - len * 0.32f, cy - len * 0.4f, cx - len * 0.16f, cy - len * 0.9f, cx, cy - len);
                petal.CubicTo(cx + len * 0.16f, cy - len * 0.9f, cx + len * 0.32f, cy - len * 0.4f, cx, cy);
                using var fill = UiDraw.Vertical(cy - len, cy, UiPalette.Lighter(col, 0.4f), col);
                c.DrawPath(petal, fill);
                using var edge = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Gold, 200), 2.5f);
                c.DrawPath(petal, edge);
                c.Restore();
            }
        }
        // Covers the point where all petals meet; the eight seeds sit 45 degrees apart at radius
        // 16, well within its radius of 30.
        using var heart = UiDraw.Radial(new SKPoint(cx - 8, cy - 8), 40, UiPalette.GoldLight, UiPalette.Saffron);
        c.DrawCircle(cx, cy, 30, heart);
        using var seeds = UiDraw.Solid(UiPalette.GoldDark);
        for (int i = 0; i < 8; i++)
            c.DrawCircle(cx + MathF.Cos(i * MathF.PI / 4) * 16, cy + MathF.Sin(i * MathF.PI / 4) * 16, 3.5f, seeds);
    }
}
