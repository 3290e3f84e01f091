/*
 * Plays one complete deal by calling the rule and bot classes directly, and returns a log of it.
 * Play shuffles, deals, collects four bids and then runs the tricks, with each trick's winner
 * leading the next. One seeded random source feeds the shuffle, the deal and the bids in that
 * order, so an extra draw anywhere shifts all that follow. An illegal card is noted but does not
 * stop the deal.
 */
using Spades;

namespace Game.Tests.SubGames.Spades;

using Engine.Core;

using ZOLLAN_KIT;

/// <summary>One bot-only deal on the rules alone, no scene: seeded shuffle and deal, bids, thirteen tricks.</summary>
internal sealed class BareDeal
{
    public List<ICard> Played { get; } = new();

    public int[] Wins { get; } = new int[4];

    public int[] Calls { get; } = new int[4];

    /// <summary>The first illegal card, described; null when every card was legal.</summary>
    public string? Illegal { get; private set; }

    public static BareDeal Play(int seed)
    {
        var log = new BareDeal();
        var random = new RandomSource(seed);
        // Thirteen values per suit, ace high: i = 0 gives value 2 of suit 0, i = 12 gives 14, i =
        // 13 starts suit 1 at 2.
        var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new SpadesCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
        for (var n = deck.Count - 1; n > 0; n--)
        {
            var k = random.Range(0, n);
            (deck[n], deck[k]) = (deck[k], deck[n]);
        }

        var hands = SpadesDealer.Deal(deck, () => random.Value);
        var suits = hands.Select(h =>
        {
            var s = new HandBySuit();
            s.Sort(h);
            return s;
        }).ToArray();

        // -1 marks a seat that has not bid. The first two bidders therefore see -1 for their
        // partner, the last two see a real call.
        Array.Fill(log.Calls, -1);
        // The seed must not be negative, as the remainder would be no seat. Seed 6 makes the
        // bidding order 2, 3, 0, 1.
        var first = seed % 4;
        for (var k = 0; k < 4; k++)
        {
            var seat = (first + k) % 4;
            log.Calls[seat] = SpadesBidEstimate.Estimate(suits[seat], log.Calls[(seat + 2) % 4], () => random.Value);
        }

        var finished = new List<RoundData>();
        var leader = first;
        for (var t = 0; t < SpadesTrick.TricksPerDeal; t++)
        {
            var trick = new RoundData();
            for (var k = 0; k < 4; k++)
            {
                var seat = (leader + k) % 4;
                var hand = suits[seat].Concat();
                // Only finished tricks are passed in, so a spade in the current trick does not
                // count until the next one.
                var broken = SpadesTrick.SpadesBroken(finished);
                var legal = SpadesTrick.LegalCards(hand, trick, broken);
                var (card, _) = SpadesBot.Choose(new SpadesBot.Turn
                {
                    Seat = seat,
                    Hand = suits[seat],
                    Call = log.Calls[seat],
                    WinCount = log.Wins[seat],
                    GetAPlayerCall = s => (log.Calls[s], log.Wins[s]),
                    IsBreakingSpade = !broken,
                    FinishedTricks = finished,
                    Trick = trick,
                });
                if (!legal.Contains(card) && log.Illegal == null)
                {
                    log.Illegal = $"trick {t}, seat {seat} played {Cards.Text(card)} from {Cards.Text(hand)}";
                }

                trick.playedCards.Add(seat, new List<ICard> { card });
                log.Played.Add(card);
            }

            // The winner is stored before the trick joins the finished ones, which later bots
            // read.
            trick.winnerPlayerIndex = SpadesTrick.Winner(trick);
            log.Wins[trick.winnerPlayerIndex]++;
            finished.Add(trick);
            leader = trick.winnerPlayerIndex;
        }

        return log;
    }
}
