namespace BridalStudio.Engine;

/// <summary>
/// The game's clock. Follows the system clock until set; once set to a local time it runs on from
/// there with the runtime's real time, so tests and the command line can move "today".
/// </summary>
public sealed class GameClock : IClock
{
    private readonly Func<double> _elapsed;
    private DateTime? _setLocal;
    private double _setAt;

    public GameClock(Func<double> elapsedRealSeconds) => _elapsed = elapsedRealSeconds;

    public bool IsSet => _setLocal != null;

    public void Set(DateTime local)
    {
        _setLocal = DateTime.SpecifyKind(local, DateTimeKind.Local);
        _setAt = _elapsed();
    }

    public void Reset() => _setLocal = null;

    public DateTime Now => _setLocal is { } t ? RunOn(t, _elapsed() - _setAt) : DateTime.Now;

    public DateTime UtcNow => _setLocal != null ? Now.ToUniversalTime() : DateTime.UtcNow;

    /// <summary>
    /// The set time moved on by <paramref name="seconds"/>; a clock set near the end (or the start) of the
    /// calendar stops at the last (first) instant there is, so reading it never fails.
    /// </summary>
    private static DateTime RunOn(DateTime set, double seconds)
    {
        long most = DateTime.MaxValue.Ticks - set.Ticks, least = DateTime.MinValue.Ticks - set.Ticks;
        double ticks = Math.Clamp(seconds * TimeSpan.TicksPerSecond, least, most);
        return set.AddTicks(Math.Clamp((long)ticks, least, most));
    }
}
