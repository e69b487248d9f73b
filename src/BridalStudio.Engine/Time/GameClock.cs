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

    public DateTime Now => _setLocal is { } t ? t.AddSeconds(_elapsed() - _setAt) : DateTime.Now;

    public DateTime UtcNow => _setLocal != null ? Now.ToUniversalTime() : DateTime.UtcNow;
}
