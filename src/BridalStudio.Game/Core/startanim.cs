using BridalStudio.Engine;
using BridalStudio.Game.Studio;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Core;

/// <summary>An animation event receiver that closes the studio's brief.</summary>
public sealed class startanim : Component
{
    public void CallDescriptionPanelCross() => DressUp.instance?.DescriptionCross();
}
