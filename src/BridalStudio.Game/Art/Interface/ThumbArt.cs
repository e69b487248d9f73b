using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>Button pictures: a soft tile and the item framed large in its middle.</summary>
public static class ThumbArt
{
    private const int ThumbTone = 3;

    /// <summary>A rounded tile, warm ivory with a faint blush toward the lower right and a fine gold rim.</summary>
    public static void Tile(SKCanvas c, float size, WardrobeCategory category)
    {
        var rect = new SKRect(size * 0.03f, size * 0.03f, size * 0.97f, size * 0.97f);
        float r = size * 0.16f;
        using var p = Fill(UiPalette.Ivory);
        p.Shader = SKShader.CreateLinearGradient(P(rect.Left, rect.Top), P(rect.Right, rect.Bottom),
            new[] { Hex(0xFFFBF2), Hex(0xFDEBE4), Hex(0xF6D9DF) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, r, r, p);
        using var glow = Fill(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(P(size * 0.5f, size * 0.48f), size * 0.45f,
            new[] { new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, r, r, glow);
        using var rim = Stroke(Alpha(Palette.Gold, 0.7f), size * 0.012f);
        c.DrawRoundRect(rect, r, r, rim);
    }

    /// <summary>Draws a character-box painter so that <paramref name="frame"/> fills the tile's inner square.</summary>
    public static void Framed(SKCanvas c, float size, SKRect frame, Action<SKCanvas> paint)
    {
        float inner = size * 0.84f;
        float scale = inner / Math.Max(frame.Width, frame.Height);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(new SKRect(size * 0.03f, size * 0.03f, size * 0.97f, size * 0.97f), size * 0.16f), antialias: true);
        c.Translate(size / 2, size / 2);
        c.Scale(scale);
        c.Translate(-frame.MidX, -frame.MidY);
        paint(c);
        c.Restore();
    }

    /// <summary>A hairstyle on a faint head, so the front and back read as one.</summary>
    public static void Hair(SKCanvas c, WardrobeItem item)
    {
        WardrobeArt.PaintWorn(c, WardrobePaths.Back(item.Category, item.Index));
        using var head = BrideBody.FacePath();
        using (var p = Fill(Alpha(Palette.Skin(ThumbTone), 0.9f))) c.DrawPath(head, p);
        using (var neck = Fill(Alpha(Palette.Skin(ThumbTone), 0.9f))) c.DrawRect(462, 380, 76, 120, neck);
        WardrobeArt.PaintWorn(c, item.WornPath);
    }

    /// <summary>The face in the tone, as a round swatch.</summary>
    public static void SkinFace(SKCanvas c, WardrobeItem item)
    {
        var skin = Palette.Skin(item.Index);
        WardrobeArt.PaintWorn(c, WardrobePaths.OldHairBack);
        BrideBody.PaintBody(c, skin);
        BrideBody.PaintDefaultEye(c);
        BrideBody.PaintDefaultLips(c);
        WardrobeArt.PaintWorn(c, WardrobePaths.OldHair);
    }

    /// <summary>Make-up shown where it is worn, on a face of a middle tone.</summary>
    public static Action<SKCanvas, WardrobeItem> OnFace(Action<SKCanvas, WardrobeItem> makeup) => (c, item) =>
    {
        BrideBody.PaintBody(c, Palette.Skin(ThumbTone));
        if (item.Category != WardrobeCategory.EyeShade) BrideBody.PaintDefaultEye(c);
        if (item.Category != WardrobeCategory.Lipstick) BrideBody.PaintDefaultLips(c);
        makeup(c, item);
    };
}
