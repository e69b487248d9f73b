using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// Plays the game for scripts and tests, headless or beside the window: one JSON request per line in, one
/// JSON line out, <c>{"ok":true,"value":V}</c> or <c>{"ok":false,"error":"..."}</c>. A bad request answers
/// an error and the driver goes on. Requests that let time pass (<c>load</c>, <c>step</c>, <c>frames</c>)
/// are answered once their frames have run: at once on the headless host, between the window's frames beside it.
/// </summary>
internal sealed partial class AutomationDriver
{
    private static readonly JsonSerializerOptions s_answerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly HeadlessHost? _host;
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<JsonObject, object?>> _requests;

    /// <summary>A driver that runs the headless host's frames itself.</summary>
    public AutomationDriver(HeadlessHost host) : this(host.Runtime) => _host = host;

    /// <summary>A driver whose caller runs the frames (the window's loop): see <see cref="Begin"/>.</summary>
    public AutomationDriver(Runtime runtime)
    {
        _runtime = runtime;
        _requests = new Dictionary<string, Func<JsonObject, object?>>(StringComparer.Ordinal)
        {
            ["scene"] = _ => SceneManager.ActiveScene.Name,
            ["load"] = Load,
            ["step"] = r => new DriverReply.Wait(StepFrames(Number(r, "seconds")), run => run),
            ["frames"] = r => new DriverReply.Wait(FrameCount(r), run => run),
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
            ["rect"] = Rect,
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

    /// <summary>The answer line to one request line, running on the headless host whatever frames it asks for.</summary>
    public string Handle(string line)
    {
        var reply = Begin(line);
        if (reply.Answer != null) return reply.Answer;
        var host = _host ?? throw new InvalidOperationException("Beside the window the window's loop runs the frames: use Begin and Finish.");
        int run = 0;
        for (; run < reply.Frames && !Platform.App.QuitRequested; run++) host.Frame();
        return Finish(reply, run);
    }

    /// <summary>Starts one request line: its answer, or the frames to run before <see cref="Finish"/> gives the answer.</summary>
    public DriverReply Begin(string line) => Guarded(() =>
    {
        var value = Request(line);
        return value is DriverReply.Wait wait ? new DriverReply(null, wait.Frames, wait.Then) : Ok(value);
    });

    /// <summary>The answer to a request that waited, once <paramref name="framesRun"/> frames have run (fewer when the game quit).</summary>
    public string Finish(DriverReply reply, int framesRun) =>
        reply.Answer ?? Guarded(() => Ok(reply.Then!(framesRun))).Answer!;

    private object? Request(string line)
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
        return handle(request);
    }

    private static DriverReply Ok(object? value) => new(Answer(new JsonObject { ["ok"] = true, ["value"] = DriverValues.ToJson(value) }), 0, null);

    private static DriverReply Guarded(Func<DriverReply> answer)
    {
        try
        {
            return answer();
        }
        catch (DriverException e)
        {
            return new DriverReply(Error(e.Message), 0, null);
        }
        catch (Exception e)
        {
            return new DriverReply(Error($"{e.GetType().Name}: {e.Message}"), 0, null);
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
