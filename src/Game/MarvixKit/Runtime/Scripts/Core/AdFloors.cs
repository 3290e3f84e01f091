namespace MARVIX.Core;

/// <summary>The ad unit ids of one ad kind, by price floor.</summary>
public sealed class AdFloors
{
    /// <summary>The unit that serves all price floors.</summary>
    public string allPrices = "";

    /// <summary>The unit id of a floor.</summary>
    public string GetId(AdIdType type) => type switch
    {
        AdIdType.AllPrice => allPrices ?? "",
        _ => allPrices ?? "",
    };
}
