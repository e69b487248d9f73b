namespace BridalStudio.Engine;

/// <summary>The outcome of a gallery save: the saved file's path, or why it failed.</summary>
public readonly record struct GallerySaveResult(string? Path, string? Error)
{
    public bool Succeeded => Error == null;

    public static GallerySaveResult Saved(string path) => new(path, null);

    public static GallerySaveResult Failed(string error) => new(null, error);

    public override string ToString() => Succeeded ? $"Saved {Path}" : $"Failed: {Error}";
}
