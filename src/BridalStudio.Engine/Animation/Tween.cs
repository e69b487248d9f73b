namespace BridalStudio.Engine;

/// <summary>
/// One running animation of a value over time. Created by the tween methods (<c>transform.ScaleTo(...)</c>,
/// <see cref="Tweens.To(Func{float}, Action{float}, float, float, Ease, object?)"/>) and shaped by chaining:
/// <c>.Delay(0.2f).Yoyo().OnComplete(...)</c>. Start values are read when the delay is over; the end value
/// is written exactly when the tween completes. A tween belongs to its target object and dies with it.
/// </summary>
public sealed class Tween
{
    private const float Epsilon = 1e-5f;

    private readonly TweenDriver? _driver;
    private readonly Func<Tween?>? _deferred;
    private readonly int _bornFrame;
    private Tween? _inner;
    private List<Tween>? _followers;
    private Action? _onComplete;
    private Action<Tween>? _onEnd;
    private float _clock;
    private bool _begun;

    internal Tween(GameObject? target, TweenDriver driver, float duration, Ease ease)
    {
        Target = target;
        _driver = driver;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        var rt = Runtime.Current;
        _bornFrame = rt.InFrame ? rt.Time.FrameCount : -1;
        rt.TweenRunner.Add(this);
    }

    private Tween(GameObject? target, Func<Tween?> deferred)
    {
        Target = target;
        _deferred = deferred;
        _bornFrame = -1;
    }

    /// <summary>The object the tween belongs to (null for a free tween).</summary>
    public GameObject? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; }

    /// <summary>Seconds waited before the tween begins.</summary>
    public float DelayTime { get; private set; }

    /// <summary>Number of cycles; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed => Math.Max(0f, _clock - DelayTime);

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delay(float seconds)
    {
        DelayTime = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1 for ever), each restarting or reversing.</summary>
    public Tween Loop(int count = -1, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Back and forth, <paramref name="count"/> one-way cycles (-1 for ever).</summary>
    public Tween Yoyo(int count = -1) => Loop(count, LoopType.Yoyo);

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Adds a callback for when the tween completes (not when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        if (IsComplete) Call(action);
        else _onComplete += action;
        return this;
    }

    /// <summary>
    /// Starts the tween that <paramref name="next"/> creates when this one completes, and returns a handle
    /// that completes with it, so chains read in order: <c>a.MoveTo(...).Then(() => b.ScaleTo(...))</c>.
    /// </summary>
    public Tween Then(Func<Tween?> next)
    {
        var follower = new Tween(Target, next);
        if (IsComplete) follower.Launch();
        else if (IsActive) (_followers ??= new()).Add(follower);
        else follower.IsActive = false;
        return follower;
    }

    /// <summary>Runs <paramref name="action"/> when this tween completes, then goes on with the chain.</summary>
    public Tween Then(Action action) => Then(() =>
    {
        action();
        return null;
    });

    public Tween Pause()
    {
        IsPaused = true;
        _inner?.Pause();
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        _inner?.Play();
        return this;
    }

    /// <summary>Stops the tween where it is, or at its end value with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (_inner != null)
        {
            _inner.Kill(complete);
            return;
        }
        if (complete && _deferred == null)
        {
            if (!_begun) Begin();
            if (IsActive) Finish(endsAtStart: false);
            return;
        }
        End();
    }

    internal void Step(float scaledDelta, float unscaledDelta, int frame)
    {
        if (!IsActive || IsPaused || frame == _bornFrame) return;
        _clock += IsUnscaled ? unscaledDelta : scaledDelta;
        if (_clock < DelayTime) return;
        if (!_begun)
        {
            Begin();
            if (!IsActive) return;
        }
        float played = _clock - DelayTime;
        if (Duration <= 0f || (Loops > 0 && played >= Duration * Loops - Epsilon))
        {
            Finish(endsAtStart: LoopType == LoopType.Yoyo && Loops % 2 == 0);
            return;
        }
        int cycle = (int)(played / Duration);
        float progress = played / Duration - cycle;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) progress = 1f - progress;
        try { _driver!.Apply(Easing.Evaluate(Ease, progress)); }
        catch (Exception e) { Stopped(e); }
    }

    private void Begin()
    {
        _begun = true;
        if (_driver is ScaleDriver scale) scale.BackAndForth = Loops < 0 || Loops > 1 && LoopType == LoopType.Yoyo;
        Guard(_driver!.Begin);
    }

    private void Finish(bool endsAtStart)
    {
        Guard(() => _driver!.Finish(endsAtStart));
        if (IsActive) Complete();
    }

    private void Complete()
    {
        IsActive = false;
        _driver?.Ended();
        IsComplete = true;
        _onEnd?.Invoke(this);
        if (_onComplete != null) Call(_onComplete);
        if (_followers == null) return;
        foreach (var f in _followers) f.Launch();
        _followers = null;
    }

    private void End()
    {
        IsActive = false;
        _driver?.Ended();
        _onEnd?.Invoke(this);
        if (_followers == null) return;
        foreach (var f in _followers) f.End();
        _followers = null;
    }

    private void Launch()
    {
        if (!IsActive) return;
        Tween? inner = null;
        try { inner = _deferred!(); }
        catch (Exception e) { Log.Error($"Tween chain step failed: {e}"); }
        if (inner == null || inner.IsComplete)
        {
            Complete();
            return;
        }
        if (!inner.IsActive)
        {
            End();
            return;
        }
        _inner = inner;
        if (DelayTime > 0f) inner.Delay(inner.DelayTime + DelayTime);
        if (IsUnscaled) inner.Unscaled();
        if (IsPaused) inner.Pause();
        inner._onEnd += i =>
        {
            if (i.IsComplete) Complete();
            else End();
        };
    }

    private void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { Stopped(e); }
    }

    private void Stopped(Exception e)
    {
        Log.Error($"Tween on {Target?.Path ?? "(no target)"} failed and was stopped: {e.Message}");
        End();
    }

    private void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"Tween completion on {Target?.Path ?? "(no target)"} failed: {e}"); }
    }
}
