using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The maker's app icons as the promotion shows them: a glossy rounded tile in each app's two colours with one of the
/// game's pictures on it. The development backend's icons are these pictures written as PNG files
/// (<see cref="WriteIcons"/>), and the game's own promotion pictures are drawn from the same art.
/// </summary>
public static class PromoArt
{
    public const float Size = 256;

    /// <summary>The picture shown for an app whose icon is missing or no good.</summary>
    public const string Placeholder = "promo/placeholder";

    /// <summary>The maker's apps: file name of the icon, title, store id, colours and the picture on the tile.</summary>
    public static readonly (string File, string Title, string Id, SKColor Light, SKColor Dark, string Picture)[] Apps =
    {
        ("mehndi-moments.png", "Mehndi Moments", "com.example.mehndimoments", new SKColor(0xFF, 0xB8, 0x5C), new SKColor(0xC0, 0x4A, 0x1E), WardrobePaths.Icon(WardrobeCategory.Bracelet)),
        ("crown-salon.png", "Royal Crown Salon", "com.example.crownsalon", new SKColor(0xB9, 0x8C, 0xF0), new SKColor(0x4E, 0x22, 0x8C), WardrobePaths.Icon(WardrobeCategory.Crown)),
        ("bouquet-garden.png", "Bouquet Garden", "com.example.bouquetgarden", new SKColor(0x9C, 0xE6, 0xA8), new SKColor(0x1F, 0x7A, 0x4C), WardrobePaths.Icon(WardrobeCategory.Bouquet)),
        ("bridal-studio.png", "Bridal Studio", "com.example.bridalstudio", new SKColor(0xFF, 0x9C, 0xC8), new SKColor(0xB0, 0x1E, 0x62), WardrobePaths.Icon(WardrobeCategory.Dress)),
        ("jewel-box.png", "Jewel Box", "com.example.jewelbox", new SKColor(0x8C, 0xD8, 0xF0), new SKColor(0x1E, 0x5A, 0x9C), WardrobePaths.Icon(WardrobeCategory.Necklace)),
    };

    public static string Icon(int app) => $"promo/app/{app}";

    /// <summary>Registers the app icons and the placeholder; safe to call again.</summary>
    public static void RegisterAll()
    {
        for (int i = 0; i < Apps.Length; i++)
        {
            int app = i;
            Sprites.TryRegister(Icon(app), () => new Sprite(Icon(app), Size, Size, c => Paint(c, app)));
        }
        Sprites.TryRegister(Placeholder, () => new Sprite(Placeholder, Size, Size, c => PaintTile(c, UiPalette.Blush, UiPalette.Muted, UiSprites.Gift)));
    }

    /// <summary>Writes the apps' icons as PNG files of <paramref name="pixels"/> a side into <paramref name="folder"/>.</summary>
    public static IReadOnlyList<string> WriteIcons(string folder, int pixels = 192)
    {
        RegisterAll();
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        for (int app = 0; app < Apps.Length; app++)
        {
            using var bitmap = Sprites.Load(Icon(app))!.Rasterise(pixels, pixels);
            string path = Path.Combine(folder, Apps[app].File);
            File.WriteAllBytes(path, Compositor.EncodePng(bitmap));
            written.Add(path);
        }
        return written;
    }

    private static void Paint(SKCanvas c, int app) => PaintTile(c, Apps[app].Light, Apps[app].Dark, Apps[app].Picture);

    private static void PaintTile(SKCanvas c, SKColor light, SKColor dark, string picture)
    {
        var tile = new SKRect(8, 8, Size - 8, Size - 8);
        using var shape = new SKPath();
        shape.AddRoundRect(tile, 56, 56);
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(tile.Left, tile.Top), new SKPoint(tile.Right, tile.Bottom), [light, dark], SKShaderTileMode.Clamp) })
            c.DrawPath(shape, fill);
        // A soft light from the top left, as on the game's buttons.
        using (var gloss = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(tile.Left + 60, tile.Top + 40), 170, [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp) })
            c.DrawPath(shape, gloss);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White.WithAlpha(200) })
            c.DrawRoundRect(new SKRect(tile.Left + 4, tile.Top + 4, tile.Right - 4, tile.Bottom - 4), 52, 52, ring);
        using (var halo = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) })
            c.DrawCircle(Size / 2, Size / 2, 100, halo);
        using var paint = new SKPaint { IsAntialias = true };
        Sprites.Load(picture)?.Draw(c, new SKRect(Size / 2 - 92, Size / 2 - 92, Size / 2 + 92, Size / 2 + 92), paint);
    }
}
