namespace BridalStudio.Game.Online;

/// <summary>The notification part of a push message.</summary>
public sealed record MessageNotification(string Title, string Body, string? AndroidChannelId = null);
