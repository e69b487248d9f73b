using BridalStudio.Engine;

namespace BridalStudio.Game;

/// <summary>A stand-in start scene until the splash scene exists.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        new GameObject("Title", canvas.Transform);
    }
}
