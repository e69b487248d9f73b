/*
 * Checks what the backend does with posted event batches: storing each batch id once, holding the
 * size and format limits, and slowing a client that floods. The tests post to v1/events and then
 * read the dashboard page through Totals, so they compare the answer a client got with what was
 * really stored. Well-formed batches come from Batches.Json, while the limit cases use the private
 * Batch, whose exact text they edit to break one thing at a time. Every test has its own folder
 * and backend, so counts start at zero.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BridalStudio.Backend.Tests;

public sealed partial class EventsTests
{
    [Fact]
    public async Task A_batch_is_stored_once_however_often_it_is_sent()
    {
        using var dir = new TempDir();
        await using var backend = await Backend.StartAsync(dir);
        // The batch id identifies a repeat, so the same text is reused for the retries below.
        var id = Guid.NewGuid();
        string batch = Batches.Json(id, "9b7d6c5e-0000-4000-8000-000000000001", 12);

        var (status, body) = await Batches.PostAsync(backend.Client, batch);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(12, body.GetProperty("accepted").GetInt32());
        Assert.False(body.GetProperty("duplicate").GetBoolean());

        // A retry after a lost answer, sent twice at once, and once with the id in capitals.
        var retries = await Task.WhenAll(Batches.PostAsync(backend.Client, batch), Batches.PostAsync(backend.Client, batch),
            Batches.PostAsync(backend.Client, batch.Replace(id.ToString(), id.ToString().ToUpperInvariant())));
        // A repeat is answered with success, so the client can drop the batch, but accepted is 0
        // because nothing new was stored. This must hold even when the repeats arrive together.
        Assert.All(retries, r =>
        {
            Assert.Equal(HttpStatusCode.OK, r.Status);
            Assert.Equal(0, r.Body.GetProperty("accepted").GetInt32());
            Assert.True(r.Body.GetProperty("duplicate").GetBoolean());
        });

        await Batches.PostAsync(backend.Client, Batches.Json(Guid.NewGuid(), "9b7d6c5e-0000-4000-8000-000000000002", 3, "AD_IMPRESSION"));
        var page = await backend.Client.GetStringAsync("");
        // Five posts leave two batches and 12 + 3 = 15 events from two clients; had one retry been
        // stored, there would be 27 events.
        Assert.Equal((2, 15, 2), Totals(page));
        Assert.Matches(@"<td>2027-01-02</td><td>mode_competition</td><td class=""n"">12</td>", page);
        Assert.Matches(@"<td>2027-01-02</td><td>AD_IMPRESSION</td><td class=""n"">3</td>", page);
    }

    /// <summary>
    /// Each row gives a label, a body builder, the expected status and whether to send in chunks.
    /// Limits are tested on both sides: 200 and 201 events, names of 64 and 65 characters, 25 and
    /// 26 params, values of 256 and 257. The oversized body has 150 events of 8 values, 150 × 8 ×
    /// 256 = 307,200 characters, which passes 256 KB (262,144) while its other counts stay within
    /// bounds. The Replace calls depend on Batch's exact text, spaces included: if that changes,
    /// they silently do nothing.
    /// </summary>
    public static TheoryData<string, Func<string>, HttpStatusCode, bool> Bodies => new()
    {
        { "largest batch", () => Batch(events: 200), HttpStatusCode.OK , false },
        { "longest name, most params, longest value", () => Batch(name: "A" + new string('b', 63), parameters: 25, valueLength: 256), HttpStatusCode.OK , false },
        { "name with space, dot, colon, dash", () => Batch(name: "level 2.start:x-y"), HttpStatusCode.OK , false },
        { "events without params", () => Batch(parameters: -1), HttpStatusCode.OK , false },
        { "events without id or time", () => Batch().Replace("\"id\":1,", "").Replace(",\"time\":\"2027-01-02T16:00:00Z\" ", ""), HttpStatusCode.OK, false },
        { "body over 256 KB", () => Batch(events: 150, valueLength: 256, parameters: 8), HttpStatusCode.RequestEntityTooLarge , false },
        { "body over 256 KB, sent in chunks", () => Batch(events: 150, valueLength: 256, parameters: 8), HttpStatusCode.RequestEntityTooLarge, true },
        { "largest batch, sent in chunks", () => Batch(events: 200), HttpStatusCode.OK, true },
        { "too many events", () => Batch(events: 201), HttpStatusCode.BadRequest , false },
        { "name too long", () => Batch(name: new string('a', 65)), HttpStatusCode.BadRequest , false },
        { "name starting with a dash", () => Batch(name: "-start"), HttpStatusCode.BadRequest , false },
        { "name with a slash", () => Batch(name: "a/b"), HttpStatusCode.BadRequest , false },
        { "name ending in a line break", () => Batch(name: "mode_free\n"), HttpStatusCode.BadRequest , false },
        { "param key ending in a line break", () => Batch(key: "source\n"), HttpStatusCode.BadRequest , false },
        { "empty name", () => Batch(name: ""), HttpStatusCode.BadRequest , false },
        { "too many params", () => Batch(parameters: 26), HttpStatusCode.BadRequest , false },
        { "param value too long", () => Batch(valueLength: 257), HttpStatusCode.BadRequest , false },
        { "param key with a dash", () => Batch(key: "ad-source"), HttpStatusCode.BadRequest , false },
        { "param value a number", () => Batch().Replace("\"v\"", "7"), HttpStatusCode.BadRequest , false },
        { "params an array", () => Batch(parameters: 0).Replace("\"params\":{}", "\"params\":[]"), HttpStatusCode.BadRequest , false },
        { "batch id not a GUID", () => Batch().Replace(Guid.Empty.ToString(), "batch-1"), HttpStatusCode.BadRequest , false },
        { "event time not a time", () => Batch().Replace("2027-01-02T16:00:00Z", "yesterday"), HttpStatusCode.BadRequest , false },
        { "event time a bare number", () => Batch().Replace("\"2027-01-02T16:00:00Z\"", "\"2027\""), HttpStatusCode.BadRequest, false },
        { "event id a string", () => Batch().Replace("\"id\":1,", "\"id\":\"1\","), HttpStatusCode.BadRequest, false },
        { "events not an array", () => """{"batchId":"3f0c3a4e-6a1f-4c35-9d21-2b1f8c6a9e10","clientId":"c1","events":{}}""", HttpStatusCode.BadRequest , false },
        { "malformed JSON", () => Batch()[..^2], HttpStatusCode.BadRequest , false },
        { "not JSON at all", () => "events=1", HttpStatusCode.BadRequest , false },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task Each_limit_of_a_batch_is_held(string what, Func<string> body, HttpStatusCode expected, bool chunked)
    {
        using var dir = new TempDir();
        await using var backend = await Backend.StartAsync(dir);
        // Batch writes Guid.Empty as its id, and a fresh one is put in here. Rows that changed the
        // id or brought their own have nothing to replace and go out as they are.
        string json = body().Replace(Guid.Empty.ToString(), Guid.NewGuid().ToString());
        // Sent in chunks, the body's length is not known until it has been read.
        using HttpContent content = chunked ? new StreamContent(new OneWayStream(Encoding.UTF8.GetBytes(json))) : new StringContent(json, Encoding.UTF8);
        // Set for both kinds of content: StreamContent has no type of its own, and StringContent
        // would say text/plain.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var answer = await backend.Client.PostAsync("v1/events", content);
        // Assert.True is used so that a failure names the row.
        Assert.True(expected == answer.StatusCode, $"{what}: {answer.StatusCode}");
        var reply = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
        // The backend is new, so the count is exactly 1 if this body was stored and 0 if not.
        var (batches, _, _) = Totals(await backend.Client.GetStringAsync(""));
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal(1, batches);
        }
        else
        {
            // A refusal must explain itself in JSON and leave nothing behind, including when the
            // body was too large.
            Assert.False(string.IsNullOrWhiteSpace(reply.GetProperty("error").GetString()), what);
            Assert.Equal(0, batches);
        }
    }

    [Fact]
    public async Task A_client_that_floods_is_told_to_wait_and_loses_nothing_it_is_told_was_taken()
    {
        using var dir = new TempDir();
        // A burst of three with one more request allowed per second is small enough for ten quick
        // posts to exceed.
        await using var backend = await Backend.StartAsync(dir, "--RateLimit:EventsPerSecond", "1", "--RateLimit:EventsBurst", "3");
        var answers = new List<HttpResponseMessage>();
        for (int i = 0; i < 10; i++)
        {
            using var content = new StringContent(Batches.Json(Guid.NewGuid(), "flooder", 2), Encoding.UTF8, "application/json");
            answers.Add(await backend.Client.PostAsync("v1/events", content));
        }
        int taken = answers.Count(a => a.StatusCode == HttpStatusCode.OK);
        var slowed = answers.Where(a => a.StatusCode == HttpStatusCode.TooManyRequests).ToList();
        // Three pass on the burst, and up to two more may pass on the refill if the loop takes a
        // second or two.
        Assert.InRange(taken, 3, 5);
        // Any status other than 200 or 429 makes this sum fall short of ten.
        Assert.Equal(10, taken + slowed.Count);
        foreach (var a in slowed)
        {
            // Delta is null when Retry-After is missing or given as a date, so this also demands
            // the seconds form.
            Assert.True(a.Headers.RetryAfter?.Delta is { TotalSeconds: >= 1 }, "Retry-After in seconds");
            Assert.Contains("try again", await ConfigTests.ErrorOf(a));
        }
        // The stored batches must equal the 200 answers: a slowed batch is not stored, and one
        // reported as taken is not lost.
        Assert.Equal(taken, Totals(await backend.Client.GetStringAsync("")).Batches);

        // The last refusal holds the most recent waiting time. The range above leaves at least
        // five refusals, so the index is valid, and the extra 200 ms absorbs timer differences.
        await Task.Delay(slowed[^1].Headers.RetryAfter!.Delta!.Value + TimeSpan.FromMilliseconds(200));
        var (status, _) = await Batches.PostAsync(backend.Client, Batches.Json(Guid.NewGuid(), "flooder", 1));
        Assert.Equal(HttpStatusCode.OK, status);
        answers.ForEach(a => a.Dispose());
    }

    /// <summary>The dashboard's totals: batches, events, clients.</summary>
    internal static (long Batches, long Events, long Clients) Totals(string page)
    {
        // When the id is missing or its content is not plain digits, the group is empty and
        // long.Parse throws, so a changed page fails the test and is not read as zero.
        long Read(string id) => long.Parse(Regex.Match(page, $"id=\"{id}\">(\\d+)<").Groups[1].Value);
        return (Read("batch-count"), Read("event-count"), Read("client-count"));
    }

    /// <summary>
    /// Builds the JSON by hand so that cases can go past the limits or edit the text. Batch() gives
    /// one event, {"id":1,"name":"mode_free","time":"2027-01-02T16:00:00Z" ,"params":{"p0":"v"}}.
    /// With parameters at 0 the params object is empty, and with -1 it is left out.
    /// </summary>
    private static string Batch(int events = 1, string name = "mode_free", int parameters = 1, int valueLength = 1, string key = "p")
    {
        var list = new StringBuilder();
        for (int i = 0; i < events; i++)
        {
            if (i > 0) list.Append(',');
            // The name is serialized, so a line break in it arrives as a valid JSON escape and the
            // name rule itself is what gets tested.
            list.Append($$"""{"id":{{i + 1}},"name":{{JsonSerializer.Serialize(name)}},"time":"2027-01-02T16:00:00Z" """);
            if (parameters >= 0)
            {
                // The index makes the keys distinct: p0, p1 and so on.
                var ps = Enumerable.Range(0, parameters).Select(p => $"\"{key}{p}\":\"{(valueLength == 1 ? "v" : new string('v', valueLength))}\"");
                list.Append($",\"params\":{{{string.Join(',', ps)}}}");
            }
            list.Append('}');
        }
        return $$"""{"batchId":"{{Guid.Empty}}","clientId":"9b7d6c5e","sentAt":"2027-01-02T16:00:01Z","events":[{{list}}]}""";
    }

    /// <summary>A body that cannot tell its length, so the client sends it in chunks.</summary>
    private sealed class OneWayStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent takes its length from a seekable stream; with false here it has none to
        /// declare, and HttpClient falls back to chunked transfer.
        /// </summary>
        public override bool CanSeek => false;
    }
}
