/*
 * Plays the free mode and challenge event selections, and the studios they open, through
 * FrontPlayer. Unlock keys and counters are stored before a scene starts, because the scene reads
 * them as it is built; tests that use the event list then wait 1.2 seconds, until its opening
 * slide is over. Carousel tests compare positions with those taken at the start, along with the
 * two page counters in GameManager. The test of a won event goes all the way round from the hub
 * through a studio and back, and Drag supplies the pointer moves for scrolling and swiping.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>The two event selections as a player finds them: which events open, the list's slide, the carousel, the popups.</summary>
public sealed class EventSelectionTests
{
    /// <summary>
    /// The array counts from 0 and the names in the scene from 1, so All[1] belongs to Event2 and
    /// EventLock2.
    /// </summary>
    private static readonly WeddingEvent Second = WeddingEvents.All[1], Third = WeddingEvents.All[2], Fourth = WeddingEvents.All[3];

    /// <summary>
    /// Cards share child names such as WonMark, so those are looked up by path and not by name
    /// alone.
    /// </summary>
    private const string Cards = "Canvas/EventList/EventScroller/Content/";

    /// <summary>
    /// True when a pointer could really press the card. Find throws if there is no such active
    /// card, so a missing card fails the test instead of reading as locked.
    /// </summary>
    private static bool Opens(string card) => UiInput.WhyNotClickable(FrontPlayer.Find(card)) == null;

    [Theory]
    [InlineData(EventSelectionScene.FreeModeName)]
    [InlineData(EventSelectionScene.ChallengeName)]
    public void An_event_opens_only_when_its_key_holds_1_and_the_first_is_open_from_the_start(string scene)
    {
        using var player = new FrontPlayer();
        // Three cases side by side: the second event's key stays absent, the third holds 1 and the
        // fourth holds 2. Only the 1 unlocks.
        Prefs.SetInt(Third.UnlockKey, 1);
        Prefs.SetInt(Fourth.UnlockKey, 2);
        player.Start(scene).Wait(1.2f);

        Assert.True(Opens("Event1"));
        Assert.False(player.Showing("EventLock1"));
        Assert.True(player.Showing("EventLock2"));
        Assert.False(FrontPlayer.Find("Event2").GetComponent<Button>()!.Enabled);
        // Showing a locked event must not write its key.
        Assert.False(Prefs.HasKey(Second.UnlockKey));
        Assert.True(Opens("Event3"));
        Assert.False(player.Showing("EventLock3"));
        Assert.True(player.Showing("EventLock4"));
    }

    [Fact]
    public void A_locked_card_says_how_to_open_it_and_the_popup_closes()
    {
        using var player = new FrontPlayer();
        player.Start(EventSelectionScene.FreeModeName).Wait(1.2f);
        player.Tap("EventLock2");
        Assert.True(player.Showing("LockedPopUp"));
        // The lock takes the tap itself: it opens the popup and not the event.
        Assert.Equal(EventSelectionScene.FreeModeName, player.Scene);
        player.Tap("Crosshalf");
        Assert.False(player.Showing("LockedPopUp"));
    }

    [Fact]
    public void Scrolling_stays_off_until_the_one_second_slide_has_ended()
    {
        using var player = new FrontPlayer();
        player.Start(EventSelectionScene.FreeModeName);
        var content = FrontPlayer.Find("Content").Transform;
        // The scroll view sits on the parent of the sliding content, so the two are checked
        // separately.
        var view = content.Parent!.GameObject.GetComponent<ScrollView>()!;
        player.Host.Frame();
        Assert.False(view.Enabled);

        // At 0.9 s the list is still on its way, with Y above the target; the next 0.15 s takes it
        // past the one second mark.
        player.Wait(0.9f);
        Assert.False(view.Enabled);
        Assert.True(content.LocalPosition.Y > SelectionScene.SlideTarget.Y);

        player.Wait(0.15f);
        Assert.True(view.Enabled);
        Assert.Equal(SelectionScene.SlideTarget, content.LocalPosition);
        // A drag of 400 upwards has to move the list by more than 300, which leaves some slack in
        // how closely it follows the pointer.
        Drag(player, 540, 600, -400);
        player.Wait(0.5f);
        Assert.True(content.LocalPosition.Y < SelectionScene.SlideTarget.Y - 300, "once the slide is over the list scrolls");
    }

    [Fact]
    public void The_carousel_turns_two_pages_right_and_back_and_never_past_its_ends()
    {
        using var player = new FrontPlayer();
        player.Start(EventSelectionScene.FreeModeName).Wait(0.1f);
        var run = GameManager.Instance;
        var one = FrontPlayer.Find("Content1").Transform;
        var two = FrontPlayer.Find("Content2").Transform;
        var (x1, x2) = (one.LocalPosition.X, two.LocalPosition.X);
        // The right counter starts at 1 and the left at 3. A page turn raises one and lowers the
        // other, so they add up to 4 on each of the three pages.
        Assert.Equal((1, 3), (run.RightCounter, run.LeftCounter));

        // Already at the first page, so neither the counters nor the positions may change.
        player.Tap("Leftbtn").Wait(0.2f);
        Assert.Equal((1, 3, x1, x2), (run.RightCounter, run.LeftCounter, one.LocalPosition.X, two.LocalPosition.X));

        // Pressed faster than each 0.1 s move, the pages still land a whole step apart.
        player.Tap("Rightbtn").Tap("Rightbtn").Wait(0.2f).Tap("Rightbtn").Wait(0.2f);
        Assert.Equal((3, 1), (run.RightCounter, run.LeftCounter));
        // Three presses but only two pages to turn: 2 x 550 = 1100, with the second strip moving
        // the opposite way. The third press is ignored.
        Assert.Equal(x1 - 1100, one.LocalPosition.X, 2);
        Assert.Equal(x2 + 1100, two.LocalPosition.X, 2);
        Assert.Contains(Log.Lines, l => l.Text.StartsWith("Current Content 2 Position is  =  ", StringComparison.Ordinal));

        player.Tap("Leftbtn").Wait(0.2f);
        Assert.Equal((2, 2), (run.RightCounter, run.LeftCounter));
        Assert.Equal(x1 - 550, one.LocalPosition.X, 2);
        Assert.Equal(x2 + 550, two.LocalPosition.X, 2);
    }

    /// <summary>
    /// A swipe and a button press must leave the same state, or the next button press would start
    /// from the wrong page.
    /// </summary>
    [Fact]
    public void A_swipe_turns_the_carousel_page_and_the_counters_and_the_garland_follow()
    {
        using var player = new FrontPlayer();
        player.Start(EventSelectionScene.FreeModeName).Wait(0.1f);
        var one = FrontPlayer.Find("Content1").Transform;
        var two = FrontPlayer.Find("Content2").Transform;
        var (x1, x2) = (one.LocalPosition.X, two.LocalPosition.X);

        // The pointer travels only 200, yet the strip must come to rest a full page of 550 away.
        Drag(player, 700, -455, -200, frames: 3, vertical: false);
        player.Wait(1);

        Assert.Equal((2, 2), (GameManager.Instance.RightCounter, GameManager.Instance.LeftCounter));
        Assert.Equal(x1 - 550, one.LocalPosition.X, 1);
        Assert.Equal(x2 + 550, two.LocalPosition.X, 1);
        // Starts from the swiped page, so it ends at 550 + 550 = 1100.
        player.Tap("Rightbtn").Wait(0.2f);
        Assert.Equal(x1 - 1100, one.LocalPosition.X, 1);
    }

    /// <summary>
    /// The third row is a scene under another name with the same builder, and it shows no popup:
    /// the scene's name decides, not the way it is built.
    /// </summary>
    [Theory]
    [InlineData(EventSelectionScene.FreeModeName, true)]
    [InlineData(EventSelectionScene.ChallengeName, false)]
    [InlineData("Selection Free Mode Copy", false)]
    public void The_competition_unlocked_popup_shows_once_and_only_in_the_free_mode_selection(string scene, bool shows)
    {
        using var player = new FrontPlayer();
        // Only the copy needs registering; the two real selections keep the registration they
        // have.
        if (!SceneManager.IsRegistered(scene)) SceneManager.RegisterInSteps(scene, EventSelectionScene.Build);
        PlayerKeys.PopUpTrue.Set(1);

        player.Start(scene).Wait(0.1f);
        Assert.Equal(shows, player.Showing("congoUnlockPanel"));
        // The key is spent only where the popup was shown; elsewhere the news stays stored.
        Assert.Equal(shows ? 0 : 1, PlayerKeys.PopUpTrue.Get());
        if (!shows) return;

        player.Tap("CrossFull");
        Assert.False(player.Showing("congoUnlockPanel"));
        player.Start(scene).Wait(0.1f);
        Assert.False(player.Showing("congoUnlockPanel"));
    }

    [Fact]
    public void The_coins_show_with_two_digits_and_the_rate_prompt_waits_for_a_mode_start()
    {
        using var player = new FrontPlayer();
        PlayerKeys.TotalCoins.Set(5);
        // 4 is a count at which the prompt is due, so only the missing mode start can hold it back
        // on the first visit.
        PlayerKeys.RatePopupCount.Set(4);
        player.Start(EventSelectionScene.FreeModeName).Wait(0.1f);
        Assert.Equal("05", FrontPlayer.Find("CoinsAre").GetComponent<Label>()!.Text);
        Assert.False(player.Showing("RateUsPopUp"));

        GameManager.Instance.PopOnHandler = true;
        player.Start(EventSelectionScene.FreeModeName).Wait(0.1f);
        Assert.True(player.Showing("RateUsPopUp"));
        player.Tap("CrossRate");
        Assert.False(player.Showing("RateUsPopUp"));
        // The first visit left the 4 alone and the second raised it to 5; had both counted, this
        // would be 6.
        Assert.Equal(5, PlayerKeys.RatePopupCount.Get());
    }

    [Fact]
    public void A_challenge_event_opens_the_competition_on_the_events_own_background()
    {
        using var player = new FrontPlayer();
        player.Start(EventSelectionScene.ChallengeName).Wait(1.2f).Tap("Event1");
        // Read right after the tap, with no wait: the challenge opens its studio without a loading
        // scene.
        Assert.Equal(StudioScene.Competition, player.Scene);
        Assert.Equal((1, WeddingEvents.All[0].FirstBackground), (GameManager.Instance.EventNo, GameManager.Instance.BgCounter));
        player.Wait(0.1f);
        Assert.Equal(UiSprites.StudioBackground(WeddingEvents.All[0].FirstBackground), FrontPlayer.Find("Bg").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_won_event_is_marked_won_in_the_list_and_opens_the_next_one()
    {
        using var player = new FrontPlayer();
        var first = WeddingEvents.All[0];
        // This test opens the hub with Start and not StartAtHub, so the accepted policy is stored
        // by hand.
        PlayerKeys.PrivacyPolicy.Set(1);
        player.Start(MainSelectionScene.Name).Tap("EventsBtn").WaitFor(EventSelectionScene.FreeModeName);
        player.Wait(1.2f).Tap("Event1");
        // A free mode event opens its own scene, and EventNo counts from 1.
        Assert.Equal((first.Scene, first.Scene, 1), (player.Scene, GameManager.Instance.ScenetoLoad, GameManager.Instance.EventNo));
        Assert.Equal(UiSprites.StudioBackground(first.FirstBackground), FrontPlayer.Find("Bg").GetComponent<Image>()!.Sprite!.Name);
        Assert.NotNull(GameObject.Find(first.Locking));

        var studio = new StudioPlayer(player.World);
        player.Wait(StudioPlayer.BriefSeconds);
        studio.Wear(WardrobeCategory.Dress).Wear(WardrobeCategory.Earrings).Wear(WardrobeCategory.Lipstick).Done();
        Assert.True(studio.Showing("Congo"));
        // Continue and then NextBtn have to become active before they can be tapped; by the end of
        // the second wait the win has been stored.
        player.Wait(4.3f).Tap("Continue").Wait(0.7f);
        Assert.Equal(1, Prefs.GetInt(Second.UnlockKey, 0));

        Assert.Equal(1, PlayerKeys.EventWon(first.Number).Get());

        // Back at the hub the news that the competition is open comes first.
        player.Tap("NextBtn").WaitFor(MainSelectionScene.Name).Tap("Canvas/congoUnlockPanel/Content/Close").Tap("EventsBtn").WaitFor(EventSelectionScene.FreeModeName).Wait(1.2f);
        Assert.True(player.Showing(Cards + "Event1/WonMark"));
        Assert.Equal("Won!", FrontPlayer.Find(Cards + "Event1/WonMark/Label").GetComponent<Label>()!.Text);
        // One win marks one event and opens one more: the second is open but not won, and the
        // third is still locked.
        Assert.False(player.Showing(Cards + "Event2/WonMark"));
        Assert.True(Opens("Event2"));
        Assert.False(player.Showing("EventLock2"));
        Assert.True(player.Showing("EventLock3"));
    }

    [Fact]
    public void Each_event_studio_cycles_its_own_backgrounds_and_the_last_event_opens_nothing()
    {
        // The last event has no following one, so its studio must name no next level.
        var last = WeddingEvents.All[^1];
        using var studio = new StudioPlayer(last.Scene);
        Assert.Equal("", studio.Studio.NextLevel);
        var seen = new List<string>();
        // The studio opens on the first of the event's three backgrounds, so four presses show the
        // second, the third, the first again and the second.
        for (int i = 0; i < 4; i++)
        {
            studio.OpenCategory(Game.Studio.DressUp.BackgroundButton);
            seen.Add(studio.Studio.Bg!.Sprite!.Name);
        }
        var set = last.Backgrounds.Select(UiSprites.StudioBackground).ToArray();
        Assert.Equal([set[1], set[2], set[0], set[1]], seen);
    }

    /// <summary>
    /// Presses at a point, moves in equal steps with a frame after each, and lets go. The distance
    /// is along y, or along x when vertical is false; a negative one goes up or left.
    /// </summary>
    private static void Drag(FrontPlayer player, float x, float y, float by, int frames = 6, bool vertical = true)
    {
        // Canvas points: the headless screen is the 1080 x 1920 reference, y from the top.
        var start = new Vector2(x, y + 960);
        // The pointer is moved before it is pressed, so that the press lands on the starting
        // point. With y measured from the canvas centre, 600 becomes 1560 on the screen and -455
        // becomes 505.
        Input.PointerMove(start.X, start.Y);
        Input.PointerDown();
        player.Host.Frame();
        for (int i = 1; i <= frames; i++)
        {
            // Each point is worked out from the start, so the last one lies exactly the full
            // distance away: -400 in 6 frames goes about 67 at a time. The vector is multiplied
            // first, so no step is lost to whole-number division.
            var at = start + (vertical ? new Vector2(0, by) : new Vector2(by, 0)) * i / frames;
            Input.PointerMove(at.X, at.Y);
            player.Host.Frame();
        }
        Input.PointerUp();
        player.Host.Frame();
    }
}
