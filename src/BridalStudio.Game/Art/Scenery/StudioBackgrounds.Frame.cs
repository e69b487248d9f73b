/*
 * Paints the structure that surrounds the middle of the picture, chosen by the setting's Frame
 * value. PaintFrame handles one frame per call, building it from helpers: Canopy returns a cloth
 * outline for the caller to fill, while Pillar and Drapes draw finished pieces. Solid walls are
 * made as one path with the openings cut out, so whatever was painted earlier stays visible
 * through them. Shadows are drawn before the shape they belong to, and trims and flowers after it.
 * Many sizes are fixed coordinates and others follow the horizon, so a change to the canvas size
 * or horizon affects the frames differently.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// What frames the bride: a mandap, arches, curtains, a tent, with their pillars and drapes.
internal static partial class StudioBackgrounds
{
    /// <summary>
    /// A Frame value without a case leaves the canvas untouched. The generator is used only by the
    /// floral arch and the curtains; the other frames come out the same on every call.
    /// </summary>
    private static void PaintFrame(SKCanvas c, Setting s, Random rng)
    {
        switch (s.Frame)
        {
            case Frame.Mandap:
            {
                // The pillars start at 300, above the canopy's lowest points at 310, and are
                // painted first so the cloth hangs in front of their tops.
                foreach (float x in new[] { 70f, W - 70 })
                    Pillar(c, x, 300, s.Horizon + 260, 70, s.Accent2, UiPalette.Gold);
                var canopy = Canopy(8, 280, 340);
                UiDraw.Shadow(c, canopy, 14, 18, 100);
                using var cloth = UiDraw.Vertical(0, 340, UiPalette.Lighter(s.Accent, 0.15f), UiPalette.Darker(s.Accent, 0.25f));
                c.DrawPath(canopy, cloth);
                UiDraw.TempleBorder(c, new SKRect(0, 230, W, 280), UiPalette.Darker(s.Accent, 0.4f), UiPalette.Gold);
                UiDraw.GoldRim(c, canopy, 6);
                // Nine strands hang at the eight folds' joints, where x = i * W / 8. Those at the
                // edges are the longest and the five in the middle the shortest, which keeps the
                // centre open for the bride.
                for (int i = 0; i < 9; i++)
                    UiDraw.MarigoldStrand(c, i * W / 8, 290, i is 0 or 8 ? 900 : i is 1 or 7 ? 520 : 200, 17, UiPalette.Marigold, UiPalette.Ruby);
                using var kalash = UiDraw.Lit(new SKRect(W / 2 - 60, 60, W / 2 + 60, 200), UiPalette.GoldLight, UiPalette.GoldDark);
                c.DrawOval(new SKRect(W / 2 - 60, 100, W / 2 + 60, 210), kalash);
                UiDraw.Flower(c, W / 2, 90, 46, 8, UiPalette.Marigold, UiPalette.Ruby);
                break;
            }
            case Frame.Arches:
            {
                // With the even-odd rule, an area inside both the wall and an arch counts as
                // outside, so the arches become holes. They must not overlap one another, or the
                // shared area would be filled again.
                var wall = new SKPath { FillType = SKPathFillType.EvenOdd };
                wall.AddRect(new SKRect(0, 0, W, s.Horizon + 4));
                // The side arches run past x = 0 and past 1080 so that just their inner parts are
                // seen. The wall goes 4 below the arches' feet, leaving a thin strip under the
                // openings.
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
                    // Despite its name this rectangle is larger than the opening, by 36 at the
                    // left, top and right, so the line runs on the wall outside the gold rim. The
                    // bottom is kept so both outlines end at the horizon.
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
                // Measures along the outline so that flowers sit at equal steps of 40 on curves
                // and straight sides alike. The path is not force-closed, and the length is that
                // of its first contour.
                using var measure = new SKPathMeasure(path, false);
                float len = measure.Length;
                var colours = new[] { s.Accent, s.Accent2, UiPalette.Lighter(s.Accent2, 0.3f) };
                for (float d = 0; d < len; d += 40)
                {
                    // Skips points within 5 of the bottom, which keeps flowers off any edge
                    // running along the arch's foot. A skipped point takes no random numbers
                    // either.
                    if (!measure.GetPosition(d, out var pt) || pt.Y > arch.Bottom - 5) continue;
                    float jitter = rng.Next(-14, 15);
                    using var leaf = UiDraw.Solid(new SKColor(60, 140, 80));
                    c.DrawOval(new SKRect(pt.X - 30 + jitter, pt.Y - 12, pt.X + 30 + jitter, pt.Y + 12), leaf);
                    // The limit of 3 for the colour index must match the length of the colours
                    // array. Using half the sideways jitter for the flower shifts it from its
                    // leaf, so the leaf shows at one side.
                    UiDraw.Flower(c, pt.X + jitter * 0.5f, pt.Y + jitter * 0.3f, 30 + rng.Next(12), 5 + rng.Next(3), colours[rng.Next(3)], UiPalette.Saffron, rng.Next(60));
                }
                using var drape = UiDraw.Vertical(240, s.Horizon + 420, UiPalette.WithAlpha(SKColors.White, 170), UiPalette.WithAlpha(SKColors.White, 60));
                foreach (bool left in new[] { true, false })
                {
                    var d = new SKPath();
                    float x0 = left ? arch.Left + 20 : arch.Right - 20;
                    // Turns offsets inward: they are added on the left and subtracted on the
                    // right, so one set of numbers draws both drapes as mirror images. Each starts
                    // as a point at y = 420 and widens to 90 at its foot.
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
                    // True for i = 5 to 13, where x goes from 310 to 758. Those nine strands are
                    // short and lengthen away from 540, from 303 at x = 534 to 438 at x = 310, so
                    // their ends form an arch. The other ten get 1100 to 1299, and just those take
                    // a random number.
                    bool centre = x > 300 && x < 780;
                    UiDraw.MarigoldStrand(c, x, 150, centre ? 300 + (int)(MathF.Abs(x - 540) * 0.6f) : 1100 + rng.Next(200), 17, i % 2 == 0 ? s.Accent : s.Accent2, UiPalette.Ruby);
                }
                // The swags reach down to 136 at this depth, a little above 150 where the strands
                // begin.
                Drapes(c, s.Accent2 == UiPalette.Saffron ? UiPalette.Ruby : UiPalette.Magenta, 170);
                break;
            }
            case Frame.Drapes:
                Drapes(c, s.Accent, 240);
                break;
            case Frame.Jharokha:
            {
                // Three shapes combine under the even-odd rule: the whole picture, less the arched
                // opening, less everything below the horizon + 40. The opening's foot touches the
                // top of the floor cut without overlapping it, so neither cut is undone by the
                // other.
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
                // The pattern is laid over the full width, so the clip to the same path is what
                // keeps it out of the opening. Restore is needed before the rim, which straddles
                // the opening's edge.
                c.ClipPath(frame);
                UiDraw.PaisleyPattern(c, new SKRect(0, 0, W, s.Horizon + 40), UiPalette.WithAlpha(s.Accent2, 70), 110);
                c.Restore();
                using var op = UiDraw.Arch(opening);
                UiDraw.GoldRim(c, op, 16);
                using var inner = UiDraw.Arch(new SKRect(opening.Left - 40, opening.Top - 40, opening.Right + 40, opening.Bottom));
                using var inlay = UiDraw.Stroke(UiPalette.WithAlpha(s.Accent2, 200), 6);
                c.DrawPath(inner, inlay);
                using var sill = UiDraw.Lit(new SKRect(0, s.Horizon + 10, W, s.Horizon + 80), UiPalette.GoldLight, UiPalette.GoldDark);
                // Covers the line at horizon + 40 where the wall stops, from 20 above it to 20
                // below, so it has to follow the wall and the rim.
                c.DrawRect(60, s.Horizon + 20, W - 120, 40, sill);
                break;
            }
            case Frame.Tent:
            {
                var canopy = Canopy(6, 360, 440);
                UiDraw.Shadow(c, canopy, 14, 18, 100);
                using var cloth = UiDraw.Vertical(0, 440, s.Accent2, UiPalette.Darker(s.Accent2, 0.2f));
                c.DrawPath(canopy, cloth);
                c.Save();
                c.ClipPath(canopy);
                using var stripe = UiDraw.Solid(s.Accent);
                // Six stripes fan out from a point 200 above the picture, so they already have
                // some width at the top edge. They end at 460, below the cloth's lowest reach of
                // 400, and the clip trims them to the scalloped hem.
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
                // Unlike the mandap's, these poles are drawn after the cloth and stand in front of
                // it.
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
                // The control point at 60 pulls the curve only halfway from 440, so the roof peaks
                // at 250. It is painted over the pillar tops, which begin at 420.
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
                    // Flowers step down by 60 from a fixed start, swapping sides of the vine by
                    // 16. The right-hand vine mirrors the swap and sits 30 lower, so the two do
                    // not line up exactly.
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
                // Drawn after the pillars, covering their top 20 so they seem to carry the beam.
                c.DrawRect(0, 180, W, 100, lintel);
                UiDraw.TempleBorder(c, new SKRect(0, 200, W, 260), UiPalette.Darker(s.Accent, 0.35f), UiPalette.Lighter(s.Accent, 0.35f));
                foreach (float x in new[] { 200f, W - 200 })
                {
                    using var chain = UiDraw.Stroke(UiPalette.GoldDark, 4);
                    c.DrawLine(x, 280, x, 520, chain);
                    var bell = new SKPath();
                    // The bell hangs from the chain's end at 520 and opens to a mouth 80 wide at
                    // 600. Its own bounds size the gold paint, so the shine moves with it.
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
                // Two railings leave the stretch from 290 to 790 open. The second ends at W, so W
                // must be well above 790 for it to have any posts.
                foreach (var (x0, x1) in new[] { (0f, 290f), (790f, W) })
                {
                    var railRect = new SKRect(x0, top, x1, top + 40);
                    UiDraw.Shadow(c, UiDraw.RoundRect(railRect, 8), 8, 10, 90);
                    c.DrawRoundRect(railRect, 8, 8, rail);
                    // Stopping 10 short of the end keeps posts from crowding it. The left railing
                    // gets five, at 30, 85, 140, 195 and 250. They fill the space between the
                    // handrail, which ends at top + 40, and the lower rail at top + 240.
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

    /// <summary>Cloth hung across the top of the picture, its hem at <paramref name="hem"/> sagging to <paramref name="dip"/> in each of <paramref name="folds"/> folds.</summary>
    private static SKPath Canopy(int folds, float hem, float dip)
    {
        // The outline runs along the top edge, down the right side and back along the hem from
        // right to left, so it can be filled and clipped as a closed shape. The caller owns the
        // returned path. folds must be at least 1, because it is a divisor.
        var canopy = new SKPath();
        canopy.MoveTo(0, 0);
        canopy.LineTo(W, 0);
        canopy.LineTo(W, hem);
        for (int i = folds; i >= 0; i--)
        {
            float x = i * W / folds;
            // dip is the height of the control point, not of the cloth: a curve like this gets
            // halfway there, so a hem of 280 with a dip of 340 hangs to 310. The first pass starts
            // and ends at the right edge and only bulges beyond it; the later ones form the folds.
            canopy.QuadTo(x + W / (2 * folds), dip, x, hem);
        }
        canopy.Close();
        return canopy;
    }

    /// <summary>
    /// Draws a column between top and bottom, with sizes taken from its width, so thin poles and
    /// thick pillars keep the same proportions. The trim colour tints just the grooves; the bands
    /// are gold whatever is passed.
    /// </summary>
    private static void Pillar(SKCanvas c, float cx, float top, float bottom, float width, SKColor body, SKColor trim)
    {
        var r = new SKRect(cx - width / 2, top, cx + width / 2, bottom);
        using var path = UiDraw.RoundRect(r, width * 0.15f);
        UiDraw.Shadow(c, path, 12, 14, 100);
        // The gradient runs across the column, light at the left and dark at the right, which
        // makes a flat shape look round. The bands use the same direction.
        using var fill = UiDraw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), UiPalette.Lighter(body, 0.35f), body, UiPalette.Darker(body, 0.35f));
        c.DrawPath(path, fill);
        using var band = UiDraw.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDark);
        foreach (float t in new[] { 0.0f, 0.3f, 0.65f, 0.97f })
        {
            float y = top + (bottom - top) * t;
            // Bands are centred on their height and stick out on both sides. For a width of 70
            // they are 86.8 wide and 16.8 high, and the first one rises 8.4 above top.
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
            // x0 is the picture's edge and dir points inward, so the same offsets build the left
            // curtain and its mirror image.
            float x0 = left ? 0 : W, dir = left ? 1 : -1;
            var p = new SKPath();
            p.MoveTo(x0, 0);
            p.LineTo(x0 + dir * 300, 0);
            // The cloth is 300 wide at the top, gathers to 120 at y = 1000 and widens again to 200
            // at the bottom. The tie, the flower and the ends of the fold lines are all placed
            // around that 1000, so they must move together.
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
            // On the right the inner end has the smaller x, so Min and Max put left and right in
            // order for the rectangle.
            c.DrawRoundRect(new SKRect(Math.Min(x0, x0 + dir * 150), 975, Math.Max(x0, x0 + dir * 150), 1025), 20, 20, tie);
            UiDraw.Marigold(c, x0 + dir * 140, 1000, 34);
        }
        // Four swags span the width and are painted after the side curtains, so they cover the
        // curtains' upper ends.
        for (int i = 0; i < 4; i++)
        {
            float x0 = i * W / 4, x1 = x0 + W / 4;
            var swag = new SKPath();
            swag.MoveTo(x0, 0);
            swag.LineTo(x1, 0);
            // The curve reaches half of its control height, so the cloth hangs to 0.8 of
            // swagDepth: 192 for a depth of 240.
            swag.QuadTo((x0 + x1) / 2, swagDepth * 1.6f, x0, 0);
            swag.Close();
            UiDraw.Shadow(c, swag, 10, 12, 90);
            using var fill = UiDraw.Vertical(0, swagDepth, UiPalette.Lighter(colour, 0.2f), UiPalette.Darker(colour, 0.15f));
            c.DrawPath(swag, fill);
            using var hem = UiDraw.Stroke(UiPalette.Gold, 8);
            // A separate open path puts the gold hem on the curve alone; stroking the swag itself
            // would also draw a line along the top of the picture.
            var edge = new SKPath();
            edge.MoveTo(x1, 0);
            edge.QuadTo((x0 + x1) / 2, swagDepth * 1.6f, x0, 0);
            c.DrawPath(edge, hem);
        }
    }
}
