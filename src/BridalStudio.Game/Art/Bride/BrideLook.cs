using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// A look put together outside the studio (contact sheets, previews, tests): which sprite each
/// character layer shows, following the same rules as the studio (a dress-type item hides the
/// default outfit and the other dress types, new hair hides the default hair, a skin tone brings
/// its hands).
/// </summary>
public sealed class BrideLook
{
    private static readonly WardrobeCategory[] s_dressTypes = { WardrobeCategory.Dress, WardrobeCategory.Sari, WardrobeCategory.ShortDress };

    private readonly Dictionary<string, string?> _layers = new(StringComparer.Ordinal);

    public BrideLook()
    {
        foreach (var layer in CharacterLayers.BackToFront) _layers[layer.Name] = layer.DefaultSprite;
    }

    public string? this[string layer] => _layers.TryGetValue(layer, out var p) ? p : null;

    public BrideLook Set(string layer, string? spritePath)
    {
        _layers[layer] = spritePath;
        return this;
    }

    public BrideLook Wear(WardrobeItem item) => Wear(item.Category, item.Index);

    public BrideLook Wear(WardrobeCategory category, int n)
    {
        var front = CharacterLayers.For(category);
        if (front != null) _layers[front.Name] = WardrobePaths.Worn(category, n);
        var back = CharacterLayers.For(category, back: true);
        if (back != null && WardrobeArt.HasBack(category)) _layers[back.Name] = WardrobePaths.Back(category, n);
        if (Array.IndexOf(s_dressTypes, category) >= 0)
        {
            _layers["DefaultDress"] = null;
            _layers["DefaultBlouse"] = null;
            foreach (var other in s_dressTypes)
                if (other != category) _layers[CharacterLayers.For(other)!.Name] = null;
            foreach (var part in CharacterLayers.DressParts) _layers[part] = null;
        }
        if (category == WardrobeCategory.Hair)
        {
            _layers["OldHair"] = null;
            _layers["OldHairBack"] = null;
        }
        if (category == WardrobeCategory.SkinTone)
        {
            _layers["RightHand"] = WardrobePaths.RightHand(n);
            _layers["LeftHand"] = WardrobePaths.LeftHand(n);
            _layers["HandRightFront"] = WardrobePaths.RightHandFront(n);
            _layers["HandLeftFront"] = WardrobePaths.LeftHandFront(n);
            _layers["HandRightPart"] = WardrobePaths.RightHandPart(n);
            _layers["HandLeftPart"] = WardrobePaths.LeftHandPart(n);
        }
        return this;
    }

    /// <summary>Shows one of the dress parts on its own layer.</summary>
    public BrideLook WithPart(string part) => Set(part, WardrobePaths.Part(part));

    /// <summary>Draws the look with the character box mapped onto <paramref name="dest"/>.</summary>
    public void Paint(SKCanvas c, SKRect dest)
    {
        float sx = dest.Width / CharacterBox.Width, sy = dest.Height / CharacterBox.Height;
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var layer in CharacterLayers.BackToFront)
        {
            if (!_layers.TryGetValue(layer.Name, out var path) || path == null) continue;
            var sprite = Sprites.Load(path);
            if (sprite == null) continue;
            var r = SKRect.Create(dest.Left + sprite.Offset.X * sx, dest.Top + sprite.Offset.Y * sy, sprite.Width * sx, sprite.Height * sy);
            sprite.Draw(c, r, paint);
        }
    }
}
