using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>A sprite drawn in its object's rect, tinted by <see cref="Graphic.Color"/>. Without a sprite it is a plain coloured rect.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The quad drawn last frame, handed to the draw list again while nothing about it changes.</summary>
    [NotCopied]
    private SpriteCommand? _drawn;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The visible part, 0 to 1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rect (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Draws the sprite at its own logical size, placed at its <see cref="Sprite.Offset"/> inside the rect,
    /// instead of stretching it over the rect. For layered art: every layer's rect covers the same frame
    /// (in the art's units), and each piece of art knows where in that frame it sits. Without a sprite
    /// such a layer draws nothing.
    /// </summary>
    public bool PlaceBySpriteOffset { get; set; }

    /// <summary>Sizes the rect to the sprite's logical size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Transform.Size = new Vector2(s.Width, s.Height);
    }

    public override void AppendTo(DrawList list)
    {
        var color = DrawColor;
        if (color.A <= 0 || (FillMethod != FillMethod.None && FillAmount <= 0)) return;
        if (PlaceBySpriteOffset)
        {
            if (Sprite is not { } s || Transform.Size is not { X: > 0, Y: > 0 } size) return;
            var (x, y, w, h) = Transform.WorldRect;
            float kx = w / size.X, ky = h / size.Y;
            var placed = new Rect(x + s.Offset.X * kx, y + s.Offset.Y * ky, s.Width * kx, s.Height * ky);
            list.AddSprite(ref _drawn, Transform, placed, s, color, FillMethod, FillAmount, FillOrigin, FillClockwise);
            return;
        }
        list.AddSprite(ref _drawn, Transform, Sprite, color, FillMethod, FillAmount, FillOrigin, FillClockwise, PreserveAspect);
    }
}
