using BridalStudio.Engine;
using BridalStudio.Game;
using HarfBuzzSharp;
using SkiaSharp;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

/// <summary>
/// An Urdu and a Hindi label drawn in a scene come out glyph for glyph, in the same left-to-right order,
/// as HarfBuzz shapes the whole line itself, so a regression in the reordering or the shaping shows.
/// </summary>
public sealed class ShapedLabelRenderingTests : IDisposable
{
    private const string Urdu = "دلہن کی تیاری مکمل";
    private const string Hindi = "दुल्हन की तैयारी पूरी";

    private readonly HeadlessHost _host = new();

    public ShapedLabelRenderingTests() => GameFonts.Register();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Urdu_and_hindi_labels_draw_harfbuzzs_own_glyphs_in_its_order()
    {
        var canvas = Canvas();
        Image(canvas, "Background", 0, 0, 1080, 1920, Color.White);
        var urdu = Label(canvas, "Urdu", Urdu, 200, TextDirection.RightToLeft);
        var hindi = Label(canvas, "Hindi", Hindi, 700, TextDirection.Auto);
        _host.Frame();

        var path = Path.Combine(AppContext.BaseDirectory, "snapshots", "urdu-hindi.png");
        Compositor.SaveSnapshot(path);

        using (var bmp = SKBitmap.Decode(path))
        {
            Assert.True(Inked(bmp, 200), "the Urdu label is drawn");
            Assert.True(Inked(bmp, 700), "the Hindi label is drawn");
        }
        Assert.Equal(HarfBuzzGlyphs(Urdu, "NotoNastaliqUrdu-Regular.ttf", Direction.RightToLeft, Script.Arabic, "ur"), DrawnGlyphs(urdu));
        Assert.Equal(HarfBuzzGlyphs(Hindi, "NotoSansDevanagari-Regular.ttf", Direction.LeftToRight, Script.Devanagari, "hi"), DrawnGlyphs(hindi));
    }

    private static Label Label(GameObject canvas, string name, string text, float y, TextDirection direction)
    {
        var label = Rect(canvas, name, 40, y, 1000, 300).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 72;
        label.Color = Color.Black;
        label.Wrap = false;
        label.Direction = direction;
        return label;
    }

    /// <summary>The label's glyphs from left to right as the layout places its runs.</summary>
    private static ushort[] DrawnGlyphs(Label label) =>
        label.GetLayout().Runs.OrderBy(r => r.Positions.Min(p => p.X)).SelectMany(r => r.Glyphs).ToArray();

    /// <summary>HarfBuzz's glyphs for the whole line in the font, in its output (visual) order, spaces left out.</summary>
    private static ushort[] HarfBuzzGlyphs(string text, string fontFile, Direction direction, Script script, string language)
    {
        using var blob = Blob.FromFile(Path.Combine(GameFonts.Folder, fontFile));
        using var face = new Face(blob, 0);
        using var font = new HarfBuzzSharp.Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = direction;
        buffer.Script = script;
        buffer.Language = new Language(language);
        font.Shape(buffer);
        font.TryGetGlyph(' ', out uint space);
        return buffer.GlyphInfos.Select(g => g.Codepoint).Where(g => g != space).Select(g => (ushort)g).ToArray();
    }

    /// <summary>Whether the band of canvas rows from <paramref name="canvasY"/> holds dark pixels (the picture is at half scale).</summary>
    private static bool Inked(SKBitmap bmp, float canvasY)
    {
        for (int y = (int)(canvasY / 2); y < (int)((canvasY + 300) / 2); y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Red < 100) return true;
        return false;
    }
}
