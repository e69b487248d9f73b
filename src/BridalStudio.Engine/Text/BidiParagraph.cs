using Icu;

namespace BridalStudio.Engine;

/// <summary>
/// The embedding levels of one paragraph and the visual order of its lines, resolved by ICU's
/// implementation of the Unicode bidirectional algorithm (UAX #9). A paragraph with no right-to-left
/// character in a left-to-right label never reaches ICU: every level is 0.
/// </summary>
/// <remarks>
/// Each line is ordered by resolving its own text again in the paragraph's direction: the wrapper's
/// line call hands ICU an unallocated line object (and crashes), and a label's lines are short phrases
/// whose order does not depend on the line before.
/// </remarks>
internal sealed class BidiParagraph
{
    private static readonly object s_lock = new();
    private static bool? s_available;

    private readonly bool _resolved;

    private BidiParagraph(string text, byte baseLevel, byte[] levels, bool resolved)
    {
        Text = text;
        BaseLevel = baseLevel;
        Levels = levels;
        _resolved = resolved;
    }

    public string Text { get; }

    /// <summary>0 for a left-to-right paragraph, 1 for a right-to-left one.</summary>
    public byte BaseLevel { get; }

    /// <summary>The resolved level of every UTF-16 unit; odd levels read right to left.</summary>
    public byte[] Levels { get; }

    /// <summary>False when ICU could not be loaded; lines then keep their words in reading order only.</summary>
    public static bool Available
    {
        get
        {
            lock (s_lock)
            {
                if (s_available is { } known) return known;
                try
                {
                    Wrapper.Init();
                    using var probe = new BiDi();
                    probe.SetPara("a", 0, null);
                    s_available = true;
                }
                catch (Exception e)
                {
                    Log.Warning($"The bidirectional algorithm is not available (ICU could not be loaded: {e.Message}); mixed right-to-left lines keep their words in reading order only.");
                    s_available = false;
                }
                return s_available.Value;
            }
        }
    }

    /// <summary>Resolves the levels of a paragraph laid out right to left or left to right.</summary>
    public static BidiParagraph Resolve(string text, bool rightToLeft)
    {
        byte baseLevel = rightToLeft ? (byte)1 : (byte)0;
        if (text.Length == 0 || !rightToLeft && !text.Any(IsStrongRightToLeft) || !Available)
            return new BidiParagraph(text, baseLevel, FallbackLevels(text, baseLevel), false);
        try
        {
            using var bidi = new BiDi();
            bidi.SetPara(text, baseLevel, null);
            return new BidiParagraph(text, baseLevel, bidi.GetLevels().ToArray(), true);
        }
        catch (Exception e)
        {
            Log.Warning($"The bidirectional algorithm failed on a text: {e.Message}");
            return new BidiParagraph(text, baseLevel, FallbackLevels(text, baseLevel), false);
        }
    }

    /// <summary>
    /// The runs of the line [start, limit) in visual order, left to right, each a logical range with its
    /// direction. Trailing spaces are left out by the caller, so the line's rules of UAX #9 (L1) hold.
    /// </summary>
    public IReadOnlyList<(int Start, int Length, bool RightToLeft)> VisualRuns(int start, int limit)
    {
        var runs = new List<(int, int, bool)>();
        if (limit <= start) return runs;
        if (!_resolved)
        {
            runs.Add((start, limit - start, BaseLevel == 1));
            return runs;
        }
        try
        {
            using var line = new BiDi();
            line.SetPara(Text.Substring(start, limit - start), BaseLevel, null);
            int count = line.CountRuns();
            for (int i = 0; i < count; i++)
            {
                var direction = line.GetVisualRun(i, out int runStart, out int length);
                runs.Add((start + runStart, length, direction == BiDi.BiDiDirection.RTL));
            }
        }
        catch (Exception e)
        {
            Log.Warning($"The bidirectional algorithm failed on a line: {e.Message}");
            runs.Clear();
            runs.Add((start, limit - start, BaseLevel == 1));
        }
        return runs;
    }

    /// <summary>Letters of the right-to-left scripts, Arabic numbers and the right-to-left controls.</summary>
    internal static bool IsStrongRightToLeft(char c) =>
        c >= 0x0590 && c <= 0x08FF || c >= 0xFB1D && c <= 0xFDFF || c >= 0xFE70 && c <= 0xFEFF
        || c is '\u200F' or '\u202B' or '\u202E' or '\u2067';

    /// <summary>Without ICU: Arabic-script letters at 1, everything else at the paragraph's level.</summary>
    private static byte[] FallbackLevels(string text, byte baseLevel)
    {
        var levels = new byte[text.Length];
        for (int i = 0; i < text.Length; i++)
            levels[i] = TextRenderer.ScriptOf(text[i]) == TextScript.Arabic ? (byte)1 : (char.IsAsciiDigit(text[i]) ? (byte)(baseLevel == 1 ? 2 : 0) : baseLevel);
        return levels;
    }
}
