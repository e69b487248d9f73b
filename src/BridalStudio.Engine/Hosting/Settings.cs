using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BridalStudio.Engine;

/// <summary>
/// The game's settings: one JSON object merged from the shipped defaults ("Content/settings.json"
/// beside the program), then the data folder's "settings.json", then a file named on the command
/// line, then values set in code. Read by dotted path with a default: <c>GetString("ads.fill", "ready")</c>.
/// Each game has its own.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read; the shipped one is under 2 KB.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    // A key named twice is refused at the parse: left in, the settings' object throws at its first lookup.
    private static readonly JsonDocumentOptions s_jsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };
    private static readonly JsonDocumentOptions s_anyKeysOptions = s_jsonOptions with { AllowDuplicateProperties = true };
    private static readonly GameLocal<JsonObject?> s_root = new();

    /// <summary>The defaults shipped with the game.</summary>
    public static string DefaultsPath => System.IO.Path.Combine(AppContext.BaseDirectory, "Content", FileName);

    private static JsonObject Root => s_root.Value ??= LoadDefaults();

    /// <summary>Starts again from the shipped defaults and merges each file that exists, in order.</summary>
    /// <returns>One message per file that could not be used (each names its file).</returns>
    public static IReadOnlyList<string> Load(params string?[] files)
    {
        s_root.Value = LoadDefaults();
        var problems = new List<string>();
        foreach (var file in files)
            if (file != null && System.IO.Path.Exists(file) && MergeFile(file) is { } problem)
                problems.Add(problem);
        return problems;
    }

    /// <summary>Why <paramref name="path"/> cannot be a settings file (missing, a folder, a device or pipe, over 1 MB), or null.</summary>
    public static string? FileProblem(string path) => SmallFile.Problem(path, MaxFileBytes);

    /// <summary>
    /// Why the contents of <paramref name="path"/> are not settings (not JSON, not one object, a key named twice), or null;
    /// the file is read, so ask <see cref="FileProblem"/> first.
    /// </summary>
    public static string? ContentProblem(string path) => Parse(path, out _);

    /// <summary>Merges one file over the current settings; a malformed file changes nothing.</summary>
    /// <returns>Null on success, else a message naming the file.</returns>
    public static string? MergeFile(string path)
    {
        var problem = TryRead(path, out var obj);
        if (obj != null) Merge(Root, obj);
        if (problem != null) Log.Warning(problem);
        return problem;
    }

    /// <summary>Sets one value by dotted path, creating the objects on the way.</summary>
    public static void Set(string path, JsonNode? value)
    {
        var parts = path.Split('.');
        var obj = Root;
        foreach (var part in parts[..^1])
        {
            if (obj[part] is not JsonObject child)
            {
                child = new JsonObject();
                obj[part] = child;
            }
            obj = child;
        }
        // Round-tripped through text so that every node reads the same way as one loaded from a file.
        obj[parts[^1]] = value == null ? null : JsonNode.Parse(value.ToJsonString(), documentOptions: s_jsonOptions);
    }

    public static void Set(string path, string value) => Set(path, JsonValue.Create(value));

    public static void Set(string path, bool value) => Set(path, JsonValue.Create(value));

    public static void Set(string path, double value) => Set(path, JsonValue.Create(value));

    /// <summary>Forgets every loaded file and override; the next read starts from the shipped defaults.</summary>
    public static void Reset() => s_root.Value = null;

    public static bool Has(string path) => Find(path) != null;

    /// <summary>A copy of the node at <paramref name="path"/> (a whole section when it is an object).</summary>
    public static JsonNode? GetNode(string path) => Find(path)?.DeepClone();

    public static string GetString(string path, string defaultValue = "") =>
        Find(path) is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : defaultValue;

    public static int GetInt(string path, int defaultValue = 0) => Find(path) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) => i,
        JsonValue v when v.GetValueKind() == JsonValueKind.String
            && int.TryParse(v.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => i,
        _ => defaultValue,
    };

    public static double GetDouble(string path, double defaultValue = 0) => Find(path) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) => d,
        JsonValue v when v.GetValueKind() == JsonValueKind.String
            && double.TryParse(v.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => d,
        _ => defaultValue,
    };

    public static bool GetBool(string path, bool defaultValue = false) => Find(path) switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.True => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => false,
        JsonValue v when v.GetValueKind() == JsonValueKind.String && bool.TryParse(v.GetValue<string>(), out var b) => b,
        _ => defaultValue,
    };

    /// <summary>The strings of an array (other elements are left out), or the default when it is not an array.</summary>
    public static string[] GetStringArray(string path, string[]? defaultValue = null) =>
        Find(path) is JsonArray a
            ? a.OfType<JsonValue>().Where(v => v.GetValueKind() == JsonValueKind.String).Select(v => v.GetValue<string>()).ToArray()
            : defaultValue ?? Array.Empty<string>();

    private static JsonNode? Find(string path)
    {
        JsonNode? node = Root;
        foreach (var part in path.Split('.'))
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(part, out node)) return null;
        }
        return node;
    }

    private static JsonObject LoadDefaults()
    {
        var root = new JsonObject();
        if (File.Exists(DefaultsPath))
        {
            var problem = TryRead(DefaultsPath, out var defaults);
            if (defaults != null) root = defaults;
            if (problem != null) Log.Error(problem);
        }
        return root;
    }

    private static string? TryRead(string path, out JsonObject? obj) =>
        Parse(path, out obj) is { } problem ? $"Settings file {path} is ignored: {problem}." : null;

    /// <summary>Null with the file's object in <paramref name="obj"/>, else why the file holds no settings.</summary>
    private static string? Parse(string path, out JsonObject? obj)
    {
        obj = null;
        if (FileProblem(path) is { } unusable) return unusable;
        string text;
        try
        {
            text = SmallFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message})";
        }
        try
        {
            obj = JsonNode.Parse(text, documentOptions: s_jsonOptions) as JsonObject;
            return obj == null ? "it must hold one JSON object" : null;
        }
        catch (JsonException e)
        {
            return TwiceNamedKey(text) is { } key ? $"it names the key \"{key}\" twice" : $"it is not valid JSON ({e.Message})";
        }
    }

    /// <summary>The dotted path of the first key an object of the text names twice, or null.</summary>
    private static string? TwiceNamedKey(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, s_anyKeysOptions);
            return TwiceNamedKey(doc.RootElement, "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? TwiceNamedKey(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var item in element.EnumerateArray())
                if (TwiceNamedKey(item, $"{path}[{i++}]") is { } inner) return inner;
        }
        if (element.ValueKind != JsonValueKind.Object) return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            string at = path.Length == 0 ? property.Name : path + "." + property.Name;
            if (!seen.Add(property.Name)) return at;
            if (TwiceNamedKey(property.Value, at) is { } inner) return inner;
        }
        return null;
    }

    private static void Merge(JsonObject into, JsonObject from)
    {
        foreach (var (key, value) in from.ToArray())
        {
            if (value is JsonObject sub && into[key] is JsonObject existing) Merge(existing, sub);
            else into[key] = value?.DeepClone();
        }
    }
}
