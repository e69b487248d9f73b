using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>The free-mode brief's leave button waits three seconds before it shows.</summary>
public sealed class DescriptionFreeMode : Component
{
    public GameObject? Levebtn;

    protected override void OnEnable()
    {
        Levebtn?.SetActive(false);
        Invoke(() => Levebtn?.SetActive(true), 3f);
    }
}
