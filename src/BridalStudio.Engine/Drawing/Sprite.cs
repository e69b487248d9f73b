using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// A resolution-independent picture. It is drawn by a painter into its own logical box
/// (0,0)-(Width,Height), so a renderer can rasterise it at whatever size it occupies on screen.
/// A sprite may instead wrap a fixed bitmap (a photo, a decoded PNG).
/// </summary>
public sealed class Sprite
{
    private readonly Action<SKCanvas>? _painter;

    public Sprite(string name, float width, float height, Action<SKCanvas> painter, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        Name = name;
        Width = width;
        Height = height;
        _painter = painter;
        Pivot = new System.Numerics.Vector2(pivotX, pivotY);
    }

    public Sprite(string name, SKBitmap bitmap)
    {
        Name = name;
        Bitmap = bitmap;
        Width = bitmap.Width;
        Height = bitmap.Height;
        Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
    }

    /// <summary>The registry path or a descriptive name.</summary>
    public string Name { get; }

    /// <summary>Logical width in canvas units (the 1080 x 1920 reference canvas).</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Normalised pivot, (0,0) top-left, (1,1) bottom-right.</summary>
    public System.Numerics.Vector2 Pivot { get; }

    /// <summary>Where the sprite's box sits relative to the layer it belongs to (e.g. on the character); art-defined.</summary>
    public System.Numerics.Vector2 Offset { get; init; }

    public SKBitmap? Bitmap { get; }

    /// <summary>
    /// The registry path the sprite was made from, when its picture follows from that path alone (and the game's
    /// build); null for sprites made at run time. Renderers may keep its rasters between runs under it.
    /// </summary>
    public string? Recipe { get; internal set; }

    /// <summary>Identity that changes whenever the picture changes; renderers key caches on it.</summary>
    public int Version { get; } = Interlocked.Increment(ref s_versions);

    private static int s_versions;

    /// <summary>Paints the sprite so that its logical box fills <paramref name="dest"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint? paint = null)
    {
        if (Width <= 0 || Height <= 0) return;
        if (Bitmap != null)
        {
            canvas.DrawBitmap(Bitmap, dest, paint);
            return;
        }
        if (_painter == null) return;
        int save = canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / Width, dest.Height / Height);
        _painter(canvas);
        canvas.RestoreToCount(save);
    }

    /// <summary>Rasterises the sprite to a bitmap of the given pixel size.</summary>
    public SKBitmap Rasterise(int pixelWidth, int pixelHeight)
    {
        var bmp = new SKBitmap(new SKImageInfo(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        Draw(canvas, new SKRect(0, 0, bmp.Width, bmp.Height), paint);
        canvas.Flush();
        return bmp;
    }

    public override string ToString() => Name;
}
