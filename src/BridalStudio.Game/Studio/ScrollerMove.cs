using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>Slides its first child into place each time the grid opens.</summary>
public sealed class ScrollerMove : Component
{
    public Vector3 Pos;

    protected override void OnEnable()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).LocalMoveTo(Pos, 0.6f, Ease.Linear);
    }
}
