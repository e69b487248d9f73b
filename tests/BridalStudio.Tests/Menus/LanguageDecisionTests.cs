/*
 * Checks which language a game starts in and how that choice is kept. LanguageWorld sets the
 * device's answer, and its Open loads a scene and runs one frame, after which the decision has
 * been made. The result is an index stored under "language": 0 for English, 1 for Urdu, 2 for
 * Hindi. A choice made in the drop-down is stored under "LanguageChoice" as well and wins over the
 * device at the next start. The language state is static, so a test opens its own world and
 * disposes of it.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Tests.Menus;

/// <summary>The language a run starts in: the device's answer, compared exactly, or the player's own choice.</summary>
public sealed class LanguageDecisionTests
{
    /// <summary>
    /// Only the exact native spellings match. English names, a leading space and the other Hindi
    /// spelling all fall back to index 0.
    /// </summary>
    [Theory]
    [InlineData("اردو", 1, true, "Urdu", "مبارک ہو!")]
    [InlineData("हिन्दी", 2, false, "Hindi", "बधाई हो!")]
    [InlineData("English", 0, false, "English", "Congratulations!")]
    [InlineData("Urdu", 0, false, "English", "Congratulations!")]
    [InlineData("Hindi", 0, false, "English", "Congratulations!")]
    [InlineData("urdu", 0, false, "English", "Congratulations!")]
    [InlineData(" اردو", 0, false, "English", "Congratulations!")]
    [InlineData("हिंदी", 0, false, "English", "Congratulations!")]
    [InlineData("français", 0, false, "English", "Congratulations!")]
    public void Only_the_two_native_answers_choose_urdu_or_hindi(string device, int index, bool urduArabic, string packaged, string title)
    {
        using var world = new LanguageWorld(device).Open();

        Assert.Equal(index, Prefs.GetInt("language"));
        Assert.Equal(urduArabic, LanguageHandler.ISUrduArabic);
        Assert.Equal(packaged, PackagedLocalization.CurrentLanguage);
        Assert.Equal(title, world.LabelText("ProbeCanvas/Title"));
        // The stored index also picks the picture. Badge and Sign use two different observer
        // classes, so both are checked.
        Assert.Same(LanguageWorld.Flags[index], world.Find<Image>("ProbeCanvas/Badge").Sprite);
        Assert.Same(LanguageWorld.Flags[index], world.Find<Image>("ProbeCanvas/Sign").Sprite);
    }

    /// <summary>
    /// The rows show the order of the questions: Urdu is settled by the first, and Hindi needs a
    /// second, so the pair of device lines appears twice. English is what remains after both and
    /// logs no "Current Language" line.
    /// </summary>
    [Theory]
    [InlineData("اردو", new[] { "GetDeviceLanguage", "GetDeviceLanguage: Desktop", "Laanguaage is Urdu", "Current Language is Urdu" })]
    [InlineData("हिन्दी", new[] { "GetDeviceLanguage", "GetDeviceLanguage: Desktop", "GetDeviceLanguage", "GetDeviceLanguage: Desktop", "Laanguaage is Hindi", "Current Language is Hindi" })]
    [InlineData("Deutsch", new[] { "GetDeviceLanguage", "GetDeviceLanguage: Desktop", "GetDeviceLanguage", "GetDeviceLanguage: Desktop", "Laanguaage is English" })]
    public void The_decision_asks_the_device_and_logs_its_steps(string device, string[] lines)
    {
        using var world = new LanguageWorld(device).Open();

        // Only lines with these three beginnings are kept, in the order they were logged, so other
        // logging does not disturb the comparison.
        var logged = Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("GetDeviceLanguage", StringComparison.Ordinal)
            || t.StartsWith("Laanguaage", StringComparison.Ordinal) || t.StartsWith("Current Language", StringComparison.Ordinal));
        Assert.Equal(lines, logged);
    }

    [Fact]
    public void A_device_that_names_no_language_answers_unknow_and_plays_in_english()
    {
        using var world = new LanguageWorld("");
        world.Open();

        Assert.Equal("Unknow", LanguageCheckPlugin.GetDeviceLanguage());
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "WrongPlatformforLanguague");
        Assert.Equal(0, LanguageHandler.currentLanguageIndex);
    }

    [Theory]
    [InlineData("English", 2, 2)]
    [InlineData("اردو", 0, 0)]
    [InlineData("हिन्दी", 1, 1)]
    public void A_language_picked_by_hand_wins_over_the_device_at_the_next_start(string device, int picked, int expected)
    {
        // Both worlds share one store, which stands for the same player's saved state before and
        // after a restart.
        var store = new MemoryPrefsStore();
        using (var first = new LanguageWorld(device, store).Open(LanguageScene))
        {
            var drop = first.Find<Dropdown>("Canvas/LanguageMenu");
            // Setting the value acts as the player's pick. Each row picks a language other than
            // the device's, so the drop-down really changes.
            drop.Value = picked;
            Assert.Equal(picked, LanguageHandler.currentLanguageIndex);
        }

        using var second = new LanguageWorld(device, store).Open();

        Assert.Equal(expected, Prefs.GetInt("language"));
        // Index 0 is a real choice too: on an Urdu device a stored 0 must mean English, not
        // "nothing chosen".
        Assert.Equal(expected, Prefs.GetInt("LanguageChoice"));
        Assert.Equal(expected == 1, LanguageHandler.ISUrduArabic);
        Assert.Same(LanguageWorld.Flags[expected], second.Find<Image>("ProbeCanvas/Badge").Sprite);
    }

    [Fact]
    public void The_language_index_is_read_from_the_player_state_on_every_access()
    {
        using var world = new LanguageWorld().Open();

        // The key is written directly, without SetLanguage, so a cached index would still give the
        // old language here. The setter below is then checked the other way, through the stored
        // key.
        Prefs.SetInt("language", 2);
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);
        Assert.Equal("बधाई हो!", LanguageHandler.GetCurrentLanguageText("studio.congo.title"));
        LanguageHandler.currentLanguageIndex = 1;
        Assert.Equal(1, PlayerKeys.Language.Get());
    }

    /// <summary>
    /// The region does not matter: "ur-PK" gives Urdu and "en-GB" English. The blank name is the
    /// invariant culture, which gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("ur-PK", "Urdu")]
    [InlineData("hi", "Hindi")]
    [InlineData("en-GB", "English")]
    [InlineData("", "Unknown")]
    public void The_language_checker_shows_and_logs_the_systems_language(string culture, string name)
    {
        using var world = new LanguageWorld().Open();
        // The culture outlives the test world, so it is kept here and put back in the finally
        // block, even when a check fails.
        var previous = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
            var label = new GameObject("Checker").AddComponent<Label>();
            var checker = label.GameObject.AddComponent<Langaugechecker>();
            checker.LAnguage = label;
            // The label is assigned only after the component was added. Switching the object off
            // and on enables the checker again with its label in place.
            checker.GameObject.SetActive(false);
            checker.GameObject.SetActive(true);

            Assert.Equal(name, label.Text);
            Assert.Contains(Log.Lines, l => l.Text == name + "Application.systemLanguage");
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = previous;
        }
    }

    /// <summary>
    /// Inside this class the constant hides the scene type of the same name, which is why the type
    /// is written with its full namespace.
    /// </summary>
    private const string LanguageScene = BridalStudio.Game.Scenes.LanguageScene.Name;
}
