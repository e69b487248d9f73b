/*
 * Paints the distant scenery of a setting, chosen by its Far value, onto a Skia canvas. PaintFar
 * picks one scene and measures it from the setting's horizon, with y growing downward, so
 * subtracting from the horizon moves a shape up. Skyline and Palace are stand-alone pieces that it
 * places at different heights and scales. Shapes are painted back to front, so the order of the
 * draw calls decides what hides what. Sea, lake, hills, mountains, trees and the two skyline
 * scenes take random numbers from the caller's generator, so adding or removing a draw shifts the
 * values that follow it.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The far layer behind the setting: the sea, hills, a skyline, a palace, wall panels.
internal static partial class StudioBackgrounds
{
    /// <summary>
    /// A Far value with no case here paints nothing, since the switch has no default. Colours are
    /// mixed from the setting's Top and Bottom in many of the scenes, so one scene can suit several
    /// palettes.
    /// </summary>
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
                // The band runs from hz - 4 to hz + 296. PaintFloor starts its floor 200 below the
                // horizon for sea and lake, so the two areas overlap by 96 and leave no gap
                // between them.
                c.DrawRect(0, hz - 4, W, 300, sea);
                using var shine = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(255, 240, 200), 130), 6);
                for (int i = 0; i < 14; i++)
                {
                    float y = hz + 20 + i * 18;
                    // Streaks shorten going down, from a half-width of 140 to 62 on the last row.
                    // Random trimming takes at most 29 off either end, so the shortest half is
                    // still 33 and the line cannot turn inside out.
                    float half = 140 - i * 6;
                    c.DrawLine(330 - half + rng.Next(30), y, 330 + half - rng.Next(30), y, shine);
                }
                if (s.Far == Far.Lake)
                {
                    // The far bank ends at hz + 2, overlapping the water that starts at hz - 4. It
                    // must be painted after the water and before the palace that stands on it.
                    using var shore = UiDraw.Solid(UiPalette.Darker(haze, 0.25f));
                    var p = new SKPath();
                    p.MoveTo(0, hz);
                    p.CubicTo(200, hz - 90, 420, hz - 40, 560, hz - 70);
                    p.CubicTo(760, hz - 110, 920, hz - 40, W, hz - 60);
                    p.LineTo(W, hz + 2);
                    p.LineTo(0, hz + 2);
                    p.Close();
                    c.DrawPath(p, shore);
                    // The foot at hz - 60 lies a little below the bank's crest, about hz - 72
                    // halfway along the second curve, so the building does not float above the
                    // land.
                    Palace(c, 820, hz - 60, 0.7f, UiPalette.Lighter(haze, 0.5f));
                }
                break;
            }
            case Far.Hills:
            case Far.Mountains:
            {
                // Layers go from farthest to nearest, each base 90 lower than the last, so a
                // nearer ridge covers the foot of the one behind it.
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
                        // Full peaks fall on even points in layers 0 and 2 and on odd points in
                        // layer 1, which puts the middle ridge's peaks in its neighbours' valleys.
                        // For mountains, layer 0 has peaks at hz - 480 to hz - 519 and valleys at
                        // hz - 304 to hz - 343.
                        float y = baseY - (i % 2 == layer % 2 ? peak : peak * 0.2f) - rng.Next(40);
                        // The control point sits half a step back. Level with the end point it
                        // gives mountains a sharp crest; lifted by 40 it rounds the hills.
                        if (i == 0) p.LineTo(x, y); else p.QuadTo(x - W / 12, y + (s.Far == Far.Mountains ? 0 : -40), x, y);
                    }
                    p.LineTo(W, hz + 4);
                    p.LineTo(0, hz + 4);
                    p.Close();
                    UiDraw.Fill(c, p, col);
                    if (s.Far == Far.Mountains && layer == 0)
                    {
                        using var snow = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 150));
                        // Clipping to the ridge lets a plain rectangle become snow caps. It stops
                        // at baseY - 140, which is hz - 400, between the peaks and the valleys.
                        // Restore must follow, or the clip would cut off the next layers.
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
                    // Two of every six steps stand 120 higher: x = 0 and 60, then 360 and 420, and
                    // so on. The four points below add a tooth 24 high and 30 wide, leaving 30
                    // before the next one.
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
                    // Neighbouring centres are at most 139 apart, while the smallest two radii add
                    // up to 180, so the crowns overlap and form an unbroken row.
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
                    // Panels are 190 wide on a pitch of 270, which leaves 80 of wall between them:
                    // 40 to 230, then 310 to 500, and so on.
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
                // Painted after the skyline, whose band reaches 4 below its base at hz - 200, so
                // the steps cover that overhang. The five edge lines then fall 34 apart, from hz -
                // 166 to hz - 30.
                c.DrawRect(0, hz - 200, W, 200, steps);
                using var edge = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.Black, 60), 4);
                for (int i = 1; i < 6; i++) c.DrawLine(0, hz - 200 + i * 34, W, hz - 200 + i * 34, edge);
                break;
            }
        }
    }

    /// <summary>
    /// Draws a row of domed buildings as one silhouette standing on baseY. The parts overlap on
    /// purpose to hide seams, so the colour should be opaque; a translucent one would show darker
    /// strips where they meet.
    /// </summary>
    internal static void Skyline(SKCanvas c, float baseY, SKColor colour, Random rng)
    {
        using var fill = UiDraw.Solid(colour);
        c.DrawRect(0, baseY - 120, W, 124, fill);
        // Each entry is a centre x, a width and a height from which the parts are scaled. For
        // (560, 260, 250) the block is 234 wide and rises 75 above the band, the dome gets 182 by
        // 175, and the tower to its left is 225 tall.
        foreach (var (x, w, h) in new[] { (80f, 200f, 200f), (330f, 120f, 130f), (560f, 260f, 250f), (820f, 160f, 170f), (1010f, 140f, 150f) })
        {
            c.DrawRect(x - w * 0.45f, baseY - 120 - h * 0.3f, w * 0.9f, h * 0.3f + 4, fill);
            using var dome = UiDraw.Dome(x, baseY - 120 - h * 0.3f, w * 0.7f, h * 0.7f);
            c.DrawPath(dome, fill);
            c.DrawRect(x - w * 0.52f, baseY - 120 - h * 0.9f, 14, h * 0.9f, fill);
            c.DrawCircle(x - w * 0.52f + 7, baseY - 120 - h * 0.9f, 14, fill);
        }
        using var lit = UiDraw.Solid(UiPalette.WithAlpha(new SKColor(255, 210, 120), 170));
        // Windows stay inside the solid band: their tops fall between baseY - 100 and baseY - 31
        // and they are 16 high. Next throws on a negative limit, so W must be at least 60.
        for (int i = 0; i < 16; i++)
            c.DrawRect(30 + rng.Next((int)W - 60), baseY - 100 + rng.Next(70), 10, 16, lit);
    }

    /// <summary>A white marble palace with a big dome and four minarets.</summary>
    internal static void Palace(SKCanvas c, float cx, float baseY, float k, SKColor marble)
    {
        // Every measure is multiplied by k, so the building grows from the point (cx, baseY) at
        // its foot. At 1.5 the body is 450 wide and 180 high. One paint covering the whole outline
        // is shared by the parts, which keeps the light consistent across them.
        using var fill = UiDraw.Lit(new SKRect(cx - 200 * k, baseY - 320 * k, cx + 200 * k, baseY), UiPalette.Lighter(marble, 0.4f), UiPalette.Darker(marble, 0.15f));
        c.DrawRect(cx - 150 * k, baseY - 120 * k, 300 * k, 120 * k, fill);
        using var dome = UiDraw.Dome(cx, baseY - 120 * k, 180 * k, 190 * k);
        c.DrawPath(dome, fill);
        foreach (float dx in new[] { -125f, 125f })
        {
            using var d = UiDraw.Dome(cx + dx * k, baseY - 120 * k, 60 * k, 60 * k);
            c.DrawPath(d, fill);
        }
        // Two slim towers stand clear of the body, at 200k from the centre against its half-width
        // of 150k, and reach down to the same baseY.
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
}
