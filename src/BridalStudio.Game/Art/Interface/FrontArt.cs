using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Pictures of the game's front (splash, title and hub) that the studio has no use for: the on/off switch of
/// the privacy panel, the glowing ring of the loading screens and the hub's mode-card frames.
/// </summary>
public static class FrontArt
{
    public const string SwitchOn = "front/switch/on";
    public const string SwitchOff = "front/switch/off";
    public const string LoadingRing = "front/loading/ring";
    public const string ModeCardPink = "front/card/pink";
    public const string ModeCardGold = "front/card/gold";
    public const string ModeCardPlum = "front/card/plum";
    public const string LockVeil = "front/card/veil";

    public const float SwitchW = 200, SwitchH = 110;
    public const float RingSize = 400;
    public const float CardW = 960, CardH = 300;

    private static readonly (string Path, float W, float H, Action<SKCanvas> Paint)[] s_pictures =
    {
        (SwitchOn, SwitchW, SwitchH, c => Switch(c, true)),
        (SwitchOff, SwitchW, SwitchH, c => Switch(c, false)),
        (LoadingRing, RingSize, RingSize, Ring),
        (ModeCardPink, CardW, CardH, c => Card(c, new SKColor(255, 120, 196), UiPalette.Magenta)),
        (ModeCardGold, CardW, CardH, c => Card(c, UiPalette.GoldLight, UiPalette.Saffron)),
        (ModeCardPlum, CardW, CardH, c => Card(c, new SKColor(190, 140, 250), UiPalette.Plum)),
        (LockVeil, CardW, CardH, Veil),
    };

    /// <summary>Registers every picture of the front, once: the registry is the whole process's. Safe to call again.</summary>
    public static void RegisterAll() => _ = s_registered.Value;

    private static readonly Lazy<bool> s_registered = new(RegisterOnce);

    private static bool RegisterOnce()
    {
        foreach (var (path, w, h, paint) in s_pictures)
        {
            var (p, pw, ph, draw) = (path, w, h, paint);
            Sprites.Register(p, () => new Sprite(p, pw, ph, draw));
        }
        ContactSheet.AddGroup("front", () => s_pictures.Select(e => (e.Path, Sprites.Load(e.Path)!)));
        return true;
    }

    /// <summary>A pill switch: green with the knob right when on, grey with the knob left when off.</summary>
    private static void Switch(SKCanvas c, bool on)
    {
        var track = new SKRect(6, 10, SwitchW - 6, SwitchH - 10);
        using var pill = UiDraw.RoundRect(track, track.Height / 2);
        UiDraw.Shadow(c, pill, 4, 4, 80);
        using var fill = UiDraw.Lit(track, on ? UiPalette.EmeraldLight : UiPalette.Grey, on ? UiPalette.EmeraldDark : UiPalette.GreyDark);
        c.DrawPath(pill, fill);
        UiDraw.GoldRim(c, pill, 5);
        float r = track.Height / 2 - 8;
        float cx = on ? track.Right - r - 8 : track.Left + r + 8;
        using var knob = UiDraw.Circle(cx, SwitchH / 2, r);
        UiDraw.Shadow(c, knob, 3, 3, 90);
        using var white = UiDraw.Lit(knob.Bounds, SKColors.White, UiPalette.Cream);
        c.DrawPath(knob, white);
    }

    /// <summary>A gold ring of beads, drawn whole; the loading animation reveals it with a radial fill.</summary>
    private static void Ring(SKCanvas c)
    {
        float cx = RingSize / 2, cy = RingSize / 2, radius = RingSize / 2 - 24;
        using var glow = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.GoldLight, 120), 26);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawCircle(cx, cy, radius, glow);
        using var band = UiDraw.Stroke(UiPalette.Gold, 12);
        c.DrawCircle(cx, cy, radius, band);
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.PI * 2 / 36;
            float x = cx + MathF.Cos(a) * radius, y = cy + MathF.Sin(a) * radius;
            using var bead = UiDraw.Radial(new SKPoint(x - 3, y - 3), 12, SKColors.White, i % 3 == 0 ? UiPalette.Pink : UiPalette.GoldLight);
            c.DrawCircle(x, y, i % 3 == 0 ? 11 : 8, bead);
        }
    }

    /// <summary>A mode card: a jewel-tone gradient with a gold frame, a paisley wash and a soft light on its left.</summary>
    private static void Card(SKCanvas c, SKColor light, SKColor dark)
    {
        var r = new SKRect(10, 10, CardW - 10, CardH - 16);
        using var shape = UiDraw.RoundRect(r, 44);
        UiDraw.Shadow(c, shape, 8, 10, 110);
        using var fill = UiDraw.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), light, UiPalette.Mix(light, dark, 0.6f), dark);
        c.DrawPath(shape, fill);
        c.Save();
        c.ClipPath(shape, antialias: true);
        UiDraw.PaisleyPattern(c, r, UiPalette.WithAlpha(SKColors.White, 34), 120);
        using var shine = UiDraw.Radial(new SKPoint(r.Left + 200, r.MidY), 320, UiPalette.WithAlpha(SKColors.White, 110), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawRect(r, shine);
        c.Restore();
        UiDraw.GoldRim(c, shape, 9);
        UiDraw.Gloss(c, new SKRect(r.Left + 30, r.Top + 14, r.Right - 30, r.Top + 90), 30, 60);
    }

    /// <summary>The veil over a locked mode card: a dark wash in the card's shape.</summary>
    private static void Veil(SKCanvas c)
    {
        var r = new SKRect(10, 10, CardW - 10, CardH - 16);
        using var shape = UiDraw.RoundRect(r, 44);
        using var fill = UiDraw.Vertical(r.Top, r.Bottom, new SKColor(40, 16, 40, 235), new SKColor(30, 10, 30, 255));
        c.DrawPath(shape, fill);
    }
}
