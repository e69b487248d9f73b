namespace BridalStudio.Engine;

/// <summary>Waits a number of seconds of scaled game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Runtime rt) => _until = rt.Time.Time + Seconds;

    internal override bool Ready(Runtime rt) => rt.Time.Time >= _until - 1e-6;
}
