using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio;

/// <summary>Saves the current frame as a PNG for --screenshot and the driver's snapshot request.</summary>
internal static class Snapshot
{
    /// <returns>Null when saved, else why not.</returns>
    public static string? Save(string file)
    {
        GameFonts.Register();
        try
        {
            Compositor.SaveSnapshot(file, Screen.Width, Screen.Height);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write {file}: {e.Message}";
        }
    }

    /// <summary>Saves the current frame as a file that must not exist yet (its folder is made).</summary>
    /// <returns>Null when saved, else why not.</returns>
    public static string? SaveNew(string file)
    {
        GameFonts.Register();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            byte[] png = Compositor.SnapshotPng(Screen.Width, Screen.Height);
            // CreateNew fails on any existing name, a link included, so nothing is ever written over.
            using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
            stream.Write(png);
            return null;
        }
        catch (IOException) when (File.Exists(file) || Directory.Exists(file))
        {
            return $"{file} already exists; a snapshot never writes over a file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write {file}: {e.Message}";
        }
    }
}
