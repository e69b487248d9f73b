using BridalStudio.Engine;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>Reads what the window has drawn: the frame as a bitmap of the screen's size, and PNG files of it.</summary>
internal static class WindowCapture
{
    /// <summary>The drawn frame so far as an opaque bitmap of the screen's size (call after drawing, before it is presented).</summary>
    public static unsafe SKBitmap Grab()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int w = Math.Max(1, image.Width), h = Math.Max(1, image.Height);
            var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            if (image.Data != null)
                Buffer.MemoryCopy(image.Data, (void*)bmp.GetPixels(), (long)w * h * 4, (long)image.Width * image.Height * 4);
            return bmp;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <returns>Null when saved, else why not.</returns>
    public static string? SavePng(string file)
    {
        try
        {
            using var bmp = Grab();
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
