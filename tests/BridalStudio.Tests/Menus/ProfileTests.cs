/*
 * Writes player state into PlayerKeys, opens the profile page through a ProfileVisitor and
 * compares the labels and sprites with what was stored. The order matters: keys first, then Arrive
 * to load the hub, then OpenProfile, because the page takes its values at the moment it opens.
 * LevelPlayed steers several results at once, since at zero it holds back both averages and forces
 * the lowest rank. xUnit creates the class anew for each case, so the visitor and its world belong
 * to that case and end with Dispose.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>The profile page: what it shows from the player state each time it opens.</summary>
public sealed class ProfileTests : IDisposable
{
    private readonly ProfileVisitor _player = new();

    public void Dispose() => _player.Dispose();

    private const string Main = "Canvas/ProfilePage/MainProfilrObj";

    /// <summary>
    /// Picture numbers count from one and sprite numbers from zero, so picture 1 is
    /// ProfilePictureRound(0).
    /// </summary>
    private static string Picture(int number) => UiSprites.ProfilePictureRound(number - 1);

    [Fact]
    public void A_fresh_install_shows_picture_one_the_immature_rank_level_zero_and_no_averages()
    {
        _player.Arrive().OpenProfile();

        Assert.Equal(Picture(1), ProfileVisitor.SpriteOf(Main + "/MyPic"));
        Assert.False(_player.Showing(Main + "/MyPic/Placeholder"));
        Assert.Equal("Immature", ProfileVisitor.Text("Tagtxt"));
        Assert.Equal(UiSprites.RankBadge(0), ProfileVisitor.SpriteOf(Main + "/RankCard/TagImage"));
        Assert.Equal("0", ProfileVisitor.Text("Levelcount"));
        // The averages show the "not yet" text instead of 0, because no look has been finished and
        // there is nothing to divide by. The plain counters below do show 0.
        Assert.Equal(ProfilePage.NotYetText, ProfileVisitor.Text("TotalRating"));
        Assert.Equal(ProfilePage.NotYetText, ProfileVisitor.Text("TotalScore"));
        Assert.All(new[] { "Totalcoins", "Totalcoins2", "TotalLevel", "TotalEarnedCoins", "TotalCoinsMulti", "TotalMultiLevelPlayed", "TotalWins", "TotalMultiOutOf" },
            name => Assert.Equal("0", ProfileVisitor.Text(name)));
    }

    [Theory]
    [InlineData("English", "2 of 5")]
    [InlineData("اردو", "5 میں سے 2")]
    [InlineData("हिन्दी", "5 में से 2")]
    public void The_wins_read_as_one_line_in_the_order_of_the_players_language(string device, string line)
    {
        PlayerKeys.TotalWins.Set(2);
        PlayerKeys.MultiLevelPlayed.Set(5);
        // The device's language has to be in place before Arrive, as the first scene loaded
        // decides which language the game starts in.
        _player.World.Platform.LanguageName = device;

        _player.Arrive().OpenProfile();

        Assert.Equal(line, ProfileVisitor.Text("WinsOutOf"));
        // Switching while the page is open has to build the line again from the same two numbers.
        // For Urdu and Hindi they also change places: the total comes first there and last in
        // English.
        LanguageHandler.SetLanguage(LanguageHandler.English);
        Assert.Equal("2 of 5", ProfileVisitor.Text("WinsOutOf"));
    }

    [Fact]
    public void Every_statistic_reads_its_key_and_both_coin_texts_show_the_wallet()
    {
        // The six values all differ, so a label that read a neighbour's key would show a wrong
        // number and fail.
        PlayerKeys.EarnedCoins.Set(640);
        PlayerKeys.TotalWins.Set(2);
        PlayerKeys.MultiLevelPlayed.Set(5);
        PlayerKeys.LevelPlayed.Set(3);
        PlayerKeys.TotalCoins.Set(1250);
        PlayerKeys.EarnedCoinsMulti.Set(270);

        _player.Arrive().OpenProfile();

        Assert.Equal("640", ProfileVisitor.Text("TotalEarnedCoins"));
        Assert.Equal("2", ProfileVisitor.Text("TotalWins"));
        Assert.Equal("5", ProfileVisitor.Text("TotalMultiLevelPlayed"));
        Assert.Equal("5", ProfileVisitor.Text("TotalMultiOutOf"));
        Assert.Equal("3", ProfileVisitor.Text("TotalLevel"));
        Assert.Equal("1250", ProfileVisitor.Text("Totalcoins"));
        Assert.Equal("1250", ProfileVisitor.Text("Totalcoins2"));
        Assert.Equal("270", ProfileVisitor.Text("TotalCoinsMulti"));
    }

    /// <summary>
    /// Whole-number division drops the fraction: 25 / 3 gives 8, 30 / 4 gives 7 and 10 / 4 gives 2.
    /// In the last row LevelPlayed is 0, so both averages stay at the "not yet" text although sums
    /// of 25 and 40 are stored.
    /// </summary>
    [Theory]
    [InlineData(3, 25, 0, "8", "0")]
    [InlineData(4, 30, 10, "7", "2")]
    [InlineData(1, 9, 0, "9", "0")]
    [InlineData(0, 25, 40, ProfilePage.NotYetText, ProfilePage.NotYetText)]
    public void Averages_divide_the_sums_by_the_looks_finished_rounding_down_and_wait_for_the_first_look(
        int levelPlayed, int ratings, int scoring, string rating, string score)
    {
        PlayerKeys.LevelPlayed.Set(levelPlayed);
        PlayerKeys.TotalFreeModeRatings.Set(ratings);
        PlayerKeys.TotalScoring.Set(scoring);

        _player.Arrive().OpenProfile();

        Assert.Equal(rating, ProfileVisitor.Text("TotalRating"));
        Assert.Equal(score, ProfileVisitor.Text("TotalScore"));
    }

    [Theory]
    [InlineData("Young", 2, 1)]
    [InlineData("Expert", 9, 5)]
    [InlineData("Master", 14, 6)]
    public void A_stored_rank_shows_its_name_its_badge_and_the_level(string tag, int played, int badge)
    {
        PlayerKeys.Tagname.Set(tag);
        // A count above zero is needed for the stored rank to show at all; with none finished the
        // page would read Immature. The badge follows from the name: 9 looks played goes with
        // badge 5 because the rank is Expert.
        PlayerKeys.LevelPlayed.Set(played);
        PlayerKeys.LevelXPCount.Set(4);

        _player.Arrive().OpenProfile();

        Assert.Equal(tag, ProfileVisitor.Text("Tagtxt"));
        Assert.Equal(UiSprites.RankBadge(badge), ProfileVisitor.SpriteOf(Main + "/RankCard/TagImage"));
        Assert.Equal("4", ProfileVisitor.Text("Levelcount"));
        Assert.Equal(tag, Page<ProfilePanel>().TagName);
    }

    [Fact]
    public void A_rank_that_is_none_of_the_seven_shows_as_stored_and_leaves_the_badge_and_level_alone()
    {
        // An unknown name is still shown as text, but the badge stays at 0 and the level at "0",
        // although LevelXPCount holds 4.
        PlayerKeys.Tagname.Set("Bride of the Year");
        PlayerKeys.LevelPlayed.Set(2);
        PlayerKeys.LevelXPCount.Set(4);

        _player.Arrive().OpenProfile();

        Assert.Equal("Bride of the Year", ProfileVisitor.Text("Tagtxt"));
        Assert.Equal(UiSprites.RankBadge(0), ProfileVisitor.SpriteOf(Main + "/RankCard/TagImage"));
        Assert.Equal("0", ProfileVisitor.Text("Levelcount"));
        // These buttons still showing tells that the unknown rank did not keep the rest of the
        // page from appearing.
        Assert.True(_player.Showing(Main + "/MoreGames") && _player.Showing(Main + "/sound"));
    }

    [Fact]
    public void Before_the_first_finished_look_the_rank_reads_immature_whatever_is_stored()
    {
        // LevelPlayed is left unset on purpose. That overrides the stored rank but not the level,
        // which still reads 3 from LevelXPCount.
        PlayerKeys.Tagname.Set("Master");
        PlayerKeys.LevelXPCount.Set(3);

        _player.Arrive().OpenProfile();

        Assert.Equal("Immature", ProfileVisitor.Text("Tagtxt"));
        Assert.Equal("3", ProfileVisitor.Text("Levelcount"));
    }

    [Fact]
    public void What_the_studio_writes_while_the_page_is_closed_shows_at_the_next_opening()
    {
        // The page is opened and closed once before the keys change, and the scene is not loaded
        // again. The new values can only appear if the page reads the keys at each opening and not
        // just at its first.
        _player.Arrive().OpenProfile().CloseProfile();
        PlayerKeys.LevelPlayed.Set(1);
        PlayerKeys.TotalFreeModeRatings.Set(9);
        PlayerKeys.Tagname.Set("Immature");
        PlayerKeys.LevelXPCount.Set(1);
        PlayerKeys.TotalCoins.Set(90);

        _player.OpenProfile();

        // One look with ratings of 9 gives 9 / 1 = 9.
        Assert.Equal("9", ProfileVisitor.Text("TotalRating"));
        Assert.Equal("1", ProfileVisitor.Text("Levelcount"));
        Assert.Equal("90", ProfileVisitor.Text("Totalcoins"));
    }

    /// <summary>
    /// In the third row PicNo holds 4 but PicTrue is 0, so the number is ignored and picture one
    /// shows. Picture 8 is the highest number that is accepted.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 4, 4)]
    [InlineData(0, 4, 1)]
    [InlineData(1, 8, 8)]
    public void The_page_shows_the_chosen_picture_only_once_one_was_chosen(int picTrue, int picNo, int shown)
    {
        PlayerKeys.PicTrue.Set(picTrue);
        PlayerKeys.PicNo.Set(picNo);

        _player.Arrive().OpenProfile();

        Assert.Equal(Picture(shown), ProfileVisitor.SpriteOf(Main + "/MyPic"));
    }

    /// <summary>
    /// The numbers are zero, one past the last picture and a negative one. PicTrue is 1 throughout,
    /// so it is the number and not the missing choice that leads back to picture one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-3)]
    public void A_stored_picture_number_the_game_does_not_have_shows_picture_one_and_says_so(int picNo)
    {
        PlayerKeys.PicTrue.Set(1);
        PlayerKeys.PicNo.Set(picNo);

        _player.Arrive().OpenProfile();

        Assert.Equal(Picture(1), ProfileVisitor.SpriteOf(Main + "/MyPic"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"no profile picture {picNo}"));
    }

    [Fact]
    public void Reopening_the_page_hides_the_age_and_gender_block_and_puts_the_main_block_back()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/EditProfileBtn");
        Assert.True(_player.Showing("Canvas/ProfilePage/AgeGenderObj"));
        // The main block is moved by hand, so that reopening has a displacement to undo and the
        // position check cannot pass by itself.
        ProfileVisitor.Find(Main).Transform.LocalPosition = new System.Numerics.Vector3(0, 500, 0);

        // The hub can close the page under the open block (its back key does).
        ProfileVisitor.Page.SetActive(false);
        _player.OpenProfile();

        Assert.False(_player.Showing("Canvas/ProfilePage/AgeGenderObj"));
        Assert.Equal(ProfilePanel.MainBlockPosition, ProfileVisitor.Find(Main).Transform.LocalPosition);
    }

    [Fact]
    public void The_more_games_and_privacy_buttons_open_the_links_of_the_settings()
    {
        _player.Arrive().OpenProfile().Tap(Main + "/MoreGames").Tap(Main + "/Privacy");

        // The platform keeps the opened addresses in the order of the taps, so swapping the taps
        // or the expected entries breaks the comparison.
        Assert.Equal(new[] { Settings.GetString("links.moreGames", ""), Settings.GetString("links.privacypolicy", "") }, _player.World.Platform.OpenedUrls);
        // The comparison above holds whatever the settings contain, so the form of the addresses
        // is checked separately.
        Assert.All(_player.World.Platform.OpenedUrls, url => Assert.StartsWith("https://", url));
    }

    private static T Page<T>() where T : class => ProfileVisitor.Page.GetComponent<T>()!;
}
