/*
 * Checks the wardrobe catalogue and its art together: numbering, prices and lock keys on one side,
 * and the worn layers, thumbnails, icons and hand pieces that the items' paths lead to on the
 * other. The constructor registers the art before each test, so every path is resolved through
 * Sprites.Load. Likeness is judged by hashing pixels: PlacedHash draws a worn piece at its place
 * in the character box, while Hash takes a bitmap that is already drawn. GoldShare and IsGoldTone
 * serve only the test of the special sari.
 */
using System.Security.Cryptography;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using SkiaSharp;

namespace BridalStudio.Tests.Art;

public sealed class WardrobeArtTests
{
    public WardrobeArtTests() => WardrobeArt.RegisterAll();

    private static int Tones => Palette.SkinTones.Length;

    public static TheoryData<WardrobeCategory> AllCategories()
    {
        var data = new TheoryData<WardrobeCategory>();
        foreach (var c in Enum.GetValues<WardrobeCategory>()) data.Add(c);
        return data;
    }

    [Theory]
    [InlineData("hands/ch")]
    [InlineData("handleft/ch")]
    [InlineData("frontRight/")]
    [InlineData("frontLeft/")]
    public void The_hand_pieces_resolve_for_every_skin_tone_and_differ_between_tones(string prefix)
    {
        Assert.True(Tones >= 6);
        // Hand pieces are numbered from one, one for each skin tone, so with six tones the paths
        // end in 1 to 6.
        var hashes = Enumerable.Range(1, Tones).Select(n =>
        {
            var sprite = Sprites.Load(prefix + n);
            Assert.NotNull(sprite);
            return PlacedHash(sprite!);
        }).ToList();
        Assert.Equal(Tones, hashes.Distinct().Count());
        // The number just past the last tone must give null, which shows that the family ends with
        // the palette.
        Assert.Null(Sprites.Load(prefix + (Tones + 1)));
    }

    [Fact]
    public void Hand_part_arrays_and_the_single_default_sprites_resolve()
    {
        Assert.All(WardrobeArt.HandRightParts(), Assert.NotNull);
        Assert.All(WardrobeArt.HandLeftParts(), Assert.NotNull);
        Assert.Equal(Tones, WardrobeArt.HandRightParts().Length);
        // Left hands are counted against the catalogue and right hands against the palette;
        // another test holds those two counts equal.
        Assert.Equal(WardrobeCatalogue.Count(WardrobeCategory.SkinTone), WardrobeArt.HandLeftParts().Length);
        foreach (var path in new[] { WardrobePaths.DefaultEye, WardrobePaths.DefaultLips, WardrobePaths.DefaultDress, WardrobePaths.DefaultBlouse, WardrobePaths.OldHair, WardrobePaths.OldHairBack })
            Assert.NotNull(Sprites.Load(path));
        foreach (var part in CharacterLayers.DressParts)
            Assert.NotNull(Sprites.Load(WardrobePaths.Part(part)));
    }

    [Theory]
    [InlineData(WardrobeCategory.Dress, 20)]
    [InlineData(WardrobeCategory.Sari, 14)]
    [InlineData(WardrobeCategory.ShortDress, 8)]
    [InlineData(WardrobeCategory.Top, 6)]
    [InlineData(WardrobeCategory.Gloves, 5)]
    [InlineData(WardrobeCategory.Mala, 5)]
    [InlineData(WardrobeCategory.Hair, 10)]
    [InlineData(WardrobeCategory.Necklace, 8)]
    [InlineData(WardrobeCategory.Bracelet, 8)]
    [InlineData(WardrobeCategory.Earrings, 8)]
    [InlineData(WardrobeCategory.SkinTone, 6)]
    [InlineData(WardrobeCategory.Blush, 6)]
    [InlineData(WardrobeCategory.EyeShade, 8)]
    [InlineData(WardrobeCategory.Lipstick, 8)]
    [InlineData(WardrobeCategory.Crown, 8)]
    [InlineData(WardrobeCategory.Shoes, 8)]
    [InlineData(WardrobeCategory.Bag, 7)]
    [InlineData(WardrobeCategory.Bouquet, 6)]
    public void Each_category_holds_enough_items_numbered_from_one(WardrobeCategory category, int minimum)
    {
        var items = WardrobeCatalogue.Of(category);
        Assert.True(items.Count >= minimum, $"{category}: {items.Count} items");
        // Compares in order, so a gap, a repeat or a shuffled list fails even when the count is
        // right.
        Assert.Equal(Enumerable.Range(1, items.Count), items.Select(i => i.Index));
    }

