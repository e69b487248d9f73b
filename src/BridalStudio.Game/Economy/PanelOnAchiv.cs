using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>A panel whose content slides in from above (screen y grows downwards), at an even speed over a second, each time it is shown.</summary>
public sealed class PanelOnAchiv : Component
{
    public static readonly Vector3 From = new(299.4f, -915f, 0f);
    public static readonly Vector3 To = new(299.4f, -15.90007f, 0f);

    public GameObject? Content;

    protected override void OnEnable()
    {
        if (Content == null) return;
        Tweens.Kill(Content.Transform);
        Content.Transform.LocalPosition = From;
        Content.Transform.LocalMoveTo(To, 1f);
    }
}
