using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Menus;

/// <summary>The banner steps aside while the story pages show.</summary>
public sealed class GameStoryPanel : Component
{
    protected override void OnEnable() => AssignAdIds_CB.instance?.HideBanner();

    protected override void OnDisable() => AssignAdIds_CB.instance?.ShowBanner();
}
