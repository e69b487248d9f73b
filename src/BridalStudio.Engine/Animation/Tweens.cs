using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Free tweens of any value (through a getter and a setter) and the controls that act on every tween of
/// an object: kill, pause, resume, ask whether it is tweening. A target may be a game object, its transform
/// or one of its components; all of them stand for the object.
/// </summary>
public static class Tweens
{
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, Ease ease = Ease.Linear, object? target = null) =>
        Create(target, new ValueDriver<float>(get, set, to, Lerp), duration, ease);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, Ease ease = Ease.Linear, object? target = null) =>
        Create(target, new ValueDriver<Vector2>(get, set, to, Vector2.Lerp), duration, ease);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, Ease ease = Ease.Linear, object? target = null) =>
        Create(target, new ValueDriver<Vector3>(get, set, to, Vector3.Lerp), duration, ease);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration, Ease ease = Ease.Linear, object? target = null) =>
        Create(target, new ValueDriver<Color>(get, set, to, Color.Lerp), duration, ease);

    /// <summary>Moves a position through <paramref name="points"/> (starting where it is) at an even speed.</summary>
    public static Tween Path(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points, float duration, Ease ease = Ease.Linear, object? target = null) =>
        Create(target, new PathDriver(get, set, points.ToArray()), duration, ease);

    /// <summary>Stops every tween of the target where it is (or at its end with <paramref name="complete"/>).</summary>
    public static int Kill(object target, bool complete = false) => Each(ObjectOf(target), t => t.Kill(complete));

    public static int KillAll(bool complete = false) => Each(null, t => t.Kill(complete), all: true);

    public static int Pause(object target) => Each(ObjectOf(target), t => t.Pause());

    public static int Play(object target) => Each(ObjectOf(target), t => t.Play());

    public static int PauseAll() => Each(null, t => t.Pause(), all: true);

    public static int PlayAll() => Each(null, t => t.Play(), all: true);

    /// <summary>True while the target has a tween that is not complete or killed (paused ones count).</summary>
    public static bool IsTweening(object target) => Runtime.Current.TweenRunner.Of(ObjectOf(target)).Count > 0;

    /// <summary>The live tweens of the target.</summary>
    public static IReadOnlyList<Tween> Of(object target) => Runtime.Current.TweenRunner.Of(ObjectOf(target));

    /// <summary>Number of live tweens in the world.</summary>
    public static int Count => Runtime.Current.TweenRunner.Count;

    internal static Tween Create(object? target, TweenDriver driver, float duration, Ease ease) =>
        new(ObjectOf(target), driver, duration, ease);

    internal static GameObject? ObjectOf(object? target) => target switch
    {
        null => null,
        GameObject go => go,
        Transform t => t.GameObject,
        Component c => c.GameObject,
        _ => throw new ArgumentException($"A tween target must be a game object, a transform or a component, not {target.GetType().Name}.", nameof(target)),
    };

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int Each(GameObject? target, Action<Tween> act, bool all = false)
    {
        var found = Runtime.Current.TweenRunner.Of(target, all);
        foreach (var t in found) act(t);
        return found.Count;
    }
}
