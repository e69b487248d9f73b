using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>
/// The remote settings' switches that the promotion and the outside links read: "showAds" (the promotion panel) and
/// "youtube" (the channel offer), read from the remote settings' last activation unless a test sets another source.
/// </summary>
public static class RemoteSwitches
{
    public const string ShowAdsKey = Online.RemoteSettings.ShowAdsKey;
    public const string YoutubeKey = Online.RemoteSettings.YoutubeKey;

    /// <summary>Where the switches' values come from instead of the remote settings: the value of a key, or null when it has none (then false).</summary>
    public static Func<string, bool?>? Source
    {
        get => s_source.Value;
        set => s_source.Value = value;
    }

    private static readonly GameLocal<Func<string, bool?>?> s_source = new();

    public static bool ShowAds => Read(ShowAdsKey);

    public static bool Youtube => Read(YoutubeKey);

    private static bool Read(string key)
    {
        try
        {
            return Source is { } source ? source(key) ?? false : Online.RemoteSettings.GetBool(key, false);
        }
        catch (Exception e)
        {
            Log.Warning($"The remote switch {key} could not be read ({e.Message}); it stays off.");
            return false;
        }
    }
}
