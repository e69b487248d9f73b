using System.Numerics;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

internal sealed partial class AutomationDriver
{
    /// <summary>
    /// The part of an object's rectangle the player can see, in window pixels (whole pixels, y down): the object's
    /// corners, cut to the clipping rects above it and to the canvas. An error when none of it is on screen.
    /// </summary>
    private static object? Rect(JsonObject r)
    {
        var go = Targets.Object(ObjectPath(r));
        if (!go.ActiveInHierarchy) throw new DriverException($"{go.Path} is not on screen: it is hidden");
        var t = go.Transform;
        float left = -t.Pivot.X * t.Size.X, top = -t.Pivot.Y * t.Size.Y;
        Vector2[] corners = [new(left, top), new(left + t.Size.X, top), new(left, top + t.Size.Y), new(left + t.Size.X, top + t.Size.Y)];
        var world = corners.Select(c => t.TransformPoint(new Vector3(c, 0))).ToArray();
        var seen = Engine.Rect.FromEdges(world.Min(p => p.X), world.Min(p => p.Y), world.Max(p => p.X), world.Max(p => p.Y))
            .Intersect(new Engine.Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        for (var above = t.Parent; above != null; above = above.Parent)
            if (above.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            {
                var (x, y, w, h) = above.WorldRect;
                seen = seen.Intersect(new Engine.Rect(x, y, w, h));
            }
        if (seen.IsEmpty) throw new DriverException($"{go.Path} is not on screen: it has no visible area");
        var box = Screen.Letterbox;
        var from = box.ToPixels(new Vector2(seen.Left, seen.Top));
        var to = box.ToPixels(new Vector2(seen.Right, seen.Bottom));
        int px = (int)MathF.Floor(from.X), py = (int)MathF.Floor(from.Y);
        int pw = (int)MathF.Ceiling(to.X) - px, ph = (int)MathF.Ceiling(to.Y) - py;
        if (pw <= 0 || ph <= 0) throw new DriverException($"{go.Path} is not on screen: it is smaller than a pixel");
        return new JsonObject { ["x"] = px, ["y"] = py, ["w"] = pw, ["h"] = ph };
    }
}
