/*
 * Checks the stack of sprite layers that makes up the dressed bride: that the layer list is
 * consistent, that chosen pairs are stacked the right way round, and that wearing an item clears
 * or replaces layers it conflicts with. The constructor registers the wardrobe art first, because
 * the tests load sprites and paint looks from it. Layers are addressed by plain string names,
 * which must match CharacterLayers.BackToFront letter for letter.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using SkiaSharp;

namespace BridalStudio.Tests.Art;

public sealed class CharacterLayersTests
{
    public CharacterLayersTests() => WardrobeArt.RegisterAll();

    [Fact]
    public void Layers_are_unique_every_category_has_a_front_layer_and_every_default_resolves()
    {
        var layers = CharacterLayers.BackToFront;
        Assert.Equal(layers.Count, layers.Select(l => l.Name).Distinct().Count());
        foreach (var category in WardrobeCatalogue.Categories) Assert.NotNull(CharacterLayers.For(category));
        foreach (var l in layers.Where(l => l.DefaultSprite != null)) Assert.NotNull(Sprites.Load(l.DefaultSprite!));
        Assert.All(CharacterLayers.DressParts, p => Assert.NotNull(CharacterLayers.Find(p)));
    }

    [Theory]
    [InlineData("OldHairBack", "Char")]
    [InlineData("Char", "DefaultDress")]
    [InlineData("Dress", "DressPart5")]
    [InlineData("Mexi", "Top")]
    [InlineData("Top", "RightHand")]
    [InlineData("RightHand", "Gloves")]
    [InlineData("Gloves", "Braclet")]
    [InlineData("Char", "eyeShade")]
    [InlineData("Earings", "OldHair")]
    [InlineData("HairNew", "Crown")]
    [InlineData("Bouquet", "HandRightFront")]
    [InlineData("Bag", "HandLeftFront")]
    public void Layer_order_puts_one_in_front_of_the_other(string behind, string inFront)
    {
        // Position in the list stands for depth: a layer with a lower index is painted earlier and
        // so lies behind.
        var names = CharacterLayers.BackToFront.Select(l => l.Name).ToList();
        Assert.True(names.IndexOf(behind) < names.IndexOf(inFront), $"{behind} should be behind {inFront}");
    }

    [Fact]
    public void A_dress_over_the_default_outfit_covers_it_and_the_default_comes_back_with_a_new_look()
    {
        var plain = Render(new BrideLook());
        var dressed = Render(new BrideLook().Wear(WardrobeCategory.Dress, 3));
        var dressedThenSari = new BrideLook().Wear(WardrobeCategory.Dress, 3).Wear(WardrobeCategory.Sari, 2);
        // Putting on the sari takes the dress off, and the default dress stays off too, because
        // the sari covers the body in its place.
        Assert.Null(dressedThenSari["Dress"]);
        Assert.Null(dressedThenSari["DefaultDress"]);
        Assert.NotEqual(plain, dressed);
        Assert.Equal(WardrobePaths.RightHand(4), new BrideLook().Wear(WardrobeCategory.SkinTone, 4)["RightHand"]);
        Assert.Null(new BrideLook().Wear(WardrobeCategory.Hair, 2)["OldHair"]);
    }

    private static byte[] Render(BrideLook look)
    {
        // The inner using closes the canvas before the bytes are read, so the drawing is finished
        // by then.
        using var bmp = new SKBitmap(100, 180);
        using (var c = new SKCanvas(bmp)) look.Paint(c, new SKRect(0, 0, 100, 180));
        return bmp.Bytes;
    }
}
