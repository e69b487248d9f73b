using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// The twin of <see cref="CrashlyticsInit"/>, driven by the key table <see cref="RemoteConfigCatalog"/>: it brings
/// up the same services and says how far it got. One for the whole run; a later copy destroys itself.
/// </summary>
public sealed class FirebaseManager : Component
{
    public static FirebaseManager? Instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly GameLocal<FirebaseManager?> s_instance = new();

    public string _topic = "TestTopic";
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Called once per successful fetch and activation.</summary>
    public UiEvent FetchCompleated { get; } = new();

    public bool FirebaseInitialized { get; private set; }

    public bool RemoteConfigInitialized { get; private set; }

    /// <summary>Set when the first fetch has ended, however it ended.</summary>
    public bool RemoteConfigDataFetched { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() =>
        BackendStartup.CheckDependencies(this, status => dependencyStatus = status, InitializeFirebase);

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        BackendStartup.StopMessaging(BackendStartup.OnTokenReceived, BackendStartup.OnMessageReceived);
        Instance = null;
    }

    /// <summary>The active value of <paramref name="token"/>; throws until the defaults are set.</summary>
    public ConfigValue GetDataRecord(string token)
    {
        if (!RemoteConfigInitialized) throw new InvalidOperationException("Remote config is not initialized");
        return RemoteConfigClient.Instance.GetValue(token);
    }

    public Task FetchDataAsync() => BackendStartup.Fetch(this, FetchActivated, () => RemoteConfigDataFetched = true);

    public void ShowFetchData()
    {
        foreach (var key in RemoteConfigCatalog.GetDefaults().Keys)
            Log.Message($"{key}: {RemoteConfigClient.Instance.GetValue(key).BooleanValue}");
    }

    private void InitializeFirebase()
    {
        FirebaseInitialized = true;
        RemoteConfigClient.Instance.SetDefaults(RemoteConfigCatalog.GetDefaults());
        RemoteConfigInitialized = true;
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
