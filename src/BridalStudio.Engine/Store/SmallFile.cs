using System.Runtime.InteropServices;
using System.Text;

namespace BridalStudio.Engine;

/// <summary>
/// Reads small files (settings, cache entries) that a player or a script may point anywhere: only a
/// regular file of bounded size is opened, because opening a pipe waits for a writer for ever and
/// reading a device such as /dev/zero never ends. Asked not to follow links, a link is never regular.
/// </summary>
internal static class SmallFile
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchFile = 2;
    private const int DoNotFollowLinks = 0x100;

    private static bool s_statxMissing;

    /// <summary>Why <paramref name="path"/> may not be read, or null when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static string? Problem(string path, long maxBytes, bool followLinks = true)
    {
        var (exists, directory, regular, size) = Inspect(path, followLinks);
        if (!exists) return "there is no such file";
        if (directory) return "it is a folder, not a file";
        if (!regular) return followLinks ? "it is not a regular file (a device, a pipe or a socket)" : "it is not a regular file (a link, a device, a pipe or a socket)";
        if (size > maxBytes) return $"it is larger than {Describe(maxBytes)} ({size} bytes)";
        return null;
    }

    /// <summary>The file's text; an <see cref="IOException"/> saying why when it is not a small regular file.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        if (Problem(path, maxBytes) is { } problem) throw new IOException(problem);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The file may have grown since it was looked at: read no more than the limit and one byte.
        var buffer = new byte[maxBytes + 1];
        int length = 0;
        for (int n; length < buffer.Length && (n = stream.Read(buffer, length, buffer.Length - length)) > 0;) length += n;
        if (length > maxBytes) throw new IOException($"it is larger than {Describe(maxBytes)}");
        return new UTF8Encoding(false).GetString(buffer, 0, length).TrimStart('\uFEFF');
    }

    /// <summary>
    /// The bytes of a file that <see cref="Inspect"/> found to be a regular file (not a link) of <paramref name="size"/>
    /// bytes; an <see cref="IOException"/> when it changed since.
    /// </summary>
    public static byte[] ReadInspected(string path, long size)
    {
        if (size > Array.MaxLength) throw new IOException($"it is larger than {Describe(Array.MaxLength)}");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Sized by what was looked at: a file that changed since is not read further.
        var bytes = new byte[size];
        int length = 0;
        for (int n; length < bytes.Length && (n = stream.Read(bytes, length, bytes.Length - length)) > 0;) length += n;
        if (length < bytes.Length || stream.Read(stackalloc byte[1]) > 0) throw new IOException("it changed as it was read");
        return bytes;
    }

    private static string Describe(long bytes) => bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    /// <summary>What is at <paramref name="path"/>; without <paramref name="followLinks"/> a link is itself (existing, neither folder nor regular file).</summary>
    internal static (bool Exists, bool Directory, bool Regular, long Size) Inspect(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsLinux() && !s_statxMissing)
        {
            var buffer = new byte[StatxBufferSize];
            try
            {
                if (statx(AtCurrentDirectory, path, followLinks ? 0 : DoNotFollowLinks, StatxType | StatxSize, buffer) == 0)
                {
                    int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
                    return (true, type == DirectoryType, type == RegularType, (long)BitConverter.ToUInt64(buffer, SizeOffset));
                }
                if (Marshal.GetLastPInvokeError() == NoSuchFile) return (false, false, false, 0);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                s_statxMissing = true;
            }
        }
        // Elsewhere .NET tells folders from files; devices and pipes are rare outside Linux paths.
        if (!followLinks && new FileInfo(path).LinkTarget != null) return (true, false, false, 0);
        if (System.IO.Directory.Exists(path)) return (true, true, false, 0);
        var info = new FileInfo(path);
        return info.Exists ? (true, false, true, info.Length) : (false, false, false, 0);
    }

    /// <summary>
    /// Marks the file as changed now, never through a link (a link in its place has its own time set, not what it
    /// points at's). Returns whether the time was set.
    /// </summary>
    public static bool TouchNoLink(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // The access time is left as it is; the change time is now.
                Span<long> times = [0, UtimeOmit, 0, UtimeNow];
                return utimensat(AtCurrentDirectory, path, ref times[0], DoNotFollowLinks) == 0;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { }
        }
        if (!Inspect(path, followLinks: false).Regular) return false;
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private const long UtimeNow = (1L << 30) - 1;
    private const long UtimeOmit = (1L << 30) - 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int utimensat(int dirfd, string path, ref long times, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}
