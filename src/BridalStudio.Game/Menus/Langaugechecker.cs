using System.Globalization;
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Shows (and logs) the system's language each time it is shown.</summary>
public sealed class Langaugechecker : Component
{
    public Label? LAnguage;

    protected override void OnEnable()
    {
        string name = SystemLanguageName(CultureInfo.CurrentUICulture);
        Log.Message(name + "Application.systemLanguage");
        if (LAnguage != null) LAnguage.Text = name;
    }

    /// <summary>The system language's English name ("English", "Urdu", "Hindi"), "Unknown" for none.</summary>
    public static string SystemLanguageName(CultureInfo culture)
    {
        var neutral = culture.IsNeutralCulture || culture.Parent.Equals(CultureInfo.InvariantCulture) ? culture : culture.Parent;
        return neutral.Equals(CultureInfo.InvariantCulture) ? "Unknown" : neutral.EnglishName;
    }
}
