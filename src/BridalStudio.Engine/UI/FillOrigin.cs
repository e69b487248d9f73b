namespace BridalStudio.Engine;

/// <summary>
/// Where a fill starts. <see cref="Default"/> is the left edge for horizontal fills, the bottom for
/// vertical ones and twelve o'clock for radial ones; radial fills sweep from the named edge's middle.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
