using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The 25 studio backgrounds ("bag/0" to "bag/24"), portrait 1080 x 1920. Each is composed from
/// a table row: a sky (or back wall), a far layer, a floor, a framing structure and decorations.
/// The middle column, where the bride stands, is kept quiet and softly lit.
/// </summary>
internal static class StudioBackgrounds
{
    private const float W = 1080, H = 1920;

    [Flags]
    private enum Decor
    {
        None = 0, Lanterns = 1, Swags = 2, FairyLights = 4, Petals = 8, Diyas = 16, Bushes = 32,
        Chandelier = 64, Fireworks = 128, Stars = 256, Clouds = 512, Bokeh = 1024, Peacock = 2048, Fountain = 4096, Spotlights = 8192,
    }

    private enum SkyKind { Day, Sunset, Night, Wall }
    private enum Far { None, Sea, Hills, Skyline, Lake, Fort, Mountains, MarbleDome, Trees, WallPanels, Ghats }
    private enum Frame { None, Mandap, Arches, FloralArch, Curtains, Drapes, Jharokha, Tent, Gazebo, Temple, Balcony }
    private enum Floor { Marble, Grass, Sand, Deck, Carpet, Stage, Stone, Water }

    private sealed record Setting(
        string Name, SkyKind Sky, SKColor Top, SKColor Bottom, Far Far, Frame Frame, Floor Floor,
        Decor Decor, SKColor Accent, SKColor Accent2, float Horizon = 1300);

    private static readonly Setting[] s_settings =
    {
        new("Royal mandap", SkyKind.Wall, new(120, 10, 40), new(200, 60, 70), Far.WallPanels, Frame.Mandap, Floor.Carpet, Decor.Swags | Decor.Diyas, UiPalette.Ruby, UiPalette.Marigold),
        new("Palace hall", SkyKind.Day, new(150, 200, 240), new(250, 230, 210), Far.Trees, Frame.Arches, Floor.Marble, Decor.Chandelier, UiPalette.Ivory, UiPalette.Gold),
        new("Rose garden", SkyKind.Day, new(120, 190, 240), new(230, 240, 250), Far.Trees, Frame.FloralArch, Floor.Grass, Decor.Bushes | Decor.Petals | Decor.Clouds, UiPalette.Pink, UiPalette.Ivory),
        new("Haveli courtyard", SkyKind.Day, new(250, 190, 120), new(255, 230, 180), Far.Skyline, Frame.Jharokha, Floor.Stone, Decor.Swags | Decor.Bushes, UiPalette.Saffron, UiPalette.Ruby),
        new("Beach sunset", SkyKind.Sunset, new(90, 50, 130), new(255, 170, 90), Far.Sea, Frame.FloralArch, Floor.Sand, Decor.Petals, UiPalette.Ivory, UiPalette.Pink, 1200),
        new("Marigold stage", SkyKind.Wall, new(80, 10, 50), new(170, 30, 80), Far.None, Frame.Curtains, Floor.Stage, Decor.None, UiPalette.Marigold, UiPalette.Saffron),
        new("Lantern night", SkyKind.Night, new(10, 14, 50), new(60, 40, 110), Far.Skyline, Frame.None, Floor.Stone, Decor.Lanterns | Decor.Stars, UiPalette.Saffron, UiPalette.Ruby),
        new("Lotus lake", SkyKind.Night, new(20, 30, 80), new(90, 80, 150), Far.Lake, Frame.None, Floor.Deck, Decor.Diyas | Decor.Stars | Decor.FairyLights, UiPalette.PinkLight, UiPalette.GoldLight, 1150),
        new("Mehndi tent", SkyKind.Wall, new(250, 200, 60), new(255, 236, 160), Far.None, Frame.Tent, Floor.Carpet, Decor.Swags | Decor.Bushes, UiPalette.Emerald, UiPalette.Marigold),
        new("Temple steps", SkyKind.Day, new(250, 210, 150), new(255, 240, 210), Far.Hills, Frame.Temple, Floor.Stone, Decor.Diyas | Decor.Swags, new(200, 140, 90), UiPalette.Ruby),
        new("Peacock hall", SkyKind.Wall, new(0, 50, 80), new(0, 110, 120), Far.WallPanels, Frame.Arches, Floor.Marble, Decor.Peacock | Decor.Chandelier, UiPalette.Teal, UiPalette.Gold),
        new("Marble dome at dawn", SkyKind.Sunset, new(250, 180, 190), new(255, 230, 200), Far.MarbleDome, Frame.None, Floor.Water, Decor.Bushes | Decor.Clouds, UiPalette.Ivory, UiPalette.Emerald, 1250),
        new("Fireworks terrace", SkyKind.Night, new(16, 10, 50), new(80, 30, 90), Far.Skyline, Frame.Balcony, Floor.Marble, Decor.Fireworks | Decor.FairyLights, UiPalette.Cream, UiPalette.Pink),
        new("Petal shower", SkyKind.Wall, new(255, 200, 220), new(255, 240, 244), Far.None, Frame.Drapes, Floor.Carpet, Decor.Petals | Decor.Bokeh, UiPalette.Pink, UiPalette.Gold),
        new("Fairy-light backdrop", SkyKind.Wall, new(40, 16, 50), new(110, 50, 90), Far.None, Frame.Drapes, Floor.Stage, Decor.FairyLights | Decor.Bokeh, UiPalette.Ivory, UiPalette.GoldLight),
        new("Mughal garden", SkyKind.Day, new(110, 180, 230), new(220, 236, 240), Far.Trees, Frame.Arches, Floor.Water, Decor.Fountain | Decor.Bushes, new(230, 200, 170), UiPalette.Emerald),
        new("Moonlit balcony", SkyKind.Night, new(8, 18, 60), new(40, 70, 140), Far.Mountains, Frame.Balcony, Floor.Marble, Decor.Stars | Decor.Lanterns, UiPalette.Ivory, UiPalette.RoyalBlue),
        new("Haldi morning", SkyKind.Wall, new(255, 200, 40), new(255, 240, 150), Far.None, Frame.Mandap, Floor.Grass, Decor.Swags | Decor.Petals, UiPalette.Marigold, UiPalette.Emerald),
        new("Sangeet spotlights", SkyKind.Wall, new(30, 0, 40), new(100, 10, 80), Far.None, Frame.Curtains, Floor.Stage, Decor.Bokeh | Decor.Spotlights, UiPalette.Magenta, UiPalette.Pink),
        new("River ghats at dusk", SkyKind.Sunset, new(60, 40, 110), new(250, 140, 90), Far.Ghats, Frame.None, Floor.Water, Decor.Diyas | Decor.Lanterns, UiPalette.Saffron, UiPalette.Marigold, 1150),
        new("Desert fort", SkyKind.Sunset, new(230, 110, 80), new(255, 210, 140), Far.Fort, Frame.Tent, Floor.Sand, Decor.Lanterns, UiPalette.Ruby, UiPalette.Saffron, 1250),
        new("Banquet hall", SkyKind.Wall, new(110, 20, 80), new(190, 80, 130), Far.WallPanels, Frame.Drapes, Floor.Marble, Decor.Chandelier | Decor.Bushes, UiPalette.Magenta, UiPalette.Gold),
        new("Hill gazebo", SkyKind.Day, new(170, 210, 220), new(235, 245, 240), Far.Mountains, Frame.Gazebo, Floor.Grass, Decor.Bushes | Decor.Clouds, UiPalette.Ivory, UiPalette.PinkLight),
        new("Lake palace", SkyKind.Day, new(100, 170, 230), new(210, 230, 245), Far.Lake, Frame.Jharokha, Floor.Marble, Decor.Clouds | Decor.Swags, UiPalette.RoyalBlue, UiPalette.Gold, 1200),
        new("Royal blue jharokha", SkyKind.Night, new(10, 20, 90), new(50, 60, 170), Far.Skyline, Frame.Jharokha, Floor.Carpet, Decor.Stars | Decor.Diyas, UiPalette.RoyalBlue, UiPalette.Gold),
    };

