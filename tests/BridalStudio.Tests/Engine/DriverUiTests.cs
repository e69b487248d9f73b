/*
 * Exercises the automation protocol from request to reply: a test sends a line of JSON to the
 * driver and reads the JSON object that comes back, where ok tells success and value or error
 * holds the rest. The constructor prepares the scene the tests start from, a canvas with one Play
 * button whose clicks are collected in a list, and runs a frame before the first command. The host
 * keeps its data in a temporary folder.
 */
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class DriverUiTests : IDisposable
{
    private readonly TempDir _data = new();
    private readonly HeadlessHost _host;
    private readonly AutomationDriver _driver;
    private readonly List<string> _clicks;
    private readonly Button _play;

    public DriverUiTests()
    {
        _host = new HeadlessHost(new RuntimeOptions { Headless = true, DataDir = _data.Path });
        _driver = new AutomationDriver(_host);
        var canvas = Canvas();
        (_play, _clicks) = Button(canvas, "Play", 400, 800, 280, 120);
        _host.Frame();
    }

    public void Dispose()
    {
        // The host goes first, since its data directory is the folder deleted next.
        _host.Dispose();
        _data.Dispose();
    }

    private JsonObject Ask(string line) => JsonNode.Parse(_driver.Handle(line))!.AsObject();

    [Fact]
    public void The_driver_clicks_a_button_by_path_and_explains_a_refusal()
    {
        Assert.True(Ask("""{"cmd":"click","target":"object:Canvas/Play"}""")["ok"]!.GetValue<bool>());
        _play.Interactable = false;
        var refused = Ask("""{"cmd":"click","target":"object:Canvas/Play"}""");

        // Two clicks were sent but one is recorded, so the refused one never reached the button.
        Assert.Equal(new[] { "Play" }, _clicks);
        Assert.False(refused["ok"]!.GetValue<bool>());
        Assert.Equal("cannot click: Canvas/Play is not interactable", refused["error"]!.GetValue<string>());
    }

    [Fact]
    public void The_driver_presses_keys_by_name_and_saves_snapshots()
    {
        var file = Path.Combine(_data.Path, Runtime.CapturesFolderName, "snapshot.png");
        Assert.True(Ask("""{"cmd":"key","key":"escape"}""")["ok"]!.GetValue<bool>());
        Assert.Contains("unknown key 'Hyper'", Ask("""{"cmd":"key","key":"Hyper"}""")["error"]!.GetValue<string>());
        var saved = Ask("""{"cmd":"snapshot","file":"snapshot.png"}""");
        Assert.True(saved["ok"]!.GetValue<bool>(), saved.ToJsonString());
        // The command gave a bare file name; the reply holds the full path, inside the captures
        // folder of the data directory.
        Assert.Equal(file, saved["value"]!.GetValue<string>());
        Assert.True(new FileInfo(file).Length > 100);
    }

    [Fact]
    public void The_driver_answers_the_visible_part_of_an_object_in_window_pixels()
    {
        // The headless screen is 540 x 960, half the canvas.
        Assert.Equal("""{"x":200,"y":400,"w":140,"h":60}""", Ask("""{"cmd":"rect","target":"object:Canvas/Play"}""")["value"]!.ToJsonString());

        // The mask ends at y 860 and the button spans 800 to 920, so 60 of its 120 units stay
        // visible: 30 pixels instead of 60.
        var mask = Rect(_play.GameObject.Transform.Parent!.GameObject, "Mask", 0, 0, 1080, 860);
        mask.AddComponent<RectMask>();
        // Keeping the world position leaves the button where it was, so only the mask changes the
        // answer.
        _play.Transform.SetParent(mask.Transform, keepWorldPosition: true);

        Assert.Equal("""{"x":200,"y":400,"w":140,"h":30}""", Ask("""{"cmd":"rect","target":"object:Canvas/Mask/Play"}""")["value"]!.ToJsonString());
    }

    [Theory]
    [InlineData("hidden", "it is hidden")]
    [InlineData("off the canvas", "it has no visible area")]
    [InlineData("clipped away", "it has no visible area")]
    public void The_driver_refuses_the_rectangle_of_an_object_not_on_screen(string how, string reason)
    {
        var play = _play.GameObject;
        switch (how)
        {
            case "hidden":
                play.SetActive(false);
                break;
            case "off the canvas":
                // Beyond the canvas's right edge at 1080.
                play.Transform.Position = new System.Numerics.Vector3(1200, 800, 0);
                break;
            default:
                // Ends at 300 both ways, while the button starts at (400, 800), so nothing of it
                // is left.
                var mask = Rect(play.Transform.Parent!.GameObject, "Mask", 0, 0, 300, 300);
                mask.AddComponent<RectMask>();
                play.Transform.SetParent(mask.Transform, keepWorldPosition: true);
                break;
        }

        // The path is read only now because the mask case gives the button a new parent and so a
        // new path.
        var answer = Ask($$"""{"cmd":"rect","target":"object:{{play.Path}}"}""");

        Assert.False(answer["ok"]!.GetValue<bool>());
        Assert.Equal($"{play.Path} is not on screen: {reason}", answer["error"]!.GetValue<string>());
    }
}
