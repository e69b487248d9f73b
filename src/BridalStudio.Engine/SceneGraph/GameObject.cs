/*
 * Holds the objects of the scene tree with their components, offers searches over them, and
 * decides when lifecycle calls run. An object's own active flag is kept apart from a cached result
 * that also depends on its parents and, for a root, on whether its scene is live. Changing the
 * flag or the scene leads to HierarchyChanged, which updates that result through the subtree and
 * then lets the affected components catch up through Refresh. Destroy works from the children
 * upwards and finishes within the call.
 */
namespace BridalStudio.Engine;

/// <summary>A node of the scene graph: a name, an active flag, a transform and components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Starts false, so the first HierarchyChanged that finds the object active counts as a change
    /// and wakes its components.
    /// </summary>
    private bool _activeInHierarchy;

    /// <summary>Creates an object in the scene being built (or the active scene), optionally under a parent.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent);
        }
        else
        {
            Scene = SceneManager.SceneForNewObjects;
            // The root joins its scene before its state is computed. With no scene, or one that is
            // not live, the object stays inactive in the hierarchy although its own flag is true.
            Scene?.AddRoot(this);
            HierarchyChanged();
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Slash-separated names from the scene root ("Canvas/Panel/Button").</summary>
    public string Path
    {
        get
        {
            var names = new Stack<string>();
            for (var t = Transform; t != null; t = t.Parent) names.Push(t.GameObject.Name);
            return string.Join('/', names);
        }
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        // Under an inactive parent this changes only the object's own flag; the components hear
        // nothing until the parent becomes active.
        HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        // Attach comes first because it throws for a component that already has an object, before
        // the list is touched. The component is listed before Refresh so that its Awake can
        // already find it through GetComponent. On an active object, Awake and OnEnable run inside
        // this call, so values the caller sets afterwards come too late for them; Start is only
        // scheduled.
        component.Attach(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // A component is marked destroyed before its OnDestroy runs and leaves the list only
        // afterwards, so lookups have to filter it out.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type) => _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in SelfAndDescendants())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants().Where(go => includeInactive || go.ActiveInHierarchy).SelectMany(go => go.GetComponents<T>()).ToArray();

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and, unlike the search through children, does
        // not look at the active state.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>This object and every descendant, parents before children, in sibling order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            // Children are pushed last to first so that the first one is popped next. For A with
            // children B and C, where B has a child D, the order is A, B, D, C. HierarchyChanged
            // relies on parents coming before their children.
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active object with that name (or slash path) in the loaded scenes.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            var found = scene.Find(nameOrPath);
            if (found != null && found.ActiveInHierarchy) return found;
            // An inactive match above does not end the search: another active object with the same
            // plain name may still be found in this scene.
            foreach (var go in scene.AllObjects())
                if (go.Name == nameOrPath && go.ActiveInHierarchy) return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag) =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).FirstOrDefault(go => go.Tag == tag && go.ActiveInHierarchy);

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).Where(go => go.Tag == tag && go.ActiveInHierarchy).ToArray();

    /// <summary>The first live component of that type in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
            .Where(go => includeInactive || go.ActiveInHierarchy)
            .Select(go => go.GetComponent<T>()).FirstOrDefault(c => c != null);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
            .Where(go => includeInactive || go.ActiveInHierarchy)
            .SelectMany(go => go.GetComponents<T>()).ToArray();

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // Only roots move between scenes on their own, so a nested object takes its whole tree
        // along: passing Canvas/Panel/Button keeps Canvas.
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.MoveToScene(SceneManager.PersistentScene);
    }

    /// <summary>Destroys an object with its children and components; routines and tweens die with it.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        // Iterates over a snapshot, because each destroyed child detaches itself from this
        // transform.
        foreach (var child in go.Transform.Children.ToArray()) Destroy(child.GameObject);
        bool wasActive = go._activeInHierarchy;
        // Cleared before the callbacks so that Refresh sees an inactive object and sends
        // OnDisable. The earlier state is passed on because Refresh stops routines only for an
        // object that was active.
        go._activeInHierarchy = false;
        foreach (var c in go._components.ToArray()) c.Refresh(wasActive);
        // A separate loop, so every component has been disabled before the first OnDestroy runs.
        // DestroyNow removes the component from the list, hence the snapshot.
        foreach (var c in go._components.ToArray()) c.DestroyNow();
        go.IsDestroyed = true;
        Runtime.Current.ObjectDestroyed(go);
        if (go.Transform.Parent != null) go.Transform.Parent.DetachChildForDestroy(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.DestroyNow();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        // The whole subtree gets the new scene before states are recomputed, since the two scenes
        // may differ in whether they are live.
        foreach (var go in SelfAndDescendants()) go.Scene = scene;
        HierarchyChanged();
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and runs the lifecycle calls it causes.</summary>
    internal void HierarchyChanged()
    {
        // Two passes: all flags in the subtree are settled first and callbacks run after, so an
        // Awake or OnDisable that looks at other objects here sees their new state.
        var changed = new List<(GameObject Go, bool Was)>();
        foreach (var go in SelfAndDescendants())
        {
            var parent = go.Transform.Parent;
            // Parents are visited first, so the parent's cached flag is already current. If a
            // panel is switched on, a child whose own flag is false stays inactive, and so does
            // everything below it.
            bool now = go._activeSelf && !go.IsDestroyed && (parent == null ? go.Scene?.IsLive == true : parent.GameObject._activeInHierarchy);
            if (now != go._activeInHierarchy)
            {
                changed.Add((go, go._activeInHierarchy));
                go._activeInHierarchy = now;
            }
        }
        foreach (var (go, was) in changed)
            foreach (var c in go._components.ToArray())
                c.Refresh(was);
    }

    public override string ToString() => Path;
}
