using System.Numerics;

using CardArrangement;

using Engine.Core;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// The Nine Card table screen: the three hands, the table piles, the human's arrangement buttons and hints,
/// the bet and pot, the winner indicator, and the game end the chips, lights and board listen to. The rules
/// reach it through <see cref="INineCardTable"/> and it reaches them only through the actions they bind.
/// </summary>
public sealed partial class NineCardUiManager : SetTableScreen<NineCard, NineCardPlayer, CardSlotUI>, INineCardTable
{
    /// <summary>The game end waits this long before its events, so the last round's cards are gone.</summary>
    public const float GameEndDelay = 1f;

    // ----- scene references -----
    public NineCardScoreCardUI? ScoreCard;
    public NineCardSettingsPanel? SettingsView;
    public NineCardChipsController? Chips;
    public NineCardBulbController? Bulbs;
    public List<NineCardComboUI> comboHints = new();

    /// <summary>Raised at the game end with the winning seat; no listener runs the continuation.</summary>
    public event Action<int, Action>? OnWin;

    /// <summary>Raised at the game end when no seat took two rounds.</summary>
    public event Action<Action>? OnDraw;

    // ----- state -----
    public CardViewOptions SelectedCardView = CardViewOptions.SPLIT;

    public NineCardUiManager()
        : base(3, CardSlotUI.Empty)
    {
        gatherPoint = new Vector3(0f, 185f, 0.5f);
        cardAppearPoint = Vector3.Zero;
    }

    public static NineCardUiManager? instance => Instances.Of<NineCardUiManager>();

    protected override GameType RecordGame => GameType.NineCards;

    /// <summary>The pot label shows the three seats' fees.</summary>
    protected override int PotLabelFees => 3;

    public void BringChipsToTable(Action arrived)
    {
        ArgumentNullException.ThrowIfNull(arrived);
        if (Chips is { } chips)
        {
            chips.BringChipsToTable(arrived);
        }
        else
        {
            arrived();
        }
    }

    public void ClearAllBulbs() => Bulbs?.ClearAll();

    public CardViewOptions GetCurrentView() => SelectedCardView;

    protected override void Awake()
    {
        Instances.Set(this);
        base.Awake();
    }

    protected override void StartPanels()
    {
        SettingsView?.HideSettingsPanel();
        ScoreCard?.HideScoreBoard();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnWin = null;
        OnDraw = null;
    }

    /// <summary>
    /// The game is over: the first seat with two round wins takes it, or none; the events follow after a
    /// second, and the table stays on the board they open.
    /// </summary>
    public void EndCurrentGame(OrderedDictionary<int, int> roundWins, Action continuation)
    {
        ArgumentNullException.ThrowIfNull(roundWins);
        var winner = -1;
        foreach (var (seat, wins) in roundWins)
        {
            if (wins >= 2)
            {
                winner = seat;
                break;
            }
        }

        ProfileLoader.instance?.ShowProfilePicByIndex(0);
        StopAllCoroutines();
        StartCoroutine(RaiseGameEnd(winner, continuation));
        Hand.CardTransformList.Clear();
        Hand.RemoveSavedCardArrangement();
    }

    private System.Collections.IEnumerator RaiseGameEnd(int winner, Action continuation)
    {
        yield return new WaitForSeconds(GameEndDelay);
        if (winner < 0)
        {
            OnDraw?.Invoke(continuation);
        }
        else
        {
            OnWin?.Invoke(winner, continuation);
        }
    }
}
