using System.Diagnostics;
using System.Text;

namespace BridalStudio.Testing;

/// <summary>Runs the built game in a real window: on the current display, or on a virtual one under xvfb-run.</summary>
public static class WindowRun
{
    /// <summary>The program and leading arguments that give the game a display, or null when there is none.</summary>
    public static string[]? Launcher()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        // A screen taller than the window's 960 pixels, so it opens at its natural size.
        return xvfb == null ? null : [xvfb, "-a", "-s", "-screen 0 1280x1600x24"];
    }

    /// <summary>Runs the game with <paramref name="args"/> and returns its exit code and standard error.</summary>
    public static (int ExitCode, string Errors) Run(params string[] args)
    {
        var launcher = Launcher() ?? throw new InvalidOperationException("no display");
        string dll = Path.Combine(AppContext.BaseDirectory, "BridalStudio.dll");
        var command = launcher.Concat([Dotnet(), dll]).Concat(args).ToArray();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(90_000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, errors + "\n(the window run did not end within 90 s)");
        }
        process.WaitForExit();
        lock (errors) return (process.ExitCode, errors.ToString());
    }

    /// <summary>The dotnet host that runs the tests, to run the game with.</summary>
    public static string Dotnet()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
