/*
 * Fixed opaque colours for the UI art, with helpers that derive tints, shades and translucent
 * versions from them. Lighter and Darker are both Mix aimed at white or black, so Mix's channel
 * arithmetic decides their results too. The helpers return new colours and leave the palette
 * fields as they are.
 */
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>The jewel-tone colours every UI picture is drawn from, so the pieces look like one game.</summary>
internal static class UiPalette
{
    public static readonly SKColor Ruby = new(170, 18, 52);
    public static readonly SKColor RubyDark = new(104, 8, 34);
    public static readonly SKColor Magenta = new(196, 24, 120);
    public static readonly SKColor Pink = new(251, 48, 170);
    public static readonly SKColor PinkLight = new(255, 150, 212);
    public static readonly SKColor Emerald = new(0, 128, 90);
    public static readonly SKColor EmeraldLight = new(64, 196, 130);
    public static readonly SKColor EmeraldDark = new(0, 74, 56);
    public static readonly SKColor Saffron = new(250, 150, 20);
    public static readonly SKColor Marigold = new(255, 176, 0);
    public static readonly SKColor RoyalBlue = new(30, 50, 150);
    public static readonly SKColor Navy = new(16, 22, 72);
    public static readonly SKColor Teal = new(0, 120, 140);
    public static readonly SKColor Ivory = new(255, 246, 228);
    public static readonly SKColor Cream = new(246, 230, 200);
    public static readonly SKColor Gold = new(222, 170, 60);
    public static readonly SKColor GoldLight = new(255, 228, 140);
    public static readonly SKColor GoldDark = new(150, 96, 20);
    public static readonly SKColor Plum = new(88, 20, 80);
    public static readonly SKColor Grey = new(150, 146, 156);
    public static readonly SKColor GreyDark = new(92, 88, 100);
    public static readonly SKColor Ink = new(52, 24, 40);
    public static readonly SKColor White = SKColors.White;

    /// <summary>Skin tones for faces, light to deep.</summary>
    public static readonly SKColor[] Skin =
    {
        new(255, 222, 196), new(244, 200, 164), new(226, 172, 130),
        new(198, 140, 100), new(160, 106, 72), new(120, 78, 52),
    };

    public static readonly SKColor[] Hair =
    {
        new(30, 20, 20), new(58, 34, 24), new(92, 54, 30), new(20, 16, 30), new(120, 60, 30), new(44, 28, 36),
    };

    /// <summary>
    /// White is opaque and alpha is blended too, so a translucent colour also turns more solid as t
    /// grows.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// Blends channel by channel: t = 0 gives a, t = 1 gives b. Nothing clamps t, so keep it in
    /// that range. The cast drops the fraction: Pink mixed with (176, 10, 110) at 0.4 gives red
    /// 221, green 32.8 stored as 32, and blue 146.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the alpha outright instead of scaling the one the colour already has.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte a) => c.WithAlpha(a);
}
