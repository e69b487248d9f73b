namespace BridalStudio.Engine;

/// <summary>
/// Something the player must be told about their saved progress: it cannot be saved this run
/// (<see cref="Saving"/> false: what is earned now lasts until the game closes), or the old file was
/// unreadable and was put aside for a fresh one.
/// </summary>
/// <param name="Reason">What is wrong, as a sentence the player can act on.</param>
/// <param name="Folder">The data folder it is about.</param>
/// <param name="Saving">True when saving goes on (the old file was moved aside).</param>
public sealed record PrefsProblem(string Reason, string Folder, bool Saving)
{
    public string Title => Saving ? "Saved progress could not be read" : "Progress is not being saved";

    public string Consequence => Saving
        ? "The game started a fresh save; the old file is kept beside it."
        : "What you earn now lasts only until the game closes. Fix the folder and start the game again to keep playing with your saves.";

    /// <summary>The whole notice on one line, for standard error and the log.</summary>
    public string OneLine => $"{Title}: {Reason} (folder {Folder}). {Consequence}";
}
