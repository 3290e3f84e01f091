/*
 * Plays Hearts matches through the dealer, bot, rules and scoring classes, with no scene.
 * PlayMatches shuffles one deck, hands it to PlayDeal and adds the returned points to the match
 * totals until the scoring says the match is over. PlayDeal deals, passes cards when the deal
 * number calls for it, and plays the tricks with bot choices. A dismissed deal comes back as null
 * and is dealt again under the same number.
 */
using Engine.Hosting;

using Hearts;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>Hearts matches on the rules alone: the rebalanced deal, the bots' passes and cards, the moon, to 100.</summary>
public static class BareHeartsRules
{
    /// <summary>Plays matches in a bare loop; the host only lends its seeded random source. Returns the deals played.</summary>
    public static int PlayMatches(HeadlessHost host, int matches)
    {
        ArgumentNullException.ThrowIfNull(host);
        var random = host.Runtime.Random;
        // Card i has suit i / 13 and value 2 + i % 13, so values run from 2 to 14; i = 51 gives
        // suit 3, value 14. The deck is made once and each shuffle starts from the order the last
        // one left.
        var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new HeartsCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
        var deals = 0;
        for (var m = 0; m < matches; m++)
        {
            var totals = new float[4];
            // Deals count from 1, and the number decides whether and to whom cards are passed.
            for (var deal = 1; !HeartsScoring.IsMatchOver(totals); deal++)
            {
                for (var i = deck.Count - 1; i > 0; i--)
                {
                    var j = random.Range(0, i);
                    (deck[i], deck[j]) = (deck[j], deck[i]);
                }

                if (PlayDeal(deck, deal) is not { } points)
                {
                    // Cancels the loop's increment: a dismissed deal 3 becomes 2 and then 3 again,
                    // so the passing stays the same. The totals and the deal count are left
                    // untouched.
                    deal--;
                    continue;
                }

                for (var s = 0; s < 4; s++)
                {
                    totals[s] += points[s];
                }

                deals++;
            }
        }

        return deals;
    }

    /// <summary>One deal's points after the moon rule; null when it was dismissed.</summary>
    private static int[]? PlayDeal(List<ICard> deck, int dealNumber)
    {
        var hands = HeartsDealer.Deal(deck);
        var suits = new HandBySuit[4];
        for (var s = 0; s < 4; s++)
        {
            suits[s] = new HandBySuit();
            suits[s].Sort(hands[s]);
        }

        if (HeartsRules.IsPassingDeal(dealNumber))
        {
            // All four seats choose before any card moves, so no choice is affected by cards
            // received from another seat.
            var passed = suits.Select(static s => HeartsBot.ChoosePass(s.Concat())).ToArray();
            var next = suits.Select(static s => s.Concat()).ToArray();
            for (var s = 0; s < 4; s++)
            {
                foreach (var card in passed[s])
                {
                    next[s].Remove(card);
                    next[HeartsRules.PassReceiver(s, dealNumber)].Add(card);
                }
            }

            for (var s = 0; s < 4; s++)
            {
                // Sorted again only when all the passes are done, because a hand both gives and
                // receives.
                suits[s].Sort(next[s]);
            }
        }

        var points = new int[4];
        var finished = new List<RoundData>(HeartsRules.MAX_ROUND_NUM);
        // Looked up after the pass, since the two of clubs may have changed seats. FindIndex gives
        // -1 if no hand holds it, which would not be a valid seat, so the deal must have given it
        // out.
        var leader = Array.FindIndex(suits, static s => s.clubList.Any(HeartsRules.IsTwoOfClubs));
        for (var t = 0; t < HeartsRules.MAX_ROUND_NUM; t++)
        {
            var trick = new RoundData();
            for (var k = 0; k < 4; k++)
            {
                var seat = (leader + k) % 4;
                // The finished tricks and the points are shared by the four seats and change only
                // after a trick ends, so within a trick each bot sees the standing before it.
                var (card, _) = HeartsBot.Choose(new HeartsBot.Turn { Seat = seat, Hand = suits[seat], FinishedTricks = finished, Trick = trick, WinPoints = points });
                if (card == null)
                {
                    // Abandons the whole deal, including points already taken in it.
                    return null;
                }

                trick.playedCards[seat] = [card];
            }

            // Set before the trick is kept in the finished list, and used below to credit the
            // points and choose the next leader.
            trick.winnerPlayerIndex = HeartsRules.Winner(trick);
            points[trick.winnerPlayerIndex] += HeartsRules.TrickPoints(trick);
            finished.Add(trick);
            leader = trick.winnerPlayerIndex;
        }

        // Waits for the last trick, because the moon rule looks at the points of the whole deal.
        return HeartsScoring.ScoreDeal(points).Points;
    }
}
