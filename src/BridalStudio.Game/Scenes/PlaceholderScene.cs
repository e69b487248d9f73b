using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game;

/// <summary>A stand-in start scene until the splash scene exists.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    /// <summary>Children of a root canvas are placed from its centre.</summary>
    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var background = new GameObject("Background", canvas.Transform);
        background.Transform.Size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        background.AddComponent<Image>().Color = Color.FromBytes(252, 228, 236, 255);
        var title = new GameObject("Title", canvas.Transform);
        title.Transform.Size = new Vector2(900, 200);
        var label = title.AddComponent<Label>();
        label.Text = "Bridal Studio";
        label.FontSize = 96;
        label.Color = Color.FromBytes(251, 48, 170, 255);
    }
}
