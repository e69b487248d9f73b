using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

public enum ConsentAnswer
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}

/// <summary>
/// The player's consent, kept in the save: whether ads may be personalised and whether analytics may
/// leave the machine. Unknown until the consent form has been answered; the settings page changes it later.
/// </summary>
public static class ConsentChoice
{
    public const string PersonalisedAdsKey = "ConsentPersonalisedAds";
    public const string AnalyticsKey = "ConsentAnalytics";

    private static readonly GameLocal<Action?> s_changed = new();

    public static ConsentAnswer PersonalisedAds => Read(PersonalisedAdsKey);

    public static ConsentAnswer Analytics => Read(AnalyticsKey);

    /// <summary>Both questions have an answer.</summary>
    public static bool Answered => PersonalisedAds != ConsentAnswer.Unknown && Analytics != ConsentAnswer.Unknown;

    /// <summary>Heard after every stored change (the ad network and the analytics sender follow it).</summary>
    public static event Action? Changed
    {
        add => s_changed.Value += value;
        remove => s_changed.Value -= value;
    }

    /// <summary>Stores both answers in one write; false when the save refused it (nothing changes then).</summary>
    public static bool Store(ConsentAnswer personalisedAds, ConsentAnswer analytics)
    {
        if (!Prefs.SetInts((PersonalisedAdsKey, (int)personalisedAds), (AnalyticsKey, (int)analytics))) return false;
        s_changed.Value?.Invoke();
        return true;
    }

    private static ConsentAnswer Read(string key) =>
        Prefs.GetInt(key, 0) switch
        {
            1 => ConsentAnswer.Granted,
            2 => ConsentAnswer.Denied,
            _ => ConsentAnswer.Unknown,
        };
}
