/*
 * Draws an outer layer that leaves the front of the outfit below visible, in figure coordinates
 * centred on x = 500. Paint resolves the colourway and sends the cut to one of four builders.
 * Panels serves the bolero, waistcoat and long jacket through different hem, flare, opening and
 * sleeve arguments, while Cape, Shrug and Collar each build one shape. The builders draw one side
 * and mirror it, or use symmetric points, and lay the borders after the fills so they cover the
 * raw edges.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;
using static BridalStudio.Game.Art.GarmentKit;

namespace BridalStudio.Game.Art;

/// <summary>
/// Tops, worn open over whatever dress is on. Cuts: 0 bolero, 1 sheer cape, 2 koti waistcoat,
/// 3 net shrug, 4 long jacket, 5 cape collar.
/// </summary>
public static class TopArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        switch (item.Cut)
        {
            case 0: Panels(c, cw, item.Motif, 700, 40, 96, Sleeve.Cap, 1f); break;
            case 1: Cape(c, cw, item.Motif); break;
            case 2: Panels(c, cw, item.Motif, 980, 30, 60, Sleeve.None, 1f); break;
            case 3: Shrug(c, cw, item.Motif); break;
            case 4: Panels(c, cw, item.Motif, 1500, 130, 70, Sleeve.Elbow, 1f); break;
            default: Collar(c, cw, item.Motif); break;
        }
    }

    /// <summary>
    /// hem is a y position, flare widens the bottom side edge, and opening is how far each front
    /// edge stands from x = 500 at its full width. alpha affects the panel fill but not its pattern
    /// or outline.
    /// </summary>
    private static void Panels(SKCanvas c, Colourway cw, Motif motif, float hem, float flare, float opening, Sleeve sleeve, float alpha)
    {
        if (sleeve != Sleeve.None)
            foreach (var left in new[] { true, false })
            {
                using var s = SleevePath(sleeve, left);
                Shaded(c, s, cw.Base);
                Motifs.Pattern(c, s, motif, cw, 40);
                Outline(c, s, cw.Base);
                using var sh = SleeveHem(sleeve, left);
                Motifs.Border(c, sh, cw, 16, motif);
            }
        // Left edge of the hem: the torso half-width at that height, plus 8 units of clearance and
        // the flare. A hem below HipY uses the width at HipY, so a long jacket hangs from the hip
        // instead of following the body further down.
        float side = 500 - CharacterBox.TorsoHalfWidth(Math.Min(hem, CharacterBox.HipY)) - 8 - flare;
        var pts = new List<SKPoint> { P(462, 474), P(404, 482), P(348, 494), P(332, 526), P(350, 580), P(370, 640) };
        // Waist and hip points are added just for hems that pass them; otherwise the outline would
        // dip below the hem and fold back. The bolero at 700 gets neither, the waistcoat at 980
        // gets the waist, and the long jacket at 1500 gets both.
        if (hem > 800) pts.Add(P(398, 760));
        if (hem > 1000) pts.Add(P(372, 905));
        pts.Add(P(side, hem));
        pts.Add(P(500 - opening - 20, hem + 10));
        // The front edge reaches its full opening at 900 at the latest, or 40 above a shorter hem.
        // For the long jacket it stands 35 units from the centre at 600, 70 at 900 and 90 at the
        // hem.
        pts.Add(P(500 - opening, Math.Min(hem - 40, 900)));
        pts.Add(P(500 - opening * 0.5f, 600));
        pts.Add(P(478, 500));
        using var panel = Smooth(pts);
        using var right = Mirror(panel);
        foreach (var p in new[] { panel, right })
        {
            Shaded(c, p, Alpha(cw.Base, alpha), 0.25f, 0.3f);
            Motifs.Pattern(c, p, motif, cw, 46);
            Outline(c, p, cw.Base);
        }
        foreach (var s in new[] { -1f, 1f })
        {
            // Repeats the panel's front-edge points with a sign for each side, so the border
            // follows the cut edge. Change these together with the points above or the trim will
            // drift off the cloth.
            using var front = Line(P(500 + s * 22, 480), P(500 + s * opening * 0.5f, 600), P(500 + s * opening, Math.Min(hem - 40, 900)), P(500 + s * (opening + 20), hem + 8));
            Motifs.Border(c, front, cw, 22, motif);
            using var hemLine = Line(P(500 + s * (opening + 20), hem + 8), P(500 + s * (500 - side), hem));
            Motifs.Border(c, hemLine, cw, 22, motif);
        }
    }

    private static void Cape(SKCanvas c, Colourway cw, Motif motif)
    {
        foreach (var left in new[] { true, false })
        {
            using var half = Smooth(new[] { P(470, 474), P(400, 480), P(336, 500), P(300, 620), P(262, 900), P(230, 1300), P(400, 1320), P(440, 900), P(456, 600) });
            // The left half takes a copy so that p and half are separate paths, each disposed by
            // its own using.
            using var p = left ? new SKPath(half) : Mirror(half);
            using (var sheer = Fill(Alpha(cw.Base, 0.45f)))
            {
                // A null position array spaces the three colours evenly, so the cape is palest and
                // densest at the shoulder and thins towards the hem. The paint's own alpha still
                // scales what the shader produces, which makes the cloth sheerer than the
                // gradient's values alone suggest.
                sheer.Shader = SKShader.CreateLinearGradient(P(300, 480), P(400, 1320),
                    new[] { Alpha(Lighter(cw.Base, 0.3f), 0.65f), Alpha(cw.Base, 0.4f), Alpha(cw.Base, 0.3f) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(p, sheer);
            }
            Motifs.Pattern(c, p, motif, cw, 60, 0.7f);
            using var edge = left ? Line(P(230, 1300), P(320, 1316), P(400, 1320)) : Mirror(Line(P(230, 1300), P(320, 1316), P(400, 1320)));
            Motifs.Border(c, edge, cw, 28, motif);
            using var front = left ? Line(P(456, 600), P(440, 900), P(400, 1320)) : Mirror(Line(P(456, 600), P(440, 900), P(400, 1320)));
            Motifs.Border(c, front, cw, 16, motif);
        }
        using var clasp = Line(P(440, 480), P(500, 500), P(560, 480));
        Motifs.Border(c, clasp, cw, 16, Motif.Plain);
        Gem(c, 500, 500, 10, cw.Accent);
    }

    private static void Shrug(SKCanvas c, Colourway cw, Motif motif)
    {
        foreach (var left in new[] { true, false })
        {
            using var s = SleevePath(Sleeve.Elbow, left);
            using (var net = Fill(Alpha(cw.Base, 0.55f))) c.DrawPath(s, net);
            // The with expression changes the metal on a copy, so the net pattern is dark while
            // the motif and border that follow keep the item's own metal.
            Motifs.Pattern(c, s, Motif.Jaal, cw with { Metal = Darker(cw.Base, 0.3f) }, 22, 0.5f);
            Motifs.Pattern(c, s, motif, cw, 40, 0.9f);
            Outline(c, s, cw.Base);
            using var sh = SleeveHem(Sleeve.Elbow, left);
            Motifs.Border(c, sh, cw, 22, Motif.Floral);
        }
        // Drawn after both sleeves, to bridge them across the shoulders and hide where they begin.
        using var yoke = Line(P(344, 496), P(420, 480), P(500, 476), P(580, 480), P(656, 496));
        Motifs.Border(c, yoke, cw, 22, motif);
    }

    private static void Collar(SKCanvas c, Colourway cw, Motif motif)
    {
        using var collar = Symmetric(P(500, 470), P(450, 468), P(380, 484), P(320, 520), P(290, 620), P(300, 700), P(380, 690), P(440, 640), P(500, 624));
        using var hole = Smooth(new[] { P(460, 470), P(500, 520), P(540, 470), P(500, 480) });
        // Cuts the neck opening out of the collar. Op returns null if the path operation fails,
        // and the copy then stands in as a collar without the opening.
        using var ring = collar.Op(hole, SKPathOp.Difference) ?? new SKPath(collar);
        Shaded(c, ring, cw.Base, 0.25f, 0.3f);
        Motifs.Pattern(c, ring, motif, cw, 42);
        Outline(c, ring, cw.Base);
        using var edge = Line(P(300, 700), P(380, 690), P(440, 640), P(500, 624), P(560, 640), P(620, 690), P(700, 700));
        Motifs.Border(c, edge, cw, 22, motif);
        using var measure = new SKPathMeasure(edge);
        // Walks along the lower edge by arc length, so the pearls are evenly spaced on slopes as
        // well as flats: at 20, 54, 88 and so on until the edge runs out. Each hangs 20 units
        // straight down, whatever the slope.
        for (float d = 20; d < measure.Length; d += 34)
        {
            measure.GetPosition(d, out var pt);
            Bead(c, pt.X, pt.Y + 20, 6, Palette.Colourway("Pearl").Base);
        }
    }
}
