/*
 * Paints the coin and the gem in layers from back to front: shadow, lit body, inner details, then
 * the outline and highlights. Both take their outlines and paints from the shared helpers and
 * scale each measure from r, so they keep their look at any size. Moving a step changes what
 * covers what.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

// The coin and the cut gem that rewards, prices and badges show.
internal static partial class UiDraw
{
    /// <summary>A coin seen face on: gold disc, rim and an embossed star.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = Circle(cx, cy, r);
        // The shadow goes first so that the disc hides all but the offset, blurred edge.
        Shadow(c, disc, r * 0.08f, r * 0.08f, 70);
        using var face = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(255, 226, 110), new SKColor(200, 120, 10));
        c.DrawPath(disc, face);
        // Runs from dark to light, the reverse of the face, which makes the inner disc look
        // sunken.
        using var inner = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(214, 140, 20), new SKColor(255, 214, 90));
        c.DrawCircle(cx, cy, r * 0.76f, inner);
        using var star = Star(cx, cy, r * 0.5f, r * 0.22f);
        using var starP = Lit(new SKRect(cx - r, cy - r, cx + r, cy + r), new SKColor(255, 244, 180), new SKColor(232, 160, 30));
        c.DrawPath(star, starP);
        using var rim = Stroke(new SKColor(170, 96, 10), r * 0.06f);
        // The stroke is centred at 0.97 r and is 0.06 r wide, so its outer edge falls exactly on
        // r.
        c.DrawCircle(cx, cy, r * 0.97f, rim);
        using var shine = Stroke(UiPalette.WithAlpha(SKColors.White, 170), r * 0.08f);
        // Angles run clockwise from the right, so 200 to 260 degrees is the upper left, the side
        // the light comes from.
        c.DrawArc(new SKRect(cx - r * 0.84f, cy - r * 0.84f, cx + r * 0.84f, cy + r * 0.84f), 200, 60, false, shine);
    }

    /// <summary>A cut gem: a faceted diamond shape in magenta with light facets at the top left.</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // The gem reaches from 0.55 r above cy to 0.85 r below it. The girdle is its widest line,
        // 2 r across, where the upper and lower facets meet.
        var top = cy - r * 0.55f;
        var girdle = cy - r * 0.15f;
        var outline = new SKPath();
        outline.MoveTo(cx - r * 0.55f, top);
        outline.LineTo(cx + r * 0.55f, top);
        outline.LineTo(cx + r, girdle);
        outline.LineTo(cx, cy + r * 0.85f);
        outline.LineTo(cx - r, girdle);
        outline.Close();
        Shadow(c, outline, r * 0.08f, r * 0.08f, 70);
        using var body = Lit(outline.Bounds, UiPalette.Lighter(colour, 0.4f), UiPalette.Darker(colour, 0.35f));
        c.DrawPath(outline, body);
        // Fills one closed polygon over the body. Facets are translucent white or black, so they
        // lighten or darken whatever colour the gem was given.
        void Facet(SKColor col, params SKPoint[] pts)
        {
            var f = new SKPath();
            f.AddPoly(pts, true);
            using var p = Solid(col);
            c.DrawPath(f, p);
        }
        // The facets cover the top left, the top middle and the lower left in white, and the lower
        // right in black. The rest shows the plain body gradient.
        Facet(UiPalette.WithAlpha(SKColors.White, 150), new(cx - r * 0.55f, top), new(cx - r * 0.15f, top), new(cx - r * 0.35f, girdle), new(cx - r, girdle));
        Facet(UiPalette.WithAlpha(SKColors.White, 80), new(cx - r * 0.15f, top), new(cx + r * 0.15f, top), new(cx + r * 0.3f, girdle), new(cx - r * 0.35f, girdle));
        Facet(UiPalette.WithAlpha(SKColors.White, 60), new(cx - r, girdle), new(cx - r * 0.35f, girdle), new(cx, cy + r * 0.85f));
        Facet(UiPalette.WithAlpha(SKColors.Black, 50), new(cx + r * 0.3f, girdle), new(cx + r, girdle), new(cx, cy + r * 0.85f));
        // Stroked after the facets so that it covers their outer edges.
        using var edge = Stroke(UiPalette.WithAlpha(UiPalette.Darker(colour, 0.5f), 200), r * 0.05f);
        c.DrawPath(outline, edge);
        using var tw = Twinkle(cx - r * 0.45f, top + r * 0.08f, r * 0.22f);
        Fill(c, tw, SKColors.White);
    }
}
