using System.Diagnostics;

namespace BridalStudio.Backend.Tests;

/// <summary>
/// A PostgreSQL server of a test's own: a cluster made in the test's folder, listening on a free loopback port with its
/// socket in that folder, stopped when the test ends. PostgreSQL refuses to run as root, so as root the cluster belongs
/// to the "postgres" system user and only the test's own folder is handed to it.
/// </summary>
public sealed class TempPostgres : IAsyncDisposable
{
    private readonly string data;

    private TempPostgres(string data, int port)
    {
        this.data = data;
        ConnectionString = $"Host=127.0.0.1;Port={port};Username=postgres;Database=postgres;Maximum Pool Size=50;Timeout=30";
    }

    public string ConnectionString { get; }

    private static readonly Lazy<string?> Bin = new(() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin"))
                .Where(d => File.Exists(Path.Combine(d, "initdb")) && File.Exists(Path.Combine(d, "pg_ctl")))
                .OrderByDescending(d => d, StringComparer.Ordinal).FirstOrDefault()
            : null);

    private static bool AsRoot => Environment.IsPrivilegedProcess;

    /// <summary>Null when a server can be started here, else why not (for a test's Skip).</summary>
    public static string? WhyNot =>
        Bin.Value is null ? "PostgreSQL is not installed (no /usr/lib/postgresql/*/bin/initdb), so the PostgreSQL test is skipped."
        : AsRoot && !File.Exists("/usr/sbin/runuser") && !File.Exists("/sbin/runuser") ? "Running as root without runuser, so PostgreSQL cannot be started for the test."
        : AsRoot && !File.ReadLines("/etc/passwd").Any(l => l.StartsWith("postgres:", StringComparison.Ordinal))
            ? "Running as root and there is no postgres system user to run PostgreSQL, so the PostgreSQL test is skipped."
        : null;

    /// <summary>Makes and starts a cluster in <paramref name="folder"/>, a folder the caller made for it.</summary>
    public static async Task<TempPostgres> StartAsync(string folder)
    {
        string bin = Bin.Value ?? throw new InvalidOperationException(WhyNot);
        string data = Path.Combine(folder, "pgdata");
        if (AsRoot) await Run("chown", "-R", "postgres:", folder);
        await Run(Path.Combine(bin, "initdb"), "-D", data, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-sync", "--no-instructions");
        int port = BackendProcess.FreePort();
        var server = new TempPostgres(data, port);
        await Run(Path.Combine(bin, "pg_ctl"), "-D", data, "-l", Path.Combine(folder, "postgres.log"), "-w", "-t", "60", "-o",
            $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c synchronous_commit=off -c full_page_writes=off -c max_connections=200",
            "start");
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Run(Path.Combine(Bin.Value!, "pg_ctl"), "-D", data, "-m", "immediate", "-w", "-t", "30", "stop");
        }
        catch (InvalidOperationException)
        {
            // The server is gone already; the folder goes with the test's TempDir.
        }
    }

    private static async Task Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(AsRoot && program != "chown" ? "runuser" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (AsRoot && program != "chown")
        {
            foreach (var a in new[] { "-u", "postgres", "--", program }) info.ArgumentList.Add(a);
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await process.WaitForExitAsync(cts.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(program)} did not finish within 90 s.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {await stdout}{await stderr}");
    }
}
