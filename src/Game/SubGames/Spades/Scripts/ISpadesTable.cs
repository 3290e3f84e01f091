using ZOLLAN_KIT;

namespace Spades;

/// <summary>
/// What the Spades rules ask of the table screen beyond every trick table's operations: the Blind Nil
/// question, the team board and the team result.
/// </summary>
public interface ISpadesTable : ITrickTable<SpadesPlayer>
{
    /// <summary>Asks the human about Blind Nil while the cards are face down.</summary>
    void ShowBlindNilBidPanel(Action<bool> result);

    /// <summary>The deal has been scored: fill the board and count the deal's statistics.</summary>
    void SetSpadesScoreBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2);

    void ShowFinalScoreBoard(string team1, string team2, bool humanWon);
}
