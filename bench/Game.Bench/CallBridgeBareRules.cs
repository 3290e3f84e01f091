using CallBridge;

using Engine.Core;
using Engine.Hosting;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>
/// Call Bridge's rules with no table: shuffle, deal and fixing, no bids in the first deal and the bots'
/// bids after, thirteen tricks of bot choices and the deal score, deals until a total reaches 13. The
/// seats are the game's own, without card pools.
/// </summary>
public sealed class CallBridgeBareRules
{
    private readonly List<CallBridgePlayer> _seats = new();
    private readonly List<ICard> _deck;

    /// <summary>A headless host on an empty scene, for objects made by hand.</summary>
    public static HeadlessHost Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("bare", 0, static _ => { });
        return new HeadlessHost(scenes, logToConsole: false).Boot();
    }

    /// <summary>Makes the four seats on the host's runtime (its scene need hold nothing).</summary>
    public CallBridgeBareRules(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Runtime.Enter();
        var table = new GameObject("BareTable");
        _deck = table.AddComponent<CallBridgeDeck>().Build();
        for (var k = 0; k < 4; k++)
        {
            var seat = new GameObject("Seat " + k, table.Transform).AddComponent<CallBridgePlayer>();
            seat.indexInPlayerPool = k;
            _seats.Add(seat);
        }
    }

    /// <summary>Plays whole matches; returns the deals played, so that nothing is optimised away.</summary>
    public int PlayMatches(int matches)
    {
        var deals = 0;
        var previous = new List<RoundData>(13);
        for (var m = 0; m < matches; m++)
        {
            _seats.ForEach(static s => s.total = 0f);
            for (var deal = 0; !CallBridgeScore.IsMatchOver(_seats.Select(static s => s.total), deal); deal++)
            {
                Util.Shuffle(_deck);
                var hands = new List<List<ICard>>(4);
                for (var k = 0; k < 4; k++)
                {
                    hands.Add(_deck.GetRange(k * 13, 13));
                }

                CallBridgeGame.CheckAceTrumpHighCard(hands);
                for (var k = 0; k < 4; k++)
                {
                    _seats[k].SetCards(hands[k]);
                    _seats[k].Call = deal > 0 ? _seats[k].CalculateCall() : 0;
                    _seats[k].winCount = 0;
                }

                previous.Clear();
                var leader = deal % 4;
                for (var t = 0; t < 13; t++)
                {
                    var trick = new RoundData();
                    for (var i = 0; i < 4; i++)
                    {
                        var seat = _seats[(leader + i) % 4];
                        seat.isBreakingSpade = !CallBridgeRules.SpadesBroken(previous);
                        var played = new List<ICard> { seat.ChooseCard(previous, trick) };
                        seat.OnCardsPlayed(played, static () => { });
                        trick.playedCards.Add(seat.indexInPlayerPool, played);
                    }

                    leader = CallBridgeRules.Winner(trick);
                    _seats[leader].winCount++;
                    previous.Add(trick);
                }

                foreach (var seat in _seats)
                {
                    seat.total += CallBridgeScore.Score(seat.Call, seat.winCount);
                }

                deals++;
            }
        }

        return deals;
    }
}
