/*
 * Runs one bidding round as a chain: each seat's BidCall gets a callback that asks the next seat.
 * The finish callback runs when the index reaches the seat count, which is at once for an empty
 * list.
 */
namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>Asks the seats in seat order.</summary>
public sealed class ToyCall : Call
{
    public ToyTable table = null!; // set by the scene builder

    public override void StartCallIteration(List<IPlayerCall> callablePlayers, int gameCount, Action callIterationComplete)
    {
        table.Record.BiddingRounds++;
        Ask(callablePlayers, 0, callIterationComplete);
    }

    private static void Ask(List<IPlayerCall> seats, int i, Action done)
    {
        if (i == seats.Count)
        {
            done();
            return;
        }

        seats[i].BidCall(() => Ask(seats, i + 1, done));
    }
}
