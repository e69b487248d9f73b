using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A grid that slides into its place each time it is shown.</summary>
public sealed class GridMove : Component
{
    public static readonly Vector3 Shown = new(-484.7f, 26.4f, 0);

    protected override void OnEnable() => Transform.LocalMoveTo(Shown, 0.4f);

    protected override void Update() => Log.Message("localPosition" + Transform.LocalPosition);
}
