using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// Shaped glyphs of one font at one size, positioned (baseline points) in the label's local box.
/// <see cref="Clusters"/> gives, per glyph, the index in the text of the character it came from.
/// </summary>
public sealed class GlyphRun
{
    internal GlyphRun(SKTypeface typeface, float size, ushort[] glyphs, SKPoint[] positions, int[] clusters, bool rightToLeft, int line = 0)
    {
        Line = line;
        Typeface = typeface;
        Size = size;
        Glyphs = glyphs;
        Positions = positions;
        Clusters = clusters;
        RightToLeft = rightToLeft;
    }

    public SKTypeface Typeface { get; }

    public float Size { get; }

    public IReadOnlyList<ushort> Glyphs { get; }

    public IReadOnlyList<SKPoint> Positions { get; }

    public IReadOnlyList<int> Clusters { get; }

    public bool RightToLeft { get; }

    /// <summary>The line the run is on, counted from the top from 0.</summary>
    public int Line { get; }

    internal SKFont MakeFont() => new(Typeface, Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
