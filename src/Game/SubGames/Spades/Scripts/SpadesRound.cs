using ZOLLAN_KIT;

namespace Spades;

/// <summary>One Spades trick: names the winner and counts the trick to it.</summary>
public sealed class SpadesRound : Round
{
    public override int? TrickWinner(RoundData trick) => SpadesTrick.Winner(trick);

    public override int GetWinnerPlayerIndex()
    {
        var winner = SpadesTrick.Winner(currentRoundData);
        if (players[winner] is SpadesPlayer seat)
        {
            seat.winCount++;
        }

        (players[winner] as SpadesPlayer)?.game.table?.RevealAllBid();
        return winner;
    }
}
