using System.Runtime.InteropServices;
using BridalStudio.Engine;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>Reads what the window has drawn: RGB pixels of the screen's size, and PNG files of them.</summary>
internal static class WindowCapture
{
    /// <summary>The drawn frame so far (call after drawing, before it is presented).</summary>
    public static unsafe ScreenPixels Grab()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int w = image.Width, h = image.Height;
            var rgba = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            var rgb = new byte[w * h * 3];
            for (int p = 0, q = 0; q < rgb.Length; p += 4, q += 3)
            {
                rgb[q] = rgba[p];
                rgb[q + 1] = rgba[p + 1];
                rgb[q + 2] = rgba[p + 2];
            }
            return new ScreenPixels(w, h, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static SKBitmap ToBitmap(ScreenPixels pixels)
    {
        var bmp = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var rgba = new byte[pixels.Width * pixels.Height * 4];
        for (int p = 0, q = 0; p < pixels.Rgb.Length; p += 3, q += 4)
        {
            rgba[q] = pixels.Rgb[p];
            rgba[q + 1] = pixels.Rgb[p + 1];
            rgba[q + 2] = pixels.Rgb[p + 2];
            rgba[q + 3] = 255;
        }
        Marshal.Copy(rgba, 0, bmp.GetPixels(), rgba.Length);
        return bmp;
    }

    /// <returns>Null when saved, else why not.</returns>
    public static string? SavePng(string file)
    {
        try
        {
            using var bmp = ToBitmap(Grab());
            var full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, Compositor.EncodePng(bmp));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write {file}: {e.Message}";
        }
    }
}
