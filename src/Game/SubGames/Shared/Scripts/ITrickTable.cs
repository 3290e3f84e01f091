using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// What a trick game's rules ask of its table screen, one operation per visible change. Seats are given by
/// seat index (0 is the human at the bottom), never in the screen's own order. A match without a table
/// (bots only, as measured) plays on at once wherever the screen would have shown something; a game's own
/// panels (Spades' Blind Nil question, Hearts' pass slots) extend this in the game's own interface.
/// </summary>
/// <typeparam name="TSeat">The game's seat class.</typeparam>
public interface ITrickTable<TSeat> : ISeatChatScreen
    where TSeat : Player
{
    /// <summary>The seats, in seat order, before the first deal is shown.</summary>
    void RegisterPlayers(List<TSeat> players);

    /// <summary>Refreshes every seat's won / bid text.</summary>
    void RevealAllBid();

    /// <summary>Shows a seat's bid (the human's bid panel for the human's seat) and runs <paramref name="callback"/> once it is made.</summary>
    void ExposeBid(int seat, Action callback);

    /// <summary>The human's turn indicator; the first change after the bots' bids hides their bubbles.</summary>
    void SetTurnIndicator(bool state);

    /// <summary>Opens the deal's board; <paramref name="callback"/> continues the match.</summary>
    void ShowPlayersScore(Action callback);

    /// <summary>Asks whether to resume the saved match: true resumes, false starts a new one.</summary>
    void ResumeWindow(Action<bool> callback);

    /// <summary>Stores the seats' pictures and names into <paramref name="record"/> when it has none yet.</summary>
    void RecordSeatProfiles(IGameData record);

    /// <summary>Puts the saved bots' pictures and names back on their seats (never the human's).</summary>
    void RestoreSeatProfiles(IGameData record);

    /// <summary>Sets the picture (none keeps the current one) and name of a seat's avatar.</summary>
    void SetAvatar(int seat, Sprite? picture, string name);
}
