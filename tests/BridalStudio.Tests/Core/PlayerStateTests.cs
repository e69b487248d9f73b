/*
 * Pins down how player state is stored and how long run state lives. The key tests check stored
 * names, the values read when nothing is saved, and that reads and writes go straight to the
 * preferences store. The run state test follows GameManager and the static fields through a scene
 * load and into a second game. xUnit builds a new instance for each case, so the world field gives
 * each one an empty in-memory store, and Dispose ends that game.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Tests.Core;

public sealed class PlayerStateTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row holds a key, the name it is stored under and the value it gives when absent. The
    /// names are written out because saved values are found by them: changing one would cut players
    /// off from what they have saved. They need not match the member, as with TwoXInter and
    /// "2xInter", and "day" and "Day" are two keys that differ only in case. Absent values are not
    /// all zero, so a reader must not assume 0: CurrentStory gives -1 and EditPopupCount gives 1.
    /// </summary>
    public static TheoryData<PlayerKey, string, object> FreshInstall => new()
    {
        { PlayerKeys.TotalCoins, "TotalCoins", 0 },
        { PlayerKeys.Tagname, "Tagname", "" },
        { PlayerKeys.PicTrue, "PicTrue", 0 },
        { PlayerKeys.EditPopupCount, "EditPopupCount", 1 },
        { PlayerKeys.CurrentStory, "CurrentStory", -1 },
        { PlayerKeys.DailyBonusDontShowAgain, "DAILY_BONUS_DONT_SHOW_AGAIN", 1 },
        { PlayerKeys.RatePopupCount, "ratePopupCount", 1 },
        { PlayerKeys.NewValue, "NewValue", 1 },
        { PlayerKeys.TotalScoring, "TotalScoring", 0 },
        { PlayerKeys.GameScenario, "GameScenario", 0 },
        { PlayerKeys.Language, "language", 0 },
        { PlayerKeys.TwoXInter, "2xInter", 0 },
        { PlayerKeys.BarFillingXpoint, "BarFillingXpoint", 0f },
        { PlayerKeys.MultiHighSchoolPlayed, "Multi-HighSchoolPlayed", 0 },
        { PlayerKeys.MultiInternationalCelebrity, "Multi-International Celebrity", 0 },
        { PlayerKeys.MultiInternationalCelebrityScore, "Multi-International CelebrityScore", 0 },
        { PlayerKeys.SavedDay, "day", "" },
        { PlayerKeys.Day, "Day", 0 },
        { PlayerKeys.PanelStatus("StoryPanel2"), "StoryPanel2", "Locked" },
        { PlayerKeys.LockKey("DressLock7"), "DressLock7", 0 },
        { PlayerKeys.ClaimDay(7), "ClaimDay7", 0 },
        { PlayerKeys.DayMark(0), "0Day", 0 },
        { PlayerKeys.BackgroundUnlocked(3), "BackgroundUnlocked3", 0 },
        { PlayerKeys.StoryVideos(4), "Storyid4", 0 },
        { PlayerKeys.UnlockStoryID(0), "UnlockStoryID0", 0 },
        { PlayerKeys.TimedUnlock(), "TIMED_UNLOCK_", "" },
        { PlayerKeys.UnlockStatus(), "UNLOCK_STATUS_", 0 },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void A_fresh_install_reads_each_key_at_its_absent_value(PlayerKey key, string name, object absent)
    {
        Assert.Equal(name, key.Name);
        Assert.False(key.Exists);
        // The typed Get is on the derived keys, so the switch picks it by kind. The result is
        // boxed, which is why the float row expects 0f: a boxed int 0 would not equal it.
        object read = key switch
        {
            IntKey k => k.Get(),
            FloatKey k => k.Get(),
            StringKey k => k.Get(),
            _ => throw new InvalidOperationException(),
        };
        Assert.Equal(absent, read);
    }

    /// <summary>
    /// Changes the value by turns through the key and through Prefs, so a key that cached its value
    /// would be caught out.
    /// </summary>
    [Fact]
    public void Keys_reach_the_store_under_their_names_and_keep_no_copy()
    {
        PlayerKeys.EditPopupCount.Set(4);
        Assert.Equal(4, Prefs.GetInt("EditPopupCount"));
        Prefs.SetInt("EditPopupCount", 6);
        // The key last wrote 4, but the store now holds 6, so adding 1 must give 7; a remembered 4
        // would give 5.
        Assert.Equal(7, PlayerKeys.EditPopupCount.Add(1));
        Prefs.DeleteKey("EditPopupCount");
        // Once deleted, the key reads as its own absent value, 1. A fallback passed by the caller
        // goes before that, so the next line gets 3.
        Assert.Equal(1, PlayerKeys.EditPopupCount.Get());
        Assert.Equal(3, Prefs.GetInt(PlayerKeys.EditPopupCount, 3));
        Assert.Equal(2, PlayerKeys.NumberofVideo.Get(2));
    }

    [Fact]
    public void The_run_state_starts_with_its_initial_values_and_lives_as_long_as_its_game()
    {
        var gm = GameManager.Instance;
        Assert.Equal("MainMenu", gm.ScenetoLoad);
        Assert.True(gm.FreeMode);
        Assert.True(gm.SoundOn);
        Assert.Equal((1, 1, 0, 0), (gm.PhotoNo, gm.IndianABTest2, gm.IndianABTest3, gm.IndianABTest4));
        Assert.False(gm.PopOnHandler || gm.SubmitIsTrue || gm.DescriptionBool || gm.PicSelected);
        Assert.Equal(0, gm.EventNo + gm.RightCounter + gm.LeftCounter + gm.Scoring + gm.SharePhotoCount + gm.BgCounter);
        Assert.Equal(0, GameManager.Dresspick + GameManager.shoespick + GameManager.handbagpursepick
            + GameManager.Eyespick + GameManager.lipspick + GameManager.hairpick);
        Assert.Equal((0, false), (GameConstants.Interaction, GameConstants.addWatched));

        // Changes an instance field and statics of two classes, so the checks below can tell state
        // that was kept from state that was reset.
        gm.ScenetoLoad = "International Celebrity";
        GameManager.Dresspick = 1;
        GameConstants.addWatched = true;
        SceneManager.Register("Other", _ => { });
        // Loading a scene must not start the run over: the same GameManager stays, with the
        // changed value in it.
        _world.Host.Load("Other");
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal("International Celebrity", GameManager.Instance.ScenetoLoad);

        // The next start is a new game: its run state starts over, and the first game's stays its own.
        using (new GameWorld())
        {
            // Constructing the second world resets the game's statics, so it gets a GameManager of
            // its own with the initial values.
            Assert.NotSame(gm, GameManager.Instance);
            Assert.Equal("MainMenu", GameManager.Instance.ScenetoLoad);
            Assert.Equal((0, false), (GameManager.Dresspick, GameConstants.addWatched));
        }
        using (_world.Context.Enter())
            Assert.Equal((gm, 1, true), (GameManager.Instance, GameManager.Dresspick, GameConstants.addWatched));
    }
}
