using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// A player's round in the free-mode studio, one step a frame: waits out the brief, opens every category of
/// both groups and puts on the first item of each, cycles the background, then presses done and watches the
/// congratulation panel. Each step taps through the game's own buttons with the testing kit's player (who swipes a
/// row when the button is out of view and declines the video offer when it covers the grids) and names what the
/// frame is doing. The match and the wardrobe visit open their categories with the same steps.
/// </summary>
internal sealed class StudioPlayScript(bool dressOnly = false)
{
    private const int BriefFrames = 3 * 60;
    private const int SettleFrames = 20;
    private const int BackgroundCycles = 4;
    private const int CongratulationFrames = 6 * 60;

    /// <summary>How many categories the round has opened so far.</summary>
    public int CategoriesOpened { get; private set; }

    /// <param name="dressOnly">Stop once every category is open and one item of each is worn.</param>
    public IEnumerable<string> Steps()
    {
        for (int i = 0; i < BriefFrames; i++) yield return "brief";
        foreach (var (category, _) in StudioScene.CategoryNumbers)
        {
            foreach (var f in Wear(category)) yield return f;
            CategoriesOpened++;
        }
        if (dressOnly) yield break;
        foreach (var f in ShowTab(DressUp.BackgroundButton)) yield return f;
        for (int i = 0; i < BackgroundCycles; i++)
            foreach (var f in TapAndSettle("Category" + DressUp.BackgroundButton, "cycle background")) yield return f;
        Player.Press("DoneBtn");
        yield return "done";
        for (int i = 0; i < CongratulationFrames; i++) yield return "congratulation";
    }

    /// <summary>Opens the category (switching to its group first when its tab is hidden) and puts on its first item.</summary>
    public static IEnumerable<string> Wear(WardrobeCategory category)
    {
        foreach (var f in Open(category)) yield return f;
        foreach (var f in TapAndSettle(WardrobePaths.Key(category) + 1, $"wear {category}")) yield return f;
    }

    /// <summary>Opens the category, switching to its group first when its tab is hidden.</summary>
    public static IEnumerable<string> Open(WardrobeCategory category)
    {
        int number = StudioScene.CategoryNumbers[category];
        foreach (var f in ShowTab(number)) yield return f;
        foreach (var f in TapAndSettle("Category" + number, $"open {category}")) yield return f;
    }

    /// <summary>Taps the button, names the frame after the tap and lets the next frames settle.</summary>
    public static IEnumerable<string> TapAndSettle(string button, string what)
    {
        Player.Press(button);
        yield return what;
        foreach (var f in Settle(what)) yield return f;
    }

    public static IEnumerable<string> Settle(string what) => Enumerable.Repeat($"after {what}", SettleFrames);

    /// <summary>Switches the category group when the tab of category <paramref name="number"/> is in the hidden one.</summary>
    private static IEnumerable<string> ShowTab(int number) =>
        GameObject.Find("Category" + number) == null ? TapAndSettle("SwitchBtn", "switch group") : [];
}
