using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

public sealed partial class AssignAdIds_CB
{
    /// <summary>The player's choice of personalised ads on the privacy panel, for the whole game.</summary>
    public static bool PersonalizedAds { get => s_personalizedAds.Value; set => s_personalizedAds.Value = value; }
    private static readonly GameLocal<bool> s_personalizedAds = new();

    /// <summary>The family setting, read before the service object exists (the splash's panel wakes first).</summary>
    public static bool IsForFamilySetting => instance?.IsForFamily ?? Engine.Settings.GetBool("ads.isForFamily", false);
}
