using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace BridalStudio.Engine;

/// <summary>
/// Lays out and shapes label texts with HarfBuzz, for both hosts. Paragraphs break at newlines and wrap
/// between words; a right-to-left paragraph places its words from the right; best fit searches the
/// largest size that fits the box. Layouts are cached by key.
/// </summary>
public static class TextRenderer
{
    private const int MaxCached = 4096;
    private static readonly object s_lock = new();
    private static readonly Dictionary<TextLayoutKey, TextLayout> s_cache = new();
    private static readonly Dictionary<SKTypeface, SKShaper> s_shapers = new();
    private static bool s_warnedNoFonts;

    public static TextLayout Layout(TextLayoutKey key)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue(key, out var cached)) return cached;
            var layout = Make(key);
            if (s_cache.Count >= MaxCached) s_cache.Clear();
            s_cache[key] = layout;
            return layout;
        }
    }

    public static void ClearCache()
    {
        lock (s_lock)
        {
            s_cache.Clear();
            foreach (var s in s_shapers.Values) s.Dispose();
            s_shapers.Clear();
        }
    }

    internal static TextScript ScriptOf(char c)
    {
        if (c >= 0x0900 && c <= 0x097F || c >= 0xA8E0 && c <= 0xA8FF || c >= 0x1CD0 && c <= 0x1CFF) return TextScript.Devanagari;
        if (c >= 0x0600 && c <= 0x06FF || c >= 0x0750 && c <= 0x077F || c >= 0x08A0 && c <= 0x08FF
            || c >= 0xFB50 && c <= 0xFDFF || c >= 0xFE70 && c <= 0xFEFF)
            return IsArabicDigit(c) ? TextScript.Neutral : TextScript.Arabic;
        return char.IsLetter(c) ? TextScript.Latin : TextScript.Neutral;
    }

    private static bool IsArabicDigit(char c) => c >= 0x0660 && c <= 0x0669 || c >= 0x06F0 && c <= 0x06F9;

    /// <summary>True when the first letter of <paramref name="text"/> is of an Arabic-script language.</summary>
    public static bool StartsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            var s = ScriptOf(c);
            if (s != TextScript.Neutral) return s == TextScript.Arabic;
        }
        return false;
    }

    private static TextLayout Make(TextLayoutKey key)
    {
        bool rtl = key.Direction == TextDirection.RightToLeft || key.Direction == TextDirection.Auto && StartsRightToLeft(key.Text);
        if (key.Text.Length == 0 || Fonts.Families.Count == 0)
        {
            if (key.Text.Length > 0 && !s_warnedNoFonts)
            {
                s_warnedNoFonts = true;
                Log.Warning("No fonts are registered; texts are not drawn.");
            }
            return new TextLayout(key, Array.Empty<GlyphRun>(), key.Size, 0, default, true, rtl);
        }
        var paragraphs = ShapeParagraphs(key, rtl);
        if (!key.BestFit) return Arrange(key, paragraphs, key.Size, rtl);

        int lo = (int)MathF.Ceiling(MathF.Max(1, key.MinSize)), hi = (int)MathF.Floor(MathF.Max(lo, key.MaxSize));
        TextLayout? best = null;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var attempt = Arrange(key, paragraphs, mid, rtl);
            if (attempt.Fits)
            {
                best = attempt;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best ?? Arrange(key, paragraphs, MathF.Max(1, key.MinSize), rtl);
    }

    /// <summary>A word shaped at a unit size of 1; arranging scales it to the chosen size.</summary>
    private sealed record ShapedPiece(SKTypeface Face, ushort[] Glyphs, SKPoint[] Points, int[] Clusters, float Width, float Ascent, float Descent, bool Rtl);

    private sealed record ShapedWord(ShapedPiece[] Pieces, float Width, float Ascent, float Descent);

    private sealed record ShapedParagraph(ShapedWord[] Words, float SpaceWidth, float Ascent, float Descent);

    private const float UnitSize = 100f;

    private static List<ShapedParagraph> ShapeParagraphs(TextLayoutKey key, bool rtl)
    {
        var result = new List<ShapedParagraph>();
        int offset = 0;
        foreach (var para in key.Text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = new List<ShapedWord>();
            int i = 0;
            while (i < para.Length)
            {
                while (i < para.Length && IsBreakSpace(para[i])) i++;
                int start = i;
                while (i < para.Length && !IsBreakSpace(para[i])) i++;
                if (i > start) words.Add(ShapeWord(key, para.Substring(start, i - start), offset + start, rtl));
            }
            var primary = Fonts.Resolve(key.Font, words.Count > 0 ? ScriptOfWord(words[0]) : TextScript.Latin, " ", key.Bold);
            float space = 0, asc = 0, desc = 0;
            if (primary != null)
            {
                using var f = new SKFont(primary, UnitSize) { LinearMetrics = true, Subpixel = true };
                space = f.MeasureText(" ");
                asc = -f.Metrics.Ascent;
                desc = f.Metrics.Descent;
            }
            result.Add(new ShapedParagraph(words.ToArray(), space, asc, desc));
            offset += para.Length + 1;
        }
        return result;
    }

    private static TextScript ScriptOfWord(ShapedWord w) =>
        w.Pieces.Length > 0 && w.Pieces[0].Rtl ? TextScript.Arabic : TextScript.Latin;

    private static bool IsBreakSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    private static ShapedWord ShapeWord(TextLayoutKey key, string word, int textOffset, bool rtl)
    {
        var pieces = new List<ShapedPiece>();
        foreach (var (start, length, script, digits) in ScriptRuns(word))
        {
            string run = word.Substring(start, length);
            var face = Fonts.Resolve(key.Font, script, run, key.Bold);
            if (face == null) continue;
            pieces.Add(ShapeRun(face, run, script, digits, textOffset + start));
        }
        // Runs of a word go right to left in a right-to-left paragraph (digits and Latin names stay readable inside).
        if (rtl) pieces.Reverse();
        float width = pieces.Sum(p => p.Width);
        return new ShapedWord(pieces.ToArray(), width, pieces.Count == 0 ? 0 : pieces.Max(p => p.Ascent), pieces.Count == 0 ? 0 : pieces.Max(p => p.Descent));
    }

    /// <summary>
    /// Splits a word into runs of one script. Neutral characters join the run they are in; digits next to
    /// Arabic-script letters get a run of their own because numbers read left to right inside Urdu.
    /// </summary>
    private static List<(int Start, int Length, TextScript Script, bool Digits)> ScriptRuns(string word)
    {
        var runs = new List<(int Start, int Length, TextScript Script, bool Digits)>();
        int start = 0;
        var script = TextScript.Neutral;
        bool digits = false, hasDigits = false;
        for (int i = 0; i < word.Length; i++)
        {
            char c = word[i];
            var s = ScriptOf(c);
            bool d = char.IsAsciiDigit(c) || IsArabicDigit(c);
            bool split;
            if (d) split = script == TextScript.Arabic && !digits;
            else if (s == TextScript.Neutral) split = false;
            else split = digits || script == TextScript.Neutral && hasDigits && s == TextScript.Arabic || script != TextScript.Neutral && s != script;
            if (split && i > start)
            {
                runs.Add((start, i - start, digits ? DigitScript(word, start, i) : script, digits || script == TextScript.Neutral));
                start = i;
                script = TextScript.Neutral;
                digits = d;
                hasDigits = d;
            }
            if (d) hasDigits = true;
            else if (s != TextScript.Neutral && !digits) script = s;
        }
        if (word.Length > start)
            runs.Add((start, word.Length - start, digits ? DigitScript(word, start, word.Length) : script, digits || script == TextScript.Neutral));
        return runs;
    }

    private static TextScript DigitScript(string word, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (IsArabicDigit(word[i])) return TextScript.Arabic;
        return TextScript.Neutral;
    }

    private static ShapedPiece ShapeRun(SKTypeface face, string run, TextScript script, bool leftToRight, int textOffset)
    {
        bool rtl = script == TextScript.Arabic && !leftToRight;
        if (!s_shapers.TryGetValue(face, out var shaper)) s_shapers[face] = shaper = new SKShaper(face);
        using var font = new SKFont(face, UnitSize) { LinearMetrics = true, Subpixel = true };
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        if (script == TextScript.Arabic)
        {
            buffer.Script = Script.Arabic;
            buffer.Language = new Language("ur");
        }
        else if (script == TextScript.Devanagari)
        {
            buffer.Script = Script.Devanagari;
            buffer.Language = new Language("hi");
        }
        buffer.GuessSegmentProperties();
        var shaped = shaper.Shape(buffer, 0, 0, font);
        var glyphs = shaped.Codepoints.Select(g => (ushort)g).ToArray();
        var clusters = shaped.Clusters.Select(c => (int)c + textOffset).ToArray();
        return new ShapedPiece(face, glyphs, shaped.Points.ToArray(), clusters, shaped.Width, -font.Metrics.Ascent, font.Metrics.Descent, rtl);
    }

    private static TextLayout Arrange(TextLayoutKey key, List<ShapedParagraph> paragraphs, float size, bool rtl)
    {
        float k = size / UnitSize;
        float boxW = key.Width, boxH = key.Height;
        var lines = new List<(ShapedWord[] Words, float Width, float Ascent, float Descent, float Space)>();
        bool fits = true;
        foreach (var p in paragraphs)
        {
            var current = new List<ShapedWord>();
            float width = 0;
            void Flush()
            {
                float asc = current.Count == 0 ? p.Ascent : MathF.Max(p.Ascent, current.Max(w => w.Ascent));
                float desc = current.Count == 0 ? p.Descent : MathF.Max(p.Descent, current.Max(w => w.Descent));
                lines.Add((current.ToArray(), width, asc * k, desc * k, p.SpaceWidth * k));
                current.Clear();
                width = 0;
            }
            foreach (var word in p.Words)
            {
                float w = word.Width * k;
                float next = current.Count == 0 ? w : width + p.SpaceWidth * k + w;
                if (key.Wrap && current.Count > 0 && next > boxW + 0.01f)
                {
                    Flush();
                    next = w;
                }
                current.Add(word);
                width = next;
                if (w > boxW + 0.01f) fits = false;
            }
            Flush();
        }
        float lineGap = key.LineSpacing <= 0 ? 1 : key.LineSpacing;
        float blockH = lines.Sum(l => (l.Ascent + l.Descent) * lineGap);
        float maxW = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        if (blockH > boxH + 0.01f || maxW > boxW + 0.01f) fits = false;

        int align = (int)key.Alignment;
        int hAlign = align % 3, vAlign = align / 3;
        float y = vAlign switch { 0 => 0, 1 => (boxH - blockH) / 2, _ => boxH - blockH };
        float top = y;
        var runs = new List<GlyphRun>();
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var line in lines)
        {
            float lineH = (line.Ascent + line.Descent) * lineGap;
            float baseline = y + (lineH - line.Ascent - line.Descent) / 2 + line.Ascent;
            float x0 = hAlign switch { 0 => 0, 1 => (boxW - line.Width) / 2, _ => boxW - line.Width };
            minX = MathF.Min(minX, x0);
            maxX = MathF.Max(maxX, x0 + line.Width);
            float x = rtl ? x0 + line.Width : x0;
            foreach (var word in line.Words)
            {
                float ww = word.Width * k;
                float wordLeft = rtl ? x - ww : x;
                float px = wordLeft;
                foreach (var piece in word.Pieces)
                {
                    var pts = piece.Points.Select(pt => new SKPoint(px + pt.X * k, baseline + pt.Y * k)).ToArray();
                    runs.Add(new GlyphRun(piece.Face, size, piece.Glyphs, pts, piece.Clusters, piece.Rtl));
                    px += piece.Width * k;
                }
                x = rtl ? wordLeft - line.Space : x + ww + line.Space;
            }
            y += lineH;
        }
        var bounds = lines.Count == 0 ? default : Rect.FromEdges(minX, top, maxX, top + blockH);
        return new TextLayout(key, runs, size, lines.Count, bounds, fits, rtl);
    }
}
