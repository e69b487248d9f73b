namespace BridalStudio.Desktop;

/// <summary>The windowed run.</summary>
internal static class DesktopHost
{
    public static int Run(GameOptions options)
    {
        Console.Error.WriteLine("BridalStudio: the window is not available yet; try --headless");
        return Launcher.Failed;
    }
}
