using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace BridalStudio.Engine;

/// <summary>
/// Lays out and shapes label texts with HarfBuzz, for both hosts. Paragraphs break at newlines and wrap
/// between words; each line is put in visual order by the bidirectional algorithm (so Urdu reads from
/// the right with its numbers and Latin names left to right inside); Urdu lines are as tall as their
/// letters' ink and drawn at a reading scale; best fit searches the largest size that fits the box.
/// Layouts are cached by key, for the whole process: a key holds everything its layout depends on.
/// </summary>
public static class TextRenderer
{
    private const int MaxCached = 4096;
    private static readonly object s_lock = new();
    private static readonly Dictionary<TextLayoutKey, TextLayout> s_cache = new();
    private static readonly Dictionary<SKTypeface, SKShaper> s_shapers = new();
    private static bool s_warnedNoFonts;
    private static int s_fontChanges;
    private static int s_fontChangesSeen;

    public static TextLayout Layout(TextLayoutKey key)
    {
        lock (s_lock)
        {
            int changes = Volatile.Read(ref s_fontChanges);
            if (changes != s_fontChangesSeen)
            {
                s_cache.Clear();
                foreach (var s in s_shapers.Values) s.Dispose();
                s_shapers.Clear();
                s_fontChangesSeen = changes;
            }
            if (s_cache.TryGetValue(key, out var cached)) return cached;
            var layout = Make(key);
            if (s_cache.Count >= MaxCached) s_cache.Clear();
            s_cache[key] = layout;
            return layout;
        }
    }

