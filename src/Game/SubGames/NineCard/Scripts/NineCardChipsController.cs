using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// The stakes as chips: at the deal they fly one by one into the pot, each adding a fee to its count; a won
/// game sends them to the winner. Only a show: the coins are paid by the game-over board.
/// </summary>
public sealed class NineCardChipsController : Component
{
    public const string PlayerPrefKey = "ninecard_coin_last_saved_player";
    public const string TablePrefKey = "ninecard_coin_last_saved_table";

    /// <summary>What the human's count becomes when a chip would leave it empty.</summary>
    public const int RefillChips = 300;

    public List<Transform> m_Chips = new();
    public List<Transform> _winnerDestination = new();
    public Transform? m_ChipsFinalDestination;
    public Label? m_ChipText;
    public Label? m_PlayerChipText;
    public Label? m_PlayerNameText;
    public int m_PlayerChipCount = RefillChips;
    public int m_LastGameChipCount;
    public int m_PerRoundChipDistribution = 5;
    public float m_ChipTravelAnimDuration = 0.4f;

    /// <summary>The table whose game end sends the chips; the scene sets it.</summary>
    public NineCardUiManager? table;

    public static NineCardChipsController? instance => Instances.Of<NineCardChipsController>();

    protected override void Awake() => Instances.Set(this);

    protected override void Start()
    {
        if (table != null)
        {
            table.OnWin += ShowWinnerOfCurrentGame;
        }

        var fee = UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.NineCards)?.PlayerStats.MinimumBet ?? 0;
        m_PlayerChipCount = fee;
        m_PerRoundChipDistribution = fee;
        if (m_PlayerNameText != null)
        {
            m_PlayerNameText.Text = UserDataHandler.Instance?.Name ?? "";
        }

        m_LastGameChipCount = 0;
        SavePrefs();
    }

    protected override void OnDestroy()
    {
        if (table != null)
        {
            table.OnWin -= ShowWinnerOfCurrentGame;
        }
    }

    /// <summary>Every chip flies to the pot, a flight apart; the last arrival runs <paramref name="continuation"/>.</summary>
    public void BringChipsToTable(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (m_Chips.Count == 0 || m_ChipsFinalDestination == null)
        {
            continuation();
            return;
        }

        var pot = m_ChipsFinalDestination.LocalPosition;
        for (var i = 0; i < m_Chips.Count; i++)
        {
            var index = i;
            if (m_ChipText != null)
            {
                m_ChipText.Transform.LocalScale = Vector3.One;
            }

            m_Chips[i].GameObject.SetActive(true);
            m_Chips[i].MoveLocalTo(pot, m_ChipTravelAnimDuration).WithDelay(m_ChipTravelAnimDuration * i).WhenDone(() => ChipArrived(index, continuation));
        }
    }

    private void ChipArrived(int index, Action continuation)
    {
        m_LastGameChipCount += m_PerRoundChipDistribution;
        if (m_ChipText != null)
        {
            m_ChipText.Text = NumberFormatter.FormatNumber(m_LastGameChipCount);
        }

        SavePrefs();
        if (index == m_Chips.Count - 1)
        {
            m_ChipText?.Transform.ScaleTo(1.1f, 0.4f);
            continuation();
        }

        if (index == 0)
        {
            m_PlayerChipCount -= m_PerRoundChipDistribution;
            if (m_PlayerChipCount <= 0)
            {
                m_PlayerChipCount = RefillChips;
            }

            ShowPlayerCoins();
            SavePrefs();
        }
    }

    /// <summary>
    /// A won game: the pot goes to the winner, shown by the chips' flight into its seat, where they are taken
    /// in (left lying there, they covered the winner's face under the game-over board); a draw never comes here.
    /// </summary>
    public void ShowWinnerOfCurrentGame(int winner, Action continuation)
    {
        if (winner == 0)
        {
            m_PlayerChipCount += m_LastGameChipCount;
            ShowPlayerCoins();
            SavePrefs();
        }

        m_LastGameChipCount = 0;
        SavePrefs();
        if (m_ChipText != null)
        {
            m_ChipText.Text = "0";
        }

        if (winner < 0 || winner >= _winnerDestination.Count)
        {
            return;
        }

        var to = _winnerDestination[winner].Position;
        foreach (var chip in m_Chips)
        {
            chip.MoveTo(to, m_ChipTravelAnimDuration).WhenDone(() => chip.GameObject.SetActive(false));
        }
    }

    private void ShowPlayerCoins()
    {
        if (m_PlayerChipText != null)
        {
            m_PlayerChipText.Text = NumberFormatter.FormatNumber(UserDataHandler.Instance?.Coin ?? 0);
        }
    }

    // Kept for the record only: nothing reads them back.
    private void SavePrefs()
    {
        if (EngineRuntime.Current is { } runtime)
        {
            runtime.Prefs.SetInt(PlayerPrefKey, m_PlayerChipCount);
            runtime.Prefs.SetInt(TablePrefKey, m_LastGameChipCount);
        }
    }
}
