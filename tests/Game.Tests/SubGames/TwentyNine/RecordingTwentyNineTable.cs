/*
 * Stands in for the table screen so that the rules can run without a scene. Calls that a test may
 * want to check become text in Lines, while purely visual ones do nothing. Continuations run
 * inside the call that receives them, so a whole chain of panels finishes before the first call
 * returns. Tests compare or filter the lines by their text, so a changed wording or prefix breaks
 * them.
 */
using Game.Tests.SubGames.Shared;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

/// <summary>
/// The table screen as the rules see it, recording each call as a line and answering at once: panels run their
/// continuation, the decision panels answer with <see cref="Decide"/>, the trump panel with <see cref="HumanTrump"/>.
/// </summary>
internal sealed class RecordingTwentyNineTable : RecordingTable<TwentyNinePlayer>, ITwentyNineTable
{
    /// <summary>The Twenty-Nine calls, in order: clips, panels, banners, labels.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>The human's answer to a decision panel ("DOUBLE", "REDOUBLE", "SET", "SINGLE"); no by default.</summary>
    public Func<string, bool> Decide { get; set; } = static _ => false;

    /// <summary>
    /// Read at the moment the trump panel opens, so a test must set it before the rules get there.
    /// </summary>
    public TNCardType HumanTrump { get; set; } = TNCardType.SPADE;

    public void PlayClip(string clip) => Lines.Add("clip " + clip);

    public void PlayBidClip(int bid) => Lines.Add("bid clip " + bid);

    public void ShowBidInUI(int seat, bool only)
    {
    }

    /// <summary>
    /// Completes at once and leaves no line; the minimum and both flags are ignored.
    /// </summary>
    public void HandleBidSequence(int seat, int minCall, Action onCallComplete, bool isTvMatch, bool hasWaitTime) => onCallComplete();

    public void ShowTrumpPanel(Action<TNCardType> chosen)
    {
        // The line goes in before the continuation runs, because the continuation may add lines of
        // its own and the list must keep call order. The other panels do the same.
        Lines.Add("trump panel");
        chosen(HumanTrump);
    }

    public void SetNewCommonPanel(string kind, Action accept, Action decline)
    {
        // The same kind text is recorded and given to Decide, and exactly one of the two
        // continuations runs.
        Lines.Add("panel " + kind);
        (Decide(kind) ? accept : decline)();
    }

    public void ShowSeventhCardAnnouncement(Action done) => done();

    public void ShowSeventhCardPanel(ICard card, Action done)
    {
        Lines.Add("seventh card " + Cards.Text(card));
        done();
    }

    public void ShowDRSS_panel(string title, string message, string kind, Action closed, bool waitForClick)
    {
        Lines.Add("banner " + title + " | " + message);
        closed();
    }

    public void ShowMarriagePanel(string title, string message, Action closed)
    {
        Lines.Add("marriage " + title + " | " + message);
        closed();
    }

    public void SetMarriageIcon(int seat, bool on)
    {
    }

    public void SetTopBidderIndication(int seat, bool on)
    {
    }

    /// <summary>The seats whose avatar glows now (the bidder, a challenger).</summary>
    public HashSet<int> Glowing { get; } = new();

    /// <summary>
    /// Keeps the present state instead of a line: lighting a seat twice leaves one entry, and
    /// switching off an unlit seat changes nothing.
    /// </summary>
    public void SetGlowInAvatar(int seat, bool on)
    {
        if (on)
        {
            Glowing.Add(seat);
        }
        else
        {
            Glowing.Remove(seat);
        }
    }

    public void ShowDealer(int seat, bool on)
    {
    }

    public void SetGameScoreUI(string text, int label, bool mark)
    {
        // Only a non-empty text on label 0 is recorded, so clearing the label or writing to
        // another one leaves no line.
        if (label == 0 && text.Length > 0)
        {
            Lines.Add("bid label " + text);
        }
    }

    public void SetTeamState(bool topDown, string text)
    {
        if (text.Length > 0)
        {
            Lines.Add("state " + (topDown ? "TopDown " : "LeftRight ") + text);
        }
    }

    public void ShowTrumpIndicator(TNCardType kind, bool shown) => Lines.Add("indicator " + kind);

    public void RevealTrumpIndicator() => Lines.Add("reveal");

    public void RemoveTrumpIndicator()
    {
    }

    public void SetTrumpButton(bool active, Action? askForTrump)
    {
    }

    public void SetTrumpGlow()
    {
    }

    /// <summary>
    /// Only switching on is recorded; hiding the button is silent.
    /// </summary>
    public void SetSkipButton(bool on)
    {
        if (on)
        {
            Lines.Add("skip button");
        }
    }

    public void SetEmojiButton(bool on)
    {
    }

    public void SetLastHandButton(bool on)
    {
    }

    public void ShowLastHandPanel(ICard?[] cards)
    {
    }

    public void SetTeamPointInUI(bool topDown, int points, bool gained, bool animate)
    {
        // Updates without animation are dropped. An animated 18 for the first side reads "points
        // TopDown 18", whether or not it was gained.
        if (animate)
        {
            Lines.Add("points " + (topDown ? "TopDown " : "LeftRight ") + points);
        }
    }

    public void SetRoundCount(int round)
    {
    }

    public void ShowAvatarLoad(int seat)
    {
    }

    public void HideAvatarLoad(int seat)
    {
    }

    /// <summary>
    /// Scores follow the order of the list, one per seat, as in "final 1 1 0 0".
    /// </summary>
    public void ShowFinalScores(IReadOnlyList<int> bySeat) => Lines.Add("final " + string.Join(" ", bySeat));

    public void ShowScoreBoard(bool won) => Lines.Add("won " + won);

    public void ShowFinalScoreAfterResult(int topDown, int leftRight) => Lines.Add($"lucky result {topDown} {leftRight}");

    public void ShowFinalScoreOfLuckyRound() => Lines.Add("lucky lost");
}
