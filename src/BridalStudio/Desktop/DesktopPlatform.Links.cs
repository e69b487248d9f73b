using System.Diagnostics;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    /// <summary>How long a launcher that has no browser to hand the link to takes at most to say so.</summary>
    private const int LauncherAnswerMs = 1000;

    /// <summary>Opens web pages only: any other scheme (file, javascript, custom app links) is refused and logged.</summary>
    public bool OpenUrl(string url, Action? failedLater = null)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Refused to open \"{Shorten(url)}\": only http and https links are opened.");
            return false;
        }
        if (_launch(url, failedLater)) return true;
        Log.Warning($"Could not open {Shorten(url)} in the browser.");
        return false;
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
        return _launch(Path.GetFullPath(folder), null);
    }

    /// <summary>
    /// Hands <paramref name="target"/> to the desktop's launcher without waiting for it: false when it could not start.
    /// The launcher (xdg-open) hands the link on and ends, or ends with an error when no browser or handler is set up,
    /// or runs a browser itself and ends with it; it is watched on a worker so a frame never waits for it, and an
    /// error within its first second reaches <paramref name="failedLater"/> on the game's thread.
    /// </summary>
    internal static bool ShellLaunch(string target, Action? failedLater)
    {
        Process? process;
        try
        {
            process = Process.Start(new ProcessStartInfo(target) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {Shorten(target)}: {e.Message}");
            return false;
        }
        if (process == null) return true;
        var runtime = Runtime.CurrentOrNull;
        _ = Task.Run(() =>
        {
            using (process)
            {
                if (!process.WaitForExit(LauncherAnswerMs) || process.ExitCode == 0) return;
                int code = process.ExitCode;
                void Tell()
                {
                    Log.Warning($"Could not open {Shorten(target)}: the desktop's launcher ended with code {code}.");
                    failedLater?.Invoke();
                }
                if (runtime != null) runtime.Post(Tell);
            }
        });
        return true;
    }

    private static string Shorten(string? text) =>
        text == null ? "" : text.Length <= 120 ? text : text[..120] + "…";
}
