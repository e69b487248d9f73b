using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Tests.Engine;

/// <summary>Lines that mix directions are drawn in the visual order of the bidirectional algorithm.</summary>
public sealed class BidiOrderTests
{
    public BidiOrderTests() => GameFonts.Register();

    private static TextLayout Lay(string text, TextDirection direction, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        TextRenderer.Layout(new TextLayoutKey(text, Fonts.Auto, 48, alignment, 2000, 300, Wrap: false, Direction: direction));

    /// <summary>The pieces of the line from left to right, each as the stretch of the text it was shaped from.</summary>
    private static string VisualPieces(string text, TextLayout layout) =>
        string.Join("|", layout.Runs.OrderBy(r => r.Positions.Min(p => p.X))
            .Select(r => text[r.Clusters.Min()..(End(text, r.Clusters.Max()))]));

    /// <summary>The end of the grapheme cluster starting at <paramref name="start"/>: up to the next space or the end.</summary>
    private static int End(string text, int start)
    {
        int i = start + 1;
        while (i < text.Length && text[i] != ' ' && !IsBoundary(text, i)) i++;
        return i;
    }

    private static bool IsBoundary(string text, int i) =>
        char.IsAsciiDigit(text[i]) != char.IsAsciiDigit(text[i - 1]) && (char.IsAsciiDigit(text[i]) || char.IsAsciiDigit(text[i - 1])) && text[i - 1] != ':' && text[i] != ':' && text[i] != '%'
        || text[i] is '(' or ')' || text[i - 1] is '(' or ')';

    [Theory]
    // Urdu labels (right to left): the first word is rightmost, numbers and Latin names read left to right inside.
    [InlineData("اردو میں سکے", "سکے|میں|اردو")]
    [InlineData("لیول 3", "3|لیول")]
    [InlineData("50 سکے", "سکے|50")]
    [InlineData("سکے ۵۰", "۵۰|سکے")]
    // Reading from the right: the number first, then the word; the space between them is the line's own.
    [InlineData("۵۰ coins", "coins|۵۰")]
    [InlineData("Level 3", "Level|3")]
    [InlineData("وقت 01:60", "01:60|وقت")]
    [InlineData("50% انعام", "انعام|50%")]
    [InlineData("سطح 3 مکمل", "مکمل|3|سطح")]
    [InlineData("دلہن (Ayesha) تیار", "تیار|)|Ayesha|(|دلہن")]
    [InlineData("50 سکوں کے لیے ویڈیو", "ویڈیو|لیے|کے|سکوں|50")]
    public void Urdu_lines_read_from_the_right_with_numbers_and_names_in_order(string text, string expected) =>
        Assert.Equal(expected, VisualPieces(text, Lay(text, TextDirection.RightToLeft)));

    [Theory]
    // English and Hindi labels (left to right) keep an Urdu word in its own order; a number after it
    // is an Arabic-context number and joins it, right to left.
    [InlineData("Bride دلہن 3", "Bride|3|دلہن")]
    [InlineData("Bride دلہن and 3", "Bride|دلہن|and|3")]
    [InlineData("Level 3", "Level|3")]
    [InlineData("लेवल 3", "लेवल|3")]
    public void Left_to_right_lines_keep_their_order_around_an_urdu_word(string text, string expected) =>
        Assert.Equal(expected, VisualPieces(text, Lay(text, TextDirection.Auto)));

    [Fact]
    public void A_bracket_in_an_urdu_line_is_mirrored_to_face_its_text()
    {
        var urdu = Lay("دلہن (Ayesha) تیار", TextDirection.RightToLeft);
        var closing = Lay(")", TextDirection.LeftToRight).Runs.Single().Glyphs.Single();
        var opening = Lay("(", TextDirection.LeftToRight).Runs.Single().Glyphs.Single();
        var brackets = urdu.Runs.Where(r => r.Glyphs.Count == 1 && r.RightToLeft).OrderBy(r => r.Positions[0].X).Select(r => r.Glyphs[0]).ToArray();

        // Visually "تیار (Ayesha) دلہن": the logical closing bracket is drawn as an opening one left of
        // the name, the logical opening one as a closing one right of it.
        Assert.Equal(new[] { opening, closing }, brackets);
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft, 1.0)]
    [InlineData(TextAlignment.MiddleCenter, 0.5)]
    [InlineData(TextAlignment.MiddleRight, 0.0)]
    public void An_urdu_label_mirrors_its_alignment_so_it_starts_at_the_right(TextAlignment alignment, double fraction)
    {
        var layout = Lay("اردو میں سکے", TextDirection.RightToLeft, alignment);
        var b = layout.Bounds;

        Assert.Equal(fraction * (2000 - b.Width), b.X, 1);
    }
}
