using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Photos;

/// <summary>
/// Small copies of the saved photos for the lookbook's grid, made once on a worker and kept on disk beside the photos
/// (in "thumbs"), so a lookbook of many photos opens without decoding every full-size picture again.
/// </summary>
public static class PhotoThumbnails
{
    public const string FolderName = "thumbs";
    public const int Width = 216;
    public const int Height = 384;

    // Two at a time: the game's own pictures share the workers, and a grid fills from the top anyway.
    private static readonly SemaphoreSlim s_workers = new(2);

    /// <summary>Where the small copy of <paramref name="photo"/> is kept.</summary>
    public static string PathOf(string photo) =>
        Path.Combine(Path.GetDirectoryName(photo)!, FolderName, Path.GetFileName(photo));

    /// <summary>The small copy as a sprite, made (and kept) when missing or older than the photo; null when the photo is no picture.</summary>
    public static Task<Sprite?> LoadAsync(string photo) => !PhotoWork.BesideFrames ? PhotoWork.Run(() => Load(photo)) : Task.Run(async () =>
    {
        await s_workers.WaitAsync().ConfigureAwait(false);
        try
        {
            return Load(photo);
        }
        finally
        {
            s_workers.Release();
        }
    });

    /// <summary>The small copy, made now when need be.</summary>
    public static Sprite? Load(string photo)
    {
        string thumb = PathOf(photo);
        try
        {
            if (File.Exists(thumb) && File.GetLastWriteTimeUtc(thumb) >= File.GetLastWriteTimeUtc(photo)
                && SKBitmap.Decode(thumb) is { } kept)
                return new Sprite(Path.GetFileName(photo), kept);
            using var full = Decode(photo);
            if (full == null) return null;
            var small = Shrink(full);
            Keep(thumb, small);
            return new Sprite(Path.GetFileName(photo), small);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Removes the small copy of a deleted photo.</summary>
    public static void Forget(string photo)
    {
        try { File.Delete(PathOf(photo)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Decodes at the smallest scale the codec offers that is still at least the thumbnail's size.</summary>
    private static SKBitmap? Decode(string photo)
    {
        using var codec = SKCodec.Create(photo);
        if (codec == null) return null;
        float scale = Math.Min(1f, Math.Max((float)Width / codec.Info.Width, (float)Height / codec.Info.Height));
        var size = codec.GetScaledDimensions(scale);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) return bitmap;
        bitmap.Dispose();
        return null;
    }

    /// <summary>The photo fitted into the thumbnail's box, keeping its proportions (a smaller one stays as it is).</summary>
    private static SKBitmap Shrink(SKBitmap full)
    {
        float scale = Math.Min(1f, Math.Min((float)Width / full.Width, (float)Height / full.Height));
        int w = Math.Max(1, (int)MathF.Round(full.Width * scale)), h = Math.Max(1, (int)MathF.Round(full.Height * scale));
        return full.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))
            ?? full.Copy();
    }

    /// <summary>Keeps the small copy on disk; a folder that cannot be written only means it is made again next time.</summary>
    private static void Keep(string thumb, SKBitmap small)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(thumb)!);
            AtomicFile.Write(thumb, Compositor.EncodePng(small));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
