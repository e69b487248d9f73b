/*
 * Plays one long session in which each step relies on the state the last one left: paging the
 * carousel, winning the first event, returning through the hub and opening the second. WaitUntil
 * holds each step until the game shows the effect of the input before it, since the window runs on
 * its own frames. The locks and the win mark on the cards are checked around the win.
 */
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>The wedding events played in the window with real X clicks and drags, from the hub to the next event opened.</summary>
public sealed class WindowEventTests
{
    private const string Cards = "Canvas/EventList/EventScroller/Content/";
    private const string Carousel = "Canvas/Carousel/Content1/";

    [WindowFact(RealInput = true)]
    public void The_carousel_pages_and_a_won_event_opens_the_next_one_with_real_input()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(MainSelectionScene.Name, dir.File("data"));
        // The event after the one played here, All[0]; its key and scene show that the win opened
        // this one.
        var next = WeddingEvents.All[1];

        player.CloseDailyPanels();
        player.Press("Canvas/EventsBtn");
        player.WaitUntil("the event selection", () => player.Scene == SelectionScene.FreeModeSceneName);
        player.Press("Canvas/Rightbtn");
        player.Press("Canvas/Rightbtn");
        player.WaitUntil("two arrow presses to reach the last page", () => RightCounter(player) == 3);
        player.Press("Canvas/Rightbtn");
        // A press that must change nothing leaves no condition to wait for, so ten frames give a
        // wrong page turn time to show.
        player.Frames(10);
        Assert.Equal(3, RightCounter(player));
        player.Drag(Carousel + "Page2", dx: 150, dy: 0);
        player.WaitUntil("the swipe to turn back a page", () => RightCounter(player) == 2);
        // Locked before the win, which gives the unlocked check after it its meaning.
        Assert.True(player.Active(Cards + "Event2/EventLock2"));

        player.Press(Cards + "Event1");
        player.WaitUntil("the engagement's studio", () => player.Scene == WeddingEvents.All[0].Scene);
        player.WaitUntil("the brief to close", () => !player.Active("Canvas/DescriptionPanel"));
        player.Press("Canvas/Scroller/dressGrid/Content/dress1");
        player.WaitUntil("the dress to go on", () => player.Get("component:DressUp", "DressTrue")!.GetValue<bool>());
        player.Press("Canvas/MainGrid/DoneBtn");
        player.WaitUntil("the congratulation panel", () => player.Active("Canvas/Congo"));
        player.Press("Canvas/Congo/Content/Continue");
        // The unlock is read from the stored preference, before the hub is loaded again.
        player.WaitUntil("the win to open the next event", () =>
            player.Pref(PlayerKeys.EventUnlock(next.UnlockKey)) == 1);

        player.Press("Canvas/SemiFinalGrid/NextBtn");
        player.WaitUntil("the hub", () => player.Scene == MainSelectionScene.Name);
        player.CloseDailyPanels();
        // The first win opened the competition, and the hub says so first.
        player.Press("Canvas/congoUnlockPanel/Content/Close");
        player.Press("Canvas/EventsBtn");
        player.WaitUntil("the event selection again", () => player.Scene == SelectionScene.FreeModeSceneName);
        player.Frames(10);
        Assert.True(player.Active(Cards + "Event1/WonMark"));
        Assert.False(player.Active(Cards + "Event2/EventLock2"));
        // One win opens one event: the third stays locked.
        Assert.True(player.Active(Cards + "Event3/EventLock3"));
        player.Press(Cards + "Event2");
        player.WaitUntil("the mehndi night's studio", () => player.Scene == next.Scene);
    }

    /// <summary>
    /// Counts pages from 1, as two presses reach 3. A missing value throws instead of passing for a
    /// page.
    /// </summary>
    private static int RightCounter(WindowPlayer player) =>
        player.Get("type:GameManager", "Instance.RightCounter")!.GetValue<int>();
}
