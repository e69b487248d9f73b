using System.Globalization;
using BridalStudio.Engine;

namespace BridalStudio.Game.Photos;

/// <summary>
/// Where the game's photos live and what they are called: the private copies in the data folder's captures
/// folder, named by the moment they were taken, and the gallery copies in the product's album.
/// </summary>
public static class PhotoFiles
{
    public const string ProductName = "Bridal Studio";
    public const string FilePrefix = "TempImages";
    public const string Album = ProductName + " Captures";

    /// <summary>The gallery's file name pattern; its second place is filled with a literal "{0}", which stays in the name.</summary>
    public const string GalleryNameFormat = "{0}_Capture{1}_{2}.png";

    /// <summary>
    /// The moment as year, month, day, "_", hour, minute, second, each a plain number without leading zeros:
    /// 18 June 2024, 09:30:05 is "2024618_93005".
    /// </summary>
    public static string Stamp(DateTime local)
    {
        var c = CultureInfo.InvariantCulture;
        return string.Concat(local.Year.ToString(c), local.Month.ToString(c), local.Day.ToString(c), "_",
            local.Hour.ToString(c), local.Minute.ToString(c), local.Second.ToString(c));
    }

    /// <summary>The private file name of a photo taken at <paramref name="local"/>; two in one second share it.</summary>
    public static string FileName(DateTime local) => FilePrefix + Stamp(local) + ".png";

    /// <summary>The gallery copy's name: "Bridal Studio_Capture{0}_2024-06-18_09-30-05.png".</summary>
    public static string GalleryFileName(DateTime local) =>
        string.Format(CultureInfo.InvariantCulture, GalleryNameFormat, ProductName, "{0}",
            local.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));

    /// <summary>The data folder's captures folder, or null when the game keeps no data folder (then photos stay in memory).</summary>
    public static string? Folder =>
        Runtime.CurrentOrNull?.Options.DataDir is { } dir ? Path.Combine(dir, Runtime.CapturesFolderName) : null;

    /// <summary>The saved photos of this data folder, newest first; the names are full paths.</summary>
    public static List<string> Saved()
    {
        if (Folder is not { } folder || !Directory.Exists(folder)) return [];
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles(FilePrefix + "*.png")
                .Where(f => !AtomicFile.IsTemporary(f.Name) && (f.Attributes & FileAttributes.ReparsePoint) == 0)
                .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.FullName).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot list the photos in {folder}: {e.Message}");
            return [];
        }
    }

    /// <summary>Writes a photo into the captures folder (made when missing), whole or not at all; the reason it failed, or null.</summary>
    public static string? Write(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
