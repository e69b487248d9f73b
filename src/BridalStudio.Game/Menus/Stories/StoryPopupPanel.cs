using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The introduction of the chosen story: its picture, its tale and its title, and the start button that
/// begins the story's play in the studio.
/// </summary>
public sealed class StoryPopupPanel : Component
{
    public Button? letsGoButton;
    public GameObject?[] storyImage = [];
    public GameObject?[] storyText = [];
    /// <summary>The titles by story, as text-table keys: the title label follows the player's language.</summary>
    public string[] titleText = [];
    public Label? storytitleText;
    public storyUnlockhandler? storyUnlockhandler;

    protected override void OnEnable()
    {
        for (int i = 0; i < storyImage.Length; i++)
        {
            storyImage[i]?.SetActive(false);
            if (i < storyText.Length) storyText[i]?.SetActive(false);
        }
        int c = PlayerKeys.CurrentStory.Get();
        if (c == -1) return;
        if (c < 0 || c >= storyImage.Length)
        {
            Log.Warning($"No story {c} to introduce.");
            return;
        }
        storyImage[c]?.SetActive(true);
        if (c < storyText.Length) storyText[c]?.SetActive(true);
        if (c < titleText.Length) ShowTitle(titleText[c]);
    }

    protected override void Start() => letsGoButton?.OnClick.AddListener(LetsGo);

    /// <summary>Starts the chosen story: its groom, the next story to open, and a free-mode play in the studio.</summary>
    public void LetsGo()
    {
        StoryDataHolder.StartStory();
        storyUnlockhandler?.SelectBoy(PlayerKeys.CurrentStory.Get());
        storyUnlockhandler?.StoryMode();
        MainSelection.Instance?.SceneSelection(1);
        Log.Message($"DLog was played: {StoryDataHolder.WasStoryPlayed} was started: {StoryDataHolder.WasStoryStarted}");
    }

    private void ShowTitle(string key)
    {
        if (storytitleText == null) return;
        if (storytitleText.GetComponent<UITextObserver>() is { } observer)
        {
            observer.key = key;
            observer.Refresh();
        }
        else storytitleText.Text = LanguageHandler.GetCurrentLanguageText(key);
    }
}
