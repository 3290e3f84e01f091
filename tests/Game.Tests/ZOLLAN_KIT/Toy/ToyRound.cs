/*
 * Decides a toy trick and credits the winning seat before the cards are taken away. The first
 * entry in playedCards sets the led suit, so the trick must hold at least one card.
 */
namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>The highest card of the led suit wins the trick.</summary>
public sealed class ToyRound : Round
{
    public override int GetWinnerPlayerIndex()
    {
        var led = currentRoundData.playedCards.GetAt(0).Value[0].CardType;
        return currentRoundData.playedCards
            .Where(e => e.Value[0].CardType == led)
            .MaxBy(static e => e.Value[0].Value)
            .Key;
    }

    public override void onAllHandCompleted()
    {
        // The winner is stored and counted first, as taking the cards away may lead straight on to
        // the next trick.
        currentRoundData.winnerPlayerIndex = GetWinnerPlayerIndex();
        ((ToyPlayer)players[currentRoundData.winnerPlayerIndex]).winCount++;
        TakeAwayPlayedCards();
    }
}
