/*
 * Paints one extra dress layer, picked by a part name, onto the caller's canvas. Paint resolves
 * the name to a colourway, a motif and a drape method, and the drape methods hold the fixed
 * outlines. Translucent drapes go through Sheer and get their borders afterwards, while the train,
 * cape and flowing pallu build their cloth with Shaded or Metal. Paired pieces are written once
 * for the low-x half of the picture and mirrored for the other. No state is kept between calls.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// The extra dress parts the dress animations switch on: dupattas, trains, capes and pallus, each
/// matched to the dress or sari it belongs to (<c>DressPart5</c> goes with long dress 5 and so on).
/// </summary>
public static class DressPartArt
{
    /// <summary>
    /// A name with no case draws nothing and raises no error, so a misspelt part shows up only as a
    /// missing layer.
    /// </summary>
    public static void Paint(SKCanvas c, string part)
    {
        // Reading the colourway from the catalogue item keeps a part in step when its dress or
        // sari is recoloured. An item that comes back null falls to "Ivory".
        Colourway Of(WardrobeCategory cat, int n) => Palette.Colourway(WardrobeCatalogue.Item(cat, n)?.Colourway ?? "Ivory");
        switch (part)
        {
            // This part and the next name their colourway directly, so a catalogue change doesn't
            // reach them.
            case "LehngaDopata": ShoulderDupatta(c, Palette.Colourway("Champagne") with { Metal = Palette.Gold }, Motif.Butis, 0.5f); break;
            case "SariDopata": Veil(c, Palette.Colourway("Blush"), Motif.Floral, 0.45f); break;
            case "Dpta8Part": RegalVeil(c, Of(WardrobeCategory.Sari, 8)); break;
            case "Dpta9Part": Veil(c, Of(WardrobeCategory.Sari, 9), Motif.Floral, 0.55f); break;
            case "DressPart5": Diagonal(c, Of(WardrobeCategory.Dress, 5), Motif.Jaal); break;
            case "DressPart7": Train(c, Of(WardrobeCategory.Dress, 7), Motif.Mandala); break;
            case "DressPart10": ShoulderDupatta(c, Of(WardrobeCategory.Dress, 10), Motif.Floral, 0.7f); break;
            case "DressPart13": CapeTrail(c, Of(WardrobeCategory.Dress, 13), Motif.Temple); break;
            case "Sari14part": FlowingPallu(c, Of(WardrobeCategory.Sari, 14), Motif.Mandala); break;
        }
    }

    /// <summary>
    /// The alpha argument thins the cloth only. The pattern keeps a fixed opacity of 0.8 and the
    /// outline takes the plain base colour, so a fainter drape still has readable embroidery and a
    /// clear edge.
    /// </summary>
    private static void Sheer(SKCanvas c, SKPath path, Colourway cw, Motif motif, float alpha)
    {
        using (var p = Fill(Alpha(cw.Base, alpha)))
        {
            var b = path.Bounds;
            // The gradient spans the path's own bounds from top left to bottom right, so a
            // mirrored piece is lit from the same side as its twin instead of being shaded in
            // reverse.
            p.Shader = SKShader.CreateLinearGradient(P(b.Left, b.Top), P(b.Right, b.Bottom),
                new[] { Alpha(Lighter(cw.Base, 0.35f), alpha), Alpha(cw.Base, alpha), Alpha(Darker(cw.Base, 0.2f), alpha) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
        Motifs.Pattern(c, path, motif, cw, 50, 0.8f);
        Outline(c, path, cw.Base, 2);
    }

    /// <summary>A dupatta over both shoulders, falling beside the arms in long folds.</summary>
    private static void ShoulderDupatta(SKCanvas c, Colourway cw, Motif motif, float alpha)
    {
        // Here left means the low-x side of the picture, the side the points are written for.
        foreach (var left in new[] { true, false })
        {
            using var fall = Smooth(new[] { P(360, 482), P(410, 478), P(372, 600), P(330, 820), P(300, 1120), P(300, 1330), P(230, 1320), P(240, 1100), P(268, 800), P(300, 560) });
            // The copy gives p a path of its own, so fall and p can each be disposed by their own
            // using declaration.
            using var p = left ? new SKPath(fall) : Mirror(fall);
            Sheer(c, p, cw, motif, alpha);
            // These are the inner points of the fall, from (410, 478) to (300, 1330). Move them
            // together with the outline or the border leaves the cloth.
            using var edge = Line(P(410, 478), P(372, 600), P(330, 820), P(300, 1120), P(300, 1330));
            using var e = left ? new SKPath(edge) : Mirror(edge);
            Motifs.Border(c, e, cw, 20, motif);
            using var hem = Line(P(300, 1326), P(230, 1318));
            using var h = left ? new SKPath(hem) : Mirror(hem);
            Motifs.Border(c, h, cw, 30, motif);
        }
    }

    /// <summary>A sheer veil from the left shoulder down the back to the knee.</summary>
    private static void Veil(SKCanvas c, Colourway cw, Motif motif, float alpha)
    {
        // The veil hangs on the high-x side and has no mirrored twin, so its left shoulder is
        // opposite to the side that the paired drapes call left.
        using var veil = Smooth(new[] { P(590, 480), P(660, 492), P(720, 640), P(770, 960), P(800, 1300), P(690, 1320), P(660, 980), P(630, 640) });
        Sheer(c, veil, cw, motif, alpha);
        using var edge = Line(P(690, 1318), P(800, 1300));
        Motifs.Border(c, edge, cw, 26, motif);
        using var side = Line(P(660, 492), P(720, 640), P(770, 960), P(800, 1300));
        using var scallop = new SKPath();
        // The stamp is centred on the origin so that it sits astride the edge. Its diameter of 10
        // against a step of 12 keeps the beads just apart.
        scallop.AddCircle(0, 0, 5);
        Along(c, side, scallop, 12, cw.Metal);
    }

    /// <summary>
    /// A longer relative of ShoulderDupatta, reaching y 1730 instead of 1330. It replaces the
    /// sari's metal and accent, using the same accent value as cut 4 in SariArt.Paint, so only the
    /// base colour comes from the catalogue.
    /// </summary>
    private static void RegalVeil(SKCanvas c, Colourway cw)
    {
        var gold = cw with { Metal = Palette.Gold, Accent = Hex(0x0C7A4E) };
        foreach (var left in new[] { true, false })
        {
            using var fall = Smooth(new[] { P(380, 478), P(420, 476), P(330, 700), P(270, 1100), P(220, 1700), P(120, 1730), P(170, 1100), P(250, 700), P(320, 520) });
            using var p = left ? new SKPath(fall) : Mirror(fall);
            Sheer(c, p, gold, Motif.Mandala, 0.75f);
            using var edge = Line(P(420, 476), P(330, 700), P(270, 1100), P(220, 1700));
            using var e = left ? new SKPath(edge) : Mirror(edge);
            Motifs.Border(c, e, gold, 32, Motif.Temple);
            using var hem = Line(P(220, 1700), P(120, 1726));
            using var h = left ? new SKPath(hem) : Mirror(hem);
            Motifs.Border(c, h, gold, 40, Motif.Temple);
        }
    }

    /// <summary>
    /// Built from two pieces. The tail starts at y 990 while the sash ends near 1010, and this
    /// overlap keeps a gap from opening between them.
    /// </summary>
    private static void Diagonal(SKCanvas c, Colourway cw, Motif motif)
    {
        using var sash = Smooth(new[] { P(340, 490), P(420, 480), P(520, 640), P(660, 900), P(700, 1000), P(620, 1010), P(470, 800), P(330, 580) });
        // Only the sash fabric is lightened, which sets it apart from the tail; its border below
        // still uses the unchanged colourway.
        Sheer(c, sash, cw with { Base = Lighter(cw.Base, 0.15f) }, motif, 0.7f);
        using var edge = Line(P(420, 480), P(520, 640), P(660, 900), P(700, 1000));
        Motifs.Border(c, edge, cw, 20, motif);
        using var tail = Smooth(new[] { P(640, 990), P(700, 996), P(730, 1240), P(660, 1250) });
        Sheer(c, tail, cw, motif, 0.75f);
        using var tailHem = Line(P(660, 1248), P(730, 1238));
        Motifs.Border(c, tailHem, cw, 26, motif);
    }

    /// <summary>
    /// Two mirrored wings spread from y 1380 to the floor. Border comes last because it would
    /// otherwise be covered by the pattern and outline.
    /// </summary>
    private static void Train(SKCanvas c, Colourway cw, Motif motif)
    {
        foreach (var left in new[] { true, false })
        {
            using var wing = Smooth(new[] { P(300, 1380), P(270, 1560), P(180, 1720), P(40, 1770), P(200, 1778), P(330, 1730), P(320, 1560) });
            using var p = left ? new SKPath(wing) : Mirror(wing);
            Shaded(c, p, cw.Base, 0.22f, 0.3f);
            Motifs.Pattern(c, p, motif, cw, 60);
            Outline(c, p, cw.Base);
            using var hem = Line(P(40, 1768), P(200, 1772), P(330, 1730));
            using var h = left ? new SKPath(hem) : Mirror(hem);
            Motifs.Border(c, h, cw, 26, motif);
        }
    }

    /// <summary>
    /// The border follows only the inner edge, from (330, 520) to (150, 1740); the outer edge has
    /// just the outline.
    /// </summary>
    private static void CapeTrail(SKCanvas c, Colourway cw, Motif motif)
    {
        foreach (var left in new[] { true, false })
        {
            using var fall = Smooth(new[] { P(350, 486), P(330, 520), P(290, 800), P(230, 1300), P(150, 1740), P(60, 1770), P(120, 1300), P(220, 800), P(300, 540) });
            using var p = left ? new SKPath(fall) : Mirror(fall);
            Shaded(c, p, cw.Base, 0.25f, 0.35f);
            Motifs.Pattern(c, p, motif, cw, 56);
            Outline(c, p, cw.Base);
            using var edge = Line(P(330, 520), P(290, 800), P(230, 1300), P(150, 1740));
            using var e = left ? new SKPath(edge) : Mirror(edge);
            Motifs.Border(c, e, cw, 24, motif);
        }
    }

    private static void FlowingPallu(SKCanvas c, Colourway cw, Motif motif)
    {
        using var pallu = Smooth(new[] { P(620, 482), P(680, 496), P(760, 700), P(880, 1000), P(960, 1200), P(880, 1260), P(780, 1060), P(690, 800), P(636, 600) });
        Metal(c, pallu, cw.Base);
        // The ground is already metallic in the base colour, so the motif is drawn in a darker
        // shade of it to stay visible.
        Motifs.Pattern(c, pallu, motif, cw with { Metal = Darker(cw.Base, 0.3f), Accent = Hex(0xA3132E) }, 56);
        Outline(c, pallu, cw.Base);
        using var edge = Line(P(880, 1258), P(960, 1200));
        // Border paints its band in Metal and the Temple triangles in Accent, so swapping these
        // two values is what recolours the trim. The side border below must use the same pair, as
        // both meet at (960, 1200).
        Motifs.Border(c, edge, cw with { Metal = Hex(0xA3132E), Accent = Palette.Gold }, 40, Motif.Temple);
        using var side = Line(P(680, 496), P(760, 700), P(880, 1000), P(960, 1200));
        Motifs.Border(c, side, cw with { Metal = Hex(0xA3132E), Accent = Palette.Gold }, 18, Motif.Temple);
    }
}
