using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Tweens a transform's local scale and marks it as moving while it runs, so the window draws it from the
/// raster of its resting size: the end of the tween, or where it started when it shrinks to nothing; for a
/// tween that loops back and forth the larger of the two, which the GPU scales down rather than up.
/// </summary>
internal sealed class ScaleDriver(Transform transform, Vector3 to) : TweenDriver
{
    private Vector3 _from;

    /// <summary>Set by the tween when it loops for ever or swings back and forth, so it has no one end to rest at.</summary>
    public bool BackAndForth { get; set; }

    public override void Begin()
    {
        _from = transform.LocalScale;
        transform.BeginScaleMotion(this, RestOf(_from, to, BackAndForth));
    }

    public override void Apply(float eased) => transform.LocalScale = Vector3.Lerp(_from, to, eased);

    public override void Finish(bool atStart) => transform.LocalScale = atStart ? _from : to;

    public override void Ended() => transform.EndScaleMotion(this);

    internal static Vector3 RestOf(Vector3 from, Vector3 to, bool backAndForth)
    {
        if (backAndForth) return new Vector3(Larger(from.X, to.X), Larger(from.Y, to.Y), Larger(from.Z, to.Z));
        return to.X == 0 || to.Y == 0 ? from : to;
    }

    private static float Larger(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
