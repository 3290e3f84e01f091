namespace Engine.Platform.Notifications;

/// <summary>One notification to show at a local date and time.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    public string? LargeIcon { get; init; }

    public string? SmallIcon { get; init; }

    /// <summary>Text handed back to the app when the player taps the notification.</summary>
    public string? IntentData { get; init; }
}
