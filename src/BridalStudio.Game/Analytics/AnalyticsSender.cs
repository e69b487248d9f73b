using System.Net;
using BridalStudio.Engine;
using BridalStudio.Game.Online;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// Posts the outbox's batches to the collector ("analytics.collector", or the backend's address) on a worker of
/// its own, so no frame ever waits for the network. It sends only while the player's analytics answer is yes;
/// unanswered, events wait; no, and the waiting events are removed. Lives on the lasting "Analytics" object; at
/// the game's end a send in flight gets "analytics.exitFlushSeconds" to be acknowledged, then is abandoned (its
/// batch keeps its id for the next start).
/// </summary>
public sealed class AnalyticsSender : Component
{
    private static readonly GameLocal<AnalyticsSender?> s_instance = new();

    private AnalyticsUplink? _uplink;
    private ConsentAnswer _consent = (ConsentAnswer)(-1);

    public static AnalyticsSender? Instance { get => s_instance.Value; private set => s_instance.Value = value; }

    /// <summary>The running uplink, or null when no collector is set.</summary>
    public AnalyticsUplink? Uplink => _uplink;

    /// <summary>Batches the collector has acknowledged this run.</summary>
    public long BatchesAcknowledged => _uplink?.BatchesAcknowledged ?? 0;

    /// <summary>Events still waiting in the outbox.</summary>
    public long Waiting => AnalyticsLog.Outbox?.Count ?? 0;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (Instance != this || AnalyticsLog.Outbox is not { } outbox) return;
        FollowConsent();
        if (BackendAddress.Collector is not { } collector)
        {
            Log.Message("Analytics: no collector is set; events stay in the outbox on this machine.");
            return;
        }
        _uplink = new AnalyticsUplink(outbox, collector, AnalyticsUplink.Tuning.FromSettings());
        _uplink.Consent = _consent;
        _uplink.Start();
    }

    /// <summary>The consent is read here, on the game's thread, where the save may be read.</summary>
    protected override void Update() => FollowConsent();

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        _uplink?.Stop();
        _uplink = null;
        AnalyticsLog.CloseOutbox();
        Instance = null;
    }

    /// <summary>Tells the worker that new events wait.</summary>
    internal void Wake() => _uplink?.Wake();

    private void FollowConsent()
    {
        var consent = ConsentChoice.Analytics;
        if (consent == _consent) return;
        _consent = consent;
        if (consent == ConsentAnswer.Denied && AnalyticsLog.Outbox is { Count: > 0 } outbox)
        {
            long count = outbox.Count;
            outbox.Clear();
            Log.Message($"Analytics: the player said no to analytics; removed {count} waiting events.");
        }
        if (_uplink != null) _uplink.Consent = consent;
    }
}

/// <summary>The worker that posts batches: one at a time, retried with exponential backoff and jitter.</summary>
public sealed class AnalyticsUplink
{
    /// <summary>The collector takes at most this many events a batch.</summary>
    public const int MaxBatchEvents = 200;

    /// <summary>Below the collector's 256 KB, leaving room for the envelope.</summary>
    private const int MaxBatchBytes = 200 * 1024;

    private readonly AnalyticsOutbox _outbox;
    private readonly Uri _collector;
    private readonly Tuning _tuning;
    private readonly HttpClient _http;
    private readonly SemaphoreSlim _wake = new(0, 1);
    private readonly CancellationTokenSource _stop = new();
    private readonly CancellationTokenSource _abort = new();
    private Task? _run;
    private volatile int _consent;
    private long _acknowledged;

