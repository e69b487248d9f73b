namespace BridalStudio.Tests.Desktop;

/// <summary>A test that opens the game's window: skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Launcher() == null) Skip = "No display: neither DISPLAY nor xvfb-run is available, so the window test is skipped.";
    }

    /// <summary>The test plays the window with real X input on a virtual screen of its own (<see cref="WindowPlayer"/>), so it needs Xvfb and xdotool.</summary>
    public bool RealInput { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? (RealInput ? WindowPlayer.WhyNot() : null);
        set => base.Skip = value;
    }
}
