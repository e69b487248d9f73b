using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A label. <see cref="Layout"/> says what to lay out (in the label's local units); the layout is scaled
/// into <see cref="Rect"/> (world, unrotated), turned by <see cref="Rotation"/> about <see cref="Pivot"/> and tinted.
/// </summary>
public sealed record TextCommand(TextLayoutKey Layout, Rect Rect, Vector2 Pivot, float Rotation, Color Color) : DrawCommand
{
    /// <summary>The raster's size over the drawn size, as for a sprite (see <see cref="SpriteCommand.RasterScale"/>).</summary>
    public Vector2 RasterScale { get; init; } = Vector2.One;

    /// <summary>The raster's pixels per unit of the layout, for a window drawing <paramref name="pixelsPerUnit"/> pixels a canvas unit.</summary>
    public Vector2 RasterPixelsPerUnit(float pixelsPerUnit) =>
        new(Rect.Width / Layout.Width * RasterScale.X * pixelsPerUnit, Rect.Height / Layout.Height * RasterScale.Y * pixelsPerUnit);
}
