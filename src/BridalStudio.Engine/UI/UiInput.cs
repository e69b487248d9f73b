using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Programmatic presses for the automation driver and tests. A click is refused, with the reason, when the
/// object is hidden, has nothing to click, is not interactable or is covered at its centre by another target.
/// </summary>
public static class UiInput
{
    /// <summary>Clicks <paramref name="go"/> at once, as a player's press and release at its centre would.</summary>
    /// <exception cref="InvalidOperationException">The click is not possible; the message says why.</exception>
    public static void Click(GameObject go)
    {
        if (!TryClick(go, out var error)) throw new InvalidOperationException(error);
    }

    public static bool TryClick(GameObject? go, out string? error)
    {
        error = CheckClickable(go, out var owner, out var centre);
        if (error != null) return false;
        var data = new PointerEventData { Position = centre, PressPosition = centre, Hit = go, PointerPress = owner };
        UiEventSystem.Send<IPointerDownHandler>(owner, h => h.OnPointerDown(data));
        UiEventSystem.Send<IPointerUpHandler>(owner, h => h.OnPointerUp(data));
        UiEventSystem.Send<IPointerClickHandler>(owner, h => h.OnPointerClick(data));
        return true;
    }

    /// <summary>Null when <paramref name="go"/> can be clicked now, else the reason it cannot.</summary>
    public static string? WhyNotClickable(GameObject? go) => CheckClickable(go, out _, out _);

    /// <summary>The canvas point at the centre of an object's rect (rotation included).</summary>
    public static Vector2 CentreOf(GameObject go)
    {
        var t = go.Transform;
        var local = new Vector3((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y, 0);
        var world = t.TransformPoint(local);
        return new Vector2(world.X, world.Y);
    }

    private static string? CheckClickable(GameObject? go, out GameObject? owner, out Vector2 centre)
    {
        owner = null;
        centre = default;
        if (go == null || go.IsDestroyed) return "the object does not exist";
        if (!go.ActiveInHierarchy) return $"{go.Path} is hidden";
        owner = UiRaycaster.HandlerOwner<IPointerClickHandler>(go);
        if (owner == null) return $"{go.Path} has nothing to click (no enabled button)";
        if (owner.GetComponents<Selectable>().Any(s => s.IsActiveAndEnabled && !s.Interactable))
            return $"{owner.Path} is not interactable";
        centre = CentreOf(go);
        var hit = UiRaycaster.Raycast(centre);
        if (hit == null) return $"{go.Path} has no raycast target at its centre";
        var hitOwner = UiRaycaster.HandlerOwner<IPointerClickHandler>(hit.GameObject);
        if (hitOwner != owner) return $"{go.Path} is covered at its centre by {hit.GameObject.Path}";
        return null;
    }
}
