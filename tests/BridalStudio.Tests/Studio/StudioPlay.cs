using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Studio;

/// <summary>
/// A player in the studio: a fresh game world with the studio scene loaded, and the taps a player
/// makes (categories, items, remove buttons, the cycling buttons), each followed by a frame.
/// </summary>
internal sealed class StudioPlay : IDisposable
{
    private readonly GameWorld _world;

    public StudioPlay(string scene = StudioScene.FreeMode)
    {
        _world = new GameWorld();
        GameSetup.Initialize();
        Load(scene);
    }

    public HeadlessHost Host => _world.Host;

    public DressUp DressUp => DressUp.instance ?? throw new InvalidOperationException("No studio is running.");

    /// <summary>Loads a studio scene and waits until the free-mode brief has closed by itself.</summary>
    public void Load(string scene)
    {
        Host.Load(scene);
        Host.Advance(3f);
    }

    public GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"Nothing named {name} is showing.");

    /// <summary>Scrolls the object into view, as a player drags a row, then clicks it.</summary>
    public void Tap(GameObject target)
    {
        Reveal(target);
        UiInput.Click(target);
        Host.Frame();
    }

    public void Tap(string name) => Tap(Find(name));

    /// <summary>Switches to the group holding category <paramref name="number"/> when needed, then taps its button.</summary>
    public void OpenCategory(int number)
    {
        if (GameObject.Find("Category" + number) == null) Tap("SwitchBtn");
        Tap("Category" + number);
    }

    public void OpenCategory(WardrobeCategory category) => OpenCategory(StudioScene.CategoryNumbers[category]);

    public void TapItem(WardrobeCategory category, int num)
    {
        OpenItemsIfHidden(category);
        Tap(ItemButton(category, num));
    }

    public void TapRemove(WardrobeCategory category)
    {
        OpenItemsIfHidden(category);
        Tap(Find(WardrobePaths.Key(category) + "Grid").Transform.Find("Content/Remove")!.GameObject);
    }

    public GameObject ItemButton(WardrobeCategory category, int num) => Find(WardrobePaths.Key(category) + num);

    /// <summary>The sprite path a character layer shows, or null when the layer is hidden.</summary>
    public string? Showing(string layer)
    {
        var go = DressUp.character!.Transform.Find(layer)?.GameObject ?? throw new InvalidOperationException($"No layer {layer}.");
        return go.ActiveInHierarchy ? go.GetComponent<Image>()!.Sprite?.Name : null;
    }

    /// <summary>True when the button shows its glow and hides its normal picture.</summary>
    public static bool Glows(GameObject button) =>
        button.GetComponent<Image>()!.Enabled && !button.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Enabled;

    public void Dispose() => _world.Dispose();

    private void OpenItemsIfHidden(WardrobeCategory category)
    {
        if (GameObject.Find(WardrobePaths.Key(category) + "Grid") == null) OpenCategory(category);
    }

    private static void Reveal(GameObject target)
    {
        var view = target.GetComponentInParent<ScrollView>();
        if (view == null) return;
        var (vx, vy, vw, vh) = view.Transform.WorldRect;
        var centre = UiInput.CentreOf(target);
        view.MoveBy(new Vector2(vx + vw / 2 - centre.X, vy + vh / 2 - centre.Y));
    }
}
