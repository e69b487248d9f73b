using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// Where the game's online services live. Each service has its own setting ("remoteConfig.url",
/// "analytics.collector", "promo.descriptorUrl"); one left empty falls back to the studio backend's
/// base address ("backend.url", or --backend on the command line) joined with the service's route.
/// Both empty: the service stays offline and the game plays on what it has.
/// </summary>
public static class BackendAddress
{
    public const string BaseSetting = "backend.url";

    /// <summary>The remote configuration document.</summary>
    public static Uri? RemoteConfig => For("remoteConfig.url", "v1/config");

    /// <summary>Where analytics batches are posted.</summary>
    public static Uri? Collector => For("analytics.collector", "v1/events");

    /// <summary>The cross-promotion descriptor.</summary>
    public static Uri? PromoDescriptor => For("promo.descriptorUrl", "v1/promo/descriptor");

    /// <summary>
    /// The address a service should use: its own setting when set, else the base address with
    /// <paramref name="route"/>; null when neither is an absolute http or https address (a bad one is logged).
    /// </summary>
    public static Uri? For(string settingPath, string route)
    {
        string own = Settings.GetString(settingPath, "").Trim();
        if (own.Length > 0) return Checked(settingPath, own);
        string baseUrl = Settings.GetString(BaseSetting, "").Trim();
        if (baseUrl.Length == 0) return null;
        if (Checked(BaseSetting, baseUrl) is not { } root) return null;
        var withSlash = root.AbsoluteUri.EndsWith('/') ? root : new Uri(root.AbsoluteUri + "/");
        return new Uri(withSlash, route);
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsHttp(Uri? uri) => uri is { IsAbsoluteUri: true } && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static Uri? Checked(string setting, string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && IsHttp(uri)) return uri;
        Log.Warning($"Settings: {setting} '{text}' is not an http or https address; that service stays offline.");
        return null;
    }
}
