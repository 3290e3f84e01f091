/*
 * Plays Hazari for four seats without a scene, its loops nested as match, deal and round. The
 * deck, hands and round record are made once and refilled, so deals share the same card objects. A
 * round's winner takes its points and leads the next, until a total reaches the limit.
 */
using CardArrangement;

using Engine.Hosting;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>Hazari's rules in a bare loop: deal, the bots' arrangement, four rounds shown and won, to 1000.</summary>
public static class HazariBareRules
{
    /// <summary>Plays whole matches; returns the deals played.</summary>
    public static int PlayMatches(HeadlessHost host, int matches)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The fixed seed restarts the same random sequence on each call, so calls can be compared.
        var random = new Random(7);
        var deck = (List<ICard>)new HazariDeck().Build();
        var hands = new List<HazariCard>[4];
        for (var s = 0; s < 4; s++)
        {
            hands[s] = new List<HazariCard>(13);
        }

        var round = new RoundData();
        var totals = new int[4];
        var deals = 0;
        for (var m = 0; m < matches; m++)
        {
            Array.Clear(totals);
            var starter = 0;
            // Totals are tested only between deals, so a deal that passes the limit midway still
            // plays its four rounds.
            while (totals.Max() < HazariUtil.HAZAR_VALUE)
            {
                for (var n = deck.Count - 1; n > 0; n--)
                {
                    var k = random.Next(n);
                    (deck[n], deck[k]) = (deck[k], deck[n]);
                }

                for (var s = 0; s < 4; s++)
                {
                    hands[s].Clear();
                    for (var i = 0; i < 13; i++)
                    {
                        var card = (HazariCard)deck[(13 * s) + i];
                        card.IndexPerHand = i;
                        hands[s].Add(card);
                    }

                    // Nothing returned is read here: the rounds below slice the list in the order
                    // this call leaves.
                    HazariUtil.ApplyBestCombo(hands[s], false, false, true);
                }

                var lead = starter;
                for (var r = 0; r < 4; r++)
                {
                    round.playedCards.Clear();
                    // Thirteen cards split 3, 3, 3, 4: the last round starts at index 9 and takes
                    // 9 to 12.
                    var size = r == 3 ? 4 : 3;
                    for (var k = 0; k < 4; k++)
                    {
                        var seat = (lead + k) % 4;
                        round.playedCards.Add(seat, hands[seat].GetRange(r * 3, size).Cast<ICard>().ToList());
                    }

                    lead = SetShowdown.WinnerIndex(HazariUtil.Values, round);
                    totals[lead] += SetShowdown.RoundPoints(round);
                }

                starter = (starter + 1) % 4;
                deals++;
            }
        }

        return deals;
    }
}
