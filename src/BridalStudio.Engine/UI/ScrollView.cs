using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Shows part of a larger <see cref="Content"/> through a clipping <see cref="Viewport"/>. Dragging and the
/// wheel move the content, held inside its bounds. <see cref="NormalizedPosition"/> runs from (0, 0), the
/// content's top-left corner in view, to (1, 1), its bottom-right corner in view.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Transform? _viewport;

    public Transform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own rect unless set.</summary>
    public Transform Viewport
    {
        get => _viewport ?? Transform;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => NormalizedPosition = new Vector2(value, Normalized(1));
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => NormalizedPosition = new Vector2(Normalized(0), value);
    }

    protected internal override void Awake() => EnsureMask();

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data) => MoveBy(data.Delta);

    public void OnEndDrag(PointerEventData data) { }

    public void OnScroll(PointerEventData data)
    {
        float d = data.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls vertically; a row that only scrolls sideways takes it horizontally.
        MoveBy(Vertical ? new Vector2(0, d) : new Vector2(d, 0));
    }

    /// <summary>Moves the content by a world offset on the enabled axes, then holds it inside its bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content == null) return;
        var d = new Vector3(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0, 0);
        if (d == Vector3.Zero) return;
        Content.Position += d;
        SetNormalized(0, Normalized(0));
        SetNormalized(1, Normalized(1));
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private float Normalized(int axis)
    {
        if (Content == null) return 0;
        var (vStart, vLen) = Span(Viewport, axis);
        var (cStart, cLen) = Span(Content, axis);
        float range = cLen - vLen;
        return range <= 0 ? 0 : Math.Clamp((vStart - cStart) / range, 0, 1);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (vStart, vLen) = Span(Viewport, axis);
        var (cStart, cLen) = Span(Content, axis);
        float range = MathF.Max(0, cLen - vLen);
        float target = vStart - Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1) * range;
        float shift = target - cStart;
        if (shift == 0) return;
        Content.Position += axis == 0 ? new Vector3(shift, 0, 0) : new Vector3(0, shift, 0);
    }

    private static (float Start, float Length) Span(Transform t, int axis)
    {
        var (x, y, w, h) = t.WorldRect;
        return axis == 0 ? (x, w) : (y, h);
    }

    private void EnsureMask()
    {
        var vp = Viewport.GameObject;
        if (vp.GetComponent<RectMask>() == null) vp.AddComponent<RectMask>();
    }
}
