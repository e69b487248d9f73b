using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// An RGB picture of 24 bits a pixel, rows from the top: filled from the screen, saved as PNG,
/// loaded from PNG bytes and shown as a sprite.
/// </summary>
public sealed class Texture2D
{
    private byte[] _rgb;

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _rgb = new byte[Width * Height * 3];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return Color.Clear;
        int i = (y * Width + x) * 3;
        return Color.FromBytes(_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int i = (y * Width + x) * 3;
        (_rgb[i], _rgb[i + 1], _rgb[i + 2]) = (c.R8, c.G8, c.B8);
    }

    /// <summary>
    /// Copies a block of the current screen (pixels, origin top-left) into this texture at (destX, destY).
    /// The parts outside either picture are left alone.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        using var frame = ScreenCapture.CaptureFrame();
        CopyFrom(frame, (int)source.X, (int)source.Y, (int)source.Width, (int)source.Height, destX, destY);
    }

    /// <summary>Kept for the shape of capture code; pixels are live as soon as they are written.</summary>
    public void Apply() { }

    public byte[] EncodeToPNG()
    {
        using var bmp = ToBitmap();
        return Compositor.EncodePng(bmp);
    }

    /// <summary>Replaces the picture with decoded PNG (or JPEG) bytes; false, leaving it as it was, when they are not an image.</summary>
    public bool LoadImage(byte[]? data)
    {
        if (data == null || data.Length == 0) return false;
        SKBitmap? decoded;
        try { decoded = SKBitmap.Decode(data); }
        catch (ArgumentException) { decoded = null; }
        if (decoded == null) return false;
        using (decoded)
        {
            Width = decoded.Width;
            Height = decoded.Height;
            _rgb = new byte[Width * Height * 3];
            CopyFrom(decoded, 0, 0, Width, Height, 0, 0);
        }
        return true;
    }

    private void CopyFrom(SKBitmap bitmap, int sx0, int sy0, int w, int h, int destX, int destY)
    {
        using var rgba = bitmap.ColorType == SKColorType.Rgba8888 ? null : bitmap.Copy(SKColorType.Rgba8888);
        var src = rgba ?? bitmap;
        var pixels = src.GetPixelSpan();
        int rowBytes = src.RowBytes;
        for (int y = 0; y < h; y++)
        {
            int sy = sy0 + y, dy = destY + y;
            if (sy < 0 || sy >= src.Height || dy < 0 || dy >= Height) continue;
            for (int x = 0; x < w; x++)
            {
                int sx = sx0 + x, dx = destX + x;
                if (sx < 0 || sx >= src.Width || dx < 0 || dx >= Width) continue;
                int s = sy * rowBytes + sx * 4, d = (dy * Width + dx) * 3;
                _rgb[d] = pixels[s];
                _rgb[d + 1] = pixels[s + 1];
                _rgb[d + 2] = pixels[s + 2];
            }
        }
    }

    /// <summary>An opaque bitmap copy of the picture.</summary>
    public SKBitmap ToBitmap()
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = new byte[Width * Height * 4];
        for (int p = 0, q = 0; p < _rgb.Length; p += 3, q += 4)
        {
            pixels[q] = _rgb[p];
            pixels[q + 1] = _rgb[p + 1];
            pixels[q + 2] = _rgb[p + 2];
            pixels[q + 3] = 255;
        }
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bmp.GetPixels(), pixels.Length);
        return bmp;
    }

    /// <summary>A sprite showing the whole picture, pivot at the centre.</summary>
    public Sprite ToSprite(string name = "texture") => new(name, ToBitmap());
}
