using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>What a pointer handler is told: where the pointer is, how far it moved and where the press began (canvas units).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose handler got the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The raycast target under the pointer when the event was sent.</summary>
    public GameObject? Hit { get; internal set; }
}
