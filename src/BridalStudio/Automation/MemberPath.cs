/*
 * Turns a target and a textual path into reflection calls on the game's objects, so that a script
 * can read, write and call. Parse splits the text into segments, Walk resolves them in order into
 * a chain of steps, each paired with the object it is taken from, and Get, Set and Call act on the
 * end of that chain. Walking already runs the getters of the steps before the last, because each
 * step is looked up on the value the previous one returned. Declared types and values met on the
 * way are checked by DriverSurface, and a path that cannot be followed ends in a DriverException.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// Reads, writes and calls public members along a dotted path ("Mexi.ActiveSelf", "DressGlow[3].Enabled").
/// A step that a component lacks is looked up on its game object; a step that a game object lacks names
/// one of its components by type. Writing into a struct writes the changed copy back up the path.
/// </summary>
internal static class MemberPath
{
    /// <summary>
    /// Get and Set take the owner as their first argument. ValueType is checked before the value is
    /// read and decides how JSON is converted for a write; a null Set marks a step that cannot be
    /// written.
    /// </summary>
    private sealed record Step(string Describe, Type ValueType, Func<object?, object?> Get, Action<object?, object?>? Set);

    public static object? Get(object? instance, Type type, string? path) => ValueOf(instance, Walk(instance, type, Parse(path)));

    public static void Set(object? instance, Type type, string? path, JsonNode? value)
    {
        var chain = Walk(instance, type, Parse(path));
        if (chain.Count == 0) throw new DriverException("missing \"member\"");
        var (owner, last) = chain[^1];
        if (last.Set == null) throw new DriverException($"{last.Describe} cannot be written");
        // The value is converted before the setter runs, so JSON that does not fit leaves the
        // member unchanged. The walk has not run this last step's getter.
        last.Set(owner, DriverValues.FromJson(value, last.ValueType));
        // A struct on the way was changed as a boxed copy: store it back into its owner, up to the first class.
        for (int i = chain.Count - 2; i >= 0 && chain[i + 1].Owner is { } o && o.GetType().IsValueType; i--)
        {
            // Writing "Points[1].X" into an array of structs gives the chain Points, [1], X: the
            // changed element is stored through [1], then the loop stops because the array is a
            // class, so Points needs no setter. A struct held by a property that cannot be written
            // ends here, with only the copy changed.
            var set = chain[i].Step.Set ?? throw new DriverException($"{chain[i].Step.Describe} cannot be written");
            set(chain[i].Owner, o);
        }
    }

    public static object? Call(object? instance, Type type, string? method, JsonArray? args)
    {
        if (string.IsNullOrEmpty(method)) throw new DriverException("missing \"method\"");
        var segments = Parse(method);
        var name = segments[^1];
        if (name.Indices.Count > 0) throw new DriverException($"'{method}' is not a method name");
        // For "A.B.Run" the walk covers A and B, and Run stays behind as the method name.
        var chain = Walk(instance, type, segments.Take(segments.Count - 1).ToList());
        object? target = ValueOf(instance, chain);
        // A null target means a static call only when no step was walked; after a step it is a
        // null value found on the path.
        bool isStatic = target == null && chain.Count == 0;
        if (target == null && !isStatic) throw new DriverException($"cannot call {name.Name} on null");
        var targetType = isStatic ? type : target!.GetType();
        var argList = args?.ToArray() ?? Array.Empty<JsonNode?>();
        var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        var candidates = targetType.GetMethods(flags).Where(m => m.Name == name.Name && !m.IsGenericMethodDefinition).ToArray();
        // The game object is tried only when the component has no method of that name at all; a
        // wrong argument count on the component does not lead there.
        if (candidates.Length == 0 && target is Component c)
        {
            target = c.GameObject;
            targetType = typeof(GameObject);
            candidates = targetType.GetMethods(flags).Where(m => m.Name == name.Name && !m.IsGenericMethodDefinition).ToArray();
        }
        if (candidates.Length == 0) throw new DriverException($"{targetType.Name} has no public method {name.Name}");
        // The count must match exactly, so optional parameters have to be given too.
        var fitting = candidates.Where(m => m.GetParameters().Length == argList.Length).ToArray();
        if (fitting.Length == 0)
            throw new DriverException($"{targetType.Name}.{name.Name} takes {string.Join(" or ", candidates.Select(m => m.GetParameters().Length).Distinct().Order())} arguments, not {argList.Length}");
        // An overload with a parameter no script can supply drops out while its siblings stay; the
        // call is refused only when none is left.
        fitting = fitting.Where(DriverSurface.TakesScriptValues).ToArray();
        if (fitting.Length == 0) throw new DriverException($"{targetType.Name}.{name.Name} is refused: {DriverSurface.ArgumentRule}");
        DriverException? firstProblem = null;
        // The first overload whose arguments all convert is run, in the order reflection lists
        // them. A failed conversion moves on to the next one, but an exception from the method
        // itself ends the search, as it may already have changed the game.
        foreach (var m in fitting)
        {
            object?[] converted;
            try
            {
                converted = m.GetParameters().Select((p, i) => DriverValues.FromJson(argList[i], p.ParameterType)).ToArray();
            }
            catch (DriverException e)
            {
                firstProblem ??= e;
                continue;
            }
            // Judged by the type that declares the method, which for an inherited one is a base
            // class of the target's type.
            DriverSurface.CheckMethod(m, $"{targetType.Name}.{name.Name}");
            try
            {
                return m.Invoke(m.IsStatic ? null : target, converted);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new DriverException($"{targetType.Name}.{name.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
            }
        }
        // Reached only after every overload failed to convert; fitting was not empty, so
        // firstProblem is set.
        throw new DriverException($"arguments of {targetType.Name}.{name.Name}: {firstProblem!.Message}");
    }

    private sealed record Segment(string Name, List<int> Indices);

    /// <summary>
    /// "DressGlow[3].Enabled" becomes DressGlow with index 3 and Enabled with none. A null or empty
    /// path gives no segments, which stands for the target itself.
    /// </summary>
    private static List<Segment> Parse(string? path)
    {
        var segments = new List<Segment>();
        if (string.IsNullOrEmpty(path)) return segments;
        foreach (var raw in path.Split('.'))
        {
            int bracket = raw.IndexOf('[');
            string name = bracket < 0 ? raw : raw[..bracket];
            var indices = new List<int>();
            // Each pass takes one bracket pair, so "Grid[1][2]" yields 1, then 2; without a
            // bracket the loop is skipped.
            for (int at = bracket; at >= 0; at = raw.IndexOf('[', at + 1))
            {
                int close = raw.IndexOf(']', at);
                // Empty brackets and text fail here. A negative number parses and is refused when
                // the element is read.
                if (close < 0 || !int.TryParse(raw.AsSpan(at + 1, close - at - 1), out int index))
                    throw new DriverException($"bad index in '{raw}'");
                indices.Add(index);
                if (close + 1 < raw.Length && raw[close + 1] != '[') throw new DriverException($"bad step '{raw}'");
            }
            // Only the first segment may lack a name, and only with an index: "[2].Name" indexes
            // the target itself, while "A..B" and "A." are refused.
            if (name.Length == 0 && (segments.Count > 0 || indices.Count == 0)) throw new DriverException($"empty step in '{path}'");
            segments.Add(new Segment(name, indices));
        }
        return segments;
    }

    /// <summary>
    /// Runs only the last getter, since the walk has already read that step's owner. Each call runs
    /// the getter again.
    /// </summary>
    private static object? ValueOf(object? instance, List<(object? Owner, Step Step)> chain)
    {
        if (chain.Count == 0) return instance;
        var (owner, step) = chain[^1];
        var value = step.Get(owner);
        // A field declared as an interface or object may hold anything: the value itself must stay on the surface.
        if (value != null) DriverSurface.CheckReach(value.GetType(), step.Describe);
        return value;
    }

    /// <summary>Every step of the path with the object it is taken from.</summary>
    private static List<(object? Owner, Step Step)> Walk(object? instance, Type type, List<Segment> segments)
    {
        var chain = new List<(object? Owner, Step Step)>();
        bool isStatic = instance == null;
        foreach (var segment in segments)
        {
            if (segment.Name.Length > 0)
            {
                object? owner = instance;
                Type ownerType = type;
                if (chain.Count > 0)
                {
                    // The value's runtime type is searched next, so members of a subclass are
                    // found behind a field declared as its base class. From here on the lookup is
                    // no longer static.
                    owner = ValueOf(instance, chain) ?? throw new DriverException($"{chain[^1].Step.Describe} is null");
                    ownerType = owner.GetType();
                    isStatic = false;
                }
                var step = Member(ref owner, ref ownerType, segment.Name, isStatic);
                // The declared type is checked before the getter can run; ValueOf checks the
                // actual value afterwards.
                DriverSurface.CheckReach(step.ValueType, step.Describe);
                chain.Add((owner, step));
            }
            foreach (int index in segment.Indices)
            {
                var list = ValueOf(instance, chain);
                var step = Index(list, index, chain.Count > 0 ? chain[^1].Step.Describe : "target");
                DriverSurface.CheckReach(step.ValueType, step.Describe);
                chain.Add((list, step));
            }
        }
        return chain;
    }

    /// <summary>
    /// The object's own members win over those of its game object, and a game object's members win
    /// over its components. The owner is passed by ref so that the chain records the object the
    /// member was really found on.
    /// </summary>
    private static Step Member(ref object? owner, ref Type ownerType, string name, bool isStatic)
    {
        var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        if (Find(ownerType, name, flags) is { } direct) return direct;
        if (owner is Component c && !c.IsDestroyed && Find(typeof(GameObject), name, flags) is { } onObject)
        {
            owner = c.GameObject;
            ownerType = typeof(GameObject);
            return onObject;
        }
        // Component names must match exactly, case included, and the first match is taken. The
        // step has no setter, so a path cannot replace a component.
        if (owner is GameObject go && go.Components.FirstOrDefault(x => x.GetType().Name == name) is { } component)
            return new Step($"{go.Name}.{name}", component.GetType(), _ => component, null);
        throw new DriverException($"{ownerType.Name} has no public member '{name}'");
    }

    private static Step? Find(Type type, string name, BindingFlags flags)
    {
        var members = type.GetMembers(flags).Where(m => m is FieldInfo || m is PropertyInfo p && p.GetIndexParameters().Length == 0).ToArray();
        var member = members.FirstOrDefault(m => m.Name == name);
        if (member == null)
        {
            // "activeself" finds ActiveSelf, but when several names differ only in case none is
            // picked.
            var loose = members.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToArray();
            if (loose.Length == 1) member = loose[0];
        }
        string describe = $"{type.Name}.{name}";
        // Readonly and const fields get no setter. A property without a public getter counts as
        // not found, and one without a usable setter falls back to its set method.
        return member switch
        {
            FieldInfo f => new Step(describe, f.FieldType, o => f.GetValue(f.IsStatic ? null : o),
                f.IsInitOnly || f.IsLiteral ? null : (o, v) => f.SetValue(f.IsStatic ? null : o, v)),
            PropertyInfo p when p.GetMethod?.IsPublic == true => new Step(describe, p.PropertyType,
                o => Invoke(() => p.GetValue(p.GetMethod.IsStatic ? null : o)),
                p.SetMethod is { IsPublic: true } set && !IsInitOnly(set) ? (o, v) => Invoke(() => p.SetValue(p.SetMethod.IsStatic ? null : o, v)) : SetterMethod(type, p)),
            _ => null,
        };
    }

    /// <summary>An init accessor: the value is given when the object is made (a record's path, an event's method) and stays.</summary>
    private static bool IsInitOnly(MethodInfo set) => set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>A read-only property written through its set method: ActiveSelf through SetActive, X through SetX.</summary>
    private static Action<object?, object?>? SetterMethod(Type type, PropertyInfo p)
    {
        // The method must be public, non-static and accept the property's type; otherwise the
        // property stays read-only.
        string name = p.Name == nameof(GameObject.ActiveSelf) && type == typeof(GameObject) ? nameof(GameObject.SetActive) : "Set" + p.Name;
        var m = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, new[] { p.PropertyType });
        return m == null ? null : (o, v) => Invoke(() => m.Invoke(o, new[] { v }));
    }

    private static Step Index(object? list, int index, string describe)
    {
        if (list is not IList items) throw new DriverException($"{describe} is not an array or list");
        // Gives the type for converting a written element: the array's element type, else the
        // list's first generic argument, else object.
        var elementType = list.GetType().IsArray ? list.GetType().GetElementType()! : list.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object);
        string what = $"{describe}[{index}]";
        // Bounds are tested when the element is read: with three elements 0 to 2 pass, while 3 and
        // -1 are refused.
        return new Step(what, elementType,
            o => index >= 0 && index < ((IList)o!).Count ? ((IList)o!)[index] : throw new DriverException($"{what} is out of range (length {((IList)o!).Count})"),
            items.IsReadOnly && !list.GetType().IsArray ? null : (o, v) => ((IList)o!)[index] = v);
    }

    /// <summary>
    /// Reflection wraps what a getter throws in a TargetInvocationException; unwrapping it gives
    /// the script the real error's type and message.
    /// </summary>
    private static object? Invoke(Func<object?> get)
    {
        try
        {
            return get();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new DriverException($"{e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    private static void Invoke(Action set)
    {
        try
        {
            set();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new DriverException($"{e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }
}
