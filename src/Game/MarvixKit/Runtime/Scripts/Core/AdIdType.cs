namespace MARVIX.Core;

/// <summary>The price floor an ad is requested at; there is one.</summary>
public enum AdIdType
{
    AllPrice = 0,
}
