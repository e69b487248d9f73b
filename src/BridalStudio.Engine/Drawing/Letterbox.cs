using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// How the 1080 x 1920 reference canvas sits in a pixel surface: uniformly scaled to fit and centred,
/// with bars on the spare sides. Hosts map window pointers to canvas units with it.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int PixelWidth, int PixelHeight)
{
    public static Letterbox Fit(int pixelWidth, int pixelHeight)
    {
        float scale = MathF.Min(pixelWidth / Canvas.ReferenceWidth, pixelHeight / Canvas.ReferenceHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 0;
        return new Letterbox(scale, (pixelWidth - Canvas.ReferenceWidth * scale) / 2, (pixelHeight - Canvas.ReferenceHeight * scale) / 2, pixelWidth, pixelHeight);
    }

    /// <summary>The canvas area in pixels.</summary>
    public Rect CanvasPixels => new(OffsetX, OffsetY, Canvas.ReferenceWidth * Scale, Canvas.ReferenceHeight * Scale);

    public Vector2 ToCanvas(float pixelX, float pixelY) => Scale == 0 ? Vector2.Zero : new((pixelX - OffsetX) / Scale, (pixelY - OffsetY) / Scale);

    public Vector2 ToPixels(Vector2 canvasPoint) => new(OffsetX + canvasPoint.X * Scale, OffsetY + canvasPoint.Y * Scale);
}
