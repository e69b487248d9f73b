using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Core;

/// <summary>On every loading scene: the banner is hidden a second after the scene starts.</summary>
public sealed class Splashoading : Component
{
    protected override void Start() => Invoke(() => AssignAdIds_CB.instance?.HideBanner(), 1f);
}
