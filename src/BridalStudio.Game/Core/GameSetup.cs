using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;

namespace BridalStudio.Game;

/// <summary>The game's one start-up place: fonts, sprites and scene builders are registered here.</summary>
public static class GameSetup
{
    /// <summary>The scene a run starts in unless the command line names another (the free-mode studio until the splash and hub exist).</summary>
    public const string StartScene = Scenes.StudioScene.FreeMode;

    /// <summary>Registers everything the game needs before its first scene loads. Safe to call again.</summary>
    public static void Initialize()
    {
        GameFonts.Register();
        WardrobeArt.RegisterAll();
        UiArt.RegisterAll();
        ContactSheet.AddWriter("sounds", dir => SoundKit.WriteAll(Path.Combine(dir, "sounds")));
        SceneManager.Register(Scenes.PlaceholderScene.Name, Scenes.PlaceholderScene.Build);
        SceneManager.Register(Scenes.ShowcaseScene.Name, Scenes.ShowcaseScene.Build);
        SceneManager.Register(Scenes.StudioScene.FreeMode, Scenes.StudioScene.Build);
        SceneManager.Register(Scenes.StudioScene.Competition, Scenes.StudioScene.Build);
        AdServiceBuilder.BuildWithFirstScene();
    }

    /// <summary>
    /// Starts making, on the worker threads, the pictures the studio cuts when it is built (every worn layer of
    /// the bride), so a host can have them made while it opens the player state; call after <see cref="Initialize"/>.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Sprites.LoadAll(WardrobeArt.AllWornPaths()));
}
