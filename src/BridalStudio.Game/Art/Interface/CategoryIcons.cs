/*
 * Paints the round icon for one wardrobe category, either from a real wardrobe item or from a
 * hand-drawn pictogram. Make wraps Paint in a sprite of the icon size, and Paint first lays down
 * the coloured disc and its gold rings. If s_items lists the category, a recoloured copy of that
 * item is scaled into the disc by the painter WornPainter returns, or by special branches for hair
 * and gloves, and Paint returns. Otherwise the closing switch draws skin tone, blush, eye shade or
 * lipstick. The static tables are only read here.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Icons of the main category grid: a pictogram on a round jewel-toned tile. Garments and jewellery
/// use one of their own items drawn in the icon colours (ivory, gold, pink); make-up and skin have
/// pictograms of their own.
/// </summary>
public static class CategoryIcons
{
    /// <summary>
    /// Item is the index looked up in WardrobeCatalogue; Frame is the part of the character's
    /// drawing space to show, in that space's units. Listing a category here keeps it from reaching
    /// the pictogram switch in Paint.
    /// </summary>
    private static readonly Dictionary<WardrobeCategory, (int Item, SKRect Frame)> s_items = new()
    {
        [WardrobeCategory.Dress] = (1, new SKRect(200, 440, 800, 1740)),
        [WardrobeCategory.Sari] = (1, new SKRect(180, 440, 820, 1740)),
        [WardrobeCategory.ShortDress] = (2, new SKRect(200, 440, 800, 1740)),
        [WardrobeCategory.Top] = (1, new SKRect(250, 440, 750, 760)),
        [WardrobeCategory.Gloves] = (1, new SKRect(290, 750, 510, 970)),
        [WardrobeCategory.Mangalsutra] = (2, new SKRect(400, 440, 600, 720)),
        [WardrobeCategory.Mala] = (1, new SKRect(300, 420, 700, 1000)),
        [WardrobeCategory.Hair] = (3, new SKRect(300, 40, 700, 900)),
        [WardrobeCategory.Necklace] = (2, new SKRect(390, 440, 610, 700)),
        [WardrobeCategory.Bracelet] = (1, new SKRect(370, 800, 480, 910)),
        [WardrobeCategory.Earrings] = (1, new SKRect(330, 290, 440, 410)),
        [WardrobeCategory.Crown] = (8, new SKRect(390, 20, 610, 200)),
        [WardrobeCategory.Shoes] = (4, new SKRect(400, 1660, 600, 1800)),
        [WardrobeCategory.Bag] = (1, new SKRect(500, 910, 800, 1270)),
        [WardrobeCategory.Bouquet] = (1, new SKRect(360, 720, 640, 1040)),
    };

    /// <summary>
    /// Picked by the category's enum value modulo the table length, so reordering the enum or
    /// resizing this table recolours icons.
    /// </summary>
    private static readonly SKColor[] s_tiles = { Hex(0xC2186B), Hex(0xB5122F), Hex(0x0C7A4E), Hex(0x1F3FA6), Hex(0xE07B12), Hex(0x6D2E6B) };

    public static Sprite Make(WardrobeCategory category) =>
        new(WardrobePaths.Icon(category), WardrobeArt.IconSize, WardrobeArt.IconSize, c => Paint(c, category, WardrobeArt.IconSize));

    /// <summary>
    /// Measurements are fractions of size, so the same picture can be painted at another
    /// resolution.
    /// </summary>
    public static void Paint(SKCanvas c, WardrobeCategory category, float size)
    {
        // With six colours, an enum value of 7 gives 7 % 6 = 1, the second tile colour.
        var tile = s_tiles[(int)category % s_tiles.Length];
        using (var disc = Fill(tile))
        {
            // The light centre sits up and to the left of the disc's middle. The plain tile colour
            // is reached at 0.55 of the 0.7 radius, about 0.385 of the icon size away from it.
            disc.Shader = SKShader.CreateRadialGradient(P(size * 0.35f, size * 0.3f), size * 0.7f,
                new[] { Lighter(tile, 0.35f), tile, Darker(tile, 0.3f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(size / 2, size / 2, size * 0.46f, disc);
        }
        // The stroke is centred on the disc's edge, so it reaches 0.46 + 0.015 = 0.475 of the size
        // and stays inside the icon's half width of 0.5.
        using (var rim = Stroke(Palette.Gold, size * 0.03f)) c.DrawCircle(size / 2, size / 2, size * 0.46f, rim);
        using (var inner = Stroke(Alpha(Palette.GoldLight, 0.6f), size * 0.008f)) c.DrawCircle(size / 2, size / 2, size * 0.41f, inner);

        if (s_items.TryGetValue(category, out var pick))
        {
            // The with expression makes a changed copy, leaving the catalogue's item as it was.
            // The lookup must succeed for each index in s_items, since a null result would throw
            // here.
            var item = WardrobeCatalogue.Item(category, pick.Item)! with { Colourway = "Icon", Motif = Motif.Plain };
            var frame = pick.Frame;
            c.Save();
            // Clips to the inner ring's radius, and must come before the transforms below because
            // the circle is in icon coordinates. It matters for square frames: the bracelet's
            // corners land about 0.44 of the size from the centre, outside the 0.41 clip.
            using (var disc = Ellipse(size / 2, size / 2, size * 0.41f, size * 0.41f)) c.ClipPath(disc, antialias: true);
            // The longer side of the frame becomes 62% of the icon. For the dress, 600 by 1300, a
            // 100-unit icon gives 62 / 1300 = 0.048, so the frame shrinks to about 29 by 62.
            float scale = size * 0.62f / Math.Max(frame.Width, frame.Height);
            // Points pass through these calls in reverse: the frame's middle moves to the origin,
            // is scaled there, then lands on the icon's centre. Another order would push the item
            // off centre.
            c.Translate(size / 2, size / 2);
            c.Scale(scale);
            c.Translate(-frame.MidX, -frame.MidY);
            // Hair comes in two layers, the back one first so the front covers it. WornPainter has
            // no arm for hair, so it has to be handled here.
            if (category == WardrobeCategory.Hair)
            {
                HairArt.PaintBack(c, item);
                HairArt.PaintFront(c, item);
            }
            else if (category == WardrobeCategory.Gloves)
            {
                // The sheer lace would show the orange tile through it; an ivory lining keeps the glove bright.
                using var arm = BrideBody.ForearmPath(true);
                using var hand = BrideBody.HandPath(true);
                // Op returns null when the union fails, and the forearm alone then serves as
                // lining. Copying it gives the two using declarations separate paths to dispose.
                using var lining = arm.Op(hand, SKPathOp.Union) ?? new SKPath(arm);
                Shaded(c, lining, UiPalette.Ivory);
                GloveArt.PaintSide(c, item, left: true);
            }
            else WornPainter(category)(c, item);
            c.Restore();
            return;
        }
        float s = size;
        switch (category)
        {
            case WardrobeCategory.SkinTone:
                // The swatches climb from left to right in skin tones 2, 5 and 8. Their centres
                // are closer together than two radii, so later ones overlap earlier ones.
                for (int k = 0; k < 3; k++)
                {
                    using var sw = Ellipse(s * (0.36f + k * 0.14f), s * (0.56f - k * 0.06f), s * 0.14f, s * 0.14f);
                    Shaded(c, sw, Palette.Skin(2 + k * 3));
                    using var ring = Stroke(UiPalette.Ivory, s * 0.012f);
                    c.DrawPath(sw, ring);
                }
                break;
            case WardrobeCategory.Blush:
            {
                using var compact = Ellipse(s * 0.45f, s * 0.55f, s * 0.2f, s * 0.2f);
                Metal(c, compact, Palette.Gold);
                using var powder = Ellipse(s * 0.45f, s * 0.55f, s * 0.15f, s * 0.15f);
                Shaded(c, powder, Hex(0xF2A7B8), 0.3f, 0.2f);
                // The handle is drawn over the compact, and the tip then covers the handle's lower
                // end.
                using var brush = Poly(P(s * 0.6f, s * 0.42f), P(s * 0.78f, s * 0.2f), P(s * 0.82f, s * 0.24f), P(s * 0.64f, s * 0.46f));
                Shaded(c, brush, UiPalette.Ivory);
                using var tip = Ellipse(s * 0.6f, s * 0.45f, s * 0.06f, s * 0.05f);
                Shaded(c, tip, Hex(0xE28A9C));
                break;
            }
            case WardrobeCategory.EyeShade:
            {
                // Layers go from back to front: white, lid, iris, glint, liner. The liner runs to
                // 0.82, just past the eye's corner at 0.8, which makes a small wing.
                using var eye = Smooth(new[] { P(s * 0.2f, s * 0.52f), P(s * 0.5f, s * 0.32f), P(s * 0.8f, s * 0.52f), P(s * 0.5f, s * 0.68f) });
                using (var white = Fill(UiPalette.Ivory)) c.DrawPath(eye, white);
                using var lid = Smooth(new[] { P(s * 0.2f, s * 0.5f), P(s * 0.5f, s * 0.22f), P(s * 0.8f, s * 0.5f), P(s * 0.5f, s * 0.33f) });
                using (var shade = Fill(Hex(0xE8B04B))) c.DrawPath(lid, shade);
                using (var iris = Fill(Hex(0x3A2218))) c.DrawCircle(s * 0.5f, s * 0.5f, s * 0.1f, iris);
                using (var glint = Fill(SKColors.White)) c.DrawCircle(s * 0.47f, s * 0.47f, s * 0.03f, glint);
                using var liner = Stroke(Hex(0x1A0E0C), s * 0.025f);
                c.DrawPath(Line(P(s * 0.2f, s * 0.52f), P(s * 0.5f, s * 0.32f), P(s * 0.82f, s * 0.48f)), liner);
                break;
            }
            case WardrobeCategory.Lipstick:
            {
                using var tube = new SKPath();
                tube.AddRoundRect(new SKRect(s * 0.4f, s * 0.5f, s * 0.6f, s * 0.78f), s * 0.02f, s * 0.02f);
                Metal(c, tube, Palette.Gold);
                // The bullet stands on the tube's top edge at 0.5, and its slanted tip rises from
                // 0.32 on the left to 0.22 on the right.
                using var bullet = Poly(P(s * 0.43f, s * 0.5f), P(s * 0.43f, s * 0.32f), P(s * 0.57f, s * 0.22f), P(s * 0.57f, s * 0.5f));
                Shaded(c, bullet, Hex(0xC8102E), 0.3f, 0.25f);
                break;
            }
        }
    }

    /// <summary>
    /// The fallback is the bouquet, so a category newly added to s_items needs its own arm here or
    /// it will be drawn as a bouquet.
    /// </summary>
    private static Action<SKCanvas, WardrobeItem> WornPainter(WardrobeCategory category) => category switch
    {
        WardrobeCategory.Dress => DressArt.Paint,
        WardrobeCategory.Sari => SariArt.Paint,
        WardrobeCategory.ShortDress => ShortDressArt.Paint,
        WardrobeCategory.Top => TopArt.Paint,
        WardrobeCategory.Gloves => GloveArt.Paint,
        WardrobeCategory.Mangalsutra => JewelleryArt.Mangalsutra,
        WardrobeCategory.Mala => MalaArt.Paint,
        WardrobeCategory.Necklace => JewelleryArt.Necklace,
        WardrobeCategory.Bracelet => JewelleryArt.Bracelet,
        WardrobeCategory.Earrings => JewelleryArt.Earrings,
        WardrobeCategory.Crown => JewelleryArt.Crown,
        WardrobeCategory.Shoes => ShoeArt.Paint,
        WardrobeCategory.Bag => BagArt.Paint,
        _ => BouquetArt.Paint,
    };
}
