/*
 * Checks the built studio scenes by playing them: each test opens a StudioPlayer in a world of its
 * own, with all items bought and the brief over, and disposes of it at the end. Taps go through
 * the player, which runs a frame after each; results are then read from the DressUp controller,
 * the layers' sprites or the active scene. The groom test instead sets saved keys and a static
 * flag, then activates objects directly.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Studio;

/// <summary>How the studio scenes are put together: the bride's layers, the grids, the camera and the groom.</summary>
public sealed class StudioSceneTests
{
    [Theory]
    [InlineData(StudioScene.FreeMode)]
    [InlineData(StudioScene.Competition)]
    public void Both_studios_wire_every_layer_and_every_category_to_the_controller(string scene)
    {
        using var play = new StudioPlayer(scene);
        var d = play.Studio;

        foreach (var layer in CharacterLayers.BackToFront.Where(l => l.Name != "Bg"))
        {
            // Layers are matched to public controller fields by name, so renaming either side
            // alone makes GetField return null and this line throw.
            var field = typeof(DressUp).GetField(layer.Name)!.GetValue(d) as Image;
            Assert.Same(d.character!.Transform.Find(layer.Name)!.GameObject, field?.GameObject);
        }
        Assert.All(d.MainGridGlows, Assert.NotNull);
        foreach (var (category, number) in StudioScene.CategoryNumbers)
        {
            var grid = d.AllSubScrollers[number]!;
            Assert.Equal(WardrobePaths.Key(category) + "Grid", grid.Name);
            // The extra child is the Remove button, which shares Content with the items: 5 items
            // would need 6 children.
            Assert.Equal(WardrobeCatalogue.Count(category) + 1, grid.Transform.Find("Content")!.ChildCount);
        }
        Assert.Null(d.AllSubScrollers[DressUp.BackgroundButton]);
        Assert.Null(d.AllSubScrollers[DressUp.MangalsutraButton]);
    }

    [Fact]
    public void The_home_button_asks_before_it_throws_a_look_away()
    {
        using var play = new StudioPlayer();
        play.Wear(WardrobeCategory.Necklace, 2).Tap("Homebtn");
        Assert.True(play.Showing("LeaveLookPanel"));
        Assert.Equal(StudioScene.FreeMode, SceneManager.ActiveScene.Name);

        play.Tap("StayBtn");
        Assert.False(play.Showing("LeaveLookPanel"));
        Assert.NotNull(play.LayerSprite("Necklace"));

        play.Tap("Homebtn").Tap("LeaveBtn");
        Assert.Equal(SceneFlow.BackToHubLoading, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void With_nothing_on_her_the_home_button_goes_without_asking()
    {
        using var play = new StudioPlayer();
        play.Wear(WardrobeCategory.Necklace, 2).TapRemove(WardrobeCategory.Necklace).Tap("Homebtn");
        Assert.Equal(SceneFlow.BackToHubLoading, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_make_up_group_brings_the_face_close_and_the_clothes_group_the_whole_bride_back()
    {
        using var play = new StudioPlayer();
        var holder = play.Studio.character!.Transform;
        // Taken before the first switch, because the last assert demands exactly these values
        // back, not merely close ones.
        var rest = (holder.LocalScale, holder.LocalPosition);

        play.Tap("SwitchBtn");
        play.Host.Advance(1f);
        Assert.True(holder.LocalScale.X > 1.5f);
        Assert.True(holder.LocalPosition.Y > 0, "the face moves down towards the middle of the screen");

        play.Tap("SwitchBtn");
        play.Host.Advance(1f);
        Assert.Equal(rest, (holder.LocalScale, holder.LocalPosition));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Showing_the_groom_picks_the_story_groom_and_opens_the_waiting_story(bool storyWaiting, int unlocked)
    {
        using var play = new StudioPlayer();
        PlayerKeys.MenId.Set(2);
        PlayerKeys.Nextstory.Set(3);
        AssignAdIds_CB.NextStory = storyWaiting;
        // Inactive objects are included so that the groom is found while his board is still
        // hidden.
        var groom = GameObject.FindObjectOfType<husbandHandler>(includeInactive: true)!;

        // The groom stands on the congratulations board.
        play.Studio.Congo!.SetActive(true);
        // The keys and the flag must be set before this. No frame runs before the asserts, so the
        // sprite and the unlock have to come from activation itself.
        groom.GameObject.SetActive(true);

        Assert.Equal(UiSprites.Groom(2), groom.MenImage!.Sprite?.Name);
        // With a story waiting, story 3 reads 1; otherwise it stays 0. The flag ends false in both
        // cases.
        Assert.Equal(unlocked, PlayerKeys.UnlockStoryID(3).Get());
        Assert.False(AssignAdIds_CB.NextStory);
    }
}
