using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A frame as a flat list of commands, built from the loaded scenes in drawing order. The headless
/// compositor and the window renderer both consume exactly this list.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Builds the current frame of the running runtime.</summary>
    public static DrawList Build()
    {
        var list = new DrawList();
        foreach (var layer in UiLayers.Ordered()) list.Walk(layer);
        return list;
    }

    public void Add(DrawCommand command) => _commands.Add(command);

    /// <summary>Adds a sprite quad covering a transform's rect.</summary>
    public void AddSprite(Transform t, Sprite? sprite, Color tint, FillMethod fill = FillMethod.None, float amount = 1f,
        FillOrigin origin = FillOrigin.Default, bool clockwise = true, bool preserveAspect = false)
    {
        var (x, y, w, h) = t.WorldRect;
        if (w <= 0 || h <= 0) return;
        var scale = t.LossyScale;
        var pos = t.Position;
        _commands.Add(new SpriteCommand(sprite, new Rect(x, y, w, h), new Vector2(pos.X, pos.Y), t.Rotation, tint,
            fill, amount, origin, clockwise, preserveAspect, scale.X < 0, scale.Y < 0));
    }

    /// <summary>Adds a sprite quad in <paramref name="rect"/> (world units), turned with the transform about its pivot.</summary>
    public void AddSprite(Transform t, Rect rect, Sprite? sprite, Color tint, FillMethod fill = FillMethod.None, float amount = 1f,
        FillOrigin origin = FillOrigin.Default, bool clockwise = true)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var scale = t.LossyScale;
        var pos = t.Position;
        _commands.Add(new SpriteCommand(sprite, rect, new Vector2(pos.X, pos.Y), t.Rotation, tint,
            fill, amount, origin, clockwise, false, scale.X < 0, scale.Y < 0));
    }

    /// <summary>Particles live in world space: each is a square sprite quad about its own centre.</summary>
    private void AddParticles(ParticleSystem ps)
    {
        foreach (var p in ps.Particles)
        {
            if (p.Size <= 0 || p.Color.A <= 0) continue;
            float half = p.Size / 2;
            _commands.Add(new SpriteCommand(p.Sprite, new Rect(p.Position.X - half, p.Position.Y - half, p.Size, p.Size), p.Position, p.Rotation, p.Color));
        }
    }

    private void Walk(Transform t)
    {
        var go = t.GameObject;
        foreach (var c in go.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (c is IDrawable d) d.AppendTo(this);
                else if (c is ParticleSystem ps) AddParticles(ps);
            }
            catch (Exception e) { Log.Error($"Drawing {c} failed: {e.Message}"); }
        }
        var mask = go.GetComponent<RectMask>();
        bool clip = mask is { IsActiveAndEnabled: true } && t.ChildCount > 0;
        if (clip)
        {
            var (x, y, w, h) = t.WorldRect;
            _commands.Add(new PushClipCommand(new Rect(x, y, w, h)));
        }
        foreach (var child in t.Children.ToArray())
        {
            if (!child.GameObject.ActiveInHierarchy || UiLayers.StartsOwnLayer(child)) continue;
            Walk(child);
        }
        if (clip) _commands.Add(PopClipCommand.Instance);
    }
}
