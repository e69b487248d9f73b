/*
 * Compares the horizontal places of objects in the calendar, the daily bonus, the settings, the
 * exit question and the profile to see from which side a row reads. A test opens a scene in a
 * LanguageWorld for a device language, uses Show to switch on a hidden panel and run a frame, and
 * then reads positions through X. The settings test instead changes the language on the open page
 * and expects the places to move without another frame.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Menus;

/// <summary>Rows whose order carries meaning start at the reader's side: from the right in Urdu, from the left otherwise.</summary>
public sealed class ReadingOrderTests
{
    /// <summary>
    /// Walks down from the canvas itself, so it also reaches panels that are still hidden, which
    /// Show needs. The path must begin with "Canvas/", since exactly that many characters are cut
    /// off: "Canvas/ExitPanel" is looked up as "ExitPanel".
    /// </summary>
    private static Transform At(string path) => GameObject.Find("Canvas")!.Transform.Find(path["Canvas/".Length..])!;

    /// <summary>
    /// The position in the scene is used, not the one within the parent, so objects under different
    /// parents can be compared.
    /// </summary>
    private static float X(string path) => At(path).Position.X;

    private static void Show(LanguageWorld world, string path)
    {
        At(path).GameObject.SetActive(true);
        // The frame lets the newly shown panel settle before its places are read.
        world.Host.Frame();
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("हिन्दी", false)]
    [InlineData("اردو", true)]
    public void The_calendars_days_and_the_daily_bonus_read_from_the_readers_side(string device, bool fromTheRight)
    {
        using var world = new LanguageWorld(device).Open(MainSelectionScene.Name);
        Show(world, "Canvas/DailyRewardPanel");
        var days = Enumerable.Range(1, 7).Select(d => X($"Canvas/DailyRewardPanel/Content/Day{d}")).ToArray();
        Show(world, "Canvas/DailyBonusPanel");
        var bonuses = Enumerable.Range(0, 4).Select(i => X($"Canvas/DailyBonusPanel/Content/Bonus{i}")).ToArray();

        // The calendar stands in two rows, days 1 to 4 and days 5 to 7, and each starts again at
        // the reader's side. Sorting all seven together would mix the rows.
        foreach (var row in new[] { days[..4], days[4..], bonuses })
        {
            // A row passes when sorting it changes nothing: in Urdu day 1 has the largest X and
            // day 4 the smallest, otherwise the reverse.
            var reading = fromTheRight ? row.OrderByDescending(x => x) : row.OrderBy(x => x);
            Assert.Equal(reading, row);
        }
        // Only the places move: the day's picture is never flipped.
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(At($"Canvas/DailyRewardPanel/Content/Day{d}").LocalScale.X > 0));
    }

    [Fact]
    public void Choosing_urdu_on_the_open_settings_puts_each_caption_on_the_right_of_its_control_at_once_and_english_puts_it_back()
    {
        using var world = new LanguageWorld().Open(MainSelectionScene.Name);
        Show(world, "Canvas/OptionsPanel");
        const string card = "Canvas/OptionsPanel/Content/";
        var drop = At(card + "LanguageMenu").GameObject.GetComponent<Dropdown>()!;
        bool CaptionsFirstOnTheLeft() => X(card + "SoundLabel") < X(card + "sound") && X(card + "LanguageLabel") < X(card + "LanguageMenu");
        float englishSound = X(card + "SoundLabel");
        Assert.True(CaptionsFirstOnTheLeft());

        drop.Value = LanguageHandler.Urdu;
        Assert.False(CaptionsFirstOnTheLeft());
        // The negation above is already true when only one caption has moved. This line requires
        // both of them on the right.
        Assert.True(X(card + "SoundLabel") > X(card + "sound") && X(card + "LanguageLabel") > X(card + "LanguageMenu"));

        drop.Value = LanguageHandler.English;
        Assert.True(CaptionsFirstOnTheLeft());
        // The exact place must come back, so a layout that drifted a little with each switch would
        // fail here.
        Assert.Equal(englishSound, X(card + "SoundLabel"));
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("اردو", true)]
    public void The_exit_question_offers_leaving_first_on_the_readers_side(string device, bool fromTheRight)
    {
        using var world = new LanguageWorld(device).Open(MainMenuScene.Name);
        Show(world, "Canvas/ExitPanel");

        // Comparing with the flag tests both directions in one line: in Urdu leaving must stand
        // further right, in English it must not. The two faces below change sides along with the
        // buttons.
        Assert.Equal(fromTheRight, X("Canvas/ExitPanel/Content/YesExit") > X("Canvas/ExitPanel/Content/NoExit"));
        Assert.Equal(fromTheRight, X("Canvas/ExitPanel/Content/sad") > X("Canvas/ExitPanel/Content/happy"));
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("اردو", true)]
    public void The_profiles_cards_and_their_icons_start_on_the_readers_side(string device, bool fromTheRight)
    {
        using var world = new LanguageWorld(device).Open(MainSelectionScene.Name);
        Show(world, "Canvas/ProfilePage");
        const string main = "Canvas/ProfilePage/MainProfilrObj/";

        // The cards, the icon inside a card and the two buttons are compared pair by pair, as
        // turning the order of a row does not by itself turn what stands inside its cards.
        Assert.Equal(fromTheRight, X(main + "RankCard") > X(main + "LevelCard"));
        Assert.Equal(fromTheRight, X(main + "Statistics/TotalcoinsCard") > X(main + "Statistics/TotalLevelCard"));
        Assert.Equal(fromTheRight, X(main + "Statistics/TotalcoinsCard/Icon") > X(main + "Statistics/TotalcoinsCard/Caption"));
        Assert.Equal(fromTheRight, X(main + "MoreGames") > X(main + "sound"));
    }
}
