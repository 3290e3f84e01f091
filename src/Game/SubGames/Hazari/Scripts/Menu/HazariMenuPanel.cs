/*
 * Fills the menu header from the player record, opens child panels and charges a game's fee before
 * loading its scene. Start wires the buttons, registers the instance and schedules the first
 * OpenCallback; the settings and profile panels call that method again from their CloseCallback,
 * so the header picks up changed coins or a new name. Child panels are reached through Panel,
 * which turns a Pannel value into an IPanel or null. Scene references may be unassigned, so each
 * use of one is guarded by a null check.
 */
using Engine.Core;
using Engine.Platform.Links;
using Engine.UI;

using GlobalScripts;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// The standalone two-game menu (dormant: no screen opens it). A table is opened by its scene name after
/// the fee is taken: the menu's own build indexes would open another game's table here.
/// </summary>
public sealed class HazariMenuPanel : Component, IPanel
{
    public const string HazariScene = "Hazari";
    public const string NineCardScene = "NineCard";

    public Button? m_hazariBtn;
    public Button? m_nineCardsBtn;
    public Button? m_profileBtn;
    public Button? m_settingsBtn;
    public Button? m_rateUsBtn;
    public Button? m_wheelBtn;
    public Button? m_rulesBtn;
    public Button? m_miniGamesBtn;
    public MiniGamesPanel? m_miniGamesPannel;
    public ProfilePanel? m_playerProfilePannel;
    public Settings.MenuSettingsPanel? m_settingsPannel;
    public SpinWheel.SpinWheelPanel? m_spinWheelPannel;
    public Label? m_coinTxt;
    public Label? m_nameTxt;
    public Label? m_RankTxt;
    public Image? m_AvaterUI;
    public GameObject? NotEnoughCoin;
    public bool isOpen = true;

    public static HazariMenuPanel? instance => Instances.Of<HazariMenuPanel>();

    public Transform GetTransform() => Transform;

    public bool IsOpen() => isOpen;

    public void SetOpen(bool open)
    {
        // Stores the flag and refreshes the header for both values; the GameObject's active state
        // is not touched here.
        isOpen = open;
        OpenCallback();
    }

    /// <summary>Coins, name, rank and picture from the player record.</summary>
    public void OpenCallback()
    {
        // Without a player record the labels and picture keep what they last showed.
        if (UserDataHandler.Instance is not { } user)
        {
            return;
        }

        if (m_coinTxt != null)
        {
            m_coinTxt.Text = NumberFormatter.FormatNumber(user.Coin);
        }

        if (m_nameTxt != null)
        {
            m_nameTxt.Text = user.Name;
        }

        if (m_RankTxt != null)
        {
            // The enum value doubles as the index into GameData. A list too short for it gives
            // null, and the label then ends after the colon.
            m_RankTxt.Text = "Rank : " + (user.GameData.ElementAtOrDefault((int)GameType.Hazari)?.PlayerStats.Rank ?? "");
        }

        // The stored index may lie outside the picture list; ElementAtOrDefault then gives null
        // and the current picture stays.
        var index = EngineRuntime.Require().Prefs.GetInt("LocalAvaterIndex", 0);
        if (m_AvaterUI != null && user.LocalAvaters.ElementAtOrDefault(index) is { } face)
        {
            m_AvaterUI.Sprite = new Sprite(face);
        }
    }

    public void CloseCallback()
    {
    }

    /// <summary>The fee, then the game's table by its scene name; short of coins, the popup.</summary>
    public void CheckCoinAndOpen(GameType game)
    {
        // Only these two games have a table to open; another value gives null and returns below,
        // before coins are touched.
        var scene = game switch
        {
            GameType.Hazari => HazariScene,
            GameType.NineCards => NineCardScene,
            _ => null,
        };
        if (scene == null || UserDataHandler.Instance is not { } user)
        {
            return;
        }

        // A game without a record counts as a fee of 0. The comparison is strict, so with a fee of
        // 500 a player holding 499 gets the popup and one holding exactly 500 goes in.
        var fee = user.GameData.ElementAtOrDefault((int)game)?.PlayerStats.MinimumBet ?? 0;
        if (user.Coin < fee)
        {
            NotEnoughCoin?.SetActive(true);
            return;
        }

        // Runs only once the scene is known and the coins cover the fee, so neither early return
        // above costs the player anything.
        user.ReduceCoin(fee);
        SceneManager.LoadScene(scene);
    }

    public void OpenPannel(Pannel pannel) => Panel(pannel)?.SetOpen(true);

    public void ClosePannel(Pannel pannel) => Panel(pannel)?.SetOpen(false);

    public void UpdateAvaterUI(Sprite picture)
    {
        if (m_AvaterUI != null)
        {
            m_AvaterUI.Sprite = picture;
        }
    }

    public void UpdateNameUI(string name)
    {
        if (m_nameTxt != null)
        {
            m_nameTxt.Text = name;
        }
    }

    protected override void Start()
    {
        m_hazariBtn?.OnClick.AddListener(() => CheckCoinAndOpen(GameType.Hazari));
        m_nineCardsBtn?.OnClick.AddListener(() => CheckCoinAndOpen(GameType.NineCards));
        m_profileBtn?.OnClick.AddListener(() => OpenPannel(Pannel.Profile));
        m_settingsBtn?.OnClick.AddListener(() => OpenPannel(Pannel.Settings));
        m_rateUsBtn?.OnClick.AddListener(static () => LinkOpener.Current.Open(GameConstants.GAME_URL_GPLAY));
        Instances.Set(this);
        // The first fill waits 0.35 seconds after Start; until then the labels show whatever the
        // scene gave them.
        Invoke(OpenCallback, 0.35f);
    }

    /// <summary>
    /// Values with no arm here, such as MainMenu, give null, which turns OpenPannel and ClosePannel
    /// into no-ops for them.
    /// </summary>
    private IPanel? Panel(Pannel pannel) => pannel switch
    {
        Pannel.Settings => m_settingsPannel,
        Pannel.MiniGames => m_miniGamesPannel,
        Pannel.Profile => m_playerProfilePannel,
        _ => null,
    };
}
