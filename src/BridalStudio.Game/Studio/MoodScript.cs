using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

/// <summary>The exit-confirmation panel's buttons, handed on to the main menu of the scene.</summary>
public sealed class MoodScript : Component
{
    public void NoExitBtn() => Menu()?.NoExit();

    public void PanelOff() => Menu()?.YesExit();

    private static IExitConfirmation? Menu()
    {
        var menu = GameObject.FindObjectOfType<IExitConfirmation>();
        if (menu == null) Log.Warning("MoodScript: no main menu in the scene.");
        return menu;
    }
}
