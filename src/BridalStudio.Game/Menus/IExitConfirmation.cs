namespace BridalStudio.Game.Menus;

/// <summary>What the exit-confirmation panel's buttons reach: the main menu's two answers.</summary>
public interface IExitConfirmation
{
    void NoExit();

    void YesExit();
}
