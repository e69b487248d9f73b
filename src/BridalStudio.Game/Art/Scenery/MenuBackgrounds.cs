/*
 * Paints the full-screen wallpapers behind the main menu, one for each row of s_menus. Paint looks
 * up a row by index and builds the picture in layers: a radial ground, the row's motif in a faint
 * ornament colour, a pale glow in the middle, then a border at the top and bottom. Count gives
 * callers the range of valid indices.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The choosable main-menu backgrounds (1080 x 1920): textile-like wallpapers in one jewel tone
/// each, with a soft bright field in the middle where the menu's panels sit.
/// </summary>
internal static class MenuBackgrounds
{
    private const float W = 1080, H = 1920;

    /// <summary>
    /// Selects the branch of the switch in Paint; a new motif needs a branch there or its menu
    /// shows only the ground, glow and borders.
    /// </summary>
    private enum Motif { Mandala, Paisley, Jaal, Borders, Lanterns, Arches }

    /// <summary>
    /// A row's position is its menu index, so reordering rows changes what an existing index shows.
    /// Light is the centre of the ground, Dark its outer colour and the border base.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark, SKColor Ornament, Motif Motif)[] s_menus =
    {
        (new(255, 170, 220), UiPalette.Magenta, UiPalette.GoldLight, Motif.Mandala),
        (new(110, 140, 240), UiPalette.Navy, UiPalette.Gold, Motif.Paisley),
        (UiPalette.EmeraldLight, UiPalette.EmeraldDark, UiPalette.GoldLight, Motif.Jaal),
        (new(240, 90, 110), UiPalette.RubyDark, UiPalette.Gold, Motif.Borders),
        (UiPalette.GoldLight, new(220, 110, 10), UiPalette.Ruby, Motif.Lanterns),
        (new(190, 140, 250), UiPalette.Plum, UiPalette.GoldLight, Motif.Arches),
    };

    public static int Count => s_menus.Length;

    /// <summary>
    /// The index must lie from 0 to Count - 1; it is not wrapped, and anything else throws.
    /// </summary>
    public static void Paint(SKCanvas c, int index)
    {
        var (light, dark, ornament, motif) = s_menus[index];
        using var bg = UiDraw.Radial(new SKPoint(W * 0.38f, H * 0.35f), H * 0.85f, light, UiPalette.Mix(light, dark, 0.55f), dark);
        c.DrawRect(0, 0, W, H, bg);
        var faint = UiPalette.WithAlpha(ornament, 60);
        switch (motif)
        {
            case Motif.Mandala:
                UiDraw.Mandala(c, W / 2, H * 0.45f, 700, faint, 6);
                // Centred on the corners, so only a quarter of each mandala falls on the screen.
                foreach (var (x, y) in new[] { (0f, 0f), (W, 0f), (0f, H), (W, H) })
                    UiDraw.Mandala(c, x, y, 320, faint, 5);
                break;
            case Motif.Paisley:
                UiDraw.PaisleyPattern(c, new SKRect(0, 0, W, H), faint, 200);
                break;
            case Motif.Jaal:
            {
                using var vine = UiDraw.Stroke(faint, 6);
                // The grid starts before the top left corner and overruns the far sides, so
                // cut-off cells fill the edges. Leaves are 240 tall, equal to the row step, so
                // they meet tip to tip.
                for (float y = -120; y < H + 240; y += 240)
                    for (float x = -120; x < W + 240; x += 240)
                    {
                        var p = new SKPath();
                        p.MoveTo(x, y - 120);
                        p.QuadTo(x + 120, y, x, y + 120);
                        p.QuadTo(x - 120, y, x, y - 120);
                        c.DrawPath(p, vine);
                        UiDraw.Flower(c, x, y, 34, 6, UiPalette.WithAlpha(ornament, 90), UiPalette.WithAlpha(dark, 120));
                    }
                break;
            }
            case Motif.Borders:
                // Bands 70 high repeat every 280, from y 80 to 1830, which keeps them clear of the
                // edge borders.
                for (int i = 0; i < 7; i++)
                    UiDraw.TempleBorder(c, new SKRect(0, 80 + i * 280, W, 150 + i * 280), UiPalette.WithAlpha(dark, 120), faint, i % 2 == 0);
                break;
            case Motif.Lanterns:
            {
                var colours = new[] { UiPalette.Ruby, UiPalette.Magenta, UiPalette.Saffron };
                for (int i = 0; i < 9; i++)
                    UiDraw.Lantern(c, 90 + i * 112, 200 + (i % 3) * 120, 80, colours[i % 3], 0);
                UiDraw.PaisleyPattern(c, new SKRect(0, 700, W, H), faint, 220);
                break;
            }
            case Motif.Arches:
            {
                using var line = UiDraw.Stroke(faint, 8);
                for (int i = 0; i < 5; i++)
                {
                    // Each arch is 40 further in at both sides and 80 lower at the top, while all
                    // share the base at y 1820.
                    using var a = UiDraw.Arch(new SKRect(60 + i * 40, 200 + i * 80, W - 60 - i * 40, H - 100));
                    c.DrawPath(a, line);
                }
                // The fixed seed gives the same stars on every paint. Adding or reordering Next
                // calls would change the whole scatter.
                var rng = new Random(17);
                for (int i = 0; i < 50; i++)
                {
                    using var tw = UiDraw.Twinkle(rng.Next((int)W), rng.Next((int)H), 6 + rng.Next(14));
                    UiDraw.Fill(c, tw, UiPalette.WithAlpha(ornament, (byte)(80 + rng.Next(120))));
                }
                break;
            }
        }
        // Painted over the motif to calm the middle, fading from alpha 90 to clear at a radius of
        // 756.
        using var field = UiDraw.Radial(new SKPoint(W / 2, H * 0.52f), W * 0.7f, UiPalette.WithAlpha(SKColors.White, 90), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawRect(0, 0, W, H, field);
        UiDraw.TempleBorder(c, new SKRect(0, 0, W, 60), dark, ornament, false);
        UiDraw.TempleBorder(c, new SKRect(0, H - 60, W, H), dark, ornament);
    }
}
