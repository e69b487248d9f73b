using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The language of the scenes' own localised texts, set by name ("English", "Urdu", "Hindi") beside
/// the language index. This game keeps every text in one table, so the name is all it holds.
/// </summary>
public static class PackagedLocalization
{
    private static readonly GameLocal<string> s_currentLanguage = new("English");

    public static string CurrentLanguage => s_currentLanguage.Value;

    public static void SetLanguage(string name) => s_currentLanguage.Value = name;
}
