/*
 * Exercises DiskCache on real folders and files inside a temporary directory. Entries are written
 * under a key and a build name, then damaged, aged, linked elsewhere or replaced by something that
 * is not a regular file, and the tests look at what Read returns and what is left on disk. Several
 * tests plant files outside the cache and compare a snapshot of them before and after, to prove
 * that reads, writes, sweeps and trims stay within the cache's own folder. Trimming goes by the
 * files' last write times, so the tests set those times themselves to fix the order.
 */
using System.Diagnostics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

/// <summary>The folder cache of things slow to make: whole entries come back, anything else is missing.</summary>
public sealed class DiskCacheTests : IDisposable
{
    private const string Key = "picture ui/icon/coin 64x64";

    private readonly TempDir _dir = new();

    /// <summary>
    /// The log is static and outlives a test, so it is emptied to let a test count its own lines.
    /// </summary>
    public DiskCacheTests() => Log.Clear();

    public void Dispose() => _dir.Dispose();

    /// <summary>A folder outside the cache with a file, a folder named as a build's and a whole entry in it, to show that nothing there changes.</summary>
    private string Outside()
    {
        string outside = _dir.File("outside");
        // Sixteen hex digits look like a build's folder, so a sweep that went by the name alone
        // and followed a link would take this one.
        Directory.CreateDirectory(Path.Combine(outside, "0123456789abcdef"));
        File.WriteAllText(Path.Combine(outside, "0123456789abcdef", "photo.png"), "the player's own");
        File.WriteAllText(Path.Combine(outside, "notes.txt"), "keep me");
        return outside;
    }

