using Engine.Core;
using Engine.UI;

namespace Hazari;

/// <summary>
/// The Split and Round buttons of the table's settings panel. Split is stored in the settings file; Round
/// lasts until the table closes. Every deal starts split whatever the choice.
/// </summary>
public sealed class HazariSettingsPanel : Component
{
    public BasicSettingsPanel? m_basicSettingsPanel;
    public Button? m_RoundSettingBtn;
    public Button? m_DivisionSettingBtn;
    public HazariSettingsData hazariSettingsData = new();

    /// <summary>The table the choice re-lays; none changes nothing on the table.</summary>
    public HazariUiManager? uiManager;

    public void LoadSettingsPanel()
    {
        m_basicSettingsPanel?.LoadSettingsPanel();
        UpdateUI();
    }

    public void HideSettingsPanel() => m_basicSettingsPanel?.HideSettingsPanel();

    public int GetCurrentCardViewSetting() => hazariSettingsData.currentCardSetting;

    public void UpdateUI()
    {
        var round = hazariSettingsData.currentCardSetting == (int)CardViewOptions.ROUND;
        if (m_DivisionSettingBtn != null)
        {
            m_DivisionSettingBtn.Interactable = round;
        }

        if (m_RoundSettingBtn != null)
        {
            m_RoundSettingBtn.Interactable = !round;
        }
    }

    public void OnSplit()
    {
        hazariSettingsData.currentCardSetting = (int)CardViewOptions.SPLIT;
        PlayerSettings.Save(HazariSettingsData.CLASS_NAME, hazariSettingsData);
        UpdateUI();
        uiManager?.ChangeView(CardViewOptions.SPLIT);
    }

    /// <summary>Round is kept in memory only: the file still says Split.</summary>
    public void OnRound()
    {
        hazariSettingsData.currentCardSetting = (int)CardViewOptions.ROUND;
        UpdateUI();
        uiManager?.ChangeView(CardViewOptions.ROUND);
    }

    /// <summary>
    /// Reads the file; none, or one that does not decode to a layout, gives Split and is written anew.
    /// </summary>
    protected override void Awake()
    {
        var loaded = PlayerSettings.Load<HazariSettingsData>(HazariSettingsData.CLASS_NAME);
        if (loaded != null && Enum.IsDefined((CardViewOptions)loaded.currentCardSetting))
        {
            hazariSettingsData = loaded;
            Log.Info("hazari settings is initialized " + loaded.currentCardSetting.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        hazariSettingsData = new HazariSettingsData { currentCardSetting = (int)CardViewOptions.SPLIT };
        PlayerSettings.Save(HazariSettingsData.CLASS_NAME, hazariSettingsData);
    }

    protected override void Start()
    {
        m_DivisionSettingBtn?.OnClick.AddListener(OnSplit);
        m_RoundSettingBtn?.OnClick.AddListener(OnRound);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        m_DivisionSettingBtn?.OnClick.RemoveAllListeners();
        m_RoundSettingBtn?.OnClick.RemoveAllListeners();
    }
}
