using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// What the Twenty-Nine rules ask of the table screen beyond every trick table's operations: the auction and
/// its clips, the trump panel and indicator, the seventh card, the challenges, marriage and banners, the
/// teams' points and the last trick. Seats are seat indices, values by seat. A match without one (bots only,
/// as measured) plays on at once wherever the screen would have shown something or waited for a tap.
/// </summary>
public interface ITwentyNineTable : ITrickTable<TwentyNinePlayer>
{
    void PlayClip(string clip);

    /// <summary>The voice clip of a bid from 16 to 28.</summary>
    void PlayBidClip(int bid);

    /// <summary>Shows a seat's bid turn (the human's bid panel for seat 0) and runs <paramref name="onCallComplete"/> once the seat's call stands.</summary>
    void HandleBidSequence(int seat, int minCall, Action onCallComplete, bool isTvMatch, bool hasWaitTime);

    /// <summary>The human's trump panel; the choice goes to <paramref name="chosen"/>.</summary>
    void ShowTrumpPanel(Action<TNCardType> chosen);

    /// <summary>The decision panel ("DOUBLE", "REDOUBLE", "SET", "SINGLE"): its button runs <paramref name="accept"/>, pass or timeout <paramref name="decline"/>.</summary>
    void SetNewCommonPanel(string kind, Action accept, Action decline);

    /// <summary>The seventh-card announcement after the bidder chose it; <paramref name="done"/> when it ends.</summary>
    void ShowSeventhCardAnnouncement(Action done);

    /// <summary>The human bidder sees its seventh card; <paramref name="done"/> when the panel closes.</summary>
    void ShowSeventhCardPanel(ICard card, Action done);

    /// <summary>The banner; <paramref name="closed"/> runs when it closes (by a tap when <paramref name="waitForClick"/>).</summary>
    void ShowDRSS_panel(string title, string message, string kind, Action closed, bool waitForClick);

    /// <summary>The marriage panel; <paramref name="closed"/> when it closes.</summary>
    void ShowMarriagePanel(string title, string message, Action closed);

    void SetMarriageIcon(int seat, bool on);

    void SetTopBidderIndication(int seat, bool on);

    void SetGlowInAvatar(int seat, bool on);

    void ShowDealer(int seat, bool on);

    /// <summary>Writes every seat's bid label from its call, or only <paramref name="seat"/>'s with <paramref name="only"/>.</summary>
    void ShowBidInUI(int seat, bool only);

    /// <summary>The game-score labels: 0 the bid, 1 and 2 the teams' card points; <paramref name="mark"/> moves the top-scorer mark.</summary>
    void SetGameScoreUI(string text, int label, bool mark);

    /// <summary>A team's state label (TopDown when <paramref name="topDown"/>); an empty text hides it.</summary>
    void SetTeamState(bool topDown, string text);

    /// <summary>Builds and shows the face-down trump indicator for <paramref name="kind"/>; face up at once when <paramref name="shown"/>.</summary>
    void ShowTrumpIndicator(TNCardType kind, bool shown);

    /// <summary>Turns the indicator face up with its reveal.</summary>
    void RevealTrumpIndicator();

    void RemoveTrumpIndicator();

    void SetTrumpButton(bool active, Action? askForTrump);

    void SetTrumpGlow();

    void SetSkipButton(bool on);

    void SetEmojiButton(bool on);

    void SetLastHandButton(bool on);

    /// <summary>The last trick's cards by seat, a single-hand partner's empty card as null.</summary>
    void ShowLastHandPanel(ICard?[] cards);

    /// <summary>A team's game points in its score view, with sound and animation when <paramref name="animate"/>.</summary>
    void SetTeamPointInUI(bool topDown, int points, bool gained, bool animate);

    /// <summary>"Round - n" and both card-point labels back to "0".</summary>
    void SetRoundCount(int round);

    void ShowAvatarLoad(int seat);

    void HideAvatarLoad(int seat);

    /// <summary>The final board's game points, by seat.</summary>
    void ShowFinalScores(IReadOnlyList<int> bySeat);

    void ShowScoreBoard(bool won);

    /// <summary>Lucky Round's one deal is over: its result board with both teams' game points.</summary>
    void ShowFinalScoreAfterResult(int topDown, int leftRight);

    /// <summary>Lucky Round's lost single hand.</summary>
    void ShowFinalScoreOfLuckyRound();
}
