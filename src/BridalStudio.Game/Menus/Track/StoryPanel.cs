using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>A story's step on the track: it opens the story's introduction, and completes once the story was played.</summary>
public class StoryPanel : Panel
{
    public int StoryIndex = 1;

    public override void OnUnlcokPanel()
    {
        base.OnUnlcokPanel();
        SetButtonsInteractable(true);
    }

    /// <summary>The played story is counted: the panel is done and the congratulations show; the track reloads on its own.</summary>
    public override void CompleatePanel()
    {
        MarkCompleated();
        SetButtonsInteractable(false);
        PopupManager.Instance?.ShowPopup(Popup.Congratulations);
    }

    public void OnStoryPanelSelected()
    {
        StoryCatalogue.SendSelected(StoryIndex);
        PlayerKeys.CurrentStory.Set(StoryIndex);
        PopupManager.Instance?.ShowPopup(Popup.Story);
    }
}
