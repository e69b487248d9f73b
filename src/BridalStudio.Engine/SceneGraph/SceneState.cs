namespace BridalStudio.Engine;

/// <summary>The runtime's scene bookkeeping.</summary>
internal sealed class SceneState
{
    public Scene Active = new("Untitled", live: true);
    public Scene Persistent = new("DontDestroyOnLoad", live: true);
    public Scene? Building;
    public string? PendingSync;
    public readonly List<SceneLoad> PendingAsync = new();

    /// <summary>A scene built ahead and thrown away (<see cref="SceneManager.WarmUp"/>), while it is being built.</summary>
    public SceneLoad? WarmUp;

    /// <summary>The scenes built at least once in this run.</summary>
    public readonly HashSet<string> BuiltOnce = new(StringComparer.Ordinal);
}
