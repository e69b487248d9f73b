using System.Collections.Concurrent;
using System.Reflection;

namespace BridalStudio.Engine;

/// <summary>
/// Reads and writes a named property (such as an image's <c>Color</c> or <c>Sprite</c>) on the first component
/// of an object that has it, so animation clips can drive components the engine core does not know.
/// </summary>
internal static class ComponentProperty
{
    private static readonly ConcurrentDictionary<(Type, string, Type), PropertyInfo?> s_cache = new();

    public static T? Get<T>(GameObject go, string name) where T : class =>
        Find(go, name, typeof(T)) is var (c, p) ? p.GetValue(c) as T : null;

    public static T? GetValue<T>(GameObject go, string name) where T : struct =>
        Find(go, name, typeof(T)) is var (c, p) ? (T?)p.GetValue(c) : null;

    public static void Set<T>(GameObject go, string name, T value)
    {
        if (Find(go, name, typeof(T)) is var (c, p)) p.SetValue(c, value);
    }

    private static (Component, PropertyInfo)? Find(GameObject go, string name, Type type)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            var p = s_cache.GetOrAdd((c.GetType(), name, type), static key =>
            {
                var prop = key.Item1.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public);
                return prop != null && prop.PropertyType == key.Item3 && prop.CanRead && prop.CanWrite ? prop : null;
            });
            if (p != null) return (c, p);
        }
        return null;
    }
}
