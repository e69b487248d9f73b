using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>The competition step's popup: the wins counted so far, one lit marker each, and the way into a match.</summary>
public sealed class CompetitionPopupPanel : Component
{
    public GameObject?[] gemActive = [];
    public Button? letsGoButton;
    public int currentScore;

    protected override void OnEnable()
    {
        StoryDataHolder.LoadValues();
        currentScore = StoryDataHolder.CompetitionsPlayed;
        foreach (var gem in gemActive) gem?.SetActive(false);
        for (int i = 0; i < currentScore && i < gemActive.Length; i++) gemActive[i]?.SetActive(true);
    }

    protected override void Start() => letsGoButton?.OnClick.AddListener(() => MainSelection.Instance?.SceneSelection(2));
}
