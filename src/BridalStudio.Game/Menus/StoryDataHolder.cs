using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// Story and competition progress shared by the hub's track and the studio. The fields mirror their
/// keys and are filled by <see cref="LoadValues"/>; only <see cref="WasStoryStarted"/> lives in memory alone.
/// </summary>
public static class StoryDataHolder
{
    /// <summary>A story was started from its introduction and its dress-up scene has not ended.</summary>
    public static bool WasStoryStarted { get => s_wasStoryStarted.Value; set => s_wasStoryStarted.Value = value; }
    private static readonly GameLocal<bool> s_wasStoryStarted = new();

    /// <summary>The chosen story reached the scoring board and its track panel is not completed yet ("StoryPlayed").</summary>
    public static bool WasStoryPlayed { get => s_wasStoryPlayed.Value; set => s_wasStoryPlayed.Value = value; }
    private static readonly GameLocal<bool> s_wasStoryPlayed = new();

    /// <summary>The competition entry of the track is open and counting wins ("CStarted").</summary>
    public static bool WasCompetitionStarted { get => s_wasCompetitionStarted.Value; set => s_wasCompetitionStarted.Value = value; }
    private static readonly GameLocal<bool> s_wasCompetitionStarted = new();

    /// <summary>Competition wins counted since the competition entry opened ("CScore").</summary>
    public static int CompetitionsPlayed { get => s_competitionsPlayed.Value; set => s_competitionsPlayed.Value = value; }
    private static readonly GameLocal<int> s_competitionsPlayed = new();

    public static void LoadValues()
    {
        CompetitionsPlayed = PlayerKeys.CScore.Get();
        WasCompetitionStarted = PlayerKeys.CStarted.Get() == 1;
        WasStoryPlayed = PlayerKeys.StoryPlayed.Get() == 1;
    }

    public static void StartStory() => WasStoryStarted = true;

    /// <summary>Marks the chosen story as played to the scoring board.</summary>
    public static void SetStoryPlayed()
    {
        if (PlayerKeys.CurrentStory.Get() == -1) return;
        WasStoryPlayed = true;
        PlayerKeys.StoryPlayed.Set(1);
        PlayerKeys.CurrentStory.Set(-1);
    }

    /// <summary>The played story has been counted on the track.</summary>
    public static void FinishStory()
    {
        WasStoryPlayed = false;
        PlayerKeys.StoryPlayed.Set(0);
    }

    public static void StartCompetition()
    {
        PlayerKeys.CStarted.Set(1);
        WasCompetitionStarted = true;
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

    /// <summary>The competition entry is done: it stops counting and its count starts again from 0.</summary>
    public static void FinishedCompetition()
    {
        if (!WasCompetitionStarted) return;
        PlayerKeys.CStarted.Set(0);
        WasCompetitionStarted = false;
        PlayerKeys.CScore.Set(0);
        CompetitionsPlayed = PlayerKeys.CScore.Get();
    }
}
