/*
 * Writes entries to a temporary folder and reads them back through caches that share the folder
 * but may carry different version strings. Each test gets its own folder, so entries cannot leak
 * between tests.
 */
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

/// <summary>The folder cache of things slow to make: whole entries come back, anything else is missing.</summary>
public sealed class DiskCacheTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void An_entry_comes_back_whole_under_its_key_and_build_only()
    {
        var cache = new DiskCache(_dir.Path, "build 1");
        cache.Write("sound music/studio", [1, 2, 3, 4, 5]);

        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, cache.Read("sound music/studio"));
        Assert.Null(cache.Read("sound music/selection"));
        Assert.Null(new DiskCache(_dir.Path, "build 2").Read("sound music/studio"));
    }

    [Fact]
    public void A_damaged_entry_reads_as_missing_and_is_removed()
    {
        var cache = new DiskCache(_dir.Path, "build 1");
        cache.Write("cut worn/dress/1", new byte[64]);
        string file = cache.PathOf("cut worn/dress/1");
        var bytes = File.ReadAllBytes(file);
        // Flipping the last byte leaves the file's length unchanged, so only a check of the
        // content can notice the damage. The read itself then deletes the file.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.Read("cut worn/dress/1"));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Starting_a_new_build_removes_the_entries_of_older_ones()
    {
        var old = new DiskCache(_dir.Path, "build 1");
        old.Write("picture ui/icon/coin 64x64", [7]);
        var current = new DiskCache(_dir.Path, "build 2");
        current.Write("picture ui/icon/coin 64x64", [8]);

        // Both builds hold the same key, so reading back 8 shows that only the other version's
        // folder went.
        current.RemoveOtherVersions();

        Assert.False(Directory.Exists(old.Folder));
        Assert.Equal(new byte[] { 8 }, current.Read("picture ui/icon/coin 64x64"));
    }
}
