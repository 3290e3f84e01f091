/*
 * Presents a round on the table. PlayCards moves a seat's set from its holder to its pile, and
 * ShowSet slides it into a row and then calls finish. ShowWinnerOfCurrentRound waits until
 * isAllowedCardsToWinner is set, flies the piles' active cards to the winner and calls callback.
 * Both run on as coroutines after returning, timed by the tween durations, so the next step
 * belongs in finish or callback. Cards are found by the object names RevealCards gives them, so
 * the hands must have been revealed first.
 */
using System.Collections;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

using ZOLLAN_KIT;

namespace CardArrangement;

// The rounds: each set goes to the table, the winner indicator waits for the tap, the cards fly to the winner.
public abstract partial class SetTableScreen<TCard, TSeat, TSlots>
{
    /// <summary>How far along its row, from the seat's base point, the <paramref name="k"/>th card of a shown set of <paramref name="count"/> lies.</summary>
    protected abstract float RowOffset(int seat, int count, int k);

    /// <summary>A round's cards have flown to its winner and are vanishing.</summary>
    protected virtual void OnRoundCollected(int winner)
    {
    }

    /// <summary>A seat's set leaves its hand for its table pile, turns up, and lies in a row before the seat.</summary>
    public void PlayCards(int seat, List<TCard> cards, Action finish)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(finish);
        if (seat >= CardHolderParents.Count || seat >= MidPoolHolderParents.Count)
        {
            // Still reports completion, at once, so a round does not stall on a seat that has no
            // holder or pile.
            finish();
            return;
        }

        var holder = CardHolderParents[seat];
        var pile = MidPoolHolderParents[seat];
        // Follows the order of cards, not the holder's child order, and that order becomes the
        // row's. A card with no matching object is skipped, so this list can be shorter than
        // cards.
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
            // Only the human's cards get an ArrangedCard when revealed; a played one must leave
            // the arranging hand's list too.
            if (t.GameObject.GetComponent<ArrangedCard>() is { } arranged)
            {
                Hand.CardTransformList.Remove(arranged);
            }

            t.SetParent(pile, worldPositionStays: true);
            var visual = t.GameObject.GetComponent<CardVisual>();
            if (seat != 0)
            {
                // A bot's card jumps to its seat's start point and turns up at zero scale, so
                // neither step is seen. The bots' arrays have no entry for the human, hence seat -
                // 1: seat 1 uses index 0.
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
                // Flip toggles the side, so only a card still face down is turned.
                if (visual is { flipped: true })
                {
                    visual.Flip(0f);
                }

                t.ScaleTo(playerCardScale, 0.5f).WithEase(masterTweenEase);
            }

