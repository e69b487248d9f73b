using BridalStudio.Game.Art;

namespace BridalStudio;

/// <summary>--contact-sheet DIR: writes the pictures and sounds of the game for a person to look at.</summary>
internal static class ContactSheetCommand
{
    public static int Run(string dir, TextWriter error)
    {
        try
        {
            var files = ContactSheet.Write(dir);
            error.WriteLine($"BridalStudio: wrote {files.Count} contact sheets into {dir}");
            return Launcher.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"BridalStudio: --contact-sheet: cannot write into {dir}: {e.Message}");
            return Launcher.Failed;
        }
    }
}
