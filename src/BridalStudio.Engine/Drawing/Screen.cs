namespace BridalStudio.Engine;

/// <summary>The pixel size of what the player sees: the window, or the headless snapshot size.</summary>
public static class Screen
{
    public static int Width { get; private set; } = Compositor.DefaultWidth;

    public static int Height { get; private set; } = Compositor.DefaultHeight;

    /// <summary>Hosts report their surface size here (the window after a resize).</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public static Letterbox Letterbox => Letterbox.Fit(Width, Height);
}
