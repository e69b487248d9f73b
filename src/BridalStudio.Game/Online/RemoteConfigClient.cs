using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// The game's remote configuration: defaults set by the start-up component, values fetched over HTTP from the
/// backend's document ("GET /v1/config", <see cref="BackendAddress.RemoteConfig"/>) and made active only when
/// activated. The active values are kept in the data folder, so a start without a network plays on the last good
/// ones. A fetch never changes what is active: a failure of any kind (no network, no answer in time, an error
/// status, a body that is not the document or is over 64 KB) leaves everything as it was, and a value of the wrong
/// type keeps its key's last good value. Fetches closer together than the minimum interval are throttled.
/// One per game; fetches run on workers, everything else on the main thread.
/// </summary>
public sealed class RemoteConfigClient
{
    public const string CacheFileName = "remote-config.json";

    /// <summary>The most of an answer (or of the cache file) read.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    public const string MinimumIntervalSetting = "remoteConfig.minimumFetchIntervalSeconds";
    public const string TimeoutSetting = "remoteConfig.timeoutSeconds";

    private static readonly GameLocal<RemoteConfigClient> s_instance = new(() => new RemoteConfigClient());

    // The studio backend is reached directly; a proxy set for the desktop's browser has no business with it.
    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly object _gate = new();
    private readonly List<string> _notes = new();
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private Dictionary<string, object> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, object> _active = new(StringComparer.Ordinal);
    private Dictionary<string, object>? _fetched;
    private DateTime _fetchedAt;
    private ConfigInfo _info = ConfigInfo.Start;
    private DateTime? _lastRequest;
    private Task? _inFlight;
    private bool _cacheRead;

    public static RemoteConfigClient Instance => s_instance.Value;

    /// <summary>Where the document is fetched from; null keeps the game offline.</summary>
    public static Uri? Address => BackendAddress.RemoteConfig;

    public ConfigInfo Info
    {
        get { lock (_gate) return _info; }
    }

    /// <summary>True once a component has set the defaults.</summary>
    public bool DefaultsSet { get; private set; }

    /// <summary>Heard after each activation, on the main thread.</summary>
    public event Action? Activated;

