/*
 * Checks the component behind GeneralScript._instance: it outlives scene loads, logs the device's
 * language and region, and the screen can be shared from a button. A test builds its own
 * GameWorld, initializes the game, loads a scene and then runs frames by hand, because nothing
 * advances between calls. Results are read from the static instance, the log and the shares the
 * test platform records.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Promo;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Photos;

/// <summary>The process-wide capture object: made with the first scene, kept across scenes, the first one staying registered.</summary>
public sealed class GeneralScriptTests
{
    [Fact]
    public void The_first_object_stays_registered_across_scenes_and_names_the_devices_language_and_region()
    {
        using var world = new GameWorld();
        // The names are set before Initialize and the first load, as they are logged while the
        // first object starts.
        world.Platform.LanguageName = "اردو";
        world.Platform.RegionName = "Pakistan";
        GameSetup.Initialize();
        world.Host.Load(MainMenuScene.Name);
        world.Host.Frame();
        var first = GeneralScript._instance;
        Assert.NotNull(first);
        Assert.True(Log.Contains("systemLanguage: اردو"));
        Assert.True(Log.Contains("SystemRegion: Pakistan"));

        // A later one leaves the first in place.
        new GameObject("Another").AddComponent<GeneralScript>();
        world.Host.Load(MainSelectionScene.Name);
        world.Host.Frame();

        Assert.Same(first, GeneralScript._instance);
        Assert.False(first!.IsDestroyed);
        GeneralScript.SendExceptionEmail("boom", "function not set");
        GeneralScript.SendEmail("boom");
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("boom"));
    }

    [Fact]
    public void A_share_screen_button_shares_the_whole_screen_with_the_share_text()
    {
        using var dir = new TempDir();
        // The folder is declared before the world, so the world is disposed first and the folder
        // is removed after it.
        using var world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = dir.Path });
        GameSetup.Initialize();
        world.Host.Load(MainSelectionScene.Name);
        world.Host.Frame();

        new GameObject("ShareBtn").AddComponent<ShareScreenScript_CB>().ShareScreenShot();
        // The capture needs frames to finish. The limit of five turns a share that never comes
        // into a failed assertion instead of an endless loop.
        for (int i = 0; i < 5 && world.Platform.Shares.Count == 0; i++) world.Host.Frame();

        var share = Assert.Single(world.Platform.Shares);
        Assert.True(File.Exists(share.FilePath), "the capture is on disk");
        Assert.StartsWith(Path.Combine(dir.Path, "Brindlecove", "TempImages"), share.FilePath);
        Assert.False(string.IsNullOrEmpty(share.Text));
    }
}
