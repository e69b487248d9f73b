using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class UiInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_clicks_only_the_topmost_button_under_the_pointer()
    {
        var canvas = Canvas();
        var log = new List<string>();
        Button(canvas, "Under", 100, 100, 400, 400, log);
        Button(canvas, "Over", 200, 200, 100, 100, log);
        _host.Frame();

        Tap(_host, 250, 250);
        Tap(_host, 120, 120);

        Assert.Equal(new[] { "Over", "Under" }, log);
    }
}
