namespace BridalStudio;

/// <summary>--contact-sheet DIR: writes the pictures and sounds of the game for a person to look at.</summary>
internal static class ContactSheetCommand
{
    public static int Run(string dir, TextWriter error)
    {
        error.WriteLine("BridalStudio: --contact-sheet: contact sheets are not available yet");
        return Launcher.Failed;
    }
}
