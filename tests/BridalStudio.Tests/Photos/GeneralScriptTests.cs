using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Photos;

/// <summary>The process-wide capture object: made with the first scene, kept across scenes, the first one staying registered.</summary>
public sealed class GeneralScriptTests
{
    [Fact]
    public void The_first_object_stays_registered_across_scenes_and_names_the_devices_language_and_region()
    {
        using var world = new GameWorld();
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
}
