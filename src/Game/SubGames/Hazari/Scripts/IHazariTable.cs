using ZOLLAN_KIT;

namespace Hazari;

/// <summary>What the Hazari rules ask of the table screen; every continuation runs once, on the main thread.</summary>
public interface IHazariTable
{
    void RegisterPlayers(List<HazariPlayer> players);

    /// <summary>A fresh deal: the hands are dealt and the bots have arranged theirs.</summary>
    void BringCardsToUI();

    void ShowPlayButton(Action action);

    void ShowBestSortButton(Action action);

    void ShowSortButton(Action action);

    /// <summary>A seat's set goes to the table; <paramref name="finish"/> runs when it lies there.</summary>
    void PlayCards(int seat, List<HazariCard> cards, Action finish);

    /// <summary>The round's winner is shown and its cards collected; then <paramref name="callback"/>.</summary>
    void ShowWinnerOfCurrentRound(int winner, float delay, Action callback);

    /// <summary>The deal's score card with the match totals; <paramref name="callback"/> goes on to the next deal or the match end.</summary>
    void ShowScoreCardAfterAllRound(OrderedDictionary<int, int> totals, Action callback);

    /// <summary>Adds a round's points to the human's score label.</summary>
    void SetPlayerScoreText(int points);

    /// <summary>A seat's score label shows its match total.</summary>
    void UpdateScore(int seat, int total);

    /// <summary>A bot's score label grows by a round's points.</summary>
    void AddToScore(int seat, int points);
}
