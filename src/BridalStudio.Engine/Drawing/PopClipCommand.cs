namespace BridalStudio.Engine;

/// <summary>Ends the innermost clip.</summary>
public sealed record PopClipCommand : DrawCommand
{
    public static readonly PopClipCommand Instance = new();
}
