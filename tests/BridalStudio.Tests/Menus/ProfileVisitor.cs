using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Core;

namespace BridalStudio.Tests.Menus;

/// <summary>
/// A player on the hub's corner of the profile: opens the profile page from the avatar, taps its
/// buttons, reads what it shows.
/// </summary>
internal sealed class ProfileVisitor : IDisposable
{
    public ProfileVisitor(RuntimeOptions? options = null)
    {
        World = new GameWorld(options);
        GameSetup.Initialize();
        // Today's calendar reward and bonus are taken, so their panels do not cover the hub.
        Front.FrontPlayer.TakeTodaysRewards();
    }

    public GameWorld World { get; }

    public HeadlessHost Host => World.Host;

    /// <summary>Loads the hub, with the player state as the test set it.</summary>
    public ProfileVisitor Arrive()
    {
        Host.Load(MainSelectionScene.Name);
        return this;
    }

    /// <summary>The hub's avatar button.</summary>
    public const string HubAvatar = "TopBar/Profile";

    public ProfileVisitor OpenProfile()
    {
        Tap(HubAvatar);
        return this;
    }

    public ProfileVisitor CloseProfile() => Tap("ProfilePage/TopBar/BackBtn");

    /// <summary>Taps an object by its path under the scene's canvas and runs a frame.</summary>
    public ProfileVisitor Tap(string path)
    {
        UiInput.Click(Object(path));
        Host.Frame();
        return this;
    }

    public static GameObject Object(string path) =>
        GameObject.Find("Canvas/" + path) ?? throw new InvalidOperationException($"Nothing at Canvas/{path} is showing.");

    /// <summary>The text of the profile page's label named <paramref name="name"/>, wherever it stands on the page.</summary>
    public static string Text(string name) => Page.GetComponentsInChildren<Label>(includeInactive: true)
        .FirstOrDefault(l => l.Name == name)?.Text ?? throw new InvalidOperationException($"The page has no label {name}.");

    public static GameObject Page => GameObject.Find("Canvas/" + ProfilePage.Name)
        ?? SceneManager.ActiveScene.AllObjects().First(o => o.Name == ProfilePage.Name);

    public static string? SpriteOf(string path) => Object(path).GetComponent<Image>()!.Sprite?.Name;

    public static bool Showing(string path) => GameObject.Find("Canvas/" + path) is { ActiveInHierarchy: true };

    public void Dispose() => World.Dispose();
}
