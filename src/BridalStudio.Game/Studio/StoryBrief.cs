using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

/// <summary>
/// A story's play in the studio: the brief tells what the story's bride needs, the special sari is asked for
/// when her story wants it, and the judgement is told that a story is being played.
/// </summary>
public sealed class StoryBrief : Component
{
    /// <summary>The free-mode brief's own picture and text, hidden while a story's brief shows.</summary>
    public GameObject?[] FreeBrief = [];
    public GameObject? StoryBlock;
    public Image? StoryPicture;
    public Sprite?[] StoryPictures = [];
    public UITextObserver? StoryTitle;
    public UITextObserver? BriefText;
    public GameObject? SpecialDressObject;

    /// <summary>The studio's backdrop, which a story sets to its own place, one picture per story.</summary>
    public Image? Backdrop;
    public Sprite?[] Sceneries = [];

    /// <summary>The tips card, which in a story gives the story's brief in the story's colours, one per story.</summary>
    public UITextObserver? TipsText;
    public Image? TipsStar;
    public Color[] TipsColours = [];

    /// <summary>The story being played, or -1 in a plain free-mode play.</summary>
    public int StoryIndex { get; private set; } = -1;

    protected override void Awake()
    {
        StoryBlock?.SetActive(false);
        int chosen = PlayerKeys.CurrentStory.Get();
        if (!StoryDataHolder.WasStoryStarted || StoryCatalogue.At(chosen) is not { } story) return;
        StoryIndex = chosen;
        foreach (var part in FreeBrief) part?.SetActive(false);
        StoryBlock?.SetActive(true);
        if (StoryPicture != null && chosen < StoryPictures.Length) StoryPicture.Sprite = StoryPictures[chosen];
        Say(StoryTitle, story.TitleKey);
        Say(BriefText, story.BriefKey);
        if (story.AsksForSpecialSari) SpecialDressObject?.SetActive(true);
        if (Backdrop != null && chosen < Sceneries.Length && Sceneries[chosen] is { } place) Backdrop.Sprite = place;
        Say(TipsText, story.BriefKey);
        if (chosen < TipsColours.Length)
        {
            if (TipsText?.textHolder is { } tips) tips.Color = TipsColours[chosen];
            if (TipsStar != null) TipsStar.Color = TipsColours[chosen];
        }
        if (LanguageHandler.Instance is { } language) language.Storymode = true;
    }

    private static void Say(UITextObserver? label, string key)
    {
        if (label == null) return;
        label.key = key;
        label.Refresh();
    }
}
