/*
 * Checks the size and placement of laid-out text by measuring the ink of its glyphs. Lay runs
 * TextRenderer.Layout with the settings shared by the tests, InkByLine turns the resulting runs
 * into one ink rectangle per line, and UrduSize reads the size given to the Urdu face. Tests
 * compare these with the box, with the neighbouring line or with a second layout. The constructor
 * registers the game fonts first, because layout and Fonts.Get look them up.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using SkiaSharp;

namespace BridalStudio.Tests.Engine;

/// <summary>
/// Urdu lines are as tall as their letters' ink, not the Nastaliq face's own line height (about two and a half
/// times its size), so Urdu reads as large as English in the same box; nothing of the ink may leave the box
/// or touch the next line.
/// </summary>
public sealed class UrduLineHeightTests
{
    public UrduLineHeightTests() => GameFonts.Register();

    private static TextLayout Lay(string text, float width, float height, float size = 48, bool bestFit = true, TextAlignment align = TextAlignment.MiddleCenter) =>
        TextRenderer.Layout(new TextLayoutKey(text, Fonts.Auto, size, align, width, height, true, bestFit, 10, size,
            TextRenderer.StartsRightToLeft(text) ? TextDirection.RightToLeft : TextDirection.Auto));

    /// <summary>Where the glyphs' ink reaches, one rect per line.</summary>
    private static List<SKRect> InkByLine(TextLayout layout)
    {
        // Sorted by line number, so the rectangles come back from top to bottom whatever order the
        // runs have.
        var lines = new SortedDictionary<int, SKRect>();
        foreach (var run in layout.Runs)
        {
            // Subpixel positions and linear metrics keep the bounds from being rounded to whole
            // pixels.
            using var font = new SKFont(run.Typeface, run.Size) { Subpixel = true, LinearMetrics = true };
            var glyphs = run.Glyphs.ToArray();
            var bounds = new SKRect[glyphs.Length];
            font.GetGlyphWidths(glyphs, null, bounds);
            for (int i = 0; i < glyphs.Length; i++)
            {
                // Spaces have no ink. Adding their empty bounds would stretch the line's rectangle
                // to the pen position.
                if (bounds[i].IsEmpty) continue;
                var p = run.Positions[i];
                // Glyph bounds are relative to the glyph's origin on the baseline, with y growing
                // downwards. A glyph at (100, 60) with bounds -3, -20, 15, 5 inks the area from
                // (97, 40) to (115, 65).
                var ink = new SKRect(p.X + bounds[i].Left, p.Y + bounds[i].Top, p.X + bounds[i].Right, p.Y + bounds[i].Bottom);
                lines[run.Line] = lines.TryGetValue(run.Line, out var r) ? SKRect.Union(r, ink) : ink;
            }
        }
        return lines.Values.ToList();
    }

    /// <summary>
    /// Digits and punctuation may use another face at another size, so just the Urdu runs count.
    /// Max throws if the layout has none.
    /// </summary>
    private static float UrduSize(TextLayout layout) => layout.Runs.Where(r => r.Typeface == Fonts.Get(Fonts.Urdu, bold: true) || r.Typeface == Fonts.Get(Fonts.Urdu)).Max(r => r.Size);

    [Theory]
    [InlineData("لُک")]
    [InlineData("کھولنے")]
    [InlineData("مبارک ہو!")]
    [InlineData("پروفائل")]
    [InlineData("ترتیبات")]
    [InlineData("آواز")]
    [InlineData("دن 1")]
    [InlineData("50 سکے")]
    public void A_one_line_urdu_label_fits_its_box_at_a_size_the_faces_line_height_would_not_allow(string text)
    {
        const float width = 360, height = 72;
        var layout = Lay(text, width, height);
        using var face = new SKFont(Fonts.Get(Fonts.Urdu)!, 100);
        // Ascent is negative in Skia, so the subtraction adds the two parts; dividing by 100 gives
        // the line height for size 1.
        float nominalLineHeight = (face.Metrics.Descent - face.Metrics.Ascent) / 100;

        Assert.True(layout.Fits);
        Assert.Equal(1, layout.LineCount);
        // With a nominal height of about 2.5, a 72 high box would allow a size of 28.8. The text
        // must beat that by a fifth, so exceed about 34.6.
        Assert.True(UrduSize(layout) > 1.2f * height / nominalLineHeight, $"{UrduSize(layout)} in a {height} high box");
        var ink = InkByLine(layout).Single();
        Assert.True(ink.Left >= 0 && ink.Top >= 0 && ink.Right <= width && ink.Bottom <= height, $"ink {ink} leaves the {width} x {height} box");
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft)]
    [InlineData(TextAlignment.MiddleRight)]
    public void A_nastaliq_letter_reaching_past_its_advance_stays_inside_a_box_it_is_aligned_to(TextAlignment align)
    {
        // Text aligned to an edge has no slack there, so a letter whose ink passes its advance
        // would stick out unless the layout allows for it.
        var layout = Lay("آواز", 200, 80, align: align);

        var ink = InkByLine(layout).Single();
        Assert.True(layout.Fits);
        Assert.True(ink.Left >= 0 && ink.Right <= 200, $"ink {ink}");
    }

    [Fact]
    public void The_lines_of_an_urdu_paragraph_keep_air_between_one_lines_dots_and_tails_and_the_next_lines_letters()
    {
        const string text = "آج رات دلہن کی شادی ہے! پہلے اس کا عروسی جوڑا چنیں، پھر زیورات اور میک اپ۔";
        // The height of 2000 leaves room to spare and best fit is off, so the narrow width forces
        // wrapping without shrinking the text.
        var layout = Lay(text, 420, 2000, bestFit: false);

        var lines = InkByLine(layout);
        // Guards the loop below, which would pass without checking anything if there were a single
        // line.
        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        for (int i = 0; i + 1 < lines.Count; i++)
            Assert.True(lines[i].Bottom + 0.1f * layout.FontSize < lines[i + 1].Top, $"line {i} reaches {lines[i].Bottom}, line {i + 1} starts at {lines[i + 1].Top}");
    }

    [Fact]
    public void An_urdu_label_in_a_tight_box_draws_its_letters_smaller_rather_than_overflow()
    {
        var roomy = Lay("سکے", 400, 1000, size: 40, bestFit: false);
        // A tenth less height than the text took when free, with best fit off, so the Urdu letters
        // themselves have to give way.
        var tight = Lay("سکے", 400, roomy.Bounds.Height * 0.9f, size: 40, bestFit: false);

        Assert.True(tight.Fits);
        // The lower bound is the requested size. The range holds only if the roomy layout drew
        // Urdu at 41 or more, above the 40 asked for.
        Assert.InRange(UrduSize(tight), 40, UrduSize(roomy) - 1);
    }

    [Theory]
    [InlineData("ace", "Dgy")]
    [InlineData("कम", "दुल्हन की तैयारी")]
    public void English_and_hindi_lines_keep_the_faces_line_height_whatever_their_letters_reach(string low, string tall)
    {
        // The first text of each pair reaches less far up or down than the second. Equal heights
        // show that ink does not set the line height here, and the sizes must stay at 50.
        var plain = Lay(low, 1000, 400, size: 50, bestFit: false);
        var reaching = Lay(tall, 1000, 400, size: 50, bestFit: false);

        Assert.All(plain.Runs.Concat(reaching.Runs), r => Assert.Equal(50, r.Size));
        Assert.Equal(plain.Bounds.Height, reaching.Bounds.Height, 0.01f);
    }
}