            t.RotationZ = 0f;
        }

        var basePoint = seat == 0 ? playerEndPosition : aiEndPosition[seat - 1];
        StartCoroutine(ShowSet(seat, moved, basePoint, finish));
    }

    /// <summary>
    /// With the default times the set rests 0.35 s, slides for 0.3 s, then finish runs.
    /// </summary>
    private IEnumerator ShowSet(int seat, List<Transform> moved, Vector2 basePoint, Action finish)
    {
        yield return new WaitForSeconds(aiCardHoldTime);
        Play(static db => db.CARD_DEAL);
        Tween last = default;
        for (var k = 0; k < moved.Count; k++)
        {
            last = moved[k].MoveLocalTo(new Vector3(basePoint.X + RowOffset(seat, moved.Count, k), basePoint.Y, 1f), masterTweenSpeed).WithEase(masterTweenEase);
        }

        // All slides start together and last equally long, so one wait covers them. An empty set
        // leaves last at its default, not alive, and goes straight on.
        if (last.IsAlive)
        {
            yield return new WaitForSeconds(masterTweenSpeed);
        }

        // Closes the gap in the seat's hand; finish does not wait for this 0.4 s move.
        RepositionToCenter(seat, 0f);
        finish();
    }

    /// <summary>The indicator comes up over the winner and waits for the tap; then the round's cards fly to the winner and vanish.</summary>
    public void ShowWinnerOfCurrentRound(int winner, float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (winner >= 0 && winner < IndicatorPlaces.Length)
        {
            ShowWinningIndictor(winner);
        }

        Log.Info("MidPoolHolderParents.Count " + MidPoolHolderParents.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(WaitforAllowingWinnerCard(winner, delay, callback));
    }

    private void ShowWinningIndictor(int winner)
    {
        if (Indicator == null || IndicatorImage == null)
        {
            return;
        }

        IndicatorImage.LocalPosition = new Vector3(IndicatorPlaces[winner], 0f);
        if (IndicatorText != null)
        {
            IndicatorText.Text = winner == 0 ? "You win the round!" : SeatName(winner) + " wins the round";
        }

        Indicator.GameObject.SetActive(true);
        // Taps count only once the image has grown to full size, so an early tap cannot release
        // the cards.
        Indicator.Interactable = false;
        IndicatorImage.LocalScale = Vector3.Zero;
        IndicatorImage.ScaleTo(0.85f, 0.25f).WithEase(masterTweenEase).WhenDone(() =>
        {
            MediumTap();
            Indicator.Interactable = true;
        });
    }

    /// <summary>
    /// Falls back to a label such as "Seat 2" when there is no profile loader or the name is null
    /// or empty.
    /// </summary>
    private static string SeatName(int seat) => ProfileLoader.instance?.GetNameByIndex(seat) is { Length: > 0 } name ? name : "Seat " + seat.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator WaitforAllowingWinnerCard(int winner, float delay, Action callback)
    {
        // A world position, matching MoveTo below; a winner outside the array sends the cards to
        // the world origin.
        var destination = winner >= 0 && winner < allPlayerCardRecevingPositionAfterWinning.Length ? allPlayerCardRecevingPositionAfterWinning[winner].Position : Vector3.Zero;
        if (!HumanSeated)
        {
            yield return new WaitForSeconds(botsOnlyIndicatorWait);
            // Stands in for the tap, so the loop below ends at once.
            isAllowedCardsToWinner = true;
        }

        while (!isAllowedCardsToWinner)
        {
            yield return null;
        }

        // Reset here so the next round waits for its own release.
        isAllowedCardsToWinner = false;
        HideIndicator();
        var all = new List<Transform>();
        foreach (var pile in MidPoolHolderParents)
        {
            for (var i = 0; i < pile.ChildCount; i++)
            {
                var child = pile.GetChild(i);
                // Cards of earlier rounds stay in the piles, hidden by DeactiveMidPool(false), and
                // must not fly again.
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

        // Covers the delayed flight: a delay of 0.5 with the default 0.3 gives 0.8 s.
        yield return new WaitForSeconds(delay + masterTweenSpeed);
        Log.Info("Show Winner Of Current Round " + all.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var t in all)
        {
            t.ScaleTo(0f, cardVanishingWaitTime).WithEase(masterTweenEase);
        }

        OnRoundCollected(winner);
        yield return new WaitForSeconds(cardVanishingWaitTime + waitForNextPlayTime);
        // Runs before callback, since a set that callback plays into the piles would otherwise be
        // hidden as well.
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
        // The object stays active for about 1 s, half waiting and half shrinking, while the cards
        // already fly.
        IndicatorImage.ScaleTo(0f, 0.5f).WithDelay(0.5f).WhenDone(() => Indicator.GameObject.SetActive(false));
    }

    /// <summary>Clears the table piles: hides their cards, or destroys them.</summary>
    public void DeactiveMidPool(bool remove)
    {
        foreach (var pile in MidPoolHolderParents)
        {
            pile.LocalScale = Vector3.One;
            // Counting down keeps the remaining indices valid even if a destroyed child leaves the
            // pile at once.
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
}
