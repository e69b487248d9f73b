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

    public string LanguageName => LanguageNameOf(CultureInfo.CurrentUICulture);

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

    /// <summary>The native name for Urdu and Hindi, else the language's English name ("English", "French").</summary>
    public static string LanguageNameOf(CultureInfo culture)
    {
        if (s_nativeNames.TryGetValue(culture.TwoLetterISOLanguageName, out var native)) return native;
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        return neutral.Equals(CultureInfo.InvariantCulture) || neutral.TwoLetterISOLanguageName == "iv" ? "English" : neutral.EnglishName;
    }

    public void ReleaseUnusedMemory()
    {
        MemoryReleaseRequested?.Invoke();
        GC.Collect();
    }

    /// <summary>Raised when the game asks to release memory (the window drops its unused textures).</summary>
    public event Action? MemoryReleaseRequested;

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
