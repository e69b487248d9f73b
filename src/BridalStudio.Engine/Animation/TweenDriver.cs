namespace BridalStudio.Engine;

/// <summary>What a tween moves: reads its start when the tween begins and writes eased values.</summary>
internal abstract class TweenDriver
{
    /// <summary>Called once, when the delay is over; start values are read here.</summary>
    public abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (may overshoot 0..1).</summary>
    public abstract void Apply(float eased);

    /// <summary>Writes the exact start (<paramref name="atStart"/>) or end value.</summary>
    public abstract void Finish(bool atStart);

    /// <summary>Called once when the tween ends for whatever reason (completed, killed or failed).</summary>
    public virtual void Ended() { }
}
