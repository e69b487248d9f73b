using System.Collections;
using System.Numerics;
using System.Reflection;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Automation;

/// <summary>
/// What the driver may reach: the live scene's objects and components, and the game's run state
/// (<see cref="GameManager"/>, <see cref="GameConstants"/>, the game's singletons and the statics of its
/// component classes). The engine's infrastructure (log, store, settings, files, sound export, platform
/// services, the host) stays out of reach, however a member path tries to get there, because a script
/// that drives the game must not be able to write files or switch saving off.
/// </summary>
internal static class DriverSurface
{
    public const string StaticsRule =
        "type: reaches only the game's run state (GameManager, GameConstants, the game's singletons and the statics of its components), " +
        "not the engine's infrastructure (log, store, settings, files, sound export, platform services)";

    public const string ReachRule =
        "member paths stay on the scene's objects, components and the game's run state, never the engine's infrastructure " +
        "(log, store, settings, files, platform services) or the runtime's machinery";

    public const string ArgumentRule =
        "a call's arguments are values a script can write (numbers, booleans, text, enums, vectors, game objects and components), " +
        "never a delegate, a routine or a service, which the game would only trip over later";

    private static readonly Assembly s_engine = typeof(GameObject).Assembly;
    private static readonly Assembly s_program = typeof(DriverSurface).Assembly;

    private static readonly Type[] s_runState = { typeof(GameManager), typeof(GameConstants) };

    /// <summary>The engine's services and machinery: a value of one of these types is never handed to a script.</summary>
    private static readonly Type[] s_infrastructure =
    {
        typeof(IPrefsStore), typeof(IDevice), typeof(INetwork), typeof(IUrlOpener), typeof(IVibration), typeof(IToast),
        typeof(IShareSheet), typeof(IGallery), typeof(IPermissions), typeof(IApplicationControl), typeof(IAudioDevice),
        typeof(Runtime), typeof(HeadlessHost), typeof(RoutineRunner), typeof(GameContext),
    };

    /// <summary>Refuses a <c>type:</c> target outside the game's run state.</summary>
    public static void CheckStatics(Type type)
    {
        bool permitted = IsGameType(type) && (s_runState.Contains(type) || typeof(Component).IsAssignableFrom(type) || IsSingleton(type));
        if (!permitted) throw new DriverException($"type:{type.Name} is refused: {StaticsRule}");
    }

    /// <summary>Refuses a step of a member path whose value would leave the surface.</summary>
    public static void CheckReach(Type type, string describe)
    {
        if (!IsReachable(type)) throw new DriverException($"{describe} is refused: {ReachRule}");
    }

    /// <summary>Refuses a method that belongs to no type of the surface.</summary>
    public static void CheckMethod(MethodInfo method, string describe)
    {
        var owner = method.DeclaringType ?? typeof(object);
        if (owner != typeof(object) && !IsReachable(owner)) throw new DriverException($"{describe} is refused: {ReachRule}");
    }

    /// <summary>
    /// Whether a script can give every parameter of <paramref name="method"/>. A delegate or a routine it cannot make,
    /// and the null it could pass instead would only fail later, inside the game's frame.
    /// </summary>
    public static bool TakesScriptValues(MethodInfo method) =>
        method.GetParameters().All(p => !p.ParameterType.IsByRef && !p.ParameterType.IsPointer && IsReachable(p.ParameterType));

    /// <summary>Declared by the game (or a test standing in for it), not by the engine or this program.</summary>
    private static bool IsGameType(Type type) =>
        type.Assembly != s_engine && type.Assembly != s_program
        && type.Assembly.GetName().Name?.StartsWith("BridalStudio", StringComparison.Ordinal) == true;

    /// <summary>A class that hands out its one instance through a public static member of its own type.</summary>
    private static bool IsSingleton(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Static).Any(m => m switch
        {
            FieldInfo f => f.FieldType == type,
            PropertyInfo p => p.PropertyType == type,
            _ => false,
        });

    private static bool IsReachable(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsArray) return IsReachable(type.GetElementType()!);
        if (IsPlain(type)) return true;
        // Whoever declares it, a delegate is code to run, not a value of the game.
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        if (s_infrastructure.Any(t => t.IsAssignableFrom(type))) return false;
        if (type.Assembly == s_program) return false;
        if (type.Assembly.GetName().Name?.StartsWith("BridalStudio", StringComparison.Ordinal) == true) return true;
        // Lists and dictionaries of the game's values; their elements are checked when a path indexes them.
        return type.IsGenericType && type.Namespace == "System.Collections.Generic"
            && type.GetGenericArguments().All(IsReachable);
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(TimeSpan) || type == typeof(DateTimeOffset) || type == typeof(Guid)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(object) || type == typeof(IList) || type == typeof(ICollection) || type == typeof(IEnumerable);
}
