/*
 * Checks which loading scene stands between the hub and a studio, how long it stays and where it
 * leads. FrontPlayer records the scenes as they open, and a test empties that list with TakeLoaded
 * just before the step it looks at, so an exact list also rules out a second loading screen. The
 * later tests press a way in or out twice, through the buttons, the studio's own method or the
 * automation driver, and expect one trip and one counted start.
 */
using System.Text.Json.Nodes;
using BridalStudio.Automation;
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Front;

public sealed class LoadingRouteTests
{
    /// <summary>
    /// The smaller scenes are for Android below 1500 MB: 1499 gets them and 1500 doesn't. Desktop
    /// with 1499 keeps the full ones, so low memory alone doesn't decide.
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

        // The studio needs its brief to pass before its home button is tapped.
        player.Wait(StudioPlayer.BriefSeconds).Tap("Homebtn").WaitFor(MainSelectionScene.Name);
        Assert.Equal([back, MainSelectionScene.Name], player.TakeLoaded());
    }

    /// <summary>
    /// The result depends on the scene's name together with the router built into it. Loading2 goes
    /// on to the chosen studio with the ordinary router but back to the hub with the quick one,
    /// while Loading2.2 leads to the studio with both.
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
            // Replaces the builder registered for this name, so a scene can be paired with a
            // router it doesn't normally have.
            SceneManager.Register(scene, s => LoadingScene.Build(s, quickRouter));
            // Needed for the rows that lead to the studio: with no scene chosen, the loading scene
            // would open the title instead.
            GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
            player.Start(scene).WaitFor(opens);
            Assert.Equal([scene, opens], player.TakeLoaded());
        }
        finally
        {
            // Registration is static, so the usual builder is put back even when an assert fails;
            // otherwise later tests would load the altered scene.
            SceneManager.Register(scene, LoadingScene.Build);
        }
    }

    [Theory]
    [InlineData("Loading2", 1.5f)]
    [InlineData("Loading2.2", 0.3f)]
    public void A_loading_scene_into_the_studio_before_any_mode_was_chosen_opens_the_title(string scene, float seconds)
    {
        using var player = new FrontPlayer();
        // ScenetoLoad is left unset. Stopping 0.05 s short of the scene's time shows that it
        // doesn't leave early; the later side is bounded only by the patience of WaitFor.
        player.Start(scene).Wait(seconds - 0.05f);
        Assert.Equal(scene, player.Scene);
        player.WaitFor(MainMenuScene.Name);
    }

    [Fact]
    public void The_bar_of_the_loading_screen_fills_in_1_5_seconds_while_the_branded_animation_plays_on()
    {
        using var player = new FrontPlayer();
        GameManager.Instance.ScenetoLoad = StudioScene.FreeMode;
        // Half of the 1.5 seconds, so the bar should be about half full; the range allows for
        // whole frames.
        player.Start(SceneFlow.IntoStudio).Wait(0.75f);
        Assert.InRange(FrontPlayer.Find("Bar").GetComponent<Image>()!.FillAmount, 0.45f, 0.55f);
        player.Wait(0.75f);
        Assert.Equal(1f, FrontPlayer.Find("Bar").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(0f, FrontPlayer.Find("BlueBackGround").Transform.LocalPosition.Y, 1);
        Assert.Equal(1f, FrontPlayer.Find("Girl").Transform.LocalScale.X, 2);
        // The ring runs on a longer clock than the bar: when the bar is full, the ring is only
        // about a third of the way round.
        Assert.InRange(FrontPlayer.Find("Ring").GetComponent<Image>()!.FillAmount, 0.3f, 0.4f);
        Assert.False(player.Showing("LogoCaption"));
    }

    /// <summary>
    /// Ways to start a mode from the hub, each pressed twice close together: within a frame, or a frame apart, while the
    /// hub still shows and the loading screen is being built.
    /// </summary>
    public static TheoryData<string, int> DoublePresses() => new()
    {
        { "free-mode card", 0 },
        { "free-mode card", 1 },
        { "story popup", 0 },
        { "story popup", 1 },
        { "competition news", 0 },
    };

    [Theory]
    [MemberData(nameof(DoublePresses))]
    public void A_mode_pressed_twice_close_together_starts_once_and_reaches_its_studio_through_one_loading_screen(string way, int framesBetween)
    {
        using var player = new FrontPlayer();
        // The news shows only with PopUpTrue at 1, and its button leads on only when the
        // competition is open. Both are read as the hub opens, so they are stored before it.
        if (way == "competition news")
        {
            PlayerKeys.PopUpTrue.Set(1);
            PlayerKeys.MultiInternationalCelebrity.Set(1);
        }
        player.StartAtHub();
        // The story case taps its way to the popup right here, while the press is being made; the
        // card and the story button are then looked up anew at each press.
        Action press = way switch
        {
            "free-mode card" => () => UiInput.Click(FrontPlayer.Find("Canvas/FreeModeBtn")),
            "story popup" => StoryPopupPlay(player),
            // The news hides as its button is pressed: the second press is the button's own call again.
            _ => FrontPlayer.Find("Compete").GetComponent<Button>()!.OnClick.Invoke,
        };
        string studio = way == "competition news" ? StudioScene.Competition : StudioScene.FreeMode;
        // Counted before the presses, so the check at the end measures only what they add.
        int starts = AnalyticsLog.Events.Count(e => e.Name == "LevelStart");
        player.TakeLoaded();

        press();
        // With 0 no frame runs between the presses; with 1 the second one meets a hub that is
        // already on its way out.
        player.Host.Frames(framesBetween);
        press();
        player.WaitFor(studio);

        Assert.Equal([SceneFlow.IntoStudio, studio], player.TakeLoaded());
        // A second counted start would have turned the 1 back to 0 and shown an interstitial.
        Assert.Equal(1, PlayerKeys.TwoXInter.Get());
        Assert.Equal(starts + 1, AnalyticsLog.Events.Count(e => e.Name == "LevelStart"));
    }

    /// <summary>Opens the first story's popup on the hub; returns the press of its play button.</summary>
    private static Action StoryPopupPlay(FrontPlayer player)
    {
        player.Tap("StoriesBtn").Tap("Canvas/StoryPanel/Track/Content/Story1");
        Assert.True(player.Showing("StoryPopup"));
        return () => UiInput.Click(FrontPlayer.Find("Canvas/StoryPanel/StoryPopup/Content/letsGoButton"));
    }

    [Fact]
    public void The_studios_way_back_asked_twice_within_a_frame_passes_one_loading_screen_to_the_hub()
    {
        using var player = new FrontPlayer();
        // The studio is opened directly here, so the scene a mode start would have chosen is set
        // by hand.
        GameManager.Instance.ScenetoLoad = StudioScene.Competition;
        player.Start(StudioScene.Competition).Wait(StudioPlayer.BriefSeconds).TakeLoaded();

        // Called directly and with no frame between, so the second request arrives while the first
        // is still pending.
        DressUp.instance!.GoToMultiEventsSelection();
        DressUp.instance!.GoToMultiEventsSelection();
        player.WaitFor(MainSelectionScene.Name);

        Assert.Equal([SceneFlow.BackToHub, MainSelectionScene.Name], player.TakeLoaded());
        // Nothing is left waiting: the hub's own way out still opens.
        player.Tap("Canvas/FreeModeBtn").WaitFor(StudioScene.FreeMode);
    }

    [Fact]
    public void Two_free_mode_starts_asked_of_the_driver_in_one_frame_reach_the_studio()
    {
        using var player = new FrontPlayer();
        // The driver loads the hub without StartAtHub, so the accepted privacy policy has to be
        // stored here.
        PlayerKeys.PrivacyPolicy.Set(1);
        var driver = new AutomationDriver(player.Host);
        // Sends one request and fails with the whole answer when it isn't ok, so a refused command
        // can't pass unnoticed. Returns the answer's value, or null when it has none.
        JsonNode? Ask(string request)
        {
            var answer = JsonNode.Parse(driver.Handle(request))!;
            Assert.True(answer["ok"]!.GetValue<bool>(), answer.ToJsonString());
            return answer["value"];
        }
        Ask($$"""{"cmd":"load","scene":"{{MainSelectionScene.Name}}"}""");
        Ask("""{"cmd":"step","seconds":1}""");
        player.TakeLoaded();

        // No step command comes between the two calls, so both fall in the same frame.
        Ask("""{"cmd":"call","target":"component:MainSelection","method":"SceneSelection","args":[1]}""");
        Ask("""{"cmd":"call","target":"component:MainSelection","method":"SceneSelection","args":[1]}""");
        // Three seconds cover the loading screen's 1.5 with room to spare.
        Ask("""{"cmd":"step","seconds":3}""");

        Assert.Equal(StudioScene.FreeMode, Ask("""{"cmd":"scene"}""")!.GetValue<string>());
        Assert.Equal([SceneFlow.IntoStudio, StudioScene.FreeMode], player.TakeLoaded());
        Assert.Equal(1, Ask("""{"cmd":"pref","key":"2xInter","type":"int"}""")!.GetValue<int>());
    }
}
