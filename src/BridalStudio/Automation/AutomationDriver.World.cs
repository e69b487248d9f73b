/*
 * Carries out the driver's requests on the running game: loading scenes, counting frames, reaching
 * members, listing objects, stored preferences, pausing and the clock. Handlers read their fields
 * through checked readers such as Text and Number, whose DriverException becomes the error answer
 * in Guarded. Most return a plain value for DriverValues.ToJson; Load returns a DriverReply.Wait,
 * answered only after its frame has run. Member requests first resolve their target to an instance
 * and type, then leave the path to MemberPath.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

internal sealed partial class AutomationDriver
{
    /// <summary>
    /// Caps a single time request; FrameCount divides it by HeadlessHost.Step to get the same limit
    /// in frames.
    /// </summary>
    private const double MaxStepSeconds = 3600;

    private object? Load(JsonObject r)
    {
        string scene = Text(r, "scene");
        // Checked before loading, so an unknown name leaves the active scene in place.
        if (!SceneManager.IsRegistered(scene))
            throw new DriverException($"unknown scene '{scene}' (known: {string.Join(", ", SceneManager.RegisteredScenes.Order())})");
        SceneManager.LoadScene(scene);
        // One frame, so the scene's objects have started when the answer comes.
        return new DriverReply.Wait(1, _ => SceneManager.ActiveScene.Name);
    }

    private static int StepFrames(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0 || seconds > MaxStepSeconds)
            throw new DriverException($"\"seconds\" must be from 0 to {MaxStepSeconds}");
        // Rounds up so at least the asked time passes; the small subtraction absorbs
        // floating-point noise. A quotient of 3.00001 gives 3 frames, 3.2 gives 4 and 0 gives 0.
        return (int)Math.Ceiling(seconds / HeadlessHost.Step - 1e-4);
    }

    private static int FrameCount(JsonObject r)
    {
        double count = Number(r, "count");
        // Fractions are refused rather than rounded, and the upper limit is tested before the cast
        // to int.
        if (count < 0 || count != Math.Floor(count) || count > MaxStepSeconds / HeadlessHost.Step)
            throw new DriverException($"\"count\" must be a whole number from 0 to {MaxStepSeconds / HeadlessHost.Step}");
        return (int)count;
    }

    private static object? Get(JsonObject r)
    {
        var (instance, type) = Targets.Resolve(Text(r, "target"));
        return MemberPath.Get(instance, type, Text(r, "member"));
    }

    private static object? Set(JsonObject r)
    {
        var (instance, type) = Targets.Resolve(Text(r, "target"));
        string member = Text(r, "member");
        MemberPath.Set(instance, type, member, Field(r, "value"));
        // Reads the member again, so the answer shows what it holds now, even if its setter
        // changed the value.
        return MemberPath.Get(instance, type, member);
    }

    private static object? Call(JsonObject r)
    {
        var (instance, type) = Targets.Resolve(Text(r, "target"));
        // Absent args mean a call without arguments; an explicit null or any other non-array is an
        // error.
        var args = r.TryGetPropertyValue("args", out var a) ? a as JsonArray ?? throw new DriverException("\"args\" must be an array") : null;
        return MemberPath.Call(instance, type, Text(r, "method"), args);
    }

    /// <summary>
    /// Matches the exact name in every loaded scene, inactive objects not filtered out; no match
    /// gives an empty array.
    /// </summary>
    private static JsonArray Find(string name) => new(SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
        .Where(go => go.Name == name).Select(go => (JsonNode)JsonValue.Create(go.Path)).ToArray());

    private static JsonArray Tree() => new(SceneManager.LoadedScenes.Select(s => (JsonNode)new JsonObject
    {
        ["scene"] = s.Name,
        ["objects"] = new JsonArray(s.RootObjects.Select(Node).ToArray()),
    }).ToArray());

    /// <summary>
    /// Calls itself for each child, so one root yields its whole subtree.
    /// </summary>
    private static JsonNode Node(GameObject go) => new JsonObject
    {
        ["name"] = go.Name,
        ["active"] = go.ActiveSelf,
        ["activeInHierarchy"] = go.ActiveInHierarchy,
        ["components"] = new JsonArray(go.Components.Select(c => (JsonNode)JsonValue.Create(c.GetType().Name)).ToArray()),
        ["children"] = new JsonArray(go.Transform.Children.Select(t => Node(t.GameObject)).ToArray()),
    };

    private static PrefType? PrefKind(JsonObject r, bool required)
    {
        // Null comes back only when an optional type is absent; a type that is present must be a
        // string.
        string? type = required ? Text(r, "type") : OptionalText(r, "type");
        return type switch
        {
            null => null,
            "int" => PrefType.Int,
            "float" => PrefType.Float,
            "string" => PrefType.String,
            _ => throw new DriverException($"\"type\" must be int, float or string, not '{type}'"),
        };
    }

    /// <summary>The stored value, or null when the key is absent or holds another type than asked.</summary>
    private static object? GetPref(JsonObject r)
    {
        string key = Text(r, "key");
        var kind = PrefKind(r, required: false);
        return Prefs.Store.TryGet(key, out var type, out var value) && (kind == null || kind == type) ? value : null;
    }

    private static object? SetPref(JsonObject r)
    {
        string key = Text(r, "key");
        // Never null here: with required set, PrefKind returns a type or throws.
        var kind = PrefKind(r, required: true)!.Value;
        // Converted before the store is called, so a value of the wrong type writes nothing.
        var value = Field(r, "value");
        bool saved = kind switch
        {
            PrefType.Int => Prefs.SetInt(key, (int)DriverValues.FromJson(value, typeof(int))!),
            PrefType.Float => Prefs.SetFloat(key, (float)DriverValues.FromJson(value, typeof(float))!),
            _ => Prefs.SetString(key, (string)DriverValues.FromJson(value, typeof(string))!),
        };
        // A write that only lives until the game closes is not what a script asked for: say so.
        if (!saved) throw new DriverException($"\"{key}\" was not saved ({Prefs.Problem?.Reason ?? "the store refused the write"}); it holds for this run only");
        return GetPref(r);
    }

    /// <summary>Answers whether the key was there; an error when the store is not saving.</summary>
    private static object? DeletePref(JsonObject r)
    {
        string key = Text(r, "key");
        // Must be asked before the delete, which would make the answer false.
        bool had = Prefs.HasKey(key);
        Prefs.DeleteKey(key);
        if (Prefs.Problem is { Saving: false } problem)
            throw new DriverException($"the delete of \"{key}\" was not saved ({problem.Reason}); it holds for this run only");
        return had;
    }

    /// <summary>The application goes to the background (true) or comes back (false), losing or getting focus.</summary>
    private object? Pause(JsonObject r)
    {
        bool paused = Flag(r, "value");
        var rt = _runtime;
        if (paused)
        {
            // Focus goes before the pause and returns after it, so the two branches mirror each
            // other.
            rt.SetFocus(false);
            rt.SetPaused(true);
        }
        else
        {
            rt.SetPaused(false);
            rt.SetFocus(true);
        }
        return rt.IsPaused;
    }

    private object? SetClock(JsonObject r)
    {
        string text = Text(r, "now");
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var now))
            throw new DriverException($"\"now\" must be an ISO-8601 local time, not '{text}'");
        // RoundtripKind keeps a trailing Z as UTC, which is converted to local time here; a text
        // without a zone is taken as local already.
        _runtime.Clock.Set(now.Kind == DateTimeKind.Utc ? now.ToLocalTime() : now);
        return _runtime.Clock.Now;
    }
}
