/*
 * Draws small particle pictures onto a canvas the caller supplies, with fixed coordinates in a
 * 64-unit box. Confetti derives both colour and shape from one index, which callers should keep
 * below ConfettiCount. The remaining methods paint one fixed picture each, and Coin and Petal hand
 * the drawing to shared helpers. Nothing is remembered between calls.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>Small particle pictures: confetti pieces, a sparkle, a coin, a star and a rose petal (64 x 64).</summary>
internal static class ParticleArt
{
    public const float Size = 64;

    /// <summary>
    /// The position in this table also decides the shape in Confetti, so reordering the colours
    /// changes which shape gets which colour.
    /// </summary>
    private static readonly SKColor[] s_confetti =
    {
        UiPalette.Pink, UiPalette.Marigold, UiPalette.EmeraldLight, new(90, 150, 255), UiPalette.Ruby, UiPalette.GoldLight, new(180, 110, 255), UiPalette.Saffron,
    };

    public static int ConfettiCount => s_confetti.Length;

    /// <summary>
    /// The index must be from 0 to ConfettiCount - 1; anything else throws at the colour lookup.
    /// </summary>
    public static void Confetti(SKCanvas c, int i)
    {
        var col = s_confetti[i];
        using var fill = UiDraw.Lit(new SKRect(8, 8, 56, 56), UiPalette.Lighter(col, 0.35f), UiPalette.Darker(col, 0.2f));
        // Indexes 0 and 4 give a tilted strip, 1 and 5 a disc, 2 and 6 a curl, 3 a star and 7 a
        // heart.
        switch (i % 4)
        {
            case 0:
                c.Save();
                c.RotateDegrees(25, 32, 32);
                c.DrawRoundRect(new SKRect(22, 6, 42, 58), 3, 3, fill);
                c.Restore();
                break;
            case 1:
                c.DrawCircle(32, 32, 18, fill);
                break;
            case 2:
            {
                // An open curve needs a stroke, so the curl uses the flat colour instead of the
                // gradient fill.
                using var curl = UiDraw.Stroke(col, 8);
                var p = new SKPath();
                p.MoveTo(8, 40);
                p.CubicTo(18, 10, 28, 60, 38, 28);
                p.CubicTo(44, 14, 52, 26, 56, 22);
                c.DrawPath(p, curl);
                break;
            }
            default:
            {
                using var p = i == 3 ? UiDraw.Star(32, 34, 26, 11) : UiDraw.Heart(32, 34, 20);
                c.DrawPath(p, fill);
                break;
            }
        }
    }

    public static void Sparkle(SKCanvas c)
    {
        using var halo = UiDraw.Radial(new SKPoint(32, 32), 30, UiPalette.WithAlpha(SKColors.White, 200), UiPalette.WithAlpha(UiPalette.GoldLight, 90), UiPalette.WithAlpha(UiPalette.GoldLight, 0));
        c.DrawCircle(32, 32, 30, halo);
        using var big = UiDraw.Twinkle(32, 32, 28);
        UiDraw.Fill(c, big, SKColors.White);
        using var small = UiDraw.Twinkle(32, 32, 14);
        // Turned 45 degrees about the shared centre, so the half-size twinkle's points don't line
        // up with the big one's.
        small.Transform(SKMatrix.CreateRotationDegrees(45, 32, 32));
        UiDraw.Fill(c, small, UiPalette.WithAlpha(SKColors.White, 220));
    }

    public static void Coin(SKCanvas c) => UiDraw.Coin(c, 32, 32, 28);

    public static void Star(SKCanvas c)
    {
        // The halo fades to transparent exactly at the circle's radius of 32, so no hard edge
        // shows at the box border.
        using var halo = UiDraw.Radial(new SKPoint(32, 32), 32, UiPalette.WithAlpha(UiPalette.GoldLight, 150), UiPalette.WithAlpha(UiPalette.GoldLight, 0));
        c.DrawCircle(32, 32, 32, halo);
        using var star = UiDraw.Star(32, 34, 26, 11);
        using var fill = UiDraw.Lit(star.Bounds, new SKColor(255, 244, 160), new SKColor(240, 150, 10));
        c.DrawPath(star, fill);
    }

    public static void Petal(SKCanvas c) => StudioBackgrounds.Petal(c, 32, 32, 26, 30, UiPalette.Ruby);
}
