/*
 * Checks the interface pictures by loading them by path, drawing them small and comparing the
 * pixels. The constructor registers the art before each test, and the theories then walk lists of
 * paths or numbered families whose sizes come from UiSprites. Pixels does the drawing, while Hash
 * and MeanDifference build on its bytes to tell exact repeats from pictures that are merely too
 * alike. The remaining tests cover the rules for resizable pictures and the mapping from rank tags
 * to badges.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using SkiaSharp;

namespace BridalStudio.Tests.Art;

public sealed class UiArtTests
{
    public UiArtTests() => UiArt.RegisterAll();

    public static TheoryData<string> ExactPaths()
    {
        var data = new TheoryData<string> { "bag/On", "bag/Off" };
        for (int i = 0; i < 25; i++) data.Add("bag/" + i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ExactPaths))]
    public void Paths_the_scenes_load_by_name_resolve(string path)
    {
        var sprite = Sprites.Load(path);
        Assert.NotNull(sprite);
        Assert.True(sprite!.Width > 0 && sprite.Height > 0);
    }

    [Fact]
    public void Studio_backgrounds_are_portrait_and_clearly_different_from_one_another()
    {
        // All backgrounds are drawn at the same 27 by 48, which keeps the 1080 by 1920 shape and
        // gives MeanDifference arrays of equal length.
        var pictures = Enumerable.Range(0, UiSprites.StudioBackgroundCount)
            .Select(i => Pixels(Sprites.Load(UiSprites.StudioBackground(i))!, 27, 48))
            .ToArray();
        for (int i = 0; i < pictures.Length; i++)
        {
            var s = Sprites.Load(UiSprites.StudioBackground(i))!;
            Assert.Equal((1080f, 1920f), (s.Width, s.Height));
            // Starting at i + 1 compares each pair once and keeps a picture from being compared
            // with itself.
            for (int j = i + 1; j < pictures.Length; j++)
                Assert.True(MeanDifference(pictures[i], pictures[j]) > 6, $"bag/{i} and bag/{j} look alike");
        }
    }

    /// <summary>
    /// xUnit reads this list before it constructs the test class, so UiArt.Entries has to be filled
    /// without relying on the constructor's RegisterAll.
    /// </summary>
    public static TheoryData<string> AllUiPaths()
    {
        var data = new TheoryData<string>();
        foreach (var e in UiArt.Entries) data.Add(e.Path);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllUiPaths))]
    public void Every_ui_picture_rasterises_to_a_visible_picture(string path)
    {
        var sprite = Sprites.Load(path);
        Assert.NotNull(sprite);
        // Shrinks the longer side to 96 pixels and keeps the shape: 1080 by 1920 becomes 54 by 96.
        // The floor of 8 below keeps very thin pictures from losing a side.
        float scale = 96f / Math.Max(sprite!.Width, sprite.Height);
        var px = Pixels(sprite, Math.Max(8, (int)(sprite.Width * scale)), Math.Max(8, (int)(sprite.Height * scale)));
        int covered = 0;
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4. Nearly
        // transparent pixels do not count as covered.
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 32) covered++;
        // Length / 4 is the pixel count and / 20 takes five percent of it; at 54 by 96 that is
        // 259, so at least 260 pixels must be covered.
        Assert.True(covered > px.Length / 4 / 20, $"{path} is almost empty");
        Assert.True(px.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 3, $"{path} is a flat colour");
    }

    public static TheoryData<string, int> Families() => new()
    {
        { "opponent/avatar/", UiSprites.OpponentCount },
        { "opponent/avatar-round/", UiSprites.OpponentCount },
        { "opponent/flag/", UiSprites.OpponentCount },
        { "opponent/card/", UiSprites.OpponentCount },
        { "ui/idbadge/", UiSprites.DisplayIdCount },
        { "groom/", UiSprites.GroomCount },
        { "story/", UiSprites.StoryCount },
        { "profile/", UiSprites.ProfilePictureCount },
        { "profile/round/", UiSprites.ProfilePictureCount },
        { "rank/", UiSprites.RankTags.Count },
        { "menu/bg/", UiSprites.MenuBackgroundCount },
        { "fx/confetti/", UiSprites.ConfettiCount },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_member_of_a_numbered_family_exists_and_no_two_look_the_same(string prefix, int count)
    {
        // Add returns false for a hash already present, so one set catches a repeat of any earlier
        // member. It starts empty for each family, so likeness across families is not tested.
        var hashes = new HashSet<string>();
        for (int i = 0; i < count; i++)
        {
            var sprite = Sprites.Load(prefix + i);
            Assert.NotNull(sprite);
            Assert.True(hashes.Add(Hash(sprite!)), $"{prefix}{i} repeats an earlier picture");
        }
    }

    [Fact]
    public void Emoji_animations_move_and_their_variants_differ()
    {
        // Shared by all moods and variants, so an opening frame must be unique across the whole
        // emoji set, not just within its mood.
        var firstFrames = new HashSet<string>();
        for (int mood = 0; mood < UiSprites.EmojiMoods.Count; mood++)
            for (int v = 0; v < UiSprites.EmojiVariants; v++)
            {
                var frames = UiSprites.EmojiAnimation(mood, v).Select(p => Hash(Sprites.Load(p)!)).ToArray();
                Assert.True(frames.Distinct().Count() >= UiSprites.EmojiFrameCount / 2, $"{UiSprites.EmojiMoods[mood]} {v} barely moves");
                Assert.True(firstFrames.Add(frames[0]), $"{UiSprites.EmojiMoods[mood]} {v} repeats another variant");
            }
    }

    [Theory]
    [InlineData(300, 90)]
    [InlineData(1000, 80)]
    [InlineData(0, 0)]
    public void A_stretchable_picture_is_drawn_at_the_size_asked_for(int w, int h)
    {
        var path = UiSprites.Sized(UiSprites.ButtonPink, w, h);
        var sprite = Sprites.Load(path);
        Assert.NotNull(sprite);
        // Sizes below one are raised to one, so asking for 0 by 0 gives a 1 by 1 picture.
        Assert.Equal((Math.Max(1, w), Math.Max(1, h)), ((int)sprite!.Width, (int)sprite.Height));
        // Asking again for the same size must return the same object, not an equal copy.
        Assert.Same(sprite, Sprites.Load(UiSprites.Sized(UiSprites.ButtonPink, w, h)));
    }

    [Fact]
    public void Only_panels_buttons_bars_and_tiles_stretch()
    {
        Assert.Throws<ArgumentException>(() => UiSprites.Sized(UiSprites.Coin, 50, 50));
        Assert.Throws<ArgumentException>(() => UiSprites.Sized("bag/0", 50, 50));
    }

    [Theory]
    [InlineData("Immature", "rank/0")]
    [InlineData("Master", "rank/6")]
    [InlineData("master", null)]
    [InlineData("", null)]
    public void Rank_tags_name_their_badge(string tag, string? expected) =>
        Assert.Equal(expected, UiSprites.RankBadge(tag));

    private static string Hash(Sprite sprite)
    {
        // Scales the longer side to 48 pixels before hashing, so two pictures that differ only in
        // finer detail may count as the same.
        float k = 48f / Math.Max(sprite.Width, sprite.Height);
        return Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(
            Pixels(sprite, Math.Max(4, (int)(sprite.Width * k)), Math.Max(4, (int)(sprite.Height * k)))));
    }

    internal static byte[] Pixels(Sprite sprite, int w, int h)
    {
        using var bmp = sprite.Rasterise(w, h);
        return bmp.Bytes;
    }

    /// <summary>
    /// Average absolute difference per byte, on a scale of 0 to 255, over all channels. Both arrays
    /// must have the same length, as the loop follows the first.
    /// </summary>
    private static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (double)a.Length;
    }
}
