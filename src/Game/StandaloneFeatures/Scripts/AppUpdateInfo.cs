namespace StandaloneFeatrues;

/// <summary>The update section of the remote document; a key the document lacks stays null.</summary>
public sealed class AppUpdateInfo
{
    public string? title;
    public string? message;
    public float version;
    public bool cancelable;
    public bool showImmidiate;
    public string? imageURL;

    /// <summary>The app's store page.</summary>
    public string? appStoreURL;

    public int appearCountPerUser;
}
