/*
 * Plays seeded matches in seven game types on a bare match object and checks them from inside its
 * callbacks: each card for legality, each trick against a second statement of the winner rule,
 * each scored deal for its totals. The callbacks share locals. The card callback fills `played`,
 * which the deal callback counts and clears, and `before` carries the teams' game points from one
 * deal to the next.
 */
using Engine.Core;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

using static Cards;

public class TwentyNineBotPropertyTests
{
    public static TheoryData<GameType> Modes() =>
    [
        GameType.TwentyNine_Offline, GameType.TwentyNine_Online, GameType.TwentyNine_Mini, GameType.TwentyNine_Plus,
        GameType.TwentyNine_Blind, GameType.TwentyNine_Double, GameType.TwentyNine_LuckyRound,
    ];

    /// <summary>The winner rule restated: the strongest trump from the first marked off-suit trump on, else the strongest of the led suit.</summary>
    private static int ExpectedWinner(RoundData trick, TNCardType trump)
    {
        var cards = trick.playedCards.Select(static p => (Seat: p.Key, Card: p.Value[0])).ToList();
        var suit = TwentyNineUtility.SuitOf(trump);
        var led = cards[0].Card.CardType;
        // Worked case with spades as trump: 0:10H 1:9S* 2:JS 3:AH gives index 1, so only 9S and JS
        // compete and seat 2 wins. Without the mark the index is -1 and the hearts decide.
        var from = cards.FindIndex(c => suit != CardType.NONE && c.Card.CardType == suit && led != suit && ((TwentyNineCard)c.Card).playedAsTrump);
        var candidates = from >= 0 ? cards.Skip(from).Where(c => c.Card.CardType == suit) : cards.Where(c => c.Card.CardType == led);
        return candidates.Aggregate(static (a, b) => TwentyNineUtility.IsStronger(b.Card, a.Card) ? b : a).Seat;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BotOnlyMatchesPlayLegalCardsAndScoreByTheRules(GameType mode)
    {
        // Sixty scored deals per mode, 420 in all.
        var deals = 0;
        // Deals are counted, not seeds: each seed plays a whole match, so the total can pass
        // sixty.
        for (var seed = 1; deals < 60; seed++)
        {
            var match = new TwentyNineBareMatch(mode, new SourceDraws(new RandomSource(seed)));
            // Only the first illegal play is kept, and it is asserted after the match, where the
            // seed is added to the message.
            var failure = (string?)null;
            var played = new List<ICard>();
            match.CardPlayed = (seat, hand, seventh, trick, card) =>
            {
                // A void bidder may take its set-aside seventh card back to trump with it.
                var legal = TwentyNineUtility.EligibleCards(hand, trick);
                // Equal counts mean following suit ruled out no card; an empty hand leaves the
                // seventh card as the only play.
                if (seventh != null && (legal.Count == hand.Count || hand.Count == 0))
                {
                    legal.Add(seventh);
                }

                if (failure == null && !legal.Contains(card))
                {
                    failure = $"seat {seat} played {Text(card)} from {Text(hand)} on {Text(trick.playedCards.Values.SelectMany(static c => c))}";
                }

                played.Add(card);
            };
            match.DealScored = (tricks, bidder, trump, teams) =>
            {
                deals++;
                Assert.Equal(32, played.Distinct().Count());
                Assert.Equal(28, teams.TopDownTeamData.score + teams.LeftRightTeamData.score);
                played.Clear();
            };
            match.TrickWon = (trick, trump) => Assert.True(ExpectedWinner(trick, trump) == trick.winnerPlayerIndex, $"seed {seed}: winner of {Text(trick.playedCards.Values.SelectMany(static c => c))}");
            var before = (0, 0);
            match.DealScored += (tricks, bidder, _, teams) =>
            {
                var moved = (teams.TopDownTeamData.gamePoint - before.Item1, teams.LeftRightTeamData.gamePoint - before.Item2);
                // Even seats are the top-down team: with bidder 2 the left-right game points must
                // stand still, with bidder 3 the top-down ones.
                Assert.True(bidder % 2 == 0 ? moved.Item2 == 0 : moved.Item1 == 0, $"seed {seed}: only the bidders' points move");
                before = (teams.TopDownTeamData.gamePoint, teams.LeftRightTeamData.gamePoint);
            };
            var count = match.PlayMatch();
            Assert.True(failure == null, $"seed {seed}: {failure}");
            Assert.True(count >= 1, $"seed {seed}: the match ended");
            // The lucky round is exempt because it may stop while this rule would still go on.
            Assert.False(TwentyNineScoring.ProceedToNextGame(mode, match.Teams.TopDownTeamData.gamePoint, match.Teams.LeftRightTeamData.gamePoint) && mode != GameType.TwentyNine_LuckyRound,
                $"seed {seed}: stopped inside the limit");
        }
    }
}
