/*
 * Paints the ground from the horizon down to the bottom of the picture, in the style named by the
 * setting's Floor value. PaintFloor lays a full-width gradient first and then adds lines, water
 * plants or a path over it, so the order of calls within a case matters. Depth is suggested in two
 * ways: lines fan out from a narrow spread at the horizon to a wide one at the bottom, and cross
 * lines are spaced by the square of their step. Aisle is shared by the grass, sand and carpet
 * floors, and Lotus by the deck and water floors. Nothing here is random, so equal settings give
 * the same floor.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The floor from the horizon down: marble, grass, sand, water and the aisle to the bride.
internal static partial class StudioBackgrounds
{
    private static void PaintFloor(SKCanvas c, Setting s)
    {
        float hz = s.Horizon;
        // Sea and lake keep a strip of 200 below the horizon for the water that PaintFar draws.
        // The rest of the method uses the shifted hz, so floor lines and paths start at the shore
        // and not at the true horizon.
        if (s.Far is Far.Sea or Far.Lake) hz += 200;
        var rect = new SKRect(0, hz, W, H);
        switch (s.Floor)
        {
            case Floor.Marble:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(236, 226, 220), new SKColor(255, 252, 246));
                c.DrawRect(rect, fill);
                using var line = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(s.Accent2, 0.1f), 90), 3);
                // Lines are 40 apart at the top and 260 apart at the bottom, so they appear to
                // meet above the horizon. For i = 3 the line runs from W / 2 + 120 to W / 2 + 780;
                // what falls outside the canvas is cut off.
                for (int i = -8; i <= 8; i++) c.DrawLine(W / 2 + i * 40, hz, W / 2 + i * 260, H, line);
                for (int j = 1; j < 9; j++)
                {
                    // Squaring t packs the rows near the horizon and spreads them toward the
                    // viewer: the first lies 1/81 of the way down, the eighth 64/81.
                    float t = j / 9f;
                    float y = hz + (H - hz) * t * t;
                    c.DrawLine(0, y, W, y, line);
                }
                // A faint tint of the sky colour that fades to nothing after 200, laid over the
                // joints so the marble looks polished.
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
                // Dune lines go down before the aisle, whose colours have alpha 230, so they show
                // through the cloth only faintly.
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
                    // The remainder is taken before the addition, so starts vary from 60 to 259
                    // and ends from 300 to 499, and a ripple cannot run backwards. For i = 6 it
                    // goes from 60 + 22 to 300 + 118. This scatters the lines without needing a
                    // random generator.
                    c.DrawLine(60 + i * 37 % 200, y, 300 + i * 53 % 200, y, ripple);
                    c.DrawLine(700 - i * 31 % 200, y + 25, 980 - i * 17 % 120, y + 25, ripple);
                }
                // Two plants are placed from the horizon and two from the bottom edge, so they
                // spread with the height of the floor. They come before the deck or walkway, which
                // covers any part that reaches under it.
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
                        // Repeats the deck's sloping edge as a formula, so planks end exactly on
                        // it: half-width 180 at hz + 60, growing to W / 2 + 40 at H. At j = 6, t *
                        // t is 0.25 and a quarter of that growth is added. Change the deck's
                        // corners and this line together. H must be greater than hz + 60, or the
                        // division breaks down.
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
                // Scaling about the circle's own centre keeps it in place while flattening it to
                // an ellipse 840 wide and 294 high, as light falling on a floor would look.
                // Restore ends the scaling before the border is drawn.
                c.Scale(1, 0.35f, W / 2, H - 260);
                c.DrawCircle(W / 2, H - 260, 420, spot);
                c.Restore();
                // Comes last so that the band, from hz - 6 to hz + 34, covers the upper ends of
                // the boards.
                UiDraw.TempleBorder(c, new SKRect(0, hz - 6, W, hz + 34), UiPalette.RubyDark, UiPalette.Gold);
                break;
            }
            case Floor.Stone:
            {
                using var fill = UiDraw.Vertical(hz, H, new SKColor(220, 180, 140), new SKColor(190, 140, 100));
                c.DrawRect(rect, fill);
                using var joint = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(120, 70, 40), 90), 4);
                // Starts at 0, unlike the marble rows, so a joint also marks the horizon itself;
                // the last one lies 49/64 of the way down.
                for (int j = 0; j < 8; j++)
                {
                    float t = j / 8f;
                    float y = hz + (H - hz) * t * t;
                    c.DrawLine(0, y, W, y, joint);
                }
                for (int i = -6; i <= 6; i++) c.DrawLine(W / 2 + i * 70, hz, W / 2 + i * 300, H, joint);
                using var rangoli = UiDraw.Stroke(UiPalette.WithAlpha(s.Accent2, 150), 6);
                c.Save();
                // Flattens the pattern to 32 per cent of its height about its own centre, so it
                // appears to lie on the stones and not to stand upright.
                c.Scale(1, 0.32f, W / 2, H - 180);
                UiDraw.Mandala(c, W / 2, H - 180, 330, UiPalette.WithAlpha(s.Accent2, 130), 6);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// Draws a path 180 wide at hz that opens to 800 at the bottom. The near colour is the first
    /// argument but belongs at the bottom of the gradient, so take care with the order when
    /// calling. The borders are two separate lines, which leaves the far and near ends without an
    /// edge.
    /// </summary>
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

    /// <summary>
    /// Draws a flower whose petals all grow from (x, y), with r as the height of the tallest. The
    /// leaf is painted first and lies around that point, reaching 0.35r above and 0.4r below it.
    /// </summary>
    internal static void Lotus(SKCanvas c, float x, float y, float r)
    {
        using var pad = UiDraw.Solid(new SKColor(40, 120, 80, 220));
        c.DrawOval(new SKRect(x - r * 1.3f, y - r * 0.35f, x + r * 1.3f, y + r * 0.4f), pad);
        using var petal = UiDraw.Vertical(y - r, y, new SKColor(255, 210, 230), new SKColor(230, 90, 150));
        for (int i = -2; i <= 2; i++)
        {
            var p = new SKPath();
            p.MoveTo(x, y);
            // Outer petals lean out and are shorter. With r = 50 the tips stand 50, 41 and 32
            // above the base for i = 0, 1 and 2, and the outermost tip lies 32 to the side. Petals
            // are painted left to right, so each overlaps the one before.
            p.QuadTo(x + i * r * 0.35f - r * 0.3f, y - r * 0.5f, x + i * r * 0.32f, y - r * (1 - MathF.Abs(i) * 0.18f));
            p.QuadTo(x + i * r * 0.35f + r * 0.3f, y - r * 0.5f, x, y);
            c.DrawPath(p, petal);
        }
    }
}
