using System.Collections.Concurrent;
using System.IO.Enumeration;
using System.IO.Hashing;
using System.Text;

namespace BridalStudio.Engine;

/// <summary>
/// Things that are slow to make and always come out the same (rasterised pictures, rendered sounds), kept in
/// a folder between runs. Each entry is named by its key and the version of what made it, and carries both
/// with a checksum of its bytes: an entry of another version, a damaged one or one that cannot be read is
/// treated as missing (and removed), so the caller makes the thing afresh instead of showing something wrong.
/// The cache never follows a link: its folder and a version's folder must be real folders (else nothing is
/// read, written or removed), and an entry is read only when it is a regular file no larger than any entry
/// written, so a link, a pipe or a device in its place can neither hang a start nor reach outside the folder.
/// Any thread may read and write; a write lands whole or not at all.
/// The entries are kept within <see cref="MaxBytes"/>: the least recently used go first. An entry's recency is its
/// file's last-write time, set when it is written and again at its first read in each run, so it outlives the
/// process at the cost of one call per entry and run. The trim runs on a worker, at start and after every few MB
/// written, and never removes an entry while it is being read.
/// </summary>
public sealed class DiskCache
{
    /// <summary>
    /// The largest payload kept: a picture of 4096 pixels square (the largest the window rasterises) as a PNG is
    /// its 64 MB of pixels and some framing. A larger one is never written, so a larger file is never read.
    /// </summary>
    public const int MaxPayloadBytes = 72 * 1024 * 1024;

    private static readonly byte[] s_magic = "BSCACHE2"u8.ToArray();
    private const int HashBytes = 16;
    private const int VersionNameLength = 16;

    /// <summary>The bound on the entries' size on disk unless the game sets another.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>How old a half-written file must be to be taken for the leftover of a run that stopped mid-write.</summary>
    private static readonly TimeSpan s_leftoverAge = TimeSpan.FromHours(1);

    private readonly string _root;
    private readonly string _folder;
    private int _linkTold;

    /// <summary>The entries whose recency was set in this run (written, or read and touched).</summary>
    private readonly ConcurrentDictionary<string, byte> _fresh = new();
    /// <summary>The entries being read, with how many reads of each; the trim leaves them.</summary>
    private readonly Dictionary<string, int> _reading = new();
    private readonly Lock _lock = new();
    private long _writtenSinceTrim;
    private bool _trimRunning;
    private bool _trimAgain;
    private Task _trim = Task.CompletedTask;

    /// <param name="root">The folder that holds the cache; each version gets a folder of its own inside it.</param>
    /// <param name="version">What made the entries (the game's build): entries of any other version are never read.</param>
    public DiskCache(string root, string version)
    {
        Version = version;
        _root = Path.GetFullPath(root);
        _folder = Path.Combine(_root, Name(version)[..VersionNameLength]);
    }

    public string Version { get; }

    /// <summary>How many bytes the entries may take on disk; past it the least recently used are removed at the next trim.</summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>How much is written between two trims: an eighth of the bound, between 4 KB and 4 MB.</summary>
    private long TrimEveryBytes => Math.Clamp(MaxBytes / 8, 4 * 1024, 4 * 1024 * 1024);

    /// <summary>The folder of this version's entries.</summary>
    public string Folder => _folder;

    /// <summary>The file an entry is kept in.</summary>
    public string PathOf(string key) => Path.Combine(_folder, Name(Version + "\n" + key) + ".bin");

    /// <summary>The bytes stored under <paramref name="key"/>, or null when there is no whole entry of this version for it.</summary>
    public byte[]? Read(string key)
    {
        string path = PathOf(key);
        if (!FoldersAreReal(create: false)) return null;
        lock (_lock) _reading[path] = _reading.GetValueOrDefault(path) + 1;
        try
        {
            var payload = ReadEntry(path, key);
            // Used again: the file's time says so to the trims of this run and of later ones.
            if (payload != null && _fresh.TryAdd(path, 0)) SmallFile.TouchNoLink(path);
            return payload;
        }
        finally
        {
            lock (_lock)
            {
                if (_reading[path] == 1) _reading.Remove(path);
                else _reading[path]--;
            }
        }
    }

