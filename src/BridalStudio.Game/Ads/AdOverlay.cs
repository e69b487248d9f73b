using BridalStudio.Engine;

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

    protected override void Update() => Refresh();

    /// <summary>Shows the network's current state at once (the overlay also follows it every frame).</summary>
    public void Refresh()
    {
        var network = SimulatedAdNetwork.Instance;
        var ad = network?.Current;
        Fullscreen?.SetActive(ad != null);
        if (ad != null)
        {
            if (Title != null) Title.Text = TitleOf(ad.Kind);
            if (Countdown != null) Countdown.Text = ad.CountdownText;
            RewardMark?.SetActive(ad.RewardEarned);
            CloseButton?.SetActive(ad.CanClose);
            if (CloseLabel != null) CloseLabel.Text = ad.CloseText;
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
        AdKind.RewardedVideo => "Rewarded video",
        AdKind.RewardedInterstitial => "Rewarded ad",
        _ => "Advertisement",
    };
}
