using Engine.Hosting;

using TwentyNine;

namespace Game.Bench;

/// <summary>Twenty-Nine matches on the rules alone: the deal, the auction, trump and challenges, the bots' cards and the scoring by mode.</summary>
public static class TwentyNineBareRules
{
    /// <summary>Plays matches of <paramref name="mode"/> in a bare loop on the host's seeded source; returns the deals scored.</summary>
    public static int PlayMatches(HeadlessHost host, int matches, GameType mode = GameType.TwentyNine_Offline)
    {
        ArgumentNullException.ThrowIfNull(host);
        var match = new TwentyNineBareMatch(mode, new SourceDraws(host.Runtime.Random));
        var deals = 0;
        for (var m = 0; m < matches; m++)
        {
            deals += match.PlayMatch();
        }

        return deals;
    }
}
