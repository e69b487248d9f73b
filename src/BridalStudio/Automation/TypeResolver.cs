/*
 * Turns a type name into exactly one type by scanning the loaded assemblies whose names start with
 * BridalStudio. Resolve consults a shared cache first and falls back to Find, which gathers
 * candidates through LoadableTypes. Zero or several matches end in a DriverException.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BridalStudio.Automation;

/// <summary>Finds a type by its simple (or full) name over the game's, the engine's and the program's assemblies.</summary>
internal static class TypeResolver
{
    private static readonly ConcurrentDictionary<string, Type[]> s_byName = new(StringComparer.Ordinal);

    public static Type Resolve(string name)
    {
        if (!s_byName.TryGetValue(name, out var found))
        {
            found = Find(name);
            // An empty result is not stored, so a name can still be found once its assembly has
            // loaded.
            if (found.Length > 0) s_byName[name] = found;
        }
        return found.Length switch
        {
            1 => found[0],
            0 => throw new DriverException($"no type named '{name}'"),
            _ => throw new DriverException($"type name '{name}' is ambiguous: {string.Join(", ", found.Select(t => t.FullName))}"),
        };
    }

    private static Type[] Find(string name)
    {
        // A dotted name is compared with the full name, nested types included: Outer+Inner matches
        // "Outer.Inner".
        bool qualified = name.Contains('.');
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("BridalStudio", StringComparison.Ordinal) == true)
            .SelectMany(LoadableTypes)
            .Where(t => !t.Name.Contains('<') && (qualified ? t.FullName?.Replace('+', '.') == name : t.Name == name))
            .Distinct()
            .ToArray();
    }

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null for each type that failed to load; OfType drops those.
            return e.Types.OfType<Type>();
        }
    }
}
