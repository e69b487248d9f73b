/*
 * Plays the hub scene through a FrontPlayer and checks what a visit shows, stores and leads to. A
 * test stores the player's keys first, then opens the hub with StartAtHub, because the hub reads
 * them as it is built; calling StartAtHub again is another visit in the same run. Taps go by
 * object name, and results are read from the stored keys, GameManager.Instance, the analytics log,
 * the simulated ad network and the list of scenes the player has recorded. Tests that depend on an
 * ad wait AdsReadySeconds before they tap, and WatchVideo holds the steps for one rewarded video.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Front;

public sealed class HubTests
{
    /// <summary>Time for the hub's ad network to have its interstitial ready.</summary>
    private const float AdsReadySeconds = 1f;

    /// <summary>
    /// Looked up again on each read, so it belongs to the hub open at that moment. Find throws when
    /// no hub with a coin label is open.
    /// </summary>
    private static Label Coins => FrontPlayer.Find("CoinsAre").GetComponent<Label>()!;

    [Fact]
    public void A_visit_sets_the_run_up_for_free_mode_and_announces_the_competition_once()
    {
        // The default player has already taken today's rewards, so no reward panel covers the hub
        // or catches the taps.
        using var player = new FrontPlayer();
        // These values are the opposite of what the visit should leave, so the asserts below can't
        // pass on defaults.
        GameManager.Instance.FreeMode = false;
        PlayerKeys.PopUpTrue.Set(1);
        PlayerKeys.GameScenario.Set(3);
        // A visit that would show the edit-profile prompt too: the announcement goes first, alone.
        PlayerKeys.EditPopupCount.Set(3);
        player.StartAtHub();
        Assert.True(GameManager.Instance.FreeMode);
        Assert.Equal((0, 0), (PlayerKeys.PopUpTrue.Get(), PlayerKeys.GameScenario.Get()));
        // The test never writes this key, so its existence shows that the visit itself created it.
        Assert.True(PlayerKeys.TwoXInter.Exists);
        Assert.Same(MainSelection.Instance, FrontPlayer.Find("MainSelection").GetComponent<MainSelection>());
        Assert.True(player.Showing("congoUnlockPanel"));
        Assert.False(player.Showing("EditProfiler"));

        // A second visit in the same run finds PopUpTrue at 0, so the announcement stays away.
        player.StartAtHub();
        Assert.False(player.Showing("congoUnlockPanel"));
    }

    /// <summary>
    /// PopUpTrue is spent only when the panel is really shown. With StoryMode at 1 the visit leaves
    /// it at 1, and the next visit outside the story track shows the panel and clears it.
    /// </summary>
    [Fact]
    public void Coming_back_into_the_story_track_keeps_the_announcement_for_the_next_visit()
    {
        using var player = new FrontPlayer();
        PlayerKeys.PopUpTrue.Set(1);
        PlayerKeys.StoryMode.Set(1);
        player.StartAtHub();
        Assert.False(player.Showing("congoUnlockPanel"));
        Assert.Equal(1, PlayerKeys.PopUpTrue.Get());

        // Leaving the story track is done by hand here; PopUpTrue isn't touched, so the panel
        // below comes from the value kept over the first visit.
        PlayerKeys.StoryMode.Set(0);
        player.StartAtHub();
        Assert.True(player.Showing("congoUnlockPanel"));
        Assert.Equal(0, PlayerKeys.PopUpTrue.Get());
    }

    [Fact]
    public void The_competition_announcement_leads_into_the_competition()
    {
        using var player = new FrontPlayer();
        PlayerKeys.PopUpTrue.Set(1);
        // Opens the competition, which is otherwise locked on the hub.
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        player.StartAtHub().Tap("Compete");
        Assert.False(player.Showing("congoUnlockPanel"));
        // Only the handover is checked here: the scene to load is set and free mode, which the
        // visit had switched on, is off again.
        Assert.Equal(BridalStudio.Game.Studio.DressUp.CompetitionSceneName, GameManager.Instance.ScenetoLoad);
        Assert.False(GameManager.Instance.FreeMode);
    }

    /// <summary>
    /// With the key absent, visit 1 leaves 2 behind. The prompt appears on a visit that finds 3, as
    /// the tests that store 3 show, so visit 3 is the first to show it, and the count then starts
    /// over for visit 6.
    /// </summary>
    [Fact]
    public void With_EditPopupCount_absent_the_profile_prompt_shows_on_the_third_and_sixth_visits()
    {
        using var player = new FrontPlayer();
        var shown = new List<bool>();
        for (int visit = 1; visit <= 6; visit++)
        {
            player.StartAtHub();
            shown.Add(player.Showing("EditProfiler"));
            // Pins the starting point of the count: an absent key is treated like a stored 1, not
            // like 0, which would delay the first prompt by a visit.
            if (visit == 1) Assert.Equal(2, PlayerKeys.EditPopupCount.Get());
        }
        Assert.Equal([false, false, true, false, false, true], shown);
    }

    [Fact]
    public void The_profile_prompt_opens_the_profile_page_holder()
    {
        using var player = new FrontPlayer();
        PlayerKeys.EditPopupCount.Set(3);
        player.StartAtHub().Tap("EditProfile");
        Assert.False(player.Showing("EditProfiler"));
        Assert.True(player.Showing(ProfilePage.Name));
    }

    /// <summary>
    /// The stored number counts from 1 and the sprites from 0, so PicNo 4 shows picture 3. PicTrue
    /// 0 (no picture chosen) and a number past the last picture, such as 99, both fall back to
    /// picture 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 4, 3)]
    [InlineData(1, 99, 0)]
    public void The_profile_prompt_shows_the_players_chosen_picture(int picTrue, int picNo, int shownIndex)
    {
        using var player = new FrontPlayer();
        PlayerKeys.EditPopupCount.Set(3);
        PlayerKeys.PicTrue.Set(picTrue);
        PlayerKeys.PicNo.Set(picNo);
        player.StartAtHub();
        Assert.True(player.Showing("EditProfiler"));
        // The full path picks the picture inside the prompt, since the hub shows the player's
        // picture in another place as well.
        Assert.Equal(Game.Art.UiSprites.ProfilePictureRound(shownIndex), FrontPlayer.Find("Canvas/EditProfiler/Content/Picture").GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// Short numbers are padded with a zero on the left, so 5 becomes 05; longer ones such as 1250
    /// are shown whole.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(42, "42")]
    [InlineData(1250, "1250")]
    public void The_coin_bar_shows_at_least_two_digits(int coins, string shown)
    {
        using var player = new FrontPlayer();
        PlayerKeys.TotalCoins.Set(coins);
        player.StartAtHub();
        Assert.Equal(shown, Coins.Text);
        Assert.True(player.Wait(0.1f).Showing("SimpleCoinBar"));
        // Showing is false for a missing object as well as for a hidden one, so this holds in
        // either case.
        Assert.False(player.Showing("ABTestingCoinBar"));
    }

    /// <summary>
    /// TwoXInter switches between 0 and 1. A start that finds 0 stores 1 and shows no ad; a start
    /// that finds 1 shows the interstitial and goes back to 0. Free mode and the competition share
    /// the one count.
    /// </summary>
    [Theory]
    [InlineData("FreeModeBtn", 0, 1)]
    [InlineData("FreeModeBtn", 1, 0)]
    [InlineData("MultiBtn", 1, 0)]
    public void Every_second_free_or_competition_start_shows_an_interstitial(string button, int counted, int after)
    {
        using var player = new FrontPlayer();
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        PlayerKeys.TwoXInter.Set(counted);
        // Without the wait the ad might not be loaded yet, and the start would take the route for
        // a missing interstitial instead.
        player.StartAtHub().Wait(AdsReadySeconds).Tap(button);
        Assert.Equal(after, PlayerKeys.TwoXInter.Get());
        // The ad and its log line must both agree with the count: present when it went back to 0,
        // absent when it went up to 1.
        Assert.Equal(after == 0, SimulatedAdNetwork.Instance!.Interstitial.State == AdState.Showing);
        Assert.Equal(after == 0, Log.Contains("session2inter"));
    }

    [Fact]
    public void With_no_interstitial_ready_the_count_restarts_a_new_one_is_asked_for_and_the_mode_starts()
    {
        using var player = new FrontPlayer();
        // Set before the hub opens, so that the ad network has nothing to offer when the start is
        // due an interstitial.
        Settings.Set("ads.fill", "none");
        PlayerKeys.TwoXInter.Set(1);
        player.StartAtHub().Wait(AdsReadySeconds).Tap("FreeModeBtn");
        Assert.Equal(0, PlayerKeys.TwoXInter.Get());
        Assert.True(Log.Contains("InterstialNotLoaded"));
        // The missing ad must not hold the player up: the start still goes on to the loading
        // scene.
        player.WaitFor(SceneFlow.IntoStudio);
    }

    [Fact]
    public void The_wardrobe_opens_without_a_loading_scene_and_never_counts_for_the_interstitial()
    {
        using var player = new FrontPlayer();
        PlayerKeys.Level3.Set(1);
        // With the count at 1, a start that counted would show an ad and leave 0. Finding 1
        // afterwards shows that the wardrobe stayed out of the count.
        PlayerKeys.TwoXInter.Set(1);
        // Throws away the record of the hub's own opening, so the list read below holds only what
        // the tap caused.
        player.StartAtHub().Wait(AdsReadySeconds).TakeLoaded();
        player.Tap("Level3").Wait(1);
        Assert.Equal(1, PlayerKeys.TwoXInter.Get());
        Assert.Equal(SceneFlow.ClosedClothes, GameManager.Instance.ScenetoLoad);
        Assert.True(GameManager.Instance.FreeMode);
        // The prefix covers the names of the loading scenes for both kinds of device, such as
        // Loading2 and Loading2.2.
        Assert.DoesNotContain(player.TakeLoaded(), s => s.StartsWith("Loading", StringComparison.Ordinal));
        // The text is compared with any "User " taken out, so the assert holds with or without
        // that word.
        Assert.Equal("press into Wardrobe mode to play", AnalyticsLog.Last("mode_wardrobe")!.Parameters["mode_wardrobe"].Replace("User ", ""));
    }

    [Theory]
    [InlineData("FreeModeBtn", "International Celebrity", true, "FreeMode Selected", "IndianMakeOver")]
    [InlineData("MultiBtn", "Multi-International Celebrity", false, "MultiPlayerMode Selected", "IndianBridalCompetition")]
    public void A_mode_start_hands_its_scene_to_the_loading_screen_and_records_it(string button, string scene, bool freeMode, string levelStart, string record)
    {
        using var player = new FrontPlayer();
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        player.StartAtHub().Tap(button);
        var run = GameManager.Instance;
        // PopOnHandler is set by a mode start; it is what lets the rate prompt begin to count on
        // later visits.
        Assert.Equal((scene, freeMode, true), (run.ScenetoLoad, run.FreeMode, run.PopOnHandler));
        Assert.Equal(levelStart, AnalyticsLog.Last("LevelStart")!.Parameters["LevelName"]);
        Assert.Equal("Start", AnalyticsLog.Last("MainSelection")!.Parameters[record]);
        // The competition has an event of its own, which a free mode start must not record.
        Assert.Equal(!freeMode, AnalyticsLog.Last("mode_competition") != null);
        // Follows the route to its end: first the loading scene, then the scene named by
        // ScenetoLoad.
        player.WaitFor(SceneFlow.IntoStudio).WaitFor(scene);
    }

    [Fact]
    public void The_competition_stays_locked_until_a_free_mode_look_has_reached_the_congratulations()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().TakeLoaded();
        Assert.True(player.Showing("MultiLockbtn"));
        // WhyNotClickable gives null for a button that can be pressed, so a reason here means the
        // competition button is blocked.
        Assert.NotNull(UiInput.WhyNotClickable(FrontPlayer.Find("MultiBtn")));
        // Two seconds with no scene opened show that nothing starts by itself behind the lock.
        player.Wait(2);
        Assert.Empty(player.TakeLoaded());

        // Stores by hand what a finished free mode look would leave; the next test earns it by
        // playing.
        PlayerKeys.MultiInternationalCelebrity.Set(1);
        player.StartAtHub();
        Assert.False(player.Showing("MultiLockbtn"));
        player.Tap("MultiBtn").WaitFor(StudioScene.Competition);
    }

    /// <summary>
    /// No key for the competition is stored here. The unlocked button and the announcement must
    /// both come from the look that is dressed, finished and taken through the congratulations.
    /// </summary>
    [Fact]
    public void A_first_free_mode_win_brings_the_player_back_to_an_open_competition()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().Tap("FreeModeBtn").WaitFor(StudioScene.FreeMode);
        var studio = new StudioPlayer(player.World);
        player.Wait(StudioPlayer.BriefSeconds);
        studio.Wear(Game.Art.WardrobeCategory.Dress).Wear(Game.Art.WardrobeCategory.Earrings).Wear(Game.Art.WardrobeCategory.Lipstick).Done();
        // The waits matter because Tap throws when the named object isn't active yet: Continue has
        // to appear first, and NextBtn after it. TakeLoaded then clears the way in, so the next
        // list starts at the studio's exit.
        player.Wait(4.3f).Tap("Continue").Wait(0.7f).TakeLoaded();

        player.Tap("NextBtn").WaitFor(MainSelectionScene.Name);
        Assert.Equal([SceneFlow.BackToHub, MainSelectionScene.Name], player.TakeLoaded());
        Assert.False(player.Showing("MultiLockbtn"));
        // The hub greets her with the news, and its button takes her straight in.
        Assert.True(player.Showing("congoUnlockPanel"));
        player.Tap("Compete").WaitFor(StudioScene.Competition);
        Assert.Equal([SceneFlow.IntoStudio, StudioScene.Competition], player.TakeLoaded());
    }

    [Fact]
    public void The_third_mode_shows_its_videos_out_of_two_and_opens_with_the_second()
    {
        using var player = new FrontPlayer();
        // Set before the hub opens, ahead of the first ad.
        Settings.Set("ads.autoClose", true);
        player.StartAtHub().Wait(AdsReadySeconds);
        Assert.Equal("0/2", FrontPlayer.Find("WatchVideoWithLock").Transform.Find("Label")!.GameObject.GetComponent<Label>()!.Text);
        Assert.False(FrontPlayer.Find("Level3").GetComponent<Button>()!.Interactable);

        WatchVideo(player);
        // One finished video counts once and pays 50 coins, but one of two isn't enough to open
        // the mode.
        Assert.Equal((1, 0, 50), (PlayerKeys.Level3Ad.Get(), PlayerKeys.Level3.Get(), PlayerKeys.TotalCoins.Get()));
        Assert.Equal("1/2", MainSelection.Instance!.Level3Text!.Text);
        WatchVideo(player);
        Assert.Equal((2, 1), (PlayerKeys.Level3Ad.Get(), PlayerKeys.Level3.Get()));
        Assert.False(player.Showing("Lock") || player.Showing("WatchVideoWithLock"));
        Assert.True(FrontPlayer.Find("Level3").GetComponent<Button>()!.Interactable);

        // A new visit builds the hub again from the stored keys, so the open state has to survive
        // without another video.
        player.StartAtHub();
        Assert.Equal("2/2", MainSelection.Instance!.Level3Text!.Text);
        Assert.True(FrontPlayer.Find("Level3").GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void The_third_modes_video_is_asked_for_first_and_neither_not_now_nor_a_video_closed_early_counts()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().Wait(AdsReadySeconds);
        Assert.True(Log.Contains("Going to Deactive Object"));
        Assert.False(player.Showing("RewardedVideoConfirmationPopup"));

        player.Tap("WatchVideoWithLock");
        Assert.True(player.Showing("RewardedVideoConfirmationPopup"));
        // The first tap only brings up the question. No ad may be running until Watch is pressed.
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
        player.Tap("Canvas/RewardedVideoConfirmationPopup/Content/NotNow");
        Assert.False(player.Showing("RewardedVideoConfirmationPopup"));
        Assert.Null(SimulatedAdNetwork.Instance!.Current);

        player.Tap("WatchVideoWithLock").Tap("Canvas/RewardedVideoConfirmationPopup/Content/Watch").Wait(1f);
        // The video is closed after one second, before its end. The assert also makes sure that an
        // ad was really running.
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        // Gives a reward time to arrive, so that the zeros below aren't read too early.
        player.Wait(AdsReadySeconds);
        Assert.Equal((0, 0, 0), (PlayerKeys.Level3Ad.Get(), PlayerKeys.Level3.Get(), PlayerKeys.TotalCoins.Get()));
        Assert.Equal("0/2", MainSelection.Instance!.Level3Text!.Text);
        // The question stays up for another try.
        Assert.True(player.Showing("RewardedVideoConfirmationPopup"));
        Assert.True(player.Showing("WatchVideoWithLock"));
    }

    [Fact]
    public void The_rate_prompt_counts_only_after_a_mode_start_shows_on_multiples_of_4_and_never_after_rating()
    {
        using var player = new FrontPlayer();
        // A visit before any mode start must not even create the count.
        player.StartAtHub();
        Assert.False(PlayerKeys.RatePopupCount.Exists);

        // Set once, this holds for the visits in the loop. They find the count at 1, 2, 3 and 4,
        // show the prompt on the 4, and leave 5.
        GameManager.Instance.PopOnHandler = true;
        var shown = new List<bool>();
        for (int visit = 0; visit < 4; visit++) shown.Add(player.StartAtHub().Showing("RateUsPopUp"));
        Assert.Equal([false, false, false, true], shown);
        player.Tap("Rate");
        Assert.Equal(1, PlayerKeys.AppRate.Get());
        Assert.Equal(["https://example.com/bridal-studio/rate"], player.Platform.OpenedUrls);
        Assert.False(player.Showing("RateUsPopUp"));

        // Eight visits would carry a running count past the next multiple of 4. After rating it
        // stands still, so it is still 5 at the end.
        for (int visit = 0; visit < 8; visit++) Assert.False(player.StartAtHub().Showing("RateUsPopUp"));
        Assert.Equal(5, PlayerKeys.RatePopupCount.Get());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Coming_back_from_the_background_shows_the_welcome_back_panel_unless_an_ad_has_paused_the_game(bool videoPause, bool shown)
    {
        using var player = new FrontPlayer();
        player.StartAtHub();
        // Set after the hub has opened and before the pause, as an ad that covers the game would
        // leave it.
        AssignAdIds_CB.VideoPause = videoPause;
        player.Host.Runtime.SetPaused(true);
        player.Host.Runtime.SetPaused(false);
        Assert.Equal(shown, player.Showing("ReopenAppPannel"));
        Assert.True(Log.Contains("Video Pause" + videoPause));
        // With no panel there is no Close button, and Tap would throw.
        if (!shown) return;
        player.Tap("Close");
        Assert.False(player.Showing("ReopenAppPannel"));
    }

    [Fact]
    public void Escape_on_the_hub_changes_nothing()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().TakeLoaded();
        player.PressBack().Wait(1);
        Assert.Equal(MainSelectionScene.Name, player.Scene);
        Assert.Empty(player.TakeLoaded());
        // These are the popups a back key might open or leave behind; the name is passed as the
        // message, so a failure tells which one was up.
        foreach (var popup in new[] { "OptionsPanel", "EditProfiler", "RateUsPopUp", "ReopenAppPannel", "PermissionPanel" })
            Assert.False(player.Showing(popup), popup);
    }

    /// <summary>
    /// PermissionAccepted follows the button and not the platform's answer: Allow stores 1 even
    /// when the answer is Denied. PermissionPopUpTrue becomes 1 whichever button is pressed.
    /// </summary>
    [Theory]
    [InlineData(PermissionResult.Granted, "Allow", 1, "We have permission to access external storage!")]
    [InlineData(PermissionResult.Denied, "Allow", 1, "Permission state: Denied")]
    [InlineData(PermissionResult.Granted, "NotNow", 0, null)]
    public void The_photo_permission_is_asked_from_the_settings(PermissionResult answer, string button, int accepted, string? logged)
    {
        using var player = new FrontPlayer();
        player.Platform.PermissionAnswer = answer;
        player.StartAtHub().Tap("OptionsBtn").Tap("Photos").Tap(button);
        Assert.Equal((1, accepted), (PlayerKeys.PermissionPopUpTrue.Get(), PlayerKeys.PermissionAccepted.Get()));
        Assert.False(player.Showing("PermissionPanel"));
        // The row without a log text is NotNow, where the platform must not have been asked at
        // all.
        if (logged != null) Assert.True(Log.Contains(logged), logged);
        else Assert.Empty(player.Platform.PermissionRequests);
    }

    [Fact]
    public void The_hub_sound_switch_mutes_the_game_and_a_later_visit_shows_it_off()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().Tap("OptionsBtn").Tap("sound");
        // Muting works through the listener's volume, so the switch and the volume must change
        // together.
        Assert.Equal((false, 0f), (GameManager.Instance.SoundOn, AudioListener.Volume));
        Assert.Equal(Game.Art.UiSprites.SoundOff, FrontPlayer.Find("sound").GetComponent<Image>()!.Sprite!.Name);
        // The second visit builds the button anew, so its picture has to come from the kept
        // setting and not from the earlier tap.
        player.StartAtHub().Tap("OptionsBtn");
        Assert.Equal(Game.Art.UiSprites.SoundOff, FrontPlayer.Find("sound").GetComponent<Image>()!.Sprite!.Name);
        player.Tap("sound");
        Assert.Equal((true, 1f), (GameManager.Instance.SoundOn, AudioListener.Volume));
    }

    /// <summary>
    /// Numbers count from 1, so 0 and -3 lie below the range and 99 above it. All three must end at
    /// picture 0 on the hub's own avatar.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(99)]
    public void A_stored_picture_number_outside_the_pictures_shows_the_default_picture(int picNo)
    {
        using var player = new FrontPlayer();
        PlayerKeys.PicTrue.Set(1);
        PlayerKeys.PicNo.Set(picNo);
        player.StartAtHub();
        Assert.Equal(Game.Art.UiSprites.ProfilePictureRound(0), FrontPlayer.Find("Avatarimg").GetComponent<Image>()!.Sprite!.Name);
        // The fallback has to happen before a sprite is looked up in vain, which would show as an
        // error in the log.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_home_button_opens_the_title_at_once()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().Tap("Homebtn");
        // Read straight after the tap and its single frame, so a loading scene in between would
        // fail here.
        Assert.Equal(MainMenuScene.Name, player.Scene);
    }

    /// <summary>
    /// Expects the hub to be open with a video ready, so callers wait AdsReadySeconds first. It
    /// taps the lock, confirms the question, plays the ad to its end, and then waits so that the
    /// reward is stored before the caller reads it.
    /// </summary>
    private static void WatchVideo(FrontPlayer player)
    {
        player.Tap("WatchVideoWithLock").Tap("Canvas/RewardedVideoConfirmationPopup/Content/Watch");
        Assert.True(SimulatedAdNetwork.FinishCurrentAd());
        player.Wait(AdsReadySeconds);
    }
}
