using CardArrangement;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// One Hazari deal: thirteen cards a seat, the bots arrange at once, the human until Play; four rounds, each
/// won by the best set shown, whose winner takes the card points of every set shown. The totals carry over
/// from deal to deal in the saved record.
/// </summary>
public sealed class HazariGame : ZOLLAN_KIT.Game
{
    public const int RoundsPerDeal = 4;
    public const int CardsPerSeat = 13;

    /// <summary>Rounds finished in the current deal.</summary>
    public int roundCounter;

    /// <summary>The key of the next Sort press; by rank at the start of every deal.</summary>
    public SortType lastSortType = SortType.BY_RANK;

    /// <summary>The match totals by seat.</summary>
    public OrderedDictionary<int, int> playerScoreTab = NewTotals();

    /// <summary>The table screen; null plays the deal without one.</summary>
    public IHazariTable? table;

    private IEnumerable<HazariPlayer> Seats => players.Cast<HazariPlayer>();

    private HazariPlayer Human => (HazariPlayer)players[0];

    public static OrderedDictionary<int, int> NewTotals() => new() { { 0, 0 }, { 1, 0 }, { 2, 0 }, { 3, 0 } };

    public override void OnGameInitialized()
    {
        base.OnGameInitialized();
        ApplyBestComboForAI();
        if (gameData.AllGameData.Count > 0)
        {
            playerScoreTab = new OrderedDictionary<int, int>(gameData.AllGameData[^1].scoreOfAllPlayers);
        }

        UpdateScoreUI();
        if (table is not { } t)
        {
            lastSortType = SortType.BY_RANK;
            Play();
            return;
        }

        t.BringCardsToUI();
        t.ShowPlayButton(Play);
        t.ShowBestSortButton(BestSort);
        lastSortType = SortType.BY_RANK;
        t.ShowSortButton(Sort);
    }

    public override void DistributeCards()
    {
        roundCounter = 0;
        Util.Shuffle(cards);
        for (var i = 0; i < players.Count; i++)
        {
            players[i].SetCards(cards.GetRange(CardsPerSeat * i, CardsPerSeat));
        }
    }

    /// <summary>Every bot arranges its hand once, right after the deal.</summary>
    public void ApplyBestComboForAI()
    {
        foreach (var seat in Seats)
        {
            if (seat.playerType == PlayerType.AI)
            {
                seat.ArrangeAsBot();
            }
        }
    }

    /// <summary>
    /// The Play button: the hand in slot order, the player's own sets shown strongest first (each kept
    /// whole), and the first round starts.
    /// </summary>
    public void Play()
    {
        var hand = Human.myCards;
        HazariUtil.RearrangeViaUIIndex(hand);
        if (Human.playerType == PlayerType.CLIENT)
        {
            HazariUtil.OrderPlayerSets(hand);
        }

        StartGame();
    }

    /// <summary>The Best Sort button: the bots' arrangement on the human's hand.</summary>
    public void BestSort() => HazariUtil.ApplyBestCombo(Human.myCards, false, false, true);

    /// <summary>The Sort button: high to low by the current key, slots renumbered; the key switches.</summary>
    public void Sort()
    {
        var hand = Human.myCards;
        HazariUtil.SortHazariCard(hand, lastSortType, 0, SortOrder.DESCENDING, true);
        HazariUtil.RefreshIndexPerHand(hand);
        lastSortType = lastSortType == SortType.BY_RANK ? SortType.BY_COLOR : SortType.BY_RANK;
    }

    public override bool ProceedToNextRound()
    {
        roundCounter++;
        return roundCounter < RoundsPerDeal;
    }

    /// <summary>Adds every finished round's card points to its winner's match total.</summary>
    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        ArgumentNullException.ThrowIfNull(allRoundDatas);
        foreach (var round in allRoundDatas)
        {
            if (playerScoreTab.ContainsKey(round.winnerPlayerIndex))
            {
                playerScoreTab[round.winnerPlayerIndex] += SetShowdown.RoundPoints(round);
            }
        }

        UpdateScoreUI();

        // The record keeps its own copy: the next deal's totals grow from it.
        return new OrderedDictionary<int, int>(playerScoreTab);
    }

    /// <summary>The human tops the deal's totals (a tie with the top counts: seat order puts seat 0 first).</summary>
    public override bool HumanTopsDeal(GameData scored)
    {
        ArgumentNullException.ThrowIfNull(scored);
        return HazariScoring.TopsTotals(scored.scoreOfAllPlayers, 0);
    }

    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (table is { } t)
        {
            t.ShowScoreCardAfterAllRound(new OrderedDictionary<int, int>(playerScoreTab), callback);
            return;
        }

        callback();
    }

    /// <summary>Every seat's score label shows its match total.</summary>
    public void UpdateScoreUI()
    {
        foreach (var (seat, total) in playerScoreTab)
        {
            table?.UpdateScore(seat, total);
        }
    }
}
