using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Bench;

/// <summary>
/// A whole competition match, one frame at a time, through the game's own buttons. Won: the match-up and the
/// rival search, a complete look put on, an early submit and the wait for the hurried rival, the reveal of the
/// three categories with the two dressed figures, the winner, the prize. Lost: a gown only, the clock left to
/// run out, the times-up countdown, the look handed in as it is, the reveal, the prize.
/// </summary>
internal sealed class MatchPlayScript
{
    private const int BriefFrames = 3 * 60;
    private const int SettleFrames = 20;
    private const int WaitFrames = 6 * 60;
    private const int RevealFrames = 24 * 60;
    private const int CongratulationFrames = 6 * 60;
    private const int ClockFrames = 123 * 60;
    private const int TimesUpFrames = 11 * 60;

    private static readonly WardrobeCategory[] s_completeLook =
        { Dress, Shoes, Bag, Necklace, Earrings, Bracelet, Crown, SkinTone, Blush, Lipstick, EyeShade, Hair };

    private readonly IEnumerator<string> _steps;

    public MatchPlayScript(bool won) => _steps = (won ? Won() : LostByTime()).GetEnumerator();

    /// <summary>Frames the longer of the two matches takes, with room to spare.</summary>
    public const int LongestMatchFrames = BriefFrames + 12 * 3 * SettleFrames + ClockFrames + TimesUpFrames + RevealFrames + CongratulationFrames + 300;

    public bool Finished { get; private set; }

    /// <summary>Makes the next step's taps, if any, and returns what the coming frame shows.</summary>
    public string Step()
    {
        if (Finished) return "after the match";
        if (_steps.MoveNext()) return _steps.Current;
        Finished = true;
        return "after the match";
    }

    private IEnumerable<string> Won()
    {
        foreach (var f in Start()) yield return f;
        foreach (var category in s_completeLook)
            foreach (var f in Wear(category)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find("DoneBtn"));
        yield return "submit";
        foreach (var f in Repeat("submit early?", SettleFrames)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find("SubmitNow"));
        yield return "confirm submit";
        foreach (var f in Repeat("waiting for the rival", WaitFrames)) yield return f;
        foreach (var f in RevealAndPrize()) yield return f;
    }

    private IEnumerable<string> LostByTime()
    {
        foreach (var f in Start()) yield return f;
        foreach (var f in Wear(Dress)) yield return f;
        for (int i = 0; i < ClockFrames && Studio.TimesUpPanel is not { ActiveInHierarchy: true }; i++)
            yield return "dressing against the clock";
        foreach (var f in Repeat("times up", TimesUpFrames)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find("SubmitAnyway"));
        yield return "submit after time";
        foreach (var f in RevealAndPrize()) yield return f;
    }

    private static IEnumerable<string> Start()
    {
        foreach (var f in Repeat("match-up and rival search", BriefFrames)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find("Startbtn"));
        yield return "start";
        foreach (var f in Repeat("brief closing", 45)) yield return f;
    }

    private static IEnumerable<string> Wear(WardrobeCategory category)
    {
        var tab = Studio.MainGridGlows[StudioScene.CategoryNumbers[category]].GameObject;
        if (!tab.ActiveInHierarchy)
        {
            StudioPlayScript.Tap(StudioPlayScript.Find("SwitchBtn"));
            yield return "switch group";
            foreach (var f in Repeat("after switch group", SettleFrames)) yield return f;
        }
        StudioPlayScript.Tap(tab);
        yield return $"open {category}";
        foreach (var f in Repeat($"after open {category}", SettleFrames)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find(WardrobePaths.Key(category) + 1));
        yield return $"wear {category}";
        foreach (var f in Repeat($"after wear {category}", SettleFrames)) yield return f;
    }

    private static IEnumerable<string> RevealAndPrize()
    {
        foreach (var f in Repeat("reveal", RevealFrames)) yield return f;
        StudioPlayScript.Tap(StudioPlayScript.Find("NextBtn"));
        yield return "next";
        foreach (var f in Repeat("congratulation", CongratulationFrames)) yield return f;
    }

    private static IEnumerable<string> Repeat(string what, int frames) => Enumerable.Repeat(what, frames);

    private static DressUp Studio => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");
}
