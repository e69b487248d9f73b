namespace BridalStudio.Engine;

/// <summary>How a runtime is set up: seed, clock, data folder and the host kind.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the random source; null draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Local time the clock starts at; null follows the system clock.</summary>
    public DateTime? Now { get; init; }

    /// <summary>Folder of the player state, the log and the other files; null keeps everything in memory.</summary>
    public string? DataDir { get; init; }

    public bool Headless { get; init; } = true;

    /// <summary>
    /// A person watches the frames and answers what they show (the window). Where a run without one has the game act
    /// in her place, it waits for her instead: a played-out full-screen ad stays on screen until she closes it.
    /// </summary>
    public bool PlayerWatches { get; init; }

    /// <summary>
    /// Hears each problem with the saves as the player is told of it: the one found at the open, and one that
    /// arises later (a write the disk refuses). A host without a console echo of the log says it there.
    /// </summary>
    public Action<PrefsProblem>? SavesProblem { get; init; }

    /// <summary>
    /// How long one frame may spend building a scene loaded in the background (a window gives
    /// <see cref="SceneManager.DefaultBuildBudget"/>). Null builds the whole scene in one go, so a test's load is
    /// ready when it asks; <see cref="TimeSpan.Zero"/> builds one group of objects a frame.
    /// </summary>
    public TimeSpan? SceneBuildBudget { get; init; }
}
