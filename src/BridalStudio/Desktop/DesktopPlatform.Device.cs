using System.Globalization;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    /// <summary>Languages the game tells apart, by the name a phone set to them gives.</summary>
    private static readonly Dictionary<string, string> s_nativeNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ur"] = "اردو",
        ["hi"] = "हिन्दी",
    };

    private int? _memoryMB;

    public RuntimePlatform Platform => RuntimePlatform.Desktop;

    public int SystemMemoryMB => _memoryMB ??= ReadMemoryMB();

    /// <summary>The system's language as a phone set to it would name it (see <see cref="LanguageNameOf"/>).</summary>
    public string LanguageName => LanguageNameOf(SystemCulture(Environment.GetEnvironmentVariable));

    public string RegionName
    {
        get
        {
            try
            {
                var region = RegionInfo.CurrentRegion;
                return region.TwoLetterISORegionName is "IV" or "" ? "United States" : region.EnglishName;
            }
            catch (ArgumentException) { return "United States"; }
        }
    }

    /// <summary>
    /// The language's own name: "اردو" for Urdu and "हिन्दी" for Hindi exactly as a phone gives them,
    /// else its native name ("English", "français"); "English" when the system names none.
    /// </summary>
    public static string LanguageNameOf(CultureInfo culture)
    {
        if (s_nativeNames.TryGetValue(culture.TwoLetterISOLanguageName, out var native)) return native;
        var neutral = culture.IsNeutralCulture || culture.Parent.Equals(CultureInfo.InvariantCulture) ? culture : culture.Parent;
        return neutral.Equals(CultureInfo.InvariantCulture) || neutral.TwoLetterISOLanguageName == "iv" ? "English" : neutral.NativeName;
    }

    /// <summary>
    /// The culture of the system's messages: on a Unix desktop the first of LC_ALL, LC_MESSAGES and LANG
    /// that is set, with the first entry of LANGUAGE before them unless the locale is "C" or "POSIX"
    /// (as gettext reads them); when none is set (Windows, macOS), the runtime's UI culture.
    /// </summary>
    public static CultureInfo SystemCulture(Func<string, string?> environment)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        if (locale is null) return CultureInfo.CurrentUICulture;
        if (IsPlainLocale(locale)) return CultureInfo.InvariantCulture;
        string? preferred = environment("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return CultureOfLocale(preferred) ?? CultureOfLocale(locale) ?? CultureInfo.InvariantCulture;
    }

    private static bool IsPlainLocale(string locale) => locale.Trim() is "C" or "POSIX" || locale.Trim().StartsWith("C.", StringComparison.Ordinal);

    /// <summary>"ur_PK.UTF-8@mod" → ur-PK; the language alone when the region is unknown; null when neither is a culture.</summary>
    private static CultureInfo? CultureOfLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || IsPlainLocale(locale)) return null;
        string name = locale.Trim().Split('.', '@')[0].Replace('_', '-');
        foreach (var candidate in new[] { name, name.Split('-')[0] })
        {
            if (candidate.Length == 0) continue;
            try
            {
                var culture = CultureInfo.GetCultureInfo(candidate, predefinedOnly: true);
                if (!culture.Equals(CultureInfo.InvariantCulture)) return culture;
            }
            catch (CultureNotFoundException) { }
        }
        return null;
    }

    /// <summary>
    /// Nothing to do on the desktop, where the game asks every five seconds. The runtime's collector gives memory
    /// back by itself, and the window's texture cache lets pictures no longer drawn go on its own schedule; a forced
    /// compacting collection took 2 to 10 ms each time over the studio's 43 MB heap and gained nothing the player
    /// sees, and dropping the textures not drawn in the current frame would make the next frames paint them again.
    /// </summary>
    public void ReleaseUnusedMemory() { }

    /// <summary>MemTotal of /proc/meminfo, else what the runtime knows of the machine.</summary>
    public static int ReadMemoryMB(string meminfo = "/proc/meminfo")
    {
        try
        {
            foreach (var line in File.ReadLines(meminfo))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var kb = line["MemTotal:".Length..].Trim().Split(' ')[0];
                if (long.TryParse(kb, NumberStyles.None, CultureInfo.InvariantCulture, out long k) && k > 0) return (int)Math.Min(int.MaxValue, k / 1024);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return (int)Math.Max(1, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
