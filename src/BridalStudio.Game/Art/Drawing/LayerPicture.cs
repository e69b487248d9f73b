using System.Runtime.InteropServices;
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// A picture recorded once in character-box coordinates, and the sprite cut from it: the sprite's
/// box is the picture's painted content (found on a coarse raster), placed by <c>Sprite.Offset</c>.
/// </summary>
public static class LayerPicture
{
    private const float ProbeScale = 0.25f;
    private const float Margin = 6;

    public static SKPicture Record(Action<SKCanvas> paint)
    {
        using var rec = new SKPictureRecorder();
        var canvas = rec.BeginRecording(CharacterBox.Bounds);
        paint(canvas);
        return rec.EndRecording();
    }

    /// <summary>The painted part of a picture (inside <paramref name="within"/> when given), in character-box units, or an empty rect when nothing is painted.</summary>
    public static SKRect ContentBounds(SKPicture picture, SKRect? within = null)
    {
        int w = (int)(CharacterBox.Width * ProbeScale), h = (int)(CharacterBox.Height * ProbeScale);
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ProbeScale);
            if (within is { } clip) canvas.ClipRect(clip);
            canvas.DrawPicture(picture);
        }
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var span = bmp.GetPixelSpan();
        for (int y = 0; y < h; y++)
        {
            var row = span.Slice(y * bmp.RowBytes, w);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            int last = row.LastIndexOfAnyExcept((byte)0);
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        if (maxX < 0) return SKRect.Empty;
        var r = new SKRect(minX / ProbeScale - Margin, minY / ProbeScale - Margin, (maxX + 1) / ProbeScale + Margin, (maxY + 1) / ProbeScale + Margin);
        r.Intersect(CharacterBox.Bounds);
        return SKRect.Create(MathF.Floor(r.Left), MathF.Floor(r.Top), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// Where the measured boxes of cut pictures are kept between runs (the window sets the data folder's cache);
    /// with it, a picture whose raster is cached too is never recorded at all. One for the whole process, like
    /// the pictures it measures.
    /// </summary>
    public static DiskCache? Cache { get; set; }

    /// <summary>A sprite showing the picture's content, carrying where it sits in the character box.</summary>
    public static Sprite Cut(string name, SKPicture picture) => Cut(name, () => picture);

    /// <summary>
    /// A sprite showing the content of the picture <paramref name="picture"/> gives, carrying where it sits in the
    /// character box. The picture is asked for only to measure it (when its box is not cached) and to paint it.
    /// </summary>
    public static Sprite Cut(string name, Func<SKPicture> picture)
    {
        var r = KeptBounds(name) ?? Measure(name, picture());
        if (r.IsEmpty) r = SKRect.Create(0, 0, 1, 1);
        float ox = r.Left, oy = r.Top;
        return new Sprite(name, r.Width, r.Height, c =>
        {
            c.Translate(-ox, -oy);
            c.ClipRect(r);
            c.DrawPicture(picture());
        }) { Offset = new System.Numerics.Vector2(ox, oy) };
    }

    private static SKRect Measure(string name, SKPicture picture)
    {
        var r = ContentBounds(picture);
        Cache?.Write(Key(name), MemoryMarshal.AsBytes<float>([r.Left, r.Top, r.Right, r.Bottom]));
        return r;
    }

    private static SKRect? KeptBounds(string name)
    {
        if (Cache?.Read(Key(name)) is not { Length: 16 } bytes) return null;
        var f = MemoryMarshal.Cast<byte, float>(bytes);
        return new SKRect(f[0], f[1], f[2], f[3]);
    }

    private static string Key(string name) => "cut " + name;
}
