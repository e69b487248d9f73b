/*
 * Holds scene state as plain fields with no methods, so its users keep them consistent.
 */
namespace BridalStudio.Engine;

/// <summary>The runtime's scene bookkeeping.</summary>
internal sealed class SceneState
{
    public Scene Active = new("Untitled", live: true);
    public Scene Persistent = new("DontDestroyOnLoad", live: true);
    public Scene? Building;
    public string? PendingSync;
    /// <summary>
    /// The list object stays the same; only its contents can change.
    /// </summary>
    public readonly List<SceneLoad> PendingAsync = new();
}
