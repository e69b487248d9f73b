using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Testing;

/// <summary>
/// A player on the hub's corner of the profile: opens the profile page from the avatar, taps its
/// buttons, reads what it shows.
/// </summary>
public sealed class ProfileVisitor : Player<ProfileVisitor>
{
    /// <summary>The hub's avatar button.</summary>
    public const string HubAvatar = "Canvas/TopBar/Profile";

    public ProfileVisitor(RuntimeOptions? options = null) : base(new GameWorld(options), ownsWorld: true)
    {
        GameSetup.Initialize();
        // Today's calendar reward and bonus are taken, so their panels do not cover the hub.
        TakeTodaysRewards();
    }

    /// <summary>The profile page, shown or not.</summary>
    public static GameObject Page => GameObject.Find("Canvas/" + ProfilePage.Name)
        ?? SceneManager.ActiveScene.AllObjects().First(o => o.Name == ProfilePage.Name);

    /// <summary>Loads the hub, with the player state as the test set it.</summary>
    public ProfileVisitor Arrive()
    {
        Host.Load(MainSelectionScene.Name);
        return this;
    }

    public ProfileVisitor OpenProfile() => Tap(HubAvatar);

    public ProfileVisitor CloseProfile() => Tap("Canvas/ProfilePage/TopBar/BackBtn");

    /// <summary>The text of the profile page's label named <paramref name="name"/>, wherever it stands on the page.</summary>
    public static string Text(string name) => Page.GetComponentsInChildren<Label>(includeInactive: true)
        .FirstOrDefault(l => l.Name == name)?.Text ?? throw new InvalidOperationException($"The page has no label {name}.");

    public static string? SpriteOf(string path) => Find(path).GetComponent<Image>()!.Sprite?.Name;
}
