using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// Brings up the backend services at start: the remote flags of the app-open ads (with their defaults, active until
/// a fetch has been activated), messaging, and the fetch-completed notice its listeners wait for. One for the whole
/// run: it survives scene changes, and a later copy destroys itself.
/// </summary>
public sealed class CrashlyticsInit : Component
{
    public const string InterstitialNumberKey = "KVD309_Interstitial_number";

    public static CrashlyticsInit? instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly GameLocal<CrashlyticsInit?> s_instance = new();

    public string _topic = "TestTopic";
    public string _flag = "KVD309_show_OpenApp";
    public string _flagBackground = "KVD309_show_OpenApp_background";
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Called once per successful fetch and activation.</summary>
    public UiEvent FetchCompleated { get; } = new();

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

    protected override void Start() =>
        BackendStartup.CheckDependencies(this, status => dependencyStatus = status, InitializeFirebase);

    protected override void OnDestroy()
    {
        if (instance != this) return;
        BackendStartup.StopMessaging(BackendStartup.OnTokenReceived, BackendStartup.OnMessageReceived);
        instance = null;
    }

    public bool CanShowOpenAp() => RemoteConfigClient.Instance.GetValue(_flag).BooleanValue;

    public bool CanShowOpenApBackground() => RemoteConfigClient.Instance.GetValue(_flagBackground).BooleanValue;

    /// <summary>The active number offered to callers; 0 until one is fetched, as it has no default.</summary>
    public long GetParaInitNumber() => RemoteConfigClient.Instance.GetValue(InterstitialNumberKey).LongValue;

    public Task FetchDataAsync() => BackendStartup.Fetch(this, FetchActivated);

    public void ShowFetchData()
    {
        Log.Message($"{_flag}: {CanShowOpenAp()}");
        Log.Message($"{_flagBackground}: {CanShowOpenApBackground()}");
    }

    private void InitializeFirebase()
    {
        RemoteConfigClient.Instance.SetDefaults(new Dictionary<string, object> { [_flag] = false, [_flagBackground] = true });
        Log.Message("RemoteConfig configured and ready!");
        FetchDataAsync();
        BackendStartup.RequestToken(this);
        BackendStartup.StartMessaging(this, _topic, BackendStartup.OnTokenReceived, BackendStartup.OnMessageReceived);
    }

    private void FetchActivated()
    {
        ShowFetchData();
        FetchCompleated.Invoke();
    }
}
