using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A sprite quad. <see cref="Rect"/> is the unrotated world rect in canvas units; the quad is turned by
/// <see cref="Rotation"/> degrees clockwise about <see cref="Pivot"/>. A null sprite is a solid rect of the tint.
/// <see cref="RasterScale"/> is how much larger than drawn its raster is made while a scale tween moves it.
/// </summary>
public sealed record SpriteCommand(
    Sprite? Sprite,
    Rect Rect,
    Vector2 Pivot,
    float Rotation,
    Color Tint,
    FillMethod FillMethod = FillMethod.None,
    float FillAmount = 1f,
    FillOrigin FillOrigin = FillOrigin.Default,
    bool FillClockwise = true,
    bool PreserveAspect = false,
    bool FlipX = false,
    bool FlipY = false) : DrawCommand
{
    /// <summary>
    /// The raster's size over the drawn size: (1, 1) at rest; while the object or an ancestor is being scaled, the
    /// ratio of its resting size to its size now, so one raster of the resting size serves every in-between frame.
    /// </summary>
    public Vector2 RasterScale { get; init; } = Vector2.One;

    /// <summary>The pixel size to make the sprite's raster at, for a window drawing <paramref name="pixelsPerUnit"/> pixels a canvas unit.</summary>
    public Vector2 RasterPixels(float pixelsPerUnit)
    {
        var rect = PaintRect;
        return new Vector2(rect.Width * RasterScale.X, rect.Height * RasterScale.Y) * pixelsPerUnit;
    }

    /// <summary>The rect the sprite is actually painted in: the whole rect, or the centred fit when preserving aspect.</summary>
    public Rect PaintRect
    {
        get
        {
            if (!PreserveAspect || Sprite is not { Width: > 0, Height: > 0 } s || Rect.IsEmpty) return Rect;
            float scale = MathF.Min(Rect.Width / s.Width, Rect.Height / s.Height);
            float w = s.Width * scale, h = s.Height * scale;
            return new Rect(Rect.X + (Rect.Width - w) / 2, Rect.Y + (Rect.Height - h) / 2, w, h);
        }
    }
}
