using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Studio;

/// <summary>
/// Plays the studio as a player would: opens categories, taps items, remove buttons and the cycling
/// buttons, lets time pass. Either in a fresh world of its own, with the studio already open, or in
/// a world the test holds.
/// </summary>
internal sealed class StudioPlayer : IDisposable
{
    /// <summary>From the scene's start until the free-mode brief has opened (0.6 s), waited (1.5 s) and closed (0.6 s).</summary>
    public const float BriefSeconds = 2.8f;

    /// <summary>
    /// From the competition's start until its brief has opened (0.6 s) and shown its leave button (two
    /// real seconds at a crawl of game time).
    /// </summary>
    public const float CompetitionBriefSeconds = 2.7f;

    private readonly GameWorld _world;
    private readonly bool _ownsWorld;

    public StudioPlayer(GameWorld world, bool boughtEverything = true) : this(world, ownsWorld: false, boughtEverything) { }

    /// <summary>
    /// A player in a world of her own, with <paramref name="scene"/> open and its brief gone; unless told
    /// otherwise she has bought every item for sale, so every item button works.
    /// </summary>
    public StudioPlayer(string scene = StudioScene.FreeMode, bool boughtEverything = true)
        : this(new GameWorld(), ownsWorld: true, boughtEverything) => Open(scene);

    private StudioPlayer(GameWorld world, bool ownsWorld, bool boughtEverything)
    {
        _world = world;
        _ownsWorld = ownsWorld;
        GameSetup.Initialize();
        if (boughtEverything) BuyEverything();
    }

    /// <summary>Opens every coin-locked item for good, as buying each would.</summary>
    public static void BuyEverything()
    {
        foreach (var item in WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Coins))
            Prefs.SetInt(item.LockKey, 1);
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

    /// <summary>Switches to the group holding category <paramref name="number"/> when needed, then taps its button.</summary>
    public StudioPlayer OpenCategory(int number)
    {
        if (GameObject.Find("Category" + number) == null) Tap("SwitchBtn");
        return Tap("Category" + number);
    }

    public StudioPlayer OpenCategory(WardrobeCategory category) => OpenCategory(StudioScene.CategoryNumbers[category]);

    /// <summary>Opens the item's category (switching to its group first) when its grid is not showing, and taps the item.</summary>
    public StudioPlayer Wear(WardrobeCategory category, int item = 1)
    {
        OpenItemsIfHidden(category);
        return Tap(ItemButton(category, item));
    }

    /// <summary>Opens the item's category when need be and presses the lock over the item.</summary>
    public StudioPlayer TapLock(WardrobeCategory category, int item)
    {
        OpenItemsIfHidden(category);
        return Tap(ItemButton(category, item).Transform.Find(WardrobeCatalogue.Item(category, item)!.LockKey)!.GameObject);
    }

    public StudioPlayer TapRemove(WardrobeCategory category)
    {
        OpenItemsIfHidden(category);
        return Tap(Find(WardrobePaths.Key(category) + "Grid").Transform.Find("Content/Remove")!.GameObject);
    }

    /// <summary>Presses done and waits for the result panel.</summary>
    public StudioPlayer Done()
    {
        Tap("DoneBtn");
        Host.Advance(1.5f);
        return this;
    }

    public GameObject ItemButton(WardrobeCategory category, int num) => Find(WardrobePaths.Key(category) + num);

    public bool Showing(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The sprite path a character layer shows, or null when the layer is hidden.</summary>
    public string? LayerSprite(string layer)
    {
        var go = Studio.character!.Transform.Find(layer)?.GameObject ?? throw new InvalidOperationException($"No layer {layer}.");
        return go.ActiveInHierarchy ? go.GetComponent<Image>()!.Sprite?.Name : null;
    }

    /// <summary>True when the button shows its glow and hides its normal picture.</summary>
    public static bool Glows(GameObject button) =>
        button.GetComponent<Image>()!.Enabled && !button.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Enabled;

    public void Dispose()
    {
        if (_ownsWorld) _world.Dispose();
    }

    private void OpenItemsIfHidden(WardrobeCategory category)
    {
        if (GameObject.Find(WardrobePaths.Key(category) + "Grid") == null) OpenCategory(category);
    }
}
