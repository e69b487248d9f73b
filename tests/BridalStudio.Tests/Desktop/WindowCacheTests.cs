/*
 * Runs the game's window for 30 frames on a data folder prepared beforehand, then judges it by its
 * exit code, its error output and what is left on disk. One case links the cache folder to a place
 * outside, the other gives the cache a negative size limit; both must still exit with 0.
 */
using BridalStudio.Desktop;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>The data folder's cache of pictures and sounds as the window meets it at start-up.</summary>
public sealed class WindowCacheTests
{
    [WindowFact]
    public void A_cache_folder_linked_out_of_the_data_folder_leaves_that_folder_untouched()
    {
        using var dir = new TempDir();
        string data = dir.File("data");
        string outside = dir.File("outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(Path.Combine(outside, "0123456789abcdef"));
        File.WriteAllText(Path.Combine(outside, "0123456789abcdef", "photo.png"), "the player's own");
        File.WriteAllText(Path.Combine(outside, "notes.txt"), "keep me");
        File.CreateSymbolicLink(Path.Combine(data, DataCache.FolderName), outside);
        // Taken after the link is made and before the run, so a difference afterwards comes from
        // the run.
        var before = Contents(outside);

        var (exit, errors) = WindowRun.Run("--scene", ShowcaseScene.Name, "--frames", "30", "--data-dir", data);

        Assert.True(exit == 0, $"exit code {exit}:\n{errors}");
        Assert.Equal(before, Contents(outside));
        Assert.Contains("is not a folder of its own", errors);
    }

    [WindowFact]
    public void A_bad_bound_in_the_data_folders_settings_is_told_once_and_the_game_plays_on()
    {
        using var dir = new TempDir();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "cache": { "maxMB": -20 } }""");

        var (exit, errors) = WindowRun.Run("--scene", ShowcaseScene.Name, "--frames", "30", "--data-dir", data);

        Assert.True(exit == 0, $"exit code {exit}:\n{errors}");
        // Exactly one line may carry both the rejected value and the 64 MB limit used instead; a
        // repeated warning fails here.
        Assert.Single(errors.Split('\n'), l => l.Contains("\"cache.maxMB\" is -20") && l.Contains("keeps up to 64 MB"));
        Assert.True(Directory.Exists(Path.Combine(data, DataCache.FolderName)));
    }

    /// <summary>
    /// Maps each relative path to its text, or to "folder", so an added, removed or rewritten entry
    /// makes two snapshots unequal.
    /// </summary>
    private static Dictionary<string, string> Contents(string dir) =>
        Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(dir, p), p => File.Exists(p) ? File.ReadAllText(p) : "folder");
}
