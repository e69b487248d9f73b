namespace BridalStudio.Engine;

/// <summary>Clips the object's children (drawing and pointer hits) to its rect. Scroll views put one on their viewport.</summary>
public sealed class RectMask : Component
{
    /// <summary>The clip drawn last frame, reused while the rect stays where it is.</summary>
    [NotCopied]
    internal PushClipCommand? Drawn;
}
