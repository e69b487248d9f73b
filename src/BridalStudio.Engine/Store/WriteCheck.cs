using System.Runtime.InteropServices;

namespace BridalStudio.Engine;

/// <summary>Whether this process may write a file or create files in a folder, asked without writing.</summary>
internal static class WriteCheck
{
    private const int WriteAccess = 2;
    private const int SearchAccess = 1;

    public static bool CanWrite(string path)
    {
        bool folder = Directory.Exists(path);
        if (!OperatingSystem.IsWindows())
        {
            // The system's own answer covers modes, owners, read-only mounts and immutable files alike.
            try
            {
                return access(path, folder ? WriteAccess | SearchAccess : WriteAccess) == 0;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
            }
        }
        if (!folder) return !new FileInfo(path).Attributes.HasFlag(FileAttributes.ReadOnly);
        try
        {
            using (new FileStream(Path.Combine(path, $".write-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);
}
