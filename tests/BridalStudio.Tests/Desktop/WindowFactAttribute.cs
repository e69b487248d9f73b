namespace BridalStudio.Tests.Desktop;

/// <summary>A test that opens the game's window: skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Launcher() == null) Skip = "No display: neither DISPLAY nor xvfb-run is available, so the window test is skipped.";
    }
}
