using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>Pulses its object: a little larger and back, for ever.</summary>
public sealed class ScaleObject : Component
{
    protected override void Start()
    {
        var s = Transform.LocalScale;
        Transform.ScaleTo(new Vector3(s.X + 0.1f, s.Y + 0.1f, s.Z), 0.5f, Ease.InBack).Yoyo();
    }
}
