/*
 * Checks which loading scene a device passes through, which scene it opens next, and how its bar
 * and animation run. The route depends on platform and memory, which FrontPlayer sets before the
 * game is initialised, and the destination on GameManager.ScenetoLoad, which a mode button or the
 * test itself fills in. TakeLoaded returns the scenes in opening order, so a test compares the
 * whole route and not just its end.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Studio;

namespace BridalStudio.Tests.Front;

public sealed class LoadingRouteTests
{
    /// <summary>
    /// The light pair of scenes needs both Android and less than 1500 MB. At 1500 Android gets the
    /// usual pair, and a desktop gets it even at 1499.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 1499, "Loading2.2", "Loading1.1")]
    [InlineData(RuntimePlatform.Android, 1500, "Loading2", "Loading")]
    [InlineData(RuntimePlatform.Desktop, 1499, "Loading2", "Loading")]
    [InlineData(RuntimePlatform.Desktop, 8192, "Loading2", "Loading")]
    public void Free_mode_and_the_way_back_pass_the_loading_scenes_of_the_device(RuntimePlatform platform, int memoryMB, string into, string back)
    {
        using var player = new FrontPlayer(platform, memoryMB);
        player.StartAtHub().TakeLoaded();

        player.Tap("FreeModeBtn").WaitFor(StudioScene.FreeMode);
        Assert.Equal([into, StudioScene.FreeMode], player.TakeLoaded());

        player.Wait(StudioPlayer.BriefSeconds).Tap("Homebtn").WaitFor(MainSelectionScene.Name);
        Assert.Equal([back, MainSelectionScene.Name], player.TakeLoaded());
    }

    /// <summary>
    /// Loading and Loading1.1 lead to the hub, and Loading2.2 to the chosen scene with either
    /// router. Loading2 is where they differ: the quick router opens the hub, the other one the
    /// chosen scene.
    /// </summary>
    [Theory]
    [InlineData("Loading2.2", false, StudioScene.FreeMode)]
    [InlineData("Loading2", false, StudioScene.FreeMode)]
    [InlineData("Loading", false, MainSelectionScene.Name)]
    [InlineData("Loading2", true, MainSelectionScene.Name)]
    [InlineData("Loading2.2", true, StudioScene.FreeMode)]
    [InlineData("Loading1.1", true, MainSelectionScene.Name)]
    public void Each_router_opens_the_scene_its_rule_names_in_any_loading_scene(string scene, bool quickRouter, string opens)
    {
        using var player = new FrontPlayer();
        try
        {
            SceneManager.Register(scene, s => LoadingScene.Build(s, quickRouter));
            GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
            player.Start(scene).WaitFor(opens);
            Assert.Equal([scene, opens], player.TakeLoaded());
        }
        finally
        {
            // Runs even when an assertion throws, so the router forced for this row does not stay
            // registered.
            SceneManager.Register(scene, LoadingScene.Build);
        }
    }

    /// <summary>
    /// ScenetoLoad is left unset, so the title is the fallback. The scene must still be open 0.05 s
    /// before its time is up.
    /// </summary>
    [Theory]
    [InlineData("Loading2", 1.5f)]
    [InlineData("Loading2.2", 0.3f)]
    public void A_loading_scene_into_the_studio_before_any_mode_was_chosen_opens_the_title(string scene, float seconds)
    {
        using var player = new FrontPlayer();
        player.Start(scene).Wait(seconds - 0.05f);
        Assert.Equal(scene, player.Scene);
        player.WaitFor(MainMenuScene.Name);
    }

    [Fact]
    public void The_bar_of_the_loading_screen_fills_in_1_5_seconds_while_the_branded_animation_plays_on()
    {
        using var player = new FrontPlayer();
        GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
        player.Start(SceneFlow.IntoStudio).Wait(0.75f);
        Assert.InRange(FrontPlayer.Find("Bar").GetComponent<Image>()!.FillAmount, 0.45f, 0.55f);
        player.Wait(0.75f);
        Assert.Equal(1f, FrontPlayer.Find("Bar").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(0f, FrontPlayer.Find("BlueBackGround").Transform.LocalPosition.Y, 1);
        Assert.Equal(1f, FrontPlayer.Find("Girl").Transform.LocalScale.X, 2);
        // The ring is only about a third full and the caption still hidden when the bar is
        // complete, so the bar does not wait for the animation.
        Assert.InRange(FrontPlayer.Find("Ring").GetComponent<Image>()!.FillAmount, 0.3f, 0.4f);
        Assert.False(player.Showing("LogoCaption"));
    }
}
