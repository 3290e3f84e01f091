using System.Globalization;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>The seats' side of the Callbreak screen: the bid panel, the thinking rings, the seats' totals and the saved seat profiles.</summary>
public sealed partial class CallbreakUIManager
{
    public const float BidBubbleDelay = 1.5f;

    /// <summary>The bots' profiles and every seat's avatar (seat order).</summary>
    public ProfileLoader? profileLoader;

    public BidPanel? bidPanel;

    /// <summary>The exit button, which a watched match's cover takes over.</summary>
    public Button? btnExit;

    /// <summary>The pictures a saved seat index may name; null when the table has no profile list.</summary>
    public int? AvatarCount => profileLoader?.AllAvatars.Count;

    /// <summary>Starts seat <paramref name="_i"/>'s thinking ring; its bubble tells its bid a moment later.</summary>
    public void ShowAvatarLoad(int _i)
    {
        isFirstTimeUserTurn = true;
        AvatarLoaderOf(_i)?.StartLoad(null);
        if (AvatarOf(_i) is { } seat && playerList.ElementAtOrDefault(_i) is { } player)
        {
            seat.ShowSpeechBubble(BidBubbleDelay, player.Call);
        }
    }

    /// <summary>Starts seat <paramref name="_i"/>'s thinking ring while it plays: no bid bubble, which is for the bidding.</summary>
    public void ShowPlayThinking(int _i) => AvatarLoaderOf(_i)?.StartLoad(null);

    public void HideAvatarLoad(int _i) => AvatarLoaderOf(_i)?.StopLoad();

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (profileLoader is not { } loader)
        {
            return;
        }

        record.AllPlayerAvatarIndices.Clear();
        record.AllPlayerAvatarNames.Clear();
        for (var k = 0; k < playerList.Count; k++)
        {
            record.AllPlayerAvatarIndices.Add(k, loader.GetPictureIndexInAllAvatars(k));
            record.AllPlayerAvatarNames.Add(k, loader.GetNameByIndex(k));
        }
    }

    /// <summary>
    /// The saved bots' pictures and names back on their seats. The human's seat keeps the player's own
    /// picture and name, which the record of bot profiles does not hold.
    /// </summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (profileLoader is not { } loader)
        {
            return;
        }

        for (var k = 1; k < playerList.Count; k++)
        {
            if (record.AllPlayerAvatarIndices.TryGetValue(k, out var index) && record.AllPlayerAvatarNames.TryGetValue(k, out var name))
            {
                SetAvatar(k, loader.GetSpriteInAllAvatarsByIndex(index), name);
                AvatarOf(k)?.ShowBotCoins(k, index, name);
            }
        }
    }

    /// <summary>Each seat's won / bid readout is its avatar's bid badge; the score box below holds its match total.</summary>
    protected override void StartSeats()
    {
        if (profileLoader != null)
        {
            bidTextList = profileLoader.allAvatarUIs.Select(static a => a.TotalBidText).ToList();
            foreach (var label in bidTextList)
            {
                label.RichText = false;
                label.Text = NoBidText;
            }
        }

        ShowSeatTotals(new float[profileLoader?.allAvatarUIs.Count ?? 0]);
    }

    /// <summary>A watched match's bottom seat is a bot the TV mode has dressed, not the player.</summary>
    protected override void SetUpHumanProfile()
    {
        if (isWatchedMatch)
        {
            playerAvatar ??= AvatarOf(0);
            return;
        }

        base.SetUpHumanProfile();
    }

    protected override void OnTableReady() => bidPanel?.Init(1, CallBreakScore.MaxBid);

    /// <summary>
    /// Opens the bid panel at 1 with the estimate behind the hint; minus and plus keep the bid within 1
    /// to 8, and "Call" hands over what the panel shows.
    /// </summary>
    private bool OpenBidPanel(int suggested, Action<int> confirm)
    {
        if (bidPanel is not { } panel)
        {
            return false;
        }

        panel.ShowPanel();
        panel.ApplyBidText("1");
        panel.ApplyHintBtn(() => panel.ApplyBidText(ClampBid(suggested).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyMinusBtn(() => panel.ApplyBidText(Math.Max(1, panel.currentBidValue - 1).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyPlusBtn(() => panel.ApplyBidText(Math.Min(CallBreakScore.MaxBid, panel.currentBidValue + 1).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyConfirmBtn(() => confirm(panel.currentBidValue));
        return true;
    }

    private void AddDealRow(string[] values) => ScoreBoard?.SetScoreinUI(values[0], values[1], values[2], values[3]);

    /// <summary>Each seat's match total in its avatar's score box.</summary>
    private void ShowSeatTotals(IReadOnlyList<float> bySeat)
    {
        for (var i = 0; i < bySeat.Count; i++)
        {
            if (AvatarOf(i)?.GetScoreText() is { } text)
            {
                text.Text = CallBreakScore.Format(bySeat[i]);
            }
        }
    }
}
