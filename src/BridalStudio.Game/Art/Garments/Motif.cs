namespace BridalStudio.Game.Art;

/// <summary>The surface pattern of a garment or accessory.</summary>
public enum Motif
{
    Plain,
    Paisley,
    Floral,
    Temple,
    Jaal,
    Butis,
    Peacock,
    Lotus,
    Stripes,
    Chevron,
    Mandala,
    Checks,
}
