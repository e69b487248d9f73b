using BridalStudio.Engine;

namespace BridalStudio.Game.Online;

/// <summary>
/// What the two start-up components of the backend services share: the dependency check, the fetch and its report,
/// and messaging with its log. Every continuation runs on the main thread, as a routine of the component.
/// </summary>
internal static class BackendStartup
{
    /// <summary>Asks for the dependency check; <paramref name="available"/> runs when the services can start.</summary>
    public static void CheckDependencies(Component owner, Action<DependencyStatus> answered, Action available)
    {
        BackendDependencies.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(owner, task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            answered(status);
            if (status == DependencyStatus.Available) available();
            else Log.Error("Could not resolve all Firebase dependencies: " + status);
        });
    }

    /// <summary>Starts a fetch with a cache expiry of zero; <paramref name="ended"/> runs after the report, whatever the outcome (a fetch skipped for want of an address too).</summary>
    public static Task Fetch(Component owner, Action activated, Action? ended = null)
    {
        if (RemoteConfigClient.Address == null)
        {
            Log.Message("Remote config: no address is set, so the fetch is skipped; the game plays on its defaults and kept values.");
            ended?.Invoke();
            return Task.CompletedTask;
        }
        Log.Message("Fetching data...");
        var fetch = RemoteConfigClient.Instance.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWithOnMainThread(owner, task =>
        {
            Report(task, activated);
            ended?.Invoke();
        });
        return fetch;
    }

    private static void Report(Task task, Action activated)
    {
        var client = RemoteConfigClient.Instance;
        if (task.IsCanceled) Log.Message("Fetch canceled.");
        else if (task.IsFaulted) Log.Message("Fetch encountered an error.");
        else Log.Message("Fetch completed successfully!");
        foreach (var note in client.TakeNotes()) Log.Warning(note);

        var info = client.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                client.Activate();
                Log.Message($"Remote data loaded and ready (last fetch time {RemoteConfigClient.Stamp(info.FetchTime)}).");
                activated();
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Message("Fetch throttled until " + RemoteConfigClient.Stamp(info.ThrottledEndTime));
                break;
            case LastFetchStatus.Failure:
                if (task.Exception?.InnerException is { } why) Log.Warning($"Remote config: {why.Message}; the values in force stay.");
                Log.Message("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Message("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Listens for tokens and messages, subscribes to the topic and asks for the notification permission.</summary>
    public static void StartMessaging(Component owner, string topic, Action<string> onToken, Action<RemoteMessage> onMessage)
    {
        var messaging = MessagingService.Instance;
        messaging.TokenReceived += onToken;
        messaging.MessageReceived += onMessage;
        messaging.Register();
        messaging.SubscribeAsync(topic).ContinueWithOnMainThread(owner, task => LogTaskCompletion(task, "SubscribeAsync"));
        Log.Message("Firebase Messaging Initialized");
        messaging.RequestPermissionAsync().ContinueWithOnMainThread(owner, task => LogTaskCompletion(task, "RequestPermissionAsync"));
    }

    public static void StopMessaging(Action<string> onToken, Action<RemoteMessage> onMessage)
    {
        var messaging = MessagingService.Instance;
        messaging.TokenReceived -= onToken;
        messaging.MessageReceived -= onMessage;
    }

    /// <summary>Asks for the current token; like every token, its value stays out of the log.</summary>
    public static void RequestToken(Component owner) => MessagingService.Instance.GetTokenAsync().ContinueWithOnMainThread(owner, _ => { });

    /// <summary>Logs how a messaging task ended; true when it completed.</summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Message(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Message(operation + " encounted an error.");
            foreach (var inner in task.Exception!.Flatten().InnerExceptions)
                Log.Message(inner is BackendSdkException sdk ? $"Error.{sdk.ErrorCode}: {sdk.Message}" : inner.Message);
            return false;
        }
        Log.Message(operation + " completed");
        return true;
    }

    /// <summary>A new registration token: its arrival is logged, never its value (it addresses pushes to this player).</summary>
    public static void OnTokenReceived(string token) => Log.Message("Received Registration Token: ");

    public static void OnMessageReceived(RemoteMessage message)
    {
        Log.Message("Received a new message");
        if (message.Notification is { } notification)
        {
            Log.Message("title: " + notification.Title);
            Log.Message("body: " + notification.Body);
            if (!string.IsNullOrEmpty(notification.AndroidChannelId)) Log.Message("android channel_id: " + notification.AndroidChannelId);
        }
        if (!string.IsNullOrEmpty(message.From))
        {
            Log.Message("from: " + message.From);
            Log.Message("Message ID: " + message.MessageId);
        }
        if (message.Link != null) Log.Message("link: " + message.Link);
        if (message.Data is { Count: > 0 } data)
        {
            Log.Message("data:");
            foreach (var (key, value) in data) Log.Message("  " + key + ": " + value);
        }
    }
}
