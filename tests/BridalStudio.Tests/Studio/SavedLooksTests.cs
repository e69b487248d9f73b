/*
 * Saves, wears again and deletes closet looks through ClosetPlayer, and compares them with the
 * text stored for each slot. A look is stored as name=number pairs joined by semicolons, with
 * slots counted from 1. The constructor opens a closet for each test; a test that plants a stored
 * value itself opens the closet again afterwards, so that it is read on opening. The restart test
 * instead runs two games one after the other on the same data folder.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The closet's six saved looks: keeping, wearing again, deleting, and surviving a restart or a damaged value.</summary>
public sealed class SavedLooksTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Not readonly, because the restart test disposes this player and puts another in its place;
    /// Dispose then closes whichever is current.
    /// </summary>
    private ClosetPlayer _player;

    public SavedLooksTests() => _player = new ClosetPlayer().Open();

    public void Dispose()
    {
        // The player goes first, so that no game is still using the folder when it is disposed.
        _player.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Null means the slot has no key at all, which differs from a key holding unreadable text.
    /// </summary>
    private static string? Stored(int slot) => PlayerKeys.ClosetLook(slot).Exists ? PlayerKeys.ClosetLook(slot).Get() : null;

    private static bool SlotShowsEmpty(int slot) =>
        StudioPlayer.Find("LooksPanel").Transform.Find($"Content/Look{slot}/Empty")!.GameObject.ActiveSelf;

    [Fact]
    public void A_saved_look_is_worn_again_piece_for_piece_from_its_tile()
    {
        _player.Wear(Sari, 2).Wear(Hair, 3).Wear(Necklace, 2).Wear(SkinTone, 4);
        _player.OpenCategory(DressUp.BackgroundButton);
        string saved = _player.Look;
        _player.SaveLook();
        Assert.Equal(saved, Stored(1));
        Assert.Contains("Saved as look 1", _player.World.Platform.Toasts.Select(t => t.Text));

        // The sari is replaced, the hair changed, the necklace taken off and a crown added, so
        // wearing the saved look again has to put pieces back and also take one away.
        _player.Wear(Dress, 1).Wear(Hair, 1).TapRemove(Necklace).Wear(Crown, 2);
        Assert.NotEqual(saved, _player.Look);
        _player.OpenLooks().TapLook(1);

        Assert.Equal(saved, _player.Look);
        // The sari is worn alone: neither a dress nor the default dress may be left on beneath it.
        Assert.Null(_player.LayerSprite("Dress"));
        Assert.Null(_player.LayerSprite("DefaultDress"));
        Assert.Equal(Game.Art.UiSprites.StudioBackground(1), _player.Studio.Bg!.Sprite!.Name);
    }

    [Fact]
    public void A_bare_bride_is_not_saved()
    {
        _player.SaveLook();

        Assert.Null(Stored(1));
        Assert.Contains(LanguageHandler.GetCurrentLanguageText(ClosedClothesScene.NothingToSaveText), _player.World.Platform.Toasts.Select(t => t.Text));
    }

    [Fact]
    public void The_closet_keeps_six_looks_and_a_deleted_one_frees_its_slot_for_the_next()
    {
        // Looks 1 to 3 are dresses 1 to 3 and looks 4 to 6 are saris 1 to 3, so each slot has its
        // own text and a shifted or overwritten one would show.
        for (int look = 1; look <= ClosedClothes.MaxLooks; look++) _player.Wear(look <= 3 ? Dress : Sari, look <= 3 ? look : look - 3).SaveLook();
        string sixth = Stored(6)!;

        // With the six slots taken, this save must change none of them, create no seventh, and
        // open the looks panel with a message.
        _player.Wear(ShortDress, 1).SaveLook();

        Assert.All(Enumerable.Range(1, 6), slot => Assert.Equal(slot <= 3 ? $"dress={slot}" : $"sari={slot - 3}", Stored(slot)));
        Assert.Null(Stored(7));
        Assert.Contains(LanguageHandler.GetCurrentLanguageText(ClosedClothesScene.ClosetFullText), _player.World.Platform.Toasts.Select(t => t.Text));
        Assert.True(_player.Showing("LooksPanel"));

        _player.Host.Advance(0.4f);
        _player.DeleteLook(3);
        Assert.Null(Stored(3));
        Assert.True(SlotShowsEmpty(3));
        // The next save goes to the freed slot 3 and leaves the sixth look where it was.
        _player.CloseLooks().SaveLook();

        Assert.Equal("shortdress=1", Stored(3));
        Assert.Equal(sixth, Stored(6));
    }

    [Fact]
    public void Tapping_a_free_tile_keeps_the_current_look_there()
    {
        _player.Wear(ShortDress, 2).OpenLooks().TapLook(4);

        // The tapped tile decides the slot, although slot 1 is free as well.
        Assert.Equal("shortdress=2", Stored(4));
        Assert.False(SlotShowsEmpty(4));
        Assert.Null(Stored(1));
    }

    /// <summary>
    /// One bad part spoils the whole look: the row with bg=0 also names a good dress, and it is
    /// still left out.
    /// </summary>
    [Theory]
    [InlineData("dress=99")]
    [InlineData("nonsense")]
    [InlineData("hat=2")]
    [InlineData("dress=1;dress=2")]
    [InlineData("dress=1;bg=0")]
    [InlineData("dress=-1")]
    [InlineData("")]
    public void A_damaged_saved_look_is_left_out_with_a_log_line_and_its_slot_can_be_used_again(string damaged)
    {
        PlayerKeys.ClosetLook(2).Set(damaged);
        // The constructor's closet opened before the damaged value was stored, so it is opened
        // again to read it.
        _player.Open().Wear(Dress, 2);

        _player.OpenLooks().TapLook(2);

        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("saved look 2 is unreadable"));
        // The slot counts as free, so tapping it saved the dress she has on instead of wearing
        // something from it.
        Assert.Equal("dress=2", Stored(2));
        Assert.Equal(2, _player.Closet.WornItem(Dress));
    }

    [Fact]
    public void A_saved_look_naming_a_locked_item_wears_the_rest()
    {
        // Dress 9 exists but is locked, so it is skipped while the hair goes on; dress 99, by
        // contrast, makes a look unreadable.
        PlayerKeys.ClosetLook(1).Set("dress=9;hair=2");
        _player.Open().OpenLooks().TapLook(1);

        Assert.Equal(0, _player.Closet.WornItem(Dress));
        Assert.Equal(2, _player.Closet.WornItem(Hair));
    }

    [Fact]
    public void A_saved_look_is_still_there_after_the_game_restarts_on_the_same_data_folder()
    {
        _player.Dispose();
        var options = new RuntimeOptions { Headless = true, Seed = 3, DataDir = _dir.Path };
        string saved;
        // The first game is disposed at the end of this block, before the second opens, so the
        // look can reach the second only through the shared folder.
        using (var first = new ClosetPlayer(options).Open())
        {
            first.SurpriseMe().SaveLook();
            saved = first.Look;
        }

        _player = new ClosetPlayer(options).Open();
        // She starts without the hair, so the match at the end comes from tapping the tile and not
        // from a look carried over.
        Assert.Equal(0, _player.Closet.WornItem(Hair));
        _player.OpenLooks();
        Assert.False(SlotShowsEmpty(1));
        _player.TapLook(1);

        Assert.Equal(saved, _player.Look);
    }
}
