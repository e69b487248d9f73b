using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The JSON of the analytics events, written by hand with the writer rather than by the serializer, whose
/// first use costs the frame that makes it tens of milliseconds.
/// </summary>
public static class AnalyticsJson
{
    /// <summary>A parameter map as one JSON object.</summary>
    public static string Params(IReadOnlyDictionary<string, string> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in parameters) json.WriteString(key, value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The body of one posted batch.</summary>
    public static byte[] Batch(OutboxBatch batch, string clientId, DateTime sentAtUtc)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("batchId", batch.Id);
            json.WriteString("clientId", clientId);
            json.WriteString("sentAt", sentAtUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            json.WriteStartArray("events");
            foreach (var e in batch.Events)
            {
                json.WriteStartObject();
                json.WriteNumber("id", e.Id);
                json.WriteString("name", e.Name);
                json.WriteString("time", e.Time);
                json.WritePropertyName("params");
                json.WriteRawValue(e.ParamsJson, skipInputValidation: false);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
