/*
 * Bids for one bot seat within the BidCall call itself, from its own hand and the match's team
 * points, partner seat and draws.
 */
using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>A bot seat of <see cref="TwentyNineBareMatch"/>: its hand, its estimate and its call.</summary>
public sealed class TwentyNineBareSeat(int index, TwentyNineBareMatch match) : ITwentyNineCaller
{
    public int Index => index;

    public TwentyNineHand Hand { get; } = new();

    public TwentyNineBidEstimate Estimate { get; } = new();

    public int Call { get; set; } = -1;

    public int MinCallToGive
    {
        get => Estimate.MinCallToGive;
        set => Estimate.MinCallToGive = value;
    }

    public bool IsBot => true;

    public void BidCall(Action onCallComplete)
    {
        ArgumentNullException.ThrowIfNull(onCallComplete);
        // Must come before CalculateCall, which overwrites the myInitialCall tested here for 0.
        Estimate.ResetIfFirst();
        var teams = match.Teams;
        // PlayDeal resets each Call to -1 before the auction, so a partner yet to bid never shows
        // last deal's call.
        Call = Estimate.CalculateCall(Hand, match.Seats[SeatTeams.Partner(index)].Call, teams.Of(index).gamePoint, teams.Against(index).gamePoint, match.Draws);
        onCallComplete();
    }
}
