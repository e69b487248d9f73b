namespace BridalStudio.Engine;

/// <summary>One timed change inside an animation clip, on the clip's object or a child found by path.</summary>
internal abstract class ClipStep(string path, float at, float duration, Ease ease)
{
    public string Path { get; } = path;

    public float At { get; } = Math.Max(0f, at);

    public float Duration { get; } = Math.Max(0f, duration);

    public Ease Ease { get; } = ease;

    public float End => At + Duration;

    /// <summary>The local scale a scale step ends at; null for a step that changes something else.</summary>
    public System.Numerics.Vector3? ScaleEnd { get; init; }

    /// <summary>Names what the step changes, so an animator can put it back on rebind.</summary>
    public abstract string Channel { get; }

    /// <summary>The target's current value of the changed property (null when the target lacks it).</summary>
    public abstract object? Capture(GameObject target);

    /// <summary>Writes the value at <paramref name="progress"/> 0..1 of the step, from the value captured at its start.</summary>
    public abstract void Apply(GameObject target, object? start, float progress);

    public abstract void Restore(GameObject target, object? value);
}

/// <summary>A clip step that moves one property of type <typeparamref name="T"/> from its start (or a given value) to a target value.</summary>
internal sealed class ValueStep<T>(
    string channel, string path, float at, float duration, Ease ease, T? from, T to,
    Func<GameObject, T?> get, Action<GameObject, T> set, Func<T, T, float, T> lerp) : ClipStep(path, at, duration, ease)
    where T : struct
{
    public override string Channel => channel;

    public override object? Capture(GameObject target) => get(target);

    public override void Apply(GameObject target, object? start, float progress)
    {
        var origin = from ?? (start is T s ? s : (T?)null);
        if (origin == null) return;
        set(target, progress >= 1f ? to : lerp(origin.Value, to, Easing.Evaluate(Ease, progress)));
    }

    public override void Restore(GameObject target, object? value)
    {
        if (value is T v) set(target, v);
    }
}

/// <summary>A clip step that shows a sequence of sprites, one per frame time.</summary>
internal sealed class FramesStep(string path, float at, Sprite[] frames, float frameTime)
    : ClipStep(path, at, frames.Length * Math.Max(0f, frameTime), Ease.Linear)
{
    public override string Channel => "sprite";

    public override object? Capture(GameObject target) => ComponentProperty.Get<Sprite>(target, "Sprite");

    public override void Apply(GameObject target, object? start, float progress)
    {
        if (frames.Length == 0) return;
        int i = Math.Min((int)(progress * frames.Length), frames.Length - 1);
        ComponentProperty.Set(target, "Sprite", frames[i]);
    }

    public override void Restore(GameObject target, object? value)
    {
        if (value is Sprite s) ComponentProperty.Set(target, "Sprite", s);
    }
}
