using ZOLLAN_KIT;

/// <summary>The table screen's shared widgets: seats, bid panel, boards, dialogs and chat.</summary>
public sealed partial class CallbreakUIManager
{
    /// <summary>The pictures a saved seat index may name; null when the table has no profile list.</summary>
    public int? AvatarCount => null;

    public void ShowAvatarLoad(int _i)
    {
        isFirstTimeUserTurn = true;
    }

    public void HideAvatarLoad(int _i)
    {
    }

    public void HideAllTopScorerIndications()
    {
    }

    /// <summary>Shows the middle card stack and hides it again after a while.</summary>
    public void CardStackAnim()
    {
        if (goMiddleCardStack is not { } stack)
        {
            return;
        }

        stack.SetActive(true);
        Invoke(() => stack.SetActive(false), cardDeckDisappearTime);
    }

    /// <summary>The resume offer; without a dialog the match resumes.</summary>
    public void ResumeWindow(Action<bool> _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        _callback(true);
    }

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
    }

    /// <summary>The saved pictures and names back on the seats.</summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
    }

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => false;

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => false;

    private void StartWidgets()
    {
    }

    private void SetUpHumanProfile()
    {
    }

    private void ReduseBetAmountAnim(string _betAmount)
    {
    }

    private void AssignPlayersOnScoreBoard()
    {
    }

    private void HideAllSpeechBubbles(float delay)
    {
    }

    private bool OpenBidPanel(int suggested, Action<int> confirm) => false;

    private void AddDealRow(string[] values)
    {
    }

    private void ShowTopScorer(int seat)
    {
    }

    private void SetBoardTotals(string[] totals, bool playerWin)
    {
    }

    private void EnableStatsButton()
    {
    }

    private bool OpenDealBoard(Action next) => false;

    private void HideDealBoard()
    {
    }

    private void FillFinalBoard(string[] totals)
    {
    }

    private void DressFinalBoard()
    {
    }
}
