using System.Diagnostics;
using System.Reflection;

namespace BridalStudio.Bench;

/// <summary>A program the benchmarks start beside themselves (the game, a bare raylib program), its standard error read on.</summary>
internal sealed class ChildProgram : IDisposable
{
    private const string DirVariable = "BRIDAL_BENCH_DIR";

    private readonly Process _process;
    private readonly TaskCompletionSource _seen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string _line;

    private ChildProgram(string path, IEnumerable<string> args, string line)
    {
        _line = line;
        _process = new Process { StartInfo = StartInfo(path, args) };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(_line) == true) _seen.TrySetResult();
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.Start();
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>Where the bench's own build is, also from a process the benchmark library started elsewhere.</summary>
    public static string Folder => Environment.GetEnvironmentVariable(DirVariable) is { Length: > 0 } dir ? dir : AppContext.BaseDirectory;

    /// <summary>Tells the processes the benchmark library starts where this build is.</summary>
    public static void ShareFolder() => Environment.SetEnvironmentVariable(DirVariable, AppContext.BaseDirectory);

    /// <summary>
    /// The game's program as it ships: the folder its publish profile makes (its own runtime, compiled ahead of time as
    /// one image with it). It is published on first use in each run of the benchmarks; the publish rebuilds and
    /// compiles only what changed, so it takes a few seconds when nothing did.
    /// </summary>
    public static string GameDll => s_gameDll.Value;

    private static readonly Lazy<string> s_gameDll = new(PublishGame);

    private static string PublishGame()
    {
        var start = StartInfo("publish", [Metadata("GameProject"), "-p:PublishProfile=ReadyToRun", "-nodeReuse:false", "-nologo"]);
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing the game failed (exit code {publish.ExitCode}):\n{output.Result}{errors.Result}");
        return Path.Combine(Metadata("GameFolder"), "BridalStudio.dll");
    }

    private static string Metadata(string key) =>
        typeof(ChildProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    public static ChildProgram Game(string dataDir, string scene) =>
        new(GameDll, ["--scene", scene, "--data-dir", dataDir], "First scene frame presented");

    public static ChildProgram Bare(string argument) => new(Path.Combine(Folder, "BridalStudio.Bench.dll"), [argument], BareRaylib.FirstFrameLine);

    public int Id => _process.Id;

    /// <summary>Waits until the program has presented its first frame.</summary>
    public void WaitForFirstFrame()
    {
        if (!_seen.Task.Wait(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException($"{_process.StartInfo.ArgumentList[0]} did not write \"{_line}\" within a minute");
    }

    /// <summary>The program's CPU use over <paramref name="span"/> from now, in percent of one core.</summary>
    public double CpuPercentOver(TimeSpan span)
    {
        _process.Refresh();
        var before = _process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(span);
        _process.Refresh();
        return (_process.TotalProcessorTime - before).TotalMilliseconds / clock.Elapsed.TotalMilliseconds * 100;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }

    /// <summary>How to start a .NET program of <paramref name="dll"/> (or a command of the SDK) with its output
    /// redirected, by the same dotnet host that runs the benchmarks when there is one.</summary>
    public static ProcessStartInfo StartInfo(string dll, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static string Dotnet()
    {
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
