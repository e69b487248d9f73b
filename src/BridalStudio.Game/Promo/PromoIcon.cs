using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Promo;

/// <summary>
/// Checks a downloaded or cached icon before it is shown: a PNG by its signature and its codec, of a sensible size,
/// that decodes whole. The size is read from the header before any pixels are decoded, so a small file that claims
/// a huge picture costs nothing.
/// </summary>
public static class PromoIcon
{
    public const string MaxPixelsSetting = "promo.maxIconPixels";

    private static readonly byte[] s_signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static int MaxSide => Math.Clamp(Settings.GetInt(MaxPixelsSetting, 512), 16, 4096);

    /// <summary>Why <paramref name="bytes"/> cannot be shown as an icon, or null when they can.</summary>
    public static string? Problem(byte[] bytes) => Decode(bytes, out var problem) is { } bitmap ? Dispose(bitmap) : problem;

    /// <summary>The icon as a sprite, or null (with <paramref name="problem"/> saying why) when it is no good.</summary>
    public static Sprite? ToSprite(byte[] bytes, string name, out string? problem) =>
        Decode(bytes, out problem) is { } bitmap ? new Sprite(name, bitmap) : null;

    private static SKBitmap? Decode(byte[] bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < s_signature.Length || !bytes.AsSpan(0, s_signature.Length).SequenceEqual(s_signature))
        {
            problem = "the file is not a PNG picture";
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            problem = "the PNG picture cannot be read";
            return null;
        }
        int side = MaxSide;
        var size = codec.Info;
        if (size.Width < 1 || size.Height < 1 || size.Width > side || size.Height > side)
        {
            problem = $"the picture is {size.Width} x {size.Height}, not within 1 to {side} pixels a side";
            return null;
        }
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            bitmap.Dispose();
            problem = $"the PNG picture does not decode ({result})";
            return null;
        }
        bitmap.SetImmutable();
        return bitmap;
    }

    private static string? Dispose(SKBitmap bitmap)
    {
        bitmap.Dispose();
        return null;
    }
}
