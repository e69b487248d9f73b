namespace BridalStudio.Engine;

/// <summary>
/// Everything that decides how a text is laid out, in the label's local units. Equal keys give equal
/// layouts, so renderers cache layouts and rasters on it; the colour is not part of it.
/// </summary>
public sealed record TextLayoutKey(
    string Text,
    string Font,
    float Size,
    TextAlignment Alignment,
    float Width,
    float Height,
    bool Wrap = true,
    bool BestFit = false,
    float MinSize = 10,
    float MaxSize = 40,
    TextDirection Direction = TextDirection.Auto,
    bool Bold = false,
    float LineSpacing = 1f);
