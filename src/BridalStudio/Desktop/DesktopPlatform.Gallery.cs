using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    /// <summary>The folder albums are made in (XDG_PICTURES_DIR, else ~/Pictures).</summary>
    public string PicturesFolder { get; }

    /// <summary>
    /// Saves into PicturesFolder/album/fileName. Names are made safe for the file system (no folders, no
    /// reserved characters); an existing file is kept and the new one gets a numbered name beside it.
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
            string path = Path.Combine(folder, name);
            for (int n = 2; File.Exists(path); n++)
                path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(name)} ({n}).png");
            using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
                file.Write(png);
            Log.Message($"Saved to the gallery: {path}");
            return GallerySaveResult.Saved(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Gallery save failed: {e.Message}");
            return GallerySaveResult.Failed(e.Message);
        }
    }

    private static string DefaultPicturesFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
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
