using System.Net.Http.Headers;
using System.Text;
using BridalStudio.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace BridalStudio.Tests.Online;

/// <summary>The development backend hosted in the test process on a free loopback port, its database in a folder the test made.</summary>
public sealed class StudioBackend : IAsyncDisposable
{
    public const string OperatorToken = "game-tests-operator-5c1e";

    private readonly WebApplication _app;
    private readonly HttpClient _client;

    private StudioBackend(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
        _client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>The base address, ending in "/", for the game's "backend.url".</summary>
    public Uri Address { get; }

    public static async Task<StudioBackend> StartAsync(string folder)
    {
        var app = await BackendApp.CreateAsync(
        [
            "--urls", "http://127.0.0.1:0",
            "--Backend:DataFolder", Path.Combine(folder, "data"),
            "--Backend:PromoFolder", Path.Combine(folder, "promo"),
            "--Operator:Token", OperatorToken,
            "--Logging:LogLevel:Default", "Warning",
        ]);
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(cancel.Token);
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new StudioBackend(app, new Uri(address + "/"));
    }

    /// <summary>Changes flags as the operator does on the dashboard.</summary>
    public async Task SetFlagsAsync(string valuesJson)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/config")
        {
            Content = new StringContent($"{{\"values\":{valuesJson}}}", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", OperatorToken);
        using var answer = await _client.SendAsync(request);
        answer.EnsureSuccessStatusCode();
    }

    public async ValueTask DisposeAsync()
    {
        _client.Dispose();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await _app.StopAsync(cancel.Token);
        await _app.DisposeAsync();
    }
}
