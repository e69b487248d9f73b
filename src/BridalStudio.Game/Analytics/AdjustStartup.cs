using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// Starts the attribution service when its scene starts and keeps it for the whole run: the app token is the
/// setting "attribution.adjustAndroidKey"; a development build uses the sandbox and verbose logging.
/// </summary>
public sealed class AdjustStartup : Component
{
    public const string Sandbox = "sandbox";
    public const string Production = "production";

#if DEBUG
    public const bool DevelopmentBuild = true;
#else
    public const bool DevelopmentBuild = false;
#endif

    private static readonly GameLocal<AdjustStartup?> s_started = new();

    public string adjustAndroidKey = "";

    /// <summary>The environment the service was started in, "" before it started.</summary>
    public string Environment { get; private set; } = "";

    public bool VerboseLogging { get; private set; }

    /// <summary>The component that started the service this run, if any.</summary>
    public static AdjustStartup? Started => s_started.Value;

    protected override void Start()
    {
        if (s_started.Value is { IsDestroyed: false } running && running != this)
        {
            Destroy(this);
            return;
        }
        DontDestroyOnLoad(GameObject);
        adjustAndroidKey = Settings.GetString("attribution.adjustAndroidKey", adjustAndroidKey);
        Environment = DevelopmentBuild ? Sandbox : Production;
        VerboseLogging = DevelopmentBuild;
        s_started.Value = this;
        // The app token is the account's: it never goes into the log.
        if (adjustAndroidKey.Length == 0) Log.Warning("Adjust: no app token is set; attribution events are recorded on this machine only.");
        Log.Message($"Adjust: started in the {Environment} environment{(VerboseLogging ? " with verbose logging" : "")}.");
    }

    protected override void OnDestroy()
    {
        if (s_started.Value == this) s_started.Value = null;
    }
}
