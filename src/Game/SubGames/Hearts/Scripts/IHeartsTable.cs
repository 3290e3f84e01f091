namespace Hearts;

/// <summary>
/// What the Hearts rules ask of the table screen beyond every seat-scored table's operations: the
/// passing phase's indicator and Pass button, and the message window.
/// </summary>
public interface IHeartsTable : ISeatScoreTable<HeartsPlayer>
{
    /// <summary>The words naming where the cards go and the three frames the picked cards land in.</summary>
    void SetPassIndicator(bool state);

    void SetPassButton(bool state);

    /// <summary>Shows the message window; false when the table has none (the caller goes on at once).</summary>
    bool ShowMessageWindow(string title, string msg, string[] btns);
}
