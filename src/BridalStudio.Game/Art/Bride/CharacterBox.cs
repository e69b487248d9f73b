using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The fixed logical frame the bride is drawn in (1000 x 1800 units, y down) and the landmarks of
/// her figure that every wardrobe layer is fitted to. "Left" and "right" are the viewer's.
/// </summary>
public static class CharacterBox
{
    public const float Width = 1000;
    public const float Height = 1800;
    public const float CentreX = 500;

    public static SKRect Bounds => new(0, 0, Width, Height);

    public const float HeadTop = 118;
    public const float Chin = 418;
    public static readonly SKPoint FaceCentre = new(500, 272);
    public static readonly SKPoint EyeLeft = new(452, 276);
    public static readonly SKPoint EyeRight = new(548, 276);
    public static readonly SKPoint Mouth = new(500, 362);
    public static readonly SKPoint CheekLeft = new(430, 328);
    public static readonly SKPoint EarLeft = new(382, 292);
    public static readonly SKPoint EarlobeLeft = new(384, 322);
    public static readonly SKPoint ForeheadTikka = new(500, 168);

    public const float NeckTop = 390;
    public const float NeckBase = 470;
    public const float ShoulderY = 500;
    public const float ShoulderLeftX = 338;
    public const float BustY = 615;
    public const float UnderBustY = 690;
    public const float WaistY = 768;
    public const float HipY = 905;
    public const float KneeY = 1250;
    public const float AnkleY = 1668;
    public const float FloorY = 1778;

    public static readonly SKPoint ElbowLeft = new(318, 792);
    public static readonly SKPoint WristLeft = new(446, 902);

    /// <summary>Where the hands meet: a bouquet's stem or a garland's end is held here.</summary>
    public static readonly SKPoint Grip = new(500, 918);

    /// <summary>Half the body's width at a height on the torso (shoulder to hip), for necklines and waistbands.</summary>
    public static float TorsoHalfWidth(float y)
    {
        ReadOnlySpan<(float y, float w)> table = stackalloc (float, float)[]
        {
            (ShoulderY, 150), (560, 138), (BustY, 128), (UnderBustY, 108), (WaistY, 90), (840, 112), (HipY, 140),
        };
        if (y <= table[0].y) return table[0].w;
        for (int i = 1; i < table.Length; i++)
            if (y <= table[i].y)
            {
                float t = (y - table[i - 1].y) / (table[i].y - table[i - 1].y);
                return table[i - 1].w + (table[i].w - table[i - 1].w) * t;
            }
        return table[^1].w;
    }
}
