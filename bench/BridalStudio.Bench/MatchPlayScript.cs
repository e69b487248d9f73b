using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// A whole competition match, one step a frame, through the game's own buttons. Won: the match-up and the
/// rival search, a complete look put on, an early submit and the wait for the hurried rival, the reveal of the
/// three categories with the two dressed figures, the winner, the prize. Lost: a gown only, the clock left to
/// run out, the times-up countdown, the look handed in as it is, the reveal, the prize.
/// </summary>
internal static class MatchPlayScript
{
    private const int BriefFrames = 3 * 60;
    private const int SettleFrames = 20;
    private const int WaitFrames = 6 * 60;
    private const int RevealFrames = 24 * 60;
    private const int CongratulationFrames = 6 * 60;
    private const int ClockFrames = 123 * 60;
    private const int TimesUpFrames = 11 * 60;

    /// <summary>Frames the longer of the two matches takes, with room to spare.</summary>
    public const int LongestMatchFrames = BriefFrames + 12 * 3 * SettleFrames + ClockFrames + TimesUpFrames + RevealFrames + CongratulationFrames + 300;

    /// <summary>The match's steps: won with a complete look handed in early, or lost with a gown handed in after the clock.</summary>
    public static IEnumerable<string> Steps(bool won) => won ? Won() : LostByTime();

    private static IEnumerable<string> Won()
    {
        foreach (var f in Start()) yield return f;
        foreach (var category in StudioPlayer.CompleteLook)
            foreach (var f in StudioPlayScript.Wear(category)) yield return f;
        Player.Press("DoneBtn");
        yield return "submit";
        foreach (var f in Repeat("submit early?", SettleFrames)) yield return f;
        Player.Press("SubmitNow");
        yield return "confirm submit";
        foreach (var f in Repeat("waiting for the rival", WaitFrames)) yield return f;
        foreach (var f in RevealAndPrize()) yield return f;
    }

    private static IEnumerable<string> LostByTime()
    {
        foreach (var f in Start()) yield return f;
        foreach (var f in StudioPlayScript.Wear(WardrobeCategory.Dress)) yield return f;
        for (int i = 0; i < ClockFrames && Studio.TimesUpPanel is not { ActiveInHierarchy: true }; i++)
            yield return "dressing against the clock";
        foreach (var f in Repeat("times up", TimesUpFrames)) yield return f;
        Player.Press("SubmitAnyway");
        yield return "submit after time";
        foreach (var f in RevealAndPrize()) yield return f;
    }

    private static IEnumerable<string> Start()
    {
        foreach (var f in Repeat("match-up and rival search", BriefFrames)) yield return f;
        Player.Press("Startbtn");
        yield return "start";
        foreach (var f in Repeat("brief closing", 45)) yield return f;
    }

    private static IEnumerable<string> RevealAndPrize()
    {
        foreach (var f in Repeat("reveal", RevealFrames)) yield return f;
        Player.Press("NextBtn");
        yield return "next";
        foreach (var f in Repeat("congratulation", CongratulationFrames)) yield return f;
    }

    private static IEnumerable<string> Repeat(string what, int frames) => Enumerable.Repeat(what, frames);

    private static DressUp Studio => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");
}
