using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Studio;

/// <summary>A content aid: writes the texts of its labels into "Log.txt" in the data folder.</summary>
public sealed class textfinder : Component
{
    public const string FileName = "Log.txt";

    public Label[] yourLabels = [];

    protected override void Start()
    {
        if (Runtime.Current.Options.DataDir is not { Length: > 0 } dir)
        {
            Log.Warning("textfinder: no data folder, texts not written.");
            return;
        }
        string path = Path.Combine(dir, FileName);
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var label in yourLabels)
            {
                if (label == null) continue;
                // A new file starts with the first text, so that text ends up in it twice.
                if (!File.Exists(path)) File.WriteAllText(path, label.Text + "\n\n");
                File.AppendAllText(path, label.Text + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"textfinder: could not write {path}: {e.Message}");
        }
    }
}
