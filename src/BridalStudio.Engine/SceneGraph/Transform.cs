using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Position, scale and rotation of a game object relative to its parent, plus the rect of a UI element.
/// Canvas units, y grows downwards; a child's position is measured from its parent's pivot point.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>
    /// The local scale this transform comes to rest at while a tween moves its scale, or null when its scale is
    /// not moving. The window draws a moving transform's pictures from rasters made at its resting size, scaled
    /// on the GPU, rather than painting a raster for every in-between size.
    /// </summary>
    public Vector3? RestScale { get; private set; }

    private object? _scaleMover;

    /// <summary>Marks the scale as moving towards <paramref name="rest"/>, by <paramref name="mover"/> (the latest mover wins).</summary>
    internal void BeginScaleMotion(object mover, Vector3 rest)
    {
        _scaleMover = mover;
        RestScale = rest;
    }

    /// <summary>Marks the scale as at rest again, unless another mover has taken it over since.</summary>
    internal void EndScaleMotion(object mover)
    {
        if (!ReferenceEquals(_scaleMover, mover)) return;
        _scaleMover = null;
        RestScale = null;
    }

    /// <summary>Rotation about the screen axis, in degrees, clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Width and height of the element's rect, in canvas units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Normalised pivot inside the rect: (0,0) top-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        // Looked up every frame by some components: the path is walked in place, nothing allocated.
        Transform? current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current._children)
                if (part.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Re-parents the transform. With <paramref name="keepWorldPosition"/> the world position is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        var world = Position;
        if (_parent != null) _parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);
        if (keepWorldPosition) Position = world;
        GameObject.HierarchyChanged();
    }

    /// <summary>Accumulated scale of this transform and its ancestors.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = _parent; p != null; p = p._parent) s *= p.LocalScale;
            return s;
        }
    }

    /// <summary>Accumulated rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = LocalRotation;
            for (var p = _parent; p != null; p = p._parent) r += p.LocalRotation;
            return r;
        }
    }

    /// <summary>World (canvas) position of the pivot point.</summary>
    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local;
        for (var t = this; t != null; t = t._parent) p = t.ApplyLocal(p);
        return p;
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var chain = new List<Transform>();
        for (var t = this; t != null; t = t._parent) chain.Add(t);
        var p = world;
        for (int i = chain.Count - 1; i >= 0; i--) p = chain[i].InverseLocal(p);
        return p;
    }

    /// <summary>The element's rect in world space, ignoring rotation: (left, top, width, height).</summary>
    public (float X, float Y, float W, float H) WorldRect
    {
        get
        {
            var s = LossyScale;
            var pos = Position;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return (pos.X - Pivot.X * w, pos.Y - Pivot.Y * h, w, h);
        }
    }

    /// <summary>True when a world point lies inside the element's rect (rotation is taken into account).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // Shrunk to nothing, the rect has no area; mapping back through a zero scale would land every point inside it.
        var scale = LossyScale;
        if (scale.X == 0 || scale.Y == 0) return false;
        var local = InverseTransformPoint(new Vector3(world, 0));
        float left = -Pivot.X * Size.X, top = -Pivot.Y * Size.Y;
        return local.X >= left && local.X <= left + Size.X && local.Y >= top && local.Y <= top + Size.Y;
    }

    private Vector3 ApplyLocal(Vector3 p)
    {
        p *= LocalScale;
        if (LocalRotation != 0) p = Rotate(p, LocalRotation);
        return p + LocalPosition;
    }

    private Vector3 InverseLocal(Vector3 p)
    {
        p -= LocalPosition;
        if (LocalRotation != 0) p = Rotate(p, -LocalRotation);
        return new Vector3(
            LocalScale.X == 0 ? 0 : p.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : p.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : p.Z / LocalScale.Z);
    }

    private static Vector3 Rotate(Vector3 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    public override string ToString() => GameObject.Path;
}
