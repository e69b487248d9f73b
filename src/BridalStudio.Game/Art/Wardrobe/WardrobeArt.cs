using System.Collections.Concurrent;
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Puts the bride and her wardrobe into the sprite registry. Every picture is made the first time it
/// is asked for: worn layers are recorded and cut then, thumbnails and category icons set up then.
/// </summary>
public static class WardrobeArt
{
    /// <summary>How a category is drawn: its worn painter, the behind-the-body painter if it has one,
    /// the part of the character box its thumbnails frame, and a painter for the thumbnail when the
    /// worn piece alone does not read well on a button.</summary>
    private sealed record Kind(
        Action<SKCanvas, WardrobeItem> Worn,
        Action<SKCanvas, WardrobeItem>? Back,
        SKRect Frame,
        Action<SKCanvas, WardrobeItem>? Thumb = null,
        bool FitContent = false);

    private static readonly SKRect LeftHalf = new(0, 0, CharacterBox.CentreX, CharacterBox.Height);

    private static readonly Dictionary<WardrobeCategory, Kind> s_kinds = new()
    {
        [WardrobeCategory.Dress] = new(DressArt.Paint, null, new SKRect(150, 440, 850, 1740)),
        [WardrobeCategory.Sari] = new(SariArt.Paint, null, new SKRect(150, 440, 850, 1740)),
        [WardrobeCategory.ShortDress] = new(ShortDressArt.Paint, null, new SKRect(150, 440, 850, 1740)),
        [WardrobeCategory.Top] = new(TopArt.Paint, null, new SKRect(230, 440, 770, 1160)),
        [WardrobeCategory.Gloves] = new(GloveArt.Paint, null, LeftHalf, (c, i) => GloveArt.PaintSide(c, i, left: true), FitContent: true),
        [WardrobeCategory.Mangalsutra] = new(JewelleryArt.Mangalsutra, null, new SKRect(370, 430, 630, 820), FitContent: true),
        [WardrobeCategory.Mala] = new(MalaArt.Paint, null, new SKRect(300, 400, 700, 1000), FitContent: true),
        [WardrobeCategory.Hair] = new(HairArt.PaintFront, HairArt.PaintBack, new SKRect(260, 0, 740, 900), ThumbArt.Hair),
        [WardrobeCategory.Necklace] = new(JewelleryArt.Necklace, null, new SKRect(370, 420, 630, 800), FitContent: true),
        [WardrobeCategory.Bracelet] = new(JewelleryArt.Bracelet, null, LeftHalf, FitContent: true),
        [WardrobeCategory.Earrings] = new(JewelleryArt.Earrings, null, LeftHalf, FitContent: true),
        [WardrobeCategory.SkinTone] = new((c, i) => BrideBody.PaintBody(c, Palette.Skin(i.Index)), null, new SKRect(360, 90, 640, 500), ThumbArt.SkinFace),
        [WardrobeCategory.Blush] = new(MakeupArt.Blush, null, new SKRect(370, 170, 630, 430), ThumbArt.OnFace(MakeupArt.Blush)),
        [WardrobeCategory.EyeShade] = new(MakeupArt.EyeShade, null, new SKRect(405, 215, 595, 315), ThumbArt.OnFace(MakeupArt.EyeShade)),
        [WardrobeCategory.Lipstick] = new(MakeupArt.Lips, null, new SKRect(450, 325, 550, 395), ThumbArt.OnFace(MakeupArt.Lips)),
        [WardrobeCategory.Crown] = new(JewelleryArt.Crown, null, new SKRect(340, 20, 660, 340), FitContent: true),
        [WardrobeCategory.Shoes] = new(ShoeArt.Paint, null, new SKRect(390, 1620, 610, 1800), FitContent: true),
        [WardrobeCategory.Bag] = new(BagArt.Paint, null, new SKRect(480, 860, 860, 1420), FitContent: true),
        [WardrobeCategory.Bouquet] = new(BouquetArt.Paint, null, new SKRect(340, 680, 660, 1120), FitContent: true),
    };

    private static readonly ConcurrentDictionary<string, Lazy<SKPicture>> s_pictures = new(StringComparer.Ordinal);

    public const int ThumbSize = 256;
    public const int IconSize = 256;

    /// <summary>Registers every sprite of the bride and the wardrobe, once: the registry is the whole process's. Safe to call again.</summary>
    public static void RegisterAll() => _ = s_registered.Value;

    private static readonly Lazy<bool> s_registered = new(RegisterOnce);

