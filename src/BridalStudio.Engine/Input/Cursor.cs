namespace BridalStudio.Engine;

/// <summary>The mouse cursor of a windowed host. Headless runs only remember the setting.</summary>
public static class Cursor
{
    /// <summary>False hides the system cursor over the window; the host applies it every frame.</summary>
    public static bool Visible
    {
        get => s_visible.Value;
        set => s_visible.Value = value;
    }

    private static readonly GameLocal<bool> s_visible = new(true);
}
