using System.Globalization;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// The Callbreak table screen on the shared trick-table screen: each seat's tricks won against its bid and
/// its match total, the bidding's panel and bot reveals, and the scoring's side of the deal and final boards.
/// Every widget is optional, so the rules also run on a bare table.
/// </summary>
public sealed partial class CallbreakUIManager : TrickTableScreen, ICallbreakTable
{
    public const string MY_TAG_NAME = "callbreak_ui_manager";
    public const string GameName = "CallBreak";
    public const string NoBidText = "--- / ---";
    public const float BotBidMinDelay = 1f;
    public const float BotBidMaxDelay = 2.5f;

    /// <summary>Index = seat.</summary>
    public List<Label> bidTextList = new();

    /// <summary>The seats in seat order, handed over by the match controller.</summary>
    public List<CallBreakPlayer> playerList = new();

    public CorvaneKit.GameData? _callbreakGameData;

    /// <summary>The match is watched, not played: the bottom seat is a bot the watching code dressed.</summary>
    public bool isWatchedMatch;

    /// <summary>The board's flag for the deal just scored: the human holds the best total.</summary>
    public bool isPlayerWin;

    private TimerHandle? _botBidReveal;

    public CallbreakUIManager()
        : base(GameName, MY_TAG_NAME, GameType.CallBreak)
    {
        animBetTextMaxHeight = 70f;
        animBetTextFlyDuration = 1f;
    }

    /// <summary>The table screen of the scene, found by its tag; null with an error when there is none.</summary>
    public static CallbreakUIManager? FindByTag()
    {
        var go = GameObject.FindWithTag(MY_TAG_NAME);
        if (go?.GetComponent<CallbreakUIManager>() is { } found)
        {
            return found;
        }

        Log.Error("Callbreakui manager not found by tag. Tag Name : " + MY_TAG_NAME);
        return null;
    }

    // ----- labels and turn -----

    public void RegisterPlayers(List<CallBreakPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        playerList = players;
    }

    public void RevealAllBid() => ShowAllBidInUI();

    public void ShowAllBidInUI()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i].Text = BidText(playerList[i]);
        }
    }

    /// <summary>"won / bid", or "--- / ---" before the seat has bid.</summary>
    public static string BidText(CallBreakPlayer seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        return seat.Call <= 0
            ? NoBidText
            : seat.winCount.ToString(CultureInfo.InvariantCulture) + " / " + seat.Call.ToString(CultureInfo.InvariantCulture);
    }

    // ----- bidding -----

    public void ExposeBid(int seat, Action callback) => ExposeBid(seat, callback, isWatchedMatch, _hasWaitTime: true);

    public void ExposeBid(int _pIndex, Action _callback, bool _isTvmatch, bool _hasWaitTime)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        var seat = playerList.ElementAtOrDefault(_pIndex);
        if (seat != null && seat.playerType == PlayerType.CLIENT)
        {
            if (!_isTvmatch)
            {
                ShowBidUI(seat.Call, _callback);
            }

            return;
        }

        _botBidReveal?.Cancel();
        if (_pIndex >= 0)
        {
            ShowAvatarLoad(_pIndex);
        }

        var delay = _isTvmatch && !_hasWaitTime ? 0f : Rng.Range(BotBidMinDelay, BotBidMaxDelay);
        _botBidReveal = Invoke(() => ExposeBidOfPlayer(_callback, _pIndex), delay);
    }

    /// <summary>The end of a bot's bid reveal: the ring stops, the labels show the bid, the bidding goes on.</summary>
    public void ExposeBidOfPlayer(Action _callback, int _pIndex)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        _botBidReveal = null;
        HideAvatarLoad(_pIndex);
        ShowAllBidInUI();
        _callback();
    }

    /// <summary>
    /// The human's bid. The seat's bid becomes what the panel holds, kept within 1 to 8, whatever the
    /// panel was given; without a panel the estimate stands.
    /// </summary>
    public void ShowBidUI(int _suggestedCall, Action _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        var seat = playerList.ElementAtOrDefault(0);
        if (!OpenBidPanel(_suggestedCall, bid => ConfirmBid(seat, bid, _callback)))
        {
            ConfirmBid(seat, _suggestedCall, _callback);
        }
    }

    /// <summary>A bid the human may make: 1 to 8.</summary>
    public static int ClampBid(int bid) => Math.Clamp(bid, 1, CallBreakScore.MaxBid);

    private void ConfirmBid(CallBreakPlayer? seat, int bid, Action callback)
    {
        if (seat != null)
        {
            seat.Call = ClampBid(bid);
        }

        ShowAllBidInUI();
        callback();
    }

    // ----- scores -----

    /// <summary>One deal's values on the deal board, given bottom, top, left, right.</summary>
    public void SetPlayersScore(float _cs, float _ts, float _ls, float _rs) => AddDealScores(SeatPlaces.BySeat(_cs, _ts, _ls, _rs));

    public void AddDealScores(IReadOnlyList<float> bySeat) => AddDealRow(BoardTexts(bySeat));

    /// <summary>The totals after a deal, given bottom, top, left, right.</summary>
    public void SetPlayersTotalScore(float _cs, float _ts, float _ls, float _rs) => ShowDealTotals(SeatPlaces.BySeat(_cs, _ts, _ls, _rs));

    /// <summary>Top-scorer stars and the board's flag for this deal, set when the human holds the best total.</summary>
    public void ShowDealTotals(IReadOnlyList<float> bySeat)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        var best = bySeat.Max(CallBreakScore.Hundredths);
        isPlayerWin = CallBreakScore.Hundredths(bySeat[SeatPlaces.Bottom]) == best;
        ShowTopScorers(bySeat, total => CallBreakScore.Hundredths(total) == best);
        var texts = BoardTexts(bySeat);
        SetBoardTotals(texts[0], texts[1], texts[2], texts[3], isPlayerWin);
        ShowSeatTotals(bySeat);
    }

    /// <summary>A resumed match's totals count as a deal's: the stars and the board's flag come back with them.</summary>
    public void ShowRestoredTotals(IReadOnlyList<float> bySeat) => ShowDealTotals(bySeat);

    private static string[] BoardTexts(IReadOnlyList<float> bySeat) => SeatPlaces.BoardOrder(bySeat).Select(CallBreakScore.Format).ToArray();

    /// <summary>The deal board, whose close runs the callback and shows the stack.</summary>
    public void ShowPlayersScore(Action? _callback) => OpenDealBoard(_callback);

    /// <summary>Closes the deal board as its button does.</summary>
    public void HideDealBoard() => ScoreBoard?.HidePanel();

    /// <summary>The final board, given bottom, top, left, right.</summary>
    public void SetScoreInScoreBoard(float _cs, float _ts, float _ls, float _rs) => ShowFinalScores(SeatPlaces.BySeat(_cs, _ts, _ls, _rs));

    /// <summary>The final board's totals, with an interstitial under its switch.</summary>
    public void ShowFinalScores(IReadOnlyList<float> bySeat)
    {
        var totals = SeatPlaces.BoardOrder(bySeat);
        FillFinalBoard(totals[0], totals[1], totals[2], totals[3]);
        ShowFinalResultAd(paced: false);
    }

    /// <summary>The final board's title and pictures; the match's results paid the pot before.</summary>
    public void ShowFinalScoreBoard(bool _status) => DressFinalBoard(_status ? 1 : 0);

    public void ShowFinalResult(bool humanWon) => ShowFinalScoreBoard(humanWon);

    public void ShowWatchedMatch() => isWatchedMatch = true;

    protected override void TakeRecord(CorvaneKit.GameData? record) => _callbreakGameData = record;
}