    [Fact]
    public void There_are_exactly_ten_mangalsutras_and_one_skin_tone_per_tone_colour()
    {
        Assert.Equal(10, WardrobeCatalogue.Count(WardrobeCategory.Mangalsutra));
        Assert.Equal(Tones, WardrobeCatalogue.Count(WardrobeCategory.SkinTone));
    }

    [Fact]
    public void Every_item_is_sold_one_way_under_a_unique_lock_key_and_names_a_known_colourway()
    {
        foreach (var item in WardrobeCatalogue.All)
        {
            // A price goes with the coin lock alone: coin items must cost more than zero, and
            // items with any other lock, or none, must cost exactly zero.
            if (item.Lock == LockKind.Coins) Assert.True(item.Price > 0, item.Name);
            else Assert.Equal(0, item.Price);
            // Skin tones are exempt because their colours come from Palette.SkinTones, not from a
            // named colourway.
            if (item.Category != WardrobeCategory.SkinTone) Assert.True(Palette.HasColourway(item.Colourway), $"{item.Name}: {item.Colourway}");
        }
        // Keys are compared across the whole catalogue, so two items in different categories may
        // not share one either.
        Assert.Equal(WardrobeCatalogue.All.Count, WardrobeCatalogue.All.Select(i => i.LockKey).Distinct().Count());
        // Item 1 of each category must be free, so the player has something to wear from the
        // start.
        Assert.All(WardrobeCatalogue.Categories, c => Assert.Equal(LockKind.None, WardrobeCatalogue.Item(c, 1)!.Lock));
    }

    [Theory]
    [MemberData(nameof(AllCategories))]
    public void Every_item_has_a_worn_layer_inside_the_character_box_and_a_square_thumbnail(WardrobeCategory category)
    {
        foreach (var item in WardrobeCatalogue.Of(category))
        {
            var worn = Sprites.Load(item.WornPath);
            Assert.NotNull(worn);
            AssertInsideBox(worn!);
            // Some categories have a second piece that goes behind the body; it carries the same
            // index as the item and must fit the box as well.
            if (WardrobeArt.HasBack(category)) AssertInsideBox(Sprites.Load(WardrobePaths.Back(category, item.Index))!);
            var thumb = Sprites.Load(item.ThumbPath);
            Assert.NotNull(thumb);
            Assert.Equal(thumb!.Width, thumb.Height);
        }
        Assert.NotNull(Sprites.Load(WardrobePaths.Icon(category)));
    }

    [Theory]
    [MemberData(nameof(AllCategories))]
    public void No_two_items_of_a_category_look_the_same_worn_or_on_their_buttons(WardrobeCategory category)
    {
        var items = WardrobeCatalogue.Of(category);
        // Worn pieces are hashed in place, so the same drawing at two different offsets counts as
        // two looks. Thumbnails are hashed on their own at 48 by 48.
        var worn = items.Select(i => PlacedHash(Sprites.Load(i.WornPath)!)).ToList();
        var thumbs = items.Select(i => Hash(Sprites.Load(i.ThumbPath)!.Rasterise(48, 48))).ToList();
        Assert.Equal(items.Count, worn.Distinct().Count());
        Assert.Equal(items.Count, thumbs.Distinct().Count());
    }

    [Fact]
    public void Category_icons_differ_from_one_another()
    {
        var hashes = WardrobeCatalogue.Categories.Select(c => Hash(Sprites.Load(WardrobePaths.Icon(c))!.Rasterise(48, 48))).ToList();
        Assert.Equal(hashes.Count, hashes.Distinct().Count());
    }

