using Engine.Core;

namespace Hazari;

// The rounds' own part: the rows of the shown sets of three and four, and the score card after a deal.
public sealed partial class HazariUiManager
{
    private static readonly float[] ThreeOffsets = [0f, 42.5f, 85f];
    private static readonly float[] FourOffsetsMiddle = [-21.25f, 21.25f, 63.75f, 106.25f];
    private static readonly float[] FourOffsetsRight = [0f, 42.5f, 85f, 127.5f];
    private static readonly float[] ThreeOffsetsLeft = [-77f, -38.5f, 0f];
    private static readonly float[] FourOffsetsLeft = [-115.5f, -77f, -38.5f, 0f];

    /// <summary>The offsets along a row of a seat's shown set, from its base point.</summary>
    public static float[] RowOffsets(int seat, int count) => (seat, count >= 4) switch
    {
        (3, false) => ThreeOffsetsLeft,
        (3, true) => FourOffsetsLeft,
        (1, true) => FourOffsetsRight,
        (_, true) => FourOffsetsMiddle,
        _ => ThreeOffsets,
    };

    protected override float RowOffset(int seat, int count, int k)
    {
        var offsets = RowOffsets(seat, count);
        return offsets[Math.Min(k, offsets.Length - 1)];
    }

    /// <summary>A bots-only table's score card stays up this long before the next deal.</summary>
    public float botsOnlyScoreCardWait = 2f;

    /// <summary>The deal is over: the score card is filled and opens a second later; the table is cleared.</summary>
    public void ShowScoreCardAfterAllRound(OrderedDictionary<int, int> totals, Action callback)
    {
        ArgumentNullException.ThrowIfNull(totals);
        ArgumentNullException.ThrowIfNull(callback);
        var over = HazariScoring.IsMatchOver(totals.Values);
        if (ScoreBoard != null)
        {
            ScoreBoard.Interactable = true;
        }

        StopAllCoroutines();
        if (ScoreCard is { } card)
        {
            card.LoadScoreCard(totals, over, callback);
            Invoke(card.ShowScoreCard, SCOREBOARD_SHOW_DELAY);
            if (!HumanSeated && !over)
            {
                // No one at the table to press Okay.
                Invoke(card.OnOkay, SCOREBOARD_SHOW_DELAY + botsOnlyScoreCardWait);
            }
        }
        else
        {
            Invoke(callback, SCOREBOARD_SHOW_DELAY);
        }

        Hand.CardTransformList.Clear();
        Hand.RemoveSavedCardArrangement();
        DeactiveMidPool(true);
        for (var seat = 0; seat < CardHolderParents.Count; seat++)
        {
            for (var i = CardHolderParents[seat].ChildCount - 1; i >= 0; i--)
            {
                GameObject.Destroy(CardHolderParents[seat].GetChild(i).GameObject);
            }
        }
    }

    /// <summary>The score-board button: the last score card again, which its Okay only closes.</summary>
    public void ReopenScoreCard()
    {
        Click();
        if (ScoreCard is not { } card)
        {
            return;
        }

        card.isButtonCalled = true;
        Invoke(card.ShowScoreCard, 0.25f);
    }
}
