using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// Story and competition progress shared by the menus and the studio. Only what the studio uses
/// so far: the started flag of a story play and the two progress writes at the end of a play.
/// </summary>
public static class StoryDataHolder
{
    /// <summary>A story was started from its introduction and its dress-up scene has not ended.</summary>
    public static bool WasStoryStarted;

    public static bool WasStoryPlayed;

    public static bool WasCompetitionStarted;

    public static int CompetitionsPlayed;

    /// <summary>Marks the chosen story as played to the scoring board.</summary>
    public static void SetStoryPlayed()
    {
        if (PlayerKeys.CurrentStory.Get() == -1) return;
        WasStoryPlayed = true;
        PlayerKeys.StoryPlayed.Set(1);
        PlayerKeys.CurrentStory.Set(-1);
    }

    /// <summary>Counts a competition win while the competition entry is counting.</summary>
    public static void SaveCurrentCompetitionStatus()
    {
        if (!WasCompetitionStarted) return;
        int old = PlayerKeys.CScore.Get();
        Log.Message($"LLog loaded {old}");
        int value = old + 1;
        Log.Message($"LLog new val {value}");
        PlayerKeys.CScore.Set(value);
        Log.Message($"LLog newval saved {PlayerKeys.CScore.Get()}");
        CompetitionsPlayed = value;
        Log.Message($"LLog Copetitions set {CompetitionsPlayed}");
    }

    internal static void Reset()
    {
        WasStoryStarted = WasStoryPlayed = WasCompetitionStarted = false;
        CompetitionsPlayed = 0;
    }
}
