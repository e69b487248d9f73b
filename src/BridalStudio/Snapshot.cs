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
}
