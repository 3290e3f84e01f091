namespace ZOLLAN_KIT;

/// <summary>How a card pool lays out its hand.</summary>
public enum PoolStyle
{
    STRAIGHT = 0,
    ROUNDED = 1,
}
