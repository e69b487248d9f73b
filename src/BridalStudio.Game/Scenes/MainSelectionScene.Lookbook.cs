using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class MainSelectionScene
{
    /// <summary>
    /// The lookbook's button at the wedding picture's left, across from the backdrops' heart; built with the hub's own
    /// buttons, under the pages that open over the hub.
    /// </summary>
    private static Node BuildLookbookButton(Node canvas, MainSelection hub) =>
        RoundButton(canvas, "LookbookBtn", -450, -525, UiSprites.RoundButtonGold, UiSprites.Album, 110).Button(hub.SoundsPlay);

    /// <summary>The lookbook of the saved photos over the hub, opened by its button.</summary>
    private static void BuildLookbook(Node canvas, Node button, MainSelection hub)
    {
        var lookbook = LookbookPanel.Build(canvas, hub.SoundsPlay);
        button.Button(() => lookbook.SetActive(true));
    }
}
