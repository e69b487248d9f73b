using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A description panel that pops in and then all but stops game time, showing its leave button
/// two real seconds later.
/// </summary>
public sealed class DesciptionPanelOpen : Component
{
    public GameObject? Levebtn;

    protected override void OnEnable()
    {
        Levebtn?.SetActive(false);
        if (Transform.ChildCount == 0) return;
        Transform.GetChild(0).ScaleTo(0.95f, 0.6f, Ease.OutBack).OnComplete(() =>
        {
            Time.TimeScale = 0.01f;
            // 0.02 s of game time at this scale is two seconds of real time.
            Invoke(() => Levebtn?.SetActive(true), 0.02f);
        });
    }

    protected override void OnDisable() => Time.TimeScale = 1;

    public void DisablePop() => Time.TimeScale = 1;
}
