using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>A marker on the make-up hint; it does nothing.</summary>
public sealed class MekeUpIndication : Component
{
}
