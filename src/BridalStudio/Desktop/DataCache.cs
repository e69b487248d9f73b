using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Desktop;

/// <summary>The data folder's cache of finished pictures and sounds, for this build of the game.</summary>
internal static class DataCache
{
    public const string FolderName = "cache";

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
}
