namespace BridalStudio.Engine;

/// <summary>
/// A component that puts commands into the frame's draw list when it is reached in drawing order
/// (its object active, the component enabled). Images, labels and particle systems implement it.
/// </summary>
public interface IDrawable
{
    void AppendTo(DrawList list);
}
