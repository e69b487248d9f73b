/*
 * Follows a competition from its opening brief to the waiting and result pictures, and checks the
 * lock shown outside it. The rival is one random index, and her id, portraits, flag and card are
 * looked up by it, so the checks read the index from the studio and derive the expected sprites.
 * Tests of the brief open the scene without waiting and step the clock themselves; the others use
 * OpenCompetition and begin dressing. Profile and progress keys are set before the scene opens.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The competition's brief: the two cards, the rival search and the skill bars; the competition lock.</summary>
public sealed class MatchUpTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    public MatchUpTests() => _player = new StudioPlayer(_world);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private DressUp Studio => _player.Studio;

    [Fact]
    public void Both_cards_bounce_in_and_the_search_shuffles_rivals_before_one_is_found()
    {
        // Waiting for the brief would skip the stages checked here. The steps below land 0.6, 1.75
        // and 2.75 seconds after opening: cards at rest, search running, rival found.
        _player.Open(StudioScene.Competition, waitForBrief: false);
        var panel = StudioPlayer.Find("DescriptionPanel").GetComponentInChildren<MultiDescriptionPanel>()!;
        Host.Advance(0.6f);
        Assert.Equal(new Vector3(-222, -116, 0), panel.MyPanel!.Transform.LocalPosition);
        Assert.Equal(new Vector3(202, -118, 0), panel.OtherPanel!.Transform.LocalPosition);
        Assert.False(_player.Showing("Startbtn"));
        // No rival has been drawn for show yet, so her plate is blank.
        Assert.Equal("", Studio.Id!.Text);
        // The player's plate names her by her display id; the ribbon above it says "You".
        Assert.NotEqual("", PlayerKeys.MyId.Get());
        Assert.Equal(PlayerKeys.MyId.Get(), Studio.MyMatchName!.Text);

        Host.Advance(1.15f);
        Assert.True(_player.Showing("Searching"));
        Assert.False(_player.Showing("Found"));
        Assert.False(_player.Showing("Startbtn"));
        // While the search runs, the id on show comes from the first eight entries of the list.
        Assert.Contains(Studio.Id!.Text, StudioScene.OpponentIds[..8]);
        Assert.False(GameManager.Instance.DescriptionBool);

        Host.Advance(1f);
        Assert.True(_player.Showing("Found"));
        Assert.False(_player.Showing("Searching"));
        Assert.True(_player.Showing("Startbtn"));
        Assert.Equal(new Vector3(0, -149, 0), panel.Vrs!.Transform.LocalPosition);
        // Children are picked by position, so reordering what hangs under either card breaks these
        // two checks.
        Assert.Equal(new Vector3(-2, -173, 0), panel.MyPanel.Transform.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(-10, -252, 0), panel.OtherPanel.Transform.GetChild(2).LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_one_drawn_rival_gives_her_id_portrait_round_icon_flag_and_card(int seed)
    {
        // Seeding comes before the scene opens, so that the rival drawn in it is the same on each
        // run.
        GameRandom.Reseed(seed);
        _player.OpenCompetition().Wear(Dress);
        // This is the index of the rival. The id and pictures below must agree with it, because a
        // second draw for any of them would mix two rivals.
        int v = Studio.valurofrr;
        Assert.InRange(v, 0, UiSprites.OpponentCount - 1);
        Assert.Equal(StudioScene.OpponentIds[v], Studio.Id!.Text);
        Assert.Equal(UiSprites.OpponentAvatar(v), Studio.Icon!.Sprite?.Name);
        Assert.True(Studio.Icon.Enabled);
        Assert.Equal(UiSprites.OpponentFlag(v), Studio.countryIcon!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentCard(v), Studio.OtherBackbgImage!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentAvatarRound(v), Studio.SceneOtherIcon!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentFlag(v), Studio.SceneFlagIcon!.Sprite?.Name);

        // The waiting and result pictures are checked after the look is submitted and confirmed,
        // and must still show the rival from the brief.
        _player.Submit();
        UiInput.Click(StudioPlayer.Find("SubmitNow"));
        Assert.Equal(UiSprites.OpponentAvatarRound(v), Studio.WaitOtherIcon!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentFlag(v), Studio.WaitOtherFlag!.Sprite?.Name);
        Assert.Equal(UiSprites.OpponentAvatarRound(v), Studio.OtherIcon!.Sprite?.Name);
    }

    /// <summary>
    /// With no matches played the value is 0 but the bar still shows a sliver of 0.05. Three of
    /// seven gives about 0.429, with the rival 0.1 to 0.2 above it. At seven her own bar is full
    /// and the rival may be anywhere from 0.1 to 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 0f, 0.1f, 0.2f)]
    [InlineData(3, 3 / 7f, 3 / 7f, 3 / 7f + 0.1f, 3 / 7f + 0.2f)]
    [InlineData(7, 1f, 1f, 0.1f, 0.9f)]
    public void The_skill_bars_fill_by_matches_played_out_of_seven_and_the_rival_near_it(
        int played, float mine, float barValue, float rivalLowest, float rivalHighest)
    {
        PlayerKeys.MultiLevelPlayed.Set(played);
        _player.Open(StudioScene.Competition, waitForBrief: false);
        Host.Advance(StudioPlayer.CompetitionBriefSeconds + 1.1f);
        var panel = MultiDescriptionPanel.instance!;

        Assert.Equal(barValue, panel.barvalur, 4);
        Assert.Equal(mine, panel.MyBar!.FillAmount, 4);
        // The small margin lets a value at the very edge of the range pass despite float rounding.
        Assert.InRange(panel.OtherVlue, rivalLowest - 1e-4f, rivalHighest + 1e-4f);
        Assert.Equal(panel.OtherVlue, panel.OtherBar!.FillAmount, 4);
        Assert.True(Log.Contains("OTHER VALUE" + panel.OtherVlue));
    }

    /// <summary>
    /// The stored picture number counts from one and the sprite from zero, so 3 shows picture 2.
    /// Without a chosen picture, or with a number beyond the pictures such as 99, the first is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 2)]
    [InlineData(1, 99, 0)]
    public void The_players_card_and_result_picture_are_her_profile_picture_or_the_first(int chosen, int number, int shown)
    {
        PlayerKeys.PicTrue.Set(chosen);
        PlayerKeys.PicNo.Set(number);
        _player.OpenCompetition().Wear(Dress);
        Assert.Equal(UiSprites.ProfilePicture(shown), Studio.MyPhoto!.Sprite?.Name);
        Assert.True(Studio.MyPhoto.Enabled);
        // The default photo stays hidden even when the first picture is standing in for hers.
        Assert.False(Studio.MyDefaultPhoto!.Enabled);

        _player.Submit();
        UiInput.Click(StudioPlayer.Find("SubmitNow"));
        Assert.Equal(UiSprites.ProfilePictureRound(shown), Studio.MyIcon!.Sprite?.Name);
        Assert.True(Studio.MyIcon.Enabled);
    }

    [Fact]
    public void The_rival_is_dressed_from_the_brides_wardrobe_in_one_outfit()
    {
        _player.OpenCompetition().Wear(Dress);
        // Called directly, so the rival is dressed without a submission.
        Studio.OtherCharacterGettingReady();
        Assert.True(Studio.OtherCharacter!.ActiveSelf);
        Image?[] outfits = [Studio.OtherDress, Studio.otherShortFrok, Studio.OtherShortDress];
        // Fails unless exactly one of the three outfit layers is active, and returns that one.
        var worn = Assert.Single(outfits, o => o!.GameObject.ActiveSelf)!;
        Assert.StartsWith("wardrobe/", worn.Sprite!.Name);
        foreach (var part in new[] { Studio.OtherShoes, Studio.OtherNeclace, Studio.OtherEarings, Studio.OtherBraclet, Studio.OtherCrown,
                     Studio.OtherBag, Studio.OtherSkinTone, Studio.OtherWigs, Studio.OtherLips, Studio.OtherEyeShade, Studio.OtherBlushOn })
        {
            Assert.True(part!.GameObject.ActiveSelf, part.Name);
            Assert.StartsWith("wardrobe/", part.Sprite!.Name);
        }
        // The position in the array counts from zero and the hand's number from one, hence the
        // added one. A hand from another tone would not match her skin.
        Assert.Equal(WardrobePaths.RightHand(Array.IndexOf(Studio.SkinToneAssign, Studio.OtherSkinTone!.Sprite) + 1), Studio.OtherRightHand!.Sprite?.Name);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_competition_lock_goes_once_the_competition_is_unlocked(int unlocked, bool shown)
    {
        PlayerKeys.CLock.Set(unlocked);
        // The scene holds just a canvas and the node with CLock, and the key is set before it
        // loads, so what shows depends on the key.
        SceneManager.Register("Lock", _ => Node.Canvas("Canvas").Child("CLock").Add<CLock>());
        Host.Load("Lock");
        Assert.Equal(shown, _player.Showing("CLock"));
    }
}
