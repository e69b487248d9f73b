using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A label. <see cref="Layout"/> says what to lay out (in the label's local units); the layout is scaled
/// into <see cref="Rect"/> (world, unrotated), turned by <see cref="Rotation"/> about <see cref="Pivot"/> and tinted.
/// </summary>
public sealed record TextCommand(TextLayoutKey Layout, Rect Rect, Vector2 Pivot, float Rotation, Color Color) : DrawCommand;
