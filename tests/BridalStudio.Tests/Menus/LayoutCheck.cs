using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using TextReader = BridalStudio.Game.Menus.TextReader;

namespace BridalStudio.Tests.Menus;

/// <summary>
/// Looks at what a scene shows as a player would and names what is out of place: an element reaching past the frame
/// of the panel or scroll view that holds it, a text or icon covered by an element drawn over it, a button under the
/// banner's strip. The frame of an element is its nearest ancestor that clips (a scroll view's viewport, any
/// <see cref="RectMask"/>) or that shows a panel picture (<see cref="UiSprites.Interior"/>: the area inside the
/// picture's border). What clips needs no check of its own children (they are cut at its edge); an element marked
/// <see cref="Overhang"/> reaches past its frame by design, and so does everything inside it.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Lines and rounding: an element may touch its frame's edge.</summary>
    private const float Tolerance = 2f;

    /// <summary>A text or icon is covered when this share of it lies under something drawn later.</summary>
    private const float CoveredShare = 0.12f;

    /// <summary>A visible graphic; <paramref name="Layer"/> counts the full-screen dims drawn before it, since a dimmed popup covers what is under it on purpose.</summary>
    private sealed record Drawn(Transform Transform, Graphic? Graphic, Rect Rect, bool Readable, int Layer);

    /// <summary>The faults of the scene as it stands, then of each panel it can open (one at a time), by path.</summary>
    public static List<string> Faults(string scene, HeadlessHost host, int depth = 2)
    {
        var faults = new List<string>();
        var roots = SceneManager.ActiveScene!.RootObjects.Where(r => r.ActiveInHierarchy).Select(r => r.Transform).ToList();
        Snapshot(scene, "scene");
        foreach (var root in roots) faults.AddRange(Faults(scene, "the scene", root));
        foreach (var panel in ClosedPanels(roots)) faults.AddRange(Open(scene, host, panel, depth));
        return faults.Distinct().ToList();
    }

    /// <summary>The faults of one element and its children: a root of a scene, or a panel as it is open.</summary>
    public static IEnumerable<string> Faults(string scene, string panel, Transform root)
    {
        var drawn = new List<Drawn>();
        Collect(root, drawn, new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        string where = $"{scene} / {panel}";
        foreach (var d in drawn)
        {
            if (Spill(d) is { } spill) yield return $"{where}: {d.Transform.GameObject.Path} {spill}";
        }
        for (int i = 0; i < drawn.Count; i++)
        {
            if (!drawn[i].Readable) continue;
            var under = drawn[i].Rect;
            for (int j = i + 1; j < drawn.Count; j++)
            {
                var over = drawn[j];
                if (over.Layer != drawn[i].Layer) break;
                if (over.Graphic == null || over.Graphic.DrawColor.A < 0.5f || IsAncestor(drawn[i].Transform, over.Transform) && over.Graphic is Label) continue;
                var both = under.Intersect(over.Rect);
                if (both.Width * both.Height > CoveredShare * under.Width * under.Height)
                {
                    yield return $"{where}: {drawn[i].Transform.GameObject.Path} lies under {over.Transform.GameObject.Path}";
                    break;
                }
            }
        }
        if (BannerStrip() is { } strip)
            foreach (var (control, rect, kind) in Controls(root))
                if (rect.Intersect(strip) is { IsEmpty: false } under && under.Height > Tolerance)
                    yield return $"{where}: {control.Path} ({kind}) sits under the banner";
    }

    /// <summary>Where the banner shows while it does, or null while it does not.</summary>
    private static Rect? BannerStrip()
    {
        if (GameObject.FindObjectOfType<AdOverlay>()?.Banner is not { ActiveInHierarchy: true } banner) return null;
        var (x, y, w, h) = banner.Transform.WorldRect;
        return new Rect(x, y, w, h);
    }

    /// <summary>
    /// What a player presses or reads under <paramref name="root"/>: buttons (pressable or not, they still show),
    /// scrolling rows and grids, drop-downs, the panel pictures that frame controls (a tray or card cut by the banner), and texts, a text by the ink of its lines.
    /// </summary>
    private static IEnumerable<(GameObject, Rect, string)> Controls(Transform root)
    {
        foreach (var t in SelfAndDescendants(root))
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy || go.GetComponentInParent<AdOverlay>() != null) continue;
            if (go.GetComponent<Button>() is { Enabled: true }) yield return (go, Clipped(t), "button");
            else if (go.GetComponent<ScrollView>() is { Enabled: true }) yield return (go, Clipped(t), "scrolling list");
            else if (go.GetComponent<Dropdown>() is { Enabled: true }) yield return (go, Clipped(t), "drop-down");
            else if (go.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.DrawColor.A > 0.05f
                && UiSprites.Interior(image.Sprite?.Name, new Rect(0, 0, 1, 1)) != null) yield return (go, Clipped(t), "panel");
            if (go.GetComponent<Label>() is { IsActiveAndEnabled: true } label && label.DrawColor.A > 0.05f && Covers(label) is { } ink)
                yield return (go, ink.Intersect(Clipped(t)), "text");
        }
    }

    /// <summary>Opens a panel, reads its faults (and those of the panels it opens in turn), and closes it again.</summary>
    private static List<string> Open(string scene, HeadlessHost host, GameObject panel, int depth)
    {
        var faults = new List<string>();
        try
        {
            panel.SetActive(true);
            host.Frame();
            if (SceneManager.ActiveScene?.Name != scene || !panel.ActiveInHierarchy) return faults;
            Snapshot(scene, panel.Name);
            faults.AddRange(Faults(scene, panel.Name, panel.Transform));
            if (depth > 1)
                foreach (var inner in ClosedPanels([panel.Transform])) faults.AddRange(Open(scene, host, inner, depth - 1));
        }
        finally
        {
            if (panel.Transform != null) panel.SetActive(false);
        }
        return faults;
    }

    /// <summary>
    /// What is wrong with the text of every observer in the scene (shown or not) in the current language: a key with
    /// no text, or a text wider or taller than its label. The keys come from the live observers, so a builder that
    /// switches a label to the table is checked the moment it does.
    /// </summary>
    public static IEnumerable<string> TextFaults(string scene)
    {
        var table = TextReader.Table;
        int language = LanguageHandler.currentLanguageIndex;
        foreach (var observer in GameObject.FindObjectsOfType<Observer>(includeInactive: true))
        {
            if (LabelOf(observer) is not { } label) continue;
            string where = $"{scene}: {observer.GameObject.Path}";
            string text = table.GetText(language, observer.key);
            if (text.Length == 0)
            {
                yield return $"{where}: '{observer.key}' has no {table.Languages[language].Caption} text";
                continue;
            }
            var key = label.LayoutKey with
            {
                Text = LanguageHandler.Fill(text, (observer as UITextObserver)?.Arguments, observer.key),
                Direction = language == LanguageHandler.Urdu ? TextDirection.RightToLeft : TextDirection.Auto,
            };
            if (!TextRenderer.Layout(key).Fits) yield return $"{where}: '{observer.key}' overflows its {key.Width} x {key.Height} box in {table.Languages[language].Caption}";
        }
    }

    /// <summary>The label an observer writes.</summary>
    public static Label? LabelOf(Observer observer) => observer switch
    {
        UITextObserver ui => ui.GameObject.GetComponent<Label>() ?? ui.textHolder,
        TextObserver t => t.textHolder,
        UITextObserver3D t3 => t3.textHolder,
        _ => null,
    };

    /// <summary>With BRIDAL_LAYOUT_SNAPSHOTS naming a folder, keeps a picture of each view the check reads, to look at by eye.</summary>
    private static void Snapshot(string scene, string view)
    {
        if (Environment.GetEnvironmentVariable("BRIDAL_LAYOUT_SNAPSHOTS") is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        string language = LanguageHandler.currentLanguageIndex.ToString();
        Compositor.SaveSnapshot(Path.Combine(folder, $"{scene}-{view}-{language}.png".Replace(' ', '_')));
    }

    /// <summary>The hidden panels a player can open here: the outermost hidden object around each panel picture or scroll view.</summary>
    private static List<GameObject> ClosedPanels(IEnumerable<Transform> roots)
    {
        var panels = new List<GameObject>();
        foreach (var root in roots)
            foreach (var t in SelfAndDescendants(root))
            {
                if (t.GameObject.ActiveInHierarchy || !IsFrame(t)) continue;
                var top = t;
                while (top.Parent is { } p && !p.GameObject.ActiveInHierarchy) top = p;
                if (!panels.Contains(top.GameObject)) panels.Add(top.GameObject);
            }
        return panels;
    }

    private static IEnumerable<Transform> SelfAndDescendants(Transform t)
    {
        yield return t;
        foreach (var child in t.Children.ToList())
            foreach (var d in SelfAndDescendants(child)) yield return d;
    }

    private static bool IsFrame(Transform t) =>
        t.GameObject.GetComponent<RectMask>() != null || t.GameObject.GetComponent<ScrollView>() != null
        || UiSprites.Interior(t.GameObject.GetComponent<Image>()?.Sprite?.Name, new Rect(0, 0, 1, 1)) != null;

    /// <summary>The visible graphics under <paramref name="t"/> in drawing order, each with the area it covers on screen.</summary>
    private static void Collect(Transform t, List<Drawn> drawn, Rect visible)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        foreach (var g in t.GameObject.GetComponents<Graphic>())
            if (g.IsActiveAndEnabled && g.DrawColor.A > 0.05f && Covers(g) is { } rect && !rect.Intersect(visible).IsEmpty)
            {
                bool screen = rect.Width >= Canvas.ReferenceWidth && rect.Height >= Canvas.ReferenceHeight;
                int layer = (drawn.Count == 0 ? 0 : drawn[^1].Layer) + (screen ? 1 : 0);
                drawn.Add(new Drawn(t, g, rect.Intersect(visible), !screen && (g is Label || IsIcon(g)), layer));
            }
        if (t.GameObject.GetComponent<RectMask>() is { Enabled: true })
        {
            // What a clip shows is cut at its edge, so the clip itself must sit inside its frame.
            var clip = RectOf(t);
            if (!clip.Intersect(visible).IsEmpty) drawn.Add(new Drawn(t, null, clip.Intersect(visible), false, drawn.Count == 0 ? 0 : drawn[^1].Layer));
            visible = visible.Intersect(clip);
        }
        foreach (var child in t.Children) Collect(child, drawn, visible);
    }

    /// <summary>Where a graphic draws: an image its rect, a label the ink of its lines; null for nothing drawn.</summary>
    private static Rect? Covers(Graphic g)
    {
        var s = g.Transform.LossyScale;
        if (s.X == 0 || s.Y == 0) return null;
        var rect = RectOf(g.Transform);
        if (rect.IsEmpty) return null;
        if (g is not Label label) return rect;
        if (string.IsNullOrWhiteSpace(label.Text)) return null;
        var ink = label.GetLayout().Bounds;
        float sx = MathF.Abs(s.X), sy = MathF.Abs(s.Y);
        return new Rect(rect.X + ink.X * sx, rect.Y + ink.Y * sy, ink.Width * sx, ink.Height * sy);
    }

    private static bool IsIcon(Graphic g) => g is Image { Sprite.Name: { } name } && name.StartsWith("ui/icon/", StringComparison.Ordinal);

    /// <summary>How an element reaches past its frame, or null when it stays inside (or may not).</summary>
    private static string? Spill(Drawn d)
    {
        for (var p = d.Transform; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Overhang>() != null) return null;
            if (p == d.Transform) continue;
            if (p.GameObject.GetComponent<RectMask>() is { Enabled: true }) return null;
            if (p.GameObject.GetComponent<Image>() is { Enabled: true } image && UiSprites.Interior(image.Sprite?.Name, RectOf(p)) is { } inside)
            {
                var r = d.Rect;
                var sides = new List<string>();
                if (r.Left < inside.Left - Tolerance) sides.Add($"left by {inside.Left - r.Left:0}");
                if (r.Right > inside.Right + Tolerance) sides.Add($"right by {r.Right - inside.Right:0}");
                if (r.Top < inside.Top - Tolerance) sides.Add($"top by {inside.Top - r.Top:0}");
                if (r.Bottom > inside.Bottom + Tolerance) sides.Add($"bottom by {r.Bottom - inside.Bottom:0}");
                return sides.Count == 0 ? null : $"goes over the frame of {p.GameObject.Path} ({string.Join(", ", sides)})";
            }
        }
        return null;
    }

    /// <summary>The part of an element's rect that the clips around it leave to be seen (and pressed).</summary>
    private static Rect Clipped(Transform t)
    {
        var rect = RectOf(t);
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<RectMask>() is { Enabled: true }) rect = rect.Intersect(RectOf(p));
        return rect;
    }

    private static bool IsAncestor(Transform ancestor, Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    private static Rect RectOf(Transform t)
    {
        var (x, y, w, h) = t.WorldRect;
        return new Rect(x, y, w, h);
    }
}
