using System.Collections.Concurrent;

namespace BridalStudio.Engine;

/// <summary>
/// The resource registry: sprites by path such as "bag/3". Providers register factories;
/// a sprite is made the first time it is asked for and then kept. One registry for the whole process, unlike the
/// games' state: a factory is a pure picture recipe that every game registers alike, so a sprite made for one game
/// is the same picture in every other.
/// </summary>
public static class Sprites
{
    private static readonly ConcurrentDictionary<string, Func<Sprite?>> s_factories = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<Sprite?>> s_made = new(StringComparer.Ordinal);
    private static readonly List<Func<string, Sprite?>> s_resolvers = new();

    /// <summary>Registers a sprite factory under a path (replacing any earlier one).</summary>
    public static void Register(string path, Func<Sprite?> factory)
    {
        s_factories[path] = factory;
        s_made.TryRemove(path, out _);
    }

    /// <summary>Registers a factory under a path that has none yet; false, changing nothing, when it has one.</summary>
    public static bool TryRegister(string path, Func<Sprite?> factory)
    {
        if (!s_factories.TryAdd(path, factory)) return false;
        s_made.TryRemove(path, out _);
        return true;
    }

    /// <summary>Registers a resolver asked for paths that have no factory of their own.</summary>
    public static void AddResolver(Func<string, Sprite?> resolver)
    {
        lock (s_resolvers) s_resolvers.Add(resolver);
    }

    public static bool Has(string path) => s_factories.ContainsKey(path) || Load(path) != null;

    /// <summary>The sprite at <paramref name="path"/>, or null when the resources hold none.</summary>
    public static Sprite? Load(string path)
    {
        var lazy = s_made.GetOrAdd(path, p => new Lazy<Sprite?>(() => Make(p), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }

    public static IReadOnlyCollection<string> RegisteredPaths => s_factories.Keys.ToList();

    /// <summary>Forgets everything made so far (the factories stay).</summary>
    public static void ClearCache() => s_made.Clear();

    /// <summary>Forgets factories, resolvers and made sprites.</summary>
    public static void Reset()
    {
        s_factories.Clear();
        s_made.Clear();
        lock (s_resolvers) s_resolvers.Clear();
    }

    /// <summary>The sprites at <paramref name="paths"/>, those not made yet made in parallel on the worker threads.</summary>
    public static Sprite?[] LoadAll(IReadOnlyList<string> paths)
    {
        var sprites = new Sprite?[paths.Count];
        Parallel.For(0, paths.Count, i => sprites[i] = Load(paths[i]));
        return sprites;
    }

    private static Sprite? Make(string path)
    {
        var sprite = MakeFresh(path);
        if (sprite is { Bitmap: null, Recipe: null }) sprite.Recipe = path;
        return sprite;
    }

    private static Sprite? MakeFresh(string path)
    {
        if (s_factories.TryGetValue(path, out var f)) return f();
        Func<string, Sprite?>[] resolvers;
        lock (s_resolvers) resolvers = s_resolvers.ToArray();
        foreach (var r in resolvers)
        {
            var s = r(path);
            if (s != null) return s;
        }
        return null;
    }
}
