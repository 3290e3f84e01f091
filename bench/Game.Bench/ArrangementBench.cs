using BenchmarkDotNet.Attributes;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>
/// The arrangement search on one 13-card hand, as a bot runs it once per deal (greedy grouping and ordering
/// pass) and as the Play button orders the player's sets; each call first puts the dealt order back.
/// </summary>
[MemoryDiagnoser]
public class ArrangementBench
{
    private const int Hands = 256;
    private readonly List<HazariCard>[] _hands = new List<HazariCard>[Hands];
    private readonly HazariCard[][] _dealt = new HazariCard[Hands][];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        var deck = Enumerable.Range(0, 52).Select(static i => new HazariCard
        {
            CardType = (CardType)(i / 13),
            Rank = 2 + (i % 13),
            ColorRank = (13 * (i / 13)) + 1 + (i % 13),
        }).ToList();
        for (var h = 0; h < Hands; h++)
        {
            var cards = deck.OrderBy(_ => random.Next()).Take(13).Select(static c => new HazariCard
            {
                CardType = c.CardType,
                Rank = c.Rank,
                ColorRank = c.ColorRank,
            }).ToArray();
            _dealt[h] = cards;
            _hands[h] = new List<HazariCard>(cards);
        }
    }

    [Benchmark(Baseline = true)]
    public ArrangeOutcomeValue BotArrangement()
    {
        var hand = Restore();
        return new(HazariUtil.ApplyBestCombo(hand, false, false, true));
    }

    [Benchmark]
    public int PlayOrdering()
    {
        var hand = Restore();
        HazariUtil.OrderPlayerSets(hand);
        return hand[0].Rank;
    }

    private List<HazariCard> Restore()
    {
        var i = _next++ & (Hands - 1);
        var hand = _hands[i];
        var dealt = _dealt[i];
        hand.Clear();
        for (var k = 0; k < dealt.Length; k++)
        {
            dealt[k].IndexPerHand = k;
            hand.Add(dealt[k]);
        }

        return hand;
    }

    /// <summary>The outcome boxed as a value, so the call is not dropped.</summary>
    public readonly record struct ArrangeOutcomeValue(CardArrangement.ArrangeOutcome Outcome);
}
