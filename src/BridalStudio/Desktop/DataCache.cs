using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Desktop;

/// <summary>The data folder's cache of finished pictures and sounds, for this build of the game.</summary>
internal static class DataCache
{
    public const string FolderName = "cache";

    /// <summary>The setting that bounds the cache's size on disk, in MB.</summary>
    public const string MaxMBSetting = "cache.maxMB";

    /// <summary>The largest bound taken from the settings; a larger one is surely a slip.</summary>
    public const double LargestMB = 65536;

    /// <summary>
    /// The build the entries belong to: the module ids of the engine and the game, which change whenever either
    /// is built again, so a changed picture or sound is never taken from an older build's cache.
    /// </summary>
    public static string Build { get; } = string.Join("+",
        typeof(Sprite).Assembly.ManifestModule.ModuleVersionId, typeof(GameSetup).Assembly.ManifestModule.ModuleVersionId);

    /// <summary>Opens the cache in <paramref name="dataDir"/>; older builds' entries are removed in the background.</summary>
    public static DiskCache Open(string dataDir)
    {
        var cache = new DiskCache(Path.Combine(dataDir, FolderName), Build);
        Task.Run(cache.RemoveOtherVersions);
        return cache;
    }

    /// <summary>Bounds the cache by the settings (read by now) and trims it to that bound on a worker.</summary>
    public static void ApplyBound(DiskCache cache)
    {
        cache.MaxBytes = MaxBytesFromSettings();
        cache.TrimSoon();
    }

    /// <summary>The bound the settings give, in bytes: 64 MB when they give none, and (with a warning) when theirs is not a size from 0 to 65536 MB.</summary>
    public static long MaxBytesFromSettings()
    {
        if (Settings.GetNode(MaxMBSetting) is not { } node) return DiskCache.DefaultMaxBytes;
        double mb = node is JsonValue value ? value.GetValueKind() switch
        {
            JsonValueKind.Number => value.GetValue<double>(),
            JsonValueKind.String when double.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => d,
            _ => double.NaN,
        } : double.NaN;
        if (double.IsFinite(mb) && mb >= 0 && mb <= LargestMB) return (long)(mb * 1024 * 1024);
        Log.Warning($"Settings: \"{MaxMBSetting}\" is {node.ToJsonString()}, not a size from 0 to {LargestMB} MB; the cache keeps up to {DiskCache.DefaultMaxBytes / (1024 * 1024)} MB.");
        return DiskCache.DefaultMaxBytes;
    }
}
