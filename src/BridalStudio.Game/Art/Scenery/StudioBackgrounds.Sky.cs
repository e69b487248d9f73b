/*
 * Fills the area above the horizon with a vertical gradient, then adds what the setting's sky kind
 * calls for: a setting sun, a crescent moon, a day glow or a lit, patterned wall. Stars, clouds
 * and fireworks follow as independent flags, so they can go over whichever kind was drawn. Paint
 * calls this before the other layers, which then cover it. Shapes may run past the canvas edge,
 * because Paint has already set a clip.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The sky or back wall, the first layer, down to the horizon.
internal static partial class StudioBackgrounds
{
    /// <summary>
    /// Only the stars draw from rng, four values each. The later layers share the same generator,
    /// so changing that number also shifts their random details.
    /// </summary>
    private static void PaintSky(SKCanvas c, Setting s, Random rng)
    {
        using var sky = UiDraw.Vertical(0, s.Horizon, s.Top, s.Bottom);
        // The fill runs 4 units past the horizon, so sky colour, not bare canvas, lies under the
        // join with the next layers.
        c.DrawRect(0, 0, W, s.Horizon + 4, sky);
        switch (s.Sky)
        {
            case SkyKind.Sunset:
            {
                using var glow = UiDraw.Radial(new SKPoint(330, s.Horizon - 60), 620, UiPalette.WithAlpha(new SKColor(255, 236, 170), 230), UiPalette.WithAlpha(new SKColor(255, 150, 90), 90), UiPalette.WithAlpha(new SKColor(255, 120, 90), 0));
                c.DrawRect(0, 0, W, s.Horizon, glow);
                using var sun = UiDraw.Vertical(s.Horizon - 260, s.Horizon, new SKColor(255, 250, 210), new SKColor(255, 170, 80));
                // Centre 120 above the horizon with radius 120 makes the sun just touch it: at
                // horizon 1200 it spans 960 to 1200.
                c.DrawCircle(330, s.Horizon - 120, 120, sun);
                break;
            }
            case SkyKind.Night:
            {
                using var moon = UiDraw.Radial(new SKPoint(240, 300), 260, UiPalette.WithAlpha(new SKColor(255, 250, 220), 90), UiPalette.WithAlpha(new SKColor(255, 250, 220), 0));
                c.DrawCircle(240, 300, 260, moon);
                using var disc = UiDraw.Circle(240, 300, 70);
                using var bite = UiDraw.Circle(272, 284, 62);
                // The bite sits 32 right and 16 up of the disc, which leaves the crescent thickest
                // at the lower left. Op gives null when it fails, hence the check before drawing.
                using var crescent = disc.Op(bite, SKPathOp.Difference);
                using var moonLight = UiDraw.Lit(disc.Bounds, new SKColor(255, 252, 236), new SKColor(250, 226, 170));
                if (crescent != null) c.DrawPath(crescent, moonLight);
                break;
            }
            case SkyKind.Day:
            {
                using var sunGlow = UiDraw.Radial(new SKPoint(160, 160), 520, UiPalette.WithAlpha(new SKColor(255, 255, 230), 200), UiPalette.WithAlpha(new SKColor(255, 255, 230), 0));
                c.DrawCircle(160, 160, 520, sunGlow);
                break;
            }
            case SkyKind.Wall:
            {
                using var light = UiDraw.Radial(new SKPoint(280, 200), 1200, UiPalette.WithAlpha(SKColors.White, 70), UiPalette.WithAlpha(SKColors.White, 0));
                c.DrawRect(0, 0, W, s.Horizon, light);
                UiDraw.PaisleyPattern(c, new SKRect(0, 0, W, s.Horizon), UiPalette.WithAlpha(UiPalette.Lighter(s.Bottom, 0.4f), 36), 170);
                break;
            }
        }
        if (s.Decor.HasFlag(Decor.Stars))
        {
            for (int i = 0; i < 70; i++)
            {
                float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * s.Horizon * 0.75f;
                // Every ninth star can reach radius 15, the others 8.
                float r = 3 + (float)rng.NextDouble() * (i % 9 == 0 ? 12 : 5);
                using var star = UiDraw.Twinkle(x, y, r);
                // Alpha runs from 140 to 249, so the cast to byte cannot overflow.
                UiDraw.Fill(c, star, UiPalette.WithAlpha(new SKColor(255, 250, 220), (byte)(140 + rng.Next(110))));
            }
        }
        if (s.Decor.HasFlag(Decor.Clouds))
        {
            using var cloud = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 150));
            cloud.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // k scales the shapes about (x, y), but not the blur; at 0.6 the oval is 180 by 48.
            foreach (var (x, y, k) in new[] { (150f, 330f, 1f), (820f, 200f, 0.8f), (700f, 560f, 0.6f) })
            {
                c.DrawOval(new SKRect(x - 150 * k, y - 40 * k, x + 150 * k, y + 40 * k), cloud);
                c.DrawCircle(x - 40 * k, y - 40 * k, 60 * k, cloud);
                c.DrawCircle(x + 50 * k, y - 30 * k, 48 * k, cloud);
            }
        }
        if (s.Decor.HasFlag(Decor.Fireworks))
        {
            foreach (var (x, y, r, col) in new[] { (250f, 300f, 170f, UiPalette.GoldLight), (820f, 220f, 140f, UiPalette.PinkLight), (700f, 560f, 110f, new SKColor(160, 230, 255)), (140f, 640f, 90f, UiPalette.Marigold) })
            {
                using var trail = UiDraw.Stroke(UiPalette.WithAlpha(col, 200), 5);
                for (int i = 0; i < 24; i++)
                {
                    // The 24 rays are 15 degrees apart; y grows downwards, so i = 6 points
                    // straight down.
                    float a = i * MathF.PI * 2 / 24;
                    c.DrawLine(x + MathF.Cos(a) * r * 0.3f, y + MathF.Sin(a) * r * 0.3f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, trail);
                    using var spark = UiDraw.Solid(SKColors.White);
                    c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 5, spark);
                }
                // Drawn after the rays, so the glow tints their inner ends, which start at 0.3 r.
                using var core = UiDraw.Radial(new SKPoint(x, y), r * 0.6f, UiPalette.WithAlpha(col, 160), UiPalette.WithAlpha(col, 0));
                c.DrawCircle(x, y, r * 0.6f, core);
            }
        }
    }
}
