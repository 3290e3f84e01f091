/*
 * Carries one toy deal from dealing to scoring under the table's ToyOptions. OnGameInitialized
 * logs the starter, then dismisses, skips or starts the deal; tricks follow while
 * ProceedToNextRound allows, and CalculateScore and ShowScoreboard write their results to the
 * shared ToyLog. Waits use the engine clock unless Instant is set.
 */
using System.Globalization;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>One toy deal: equal hands, a trick per card, bids scored Callbreak-style.</summary>
public sealed class ToyGame : Game
{
    public const float ShowTime = 0.5f;
    public const float BoardTime = 2f;

    public ToyTable table = null!; // set by the scene builder

    /// <summary>
    /// Deal indices already dismissed. Add returns false the second time, so the repeated deal is
    /// played instead of being dismissed for ever.
    /// </summary>
    private readonly HashSet<int> _dismissed = new();

    private ToyGameData Record => (ToyGameData)gameData;

    public override void OnGameInitialized()
    {
        // Logged before any dismissal, so a dismissed deal appears in the log twice.
        table.Record.DealStarters.Add(gameStarterIndex);
        base.OnGameInitialized();
        if (table.Options.DismissDeals.Contains(currentGameIndex) && _dismissed.Add(currentGameIndex))
        {
            gameDismissCallback?.Invoke();
            // Without this return the dismissed deal would also be started.
            return;
        }

        if (table.Options.SkipDeals.Contains(currentGameIndex))
        {
            SkipGame();
        }
        else if (table.Options.Instant)
        {
            StartGame();
        }
        else
        {
            Invoke(StartGame, ShowTime);
        }
    }

    public override bool CheckGameValidity() => !table.Options.InvalidDeals.Contains(currentGameIndex);

    public override void DistributeCards()
    {
        // Whole-number division: 20 cards for 4 seats give 5 each, and any remainder stays
        // undealt.
        var each = cards.Count / players.Count;
        for (var i = 0; i < players.Count; i++)
        {
            ((ToyPlayer)players[i]).winCount = 0;
            players[i].SetCards(cards.GetRange(i * each, each));
        }
    }

    public override void DistributeExistingCards()
    {
        base.DistributeExistingCards();

        // The saved counts belong to this deal only once it has finished tricks.
        foreach (var seat in players.Cast<ToyPlayer>())
        {
            // A seat missing from the saved counts gets 0.
            seat.winCount = previousRoundData.Count > 0 ? Record.AllPlayerWinCountInLastGame.GetValueOrDefault(seat.indexInPlayerPool) : 0;
        }
    }

    /// <summary>
    /// A hand of 5 cards gives 5 tricks, so this turns false once the fifth is in
    /// previousRoundData.
    /// </summary>
    public override bool ProceedToNextRound() => previousRoundData.Count < cards.Count / players.Count;

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        // One trick reads like "0:C14 1:C10 2:C12 3:C11 >0": seat and card in play order, then the
        // winner.
        table.Record.DealTricks[currentGameIndex] = string.Join(
            " | ",
            allRoundDatas.Select(t => string.Join(" ", t.playedCards.Select(e => e.Key.ToString(CultureInfo.InvariantCulture) + ":" + e.Value[0])) + " >" + t.winnerPlayerIndex.ToString(CultureInfo.InvariantCulture)));
        var scores = new OrderedDictionary<int, int>();
        foreach (var seat in players.Cast<ToyPlayer>())
        {
            var bid = seat.Call;
            // Bid 2 with 3 tricks scores 21; bid 2 with 1 trick scores -20.
            scores.Add(seat.indexInPlayerPool, seat.winCount >= bid ? (bid * 10) + (seat.winCount - bid) : -bid * 10);
        }

        return scores;
    }

    public override void ShowScoreboard(Action callback)
    {
        table.Record.BoardsShown++;
        if (table.Options.ForcedStarters.TryGetValue(currentGameIndex, out var starter))
        {
            // The starter is forced before the callback runs, since the callback lets the match
            // move on.
            forceSetGameStarter?.Invoke(starter);
        }

        if (table.Options.Instant)
        {
            callback();
        }
        else
        {
            Invoke(callback, BoardTime);
        }
    }
}
