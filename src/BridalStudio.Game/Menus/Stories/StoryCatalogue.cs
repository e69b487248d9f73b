using BridalStudio.Game.Analytics;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The six wedding stories, by index: the attribution event a selection sends, the text-table keys of the
/// story's title, tale and brief, and whether the story asks for the studio's special sari.
/// </summary>
public static class StoryCatalogue
{
    public sealed record Entry(int Index, string EventName, string Message, Func<string> Token, bool AsksForSpecialSari)
    {
        public string TitleKey => $"story.{Index}.title";

        public string TextKey => $"story.{Index}.text";

        public string BriefKey => $"story.{Index}.brief";
    }

    public static readonly IReadOnlyList<Entry> Stories =
    [
        new(0, "story_colorfulBridesmaid", "tries to acces to the Colorful Bridesmaid Story", () => AdjustEventsManager.adjustEventStoryColorfulBridesmaids, false),
        new(1, "story_elegantLook", "tries to acces to the Elegant Look Story", () => AdjustEventsManager.adjustEventStoryElegantLook, false),
        new(2, "story_summerWedding", "tries to acces to the Summer Wedding Story", () => AdjustEventsManager.adjustEventStorySummerWedding, false),
        new(3, "story_margueriteWedding", "tries to acces to the Colorful Marguerite Wedding Story", () => AdjustEventsManager.adjustEventStoryMargueriteWedding, true),
        new(4, "story_elegantBride", "tries to acces to the Elegant Bride Story", () => AdjustEventsManager.adjustEventStoryElegantBride, false),
        new(5, "story_republicDay", "tries to acces to the Republic Day Story", () => AdjustEventsManager.adjustEventStoryRepublicDay, true),
    ];

    public static int Count => Stories.Count;

    /// <summary>The story of <paramref name="index"/>, or none outside 0 to 5.</summary>
    public static Entry? At(int index) => index >= 0 && index < Stories.Count ? Stories[index] : null;

    /// <summary>Sends the selection's attribution event; an index outside the stories sends nothing.</summary>
    public static void SendSelected(int index)
    {
        if (At(index) is not { } story) return;
        AdjustEventsManager.CallCustomEvent(story.Token(), story.EventName, AdjustEventsManager.message(story.Message));
    }
}
