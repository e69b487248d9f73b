using System.Diagnostics;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

/// <summary>
/// The desktop's clipboard for the share panel: a picture itself where the desktop can hold one (an X11 session with
/// xclip installed), otherwise text through the window's own clipboard.
/// </summary>
internal sealed class DesktopClipboard
{
    public const string XclipName = "xclip";

    private readonly Action<string> _copyText;
    private readonly Func<string?> _findXclip;

    /// <param name="copyText">Puts text on the clipboard (the window's).</param>
    /// <param name="findXclip">Where xclip is, or null when the picture cannot go on the clipboard here; by default xclip on the PATH of an X11 session.</param>
    public DesktopClipboard(Action<string> copyText, Func<string?>? findXclip = null)
    {
        _copyText = copyText;
        _findXclip = findXclip ?? FindXclip;
    }

    public void CopyText(string text) => _copyText(text);

    /// <summary>Puts the PNG picture at <paramref name="png"/> on the clipboard; false (nothing copied) where the desktop cannot hold one.</summary>
    public bool CopyPicture(string png)
    {
        if (!File.Exists(png) || _findXclip() is not { } xclip) return false;
        var start = new ProcessStartInfo(xclip)
        {
            UseShellExecute = false,
            // xclip stays behind to serve the picture until another program takes the clipboard; it must not hold the
            // game's own output open, so its streams are pipes nobody reads.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-selection", "clipboard", "-t", "image/png", "-i", Path.GetFullPath(png) }) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            process.StandardInput.Close();
            if (!process.WaitForExit(5_000))
            {
                Log.Warning("xclip did not hand the picture to the clipboard within 5 s.");
                return false;
            }
            if (process.ExitCode == 0) return true;
            Log.Warning($"xclip could not copy the picture (exit {process.ExitCode}).");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"xclip could not be started: {e.Message}");
            return false;
        }
    }

    /// <summary>xclip on the PATH when the session is X11 (a display is named), else null.</summary>
    public static string? FindXclip()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, XclipName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
