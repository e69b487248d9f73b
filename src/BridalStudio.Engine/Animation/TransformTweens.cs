/*
 * Builds tweens that move, turn and scale a transform, and controls the ones already running. Most
 * wrap a property in a getter and setter, while scaling has its own driver. Tweens are filed under
 * the transform's game object, so the control methods also reach those started through its other
 * components, such as a graphic's fade.
 */
using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>The tweens of a transform, read as sentences: <c>panel.ScaleTo(0.95f, 0.6f, Ease.OutBack).OnComplete(...)</c>.</summary>
public static class TransformTweens
{
    /// <summary>Moves the object to a world (canvas) position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => t.Position, v => t.Position = v, position, duration, ease, t);

    public static Tween LocalMoveTo(this Transform t, Vector3 position, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, position, duration, ease, t);

    /// <summary>
    /// Rereads the position at each write and replaces X alone, so it can run together with
    /// LocalMoveYTo.
    /// </summary>
    public static Tween LocalMoveXTo(this Transform t, float x, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration, ease, t);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration, ease, t);

    /// <summary>
    /// ScaleDriver also marks the transform as in scale motion from the tween's beginning until it
    /// ends, which a plain setter would not do.
    /// </summary>
    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration, Ease ease = Ease.Linear) =>
        Tweens.Create(t, new ScaleDriver(t, scale), duration, ease);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration, Ease ease = Ease.Linear) =>
        t.ScaleTo(new Vector3(scale), duration, ease);

    /// <summary>Turns to a local rotation in degrees (clockwise).</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration, ease, t);

    /// <summary>Moves through world points, starting where the object is, at an even speed.</summary>
    public static Tween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, Ease ease = Ease.Linear) =>
        Tweens.Path(() => t.Position, v => t.Position = v, points, duration, ease, t);

    /// <summary>
    /// The points are copied when this is called, so later changes to the list have no effect.
    /// </summary>
    public static Tween LocalPathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, Ease ease = Ease.Linear) =>
        Tweens.Path(() => t.LocalPosition, v => t.LocalPosition = v, points, duration, ease, t);

    /// <summary>
    /// Returns how many live tweens were found. With complete, callbacks run and Then followers
    /// start; tweens those create are not killed, because the list was taken beforehand.
    /// </summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    public static int PauseTweens(this Transform t) => Tweens.Pause(t);

    public static int PlayTweens(this Transform t) => Tweens.Play(t);

    /// <summary>
    /// Paused and still delayed tweens count too.
    /// </summary>
    public static bool IsTweening(this Transform t) => Tweens.IsTweening(t);
}
