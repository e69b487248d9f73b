using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Finds what the pointer touches: the topmost raycast-target graphic at a canvas point, in drawing order
/// (later siblings and higher sorting orders on top), honouring clipping rects.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The topmost active, enabled raycast target at <paramref name="point"/>, or null.</summary>
    public static Graphic? Raycast(Vector2 point)
    {
        Graphic? hit = null;
        foreach (var layer in UiLayers.Ordered()) Walk(layer, point, ref hit);
        return hit;
    }

    /// <summary>
    /// The object that takes a handler's events for a hit: the hit object or its nearest ancestor with an
    /// enabled component of that kind.
    /// </summary>
    public static GameObject? HandlerOwner<THandler>(GameObject? hit) where THandler : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is THandler && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    private static void Walk(Transform t, Vector2 point, ref Graphic? hit)
    {
        var go = t.GameObject;
        foreach (var c in go.Components)
            if (c is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && t.Size.X > 0 && t.Size.Y > 0 && t.ContainsWorldPoint(point))
                hit = g;
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var (x, y, w, h) = t.WorldRect;
            if (!new Rect(x, y, w, h).Contains(point)) return;
        }
        foreach (var child in t.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy && !UiLayers.StartsOwnLayer(child)) Walk(child, point, ref hit);
    }
}
