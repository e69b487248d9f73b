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

    private static object? TakeSnapshot(string file) =>
        Snapshot.Save(file) is { } problem ? throw new DriverException(problem) : file;
}
