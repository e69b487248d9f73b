using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// The driver's targets: "component:TypeName" (the first live component of that type),
/// "object:Path/To/Obj" (slash-separated names from a scene root) and "type:TypeName" (static members
/// of the game's run state only, see <see cref="DriverSurface"/>).
/// </summary>
internal static class Targets
{
    /// <summary>The target's object (null for a type's static members) and the type its members come from.</summary>
    public static (object? Instance, Type Type) Resolve(string? target)
    {
        if (string.IsNullOrEmpty(target)) throw new DriverException("missing \"target\"");
        int colon = target.IndexOf(':');
        string kind = colon < 0 ? "" : target[..colon];
        string rest = colon < 0 ? "" : target[(colon + 1)..];
        switch (kind)
        {
            case "object":
                var go = Object(rest);
                return (go, go.GetType());
            case "component":
                var c = Component(rest);
                return (c, c.GetType());
            case "type":
                var type = TypeResolver.Resolve(rest);
                DriverSurface.CheckStatics(type);
                return (null, type);
            default:
                throw new DriverException($"target '{target}' must start with component:, object: or type:");
        }
    }

    public static GameObject Object(string path)
    {
        if (path.Length == 0) throw new DriverException("missing object path");
        foreach (var scene in SceneManager.LoadedScenes)
            if (scene.Find(path) is { } go)
                return go;
        throw new DriverException($"no object at '{path}'");
    }

    private static Component Component(string typeName)
    {
        var type = TypeResolver.Resolve(typeName);
        if (!typeof(Component).IsAssignableFrom(type)) throw new DriverException($"{type.FullName} is not a component");
        DriverSurface.CheckReach(type, $"component:{typeName}");
        var all = SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
            .SelectMany(go => go.Components.Where(type.IsInstanceOfType).Select(c => (go, c))).ToArray();
        foreach (var (go, c) in all)
            if (go.ActiveInHierarchy && !c.IsDestroyed)
                return c;
        if (all.Length > 0)
            throw new DriverException($"no live {type.Name}: only on inactive objects ({string.Join(", ", all.Select(x => x.go.Path))})");
        throw new DriverException($"no {type.Name} in the loaded scenes");
    }
}
