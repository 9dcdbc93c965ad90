namespace IsleAngler.Engine.Services;

/// <summary>A scheduled local notification. The fire time is UTC.</summary>
public sealed record LocalNotification(
    int Id,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTimeUtc,
    string ChannelId);
