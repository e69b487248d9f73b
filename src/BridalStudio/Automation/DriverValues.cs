/*
 * Converts between .NET values and the driver's JSON. ToJson chooses by the value's runtime type
 * and shapes answers; FromJson chooses by the wanted type together with the JSON kind, and serves
 * member writes, call arguments and preferences. Text naming a game object or component is looked
 * up in the scene through Targets. Conversion failures in FromJson surface as DriverException,
 * which MemberPath.Call relies on to move on to the next overload.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// How values cross the driver's JSON: numbers, booleans, strings and null as themselves, enums by name,
/// a game object or component as its path, an array or list as its length, anything else as its text.
/// </summary>
internal static class DriverValues
{
    /// <summary>
    /// The order of the arms matters: a JsonNode passes through whole, so trees and lists built by
    /// the handlers are not reduced to a length or text. Unsigned long has its own arm because
    /// values above long.MaxValue would overflow ToInt64. A destroyed component answers null.
    /// </summary>
    public static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        JsonNode node => node,
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        char c => JsonValue.Create(c.ToString()),
        Enum e => JsonValue.Create(e.ToString()),
        float f => Number(f),
        double d => Number(d),
        decimal m => JsonValue.Create(m),
        sbyte or byte or short or ushort or int or uint or long => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong u => JsonValue.Create(u),
        GameObject go => JsonValue.Create(go.Path),
        Component c => JsonValue.Create(c.IsDestroyed ? null : c.GameObject.Path),
        DateTime t => JsonValue.Create(t.ToString("yyyy-MM-ddTHH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture)),
        ICollection list => JsonValue.Create(list.Count),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    /// <summary>Converts a request's JSON value to <paramref name="type"/>, or explains why it cannot.</summary>
    public static object? FromJson(JsonNode? node, Type type)
    {
        // Unwrapped so that int? accepts both null and whatever int accepts, while null for a
        // plain int is an error.
        var underlying = Nullable.GetUnderlyingType(type);
        if (node == null)
        {
            if (!type.IsValueType || underlying != null) return null;
            throw new DriverException($"null is not a {type.Name}");
        }
        type = underlying ?? type;
        var kind = node.GetValueKind();
        try
        {
            if (type == typeof(string) && kind == JsonValueKind.String) return node.GetValue<string>();
            if (type == typeof(bool) && kind is JsonValueKind.True or JsonValueKind.False) return node.GetValue<bool>();
            // Must come before the numeric test: an enum's type code is that of its underlying
            // integer, so IsNumeric would accept it.
            if (type.IsEnum) return EnumValue(node, kind, type);
            if (kind == JsonValueKind.Number && IsNumeric(type)) return NumberValue(node, type);
            if (type == typeof(Vector2) && node is JsonArray { Count: 2 } v2) return new Vector2(Float(v2[0]), Float(v2[1]));
            if (type == typeof(Vector3) && node is JsonArray { Count: 3 } v3) return new Vector3(Float(v3[0]), Float(v3[1]), Float(v3[2]));
            if (kind == JsonValueKind.String && typeof(GameObject).IsAssignableFrom(type)) return Targets.Object(Strip(node.GetValue<string>()));
            if (kind == JsonValueKind.String && typeof(Component).IsAssignableFrom(type))
                return Targets.Object(Strip(node.GetValue<string>())).GetComponent(type)
                    ?? throw new DriverException($"'{node.GetValue<string>()}' has no {type.Name}");
            // An untyped destination gives no hint, so the JSON kind alone decides the result.
            if (type == typeof(object)) return Natural(node, kind);
        }
        catch (Exception e) when (e is OverflowException or FormatException or InvalidOperationException)
        {
            // Range and format failures from the helpers become one message with the offending
            // JSON; a DriverException thrown inside passes through unchanged.
            throw new DriverException($"{node.ToJsonString()} is not a {type.Name} ({e.Message})");
        }
        throw new DriverException($"{node.ToJsonString()} is not a {type.Name}");
    }

    /// <summary>
    /// JSON has no NaN or infinity, so those go out as text. Floats arrive widened to double: 0.1f
    /// is written as 0.10000000149011612.
    /// </summary>
    private static JsonNode Number(double d) =>
        double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Relies on the order of TypeCode, where the integer, floating and decimal codes are
    /// contiguous and Boolean and Char come earlier.
    /// </summary>
    private static bool IsNumeric(Type t) => Type.GetTypeCode(t) is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static object NumberValue(JsonNode node, Type type)
    {
        var element = node.GetValue<JsonElement>();
        // Integer types go through long, then ChangeType checks the narrower range: 300 for a byte
        // overflows, and 1.5 or 2.0 for an int fails as not whole. FromJson reports both.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Single => (float)element.GetDouble(),
            TypeCode.Double => element.GetDouble(),
            TypeCode.Decimal => element.GetDecimal(),
            _ => element.TryGetInt64(out long l)
                ? Convert.ChangeType(l, type, CultureInfo.InvariantCulture)
                : throw new FormatException("not a whole number in range"),
        };
    }

    private static object EnumValue(JsonNode node, JsonValueKind kind, Type type)
    {
        // TryParse also accepts digits as text, so IsDefined is needed to refuse a string such as
        // "99" that matches no member. A JSON number skips that test and is converted as it
        // stands.
        if (kind == JsonValueKind.String && Enum.TryParse(type, node.GetValue<string>(), ignoreCase: true, out var named)
            && Enum.IsDefined(type, named!))
            return named!;
        if (kind == JsonValueKind.Number && node.GetValue<JsonElement>().TryGetInt32(out int n)) return Enum.ToObject(type, n);
        throw new DriverException($"{node.ToJsonString()} is not one of {type.Name}: {string.Join(", ", Enum.GetNames(type))}");
    }

    private static float Float(JsonNode? n) =>
        n?.GetValueKind() == JsonValueKind.Number ? (float)n.GetValue<JsonElement>().GetDouble() : throw new FormatException("not a number");

    /// <summary>
    /// A number becomes an int if it fits, otherwise a double: 5 stays an int, while 5.5 and
    /// 3000000000 become doubles. Arrays and objects are refused.
    /// </summary>
    private static object? Natural(JsonNode node, JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => node.GetValue<JsonElement>().TryGetInt32(out int i) ? i : node.GetValue<JsonElement>().GetDouble(),
        _ => throw new FormatException("not a plain value"),
    };

    /// <summary>
    /// Lets a script write a reference with or without the prefix.
    /// </summary>
    private static string Strip(string path) => path.StartsWith("object:", StringComparison.Ordinal) ? path["object:".Length..] : path;
}
