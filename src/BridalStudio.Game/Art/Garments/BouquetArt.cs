/*
 * Draws a bouquet in character-box coordinates, with everything placed relative to the grip point.
 * Paint works from back to front: stems and ribbon, leaves, flowers, then loose pearls for some
 * cuts. The item's cut picks the flower and its colourway the colours, while its index seeds the
 * random sizes and tints, so one item looks the same each time. Roses, marigolds and orchids come
 * from MalaArt; leaves, lilies and peonies are drawn by the helpers here.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Bouquets held where the hands meet. Cuts: 0 round rose posy, 1 white cascade, 2 marigold bunch,
/// 3 lilies, 4 orchid spray, 5 peony mix.
/// </summary>
public static class BouquetArt
{
    public static void Paint(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        var g = CharacterBox.Grip;
        // Painted first so the lowest flowers, centred about 8 above the grip, cover the top of
        // the stems.
        using (var stems = Poly(P(g.X - 16, g.Y - 10), P(g.X + 16, g.Y - 10), P(g.X + 22, g.Y + 110), P(g.X - 22, g.Y + 110)))
            Rounded(c, stems, Hex(0x3F7A3A));
        // An accent equal to the standard gold is swapped for pink, as happens for "Black" and
        // "Onyx"; other accents are lightened a little.
        using (var ribbon = Stroke(cw.Accent == Palette.Gold ? UiPalette.Pink : Lighter(cw.Accent, 0.1f), 12, SKStrokeCap.Butt))
        {
            c.DrawLine(g.X - 22, g.Y + 30, g.X + 22, g.Y + 30, ribbon);
            c.DrawLine(g.X + 6, g.Y + 34, g.X + 24, g.Y + 96, ribbon);
        }
        var leaf = Hex(0x3F8F4A);
        var centre = P(g.X, g.Y - 62);
        // The cascade's trail of leaves sways by up to 30 to each side and runs from 10 to 266
        // below the grip.
        if (item.Cut == 1)
            for (int k = 0; k < 9; k++)
                Leaf(c, g.X + MathF.Sin(k) * 30, g.Y + 10 + k * 32, 22, leaf, 90 + k * 17);
        for (int k = 0; k < 9; k++)
        {
            // Nine leaves, 40 degrees apart on an oval, each turned by its own angle to point
            // outward past the flowers.
            float a = k * MathF.PI * 2 / 9;
            Leaf(c, centre.X + MathF.Cos(a) * 86, centre.Y + MathF.Sin(a) * 64, 30, leaf, a * 180 / MathF.PI);
        }
        // The generator is shared by all the steps below, so adding, removing or reordering a call
        // changes every later size and tint.
        var rnd = new Random(item.Index * 13);
        var spots = new List<SKPoint> { centre };
        for (int ring = 1; ring <= 2; ring++)
            for (int k = 0; k < ring * 6; k++)
            {
                // Ring 1 has 6 spots from 30 degrees in steps of 60, and ring 2 has 12 from 30 in
                // steps of 30. With the centre that makes 19 flowers.
                float a = (k + ring * 0.5f) * MathF.PI * 2 / (ring * 6);
                spots.Add(P(centre.X + MathF.Cos(a) * ring * 34, centre.Y + MathF.Sin(a) * ring * 27));
            }
        // Eight more spots follow the leaf trail, ending just above its last leaf.
        if (item.Cut == 1)
            for (int k = 0; k < 8; k++) spots.Add(P(g.X + MathF.Sin(k * 1.3f) * 26, g.Y + 20 + k * 34));
        // Top to bottom, so lower flowers overlap the ones above them.
        foreach (var s in spots.OrderBy(p => p.Y))
        {
            float r = 26 + (float)rnd.NextDouble() * 6;
            switch (item.Cut)
            {
                // About one marigold in three is yellow instead of the base colour.
                case 2: MalaArt.Marigold(c, s.X, s.Y, r, rnd.Next(3) == 0 ? Hex(0xFFC928) : cw.Base); break;
                case 3: Lily(c, s.X, s.Y, r * 1.1f, cw.Base, (float)rnd.NextDouble() * 60); break;
                case 4: MalaArt.Orchid(c, s.X, s.Y, r, cw.Base, cw.Accent); break;
                case 5:
                    var mix = new[] { cw.Base, Hex(0xFFF1F4), Hex(0xF2A7B8), Hex(0xE9D3AE) };
                    Peony(c, s.X, s.Y, r, mix[rnd.Next(mix.Length)]);
                    break;
                case 1: MalaArt.Rose(c, s.X, s.Y, r * 0.75f, cw.Base); break;
                default: MalaArt.Rose(c, s.X, s.Y, r * 0.8f, cw.Base); break;
            }
        }
        // Drawn last to lie on top of the flowers, and in the "Pearl" colour whatever the item's
        // colourway.
        if (item.Cut == 0 || item.Cut == 1)
            for (int k = 0; k < 10; k++)
                Bead(c, centre.X + (float)(rnd.NextDouble() * 180 - 90), centre.Y + (float)(rnd.NextDouble() * 120 - 60), 5, Palette.Colourway("Pearl").Base);
    }

    private static void Leaf(SKCanvas c, float x, float y, float r, SKColor colour, float angle)
    {
        c.Save();
        // Moving before turning makes the leaf, built around the origin, spin about its own
        // middle; r is half its length.
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var leaf = Smooth(new[] { P(-r, 0), P(0, -r * 0.4f), P(r, 0), P(0, r * 0.4f) });
        Shaded(c, leaf, colour);
        using var vein = Stroke(Lighter(colour, 0.3f), 1.5f);
        c.DrawLine(-r * 0.8f, 0, r * 0.8f, 0, vein);
        c.Restore();
    }

    private static void Lily(SKCanvas c, float x, float y, float r, SKColor colour, float turn)
    {
        for (int k = 0; k < 6; k++)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(turn + k * 60);
            using var petal = Smooth(new[] { P(0, 0), P(r * 0.28f, -r * 0.5f), P(0, -r), P(-r * 0.28f, -r * 0.5f) });
            // Alternate petals are lighter so that neighbours stay distinct where they overlap.
            Shaded(c, petal, k % 2 == 0 ? colour : Lighter(colour, 0.25f));
            using var stripe = Stroke(Darker(colour, 0.3f), 1.5f);
            c.DrawLine(0, -r * 0.15f, 0, -r * 0.75f, stripe);
            c.Restore();
        }
        using var stamen = Fill(Hex(0xB5122F));
        // Steps of 1.26 radians are about 72 degrees, spreading five dots evenly round the centre,
        // over the petals.
        for (int k = 0; k < 5; k++) c.DrawCircle(x + MathF.Cos(k * 1.26f) * r * 0.22f, y + MathF.Sin(k * 1.26f) * r * 0.22f, 2.5f, stamen);
    }

    private static void Peony(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        for (int layer = 0; layer < 3; layer++)
        {
            // Each layer shrinks towards the middle: for r = 30 the radii are 30, 21.6 and 13.2.
            // The 0.4 turn per layer below keeps the discs from lining up.
            float lr = r * (1 - layer * 0.28f);
            using var p = Fill(layer == 2 ? Darker(colour, 0.1f) : Lighter(colour, layer * 0.12f));
            for (int k = 0; k < 7; k++)
            {
                float a = k * MathF.PI * 2 / 7 + layer * 0.4f;
                c.DrawCircle(x + MathF.Cos(a) * lr * 0.45f, y + MathF.Sin(a) * lr * 0.45f, lr * 0.5f, p);
            }
        }
        using var outline = Stroke(Alpha(Darker(colour, 0.35f), 0.5f), 1.5f);
        c.DrawCircle(x, y, r * 0.9f, outline);
    }
}
