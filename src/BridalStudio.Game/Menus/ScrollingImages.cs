using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A scrolling picture that another picture replaces.</summary>
public sealed class ScrollingImages : Component
{
    public void OtherImageOn() => GameObject.SetActive(false);
}
