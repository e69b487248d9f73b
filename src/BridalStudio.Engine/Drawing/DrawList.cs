using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A frame as a flat list of commands, built from the loaded scenes in drawing order. The headless
/// compositor and the window renderer both consume exactly this list. A host that draws every frame
/// keeps one list and calls <see cref="Rebuild"/>: the list's buffers and the commands of graphics that
/// have not changed are reused, so a steady frame allocates nothing. What lies wholly outside the canvas or
/// outside its scroll view's clip is left out: it would not be seen, and its picture need not be painted.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly List<Transform> _layers = new();

    /// <summary>The world area that the clips around the walk's position leave visible.</summary>
    private Rect _visible;

    /// <summary>The raster scale of what the walk's position draws: its resting size over its size now (see <see cref="SpriteCommand.RasterScale"/>).</summary>
    private Vector2 _rasterScale = Vector2.One;

    /// <summary>True while walking a scene that is not live: objects and components count by their own flags.</summary>
    private bool _preview;

    /// <summary>A text's glyphs may reach past its label's box by about this share of the box's height.</summary>
    private const float TextInkReach = 1f;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Builds the current frame of the running runtime into a new list.</summary>
    public static DrawList Build() => new DrawList().Rebuild();

    /// <summary>Empties the list and builds the current frame into it; returns the list.</summary>
    public DrawList Rebuild()
    {
        _commands.Clear();
        _visible = new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        UiLayers.Ordered(_layers);
        foreach (var layer in _layers)
        {
            _rasterScale = AncestorsRasterScale(layer);
            Walk(layer);
        }
        _rasterScale = Vector2.One;
        _layers.Clear();
        return this;
    }

    /// <summary>Empties the list without building a frame, for graphics to add themselves to one by one.</summary>
    public DrawList Empty()
    {
        _commands.Clear();
        _visible = new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        return this;
    }

    /// <summary>
    /// What a scene that is built but not live yet will draw once it goes live, by the objects' own active
    /// flags and the components' enabled flags (in hierarchy order, whatever the layers): for preparing its pictures.
    /// </summary>
    public static DrawList Preview(Scene scene)
    {
        var list = new DrawList { _preview = true };
        list._visible = new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        foreach (var root in scene.RootObjects)
        {
            if (!root.ActiveSelf) continue;
            root.GetComponent<Canvas>()?.FitRoot();
            list.Walk(root.Transform);
        }
        return list;
    }

    public void Add(DrawCommand command) => _commands.Add(command);

    /// <summary>Adds a sprite quad covering a transform's rect.</summary>
    public void AddSprite(Transform t, Sprite? sprite, Color tint, FillMethod fill = FillMethod.None, float amount = 1f,
        FillOrigin origin = FillOrigin.Default, bool clockwise = true, bool preserveAspect = false)
    {
        SpriteCommand? fresh = null;
        AddSprite(ref fresh, t, sprite, tint, fill, amount, origin, clockwise, preserveAspect);
    }

    /// <summary>Adds a sprite quad in <paramref name="rect"/> (world units), turned with the transform about its pivot.</summary>
    public void AddSprite(Transform t, Rect rect, Sprite? sprite, Color tint, FillMethod fill = FillMethod.None, float amount = 1f,
        FillOrigin origin = FillOrigin.Default, bool clockwise = true)
    {
        SpriteCommand? fresh = null;
        AddSprite(ref fresh, t, rect, sprite, tint, fill, amount, origin, clockwise);
    }

    /// <summary>Adds a sprite quad covering a transform's rect, reusing <paramref name="last"/> when it is the same quad.</summary>
    internal void AddSprite(ref SpriteCommand? last, Transform t, Sprite? sprite, Color tint, FillMethod fill, float amount,
        FillOrigin origin, bool clockwise, bool preserveAspect, SpriteCommand?[]? recalled = null)
    {
        var (x, y, w, h) = t.WorldRect;
        if (w <= 0 || h <= 0) return;
        AddQuad(ref last, t, new Rect(x, y, w, h), sprite, tint, fill, amount, origin, clockwise, preserveAspect, recalled);
    }

    /// <summary>Adds a sprite quad in <paramref name="rect"/>, reusing <paramref name="last"/> when it is the same quad.</summary>
    internal void AddSprite(ref SpriteCommand? last, Transform t, Rect rect, Sprite? sprite, Color tint, FillMethod fill, float amount,
        FillOrigin origin, bool clockwise, SpriteCommand?[]? recalled = null)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        AddQuad(ref last, t, rect, sprite, tint, fill, amount, origin, clockwise, preserveAspect: false, recalled);
    }

    /// <summary>Adds a text, reusing <paramref name="last"/> when it is the same text in the same place.</summary>
    internal void AddText(ref TextCommand? last, TextLayoutKey layout, Rect rect, Vector2 pivot, float rotation, Color color)
    {
        if (!Shows(rect, pivot, rotation, rect.Height * TextInkReach)) return;
        if (last is not { } c || !ReferenceEquals(c.Layout, layout) || c.Rect != rect || c.Pivot != pivot || c.Rotation != rotation || c.Color != color
            || c.RasterScale != _rasterScale)
            last = new TextCommand(layout, rect, pivot, rotation, color) { RasterScale = _rasterScale };
        _commands.Add(last);
    }

    private void AddQuad(ref SpriteCommand? last, Transform t, Rect rect, Sprite? sprite, Color tint, FillMethod fill, float amount,
        FillOrigin origin, bool clockwise, bool preserveAspect, SpriteCommand?[]? recalled = null)
    {
        var scale = t.LossyScale;
        var pos = t.Position;
        var pivot = new Vector2(pos.X, pos.Y);
        float rotation = t.Rotation;
        if (!Shows(rect, pivot, rotation)) return;
        bool flipX = scale.X < 0, flipY = scale.Y < 0;
        if (!IsQuad(last, sprite, rect, pivot, rotation, tint, fill, amount, origin, clockwise, preserveAspect, flipX, flipY))
        {
            SpriteCommand? found = null;
            if (recalled != null)
                foreach (var r in recalled)
                    if (IsQuad(r, sprite, rect, pivot, rotation, tint, fill, amount, origin, clockwise, preserveAspect, flipX, flipY))
                    {
                        found = r;
                        break;
                    }
            last = found ?? new SpriteCommand(sprite, rect, pivot, rotation, tint, fill, amount, origin, clockwise, preserveAspect, flipX, flipY)
            {
                RasterScale = _rasterScale,
            };
        }
        _commands.Add(last);
    }

    private bool IsQuad([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SpriteCommand? c, Sprite? sprite, Rect rect, Vector2 pivot, float rotation, Color tint, FillMethod fill,
        float amount, FillOrigin origin, bool clockwise, bool preserveAspect, bool flipX, bool flipY) =>
        c != null && ReferenceEquals(c.Sprite, sprite) && c.Rect == rect && c.Pivot == pivot && c.Rotation == rotation
        && c.Tint == tint && c.FillMethod == fill && c.FillAmount == amount && c.FillOrigin == origin && c.FillClockwise == clockwise
        && c.PreserveAspect == preserveAspect && c.FlipX == flipX && c.FlipY == flipY && c.RasterScale == _rasterScale;

    /// <summary>Particles live in world space: each is a square sprite quad about its own centre.</summary>
    private void AddParticles(ParticleSystem ps)
    {
        var particles = ps.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.Size <= 0 || p.Color.A <= 0) continue;
            float half = p.Size / 2;
            if (!Shows(new Rect(p.Position.X - half, p.Position.Y - half, p.Size, p.Size), p.Position, p.Rotation)) continue;
            _commands.Add(new SpriteCommand(p.Sprite, new Rect(p.Position.X - half, p.Position.Y - half, p.Size, p.Size), p.Position, p.Rotation, p.Color));
        }
    }

    private void Walk(Transform t)
    {
        var go = t.GameObject;
        var outerRasterScale = _rasterScale;
        if (t.RestScale is { } rest) _rasterScale *= RasterScaleOf(t.LocalScale, rest);
        // Indexed loops: enumerating through the read-only interfaces would box an enumerator per object.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!(_preview ? c.Enabled : c.IsActiveAndEnabled)) continue;
            try
            {
                if (c is IDrawable d) d.AppendTo(this);
                else if (c is ParticleSystem ps) AddParticles(ps);
            }
            catch (Exception e) { Log.Error($"Drawing {c} failed: {e.Message}"); }
        }
        var mask = go.GetComponent<RectMask>();
        bool clip = mask != null && (_preview ? mask.Enabled : mask.IsActiveAndEnabled) && t.ChildCount > 0;
        var outside = _visible;
        if (clip)
        {
            var (x, y, w, h) = t.WorldRect;
            var rect = new Rect(x, y, w, h);
            if (mask!.Drawn?.Rect != rect) mask.Drawn = new PushClipCommand(rect);
            _commands.Add(mask.Drawn);
            _visible = _visible.Intersect(rect);
        }
        // Drawing changes nothing in the hierarchy, so the children are walked in place.
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (_preview ? !child.GameObject.ActiveSelf : !child.GameObject.ActiveInHierarchy || UiLayers.StartsOwnLayer(child)) continue;
            Walk(child);
        }
        if (clip) _commands.Add(PopClipCommand.Instance);
        _visible = outside;
        _rasterScale = outerRasterScale;
    }

    /// <summary>The raster scale that the ancestors of a layer's root hand down to it.</summary>
    private static Vector2 AncestorsRasterScale(Transform t)
    {
        var scale = Vector2.One;
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.RestScale is { } rest) scale *= RasterScaleOf(p.LocalScale, rest);
        return scale;
    }

    /// <summary>How much larger than now a transform is at rest; a scale of nothing draws nothing (or has no size to rest at), so it counts as 1.</summary>
    private static Vector2 RasterScaleOf(Vector3 now, Vector3 rest) =>
        new(now.X == 0 || rest.X == 0 ? 1 : MathF.Abs(rest.X / now.X), now.Y == 0 || rest.Y == 0 ? 1 : MathF.Abs(rest.Y / now.Y));

    /// <summary>
    /// True when a quad (turned by <paramref name="rotation"/> about <paramref name="pivot"/>), grown by
    /// <paramref name="margin"/>, reaches into the visible area. A turned quad is bounded by the circle its
    /// farthest corner sweeps.
    /// </summary>
    private bool Shows(Rect rect, Vector2 pivot, float rotation, float margin = 0)
    {
        if (rotation % 360 != 0)
        {
            float dx = MathF.Max(MathF.Abs(rect.X - pivot.X), MathF.Abs(rect.Right - pivot.X));
            float dy = MathF.Max(MathF.Abs(rect.Y - pivot.Y), MathF.Abs(rect.Bottom - pivot.Y));
            float reach = MathF.Sqrt(dx * dx + dy * dy);
            rect = new Rect(pivot.X - reach, pivot.Y - reach, 2 * reach, 2 * reach);
        }
        return rect.Right + margin > _visible.X && rect.X - margin < _visible.Right
            && rect.Bottom + margin > _visible.Y && rect.Y - margin < _visible.Bottom;
    }
}
