/// <summary>The shared deal and final boards: a deal board whose close goes on with the match, the final board's title and faces.</summary>
public abstract partial class TrickTableScreen
{
    /// <summary>The deal board, a row per seat; a team game brings its own board instead.</summary>
    public BasicScoreBoard? ScoreBoard;

    /// <summary>The match-end board.</summary>
    public BasicFinalScoreBoard? FinalScoreBoard;

    /// <summary>Closes the deal board; with <paramref name="del"/> its added rows go too.</summary>
    public void HidePlayerScore(bool del)
    {
        ScoreBoard?.HidePanel();
        if (del)
        {
            ScoreBoard?.ClearScoreItems();
        }
    }

    /// <summary>Hides the final board.</summary>
    public virtual void HideSCoreBoard() => FinalScoreBoard?.GameObject.SetActive(false);

    /// <summary>The deal board reads the seats' pictures and names when it is filled: bottom, right, top, left.</summary>
    protected void AssignPlayersOnScoreBoard() => TableSeats.AssignToScoreBoard(ScoreBoard, AvatarPos, playerAvatar);

    /// <summary>
    /// Opens the deal board and makes the scores button usable; its close runs <paramref name="callback"/>
    /// and brings the middle stack back. Without a board the match goes on at once.
    /// </summary>
    protected void OpenDealBoard(Action? callback)
    {
        if (btnStats != null)
        {
            btnStats.Interactable = true;
        }

        void Next()
        {
            ScoreBoard?.HidePanel();
            callback?.Invoke();
            CardStackAnim();
        }

        if (ScoreBoard is not { } board)
        {
            Next();
            return;
        }

        board.GameObject.SetActive(true);
        board.ScoreBtnCallback(Next);
    }

    /// <summary>The board's totals, seats 0, 2, 3, 1, and its flag: the human tops this deal.</summary>
    protected void SetBoardTotals(string cs, string ts, string ls, string rs, bool playerWin)
    {
        if (ScoreBoard is not { } board)
        {
            return;
        }

        board.isPlayerWin = playerWin;
        board.SetTotalScores(cs, ts, ls, rs);
    }

    /// <summary>The final board's totals, seats 0, 2, 3, 1.</summary>
    protected void FillFinalBoard(float cs, float ts, float ls, float rs) => FinalScoreBoard?.SetScores(cs, ts, ls, rs);

    /// <summary>
    /// The final board's totals by seat, ranked, each row with its seat's picture and name from the seat's
    /// avatar: for a table with no deal board to copy them from.
    /// </summary>
    protected void FillFinalBoardBySeat(IReadOnlyList<float> bySeat)
    {
        if (FinalScoreBoard is not { } board)
        {
            return;
        }

        var totals = SeatPlaces.BoardOrder(bySeat);
        board.SetScores(totals[0], totals[1], totals[2], totals[3]);
        var order = ScoreRanking.Order(totals.Select(static v => (double)v).ToArray(), board.rankAscending);
        var rows = board.playerScoreHandlers;
        for (var p = 0; p < order.Length && p < rows.Length; p++)
        {
            if (AvatarOf(SeatPlaces.BoardSeat(order[p])) is { } avatar)
            {
                rows[p].SetAvatarFace(avatar.AvatarImage.Sprite);
                rows[p].SetName(p + 1, avatar.avatarName.Text);
            }
        }
    }

    /// <summary>The final board's title (1 won, 0 lost) and the deal board's pictures and names on it.</summary>
    protected void DressFinalBoard(int status)
    {
        if (FinalScoreBoard is not { } board)
        {
            return;
        }

        board.SetTitle(status);
        if (ScoreBoard is { } rows)
        {
            board.SetAvatarsWithNames(rows.PlayerScoresHandlers);
        }
    }
}
