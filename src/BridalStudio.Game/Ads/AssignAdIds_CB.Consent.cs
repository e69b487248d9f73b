namespace BridalStudio.Game.Ads;

public sealed partial class AssignAdIds_CB
{
    /// <summary>The player's choice of personalised ads on the privacy panel, for the whole process.</summary>
    public static bool PersonalizedAds;

    /// <summary>The family setting, read before the service object exists (the splash's panel wakes first).</summary>
    public static bool IsForFamilySetting => instance?.IsForFamily ?? Engine.Settings.GetBool("ads.isForFamily", false);

    internal static void ResetConsent() => PersonalizedAds = false;
}
