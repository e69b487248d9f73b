namespace BridalStudio.Engine;

/// <summary>
/// Drawing order of the loaded scenes: layers (root objects and override-sorting canvases) sorted by
/// sorting order, the active scene before the persistent one on ties, hierarchy order within a layer.
/// Drawing and the pointer raycast both walk this order, so what is seen on top is what is hit.
/// </summary>
internal static class UiLayers
{
    /// <summary>Layer roots in drawing order (first is drawn first, i.e. lowest).</summary>
    public static List<Transform> Ordered()
    {
        var layers = new List<Transform>();
        Ordered(layers);
        return layers;
    }

    /// <summary>Fills <paramref name="layers"/> with the layer roots in drawing order, reusing its buffers and this thread's.</summary>
    public static void Ordered(List<Transform> layers)
    {
        var found = t_found ??= new List<(int, int, Transform)>();
        found.Clear();
        Collect(SceneManager.ActiveScene, found);
        Collect(SceneManager.PersistentScene, found);
        found.Sort(s_byOrderThenSeq);
        layers.Clear();
        foreach (var (_, _, root) in found) layers.Add(root);
        found.Clear();
    }

    [ThreadStatic]
    private static List<(int Order, int Seq, Transform Root)>? t_found;

    private static readonly Comparison<(int Order, int Seq, Transform Root)> s_byOrderThenSeq =
        (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    private static void Collect(Scene scene, List<(int, int, Transform)> found)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy) Collect(roots[i].Transform, isLayerRoot: true, found);
    }

    /// <summary>True when the walk of a layer must skip this child: it is a layer of its own.</summary>
    public static bool StartsOwnLayer(Transform t) =>
        t.Parent != null && t.GameObject.GetComponent<Canvas>() is { OverrideSorting: true } c && c.IsActiveAndEnabled;

    private static void Collect(Transform t, bool isLayerRoot, List<(int, int, Transform)> found)
    {
        if (isLayerRoot)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null && t.Parent == null) canvas.FitRoot();
            found.Add((canvas is { IsActiveAndEnabled: true } ? canvas.SortingOrder : 0, found.Count, t));
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            Collect(child, StartsOwnLayer(child), found);
        }
    }
}
