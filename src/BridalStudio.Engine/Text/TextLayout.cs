using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// A shaped, wrapped text in its label's local box (0,0)-(Width,Height of the key). Draw it into any
/// canvas at any scale; the glyphs are outlines, so it stays sharp at every window size.
/// </summary>
public sealed class TextLayout
{
    private SKTextBlob?[]? _blobs;

    internal TextLayout(TextLayoutKey key, IReadOnlyList<GlyphRun> runs, float fontSize, int lineCount, Rect bounds, bool fits, bool rightToLeft)
    {
        Key = key;
        Runs = runs;
        FontSize = fontSize;
        LineCount = lineCount;
        Bounds = bounds;
        Fits = fits;
        RightToLeft = rightToLeft;
    }

    public TextLayoutKey Key { get; }

    public IReadOnlyList<GlyphRun> Runs { get; }

    /// <summary>The size actually used (after best fit).</summary>
    public float FontSize { get; }

    public int LineCount { get; }

    /// <summary>The area the lines occupy, in the label's local box.</summary>
    public Rect Bounds { get; }

    /// <summary>False when the text is wider or taller than its box.</summary>
    public bool Fits { get; }

    public bool RightToLeft { get; }

    public int GlyphCount => Runs.Sum(r => r.Glyphs.Count);

    /// <summary>Draws the layout in its local box coordinates (set the canvas matrix to place and scale it).</summary>
    public void Draw(SKCanvas canvas, Color color)
    {
        _blobs ??= Runs.Select(BuildBlob).ToArray();
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(color.R8, color.G8, color.B8, color.A8) };
        foreach (var blob in _blobs)
            if (blob != null) canvas.DrawText(blob, 0, 0, paint);
    }

    /// <summary>Draws the layout scaled from its local box into <paramref name="dest"/>.</summary>
    public void Draw(SKCanvas canvas, Rect dest, Color color)
    {
        if (Key.Width <= 0 || Key.Height <= 0) return;
        int save = canvas.Save();
        canvas.Translate(dest.X, dest.Y);
        canvas.Scale(dest.Width / Key.Width, dest.Height / Key.Height);
        Draw(canvas, color);
        canvas.RestoreToCount(save);
    }

    private static SKTextBlob? BuildBlob(GlyphRun run)
    {
        if (run.Glyphs.Count == 0) return null;
        using var font = run.MakeFont();
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.ToArray(), font, run.Positions.ToArray());
        return builder.Build();
    }
}
