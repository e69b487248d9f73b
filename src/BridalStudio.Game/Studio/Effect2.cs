using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>A marker component of some studio effects; it does nothing.</summary>
public sealed class Effect2 : Component
{
}
