/*
 * Steers a toy match: it decides whether another deal follows, answers the resume prompt from the
 * options and logs the final scores. SetExtraData copies the toy's own state from the seats and
 * the last trick into the ToyGameData record, so that it travels with the save.
 */
using System.Globalization;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public sealed class ToyGameController : GameController
{
    public ToyTable table = null!; // set by the scene builder

    /// <summary>
    /// AllGameData holds one entry per finished deal, so with DealsPerMatch 2 the match ends after
    /// the second entry.
    /// </summary>
    public override bool ProceedToNextGame() => mGameData.AllGameData.Count < table.Options.DealsPerMatch;

    public override void FinalScoreCalculation()
    {
        table.Record.MatchEnded = true;
        foreach (var deal in mGameData.AllGameData)
        {
            // One deal reads like "0=21,1=-20", seat then score.
            table.Record.FinalScores.Add(string.Join(",", deal.scoreOfAllPlayers.Select(e => e.Key.ToString(CultureInfo.InvariantCulture) + "=" + e.Value.ToString(CultureInfo.InvariantCulture))));
        }
    }

    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        table.Record.Prompts++;
        callback(table.Options.ResumeAnswer);
    }

    public override void SetExtraData()
    {
        var record = (ToyGameData)mGameData;
        // A new dictionary each time, because Add throws on a seat that is already there.
        record.AllPlayerWinCountInLastGame = new OrderedDictionary<int, int>();
        foreach (var seat in players.Cast<ToyPlayer>())
        {
            record.AllPlayerWinCountInLastGame.Add(seat.indexInPlayerPool, seat.winCount);
        }

        var lastTrick = m_Game.previousRoundData.LastOrDefault();
        // The first entry is the card that was led; before any trick is finished there is none, so
        // null is stored.
        record.lastLead = lastTrick == null ? null : (ToyCard)lastTrick.playedCards.GetAt(0).Value[0];
    }
}
