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

    /// <summary>Saves the current frame as a file that must not exist yet, in a real folder (made when missing, never a link).</summary>
    /// <returns>Null when saved, else why not.</returns>
    public static string? SaveNew(string file)
    {
        GameFonts.Register();
        string folder = Path.GetDirectoryName(file)!;
        try
        {
            if (!SmallFile.Inspect(folder, followLinks: false).Exists) Directory.CreateDirectory(folder);
            // Through a link the picture would land wherever it points, while the answer names the folder.
            if (!SmallFile.Inspect(folder, followLinks: false).Directory)
                return $"{folder} is not a real folder (a link or a file); a snapshot is saved only in a real folder of its own";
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
