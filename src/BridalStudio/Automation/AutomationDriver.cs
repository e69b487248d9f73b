using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// Plays the game headless for scripts and tests: one JSON request per line in, one JSON line out,
/// <c>{"ok":true,"value":V}</c> or <c>{"ok":false,"error":"..."}</c>. A bad request answers an error
/// and the driver goes on.
/// </summary>
internal sealed partial class AutomationDriver
{
    private static readonly JsonSerializerOptions s_answerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly HeadlessHost _host;
    private readonly Dictionary<string, Func<JsonObject, object?>> _requests;

    public AutomationDriver(HeadlessHost host)
    {
        _host = host;
        _requests = new Dictionary<string, Func<JsonObject, object?>>(StringComparer.Ordinal)
        {
            ["scene"] = _ => SceneManager.ActiveScene.Name,
            ["load"] = Load,
            ["step"] = r => RunFrames(StepFrames(Number(r, "seconds"))),
            ["frames"] = r => RunFrames(FrameCount(r)),
            ["get"] = r => Get(r),
            ["set"] = Set,
            ["call"] = Call,
            ["active"] = r => Targets.Object(ObjectPath(r)).ActiveInHierarchy,
            ["find"] = r => Find(Text(r, "name")),
            ["tree"] = _ => Tree(),
            ["pref"] = GetPref,
            ["setpref"] = SetPref,
            ["delpref"] = DeletePref,
            ["log"] = _ => new JsonArray(Log.DrainNew().Select(l => (JsonNode)JsonValue.Create(l.ToString())).ToArray()),
            ["pause"] = Pause,
            ["clock"] = SetClock,
            ["click"] = Click,
            ["key"] = Key,
            ["snapshot"] = r => TakeSnapshot(Text(r, "file")),
            ["quit"] = _ =>
            {
                Finished = true;
                return null;
            },
        };
    }

    /// <summary>True once a quit request came (or the game asked to quit).</summary>
    public bool Finished { get; private set; }

    /// <summary>Answers every line of <paramref name="input"/> until it ends or the run quits.</summary>
    public void Run(TextReader input, TextWriter output)
    {
        while (!Finished && input.ReadLine() is { } line)
        {
            output.WriteLine(Handle(line));
            output.Flush();
            if (Platform.App.QuitRequested) Finished = true;
        }
    }

    /// <summary>The answer line to one request line.</summary>
    public string Handle(string line)
    {
        try
        {
            JsonNode? node;
            try
            {
                node = JsonNode.Parse(line);
            }
            catch (JsonException e)
            {
                throw new DriverException($"not a JSON line: {e.Message}");
            }
            if (node is not JsonObject request) throw new DriverException("a request must be a JSON object");
            string cmd = Text(request, "cmd");
            if (!_requests.TryGetValue(cmd, out var handle))
                throw new DriverException($"unknown cmd '{cmd}' (known: {string.Join(", ", _requests.Keys)})");
            return Answer(new JsonObject { ["ok"] = true, ["value"] = DriverValues.ToJson(handle(request)) });
        }
        catch (DriverException e)
        {
            return Error(e.Message);
        }
        catch (Exception e)
        {
            return Error($"{e.GetType().Name}: {e.Message}");
        }
    }

    private static string Error(string message) => Answer(new JsonObject { ["ok"] = false, ["error"] = message });

    private static string Answer(JsonObject answer) => answer.ToJsonString(s_answerOptions);

    private static JsonNode? Field(JsonObject r, string name) =>
        r.TryGetPropertyValue(name, out var v) ? v : throw new DriverException($"missing \"{name}\"");

    private static string Text(JsonObject r, string name) =>
        Field(r, name) is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : throw new DriverException($"\"{name}\" must be a string");

    private static string? OptionalText(JsonObject r, string name) => r.ContainsKey(name) ? Text(r, name) : null;

    private static double Number(JsonObject r, string name) =>
        Field(r, name) is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : throw new DriverException($"\"{name}\" must be a number");

    private static bool Flag(JsonObject r, string name) =>
        Field(r, name) is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : throw new DriverException($"\"{name}\" must be true or false");

    private static string ObjectPath(JsonObject r)
    {
        string target = Text(r, "target");
        return target.StartsWith("object:", StringComparison.Ordinal) ? target["object:".Length..] : throw new DriverException("\"target\" must be object:Path");
    }
}
