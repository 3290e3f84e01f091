using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// A table screen for rules tests: it records every call the rules make ("ExposeBid 2", "SetTurnIndicator
/// True"), answers at once and shows nothing. A game's own fake adds its panels on top
/// (<c>RecordingSpadesTable</c>).
/// </summary>
public class RecordingTable<TSeat> : ITrickTable<TSeat>
    where TSeat : Player
{
    /// <summary>Every call in order, with its arguments.</summary>
    public List<string> Calls { get; } = new();

    public List<TSeat> Seats { get; private set; } = new();

    /// <summary>The human's bid, set on the human's seat when the rules ask it to bid; null leaves the seat's own.</summary>
    public int? HumanBid { get; set; }

    /// <summary>The answer to the resume question.</summary>
    public bool ResumeAnswer { get; set; } = true;

    /// <summary>Keep each deal's board open: its continuation waits in <see cref="OpenBoards"/> until the test runs it.</summary>
    public bool HoldBoards { get; set; }

    public Queue<Action> OpenBoards { get; } = new();

    public int Count(string call) => Calls.Count(c => c == call || c.StartsWith(call + " ", StringComparison.Ordinal));

    public void RegisterPlayers(List<TSeat> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        Record("RegisterPlayers " + players.Count);
        Seats = players;
    }

    public void RevealAllBid() => Record("RevealAllBid");

    public void ExposeBid(int seat, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("ExposeBid " + seat);
        if (HumanBid is { } bid && seat < Seats.Count && Seats[seat] is IPlayerCall caller && Seats[seat].playerType == PlayerType.CLIENT)
        {
            caller.Call = bid;
        }

        callback();
    }

    public void SetTurnIndicator(bool state) => Record("SetTurnIndicator " + state);

    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("ShowPlayersScore");
        if (HoldBoards)
        {
            OpenBoards.Enqueue(callback);
            return;
        }

        callback();
    }

    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("ResumeWindow");
        callback(ResumeAnswer);
    }

    public void RecordSeatProfiles(IGameData record) => Record("RecordSeatProfiles");

    public void RestoreSeatProfiles(IGameData record) => Record("RestoreSeatProfiles");

    public void SetAvatar(int seat, Sprite? picture, string name) => Record("SetAvatar " + seat + " " + name);

    /// <summary>Nowhere to show it: the caller runs the callback.</summary>
    public bool ShowEmoji(int seat, string message, Action callback)
    {
        Record("ShowEmoji " + seat + " " + message);
        return false;
    }

    /// <summary>Nowhere to show it: the caller runs the callback.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback)
    {
        ArgumentNullException.ThrowIfNull(phrase);
        Record("ShowPhrase " + seat + " " + phrase.DisplayText);
        return false;
    }

    protected void Record(string call) => Calls.Add(call);
}
