namespace Hazari;

/// <summary>The weights of the set kinds: a kind's values start at twice its weight.</summary>
public enum HazariCardCombination
{
    HIGH_CARD = 100,
    PAIR = 1000,
    COLOR = 10000,
    RUN = 1000000,
    COLOR_RUN = 10000000,
    TROY = 100000000,
}
