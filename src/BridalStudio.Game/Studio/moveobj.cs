using System.Numerics;
using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Studio;

/// <summary>Bobs its object a hair up and to the right and back, for ever.</summary>
public sealed class moveobj : Component
{
    protected override void Start()
    {
        var p = Transform.LocalPosition;
        Transform.LocalMoveTo(new Vector3(p.X + 0.01f, p.Y - 0.01f, p.Z), 0.5f, Ease.InBack).Yoyo();
    }
}
