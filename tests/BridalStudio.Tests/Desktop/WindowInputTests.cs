using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>
/// The window played with real X input through the driver beside it: quick clicks, double clicks, drags, wheel
/// steps and keys land, whether or not they fall in one frame, and a whole free-mode round can be played to its
/// congratulation panel with nothing but clicks.
/// </summary>
public sealed class WindowInputTests
{
    private const string Brief = "Canvas/DescriptionPanel";
    private const string DressGrid = "Canvas/Scroller/dressGrid/Content";
    private const string Studio = "component:DressUp";

    [WindowFact(RealInput = true)]
    public void Quick_clicks_double_clicks_drags_wheel_steps_and_keys_in_the_window_each_land()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(StudioScene.FreeMode, dir.File("data"));
        player.WaitUntil("the brief to close", () => !player.Active(Brief));

        // The studio answers A with a happy emoji over the bride.
        int emojis = EmojiCount(player);
        player.Key("a");
        player.WaitUntil("the key to bring a happy emoji", () => EmojiCount(player) > emojis);

        player.Press(DressGrid + "/dress1");
        player.WaitUntil("the quick click to put the dress on", () => player.Get(Studio, "DressTrue")!.GetValue<bool>());

        player.NewLog();
        player.DoubleClick("Canvas/MainGrid/SwitchBtn");
        var log = new List<string>();
        player.WaitUntil("both clicks of the double click to switch the group", () =>
        {
            log.AddRange(player.NewLog());
            int makeUp = log.IndexOf("Selected the number 7");
            return makeUp >= 0 && log.IndexOf("Selected the number 17", makeUp) > makeUp;
        });
        Assert.Equal(0, player.Get(Studio, "SwitchCount")!.GetValue<int>());

        float unturned = ContentX(player);
        player.Wheel(DressGrid + "/dress3", -3);
        // Three steps sent together are three steps (80 canvas units each), not one.
        player.WaitUntil("three wheel steps to scroll the dress row", () => ContentX(player) <= unturned - 3 * 80 + 1);

        float before = ContentX(player);
        string? worn = WornDress(player);
        player.Drag(DressGrid + "/dress3", dx: -150, dy: 0);
        // 150 window pixels are 300 canvas units at the window's half scale; the row follows at least half of it.
        player.WaitUntil("the drag to scroll the dress row", () => ContentX(player) < before - 150);
        Assert.Equal(worn, WornDress(player));
    }

    [WindowFact(RealInput = true)]
    public void A_free_mode_round_is_played_to_the_congratulation_panel_with_real_clicks()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(StudioScene.FreeMode, dir.File("data"));

        var hidden = player.WhyNotOnScreen("Canvas/Congo");
        Assert.NotNull(hidden);
        Assert.Contains("not on screen", hidden);
        player.WaitUntil("the brief to close", () => !player.Active(Brief));
        var done = player.Rect("Canvas/MainGrid/DoneBtn");
        Assert.NotNull(done);
        Assert.InRange(done.Value.X, 0, 540 - done.Value.W);
        Assert.InRange(done.Value.Y, 0, 960 - done.Value.H);
        player.Press("Canvas/MainGrid/DressItem/Content/Category18");
        player.WaitUntil("the second clothes category to open", () => player.NewLog().Contains("Selected the number 18"));
        player.Press("Canvas/MainGrid/DressItem/Content/Category17");
        player.Press(DressGrid + "/dress1");
        player.WaitUntil("the dress to go on", () => player.Get(Studio, "DressTrue")!.GetValue<bool>());
        player.Press("Canvas/MainGrid/DoneBtn");
        player.WaitUntil("the congratulation panel", () => player.Active("Canvas/Congo"));

        Assert.True(player.Pref(PlayerKeys.TotalCoins) > 0);
    }

    [WindowFact(RealInput = true)]
    public void A_double_click_on_the_hubs_free_mode_card_starts_free_mode_once_and_reaches_the_studio()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(MainSelectionScene.Name, dir.File("data"));
        player.CloseDailyPanels();
        player.NewLog();

        // Two clicks 25 ms apart: the second falls a frame or two after the first, while the loading screen is built.
        player.DoubleClick("Canvas/FreeModeBtn", gapMs: 25);
        player.WaitUntil("the studio", () => player.Scene == StudioScene.FreeMode);

        var log = player.NewLog();
        Assert.Single(log, l => l == "Scene loaded: " + SceneFlow.IntoStudio);
        Assert.Equal(1, player.Pref(PlayerKeys.TwoXInter));
    }

    /// <summary>A drag that starts on a dress button scrolls the row; it does not put that dress on.</summary>
    private static string? WornDress(WindowPlayer player) => player.Get(Studio, "Dress.Sprite.Name")?.GetValue<string>();

    private static int EmojiCount(WindowPlayer player) => player.Get("object:Canvas/Effects/Emojis", "Transform.ChildCount")!.GetValue<int>();

    private static float ContentX(WindowPlayer player) => player.Get("object:" + DressGrid, "Transform.LocalPosition.X")!.GetValue<float>();
}
