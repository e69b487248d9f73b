namespace BridalStudio.Engine;

/// <summary>Ends the innermost clip.</summary>
public sealed record PopClipCommand : DrawCommand
{
    public static PopClipCommand Instance { get; } = new();
}
