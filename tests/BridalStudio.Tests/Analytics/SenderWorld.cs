using System.Diagnostics;
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;

namespace BridalStudio.Tests.Analytics;

/// <summary>
/// A game over a data folder of its own whose analytics go to <paramref name="collector"/> (none: no collector is
/// set), with the sender's waits made short so a test sees its retries in a moment.
/// </summary>
public sealed class SenderWorld : IDisposable
{
    private GameWorld _world;

    /// <param name="beforeSender">Runs in the new game before its sender starts (events already waiting then go in one batch).</param>
    public SenderWorld(string dataDir, Uri? collector, ConsentAnswer consent = ConsentAnswer.Granted, int maxEvents = 10000, Action? beforeSender = null)
    {
        DataDir = dataDir;
        Collector = collector;
        MaxEvents = maxEvents;
        _world = Begin(consent, beforeSender);
    }

    public string DataDir { get; }

    public Uri? Collector { get; }

    public int MaxEvents { get; }

    public HeadlessHost Host => _world.Host;

    public AnalyticsOutbox Outbox => AnalyticsLog.Outbox!;

    /// <summary>Runs frames, with a little real time between them for the sender's worker, until the condition holds.</summary>
    public void Until(string what, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Waited {seconds} s for {what}.");
            Host.Frame();
            Thread.Sleep(5);
        }
    }

    /// <summary>Runs frames for a stretch of real time (long enough for several of the sender's retries).</summary>
    public void RunFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Frame();
            Thread.Sleep(5);
        }
    }

    /// <summary>Ends this game and starts the next over the same data folder.</summary>
    public void Restart(ConsentAnswer? consent = null)
    {
        var answer = ConsentChoice.Analytics;
        _world.Dispose();
        _world = Begin(consent ?? answer);
    }

    public void Dispose() => _world.Dispose();

    private GameWorld Begin(ConsentAnswer consent, Action? beforeSender = null)
    {
        var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = DataDir });
        if (Collector != null) Settings.Set("analytics.collector", Collector.AbsoluteUri);
        Settings.Set("analytics.outboxMaxEvents", System.Text.Json.Nodes.JsonValue.Create(MaxEvents));
        Settings.Set("analytics.pollSeconds", 0.05);
        Settings.Set("analytics.gatherSeconds", 0.1);
        Settings.Set("analytics.retryMinSeconds", 0.05);
        Settings.Set("analytics.retryMaxSeconds", 0.2);
        Settings.Set("analytics.requestTimeoutSeconds", 2);
        // Long enough for a delayed answer on a busy machine; the test of an abandoned send waits it out once.
        Settings.Set("analytics.exitFlushSeconds", 3);
        ConsentChoice.Store(ConsentAnswer.Granted, consent);
        beforeSender?.Invoke();
        AnalyticsSetup.Build();
        world.Host.Frame();
        return world;
    }
}
