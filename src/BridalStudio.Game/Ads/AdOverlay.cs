using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Ads;

/// <summary>
/// What the simulated network puts on screen: the full-screen ad with its countdown and close button,
/// and the banner strip at the bottom. Sits on a canvas above every scene and follows the network's
/// state every frame.
/// </summary>
public sealed class AdOverlay : Component
{
    public const int SortingOrder = 30000;
    public const float BannerHeight = 150f;

    public GameObject? Fullscreen;
    public Label? Title;
    public Label? Countdown;
    public GameObject? RewardMark;
    public GameObject? CloseButton;
    public Label? CloseLabel;
    public GameObject? Banner;

    private (AdKind, string, int, bool)? _shown;

    protected override void Update() => Refresh();

    /// <summary>Shows the network's current state at once (the overlay also follows it every frame).</summary>
    public void Refresh()
    {
        var network = SimulatedAdNetwork.Instance;
        var ad = network?.Current;
        Fullscreen?.SetActive(ad != null);
        if (ad != null)
        {
            // The lines are written again only when they change, so a showing ad costs nothing per frame.
            var shown = (ad.Kind, ad.CountdownKey, ad.SecondsLeft, ad.CanClose);
            if (shown != _shown)
            {
                _shown = shown;
                UITextObserver.Follow(Title, TitleOf(ad.Kind));
                UITextObserver.Follow(Countdown, ad.CountdownKey, ad.CountdownText, ad.SecondsLeft);
                UITextObserver.Follow(CloseLabel, ad.CanClose ? "common.close" : "", ad.CloseText);
            }
            RewardMark?.SetActive(ad.RewardEarned);
            CloseButton?.SetActive(ad.CanClose);
        }
        Banner?.SetActive(network?.Banner.State == AdState.Showing);
    }

    /// <summary>The close button: ends the ad on screen, before its reward or after.</summary>
    public void CloseAd()
    {
        if (SimulatedAdNetwork.Instance?.Current is { CanClose: true } ad) ad.Close();
        Refresh();
    }

    private static string TitleOf(AdKind kind) => kind switch
    {
        AdKind.RewardedVideo => "ad.title.rewarded_video",
        AdKind.RewardedInterstitial => "ad.title.rewarded",
        _ => "ad.title.ad",
    };
}