    /// <summary>Every file and folder under <paramref name="dir"/> with the bytes of each file.</summary>
    private static Dictionary<string, string> Contents(string dir) =>
        Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(dir, p), p => File.Exists(p) ? Convert.ToBase64String(File.ReadAllBytes(p)) : "folder");

    [Fact]
    public void An_entry_comes_back_whole_under_its_key_and_build_only()
    {
        var cache = new DiskCache(_dir.Path, "build 1");
        cache.Write("sound music/studio", [1, 2, 3, 4, 5]);

        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, cache.Read("sound music/studio"));
        Assert.Null(cache.Read("sound music/selection"));
        // The same folder and key under another build name is a miss, so a new build does not pick
        // up old results.
        Assert.Null(new DiskCache(_dir.Path, "build 2").Read("sound music/studio"));
    }

    [Fact]
    public void A_damaged_entry_reads_as_missing_and_is_removed()
    {
        var cache = new DiskCache(_dir.Path, "build 1");
        cache.Write("cut worn/dress/1", new byte[64]);
        string file = cache.PathOf("cut worn/dress/1");
        var bytes = File.ReadAllBytes(file);
        // Flipping the last byte leaves the file's length as it was, so the damage can be noticed
        // only from the content.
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

        current.RemoveOtherVersions();

        Assert.False(Directory.Exists(old.Folder));
        Assert.Equal(new byte[] { 8 }, current.Read("picture ui/icon/coin 64x64"));
    }

    [Theory]
    [InlineData("the cache folder")]
    [InlineData("the build's folder")]
    public void A_folder_of_the_cache_linked_out_of_the_data_folder_is_never_followed(string linked)
    {
        string outside = Outside();
        string root = _dir.File("cache");
        var cache = new DiskCache(root, "build 2");
        if (linked == "the cache folder")
        {
            // An entry of this very build out there is still never read through the link.
            new DiskCache(outside, "build 2").Write(Key, [9]);
            // A link can be created only where nothing exists yet, so this step also relies on the
            // DiskCache constructor not creating its folder.
            File.CreateSymbolicLink(root, outside);
        }
        else
        {
            // In this case the cache folder is real and the build's folder inside it is the link,
            // so checking the outermost folder alone would not be enough.
            Directory.CreateDirectory(root);
            File.CreateSymbolicLink(cache.Folder, outside);
        }
        // Taken after the planted entry is written, so that entry belongs to what must stay
        // unchanged.
        var before = Contents(outside);

        Assert.Null(cache.Read(Key));
        cache.Write("sound music/studio", [1, 2, 3]);
        cache.Write(Key, [8]);
        cache.RemoveOtherVersions();

        Assert.Equal(before, Contents(outside));
        Assert.Null(cache.Read(Key));
        // Five calls meet the link, yet the refusal is logged once and does not repeat for each of
        // them.
        Assert.Single(Log.Lines, l => l.Text.Contains("is not a folder of its own"));
    }

    [Fact]
    public void The_sweep_removes_only_real_folders_of_older_builds()
    {
        string outside = Outside();
        string root = _dir.File("cache");
        var old = new DiskCache(root, "build 1");
        old.Write(Key, [7]);
        // The old build's folder is deleted with its contents, and this link inside it must go
        // without its target being emptied.
        File.CreateSymbolicLink(Path.Combine(old.Folder, "linked"), outside);
        Directory.CreateDirectory(Path.Combine(root, "mods"));
        File.WriteAllText(Path.Combine(root, "mods", "mine.txt"), "not the cache's");
        // The name has the form of a build's folder but it is a link, so it stays. The "mods"
        // folder is real but is not named like a build, so it stays too.
        File.CreateSymbolicLink(Path.Combine(root, "fedcba9876543210"), outside);
        var before = Contents(outside);
        var current = new DiskCache(root, "build 2");
        current.Write(Key, [8]);

        current.RemoveOtherVersions();

        Assert.False(Directory.Exists(old.Folder));
        // Both sides are sorted because directory listings come in no guaranteed order.
        Assert.Equal(new[] { "fedcba9876543210", Path.GetFileName(current.Folder), "mods" }.Order(), Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Order());
        Assert.Equal("not the cache's", File.ReadAllText(Path.Combine(root, "mods", "mine.txt")));
        Assert.Equal(before, Contents(outside));
        Assert.Equal(new byte[] { 8 }, current.Read(Key));
    }

    /// <summary>Writes entries of 1,000 payload bytes under "picture 0".. and dates them a minute apart, the first oldest, as a few runs would have left them.</summary>
    private static string[] WriteAged(DiskCache cache, int count)
    {
        var keys = Enumerable.Range(0, count).Select(i => $"picture {i}").ToArray();
        // With ten entries the dates run from 120 to 111 minutes ago. All lie in the past, so
        // anything read or written during the test counts as newer.
        var start = DateTime.UtcNow - TimeSpan.FromHours(2);
        for (int i = 0; i < count; i++)
        {
            cache.Write(keys[i], new byte[1000]);
            // The date is set after the write, since writing stamps the file with the current
            // time.
            File.SetLastWriteTimeUtc(cache.PathOf(keys[i]), start + TimeSpan.FromMinutes(i));
        }
        return keys;
    }

    private static long SizeOf(DiskCache cache) => Directory.GetFiles(cache.Folder).Sum(f => new FileInfo(f).Length);

    private static bool Holds(DiskCache cache, string key) => File.Exists(cache.PathOf(key));

    [Fact]
    public void The_trim_keeps_the_most_recently_used_entries_within_the_bound_an_entry_read_in_a_later_run_among_them()
    {
        string root = _dir.File("cache");
        var first = new DiskCache(root, "build 1");
        var keys = WriteAged(first, 10);
        // Measured from the file instead of assumed to be 1,000 bytes, so the bounds below hold
        // whatever the cache stores beside the payload.
        long entry = new FileInfo(first.PathOf(keys[0])).Length;

        // A later run reads the oldest entry again, then writes two more, and its trim finds 12 entries for a bound of 6.
        var later = new DiskCache(root, "build 1") { MaxBytes = 6 * entry + entry / 2 };
        // Reading marks the entry as used now, which saves it from the trim although it was
        // written first.
        Assert.NotNull(later.Read(keys[0]));
        later.Write("picture new 1", new byte[1000]);
        later.Write("picture new 2", new byte[1000]);
        later.Trim();

        Assert.True(SizeOf(later) <= later.MaxBytes, $"{SizeOf(later)} bytes kept for a bound of {later.MaxBytes}");
        // Of the 12 entries, pictures 1 to 6 are the least recently used and go, which leaves
        // exactly six.
        Assert.Equal([keys[0], keys[7], keys[8], keys[9], "picture new 1", "picture new 2"], keys.Append("picture new 1").Append("picture new 2").Where(k => Holds(later, k)));
        Assert.Equal(new byte[1000], later.Read(keys[8]));

        // A restart keeps the order the earlier runs left: the next out is the least recently used, not the oldest written.
        var third = new DiskCache(root, "build 1") { MaxBytes = 5 * entry + entry / 2 };
        third.Trim();
        Assert.False(Holds(third, keys[7]));
        Assert.True(Holds(third, keys[0]));
    }

    [Fact]
    public async Task Writing_past_the_bound_trims_on_a_worker_and_nothing_larger_than_the_bound_is_kept()
    {
        var cache = new DiskCache(_dir.File("cache"), "build 1") { MaxBytes = 20_000 };
        // Ten entries take about half the bound, so none has to be trimmed while they are still
        // being dated.
        var keys = WriteAged(cache, 10);
        var sounds = Enumerable.Range(0, 15).Select(i => $"sound {i}").ToArray();
        foreach (var sound in sounds) cache.Write(sound, new byte[1000]);

        // No trim asked for: the writes start one.
        Assert.True(SpinWait.SpinUntil(() => !Holds(cache, keys[0]), TimeSpan.FromSeconds(20)), "no trim ran after 25 KB were written");
        // The first entry's removal shows only that a trim has begun. Awaiting the task lets it
        // finish before sizes and survivors are compared.
        await cache.TrimSoon().WaitAsync(TimeSpan.FromSeconds(20));
        Assert.True(SizeOf(cache) <= cache.MaxBytes);
        // The survivors are the last four pictures and all 15 sounds: 19 entries with 19,000
        // payload bytes, within the bound of 20,000.
        Assert.Equal(keys[6..].Concat(sounds), keys.Concat(sounds).Where(k => Holds(cache, k)));

        cache.Write("picture huge", new byte[30_000]);
        // Checked right after the write with no wait, so an entry larger than the whole bound must
        // not depend on a later trim to disappear.
        Assert.False(Holds(cache, "picture huge"));
    }

    [Fact]
    public void The_trim_removes_only_regular_entry_files_of_its_own_folder_never_through_a_link()
    {
        string outside = Outside();
        // Thirty days makes it older than any entry, so a trim that looked through the link would
        // choose it first.
        File.SetLastWriteTimeUtc(Path.Combine(outside, "notes.txt"), DateTime.UtcNow - TimeSpan.FromDays(30));
        string root = _dir.File("cache");
        var cache = new DiskCache(root, "build 1");
        var keys = WriteAged(cache, 3);
        // A link named as an entry, a link to a folder, someone's own file and an old build's entry beside the folder.
        string linkedEntry = Path.Combine(cache.Folder, new string('a', 32) + ".bin");
        File.CreateSymbolicLink(linkedEntry, Path.Combine(outside, "notes.txt"));
        File.CreateSymbolicLink(Path.Combine(cache.Folder, "linked"), outside);
        File.WriteAllText(Path.Combine(cache.Folder, "mine.txt"), "not the cache's");
        File.SetLastWriteTimeUtc(Path.Combine(cache.Folder, "mine.txt"), DateTime.UtcNow - TimeSpan.FromDays(30));
        var old = new DiskCache(root, "build 0");
        old.Write(Key, [7]);
        var before = Contents(outside);

        // A bound of zero makes every entry surplus, so whatever remains is what the trim refuses
        // to touch.
        cache.MaxBytes = 0;
        cache.Trim();

        Assert.DoesNotContain(keys, k => Holds(cache, k));
        Assert.Equal(new[] { Path.GetFileName(linkedEntry), "linked", "mine.txt" }.Order(), Directory.GetFileSystemEntries(cache.Folder).Select(Path.GetFileName).Order());
        Assert.Equal(before, Contents(outside));
        // An older build's entries lie in a folder of their own, which Trim leaves alone; clearing
        // them is the work of RemoveOtherVersions.
        Assert.Equal(new byte[] { 7 }, old.Read(Key));

        // With the cache's folder itself a link, the trim removes nothing at all.
        string linkedRoot = _dir.File("linked cache");
        // A valid entry of the same build is put in the link's target, so a trim that followed the
        // link would find something to delete.
        new DiskCache(outside, "build 1").Write(Key, [9]);
        before = Contents(outside);
        File.CreateSymbolicLink(linkedRoot, outside);
        new DiskCache(linkedRoot, "build 1") { MaxBytes = 0 }.Trim();
        Assert.Equal(before, Contents(outside));
    }

    /// <summary>
    /// These have to be constants because they serve both as InlineData arguments and as case
    /// labels.
    /// </summary>
    public const string Pipe = "a pipe";
    public const string Device = "a link to /dev/zero";
    public const string Sparse = "a sparse file of 1.5 GB";
    public const string LinkedEntry = "a link to a whole entry elsewhere";

    [Theory]
    [InlineData(Pipe)]
    [InlineData(Device)]
    [InlineData(Sparse)]
    [InlineData(LinkedEntry)]
    public async Task Only_a_regular_file_of_an_entrys_size_is_read_anything_else_is_a_miss_and_removed(string kind)
    {
        var cache = new DiskCache(_dir.File("cache"), "build 1");
        // This write creates the build's folder, which the pipe and the links below need, and
        // leaves a neighbour that must survive the removal.
        cache.Write("other", [1]);
        string path = cache.PathOf(Key);
        string elsewhere = _dir.File("elsewhere.bin");
        switch (kind)
        {
            case Pipe:
                // Needs the mkfifo program on the machine. Opening a pipe for reading blocks while
                // nobody has it open for writing, so a plain open would never return.
                using (var mkfifo = Process.Start("mkfifo", new[] { path })!)
                    Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo failed");
                break;
            case Device:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Sparse:
                // SetLength gives the file its size without writing any data. A reader that sized
                // its buffer by the length would ask for 1.5 GB.
                using (var file = new FileStream(path, FileMode.CreateNew)) file.SetLength(1536L * 1024 * 1024);
                break;
            default:
                // The target is a genuine entry moved away from its place, so its content would
                // pass every check and the link alone must make it a miss.
                cache.Write(Key, [5, 5, 5]);
                File.Move(path, elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                break;
        }

        // Read on a worker of its own, so a pipe's open cannot hang the test, and count what that read allocates.
        var read = Task.Run(() =>
        {
            // The counter belongs to the current thread, so both readings are taken inside the
            // task, around the synchronous read.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var bytes = cache.Read(Key);
            return (bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        // If the delay finishes first, WhenAny returns it and the assertion fails, so a stuck read
        // ends the test after 20 seconds.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))));
        var (payload, allocated) = await read;

        Assert.Null(payload);
        Assert.True(allocated < 64 * 1024, $"reading a miss allocated {allocated} bytes");
        // The odd item itself is gone from the folder and the regular entry beside it is
        // untouched.
        Assert.Equal(new[] { Path.GetFileName(cache.PathOf("other")) }, Directory.GetFileSystemEntries(cache.Folder).Select(Path.GetFileName));
        // Removing the link must not remove the file it points to.
        if (kind == LinkedEntry) Assert.True(File.Exists(elsewhere));
        // With the odd item out of the way, the same key can be written and read normally again.
        cache.Write(Key, [6]);
        Assert.Equal(new byte[] { 6 }, cache.Read(Key));
    }
}
