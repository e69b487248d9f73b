/*
 * Checks the text table at two levels. The earlier tests hand small tab-separated texts to
 * TextTable.Parse and query the result directly. The later ones open a LanguageWorld and go
 * through TextReader and LanguageHandler, whose table and language index are static, so a test
 * swaps its table in with TextReader.Use and reads the outcome from labels, the index or the log.
 * Those worlds are held by a using, which ends them with their test.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Menus;
using TextReader = BridalStudio.Game.Menus.TextReader;

namespace BridalStudio.Tests.Menus;

/// <summary>How the tab-separated text table is read and looked up.</summary>
public sealed class TextTableTests
{
    private static TextTable Table(params string[] lines) => TextTable.Parse(string.Join('\n', lines));

    /// <summary>
    /// The tab after HINDI opens a fifth cell, so the header yields four languages after the
    /// ignored "Keys", the last with an empty name. Name is trimmed and lower-cased, Caption only
    /// trimmed, and IndexOf finds "Hindi" whatever its case.
    /// </summary>
    [Fact]
    public void The_header_names_the_languages_lower_cased_and_trimmed_after_an_ignored_cell()
    {
        var table = Table("Keys\t English \tاردو\t HINDI\t", "a\tone\tایک\tएक");

        Assert.Equal(4, table.LanguageCount);
        Assert.Equal(new[] { "english", "اردو", "hindi", "" }, table.Languages.Select(l => l.Name));
        Assert.Equal(new[] { "English", "اردو", "HINDI", "" }, table.Languages.Select(l => l.Caption));
        Assert.Equal(2, table.IndexOf("Hindi"));
    }

    [Fact]
    public void A_line_with_one_text_cell_gives_english_only()
    {
        var table = Table("key\tEnglish\tUrdu\tHindi", "short\tOnly English");

        Assert.Equal(("Only English", "", ""), (table.GetText(0, "short"), table.GetText(1, "short"), table.GetText(2, "short")));
    }

    /// <summary>
    /// A cell that is absent does not count as the first: the first "dup" row stops after Urdu, so
    /// Hindi falls through to the second row.
    /// </summary>
    [Fact]
    public void The_first_of_duplicate_keys_wins_in_each_language()
    {
        var table = Table("key\tEnglish\tUrdu\tHindi", "dup\tfirst\tپہلا", "dup\tsecond\tدوسرا\tदूसरा");

        Assert.Equal(("first", "پہلا", "दूसरा"), (table.GetText(0, "dup"), table.GetText(1, "dup"), table.GetText(2, "dup")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("key")]
    public void An_empty_table_has_no_languages_and_answers_every_key_with_nothing(string text)
    {
        // Either text leaves at most the ignored first cell, so even index 0 is out of range and
        // must still give an empty text.
        var table = TextTable.Parse(text);

        Assert.Equal(0, table.LanguageCount);
        Assert.Equal("", table.GetText(0, "studio.congo.title"));
        Assert.Equal(-1, table.IndexOf("english"));
    }

    [Fact]
    public void Windows_line_ends_and_blank_lines_do_not_leak_into_texts()
    {
        // Parsed directly because Table joins with a bare \n; a \r left in place would end up in
        // the last cell, as in "urdu\r".
        var table = TextTable.Parse("key\tEnglish\tUrdu\r\nok\tOK\tٹھیک\r\n\r\n");

        Assert.Equal(("OK", "ٹھیک"), (table.GetText(0, "ok"), table.GetText(1, "ok")));
        Assert.Equal("urdu", table.Languages[1].Name);
    }

    [Theory]
    [InlineData("event.8.brief", "اردو", "اس کا سب سے دلکش روپ", "اپنا")]
    [InlineData("exit.yes", "English", "Exit", "")]
    [InlineData("exit.yes", "اردو", "گیم بند کریں", "باہر")]
    [InlineData("exit.yes", "हिन्दी", "गेम बंद करें", "बाहर")]
    public void The_shipped_texts_say_what_the_row_means(string key, string language, string says, string notSays)
    {
        var table = TextTable.Parse(File.ReadAllText(TextReader.ContentPath(TextReader.DefaultResource)));

        string text = table.GetText(table.IndexOf(language), key);

        Assert.Contains(says, text);
        // Every string contains the empty one, so a row without a forbidden word has to skip this
        // check.
        if (notSays.Length > 0) Assert.DoesNotContain(notSays, text);
    }

    [Fact]
    public void A_key_missing_from_the_table_shows_an_empty_text()
    {
        using var world = new LanguageWorld().Open();
        TextReader.Use(Table("key\tEnglish\tUrdu\tHindi", "studio.brief.go\tGo\tچلیں\tचलिए"));
        // Makes the labels look their keys up again in the table just swapped in.
        LanguageHandler.UpdateObservers();

        Assert.Equal("", world.LabelText("ProbeCanvas/Title"));
        Assert.Equal("Go", world.LabelText("ProbeCanvas/World"));
    }

    [Theory]
    [InlineData("اردو", 1)]
    [InlineData("हिन्दी", 2)]
    [InlineData("ENGLISH", 0)]
    [InlineData("Klingon", 0)]
    public void Selecting_by_name_takes_the_first_language_of_that_name_or_english(string name, int index)
    {
        // Starts on index 2, so the fall back to 0 for "Klingon" shows as a real change; the log
        // line carries the requested name even then.
        using var world = new LanguageWorld("हिन्दी").Open();

        LanguageHandler.SetLanguage(name);

        Assert.Equal(index, LanguageHandler.currentLanguageIndex);
        Assert.Contains(Log.Lines, l => l.Text == "Language::::" + name.ToLowerInvariant());
    }

    [Fact]
    public void With_an_empty_table_selecting_by_name_keeps_the_language()
    {
        using var world = new LanguageWorld("हिन्दी").Open();
        TextReader.Use(TextTable.Empty);

        LanguageHandler.SetLanguage("english");

        // With no language to find or fall back to, the index stays at 2, while the label goes
        // blank because the table has no rows.
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);
        Assert.Equal("", world.LabelText("ProbeCanvas/Title"));
    }

    [Fact]
    public void The_text_reader_survives_scene_loads_and_a_second_copy_destroys_itself()
    {
        using var world = new LanguageWorld().Open();
        var reader = TextReader.instance;

        world.Open(LanguageWorld.SecondScene);
        var copy = new GameObject("Copy").AddComponent<TextReader>();
        // Gives the copy a frame to destroy itself; its whole GameObject must go, not just the
        // component.
        world.Host.Frame();

        Assert.NotNull(reader);
        Assert.Same(reader, TextReader.instance);
        Assert.False(reader!.IsDestroyed);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Equal(3, TextReader.languageCount);
    }
}
