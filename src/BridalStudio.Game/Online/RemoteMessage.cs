namespace BridalStudio.Game.Online;

/// <summary>A push message as the messaging service hands it to the game.</summary>
public sealed record RemoteMessage(
    MessageNotification? Notification = null,
    string? From = null,
    string? MessageId = null,
    Uri? Link = null,
    IReadOnlyDictionary<string, string>? Data = null);
