namespace BridalStudio.Engine;

/// <summary>A picture of the screen: 8-bit RGB triples, rows from the top.</summary>
public sealed record ScreenPixels(int Width, int Height, byte[] Rgb);
