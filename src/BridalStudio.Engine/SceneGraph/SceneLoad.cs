using System.Collections;

namespace BridalStudio.Engine;

/// <summary>A scene load in the background: progress, completion and a completion event.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 when asked, 0.9 once built and waiting for the switch, 1 when the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>
    /// While false, the scene is built and its pictures prepared, but the switch waits: a loading screen can
    /// start the work at once and still open the scene on its own timing.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoad>? Completed;

    internal Scene? Built { get; set; }

    /// <summary>The scene that was active when the load was asked for.</summary>
    internal Scene? AskedBy { get; init; }

    internal Task? Preparation { get; set; }

    /// <summary>The frame the scene was completed in, or -1 while it is still being built.</summary>
    internal int BuiltFrame { get; set; } = -1;

    /// <summary>The builder's remaining groups while the scene is built in slices.</summary>
    internal IEnumerator? Steps { get; set; }

    internal int BuildStarted { get; set; }

    /// <summary>Built ahead to be thrown away, never opened.</summary>
    internal bool IsWarmUp { get; init; }

    internal double BuildMilliseconds { get; set; }

    internal void EndSteps()
    {
        (Steps as IDisposable)?.Dispose();
        Steps = null;
    }

    /// <summary>A load overtaken by a scene loaded at once: what it built so far goes, and it never completes.</summary>
    internal void Abandon()
    {
        EndSteps();
        Built?.Unload();
    }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
