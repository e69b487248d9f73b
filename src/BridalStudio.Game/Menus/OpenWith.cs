using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Shows its objects again each time its own object opens (a popup's faces, hidden by its last answer).</summary>
public sealed class OpenWith : Component
{
    public GameObject?[] Show = [];

    protected override void OnEnable()
    {
        foreach (var go in Show) go?.SetActive(true);
    }
}
