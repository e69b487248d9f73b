using BridalStudio.Engine;

namespace BridalStudio.Game;

/// <summary>Registers the bundled fonts (copied next to the program under Content/Fonts) with the engine.</summary>
public static class GameFonts
{
    private static readonly (string Family, string File)[] s_files =
    {
        (Fonts.Latin, "NotoSans-Regular.ttf"),
        (Fonts.Latin + " Bold", "NotoSans-Bold.ttf"),
        (Fonts.Devanagari, "NotoSansDevanagari-Regular.ttf"),
        (Fonts.Devanagari + " Bold", "NotoSansDevanagari-Bold.ttf"),
        (Fonts.Urdu, "NotoNastaliqUrdu-Regular.ttf"),
        (Fonts.Urdu + " Bold", "NotoNastaliqUrdu-Bold.ttf"),
    };

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    /// <summary>Registers every bundled family once; later calls do nothing.</summary>
    public static void Register()
    {
        foreach (var (family, file) in s_files)
            if (!Fonts.IsRegistered(family)) Fonts.Register(family, Path.Combine(Folder, file));
    }
}
