namespace BridalStudio.Engine;

/// <summary>The pixel size of what the player of this game sees: the window, or the headless snapshot size.</summary>
public static class Screen
{
    private static readonly GameLocal<(int Width, int Height)> s_size = new((Compositor.DefaultWidth, Compositor.DefaultHeight));

    public static int Width => s_size.Value.Width;

    public static int Height => s_size.Value.Height;

    /// <summary>Hosts report their surface size here (the window after a resize).</summary>
    public static void SetSize(int width, int height) => s_size.Value = (Math.Max(1, width), Math.Max(1, height));

    public static Letterbox Letterbox => Letterbox.Fit(Width, Height);
}
