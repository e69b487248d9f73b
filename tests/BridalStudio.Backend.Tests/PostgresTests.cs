/*
 * Checks that two backend processes sharing one PostgreSQL database act as a single store. The
 * test starts a temporary server and both processes, then posts the same batches to each at once
 * and compares the answers, the tables and the reported totals. It then sends flag changes through
 * both and checks their version numbers. The batch checks come first, as their counts rely on a
 * database that began empty.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Npgsql;

namespace BridalStudio.Backend.Tests;

public sealed class PostgresTests
{
    private const string Token = "two-process-operator";

    [PostgresFact]
    public async Task Two_backend_processes_on_one_database_store_every_batch_exactly_once()
    {
        using var dir = new TempDir();
        // Disposal runs in reverse order of declaration: both backends stop first, then the
        // server, and the folder holding the cluster goes last.
        await using var postgres = await TempPostgres.StartAsync(dir.Path);
        // Each process receives 600 events (120 batches of 5) in a short burst. The limits are
        // raised far above that because a single refused request would fail the OK checks below.
        string[] settings = ["--ConnectionStrings:Postgres", postgres.ConnectionString, "--Operator:Token", Token,
            "--RateLimit:EventsPerSecond", "100000", "--RateLimit:EventsBurst", "100000", "--RateLimit:WritesBurst", "100", "--Logging:LogLevel:Default", "Warning"];
        var started = await Task.WhenAll(BackendProcess.StartAsync(dir.File("one"), dir.File("promo"), settings), BackendProcess.StartAsync(dir.File("two"), dir.File("promo"), settings));
        await using var one = started[0];
        await using var two = started[1];

        // Every batch goes to both processes at the same moment, as a retry racing its first try would.
        const int batchCount = 120, eventsEach = 5;
        var ids = Enumerable.Range(0, batchCount).Select(_ => Guid.NewGuid()).ToList();
        var answers = new ConcurrentBag<(Guid Id, JsonElement Body)>();
        // At most 16 requests are in flight over both processes together. The two posts of one id
        // are queued next to each other, so they tend to overlap.
        using var gate = new SemaphoreSlim(16);
        await Task.WhenAll(ids.SelectMany(id => new[] { one, two }.Select(async backend =>
        {
            await gate.WaitAsync();
            try
            {
                // Masking with 7 leaves 0 to 7, so the batches are spread over client-0 to
                // client-7, and both posts of an id carry the same client.
                var (status, body) = await Batches.PostAsync(backend.Client, Batches.Json(id, "client-" + (id.GetHashCode() & 7), eventsEach));
                Assert.Equal(HttpStatusCode.OK, status);
                answers.Add((id, body));
            }
            finally
            {
                gate.Release();
            }
        })));
        foreach (var group in answers.GroupBy(a => a.Id))
        {
            Assert.Equal(1, group.Count(a => !a.Body.GetProperty("duplicate").GetBoolean()));
            // The two answers must add up to 5, so if the first accepts all 5 events the duplicate
            // has to report 0.
            Assert.Equal(eventsEach, group.Sum(a => a.Body.GetProperty("accepted").GetInt32()));
        }

        await using (var db = new NpgsqlConnection(postgres.ConnectionString))
        {
            await db.OpenAsync();
            async Task<long> Count(string sql)
            {
                await using var cmd = new NpgsqlCommand(sql, db);
                return (long)(await cmd.ExecuteScalarAsync())!;
            }
            Assert.Equal(batchCount, await Count("SELECT COUNT(*) FROM batches"));
            Assert.Equal(batchCount * eventsEach, await Count("SELECT COUNT(*) FROM events"));
            // The total of 600 would still hold if one batch had 4 events and another 6; this
            // query finds such batches.
            Assert.Equal(0, await Count($"SELECT COUNT(*) FROM (SELECT batch_id FROM events GROUP BY batch_id HAVING COUNT(*) <> {eventsEach}) odd"));
        }
        Assert.Equal((batchCount, batchCount * eventsEach, 8L), EventsTests.Totals(await two.Client.GetStringAsync("")));

        // Flag changes through both processes at once: each gets a version of its own, and both then read the last.
        var versions = await Task.WhenAll(Enumerable.Range(0, 20).Select(async i =>
        {
            var backend = i % 2 == 0 ? one : two;
            using var answer = await backend.Client.SendAsync(Batches.ChangeConfig("{\"values\": {\"KVD309_Interstitial_number\": " + i + "}}", Token));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("version").GetInt64();
        }));
        // Twenty changes must take versions 2 to 21 with no gap or repeat. They are sorted first
        // because the order in which the processes finish is not fixed.
        Assert.Equal(Enumerable.Range(2, 20).Select(v => (long)v), versions.Order());
        foreach (var backend in new[] { one, two })
            Assert.Equal(21, (await Batches.ConfigAsync(backend.Client)).GetProperty("version").GetInt64());
    }
}
