using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// The backend services' start-up check. On the desktop everything they need ships with the game, so the check
/// answers "available" unless the setting "remoteConfig.dependencies" (or <see cref="Status"/>, set in code) says
/// otherwise, which lets a run play the start-up of a machine that lacks them.
/// </summary>
public static class BackendDependencies
{
    public const string Setting = "remoteConfig.dependencies";

    private static readonly GameLocal<DependencyStatus?> s_status = new();

    /// <summary>The answer the check gives in this game, over the setting; null follows the setting.</summary>
    public static DependencyStatus? Status { get => s_status.Value; set => s_status.Value = value; }

    /// <summary>Checks (and on a phone would repair) the services' dependencies; the answer comes on a worker.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = Status ?? FromSetting();
        return Task.Run(() => status);
    }

    private static DependencyStatus FromSetting()
    {
        string text = Settings.GetString(Setting, "available").Trim();
        if (text.Equals("available", StringComparison.OrdinalIgnoreCase)) return DependencyStatus.Available;
        if (Enum.TryParse<DependencyStatus>(text, ignoreCase: true, out var status)) return status;
        if (Enum.TryParse<DependencyStatus>("Unavailable" + text, ignoreCase: true, out status)) return status;
        Log.Warning($"Settings: {Setting} \"{text}\" is not a dependency status; taking it as missing.");
        return DependencyStatus.UnavailableMissing;
    }
}
