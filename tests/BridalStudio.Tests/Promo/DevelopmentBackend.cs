using BridalStudio.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace BridalStudio.Tests.Promo;

/// <summary>
/// The development backend, hosted in the test process on a free 127.0.0.1 port as its own program builds it, its
/// database and promo folder in a folder of the test's. The promo folder starts as the committed content.
/// </summary>
public sealed class DevelopmentBackend : IDisposable
{
    private readonly WebApplication _app;

    private DevelopmentBackend(WebApplication app, TempDir dir, Uri address)
    {
        _app = app;
        Dir = dir;
        Address = address;
    }

    public Uri Address { get; }

    public TempDir Dir { get; }

    public string PromoFolder => Dir.File("promo");

    public string DescriptorUrl => new Uri(Address, "v1/promo/descriptor").AbsoluteUri;

    public static DevelopmentBackend Start(TempDir dir)
    {
        Directory.CreateDirectory(dir.File("promo"));
        foreach (var file in Directory.GetFiles(PromoContent.Folder))
            File.Copy(file, Path.Combine(dir.File("promo"), Path.GetFileName(file)));
        string[] args =
        [
            "--urls", "http://127.0.0.1:0",
            "--Backend:DataFolder", dir.File("data"),
            "--Backend:PromoFolder", dir.File("promo"),
            "--Logging:LogLevel:Default", "Warning",
        ];
        var app = BackendApp.CreateAsync(args).GetAwaiter().GetResult();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        app.StartAsync(cancel.Token).GetAwaiter().GetResult();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new DevelopmentBackend(app, dir, new Uri(address + "/"));
    }

    /// <summary>Publishes another descriptor, as the operator would by changing the promo folder.</summary>
    public void Publish(string descriptor) => File.WriteAllText(Path.Combine(PromoFolder, "descriptor.json"), descriptor);

    public void Dispose()
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        _app.StopAsync(cancel.Token).GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
