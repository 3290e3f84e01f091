using System.Globalization;

using CallBridge;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// The Call Bridge table screen on the shared trick-table screen: each seat's tricks won against its bid,
/// the bid panel and the bots' bid reveals, the message box, and the scoring's side of the deal and final
/// boards. It holds no rules: the game calls it for every visible change. Every widget is optional, so the
/// rules also run on a bare table.
/// </summary>
public sealed partial class CallbridgeUIManager : TrickTableScreen, ISeatScoreTable<CallBridgePlayer>
{
    public static readonly string MY_TAG_NAME = "callbridge_ui_manager";
    public const int MIN_CALL_VALUE = CallBridgeScore.MinBid;
    public const int MAX_CALL_VALUE = CallBridgeScore.MaxBid;
    public const string GameName = "CallBridge";
    public const string NoBidText = "--- / ---";

    /// <summary>The seats' tricks-won / bid texts, index = seat.</summary>
    public List<Label> bidTextList = new();

    public BasicMessageBox? messageBox;

    /// <summary>The seats in seat order, handed over by the match controller.</summary>
    public List<CallBridgePlayer> playerList = new();

    public CorvaneKit.GameData? _callbridgeGameData;

    public CallbridgeUIManager()
        : base(GameName, MY_TAG_NAME, GameType.CallBridge)
    {
        animBetTextMaxHeight = 1.5f;
        animBetTextFlyDuration = 1.5f;
    }

    /// <summary>The table screen of the scene, found by its tag; null when there is none.</summary>
    public static CallbridgeUIManager? Find() => GameObject.FindWithTag(MY_TAG_NAME)?.GetComponent<CallbridgeUIManager>();

    /// <summary>The table screen of the scene, found by its tag; null with an error when there is none.</summary>
    public static CallbridgeUIManager? FindByTag()
    {
        var found = Find();
        if (found == null)
        {
            Log.Error("CallbridgeUI manager not found by tag. Tag Name : " + MY_TAG_NAME);
        }

        return found;
    }

    // ----- labels and turn -----

    public void RegisterPlayers(List<CallBridgePlayer> pList)
    {
        ArgumentNullException.ThrowIfNull(pList);
        playerList = pList;
    }

    /// <summary>Every seat: "won / bid", or "--- / ---" while it has no bid.</summary>
    public void RevealAllBid()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            var seat = playerList[i];
            bidTextList[i].Text = seat.Call <= 0 ? NoBidText : string.Create(CultureInfo.InvariantCulture, $"{seat.winCount} / {seat.Call}");
        }
    }

    /// <summary>Every seat: tricks won and no bid (the first deal).</summary>
    public void RevealAllWins()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i].Text = string.Create(CultureInfo.InvariantCulture, $"{playerList[i].winCount} / ---");
        }
    }

    /// <summary>The turn plate; the message box goes while it is off.</summary>
    public override void SetTurnIndicator(bool state)
    {
        if (!state)
        {
            messageBox?.HideMessage();
        }

        base.SetTurnIndicator(state);
    }

    public void ShowMsgBox(bool state)
    {
        if (state)
        {
            messageBox?.ShowMessage();
        }
        else
        {
            messageBox?.HideMessage();
        }
    }

    // ----- scores -----

    /// <summary>One deal's scores, given bottom, top, left, right; the board shows only the totals.</summary>
    public void SetPlayersScore(float cs, float ts, float ls, float rs) => AddDealScores(SeatPlaces.BySeat(cs, ts, ls, rs));

    public void AddDealScores(IReadOnlyList<float> bySeat)
    {
        var row = BoardTexts(bySeat);
        ScoreBoard?.SetScoreinUI(row[0], row[1], row[2], row[3]);
    }

    /// <summary>The totals after a deal, given bottom, top, left, right.</summary>
    public void SetPlayersTotalScore(float cs, float ts, float ls, float rs) => ShowDealTotals(SeatPlaces.BySeat(cs, ts, ls, rs));

    /// <summary>The top-scorer stars and the board's totals, and its win flag for this deal (set afresh each deal).</summary>
    public void ShowDealTotals(IReadOnlyList<float> bySeat)
    {
        var humanTops = ShowSeatTotals(bySeat);
        if (ScoreBoard != null)
        {
            ScoreBoard.isPlayerWin = humanTops;
        }
    }

    /// <summary>The top-scorer stars and the board's totals, given bottom, top, left, right; true when the human holds the best.</summary>
    public bool ShowTotals(float cs, float ts, float ls, float rs) => ShowSeatTotals(SeatPlaces.BySeat(cs, ts, ls, rs));

    /// <summary>A resumed match's stars and board totals; the board's win flag waits for the next deal.</summary>
    public void ShowRestoredTotals(IReadOnlyList<float> bySeat) => ShowSeatTotals(bySeat);

    private bool ShowSeatTotals(IReadOnlyList<float> bySeat)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        var best = bySeat.Max();
        ShowTopScorers(bySeat, total => total == best);
        var totals = BoardTexts(bySeat);
        ScoreBoard?.SetTotalScores(totals[0], totals[1], totals[2], totals[3]);
        return bySeat[SeatPlaces.Bottom] == best;
    }

    private static string[] BoardTexts(IReadOnlyList<float> bySeat) => SeatPlaces.BoardOrder(bySeat).Select(Number).ToArray();

    /// <summary>The deal board, whose close runs the callback and brings back the stack.</summary>
    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        OpenDealBoard(callback);
    }

    /// <summary>The final board, given bottom, top, left, right.</summary>
    public void SetScoreInScoreBoard(float cs, float ts, float ls, float rs) => ShowFinalScores(SeatPlaces.BySeat(cs, ts, ls, rs));

    /// <summary>The final board's totals, after a paced interstitial under its switch.</summary>
    public void ShowFinalScores(IReadOnlyList<float> bySeat)
    {
        var board = SeatPlaces.BoardOrder(bySeat);
        messageBox?.HideMessage();
        ShowFinalResultAd(paced: true);
        FillFinalBoard(board[0], board[1], board[2], board[3]);
    }

    /// <summary>Status 1: the human won (the match's results paid the pot). Then the final board takes the deal board's pictures and names.</summary>
    public void ShowScoreBoard(int status) => DressFinalBoard(status);

    public void ShowFinalResult(bool humanWon) => ShowScoreBoard(humanWon ? 1 : 0);

    public static void FadeInPanel(GameObject targetObject, float delay) => targetObject?.SetActive(true);

    public static void FadeOutPanel(GameObject targetObject, float delay) => targetObject?.SetActive(false);

    /// <summary>To the lobby; the saved match stays for a later resume.</summary>
    public static void GoBackToMainMenu() => LeaveForLobby(GameName);

    /// <summary>Shows the middle card stack for a while, then the message box (unless the match is over).</summary>
    public override void CardStackAnim()
    {
        goMiddleCardStack?.SetActive(true);
        Invoke(
            () =>
            {
                goMiddleCardStack?.SetActive(false);

                // Not over the final board (its layer is below the message box's), nor over the open bid panel's title.
                if (FinalScoreBoard is not { GameObject.ActiveSelf: true } && bidPanel is not { GameObject.ActiveSelf: true })
                {
                    messageBox?.ShowMessage();
                }
            },
            cardDeckDisappearTime);
    }

    protected override void TakeRecord(CorvaneKit.GameData? record) => _callbridgeGameData = record;

    protected override void OnTableReady() => bidPanel?.Init(MIN_CALL_VALUE, MAX_CALL_VALUE);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(float n) => n.ToString("0", CultureInfo.InvariantCulture);
}
