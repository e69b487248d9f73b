using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Bench;

/// <summary>
/// A player's round in the free-mode studio, one frame at a time: waits out the brief, opens every category of
/// both groups and puts on the first item of each, cycles the background, then presses done and watches the
/// congratulation panel. Each step taps through the game's own buttons (swiping a row when the button is out
/// of view, declining the video offer when it covers the grids) and names what the frame is doing.
/// </summary>
internal sealed class StudioPlayScript
{
    private const int BriefFrames = 3 * 60;
    private const int SettleFrames = 20;
    private const int BackgroundCycles = 4;
    private const int CongratulationFrames = 6 * 60;

    private readonly IEnumerator<string> _steps;

    /// <param name="dressOnly">Stop once every category is open and one item of each is worn.</param>
    public StudioPlayScript(bool dressOnly = false) => _steps = Play(dressOnly).GetEnumerator();

    /// <summary>True once the last step has run; later frames only let time pass.</summary>
    public bool Finished { get; private set; }

    /// <summary>How many categories the round has opened so far.</summary>
    public int CategoriesOpened { get; private set; }

    /// <summary>Makes the next step's taps, if any, and returns what the coming frame shows.</summary>
    public string Step()
    {
        if (Finished) return "after the round";
        if (_steps.MoveNext()) return _steps.Current;
        Finished = true;
        return "after the round";
    }

    private IEnumerable<string> Play(bool dressOnly)
    {
        for (int i = 0; i < BriefFrames; i++) yield return "brief";
        foreach (var (category, number) in StudioScene.CategoryNumbers)
        {
            var tab = Studio.MainGridGlows[number].GameObject;
            if (!tab.ActiveInHierarchy)
            {
                Tap(Find("SwitchBtn"));
                yield return "switch group";
                foreach (var f in Settle("switch group")) yield return f;
            }
            Tap(tab);
            CategoriesOpened++;
            yield return $"open {category}";
            foreach (var f in Settle($"open {category}")) yield return f;
            Tap(Find(WardrobePaths.Key(category) + 1));
            yield return $"wear {category}";
            foreach (var f in Settle($"wear {category}")) yield return f;
        }
        if (dressOnly) yield break;
        var background = Studio.MainGridGlows[DressUp.BackgroundButton].GameObject;
        if (!background.ActiveInHierarchy)
        {
            Tap(Find("SwitchBtn"));
            yield return "switch group";
            foreach (var f in Settle("switch group")) yield return f;
        }
        for (int i = 0; i < BackgroundCycles; i++)
        {
            Tap(background);
            yield return "cycle background";
            foreach (var f in Settle("cycle background")) yield return f;
        }
        Tap(Find("DoneBtn"));
        yield return "done";
        for (int i = 0; i < CongratulationFrames; i++) yield return "congratulation";
    }

    private static IEnumerable<string> Settle(string what) => Enumerable.Repeat($"after {what}", SettleFrames);

    private static DressUp Studio => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");

    internal static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No object named {name}.");

    internal static void Tap(GameObject button)
    {
        // The rewarded-video offer pops up every few choices; this player declines it.
        if (GameObject.Find("RVInterPanel") is { ActiveInHierarchy: true }) UiInput.Click(Find("NoThanks"));
        var row = button.GetComponentInParent<ScrollView>();
        for (int swipe = 0; row != null && swipe < 40 && UiInput.WhyNotClickable(button) != null; swipe++)
        {
            var (x, y, w, h) = row.Transform.WorldRect;
            var centre = UiInput.CentreOf(button);
            float dx = row.Horizontal ? (centre.X > x + w / 2 ? -120 : 120) : 0;
            float dy = row.Vertical ? (centre.Y > y + h / 2 ? -120 : 120) : 0;
            row.MoveBy(new Vector2(dx, dy));
        }
        UiInput.Click(button);
    }
}
