using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The game's analytics events: kept in memory (each game its own) and appended as JSON lines to
/// "analytics.jsonl" in the data folder. Nothing is sent anywhere; a collector address is a setting for a later sender.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private const int MaxKept = 5000;
    private static readonly GameLocal<List<AnalyticsEvent>> s_kept = new(() => new());

    public static IReadOnlyList<AnalyticsEvent> Events => s_kept.Value;

    /// <summary>The file events go to, or null when the runtime keeps everything in memory.</summary>
    public static string? FilePath =>
        Runtime.CurrentOrNull?.Options.DataDir is { Length: > 0 } dir ? Path.Combine(dir, FileName) : null;

    public static void Event(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var e = new AnalyticsEvent(name, new Dictionary<string, string>(parameters ?? new Dictionary<string, string>()), Clock.Now);
        var kept = s_kept.Value;
        kept.Add(e);
        if (kept.Count > MaxKept) kept.RemoveRange(0, kept.Count - MaxKept);
        Append(e);
    }

    public static void Event(string name, string parameter, string value) =>
        Event(name, new Dictionary<string, string> { [parameter] = value });

    /// <summary>The last recorded event of that name, if any.</summary>
    public static AnalyticsEvent? Last(string name) => s_kept.Value.LastOrDefault(e => e.Name == name);

    /// <summary>Writes one line to nowhere: the JSON writer's first use builds its escaping tables (a few
    /// milliseconds), which a start does on a worker rather than in its first frame.</summary>
    public static void WarmUp() =>
        _ = JsonLine(new AnalyticsEvent("warm_up", new Dictionary<string, string> { ["from"] = "start" }, DateTime.UnixEpoch));

    private static void Append(AnalyticsEvent e)
    {
        if (FilePath is not { } path) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonLine(e));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: could not write {path}: {ex.Message}");
        }
    }

    /// <summary>{"time":..,"event":..,"params":{..}} and a line break. Written by hand rather than by the
    /// serializer, whose first use costs the game's first frame tens of milliseconds.</summary>
    private static string JsonLine(AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.At.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("event", e.Name);
            json.WriteStartObject("params");
            foreach (var (key, value) in e.Parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }
}
