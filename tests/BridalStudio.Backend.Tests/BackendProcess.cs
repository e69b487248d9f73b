using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BridalStudio.Backend.Tests;

/// <summary>The backend as a program of its own, started the way an operator starts it, and killed when the test ends.</summary>
public sealed class BackendProcess : IAsyncDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private BackendProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
        Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public Uri Address { get; }

    public HttpClient Client { get; }

    public string Output { get { lock (output) return output.ToString(); } }

    /// <summary>
    /// Starts the backend built beside this program on a free loopback port (its port setting, so the address it picks
    /// itself is the one used), its data in <paramref name="dataFolder"/> (and its promo folder the one beside it when <paramref name="promoFolder"/> is null).
    /// </summary>
    public static Task<BackendProcess> StartAsync(string dataFolder, string? promoFolder, params string[] settings) =>
        StartAsync(dataFolder, promoFolder, new Dictionary<string, string>(), settings);

    /// <summary>As the other, with <paramref name="environment"/> added to the program's environment.</summary>
    public static async Task<BackendProcess> StartAsync(string dataFolder, string? promoFolder, IReadOnlyDictionary<string, string> environment,
        params string[] settings)
    {
        int port = FreePort();
        string program = Path.Combine(AppContext.BaseDirectory, "BridalStudio.Backend.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var promo = promoFolder is null ? [] : new[] { "--Backend:PromoFolder", promoFolder };
        foreach (var a in new[] { "exec", program, "--Backend:Port", port.ToString(), "--Backend:DataFolder", dataFolder }.Concat(promo).Concat(settings))
            info.ArgumentList.Add(a);
        foreach (var name in new[] { "BRIDALSTUDIO_POSTGRES", "BRIDALSTUDIO_OPERATOR_TOKEN", "ASPNETCORE_URLS", "DOTNET_URLS", "ASPNETCORE_HTTP_PORTS", "ASPNETCORE_HTTPS_PORTS" })
            info.Environment.Remove(name);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        var process = Process.Start(info)!;
        var backend = new BackendProcess(process, new Uri($"http://127.0.0.1:{port}/"));
        process.OutputDataReceived += (_, e) => { lock (backend.output) backend.output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (backend.output) backend.output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (true)
        {
            if (process.HasExited) throw new InvalidOperationException("The backend stopped at start:\n" + backend.Output);
            try
            {
                using var answer = await backend.Client.GetAsync("v1/config");
                if (answer.StatusCode == HttpStatusCode.OK) return backend;
            }
            catch (HttpRequestException) { }
            if (DateTime.UtcNow > deadline)
            {
                await backend.DisposeAsync();
                throw new TimeoutException("The backend did not answer within a minute:\n" + backend.Output);
            }
            await Task.Delay(100);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try { await process.WaitForExitAsync(cts.Token); }
        catch (OperationCanceledException) { }
        process.Dispose();
    }

    /// <summary>A loopback port nobody listens on right now.</summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
