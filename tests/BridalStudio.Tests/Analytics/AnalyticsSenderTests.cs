using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;

namespace BridalStudio.Tests.Analytics;

public sealed class AnalyticsSenderTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LoopbackCollector _collector = new();

    public void Dispose()
    {
        _collector.Dispose();
        _dir.Dispose();
    }

    private static void Record(int count, string name = "look_step")
    {
        for (int i = 0; i < count; i++) AnalyticsLog.Event(name, "n", i.ToString());
    }

    /// <summary>Each event the game queued reached the collector exactly once, in one stored batch.</summary>
    private void AssertEachArrivedOnce(int expected)
    {
        var events = _collector.Events;
        Assert.Equal(expected, events.Count);
        Assert.Equal(expected, events.Select(e => e.Id).Distinct().Count());
    }

    [Fact]
    public void A_collector_down_for_a_while_gets_every_event_exactly_once_when_it_is_back()
    {
        _collector.Down();
        using var game = new SenderWorld(_dir.Path, _collector.Url);
        Record(450);
        game.RunFor(0.8);
        Assert.Equal(450, game.Outbox.Count);

        _collector.Up();
        Record(30, "after_return");
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        AssertEachArrivedOnce(480);
        Assert.Equal(30, _collector.Events.Count(e => e.Name == "after_return"));
        // 480 events need three batches at least: the collector takes 200 a batch.
        Assert.True(_collector.Posts.Distinct().Count() >= 3);
        Assert.Contains(Log.Lines, l => l.Text.Contains("failed (no connection); trying again in"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    [InlineData(408)]
    [InlineData(429)]
    public void A_failure_worth_retrying_is_sent_again_with_the_same_batch_id(int status)
    {
        _collector.Fail(status, times: 2);
        using var game = new SenderWorld(_dir.Path, _collector.Url, beforeSender: () => Record(5));
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        AssertEachArrivedOnce(5);
        var posts = _collector.Posts;
        Assert.Equal(3, posts.Count);
        Assert.Single(posts.Distinct());
        Assert.Contains(Log.Lines, l => l.Text.Contains($"failed (HTTP {status})"));
    }

    [Theory]
    [InlineData(400)]
    [InlineData(413)]
    [InlineData(404)]
    public void A_batch_the_collector_refuses_for_good_is_dropped_with_a_line_and_the_next_goes_on(int status)
    {
        _collector.Fail(status);
        using var game = new SenderWorld(_dir.Path, _collector.Url, beforeSender: () => Record(4));
        game.Until("the refused batch to go", () => game.Outbox.Count == 0);
        Assert.Contains(Log.Lines, l => l.Text == $"Analytics: the collector refused a batch of 4 events (HTTP {status}); dropped it.");

        Record(2, "next_one");
        game.Until("the next batch to arrive", () => _collector.Events.Count == 2);
        Assert.All(_collector.Events, e => Assert.Equal("next_one", e.Name));
    }

    [Fact]
    public void Without_an_answer_events_wait_unsent_and_go_once_the_player_says_yes()
    {
        using var game = new SenderWorld(_dir.Path, _collector.Url, ConsentAnswer.Unknown);
        Record(6);
        game.RunFor(0.5);
        Assert.Empty(_collector.Posts);
        Assert.Equal(6, game.Outbox.Count);

        // Kept over a restart too, still unsent.
        game.Restart();
        game.RunFor(0.3);
        Assert.Empty(_collector.Posts);
        Assert.Equal(6, game.Outbox.Count);

        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Granted);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        AssertEachArrivedOnce(6);
    }

    [Fact]
    public void A_no_removes_what_waits_and_sends_nothing_later()
    {
        using var game = new SenderWorld(_dir.Path, _collector.Url, ConsentAnswer.Unknown);
        Record(6);
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Denied);
        game.Host.Frame();
        Assert.Equal(0, game.Outbox.Count);

        Record(3);
        game.RunFor(0.5);
        Assert.Equal(0, game.Outbox.Count);
        Assert.Empty(_collector.Posts);
        // The game's own view keeps them all.
        Assert.Equal(9, AnalyticsLog.Events.Count(e => e.Name == "look_step"));

        game.Restart();
        Record(2);
        game.RunFor(0.3);
        Assert.Empty(_collector.Posts);
    }

    [Fact]
    public void The_outbox_keeps_its_newest_events_up_to_its_bound_and_says_how_many_it_dropped()
    {
        using var game = new SenderWorld(_dir.Path, collector: null, maxEvents: 5);
        Record(8);
        Assert.Equal(["3", "4", "5", "6", "7"], game.Outbox.All().Select(e => e.ParamsJson[6..^2]));
        Assert.Equal(3, Log.Lines.Count(l => l.Text == "Analytics: the outbox holds at most 5 events; dropped the 1 oldest."));
        Assert.Contains(Log.Lines, l => l.Text.Contains("no collector is set"));

        game.Restart();
        Assert.Equal(5, game.Outbox.Count);
        Record(1);
        Assert.Equal(5, game.Outbox.Count);
    }

    [Fact]
    public void A_batch_already_formed_is_dropped_whole_when_the_bound_reaches_it()
    {
        _collector.Down();
        using var game = new SenderWorld(_dir.Path, _collector.Url, maxEvents: 4, beforeSender: () => Record(3));
        game.Until("a batch to be formed", () => Log.Lines.Any(l => l.Text.Contains("failed (no connection)")));
        Record(2, "newer");
        // The batch of three went as one: what is left never travels under that batch's id with other events.
        Assert.Equal(["newer", "newer"], game.Outbox.All().Select(e => e.Name));
        _collector.Up();
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        Assert.All(_collector.Events, e => Assert.Equal("newer", e.Name));
    }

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
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = "CREATE TABLE events (what TEXT)";
            cmd.ExecuteNonQuery();
        }
        using var game = new SenderWorld(_dir.Path, _collector.Url);
        Record(3);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        Assert.True(game.Outbox.IsPersistent);
        Assert.Single(Directory.GetFiles(_dir.Path, "analytics.db.corrupt-*"));
        Assert.Contains(Log.Lines, l => l.Text.Contains("is unreadable") && l.Text.Contains("started a fresh one"));
        AssertEachArrivedOnce(3);
        Assert.Null(Prefs.Problem);
    }

    [Fact]
    public void An_outbox_that_cannot_be_opened_keeps_events_in_memory_and_the_game_plays_on()
    {
        Directory.CreateDirectory(_dir.File(AnalyticsOutbox.FileName));
        using var game = new SenderWorld(_dir.Path, _collector.Url);
        Record(3);
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);

        Assert.False(game.Outbox.IsPersistent);
        AssertEachArrivedOnce(3);
        Assert.True(Directory.Exists(_dir.File(AnalyticsOutbox.FileName)));
        Prefs.SetInt("TotalCoins", 40);
        Assert.Equal(40, Prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void No_log_line_carries_a_token_or_the_client_id()
    {
        _collector.Fail(500);
        using var game = new SenderWorld(_dir.Path, _collector.Url);
        AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventModeStories, "mode_stories", AdjustEventsManager.message("press into Wedding Stories mode to play"));
        game.Until("the outbox to empty", () => game.Outbox.Count == 0);
        string client = game.Outbox.ClientId;
        string appToken = Settings.GetString("attribution.adjustAndroidKey");
        Assert.NotEmpty(appToken);
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains(appToken) || l.Text.Contains(client));
        var sent = Assert.Single(_collector.Events);
        Assert.Equal(AdjustEventsManager.adjustEventModeStories, sent.Params[AdjustEventsManager.TokenParameter]);
    }
}
