/*
 * Paints the optional decorations of a studio background, one block for each flag in the setting's
 * Decor, and supplies the petal shape that other scenes use too. PaintDecor runs its blocks in a
 * fixed order, so a later decoration covers an earlier one whatever the combination. Several
 * blocks draw from the random generator passed in, so switching one on, or changing how many
 * numbers it takes, moves the random items of the blocks after it.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The decorations over the rest: lanterns, lights, petals, diyas, fireworks and more.
internal static partial class StudioBackgrounds
{
    private static void PaintDecor(SKCanvas c, Setting s, Random rng)
    {
        if (s.Decor.HasFlag(Decor.Peacock))
        {
            foreach (float x in new[] { 150f, W - 150 })
                for (int i = 0; i < 5; i++)
                {
                    // Five feathers fan out from -60 to 60 degrees about their foot at y = 1200.
                    // The sign is reversed on the right-hand side, so the overlaps mirror those on
                    // the left.
                    float a = -60 + i * 30;
                    c.Save();
                    c.RotateDegrees(a * (x < W / 2 ? 1 : -1), x, 1200);
                    using var feather = UiDraw.Stroke(new SKColor(40, 140, 90), 6);
                    c.DrawLine(x, 1200, x, 760, feather);
                    using var eye = UiDraw.Radial(new SKPoint(x, 760), 56, new SKColor(20, 30, 120), new SKColor(0, 140, 160), new SKColor(60, 170, 80));
                    c.DrawOval(new SKRect(x - 40, 700, x + 40, 820), eye);
                    using var pupil = UiDraw.Solid(new SKColor(240, 190, 60));
                    c.DrawOval(new SKRect(x - 12, 750, x + 12, 785), pupil);
                    // Undoes the rotation before the next feather; without it the angles would add
                    // up.
                    c.Restore();
                }
        }
        if (s.Decor.HasFlag(Decor.Chandelier))
        {
            float cx = W / 2, cy = 300;
            using var chain = UiDraw.Stroke(UiPalette.GoldDark, 6);
            c.DrawLine(cx, 0, cx, cy - 60, chain);
            using var glow = UiDraw.Radial(new SKPoint(cx, cy), 320, UiPalette.WithAlpha(UiPalette.GoldLight, 120), UiPalette.WithAlpha(UiPalette.GoldLight, 0));
            c.DrawCircle(cx, cy, 320, glow);
            using var gold = UiDraw.Stroke(UiPalette.Gold, 8);
            c.DrawArc(new SKRect(cx - 200, cy - 80, cx + 200, cy + 80), 0, 180, false, gold);
            c.DrawArc(new SKRect(cx - 120, cy - 40, cx + 120, cy + 60), 0, 180, false, gold);
            using var crystal = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 220));
            // Nine lamps follow the outer arc, whose radii are 200 and 80. As y grows downwards, 0
            // to 180 degrees is the lower half: i = 0 is the right end, i = 4 the lowest point and
            // i = 8 the left end.
            for (int i = 0; i <= 8; i++)
            {
                float a = MathF.PI * i / 8;
                float x = cx + MathF.Cos(a) * 200, y = cy + MathF.Sin(a) * 80;
                using var drop = UiDraw.Twinkle(x, y + 30, 16);
                c.DrawPath(drop, crystal);
                UiDraw.Diya(c, x, y - 6, 14);
            }
        }
        if (s.Decor.HasFlag(Decor.Swags))
        {
            for (int i = 0; i < 3; i++)
                UiDraw.MarigoldString(c, new SKPoint(i * W / 3, 40), new SKPoint((i + 1) * W / 3, 40), 120, 20, UiPalette.Marigold, s.Accent == UiPalette.Marigold ? UiPalette.Ruby : s.Accent);
        }
        if (s.Decor.HasFlag(Decor.FairyLights))
        {
            for (int i = 0; i < 3; i++)
                UiDraw.FairyLights(c, new SKPoint(-20, 80 + i * 160), new SKPoint(W + 20, 120 + i * 150), 160, 22, 6, i % 2 == 0 ? UiPalette.GoldLight : new SKColor(255, 200, 230));
        }
        if (s.Decor.HasFlag(Decor.Lanterns))
        {
            var colours = new[] { UiPalette.Saffron, UiPalette.Ruby, UiPalette.Magenta, UiPalette.Marigold };
            // The places and sizes are fixed; only the colour is random, taking one number per
            // lantern.
            foreach (var (x, y, k) in new[] { (110f, 380f, 1f), (300f, 230f, 0.7f), (790f, 260f, 0.8f), (970f, 420f, 1.1f), (540f, 140f, 0.55f), (200f, 620f, 0.6f), (900f, 700f, 0.6f) })
                UiDraw.Lantern(c, x, y, 110 * k, colours[rng.Next(colours.Length)], 0);
        }
        if (s.Decor.HasFlag(Decor.Bokeh))
        {
            for (int i = 0; i < 26; i++)
            {
                float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * s.Horizon;
                // Keeps the middle clear below y = 400. The skip comes before the radius is drawn,
                // so a skipped spot takes two random numbers and a painted one three.
                if (x > 330 && x < 750 && y > 400) continue;
                float r = 20 + rng.Next(50);
                var col = i % 2 == 0 ? s.Accent2 : UiPalette.GoldLight;
                using var b = UiDraw.Radial(new SKPoint(x, y), r, UiPalette.WithAlpha(col, 120), UiPalette.WithAlpha(col, 40));
                c.DrawCircle(x, y, r, b);
            }
        }
        if (s.Decor.HasFlag(Decor.Spotlights))
        {
            foreach (var (x, col) in new[] { (60f, new SKColor(255, 240, 200)), (W - 60, new SKColor(255, 190, 240)), (W / 2, new SKColor(200, 220, 255)) })
            {
                var beam = new SKPath();
                beam.MoveTo(x - 30, 0);
                beam.LineTo(x + 30, 0);
                // The beam widens from 60 at the lamp to 520 at the foot. The foot keeps a fifth
                // of the lamp's distance from the centre, so a lamp 400 to the left aims 80 to the
                // left and the beams cross over the middle.
                beam.LineTo(W / 2 + 260 + (x - W / 2) * 0.2f, H - 200);
                beam.LineTo(W / 2 - 260 + (x - W / 2) * 0.2f, H - 200);
                beam.Close();
                using var light = UiDraw.Vertical(0, H - 200, UiPalette.WithAlpha(col, 110), UiPalette.WithAlpha(col, 10));
                c.DrawPath(beam, light);
                using var lamp = UiDraw.Solid(UiPalette.Lighter(col, 0.6f));
                c.DrawOval(new SKRect(x - 40, -20, x + 40, 24), lamp);
            }
        }
        if (s.Decor.HasFlag(Decor.Fountain))
        {
            using var jet = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(220, 240, 255), 170), 8);
            foreach (float x in new[] { 200f, W - 200 })
                for (int i = -2; i <= 2; i++)
                {
                    var p = new SKPath();
                    p.MoveTo(x, s.Horizon + 90);
                    p.QuadTo(x + i * 30, s.Horizon - 160, x + i * 70, s.Horizon + 60);
                    c.DrawPath(p, jet);
                }
        }
        if (s.Decor.HasFlag(Decor.Bushes))
        {
            foreach (bool left in new[] { true, false })
            {
                float x = left ? 70 : W - 70;
                var pot = new SKPath();
                pot.MoveTo(x - 90, H - 300);
                pot.LineTo(x + 90, H - 300);
                pot.LineTo(x + 64, H - 120);
                pot.LineTo(x - 64, H - 120);
                pot.Close();
                UiDraw.Shadow(c, pot, 12, 14, 110);
                using var brass = UiDraw.Lit(pot.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
                c.DrawPath(pot, brass);
                // The leaves follow the pot and can hang over its rim: the lowest centre is at H -
                // 330 with a radius of 60, and the rim is at H - 300.
                for (int i = 0; i < 9; i++)
                {
                    float fx = x + rng.Next(-110, 110), fy = H - 330 - rng.Next(200);
                    using var leaf = UiDraw.Radial(new SKPoint(fx - 20, fy - 20), 80, new SKColor(110, 190, 100), new SKColor(30, 100, 60));
                    c.DrawCircle(fx, fy, 60, leaf);
                }
                for (int i = 0; i < 7; i++)
                    UiDraw.Flower(c, x + rng.Next(-110, 110), H - 340 - rng.Next(220), 26, 6, i % 2 == 0 ? UiPalette.Pink : s.Accent2 == UiPalette.Emerald ? UiPalette.Marigold : s.Accent2, UiPalette.Saffron, rng.Next(60));
            }
        }
        if (s.Decor.HasFlag(Decor.Diyas))
        {
            foreach (var (x, y) in new[] { (90f, H - 110), (210f, H - 60), (W - 90, H - 110), (W - 210, H - 60), (150f, H - 240), (W - 150, H - 240) })
                UiDraw.Diya(c, x, y, 36);
        }
        if (s.Decor.HasFlag(Decor.Petals))
        {
            for (int i = 0; i < 40; i++)
            {
                float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * H;
                // Drops petals that would land in the large central area, so the number painted is
                // usually below 40.
                if (x > 300 && x < 780 && y > 350 && y < 1750) continue;
                var col = i % 3 == 0 ? UiPalette.Ruby : i % 3 == 1 ? UiPalette.Pink : UiPalette.PinkLight;
                Petal(c, x, y, 14 + rng.Next(12), rng.Next(360), col);
            }
        }
    }

    /// <summary>
    /// Draws a petal 2 * s tall and about 1.1 * s wide, pointed at both ends and fuller in its
    /// upper half. It turns about its own centre by angle in degrees.
    /// </summary>
    public static void Petal(SKCanvas c, float x, float y, float s, float angle, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        var p = new SKPath();
        p.MoveTo(x, y - s);
        p.CubicTo(x + s * 0.9f, y - s * 0.6f, x + s * 0.6f, y + s * 0.8f, x, y + s);
        p.CubicTo(x - s * 0.6f, y + s * 0.8f, x - s * 0.9f, y - s * 0.6f, x, y - s);
        p.Close();
        // The gradient is laid out inside the rotated canvas, so the highlight turns with the
        // petal.
        using var fill = UiDraw.Lit(p.Bounds, UiPalette.Lighter(colour, 0.35f), UiPalette.Darker(colour, 0.15f));
        c.DrawPath(p, fill);
        c.Restore();
    }
}
