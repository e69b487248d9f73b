using System.Diagnostics;
using System.Text;

namespace BridalStudio.Tests.Program;

/// <summary>The built game started as a child process with its standard input and output piped.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    public GameProcess(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll");
        Assert.True(File.Exists(dll), $"the game is not built beside the tests: {dll}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
        // Read standard error as it comes, so a chatty run never blocks on a full pipe.
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Errors) Errors.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
    }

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
