using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>A reward notice that hides itself 1.5 seconds after it is shown.</summary>
public sealed class PanelReward : Component
{
    public const float ShowSeconds = 1.5f;

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(() => GameObject.SetActive(false), ShowSeconds);
    }
}
