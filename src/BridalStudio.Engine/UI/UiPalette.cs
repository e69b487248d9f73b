using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// The game's one table of interface colours: the jewel tones every UI picture is drawn from, and the inks, veils
/// and backdrops every panel is laid out with, the host's own overlays included, so the pieces look like one game.
/// Written as Skia colours, which the pictures paint with; a <see cref="Color"/> takes any of them as it is.
/// </summary>
public static class UiPalette
{
    public static readonly SKColor Ruby = new(170, 18, 52);
    public static readonly SKColor RubyDark = new(104, 8, 34);
    public static readonly SKColor Magenta = new(196, 24, 120);
    public static readonly SKColor Pink = new(251, 48, 170);
    public static readonly SKColor PinkLight = new(255, 150, 212);
    public static readonly SKColor Blush = new(255, 235, 246);
    public static readonly SKColor Rose = new(236, 120, 160);
    public static readonly SKColor Emerald = new(0, 128, 90);
    public static readonly SKColor EmeraldLight = new(64, 196, 130);
    public static readonly SKColor EmeraldDark = new(0, 74, 56);
    public static readonly SKColor Saffron = new(250, 150, 20);
    public static readonly SKColor Marigold = new(255, 176, 0);
    public static readonly SKColor Vermilion = new(230, 60, 60);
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
    public static readonly SKColor Unlit = new(152, 152, 152);
    public static readonly SKColor White = SKColors.White;

    /// <summary>The colour of words on a light card.</summary>
    public static readonly SKColor TextInk = new(52, 24, 40);

    /// <summary>Captions and second lines beside the ink.</summary>
    public static readonly SKColor Muted = new(120, 80, 104);

    /// <summary>Behind a popup: the screen under it, darkened, and the veil over anything locked.</summary>
    public static readonly SKColor Dim = new(20, 5, 15, 153);

    /// <summary>The dark ground of notices drawn straight over the game (the toasts, the ads).</summary>
    public static readonly SKColor Night = new(36, 30, 48);

    public static readonly SKColor Midnight = new(20, 16, 28);

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor WithAlpha(SKColor c, byte a) => c.WithAlpha(a);
}
