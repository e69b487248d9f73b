using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using BridalStudio.Engine;
using BridalStudio.Game.Online;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The game's analytics events: kept in memory (each game its own) and queued in the outbox beside the save
/// ("analytics.db"), from which <see cref="AnalyticsSender"/> posts them to the collector when the player allows
/// it. "analytics.debugLog" also appends each event as a JSON line to "analytics.jsonl" in the data folder.
/// </summary>
public static partial class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    /// <summary>What the collector takes: longer values are cut, more parameters or other names are not sent.</summary>
    public const int MaxParams = 25;
    public const int MaxValueLength = 256;

    private const int MaxKept = 5000;
    private const int DefaultOutboxEvents = 10000;
    private static readonly GameLocal<List<AnalyticsEvent>> s_kept = new(() => new());
    private static readonly GameLocal<(Runtime? Runtime, AnalyticsOutbox? Outbox)> s_outbox = new();

    public static IReadOnlyList<AnalyticsEvent> Events => s_kept.Value;

    /// <summary>The debugging file events go to when it is switched on, or null.</summary>
    public static string? FilePath =>
        Runtime.CurrentOrNull?.Options.DataDir is { Length: > 0 } dir ? Path.Combine(dir, FileName) : null;

    /// <summary>
    /// The outbox of the running game, opened on first use in its data folder (in memory without one); null when no
    /// game runs.
    /// </summary>
    public static AnalyticsOutbox? Outbox
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime == null) return null;
            var (owner, outbox) = s_outbox.Value;
            if (owner == runtime && outbox != null) return outbox;
            outbox?.Dispose();
            string? path = runtime.Options.DataDir is { Length: > 0 } dir ? Path.Combine(dir, AnalyticsOutbox.FileName) : null;
            outbox = new AnalyticsOutbox(path, Settings.GetInt("analytics.outboxMaxEvents", DefaultOutboxEvents));
            s_outbox.Value = (runtime, outbox);
            return outbox;
        }
    }

    /// <summary>Closes the outbox of the current game (at its end); the next event opens it again.</summary>
    public static void CloseOutbox()
    {
        s_outbox.Value.Outbox?.Dispose();
        s_outbox.Value = default;
    }

    public static void Event(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var e = new AnalyticsEvent(name, new Dictionary<string, string>(parameters ?? new Dictionary<string, string>()), Clock.Now);
        var kept = s_kept.Value;
        kept.Add(e);
        if (kept.Count > MaxKept) kept.RemoveRange(0, kept.Count - MaxKept);
        Queue(e);
        if (Settings.GetBool("analytics.debugLog", false)) Append(e);
    }

    public static void Event(string name, string parameter, string value) =>
        Event(name, new Dictionary<string, string> { [parameter] = value });

    /// <summary>The last recorded event of that name, if any.</summary>
    public static AnalyticsEvent? Last(string name) => s_kept.Value.LastOrDefault(e => e.Name == name);

    /// <summary>Writes one line to nowhere: the JSON writer's first use builds its escaping tables (a few
    /// milliseconds), which a start does on a worker rather than in its first frame.</summary>
    public static void WarmUp() =>
        _ = JsonLine(new AnalyticsEvent("warm_up", new Dictionary<string, string> { ["from"] = "start" }, DateTime.UnixEpoch));

    /// <summary>Why the collector would refuse this event, or null when it can be sent (after long values are cut).</summary>
    public static string? Unsendable(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (!NamePattern().IsMatch(name)) return "its name is not one the collector takes";
        if (parameters.Count > MaxParams) return $"it has more than {MaxParams} parameters";
        foreach (var key in parameters.Keys)
            if (!KeyPattern().IsMatch(key)) return "a parameter name is not one the collector takes";
        return null;
    }

    /// <summary>Into the outbox, unless the player said no to analytics or the collector could never take it.</summary>
    private static void Queue(AnalyticsEvent e)
    {
        if (Runtime.CurrentOrNull == null || ConsentChoice.Analytics == ConsentAnswer.Denied) return;
        if (Unsendable(e.Name, e.Parameters) is { } why)
        {
            // The name is the game's own; a parameter value could be anything, so it is not repeated here.
            Log.Message($"Analytics: \"{Printable(e.Name)}\" stays local: {why}.");
            return;
        }
        IReadOnlyDictionary<string, string> parameters = e.Parameters;
        if (parameters.Values.Any(v => v.Length > MaxValueLength))
            parameters = parameters.ToDictionary(p => p.Key, p => p.Value.Length > MaxValueLength ? p.Value[..MaxValueLength] : p.Value);
        if (Outbox?.Add(e.Name, e.At, parameters) == true) AnalyticsSender.Instance?.Wake();
    }

    private static string Printable(string text) => text.Length > 64 ? text[..64] + "..." : text.ReplaceLineEndings(" ");

    [GeneratedRegex("^[A-Za-z0-9_][A-Za-z0-9_ .:-]{0,63}\\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex("^[A-Za-z0-9_]{1,40}\\z")]
    private static partial Regex KeyPattern();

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
