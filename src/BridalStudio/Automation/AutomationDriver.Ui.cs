using System.Text.Json.Nodes;

namespace BridalStudio.Automation;

internal sealed partial class AutomationDriver
{
    private object? Click(JsonObject r)
    {
        Targets.Object(ObjectPath(r));
        throw new DriverException("clicking is not available yet");
    }

    private object? Key(JsonObject r)
    {
        Text(r, "key");
        throw new DriverException("keys are not available yet");
    }

    private static object? TakeSnapshot(string file) =>
        Snapshot.Save(file) is { } problem ? throw new DriverException(problem) : file;
}
