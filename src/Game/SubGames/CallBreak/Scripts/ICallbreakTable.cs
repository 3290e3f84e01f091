/// <summary>
/// What the Callbreak rules ask of the table screen beyond every seat-scored table's operations: the
/// watched match's paced bid reveals, the bots' thinking rings, and its deal board that closes by itself.
/// </summary>
public interface ICallbreakTable : ISeatScoreTable<CallBreakPlayer>
{
    /// <summary>The avatars a saved match's pictures index into; null when the table has no profiles.</summary>
    int? AvatarCount { get; }

    /// <summary>
    /// Shows a seat's bid as <see cref="ITrickTable{TSeat}.ExposeBid"/> does; in a watched match
    /// (<paramref name="isTvMatch"/>) the bottom seat is a bot too, revealed at once until
    /// <paramref name="hasWaitTime"/>.
    /// </summary>
    void ExposeBid(int seat, Action callback, bool isTvMatch, bool hasWaitTime);

    /// <summary>The match is watched: the bottom seat is a bot the watching code dressed.</summary>
    void ShowWatchedMatch();

    /// <summary>A bot's thinking ring on its avatar.</summary>
    void ShowAvatarLoad(int seat);

    /// <summary>A bot's thinking ring while it plays, without its bid bubble.</summary>
    void ShowPlayThinking(int seat);

    void HideAvatarLoad(int seat);

    /// <summary>Closes the deal board as its button does.</summary>
    void HideDealBoard();

    /// <summary>Shows the middle card stack between deals.</summary>
    void CardStackAnim();
}
