using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>The competition's step on the track: open, it counts competition wins with one marker each; three complete it.</summary>
public class CompetitionPanel : Panel
{
    public GameObject?[] Gems = [];

    /// <summary>Runs on every load of the open panel, so the count goes on across visits.</summary>
    public override void OnUnlcokPanel()
    {
        base.OnUnlcokPanel();
        StoryDataHolder.StartCompetition();
        SetButtonsInteractable(true);
        PlayerKeys.CLock.Set(1);
    }

    public override void CompleatePanel()
    {
        MarkCompleated();
        SetButtonsInteractable(false);
    }

    public override void LoadPanel()
    {
        base.LoadPanel();
        switch (CurrentStatus)
        {
            case Status.Compleated:
                foreach (var gem in Gems) gem?.SetActive(true);
                SetButtonsInteractable(false);
                break;
            case Status.Unlocked:
                for (int i = 0; i < Gems.Length && i < StoryDataHolder.CompetitionsPlayed; i++) Gems[i]?.SetActive(true);
                break;
            case Status.Locked:
                SetButtonsInteractable(false);
                break;
        }
    }

    public void OpenCompetitionPopup() => PopupManager.Instance?.ShowPopup(Popup.Competition);
}
