namespace BridalStudio.Engine;

/// <summary>
/// Marks an element that reaches past the frame of the panel holding it by design: a close button sitting on a
/// corner, a ribbon across the top edge. Layout checks let the element and everything inside it through.
/// </summary>
public sealed class Overhang : Component
{
}
