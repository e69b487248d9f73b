using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    public const string PicturesDirSetting = "photos.picturesDir";

    private readonly string? _picturesFolder;

    /// <summary>
    /// The folder albums are made in: the one this platform was made with, else the setting "photos.picturesDir", else
    /// the desktop's Pictures folder (XDG_PICTURES_DIR, from the environment or the user's user-dirs.dirs, else ~/Pictures).
    /// </summary>
    public string PicturesFolder =>
        _picturesFolder ?? (Settings.GetString(PicturesDirSetting, "") is { Length: > 0 } set ? set : DefaultPicturesFolder());

    /// <summary>
    /// Saves into PicturesFolder/album/fileName, whole or not at all (a full disk leaves no partial picture). Names are
    /// made safe for the file system (no folders, no reserved characters); an existing file is kept and the new one
    /// gets a numbered name beside it.
    /// </summary>
    public GallerySaveResult SaveImage(byte[] png, string album, string fileName)
    {
        if (png == null || png.Length == 0) return GallerySaveResult.Failed("there is no picture to save");
        try
        {
            string folder = Path.Combine(PicturesFolder, SafeName(album, "Captures"));
            Directory.CreateDirectory(folder);
            string name = SafeName(fileName, "Capture.png");
            if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) name += ".png";
            for (int n = 1; ; n++)
            {
                string path = Path.Combine(folder, n == 1 ? name : $"{Path.GetFileNameWithoutExtension(name)} ({n}).png");
                if (File.Exists(path)) continue;
                try
                {
                    AtomicFile.Write(path, png, overwrite: false);
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Another save took the name between the look and the write.
                    continue;
                }
                Log.Message($"Saved to the gallery: {path}");
                return GallerySaveResult.Saved(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Gallery save failed: {e.Message}");
            return GallerySaveResult.Failed(e.Message);
        }
    }

    private static string DefaultPicturesFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (UserDirsPictures(Path.Combine(config, "user-dirs.dirs"), home) is { } listed) return listed;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs.dirs file ("$HOME/Pictures" or an absolute path), or null.</summary>
    internal static string? UserDirsPictures(string file, string home)
    {
        try
        {
            if (SmallFile.Problem(file, 64 * 1024) != null) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                return Path.IsPathRooted(value) && value.TrimEnd('/') != home.TrimEnd('/') ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>One path segment: separators and reserved characters become '_', and "." or ".." cannot climb out.</summary>
    private static string SafeName(string? name, string fallback)
    {
        var invalid = Path.GetInvalidFileNameChars().Concat(['/', '\\', ':', '*', '?', '"', '<', '>', '|']).ToHashSet();
        var chars = (name ?? "").Trim().Select(c => invalid.Contains(c) || char.IsControl(c) ? '_' : c).ToArray();
        string safe = new string(chars).Trim('.', ' ');
        return safe.Length == 0 ? fallback : safe;
    }
}
