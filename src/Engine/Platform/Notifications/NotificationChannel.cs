namespace Engine.Platform.Notifications;

/// <summary>A channel that notifications are sent to; options not named are off.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance)
{
    public string? Group { get; init; }

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }
}
