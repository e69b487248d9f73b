using BridalStudio.Engine;

namespace BridalStudio.Game.Scenes;

/// <summary>A stand-in start scene until the splash scene exists.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Fill(UiPalette.Blush);
        canvas.Child("Title").Size(900, 200).Localized("game.title", 96, UiPalette.Pink);
    }
}
