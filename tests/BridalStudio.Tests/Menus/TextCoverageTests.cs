/*
 * Checks the text table from two sides: that the shipped file is complete and consistent across
 * its three languages, and that the scenes take their words from it. The first tests read the file
 * and the wardrobe catalogue, while the others load scenes and pass their labels to
 * WordsOffTheTable. That method collects the labels that are accounted for and reports the
 * remaining ones that show letters. One test feeds it labels made for the purpose, so that the
 * scan is itself tested. Faults are mostly gathered in a list, so a failing run names them
 * together.
 */
using System.Text.RegularExpressions;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using TextReader = BridalStudio.Game.Menus.TextReader;

namespace BridalStudio.Tests.Menus;

/// <summary>
/// Every text the game shows comes from the table, and the table has every text in all three languages. That each
/// text a scene shows fits its label is read with the rest of the layout (<see cref="LayoutTests"/>).
/// </summary>
public sealed partial class TextCoverageTests
{
    /// <summary>
    /// The order counts as well as the names, because a language's place in the table is its index:
    /// 0 English, 1 Urdu, 2 Hindi.
    /// </summary>
    private static readonly string[] s_languages = ["English", "اردو", "हिन्दी"];

    [Fact]
    public void The_shipped_table_has_every_text_in_english_urdu_and_hindi_with_the_same_places()
    {
        string text = File.ReadAllText(TextReader.ContentPath(TextReader.DefaultResource));
        var lines = text.Split('\n');
        var table = TextTable.Parse(text);

        Assert.Equal(s_languages, table.Languages.Select(l => l.Caption));
        // Keys are taken from the raw lines, after the heading line, so a key written twice can be
        // seen without relying on how the parsed table treats it.
        var keys = lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')[0]).ToList();
        // Distinct keeps the first of each key in its order, so the two lists are equal only when
        // no key is repeated.
        Assert.Equal(keys.Distinct().ToList(), keys);
        var faults = new List<string>();
        foreach (var key in keys)
        {
            var texts = table.Languages.Select(l => l.GetText(key)).ToArray();
            if (texts.Any(t => t.Trim().Length == 0)) faults.Add($"{key}: a language has no text");
            // The places are sorted before they are joined, so languages may order them
            // differently: "{0} of {1}" and "{1} - {0}" both give "{0},{1}". A language that lacks
            // one gives a second distinct string and is reported.
            var places = texts.Select(t => string.Join(",", Places().Matches(t).Select(m => m.Value).Order())).Distinct().Count();
            if (places > 1) faults.Add($"{key}: the languages have different {{0}} places");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_wardrobe_item_is_named_in_every_language_and_the_name_fits_every_caption_that_shows_it()
    {
        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(MainSelectionScene.Name);
        world.Host.Frame();
        // Both labels sit on panels that may be hidden, hence includeInactive. They are used for
        // their size and style and need not be shown.
        var captions = new Dictionary<string, Label>
        {
            ["the calendar's gift"] = GameObject.FindObjectOfType<DailyRewardHandler>(includeInactive: true)!.ItemName!,
            ["the track's gift"] = GameObject.FindObjectOfType<GiftRewardPopupPanel>(includeInactive: true)!.giftNames[0]!,
        };
        var table = TextReader.Table;
        var faults = new List<string>();
        foreach (var item in WardrobeCatalogue.All)
        {
            // The name exists twice, in the catalogue and in the table's English column, and a
            // change to one of them alone is reported here.
            if (table.GetText(LanguageHandler.English, item.NameKey) != item.Name)
                faults.Add($"{item.NameKey}: the English name is not the catalogue's '{item.Name}'");
            for (int i = 0; i < table.LanguageCount; i++)
            {
                string name = table.GetText(i, item.NameKey);
                if (name.Trim().Length == 0)
                {
                    // A missing name is reported once and skipped, as measuring a blank text would
                    // say nothing about the captions.
                    faults.Add($"{item.NameKey} ({item.Name}) has no {table.Languages[i].Caption} name");
                    continue;
                }
                foreach (var (where, caption) in captions)
                {
                    // Works on a copy of the label's layout key with only the text and direction
                    // replaced, so the fit is measured in the real caption's box while the label
                    // on the panel stays as it is.
                    var key = caption.LayoutKey with { Text = name, Direction = i == LanguageHandler.Urdu ? TextDirection.RightToLeft : TextDirection.Auto };
                    if (!TextRenderer.Layout(key).Fits) faults.Add($"{item.NameKey}: '{name}' overflows {where} ({key.Width} x {key.Height})");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_word_a_scene_builds_follows_the_text_table()
    {
        using var world = new GameWorld();
        GameSetup.Initialize();
        var faults = new List<string>();
        // The scenes are loaded one after another, and the labels are scanned while their scene is
        // the open one. The scene's name is put before the path, since the same path may occur in
        // several.
        foreach (var scene in GameScenes())
        {
            world.Host.Load(scene);
            faults.AddRange(WordsOffTheTable().Select(path => $"{scene}: {path}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_label_written_out_in_words_is_caught_and_a_number_is_not()
    {
        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(MainMenuScene.Name);
        var canvas = Node.Canvas("Written");
        // Three cases stand side by side: digits alone, a word written in directly, and the same
        // kind of word bound to a key. Only the second may be reported.
        canvas.Child("Price").Text("120");
        canvas.Child("Play").Text("Play");
        canvas.Child("Keyed").Localized("menu.play");

        // The list must hold exactly this path, so the main menu loaded underneath must not
        // contribute a label of its own either.
        Assert.Equal(["Written/Play"], WordsOffTheTable());
    }

    /// <summary>Every scene of the game (the showcase, which compares drawings on sample words of its own, aside).</summary>
    private static IEnumerable<string> GameScenes() =>
        new[]
        {
            SplashScene.Name, MainMenuScene.Name, MainSelectionScene.Name, ClosedClothesScene.Name,
            LanguageScene.Name, StudioScene.FreeMode, StudioScene.Competition,
        }.Concat(LoadingScene.Names).Concat(EventSelectionScene.Names).Concat(WeddingEvents.All.Select(e => e.Scene));

    /// <summary>
    /// The labels showing words that no text observer keeps: words written into a builder as they are, which stay
    /// English in every language. The drop-downs' captions (language names and age groups, from the table) and the
    /// player's id (a name, on her badge and her match-up card) are not texts.
    /// </summary>
    private static List<string> WordsOffTheTable()
    {
        var kept = new HashSet<Label>();
        // Only an enabled observer counts, because a disabled one is not registered and its label
        // would stay behind when the language changes.
        foreach (var observer in GameObject.FindObjectsOfType<Observer>(includeInactive: true))
            if (observer.Enabled && LayoutCheck.LabelOf(observer) is { } label) kept.Add(label);
        foreach (var dropdown in GameObject.FindObjectsOfType<Dropdown>(includeInactive: true))
            if (dropdown.CaptionLabel is { } caption) kept.Add(caption);
        // The id and the match-up name may be absent, so the patterns add them only where they are
        // set.
        foreach (var studio in GameObject.FindObjectsOfType<DressUp>(includeInactive: true))
        {
            if (studio.MyId is { } id) kept.Add(id);
            if (studio.MyMatchName is { } name) kept.Add(name);
        }
        return GameObject.FindObjectsOfType<Label>(includeInactive: true)
            .Where(l => l.Text.Any(char.IsLetter) && !kept.Contains(l))
            .Select(l => l.GameObject.Path).ToList();
    }

    /// <summary>
    /// Matches a brace, a number and anything up to the closing brace, so "{0}" and "{1:N0}" are
    /// places while "{name}" is not. The format is part of the match, so languages must agree on it
    /// too.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Places();
}
