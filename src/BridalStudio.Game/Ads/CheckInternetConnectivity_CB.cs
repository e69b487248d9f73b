using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// Tells whether the network answers quickly: one ping, polled in real time, must come back within
/// 119 ms before <see cref="timeOut"/>. Only one check runs at a time. Without a ping address (the
/// shipped setting) nothing is sent: the platform's reachability answers, with a ping time of 0.
/// The address is read from the settings at each check and nothing else can name one.
/// </summary>
public sealed class CheckInternetConnectivity_CB : Component
{
    private const float PollInterval = 0.05f;
    private const int SlowestAnswerMs = 119;

    public static CheckInternetConnectivity_CB? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<CheckInternetConnectivity_CB?> s_instance = new();

    public float timeOut = 1.0f;
    public string pingAddress => Settings.GetString("network.pingAddress", "");

    private bool _checking;

    public bool IsChecking => _checking;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDisable() => _checking = false;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Calls back (success, ping in ms or -1) once the ping answers or times out; ignored while a check runs.</summary>
    public void CheckInternetConnection(Action<bool, int>? callback)
    {
        if (_checking) return;
        _checking = true;
        StartRoutine(Check(callback));
    }

    private IEnumerator Check(Action<bool, int>? callback)
    {
        var ping = StartPing();
        float waited = 0f;
        do
        {
            yield return new WaitForSecondsRealtime(PollInterval);
            waited += PollInterval;
        }
        while (!Answered(ping) && waited < timeOut - 1e-4f);
        _checking = false;
        int time = Answered(ping) ? ping.Result!.Value : -1;
        bool ok = time >= 0 && time <= SlowestAnswerMs;
        try { callback?.Invoke(ok, time); }
        catch (Exception e) { Log.Error($"Connectivity callback failed: {e}"); }
    }

    private Task<int?> StartPing()
    {
        try
        {
            // A game has no business pinging an address nobody configured on every player's machine.
            string address = pingAddress;
            if (string.IsNullOrWhiteSpace(address)) return Task.FromResult<int?>(Platform.InternetReachable ? 0 : null);
            return Platform.Network.PingAsync(address);
        }
        catch (Exception e)
        {
            Log.Warning($"Ping failed: {e.Message}");
            return Task.FromResult<int?>(null);
        }
    }

    /// <summary>A ping that ended without an answer counts as one still waiting: the check runs out its time.</summary>
    private static bool Answered(Task<int?> ping) => ping.IsCompletedSuccessfully && ping.Result is not null;
}
