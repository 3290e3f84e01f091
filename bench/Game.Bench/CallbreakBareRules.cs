using Engine.Core;
using Engine.Hosting;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>
/// Callbreak's rules with no table: shuffle, deal and fixing, the ranking from the second deal, the bots'
/// bids, thirteen tricks of bot choices and the deal score, five deals a match. The seats are the game's
/// own, without card pools.
/// </summary>
public sealed class CallbreakBareRules
{
    private readonly List<CallBreakPlayer> _seats = new();
    private readonly List<ICard> _deck;

    /// <summary>A headless host on an empty scene, for objects made by hand.</summary>
    public static HeadlessHost Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bare", 0, static _ => { });
        return new HeadlessHost(scenes, logToConsole: false).Boot();
    }

    /// <summary>Makes the four seats on the host's runtime (its scene need hold nothing).</summary>
    public CallbreakBareRules(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Runtime.Enter();
        var table = new GameObject("BareTable");
        _deck = table.AddComponent<CallBreakDeck>().Build();
        for (var k = 0; k < 4; k++)
        {
            var seat = new GameObject("Seat " + k, table.Transform).AddComponent<CallBreakPlayer>();
            seat.indexInPlayerPool = k;
            _seats.Add(seat);
        }
    }

    /// <summary>Plays whole matches; returns the tricks seat 0 took, so that nothing is optimised away.</summary>
    public int PlayMatches(int matches)
    {
        var tricksWon = 0;
        var previous = new List<RoundData>(13);
        for (var m = 0; m < matches; m++)
        {
            _seats.ForEach(static s => s.total = 0f);
            for (var deal = 0; deal < CallBreakGameController.MAX_GAME_COUNT; deal++)
            {
                Util.Shuffle(_deck);
                var hands = new List<List<ICard>>(4);
                for (var k = 0; k < 4; k++)
                {
                    hands.Add(_deck.GetRange(k * 13, 13));
                }

                CallBreakGame.CheckAceTrumpHighCard(hands);
                var order = _seats;
                if (deal > 0)
                {
                    CallBreakGame.SortCardListByStrength(hands, Strength);
                    order = CallBreakGame.SortPlayersByTotalPoints(_seats);
                }

                for (var k = 0; k < 4; k++)
                {
                    order[k].distributedCards = hands[k];
                    order[k].SortCards();
                    order[k].Call = order[k].CalculateCall();
                    order[k].winCount = 0;
                }

                previous.Clear();
                var leader = deal % 4;
                for (var t = 0; t < 13; t++)
                {
                    var trick = new RoundData();
                    for (var i = 0; i < 4; i++)
                    {
                        var seat = _seats[(leader + i) % 4];
                        var card = seat.ChooseCard(previous, trick);
                        var played = new List<ICard> { card };
                        seat.OnCardsPlayed(played, static () => { });
                        trick.playedCards.Add(seat.indexInPlayerPool, played);
                    }

                    leader = CallBreakRound.Winner(trick);
                    _seats[leader].winCount++;
                    previous.Add(trick);
                }

                foreach (var seat in _seats)
                {
                    var (score, over) = CallBreakScore.Result(seat.Call, seat.winCount);
                    seat.total += CallBreakScore.DealValue(score, over);
                }

                tricksWon += _seats[0].winCount;
            }
        }

        return tricksWon;
    }

    private static int Strength(List<ICard> hand)
    {
        List<ICard> clubs = new(), diamonds = new(), hearts = new(), spades = new();
        CallBreakUtility.ArrangeCards(hand, clubs, diamonds, hearts, spades);
        return CallBreakUtility.GetCardPackStrength(clubs, diamonds, hearts, spades);
    }
}
