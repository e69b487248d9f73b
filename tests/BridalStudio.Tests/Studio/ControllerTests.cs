/*
 * Drives the studio scene through a headless host and checks what a player would see: which panels
 * show, which sprites and texts are set, how the clock runs. Tests open the scene through
 * StudioPlayer, tap objects by name, then step time with Host before asserting, because animations
 * and waits progress only as the host steps. xUnit builds a new instance for each test case, so
 * each gets its own world, disposed afterwards. The emoji tests share the helpers at the end,
 * which start, list and clear bursts under the handler's canvas.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Tests.Studio;

/// <summary>The studio around the wardrobe: the brief, the coin bar, the groups, the offer, the resume panel and leaving.</summary>
public sealed class ControllerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly StudioPlayer _player;

    public ControllerTests() => _player = new StudioPlayer(_world);

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Host;

    private DressUp Studio => _player.Studio;

    [Fact]
    public void The_free_mode_brief_closes_by_itself_once_per_scene()
    {
        _player.Open(waitForBrief: false);
        Assert.True(_player.Showing("DescriptionPanel"));
        Assert.False(_player.Showing("MainGrid"));
        // These waits add up to 2.6 seconds, when the brief still shows; the next 0.3 make 2.9,
        // when it must be gone, so the closing moment is pinned between the two.
        Host.Advance(0.6f + 1.5f + 0.5f);
        Assert.True(_player.Showing("DescriptionPanel"));
        Host.Advance(0.3f);
        Assert.False(_player.Showing("DescriptionPanel"));
        Assert.True(_player.Showing("MainGrid"));
        Assert.True(_player.Showing(WardrobePaths.Key(Dress) + "Grid"));

        // Reopened in the same scene, the brief outlasts 4 seconds, well past the 2.9 that closed
        // it before, until the button takes it down.
        Studio.DescriptionOpen();
        Host.Advance(4f);
        Assert.True(_player.Showing("DescriptionPanel"));
        _player.Tap("Levebtn");
        Host.Advance(0.7f);
        Assert.False(_player.Showing("DescriptionPanel"));
    }

    [Fact]
    public void A_brief_closed_early_by_the_player_is_not_closed_again_over_her_next_choice()
    {
        _player.Open(waitForBrief: false);
        Host.Advance(0.7f);
        // Closing at 0.7 seconds and choosing Top at 1.4 both come before the automatic close is
        // due. The last wait ends at 2.9, by which time a close still pending would have put the
        // Dress grid over Top.
        Studio.DescriptionCross();
        Host.Advance(0.7f);
        _player.Tap("Category" + StudioScene.CategoryNumbers[Top]);
        Host.Advance(1.5f);

        Assert.True(_player.Showing(WardrobePaths.Key(Top) + "Grid"));
        Assert.False(_player.Showing(WardrobePaths.Key(Dress) + "Grid"));
    }

    [Fact]
    public void The_competition_brief_brings_its_leave_button_and_its_start_button_starts_the_match_once()
    {
        _player.Open(StudioScene.Competition, waitForBrief: false);
        Host.Advance(StudioPlayer.CompetitionBriefSeconds - 0.3f);
        Assert.False(_player.Showing("Levebtn"));
        Host.Advance(0.3f);
        Assert.True(_player.Showing("Levebtn"));
        Assert.True(_player.Showing("Startbtn"));
        Assert.Equal(0.01f, Time.TimeScale);
        Assert.True(Studio.TimeStart);

        _player.Tap("Startbtn");
        Host.Advance(0.7f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_player.Showing("DescriptionPanel"));
        Assert.True(_player.Showing("MainGrid"));
        Assert.False(Studio.TimeStart);

        // A full second showing of the brief must leave TimeStart false, or the match would start
        // twice.
        Studio.DescriptionOpen();
        Host.Advance(StudioPlayer.CompetitionBriefSeconds);
        Assert.False(Studio.TimeStart);
    }

    /// <summary>
    /// The null row has no stored id, so its -1 is overwritten with the index of the id the studio
    /// picked. The other rows fix the link between id and badge: Rani_7248 must get badge 11.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData("Rani_7248", 11)]
    [InlineData("Bride_0001", 0)]
    public void A_competition_player_keeps_one_display_id_on_its_own_badge(string? stored, int badge)
    {
        if (stored != null) PlayerKeys.MyId.Set(stored);
        _player.OpenCompetition();
        string id = Studio.MyId!.Text;
        if (stored == null)
        {
            Assert.Contains(id, StudioScene.DisplayIds);
            badge = Array.IndexOf(StudioScene.DisplayIds, id);
        }
        else Assert.Equal(stored, id);
        Assert.Equal(id, PlayerKeys.MyId.Get());
        Assert.Equal(UiSprites.DisplayIdBadge(badge), Studio.MyIdBadge!.Sprite?.Name);
        Assert.True(_player.Showing("MyIdBadge"));

        _player.OpenCompetition();
        Assert.Equal(id, Studio.MyId!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tips_open_from_the_info_button_and_closing_them_keeps_the_current_group(bool clothes)
    {
        _player.Open();
        // The studio opens on clothes, so the false row moves to make-up first.
        if (!clothes) _player.Tap("SwitchBtn");
        _player.Tap("InfoBtn");
        Host.Advance(0.7f);
        var content = StudioPlayer.Find("SimpleDescription").Transform.GetChild(0);
        Assert.Equal(new Vector3(1.267643f), content.LocalScale);

        _player.Tap("SimpleCross");
        Host.Advance(0.7f);
        Assert.False(_player.Showing("SimpleDescription"));
        Assert.Equal(Vector3.Zero, content.LocalScale);
        Assert.Equal(clothes, _player.Showing("DressItem"));
        Assert.Equal(!clothes, _player.Showing("MakeUpItems"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_competition_and_its_result_screen_show_the_background_chosen_earlier_in_the_run(int chosen)
    {
        GameManager.Instance.BgCounter = chosen;
        _player.OpenCompetition();
        var submitting = Studio.SubmittingPanel!;
        var resultBackground = submitting.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.False(submitting.ActiveSelf);
        Assert.Equal(UiSprites.StudioBackground(chosen), Studio.Bg!.Sprite?.Name);
        Assert.Equal(UiSprites.StudioBackground(chosen), resultBackground.Sprite?.Name);

        _player.Tap("Category" + DressUp.BackgroundButton);
        // Both rows expect 1. From 0 that could be a step forward, but from 7 it shows that the
        // first press does not carry on from the earlier choice.
        Assert.Equal(UiSprites.StudioBackground(1), Studio.Bg!.Sprite?.Name);
        Assert.Equal(UiSprites.StudioBackground(1), resultBackground.Sprite?.Name);
        Assert.Equal(1, GameManager.Instance.BgCounter);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(1250, "1250")]
    public void The_coin_bar_shows_at_least_two_digits(int coins, string shown)
    {
        _player.Open();
        PlayerKeys.TotalCoins.Set(coins);
        // The label follows the stored coins as frames run, so one frame must pass after the
        // change.
        Host.Frame();
        Assert.Equal(shown, Studio.CoinsAre!.Text);
    }

    [Fact]
    public void The_switch_button_alternates_the_make_up_and_clothes_groups_and_zooms_the_bride()
    {
        _player.Open();
        var zoom = Studio.character!;
        _player.Tap("SwitchBtn");
        Assert.True(_player.Showing("MakeUpItems"));
        Assert.False(_player.Showing("DressItem"));
        Assert.Equal("CharFaceZoom", zoom.CurrentState);
        Assert.True(_player.Showing(WardrobePaths.Key(Hair) + "Grid"));
        Assert.Equal(Color.FromBytes(251, 48, 170, 255), Studio.MainGridGlows[DressUp.FirstMakeUpCategory].Color);
        // Each switch counts as one interaction, on the same counter that the offer resets when it
        // opens.
        Assert.Equal(1, GameConstants.Interaction);

        _player.Tap("SwitchBtn");
        Assert.True(_player.Showing("DressItem"));
        Assert.Equal("CharFaceZoomBack", zoom.CurrentState);
        Assert.True(_player.Showing(WardrobePaths.Key(Dress) + "Grid"));
        Assert.Equal(0, Studio.SwitchCount);
        Assert.Equal(2, GameConstants.Interaction);
        Assert.True(Log.Contains("Selected the number 17"));
    }

    [Fact]
    public void The_offer_counts_down_plays_the_video_and_pays_fifty_coins_then_never_shows_again_in_the_run()
    {
        _player.Open();
        // Four taps leave the offer closed; the fifth opens it and puts the interaction count back
        // to 0.
        for (int i = 0; i < 4; i++) _player.Tap("Category" + StudioScene.CategoryNumbers[Top]);
        Assert.False(_player.Showing("RVInterPanel"));
        _player.Tap("Category" + StudioScene.CategoryNumbers[Top]);
        Assert.True(_player.Showing("RVInterPanel"));
        Assert.Equal(0, GameConstants.Interaction);
        // After 2.1 seconds the text reads 3s, and 3 more seconds take it past zero, so the
        // countdown lasts about five seconds.
        Host.Advance(2.1f);
        Assert.Equal("Video starting in 3s...", StudioPlayer.Find("Canvas/RVInterPanel/Content/Countdown").GetComponent<Label>()!.Text);

        Host.Advance(3f);
        Assert.True(Log.Contains("Action performed when timer reaches 0!"));
        Assert.Equal(AdKind.RewardedInterstitial, SimulatedAdNetwork.Instance!.Current?.Kind);
        Assert.True(AssignAdIds_CB.VideoPause);
        Host.Advance(6f);
        Assert.Equal(50, PlayerKeys.TotalCoins.Get());
        Assert.False(_player.Showing("RVInterPanel"));
        Assert.True(GameConstants.addWatched);

        // Five more taps bring the counter round to 0 and the log line to its second occurrence,
        // yet the panel stays shut now that addWatched is set.
        for (int i = 0; i < 5; i++) _player.Tap("Category" + StudioScene.CategoryNumbers[Top]);
        Assert.Equal(0, GameConstants.Interaction);
        Assert.Equal(2, Log.Lines.Count(l => l.Text == "Watch RVInter"));
        Assert.False(_player.Showing("RVInterPanel"));
    }

    [Fact]
    public void Declining_the_offer_closes_it_without_a_video_or_coins()
    {
        _player.Open();
        for (int i = 0; i < 5; i++) _player.Tap("Category" + StudioScene.CategoryNumbers[Top]);
        _player.Tap("NoThanks");
        // Seven seconds outlast the countdown of about five, so a timer still running after the
        // refusal would have started the video by now.
        Host.Advance(7f);

        Assert.False(_player.Showing("RVInterPanel"));
        Assert.Null(SimulatedAdNetwork.Instance!.Current);
        Assert.Equal(0, PlayerKeys.TotalCoins.Get());
        Assert.False(GameConstants.addWatched);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Coming_back_to_the_game_shows_the_welcome_panel_unless_an_ad_was_playing(bool videoPause, bool shown)
    {
        _player.Open();
        AssignAdIds_CB.VideoPause = videoPause;
        _world.Runtime.SetPaused(true);
        _world.Runtime.SetPaused(false);

        Assert.Equal(shown, _player.Showing("ReopenAppPannel"));
        // A bool joined to a string reads True or False, so the rows look for "Video PauseTrue"
        // and "Video PauseFalse".
        Assert.True(Log.Contains("Video Pause" + videoPause));
        if (!shown) return;
        Assert.Equal(0f, Time.TimeScale);
        _player.Tap("Canvas/ReopenAppPannel/Content/Close");
        Assert.False(_player.Showing("ReopenAppPannel"));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The limit is 1500 MB: Android with 1499 gets the light scene and with 1500 the normal one,
    /// while Desktop gets the normal one even with 512.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 1499, "Loading1.1")]
    [InlineData(RuntimePlatform.Android, 1500, "Loading")]
    [InlineData(RuntimePlatform.Desktop, 512, "Loading")]
    public void Leaving_for_the_selection_goes_through_the_light_loading_scene_on_a_small_android_phone(
        RuntimePlatform platform, int memory, string loading)
    {
        _world.Platform.Platform = platform;
        _world.Platform.SystemMemoryMB = memory;
        SceneManager.Register("Loading", _ => { });
        SceneManager.Register("Loading1.1", _ => { });
        _player.Open().Wear(Top).Done();
        Host.Advance(4.3f);
        _player.Tap("Continue");
        Host.Advance(0.7f);
        _player.Tap("NextBtn");
        Host.Frame();

        Assert.Equal(loading, SceneManager.ActiveScene.Name);
        Assert.Null(DressUp.instance);
    }

    [Fact]
    public void Happy_emoji_rise_up_and_right_of_the_centre_while_sad_ones_land_on_every_side()
    {
        _player.Open();
        var handler = EmojieHandler.instance!;
        var centre = handler.centerPoint!.Position;
        float bounds = handler.boundsFromCenter;
        // Slow frames keep the first emojis alive until the burst is complete; at a higher speed
        // they could play out and leave before they are counted.
        handler.playgif!.animationSpeed = 0.01f;

        var happy = Burst(handler, EmojiType.Happy, 30);
        Assert.All(happy, p =>
        {
            // Y grows downwards, so centre.Y - p.Y is positive above the centre. Happy emojis stay
            // at least 50 units away on both axes and rise at most half the bounds.
            Assert.InRange(p.X - centre.X, 50, bounds);
            Assert.InRange(centre.Y - p.Y, 50, bounds / 2);
        });

        var sad = Burst(handler, EmojiType.Sad, 40);
        Assert.All(sad, p =>
        {
            Assert.InRange(p.X - centre.X, -bounds, bounds);
            Assert.InRange(p.Y - centre.Y, -bounds, bounds);
        });
        // The ranges alone would accept a burst that stayed up and right, so at least one sad
        // emoji must land left of the centre and one below it.
        Assert.Contains(sad, p => p.X < centre.X);
        Assert.Contains(sad, p => p.Y > centre.Y);
    }

    [Fact]
    public void Two_bursts_started_together_take_turns_and_a_single_burst_places_one()
    {
        _player.Open();
        var handler = EmojieHandler.instance!;
        handler.playgif!.animationSpeed = 0.01f;
        Input.KeyDown(Key.Space);
        Host.Frame();
        Input.KeyUp(Key.Space);
        Host.Advance(1f);
        Assert.Single(Spawned(handler));

        Clear(handler);
        handler.ShowEmojies(EmojiType.Happy, 3);
        handler.ShowEmojies(EmojiType.Angry, 2);
        // At 0.1 seconds each burst has placed its first emoji, and by 0.7 all five are there:
        // they alternate until the two angry ones run out, then the last happy one follows.
        Host.Advance(0.1f);
        Assert.Equal(new[] { "happy", "angry" }, Moods(handler));
        Host.Advance(0.6f);
        Assert.Equal(new[] { "happy", "angry", "happy", "angry", "happy" }, Moods(handler));
    }

    /// <summary>
    /// Waits 0.16 seconds per emoji plus 0.2, so 30 take 5 seconds and 40 take 6.6. The count is
    /// asserted here so that position checks do not run on a partial burst.
    /// </summary>
    private List<Vector3> Burst(EmojieHandler handler, EmojiType type, int count)
    {
        Clear(handler);
        handler.ShowEmojies(type, count);
        Host.Advance(count * 0.16f + 0.2f);
        var spawned = Spawned(handler);
        Assert.Equal(count, spawned.Count);
        return spawned.Select(e => e.Transform.Position).ToList();
    }

    /// <summary>
    /// Lists live emojis in the order of the canvas's children, without the handler's own
    /// emojiPlayer or destroyed objects. Moods relies on that order being the order of spawning.
    /// </summary>
    private static List<GameObject> Spawned(EmojieHandler handler) =>
        handler.canvas!.Children.Select(t => t.GameObject)
            .Where(g => g != handler.emojiPlayer && g.GetComponent<PlayGif>() != null && !g.IsDestroyed).ToList();

    private static void Clear(EmojieHandler handler)
    {
        foreach (var e in Spawned(handler)) GameObject.Destroy(e);
    }

    /// <summary>
    /// The mood is the second part of the first frame's sprite name, split at slashes: x/happy/y
    /// would give happy.
    /// </summary>
    private static string[] Moods(EmojieHandler handler) =>
        Spawned(handler).Select(e => e.GetComponent<PlayGif>()!.sprites[0].Name.Split('/')[1]).ToArray();
}
