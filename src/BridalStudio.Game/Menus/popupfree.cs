#pragma warning disable CS8981 // the game's own lower-case name
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Marks a popup that lets game time run on while it shows; it does nothing itself.</summary>
public sealed class popupfree : Component
{
}
