namespace StandaloneFeatrues;

/// <summary>The engagement notification's record, kept in its cache file.</summary>
public sealed class NotificationData
{
    public string Title = "";
    public string Text = "";
    public string LargeIcon = "";

    /// <summary>Hours from the moment the app goes to the background.</summary>
    public double FireTime;
}
