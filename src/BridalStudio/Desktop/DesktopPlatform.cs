using BridalStudio.Engine;

namespace BridalStudio.Desktop;

/// <summary>
/// The platform services of a desktop run: device facts, network, links, vibration (a shake of the canvas),
/// gallery (the user's Pictures folder), permissions (always granted) and quit. Toasts and
/// the share sheet are the engine's overlays. Window-bound parts come in as delegates, so everything else
/// works without a window.
/// </summary>
internal sealed partial class DesktopPlatform : IDevice, INetwork, IUrlOpener, IVibration, IGallery, IPermissions,
    IApplicationControl
{
    private readonly Action<int>? _vibrate;
    private readonly Func<string, Action?, bool> _launch;

    /// <param name="vibrate">Shakes the window's canvas.</param>
    /// <param name="launch">Hands a link or folder to the desktop (the browser, the file manager); false when that failed
    /// at once, the callback when the launcher says so later.</param>
    /// <param name="picturesFolder">Where gallery albums go; by default the setting "photos.picturesDir", else the user's Pictures folder.</param>
    public DesktopPlatform(Action<int>? vibrate = null, Func<string, Action?, bool>? launch = null, string? picturesFolder = null)
    {
        _vibrate = vibrate;
        _launch = launch ?? ShellLaunch;
        _picturesFolder = picturesFolder;
    }

    /// <summary>
    /// Installs these services, the toast overlay and a share panel that copies the picture to the clipboard where the
    /// desktop can hold one, and otherwise the text to <paramref name="clipboard"/>.
    /// </summary>
    public void Install(Action<string>? clipboard, Func<string?>? findXclip = null)
    {
        Engine.Platform.Install(this);
        Engine.Platform.Toast = new ToastOverlay();
        var board = clipboard == null ? null : new DesktopClipboard(clipboard, findXclip);
        Engine.Platform.Share = new ShareOverlay(copyToClipboard: clipboard, openFolder: folder => OpenFolder(folder), copyPicture: board == null ? null : board.CopyPicture);
    }

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        Log.Message("Quit requested");
        QuitRequested = true;
    }

    public void Vibrate(int milliseconds) => _vibrate?.Invoke(milliseconds);

    public bool Has(string permission) => true;

    /// <summary>A desktop has no runtime permissions to ask for: every one is granted at once.</summary>
    public void Request(string permission, Action<PermissionResult> answered) => answered(PermissionResult.Granted);
}
