using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Core;

namespace BridalStudio.Game;

/// <summary>The game's one start-up place: fonts, sprites and scene builders are registered here.</summary>
public static class GameSetup
{
    /// <summary>The scene a run starts in unless the command line names another.</summary>
    public const string StartScene = Scenes.SplashScene.Name;

    /// <summary>Registers everything the game needs before its first scene loads. Safe to call again.</summary>
    public static void Initialize()
    {
        GameFonts.Register();
        WardrobeArt.RegisterAll();
        UiArt.RegisterAll();
        FrontArt.RegisterAll();
        ContactSheet.AddWriter("sounds", dir => SoundKit.WriteAll(Path.Combine(dir, "sounds")));
        SceneManager.Register(Scenes.PlaceholderScene.Name, Scenes.PlaceholderScene.Build);
        SceneManager.Register(Scenes.ShowcaseScene.Name, Scenes.ShowcaseScene.Build);
        SceneManager.Register(Scenes.LanguageScene.Name, Scenes.LanguageScene.Build);
        SceneManager.Register(Scenes.SplashScene.Name, Scenes.SplashScene.Build);
        foreach (var loading in Scenes.LoadingScene.Names) SceneManager.Register(loading, Scenes.LoadingScene.Build);
        SceneManager.Register(Scenes.MainMenuScene.Name, Scenes.MainMenuScene.Build);
        SceneManager.Register(Scenes.MainSelectionScene.Name, Scenes.MainSelectionScene.Build);
        SceneManager.Register(Scenes.StudioScene.FreeMode, Scenes.StudioScene.Build);
        SceneManager.Register(Scenes.StudioScene.Competition, Scenes.StudioScene.Build);
        foreach (var selection in Scenes.EventSelectionScene.Names) SceneManager.Register(selection, Scenes.EventSelectionScene.Build);
        foreach (var wedding in WeddingEvents.All) SceneManager.Register(wedding.Scene, Scenes.StudioScene.Build);
        AdServiceBuilder.BuildWithFirstScene();
        Menus.LanguageSetup.BuildWithFirstScene();
        // Making every sound takes seconds, and the bride's worn pictures a good part of one; made on workers
        // while the splash plays, the first hub and studio find them made instead of making them in the frame
        // that builds the scene.
        s_soundsWarming ??= SoundKit.WarmUp();
        s_brideWarming ??= Task.Run(MakeBridePictures);
    }

    private static Task? s_soundsWarming;
    private static Task? s_brideWarming;

    private static void MakeBridePictures()
    {
        foreach (var layer in CharacterLayers.BackToFront)
            if (layer.DefaultSprite is { } path) Sprites.Load(path);
        foreach (var category in WardrobeCatalogue.Categories) WardrobeArt.Worn(category);
        foreach (var path in WardrobeArt.BackPaths(WardrobeCategory.Hair)) Sprites.Load(path);
        WardrobeArt.HandRightParts();
        WardrobeArt.HandLeftParts();
        Sprites.Load(WardrobePaths.DefaultEye);
        Sprites.Load(WardrobePaths.DefaultLips);
    }
}
