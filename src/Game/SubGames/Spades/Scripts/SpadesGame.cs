using System.Collections;

using Engine.Core;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// One Spades deal: the favoured deal, the reveal that ends with the Blind Nil question, thirteen tricks
/// and the partnership score.
/// </summary>
public sealed class SpadesGame : ZOLLAN_KIT.Game
{
    public const string Tag = "SpadesGame";
    public const float PresentationStartDelay = 0.5f;

    /// <summary>Tricks finished in the current deal.</summary>
    public int roundCount;

    /// <summary>The growing pause between seats while the hands are revealed.</summary>
    public float CardRevealIntervalTime = 0.095f;

    /// <summary>The pause after the per-seat reveals.</summary>
    public float m_totalRevealDuration = 5f;

    public float TotalRevealDuration => m_totalRevealDuration;

    /// <summary>The table screen (scene reference); none in a match that nobody watches.</summary>
    public ISpadesTable? table;

    private SpadesGameData Record => (SpadesGameData)gameData;

    private IEnumerable<SpadesPlayer> Seats => players.Cast<SpadesPlayer>();

    /// <summary>A seat's bid and tricks won.</summary>
    public (int Call, int WinCount) GetAPlayerCall(int seat)
    {
        var player = (SpadesPlayer)players[seat];
        return (player.Call, player.winCount);
    }

    public override void OnGameInitialized()
    {
        base.OnGameInitialized();
        if (resumeGameState)
        {
            RestoreSeats();
        }
        else
        {
            foreach (var seat in Seats)
            {
                seat.winCount = 0;
            }
        }

        // A deal starts with no bids: the partner adjustment and the texts never read last deal's.
        if (resumeCall)
        {
            foreach (var seat in Seats)
            {
                seat.Call = -1;
            }
        }

        table?.RevealAllBid();
        StartCoroutine(DistributeCardsInUI(StartGame));
    }

    public override void DistributeCards()
    {
        var hands = SpadesDealer.Deal(cards, static () => Rng.Value);
        for (var i = 0; i < players.Count; i++)
        {
            players[i].SetCards(hands[i]);
        }
    }

    /// <summary>Counted from the finished tricks, so asking twice (as a resumed deal does) never skips a trick.</summary>
    public override bool ProceedToNextRound()
    {
        roundCount = previousRoundData.Count;
        if (roundCount >= SpadesTrick.TricksPerDeal)
        {
            roundCount = 0;
            return false;
        }

        return true;
    }

    public override GameData? CalculateScoreData(GameData? previousGameData, List<RoundData> allRoundDatas)
    {
        var results = Seats.Select(static s => new SpadesScoring.SeatResult(s.Call, s.winCount, s.BlindNilBid)).ToList();
        var record = SpadesScoring.DealRecord(previousGameData, results);
        var seats = Seats.ToList();
        table?.SetSpadesScoreBoard(record, [seats[0], seats[2]], [seats[1], seats[3]]);
        return record;
    }

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas) => new();

    /// <summary>The human's side scores more in the deal than the other side.</summary>
    public override bool HumanTopsDeal(GameData scored) =>
        scored.scoreOfAllPlayers.GetValueOrDefault(SpadesScoring.Team1Deal) > scored.scoreOfAllPlayers.GetValueOrDefault(SpadesScoring.Team2Deal);

    public override OrderedDictionary<int, float>? GetExtraScore() => null;

    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (table is { } screen)
        {
            screen.ShowPlayersScore(callback);
            return;
        }

        callback();
    }

    /// <summary>Tricks won and Blind Nil from the record, once the kit has given the hands back.</summary>
    private void RestoreSeats()
    {
        var record = Record;
        var played = previousRoundData.Count > 0 || record.CurrentRoundData.playedCards.Count > 0;
        foreach (var seat in Seats)
        {
            var i = seat.indexInPlayerPool;
            seat.winCount = played && record.AllPlayerWinCountInLastGame.Count > 0 ? record.AllPlayerWinCountInLastGame.GetValueOrDefault(i) : 0;
            seat.BlindNilBid = !resumeCall && record.AllPlayerBlindNilBids.GetValueOrDefault(i);
        }

        roundCount = previousRoundData.Count;
    }

    /// <summary>Reveals the hands seat by seat, lays them out and asks the Blind Nil question of a fresh deal.</summary>
    private IEnumerator DistributeCardsInUI(Action onComplete) => new DealReveal
    {
        StartDelay = PresentationStartDelay,
        Interval = CardRevealIntervalTime,
        TotalDuration = m_totalRevealDuration,
        FirstSeat = gameStarterIndex,
        Pause = AskBlindNil,
    }.Run(players, onComplete);

    // The human's hand stays face down until the Blind Nil question of a fresh deal is answered.
    private void AskBlindNil(Action goOn)
    {
        var human = Seats.FirstOrDefault(static s => s.playerType == PlayerType.CLIENT);
        if (human != null && table != null && !resumeGameState)
        {
            table.ShowBlindNilBidPanel(blind =>
            {
                human.BlindNilBid = blind;
                (human.cardPool as CardPool)?.FlipAllCards();
                goOn();
            });
            return;
        }

        (human?.cardPool as CardPool)?.FlipAllCards();
        goOn();
    }
}
