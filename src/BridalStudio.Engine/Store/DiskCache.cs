using System.IO.Hashing;
using System.Text;

namespace BridalStudio.Engine;

/// <summary>
/// Things that are slow to make and always come out the same (rasterised pictures, rendered sounds), kept in
/// a folder between runs. Each entry is named by its key and the version of what made it, and carries both
/// with a checksum of its bytes: an entry of another version, a damaged one or one that cannot be read is
/// treated as missing (and removed), so the caller makes the thing afresh instead of showing something wrong.
/// Any thread may read and write; a write lands whole or not at all.
/// </summary>
public sealed class DiskCache
{
    private static readonly byte[] s_magic = "BSCACHE2"u8.ToArray();
    private const int HashBytes = 16;

    private readonly string _folder;

    /// <param name="root">The folder that holds the cache; each version gets a folder of its own inside it.</param>
    /// <param name="version">What made the entries (the game's build): entries of any other version are never read.</param>
    public DiskCache(string root, string version)
    {
        Version = version;
        _folder = Path.Combine(root, Name(version)[..16]);
    }

    public string Version { get; }

    /// <summary>The folder of this version's entries.</summary>
    public string Folder => _folder;

    /// <summary>The file an entry is kept in.</summary>
    public string PathOf(string key) => Path.Combine(_folder, Name(Version + "\n" + key) + ".bin");

    /// <summary>The bytes stored under <paramref name="key"/>, or null when there is no whole entry of this version for it.</summary>
    public byte[]? Read(string key)
    {
        string path = PathOf(key);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var payload = Unwrap(bytes, key);
        if (payload == null) Forget(path);
        return payload;
    }

    /// <summary>Stores <paramref name="payload"/> under <paramref name="key"/>; a failure to write only costs the next run the time to make it again.</summary>
    public void Write(string key, ReadOnlySpan<byte> payload)
    {
        string path = PathOf(key);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(temp))
            {
                var header = Header(key);
                file.Write(header);
                file.Write(BitConverter.GetBytes(payload.Length));
                file.Write(XxHash128.Hash(payload));
                file.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(temp);
        }
    }

    /// <summary>Removes the folders of other versions, whose entries can never be read again.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            var root = Path.GetDirectoryName(_folder);
            if (root == null || !Directory.Exists(root)) return;
            foreach (var dir in Directory.GetDirectories(root))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(_folder), StringComparison.Ordinal))
                    Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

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
