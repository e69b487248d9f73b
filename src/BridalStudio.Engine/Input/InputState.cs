/*
 * Turns host input events into state that game code can poll during a frame. The Queue methods
 * append to a list under a lock. Runtime.Tick calls Process after posted actions and pending
 * starts but before updates; it empties the list and has Apply replay each event into the held,
 * edge and wheel state, passing pointer events on to Ui. The lock covers the list alone, not the
 * state Process writes.
 */
using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// One runtime's input: the events hosts queue between frames and the per-frame state game code reads.
/// The queue is applied in order at the start of a frame, so a press and release inside one frame still click.
/// </summary>
internal sealed class InputState
{
    private enum Kind { Move, Down, Up, Wheel, KeyDown, KeyUp }

    private readonly record struct Event(Kind Kind, Vector2 Point, float Amount, Key Key);

    private readonly object _lock = new();
    private readonly List<Event> _queue = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _downThisFrame = new();
    private readonly HashSet<Key> _upThisFrame = new();

    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public float WheelThisFrame { get; private set; }

    public UiEventSystem Ui { get; } = new();

    private void Enqueue(Kind kind, Vector2 point = default, float amount = 0, Key key = Key.None)
    {
        lock (_lock) _queue.Add(new Event(kind, point, amount, key));
    }

    public void QueueMove(float x, float y) => Enqueue(Kind.Move, new Vector2(x, y));
    public void QueueDown() => Enqueue(Kind.Down);
    public void QueueUp() => Enqueue(Kind.Up);
    public void QueueWheel(float delta) => Enqueue(Kind.Wheel, amount: delta);
    public void QueueKeyDown(Key key) => Enqueue(Kind.KeyDown, key: key);
    public void QueueKeyUp(Key key) => Enqueue(Kind.KeyUp, key: key);

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WentDown(Key key) => _downThisFrame.Contains(key);
    public bool WentUp(Key key) => _upThisFrame.Contains(key);

    /// <summary>Starts a frame: forgets last frame's edges and applies the queued events.</summary>
    public void Process()
    {
        // Edges and wheel last one frame; _held and PointerHeld carry over until a release event
        // arrives.
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        PointerDownThisFrame = PointerUpThisFrame = false;
        WheelThisFrame = 0;
        Event[] events;
        // Events are applied from a copy outside the lock, so one queued by a handler meanwhile
        // waits for the next Process.
        lock (_lock)
        {
            events = _queue.ToArray();
            _queue.Clear();
        }
        foreach (var e in events)
        {
            // A failing event is logged and the rest still apply, but state set before the throw
            // stays.
            try { Apply(e); }
            catch (Exception ex) { Log.Error($"Input event {e.Kind} failed: {ex}"); }
        }
    }

    private void Apply(Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move:
                Pointer = e.Point;
                Ui.PointerMoved(e.Point);
                break;
            case Kind.Down:
                // A repeated Down while held is dropped, so Ui sees one press per hold.
                if (PointerHeld) return;
                PointerHeld = true;
                PointerDownThisFrame = true;
                Ui.PointerPressed(Pointer);
                break;
            case Kind.Up:
                if (!PointerHeld) return;
                PointerHeld = false;
                PointerUpThisFrame = true;
                Ui.PointerReleased(Pointer);
                break;
            case Kind.Wheel:
                // Amounts add up: 1 then 2 reads as 3, while Ui gets each separately.
                WheelThisFrame += e.Amount;
                Ui.Wheel(Pointer, e.Amount);
                break;
            case Kind.KeyDown:
                // Add is false for a key already held, so key repeat makes no new edge. Down then
                // up in one frame leaves both edges set and the key not held.
                if (_held.Add(e.Key)) _downThisFrame.Add(e.Key);
                break;
            case Kind.KeyUp:
                if (_held.Remove(e.Key)) _upThisFrame.Add(e.Key);
                break;
        }
    }
}
