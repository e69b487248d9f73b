namespace BridalStudio.Game.Menus;

/// <summary>
/// The language of the scenes' own localised texts, set by name ("English", "Urdu", "Hindi") beside
/// the language index. This game keeps every text in one table, so the name is all it holds.
/// </summary>
public static class PackagedLocalization
{
    public static string CurrentLanguage { get; private set; } = "English";

    public static void SetLanguage(string name) => CurrentLanguage = name;

    internal static void Reset() => CurrentLanguage = "English";
}
