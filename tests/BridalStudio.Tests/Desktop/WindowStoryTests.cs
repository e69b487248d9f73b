/*
 * Plays one story through a single WindowPlayer: hub, story popup, studio, board, final view and
 * back to the hub. Each press is followed by a wait for its visible, logged or stored result,
 * because the game runs on by itself and a press sent too early would miss its target. The stored
 * story status and the track's current panel are read only at the end, once the hub is back.
 */
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>The first wedding story played in the window with nothing but real clicks, from a fresh start and back to the hub.</summary>
public sealed class WindowStoryTests
{
    private const string Page = "Canvas/StoryPanel";
    private const string Studio = "component:DressUp";

    [WindowFact(RealInput = true)]
    public void The_first_story_is_played_from_its_popup_to_the_board_with_its_groom_and_back_on_the_hub_its_step_is_done_and_the_next_open()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(MainSelectionScene.Name, dir.File("data"));

        // The data folder is new, so the daily panels may open over the hub and have to go before
        // its buttons can be pressed.
        player.CloseDailyPanels();
        player.Press("Canvas/Hero/StoriesBtn");
        player.WaitUntil("the stories page", () => player.Active(Page));
        player.Press(Page + "/Track/Content/Story1");
        player.WaitUntil("the first story's popup", () => player.Active(Page + "/StoryPopup/Content/storyImage0"));
        player.Press(Page + "/StoryPopup/Content/letsGoButton");
        player.WaitUntil("the studio", () => player.Scene == StudioScene.FreeMode);
        player.WaitUntil("the story's brief", () => player.Active("Canvas/DescriptionPanel/Content/StoryBrief"));

        player.WaitUntil("the brief to close", () => !player.Active("Canvas/DescriptionPanel"));
        player.Press("Canvas/MainGrid/DressItem/Content/Category18");
        // The log line proves the first tab press was handled before the next one is sent; the
        // press on Category17 then leads back to the dresses.
        player.WaitUntil("the second clothes category to open", () => player.NewLog().Contains("Selected the number 18"));
        player.Press("Canvas/MainGrid/DressItem/Content/Category17");
        player.Press("Canvas/Scroller/dressGrid/Content/dress1");
        player.WaitUntil("the dress to go on", () => player.Get(Studio, "DressTrue")!.GetValue<bool>());
        player.Press("Canvas/MainGrid/DoneBtn");
        player.WaitUntil("the board with the groom beside the bride in her portrait", () => player.Active("Canvas/Congo/Content/Portrait/husbandobject"));
        // An active groom object could hold any picture, so the sprite's name is checked as well.
        Assert.Equal("groom/0", player.Get("component:husbandHandler", "MenImage.Sprite.Name")?.GetValue<string>());

        // Waits for the button to come to rest, so the click does not land where it was while
        // still moving.
        player.SettledCentre("Canvas/Congo/Content/Continue");
        player.Press("Canvas/Congo/Content/Continue");
        player.WaitUntil("the final view", () => player.Active("Canvas/SemiFinalGrid"));
        player.Press("Canvas/SemiFinalGrid/NextBtn");
        // Both conditions are needed: the scene alone would also be true on the hub without its
        // stories page open.
        player.WaitUntil("the hub on its stories page", () => player.Scene == MainSelectionScene.Name && player.Active(Page));
        player.WaitUntil("the story's congratulations", () => player.Active(Page + "/StoryCongratulations"));
        Assert.Equal("Compleated", player.Pref(PlayerKeys.PanelStatus("Story1")));
        // The opened step is stored when the page hides; the track itself holds it open now.
        Assert.Equal("Gift1", player.Get("component:PanelsManager", "currentUnlockedPanel.Name")?.GetValue<string>());
    }
}
