namespace StandaloneFeatrues;

/// <summary>The notification section of the remote document; a key the document lacks stays null.</summary>
public sealed class NotificationInfo
{
    public string? title;
    public string? message;

    /// <summary>Name of the large icon.</summary>
    public string? largeIcon;

    /// <summary>Hours from the moment the app goes to the background.</summary>
    public double fireTime;
}
