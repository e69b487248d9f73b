using System.Collections.Concurrent;
using System.Reflection;

namespace BridalStudio.Engine;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on its object and children, and fires the clips'
/// events at their times: an event named "LehngeCall" calls <c>LehngeCall()</c> on the components of this
/// object. Runs in the update phase on scaled time (unless <see cref="Unscaled"/>) at <see cref="Speed"/>.
/// A disabled animator holds still; enabling it starts the default state again.
/// </summary>
public sealed class Animator : Component
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> s_receivers = new();

    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    [NotCopied] private readonly Dictionary<(GameObject, string), (ClipStep Step, object? Value)> _defaults = new();
    [NotCopied] private AnimationClip? _clip;
    [NotCopied] private StepState[] _stepStates = Array.Empty<StepState>();
    [NotCopied] private float _time;
    [NotCopied] private float _lastEventTime;
    [NotCopied] private int _playFrame = -1;
    [NotCopied] private int _playId;
    /// <summary>The transforms whose scale this animator's state is moving, marked so the window draws them from their resting rasters.</summary>
    [NotCopied] private readonly List<Transform> _scaling = new();
    private string? _defaultState;

    public IReadOnlyCollection<string> States => _states.Keys;

    /// <summary>The state played when the animator is enabled or rebound.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            _defaultState = value;
            if (value != null && IsActiveAndEnabled && _clip == null) Play(value);
        }
    }

    /// <summary>Name of the state played last (it stays after a non-looping state ends).</summary>
    [field: NotCopied]
    public string? CurrentState { get; private set; }

    /// <summary>True while a state plays (a looping state never ends by itself).</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool Unscaled { get; set; }

    /// <summary>Seconds into the current state's cycle.</summary>
    public float Time => _time;

    public float NormalizedTime => _clip == null || _clip.Length <= 0 ? 1f : _time / _clip.Length;

    /// <summary>Adds a state named after the clip; the first state added becomes the default unless one is set.</summary>
    public Animator AddState(AnimationClip clip) => AddState(clip.Name, clip);

    public Animator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        if (_defaultState == null) DefaultState = name;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => CurrentState == name;

    protected internal override void OnEnable()
    {
        if (_defaultState != null) Play(_defaultState);
    }

    protected internal override void OnDisable() => EndScaleMotions();

    protected internal override void OnDestroy() => EndScaleMotions();

    protected internal override void Update()
    {
        if (_clip == null || !IsPlaying) return;
        if (_playFrame != Engine.Time.FrameCount)
        {
            float dt = (Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Math.Max(0f, Speed);
            _time += dt;
        }
        Evaluate();
    }

    /// <summary>Plays a state from its start (or from <paramref name="normalizedTime"/> of it).</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"Animator on {GameObject.Path} has no state '{state}'.");
            return;
        }
        EndScaleMotions();
        _clip = clip;
        CurrentState = state;
        _playId++;
        _stepStates = new StepState[clip.Steps.Count];
        _time = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        _lastEventTime = _time > 0 ? _time : -1f;
        IsPlaying = true;
        _playFrame = Runtime.Current.InFrame ? Engine.Time.FrameCount : -1;
        // An object the state will scale counts as moving from the state's start, through any delay before its step,
        // so it is not painted afresh at the size it waits at.
        foreach (var step in clip.Steps)
            if (step.ScaleEnd != null && step.Duration > 0f
                && (step.Path.Length == 0 ? Transform : Transform.Find(step.Path)) is { } target)
                BeginScaleMotion(target, step, null);
    }

    /// <summary>Puts every property the animator has changed back as it was and starts the default state again.</summary>
    public void Rebind()
    {
        foreach (var ((go, _), (step, value)) in _defaults)
            if (!go.IsDestroyed) step.Restore(go, value);
        _defaults.Clear();
        EndScaleMotions();
        _clip = null;
        CurrentState = null;
        _playId++;
        IsPlaying = false;
        _time = 0f;
        if (_defaultState != null && IsActiveAndEnabled) Play(_defaultState);
    }

    /// <summary>Stops the current state where it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        EndScaleMotions();
    }

    private void Evaluate()
    {
        var clip = _clip!;
        int play = _playId;
        float length = clip.Length;
        while (true)
        {
            bool wraps = _time >= length;
            float upTo = wraps ? length : _time;
            SampleSteps(upTo);
            if (_playId != play || !IsPlaying) return;
            FireEvents(upTo);
            if (_playId != play || !IsPlaying) return;
            if (!wraps) return;
            if (!clip.IsLooping || length <= 0f)
            {
                _time = length;
                IsPlaying = false;
                EndScaleMotions();
                return;
            }
            _time -= length;
            _lastEventTime = -1f;
            for (int i = 0; i < _stepStates.Length; i++) _stepStates[i].Done = false;
        }
    }

    private void SampleSteps(float t)
    {
        var steps = _clip!.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            ref var st = ref _stepStates[i];
            var step = steps[i];
            if (st.Done || t < step.At) continue;
            if (!st.Resolved)
            {
                st.Resolved = true;
                st.Target = step.Path.Length == 0 ? GameObject : Transform.Find(step.Path)?.GameObject;
                if (st.Target != null)
                {
                    st.Start = step.Capture(st.Target);
                    _defaults.TryAdd((st.Target, step.Channel), (step, st.Start));
                    if (step.ScaleEnd != null && step.Duration > 0f) BeginScaleMotion(st.Target.Transform, step, st.Start);
                }
            }
            if (st.Target == null || st.Target.IsDestroyed)
            {
                st.Done = true;
                continue;
            }
            float progress = step.Duration <= 0f ? 1f : Math.Min(1f, (t - step.At) / step.Duration);
            try { step.Apply(st.Target, st.Start, progress); }
            catch (Exception e) { Log.Error($"Animation '{_clip.Name}' on {GameObject.Path} failed at step {i}: {e.Message}"); }
            if (progress >= 1f) st.Done = true;
        }
    }

    /// <summary>
    /// Marks a transform as being scaled by the state, resting at the end of the state's last scale step on it (where
    /// it started when that end is nothing); a looping state rests at the largest scale it passes through.
    /// </summary>
    private void BeginScaleMotion(Transform target, ClipStep first, object? start)
    {
        var clip = _clip!;
        var from = start is System.Numerics.Vector3 s ? s : target.LocalScale;
        var rest = from;
        foreach (var step in clip.Steps)
        {
            if (step.Path != first.Path || step.ScaleEnd is not { } end) continue;
            if (!clip.IsLooping) rest = end.X == 0 || end.Y == 0 ? from : end;
            else if (MathF.Abs(end.X) + MathF.Abs(end.Y) > MathF.Abs(rest.X) + MathF.Abs(rest.Y)) rest = end;
        }
        target.BeginScaleMotion(this, rest);
        if (!_scaling.Contains(target)) _scaling.Add(target);
    }

    private void EndScaleMotions()
    {
        for (int i = 0; i < _scaling.Count; i++) _scaling[i].EndScaleMotion(this);
        _scaling.Clear();
    }

    private void FireEvents(float t)
    {
        int play = _playId;
        foreach (var e in _clip!.Events)
        {
            if (e.Time <= _lastEventTime) continue;
            if (e.Time > t) break;
            _lastEventTime = e.Time;
            Fire(e);
            if (_playId != play || !IsPlaying) return;
        }
    }

    private void Fire(AnimationEvent e)
    {
        if (e.Action != null)
        {
            Safe(() => e.Action(GameObject), $"animation event {e.Method}");
            return;
        }
        bool received = false;
        foreach (var c in GameObject.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            foreach (var m in Receivers(c.GetType(), e.Method))
            {
                var parameters = m.GetParameters();
                if (parameters.Length == 1 && e.Argument != null && !parameters[0].ParameterType.IsInstanceOfType(e.Argument)) continue;
                received = true;
                object?[] args = parameters.Length == 0 ? Array.Empty<object?>() : new[] { e.Argument };
                c.Safe(() => m.Invoke(c, args), e.Method);
                break;
            }
        }
        if (!received) Log.Warning($"Animation event '{e.Method}' on {GameObject.Path} has no receiver.");
    }

    private static MethodInfo[] Receivers(Type type, string name) => s_receivers.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters) found.Add(m);
        return found.OrderBy(m => m.GetParameters().Length).ToArray();
    });

    private struct StepState
    {
        public bool Resolved;
        public bool Done;
        public GameObject? Target;
        public object? Start;
    }
}
