namespace BridalStudio.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class RoutineWait
{
    internal abstract bool Ready(Runtime rt);

    internal virtual void Begin(Runtime rt) { }
}

/// <summary>Waits a number of seconds of scaled game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Runtime rt) => _until = rt.Time.Time + Seconds;

    internal override bool Ready(Runtime rt) => rt.Time.Time >= _until - 1e-6;
}

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Runtime rt) => _until = rt.Time.RealTime + Seconds;

    internal override bool Ready(Runtime rt) => rt.Time.RealTime >= _until - 1e-6;
}

/// <summary>Resumes at the end of the current frame, after updates, routines and tweens.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    public static readonly WaitForEndOfFrame Instance = new();

    internal override bool Ready(Runtime rt) => true;
}

/// <summary>Resumes on the next frame (the same as yielding null).</summary>
public sealed class WaitForNextFrame : RoutineWait
{
    public static readonly WaitForNextFrame Instance = new();

    internal override bool Ready(Runtime rt) => true;
}

/// <summary>Resumes once the condition holds (checked every frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool Ready(Runtime rt) => condition();
}

/// <summary>Resumes once the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    internal override bool Ready(Runtime rt) => !condition();
}
