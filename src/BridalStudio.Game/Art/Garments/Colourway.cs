using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The colours of one item: the main fabric, its shadow and highlight, a contrast colour, and the
/// metal of the embroidery or setting (gold, antique gold or silver).
/// </summary>
public sealed record Colourway(string Name, SKColor Base, SKColor Deep, SKColor Light, SKColor Accent, SKColor Metal)
{
    public static Colourway Of(string name, uint main, uint accent, uint metal = Palette.GoldHex)
    {
        var b = Ink.Hex(main);
        return new Colourway(name, b, Ink.Mix(b, SKColors.Black, 0.38f), Ink.Mix(b, SKColors.White, 0.30f), Ink.Hex(accent), Ink.Hex(metal));
    }
}
