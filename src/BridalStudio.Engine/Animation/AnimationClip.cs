using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A short animation as data: timed steps on the animated object or its children (found by a path such as
/// "Body/Arm") and named events. Built fluently by scene builders and shared by any number of animators:
/// <c>new AnimationClip("LehngaAnim").Scale(new(1.1f), at: 0, duration: 0.3f).Event(0.5f, "LehngeCall")</c>.
/// Steps without a start value begin from whatever the property holds when the step starts.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<ClipStep> _steps = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public string Name { get; } = name;

    public bool IsLooping { get; private set; }

    /// <summary>Seconds; the end of the last step or event unless set by <see cref="Lasting"/>.</summary>
    public float Length => _length ?? Math.Max(_steps.Count == 0 ? 0f : _steps.Max(s => s.End), _events.Count == 0 ? 0f : _events.Max(e => e.Time));

    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<ClipStep> Steps => _steps;

    public AnimationClip Scale(Vector3 to, float at = 0f, float duration = 0f, Ease ease = Ease.Linear, string path = "", Vector3? from = null) =>
        Add(new ValueStep<Vector3>("scale", path, at, duration, ease, from, to, g => g.Transform.LocalScale, (g, v) => g.Transform.LocalScale = v, Vector3.Lerp)
        {
            ScaleEnd = to,
        });

    /// <summary>Moves to a local position.</summary>
    public AnimationClip Move(Vector3 to, float at = 0f, float duration = 0f, Ease ease = Ease.Linear, string path = "", Vector3? from = null) =>
        Add(new ValueStep<Vector3>("position", path, at, duration, ease, from, to, g => g.Transform.LocalPosition, (g, v) => g.Transform.LocalPosition = v, Vector3.Lerp));

    /// <summary>Turns to a local rotation in degrees.</summary>
    public AnimationClip Rotate(float to, float at = 0f, float duration = 0f, Ease ease = Ease.Linear, string path = "", float? from = null) =>
        Add(new ValueStep<float>("rotation", path, at, duration, ease, from, to, g => g.Transform.LocalRotation, (g, v) => g.Transform.LocalRotation = v, Lerp));

    /// <summary>Changes the <c>Color</c> of the target's first component that has one (an image, a label).</summary>
    public AnimationClip Tint(Color to, float at = 0f, float duration = 0f, Ease ease = Ease.Linear, string path = "", Color? from = null) =>
        Add(new ValueStep<Color>("color", path, at, duration, ease, from, to, g => ComponentProperty.GetValue<Color>(g, "Color"), (g, v) => ComponentProperty.Set(g, "Color", v), Color.Lerp));

    /// <summary>Changes only the alpha of the target's <c>Color</c>.</summary>
    public AnimationClip Fade(float alpha, float at = 0f, float duration = 0f, Ease ease = Ease.Linear, string path = "", float? from = null) =>
        Add(new ValueStep<float>("alpha", path, at, duration, ease, from, alpha,
            g => ComponentProperty.GetValue<Color>(g, "Color")?.A,
            (g, a) => { if (ComponentProperty.GetValue<Color>(g, "Color") is { } c) ComponentProperty.Set(g, "Color", c.WithAlpha(a)); },
            Lerp));

    /// <summary>Shows or hides the target at <paramref name="at"/>.</summary>
    public AnimationClip Active(bool active, float at = 0f, string path = "") =>
        Add(new ValueStep<bool>("active", path, at, 0f, Ease.Linear, null, active, g => g.ActiveSelf, (g, v) => g.SetActive(v), (a, b, t) => t >= 1f ? b : a));

    /// <summary>Shows <paramref name="frames"/> one after the other on the target's <c>Sprite</c>, each for <paramref name="frameTime"/> seconds.</summary>
    public AnimationClip Frames(IReadOnlyList<Sprite> frames, float frameTime, float at = 0f, string path = "") =>
        Add(new FramesStep(path, at, frames.ToArray(), frameTime));

    /// <summary>At <paramref name="time"/>, calls the method named <paramref name="method"/> on every component of the animated object that has one.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        _events.Add(new AnimationEvent(Math.Max(0f, time), method, argument, null));
        SortEvents();
        return this;
    }

    /// <summary>At <paramref name="time"/>, calls <paramref name="action"/> with the animated object.</summary>
    public AnimationClip Event(float time, Action<GameObject> action, string name = "")
    {
        _events.Add(new AnimationEvent(Math.Max(0f, time), name, null, action));
        SortEvents();
        return this;
    }

    public AnimationClip Loop(bool looping = true)
    {
        IsLooping = looping;
        return this;
    }

    /// <summary>Fixes the clip's length (a pause after the last step, or a loop period).</summary>
    public AnimationClip Lasting(float seconds)
    {
        _length = Math.Max(0f, seconds);
        return this;
    }

    private AnimationClip Add(ClipStep step)
    {
        _steps.Add(step);
        return this;
    }

    private void SortEvents()
    {
        var sorted = _events.OrderBy(e => e.Time).ToArray();
        _events.Clear();
        _events.AddRange(sorted);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
