namespace StandaloneFeatrues;

/// <summary>The cross-promotion's record, kept in its cache file with the picture as PNG bytes.</summary>
public sealed class CrossPromotionData
{
    public string Title = "";
    public string Text = "";
    public string ImageUrl = "";
    public string AppUrl = "";
    public int appearCountPerUser;
    public byte[]? ImageBytes;
}
