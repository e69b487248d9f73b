using System.Reflection;
using System.Runtime.CompilerServices;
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
        RegisterContent();
    }

    /// <summary>
    /// Everything <see cref="Initialize"/> registers but the fonts, which need the picture library awake: the window
    /// registers the fonts beside this, so the sprites and scenes are ready without waiting for that library.
    /// </summary>
    public static void RegisterContent()
    {
        // The host's share panel and store notice speak the player's language too.
        OverlayTexts.Lookup = key => Menus.LanguageHandler.HasText(key) ? Menus.LanguageHandler.GetCurrentLanguageText(key) : null;
        WardrobeArt.RegisterAll();
        UiArt.RegisterAll();
        FrontArt.RegisterAll();
        PromoArt.RegisterAll();
        ContactSheet.AddWriter("promo icons", dir => PromoArt.WriteIcons(Path.Combine(dir, "promo")));
        ContactSheet.AddWriter("sounds", dir => SoundKit.WriteAll(Path.Combine(dir, "sounds")));
        SceneManager.Register(Scenes.ShowcaseScene.Name, Scenes.ShowcaseScene.Build);
        SceneManager.Register(Scenes.LanguageScene.Name, Scenes.LanguageScene.Build);
        SceneManager.Register(Scenes.SplashScene.Name, Scenes.SplashScene.Build);
        foreach (var loading in Scenes.LoadingScene.Names) SceneManager.Register(loading, Scenes.LoadingScene.Build);
        SceneManager.Register(Scenes.MainMenuScene.Name, Scenes.MainMenuScene.Build);
        SceneManager.RegisterInSteps(Scenes.MainSelectionScene.Name, Scenes.MainSelectionScene.Build);
        SceneManager.RegisterInSteps(Scenes.StudioScene.FreeMode, Scenes.StudioScene.Build);
        SceneManager.RegisterInSteps(Scenes.StudioScene.Competition, Scenes.StudioScene.Build);
        SceneManager.RegisterInSteps(Scenes.ClosedClothesScene.Name, Scenes.ClosedClothesScene.Build);
        foreach (var selection in Scenes.EventSelectionScene.Names) SceneManager.RegisterInSteps(selection, Scenes.EventSelectionScene.Build);
        foreach (var wedding in WeddingEvents.All) SceneManager.RegisterInSteps(wedding.Scene, Scenes.StudioScene.Build);
        AdServiceBuilder.BuildWithFirstScene();
        GeneralScript.BuildWithFirstScene();
        Menus.LanguageSetup.BuildWithFirstScene();
        Analytics.AnalyticsSetup.BuildWithFirstScene();
    }

    /// <summary>
    /// Makes the bride's pictures and the sounds in the background while the first scenes run, so the studio
    /// and the wardrobe open without a frame that stops to make them. The window starts it; tests need not.
    /// </summary>
    public static Task WarmUpLaterScenes() => Task.WhenAll(WardrobeArt.WarmUp(), SoundKit.WarmUp(), Task.Run(CompileSceneCode));

    /// <summary>
    /// Compiles the engine, the scene builders and the scenes' components on a worker thread: a scene opened
    /// for the first time would otherwise compile them in the frame that builds it.
    /// </summary>
    private static void CompileSceneCode()
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        string[] spaces = ["BridalStudio.Game.Scenes", "BridalStudio.Game.Studio", "BridalStudio.Game.Menus"];
        var types = typeof(SceneManager).Assembly.GetTypes()
            .Concat(typeof(GameSetup).Assembly.GetTypes().Where(t => spaces.Any(space => t.Namespace == space)));
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException) { }
            }
        }
    }

    /// <summary>
    /// Starts making, on the worker threads, the pictures the studio cuts when it is built (every worn layer of
    /// the bride), so a host can have them made while it opens the player state; call after <see cref="Initialize"/>.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Sprites.LoadAll(WardrobeArt.AllWornPaths()));
}
