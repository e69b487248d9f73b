namespace BridalStudio;

/// <summary>Saves the current frame as a PNG for --screenshot and the driver's snapshot request.</summary>
internal static class Snapshot
{
    /// <returns>Null when saved, else why not.</returns>
    public static string? Save(string file) => "snapshots are not available yet";
}
