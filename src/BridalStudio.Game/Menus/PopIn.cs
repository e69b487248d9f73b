using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Each time its popup shows, the card (the popup's first child) pops in with an out-back bounce.</summary>
public sealed class PopIn : Component
{
    public float Seconds = 0.35f;

    protected override void OnEnable()
    {
        if (Transform.ChildCount == 0) return;
        var card = Transform.GetChild(0);
        card.KillTweens();
        card.LocalScale = new Vector3(0.6f, 0.6f, 1);
        card.ScaleTo(1f, Seconds, Ease.OutBack);
    }
}
