/*
 * Lays out short texts through TextRenderer and inspects the resulting runs, whose glyphs,
 * positions and clusters are parallel lists. Clusters are indexes into the source string, which
 * lets the tests tie a glyph's place on the line to the letter it came from. The Lay helper
 * supplies defaults for every layout setting, so a test names only those it is about. Fonts are
 * registered in the constructor, before any layout is asked for.
 */
using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Tests.Engine;

public sealed class TextShapingTests
{
    public TextShapingTests() => GameFonts.Register();

    private static TextLayout Lay(string text, float width = 1000, float height = 300, float size = 60, bool wrap = true,
        TextAlignment align = TextAlignment.TopLeft, bool bestFit = false, float min = 10, float max = 40) =>
        TextRenderer.Layout(new TextLayoutKey(text, Fonts.Auto, size, align, width, height, wrap, bestFit, min, max));

    /// <summary>
    /// Counts whole Unicode code points rather than UTF-16 units, leaving spaces out.
    /// </summary>
    private static int CodePoints(string s) => s.EnumerateRunes().Count(r => r.Value != ' ');

    [Fact]
    public void Hindi_forms_conjuncts_from_the_devanagari_font_without_missing_glyphs()
    {
        const string text = "हिन्दी सिक्के";
        var layout = Lay(text);

        // Fewer glyphs than letters is possible only when some letters were merged into conjuncts.
        Assert.True(layout.GlyphCount < CodePoints(text), $"{layout.GlyphCount} glyphs for {CodePoints(text)} letters");
        Assert.All(layout.Runs, r => Assert.Same(Fonts.Get(Fonts.Devanagari), r.Typeface));
        // Glyph 0 is the one a font shows for a character it lacks.
        Assert.DoesNotContain((ushort)0, layout.Runs.SelectMany(r => r.Glyphs));
    }

    [Fact]
    public void Urdu_is_laid_out_right_to_left_with_joined_letters()
    {
        const string text = "اردو میں سکے";
        var layout = Lay(text);
        // In these triples First is the glyph, Second its position and Third its cluster.
        var glyphs = layout.Runs.SelectMany(r => r.Glyphs.Zip(r.Positions, r.Clusters)).ToList();

        Assert.True(layout.RightToLeft);
        Assert.DoesNotContain(glyphs, g => g.First == 0);
        Assert.All(layout.Runs, r => Assert.Same(Fonts.Get(Fonts.Urdu), r.Typeface));
        // The first word is rightmost, the last word leftmost.
        float firstWordX = glyphs.Where(g => g.Third < 4).Min(g => g.Second.X);
        // The first word holds indexes 0 to 3 and the last 9 to 11. Its leftmost glyph against the
        // other's rightmost shows that the words do not overlap.
        float lastWordX = glyphs.Where(g => g.Third >= 9).Max(g => g.Second.X);
        Assert.True(firstWordX > lastWordX);
        // Joined letters take other glyphs than the same letters standing alone.
        var joined = Lay("سکے").Runs.SelectMany(r => r.Glyphs).ToArray();
        var alone = "سکے".Select(c => Lay(c.ToString()).Runs.Single().Glyphs.Single()).ToArray();
        // Right-to-left glyphs are listed from left to right, so they are reversed into reading
        // order before the comparison.
        Assert.NotEqual(alone, joined.Take(alone.Length).Reverse().ToArray());
    }

    [Fact]
    public void Numbers_inside_urdu_keep_their_digit_order()
    {
        var layout = Lay("500 سکے");
        // Sorting by X and comparing clusters tells the two zeros of 500 apart, which their
        // identical glyphs could not.
        var digits = layout.Runs.Where(r => !r.RightToLeft).SelectMany(r => r.Positions.Zip(r.Clusters)).OrderBy(p => p.First.X).Select(p => p.Second).ToList();

        Assert.Equal(new[] { 0, 1, 2 }, digits);
        Assert.True(layout.Runs.First(r => !r.RightToLeft).Positions[0].X > layout.Runs.First(r => r.RightToLeft).Positions[0].X,
            "the number is the first word, so it sits to the right");
    }

    [Theory]
    [InlineData("Choose a dress", 2000, true, 1)]
    [InlineData("Choose a beautiful dress for the wedding", 400, true, 4)]
    [InlineData("Choose a beautiful dress for the wedding", 400, false, 1)]
    [InlineData("First line\nsecond line", 2000, true, 2)]
    public void Texts_wrap_between_words_inside_the_width(string text, float width, bool wrap, int lines)
    {
        var layout = Lay(text, width: width, height: 2000, wrap: wrap);

        Assert.Equal(lines, layout.LineCount);
        if (wrap) Assert.True(layout.Bounds.Width <= width);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.MiddleCenter, 0.5, 0.5)]
    [InlineData(TextAlignment.BottomRight, 1, 1)]
    public void Alignment_places_the_lines_in_the_box(TextAlignment align, double fx, double fy)
    {
        var layout = Lay("Score", width: 800, height: 400, align: align);
        var b = layout.Bounds;

        // The factors are shares of the space left over: a text 200 wide, centred in 800, would
        // start at 0.5 * 600 = 300.
        Assert.Equal(fx * (800 - b.Width), b.X, 1);
        Assert.Equal(fy * (400 - b.Height), b.Y, 1);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_stops_at_the_bounds()
    {
        var fitted = Lay("Congratulations on your wedding look", width: 500, height: 200, bestFit: true, min: 10, max: 120);
        // The same box at a fixed size one unit larger must overflow, which proves that the fitted
        // size was the largest.
        var larger = Lay("Congratulations on your wedding look", width: 500, height: 200, size: fitted.FontSize + 1);
        var roomy = Lay("OK", width: 500, height: 200, bestFit: true, min: 10, max: 40);
        var hopeless = Lay(string.Join(' ', Enumerable.Repeat("Mehndi", 100)), width: 100, height: 50, bestFit: true, min: 12, max: 40);

        Assert.True(fitted.Fits);
        // A size strictly between the limits of 10 and 120 comes from the fitting itself, not from
        // a bound.
        Assert.InRange(fitted.FontSize, 20, 119);
        Assert.False(larger.Fits);
        Assert.Equal(40, roomy.FontSize);
        Assert.Equal(12, hopeless.FontSize);
    }

    [Fact]
    public void An_empty_text_lays_out_to_nothing()
    {
        var layout = Lay("");

        Assert.Equal((0, 0), (layout.GlyphCount, layout.LineCount));
    }
}
