namespace BridalStudio.Engine;

/// <summary>Something drawn on a canvas: an image or a label. Raycast targets catch the pointer.</summary>
public abstract class Graphic : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the graphic catches the pointer and hides what lies under it from clicks.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplier set by a selectable (pressed or disabled tint) on top of <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour the graphic is drawn with.</summary>
    public Color DrawColor => Color * StateTint;

    /// <summary>Adds this graphic's commands to the frame.</summary>
    public abstract void AppendTo(DrawList list);
}
