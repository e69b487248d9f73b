using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>The failure panel: when it opens, the exit question and the match timer make way for it.</summary>
public sealed class FailedPanel : Component
{
    public GameObject? WantToExitPanel;
    public GameObject? TimerPanel;

    protected override void OnEnable()
    {
        WantToExitPanel?.SetActive(false);
        TimerPanel?.SetActive(false);
    }
}
