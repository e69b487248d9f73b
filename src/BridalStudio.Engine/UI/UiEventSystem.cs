using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// Turns pointer events into handler calls: press and release go to the object pressed, a click needs the
/// release on the object that took the press, and once a press moves further than the drag threshold the
/// nearest drag handler takes over (a button inside a scrolling grid is then not clicked).
/// </summary>
internal sealed class UiEventSystem
{
    /// <summary>Canvas units a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private PointerEventData? _press;
    private GameObject? _downOwner, _clickOwner, _dragOwner;
    private Vector2 _last;

    public void PointerMoved(Vector2 p)
    {
        var delta = p - _last;
        _last = p;
        if (_press == null) return;
        _press.Position = p;
        _press.Delta = delta;
        if (!_press.Dragging && _dragOwner != null && Vector2.Distance(p, _press.PressPosition) >= DragThreshold)
        {
            _press.Dragging = true;
            _press.PointerDrag = _dragOwner;
            Send<IBeginDragHandler>(_dragOwner, h => h.OnBeginDrag(_press));
            if (_downOwner != _dragOwner)
            {
                Send<IPointerUpHandler>(_downOwner, h => h.OnPointerUp(_press));
                _downOwner = null;
                _press.PointerPress = null;
            }
            if (_clickOwner != _dragOwner) _clickOwner = null;
        }
        if (_press.Dragging) Send<IDragHandler>(_dragOwner, h => h.OnDrag(_press));
    }

    public void PointerPressed(Vector2 p)
    {
        _last = p;
        var hit = UiRaycaster.Raycast(p)?.GameObject;
        _press = new PointerEventData { Position = p, PressPosition = p, Hit = hit };
        _downOwner = UiRaycaster.HandlerOwner<IPointerDownHandler>(hit);
        _clickOwner = UiRaycaster.HandlerOwner<IPointerClickHandler>(hit);
        _dragOwner = UiRaycaster.HandlerOwner<IDragHandler>(hit);
        _press.PointerPress = _downOwner ?? _clickOwner;
        Send<IPointerDownHandler>(_downOwner, h => h.OnPointerDown(_press));
    }

    public void PointerReleased(Vector2 p)
    {
        if (_press == null) return;
        var data = _press;
        data.Position = p;
        data.Delta = Vector2.Zero;
        Send<IPointerUpHandler>(_downOwner, h => h.OnPointerUp(data));
        if (_clickOwner != null)
        {
            var hit = UiRaycaster.Raycast(p)?.GameObject;
            data.Hit = hit;
            if (UiRaycaster.HandlerOwner<IPointerClickHandler>(hit) == _clickOwner)
                Send<IPointerClickHandler>(_clickOwner, h => h.OnPointerClick(data));
        }
        if (data.Dragging) Send<IEndDragHandler>(_dragOwner, h => h.OnEndDrag(data));
        _press = null;
        _downOwner = _clickOwner = _dragOwner = null;
    }

    public void Wheel(Vector2 p, float amount)
    {
        var hit = UiRaycaster.Raycast(p)?.GameObject;
        var owner = UiRaycaster.HandlerOwner<IScrollHandler>(hit);
        var data = new PointerEventData { Position = p, PressPosition = p, ScrollDelta = amount, Hit = hit };
        Send<IScrollHandler>(owner, h => h.OnScroll(data));
    }

    /// <summary>Calls every enabled handler of that kind on one object; a throwing handler is logged.</summary>
    internal static void Send<THandler>(GameObject? go, Action<THandler> call) where THandler : class
    {
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not THandler h || !c.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on {go.Path} failed handling {typeof(THandler).Name}: {e}"); }
        }
    }
}
