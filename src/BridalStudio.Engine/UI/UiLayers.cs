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
        var found = new List<(int Order, int Seq, Transform Root)>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
                if (root.ActiveInHierarchy) Collect(root.Transform, isLayerRoot: true, found);
        return found.OrderBy(l => l.Order).ThenBy(l => l.Seq).Select(l => l.Root).ToList();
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
        foreach (var child in t.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            Collect(child, StartsOwnLayer(child), found);
        }
    }
}
