using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Shows part of a larger <see cref="Content"/> through a clipping <see cref="Viewport"/>. Dragging and the
/// wheel move the content, held inside its bounds. <see cref="NormalizedPosition"/> runs from (0, 0), the
/// content's top-left corner in view, to (1, 1), its bottom-right corner in view.
/// With <see cref="Inertia"/> a released drag glides on and slows down; with <see cref="Elastic"/> a drag may
/// pull the content past its edges against a growing resistance and it springs back when let go; with a
/// <see cref="SnapInterval"/> a released drag settles on the nearest page, a quick flick on the next one.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Release speed (canvas units a second) from which a flick turns the page even when the drag was short.</summary>
    public const float FlickSpeed = 600;

    private Transform? _viewport;
    private bool _dragging;
    private Vector2 _velocity;
    // Where the finger would have put the content with no edges; the shown position is this, held or stretched.
    private Vector2 _pointerOffset;
    private Vector3 _dragStartPosition;
    private Vector2 _dragStartEdge;
    private int _dragStartPage;
    private int? _snapPage;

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

    /// <summary>Whether a released drag keeps gliding and slows down.</summary>
    public bool Inertia { get; set; }

    /// <summary>Part of the glide's speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Whether a drag may stretch the content past its edges; it springs back when released.</summary>
    public bool Elastic { get; set; }

    /// <summary>Roughly the seconds the content takes to spring back inside its edges.</summary>
    public float Elasticity { get; set; } = 0.12f;

    /// <summary>Page length in canvas units; when above 0 a released drag settles on a whole page. 0 scrolls freely.</summary>
    public float SnapInterval { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Raised with the page number when a released drag or a wheel notch picks the page to settle on.</summary>
    public UiEvent<int> OnSnap { get; } = new();

    public bool IsDragging => _dragging;

    /// <summary>The glide's speed in canvas units a second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>Whether the content is still gliding, springing back or settling on a page.</summary>
    public bool IsMoving => _dragging || _snapPage != null || _velocity != Vector2.Zero || Overshoot() != Vector2.Zero;

    /// <summary>The page the content shows now (the nearest one), counted from 0.</summary>
    public int CurrentPage => SnapInterval <= 0 ? 0 : NearestPage(ScrolledBy(SnapAxis));

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            StopMovement();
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

    private int SnapAxis => Horizontal ? 0 : 1;

    protected internal override void Awake() => EnsureMask();

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected internal override void Update()
    {
        if (Content == null || _dragging) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var before = Content.Position;
        if (_snapPage is { } page) Settle(page, dt);
        else
        {
            var over = Overshoot();
            if (over != Vector2.Zero)
            {
                // Past an edge: spring back, and the glide on that axis stops.
                float keep = MathF.Exp(-dt / MathF.Max(0.01f, Elasticity) * 2.5f);
                var back = over * keep;
                if (MathF.Abs(back.X) < 0.5f) back.X = 0;
                if (MathF.Abs(back.Y) < 0.5f) back.Y = 0;
                Shift(back - over);
                if (over.X != 0) _velocity.X = 0;
                if (over.Y != 0) _velocity.Y = 0;
            }
            if (_velocity != Vector2.Zero)
            {
                Shift(_velocity * dt);
                _velocity *= MathF.Pow(DecelerationRate, dt);
                if (_velocity.Length() < 10) _velocity = Vector2.Zero;
                if (!Elastic) Hold();
            }
        }
        if (Content.Position != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _snapPage = null;
        _velocity = Vector2.Zero;
        _pointerOffset = Vector2.Zero;
        _dragStartPage = CurrentPage;
        if (Content == null) return;
        _dragStartPosition = Content.Position;
        _dragStartEdge = new Vector2(Span(Content, 0).Start, Span(Content, 1).Start);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!Elastic && !Inertia && SnapInterval <= 0)
        {
            MoveBy(data.Delta);
            return;
        }
        if (Content == null) return;
        var d = OnAxes(data.Delta);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, d / dt, MathF.Min(1, dt * 10 + 0.5f));
        if (!Elastic)
        {
            MoveBy(d);
            return;
        }
        // The finger's position without edges; past an edge the content follows it less and less.
        var before = Content.Position;
        _pointerOffset += d;
        var shown = new Vector2(Stretched(0, _pointerOffset.X), Stretched(1, _pointerOffset.Y));
        Content.Position = _dragStartPosition + new Vector3(shown.X, shown.Y, 0);
        if (Content.Position != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        _pointerOffset = Vector2.Zero;
        if (!Inertia) _velocity = Vector2.Zero;
        if (SnapInterval > 0) SnapAfterDrag();
    }

    public void OnScroll(PointerEventData data)
    {
        if (SnapInterval > 0)
        {
            // A notch turns one page: towards the start when the wheel turns away from the user.
            SnapTo(CurrentPage + (data.ScrollDelta > 0 ? -1 : 1));
            return;
        }
        _velocity = Vector2.Zero;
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
        Hold();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Starts settling on page <paramref name="page"/> (held to the pages there are).</summary>
    public void SnapTo(int page)
    {
        if (SnapInterval <= 0 || Content == null) return;
        _velocity = Vector2.Zero;
        _snapPage = Math.Clamp(page, 0, LastPage());
        OnSnap.Invoke(_snapPage.Value);
    }

    /// <summary>Ends any glide, spring or page settling where the content is now.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _snapPage = null;
    }

    private void SnapAfterDrag()
    {
        int axis = SnapAxis;
        float speed = axis == 0 ? _velocity.X : _velocity.Y;
        int page = NearestPage(ScrolledBy(axis));
        // A quick flick turns the page even when the finger moved only a little; content moving towards
        // the start (negative speed) shows the next page.
        if (page == _dragStartPage && MathF.Abs(speed) >= FlickSpeed) page += speed < 0 ? 1 : -1;
        SnapTo(page);
    }

    private void Settle(int page, float dt)
    {
        int axis = SnapAxis;
        float target = page * SnapInterval;
        float now = ScrolledBy(axis);
        float next = target + (now - target) * MathF.Exp(-dt * 14);
        if (MathF.Abs(next - target) < 0.5f)
        {
            next = target;
            _snapPage = null;
        }
        float shift = now - next;
        Shift(axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift));
    }

    private int NearestPage(float scrolled) => Math.Clamp((int)MathF.Round(scrolled / SnapInterval), 0, LastPage());

    private int LastPage()
    {
        var (_, vLen) = Span(Viewport, SnapAxis);
        var (_, cLen) = Span(Content!, SnapAxis);
        return Math.Max(0, (int)MathF.Round(MathF.Max(0, cLen - vLen) / SnapInterval));
    }

    /// <summary>How far the content is scrolled from its start on one axis (may lie outside the range while stretched).</summary>
    private float ScrolledBy(int axis)
    {
        if (Content == null) return 0;
        var (vStart, _) = Span(Viewport, axis);
        var (cStart, _) = Span(Content, axis);
        return vStart - cStart;
    }

    private Vector2 OnAxes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void Shift(Vector2 d)
    {
        if (Content != null && d != Vector2.Zero) Content.Position += new Vector3(d.X, d.Y, 0);
    }

    private void Hold()
    {
        SetNormalized(0, Normalized(0));
        SetNormalized(1, Normalized(1));
    }

    /// <summary>How far the content lies past its edges on each axis (0 inside them).</summary>
    private Vector2 Overshoot()
    {
        if (Content == null) return Vector2.Zero;
        return new Vector2(Horizontal ? OvershootOn(0) : 0, Vertical ? OvershootOn(1) : 0);
    }

    /// <summary>The content's offset from where the drag began on one axis: the finger's, held at the edges with a rubber-band stretch.</summary>
    private float Stretched(int axis, float offset)
    {
        if (axis == 0 ? !Horizontal : !Vertical) return 0;
        var (vStart, vLen) = Span(Viewport, axis);
        var (_, cLen) = Span(Content!, axis);
        float range = MathF.Max(0, cLen - vLen);
        float start = (axis == 0 ? _dragStartEdge.X : _dragStartEdge.Y) + offset;
        float held = Math.Clamp(start, vStart - range, vStart);
        return held + Rubber(start - held, vLen) - (axis == 0 ? _dragStartEdge.X : _dragStartEdge.Y);
    }

    private static float Rubber(float over, float viewLength) =>
        over == 0 || viewLength <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewLength + 1)) * viewLength * MathF.Sign(over);

    private float OvershootOn(int axis)
    {
        var (vStart, vLen) = Span(Viewport, axis);
        var (cStart, cLen) = Span(Content!, axis);
        float range = MathF.Max(0, cLen - vLen);
        return cStart - Math.Clamp(cStart, vStart - range, vStart);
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
