/*
 * Plays Spades matches through the dealer, bid, bot and scoring classes, with no scene.
 * PlayMatches shuffles one deck and calls PlayDeal until the scoring says the match is over,
 * passing each deal's record into the next. PlayDeal deals, collects the four bids, plays the
 * tricks and turns bids and wins into the new record. Randomness in the shuffle, the deal and the
 * bids comes from the host's source.
 */
using Engine.Hosting;

using Spades;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>Spades matches on the rules alone: the favoured deal, the bots' bids and cards, the scoring to 250.</summary>
public static class BareSpadesRules
{
    /// <summary>Plays matches in a bare loop; the host only lends its seeded random source. Returns the deals played.</summary>
    public static int PlayMatches(HeadlessHost host, int matches)
    {
        ArgumentNullException.ThrowIfNull(host);
        var random = host.Runtime.Random;
        // Wraps the source once, so the dealer and the bid estimate draw from the same sequence as
        // the shuffle.
        Func<float> draw = () => random.Value;
        var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new SpadesCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
        var deals = 0;
        for (var m = 0; m < matches; m++)
        {
            // Null means that no deal has been played yet; IsMatchOver has to take that as not
            // over for the match to start.
            GameData? last = null;
            for (var deal = 0; !SpadesScoring.IsMatchOver(last); deal++)
            {
                for (var i = deck.Count - 1; i > 0; i--)
                {
                    var j = random.Range(0, i);
                    (deck[i], deck[j]) = (deck[j], deck[i]);
                }

                // The first seat moves on by one each deal: 0, 1, 2, 3, then 0 again.
                last = PlayDeal(deck, deal % 4, last, draw);
                deals++;
            }
        }

        return deals;
    }

    /// <summary>
    /// Plays one deal with the given seat bidding and leading first; previous is null for the first
    /// deal of a match.
    /// </summary>
    private static GameData PlayDeal(List<ICard> deck, int first, GameData? previous, Func<float> draw)
    {
        var hands = SpadesDealer.Deal(deck, draw);
        var suits = new HandBySuit[4];
        // -1 marks a seat that has not bid yet.
        var calls = new[] { -1, -1, -1, -1 };
        var wins = new int[4];
        for (var s = 0; s < 4; s++)
        {
            suits[s] = new HandBySuit();
            suits[s].Sort(hands[s]);
        }

        for (var k = 0; k < 4; k++)
        {
            var seat = (first + k) % 4;
            // The partner sits two seats on, so seat 3 looks at seat 1. The first two bidders see
            // -1 there and the last two see a real bid: with first = 1 the order is 1, 2, 3, 0,
            // and seat 3 sees seat 1's bid.
            calls[seat] = SpadesBidEstimate.Estimate(suits[seat], calls[(seat + 2) % 4], draw);
        }

        var finished = new List<RoundData>(SpadesTrick.TricksPerDeal);
        var leader = first;
        for (var t = 0; t < SpadesTrick.TricksPerDeal; t++)
        {
            var trick = new RoundData();
            for (var k = 0; k < 4; k++)
            {
                var seat = (leader + k) % 4;
                // GetAPlayerCall reads the live bids and wins. IsBreakingSpade is true while the
                // finished tricks have not broken spades; a spade in the current trick counts only
                // once that trick is added to the list.
                var (card, _) = SpadesBot.Choose(new SpadesBot.Turn
                {
                    Seat = seat,
                    Hand = suits[seat],
                    Call = calls[seat],
                    WinCount = wins[seat],
                    GetAPlayerCall = s => (calls[s], wins[s]),
                    IsBreakingSpade = !SpadesTrick.SpadesBroken(finished),
                    FinishedTricks = finished,
                    Trick = trick,
                });
                trick.playedCards[seat] = [card];
            }

            // The winner is stored in the trick, leads the next one and is credited with the win,
            // all before the trick joins the finished list.
            leader = trick.winnerPlayerIndex = SpadesTrick.Winner(trick);
            wins[leader]++;
            finished.Add(trick);
        }

        // Results go in seat order, 0 to 3, each pairing a seat's bid with the tricks it won.
        return SpadesScoring.DealRecord(previous, Enumerable.Range(0, 4).Select(s => new SpadesScoring.SeatResult(calls[s], wins[s], false)).ToList());
    }
}
