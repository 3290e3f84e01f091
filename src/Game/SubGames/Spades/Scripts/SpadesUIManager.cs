using System.Globalization;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

using GameData = ZOLLAN_KIT.GameData;

namespace Spades;

/// <summary>
/// The Spades table screen on the shared trick-table screen: the seats' tricks-won / bid texts, the Blind
/// Nil question, the human's bid panel and the team score board. It holds no rules: the game calls it for
/// every visible change.
/// </summary>
public sealed partial class SpadesUIManager : TrickTableScreen
{
    public const string MY_TAG_NAME = "spades_ui_manager";
    public const int MIN_CALL_VALUE = 0;
    public const int MAX_CALL_VALUE = 8;
    public const string GameName = "Spades";

    /// <summary>The seats' tricks-won / bid texts, index = seat.</summary>
    public List<Label> bidTextList = new();

    public SpadesScoreBoard spadesScoreBoard = null!; // scene part

    public NilBidPanel m_NilBidPanel = null!; // scene part

    public List<SpadesPlayer> playerList = new();

    private CorvaneKit.GameData? _spadesGameData;

    public SpadesUIManager()
        : base(GameName, MY_TAG_NAME, GameType.Spades)
    {
        animBetTextMaxHeight = 60f;
        animBetTextFlyDuration = 0.9f;
    }

    public static SpadesUIManager? instance => Instances.Of<SpadesUIManager>();

    public void RegisterPlayers(List<SpadesPlayer> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        playerList = players;
    }

    /// <summary>"won / bid" per seat, "--- / ---" before the seat has bid in this deal.</summary>
    public void RevealAllBid()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            var seat = playerList[i];
            bidTextList[i].Text = seat.Call < 0 ? "--- / ---" : Number(seat.winCount) + " / " + Number(seat.Call);
        }
    }

    /// <summary>Every text: tricks won and no bid.</summary>
    public void RevealAllWins()
    {
        for (var i = 0; i < playerList.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i].Text = Number(playerList[i].winCount) + " / ---";
        }
    }

    public void ResetALLBidText()
    {
        foreach (var text in bidTextList)
        {
            text.Text = "0 / 0";
        }

        foreach (var seat in playerList)
        {
            seat.Call = 0;
        }
    }

    /// <summary>Takes the bot seats' texts from the seat avatars once their profiles are placed.</summary>
    public void InitializedBidText(List<Label> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        for (var i = 1; i < 4 && i < texts.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i] = texts[i];
        }

        RevealAllBid();
    }

    public void ShowBlindNilBidPanel(Action<bool> result) => m_NilBidPanel.Show(result);

    /// <summary>The deal's rows on the board.</summary>
    public void SetSpadesScoreBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2)
    {
        ArgumentNullException.ThrowIfNull(record);
        spadesScoreBoard.SetScoreToBoard(record, team1, team2);
    }

    /// <summary>Opens the deal's board; closing it continues the match and brings the middle stack back.</summary>
    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (btnStats != null)
        {
            btnStats.Interactable = true;
        }

        spadesScoreBoard.ScoreBtnCallback(() =>
        {
            spadesScoreBoard.HidePanel();
            callback();
            CardStackAnim();
        });
    }

    /// <summary>The final board; the match's results paid the pot before.</summary>
    public void ShowFinalScoreBoard(string team1, string team2, bool humanWon)
    {
        ShowFinalResultAd(paced: false);
        spadesScoreBoard.ShowFinalScore(team1, team2);
    }

    public void HidePlayerScore() => spadesScoreBoard.HidePanel();

    public override void HideSCoreBoard() => spadesScoreBoard.HidePanel();

    public static void FadeInPanel(GameObject panel) => panel?.SetActive(true);

    public static void FadeOutPanel(GameObject panel) => panel?.SetActive(false);

    protected override void Awake()
    {
        Instances.Set(this);
        base.Awake();
    }

    protected override void TakeRecord(CorvaneKit.GameData? record) => _spadesGameData = record;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
