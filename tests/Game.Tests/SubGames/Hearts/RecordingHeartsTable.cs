using Game.Tests.SubGames.Shared;

using Hearts;

namespace Game.Tests.SubGames.Hearts;

/// <summary>The recording table with the Hearts panels: the message window is not there, so the deal goes on at once.</summary>
internal sealed class RecordingHeartsTable : RecordingScoreTable<HeartsPlayer>, IHeartsTable
{
    public void SetPassIndicator(bool state) => Record("SetPassIndicator " + state);

    public void SetPassButton(bool state) => Record("SetPassButton " + state);

    public bool ShowMessageWindow(string title, string msg, string[] btns)
    {
        Record("ShowMessageWindow " + title);
        return false;
    }
}
