using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Online;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The full-screen app-open ad: shown once the game has started and again when the player comes back from the
/// background, each switched by a remote flag that arrives with the fetch-completed notice. One for the whole run;
/// it survives scene changes and a later copy destroys itself. It holds at most one ad, shown at most once.
/// </summary>
public sealed class AppOpenAdManager : Component
{
    public const string Prefix = "VYRPlugin:: ";

    public static AppOpenAdManager? instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly GameLocal<AppOpenAdManager?> s_instance = new();

    public string AD_UNIT_ID => Settings.GetString("appOpen.adUnitId", "");
    public string AD_UNIT_ID_IOS => Settings.GetString("appOpen.adUnitIdIos", "");
    public string AD_UNIT_ID_BG => Settings.GetString("appOpen.adUnitIdBg", "");
    public string AD_UNIT_ID_BG_IOS => Settings.GetString("appOpen.adUnitIdBgIos", "");

    /// <summary>The next loaded ad is shown at once.</summary>
    public bool firstRunOnly = true;
    public bool m_background;
    public bool m_openApp;
    public bool isShowingAd;

    private SimulatedAd? ad;
    private SimulatedAd? _loading;
    private CrashlyticsInit? _notices;
    private bool _followAppState;
    private bool _inBackground;

    /// <summary>The ad held for showing, if any.</summary>
    public SimulatedAd? HeldAd => ad;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        _notices = CrashlyticsInit.instance;
        if (_notices == null) Log.Warning("App-open ads: no remote configuration runs, so no app-open ad will show.");
        else _notices.FetchCompleated.AddListener(OnFetchCompleted);
    }

    protected override void OnDestroy()
    {
        _notices?.FetchCompleated.RemoveListener(OnFetchCompleted);
        if (_loading != null) _loading.LoadFinished -= OnLoadFinished;
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool paused) => FollowAppState();

    protected override void OnApplicationFocus(bool focused) => FollowAppState();

    /// <summary>Starts loading an app-open ad for <paramref name="id"/> (portrait, a default request).</summary>
    public void LoadAd(string id)
    {
        Log.Message("|----Open app: openId = " + id + "-------|");
        if (SimulatedAdNetwork.Instance is not { } network)
        {
            Log.Message(Prefix + "Failed to load the ad. (reason: no ad network is running)");
            return;
        }
        var slot = network.AppOpen;
        if (slot.IsReady)
        {
            // The network holds one app-open ad: the one loaded earlier and not yet shown stays the one held.
            ad = slot;
            return;
        }
        if (_loading != slot)
        {
            if (_loading != null) _loading.LoadFinished -= OnLoadFinished;
            _loading = slot;
            slot.LoadFinished += OnLoadFinished;
        }
        slot.Load(id);
    }

    /// <summary>Shows the held ad unless none is held or one is showing.</summary>
    public void ShowAdIfAvailable()
    {
        if (ad == null || isShowingAd)
        {
            Log.Message(Prefix + "IsAdAvailable: " + (ad != null));
            return;
        }
        Log.Message(Prefix + "Functions Registered");
        var shown = ad;
        var events = new AdShowCallbacks
        {
            Shown = OnAdOpened,
            Closed = OnAdClosed,
            Failed = OnAdFailedToOpen,
        };
        Log.Message(Prefix + "Show Ad Successfully Called");
        shown.Show(events);
    }

    private void OnFetchCompleted()
    {
        if (_notices == null) return;
        m_background = _notices.CanShowOpenApBackground();
        m_openApp = _notices.CanShowOpenAp();
        if (m_openApp) StartRoutine(LoadAfterASecond());
        if (m_background) _followAppState = true;
    }

    private IEnumerator LoadAfterASecond()
    {
        yield return new WaitForSeconds(1f);
        LoadAd(AD_UNIT_ID);
    }

    private void OnLoadFinished(SimulatedAd slot, bool filled, string reason)
    {
        if (!filled)
        {
            Log.Message(Prefix + "Failed to load the ad. (reason: " + reason + ")");
            ad = null;
            return;
        }
        ad = slot;
        if (!firstRunOnly) return;
        firstRunOnly = false;
        Log.Message(Prefix + "AdLoaded Successfully");
        ShowAdIfAvailable();
    }

    /// <summary>The game is in the background while its window is minimised or has lost the focus.</summary>
    private void FollowAppState()
    {
        var runtime = Runtime.Current;
        bool background = runtime.IsPaused || !runtime.HasFocus;
        if (background == _inBackground) return;
        _inBackground = background;
        if (!_followAppState) return;
        Log.Message("App State is " + (background ? "Background" : "Foreground"));
        if (!m_openApp) return;
        if (background) LoadAd(AD_UNIT_ID_BG);
        else ShowAdIfAvailable();
    }

    private void OnAdOpened()
    {
        Log.Message("App open ad full screen content opened.");
        isShowingAd = true;
        Log.Message("App open ad recorded an impression.");
        long micros = (long)Math.Max(0, Settings.GetDouble("appOpen.paidMicros", 0));
        Log.Message(string.Format(System.Globalization.CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", micros, "USD"));
    }

    /// <summary>A press on the ad's page, where the network reports one.</summary>
    public void OnAdClicked() => Log.Message("App open ad was clicked.");

    private void OnAdClosed()
    {
        Log.Message("App open ad full screen content closed.");
        ad = null;
        isShowingAd = false;
    }

    private void OnAdFailedToOpen(string error)
    {
        Log.Message("App open ad failed to open full screen content with error : " + error);
        ad = null;
    }
}
