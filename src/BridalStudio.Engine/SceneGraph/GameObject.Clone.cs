/*
 * Copies a game object tree at run time through reflection. CopyTree first builds the new objects
 * and components and records each original with its copy in an identity map. CopyFields then fills
 * the component fields, and Remap uses the map to turn references within the tree towards the
 * copies. The map must be complete before this second pass, because a field may refer to an object
 * anywhere in the tree. Setting the root's active flag comes last, and only that step can wake the
 * copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BridalStudio.Engine;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_copiedFields = new();

    /// <summary>
    /// Copies an object with its children and components, field by field. References to objects, transforms and
    /// components inside the original point to their copies; references outside stay. Lists, arrays and
    /// dictionaries are copied, not shared. The copy keeps the original's local placement under
    /// <paramref name="parent"/> (or at the root of the current scene) and wakes like a new object.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"Cannot copy {original.Name}: it was destroyed.", nameof(original));
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent, map);
        foreach (var (from, to) in map.ToArray())
            if (from is Component c) CopyFields(c, (Component)to, map);
        // The enabled flag lives in Component, whose own fields are not copied, so it is carried
        // over here. It must happen before the activation below, or a component disabled in the
        // original would get an OnEnable in the copy.
        foreach (var (from, to) in map)
            if (from is Component c && !c.Enabled) ((Component)to).Enabled = false;
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    /// <summary>Copies the component's object (see <see cref="Instantiate(GameObject, Transform?)"/>) and returns the copy's component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var root = original.GameObject;
        var copy = Instantiate(root, parent);
        // CopyTree skips destroyed components and keeps the order of the others, so a position
        // counted among live components leads to the counterpart. With a destroyed component, then
        // A, then B, the index of B is 1 on both sides.
        int index = root.Components.Where(c => !c.IsDestroyed).ToList().IndexOf(original);
        var path = RelativePath(root, original.GameObject);
        var holder = path == null ? copy : copy.Transform.Find(path)!.GameObject;
        return (T)holder.Components.Where(c => !c.IsDestroyed).ElementAt(Math.Max(0, index));
    }

    private static string? RelativePath(GameObject root, GameObject go)
    {
        if (go == root) return null;
        var names = new Stack<string>();
        for (var t = go.Transform; t != root.Transform; t = t.Parent!) names.Push(t.GameObject.Name);
        return string.Join('/', names);
    }

    private static GameObject CopyTree(GameObject original, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name, parent);
        // Held inactive until every field is in place, so Awake and OnEnable see a finished copy.
        copy.SetActive(false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Tag = original.Tag;
        var (src, dst) = (original.Transform, copy.Transform);
        dst.LocalPosition = src.LocalPosition;
        dst.LocalScale = src.LocalScale;
        dst.LocalRotation = src.LocalRotation;
        dst.Size = src.Size;
        dst.Pivot = src.Pivot;
        foreach (var c in original._components)
        {
            if (c.IsDestroyed) continue;
            // The constructor runs, even a private one, so a field marked as not copied, such as a
            // collider's Id, keeps the value it gets there.
            var made = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AddComponent(made);
            map[c] = made;
        }
        foreach (var child in src.Children.ToArray())
        {
            var childCopy = CopyTree(child.GameObject, dst, map);
            // Restoring the child's own flag wakes nothing yet, since the root above it is still
            // inactive.
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            // A failure costs only this one field; the loop goes on with the rest.
            try { f.SetValue(to, Remap(f.GetValue(from), map)); }
            catch (Exception e) { Log.Warning($"Copy of {from.GameObject.Name} kept the default of {from.GetType().Name}.{f.Name}: {e.Message}"); }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => s_copiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return the private fields of base classes, so each level is read on
        // its own. The walk stops before Component because its fields hold attachment and
        // lifecycle state: copied, they would tie the new component to the original's object and
        // mark it as already awake.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute)) && !f.IsLiteral) fields.Add(f);
        return fields.ToArray();
    });

    /// <summary>
    /// Works recursively, so a list of arrays of components is followed down to the components.
    /// Containers are not entered in the map: two fields that share one list end up with two lists.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string or ValueType:
                return value;
            case GameObject or BridalStudio.Engine.Transform or Component:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(Remap(item, map));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // The comparer is carried over so lookups behave the same; without it, a dictionary
            // that ignores case would become case-sensitive. Keys are remapped too, as they may be
            // objects of the tree.
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            var dict = (IDictionary)Activator.CreateInstance(type, comparer)!;
            foreach (DictionaryEntry e in (IDictionary)value) dict[Remap(e.Key, map)!] = Remap(e.Value, map);
            return dict;
        }
        if (IsCopiedByValue(type))
        {
            // No constructor runs; the loop below fills the instance fields, so the listeners
            // stored in them pass through Remap like any other value.
            var clone = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(clone, Remap(f.GetValue(value), map));
            return clone;
        }
        // Other reference types, a HashSet for example, are shared by original and copy.
        return value;
    }

    /// <summary>Listener lists belong to their widget, so a copied button gets its own list (bound to the copies).</summary>
    private static bool IsCopiedByValue(Type type) =>
        type == typeof(UiEvent) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UiEvent<>));

    /// <summary>A listener bound to a component inside the copied tree is bound to that component's copy.</summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        // One delegate may mix handlers inside and outside the tree, so each is checked on its
        // own. If only the second of three targets a copied component, only that one is rebuilt,
        // and Combine keeps the call order. Static methods and closures have no target in the map
        // and stay as they are.
        var parts = d.GetInvocationList();
        var mapped = new Delegate[parts.Length];
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target != null && map.TryGetValue(p.Target, out var target) && !p.Method.IsStatic)
            {
                mapped[i] = Delegate.CreateDelegate(p.GetType(), target, p.Method);
                changed = true;
            }
            else mapped[i] = p;
        }
        return changed ? Delegate.Combine(mapped)! : d;
    }
}
