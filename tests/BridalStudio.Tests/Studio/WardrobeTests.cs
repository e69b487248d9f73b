/*
 * Plays the wardrobe through a StudioPlayer: tests tap items on or off, then read back layer
 * sprites, button glows, DressUp flags and GameManager values. xUnit builds a new instance of the
 * class for each test case, so every case has its own player and disposes it afterwards.
 * GameConstants.addWatched and GameManager are static state reached from outside that instance.
 * The private helpers at the end turn the layers into values that can be compared as a whole.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>Putting items on the bride and taking them off, tapped in the studio's grids.</summary>
public sealed class WardrobeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the player already exists when
    /// addWatched is set; the flag is in place before the first tap.
    /// </summary>
    private readonly StudioPlayer _play = new();

    // Offers would cover the grids every fifth tap; this player has already watched one in this run.
    public WardrobeTests() => GameConstants.addWatched = true;

    public void Dispose() => _play.Dispose();

    private DressUp D => _play.Studio;

    private static string Worn(WardrobeCategory category, int n) => WardrobePaths.Worn(category, n);

    /// <summary>
    /// Maps a category to the DressUp flag that says it is worn. The lambdas take the DressUp as an
    /// argument because the table is static while each case has its own studio. Bouquet, for one,
    /// has no entry, so tests that run over mixed categories use TryGetValue.
    /// </summary>
    private static readonly Dictionary<WardrobeCategory, Func<DressUp, bool>> s_flags = new()
    {
        [Dress] = d => d.DressTrue, [Top] = d => d.Toptrue, [Sari] = d => d.MexiTrue, [ShortDress] = d => d.ShortFrokTrue,
        [Hair] = d => d.Wigcheck, [Necklace] = d => d.NeclaceCheck, [Bracelet] = d => d.BracletCheck, [Earrings] = d => d.EaringCheck,
        [SkinTone] = d => d.SkinCheck, [Blush] = d => d.BlushCheck, [EyeShade] = d => d.EyeShadecheck, [Lipstick] = d => d.LipsCheck,
        [Crown] = d => d.CrownCheck, [Shoes] = d => d.ShoesCheck, [Bag] = d => d.BagCheck,
    };

    /// <summary>
    /// Each key becomes one case in both theories that use it, so a category added to
    /// CategoryNumbers is tested without edits here. It needs a character layer, because the lookup
    /// result is dereferenced.
    /// </summary>
    public static TheoryData<WardrobeCategory> GridCategories() => new(StudioScene.CategoryNumbers.Keys);

    [Theory]
    [MemberData(nameof(GridCategories))]
    public void Every_item_button_of_a_category_puts_its_item_on_and_alone_glows(WardrobeCategory category)
    {
        var items = WardrobeCatalogue.Of(category);
        string layer = CharacterLayers.For(category)!.Name;
        foreach (var item in items)
        {
            // Nothing is taken off between items, so from the second one on this also checks that
            // an item replaces the previous one.
            _play.Wear(category, item.Index);
            Assert.Equal(item.WornPath, _play.LayerSprite(layer));
            foreach (var other in items)
                Assert.Equal(other.Index == item.Index, StudioPlayer.Glows(_play.ItemButton(category, other.Index)));
        }
        if (s_flags.TryGetValue(category, out var flag)) Assert.True(flag(D));
    }

    [Fact]
    public void A_sari_over_a_long_dress_shows_alone_and_taking_it_off_brings_the_default_outfit_not_the_dress()
    {
        _play.Wear(Dress, 3);
        _play.Wear(Sari, 2);

        Assert.Equal(Worn(Sari, 2), _play.LayerSprite("Mexi"));
        Assert.All(new[] { "Dress", "ShortFroks", "DefaultDress", "DefaultBlouse" }, l => Assert.Null(_play.LayerSprite(l)));
        // The flags do not mirror what is visible: DressTrue stays set while the Dress layer is
        // empty, and it is still set after the sari comes off.
        Assert.True(D.DressTrue && D.MexiTrue);
        Assert.Equal(1, GameManager.Dresspick);

        _play.TapRemove(Sari);

        Assert.Equal(WardrobePaths.DefaultDress, _play.LayerSprite("DefaultDress"));
        Assert.Equal(WardrobePaths.DefaultBlouse, _play.LayerSprite("DefaultBlouse"));
        Assert.Null(_play.LayerSprite("Mexi"));
        Assert.Null(_play.LayerSprite("Dress"));
        Assert.Equal(0, GameManager.Dresspick);
        Assert.True(D.DressTrue);
        Assert.False(D.MexiTrue);
        Assert.False(StudioPlayer.Glows(_play.ItemButton(Sari, 2)));
    }

    /// <summary>
    /// The last value is the expected Dresspick. A short dress neither raises nor resets it: Dress
    /// then ShortDress leaves 1, while two short dresses give 0. As Dresspick is static, the 0 row
    /// relies on no 1 being carried over from an earlier case.
    /// </summary>
    [Theory]
    [InlineData(Dress, ShortDress, 1)]
    [InlineData(ShortDress, Sari, 1)]
    [InlineData(Sari, Dress, 1)]
    [InlineData(ShortDress, ShortDress, 0)]
    public void Each_dress_type_hides_the_other_two_and_the_default_outfit_but_clears_no_flag(
        WardrobeCategory first, WardrobeCategory second, int dresspick)
    {
        _play.Wear(first, 1);
        _play.Wear(second, 2);

        foreach (var type in new[] { Dress, Sari, ShortDress })
        {
            string layer = CharacterLayers.For(type)!.Name;
            // Only the second type's layer may hold a sprite. In the row with ShortDress twice,
            // item 2 must have replaced item 1.
            Assert.Equal(type == second ? Worn(type, 2) : null, _play.LayerSprite(layer));
        }
        Assert.Null(_play.LayerSprite("DefaultDress"));
        Assert.True(s_flags[first](D) && s_flags[second](D));
        Assert.Equal(dresspick, GameManager.Dresspick);
    }

    [Theory]
    [MemberData(nameof(GridCategories))]
    public void Taking_off_what_is_not_worn_changes_nothing(WardrobeCategory category)
    {
        var before = Layers();
        _play.TapRemove(category);
        Assert.Equal(before, Layers());
        Assert.All(s_flags.Values, flag => Assert.False(flag(D)));
    }

    /// <summary>
    /// Each row checks one layer, so Hair needs three. A null expectation means the layer ends up
    /// empty instead of going back to a default sprite.
    /// </summary>
    [Theory]
    [InlineData(Hair, "OldHair", WardrobePaths.OldHair)]
    [InlineData(Hair, "OldHairBack", WardrobePaths.OldHairBack)]
    [InlineData(Hair, "HairNewBack", null)]
    [InlineData(EyeShade, "eyeShade", WardrobePaths.DefaultEye)]
    [InlineData(Lipstick, "Lips", WardrobePaths.DefaultLips)]
    [InlineData(Top, "Top", null)]
    [InlineData(Bouquet, "Bouquet", null)]
    public void Taking_off_brings_back_what_the_bride_wears_without_it(WardrobeCategory category, string layer, string? expected)
    {
        _play.Wear(category, 2);
        // Without this check a row would also pass if wearing the item had never touched the
        // layer.
        Assert.NotEqual(expected, _play.LayerSprite(layer));
        _play.TapRemove(category);
        Assert.Equal(expected, _play.LayerSprite(layer));
        if (s_flags.TryGetValue(category, out var flag)) Assert.False(flag(D));
    }

    [Fact]
    public void The_hands_follow_the_skin_tone_and_removing_the_tone_brings_tone_one_back_instead_of_hiding_the_body()
    {
        _play.Wear(SkinTone, 4);
        Assert.Equal(Worn(SkinTone, 4), _play.LayerSprite("Char"));
        Assert.Equal(Hands(4), HandsShowing());

        _play.TapRemove(SkinTone);

        // Item 4 gives way to item 1 here, yet SkinCheck ends false: the body shows tone one
        // without counting as a chosen tone.
        Assert.Equal(Worn(SkinTone, 1), _play.LayerSprite("Char"));
        Assert.Equal(Hands(1), HandsShowing());
        Assert.False(D.SkinCheck);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    [InlineData(9, false)]
    public void Only_the_special_sari_sets_specialdress_and_any_other_clears_it(int sari, bool special)
    {
        // Starting from the special sari means that 7 and 9 have to clear the flag, not just leave
        // it unset. They are the neighbours of 8, so an index off by one would show up.
        _play.Wear(Sari, WardrobeCatalogue.SpecialSari);
        _play.Wear(Sari, sari);
        Assert.Equal(special, D.specialdress);
        Assert.Equal(sari, D.SariNo);
    }

    [Theory]
    [InlineData(Dress, 5, "DressPart5")]
    [InlineData(Dress, 7, "DressPart7")]
    [InlineData(Dress, 10, "DressPart10")]
    [InlineData(Dress, 13, "DressPart13")]
    [InlineData(Sari, 14, "Sari14part")]
    [InlineData(Dress, 4, null)]
    [InlineData(Sari, 8, null)]
    [InlineData(ShortDress, 5, null)]
    public void The_dress_animation_shows_the_part_of_the_chosen_dress_once_it_is_on(WardrobeCategory type, int num, string? part)
    {
        _play.Wear(type, num);
        // Right after the tap no part is visible yet; it appears only once the host's time has
        // been advanced.
        Assert.Equal(Array.Empty<string>(), PartsShowing());

        _play.Host.Advance(1f);
        Assert.Equal(part == null ? Array.Empty<string>() : new[] { part }, PartsShowing());

        // Changes to a different dress type whose item 1 has no part, so a part left over from the
        // first outfit would be caught. ShortDress rows change to a sari, the others to a short
        // dress.
        _play.Wear(type == ShortDress ? Sari : ShortDress, 1);
        _play.Host.Advance(1f);
        Assert.Equal(Array.Empty<string>(), PartsShowing());
    }

    [Fact]
    public void The_mangalsutra_button_shows_mangalsutras_one_to_ten_then_one_again()
    {
        var shown = new List<string?>();
        // Eleven taps for ten items: the last tap must wrap round to item 1, with no empty step
        // between.
        for (int tap = 0; tap < 11; tap++)
        {
            _play.OpenCategory(DressUp.MangalsutraButton);
            shown.Add(_play.LayerSprite("Maglsutr"));
        }
        var expected = Enumerable.Range(1, 10).Append(1).Select(n => Worn(Mangalsutra, n));
        Assert.Equal(expected, shown);
        Assert.Equal(DressUp.GridSelected, D.MainGridGlows[DressUp.MangalsutraButton].Color);
    }

    [Fact]
    public void The_background_button_shows_backgrounds_one_to_twenty_four_then_one_again()
    {
        var shown = new List<string?>();
        var counters = new List<int>();
        for (int tap = 0; tap < 25; tap++)
        {
            _play.OpenCategory(DressUp.BackgroundButton);
            shown.Add(D.Bg!.Sprite?.Name);
            // The counter is recorded after each tap and must equal the number of the background
            // on show, so it runs from 1 to 24 and wraps to 1, not 0.
            counters.Add(GameManager.Instance.BgCounter);
        }
        var expected = Enumerable.Range(1, 24).Append(1).ToList();
        Assert.Equal(expected.Select(n => "bag/" + n), shown);
        Assert.Equal(expected, counters);
    }

    /// <summary>
    /// Snapshot of sprite names by layer, with null for an empty one. Bg is left out, so a change
    /// of background would go unnoticed by the comparison.
    /// </summary>
    private Dictionary<string, string?> Layers() =>
        CharacterLayers.BackToFront.Where(l => l.Name != "Bg").ToDictionary(l => l.Name, l => _play.LayerSprite(l.Name));

    /// <summary>
    /// The order must match the layer names in HandsShowing, since the two arrays are compared
    /// position by position.
    /// </summary>
    private static string[] Hands(int tone) =>
    [
        WardrobePaths.RightHand(tone), WardrobePaths.LeftHand(tone), WardrobePaths.RightHandFront(tone),
        WardrobePaths.LeftHandFront(tone), WardrobePaths.RightHandPart(tone), WardrobePaths.LeftHandPart(tone),
    ];

    private string?[] HandsShowing() =>
        new[] { "RightHand", "LeftHand", "HandRightFront", "HandLeftFront", "HandRightPart", "HandLeftPart" }.Select(_play.LayerSprite).ToArray();

    /// <summary>
    /// Returns the names of the part layers that hold a sprite, so a comparison with one name also
    /// proves that no second part is showing.
    /// </summary>
    private string[] PartsShowing() => CharacterLayers.DressParts.Where(p => _play.LayerSprite(p) != null).ToArray();
}
