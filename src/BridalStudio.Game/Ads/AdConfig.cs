using System.Globalization;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The ad subsystem's settings by dotted path, each with its default.
/// Values set here override the settings file (tests and the command line).
/// </summary>
internal static class AdConfig
{
    private static readonly Dictionary<string, string> s_overrides = new(StringComparer.Ordinal);

    internal static void Override(string path, string value) => s_overrides[path] = value;

    internal static void ClearOverrides() => s_overrides.Clear();

    internal static string GetString(string path, string fallback) =>
        s_overrides.TryGetValue(path, out var v) ? v : fallback;

    internal static bool GetBool(string path, bool fallback) =>
        s_overrides.TryGetValue(path, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    internal static double GetDouble(string path, double fallback) =>
        s_overrides.TryGetValue(path, out var v) && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : fallback;
}
