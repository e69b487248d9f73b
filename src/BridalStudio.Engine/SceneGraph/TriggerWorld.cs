/*
 * Tests every pair of registered colliders on each Step and turns the result into enter, stay and
 * exit calls. Step fills a fresh contact table, swaps it with the last one and compares the two:
 * pairs only in the old table exit, then pairs in both stay and new ones enter.
 */
namespace BridalStudio.Engine;

/// <summary>Finds which live colliders overlap each frame and tells both objects when contacts begin, last and end.</summary>
internal sealed class TriggerWorld
{
    private readonly List<BoxCollider2D> _colliders = new();
    private Dictionary<long, (BoxCollider2D A, BoxCollider2D B)> _contacts = new();
    private Dictionary<long, (BoxCollider2D A, BoxCollider2D B)> _next = new();

    public void Add(BoxCollider2D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    public void Remove(BoxCollider2D c) => _colliders.Remove(c);

    public void Step()
    {
        // Leftover contacts keep the step running after the last collider is removed, so their
        // exits still go out.
        if (_colliders.Count == 0 && _contacts.Count == 0) return;
        _next.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!(a.IsTrigger || b.IsTrigger) || a.GameObject == b.GameObject || !a.Overlaps(b)) continue;
                // Lower id first, so a pair keeps its key whatever the list order.
                var pair = a.Id < b.Id ? (a, b) : (b, a);
                _next[Key(pair.Item1, pair.Item2)] = pair;
            }
        }
        var previous = _contacts;
        (_contacts, _next) = (_next, previous);
        foreach (var (key, (a, b)) in previous)
            if (!_contacts.ContainsKey(key)) Tell(a, b, static (c, other) => c.OnTriggerExit2D(other), "OnTriggerExit2D");
        foreach (var (key, (a, b)) in _contacts.ToArray())
        {
            if (previous.ContainsKey(key)) Tell(a, b, static (c, other) => c.OnTriggerStay2D(other), "OnTriggerStay2D");
            else Tell(a, b, static (c, other) => c.OnTriggerEnter2D(other), "OnTriggerEnter2D");
        }
    }

    /// <summary>
    /// First id in the upper 32 bits, second in the lower: ids 3 and 7 give 12884901895.
    /// </summary>
    private static long Key(BoxCollider2D a, BoxCollider2D b) => ((long)a.Id << 32) | (uint)b.Id;

    private static void Tell(BoxCollider2D a, BoxCollider2D b, Action<Component, BoxCollider2D> call, string what)
    {
        Send(a, b, call, what);
        Send(b, a, call, what);
    }

    private static void Send(BoxCollider2D self, BoxCollider2D other, Action<Component, BoxCollider2D> call, string what)
    {
        var go = self.GameObject;
        // Checked per side, so a destroyed object is skipped while its partner still hears of the
        // exit.
        if (go.IsDestroyed) return;
        foreach (var c in go.Components.ToArray())
            if (c.IsActiveAndEnabled) c.Safe(() => call(c, other), what);
    }
}
