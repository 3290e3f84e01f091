namespace StandaloneFeatrues;

/// <summary>The update prompt's record, kept in its cache file with the picture as PNG bytes.</summary>
public sealed class AppUpdateData
{
    public string Title = "";
    public string Text = "";
    public float Version;
    public string ImageUrl = "";
    public string AppUrl = "";
    public bool cancelable;
    public bool showImmidiate;
    public int appearCountPerUser;
    public byte[]? ImageBytes;
}
