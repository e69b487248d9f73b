using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Marks a popup that lets game time run on while it shows; it does nothing itself.</summary>
public sealed class popupfree : Component
{
}
