using System.Globalization;
using System.Text.RegularExpressions;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>
/// The Hearts table screen on the shared trick-table screen: the seats' deal points, the pass indicator,
/// slots and button, the message window, and the scoring's side of the deal and final boards. Every widget
/// is optional, so the rules also run on a bare table.
/// </summary>
public sealed partial class HeartsUIManager : TrickTableScreen, IHeartsTable
{
    public const string MY_TAG_NAME = "Hearts_ui_manager";
    public const string GameName = "Hearts";
    public const string UiMissingLog = "Callbreakui manager not found by tag. Tag Name : ";
    public const string NoPointsText = "---";

    /// <summary>The message window object, carrying a <see cref="HeartsCommonPanel"/>.</summary>
    public GameObject? CommonPanel;

    /// <summary>The seats' point texts, seat i at entry i.</summary>
    public List<Label?> bidTextList = new();

    public GameObject? PassIndicator;

    public GameObject? PassingSlots;

    public GameObject? PassButton;

    /// <summary>The seats, given by the match controller at start.</summary>
    public List<HeartsPlayer> playerList = new();

    public CorvaneKit.GameData? heartsGameData;

    /// <summary>The board's flag for the deal just scored: the human holds the lowest total.</summary>
    public bool isPlayerWin;

    public HeartsUIManager()
        : base(GameName, MY_TAG_NAME, GameType.Hearts)
    {
    }

    /// <summary>The table screen of the scene, found by its tag; null with an error when there is none.</summary>
    public static HeartsUIManager? FindByTag(string missingLog = UiMissingLog)
    {
        if (GameObject.FindWithTag(MY_TAG_NAME)?.GetComponent<HeartsUIManager>() is { } found)
        {
            return found;
        }

        Log.Error(missingLog + MY_TAG_NAME);
        return null;
    }

    // ----- seats -----

    public void RegisterPlayers(List<HeartsPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        playerList = players;
    }

    public void InitializedBidText(List<Label> labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        for (var i = 1; i < labels.Count; i++)
        {
            while (bidTextList.Count <= i)
            {
                bidTextList.Add(null);
            }

            bidTextList[i] = labels[i];
        }
    }

    /// <summary>Every seat's point text shows its deal points.</summary>
    public void RevealAllWins()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            if (bidTextList[i] is { } label)
            {
                label.Text = playerList[i].winPoints.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Every seat's point text shows "---": Hearts has no bids.</summary>
    public void RevealAllBid()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            if (bidTextList[i] is { } label)
            {
                label.Text = playerList[i].Call <= 0 ? NoPointsText : playerList[i].winPoints.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Hearts has no bidding: nothing to show, the deal goes on.</summary>
    public void ExposeBid(int seat, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    public void SetPassIndicator(bool state)
    {
        if (state && passIndicatorText != null && playerList.Count > 0 && playerList[0].game is { } game)
        {
            passIndicatorText.Text = PassText(game.DealNumber);
        }

        PassIndicator?.SetActive(state);
        PassingSlots?.SetActive(state);
    }

    public void SetPassButton(bool state) => PassButton?.SetActive(state);

    // ----- message window -----

    /// <summary>Shows the message window; false when the table has none (the caller goes on at once).</summary>
    public bool ShowMessageWindow(string title, string msg, string[] btns)
    {
        ArgumentNullException.ThrowIfNull(btns);
        if (CommonPanel?.GetComponent<HeartsCommonPanel>() is not { } panel)
        {
            return false;
        }

        if (panel.Title != null)
        {
            panel.Title.Text = title;
        }

        if (panel.Message != null)
        {
            panel.Message.Text = Plain(msg);
        }

        panel.OkBtn?.GameObject.SetActive(btns.Contains("OK"));
        CommonPanel.SetActive(true);
        return true;
    }

    public void HideMessageWindow()
    {
        if (CommonPanel?.GetComponent<HeartsCommonPanel>() is { OkBtn: { } ok })
        {
            ok.GameObject.SetActive(false);
        }

        CommonPanel?.SetActive(false);
    }

    /// <summary>The window's message without its colour tags, which our labels do not read.</summary>
    public static string Plain(string msg) => Regex.Replace(msg ?? "", "</?color[^>]*>", "");

    // ----- scores -----

    /// <summary>One deal's points on the deal board, given bottom, top, left, right.</summary>
    public void SetPlayersScore(float cs, float ts, float ls, float rs) => AddDealScores(SeatPlaces.BySeat(cs, ts, ls, rs));

    public void AddDealScores(IReadOnlyList<float> bySeat)
    {
        var row = BoardTexts(bySeat);
        ScoreBoard?.SetScoreinUI(row[0], row[1], row[2], row[3]);
    }

    /// <summary>The totals after a deal, given bottom, top, left, right.</summary>
    public void SetPlayersTotalScore(float cs, float ts, float ls, float rs) => ShowDealTotals(SeatPlaces.BySeat(cs, ts, ls, rs));

    /// <summary>
    /// Stars on the lowest totals, the board's win flag set afresh for this deal: the human holds the
    /// lowest total (ties included).
    /// </summary>
    public void ShowDealTotals(IReadOnlyList<float> bySeat) => ShowTotals(bySeat);

    /// <summary>The totals of a resumed match on the stars and the board, given bottom, top, left, right.</summary>
    public void ShowRestoredTotals(float cs, float ts, float ls, float rs) => ShowRestoredTotals(SeatPlaces.BySeat(cs, ts, ls, rs));

    public void ShowRestoredTotals(IReadOnlyList<float> bySeat) => ShowTotals(bySeat);

    /// <summary>The deal board, whose close runs the callback and shows the stack.</summary>
    public void ShowPlayersScore(Action? callback) => OpenDealBoard(callback);

    /// <summary>The final board, given bottom, top, left, right.</summary>
    public void SetScoreInScoreBoard(float cs, float ts, float ls, float rs) => ShowFinalScores(SeatPlaces.BySeat(cs, ts, ls, rs));

    /// <summary>The final board's totals, with an interstitial under its switch.</summary>
    public void ShowFinalScores(IReadOnlyList<float> bySeat)
    {
        var board = SeatPlaces.BoardOrder(bySeat);
        ScoreBoard?.HidePanel();
        ShowFinalResultAd(paced: false);
        FillFinalBoard(board[0], board[1], board[2], board[3]);
    }

    /// <summary>The final board's title and pictures; the match's results paid the pot before.</summary>
    public void ShowScoreBoard(bool status) => DressFinalBoard(status ? 1 : 0);

    /// <summary>To the lobby; the saved match stays for a later resume.</summary>
    public void GoBackToMainMenu() => LeaveForLobby(GameName);

    protected override void TakeRecord(CorvaneKit.GameData? record) => heartsGameData = record;

    public void ShowFinalResult(bool humanWon) => ShowScoreBoard(humanWon);

    private static string[] BoardTexts(IReadOnlyList<float> bySeat) => SeatPlaces.BoardOrder(bySeat).Select(HeartsScoring.Text).ToArray();

    private void ShowTotals(IReadOnlyList<float> bySeat)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        var lowest = bySeat.Min();
        isPlayerWin = bySeat[SeatPlaces.Bottom] <= lowest;
        ShowTopScorers(bySeat, total => total <= lowest);
        var totals = BoardTexts(bySeat);
        SetBoardTotals(totals[0], totals[1], totals[2], totals[3], isPlayerWin);
    }
}
