using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

internal sealed partial class AutomationDriver
{
    private object? Click(JsonObject r)
    {
        var go = Targets.Object(ObjectPath(r));
        if (!UiInput.TryClick(go, out var error)) throw new DriverException($"cannot click: {error}");
        return null;
    }

    /// <summary>Presses and releases a key; the game sees both in the next frame.</summary>
    private object? Key(JsonObject r)
    {
        var name = Text(r, "key");
        if (!Enum.TryParse<Engine.Key>(name, ignoreCase: true, out var key) || key == Engine.Key.None || !Enum.IsDefined(key))
            throw new DriverException($"unknown key '{name}' (known: {string.Join(", ", Enum.GetNames<Engine.Key>().Skip(1))})");
        Input.KeyDown(key);
        Input.KeyUp(key);
        return null;
    }

    /// <summary>
    /// Saves the frame as a new file in the data folder's captures folder: a script names the picture,
    /// never the place, so it cannot write over the save, the log or anything outside the game's folder.
    /// </summary>
    private object? TakeSnapshot(string name)
    {
        if (SnapshotNameProblem(name) is { } problem)
            throw new DriverException($"snapshot \"{name}\" is refused: {problem}; a snapshot is a plain file name, saved as a new file in the captures folder {Runtime.CapturesFolderName}");
        if (_runtime.Options.DataDir is not { } dataDir) throw new DriverException("snapshot needs a data folder (--data-dir) for its captures folder");
        string file = Path.Combine(Path.GetFullPath(dataDir), Runtime.CapturesFolderName, name);
        return Snapshot.SaveNew(file) is { } failed ? throw new DriverException(failed) : file;
    }

    private static string? SnapshotNameProblem(string name)
    {
        if (name.Trim().Length == 0) return "the name is empty";
        if (name.IndexOfAny(new[] { '/', '\\' }) >= 0 || Path.IsPathRooted(name)) return "it names a folder";
        if (name == "." || name == ".." || name.StartsWith('.')) return "it starts with a dot";
        if (name.Any(char.IsControl) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return "it holds characters a file name cannot";
        return null;
    }
}
