using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Studio;

/// <summary>Plays the studio as a player would: opens categories, taps items and buttons, lets time pass.</summary>
internal sealed class StudioPlayer
{
    /// <summary>From the scene's start until the free-mode brief has opened (0.6 s), waited (1.5 s) and closed (0.6 s).</summary>
    public const float BriefSeconds = 2.8f;

    private readonly GameWorld _world;

    public StudioPlayer(GameWorld world)
    {
        _world = world;
        GameSetup.Initialize();
    }

    public HeadlessHost Host => _world.Host;

    public DressUp Studio => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");

    /// <summary>Loads a studio scene and waits until the player can dress the bride.</summary>
    public StudioPlayer Open(string scene = StudioScene.FreeMode, bool waitForBrief = true)
    {
        Host.Load(scene);
        if (waitForBrief) Host.Advance(BriefSeconds);
        return this;
    }

    /// <summary>
    /// From the competition's start until its brief has opened (0.6 s) and shown its leave button (two
    /// real seconds at a crawl of game time).
    /// </summary>
    public const float CompetitionBriefSeconds = 2.7f;

    /// <summary>Loads the competition, waits for the brief's leave button, leaves the brief and lets it close.</summary>
    public StudioPlayer OpenCompetition()
    {
        Open(StudioScene.Competition, waitForBrief: false);
        Host.Advance(CompetitionBriefSeconds);
        Tap("Levebtn");
        Host.Advance(0.7f);
        return this;
    }

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No object named {name}.");

    public StudioPlayer Tap(string name) => Tap(Find(name));

    /// <summary>Taps a button, first swiping its scrolling row until the button is in view.</summary>
    public StudioPlayer Tap(GameObject button)
    {
        // The rewarded-video offer pops up every few choices; a player in a hurry declines it.
        if (Showing("RVInterPanel") && !button.Path.Contains("RVInterPanel")) UiInput.Click(Find("NoThanks"));
        var row = button.GetComponentInParent<ScrollView>();
        for (int swipe = 0; row != null && swipe < 40 && UiInput.WhyNotClickable(button) != null; swipe++)
        {
            var (x, y, w, h) = row.Transform.WorldRect;
            var centre = UiInput.CentreOf(button);
            // Drag the row against the way the button lies, as a finger would.
            float dx = row.Horizontal ? (centre.X > x + w / 2 ? -120 : 120) : 0;
            float dy = row.Vertical ? (centre.Y > y + h / 2 ? -120 : 120) : 0;
            row.MoveBy(new System.Numerics.Vector2(dx, dy));
        }
        UiInput.Click(button);
        Host.Frame();
        return this;
    }

    /// <summary>Opens the item's category (switching to its group first) and taps the item.</summary>
    public StudioPlayer Wear(WardrobeCategory category, int item = 1)
    {
        var tab = Studio.MainGridGlows[StudioScene.CategoryNumbers[category]].GameObject;
        if (!tab.ActiveInHierarchy) Tap("SwitchBtn");
        Tap(tab);
        return Tap(WardrobePaths.Key(category) + item);
    }

    /// <summary>Presses done and waits for the result panel.</summary>
    public StudioPlayer Done()
    {
        Tap("DoneBtn");
        Host.Advance(1.5f);
        return this;
    }

    public bool Showing(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };
}
