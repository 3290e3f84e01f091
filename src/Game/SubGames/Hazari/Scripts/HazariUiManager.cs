using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// The Hazari table screen: the four hands, the table piles, the human's arrangement buttons and hints,
/// the bet and pot, the winner indicator and the score card. The rules reach it through
/// <see cref="IHazariTable"/> and it reaches them only through the actions they bind to its buttons.
/// </summary>
public sealed partial class HazariUiManager : SetTableScreen<HazariCard, HazariPlayer, CardSlotUI>, IHazariTable
{
    public const float SCOREBOARD_SHOW_DELAY = HazariRound.SCOREBOARD_SHOW_DELAY;

    // ----- scene references -----
    public HazariScoreCardUI? ScoreCard;
    public Button? BestSortBtn;
    public Button? ScoreBoard;
    public List<HazariComboUI> comboHints = new();
    public Label? playerScoreText;

    // ----- state -----
    public CardViewOptions SelectedCardView = CardViewOptions.SPLIT;

    /// <summary>The human's running total: kept as a number, never read back from its label.</summary>
    public int playerScore;

    private Action? _bestSort;

    public HazariUiManager()
        : base(4, CardSlotUI.Empty)
    {
        gatherPoint = new Vector3(0f, 160f, 1f);
        cardAppearPoint = new Vector3(90f, 0f, 0f);
    }

    public static HazariUiManager? instance => Instances.Of<HazariUiManager>();

    protected override GameType RecordGame => GameType.Hazari;

    /// <summary>The pot label shows four fees while the prize is three.</summary>
    protected override int PotLabelFees => 4;

    /// <summary>Adds a round's points to the human's total and label, and to seat 0's score.</summary>
    public void SetPlayerScoreText(int points)
    {
        playerScore += points;
        ShowPlayerScore();
        ProfileLoader.instance?.UpdateScore(0, playerScore);
    }

    public void UpdateScore(int seat, int total)
    {
        if (seat == 0)
        {
            playerScore = total;
            ShowPlayerScore();
        }

        ProfileLoader.instance?.UpdateScore(seat, total);
    }

    public CardViewOptions GetCurrentView() => SelectedCardView;

    private void ShowPlayerScore()
    {
        if (playerScoreText != null)
        {
            playerScoreText.Text = playerScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        Instances.Set(this);
        base.Awake();
    }

    protected override void StartPanels()
    {
        ScoreCard?.HideScoreCard();
        ScoreBoard?.OnClick.AddListener(ReopenScoreCard);
        ShowPlayerScore();
    }
}
