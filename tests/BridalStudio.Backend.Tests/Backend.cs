/*
 * Runs the real backend inside the test process and builds the requests sent to it. A test awaits
 * StartAsync, passes the resulting Client to the helpers in Batches, and disposes the backend
 * before the TempDir that holds its database. Because the state lives in that folder and not here,
 * a second backend started on the same TempDir continues from what the first one stored.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace BridalStudio.Backend.Tests;

/// <summary>The backend hosted in the test process, as its own program builds it.</summary>
public sealed class Backend : IAsyncDisposable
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
        // Port 0 lets the system pick a free port, so backends started side by side do not
        // collide.
        var args = new List<string>
        {
            "--urls", "http://127.0.0.1:0",
            "--Backend:DataFolder", dir.File("data"),
            "--Backend:PromoFolder", dir.File("promo"),
            "--Logging:LogLevel:Default", "Warning",
        };
        // Extra settings follow as alternating keys and values, for example "--Operator:Token",
        // "abc".
        args.AddRange(settings);
        var app = await BackendApp.CreateAsync([.. args]);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(cts.Token);
        // The chosen port is known only after StartAsync has bound it, so the address is read
        // here; Single throws unless exactly one address is bound.
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new Backend(app, new Uri(address + "/"));
    }

    /// <summary>
    /// Stops the server, giving running requests up to ten seconds, before releasing it. The data
    /// folder stays, as it belongs to the caller.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await app.StopAsync(cts.Token);
        await app.DisposeAsync();
    }
}

/// <summary>Batches as the game posts them.</summary>
public static class Batches
{
    /// <summary>
    /// Event ids run from 1, and event i is i seconds after the start time: by default the first is
    /// at 16:29:59 and the second at 16:30:00. The format writes a literal Z without converting, so
    /// pass day in UTC.
    /// </summary>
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
        // Clone detaches the element from its JsonDocument, so callers can keep it. A body that is
        // not JSON throws here.
        return (answer.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    public static async Task<JsonElement> ConfigAsync(HttpClient client)
    {
        string text = await client.GetStringAsync("v1/config");
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    /// <summary>
    /// A null token sends no Authorization header at all, while an empty one still goes through the
    /// Bearer header, so tests can tell the two apart.
    /// </summary>
    public static HttpRequestMessage ChangeConfig(string json, string? token)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "v1/config") { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }
}
