using System.Diagnostics;
using System.Text;

namespace BridalStudio.Tests.Program;

/// <summary>The built game started as a child process with its standard input and output piped.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    /// <summary>The user id that <see cref="AsPlayer"/> runs as when the tests run as root ("nobody").</summary>
    public const int UnprivilegedUser = 65534;

    public GameProcess(params string[] args)
        : this(unprivileged: false, args)
    {
    }

    private GameProcess(bool unprivileged, string[] args, string? timeZone = null)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll");
        Assert.True(File.Exists(dll), $"the game is not built beside the tests: {dll}");
        var start = new ProcessStartInfo(unprivileged ? "setpriv" : DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        if (unprivileged)
        {
            foreach (var a in new[] { $"--reuid={UnprivilegedUser}", $"--regid={UnprivilegedUser}", "--clear-groups", DotnetHost() }) start.ArgumentList.Add(a);
            // The user has no home of its own; the runtime only needs somewhere to look.
            start.Environment["HOME"] = Path.GetTempPath();
        }
        if (timeZone != null) start.Environment["TZ"] = timeZone;
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
        // Read standard error as it comes, so a chatty run never blocks on a full pipe.
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Errors) Errors.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
    }

    /// <summary>
    /// The game as a player without special rights would run it, so that file modes bind: the tests' own
    /// user when that is not root, else "nobody" through setpriv (root writes through any file mode).
    /// </summary>
    public static GameProcess AsPlayer(params string[] args) => new(Environment.IsPrivilegedProcess, args);

    /// <summary>The game with its local time in <paramref name="timeZone"/> (a zone name for TZ, such as "America/Los_Angeles").</summary>
    public static GameProcess InZone(string timeZone, params string[] args) => new(unprivileged: false, args, timeZone);

    public StringBuilder Errors { get; } = new();

    public string? Ask(string request)
    {
        Send(request);
        return ReadAnswer();
    }

    public void Send(string request)
    {
        _process.StandardInput.WriteLine(request);
        _process.StandardInput.Flush();
    }

    public string? ReadAnswer() => _process.StandardOutput.ReadLine();

    /// <summary>Ends the process at once, as a crash or a power cut would (SIGKILL).</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public int WaitForExit()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(60_000)) Kill();
        // A wait with a time limit can return before the last lines of standard error are read; this one cannot.
        else _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