    private byte[]? ReadEntry(string path, string key)
    {
        byte[] bytes;
        try
        {
            var (exists, directory, regular, size) = SmallFile.Inspect(path, followLinks: false);
            if (!exists) return null;
            if (!regular || size > MaxEntryBytes(key))
            {
                // Not an entry this cache wrote: a link, a pipe or a device is never opened, an oversized file never read.
                if (!directory) Forget(path);
                return null;
            }
            bytes = SmallFile.ReadInspected(path, size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var payload = Unwrap(bytes, key);
        if (payload == null) Forget(path);
        return payload;
    }

    /// <summary>Stores <paramref name="payload"/> under <paramref name="key"/>; a failure to write only costs the next run the time to make it again.</summary>
    public void Write(string key, ReadOnlySpan<byte> payload)
    {
        // An entry larger than the whole bound would only be removed at the next trim.
        var header = Header(key);
        long entryBytes = header.Length + 4 + HashBytes + payload.Length;
        if (payload.Length > MaxPayloadBytes || entryBytes > MaxBytes || !FoldersAreReal(create: true)) return;
        string path = PathOf(key);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            // A new file only: a name already taken, by a link left in the way too, is never opened. The move then
            // puts the entry in place of whatever holds its name, never into what a link there points at.
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(BitConverter.GetBytes(payload.Length));
                file.Write(XxHash128.Hash(payload));
                file.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
            _fresh[path] = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(temp);
            return;
        }
        if (Interlocked.Add(ref _writtenSinceTrim, entryBytes) >= TrimEveryBytes)
        {
            Interlocked.Exchange(ref _writtenSinceTrim, 0);
            TrimSoon();
        }
    }

    /// <summary>Starts a trim on a worker (or asks the running one to go round again); the task ends when the entries are within the bound.</summary>
    public Task TrimSoon()
    {
        lock (_lock)
        {
            if (_trimRunning)
            {
                _trimAgain = true;
                return _trim;
            }
            _trimRunning = true;
            return _trim = Task.Run(TrimRounds);
        }
    }

    private void TrimRounds()
    {
        while (true)
        {
            try { Trim(); }
            catch (Exception e) { Log.Warning($"Cache: the entries could not be trimmed ({e.Message})."); }
            lock (_lock)
            {
                if (!_trimAgain)
                {
                    _trimRunning = false;
                    return;
                }
                _trimAgain = false;
            }
        }
    }

    /// <summary>
    /// Removes the least recently used entries of this version until the rest fit in <see cref="MaxBytes"/>, and the
    /// leftovers of writes cut short long ago. Only regular files named as this cache names its files are counted or
    /// removed, only in this version's own folder, never one being read; a link there is left alone.
    /// </summary>
    public void Trim()
    {
        if (!FoldersAreReal(create: false)) return;
        List<(string Path, long Size, DateTime Used)> entries;
        var leftovers = new List<string>();
        var before = DateTime.UtcNow - s_leftoverAge;
        try
        {
            var files = new FileSystemEnumerable<(string Path, long Size, DateTime Used, bool Entry)>(_folder,
                (ref FileSystemEntry e) => (e.ToFullPath(), e.Length, e.LastWriteTimeUtc.UtcDateTime, IsEntryName(e.FileName)),
                new EnumerationOptions { RecurseSubdirectories = false, IgnoreInaccessible = true, AttributesToSkip = 0 })
            {
                ShouldIncludePredicate = (ref FileSystemEntry e) =>
                    !e.IsDirectory && (e.Attributes & FileAttributes.ReparsePoint) == 0 && (IsEntryName(e.FileName) || IsLeftoverName(e.FileName)),
            };
            entries = [];
            foreach (var file in files)
            {
                if (file.Entry) entries.Add((file.Path, file.Size, file.Used));
                else if (file.Used < before) leftovers.Add(file.Path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var leftover in leftovers) RemoveIfRegular(leftover);
        long total = entries.Sum(e => e.Size);
        long bound = MaxBytes;
        if (total <= bound) return;
        foreach (var (path, size, _) in entries.OrderBy(e => e.Used).ThenBy(e => e.Path, StringComparer.Ordinal))
        {
            if (total <= bound) break;
            lock (_lock)
            {
                if (_reading.ContainsKey(path) || !RemoveIfRegular(path)) continue;
            }
            _fresh.TryRemove(path, out _);
            total -= size;
        }
    }

    /// <summary>Removes a regular file (looked at again, never through a link); whether it is gone.</summary>
    private static bool RemoveIfRegular(string path)
    {
        var (exists, _, regular, _) = SmallFile.Inspect(path, followLinks: false);
        if (!exists) return true;
        if (!regular) return false;
        Forget(path);
        return !SmallFile.Inspect(path, followLinks: false).Exists;
    }

    /// <summary>An entry's file name: 32 lower-case hex digits and ".bin".</summary>
    private static bool IsEntryName(ReadOnlySpan<char> name) =>
        name.Length == 2 * HashBytes + 4 && name.EndsWith(".bin") && !name[..(2 * HashBytes)].ContainsAnyExcept("0123456789abcdef");

    /// <summary>A write's temporary file: an entry's name, then the process and thread that wrote it, and ".tmp".</summary>
    private static bool IsLeftoverName(ReadOnlySpan<char> name) =>
        name.Length > 2 * HashBytes + 4 + 4 && IsEntryName(name[..(2 * HashBytes + 4)]) && name[2 * HashBytes + 4] == '.' && name.EndsWith(".tmp");

    /// <summary>
    /// Removes the folders of other versions, whose entries can never be read again: only real folders named
    /// as a version's are, never a link (nor what it points at) nor anything else someone put in the cache.
    /// </summary>
    public void RemoveOtherVersions()
    {
        if (!IsRealFolder(_root)) return;
        string[] dirs;
        try { dirs = Directory.GetDirectories(_root); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var dir in dirs)
        {
            string name = Path.GetFileName(dir);
            if (name == Path.GetFileName(_folder) || name.Length != VersionNameLength || !name.All(char.IsAsciiHexDigitLower) || !IsRealFolder(dir)) continue;
            // The delete removes links inside the folder, never what they point at.
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Whether the cache's folder and this version's are real folders (made when <paramref name="create"/> and
    /// missing). A link in their place would take the entries, and the sweep, out to whatever it points at.
    /// </summary>
    private bool FoldersAreReal(bool create) => IsOrMakesRealFolder(_root, create) && IsOrMakesRealFolder(_folder, create);

    private bool IsOrMakesRealFolder(string dir, bool create)
    {
        if (IsRealFolder(dir)) return true;
        if (SmallFile.Inspect(dir, followLinks: false).Exists)
        {
            if (Interlocked.Exchange(ref _linkTold, 1) == 0)
                Log.Warning($"Cache: {dir} is not a folder of its own (a link or a file), so nothing is kept there; pictures and sounds are made afresh.");
            return false;
        }
        if (!create) return false;
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        return IsRealFolder(dir);
    }

    private static bool IsRealFolder(string path) => SmallFile.Inspect(path, followLinks: false).Directory;

    /// <summary>The size of the largest entry file of this key: its header, length, checksum and the largest payload.</summary>
    private long MaxEntryBytes(string key) => s_magic.Length + 4 + Encoding.UTF8.GetByteCount(Version + "\n" + key) + 4 + HashBytes + MaxPayloadBytes;

    private byte[] Header(string key)
    {
        var text = Encoding.UTF8.GetBytes(Version + "\n" + key);
        var header = new byte[s_magic.Length + 4 + text.Length];
        s_magic.CopyTo(header, 0);
        BitConverter.GetBytes(text.Length).CopyTo(header, s_magic.Length);
        text.CopyTo(header, s_magic.Length + 4);
        return header;
    }

    /// <summary>The payload of an entry file when it is whole and belongs to this key and version; null otherwise.</summary>
    private byte[]? Unwrap(byte[] bytes, string key)
    {
        var header = Header(key);
        int at = header.Length;
        if (bytes.Length < at + 4 + HashBytes || !bytes.AsSpan(0, at).SequenceEqual(header)) return null;
        int length = BitConverter.ToInt32(bytes, at);
        at += 4;
        if (length < 0 || bytes.Length != at + HashBytes + length) return null;
        var hash = bytes.AsSpan(at, HashBytes);
        var payload = bytes.AsSpan(at + HashBytes, length);
        return XxHash128.Hash(payload).AsSpan().SequenceEqual(hash) ? payload.ToArray() : null;
    }

    private static void Forget(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static string Name(string text) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text)));
}
