/*
 * Checks that painted pictures are kept on disk and reused only while they are whole and current.
 * A new PictureCache over the same temporary folder plays the part of the next start of the game.
 * The paint counter, raised by the drawing callback of Ring, tells a picture that was painted from
 * one that was read. The Rasterise helper flushes after each request, so the file is in place
 * before a test spoils it or reads it back.
 */
using BridalStudio.Desktop;
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Tests.Desktop;

/// <summary>Rasters kept between runs: read back when whole, painted afresh when damaged, stale or of another size.</summary>
public sealed class PictureCacheTests : IDisposable
{
    private const int Size = 48;
    private const string Recipe = "test/ring";

    private readonly TempDir _dir = new();
    private int _paints;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Entries belong to the build named here: opening the same folder as "build 2" must not accept
    /// what "build 1" wrote.
    /// </summary>
    private DiskCache Disk(string build = "build 1") => new(_dir.Path, build);

    /// <summary>A registered-looking picture that counts how often it is painted.</summary>
    private Sprite Ring() => new(Recipe, 100, 100, c =>
    {
        // Counted atomically, so the number holds even if a picture is painted on another thread.
        Interlocked.Increment(ref _paints);
        using var paint = new SKPaint { Color = new SKColor(200, 40, 120, 180), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        c.DrawCircle(50, 50, 36, paint);
    }) { Recipe = Recipe };

    private SKBitmap Rasterise(PictureCache cache)
    {
        var bitmap = cache.Rasterise(Ring(), Size, Size);
        cache.Flush(TimeSpan.FromSeconds(10));
        return bitmap;
    }

    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual, int tolerance)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var a = expected.GetPixelSpan();
        var b = actual.GetPixelSpan();
        // The bytes are subtracted as ints, so a difference below zero does not wrap round before
        // Abs.
        for (int i = 0; i < a.Length; i++)
            Assert.True(Math.Abs(a[i] - b[i]) <= tolerance, $"byte {i}: {a[i]} against {b[i]}");
    }

    [Fact]
    public void A_picture_painted_once_is_read_back_on_the_next_start_without_painting()
    {
        using var painted = Rasterise(new PictureCache(Disk()));
        int paints = _paints;

        using var read = Rasterise(new PictureCache(Disk()));

        Assert.Equal(paints, _paints);
        // The file keeps straight colours, so a half-covered edge may come back one step off.
        AssertSamePixels(painted, read, tolerance: 2);
    }

    public static TheoryData<string> Damages => new() { "a flipped byte", "cut short", "emptied", "another build", "another size inside" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_entry_is_painted_again_never_shown_and_then_kept_whole(string damage)
    {
        // Painted directly, without the cache, as the reference. This raises the counter too,
        // which is why the count is taken only after the spoiling.
        using var fresh = Ring().Rasterise(Size, Size);
        using (Rasterise(new PictureCache(Disk()))) { }
        var cache = new PictureCache(Disk());
        string file = cache.PathOf(Recipe, Size, Size);
        Spoil(file, damage);
        int paints = _paints;

        // Spoil has no case for "another build" and leaves the file intact; the entry becomes
        // stale by being opened under a different build name.
        using var again = Rasterise(damage == "another build" ? new PictureCache(Disk("build 2")) : cache);

        Assert.Equal(paints + 1, _paints);
        // Both pictures come from painting and not from a file, so they must agree to the byte.
        AssertSamePixels(fresh, again, tolerance: 0);
        using (Rasterise(damage == "another build" ? new PictureCache(Disk("build 2")) : cache)) { }
        // The further request adds no paint, so the repainted picture has taken the place of the
        // bad entry.
        Assert.Equal(paints + 1, _paints);
    }

    private void Spoil(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "a flipped byte":
                // XOR with a mask that is not zero changes the byte whatever it held, so the
                // damage is certain.
                bytes[^20] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            case "another size inside":
                // A whole entry under the right name whose picture is not the size it claims to be.
                using (var other = new SKBitmap(Size + 1, Size, SKColorType.Rgba8888, SKAlphaType.Premul))
                using (var png = other.Encode(SKEncodedImageFormat.Png, 100))
                    Disk().Write(PictureCache.Key(Recipe, Size, Size), png.AsSpan());
                break;
        }
    }

    [Fact]
    public void Pictures_made_at_run_time_are_never_kept()
    {
        var cache = new PictureCache(Disk());
        // Unlike Ring, this sprite sets no Recipe, and that is what keeps it out of the disk
        // cache.
        var photo = new Sprite("photo", 10, 10, c => c.Clear(SKColors.Red));

        using (cache.Rasterise(photo, Size, Size)) { }
        cache.Flush(TimeSpan.FromSeconds(10));

        // The folder may not exist when nothing was written, and listing a missing folder would
        // throw, so its existence is tested first.
        Assert.False(Directory.Exists(Disk().Folder) && Directory.EnumerateFiles(Disk().Folder).Any());
    }
}
