using BridalStudio.Engine;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Testing;

/// <summary>
/// Plays the wardrobe mode as a player would: the studio's steps in the closet's grids, plus the closet's own
/// buttons and its saved-looks panel. The closet shows the player's real locks: nothing is bought for her.
/// </summary>
public sealed class ClosetPlayer : StudioPlayer<ClosetPlayer>
{
    public ClosetPlayer(RuntimeOptions? options = null) : base(new GameWorld(options), ownsWorld: true, boughtEverything: false) { }

    public ClosetPlayer(GameWorld world, bool ownsWorld = false) : base(world, ownsWorld, boughtEverything: false) { }

    public ClosedClothes Closet => GameObject.FindObjectOfType<ClosedClothes>() ?? throw new InvalidOperationException("The closet is not open.");

    /// <summary>The look she wears, as a saved look would hold it.</summary>
    public string Look => Closet.CurrentLook().Format();

    /// <summary>Loads the wardrobe mode.</summary>
    public ClosetPlayer Open() => Open(ClosedClothesScene.Name, waitForBrief: false);

    public ClosetPlayer SurpriseMe() => Tap("SurpriseBtn");

    public ClosetPlayer SaveLook() => Tap("SaveLookBtn");

    public ClosetPlayer OpenLooks() => Tap("LooksBtn").Wait(0.4f);

    public ClosetPlayer CloseLooks() => Tap("CloseBtn");

    /// <summary>Taps a saved look's tile in the open panel.</summary>
    public ClosetPlayer TapLook(int slot) => Tap(Find("LooksPanel").Transform.Find($"Content/Look{slot}")!.GameObject);

    public ClosetPlayer DeleteLook(int slot) => Tap(Find("LooksPanel").Transform.Find($"Content/Look{slot}/Delete")!.GameObject);
}