    public static int Count => s_settings.Length;

    public static string NameOf(int index) => s_settings[index].Name;

    public static void Paint(SKCanvas c, int index)
    {
        var s = s_settings[index];
        var rng = new Random(7919 * (index + 1));
        c.Save();
        c.ClipRect(new SKRect(0, 0, W, H));
        PaintSky(c, s, rng);
        PaintFar(c, s, rng);
        PaintFloor(c, s);
        PaintFrame(c, s, rng);
        PaintDecor(c, s, rng);
        // a gentle pool of light behind the bride and darker edges keep her the subject
        using var pool = UiDraw.Radial(new SKPoint(W / 2, H * 0.55f), W * 0.75f, UiPalette.WithAlpha(SKColors.White, 60), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawRect(0, 0, W, H, pool);
        using var vignette = UiDraw.Radial(new SKPoint(W / 2, H / 2), H * 0.72f, UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(new SKColor(30, 0, 20), 110));
        c.DrawRect(0, 0, W, H, vignette);
        c.Restore();
    }

    private static void PaintSky(SKCanvas c, Setting s, Random rng)
    {
        using var sky = UiDraw.Vertical(0, s.Horizon, s.Top, s.Bottom);
        c.DrawRect(0, 0, W, s.Horizon + 4, sky);
        switch (s.Sky)
        {
            case SkyKind.Sunset:
            {
                using var glow = UiDraw.Radial(new SKPoint(330, s.Horizon - 60), 620, UiPalette.WithAlpha(new SKColor(255, 236, 170), 230), UiPalette.WithAlpha(new SKColor(255, 150, 90), 90), UiPalette.WithAlpha(new SKColor(255, 120, 90), 0));
                c.DrawRect(0, 0, W, s.Horizon, glow);
                using var sun = UiDraw.Vertical(s.Horizon - 260, s.Horizon, new SKColor(255, 250, 210), new SKColor(255, 170, 80));
                c.DrawCircle(330, s.Horizon - 120, 120, sun);
                break;
            }
            case SkyKind.Night:
            {
                using var moon = UiDraw.Radial(new SKPoint(240, 300), 260, UiPalette.WithAlpha(new SKColor(255, 250, 220), 90), UiPalette.WithAlpha(new SKColor(255, 250, 220), 0));
                c.DrawCircle(240, 300, 260, moon);
                using var disc = UiDraw.Circle(240, 300, 70);
                using var bite = UiDraw.Circle(272, 284, 62);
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
                float r = 3 + (float)rng.NextDouble() * (i % 9 == 0 ? 12 : 5);
                using var star = UiDraw.Twinkle(x, y, r);
                UiDraw.Fill(c, star, UiPalette.WithAlpha(new SKColor(255, 250, 220), (byte)(140 + rng.Next(110))));
            }
        }
        if (s.Decor.HasFlag(Decor.Clouds))
        {
            using var cloud = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 150));
            cloud.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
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
                    float a = i * MathF.PI * 2 / 24;
                    c.DrawLine(x + MathF.Cos(a) * r * 0.3f, y + MathF.Sin(a) * r * 0.3f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, trail);
                    using var spark = UiDraw.Solid(SKColors.White);
                    c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 5, spark);
                }
                using var core = UiDraw.Radial(new SKPoint(x, y), r * 0.6f, UiPalette.WithAlpha(col, 160), UiPalette.WithAlpha(col, 0));
                c.DrawCircle(x, y, r * 0.6f, core);
            }
        }
    }

    private static void PaintFar(SKCanvas c, Setting s, Random rng)
    {
        float hz = s.Horizon;
        var haze = UiPalette.Mix(s.Bottom, s.Top, 0.35f);
        switch (s.Far)
        {
            case Far.Sea:
            case Far.Lake:
            {
                using var sea = UiDraw.Vertical(hz - 4, hz + 300, UiPalette.Mix(s.Bottom, new SKColor(40, 80, 160), 0.5f), UiPalette.Mix(s.Top, new SKColor(20, 40, 100), 0.5f));
                c.DrawRect(0, hz - 4, W, 300, sea);
                using var shine = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(255, 240, 200), 130), 6);
                for (int i = 0; i < 14; i++)
                {
                    float y = hz + 20 + i * 18;
                    float half = 140 - i * 6;
                    c.DrawLine(330 - half + rng.Next(30), y, 330 + half - rng.Next(30), y, shine);
                }
                if (s.Far == Far.Lake)
                {
                    using var shore = UiDraw.Solid(UiPalette.Darker(haze, 0.25f));
                    var p = new SKPath();
                    p.MoveTo(0, hz);
                    p.CubicTo(200, hz - 90, 420, hz - 40, 560, hz - 70);
                    p.CubicTo(760, hz - 110, 920, hz - 40, W, hz - 60);
                    p.LineTo(W, hz + 2);
                    p.LineTo(0, hz + 2);
                    p.Close();
                    c.DrawPath(p, shore);
                    Palace(c, 820, hz - 60, 0.7f, UiPalette.Lighter(haze, 0.5f));
                }
                break;
            }
            case Far.Hills:
            case Far.Mountains:
            {
                for (int layer = 0; layer < 3; layer++)
                {
                    var col = UiPalette.Mix(haze, UiPalette.Darker(s.Accent2 == UiPalette.Ruby ? new SKColor(120, 140, 100) : new SKColor(90, 120, 130), 0.2f), 0.25f + layer * 0.25f);
                    var p = new SKPath();
                    p.MoveTo(0, hz);
                    float baseY = hz - 260 + layer * 90;
                    for (int i = 0; i <= 6; i++)
                    {
                        float x = i * W / 6;
                        float peak = s.Far == Far.Mountains ? 220 - layer * 40 : 90 - layer * 20;
                        float y = baseY - (i % 2 == layer % 2 ? peak : peak * 0.2f) - rng.Next(40);
                        if (i == 0) p.LineTo(x, y); else p.QuadTo(x - W / 12, y + (s.Far == Far.Mountains ? 0 : -40), x, y);
                    }
                    p.LineTo(W, hz + 4);
                    p.LineTo(0, hz + 4);
                    p.Close();
                    UiDraw.Fill(c, p, col);
                    if (s.Far == Far.Mountains && layer == 0)
                    {
                        using var snow = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 150));
                        c.Save();
                        c.ClipPath(p);
                        c.DrawRect(0, 0, W, baseY - 140, snow);
                        c.Restore();
                    }
                }
                break;
            }
            case Far.Skyline:
                Skyline(c, hz, UiPalette.Darker(UiPalette.Mix(s.Top, s.Bottom, 0.6f), 0.3f), rng);
                break;
            case Far.Fort:
            {
                var stone = UiPalette.Mix(new SKColor(190, 110, 70), s.Bottom, 0.25f);
                var fort = new SKPath();
                fort.MoveTo(0, hz);
                fort.LineTo(0, hz - 300);
                for (float x = 0; x < W; x += 60)
                {
                    float top = hz - 300 - (x % 360 < 120 ? 120 : 0);
                    fort.LineTo(x, top);
                    fort.LineTo(x, top - 24);
                    fort.LineTo(x + 30, top - 24);
                    fort.LineTo(x + 30, top);
                }
                fort.LineTo(W, hz - 300);
                fort.LineTo(W, hz);
                fort.Close();
                using var fill = UiDraw.Vertical(hz - 450, hz, UiPalette.Lighter(stone, 0.15f), UiPalette.Darker(stone, 0.2f));
                c.DrawPath(fort, fill);
                using var window = UiDraw.Solid(UiPalette.WithAlpha(new SKColor(255, 220, 140), 220));
                for (int i = 0; i < 7; i++)
                {
                    using var w = UiDraw.Arch(new SKRect(60 + i * 150, hz - 230, 100 + i * 150, hz - 160));
                    c.DrawPath(w, window);
                }
                break;
            }
            case Far.MarbleDome:
                Palace(c, W / 2, s.Horizon - 20, 1.5f, new SKColor(255, 246, 240));
                break;
            case Far.Trees:
            {
                for (int i = 0; i < 12; i++)
                {
                    float x = i * 100 + rng.Next(40) - 20;
                    float r = 90 + rng.Next(60);
                    using var t = UiDraw.Radial(new SKPoint(x - r * 0.3f, hz - 160 - r * 0.3f), r * 1.5f, new SKColor(120, 180, 100), new SKColor(40, 110, 70));
                    c.DrawCircle(x, hz - 120, r, t);
                }
                break;
            }
            case Far.WallPanels:
            {
                var panel = UiPalette.Lighter(s.Top, 0.12f);
                using var fill = UiDraw.Vertical(200, hz, UiPalette.Darker(panel, 0.1f), UiPalette.Lighter(panel, 0.1f));
                for (int i = 0; i < 4; i++)
                {
                    using var arch = UiDraw.Arch(new SKRect(40 + i * 270, 300, 230 + i * 270, hz - 40));
                    c.DrawPath(arch, fill);
                    UiDraw.GoldRim(c, arch, 6);
                }
                break;
            }
            case Far.Ghats:
            {
                Skyline(c, hz - 200, UiPalette.Darker(UiPalette.Mix(s.Top, s.Bottom, 0.6f), 0.35f), rng);
                using var steps = UiDraw.Vertical(hz - 200, hz, new SKColor(170, 100, 90), new SKColor(110, 60, 70));
                c.DrawRect(0, hz - 200, W, 200, steps);
                using var edge = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.Black, 60), 4);
                for (int i = 1; i < 6; i++) c.DrawLine(0, hz - 200 + i * 34, W, hz - 200 + i * 34, edge);
                break;
            }
        }
    }

    internal static void Skyline(SKCanvas c, float baseY, SKColor colour, Random rng)
    {
        using var fill = UiDraw.Solid(colour);
        c.DrawRect(0, baseY - 120, W, 124, fill);
        foreach (var (x, w, h) in new[] { (80f, 200f, 200f), (330f, 120f, 130f), (560f, 260f, 250f), (820f, 160f, 170f), (1010f, 140f, 150f) })
        {
            c.DrawRect(x - w * 0.45f, baseY - 120 - h * 0.3f, w * 0.9f, h * 0.3f + 4, fill);
            using var dome = UiDraw.Dome(x, baseY - 120 - h * 0.3f, w * 0.7f, h * 0.7f);
            c.DrawPath(dome, fill);
            c.DrawRect(x - w * 0.52f, baseY - 120 - h * 0.9f, 14, h * 0.9f, fill);
            c.DrawCircle(x - w * 0.52f + 7, baseY - 120 - h * 0.9f, 14, fill);
        }
        using var lit = UiDraw.Solid(UiPalette.WithAlpha(new SKColor(255, 210, 120), 170));
        for (int i = 0; i < 16; i++)
            c.DrawRect(30 + rng.Next((int)W - 60), baseY - 100 + rng.Next(70), 10, 16, lit);
    }

    /// <summary>A white marble palace with a big dome and four minarets.</summary>
    internal static void Palace(SKCanvas c, float cx, float baseY, float k, SKColor marble)
    {
        using var fill = UiDraw.Lit(new SKRect(cx - 200 * k, baseY - 320 * k, cx + 200 * k, baseY), UiPalette.Lighter(marble, 0.4f), UiPalette.Darker(marble, 0.15f));
        c.DrawRect(cx - 150 * k, baseY - 120 * k, 300 * k, 120 * k, fill);
        using var dome = UiDraw.Dome(cx, baseY - 120 * k, 180 * k, 190 * k);
        c.DrawPath(dome, fill);
        foreach (float dx in new[] { -125f, 125f })
        {
            using var d = UiDraw.Dome(cx + dx * k, baseY - 120 * k, 60 * k, 60 * k);
            c.DrawPath(d, fill);
        }
        foreach (float dx in new[] { -200f, 200f })
        {
            c.DrawRect(cx + dx * k - 9 * k, baseY - 250 * k, 18 * k, 250 * k, fill);
            using var cap = UiDraw.Dome(cx + dx * k, baseY - 250 * k, 30 * k, 30 * k);
            c.DrawPath(cap, fill);
        }
        using var door = UiDraw.Solid(UiPalette.WithAlpha(UiPalette.Darker(marble, 0.35f), 180));
        using var arch = UiDraw.Arch(new SKRect(cx - 40 * k, baseY - 100 * k, cx + 40 * k, baseY));
        c.DrawPath(arch, door);
    }

    private static void PaintFloor(SKCanvas c, Setting s)
    {
        float hz = s.Horizon;
        if (s.Far is Far.Sea or Far.Lake) hz += 200;
        var rect = new SKRect(0, hz, W, H);
        switch (s.Floor)
        {
            case Floor.Marble:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(236, 226, 220), new SKColor(255, 252, 246));
                c.DrawRect(rect, fill);
                using var line = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(s.Accent2, 0.1f), 90), 3);
                for (int i = -8; i <= 8; i++) c.DrawLine(W / 2 + i * 40, hz, W / 2 + i * 260, H, line);
                for (int j = 1; j < 9; j++)
                {
                    float t = j / 9f;
                    float y = hz + (H - hz) * t * t;
                    c.DrawLine(0, y, W, y, line);
                }
                using var reflect = UiDraw.Vertical(hz, hz + 200, UiPalette.WithAlpha(s.Top, 50), UiPalette.WithAlpha(s.Top, 0));
                c.DrawRect(0, hz, W, 200, reflect);
                break;
            }
            case Floor.Grass:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(110, 170, 80), new SKColor(60, 130, 60));
                c.DrawRect(rect, fill);
                Aisle(c, hz, new SKColor(240, 226, 200), new SKColor(214, 190, 160), UiPalette.Pink);
                break;
            }
            case Floor.Sand:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(250, 214, 160), new SKColor(226, 176, 120));
                c.DrawRect(rect, fill);
                using var dune = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 70), 6);
                for (int i = 0; i < 5; i++)
                {
                    float y = hz + 80 + i * 110;
                    var p = new SKPath();
                    p.MoveTo(0, y);
                    p.QuadTo(W * 0.3f, y - 40, W * 0.6f, y + 10);
                    p.QuadTo(W * 0.85f, y + 40, W, y);
                    c.DrawPath(p, dune);
                }
                Aisle(c, hz, UiPalette.WithAlpha(UiPalette.Ivory, 230), UiPalette.WithAlpha(new SKColor(250, 230, 200), 230), UiPalette.PinkLight);
                break;
            }
            case Floor.Deck:
            case Floor.Water:
            {
                using var water = UiDraw.Vertical(hz, H, UiPalette.Mix(s.Bottom, new SKColor(30, 60, 130), 0.6f), UiPalette.Mix(s.Top, new SKColor(10, 30, 80), 0.6f));
                c.DrawRect(rect, water);
                using var ripple = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 50), 4);
                for (int i = 0; i < 10; i++)
                {
                    float y = hz + 40 + i * 60;
                    c.DrawLine(60 + i * 37 % 200, y, 300 + i * 53 % 200, y, ripple);
                    c.DrawLine(700 - i * 31 % 200, y + 25, 980 - i * 17 % 120, y + 25, ripple);
                }
                foreach (var (x, y, r) in new[] { (130f, hz + 180, 44f), (950f, hz + 320, 54f), (210f, H - 200, 64f), (880f, H - 120, 50f) })
                    Lotus(c, x, y, r);
                if (s.Floor == Floor.Deck)
                {
                    var deck = new SKPath();
                    deck.MoveTo(W / 2 - 180, hz + 60);
                    deck.LineTo(W / 2 + 180, hz + 60);
                    deck.LineTo(W + 40, H);
                    deck.LineTo(-40, H);
                    deck.Close();
                    using var wood = UiDraw.Vertical(hz + 60, H, new SKColor(170, 110, 70), new SKColor(120, 70, 40));
                    c.DrawPath(deck, wood);
                    using var plank = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(60, 30, 10), 110), 3);
                    for (int j = 1; j < 12; j++)
                    {
                        float t = j / 12f;
                        float y = hz + 60 + (H - hz - 60) * t * t;
                        float half = 180 + (W / 2 + 40 - 180) * ((y - hz - 60) / (H - hz - 60));
                        c.DrawLine(W / 2 - half, y, W / 2 + half, y, plank);
                    }
                }
                else
                {
                    var walk = new SKPath();
                    walk.MoveTo(W / 2 - 120, hz);
                    walk.LineTo(W / 2 + 120, hz);
                    walk.LineTo(W / 2 + 420, H);
                    walk.LineTo(W / 2 - 420, H);
                    walk.Close();
                    using var stone = UiDraw.Vertical(hz, H, UiPalette.Mix(new SKColor(236, 220, 200), s.Top, 0.35f), UiPalette.Mix(new SKColor(226, 206, 186), s.Bottom, 0.2f));
                    c.DrawPath(walk, stone);
                    UiDraw.GoldRim(c, walk, 5);
                }
                break;
            }
            case Floor.Carpet:
            {
                using var fill = UiDraw.Vertical(hz, H, UiPalette.Darker(s.Bottom, 0.2f), UiPalette.Darker(s.Top, 0.1f));
                c.DrawRect(rect, fill);
                Aisle(c, hz, UiPalette.Ruby, UiPalette.RubyDark, UiPalette.Gold);
                break;
            }
            case Floor.Stage:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(120, 60, 40), new SKColor(70, 30, 24));
                c.DrawRect(rect, fill);
                using var plank = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.Black, 60), 3);
                for (int i = -10; i <= 10; i++) c.DrawLine(W / 2 + i * 60, hz, W / 2 + i * 200, H, plank);
                using var spot = UiDraw.Radial(new SKPoint(W / 2, H - 260), 420, UiPalette.WithAlpha(new SKColor(255, 240, 200), 130), UiPalette.WithAlpha(new SKColor(255, 240, 200), 0));
                c.Save();
                c.Scale(1, 0.35f, W / 2, H - 260);
                c.DrawCircle(W / 2, H - 260, 420, spot);
                c.Restore();
                UiDraw.TempleBorder(c, new SKRect(0, hz - 6, W, hz + 34), UiPalette.RubyDark, UiPalette.Gold);
                break;
            }
            case Floor.Stone:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(220, 180, 140), new SKColor(190, 140, 100));
                c.DrawRect(rect, fill);
                using var joint = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(120, 70, 40), 90), 4);
                for (int j = 0; j < 8; j++)
                {
                    float t = j / 8f;
                    float y = hz + (H - hz) * t * t;
                    c.DrawLine(0, y, W, y, joint);
                }
                for (int i = -6; i <= 6; i++) c.DrawLine(W / 2 + i * 70, hz, W / 2 + i * 300, H, joint);
                using var rangoli = UiDraw.Stroke(UiPalette.WithAlpha(s.Accent2, 150), 6);
                c.Save();
                c.Scale(1, 0.32f, W / 2, H - 180);
                UiDraw.Mandala(c, W / 2, H - 180, 330, UiPalette.WithAlpha(s.Accent2, 130), 6);
                c.Restore();
                break;
            }
        }
    }

    private static void Aisle(SKCanvas c, float hz, SKColor near, SKColor far, SKColor edge)
    {
        var path = new SKPath();
        path.MoveTo(W / 2 - 90, hz);
        path.LineTo(W / 2 + 90, hz);
        path.LineTo(W / 2 + 400, H);
        path.LineTo(W / 2 - 400, H);
        path.Close();
        using var fill = UiDraw.Vertical(hz, H, far, near);
        c.DrawPath(path, fill);
        using var border = UiDraw.Stroke(edge, 10);
        c.DrawLine(W / 2 - 90, hz, W / 2 - 400, H, border);
        c.DrawLine(W / 2 + 90, hz, W / 2 + 400, H, border);
    }

    internal static void Lotus(SKCanvas c, float x, float y, float r)
    {
        using var pad = UiDraw.Solid(new SKColor(40, 120, 80, 220));
        c.DrawOval(new SKRect(x - r * 1.3f, y - r * 0.35f, x + r * 1.3f, y + r * 0.4f), pad);
        using var petal = UiDraw.Vertical(y - r, y, new SKColor(255, 210, 230), new SKColor(230, 90, 150));
        for (int i = -2; i <= 2; i++)
        {
            var p = new SKPath();
            p.MoveTo(x, y);
            p.QuadTo(x + i * r * 0.35f - r * 0.3f, y - r * 0.5f, x + i * r * 0.32f, y - r * (1 - MathF.Abs(i) * 0.18f));
            p.QuadTo(x + i * r * 0.35f + r * 0.3f, y - r * 0.5f, x, y);
            c.DrawPath(p, petal);
        }
    }

    private static void PaintFrame(SKCanvas c, Setting s, Random rng)
    {
        switch (s.Frame)
        {
            case Frame.Mandap:
            {
                foreach (float x in new[] { 70f, W - 70 })
                    Pillar(c, x, 300, s.Horizon + 260, 70, s.Accent2, UiPalette.Gold);
                var canopy = new SKPath();
                canopy.MoveTo(0, 0);
                canopy.LineTo(W, 0);
                canopy.LineTo(W, 280);
                for (int i = 8; i >= 0; i--)
                {
                    float x = i * W / 8;
                    canopy.QuadTo(x + W / 16, 340, x, 280);
                }
                canopy.Close();
                UiDraw.Shadow(c, canopy, 14, 18, 100);
                using var cloth = UiDraw.Vertical(0, 340, UiPalette.Lighter(s.Accent, 0.15f), UiPalette.Darker(s.Accent, 0.25f));
                c.DrawPath(canopy, cloth);
                UiDraw.TempleBorder(c, new SKRect(0, 230, W, 280), UiPalette.Darker(s.Accent, 0.4f), UiPalette.Gold);
                UiDraw.GoldRim(c, canopy, 6);
                for (int i = 0; i < 9; i++)
                    UiDraw.MarigoldStrand(c, i * W / 8, 290, i is 0 or 8 ? 900 : i is 1 or 7 ? 520 : 200, 17, UiPalette.Marigold, UiPalette.Ruby);
                using var kalash = UiDraw.Lit(new SKRect(W / 2 - 60, 60, W / 2 + 60, 200), UiPalette.GoldLight, UiPalette.GoldDark);
                c.DrawOval(new SKRect(W / 2 - 60, 100, W / 2 + 60, 210), kalash);
                UiDraw.Flower(c, W / 2, 90, 46, 8, UiPalette.Marigold, UiPalette.Ruby);
                break;
            }
            case Frame.Arches:
            {
                var wall = new SKPath { FillType = SKPathFillType.EvenOdd };
                wall.AddRect(new SKRect(0, 0, W, s.Horizon + 4));
                var arches = new[] { new SKRect(-140, 380, 220, s.Horizon), new SKRect(290, 240, 790, s.Horizon), new SKRect(860, 380, 1220, s.Horizon) };
                foreach (var a in arches) wall.AddPath(UiDraw.Arch(a));
                UiDraw.Shadow(c, wall, 12, 16, 80);
                using var stone = UiDraw.Vertical(0, s.Horizon, UiPalette.Lighter(s.Accent, 0.1f), UiPalette.Darker(s.Accent, 0.12f));
                c.DrawPath(wall, stone);
                using var inlay = UiDraw.Stroke(UiPalette.WithAlpha(s.Accent2, 160), 5);
                foreach (var a in arches)
                {
                    using var p = UiDraw.Arch(a);
                    UiDraw.GoldRim(c, p, 12);
                    var inset = new SKRect(a.Left - 36, a.Top - 36, a.Right + 36, a.Bottom);
                    using var p2 = UiDraw.Arch(inset);
                    c.DrawPath(p2, inlay);
                }
                UiDraw.TempleBorder(c, new SKRect(0, 120, W, 170), UiPalette.Darker(s.Accent, 0.3f), s.Accent2);
                break;
            }
            case Frame.FloralArch:
            {
                var arch = new SKRect(60, 240, W - 60, s.Horizon + 420);
                var path = UiDraw.RoundArch(arch);
                using var measure = new SKPathMeasure(path, false);
                float len = measure.Length;
                var colours = new[] { s.Accent, s.Accent2, UiPalette.Lighter(s.Accent2, 0.3f) };
                for (float d = 0; d < len; d += 40)
                {
                    if (!measure.GetPosition(d, out var pt) || pt.Y > arch.Bottom - 5) continue;
                    float jitter = rng.Next(-14, 15);
                    using var leaf = UiDraw.Solid(new SKColor(60, 140, 80));
                    c.DrawOval(new SKRect(pt.X - 30 + jitter, pt.Y - 12, pt.X + 30 + jitter, pt.Y + 12), leaf);
                    UiDraw.Flower(c, pt.X + jitter * 0.5f, pt.Y + jitter * 0.3f, 30 + rng.Next(12), 5 + rng.Next(3), colours[rng.Next(3)], UiPalette.Saffron, rng.Next(60));
                }
                using var drape = UiDraw.Vertical(240, s.Horizon + 420, UiPalette.WithAlpha(SKColors.White, 170), UiPalette.WithAlpha(SKColors.White, 60));
                foreach (bool left in new[] { true, false })
                {
                    var d = new SKPath();
                    float x0 = left ? arch.Left + 20 : arch.Right - 20;
                    float dir = left ? 1 : -1;
                    d.MoveTo(x0, 420);
                    d.CubicTo(x0 + dir * 200, 700, x0 + dir * 40, 1000, x0 + dir * 90, s.Horizon + 380);
                    d.LineTo(x0, s.Horizon + 380);
                    d.Close();
                    c.DrawPath(d, drape);
                }
                break;
            }
            case Frame.Curtains:
            {
                for (int i = 0; i < 19; i++)
                {
                    float x = 30 + i * 56f;
                    bool centre = x > 300 && x < 780;
                    UiDraw.MarigoldStrand(c, x, 150, centre ? 300 + (int)(MathF.Abs(x - 540) * 0.6f) : 1100 + rng.Next(200), 17, i % 2 == 0 ? s.Accent : s.Accent2, UiPalette.Ruby);
                }
                Drapes(c, s.Accent2 == UiPalette.Saffron ? UiPalette.Ruby : UiPalette.Magenta, 170);
                break;
            }
            case Frame.Drapes:
                Drapes(c, s.Accent, 240);
                break;
            case Frame.Jharokha:
            {
                var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
                frame.AddRect(new SKRect(0, 0, W, H));
                var opening = new SKRect(130, 260, W - 130, s.Horizon + 40);
                frame.AddPath(UiDraw.Arch(opening));
                var floorCut = new SKRect(0, s.Horizon + 40, W, H);
                frame.AddRect(floorCut);
                UiDraw.Shadow(c, frame, 12, 18, 100);
                using var wood = UiDraw.Vertical(0, s.Horizon, UiPalette.Lighter(s.Accent, 0.1f), UiPalette.Darker(s.Accent, 0.3f));
                c.DrawPath(frame, wood);
                c.Save();
                c.ClipPath(frame);
                UiDraw.PaisleyPattern(c, new SKRect(0, 0, W, s.Horizon + 40), UiPalette.WithAlpha(s.Accent2, 70), 110);
                c.Restore();
                using var op = UiDraw.Arch(opening);
                UiDraw.GoldRim(c, op, 16);
                using var inner = UiDraw.Arch(new SKRect(opening.Left - 40, opening.Top - 40, opening.Right + 40, opening.Bottom));
                using var inlay = UiDraw.Stroke(UiPalette.WithAlpha(s.Accent2, 200), 6);
                c.DrawPath(inner, inlay);
                using var sill = UiDraw.Lit(new SKRect(0, s.Horizon + 10, W, s.Horizon + 80), UiPalette.GoldLight, UiPalette.GoldDark);
                c.DrawRect(60, s.Horizon + 20, W - 120, 40, sill);
                break;
            }
            case Frame.Tent:
            {
                var canopy = new SKPath();
                canopy.MoveTo(0, 0);
                canopy.LineTo(W, 0);
                canopy.LineTo(W, 360);
                for (int i = 6; i >= 0; i--)
                {
                    float x = i * W / 6;
                    canopy.QuadTo(x + W / 12, 440, x, 360);
                }
                canopy.Close();
                UiDraw.Shadow(c, canopy, 14, 18, 100);
                using var cloth = UiDraw.Vertical(0, 440, s.Accent2, UiPalette.Darker(s.Accent2, 0.2f));
                c.DrawPath(canopy, cloth);
                c.Save();
                c.ClipPath(canopy);
                using var stripe = UiDraw.Solid(s.Accent);
                for (int i = 0; i < 12; i += 2)
                {
                    var st = new SKPath();
                    st.MoveTo(W / 2, -200);
                    st.LineTo(i * W / 11 - 60, 460);
                    st.LineTo((i + 1) * W / 11 - 60, 460);
                    st.Close();
                    c.DrawPath(st, stripe);
                }
                c.Restore();
                UiDraw.GoldRim(c, canopy, 6);
                foreach (float x in new[] { 60f, W - 60 })
                    Pillar(c, x, 360, s.Horizon + 260, 36, UiPalette.Gold, UiPalette.GoldDark);
                break;
            }
            case Frame.Gazebo:
            {
                foreach (float x in new[] { 110f, W - 110 })
                    Pillar(c, x, 420, s.Horizon + 200, 56, UiPalette.Ivory, UiPalette.Cream);
                var roof = new SKPath();
                roof.MoveTo(20, 440);
                roof.QuadTo(W / 2, 60, W - 20, 440);
                roof.Close();
                UiDraw.Shadow(c, roof, 12, 16, 90);
                using var fill = UiDraw.Vertical(60, 440, SKColors.White, UiPalette.Cream);
                c.DrawPath(roof, fill);
                UiDraw.GoldRim(c, roof, 6);
                using var vine = UiDraw.Stroke(new SKColor(60, 140, 80), 10);
                c.DrawLine(110, 440, 110, s.Horizon + 200, vine);
                c.DrawLine(W - 110, 440, W - 110, s.Horizon + 200, vine);
                for (int i = 0; i < 14; i++)
                {
                    float y = 460 + i * 60;
                    UiDraw.Flower(c, 110 + (i % 2 == 0 ? -16 : 16), y, 22, 5, s.Accent2, UiPalette.Saffron, i * 13);
                    UiDraw.Flower(c, W - 110 + (i % 2 == 0 ? 16 : -16), y + 30, 22, 5, s.Accent2, UiPalette.Saffron, i * 17);
                }
                break;
            }
            case Frame.Temple:
            {
                foreach (float x in new[] { 90f, 300f, W - 300, W - 90 })
                    Pillar(c, x, 260, s.Horizon + (x is 90f or > 900 ? 300 : 20), x is 90f or > 900 ? 90 : 60, s.Accent, UiPalette.Darker(s.Accent, 0.3f));
                using var lintel = UiDraw.Vertical(180, 280, UiPalette.Lighter(s.Accent, 0.1f), UiPalette.Darker(s.Accent, 0.25f));
                c.DrawRect(0, 180, W, 100, lintel);
                UiDraw.TempleBorder(c, new SKRect(0, 200, W, 260), UiPalette.Darker(s.Accent, 0.35f), UiPalette.Lighter(s.Accent, 0.35f));
                foreach (float x in new[] { 200f, W - 200 })
                {
                    using var chain = UiDraw.Stroke(UiPalette.GoldDark, 4);
                    c.DrawLine(x, 280, x, 520, chain);
                    var bell = new SKPath();
                    bell.MoveTo(x - 40, 600);
                    bell.QuadTo(x - 40, 520, x, 520);
                    bell.QuadTo(x + 40, 520, x + 40, 600);
                    bell.Close();
                    using var gold = UiDraw.Lit(bell.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
                    c.DrawPath(bell, gold);
                }
                break;
            }
            case Frame.Balcony:
            {
                float top = s.Horizon + 60;
                using var rail = UiDraw.Vertical(top, top + 260, UiPalette.Lighter(s.Accent, 0.1f), UiPalette.Darker(s.Accent, 0.15f));
                foreach (var (x0, x1) in new[] { (0f, 290f), (790f, W) })
                {
                    var railRect = new SKRect(x0, top, x1, top + 40);
                    UiDraw.Shadow(c, UiDraw.RoundRect(railRect, 8), 8, 10, 90);
                    c.DrawRoundRect(railRect, 8, 8, rail);
                    for (float x = x0 + 30; x < x1 - 10; x += 55)
                    {
                        var baluster = new SKRect(x - 12, top + 40, x + 12, top + 240);
                        c.DrawRoundRect(baluster, 10, 10, rail);
                    }
                    c.DrawRect(x0, top + 240, x1 - x0, 30, rail);
                }
                foreach (float x in new[] { 60f, W - 60 })
                    Pillar(c, x, 0, top + 270, 80, s.Accent, UiPalette.Darker(s.Accent, 0.2f));
                break;
            }
        }
    }

    private static void Pillar(SKCanvas c, float cx, float top, float bottom, float width, SKColor body, SKColor trim)
    {
        var r = new SKRect(cx - width / 2, top, cx + width / 2, bottom);
        using var path = UiDraw.RoundRect(r, width * 0.15f);
        UiDraw.Shadow(c, path, 12, 14, 100);
        using var fill = UiDraw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), UiPalette.Lighter(body, 0.35f), body, UiPalette.Darker(body, 0.35f));
        c.DrawPath(path, fill);
        using var band = UiDraw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark);
        foreach (float t in new[] { 0.0f, 0.3f, 0.65f, 0.97f })
        {
            float y = top + (bottom - top) * t;
            c.DrawRect(r.Left - width * 0.12f, y - width * 0.12f, width * 1.24f, width * 0.24f, band);
        }
        using var flute = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(trim, 0.2f), 90), width * 0.05f);
        for (int i = 1; i < 4; i++) c.DrawLine(r.Left + width * i / 4, top + width * 0.2f, r.Left + width * i / 4, bottom - width * 0.2f, flute);
    }

    /// <summary>Fabric swags across the top and tied-back curtains at both sides.</summary>
    private static void Drapes(SKCanvas c, SKColor colour, float swagDepth)
    {
        foreach (bool left in new[] { true, false })
        {
            float x0 = left ? 0 : W, dir = left ? 1 : -1;
            var p = new SKPath();
            p.MoveTo(x0, 0);
            p.LineTo(x0 + dir * 300, 0);
            p.CubicTo(x0 + dir * 240, 500, x0 + dir * 60, 800, x0 + dir * 120, 1000);
            p.CubicTo(x0 + dir * 180, 1250, x0 + dir * 240, 1500, x0 + dir * 200, H);
            p.LineTo(x0, H);
            p.Close();
            UiDraw.Shadow(c, p, 16, 20, 110);
            using var fill = UiDraw.Linear(new SKPoint(x0, 0), new SKPoint(x0 + dir * 300, 0), UiPalette.Darker(colour, 0.3f), colour, UiPalette.Lighter(colour, 0.25f));
            c.DrawPath(p, fill);
            using var fold = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(colour, 0.4f), 120), 8);
            for (int i = 1; i < 4; i++)
            {
                var f = new SKPath();
                f.MoveTo(x0 + dir * 70 * i, 0);
                f.CubicTo(x0 + dir * 60 * i, 500, x0 + dir * 30 * i, 800, x0 + dir * 100, 1000);
                c.DrawPath(f, fold);
            }
            using var tie = UiDraw.Lit(new SKRect(x0 - 20, 960, x0 + dir * 160, 1040), UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawRoundRect(new SKRect(Math.Min(x0, x0 + dir * 150), 975, Math.Max(x0, x0 + dir * 150), 1025), 20, 20, tie);
            UiDraw.Marigold(c, x0 + dir * 140, 1000, 34);
        }
        for (int i = 0; i < 4; i++)
        {
            float x0 = i * W / 4, x1 = x0 + W / 4;
            var swag = new SKPath();
            swag.MoveTo(x0, 0);
            swag.LineTo(x1, 0);
            swag.QuadTo((x0 + x1) / 2, swagDepth * 1.6f, x0, 0);
            swag.Close();
            UiDraw.Shadow(c, swag, 10, 12, 90);
            using var fill = UiDraw.Vertical(0, swagDepth, UiPalette.Lighter(colour, 0.2f), UiPalette.Darker(colour, 0.15f));
            c.DrawPath(swag, fill);
            using var hem = UiDraw.Stroke(UiPalette.Gold, 8);
            var edge = new SKPath();
            edge.MoveTo(x1, 0);
            edge.QuadTo((x0 + x1) / 2, swagDepth * 1.6f, x0, 0);
            c.DrawPath(edge, hem);
        }
    }

    private static void PaintDecor(SKCanvas c, Setting s, Random rng)
    {
        if (s.Decor.HasFlag(Decor.Peacock))
        {
            foreach (float x in new[] { 150f, W - 150 })
                for (int i = 0; i < 5; i++)
                {
                    float a = -60 + i * 30;
                    c.Save();
                    c.RotateDegrees(a * (x < W / 2 ? 1 : -1), x, 1200);
                    using var feather = UiDraw.Stroke(new SKColor(40, 140, 90), 6);
                    c.DrawLine(x, 1200, x, 760, feather);
                    using var eye = UiDraw.Radial(new SKPoint(x, 760), 56, new SKColor(20, 30, 120), new SKColor(0, 140, 160), new SKColor(60, 170, 80));
                    c.DrawOval(new SKRect(x - 40, 700, x + 40, 820), eye);
                    using var pupil = UiDraw.Solid(new SKColor(240, 190, 60));
                    c.DrawOval(new SKRect(x - 12, 750, x + 12, 785), pupil);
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
            foreach (var (x, y, k) in new[] { (110f, 380f, 1f), (300f, 230f, 0.7f), (790f, 260f, 0.8f), (970f, 420f, 1.1f), (540f, 140f, 0.55f), (200f, 620f, 0.6f), (900f, 700f, 0.6f) })
                UiDraw.Lantern(c, x, y, 110 * k, colours[rng.Next(colours.Length)], 0);
        }
        if (s.Decor.HasFlag(Decor.Bokeh))
        {
            for (int i = 0; i < 26; i++)
            {
                float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * s.Horizon;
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
                if (x > 300 && x < 780 && y > 350 && y < 1750) continue;
                var col = i % 3 == 0 ? UiPalette.Ruby : i % 3 == 1 ? UiPalette.Pink : UiPalette.PinkLight;
                Petal(c, x, y, 14 + rng.Next(12), rng.Next(360), col);
            }
        }
    }

    public static void Petal(SKCanvas c, float x, float y, float s, float angle, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        var p = new SKPath();
        p.MoveTo(x, y - s);
        p.CubicTo(x + s * 0.9f, y - s * 0.6f, x + s * 0.6f, y + s * 0.8f, x, y + s);
        p.CubicTo(x - s * 0.6f, y + s * 0.8f, x - s * 0.9f, y - s * 0.6f, x, y - s);
        p.Close();
        using var fill = UiDraw.Lit(p.Bounds, UiPalette.Lighter(colour, 0.35f), UiPalette.Darker(colour, 0.15f));
        c.DrawPath(p, fill);
        c.Restore();
    }
}
