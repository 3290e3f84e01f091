/*
 * Plays 400 seeded deals through BareDeal and checks that no illegal card was reported, that 52
 * different card objects were played and that the points add up to a deal's total.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using ZOLLAN_KIT;

public class HeartsBotPropertyTests
{
    [Fact]
    public void OverSeededDealsEveryBotCardIsLegalAndEveryCardIsPlayedOnce()
    {
        var dismissed = 0;
        for (var seed = 0; seed < 400; seed++)
        {
            // Deal numbers run from 1 to 4, which covers the three passing directions and no pass.
            var deal = BareDeal.Play(seed, dealNumber: 1 + (seed % 4));
            Assert.True(deal.Illegal == null, $"seed {seed}: {deal.Illegal}");
            if (deal.Dismissed)
            {
                dismissed++;
                continue;
            }

            Assert.True(deal.Played.Distinct(ReferenceEqualityComparer.Instance).Count() == 52, $"seed {seed}: {deal.Played.Count} cards played");
            Assert.True(deal.Points.Sum() == HeartsRules.DealPoints, $"seed {seed}: {deal.Points.Sum()} points");
        }

        Assert.True(dismissed < 20, $"{dismissed} of 400 deals were dismissed");
    }
}
