/*
 * Lays out a static screen, a tinted background and a centred title, on one canvas.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Scenes;

/// <summary>A stand-in start scene until the splash scene exists.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        // Needs no Size call: Child copies the canvas's 1080 x 1920, so the fill covers it.
        canvas.Child("Background").Fill(Color.FromBytes(252, 228, 236, 255));
        canvas.Child("Title").Size(900, 200).Text("Bridal Studio", 96, Color.FromBytes(251, 48, 170, 255));
    }
}
