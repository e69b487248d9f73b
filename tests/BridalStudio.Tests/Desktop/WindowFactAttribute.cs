namespace BridalStudio.Tests.Desktop;

/// <summary>A test that opens the game's window: skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The test plays the window with real X input on a virtual screen of its own (<see cref="WindowPlayer"/>), so it needs Xvfb and xdotool.</summary>
    public bool RealInput { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? WindowSkip.Why(RealInput);
        set => base.Skip = value;
    }
}

/// <summary>A table of cases that each open the game's window: skipped, saying why, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <inheritdoc cref="WindowFactAttribute.RealInput"/>
    public bool RealInput { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? WindowSkip.Why(RealInput);
        set => base.Skip = value;
    }
}

internal static class WindowSkip
{
    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? Why(bool realInput) =>
        WindowRun.Launcher() == null ? "No display: neither DISPLAY nor xvfb-run is available, so the window test is skipped."
        : realInput ? WindowPlayer.WhyNot()
        : null;
}