    public AnalyticsUplink(AnalyticsOutbox outbox, Uri collector, Tuning tuning)
    {
        _outbox = outbox;
        _collector = collector;
        _tuning = tuning;
        // No proxy from the environment and no redirects: batches go to the address in the settings and nowhere else.
        _http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false, ConnectTimeout = tuning.RequestTimeout })
        {
            Timeout = tuning.RequestTimeout,
        };
    }

    public ConsentAnswer Consent
    {
        get => (ConsentAnswer)_consent;
        set
        {
            _consent = (int)value;
            if (value == ConsentAnswer.Granted) Wake();
        }
    }

    public long BatchesAcknowledged => Interlocked.Read(ref _acknowledged);

    public void Start() => _run ??= Task.Run(() => RunAsync(_stop.Token));

    public void Wake()
    {
        try
        {
            if (_wake.CurrentCount == 0) _wake.Release();
        }
        catch (SemaphoreFullException)
        {
        }
    }

    /// <summary>
    /// Ends the worker: a send in flight may finish within the flush time (its acknowledgement is then stored),
    /// else it is cancelled and its batch waits, with its id, for the next start. No new send begins.
    /// </summary>
    public void Stop()
    {
        _stop.Cancel();
        if (_run is { } run && !WaitQuietly(run, _tuning.ExitFlush))
        {
            _abort.Cancel();
            if (!WaitQuietly(run, TimeSpan.FromSeconds(1))) Log.Warning("Analytics: the sender did not stop in time; its batch is sent again next start.");
        }
        _http.Dispose();
    }

    private static bool WaitQuietly(Task task, TimeSpan timeout)
    {
        try { return task.Wait(timeout); }
        catch (AggregateException) { return true; }
    }

    private async Task RunAsync(CancellationToken stop)
    {
        int failures = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                if (Consent != ConsentAnswer.Granted)
                {
                    await Idle(stop).ConfigureAwait(false);
                    continue;
                }
                var batch = _outbox.NextBatch(Math.Min(MaxBatchEvents, _tuning.BatchEvents), MaxBatchBytes);
                if (batch == null)
                {
                    await Idle(stop).ConfigureAwait(false);
                    // Gathers the events of a moment into one batch rather than one post each.
                    await Task.Delay(_tuning.GatherDelay, stop).ConfigureAwait(false);
                    continue;
                }
                var (outcome, why, retryAfter) = await Post(batch).ConfigureAwait(false);
                switch (outcome)
                {
                    case Outcome.Acknowledged:
                        _outbox.Remove(batch.Id);
                        Interlocked.Increment(ref _acknowledged);
                        if (failures > 0) Log.Message($"Analytics: the collector took a batch of {batch.Events.Count} events after {failures} failed tries.");
                        failures = 0;
                        break;
                    case Outcome.Refused:
                        _outbox.Remove(batch.Id);
                        Log.Warning($"Analytics: the collector refused a batch of {batch.Events.Count} events ({why}); dropped it.");
                        failures = 0;
                        break;
                    default:
                        failures++;
                        var wait = Backoff(failures, retryAfter);
                        Log.Message($"Analytics: sending a batch of {batch.Events.Count} events failed ({why}); trying again in {wait.TotalSeconds:0.0} s.");
                        await Task.Delay(wait, stop).ConfigureAwait(false);
                        break;
                }
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception e)
            {
                // The worker must outlive anything a batch does to it; the next round starts over.
                Log.Error($"Analytics: the sender failed ({e.GetType().Name}: {e.Message}); it goes on.");
                try { await Task.Delay(_tuning.RetryMax, stop).ConfigureAwait(false); }
                catch (OperationCanceledException) { return; }
            }
        }
    }

    private async Task Idle(CancellationToken stop) => await _wake.WaitAsync(_tuning.PollInterval, stop).ConfigureAwait(false);

    private enum Outcome
    {
        Acknowledged,
        Refused,
        Retry,
    }

    private async Task<(Outcome, string, TimeSpan?)> Post(OutboxBatch batch)
    {
        var body = AnalyticsJson.Batch(batch, _outbox.ClientId, DateTime.UtcNow);
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            using var answer = await _http.PostAsync(_collector, content, _abort.Token).ConfigureAwait(false);
            int status = (int)answer.StatusCode;
            if (answer.IsSuccessStatusCode) return (Outcome.Acknowledged, "", null);
            string said = $"HTTP {status}";
            if (status is >= 400 and < 500 && answer.StatusCode is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests))
                return (Outcome.Refused, said, null);
            TimeSpan? retryAfter = answer.Headers.RetryAfter?.Delta
                ?? (answer.Headers.RetryAfter?.Date is { } date ? date - DateTimeOffset.UtcNow : null);
            return (Outcome.Retry, said, retryAfter);
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            throw new OperationCanceledException(_stop.Token);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return (Outcome.Retry, e is OperationCanceledException ? "no answer in time" : "no connection", null);
        }
    }

    /// <summary>Doubles from the least wait up to the most, each wait drawn between its half and its whole.</summary>
    private TimeSpan Backoff(int failures, TimeSpan? retryAfter)
    {
        double least = _tuning.RetryMin.TotalSeconds, most = _tuning.RetryMax.TotalSeconds;
        double full = Math.Min(most, least * Math.Pow(2, Math.Min(failures - 1, 30)));
        double drawn = full * (0.5 + 0.5 * Random.Shared.NextDouble());
        if (retryAfter is { } asked) drawn = Math.Max(drawn, Math.Min(most, asked.TotalSeconds));
        return TimeSpan.FromSeconds(Math.Max(least / 2, drawn));
    }

    /// <summary>The sender's timings, from the "analytics" settings.</summary>
    public sealed record Tuning(int BatchEvents, TimeSpan PollInterval, TimeSpan GatherDelay, TimeSpan RetryMin, TimeSpan RetryMax,
        TimeSpan RequestTimeout, TimeSpan ExitFlush)
    {
        public static Tuning FromSettings()
        {
            double Seconds(string key, double fallback, double least) => Math.Max(least, Settings.GetDouble("analytics." + key, fallback));
            double retryMin = Seconds("retryMinSeconds", 1, 0.01);
            return new Tuning(
                Math.Clamp(Settings.GetInt("analytics.batchEvents", MaxBatchEvents), 1, MaxBatchEvents),
                TimeSpan.FromSeconds(Seconds("pollSeconds", 5, 0.01)),
                TimeSpan.FromSeconds(Seconds("gatherSeconds", 1, 0)),
                TimeSpan.FromSeconds(retryMin),
                TimeSpan.FromSeconds(Math.Max(retryMin, Seconds("retryMaxSeconds", 300, 0.01))),
                TimeSpan.FromSeconds(Seconds("requestTimeoutSeconds", 10, 0.1)),
                TimeSpan.FromSeconds(Seconds("exitFlushSeconds", 2, 0)));
        }
    }
}
