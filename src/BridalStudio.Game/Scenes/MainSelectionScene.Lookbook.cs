using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class MainSelectionScene
{
    /// <summary>The lookbook of the saved photos, and its button at the wedding picture's left, across from the backdrops' heart.</summary>
    private static void BuildLookbook(Node canvas, MainSelection hub)
    {
        var button = RoundButton(canvas, "LookbookBtn", -450, -665, UiSprites.RoundButtonGold, UiSprites.Album, 110);
        var lookbook = LookbookPanel.Build(canvas, hub.SoundsPlay);
        button.Button(hub.SoundsPlay).Button(() => lookbook.SetActive(true));
    }
}
