/*
 * Runs the overlays over the showcase scene and checks what a player would see and could click.
 * Each test makes its own GameWorld, starts the showcase in it and only then creates the overlay.
 * Time moves on through the world's host, and results are read from the draw list, from simulated
 * clicks and from the calls that the test platform recorded.
 */
using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Tests.Engine;

/// <summary>The host's toast and share overlays, played in the headless game like any other UI.</summary>
public sealed class OverlayTests
{
    private static void StartShowcase(GameWorld world)
    {
        GameSetup.Initialize();
        world.Host.Load(Game.Scenes.ShowcaseScene.Name);
    }

    /// <summary>
    /// Null when no toast object exists, so callers can tell a missing toast from one with the
    /// wrong text.
    /// </summary>
    private static Label? ToastLabel() => GameObject.Find(ToastOverlay.ObjectName)?.GetComponentInChildren<Label>();

    [Theory]
    [InlineData(ToastLength.Short, ToastOverlay.ShortSeconds)]
    [InlineData(ToastLength.Long, ToastOverlay.LongSeconds)]
    public void A_toast_stays_its_real_time_on_top_of_the_scene_then_goes(ToastLength length, float seconds)
    {
        using var world = new GameWorld();
        StartShowcase(world);
        // The overlay is given the test platform as well, and passes the call on to it: that is
        // how Toasts comes to hold the message checked below.
        Platform.Toast = new ToastOverlay(world.Platform);
        // With game time frozen, the toast can only run out if it counts real time.
        Time.TimeScale = 0;

        Platform.Toast.Show("No, Network Available", length);
        world.Host.Advance(seconds / 2);
        Assert.Equal("No, Network Available", ToastLabel()?.Text);
        Assert.Equal(1f, ToastLabel()!.Color.A);
        // Stops a tenth of a second before the end, where the toast must still be drawn; the later
        // 0.2 seconds carries it a tenth past the end.
        world.Host.Advance(seconds / 2 - 0.1f);

        // Later commands paint over earlier ones, so being the last text drawn means lying on top
        // of the scene's text.
        var last = DrawList.Build().Commands.OfType<TextCommand>().Last();
        Assert.Equal("No, Network Available", last.Layout.Text);
        Assert.Equal([("No, Network Available", length)], world.Platform.Toasts);

        world.Host.Advance(0.2f);
        Assert.DoesNotContain(DrawList.Build().Commands.OfType<TextCommand>(), t => t.Layout.Text == "No, Network Available");
    }

    [Fact]
    public void A_new_toast_replaces_the_one_showing_and_both_survive_a_scene_load()
    {
        using var world = new GameWorld();
        StartShowcase(world);
        Platform.Toast = new ToastOverlay();

        Platform.Toast.Show("first", ToastLength.Long);
        world.Host.Advance(1);
        world.Host.Load(GameSetup.StartScene);
        Platform.Toast.Show("second", ToastLength.Short);
        // The second toast is still up after 1.5 seconds; the further 0.6 below makes 2.1, which
        // is past its short stay.
        world.Host.Advance(1.5f);

        var texts = DrawList.Build().Commands.OfType<TextCommand>().Select(t => t.Layout.Text).ToArray();
        Assert.Contains("second", texts);
        Assert.DoesNotContain("first", texts);
        world.Host.Advance(0.6f);
        Assert.DoesNotContain("second", DrawList.Build().Commands.OfType<TextCommand>().Select(t => t.Layout.Text));
    }

    [Fact]
    public void The_share_panel_copies_text_and_path_opens_the_folder_and_closes()
    {
        using var world = new GameWorld();
        StartShowcase(world);
        var copied = new List<string>();
        var opened = new List<string>();
        // The lists' Add methods serve as the clipboard and folder openers, so the test sees what
        // would be copied or opened without touching the desktop.
        var share = new ShareOverlay(world.Platform, copied.Add, opened.Add);
        // The test does not create this picture; the panel is checked only for the path, its file
        // name and its folder.
        string file = Path.Combine(Path.GetTempPath(), "Brindlecove", "TempImages2024618_93005.png");

        share.Share("Look at my bride!", "Bridal Studio", file);
        world.Host.Frame();

        Assert.Equal([$"Look at my bride!\n{file}"], copied);
        Assert.Single(world.Platform.Shares);
        var texts = DrawList.Build().Commands.OfType<TextCommand>().Select(t => t.Layout.Text).ToArray();
        Assert.Contains("Look at my bride!", texts);
        Assert.Contains("TempImages2024618_93005.png", texts);
        Assert.Contains(ShareOverlay.CopiedNotice, texts);

        // The panel is modal: the game's button under it cannot be clicked.
        Assert.False(UiInput.TryClick(GameObject.Find("Canvas/Play"), out var why));
        Assert.Contains("covered", why);

        UiInput.Click(GameObject.Find("Share/Dim/Card/OpenFolder")!);
        Assert.Equal([Path.GetDirectoryName(file)!], opened);
        UiInput.Click(GameObject.Find("Share/Dim/Card/Close")!);
        world.Host.Frame();
        Assert.Null(GameObject.Find("Share"));
        // Play can be clicked again, so closing has removed the cover along with the panel.
        Assert.True(UiInput.TryClick(GameObject.Find("Canvas/Play"), out _));
    }

    [Fact]
    public void Without_a_clipboard_or_a_file_the_panel_still_shows_the_text()
    {
        using var world = new GameWorld();
        StartShowcase(world);
        // A clipboard that throws must not stop the panel: the failure is logged, Copied stays
        // null and the copied notice is left out.
        var share = new ShareOverlay(copyToClipboard: _ => throw new InvalidOperationException("no clipboard"));

        share.Share("Just text");
        world.Host.Frame();

        Assert.Null(share.Copied);
        Assert.Contains(Log.Lines, l => l.Text.Contains("clipboard is not available"));
        var texts = DrawList.Build().Commands.OfType<TextCommand>().Select(t => t.Layout.Text).ToArray();
        Assert.Contains("Just text", texts);
        Assert.DoesNotContain(ShareOverlay.CopiedNotice, texts);
        // No file was shared, so there is no folder to open and no button for it.
        Assert.Null(GameObject.Find("Share/Dim/Card/OpenFolder"));
    }

    [Fact]
    public void The_share_panel_speaks_the_players_language_through_the_games_text_table()
    {
        using var world = new GameWorld();
        StartShowcase(world);
        Game.Menus.LanguageHandler.SetLanguage(Game.Menus.LanguageHandler.Hindi);
        // A copy callback that returns normally counts as copied, which is why the copied notice
        // is among the texts expected below.
        var share = new ShareOverlay(copyToClipboard: _ => { });

        share.Share("Just text");
        world.Host.Frame();

        var texts = DrawList.Build().Commands.OfType<TextCommand>().Select(t => t.Layout.Text).ToArray();
        Assert.Contains("शेयर करें", texts);
        Assert.Contains("बंद करें", texts);
        Assert.Contains("टेक्स्ट और तस्वीर का पता क्लिपबोर्ड पर कॉपी हो गया।", texts);
    }
}
