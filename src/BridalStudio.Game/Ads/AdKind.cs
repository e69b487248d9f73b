/*
 * Tells ad formats apart, so the overlay can title the rewarded ones differently.
 */
namespace BridalStudio.Game.Ads;

public enum AdKind
{
    Banner,
    Interstitial,
    RewardedVideo,
    RewardedInterstitial,
    AppOpen,
}
