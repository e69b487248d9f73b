using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>Hands the end of a task that completes on another thread to the game's main thread.</summary>
public static class MainThread
{
    /// <summary>
    /// Calls <paramref name="continuation"/> on the main thread in the first frame after <paramref name="task"/> has
    /// ended (at once when it already has). The wait is a routine of <paramref name="owner"/>, so it dies with it.
    /// </summary>
    public static void ContinueWithOnMainThread(this Task task, Component owner, Action<Task> continuation) =>
        owner.StartRoutine(WaitFor(task, continuation));

    /// <summary>The same for a task with a result.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Component owner, Action<Task<T>> continuation) =>
        owner.StartRoutine(WaitFor(task, t => continuation((Task<T>)t)));

    private static IEnumerator WaitFor(Task task, Action<Task> continuation)
    {
        while (!task.IsCompleted) yield return null;
        continuation(task);
    }
}
