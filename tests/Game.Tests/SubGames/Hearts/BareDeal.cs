/*
 * Plays a whole Hearts deal between four bots and records what happened, for tests that judge the
 * bots and rules over many seeds. Play builds and shuffles a deck, deals, passes cards when the
 * deal number calls for it, then runs the tricks, each led by the winner of the last. Every chosen
 * card is compared with the legal ones for that moment. The log returned is complete after the
 * last trick, or cut short when a bot gives no card.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;

using ZOLLAN_KIT;

/// <summary>One bot-only deal on the rules alone, no scene: seeded shuffle, the deal, the pass of its deal number and thirteen tricks.</summary>
internal sealed class BareDeal
{
    public List<ICard> Played { get; } = new();

    /// <summary>
    /// Points taken so far by seat, also given to the bots as the running score.
    /// </summary>
    public int[] Points { get; } = new int[4];

    public bool Dismissed { get; private set; }

    /// <summary>The first broken rule, described; null when every card was legal.</summary>
    public string? Illegal { get; private set; }

    public static BareDeal Play(int seed, int dealNumber)
    {
        var log = new BareDeal();
        var random = new RandomSource(seed);
        // Thirteen cards a suit with values 2 to 14: index 0 is value 2 of suit 0, index 51 is
        // value 14 of suit 3.
        var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new HeartsCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
        for (var n = deck.Count - 1; n > 0; n--)
        {
            var k = random.Range(0, n);
            (deck[n], deck[k]) = (deck[k], deck[n]);
        }

        var hands = HeartsDealer.Deal(deck);
        var suits = hands.Select(static h =>
        {
            var s = new HandBySuit();
            s.Sort(h);
            return s;
        }).ToArray();

        if (HeartsRules.IsPassingDeal(dealNumber))
        {
            // All four passes are chosen before any card moves, so no bot can pass on a card it
            // has just received.
            var passed = suits.Select(static s => HeartsBot.ChoosePass(s.Concat())).ToArray();
            var next = suits.Select(static s => s.Concat()).ToArray();
            for (var i = 0; i < 4; i++)
            {
                foreach (var card in passed[i])
                {
                    next[i].Remove(card);
                    next[HeartsRules.PassReceiver(i, dealNumber)].Add(card);
                }
            }

            for (var i = 0; i < 4; i++)
            {
                suits[i].Sort(next[i]);
            }
        }

        var finished = new List<RoundData>();
        // Looked up after the pass, since the two of clubs may have changed hands.
        var leader = Array.FindIndex(suits, static s => s.clubList.Any(HeartsRules.IsTwoOfClubs));
        for (var t = 0; t < HeartsRules.MAX_ROUND_NUM; t++)
        {
            var trick = new RoundData();
            for (var k = 0; k < 4; k++)
            {
                // Seats wrap round: with leader 3 the order is 3, 0, 1, 2.
                var seat = (leader + k) % 4;
                var hand = suits[seat].Concat();
                var legal = HeartsRules.LegalCards(hand, trick, finished.Count == 0, HeartsRules.HeartsBroken(finished));
                var (card, _) = HeartsBot.Choose(new HeartsBot.Turn { Seat = seat, Hand = suits[seat], FinishedTricks = finished, Trick = trick, WinPoints = log.Points });
                // No card ends the deal at once. Points then cover finished tricks only, while
                // Played also holds the cards of the broken-off trick. It is a broken rule only if
                // the seat still had a legal card.
                if (card == null)
                {
                    if (legal.Count > 0)
                    {
                        log.Illegal = $"trick {t}, seat {seat} dismissed holding {Cards.Text(hand)}";
                    }

                    log.Dismissed = true;
                    return log;
                }

                // Play goes on after an illegal card, and later ones do not overwrite the first
                // description.
                if (!legal.Contains(card) && log.Illegal == null)
                {
                    log.Illegal = $"trick {t}, seat {seat} played {Cards.Text(card)} from {Cards.Text(hand)} to {Cards.Text(trick.playedCards.Values.SelectMany(static c => c))}";
                }

                trick.playedCards.Add(seat, new List<ICard> { card });
                log.Played.Add(card);
            }

            // The winner is settled first, because the points and the next lead both go to that
            // seat.
            trick.winnerPlayerIndex = HeartsRules.Winner(trick);
            log.Points[trick.winnerPlayerIndex] += HeartsRules.TrickPoints(trick);
            finished.Add(trick);
            leader = trick.winnerPlayerIndex;
        }

        return log;
    }
}
