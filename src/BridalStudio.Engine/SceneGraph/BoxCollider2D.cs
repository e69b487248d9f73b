using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// An axis-aligned 2D box on its object's rect (or its own size), moved by <see cref="Offset"/>. While two
/// boxes overlap and at least one is a trigger, the components of both objects hear
/// <c>OnTriggerEnter2D</c>, then <c>OnTriggerStay2D</c> each frame, then <c>OnTriggerExit2D</c>.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private static int s_ids;

    [field: NotCopied]
    internal int Id { get; } = Interlocked.Increment(ref s_ids);

    /// <summary>Size in the object's local units; null follows the object's rect.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Shift of the box centre from the rect's centre, in local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; } = true;

    /// <summary>The box in world canvas units: (left, top, width, height).</summary>
    public (float X, float Y, float W, float H) WorldBounds
    {
        get
        {
            var t = Transform;
            var rect = t.WorldRect;
            var scale = t.LossyScale;
            float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
            float cx = rect.X + rect.W / 2f + Offset.X * sx, cy = rect.Y + rect.H / 2f + Offset.Y * sy;
            float w = Size is { } s ? s.X * sx : rect.W, h = Size is { } s2 ? s2.Y * sy : rect.H;
            return (cx - w / 2f, cy - h / 2f, w, h);
        }
    }

    /// <summary>True when the two boxes share some area (touching edges do not count).</summary>
    public bool Overlaps(BoxCollider2D other)
    {
        var a = WorldBounds;
        var b = other.WorldBounds;
        return a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
    }

    protected internal override void OnEnable() => Runtime.Current.Triggers.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Triggers.Remove(this);
}
