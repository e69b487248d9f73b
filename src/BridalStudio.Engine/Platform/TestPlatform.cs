namespace BridalStudio.Engine;

/// <summary>
/// Platform services for headless runs and tests: every answer is a settable value and every call is
/// recorded (in <see cref="Calls"/> and the typed lists) and written to the log.
/// </summary>
public sealed class TestPlatform : IDevice, INetwork, IUrlOpener, IVibration, IToast, IShareSheet, IGallery,
    IPermissions, IApplicationControl
{
    private readonly HashSet<string> _granted = new(StringComparer.Ordinal);

    /// <summary>Creates the test services and installs them for every platform service.</summary>
    public static TestPlatform Install()
    {
        var test = new TestPlatform();
        Engine.Platform.Install(test);
        return test;
    }

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public int SystemMemoryMB { get; set; } = 8192;

    public string LanguageName { get; set; } = "English";

    public string RegionName { get; set; } = "United States";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalArea;

    /// <summary>What a ping answers, in milliseconds; null means no answer (also when unreachable).</summary>
    public int? PingMs { get; set; } = 20;

    /// <summary>The answer to the next permission requests.</summary>
    public PermissionResult PermissionAnswer { get; set; } = PermissionResult.Granted;

    /// <summary>When set, gallery saves fail with this message.</summary>
    public string? GalleryError { get; set; }

    public bool QuitRequested { get; private set; }

    public List<string> Calls { get; } = new();

    public List<(string Text, ToastLength Length)> Toasts { get; } = new();

    public List<string> OpenedUrls { get; } = new();

    public List<int> Vibrations { get; } = new();

    public List<(string Text, string? Subject, string? FilePath)> Shares { get; } = new();

    public List<(byte[] Png, string Album, string FileName)> GallerySaves { get; } = new();

    public List<string> PermissionRequests { get; } = new();

    public int MemoryReleases { get; private set; }

    /// <summary>Counted, not recorded among the calls: the game asks every few seconds, and a steady frame allocates nothing.</summary>
    public void ReleaseUnusedMemory() => MemoryReleases++;

    public Task<int?> PingAsync(string host)
    {
        Record($"ping {host}");
        return Task.FromResult(Reachability == NetworkReachability.NotReachable ? null : PingMs);
    }

    /// <summary>False for a system with no browser: links are then refused, as such a desktop would.</summary>
    public bool OpensUrls { get; set; } = true;

    public bool OpenUrl(string url, Action? failedLater = null)
    {
        if (!OpensUrls)
        {
            Record($"open url {url}: nothing can open it");
            return false;
        }
        OpenedUrls.Add(url);
        Record($"open url {url}");
        return true;
    }

    public void Vibrate(int milliseconds)
    {
        Vibrations.Add(milliseconds);
        Record($"vibrate {milliseconds} ms");
    }

    public void Show(string text, ToastLength length)
    {
        Toasts.Add((text, length));
        Record($"toast ({length}) {text}");
    }

    public void Share(string text, string? subject = null, string? filePath = null)
    {
        Shares.Add((text, subject, filePath));
        Record($"share \"{text}\"{(subject != null ? $" subject \"{subject}\"" : "")}{(filePath != null ? $" file {filePath}" : "")}");
    }

    public GallerySaveResult SaveImage(byte[] png, string album, string fileName)
    {
        GallerySaves.Add((png, album, fileName));
        Record($"gallery save {album}/{fileName} ({png.Length} bytes)");
        return GalleryError is { } error ? GallerySaveResult.Failed(error) : GallerySaveResult.Saved($"{album}/{fileName}");
    }

    public bool Has(string permission) => _granted.Contains(permission);

    public void Request(string permission, Action<PermissionResult> answered)
    {
        PermissionRequests.Add(permission);
        Record($"permission request {permission}: {PermissionAnswer}");
        if (PermissionAnswer == PermissionResult.Granted) _granted.Add(permission);
        else _granted.Remove(permission);
        answered(PermissionAnswer);
    }

    /// <summary>Grants (or revokes) a permission without asking.</summary>
    public void SetGranted(string permission, bool granted)
    {
        if (granted) _granted.Add(permission);
        else _granted.Remove(permission);
    }

    public void Quit()
    {
        QuitRequested = true;
        Record("quit");
    }

    private void Record(string call)
    {
        Calls.Add(call);
        Log.Message($"Platform: {call}");
    }
}
