using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// The push messaging service as the desktop offers it: a registration token made for this run, topic
/// subscriptions and the notification permission, each answered on a worker, and messages that a host or a test
/// delivers (<see cref="Deliver"/>). Topics need the network; the permission is always given on the desktop.
/// Error codes follow the service's own: 2 when the service cannot be reached.
/// </summary>
public sealed class MessagingService
{
    public const int NoConnectionError = 2;

    private static readonly GameLocal<MessagingService> s_instance = new(() => new MessagingService());

    private readonly HashSet<string> _topics = new(StringComparer.Ordinal);
    private string? _token;
    private bool _tokenAnnounced;

    public static MessagingService Instance => s_instance.Value;

    /// <summary>Heard when a registration token is issued (on the main thread, during <see cref="Register"/>).</summary>
    public event Action<string>? TokenReceived;

    /// <summary>Heard for every message delivered.</summary>
    public event Action<RemoteMessage>? MessageReceived;

    /// <summary>The topics this run is subscribed to.</summary>
    public IReadOnlyCollection<string> Topics
    {
        get { lock (_topics) return _topics.ToArray(); }
    }

    public bool PermissionGranted { get; private set; }

    /// <summary>The current registration token.</summary>
    public Task<string> GetTokenAsync() => Task.FromResult(_token ??= NewToken());

    /// <summary>Registers this run with the service: the token listeners hear its token once (on the main thread).</summary>
    public void Register()
    {
        _token ??= NewToken();
        if (_tokenAnnounced || TokenReceived == null) return;
        _tokenAnnounced = true;
        TokenReceived.Invoke(_token);
    }

    public Task SubscribeAsync(string topic)
    {
        bool online = Platform.InternetReachable;
        return Task.Run(() =>
        {
            if (!online) throw new BackendSdkException(NoConnectionError, "the messaging service cannot be reached");
            lock (_topics) _topics.Add(topic);
        });
    }

    public Task RequestPermissionAsync() => Task.Run(() => { PermissionGranted = true; });

    private static string NewToken() => Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N");

    /// <summary>Hands a message to the game's listeners, as a push arriving would.</summary>
    public void Deliver(RemoteMessage message) => MessageReceived?.Invoke(message);
}
