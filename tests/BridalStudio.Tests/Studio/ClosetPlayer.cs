using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Studio;

/// <summary>
/// Plays the wardrobe mode as a player would: the studio player's taps in the closet's grids, plus
/// the closet's own buttons and its saved-looks panel.
/// </summary>
internal sealed class ClosetPlayer : IDisposable
{
    private readonly bool _ownsWorld;

    public ClosetPlayer(RuntimeOptions? options = null) : this(new GameWorld(options), ownsWorld: true) { }

    public ClosetPlayer(GameWorld world, bool ownsWorld = false)
    {
        World = world;
        _ownsWorld = ownsWorld;
        // The closet shows the player's real locks: nothing is bought for her.
        Studio = new StudioPlayer(world, boughtEverything: false);
    }

    public GameWorld World { get; }

    public StudioPlayer Studio { get; }

    public HeadlessHost Host => World.Host;

    public ClosedClothes Closet => GameObject.FindObjectOfType<ClosedClothes>() ?? throw new InvalidOperationException("The closet is not open.");

    public ClosetPlayer Open()
    {
        Studio.Open(ClosedClothesScene.Name, waitForBrief: false);
        return this;
    }

    public ClosetPlayer Wear(WardrobeCategory category, int item)
    {
        Studio.Wear(category, item);
        return this;
    }

    public ClosetPlayer TapRemove(WardrobeCategory category)
    {
        Studio.TapRemove(category);
        return this;
    }

    public ClosetPlayer Tap(string name)
    {
        Studio.Tap(name);
        return this;
    }

    public ClosetPlayer SurpriseMe() => Tap("SurpriseBtn");

    public ClosetPlayer SaveLook() => Tap("SaveLookBtn");

    public ClosetPlayer OpenLooks()
    {
        Tap("LooksBtn");
        Host.Advance(0.4f);
        return this;
    }

    public ClosetPlayer CloseLooks() => Tap("CloseBtn");

    /// <summary>Taps a saved look's tile in the open panel.</summary>
    public ClosetPlayer TapLook(int slot) => Tap(StudioPlayer.Find("LooksPanel").Transform.Find($"Content/Look{slot}")!.GameObject);

    public ClosetPlayer DeleteLook(int slot) => Tap(StudioPlayer.Find("LooksPanel").Transform.Find($"Content/Look{slot}/Delete")!.GameObject);

    private ClosetPlayer Tap(GameObject button)
    {
        Studio.Tap(button);
        return this;
    }

    /// <summary>The look she wears, as a saved look would hold it.</summary>
    public string Look => Closet.CurrentLook().Format();

    public void Dispose()
    {
        if (_ownsWorld && !_disposed) World.Dispose();
        _disposed = true;
    }

    private bool _disposed;
}
