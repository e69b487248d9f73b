/*
 * Tests the connectivity check that ad requests wait for, using a fake platform whose ping time or
 * reachability each case sets. StartCheck builds the service, starts one check and collects its
 * answers in a list; the test then advances the clock and compares the list, so a missing or
 * repeated answer fails as well as a wrong one.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Tests.Ads;

public sealed class ConnectivityTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<(bool Ok, int Ping)> _answers = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The address is set before the service is built, and the ping time before the check begins. A
    /// null pingMs stands for a ping that gets no reply.
    /// </summary>
    private CheckInternetConnectivity_CB StartCheck(int? pingMs, string pingAddress = "127.0.0.1")
    {
        Settings.Set("network.pingAddress", pingAddress);
        AdServiceBuilder.Build();
        _world.Host.Frame();
        _world.Platform.PingMs = pingMs;
        var check = CheckInternetConnectivity_CB.instance!;
        check.CheckInternetConnection((ok, ping) => _answers.Add((ok, ping)));
        return check;
    }

    /// <summary>
    /// The limit lies between 119 and 120 ms. A late reply still reports its measured time with a
    /// false result, while no reply reports -1.
    /// </summary>
    [Theory]
    [InlineData(20, true, 20)]
    [InlineData(119, true, 119)]
    [InlineData(120, false, 120)]
    [InlineData(400, false, 400)]
    [InlineData(null, false, -1)]
    public void A_ping_succeeds_only_when_answered_within_119_ms(int? pingMs, bool ok, int ping)
    {
        StartCheck(pingMs);
        _world.Host.Advance(1.2f);
        Assert.Equal(new[] { (ok, ping) }, _answers);
    }

    [Fact]
    public void An_unanswered_ping_gives_up_after_one_second_of_real_time()
    {
        var check = StartCheck(null);
        // A zero time scale stops game time, so the check can only give up if it counts unscaled
        // time. Nothing has come at 0.9 s; the failure is there at 1.05 s.
        Time.TimeScale = 0;
        _world.Host.Advance(0.9f);
        Assert.Empty(_answers);
        Assert.True(check.IsChecking);
        _world.Host.Advance(0.15f);
        Assert.Equal(new[] { (false, -1) }, _answers);
    }

    [Fact]
    public void A_second_request_while_one_runs_gets_no_answer_but_a_later_one_does()
    {
        var check = StartCheck(60);
        var second = new List<bool>();
        // A request made while a check is running is dropped, not queued: its callback is still
        // unused after the first check has answered.
        check.CheckInternetConnection((ok, _) => second.Add(ok));
        _world.Host.Advance(0.5f);
        Assert.Single(_answers);
        Assert.Empty(second);

        check.CheckInternetConnection((ok, _) => second.Add(ok));
        _world.Host.Advance(0.5f);
        Assert.Equal(new[] { true }, second);
    }

    [Fact]
    public void The_shipped_settings_name_no_address_to_ping()
    {
        Assert.True(Settings.Has("network.pingAddress"));
        Assert.Equal("", Settings.GetString("network.pingAddress", "unset"));
    }

    /// <summary>
    /// The platform would answer a ping in 20 ms, yet NotReachable still gives (false, -1), so the
    /// result comes from reachability alone. A reachable network reports a ping of 0.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.LocalArea, true, 0)]
    [InlineData(NetworkReachability.Carrier, true, 0)]
    [InlineData(NetworkReachability.NotReachable, false, -1)]
    public void Without_a_ping_address_the_system_reachability_answers_and_nothing_is_sent(NetworkReachability reachability, bool ok, int ping)
    {
        _world.Platform.Reachability = reachability;
        StartCheck(pingMs: 20, pingAddress: "");
        _world.Host.Advance(1.2f);
        Assert.Equal(new[] { (ok, ping) }, _answers);
        Assert.DoesNotContain(_world.Platform.Calls, c => c.StartsWith("ping", StringComparison.Ordinal));
    }

    [Fact]
    public void A_configured_ping_address_is_the_one_pinged()
    {
        StartCheck(pingMs: 20);
        _world.Host.Advance(0.2f);
        Assert.Contains("ping 127.0.0.1", _world.Platform.Calls);
    }
}