    private static bool RegisterOnce()
    {
        for (int tone = 1; tone <= Palette.SkinTones.Length; tone++)
        {
            var skin = Palette.Skin(tone);
            RegisterWorn(WardrobePaths.RightHand(tone), c => BrideBody.PaintForearm(c, skin, left: true));
            RegisterWorn(WardrobePaths.LeftHand(tone), c => BrideBody.PaintForearm(c, skin, left: false));
            RegisterWorn(WardrobePaths.RightHandFront(tone), c => BrideBody.PaintFingers(c, skin, left: true));
            RegisterWorn(WardrobePaths.LeftHandFront(tone), c => BrideBody.PaintFingers(c, skin, left: false));
            RegisterWorn(WardrobePaths.RightHandPart(tone), c => BrideBody.PaintThumb(c, skin, left: true));
            RegisterWorn(WardrobePaths.LeftHandPart(tone), c => BrideBody.PaintThumb(c, skin, left: false));
            RegisterWorn(WardrobePaths.Eyelids(tone), c => BrideBody.PaintClosedEyes(c, skin));
        }
        RegisterWorn(WardrobePaths.DefaultEye, BrideBody.PaintDefaultEye);
        RegisterWorn(WardrobePaths.DefaultLips, BrideBody.PaintDefaultLips);
        RegisterWorn(WardrobePaths.DefaultDress, BrideBody.PaintDefaultDress);
        RegisterWorn(WardrobePaths.DefaultBlouse, BrideBody.PaintDefaultBlouse);
        RegisterWorn(WardrobePaths.OldHair, BrideBody.PaintDefaultHairFront);
        RegisterWorn(WardrobePaths.OldHairBack, BrideBody.PaintDefaultHairBack);
        foreach (var part in CharacterLayers.DressParts)
        {
            var name = part;
            RegisterWorn(WardrobePaths.Part(name), c => DressPartArt.Paint(c, name));
        }

        foreach (var item in WardrobeCatalogue.All)
        {
            var kind = s_kinds[item.Category];
            var it = item;
            RegisterWorn(item.WornPath, c => kind.Worn(c, it));
            if (kind.Back != null) RegisterWorn(WardrobePaths.Back(item.Category, item.Index), c => kind.Back(c, it));
            Sprites.Register(item.ThumbPath, () => MakeThumb(it, kind));
        }
        foreach (var category in WardrobeCatalogue.Categories)
        {
            var c = category;
            Sprites.Register(WardrobePaths.Icon(category), () => CategoryIcons.Make(c));
        }
        return true;
    }

    /// <summary>
    /// Makes every worn layer (recorded and cut to its painted part) on worker threads, so the first scene
    /// that dresses the bride does not stop a frame to make some hundred and fifty of them.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Parallel.ForEach(s_pictures.Keys.ToArray(), path => Sprites.Load(path)));

    /// <summary>Paths of a category's worn layers, item n at element n - 1 (what the studio's sprite arrays hold).</summary>
    public static IReadOnlyList<string> WornPaths(WardrobeCategory category) =>
        WardrobeCatalogue.Of(category).Select(i => i.WornPath).ToList();

    /// <summary>Every worn layer of every category and the hair's backs: what the studio cuts when it is built.</summary>
    public static IReadOnlyList<string> AllWornPaths() =>
        WardrobeCatalogue.Categories.SelectMany(WornPaths).Concat(BackPaths(WardrobeCategory.Hair)).ToList();

    public static IReadOnlyList<string> BackPaths(WardrobeCategory category) =>
        HasBack(category) ? WardrobeCatalogue.Of(category).Select(i => WardrobePaths.Back(category, i.Index)).ToList() : Array.Empty<string>();

    public static IReadOnlyList<string> ThumbPaths(WardrobeCategory category) =>
        WardrobeCatalogue.Of(category).Select(i => i.ThumbPath).ToList();

    public static bool HasBack(WardrobeCategory category) => s_kinds[category].Back != null;

    /// <summary>The worn sprites of a category, loaded from the registry (each made on first use).</summary>
    public static Sprite?[] Worn(WardrobeCategory category) => WornPaths(category).Select(Sprites.Load).ToArray();

    public static Sprite?[] Thumbs(WardrobeCategory category) => ThumbPaths(category).Select(Sprites.Load).ToArray();

    /// <summary><c>HandRightParts</c>: the right thumb in every skin tone.</summary>
    public static Sprite?[] HandRightParts() => Enumerable.Range(1, Palette.SkinTones.Length).Select(t => Sprites.Load(WardrobePaths.RightHandPart(t))).ToArray();

    public static Sprite?[] HandLeftParts() => Enumerable.Range(1, Palette.SkinTones.Length).Select(t => Sprites.Load(WardrobePaths.LeftHandPart(t))).ToArray();

    /// <summary>The recorded picture behind a worn path, in character-box coordinates.</summary>
    internal static SKPicture? Picture(string path) => s_pictures.TryGetValue(path, out var lazy) ? lazy.Value : null;

    internal static void PaintWorn(SKCanvas c, string path)
    {
        var pic = Picture(path);
        if (pic != null) c.DrawPicture(pic);
    }

    /// <summary>A square around the painted part of a worn picture inside <paramref name="within"/>, so small items fill their button.</summary>
    private static SKRect ContentFrame(SKPicture? pic, SKRect within)
    {
        if (pic == null) return within;
        var r = LayerPicture.ContentBounds(pic, within);
        if (r.IsEmpty) return within;
        float side = Math.Max(70, Math.Max(r.Width, r.Height) * 1.12f);
        return SKRect.Create(r.MidX - side / 2, r.MidY - side / 2, side, side);
    }

    private static void RegisterWorn(string path, Action<SKCanvas> paint)
    {
        s_pictures[path] = new Lazy<SKPicture>(() => LayerPicture.Record(paint), LazyThreadSafetyMode.ExecutionAndPublication);
        Sprites.Register(path, () => LayerPicture.Cut(path, () => s_pictures[path].Value));
    }

    private static Sprite MakeThumb(WardrobeItem item, Kind kind)
    {
        string worn = item.WornPath;
        Action<SKCanvas> paint = kind.Thumb != null ? c => kind.Thumb(c, item) : c => PaintWorn(c, worn);
        // A thumbnail with a painter of its own is framed on what that painter draws, not on the worn layer.
        var fitted = new Lazy<SKRect>(() =>
        {
            if (!kind.FitContent) return kind.Frame;
            if (kind.Thumb == null) return ContentFrame(Picture(worn), kind.Frame);
            using var own = LayerPicture.Record(paint);
            return ContentFrame(own, kind.Frame);
        });
        return new Sprite(item.ThumbPath, ThumbSize, ThumbSize, c =>
        {
            ThumbArt.Tile(c, ThumbSize, item.Category);
            ThumbArt.Framed(c, ThumbSize, fitted.Value, paint);
        });
    }
}
