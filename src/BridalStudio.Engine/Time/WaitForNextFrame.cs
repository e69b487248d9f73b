namespace BridalStudio.Engine;

/// <summary>Resumes on the next frame (the same as yielding null).</summary>
public sealed class WaitForNextFrame : RoutineWait
{
    public static WaitForNextFrame Instance { get; } = new();

    internal override bool Ready(Runtime rt) => true;
}
