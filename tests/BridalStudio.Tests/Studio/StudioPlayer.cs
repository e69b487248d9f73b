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
    /// From the competition's start until its brief has opened (0.6 s), found a rival (the cards' 1.5 s,
    /// then the search's 0.9 s) and shown its leave button (two real seconds at a crawl of game time).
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

    /// <summary>Opens every locked item and every event's backdrops for good, as buying each (or watching its video) would.</summary>
    public static void BuyEverything()
    {
        foreach (var item in WardrobeCatalogue.All.Where(i => i.Lock != LockKind.None))
            Prefs.SetInt(item.LockKey, 1);
        foreach (var ev in Game.Core.WeddingEvents.All)
            Prefs.SetInt(StudioScene.BackdropLockName(ev.Number), 1);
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

    /// <summary>Loads the competition, waits for the rival to be found, starts the match and lets the brief close.</summary>
    public StudioPlayer OpenCompetition()
    {
        Open(StudioScene.Competition, waitForBrief: false);
        Host.Advance(CompetitionBriefSeconds);
        Tap("Startbtn");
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

    /// <summary>Every slot a complete competition look fills: a dress with all the jewellery and make-up.</summary>
    public static readonly WardrobeCategory[] CompleteLook =
    {
        WardrobeCategory.Dress, WardrobeCategory.Shoes, WardrobeCategory.Bag, WardrobeCategory.Necklace, WardrobeCategory.Earrings,
        WardrobeCategory.Bracelet, WardrobeCategory.Crown, WardrobeCategory.SkinTone, WardrobeCategory.Blush,
        WardrobeCategory.Lipstick, WardrobeCategory.EyeShade, WardrobeCategory.Hair,
    };

    /// <summary>From the third category's score to the next button: totals, winner pictures, the final slide.</summary>
    public const float RevealEndSeconds = 1.22f + 2f + 1.5f + 0.7f + 0.3f;

    /// <summary>One category of the reveal: the tag's slide, the board's flip, the scores shown, the pause.</summary>
    public const float CategorySeconds = 0.7f + 1.2f + 0.55f + 1.5f + 1f;

    public StudioPlayer WearAll(IEnumerable<WardrobeCategory> look)
    {
        foreach (var category in look) Wear(category);
        return this;
    }

    /// <summary>Presses the competition's submit (the done button).</summary>
    public StudioPlayer Submit() => Tap("DoneBtn");

    /// <summary>Lets the match clock run until the times-up panel shows (at most the whole match).</summary>
    public StudioPlayer WaitOutTheClock()
    {
        for (int i = 0; i < 130 * 60 && !Showing("TimesUpPanel"); i++) Host.Frame();
        return this;
    }

    /// <summary>Lets the clock run until it shows <paramref name="minute"/>:<paramref name="second"/>.</summary>
    public StudioPlayer WaitForClock(int minute, int second)
    {
        for (int i = 0; i < 130 * 60 && (Studio.minute, Studio.second) != (minute, second); i++) Host.Frame();
        return this;
    }

    /// <summary>Watches the reveal of the three categories and the winner to the result screen's next button.</summary>
    public StudioPlayer WatchTheReveal()
    {
        Host.Advance(3 * CategorySeconds + RevealEndSeconds);
        return this;
    }

    /// <summary>The clock as the studio shows it, "mm:ss".</summary>
    public string Clock => Studio.Min!.Text + ":" + Studio.sec!.Text;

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
