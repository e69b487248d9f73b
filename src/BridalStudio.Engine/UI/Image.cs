using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>A sprite drawn in its object's rect, tinted by <see cref="Graphic.Color"/>. Without a sprite it is a plain coloured rect.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The quad drawn last frame, handed to the draw list again while nothing about it changes.</summary>
    [NotCopied]
    private SpriteCommand? _drawn;

    /// <summary>The quads of the poses this image took lately, when it keeps any (<see cref="RecalledPoses"/>).</summary>
    [NotCopied]
    private SpriteCommand?[]? _poses;

    [NotCopied]
    private int _nextPose;

    /// <summary>
    /// How many earlier quads the image keeps to hand out again: an image that cycles through a few poses (a
    /// breathing figure) then draws each pose from the second cycle on without making a new quad. 0 keeps none.
    /// </summary>
    public int RecalledPoses
    {
        get => _poses?.Length ?? 0;
        set
        {
            _poses = value > 0 ? new SpriteCommand?[value] : null;
            _nextPose = 0;
        }
    }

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
            var before = _drawn;
            list.AddSprite(ref _drawn, Transform, placed, s, color, FillMethod, FillAmount, FillOrigin, FillClockwise, _poses);
            if (_poses != null && !ReferenceEquals(before, _drawn)) Remember(_drawn);
            return;
        }
        var last = _drawn;
        list.AddSprite(ref _drawn, Transform, Sprite, color, FillMethod, FillAmount, FillOrigin, FillClockwise, PreserveAspect, _poses);
        if (_poses != null && !ReferenceEquals(last, _drawn)) Remember(_drawn);
    }

    private void Remember(SpriteCommand? quad)
    {
        if (quad == null || _poses == null || Array.IndexOf(_poses, quad) >= 0) return;
        _poses[_nextPose] = quad;
        _nextPose = (_nextPose + 1) % _poses.Length;
    }
}
