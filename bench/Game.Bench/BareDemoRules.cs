/*
 * Plays the demo card game as a plain loop over its rules, giving a cost to set beside matches
 * played through scenes. Each deal builds and shuffles a deck, cuts it into four sorted hands and
 * plays tricks in which DemoRules picks the cards and the winner. The host must be non-null, but
 * only its random source is used, and successive calls draw on from where that source stands.
 */
using Engine.Hosting;

using Game.Scenes.KitDemo;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>The kit demo's rules with no scene: deal, thirteen tricks of bot choices, two deals a match.</summary>
public static class BareDemoRules
{
    private static readonly CardType[] Suits = [CardType.SPADE, CardType.HEART, CardType.CLUB, CardType.DIAMOND];

    /// <summary>Plays matches in a bare loop; the host only lends its seeded random source.</summary>
    public static int PlayMatches(HeadlessHost host, int matches)
    {
        ArgumentNullException.ThrowIfNull(host);
        var random = host.Runtime.Random;
        var tricksWon = 0;
        for (var m = 0; m < matches; m++)
        {
            for (var deal = 0; deal < DemoGameController.DealsPerMatch; deal++)
            {
                var deck = new List<ICard>(52);
                foreach (var suit in Suits)
                {
                    for (var v = 2; v <= 14; v++)
                    {
                        deck.Add(new DemoCard { CardType = suit, Value = v });
                    }
                }

                // Shuffles from the end down. Range has to exclude its upper bound: at i = 51 a
                // result of 52 would fall outside the deck.
                for (var i = deck.Count - 1; i > 0; i--)
                {
                    var j = random.Range(0, i + 1);
                    (deck[i], deck[j]) = (deck[j], deck[i]);
                }

                var hands = new List<ICard>[4];
                for (var s = 0; s < 4; s++)
                {
                    // GetRange copies the cards into a new list, so sorting a hand and removing
                    // from it leave the deck alone.
                    hands[s] = deck.GetRange(s * DemoGame.HandSize, DemoGame.HandSize);
                    DemoRules.Sort(hands[s]);
                }

                var leader = 0;
                for (var t = 0; t < DemoGame.HandSize; t++)
                {
                    var trick = new RoundData();
                    for (var k = 0; k < 4; k++)
                    {
                        // Play goes round from the leader: with leader 2 the seats are 2, 3, 0, 1.
                        var seat = (leader + k) % 4;
                        var card = DemoRules.Choose(hands[seat], trick);
                        // Taken out at once, so the same card cannot be chosen again in a later
                        // trick.
                        hands[seat].Remove(card);
                        // Stored by seat, not by order of play.
                        trick.playedCards[seat] = [card];
                    }

                    leader = DemoRules.Winner(trick);
                    // Counts the tricks of seat 0 alone, summed over the deals and matches.
                    tricksWon += leader == 0 ? 1 : 0;
                }
            }
        }

        return tricksWon;
    }
}
