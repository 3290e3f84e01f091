using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// The one Nine Card game of a table: nine cards a seat, the bots arrange at once, the human until Play;
/// three rounds, each taken by the best set shown; two round wins take the game, one each is a draw.
/// The game's end goes to the table's game-over board, never back to the kit: a new game reloads the table.
/// </summary>
public sealed class NineCardGame : ZOLLAN_KIT.Game
{
    public const int RoundsPerGame = 3;
    public const int CardsPerSeat = 9;

    /// <summary>Deck positions between two seats' hands: seat k takes 13k to 13k + 8.</summary>
    public const int SeatStride = 13;

    /// <summary>Round wins that take the game.</summary>
    public const int WinsToTakeGame = 2;

    /// <summary>Rounds finished in the game.</summary>
    public int roundCounter;

    /// <summary>The key of the next Sort press; by rank at the game start.</summary>
    public SortType lastSortType = SortType.BY_RANK;

    /// <summary>Rounds won by seat.</summary>
    public OrderedDictionary<int, int> playerScoreTab = NewTable();

    /// <summary>The table screen; null plays the game without one.</summary>
    public INineCardTable? table;

    private NineCardPlayer Human => (NineCardPlayer)players[0];

    public static OrderedDictionary<int, int> NewTable() => new() { { 0, 0 }, { 1, 0 }, { 2, 0 }, { 3, 0 } };

    /// <summary>The first seat, in key order, with two round wins; −1 for a draw.</summary>
    public static int GameWinner(OrderedDictionary<int, int> roundWins)
    {
        ArgumentNullException.ThrowIfNull(roundWins);
        foreach (var (seat, wins) in roundWins)
        {
            if (wins >= WinsToTakeGame)
            {
                return seat;
            }
        }

        return -1;
    }

    /// <summary>When the table starts: no round won yet.</summary>
    public void ClearScoreCard() => playerScoreTab = NewTable();

    public override void OnGameInitialized()
    {
        base.OnGameInitialized();
        ApplyBestComboForAI();
        roundCounter = 0;
        if (table is not { } t)
        {
            lastSortType = SortType.BY_RANK;
            Play();
            return;
        }

        t.BringChipsToTable(() =>
        {
            t.BringCardsToUI();
            t.ShowPlayButton(Play);
            lastSortType = SortType.BY_RANK;
            t.ShowSortButton(Sort);
        });
        t.ClearAllBulbs();
    }

    public override void DistributeCards()
    {
        Util.Shuffle(cards);
        for (var i = 0; i < players.Count; i++)
        {
            players[i].SetCards(cards.GetRange(SeatStride * i, CardsPerSeat));
        }
    }

    /// <summary>Every bot arranges its hand once, right after the deal.</summary>
    public void ApplyBestComboForAI()
    {
        for (var i = 1; i < players.Count; i++)
        {
            if (players[i] is NineCardPlayer { playerType: PlayerType.AI } seat)
            {
                seat.ArrangeAsBot();
            }
        }

        // A bots-only table: the bottom seat arranges as the others do.
        if (Human.playerType == PlayerType.AI)
        {
            Human.ArrangeAsBot();
        }
    }

    /// <summary>The Play button: the hand in slot order, its sets strongest first, and round 1 starts.</summary>
    public void Play()
    {
        var hand = Human.myCards;
        NineCardUtil.RearrangeViaUIIndex(hand);
        NineCardUtil.ApplyBestCombo(hand, true, false, true);
        StartGame();
    }

    /// <summary>The Sort button: high to low by the current key, slots renumbered; the key switches.</summary>
    public void Sort()
    {
        var hand = Human.myCards;
        NineCardUtil.SortNineCard(hand, lastSortType, 0, SortOrder.DESCENDING, true);
        NineCardUtil.RefreshIndexPerHand(hand);
        lastSortType = lastSortType == SortType.BY_RANK ? SortType.BY_COLOR : SortType.BY_RANK;
    }

    public override bool ProceedToNextRound()
    {
        roundCounter++;
        return roundCounter < RoundsPerGame;
    }

    /// <summary>The round-win table: each finished round counts one for its winner.</summary>
    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        ArgumentNullException.ThrowIfNull(allRoundDatas);
        playerScoreTab = NewTable();
        foreach (var round in allRoundDatas)
        {
            if (playerScoreTab.ContainsKey(round.winnerPlayerIndex))
            {
                playerScoreTab[round.winnerPlayerIndex]++;
            }
        }

        return new OrderedDictionary<int, int>(playerScoreTab);
    }

    /// <summary>The human wins the game: one played, and one won when seat 0 takes it.</summary>
    public override bool HumanTopsDeal(GameData scored)
    {
        ArgumentNullException.ThrowIfNull(scored);
        return GameWinner(scored.scoreOfAllPlayers) == 0;
    }

    /// <summary>Hands the round wins to the game-over board; the kit's continuation is never run, so no game follows.</summary>
    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        table?.EndCurrentGame(new OrderedDictionary<int, int>(playerScoreTab), callback);
    }
}
