namespace NineCardGame;

/// <summary>What the Nine Card rules ask of the table screen; every continuation runs once, on the main thread.</summary>
public interface INineCardTable
{
    void RegisterPlayers(List<NineCardPlayer> players);

    /// <summary>The seats' chips fly to the pot; <paramref name="arrived"/> runs when they lie there.</summary>
    void BringChipsToTable(Action arrived);

    /// <summary>Every round light goes out.</summary>
    void ClearAllBulbs();

    /// <summary>The dealt hands are shown; the bots have arranged theirs.</summary>
    void BringCardsToUI();

    void ShowPlayButton(Action action);

    void ShowSortButton(Action action);

    /// <summary>A seat's set goes to the table; <paramref name="finish"/> runs when it lies there.</summary>
    void PlayCards(int seat, List<NineCard> cards, Action finish);

    /// <summary>The round's winner is shown, its cards collected and a light of its lit; then <paramref name="callback"/>.</summary>
    void ShowWinnerOfCurrentRound(int winner, float delay, Action callback);

    /// <summary>A seat's score label grows by a round's points.</summary>
    void AddToScore(int seat, int points);

    /// <summary>The game is over: the table names the winner or the draw from the round wins.</summary>
    void EndCurrentGame(OrderedDictionary<int, int> roundWins, Action callback);
}
