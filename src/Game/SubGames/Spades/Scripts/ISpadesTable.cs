using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// What the Spades rules ask of the table screen. A match without one (bots only, as measured or
/// watched) plays on at once wherever the screen would have shown something.
/// </summary>
public interface ISpadesTable
{
    /// <summary>The seats, in seat order, before the first deal is shown.</summary>
    void RegisterPlayers(List<SpadesPlayer> players);

    /// <summary>Refreshes the four tricks-won / bid texts.</summary>
    void RevealAllBid();

    /// <summary>Asks the human about Blind Nil while the cards are face down.</summary>
    void ShowBlindNilBidPanel(Action<bool> result);

    /// <summary>Shows a seat's bid (the human's bid panel for seat 0) and runs <paramref name="callback"/> once it is made.</summary>
    void ExposeBid(int seat, Action callback);

    void SetTurnIndicator(bool state);

    /// <summary>The deal has been scored: fill the board and count the deal's statistics.</summary>
    void SetSpadesScoreBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2);

    /// <summary>Opens the deal's board; <paramref name="callback"/> continues the match.</summary>
    void ShowPlayersScore(Action callback);

    void ShowFinalScoreBoard(string team1, string team2, bool humanWon);

    /// <summary>Asks whether to resume the saved <paramref name="record"/>.</summary>
    void ResumeWindow(SpadesGameData record, Action<bool> callback);

    /// <summary>Stores the seats' pictures and names into the record when it has none yet.</summary>
    void StoreAvatars(SpadesGameData record);

    void ShowEmoji(int seat, string name, Action done);

    void ShowPhrase(int seat, LocalizationData phrase, Action done);
}
