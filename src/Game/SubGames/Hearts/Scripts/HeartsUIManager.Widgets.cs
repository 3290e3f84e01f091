using ZOLLAN_KIT;

/// <summary>The table screen's shared widgets: seats, boards, dialogs and chat.</summary>
public sealed partial class HeartsUIManager
{
    public void HideAllTopScorerIndications()
    {
    }

    /// <summary>The resume offer; without a dialog the match resumes.</summary>
    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(true);
    }

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(HeartsGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
    }

    /// <summary>The saved pictures and names back on the seats, when the record holds one per seat.</summary>
    public void RestoreSeatProfiles(HeartsGameData record)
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

    private void ReduseBetAmountAnim(string betAmount)
    {
    }

    private void AssignPlayersOnScoreBoard()
    {
    }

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

    private void CloseDealBoardForGood()
    {
    }

    private void FillFinalBoard(string[] totals)
    {
    }

    private void DressFinalBoard(bool won)
    {
    }
}
