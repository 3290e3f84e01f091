namespace Engine.Platform.Notifications;

/// <summary>A notification waiting on the device, with the id it was given.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
