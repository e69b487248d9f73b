namespace BridalStudio.Engine;

/// <summary>An axis-aligned 2D box on its object's rect (or its own size), used for trigger contacts.</summary>
public sealed class BoxCollider2D : Component
{
    public bool IsTrigger { get; set; } = true;
}
