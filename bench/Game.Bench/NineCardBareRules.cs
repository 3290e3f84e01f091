/*
 * Plays Nine Card games for three seats without a scene, each game a shuffle, a deal, the
 * arrangement of hands and a run of rounds. Deck, hands, round record and win table are made once
 * and reused, so each must be reset before its next use. A round's winner leads the next.
 */
using CardArrangement;

using Engine.Hosting;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>Nine Card's rules in a bare loop: deal, the bots' arrangement, three rounds shown and won, the game's winner.</summary>
public static class NineCardBareRules
{
    private const int Seats = 3;

    /// <summary>Plays whole games; returns the games a seat won (the rest were draws).</summary>
    public static int PlayMatches(HeadlessHost host, int games)
    {
        ArgumentNullException.ThrowIfNull(host);
        var random = new Random(7);
        var deck = (List<ICard>)new NineCardDeck().Build();
        var hands = new List<NineCard>[Seats];
        for (var s = 0; s < Seats; s++)
        {
            hands[s] = new List<NineCard>(NineCardGame.NineCardGame.CardsPerSeat);
        }

        var round = new RoundData();
        var wins = NineCardGame.NineCardGame.NewTable();
        var won = 0;
        for (var g = 0; g < games; g++)
        {
            for (var n = deck.Count - 1; n > 0; n--)
            {
                var k = random.Next(n);
                (deck[n], deck[k]) = (deck[k], deck[n]);
            }

            for (var s = 0; s < Seats; s++)
            {
                hands[s].Clear();
                for (var i = 0; i < NineCardGame.NineCardGame.CardsPerSeat; i++)
                {
                    // Hands start SeatStride cards apart, so the stride must be no less than
                    // CardsPerSeat or two seats would hold the same card object.
                    var card = (NineCard)deck[(NineCardGame.NineCardGame.SeatStride * s) + i];
                    card.IndexPerHand = i;
                    hands[s].Add(card);
                }

                NineCardUtil.ApplyBestCombo(hands[s], false, false, true);
            }

            // The keys are copied first, so the loop does not write to the table it is
            // enumerating.
            foreach (var seat in wins.Keys.ToList())
            {
                wins[seat] = 0;
            }

            var lead = 0;
            for (var r = 0; r < NineCardGame.NineCardGame.RoundsPerGame; r++)
            {
                // The same seat keys return each round, so the last round's entries must go before
                // the adds.
                round.playedCards.Clear();
                for (var k = 0; k < Seats; k++)
                {
                    var seat = (lead + k) % Seats;
                    round.playedCards.Add(seat, hands[seat].GetRange(r * NineCardPlayer.CardsPerRound, NineCardPlayer.CardsPerRound).Cast<ICard>().ToList());
                }

                lead = SetShowdown.WinnerIndex(NineCardUtil.Values, round);
                wins[lead]++;
            }

            // A negative winner marks a draw and adds nothing, so the result can be lower than the
            // games played.
            won += NineCardGame.NineCardGame.GameWinner(wins) >= 0 ? 1 : 0;
        }

        return won;
    }
}
