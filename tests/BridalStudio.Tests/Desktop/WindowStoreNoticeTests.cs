/*
 * Blocks the save file before the game starts, then checks that the run still ends normally, that
 * the reason reaches standard error and that the window shows the notice. The expected picture
 * comes from a headless world on the same data folder, compared with WindowSmokeTests.Difference.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;
using SkiaSharp;

namespace BridalStudio.Tests.Desktop;

/// <summary>The notice about unsaved progress in the real window, as the player meets it at start-up.</summary>
[Collection(WindowRunCollection.Name)]
public sealed class WindowStoreNoticeTests
{
    [WindowFact]
    public void A_save_that_cannot_be_written_is_told_in_the_window_and_on_standard_error()
    {
        using var dir = new TempDir();
        string data = dir.File("data");
        // A folder under the save file's own name keeps the store from opening a file there.
        Directory.CreateDirectory(Path.Combine(data, Runtime.PrefsFileName));
        string shot = dir.File("window.png");

        var (exit, errors) = WindowRun.Run("--scene", ShowcaseScene.Name, "--frames", "30", "--screenshot", shot, "--data-dir", data);

        Assert.True(exit == 0, $"exit code {exit}:\n{errors}");
        Assert.Contains("Progress is not being saved: the save file prefs.db is a folder, not a file", errors);
        using var window = SKBitmap.Decode(shot);
        Assert.NotNull(window);

        // Shares the blocked data folder, so this world meets the same failure and puts up the
        // notice the window should show.
        using var world = new GameWorld(new RuntimeOptions { Headless = true, DataDir = data });
        GameSetup.Initialize();
        world.Host.Load(ShowcaseScene.Name);
        world.Host.Frames(29);
        Assert.NotNull(GameObject.Find(StoreNotice.ObjectName));
        using var headless = Compositor.Render(DrawList.Build(), window.Width, window.Height);

        var (mean, farOff) = WindowSmokeTests.Difference(window, headless);
        Assert.True(mean < 8 && farOff < 0.03, $"the window does not show the notice as the headless picture does: mean {mean:0.0}, {farOff:P1} far off");
    }
}
