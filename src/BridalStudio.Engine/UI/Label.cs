using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A text in its object's rect: shaped with the bundled fonts, wrapped by words, optionally shrunk to fit,
/// right to left for Urdu. <see cref="Font"/> names a registered family or "auto" (by script).
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";

    /// <summary>The text drawn last frame, handed to the draw list again while nothing about it changes.</summary>
    [NotCopied]
    private TextCommand? _drawn;

    [NotCopied]
    private TextLayoutKey? _key;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>A family registered with <see cref="Fonts"/>, or <see cref="Fonts.Auto"/> to choose by script.</summary>
    public string Font { get; set; } = Fonts.Auto;

    public float FontSize { get; set; } = 40;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines between words to stay inside the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks (or grows) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> so the text fits the rect.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10;

    public float MaxSize { get; set; } = 40;

    public TextDirection Direction { get; set; } = TextDirection.Auto;

    /// <summary>Multiplier of the fonts' natural line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shorthand for <see cref="Direction"/>: true forces right to left.</summary>
    public bool RightToLeft
    {
        get => Direction == TextDirection.RightToLeft;
        set => Direction = value ? TextDirection.RightToLeft : TextDirection.Auto;
    }

    /// <summary>What decides the layout now; the same key object while nothing of it changes, so drawing a steady label makes no garbage.</summary>
    public TextLayoutKey LayoutKey
    {
        get
        {
            var size = Transform.Size;
            if (_key is not { } k || k.Text != _text || k.Font != Font || k.Size != FontSize || k.Alignment != Alignment
                || k.Width != size.X || k.Height != size.Y || k.Wrap != Wrap || k.BestFit != BestFit || k.MinSize != MinSize
                || k.MaxSize != MaxSize || k.Direction != Direction || k.Bold != Bold || k.LineSpacing != LineSpacing)
                _key = new(_text, Font, FontSize, Alignment, size.X, size.Y, Wrap, BestFit, MinSize, MaxSize, Direction, Bold, LineSpacing);
            return _key;
        }
    }

    /// <summary>The shaped layout of the current text (cached).</summary>
    public TextLayout GetLayout() => TextRenderer.Layout(LayoutKey);

    public override void AppendTo(DrawList list)
    {
        var color = DrawColor;
        if (_text.Length == 0 || color.A <= 0) return;
        var (x, y, w, h) = Transform.WorldRect;
        if (w <= 0 || h <= 0) return;
        var pos = Transform.Position;
        list.AddText(ref _drawn, LayoutKey, new Rect(x, y, w, h), new Vector2(pos.X, pos.Y), Transform.Rotation, color);
    }
}
