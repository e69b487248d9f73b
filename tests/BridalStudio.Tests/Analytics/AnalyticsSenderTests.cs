/*
 * Exercises the game's analytics outbox and sender against a real backend: outages, retries,
 * refusals, consent, the size bound, damaged storage and shutdown. A SenderWorld runs the game on
 * the test's folder and sends through a HoldingProxy, while the assertions read the backend
 * directly. Faults are set on the proxy or backend first, events are recorded with AnalyticsLog,
 * and the game is then run until the outbox reaches the expected state. Restart keeps the folder,
 * so what was waiting has to come back from disk. An empty outbox alone does not prove delivery,
 * since refused events leave it too, so tests also look at what was stored.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;
using BridalStudio.Tests.Online;

namespace BridalStudio.Tests.Analytics;

/// <summary>The game's analytics against the studio backend, reached through a proxy that can fail or hold its answers.</summary>
public sealed class AnalyticsSenderTests : IAsyncLifetime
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
        // The proxy goes before the backend it forwards to, and the backend before the folder that
        // holds its database.
        _proxy.Dispose();
        await _backend.DisposeAsync();
        _dir.Dispose();
        _backendDir.Dispose();
    }

    /// <summary>
    /// Worked out on each use because _proxy is null until InitializeAsync has run. Pointing it at
    /// the proxy instead of the backend is what lets a test fail or hold the game's sends.
    /// </summary>
    private Uri Collector => new($"{_proxy.Base}/v1/events");

    /// <summary>
    /// The parameter n counts from 0 in each call, so Record(3) queues "0", "1" and "2"; tests tell
    /// separate calls apart by name.
    /// </summary>
    private static void Record(int count, string name = "look_step")
    {
        for (int i = 0; i < count; i++) AnalyticsLog.Event(name, "n", i.ToString());
    }

    /// <summary>Each event the game queued is stored by the backend exactly once.</summary>
    private void AssertEachStoredOnce(int expected)
    {
        // Both checks are needed: one event lost and another stored twice leaves the total right,
        // and only the distinct ids then fall short.
        var events = _backend.Events();
        Assert.Equal(expected, events.Count);
        Assert.Equal(expected, events.Select(e => e.Id).Distinct().Count());
    }

    /// <summary>
    /// Blocks a synchronous test on async work. Task.Run starts it on the thread pool, away from
    /// any synchronization context of the caller that the blocked thread would hold up, and
    /// GetResult rethrows the original exception unwrapped.
    /// </summary>
    private static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    [Fact]
    public void A_collector_down_for_a_while_gets_every_event_exactly_once_when_it_is_back()
    {
        Run(_backend.DownAsync);
        using var game = new SenderWorld(_dir.Path, Collector);
        Record(450);
        // Long enough for sends to be tried and fail; the count staying at 450 shows that a failed
        // send takes nothing out of the outbox.
        game.RunFor(0.8);
        Assert.Equal(450, game.Outbox.Count);

        Run(_backend.UpAsync);
        Record(30, "after_return");
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        AssertEachStoredOnce(480);
        Assert.Equal(30, _backend.Events().Count(e => e.Name == "after_return"));
        // 480 events need three batches at least: the collector takes 200 a batch.
        Assert.True(_backend.Batches().Count >= 3);
        Assert.Contains(Log.Lines, l => l.Text.Contains("failed (no connection); trying again in"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    [InlineData(408)]
    [InlineData(429)]
    public void A_failure_worth_retrying_is_sent_again_with_the_same_batch_id(int status)
    {
        // Two failures, then success: the proxy's list must hold the stored batch's id twice, so
        // all three tries used one id. That id is how the backend recognises a repeat.
        _proxy.Fail(status, times: 2);
        using var game = new SenderWorld(_dir.Path, Collector, beforeSender: () => Record(5));
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        AssertEachStoredOnce(5);
        string stored = Assert.Single(_backend.Batches());
        Assert.Equal([stored, stored], _proxy.Failed);
        Assert.Contains(Log.Lines, l => l.Text.Contains($"failed (HTTP {status})"));
    }

    [Theory]
    [InlineData(400)]
    [InlineData(413)]
    [InlineData(404)]
    public void A_batch_the_collector_refuses_for_good_is_dropped_with_a_line_and_the_next_goes_on(int status)
    {
        _proxy.Fail(status);
        using var game = new SenderWorld(_dir.Path, Collector, beforeSender: () => Record(4));
        // Here the outbox empties because the batch was thrown away, not delivered. The two later
        // events being the only ones stored confirms that, and shows a refusal does not block the
        // queue.
        game.Until("the refused batch to go", () => game.Outbox.Count == 0);
        Assert.Contains(Log.Lines, l => l.Text == $"Analytics: the collector refused a batch of 4 events (HTTP {status}); dropped it.");

        Record(2, "next_one");
        game.Until("the next batch to arrive", () => _backend.Events().Count == 2);
        Assert.All(_backend.Events(), e => Assert.Equal("next_one", e.Name));
    }

    [Fact]
    public void Without_an_answer_events_wait_unsent_and_go_once_the_player_says_yes()
    {
        using var game = new SenderWorld(_dir.Path, Collector, ConsentAnswer.Unknown);
        Record(6);
        game.RunFor(0.5);
        Assert.Empty(_backend.Batches());
        Assert.Equal(6, game.Outbox.Count);

        // Kept over a restart too, still unsent.
        game.Restart();
        game.RunFor(0.3);
        Assert.Empty(_backend.Batches());
        Assert.Equal(6, game.Outbox.Count);

        // The second answer is the one that governs analytics: the next test grants the first and
        // denies the second, and there the waiting events are removed.
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Granted);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        AssertEachStoredOnce(6);
    }

    [Fact]
    public void A_no_removes_what_waits_and_sends_nothing_later()
    {
        using var game = new SenderWorld(_dir.Path, Collector, ConsentAnswer.Unknown);
        Record(6);
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Denied);
        // One frame is enough for the no to take effect; the checks that follow also cover events
        // recorded after it, which must not queue up.
        game.Host.Frame();
        Assert.Equal(0, game.Outbox.Count);

        Record(3);
        game.RunFor(0.5);
        Assert.Equal(0, game.Outbox.Count);
        // The game's own view keeps them all.
        Assert.Equal(9, AnalyticsLog.Events.Count(e => e.Name == "look_step"));

        // The refusal has to outlast a restart, so events recorded in the new run are not sent
        // either.
        game.Restart();
        Record(2);
        game.RunFor(0.3);
        Assert.Empty(_backend.Batches());
    }

    [Fact]
    public void The_outbox_keeps_its_newest_events_up_to_its_bound_and_says_how_many_it_dropped()
    {
        using var game = new SenderWorld(_dir.Path, collector: null, maxEvents: 5);
        Record(8);
        // The slice cuts the value out of the JSON: in {"n":"3"} the first 6 characters and the
        // last 2 are dropped, leaving 3. With a bound of 5, events 5, 6 and 7 each push out one
        // older event, hence three log lines and 3 to 7 left.
        Assert.Equal(["3", "4", "5", "6", "7"], game.Outbox.All().Select(e => e.ParamsJson[6..^2]));
        Assert.Equal(3, Log.Lines.Count(l => l.Text == "Analytics: the outbox holds at most 5 events; dropped the 1 oldest."));
        Assert.Contains(Log.Lines, l => l.Text.Contains("no collector is set"));

        // The bound also counts events read back from disk: one more on top of the five stored
        // ones still leaves five.
        game.Restart();
        Assert.Equal(5, game.Outbox.Count);
        Record(1);
        Assert.Equal(5, game.Outbox.Count);
    }

    [Fact]
    public void A_batch_already_formed_is_dropped_whole_when_the_bound_reaches_it()
    {
        Run(_backend.DownAsync);
        using var game = new SenderWorld(_dir.Path, Collector, maxEvents: 4, beforeSender: () => Record(3));
        game.Until("a batch to be formed", () => Log.Lines.Any(l => l.Text.Contains("failed (no connection)")));
        // Three batched events plus two new ones make 5 against a bound of 4. Only one has to go,
        // but it belongs to a formed batch, so all three are dropped and just the two newer ones
        // stay.
        Record(2, "newer");
        // The batch of three went as one: what is left never travels under that batch's id with other events.
        Assert.Equal(["newer", "newer"], game.Outbox.All().Select(e => e.Name));
        Run(_backend.UpAsync);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        Assert.All(_backend.Events(), e => Assert.Equal("newer", e.Name));
    }

    /// <summary>
    /// Two kinds of damage: a file that is no database, and a valid database whose events table has
    /// the wrong columns. The second opens without error, so it is only noticed when the outbox
    /// looks at its tables.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just words")]
    [InlineData("")]
    public void A_damaged_outbox_file_is_moved_aside_and_a_fresh_one_started(string content)
    {
        string path = _dir.File(AnalyticsOutbox.FileName);
        File.WriteAllText(path, content.Length > 0 ? content + new string('x', 4096) : "");
        if (content.Length == 0)
        {
            // A database that is not an outbox: a table of some other program.
            using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            // Pooling is off so that disposing the connection at the end of this block releases
            // the file, which the game must then be able to move.
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = "CREATE TABLE events (what TEXT)";
            cmd.ExecuteNonQuery();
        }
        using var game = new SenderWorld(_dir.Path, Collector);
        Record(3);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        Assert.True(game.Outbox.IsPersistent);
        Assert.Single(Directory.GetFiles(_dir.Path, "analytics.db.corrupt-*"));
        Assert.Contains(Log.Lines, l => l.Text.Contains("is unreadable") && l.Text.Contains("started a fresh one"));
        AssertEachStoredOnce(3);
        Assert.Null(Prefs.Problem);
    }

    [Fact]
    public void An_outbox_that_cannot_be_opened_keeps_events_in_memory_and_the_game_plays_on()
    {
        // A folder where the database file belongs makes it impossible to open. Unlike a damaged
        // file it is left in place, and events are still delivered, only from memory.
        Directory.CreateDirectory(_dir.File(AnalyticsOutbox.FileName));
        using var game = new SenderWorld(_dir.Path, Collector);
        Record(3);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        Assert.False(game.Outbox.IsPersistent);
        AssertEachStoredOnce(3);
        Assert.True(Directory.Exists(_dir.File(AnalyticsOutbox.FileName)));
        Prefs.SetInt("TotalCoins", 40);
        Assert.Equal(40, Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void No_log_line_carries_a_token_or_the_client_id()
    {
        // The failure makes the sender log its retry as well, so those lines are searched too.
        _proxy.Fail(500);
        using var game = new SenderWorld(_dir.Path, Collector);
        AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventModeStories, "mode_stories", AdjustEventsManager.message("press into Wedding Stories mode to play"));
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        string client = game.Outbox.ClientId;
        string appToken = Settings.GetString("attribution.adjustAndroidKey");
        // Guards the search below, which would mean nothing if the key were not set.
        Assert.NotEmpty(appToken);
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains(appToken) || l.Text.Contains(client));
        var sent = Assert.Single(_backend.Events());
        Assert.Equal(AdjustEventsManager.adjustEventModeStories, sent.Params[AdjustEventsManager.TokenParameter]);
    }

    [Fact]
    public void A_send_whose_answer_never_comes_is_abandoned_at_the_end_and_sent_once_at_the_next_start()
    {
        _proxy.HoldAnswers = true;
        var game = new SenderWorld(_dir.Path, Collector, beforeSender: () => Record(3));
        try
        {
            Assert.True(_proxy.AnswerHeld.Wait(TimeSpan.FromSeconds(20)), "the batch never reached the backend");
            var ended = System.Diagnostics.Stopwatch.StartNew();
            game.Restart();
            // The flush time is a second: the end neither hangs nor waits for the request's own timeout.
            Assert.True(ended.Elapsed < TimeSpan.FromSeconds(2.5), $"the game took {ended.Elapsed} to end");
            // Released only after the restart, so the first run ends without its answer; the new
            // run then repeats the batch, and the backend keeps a single copy.
            _proxy.HoldAnswers = false;
            game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        }
        finally
        {
            // Disposed before the counts are read, so that nothing the closing game sends can
            // arrive after the check.
            game.Dispose();
        }
        AssertEachStoredOnce(3);
        Assert.Single(_backend.Batches());
    }

    [Fact]
    public void A_send_answered_within_the_flush_time_at_the_end_is_kept_as_acknowledged()
    {
        // 400 ms fits inside the one-second flush, so the answer arrives while the game is ending.
        // An ending that ignored it would leave three events waiting after the restart.
        _proxy.DelayAnswersMs = 400;
        var game = new SenderWorld(_dir.Path, Collector, beforeSender: () => Record(3));
        try
        {
            Assert.True(_proxy.AnswerSeen.Wait(TimeSpan.FromSeconds(20)), "the batch never reached the backend");
            game.Restart();
            Assert.Equal(0, game.Outbox.Count);
        }
        finally
        {
            game.Dispose();
        }
        AssertEachStoredOnce(3);
    }
}
