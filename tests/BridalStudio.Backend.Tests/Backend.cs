using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace BridalStudio.Backend.Tests;

/// <summary>A running backend on a loopback port, with its data in a test's own folder, and a client for it.</summary>
public interface IRunningBackend : IAsyncDisposable
{
    Uri Address { get; }

    HttpClient Client { get; }
}

/// <summary>The backend hosted in the test process, as its own program builds it.</summary>
public sealed class Backend : IRunningBackend
{
    private readonly WebApplication app;

    private Backend(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
        Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    public Uri Address { get; }

    public HttpClient Client { get; }

    /// <summary>Starts a backend on a free loopback port, keeping its database and promo folder in <paramref name="dir"/>.</summary>
    public static async Task<Backend> StartAsync(TempDir dir, params string[] settings)
    {
        var args = new List<string>
        {
            "--urls", "http://127.0.0.1:0",
            "--Backend:DataFolder", dir.File("data"),
            "--Backend:PromoFolder", dir.File("promo"),
            "--Logging:LogLevel:Default", "Warning",
        };
        args.AddRange(settings);
        var app = await BackendApp.CreateAsync([.. args]);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(cts.Token);
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new Backend(app, new Uri(address + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await app.StopAsync(cts.Token);
        await app.DisposeAsync();
    }
}

/// <summary>The backend as a program of its own, started the way an operator starts it, and killed when the test ends.</summary>
public sealed class BackendProcess : IRunningBackend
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

    public static async Task<BackendProcess> StartAsync(TempDir dir, string name, params string[] settings)
    {
        int port = FreePort();
        string program = Path.Combine(AppContext.BaseDirectory, "BridalStudio.Backend.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", program, "--urls", $"http://127.0.0.1:{port}", "--Backend:DataFolder", dir.File(name),
                     "--Backend:PromoFolder", dir.File("promo") }.Concat(settings))
            info.ArgumentList.Add(a);
        info.Environment.Remove("BRIDALSTUDIO_POSTGRES");
        info.Environment.Remove("BRIDALSTUDIO_OPERATOR_TOKEN");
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

/// <summary>Batches as the game posts them.</summary>
public static class Batches
{
    public static string Json(Guid batchId, string clientId, int events, string name = "mode_competition", DateTime? day = null)
    {
        var time = day ?? new DateTime(2027, 1, 2, 16, 29, 58, DateTimeKind.Utc);
        var list = Enumerable.Range(1, events).Select(i => new Dictionary<string, object>
        {
            ["id"] = i,
            ["name"] = name,
            ["time"] = time.AddSeconds(i).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'"),
            ["params"] = new Dictionary<string, string> { ["mode_competition"] = "User press into Competition mode to play" },
        });
        return JsonSerializer.Serialize(new { batchId, clientId, sentAt = time.AddMinutes(1).ToString("O"), events = list });
    }

    public static async Task<(HttpStatusCode Status, JsonElement Body)> PostAsync(HttpClient client, string json)
    {
        using var content = new StringContent(json, Encoding.UTF8, "application/json");
        using var answer = await client.PostAsync("v1/events", content);
        string text = await answer.Content.ReadAsStringAsync();
        return (answer.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    public static async Task<JsonElement> ConfigAsync(HttpClient client)
    {
        string text = await client.GetStringAsync("v1/config");
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    public static HttpRequestMessage ChangeConfig(string json, string? token)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "v1/config") { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }
}
