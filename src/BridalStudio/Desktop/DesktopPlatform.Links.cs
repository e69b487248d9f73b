using System.Diagnostics;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    /// <summary>Opens web pages only: any other scheme (file, javascript, custom app links) is refused and logged.</summary>
    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Refused to open \"{Shorten(url)}\": only http and https links are opened.");
            return;
        }
        if (!_launch(url)) Log.Warning($"Could not open {url} in the browser.");
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>Shows a folder in the file manager; false when it does not exist or nothing could open it.</summary>
    public bool OpenFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No folder {folder} to open.");
            return false;
        }
        return _launch(Path.GetFullPath(folder));
    }

    private static bool ShellLaunch(string target)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(target) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {target}: {e.Message}");
            return false;
        }
    }

    private static string Shorten(string? text) =>
        text == null ? "" : text.Length <= 120 ? text : text[..120] + "…";
}