    /// <summary>
    /// Forgets every layout and shaper from the next layout on. Never waits for a layout under way: that one may be
    /// waiting, holding the cache, for the very font registration that calls this.
    /// </summary>
    public static void ClearCache() => Interlocked.Increment(ref s_fontChanges);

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
        // Urdu first tries its reading scale, and steps back towards the plain size only where a box is too tight.
        var scales = key.Text.Any(c => ScriptOf(c) == TextScript.Arabic) ? UrduScales : PlainScale;
        TextLayout? layout = null;
        foreach (var scale in scales)
        {
            layout = Fit(key, ShapeParagraphs(key, rtl, scale), rtl);
            if (layout.Fits) break;
        }
        return layout!;
    }

    private static readonly float[] PlainScale = [1f];

    /// <summary>
    /// How much larger than the label's size Urdu letters are drawn: a Nastaliq word at the size of an English
    /// one has letter bodies about a fifth smaller, so at the same size Urdu would read as the smaller text.
    /// </summary>
    public const float UrduReadingScale = 1.25f;

    private static readonly float[] UrduScales = [UrduReadingScale, 1.12f, 1f];

    private static TextLayout Fit(TextLayoutKey key, List<ShapedParagraph> paragraphs, bool rtl)
    {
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

    /// <summary>
    /// A run of one font and one direction shaped at a unit size of 1 (arranging scales it); <see cref="Start"/>
    /// is its first character's index in the paragraph.
    /// </summary>
    /// <remarks>
    /// An Arabic-script piece is measured by its ink (<see cref="InkLeft"/> to <see cref="InkRight"/>, its
    /// <see cref="Ascent"/> and <see cref="Descent"/> are how far the ink reaches above and below the baseline):
    /// the Nastaliq face reserves about two and a half times its size in line height for the tallest cascade of
    /// letters any word could build, which would leave the ordinary word small in its box.
    /// </remarks>
    private sealed record ShapedPiece(SKTypeface Face, ushort[] Glyphs, SKPoint[] Points, int[] Clusters, float Width, float Ascent, float Descent, bool Rtl, int Start,
        bool ByInk = false, float InkLeft = 0, float InkRight = 0, float Scale = 1);

    private sealed record ShapedWord(ShapedPiece[] Pieces, float Width, float Ascent, float Descent, int Start, int End);

    private sealed record ShapedParagraph(BidiParagraph Bidi, ShapedWord[] Words, float SpaceWidth, float Ascent, float Descent, bool ByInk);

    private const float UnitSize = 100f;

    /// <summary>
    /// The least room an ink-measured line keeps above and below its baseline (in units of the size): the height
    /// of a plain Urdu word such as "دن", so short words sit where longer ones do and a blank line keeps its place.
    /// </summary>
    private const float InkLineAscent = 0.75f, InkLineDescent = 0.35f;

    /// <summary>Room kept between the ink and the box edge, and between two ink-measured lines (in units of the size).</summary>
    private const float InkPad = 0.06f, InkLineGap = 0.22f;

    /// <summary>Room kept beside an ink-measured line's ends (in units of the size): glyph bounds are whole pixels of the size they were measured at.</summary>
    private const float InkSidePad = 0.02f;

    private static List<ShapedParagraph> ShapeParagraphs(TextLayoutKey key, bool rtl, float urduScale)
    {
        var result = new List<ShapedParagraph>();
        int offset = 0;
        foreach (var para in key.Text.Replace("\r\n", "\n").Split('\n'))
        {
            var bidi = BidiParagraph.Resolve(para, rtl);
            var words = new List<ShapedWord>();
            int i = 0;
            while (i < para.Length)
            {
                while (i < para.Length && IsBreakSpace(para[i])) i++;
                int start = i;
                while (i < para.Length && !IsBreakSpace(para[i])) i++;
                if (i > start) words.Add(ShapeWord(key, para, bidi.Levels, start, i, offset, urduScale));
            }
            var primaryScript = words.Count > 0 ? ScriptOfWord(words[0]) : rtl ? TextScript.Arabic : TextScript.Latin;
            var primary = Fonts.Resolve(key.Font, primaryScript, " ", key.Bold);
            // Any Urdu in the paragraph measures it by ink, also when it opens with a number ("50 سکے");
            // its Latin pieces keep their face's own height inside it.
            bool byInk = words.Count == 0 ? primaryScript == TextScript.Arabic : words.Any(w => w.Pieces.Any(p => p.ByInk));
            float space = 0, asc = 0, desc = 0;
            if (primary != null)
            {
                using var f = new SKFont(primary, UnitSize) { LinearMetrics = true, Subpixel = true };
                space = f.MeasureText(" ") * (byInk ? urduScale : 1);
                asc = byInk ? InkLineAscent * UnitSize * urduScale : -f.Metrics.Ascent;
                desc = byInk ? InkLineDescent * UnitSize * urduScale : f.Metrics.Descent;
            }
            result.Add(new ShapedParagraph(bidi, words.ToArray(), space, asc, desc, byInk));
            offset += para.Length + 1;
        }
        return result;
    }

    private static TextScript ScriptOfWord(ShapedWord w) =>
        w.Pieces.Length > 0 && w.Pieces[0].Rtl ? TextScript.Arabic : TextScript.Latin;

    private static bool IsBreakSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    /// <summary>Shapes the word [start, end) of a paragraph, piece by piece in logical order.</summary>
    private static ShapedWord ShapeWord(TextLayoutKey key, string para, byte[] levels, int start, int end, int textOffset, float urduScale)
    {
        var pieces = new List<ShapedPiece>();
        foreach (var (runStart, length, script, level) in Pieces(para, levels, start, end))
        {
            string run = para.Substring(runStart, length);
            var face = Fonts.Resolve(key.Font, script, run, key.Bold);
            if (face == null) continue;
            pieces.Add(ShapeRun(face, run, script, (level & 1) == 1, runStart, textOffset, script == TextScript.Arabic ? urduScale : 1));
        }
        float width = pieces.Sum(p => p.Width);
        return new ShapedWord(pieces.ToArray(), width, pieces.Count == 0 ? 0 : pieces.Max(p => p.Ascent), pieces.Count == 0 ? 0 : pieces.Max(p => p.Descent), start, end);
    }

    /// <summary>
    /// Splits a word into pieces of one bidirectional level and one script. Neutral characters (digits,
    /// punctuation) stay in the piece they are in; a piece of digits only takes the script of its digits.
    /// </summary>
    private static List<(int Start, int Length, TextScript Script, byte Level)> Pieces(string para, byte[] levels, int from, int to)
    {
        var pieces = new List<(int, int, TextScript, byte)>();
        int start = from;
        var script = TextScript.Neutral;
        for (int i = from; i < to; i++)
        {
            var s = ScriptOf(para[i]);
            bool split = i > start && (levels[i] != levels[start] || s != TextScript.Neutral && script != TextScript.Neutral && s != script);
            if (split)
            {
                pieces.Add((start, i - start, script == TextScript.Neutral ? DigitScript(para, start, i) : script, levels[start]));
                start = i;
                script = TextScript.Neutral;
            }
            if (s != TextScript.Neutral && script == TextScript.Neutral) script = s;
        }
        if (to > start) pieces.Add((start, to - start, script == TextScript.Neutral ? DigitScript(para, start, to) : script, levels[start]));
        return pieces;
    }

    private static TextScript DigitScript(string text, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (IsArabicDigit(text[i])) return TextScript.Arabic;
        return TextScript.Neutral;
    }

    private static ShapedPiece ShapeRun(SKTypeface face, string run, TextScript script, bool rtl, int start, int textOffset, float scale)
    {
        if (!s_shapers.TryGetValue(face, out var shaper)) s_shapers[face] = shaper = new SKShaper(face);
        using var font = new SKFont(face, UnitSize * scale) { LinearMetrics = true, Subpixel = true };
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
        var clusters = shaped.Clusters.Select(c => (int)c + start + textOffset).ToArray();
        var points = shaped.Points.ToArray();
        if (script != TextScript.Arabic)
            return new ShapedPiece(face, glyphs, points, clusters, shaped.Width, -font.Metrics.Ascent, font.Metrics.Descent, rtl, start);

        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, null, bounds);
        float top = 0, bottom = 0, left = 0, right = shaped.Width;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var b = bounds[i];
            if (b.IsEmpty) continue;
            top = MathF.Min(top, points[i].Y + b.Top);
            bottom = MathF.Max(bottom, points[i].Y + b.Bottom);
            left = MathF.Min(left, points[i].X + b.Left);
            right = MathF.Max(right, points[i].X + b.Right);
        }
        return new ShapedPiece(face, glyphs, points, clusters, shaped.Width, -top, bottom, rtl, start, true, left, right, scale);
    }

    private static TextLayout Arrange(TextLayoutKey key, List<ShapedParagraph> paragraphs, float size, bool rtl)
    {
        float k = size / UnitSize;
        float boxW = key.Width, boxH = key.Height;
        var lines = new List<(ShapedParagraph Paragraph, ShapedWord[] Words, float Width, float Ascent, float Descent, float Space, bool ByInk)>();
        bool fits = true;
        foreach (var p in paragraphs)
        {
            var current = new List<ShapedWord>();
            float width = 0;
            void Flush()
            {
                float asc = current.Count == 0 ? p.Ascent : MathF.Max(p.Ascent, current.Max(w => w.Ascent));
                float desc = current.Count == 0 ? p.Descent : MathF.Max(p.Descent, current.Max(w => w.Descent));
                float pad = p.ByInk ? InkPad * UnitSize : 0;
                lines.Add((p, current.ToArray(), width, (asc + pad) * k, (desc + pad) * k, p.SpaceWidth * k, p.ByInk));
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
        // Ink-measured lines touch nothing of their neighbours' ink, but a Nastaliq paragraph reads cramped
        // without some air between its lines' dots and tails.
        float GapAfter(int i) => i + 1 < lines.Count && (lines[i].ByInk || lines[i + 1].ByInk) ? InkLineGap * size * lineGap : 0;
        float blockH = lines.Select((l, i) => (l.Ascent + l.Descent) * lineGap + GapAfter(i)).Sum();
        var visual = lines.Select(l => VisualOrder(l.Paragraph.Bidi, l.Words)).ToList();
        // Where each line's drawing reaches, from its first pen position: the advances, and for ink-measured
        // lines the ink, since a Nastaliq letter may reach past its advance at either end of the line.
        var spans = lines.Select((l, i) => l.ByInk ? InkSpan(visual[i], l.Space, k, InkSidePad * size) : (0f, l.Width)).ToList();
        float maxW = lines.Count == 0 ? 0 : spans.Max(s => s.Item2 - s.Item1);
        if (blockH > boxH + 0.01f || maxW > boxW + 0.01f) fits = false;

        int align = (int)key.Alignment;
        int hAlign = align % 3, vAlign = align / 3;
        // A right-to-left paragraph starts at the right: its "left" alignment is the reading start.
        if (rtl) hAlign = 2 - hAlign;
        float y = vAlign switch { 0 => 0, 1 => (boxH - blockH) / 2, _ => boxH - blockH };
        float top = y;
        var runs = new List<GlyphRun>();
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var (from, to) = spans[li];
            float lineH = (line.Ascent + line.Descent) * lineGap;
            float baseline = y + (lineH - line.Ascent - line.Descent) / 2 + line.Ascent;
            float x0 = hAlign switch { 0 => 0, 1 => (boxW - (to - from)) / 2, _ => boxW - (to - from) } - from;
            minX = MathF.Min(minX, x0 + from);
            maxX = MathF.Max(maxX, x0 + to);
            float x = x0;
            foreach (var atom in visual[li])
            {
                if (atom is not { } piece)
                {
                    x += line.Space;
                    continue;
                }
                var pts = piece.Points.Select(pt => new SKPoint(x + pt.X * k, baseline + pt.Y * k)).ToArray();
                runs.Add(new GlyphRun(piece.Face, size * piece.Scale, piece.Glyphs, pts, piece.Clusters, piece.Rtl, li));
                x += piece.Width * k;
            }
            y += lineH + GapAfter(li);
        }
        var bounds = lines.Count == 0 ? default : Rect.FromEdges(minX, top, maxX, top + blockH);
        return new TextLayout(key, runs, size, lines.Count, bounds, fits, rtl);
    }

    /// <summary>The leftmost and rightmost reach of a line's ink (advances for pieces not measured by ink), from its pen start.</summary>
    private static (float From, float To) InkSpan(List<ShapedPiece?> atoms, float space, float k, float pad)
    {
        float x = 0, from = float.MaxValue, to = float.MinValue;
        foreach (var atom in atoms)
        {
            if (atom is not { } piece)
            {
                x += space;
                continue;
            }
            from = MathF.Min(from, x + (piece.ByInk ? piece.InkLeft * k : 0));
            to = MathF.Max(to, x + (piece.ByInk ? piece.InkRight * k : piece.Width * k));
            x += piece.Width * k;
        }
        return from > to ? (0, 0) : (from - pad, to + pad);
    }

    /// <summary>
    /// The pieces of a line, and null for each space between its words, from left to right: the line's
    /// runs come in the visual order the bidirectional algorithm gives, a right-to-left run's pieces in
    /// reverse reading order (each piece is already shaped in its own direction).
    /// </summary>
    private static List<ShapedPiece?> VisualOrder(BidiParagraph bidi, ShapedWord[] words)
    {
        var atoms = new List<ShapedPiece?>();
        if (words.Length == 0) return atoms;
        var logical = new List<(int Index, ShapedPiece? Piece)>();
        for (int w = 0; w < words.Length; w++)
        {
            if (w > 0) logical.Add((words[w - 1].End, null));
            foreach (var piece in words[w].Pieces) logical.Add((piece.Start, piece));
        }
        foreach (var (start, length, runRtl) in bidi.VisualRuns(words[0].Start, words[^1].End))
        {
            var inRun = logical.Where(a => a.Index >= start && a.Index < start + length).Select(a => a.Piece).ToList();
            if (runRtl) inRun.Reverse();
            atoms.AddRange(inRun);
        }
        return atoms;
    }
}