    [Fact]
    public void The_special_sari_and_the_parts_of_dresses_and_saris_stand_apart()
    {
        var sari8 = Sprites.Load(WardrobePaths.Worn(WardrobeCategory.Sari, WardrobeCatalogue.SpecialSari))!;
        // Saris whose base colour is itself gold are left out, since their cloth would count as
        // gold and hide the difference being measured. At least one sari must remain, as Max
        // throws on an empty list.
        var others = WardrobeCatalogue.Of(WardrobeCategory.Sari)
            .Where(i => i.Index != WardrobeCatalogue.SpecialSari && !IsGoldTone(Palette.Colourway(i.Colourway).Base))
            .Select(i => GoldShare(Sprites.Load(i.WornPath)!)).ToList();
        // The special sari must beat the most golden of the others by a fifth: if that one has a
        // share of 0.25, it needs more than 0.30.
        Assert.True(GoldShare(sari8) > 1.2 * others.Max(), $"the special sari should carry far more gold: {GoldShare(sari8):0.00} against at most {others.Max():0.00}");
        var parts = CharacterLayers.DressParts.Select(p => PlacedHash(Sprites.Load(WardrobePaths.Part(p))!)).ToList();
        Assert.Equal(parts.Count, parts.Distinct().Count());
    }

    /// <summary>
    /// Offset is the sprite's top left corner within the character box; the piece must neither
    /// start before the box nor run past its right or bottom edge.
    /// </summary>
    private static void AssertInsideBox(Sprite s)
    {
        Assert.True(s.Width > 1 && s.Height > 1, $"{s.Name} is empty");
        Assert.True(s.Offset.X >= 0 && s.Offset.Y >= 0, $"{s.Name} starts outside the box at {s.Offset}");
        Assert.True(s.Offset.X + s.Width <= CharacterBox.Width && s.Offset.Y + s.Height <= CharacterBox.Height, $"{s.Name} ends outside the box");
    }

    /// <summary>Pixels of a worn sprite drawn at its place in a small character box, so placement counts too.</summary>
    private static string PlacedHash(Sprite s)
    {
        const float scale = 0.12f;
        using var bmp = new SKBitmap((int)(CharacterBox.Width * scale), (int)(CharacterBox.Height * scale));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            // Offset and size shrink by the same factor as the box, so the piece keeps its
            // relative place.
            s.Draw(c, SKRect.Create(s.Offset.X * scale, s.Offset.Y * scale, s.Width * scale, s.Height * scale));
        }
        return Hash(bmp);
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it, so callers can pass the result of Rasterise
    /// straight in. The using in PlacedHash then disposes it a second time, which does nothing.
    /// </summary>
    private static string Hash(SKBitmap bmp)
    {
        using (bmp) return Convert.ToHexString(SHA256.HashData(bmp.Bytes));
    }

    private static bool IsGoldTone(SKColor c)
    {
        c.ToHsv(out float h, out float sat, out float v);
        // Hue runs from 0 to 360, saturation and value from 0 to 100. A colour of 255, 215, 0 has
        // a hue of about 51 with full saturation and value, and so counts as gold.
        return h is > 30 and < 55 && sat > 40 && v > 60;
    }

    /// <summary>Share of painted pixels that are gold (warm, bright, yellow-orange).</summary>
    private static double GoldShare(Sprite s)
    {
        using var bmp = s.Rasterise((int)(s.Width * 0.2f), (int)(s.Height * 0.2f));
        int painted = 0, gold = 0;
        foreach (var px in bmp.Pixels)
        {
            // Pixels less than half opaque, such as soft edges and empty ground, count neither as
            // painted nor as gold.
            if (px.Alpha < 128) continue;
            painted++;
            if (IsGoldTone(px)) gold++;
        }
        // A sprite with no painted pixels gives 0 instead of a division by zero.
        return painted == 0 ? 0 : (double)gold / painted;
    }
}
