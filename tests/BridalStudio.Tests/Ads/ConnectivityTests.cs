using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Ads;

public sealed class ConnectivityTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<(bool Ok, int Ping)> _answers = new();

    public void Dispose() => _world.Dispose();

    private CheckInternetConnectivity_CB StartCheck(int? pingMs)
    {
        AdServiceBuilder.Build();
        _world.Host.Frame();
        _world.Platform.PingMs = pingMs;
        var check = CheckInternetConnectivity_CB.instance!;
        check.CheckInternetConnection((ok, ping) => _answers.Add((ok, ping)));
        return check;
    }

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
        check.CheckInternetConnection((ok, _) => second.Add(ok));
        _world.Host.Advance(0.5f);
        Assert.Single(_answers);
        Assert.Empty(second);

        check.CheckInternetConnection((ok, _) => second.Add(ok));
        _world.Host.Advance(0.5f);
        Assert.Equal(new[] { true }, second);
    }
}
