using System.Diagnostics;
using System.Text;

namespace BridalStudio.Backend.Tests;

/// <summary>
/// Debian's chromium, headless, with a profile of its own in the test's folder and nothing fetched but the page given.
/// The game's tests open the dashboard with it too (the file is linked into their project).
/// </summary>
public static class Chromium
{
    private static readonly Lazy<string?> Program = new(() =>
        new[] { "/usr/bin/chromium", "/usr/bin/chromium-browser" }.FirstOrDefault(File.Exists));

    /// <summary>Null when chromium can run here, else why not (for a test's Skip).</summary>
    public static string? WhyNot => Program.Value is null ? "Chromium is not installed (apt-get install chromium), so the browser test is skipped." : null;

    /// <summary>The page's DOM after it loaded, as chromium's --dump-dom prints it.</summary>
    public static async Task<string> DumpDomAsync(string folder, Uri page) => Encoding.UTF8.GetString(await RunAsync(folder, "--dump-dom", page));

    /// <summary>A picture of the page, written to <paramref name="png"/>.</summary>
    public static async Task ScreenshotAsync(string folder, Uri page, string png, int width = 1100, int height = 1400)
    {
        await RunAsync(folder, $"--screenshot={png}", page, $"--window-size={width},{height}", "--hide-scrollbars");
        if (!File.Exists(png)) throw new InvalidOperationException("Chromium wrote no screenshot.");
    }

    private static async Task<byte[]> RunAsync(string folder, string mode, Uri page, params string[] extra)
    {
        var info = new ProcessStartInfo(Program.Value ?? throw new InvalidOperationException(WhyNot))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string profile = Path.Combine(folder, "chromium-profile");
        Directory.CreateDirectory(profile);
        var args = new List<string>
        {
            "--headless", "--disable-gpu", "--no-first-run", "--disable-background-networking", "--disable-component-update",
            "--disable-sync", "--disable-extensions", "--disable-default-apps", "--no-default-browser-check", "--mute-audio",
            "--no-pings", "--disable-breakpad", "--disable-domain-reliability", "--disable-client-side-phishing-detection",
            "--disable-features=Translate,OptimizationHints,MediaRouter,AutofillServerCommunication",
            $"--user-data-dir={profile}",
        };
        if (Environment.IsPrivilegedProcess) args.Add("--no-sandbox");
        args.AddRange(extra);
        args.Add(mode);
        args.Add(page.AbsoluteUri);
        foreach (var a in args) info.ArgumentList.Add(a);
        // Chromium's own caches and crash folders go under the test's folder too.
        info.Environment["HOME"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        using var process = Process.Start(info)!;
        using var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(cts.Token);
            await copy;
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("Chromium did not finish within a minute: " + await errors);
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"Chromium failed ({process.ExitCode}): {await errors}");
        return output.ToArray();
    }
}

/// <summary>A test that opens a page in headless chromium: skipped, saying why, where chromium is not installed.</summary>
public sealed class ChromiumFactAttribute : FactAttribute
{
    public override string? Skip
    {
        get => base.Skip ?? Chromium.WhyNot;
        set => base.Skip = value;
    }
}
