using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BridalStudio.Backend;

/// <summary>
/// The remote flags' values: JSON booleans, integers or strings. A flag keeps the type it has, because the game
/// throws away a value whose type differs from its default.
/// </summary>
public static partial class FlagValues
{
    public const int MaxStringLength = 256;
    public const int MaxFlags = 64;

    [GeneratedRegex(@"^[A-Za-z0-9_]{1,64}\z")]
    public static partial Regex KeyShape();

    private enum Kind { Boolean, Integer, Text }

    private static Kind KindOf(string json) => json switch
    {
        "true" or "false" => Kind.Boolean,
        _ when json.StartsWith('"') => Kind.Text,
        _ => Kind.Integer,
    };

    /// <summary>A stored value as the form shows it: a string without its quotes, anything else as it stands.</summary>
    public static string Display(string json) => KindOf(json) == Kind.Text ? JsonSerializer.Deserialize<string>(json) ?? "" : json;

    /// <summary>Checks a value from a JSON body against the flag's current value (null for a new flag); the JSON to store, or null with a reason.</summary>
    public static string? FromJson(string key, string? current, JsonElement value, out string error)
    {
        error = "";
        string? json = value.ValueKind switch
        {
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Number when value.TryGetInt64(out long n) => n.ToString(CultureInfo.InvariantCulture),
            JsonValueKind.String when value.GetString()!.Length <= MaxStringLength => JsonSerializer.Serialize(value.GetString()),
            _ => null,
        };
        if (json is null)
        {
            error = $"\"{key}\" must be a boolean, an integer or a string of at most {MaxStringLength} characters.";
            return null;
        }
        return SameKind(key, current, json, out error) ? json : null;
    }

    /// <summary>Reads a form field for a flag that exists, in the flag's own type.</summary>
    public static string? FromForm(string key, string current, string text, out string error)
    {
        error = "";
        text = text.Trim();
        switch (KindOf(current))
        {
            case Kind.Boolean when text is "true" or "false":
                return text;
            case Kind.Integer when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n):
                return n.ToString(CultureInfo.InvariantCulture);
            case Kind.Text when text.Length <= MaxStringLength:
                return JsonSerializer.Serialize(text);
        }
        error = KindOf(current) switch
        {
            Kind.Boolean => $"\"{key}\" must be true or false.",
            Kind.Integer => $"\"{key}\" must be a whole number.",
            _ => $"\"{key}\" must be at most {MaxStringLength} characters.",
        };
        return null;
    }

    private static bool SameKind(string key, string? current, string json, out string error)
    {
        error = "";
        if (current is null || KindOf(current) == KindOf(json)) return true;
        error = $"\"{key}\" is a {Name(KindOf(current))} and stays one.";
        return false;
    }

    private static string Name(Kind kind) => kind switch { Kind.Boolean => "boolean", Kind.Integer => "integer", _ => "string" };
}
