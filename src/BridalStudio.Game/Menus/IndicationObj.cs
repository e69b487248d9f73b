using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>Shows the player's age group; again shortly after the scene starts, once the profile has been read.</summary>
public sealed class IndicationObj : Component
{
    public Label? AgeTxt;

    protected override void Start()
    {
        ShowAge();
        Invoke(ShowAge, 0.3f);
    }

    protected override void OnEnable() => ShowAge();

    private void ShowAge()
    {
        if (AgeTxt != null) AgeTxt.Text = PlayerKeys.AgeNo.Get().ToString();
    }
}
