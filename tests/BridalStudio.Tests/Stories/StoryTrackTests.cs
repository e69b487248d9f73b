/*
 * Plays the story track through its own buttons: a FrontPlayer taps named objects and lets game
 * time pass, and the tests read the outcome from the panels, the slider and the stored keys.
 * Starting states go into Prefs under the panels' names before OpenStories brings up the track,
 * which reads them then. For the studio part a StudioPlayer works on the same World. What happens
 * there reaches the next hub visit through PlayerKeys and the static holders, so the order of
 * scenes matters.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Stories;

/// <summary>The hub's wedding stories played as a player would: the track, the story list's videos, a story through the studio and back.</summary>
public sealed class StoryTrackTests
{
    /// <summary>
    /// Game time let pass before the first tap and after an ad ends, so that the ad's result has
    /// been handled before anything is asserted.
    /// </summary>
    private const float AdsReadySeconds = 1f;
    private const string Page = "Canvas/StoryPanel";
    /// <summary>
    /// Ends in a slash so that a panel's name can be appended directly.
    /// </summary>
    private const string Track = Page + "/Track/Content/";

    /// <summary>
    /// Looked up at each use, so that after the hub has been loaded again the tests see the track
    /// now showing and not one kept from before.
    /// </summary>
    private static PanelsManager Manager => PanelsManager.Instance ?? throw new InvalidOperationException("No track is showing.");

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed or doubled panel fails
    /// here and not in a later assertion.
    /// </summary>
    private static Panel PanelNamed(string name) => Manager.Panels.Single(p => p!.Name == name)!;

    /// <summary>
    /// A copy in track order, taken at the moment of the call: Story1 is at 0, Gift1 at 1, Story2
    /// at 2. It has to be read again after anything that changes a panel.
    /// </summary>
    private static Status[] States => Manager.Panels.Select(p => p!.CurrentStatus).ToArray();

    /// <summary>
    /// Ends with the stories page showing, whichever way it came up. Since it starts at the hub
    /// again, a second call within a test counts as another hub visit.
    /// </summary>
    private static FrontPlayer OpenStories(FrontPlayer player)
    {
        player.StartAtHub().Wait(AdsReadySeconds);
        // The page opens by itself on a visit after the player left the hub from it.
        return player.Showing(Page) ? player : player.Tap("StoriesBtn");
    }

    /// <summary>
    /// Stores each status by its enum name, such as "Compleated", under the panel's own name. Call
    /// it before OpenStories, because the track takes its states from these keys as it opens.
    /// </summary>
    private static void SetStates(params (string Panel, Status Status)[] states)
    {
        foreach (var (panel, status) in states) Prefs.SetString(panel, status.ToString());
    }

    /// <summary>
    /// Panel names count from 1 and the keys from 0: UnlockStoryID(0) belongs to Story1.
    /// </summary>
    [Fact]
    public void A_first_start_opens_the_first_story_only_writes_the_video_counters_and_veils_the_other_stories()
    {
        using var player = new FrontPlayer();
        OpenStories(player);

        Assert.Equal(Enumerable.Repeat(0, 7), Enumerable.Range(0, 7).Select(n => PlayerKeys.StoryVideos(n).Get()));
        // Asks whether the key was written at all, which its value alone would not tell.
        Assert.True(PlayerKeys.Storyid.Exists);
        Assert.Equal(1, PlayerKeys.UnlockStoryID(0).Get());
        Assert.False(player.Showing(Track + "Story1/blur"));
        foreach (int story in new[] { 2, 3, 4, 5, 6 }) Assert.True(player.Showing(Track + $"Story{story}/blur"));

        Assert.Equal(Status.Unlocked, States[0]);
        Assert.All(States.Skip(1), s => Assert.Equal(Status.Locked, s));
        Assert.Equal(PanelsManager.StartValue, Manager.slider!.Value);
        Assert.Same(PanelNamed("Story1"), Manager.currentUnlockedPanel);
        Assert.Equal(1, PlayerKeys.StoryMode.Get());
    }

    /// <summary>
    /// The story is chosen by tapping its veil, and the counters for Story2 are those of index 1.
    /// </summary>
    [Fact]
    public void Three_videos_open_a_locked_story_the_first_two_paying_100_coins_each_and_the_count_reading_out_of_3()
    {
        using var player = new FrontPlayer();
        Settings.Set("ads.autoClose", true);
        OpenStories(player).Tap(Track + "Story2/blur");
        var count = FrontPlayer.Find("StoryWatchVideo").GetComponent<Label>()!;
        Assert.Equal("0/3", count.Text);

        var seen = new List<(string, int)>();
        for (int video = 0; video < 3; video++)
        {
            WatchStoryVideo(player);
            seen.Add((count.Text, PlayerKeys.TotalCoins.Get()));
        }
        // The third video opens the story instead of paying: the coins stay at 200, and the label
        // keeps 2/3 because the panel closes without counting up to 3/3.
        Assert.Equal([("1/3", 100), ("2/3", 200), ("2/3", 200)], seen);
        Assert.Equal((3, 1), (PlayerKeys.StoryVideos(1).Get(), PlayerKeys.UnlockStoryID(1).Get()));
        Assert.False(player.Showing("UnlockStoryPaannel"));
        Assert.False(player.Showing(Track + "Story2/blur"));
    }

    [Fact]
    public void The_count_reads_out_of_3_whatever_the_list_needs_and_the_story_opens_at_exactly_that_many()
    {
        using var player = new FrontPlayer();
        Settings.Set("ads.autoClose", true);
        OpenStories(player);
        // Changed before the veil is tapped, so the whole count runs against 2. The label still
        // says 1/3, because its 3 is fixed text and not this field.
        GameObject.FindObjectOfType<storyUnlockhandler>()!.videoRequired = 2;
        player.Tap(Track + "Story2/blur");
        WatchStoryVideo(player);
        Assert.Equal(("1/3", 0), (FrontPlayer.Find("StoryWatchVideo").GetComponent<Label>()!.Text, PlayerKeys.UnlockStoryID(1).Get()));
        WatchStoryVideo(player);
        // Only the first video paid: the one that opens the story adds no coins, whatever number
        // that happens to be.
        Assert.Equal((1, 100), (PlayerKeys.UnlockStoryID(1).Get(), PlayerKeys.TotalCoins.Get()));
    }

    [Fact]
    public void A_video_closed_before_its_end_opens_nothing_and_pays_nothing()
    {
        using var player = new FrontPlayer();
        OpenStories(player).Tap(Track + "Story2/blur").Tap("WatchStoryVideo");
        // Closing is the counterpart of FinishCurrentAd: the ad goes away without a reward. The
        // returned true confirms that an ad was really on screen, without which the zeros below
        // would prove nothing.
        Assert.True(SimulatedAdNetwork.CloseCurrentAd());
        player.Wait(AdsReadySeconds);
        Assert.Equal((0, 0, 0), (PlayerKeys.StoryVideos(1).Get(), PlayerKeys.UnlockStoryID(1).Get(), PlayerKeys.TotalCoins.Get()));
        Assert.True(player.Showing("UnlockStoryPaannel"));
    }

    /// <summary>
    /// Takes one story through the hub, the studio, the board and back, checking at each stop what
    /// the next scene will rely on.
    /// </summary>
    [Fact]
    public void A_story_played_to_the_board_shows_its_groom_completes_its_panel_and_opens_the_next_in_the_same_reload()
    {
        using var player = new FrontPlayer();
        OpenStories(player).Tap(Track + "Story1");
        Assert.Equal(0, PlayerKeys.CurrentStory.Get());
        Assert.True(player.Showing("StoryPopup"));
        Assert.True(player.Showing("storyImage0") && player.Showing("storyText0") && !player.Showing("storyImage1"));

        player.Tap("letsGoButton").WaitFor(StudioScene.FreeMode);
        Assert.True(StoryDataHolder.WasStoryStarted);
        // Starting story 0 picks groom 0 and marks story 1 as the one to open. The flag tells the
        // board that a story is waiting; the key tells it which.
        Assert.Equal((0, 1, true), (PlayerKeys.MenId.Get(), PlayerKeys.Nextstory.Get(), AssignAdIds_CB.NextStory));
        Assert.True(player.Showing("StoryBrief") && !player.Showing("DescriptionPanel/Content/Text"));
        Assert.Equal(LanguageHandler.GetCurrentLanguageText("story.0.brief"), FrontPlayer.Find("Canvas/DescriptionPanel/Content/StoryBrief/Brief").GetComponent<Label>()!.Text);

        player.Wait(0.8f);
        Snap("story-brief");
        var studio = new StudioPlayer(player.World);
        // The 0.8 s already spent on the picture is taken off, so the brief runs its full length
        // in total before the first item is put on.
        player.Wait(StudioPlayer.BriefSeconds - 0.8f);
        studio.Wear(WardrobeCategory.Dress).Wear(WardrobeCategory.Necklace).Wear(WardrobeCategory.Lipstick).Done();
        player.Wait(1.5f);
        Snap("story-board");
        Assert.True(player.Showing("Congo") && player.Showing("husbandobject"));
        Assert.Equal(UiSprites.Groom(0), FrontPlayer.Find("husbandobject").GetComponent<Image>()!.Sprite?.Name);
        // The board already does the lasting work: the play is marked for counting, -1 means no
        // story is chosen any more, and story 1 is unlocked before the hub is loaded.
        Assert.Equal((1, -1, 1), (PlayerKeys.StoryPlayed.Get(), PlayerKeys.CurrentStory.Get(), PlayerKeys.UnlockStoryID(1).Get()));
        // A range, as an ordinary story look may score either 8 or 9.
        Assert.InRange(studio.Studio.StyleScore, 8, 9);

        player.Wait(4.3f).Tap("Continue").Wait(0.7f).Tap("NextBtn").WaitFor(MainSelectionScene.Name);
        Assert.True(player.Showing(Page));
        // A single hub load both completes Story1 and opens Gift1; no second visit is needed for
        // the next step to become playable.
        Assert.Equal([Status.Compleated, Status.Unlocked, Status.Locked], States.Take(3));
        Assert.Equal("Compleated", Prefs.GetString("Story1", ""));
        Assert.True(player.Showing("StoryCongratulations"));
        Snap("story-counted");
        // Cleared once the play is counted, so that the next hub visit does not count the same
        // story again.
        Assert.Equal((0, false, false), (PlayerKeys.StoryPlayed.Get(), StoryDataHolder.WasStoryPlayed, StoryDataHolder.WasStoryStarted));
        // Story1's share of the slider is 45; Gift1 is open but not done, so it adds nothing yet.
        Assert.Equal(PanelsManager.StartValue + 45, Manager.slider!.Value);
        Assert.False(FrontPlayer.Find(Track + "Story1").GetComponent<Button>()!.Interactable);

        player.Tap("Claimx20Button");
        // The claim is a sum, 20 plus the score, and not a product. It is the entire balance,
        // because nothing earlier in this test paid coins.
        Assert.Equal(20 + GameManager.Instance.Scoring, PlayerKeys.TotalCoins.Get());
        Assert.False(player.Showing("StoryCongratulations"));
    }

    [Fact]
    public void A_story_left_before_the_board_is_not_counted_and_can_be_started_again_from_its_panel()
    {
        using var player = new FrontPlayer();
        OpenStories(player).Tap(Track + "Story1").Tap("letsGoButton").WaitFor(StudioScene.FreeMode);
        player.Wait(StudioPlayer.BriefSeconds);
        // Loads the hub straight from the studio, so the board that marks a story as played is
        // skipped.
        player.Start(MainSelectionScene.Name);
        player.Host.Frame();

        Assert.False(StoryDataHolder.WasStoryStarted);
        // StoryPlayed stayed 0, and that is what keeps the panel from completing. CurrentStory is
        // still 0 because the board, which sets it to -1, was not reached.
        Assert.Equal((0, 0), (PlayerKeys.CurrentStory.Get(), PlayerKeys.StoryPlayed.Get()));
        Assert.Equal(Status.Unlocked, States[0]);
        Assert.False(player.Showing("StoryCongratulations"));
        Assert.True(FrontPlayer.Find(Track + "Story1").GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void A_free_mode_play_counts_no_story_but_shows_the_groom_and_opens_the_waiting_story()
    {
        using var player = new FrontPlayer();
        player.StartAtHub().Tap("FreeModeBtn").WaitFor(StudioScene.FreeMode);
        // Set by hand once the studio is up, since free mode was entered without starting a story.
        // The board then acts on the flag and the key alone: it unlocks story 4 and lowers the
        // flag.
        AssignAdIds_CB.NextStory = true;
        PlayerKeys.Nextstory.Set(4);
        Assert.False(player.Showing("StoryBrief"));
        var studio = new StudioPlayer(player.World);
        player.Wait(StudioPlayer.BriefSeconds);
        studio.Wear(WardrobeCategory.Dress).Done();
        player.Wait(1.5f);
        Assert.True(player.Showing("husbandobject"));
        Assert.Equal((0, 1, false), (PlayerKeys.StoryPlayed.Get(), PlayerKeys.UnlockStoryID(4).Get(), AssignAdIds_CB.NextStory));
    }

    [Fact]
    public void A_story_that_asks_for_the_maharani_sari_scores_ten_in_it()
    {
        using var player = new FrontPlayer();
        // Puts the track at Story4 with the seven steps before it done; the loop below matches
        // this by unlocking the keys 0 to 3, which stand for Story1 to Story4.
        SetStates(("Story1", Status.Compleated), ("Gift1", Status.Compleated), ("Story2", Status.Compleated), ("Competition", Status.Compleated),
            ("Story3", Status.Compleated), ("Gift2", Status.Compleated), ("Story4", Status.Unlocked));
        for (int s = 0; s < 4; s++) PlayerKeys.UnlockStoryID(s).Set(1);
        // She owns the sari before the studio opens, so its button is not under a lock.
        var studio = new StudioPlayer(player.World);
        OpenStories(player).Tap(Track + "Story4").Tap("letsGoButton").WaitFor(StudioScene.FreeMode);
        // The flag must be up once the studio has loaded, before the sari is worn, because it
        // marks the story as one that asks for that dress.
        Assert.True(SpecialDress.instance is { Mexi: true });
        player.Wait(StudioPlayer.BriefSeconds);
        studio.Wear(WardrobeCategory.Sari, WardrobeCatalogue.SpecialSari).Done();
        player.Wait(1.5f);
        // Exactly ten, above the 8 to 9 an ordinary story look gets in the test that plays Story1.
        Assert.Equal(10, studio.Studio.StyleScore);
    }

    [Fact]
    public void Starting_a_story_with_every_story_open_leaves_the_next_story_alone()
    {
        using var player = new FrontPlayer();
        // Keys 0 to 5 cover the six stories, which leaves none for a start to open. Nextstory
        // holds 3 beforehand so that any overwriting would be seen.
        for (int s = 0; s < 6; s++) PlayerKeys.UnlockStoryID(s).Set(1);
        PlayerKeys.Nextstory.Set(3);
        OpenStories(player).Tap(Track + "Story1").Tap("letsGoButton");
        Assert.Equal((false, 3), (AssignAdIds_CB.NextStory, PlayerKeys.Nextstory.Get()));
    }

    [Fact]
    public void The_story_popup_with_no_chosen_story_shows_no_picture_text_or_title()
    {
        using var player = new FrontPlayer();
        OpenStories(player);
        // Opened directly, because tapping a panel would choose a story first. With none chosen,
        // the popup must leave its six pictures and six texts hidden rather than show one at
        // random.
        PopupManager.Instance!.ShowPopup(Popup.Story);
        player.Host.Frame();
        Assert.True(player.Showing("StoryPopup"));
        Assert.DoesNotContain(Enumerable.Range(0, 6), i => player.Showing("storyImage" + i) || player.Showing("storyText" + i));
    }

    [Fact]
    public void The_open_competition_lights_one_marker_per_win_and_the_third_win_completes_it_on_the_next_visit()
    {
        using var player = new FrontPlayer();
        SetStates(("Story1", Status.Compleated), ("Gift1", Status.Compleated), ("Story2", Status.Compleated), ("Competition", Status.Unlocked));
        PlayerKeys.CStarted.Set(1);
        // Two wins of three light two markers and leave the step open; the tests read the markers
        // on both the track panel and the popup.
        PlayerKeys.CScore.Set(2);
        OpenStories(player);
        var competition = (CompetitionPanel)PanelNamed("Competition");
        Assert.Equal([true, true, false], competition.Gems.Select(g => g!.ActiveSelf));
        Assert.Equal(Status.Unlocked, competition.CurrentStatus);
        Assert.Equal(1, PlayerKeys.CLock.Get());
        player.Tap(Track + "Competition");
        Assert.Equal([true, true, false], FrontPlayer.Find("CompetitionPopup").GetComponent<CompetitionPopupPanel>()!.gemActive.Select(g => g!.ActiveSelf));

        // Counts the third win, 2 + 1 = 3. Nothing on the track changes until the hub is opened
        // again, which is when the panel completes and Story3 opens.
        StoryDataHolder.SaveCurrentCompetitionStatus();
        OpenStories(player);
        Assert.Equal(Status.Compleated, PanelNamed("Competition").CurrentStatus);
        Assert.Equal(Status.Unlocked, PanelNamed("Story3").CurrentStatus);
        Assert.Equal((0, 0, false), (PlayerKeys.CScore.Get(), PlayerKeys.CStarted.Get(), StoryDataHolder.WasCompetitionStarted));
        // The score is back to 0 by now, yet the markers stay lit, so for a completed panel they
        // follow its status and not the count.
        Assert.All(((CompetitionPanel)PanelNamed("Competition")).Gems, g => Assert.True(g!.ActiveSelf));
    }

    [Fact]
    public void Competition_progress_is_neither_counted_nor_finished_while_the_competition_step_is_closed()
    {
        using var player = new FrontPlayer();
        // A score of 1 tells the two mistakes apart: a win wrongly counted would make it 2, and a
        // wrongly finished competition would reset it to 0.
        PlayerKeys.CScore.Set(1);
        StoryDataHolder.LoadValues();
        StoryDataHolder.SaveCurrentCompetitionStatus();
        StoryDataHolder.FinishedCompetition();
        Assert.Equal((1, 0), (PlayerKeys.CScore.Get(), PlayerKeys.CStarted.Get()));
    }

    [Theory]
    [InlineData("Claim", 500)]
    [InlineData("ClaimVideo", 1000)]
    public void A_coin_gift_pays_500_for_the_claim_and_1000_for_a_video_then_neither_button_works(string button, int coins)
    {
        using var player = new FrontPlayer();
        Settings.Set("ads.autoClose", true);
        SetStates(("Story1", Status.Compleated));
        OpenStories(player).Tap(Track + "Gift1/" + button);
        // The plain claim pays at once; only the doubled one has an ad to finish before the coins
        // arrive.
        if (button == "ClaimVideo")
        {
            Assert.True(SimulatedAdNetwork.FinishCurrentAd());
            player.Wait(AdsReadySeconds);
        }
        Assert.Equal(coins, PlayerKeys.TotalCoins.Get());
        Assert.Equal([Status.Compleated, Status.Compleated, Status.Unlocked], States.Take(3));
        Assert.Equal("Compleated", Prefs.GetString("Gift1", ""));
        var gift = (GiftPanel)PanelNamed("Gift1");
        Assert.All(gift.buttons, b => Assert.False(b!.Interactable));
        // Story1's 45 and the gift's 30 on top of the start value.
        Assert.Equal(PanelsManager.StartValue + 45 + 30, Manager.slider!.Value);
    }

    [Fact]
    public void An_outfit_gift_of_two_with_one_locked_outfit_left_shows_and_gives_only_that_one()
    {
        using var player = new FrontPlayer();
        Settings.Set("ads.autoClose", true);
        SetStates(("Story1", Status.Compleated), ("Gift1", Status.Compleated), ("Story2", Status.Compleated), ("Competition", Status.Compleated),
            ("Story3", Status.Compleated));
        // The outfits a gift can draw from: those locked behind a video in one of three
        // categories. The list keeps catalogue order, so its last entry is well defined.
        var pool = WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Video && i.Category is WardrobeCategory.Dress or WardrobeCategory.Sari
            or WardrobeCategory.ShortDress).ToList();
        // A stored 1 means unlocked. Opening all but the last leaves pool[^1] as the only possible
        // gift, which makes the draw predictable.
        foreach (var item in pool.Take(pool.Count - 1)) Prefs.SetInt(item.LockKey, 1);
        OpenStories(player).Tap(Track + "Gift2/ClaimVideo");
        Assert.True(SimulatedAdNetwork.FinishCurrentAd());
        player.Wait(AdsReadySeconds);

        var popup = FrontPlayer.Find("GiftRewardPopup").GetComponent<GiftRewardPopupPanel>()!;
        // The gift still asks for 2, but counter shows that 1 was found. The second picture and
        // name must then be hidden instead of keeping stale content.
        Assert.Equal((2, 1), (popup.itemsCount, popup.counter));
        Assert.Equal([true, false], popup.giftImage.Select(g => g!.ActiveSelf));
        Assert.Equal(pool[^1].ThumbPath, popup.giftImage[0]!.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal([true, false], popup.giftNames.Select(n => n!.GameObject.ActiveSelf));
        Assert.Equal(pool[^1].Name, popup.giftNames[0]!.Text);
        player.Tap("claimButton");
        // One claim unlocks the outfit under two keys, its own and the same with Twin added.
        Assert.Equal((1, 1), (Prefs.GetInt(pool[^1].LockKey, 0), Prefs.GetInt(pool[^1].LockKey + "Twin", 0)));
        Assert.False(player.Showing("GiftRewardPopup"));
        Assert.Equal(Status.Compleated, PanelNamed("Gift2").CurrentStatus);
    }

    /// <summary>
    /// The steps in track order, each opened by the one before it. Tests take the first few as
    /// completed, so the order here must follow the track's.
    /// </summary>
    private static readonly string[] s_steps =
        ["Story1", "Gift1", "Story2", "Competition", "Story3", "Gift2", "Story4", "Gift3", "Story5", "Gift4", "Story6", "Gift5"];

    [Fact]
    public void With_every_step_done_the_slider_is_full_and_stored_states_are_read_ignoring_case()
    {
        using var player = new FrontPlayer();
        SetStates(s_steps.Select(n => (n, Status.Compleated)).ToArray());
        // Overwrites what SetStates just stored for the last step. Were the lower-case text not
        // recognised, that panel would not be completed and the slider would stop short.
        Prefs.SetString("Gift5", "compleated");
        OpenStories(player);
        Assert.All(States, s => Assert.Equal(Status.Compleated, s));
        Assert.Equal(PanelsManager.FinishedValue, Manager.slider!.Value);
    }

    [Fact]
    public void A_stored_state_that_is_no_state_leaves_the_step_locked_until_the_step_before_it_opens_it()
    {
        using var player = new FrontPlayer();
        SetStates(s_steps.Take(11).Select(n => (n, Status.Compleated)).ToArray());
        // With the eleven steps before it done, Gift5 is next in line. Its unreadable text is
        // logged and taken as locked, and the completed Story6 then opens it like any locked step.
        Prefs.SetString("Gift5", "Opened");
        OpenStories(player);
        Assert.True(Log.Contains("Gift5 holds no panel state: 'Opened'."));
        Assert.Equal(Status.Unlocked, PanelNamed("Gift5").CurrentStatus);
    }

    /// <summary>
    /// The shares are 45 for Story1, 30 for Gift1, 29 for Story2 and 50 for Competition, on a start
    /// of 20. Three steps done give 124, four give 174 and one gives 65.
    /// </summary>
    [Theory]
    [InlineData(3, 20 + 45 + 30 + 29)]
    [InlineData(4, 20 + 45 + 30 + 29 + 50)]
    [InlineData(1, 20 + 45)]
    public void The_slider_adds_each_steps_share_up_to_the_open_step(int open, int value)
    {
        using var player = new FrontPlayer();
        var names = new[] { "Story1", "Gift1", "Story2", "Competition", "Story3" };
        // The first open names are completed and the one at that index is unlocked, so the value
        // may be at most 4. The unlocked step itself adds nothing to the slider.
        SetStates(names.Take(open).Select(n => (n, Status.Compleated)).Append((names[open], Status.Unlocked)).ToArray());
        OpenStories(player);
        Assert.Equal(value, Manager.slider!.Value);
    }

    [Fact]
    public void Leaving_the_stories_page_stores_every_step_and_the_next_hub_visit_does_not_reopen_it()
    {
        using var player = new FrontPlayer();
        OpenStories(player).Tap("CloseStoryPanel");
        Assert.Equal("Unlocked", Prefs.GetString("Story1", ""));
        // The last panel was not touched and still gets its key, so closing writes the entire
        // track and not just what changed.
        Assert.Equal("Locked", Prefs.GetString("Gift5", ""));
        Assert.Equal(0, PlayerKeys.StoryMode.Get());
        // StartAtHub and not OpenStories, which would tap the page open if it were closed and hide
        // the difference.
        player.StartAtHub();
        Assert.False(player.Showing(Page));
    }

    /// <summary>A picture of the frame for whoever looks at the stories, in the test output's snapshots folder.</summary>
    private static void Snap(string name) => Compositor.SaveSnapshot(Path.Combine(AppContext.BaseDirectory, "snapshots", name + ".png"));

    /// <summary>
    /// Needs the unlock panel on screen. It watches one video to its end, and the wait lets the
    /// reward reach the counter, the coins and the label before the caller reads them.
    /// </summary>
    private static void WatchStoryVideo(FrontPlayer player)
    {
        player.Tap("WatchStoryVideo");
        Assert.True(SimulatedAdNetwork.FinishCurrentAd());
        player.Wait(AdsReadySeconds);
    }
}
