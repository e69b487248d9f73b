namespace BridalStudio.Engine;

/// <summary>Resumes at the end of the current frame, after updates, routines and tweens.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    public static WaitForEndOfFrame Instance { get; } = new();

    internal override bool Ready(Runtime rt) => true;
}
