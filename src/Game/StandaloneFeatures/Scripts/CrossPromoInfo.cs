namespace StandaloneFeatrues;

/// <summary>The cross-promotion section of the remote document; a key the document lacks stays null.</summary>
public sealed class CrossPromoInfo
{
    public string? title;
    public string? message;

    /// <summary>Address of the promotion picture.</summary>
    public string? imageURL;

    /// <summary>Store page of the promoted app.</summary>
    public string? appStoreURL;

    public int appearCountPerUser;
}
