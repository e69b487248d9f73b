using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The experience bar's second look: when its scene starts the first bar hides, the second shows the level and
/// fills from where it stands by the experience the last look earned ("BarFillingXpoint") over half a second.
/// </summary>
public sealed class IndianABTest : Component
{
    public const float FillSeconds = 0.5f;

    public GameObject? XPBar;
    public GameObject? XPBar2;
    public Image? FillingBar;
    public Image? FillingBar2;
    public float BarVal;
    public Label? TotalLevelNoXP;
    public Label? TotalLevelNoXP2;
    public int LevelXPCount;

    protected override void Start()
    {
        XPBar?.SetActive(false);
        XPBar2?.SetActive(true);
        LevelXPCount = PlayerKeys.LevelXPCount.Get();
        if (TotalLevelNoXP2 != null) TotalLevelNoXP2.Text = LevelXPCount.ToString();
        if (FillingBar2 == null) return;
        BarVal = FillingBar2.FillAmount + PlayerKeys.BarFillingXpoint.Get();
        FillingBar2.FillTo(BarVal, FillSeconds);
    }
}

/// <summary>The game-launch scenario: reset to the first one unless the launch flag says otherwise.</summary>
public sealed class ABTestingScript : Component
{
    protected override void Start()
    {
        if (PlayerKeys.GameLaunchQuorvel.Get() == 0) PlayerKeys.GameScenario.Set(0);
    }
}
