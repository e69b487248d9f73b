using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The ad service's front: banners, interstitials at a placement, the page addresses and share text
/// of the game, and the simple analytics events. Lives on the persistent ad-service object.
/// </summary>
public sealed partial class AssignAdIds_CB : Component
{
    public static AssignAdIds_CB? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<AssignAdIds_CB?> s_instance = new();

    /// <summary>Set while a full-screen ad shows (and a little after); scenes then skip their re-open panel.</summary>
    public static bool VideoPause { get => s_videoPause.Value; set => s_videoPause.Value = value; }
    private static readonly GameLocal<bool> s_videoPause = new();

    /// <summary>A story still to be unlocked was found when the last story started.</summary>
    public static bool NextStory { get => s_nextStory.Value; set => s_nextStory.Value = value; }
    private static readonly GameLocal<bool> s_nextStory = new();

    public IAdsCaller? adCaller;
    public bool TestingInEditor;
    public bool wantToSkipFirstAd;
    // The pages' addresses are the settings' alone, read when a page opens.
    public string moreGames => Settings.GetString("links.moreGames", "");
    public string ratesusAndroid => Settings.GetString("links.ratesusAndroid", "");
    public string rates_us => Settings.GetString("links.rates_us", "");
    public string privacypolicy => Settings.GetString("links.privacypolicy", "");
    public string textToShare = "";
    public bool IsForFamily;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        TestingInEditor = Settings.GetBool("ads.testingInEditor", false);
        wantToSkipFirstAd = Settings.GetBool("ads.wantToSkipFirstAd", false);
        textToShare = Settings.GetString("share.textToShare", "");
        IsForFamily = Settings.GetBool("ads.isForFamily", false);
    }

    protected override void Start() => SendRetentionEvent();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowBanner() => InitializeIronSource_CB.instance?.ShowBanner();

    public void HideBanner() => InitializeIronSource_CB.instance?.HideBanner();

    /// <summary>
    /// Asks for an interstitial at a placement. The placement logic decides (the service's own caller, set when the
    /// service is built); without one, a loaded interstitial is shown at once (or one is requested).
    /// </summary>
    public void CallInterstitialAd(Adspref adspref, bool oneToOne)
    {
        if (adCaller != null)
        {
            adCaller.CallingAdsThroughAssignIds(adspref, oneToOne);
            return;
        }
        InitializeIronSource_CB.instance?.ShowIronInter(null);
    }
}