    /// <summary>
    /// Sets the defaults (replacing any set before) and, the first time, makes the values kept from the last run
    /// active. A kept value whose type differs from its key's default is dropped.
    /// </summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        ReadCacheOnce();
        _defaults = new Dictionary<string, object>(defaults, StringComparer.Ordinal);
        foreach (var (key, value) in _active.ToArray())
        {
            if (_defaults.TryGetValue(key, out var fallback) && !SameKind(value, fallback))
            {
                _active.Remove(key);
                Log.Warning($"Remote config: the kept \"{key}\" is {KindOf(value)}, not {KindOf(fallback)}; its default stands.");
            }
        }
        DefaultsSet = true;
    }

    /// <summary>The active value of <paramref name="key"/>: the activated remote one, else its default.</summary>
    public ConfigValue GetValue(string key)
    {
        ReadCacheOnce();
        if (_active.TryGetValue(key, out var value)) return new ConfigValue(value, ValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.Default);
        return new ConfigValue(null, ValueSource.Static);
    }

    /// <summary>The keys with an active value or a default.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            ReadCacheOnce();
            return _active.Keys.Union(_defaults.Keys).ToArray();
        }
    }

    /// <summary>
    /// Fetches the document; the task ends when the fetched values are held (not yet active) or the fetch has failed.
    /// A fetch younger than <paramref name="cacheExpiration"/> stands without asking again; a fetch while
    /// another runs leaves the status "pending" and ends at once.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = Clock.UtcNow;
        lock (_gate)
        {
            if (_inFlight is { IsCompleted: false })
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
                return Task.CompletedTask;
            }
            if (cacheExpiration > TimeSpan.Zero && _fetchedAt != default && now - _fetchedAt < cacheExpiration)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None };
                return Task.CompletedTask;
            }
        }
        if (Address is not { } url) return Fail("no address is set for the remote configuration");
        if (!Platform.InternetReachable) return Fail("there is no network");
        var interval = TimeSpan.FromSeconds(Math.Max(0, Settings.GetDouble(MinimumIntervalSetting, 60)));
        if (_lastRequest is { } last && now < last + interval)
        {
            lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = last + interval };
            return Task.FromException(new RemoteConfigFetchException($"fetches are throttled until {Stamp(last + interval)}", FetchFailureReason.Throttled));
        }
        _lastRequest = now;
        var timeout = TimeSpan.FromSeconds(Math.Clamp(Settings.GetDouble(TimeoutSetting, 10), 0.1, 300));
        var kinds = new Dictionary<string, object>(_defaults, StringComparer.Ordinal);
        foreach (var (key, value) in RemoteSettings.Defaults) kinds.TryAdd(key, value);
        lock (_gate)
        {
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
            _inFlight = Task.Run(() => FetchFromAsync(url, timeout, kinds, now));
            return _inFlight;
        }
    }

    /// <summary>Makes the fetched values active and keeps them in the data folder; false when nothing new was fetched.</summary>
    public bool Activate()
    {
        Dictionary<string, object> active;
        string[] refused;
        lock (_gate)
        {
            if (_fetched == null) return false;
            active = new Dictionary<string, object>(_fetched, StringComparer.Ordinal);
            refused = _refused.ToArray();
            _fetched = null;
            _refused.Clear();
        }
        // A key refused for its type keeps the value it had.
        foreach (var key in refused)
            if (_active.TryGetValue(key, out var kept)) active[key] = kept;
        _active = active;
        WriteCache();
        try { Activated?.Invoke(); }
        catch (Exception e) { Log.Error($"Remote config: a listener of the activation failed: {e}"); }
        return true;
    }

    /// <summary>The notes of the last fetch (values refused for their type), once, for the main thread to log.</summary>
    public IReadOnlyList<string> TakeNotes()
    {
        lock (_gate)
        {
            var notes = _notes.ToArray();
            _notes.Clear();
            return notes;
        }
    }

    private Task Fail(string why)
    {
        lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
        return Task.FromException(new RemoteConfigFetchException(why));
    }

    private async Task FetchFromAsync(Uri url, TimeSpan timeout, IReadOnlyDictionary<string, object> kinds, DateTime started)
    {
        try
        {
            string body = await DownloadAsync(url, timeout).ConfigureAwait(false);
            var (values, version, refused, notes) = Parse(body, kinds);
            lock (_gate)
            {
                _fetched = values;
                _fetchedAt = started;
                _refused.Clear();
                _refused.UnionWith(refused);
                _notes.AddRange(notes);
                _info = _info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None, FetchTime = started, Version = version };
            }
        }
        catch (Exception e)
        {
            lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            if (e is RemoteConfigFetchException) throw;
            throw new RemoteConfigFetchException($"the fetch from {url} failed ({e.GetType().Name}: {e.Message})");
        }
    }

    private static async Task<string> DownloadAsync(Uri url, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await s_http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                string said = await ErrorSentenceAsync(response, cancel.Token).ConfigureAwait(false);
                throw new RemoteConfigFetchException($"{url} answered {(int)response.StatusCode} {response.ReasonPhrase}{said}");
            }
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                throw new RemoteConfigFetchException($"the answer from {url} is larger than 64 KB ({response.Content.Headers.ContentLength} bytes)");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var buffer = new byte[MaxBodyBytes + 1];
            int length = 0;
            for (int n; length < buffer.Length && (n = await stream.ReadAsync(buffer.AsMemory(length), cancel.Token).ConfigureAwait(false)) > 0;) length += n;
            if (length > MaxBodyBytes) throw new RemoteConfigFetchException($"the answer from {url} is larger than 64 KB");
            try
            {
                return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
            }
            catch (DecoderFallbackException)
            {
                throw new RemoteConfigFetchException($"the answer from {url} is not UTF-8 text");
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new RemoteConfigFetchException($"{url} did not answer within {timeout.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigFetchException($"{url} could not be reached ({e.Message})");
        }
    }

    /// <summary>": " and the error sentence of a small JSON error body, or nothing.</summary>
    private static async Task<string> ErrorSentenceAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        try
        {
            if (response.Content.Headers.ContentLength is not (> 0 and <= 4096)) return "";
            string text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            return JsonNode.Parse(text) is JsonObject o && o["error"] is JsonValue v && v.GetValueKind() == JsonValueKind.String
                ? ": " + v.GetValue<string>().Trim().TrimEnd('.') : "";
        }
        catch (Exception e) when (e is JsonException or IOException or HttpRequestException)
        {
            return "";
        }
    }

    /// <summary>The document's values of a kind the game reads, its version, the keys refused for their type and why.</summary>
    private static (Dictionary<string, object> Values, long Version, List<string> Refused, List<string> Notes) Parse(string body, IReadOnlyDictionary<string, object> kinds)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (JsonException e)
        {
            throw new RemoteConfigFetchException($"the answer is not valid JSON ({e.Message})");
        }
        if (root is not JsonObject document || document["values"] is not JsonObject values)
            throw new RemoteConfigFetchException("the answer holds no \"values\" object");
        long version = document["version"] is JsonValue v && v.TryGetValue(out long n) ? n : 0;
        var taken = new Dictionary<string, object>(StringComparer.Ordinal);
        var refused = new List<string>();
        var notes = new List<string>();
        foreach (var (key, node) in values)
        {
            var value = Read(node);
            if (value == null)
            {
                refused.Add(key);
                notes.Add($"Remote config: \"{key}\" came as {KindOf(node)}, not a boolean, a whole number or a text; its last good value stays.");
            }
            else if (kinds.TryGetValue(key, out var fallback) && !SameKind(value, fallback))
            {
                refused.Add(key);
                notes.Add($"Remote config: \"{key}\" came as {KindOf(value)}, not {KindOf(fallback)}; its last good value stays.");
            }
            else taken[key] = value;
        }
        return (taken, version, refused, notes);
    }

    /// <summary>A JSON boolean, whole number or string as the game holds it; null for any other kind.</summary>
    private static object? Read(JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        switch (v.GetValueKind())
        {
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.String: return v.GetValue<string>();
            case JsonValueKind.Number when v.TryGetValue(out long n): return n;
            default: return null;
        }
    }

    private static bool SameKind(object a, object b) => a.GetType() == b.GetType();

    private static string KindOf(object value) => value switch
    {
        bool => "a boolean",
        long or int => "a whole number",
        string => "a text",
        _ => "something else",
    };

    private static string KindOf(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject => "an object",
        JsonArray => "an array",
        JsonValue v when v.GetValueKind() == JsonValueKind.Number => "a number with a fraction or out of range",
        _ => "something else",
    };

    public static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    private static string? CachePath =>
        Runtime.CurrentOrNull?.Options.DataDir is { Length: > 0 } dir ? Path.Combine(dir, CacheFileName) : null;

    private void ReadCacheOnce()
    {
        if (_cacheRead) return;
        _cacheRead = true;
        if (CachePath is not { } path || !File.Exists(path)) return;
        try
        {
            if (new FileInfo(path).Length > MaxBodyBytes) throw new RemoteConfigFetchException("it is larger than 64 KB");
            string text = File.ReadAllText(path, Encoding.UTF8);
            var (values, version, _, _) = Parse(text, new Dictionary<string, object>());
            var at = JsonNode.Parse(text)?["fetchTime"] is JsonValue t && t.TryGetValue(out string? s)
                && DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when) ? when : DateTime.MinValue;
            _active = values;
            lock (_gate) _info = _info with { FetchTime = at, Version = version };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RemoteConfigFetchException or JsonException)
        {
            Log.Warning($"Remote config: the kept values in {path} cannot be read ({e.Message}); the defaults stand until the next fetch.");
        }
    }

    /// <summary>Writes the active values beside the player state, whole or not at all: a new file is moved over the old one.</summary>
    private void WriteCache()
    {
        if (CachePath is not { } path) return;
        var info = Info;
        var values = new JsonObject();
        foreach (var (key, value) in _active)
        {
            values[key] = value switch
            {
                bool b => JsonValue.Create(b),
                long n => JsonValue.Create(n),
                _ => JsonValue.Create((string)value),
            };
        }
        var document = new JsonObject
        {
            ["version"] = info.Version,
            ["fetchTime"] = info.FetchTime.ToString("O", CultureInfo.InvariantCulture),
            ["values"] = values,
        };
        string temp = path + ".new";
        try
        {
            File.WriteAllText(temp, document.ToJsonString(), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote config: the values could not be kept in {path} ({e.Message}); they stay active for this run.");
            try { File.Delete(temp); }
            catch (Exception) { }
        }
    }
}
