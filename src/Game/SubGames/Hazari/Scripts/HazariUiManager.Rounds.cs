using System.Collections;
using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Tweening;

using ZOLLAN_KIT;

namespace Hazari;

// The rounds: each set goes to the table, the winner indicator waits for the tap, the cards fly to the winner.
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

    /// <summary>A seat's set leaves its hand for its table pile, turns up, and lies in a row before the seat.</summary>
    public void PlayCards(int seat, List<HazariCard> cards, Action finish)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(finish);
        if (seat >= CardHolderParents.Count || seat >= MidPoolHolderParents.Count)
        {
            finish();
            return;
        }

        var holder = CardHolderParents[seat];
        var pile = MidPoolHolderParents[seat];
        var moved = new List<Transform>(cards.Count);
        foreach (var card in cards)
        {
            var name = "CARD_" + card.ColorRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < holder.ChildCount; i++)
            {
                var child = holder.GetChild(i);
                if (child.GameObject.Name == name)
                {
                    moved.Add(child);
                    break;
                }
            }
        }

        foreach (var t in moved)
        {
            if (t.GameObject.GetComponent<ArrangedCard>() is { } arranged)
            {
                Hand.CardTransformList.Remove(arranged);
            }

            t.SetParent(pile, worldPositionStays: true);
            var visual = t.GameObject.GetComponent<CardVisual>();
            if (seat != 0)
            {
                t.LocalScale = Vector3.Zero;
                t.LocalPosition = new Vector3(aiStartPosition[seat - 1], 0f);
                if (visual is { flipped: true })
                {
                    visual.Flip(0f);
                }

                t.LocalScale = new Vector3(aiCardScale);
            }
            else
            {
                if (visual is { flipped: true })
                {
                    visual.Flip(0f);
                }

                t.ScaleTo(playerCardScale, 0.5f).WithEase(masterTweenEase);
            }

            t.RotationZ = 0f;
        }

        var basePoint = seat == 0 ? playerEndPosition : aiEndPosition[seat - 1];
        var offsets = RowOffsets(seat, moved.Count);
        StartCoroutine(ShowSet(seat, moved, basePoint, offsets, finish));
    }

    private IEnumerator ShowSet(int seat, List<Transform> moved, Vector2 basePoint, float[] offsets, Action finish)
    {
        yield return new WaitForSeconds(aiCardHoldTime);
        Play(static db => db.CARD_DEAL);
        Tween last = default;
        for (var k = 0; k < moved.Count; k++)
        {
            last = moved[k].MoveLocalTo(new Vector3(basePoint.X + offsets[Math.Min(k, offsets.Length - 1)], basePoint.Y, 1f), masterTweenSpeed).WithEase(masterTweenEase);
        }

        if (last.IsAlive)
        {
            yield return new WaitForSeconds(masterTweenSpeed);
        }

        RepositionToCenter(seat, 0f);
        finish();
    }

    /// <summary>The indicator comes up over the winner and waits for the tap; then the round's cards fly to the winner and vanish.</summary>
    public void ShowWinnerOfCurrentRound(int winner, float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ShowWinningIndictor(winner);
        Log.Info("MidPoolHolderParents.Count " + MidPoolHolderParents.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(WaitforAllowingWinnerCard(winner, delay, callback));
    }

    private void ShowWinningIndictor(int winner)
    {
        if (Indicator == null || IndicatorImage == null)
        {
            return;
        }

        IndicatorImage.LocalPosition = new Vector3(IndicatorPlaces[Math.Clamp(winner, 0, 3)], 0f);
        if (IndicatorText != null)
        {
            IndicatorText.Text = winner == 0 ? "You win the round!" : SeatName(winner) + " wins the round";
        }

        Indicator.GameObject.SetActive(true);
        Indicator.Interactable = false;
        IndicatorImage.LocalScale = Vector3.Zero;
        IndicatorImage.ScaleTo(0.85f, 0.25f).WithEase(masterTweenEase).WhenDone(() =>
        {
            MediumTap();
            Indicator.Interactable = true;
        });
    }

    private static string SeatName(int seat) => ProfileLoader.instance?.GetNameByIndex(seat) is { Length: > 0 } name ? name : "Seat " + seat.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator WaitforAllowingWinnerCard(int winner, float delay, Action callback)
    {
        var destination = winner < allPlayerCardRecevingPositionAfterWinning.Length ? allPlayerCardRecevingPositionAfterWinning[winner].Position : Vector3.Zero;
        if (!HumanSeated)
        {
            yield return new WaitForSeconds(botsOnlyIndicatorWait);
            isAllowedCardsToWinner = true;
        }

        while (!isAllowedCardsToWinner)
        {
            yield return null;
        }

        isAllowedCardsToWinner = false;
        HideIndicator();
        var all = new List<Transform>();
        foreach (var pile in MidPoolHolderParents)
        {
            for (var i = 0; i < pile.ChildCount; i++)
            {
                var child = pile.GetChild(i);
                if (child.GameObject.ActiveSelf)
                {
                    all.Add(child);
                }
            }
        }

        foreach (var t in all)
        {
            t.MoveTo(destination, masterTweenSpeed).WithEase(masterTweenEase).WithDelay(delay);
            t.ScaleTo(0.5f, masterTweenSpeed).WithEase(masterTweenEase).WithDelay(delay);
        }

        yield return new WaitForSeconds(delay + masterTweenSpeed);
        Log.Info("Show Winner Of Current Round " + all.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var t in all)
        {
            t.ScaleTo(0f, cardVanishingWaitTime).WithEase(masterTweenEase);
        }

        yield return new WaitForSeconds(cardVanishingWaitTime + waitForNextPlayTime);
        DeactiveMidPool(false);
        callback();
    }

    private void HideIndicator()
    {
        if (Indicator == null || IndicatorImage == null)
        {
            return;
        }

        Indicator.Interactable = false;
        IndicatorImage.ScaleTo(0f, 0.5f).WithDelay(0.5f).WhenDone(() => Indicator.GameObject.SetActive(false));
    }

    /// <summary>Clears the table piles: hides their cards, or destroys them.</summary>
    public void DeactiveMidPool(bool remove)
    {
        foreach (var pile in MidPoolHolderParents)
        {
            pile.LocalScale = Vector3.One;
            for (var i = pile.ChildCount - 1; i >= 0; i--)
            {
                var child = pile.GetChild(i).GameObject;
                if (remove)
                {
                    GameObject.Destroy(child);
                }
                else
                {
                    child.SetActive(false);
                }
            }
        }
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
