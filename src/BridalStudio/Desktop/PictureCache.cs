using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>
/// Rasters of the game's own pictures kept between runs as PNG files in the data folder, by the picture's
/// recipe (its registry path), its pixel size and the game's build, so a second start decodes instead of
/// painting vectors. An entry that is damaged, of another build or of the wrong size is painted afresh.
/// </summary>
internal sealed class PictureCache(DiskCache disk)
{
    /// <summary>PNG at a light compression: the files stay small and encoding them keeps up with painting.</summary>
    private static readonly SKPngEncoderOptions s_png = new(SKPngEncoderFilterFlags.Sub, 1);

    private int _pendingWrites;

    /// <summary>How many rasters are still being written; tests and the end of a run may wait for none.</summary>
    public int PendingWrites => Volatile.Read(ref _pendingWrites);

    /// <summary>The sprite's raster at this size: decoded from the cache when it holds a whole entry, else painted (and kept for next time).</summary>
    public SKBitmap Rasterise(Sprite sprite, int width, int height)
    {
        if (sprite.Recipe is not { } recipe) return sprite.Rasterise(width, height);
        string key = Key(recipe, width, height);
        if (disk.Read(key) is { } png && Decode(png, width, height) is { } cached) return cached;
        var bitmap = sprite.Rasterise(width, height);
        // Written from a copy on another worker, so the picture reaches the screen without waiting for its encoding.
        var copy = bitmap.Copy();
        Interlocked.Increment(ref _pendingWrites);
        Task.Run(() =>
        {
            try { Store(key, copy); }
            finally
            {
                copy.Dispose();
                Interlocked.Decrement(ref _pendingWrites);
            }
        });
        return bitmap;
    }

    /// <summary>Waits (a while at most) until every raster painted so far is written.</summary>
    public void Flush(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        while (PendingWrites > 0 && DateTime.UtcNow < until) Thread.Sleep(5);
    }

    public string PathOf(string recipe, int width, int height) => disk.PathOf(Key(recipe, width, height));

    internal static string Key(string recipe, int width, int height) => $"picture {recipe} {width}x{height}";

    private void Store(string key, SKBitmap bitmap)
    {
        try
        {
            using var pixmap = bitmap.PeekPixels();
            using var data = pixmap?.Encode(s_png);
            if (data != null) disk.Write(key, data.AsSpan());
        }
        catch (Exception e)
        {
            Log.Warning($"A picture could not be kept in the cache: {e.Message}");
        }
    }

    /// <summary>The PNG as a premultiplied bitmap of exactly this size, or null when it is not one.</summary>
    private static SKBitmap? Decode(byte[] png, int width, int height)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success) return bitmap;
        bitmap.Dispose();
        return null;
    }
}
