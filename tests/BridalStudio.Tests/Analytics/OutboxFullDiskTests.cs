/*
 * Runs a headless game whose data folder lies on a small disk, fills that disk during play and
 * then makes room again. Events recorded while it is full may be missing from the outbox, yet the
 * log's own list still holds them, and recording works again without a restart. Consent is stored
 * before analytics is built, and one frame runs before the first event.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Online;
using BridalStudio.Tests.Program;

namespace BridalStudio.Tests.Analytics;

public sealed class OutboxFullDiskTests
{
    /// <summary>
    /// Gives each event the largest number of parameters, each at its longest, so that few events
    /// are needed to use up space.
    /// </summary>
    private static void RecordLarge(int count)
    {
        var values = Enumerable.Range(0, AnalyticsLog.MaxParams).ToDictionary(i => "p" + i, _ => new string('x', AnalyticsLog.MaxValueLength));
        for (int i = 0; i < count; i++) AnalyticsLog.Event("large", values);
    }

    [SmallDiskFact]
    public void A_disk_that_fills_during_play_costs_only_the_events_it_had_no_room_for()
    {
        using var disk = new SmallDisk(1024);
        using var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = disk.Path });
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Unknown);
        AnalyticsSetup.Build();
        world.Host.Frame();
        RecordLarge(1);
        var outbox = AnalyticsLog.Outbox!;
        Assert.True(outbox.IsPersistent);

        disk.Fill();
        long before = outbox.Count;
        RecordLarge(40);
        world.Host.Frames(5);
        // Some of the 40 may still fit, so only the loss of at least one is required; the single
        // log line shows that repeated failures are not each reported.
        Assert.True(outbox.Count < before + 40, "the full disk took every event");
        Assert.Single(Log.Lines, l => l.Text.StartsWith("Analytics: could not add an event", StringComparison.Ordinal));
        // One event from before the disk filled plus the 40 after it: the list counts those the
        // outbox had to drop.
        Assert.Equal(41, AnalyticsLog.Events.Count(e => e.Name == "large"));

        disk.MakeRoom();
        // Counted anew after the full spell, so the next event must raise it by exactly one.
        long afterFull = outbox.Count;
        RecordLarge(1);
        Assert.Equal(afterFull + 1, outbox.Count);
        world.Host.Frames(5);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Analytics", StringComparison.Ordinal));
    }
}
