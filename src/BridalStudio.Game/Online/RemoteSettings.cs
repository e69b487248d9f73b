using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// The platform's remote settings: flags that the game reads beside the remote configuration, from the same
/// backend document. "showAds" (default false) says whether the ads and the cross-promotion may show. The values
/// "youtube" (default false) offers the channel's one-time reward. The values
/// are those of the last activation (kept from run to run); read them where they are needed.
/// </summary>
public static class RemoteSettings
{
    public const string ShowAdsKey = "showAds";
    public const string YoutubeKey = "youtube";

    /// <summary>The flags' defaults, which also fix the type a fetched value must have.</summary>
    public static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object> { [ShowAdsKey] = false, [YoutubeKey] = false };

    /// <summary>Whether the ads and the cross-promotion may show.</summary>
    public static bool ShowAds => GetBool(ShowAdsKey, false);

    /// <summary>Heard after every activation of fetched values, on the main thread.</summary>
    public static event Action? Updated
    {
        add => RemoteConfigClient.Instance.Activated += value;
        remove => RemoteConfigClient.Instance.Activated -= value;
    }

    public static bool GetBool(string key, bool defaultValue)
    {
        var value = RemoteConfigClient.Instance.GetValue(key);
        return value.Raw is bool b ? b : defaultValue;
    }
}
