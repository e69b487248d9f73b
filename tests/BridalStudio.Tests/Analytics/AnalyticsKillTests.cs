/*
 * Drives the game as a separate process through JSON commands, to prove that analytics events
 * survive a hard kill without being stored twice. The game reaches a real backend through a proxy
 * that can withhold answers, so the backend stores a batch while the game still counts it as
 * unsent. The first process is killed in that state; a second one on the same data folder must
 * send the batch again. InitializeAsync has to start the backend before the proxy, which needs its
 * port.
 */
using System.Text.Json.Nodes;
using BridalStudio.Tests.Online;
using BridalStudio.Tests.Program;

namespace BridalStudio.Tests.Analytics;

/// <summary>The game as its own process, killed while the backend's answer to its batch is on the way.</summary>
public sealed class AnalyticsKillTests : IAsyncLifetime
{
    private readonly TempDir _dir = new();
    private readonly TempDir _backendDir = new();
    private StudioBackend _backend = null!;
    private HoldingProxy _proxy = null!;

    public async Task InitializeAsync()
    {
        _backend = await StudioBackend.StartAsync(_backendDir.Path);
        _proxy = new HoldingProxy(_backend.Port);
    }

    public async Task DisposeAsync()
    {
        _proxy.Dispose();
        await _backend.DisposeAsync();
        _dir.Dispose();
        _backendDir.Dispose();
    }

    private GameProcess StartGame()
    {
        // Intervals of 0.05 seconds let a step of 0.2 cover gathering and sending. Both processes
        // share the "game" folder, which carries the outbox from one to the other.
        string config = _dir.File("fast-analytics.json");
        File.WriteAllText(config, """{ "analytics": { "pollSeconds": 0.05, "gatherSeconds": 0.05, "retryMinSeconds": 0.05, "retryMaxSeconds": 0.2 } }""");
        return new GameProcess("--headless", "--drive", "--data-dir", _dir.File("game"), "--backend", _proxy.Base, "--config", config);
    }

    private static JsonNode Ask(GameProcess game, string request)
    {
        var answer = JsonNode.Parse(game.Ask(request) ?? throw new InvalidOperationException("the game said nothing"))!;
        Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
        return answer;
    }

    private static long Waiting(GameProcess game) =>
        Ask(game, """{"cmd":"get","target":"type:AnalyticsSender","member":"Instance.Waiting"}""")["value"]!.GetValue<long>();

    [Fact]
    public void A_batch_whose_answer_was_lost_to_a_kill_is_sent_again_and_stored_once()
    {
        _proxy.HoldAnswers = true;
        using (var first = StartGame())
        {
            Ask(first, """{"cmd":"setpref","key":"ConsentAnalytics","type":"int","value":1}""");
            for (int i = 0; i < 3; i++) Ask(first, $$"""{"cmd":"call","target":"type:AssignAdIds_CB","method":"instance.SendAnalytics","args":["before_kill","n","{{i}}"]}""");
            Ask(first, """{"cmd":"step","seconds":0.2}""");
            // A held answer means the backend has already replied, so the batch is stored by the
            // time the kill comes; killing earlier could lose the case under test.
            Assert.True(_proxy.AnswerHeld.Wait(TimeSpan.FromSeconds(30)), "the batch never reached the backend");
            first.Kill();
        }
        var stored = _backend.Events();
        Assert.Equal(3, stored.Count(e => e.Name == "before_kill"));
        string batch = Assert.Single(_backend.Batches());

        _proxy.HoldAnswers = false;
        using var second = StartGame();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The outbox only moves on when the game is stepped, so the loop steps it, and the
        // wall-clock deadline stops a stuck send from looping forever.
        while (Waiting(second) > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the outbox never emptied");
            Ask(second, """{"cmd":"step","seconds":0.1}""");
        }
        Ask(second, """{"cmd":"quit"}""");
        Assert.Equal(0, second.WaitForExit());

        // The same batch, with the same events, came again and was taken once; anything newer came in batches of its own.
        Assert.Contains(batch, _backend.Batches());
        var events = _backend.Events();
        Assert.Equal(3, events.Count(e => e.Name == "before_kill"));
        Assert.Equal(events.Count, events.Select(e => e.Id).Distinct().Count());
        // Comparing the ids under the first run's batch shows that the resend neither added events
        // to it nor replaced any.
        Assert.Equal(stored.Where(e => e.BatchId == batch).Select(e => e.Id), events.Where(e => e.BatchId == batch).Select(e => e.Id));
    }
}
