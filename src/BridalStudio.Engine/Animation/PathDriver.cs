/*
 * Begin reads the start position and tabulates running distances, which Apply searches to turn
 * eased progress into a point, so Begin must come first.
 */
using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>Moves a position along straight segments from where it starts through the given points, at an even speed.</summary>
internal sealed class PathDriver(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points) : TweenDriver
{
    private Vector3[] _nodes = Array.Empty<Vector3>();
    private float[] _distances = Array.Empty<float>();

    public override void Begin()
    {
        _nodes = new Vector3[points.Count + 1];
        _nodes[0] = get();
        for (int i = 0; i < points.Count; i++) _nodes[i + 1] = points[i];
        _distances = new float[_nodes.Length];
        // Nodes at x = 0, 30 and 40 give distances 0, 30 and 40.
        for (int i = 1; i < _nodes.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_nodes[i - 1], _nodes[i]);
    }

    public override void Apply(float eased) => set(At(eased));

    public override void Finish(bool atStart) => set(atStart ? _nodes[0] : _nodes[^1]);

    private Vector3 At(float progress)
    {
        float total = _distances[^1];
        // An empty point list, or points all equal to the start, would leave no length to divide
        // by.
        if (_nodes.Length == 1 || total <= 0f) return _nodes[^1];
        // The clamp holds an overshooting ease at the path's ends.
        float d = Math.Clamp(progress, 0f, 1f) * total;
        int i = 1;
        while (i < _nodes.Length - 1 && _distances[i] < d) i++;
        float span = _distances[i] - _distances[i - 1];
        // With those nodes, progress 0.9 gives d = 36, i = 2 and f = 0.6, so x = 36.
        float f = span <= 0f ? 1f : (d - _distances[i - 1]) / span;
        return Vector3.Lerp(_nodes[i - 1], _nodes[i], f);
    }
}
