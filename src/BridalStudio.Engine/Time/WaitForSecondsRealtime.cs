namespace BridalStudio.Engine;

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Runtime rt) => _until = rt.Time.RealTime + Seconds;

    internal override bool Ready(Runtime rt) => rt.Time.RealTime >= _until - 1e-6;
}
