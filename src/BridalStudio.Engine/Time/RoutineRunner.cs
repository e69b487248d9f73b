/*
 * Steps iterator routines and delayed calls frame by frame. Start runs a routine at once up to its
 * first wait; later, Step resumes those whose wait is over and then fires due delayed calls, while
 * StepEndOfFrame resumes those parked on WaitForEndOfFrame. All three hand the routine to Advance,
 * which moves the innermost iterator on its stack until it waits, ends or fails. The frame count
 * must move on between Steps, since a routine already stepped in the current frame is skipped.
 */
using System.Collections;

namespace BridalStudio.Engine;

/// <summary>Steps every routine and delayed call of the runtime.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime _rt;
    private readonly List<Routine> _routines = new();
    private readonly List<Delayed> _delayed = new();
    // What a phase steps is copied here first: the routines it resumes may start and stop others.
    private readonly List<Routine> _routineBatch = new();
    private readonly List<Delayed> _delayedBatch = new();

    internal RoutineRunner(Runtime rt) => _rt = rt;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine couldn't be started on {owner.GameObject.Path}: the object is inactive.");
            // Not running, so a routine that yields this one goes on at once.
            r.IsRunning = false;
            return r;
        }
        // Listed before its first step, so that Stop can remove a body that ends or fails
        // immediately.
        _routines.Add(r);
        // Stamped so Step leaves it alone this frame: started in frame 7 and yielding null, it
        // goes on in frame 8.
        r.LastStepFrame = _rt.Time.FrameCount;
        Advance(r);
        return r;
    }

    internal void Stop(Routine? r)
    {
        if (r == null) return;
        r.IsRunning = false;
        _routines.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        // Backwards, because RemoveAt shifts the later entries down.
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Owner != owner) continue;
            _routines[i].IsRunning = false;
            _routines.RemoveAt(i);
        }
    }

    /// <summary>
    /// Due in scaled time, so a time scale of 0 holds the call back; a negative rate means it fires
    /// once.
    /// </summary>
    internal void Invoke(Component owner, Action action, float delay, float rate) =>
        _delayed.Add(new Delayed(owner, action, _rt.Time.Time + delay, rate));

    internal void CancelInvokes(Component owner, Action? action) =>
        _delayed.RemoveAll(d => d.Owner == owner && (action == null || d.Action == action));

    internal bool IsInvoking(Component owner) => _delayed.Any(d => d.Owner == owner);

    /// <summary>The routines phase: resumes routines whose wait is over, then due delayed calls.</summary>
    internal void Step()
    {
        int frame = _rt.Time.FrameCount;
        _routineBatch.Clear();
        _routineBatch.AddRange(_routines);
        foreach (var r in _routineBatch)
        {
            if (!r.IsRunning || r.LastStepFrame == frame || r.Waiting is WaitForEndOfFrame) continue;
            if (!IsReady(r)) continue;
            r.LastStepFrame = frame;
            Advance(r);
        }
        _routineBatch.Clear();
        _delayedBatch.Clear();
        _delayedBatch.AddRange(_delayed);
        foreach (var d in _delayedBatch)
        {
            if (_rt.Time.Time < d.Due - 1e-6) continue;
            if (d.Owner.IsDestroyed) { _delayed.Remove(d); continue; }
            // Updated before the action runs, so the action may schedule or cancel itself. Repeats
            // count from the due time, not from now: due 2.0, rate 0.5, fired at 2.1, next due
            // 2.5.
            if (d.Rate < 0) _delayed.Remove(d);
            else d.Due += Math.Max(d.Rate, 1e-4);
            d.Owner.Safe(d.Action, "Invoke");
        }
        _delayedBatch.Clear();
    }

    /// <summary>The end-of-frame phase: resumes routines that waited for it.</summary>
    internal void StepEndOfFrame()
    {
        _routineBatch.Clear();
        _routineBatch.AddRange(_routines);
        foreach (var r in _routineBatch)
        {
            if (!r.IsRunning || r.Waiting is not WaitForEndOfFrame) continue;
            r.Waiting = null;
            r.LastStepFrame = _rt.Time.FrameCount;
            Advance(r);
        }
        _routineBatch.Clear();
    }

    /// <summary>
    /// An inner routine counts as done whether it ended, failed or was stopped.
    /// </summary>
    private bool IsReady(Routine r) => r.Waiting switch
    {
        null => true,
        RoutineWait w => w.Ready(_rt),
        Routine inner => !inner.IsRunning,
        _ => true,
    };

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            // An exception in a nested iterator ends the whole routine; the iterators that yielded
            // it don't get to catch it.
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine on {r.Owner.GameObject.Path} ({r.Owner.GetType().Name}) failed: {e}");
                Stop(r);
                return;
            }
            // The body may have stopped its own routine; what it yielded is then ignored.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // The iterator below resumes within the same step, so nesting costs no extra
                // frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Stop(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Routine inner:
                    r.Waiting = inner.IsRunning ? inner : null;
                    if (r.Waiting == null) continue;
                    return;
                case RoutineWait w:
                    // Sets the deadline from the moment of the yield, so a wait object yielded
                    // again starts afresh.
                    w.Begin(_rt);
                    r.Waiting = w;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
    }

    private sealed class Delayed(Component owner, Action action, double due, float rate)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
    }
}
