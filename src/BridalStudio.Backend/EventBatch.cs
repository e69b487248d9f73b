/*
 * Turns the raw bytes of a posted analytics batch into a checked EventBatch, or into null with one
 * sentence of error. Parse handles malformed JSON and hands the root element to Read, which checks
 * the batch fields first and then each event in order, stopping at the first fault. A single bad
 * event therefore refuses the whole batch. The result holds only copied strings and values, so it
 * outlives the JSON document.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BridalStudio.Backend;

/// <summary>One analytics event of a batch, checked.</summary>
public sealed record BatchEvent(long Id, string Name, DateTimeOffset Time, string ParamsJson);

/// <summary>
/// An analytics batch as the game posts it, checked against the collector's limits. <see cref="Parse"/> answers
/// either a batch or the one sentence that says what is wrong with the body.
/// </summary>
public sealed partial record EventBatch(string BatchId, string ClientId, DateTimeOffset? SentAt, IReadOnlyList<BatchEvent> Events)
{
    /// <summary>
    /// This is 262,144 bytes. Parse does not measure the body against it.
    /// </summary>
    public const int MaxBodyBytes = 256 * 1024;
    /// <summary>
    /// Store writes events in slices of 100, so a full batch takes two insert statements.
    /// </summary>
    public const int MaxEvents = 200;
    public const int MaxParams = 25;
    public const int MaxParamValueLength = 256;

    /// <summary>
    /// The end anchor \z refuses a trailing newline, which $ would let through. One leading
    /// character plus up to 63 more gives the limit of 64.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_ .:-]{0,63}\z")]
    private static partial Regex EventName();

    [GeneratedRegex(@"^[A-Za-z0-9_]{1,40}\z")]
    private static partial Regex ParamKey();

    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex ClientIdShape();

    /// <summary>
    /// Only the start is fixed, down to the minutes. It keeps out looser forms such as 5/1/2024
    /// that DateTimeOffset.TryParse would accept; the rest is left to that parser.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}")]
    private static partial Regex IsoStart();

    /// <param name="receivedAt">The time given to an event that came without one.</param>
    public static EventBatch? Parse(ReadOnlyMemory<byte> body, DateTimeOffset receivedAt, out string error)
    {
        JsonDocument doc;
        try
        {
            // A valid batch nests four levels: root, events, event, params. Nesting beyond eight
            // throws JsonException and is reported as malformed.
            doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException)
        {
            error = "The body is not well-formed JSON.";
            return null;
        }
        using (doc)
        {
            return Read(doc.RootElement, receivedAt, out error);
        }
    }

    private static EventBatch? Read(JsonElement root, DateTimeOffset receivedAt, out string error)
    {
        if (root.ValueKind != JsonValueKind.Object) return Fail("The body must be a JSON object.", out error);
        if (!root.TryGetProperty("batchId", out var batchId) || batchId.ValueKind != JsonValueKind.String
            || !Guid.TryParse(batchId.GetString(), out var batchGuid))
            return Fail("\"batchId\" must be a GUID string.", out error);
        if (!root.TryGetProperty("clientId", out var clientId) || clientId.ValueKind != JsonValueKind.String
            || !ClientIdShape().IsMatch(clientId.GetString()!))
            return Fail("\"clientId\" must be a string of 1 to 64 letters, digits, '-' or '_'.", out error);
        // A missing or null sentAt stays null and is stored as such.
        DateTimeOffset? sentAt = null;
        if (root.TryGetProperty("sentAt", out var sent) && sent.ValueKind != JsonValueKind.Null)
        {
            if (!TryTime(sent, out var t)) return Fail("\"sentAt\" must be an ISO 8601 time.", out error);
            sentAt = t;
        }
        if (!root.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Array)
            return Fail("\"events\" must be an array.", out error);
        // The count is checked before the loop, so an oversized batch costs no per-event work. An
        // empty array passes and gives a batch without events.
        int count = events.GetArrayLength();
        if (count > MaxEvents) return Fail($"A batch holds at most {MaxEvents} events; this one has {count}.", out error);

        var list = new List<BatchEvent>(count);
        int index = 0;
        foreach (var e in events.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) return Fail($"Event {index} is not an object.", out error);
            // An event without its sequence number or time is still kept; one with a wrong one is a fault of the sender.
            long idValue = 0;
            // A missing id stays 0, while null or 1.5 is refused. Repeated ids do no harm, since
            // Store keys events by batch and position.
            if (e.TryGetProperty("id", out var id) && (id.ValueKind != JsonValueKind.Number || !id.TryGetInt64(out idValue)))
                return Fail($"Event {index}: \"id\" must be an integer.", out error);
            if (!e.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String || !EventName().IsMatch(name.GetString()!))
                return Fail($"Event {index}: \"name\" must be 1 to 64 letters, digits, '_', ' ', '.', ':' or '-', not starting with a sign.", out error);
            var timeValue = receivedAt;
            // When time is absent, TryTime is not called and receivedAt stands. An explicit null
            // is refused here, unlike for sentAt.
            if (e.TryGetProperty("time", out var time) && !TryTime(time, out timeValue))
                return Fail($"Event {index}: \"time\" must be an ISO 8601 time.", out error);
            string paramsJson = "{}";
            if (e.TryGetProperty("params", out var ps) && ps.ValueKind != JsonValueKind.Null)
            {
                if (ps.ValueKind != JsonValueKind.Object) return Fail($"Event {index}: \"params\" must be an object.", out error);
                int n = 0;
                foreach (var p in ps.EnumerateObject())
                {
                    // A repeated key counts each time it appears; the 26th entry fails.
                    if (++n > MaxParams) return Fail($"Event {index}: at most {MaxParams} params.", out error);
                    if (!ParamKey().IsMatch(p.Name))
                        return Fail($"Event {index}: a param key must be 1 to 40 letters, digits or '_'.", out error);
                    if (p.Value.ValueKind != JsonValueKind.String)
                        return Fail($"Event {index}: param \"{p.Name}\" must be a string.", out error);
                    if (p.Value.GetString()!.Length > MaxParamValueLength)
                        return Fail($"Event {index}: param \"{p.Name}\" is longer than {MaxParamValueLength} characters.", out error);
                }
                // The sender's own text is kept, spacing and repeated keys included. Missing or
                // null params become {}.
                paramsJson = ps.GetRawText();
            }
            list.Add(new BatchEvent(idValue, name.GetString()!, timeValue, paramsJson));
            index++;
        }
        error = "";
        // Guid.TryParse accepts several spellings, such as braces or upper case. Writing one form
        // lets Store's conflict check on batch_id recognise a batch sent again.
        return new EventBatch(batchGuid.ToString("D"), clientId.GetString()!, sentAt, list);
    }

    private static bool TryTime(JsonElement value, out DateTimeOffset time)
    {
        time = default;
        // A time without an offset is read as UTC, and one with an offset is converted:
        // 2024-05-01T01:30+02:00 becomes 2024-04-30T23:30Z, so Store files it under 2024-04-30.
        return value.ValueKind == JsonValueKind.String && IsoStart().IsMatch(value.GetString()!)
            && DateTimeOffset.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so each check in Read can leave on a
    /// single line.
    /// </summary>
    private static EventBatch? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
