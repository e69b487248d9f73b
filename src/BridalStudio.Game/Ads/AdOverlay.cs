using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;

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

    /// <summary>Builds the overlay's persistent canvas.</summary>
    public static AdOverlay Build()
    {
        var root = new GameObject("AdOverlay");
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var overlay = root.AddComponent<AdOverlay>();

        var banner = Child(root, "Banner", 0, (Canvas.ReferenceHeight - BannerHeight) / 2, Canvas.ReferenceWidth, BannerHeight);
        banner.AddComponent<Image>().Color = Color.FromBytes(36, 30, 48, 240);
        Text(banner, "Text", "Sample banner ad · Simulated network", 0, 0, 1000, BannerHeight, 40, Color.FromBytes(240, 230, 245));
        banner.SetActive(false);
        overlay.Banner = banner;

        var full = Child(root, "Fullscreen", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        full.AddComponent<Image>().Color = Color.FromBytes(20, 16, 28, 246);
        var card = Child(full, "Card", 0, -80, 900, 900);
        card.AddComponent<Image>().Color = Color.FromBytes(251, 48, 170);
        overlay.Title = Text(card, "Title", "", 0, -250, 820, 140, 80, Color.White);
        Text(card, "Body", "A sample ad from the simulated ad network", 0, -60, 760, 200, 48, Color.FromBytes(255, 235, 246));
        overlay.Countdown = Text(card, "Countdown", "", 0, 200, 820, 120, 72, Color.White);
        var mark = Child(card, "RewardMark", 0, 340, 120, 120);
        mark.AddComponent<Image>().Sprite = Sprites.Load(UiSprites.Tick);
        mark.SetActive(false);
        overlay.RewardMark = mark;

        var close = Child(full, "Close", 330, -800, 300, 120);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = Color.FromBytes(255, 255, 255, 235);
        var button = close.AddComponent<Button>();
        button.OnClick.AddListener(overlay.CloseAd);
        overlay.CloseLabel = Text(close, "Text", "Close", 0, 0, 300, 120, 56, Color.FromBytes(36, 30, 48));
        overlay.CloseButton = close;
        overlay.Fullscreen = full;
        full.SetActive(false);
        return overlay;
    }

    private static GameObject Child(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Size = new Vector2(width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    private static Label Text(GameObject parent, string name, string text, float x, float y, float width, float height, float size, Color color)
    {
        var label = Child(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
