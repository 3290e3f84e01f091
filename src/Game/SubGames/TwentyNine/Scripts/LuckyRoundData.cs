using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The conditions a Lucky Round draws when its table opens; every field starts at 0.</summary>
public sealed class LuckyRoundData
{
    public const int LowestCardValue = 2;
    public const int HighestCardValue = 9;
    public const int LowestCall = 18;
    public const int HighestCall = 22;

    public TrumpSuitTypes TrumpSuitTypes;

    /// <summary>The announced trump: DIAMOND, HEART, SPADE, or NONE for a deal without trump.</summary>
    public CardType CardType;

    /// <summary>The value printed on the intro's card, 2 to 9.</summary>
    public int CardValue;

    public CallTypes CallType;

    /// <summary>The human's call, 18 to 22.</summary>
    public int CallValue;

    public RoundTypes RoundType;

    /// <summary>Draws a round's conditions: the enumerations from <paramref name="enums"/>, the two numbers from <paramref name="numbers"/> (max exclusive).</summary>
    public static LuckyRoundData Draw(EnumHelper enums, Func<int, int, int> numbers)
    {
        ArgumentNullException.ThrowIfNull(enums);
        ArgumentNullException.ThrowIfNull(numbers);
        var data = new LuckyRoundData
        {
            TrumpSuitTypes = enums.GetRandomEnumValue<TrumpSuitTypes>(),
            CallType = enums.GetRandomEnumValue<CallTypes>(),
            RoundType = enums.GetRandomEnumValue<RoundTypes>(),
        };
        if (data.TrumpSuitTypes == TrumpSuitTypes.FixedTrump)
        {
            // CLUB, DIAMOND, HEART, SPADE, NONE by unsigned value: positions 1 to 4 leave out CLUB.
            data.CardType = enums.GetRandomEnumValueInRange<CardType>(1, 4);
            data.CardValue = numbers(LowestCardValue, HighestCardValue + 1);
        }

        if (data.CallType == CallTypes.FixedCall)
        {
            data.CallValue = numbers(LowestCall, HighestCall + 1);
        }

        return data;
    }

    /// <summary>
    /// The result board's four scores (the human, the top seat, the left, the right) and whether the human's
    /// side won, from the two sides' game points after the deal: a win only above, a double round shows its
    /// larger side (the other side on a tie) as 2.
    /// </summary>
    public static (bool Won, int[] Scores) Result(int team1Score, int team2Score, bool doubleRound)
    {
        var won = team1Score > team2Score;
        if (doubleRound)
        {
            if (team1Score > team2Score)
            {
                team1Score = 2;
            }
            else
            {
                team2Score = 2;
            }
        }

        return (won, [team1Score, team1Score, team2Score, team2Score]);
    }

    /// <summary>The board after a lost single hand: the human's side 0, the opponents 1.</summary>
    public static int[] LostSingleHandScores => [0, 0, 1, 1];
}
