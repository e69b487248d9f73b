using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using BridalStudio.Game.Core;

namespace BridalStudio.Testing;

/// <summary>
/// Plays the built game in a real window as a person at the mouse would: the game runs on a virtual X screen
/// of its own with the driver beside the window (<c>--drive</c>), the driver tells where things are
/// (<c>rect</c>) and what the game's state is, and every press is a real X mouse event sent with xdotool, so it
/// goes the whole way through the window's input. Every wait is bounded in time and says what it waited for.
/// </summary>
public sealed class WindowPlayer : IDisposable
{
    /// <summary>The longest any one answer or wait may take: generous, since the machine may be busy.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const string ScreenSize = "1280x1600x24";

    private readonly Process _screen;
    private readonly Process? _game;
    private readonly BlockingCollection<string> _answers = new();
    private readonly StringBuilder _errors = new();
    private readonly string _display;
    private readonly string _window;

    /// <summary>Why real window input cannot be had here (no Xvfb or no xdotool), or null when it can.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "real window input is played with X tools, on Linux only";
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (OnPath(tool) == null) return $"{tool} is not installed, so the window test with real input is skipped";
        return null;
    }

    /// <summary>Starts a virtual screen, then the game on it in <paramref name="scene"/> with its player state in <paramref name="dataDir"/>.</summary>
    public WindowPlayer(string scene, string dataDir, params string[] options)
    {
        (_screen, _display) = StartScreen();
        try
        {
            string dll = Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll");
            var start = new ProcessStartInfo(WindowRun.Dotnet())
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
                StandardInputEncoding = new UTF8Encoding(false),
            };
            foreach (var a in new[] { dll, "--drive", "--scene", scene, "--data-dir", dataDir }.Concat(options)) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = _display;
            var game = Process.Start(start)!;
            _game = game;
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.AppendLine(e.Data); };
            game.OutputDataReceived += (_, e) =>
            {
                if (e.Data != null) _answers.Add(e.Data);
                else _answers.CompleteAdding();
            };
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            _window = FindWindow(game);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What the game has written to standard error so far (its log among it).</summary>
    public string Errors
    {
        get { lock (_errors) return _errors.ToString(); }
    }

    /// <summary>A member's value (<c>"Label.Text"</c>, <c>"DressTrue"</c>) of a target (<c>"object:Canvas/Congo"</c>, <c>"component:DressUp"</c>).</summary>
    public JsonNode? Get(string target, string member) => Ask(new JsonObject { ["cmd"] = "get", ["target"] = target, ["member"] = member });

    public bool Active(string path) => Ask(new JsonObject { ["cmd"] = "active", ["target"] = "object:" + path })!.GetValue<bool>();

    /// <summary>The text the label at <paramref name="path"/> shows.</summary>
    public string Text(string path) => Get("object:" + path, "Label.Text")!.GetValue<string>();

    /// <summary>The name of the scene on screen.</summary>
    public string Scene => Ask(new JsonObject { ["cmd"] = "scene" })!.GetValue<string>();

    /// <summary>A stored value as the game reads it: the key's absent value while it is not stored.</summary>
    public int Pref(IntKey key) => AskPref(key.Name, "int")?.GetValue<int>() ?? key.Absent;

    /// <inheritdoc cref="Pref(IntKey)"/>
    public string Pref(StringKey key) => AskPref(key.Name, "string")?.GetValue<string>() ?? key.Absent;

    /// <summary>Stores a value in the player state, as the game would; a write the game could not save fails the test.</summary>
    public void SetPref(IntKey key, int value) => Ask(new JsonObject { ["cmd"] = "setpref", ["key"] = key.Name, ["type"] = "int", ["value"] = value });

    /// <summary>Lets the window run <paramref name="count"/> frames.</summary>
    public void Frames(int count) => Ask(new JsonObject { ["cmd"] = "frames", ["count"] = count });

    /// <summary>The log lines written since the last call.</summary>
    public List<string> NewLog() => Ask(new JsonObject { ["cmd"] = "log" })!.AsArray().Select(l => l!.GetValue<string>()).ToList();

    /// <summary>Where the object is in the window, in pixels; null while none of it is on screen.</summary>
    public (int X, int Y, int W, int H)? Rect(string path)
    {
        var answer = AskRaw(RectRequest(path));
        if (answer["ok"]?.GetValue<bool>() != true) return null;
        var r = answer["value"]!;
        return (r["x"]!.GetValue<int>(), r["y"]!.GetValue<int>(), r["w"]!.GetValue<int>(), r["h"]!.GetValue<int>());
    }

    /// <summary>The driver's reason why the object has no place on screen, or null when it has one.</summary>
    public string? WhyNotOnScreen(string path)
    {
        var answer = AskRaw(RectRequest(path));
        return answer["ok"]?.GetValue<bool>() == true ? null : answer["error"]?.GetValue<string>() ?? "refused";
    }

    /// <summary>
    /// Waits until the object is on screen and has stopped moving (grids slide in, panels grow), then returns
    /// its centre in window pixels.
    /// </summary>
    public (int X, int Y) SettledCentre(string path)
    {
        (int X, int Y, int W, int H)? last = null;
        var centre = (0, 0);
        WaitUntil($"{path} on screen and still", () =>
        {
            var now = Rect(path);
            bool still = now != null && now == last;
            last = now;
            if (now is { } r) centre = (r.X + r.W / 2, r.Y + r.H / 2);
            if (!still) Frames(5);
            return still;
        });
        return centre;
    }

    /// <summary>A quick click at the object's centre: press and release sent back to back, as a tap would be.</summary>
    public void Press(string path)
    {
        var (x, y) = SettledCentre(path);
        Xdotool("mousemove", "--window", _window, $"{x}", $"{y}", "click", "1");
    }

    /// <summary>Two quick clicks at the object's centre, <paramref name="gapMs"/> apart.</summary>
    public void DoubleClick(string path, int gapMs = 20)
    {
        var (x, y) = SettledCentre(path);
        Xdotool("mousemove", "--window", _window, $"{x}", $"{y}", "click", "--repeat", "2", "--delay", $"{gapMs}", "1");
    }

    /// <summary>Presses at the object's centre, moves by (<paramref name="dx"/>, <paramref name="dy"/>) pixels in steps and lets go, all at once.</summary>
    public void Drag(string path, int dx, int dy, int steps = 4)
    {
        var (x, y) = SettledCentre(path);
        var args = new List<string> { "mousemove", "--window", _window, $"{x}", $"{y}", "mousedown", "1" };
        for (int i = 1; i <= steps; i++)
            args.AddRange(["mousemove", "--window", _window, $"{x + dx * i / steps}", $"{y + dy * i / steps}"]);
        args.AddRange(["mouseup", "1"]);
        Xdotool(args.ToArray());
    }

    /// <summary>Turns the wheel over the object's centre, <paramref name="notches"/> steps back to back (negative: towards the user).</summary>
    public void Wheel(string path, int notches)
    {
        var (x, y) = SettledCentre(path);
        string button = notches > 0 ? "4" : "5";
        Xdotool("mousemove", "--window", _window, $"{x}", $"{y}", "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "1", button);
    }

    /// <summary>Taps a key (an X key name such as "a" or "Escape") with the pointer over the window, where the keys go.</summary>
    public void Key(string key)
    {
        Xdotool("mousemove", "--window", _window, "10", "10", "key", key);
    }

    /// <summary>
    /// On a new day the hub opens with the seven-day calendar, and the daily bonus follows once it is put away; a
    /// player who came for something else closes each as it comes.
    /// </summary>
    public void CloseDailyPanels()
    {
        // The panels open a second after the hub does.
        Frames(120);
        foreach (var panel in new[] { "Canvas/DailyRewardPanel", "Canvas/DailyBonusPanel" })
        {
            if (!Active(panel)) continue;
            Press(panel + "/Content/Close");
            WaitUntil($"{panel} closed", () => !Active(panel));
            Frames(10);
        }
    }

    /// <summary>
    /// Saves the window as the screen shows it, as a PNG, with ImageMagick's <c>import</c>; false (and nothing saved)
    /// where that tool is not installed.
    /// </summary>
    public bool Screenshot(string file)
    {
        if (OnPath("import") == null) return false;
        var (code, output) = Tool("import", "-window", _window, file);
        return code == 0 ? true : throw new InvalidOperationException($"import failed ({code}): {output}");
    }

    /// <summary>Lets frames run until <paramref name="condition"/> holds; fails after <see cref="Patience"/> naming <paramref name="what"/>.</summary>
    public void WaitUntil(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}{Tail()}");
            Frames(2);
        }
    }

    public void Dispose()
    {
        if (_game is not null)
        {
            try
            {
                if (!_game.HasExited)
                {
                    _game.StandardInput.Close();
                    if (!_game.WaitForExit(10_000)) _game.Kill(entireProcessTree: true);
                }
                _game.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // It never started.
            }
            _game.Dispose();
        }
        StopScreen(_screen);
    }

    /// <summary>What the virtual screen's clipboard holds as <paramref name="type"/> (read with xclip), or null when it holds none.</summary>
    public byte[]? Clipboard(string type)
    {
        var start = new ProcessStartInfo(OnPath("xclip") ?? "xclip") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-selection", "clipboard", "-t", type, "-o" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _display;
        using var process = Process.Start(start)!;
        using var bytes = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(bytes);
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            throw new TimeoutException("xclip did not read the clipboard within 20 s");
        }
        copy.Wait(TimeSpan.FromSeconds(5));
        return process.ExitCode == 0 ? bytes.ToArray() : null;
    }

    /// <summary>Sends one request and returns its value; a refused request fails the test with the driver's reason.</summary>
    private JsonNode? Ask(JsonObject request)
    {
        var answer = AskRaw(request);
        if (answer["ok"]?.GetValue<bool>() != true) throw new InvalidOperationException($"{request.ToJsonString()} was refused: {answer["error"]}");
        return answer["value"];
    }

    /// <summary>Sends one request and returns the whole answer, <c>{"ok":...}</c>.</summary>
    private JsonObject AskRaw(JsonObject request)
    {
        _game!.StandardInput.WriteLine(request.ToJsonString());
        _game.StandardInput.Flush();
        if (!_answers.TryTake(out var line, Patience))
            throw new TimeoutException($"no answer to {request.ToJsonString()} within {Patience.TotalSeconds} s{Tail()}");
        return JsonNode.Parse(line)!.AsObject();
    }

    private JsonNode? AskPref(string key, string type) => Ask(new JsonObject { ["cmd"] = "pref", ["key"] = key, ["type"] = type });

    private static JsonObject RectRequest(string path) => new() { ["cmd"] = "rect", ["target"] = "object:" + path };

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>
    /// Ends a virtual screen politely, so it removes its lock and socket files itself; a screen that will
    /// not go is killed.
    /// </summary>
    private static void StopScreen(Process screen)
    {
        const int Terminate = 15;
        if (!screen.HasExited && (SendSignal(screen.Id, Terminate) != 0 || !screen.WaitForExit(5_000))) screen.Kill();
        screen.WaitForExit();
        screen.Dispose();
    }

    /// <summary>The game's X window, once it has opened.</summary>
    private string FindWindow(Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (game.HasExited) throw new InvalidOperationException($"the game ended with code {game.ExitCode} before its window opened{Tail()}");
            var (code, output) = Tool("xdotool", "search", "--name", "^Bridal Studio$");
            if (code == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } id) return id.Trim();
            Thread.Sleep(200);
        }
        throw new TimeoutException($"the window did not open within {Patience.TotalSeconds} s{Tail()}");
    }

    private void Xdotool(params string[] args)
    {
        var (code, output) = Tool("xdotool", args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private (int Code, string Output) Tool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(OnPath(tool) ?? tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            return (-1, $"{tool} did not finish within 20 s");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// A virtual screen of its own, once it takes connections. The X server picks a display number no one holds and
    /// writes it to its standard output when it is ready: its lock files make that choice safe against screens that
    /// start at the same moment, in this program or another.
    /// </summary>
    private static (Process, string) StartScreen()
    {
        string xvfb = OnPath("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed");
        for (int attempt = 1; ; attempt++)
        {
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", ScreenSize, "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var screen = Process.Start(start)!;
            var number = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
            screen.ErrorDataReceived += (_, _) => { };
            screen.OutputDataReceived += (_, e) => number.TrySetResult(e.Data);
            screen.BeginErrorReadLine();
            screen.BeginOutputReadLine();
            if (number.Task.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(number.Task.Result, out int n)) return (screen, $":{n}");
            StopScreen(screen);
            if (attempt == 3) throw new InvalidOperationException("no virtual screen could be started");
        }
    }

    private string Tail()
    {
        string errors = Errors;
        return errors.Length == 0 ? "" : "\nthe game's standard error ends:\n" + errors[Math.Max(0, errors.Length - 3000)..];
    }

    private static string? OnPath(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

}
