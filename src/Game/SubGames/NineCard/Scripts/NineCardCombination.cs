namespace NineCardGame;

/// <summary>The weights of the set kinds: a kind's values start at twice its weight (high card and pair aside).</summary>
public enum NineCardCombination
{
    HIGH_CARD = 1,
    PAIR = 50,
    COLOR = 1000,
    RUN = 10000,
    COLOR_RUN = 100000,
    TROY = 1000000,
}
