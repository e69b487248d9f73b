namespace BridalStudio.Engine;

/// <summary>Clips everything up to the matching <see cref="PopClipCommand"/> to a world rect (inside any outer clip).</summary>
public sealed record PushClipCommand(Rect Rect) : DrawCommand;
