using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Testing;

/// <summary>
/// Plays the studio as a player would: opens categories, taps items, remove buttons and the cycling
/// buttons, presses done, plays the competition against its clock. Either in a fresh world of its own, with the
/// studio already open, or in a world the test holds.
/// </summary>
public sealed class StudioPlayer : StudioPlayer<StudioPlayer>
{
    /// <summary>From the scene's start until the free-mode brief has opened (0.6 s), waited (1.5 s) and closed (0.6 s).</summary>
    public const float BriefSeconds = 2.8f;

    /// <summary>
    /// From the competition's start until its brief has opened (0.6 s), found a rival (the cards' 1.5 s,
    /// then the search's 0.9 s) and shown its leave button (two real seconds at a crawl of game time).
    /// </summary>
    public const float CompetitionBriefSeconds = 2.7f;

    /// <summary>Longer than a whole match: its clock and the times-up countdown.</summary>
    public const float MatchSeconds = 130;

    /// <summary>From the third category's score to the next button: totals, winner pictures, the final slide.</summary>
    public const float RevealEndSeconds = 1.22f + 2f + 1.5f + 0.7f + 0.3f;

    /// <summary>One category of the reveal: the tag's slide, the board's flip, the scores shown, the pause.</summary>
    public const float CategorySeconds = 0.7f + 1.2f + 0.55f + 1.5f + 1f;

    /// <summary>Every slot a complete competition look fills: a dress with all the jewellery and make-up.</summary>
    public static readonly WardrobeCategory[] CompleteLook =
    {
        WardrobeCategory.Dress, WardrobeCategory.Shoes, WardrobeCategory.Bag, WardrobeCategory.Necklace, WardrobeCategory.Earrings,
        WardrobeCategory.Bracelet, WardrobeCategory.Crown, WardrobeCategory.SkinTone, WardrobeCategory.Blush,
        WardrobeCategory.Lipstick, WardrobeCategory.EyeShade, WardrobeCategory.Hair,
    };

    public StudioPlayer(GameWorld world, bool boughtEverything = true) : base(world, ownsWorld: false, boughtEverything) { }

    /// <summary>
    /// A player in a world of her own, with <paramref name="scene"/> open and its brief gone; unless told
    /// otherwise she has bought every item for sale, so every item button works.
    /// </summary>
    public StudioPlayer(string scene = StudioScene.FreeMode, bool boughtEverything = true)
        : base(new GameWorld(), ownsWorld: true, boughtEverything) => Open(scene);

    /// <summary>Opens every locked item and every event's backdrops for good, as buying each (or watching its video) would.</summary>
    public static void BuyEverything()
    {
        foreach (var item in WardrobeCatalogue.All.Where(i => i.Lock != LockKind.None))
            Prefs.SetInt(item.LockKey, 1);
        foreach (var ev in Game.Core.WeddingEvents.All)
            Prefs.SetInt(StudioScene.BackdropLockName(ev.Number), 1);
    }

    /// <summary>True when the button shows its glow and hides its normal picture.</summary>
    public static bool Glows(GameObject button) =>
        button.GetComponent<Image>()!.Enabled && !button.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Enabled;
}

/// <summary>
/// The studio's steps, for every player in a scene with the dress-up (the studio's modes, the events, the
/// wardrobe mode): its categories and item grids, its done button, the competition's clock and reveal.
/// </summary>
public abstract class StudioPlayer<TSelf> : Player<TSelf> where TSelf : StudioPlayer<TSelf>
{
    protected StudioPlayer(GameWorld world, bool ownsWorld, bool boughtEverything) : base(world, ownsWorld)
    {
        GameSetup.Initialize();
        if (boughtEverything) StudioPlayer.BuyEverything();
    }

    public DressUp Studio => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");

    /// <summary>The clock as the studio shows it, "mm:ss".</summary>
    public string Clock => Studio.Min!.Text + ":" + Studio.sec!.Text;

    /// <summary>Loads a studio scene and waits until the player can dress the bride.</summary>
    public TSelf Open(string scene = StudioScene.FreeMode, bool waitForBrief = true)
    {
        Host.Load(scene);
        return Wait(waitForBrief ? StudioPlayer.BriefSeconds : 0);
    }

    /// <summary>Loads the competition, waits for the rival to be found, starts the match and lets the brief close.</summary>
    public TSelf OpenCompetition() =>
        Open(StudioScene.Competition, waitForBrief: false).Wait(StudioPlayer.CompetitionBriefSeconds).Tap("Startbtn").Wait(0.7f);

    /// <summary>Switches to the group holding category <paramref name="number"/> when needed, then taps its button.</summary>
    public TSelf OpenCategory(int number)
    {
        if (GameObject.Find("Category" + number) == null) Tap("SwitchBtn");
        return Tap("Category" + number);
    }

    public TSelf OpenCategory(WardrobeCategory category) => OpenCategory(StudioScene.CategoryNumbers[category]);

    /// <summary>Opens the item's category (switching to its group first) when its grid is not showing, and taps the item.</summary>
    public TSelf Wear(WardrobeCategory category, int item = 1)
    {
        OpenItemsIfHidden(category);
        return Tap(ItemButton(category, item));
    }

    public TSelf WearAll(IEnumerable<WardrobeCategory> look)
    {
        foreach (var category in look) Wear(category);
        return Self;
    }

    /// <summary>Opens the item's category when need be and presses the lock over the item.</summary>
    public TSelf TapLock(WardrobeCategory category, int item)
    {
        OpenItemsIfHidden(category);
        return Tap(ItemButton(category, item).Transform.Find(WardrobeCatalogue.Item(category, item)!.LockKey)!.GameObject);
    }

    public TSelf TapRemove(WardrobeCategory category)
    {
        OpenItemsIfHidden(category);
        return Tap(Find(WardrobePaths.Key(category) + "Grid").Transform.Find("Content/Remove")!.GameObject);
    }

    /// <summary>Presses done and waits for the result panel.</summary>
    public TSelf Done() => Tap("DoneBtn").Wait(1.5f);

    /// <summary>Presses the competition's submit (the done button).</summary>
    public TSelf Submit() => Tap("DoneBtn");

    /// <summary>Lets the match clock run until the times-up panel shows (at most the whole match).</summary>
    public TSelf WaitOutTheClock() => WaitFor("the times-up panel", () => Showing("TimesUpPanel"), StudioPlayer.MatchSeconds);

    /// <summary>Lets the clock run until it shows <paramref name="minute"/>:<paramref name="second"/>.</summary>
    public TSelf WaitForClock(int minute, int second) =>
        WaitFor($"the clock to show {minute}:{second:00}", () => (Studio.minute, Studio.second) == (minute, second), StudioPlayer.MatchSeconds);

    /// <summary>Watches the reveal of the three categories and the winner to the result screen's next button.</summary>
    public TSelf WatchTheReveal() => Wait(3 * StudioPlayer.CategorySeconds + StudioPlayer.RevealEndSeconds);

    public GameObject ItemButton(WardrobeCategory category, int num) => Find(WardrobePaths.Key(category) + num);

    /// <summary>The sprite path a character layer shows, or null when the layer is hidden.</summary>
    public string? LayerSprite(string layer)
    {
        var go = Studio.character!.Transform.Find(layer)?.GameObject ?? throw new InvalidOperationException($"No layer {layer}.");
        return go.ActiveInHierarchy ? go.GetComponent<Image>()!.Sprite?.Name : null;
    }

    private void OpenItemsIfHidden(WardrobeCategory category)
    {
        if (GameObject.Find(WardrobePaths.Key(category) + "Grid") == null) OpenCategory(category);
    }
}
