/*
 * Answers the Callbreak panel calls by recording each one's name, followed by the seat where there
 * is one, so ShowAvatarLoad for seat 2 is kept as "ShowAvatarLoad 2".
 */
using Game.Tests.SubGames.Shared;

namespace Game.Tests.SubGames.CallBreak;

/// <summary>The recording table with the Callbreak panels: a watched match's bids record as every other.</summary>
internal sealed class RecordingCallbreakTable : RecordingScoreTable<CallBreakPlayer>, ICallbreakTable
{
    public int? AvatarCount => null;

    /// <summary>
    /// Passes on to the two-argument overload, which takes the callback; both flags are dropped.
    /// </summary>
    public void ExposeBid(int seat, Action callback, bool isTvMatch, bool hasWaitTime) => ExposeBid(seat, callback);

    public void ShowWatchedMatch() => Record("ShowWatchedMatch");

    public void ShowAvatarLoad(int seat) => Record("ShowAvatarLoad " + seat);

    public void ShowPlayThinking(int seat) => Record("ShowPlayThinking " + seat);

    public void HideAvatarLoad(int seat) => Record("HideAvatarLoad " + seat);

    public void HideDealBoard() => Record("HideDealBoard");

    public void CardStackAnim() => Record("CardStackAnim");
}
