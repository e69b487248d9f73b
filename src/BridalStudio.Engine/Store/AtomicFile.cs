namespace BridalStudio.Engine;

/// <summary>
/// Writes a whole file or nothing: the bytes go to a temporary file beside the target, flushed to the disk, and
/// only then is it renamed into place, so a full disk or a crash half way never leaves a partial file under the
/// real name.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of a write's temporary file; a listing of pictures skips these.</summary>
    public const string TempSuffix = ".part";

    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="path"/>. With <paramref name="overwrite"/> false an existing
    /// file is kept and an <see cref="IOException"/> is thrown. Whatever fails, the temporary file is removed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool overwrite = true)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite);
        }
        finally
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>True for the name of a write still under way (or one a crash left behind).</summary>
    public static bool IsTemporary(string path) => path.EndsWith(TempSuffix, StringComparison.Ordinal);
}
