using Engine.Core;
using Engine.UI;

namespace NineCardGame;

/// <summary>
/// The table's settings: the shared panel (menu, restart, rules, sound, vibration) and the hand layout read
/// from the settings file. Nothing on the table changes the layout.
/// </summary>
public sealed class NineCardSettingsPanel : Component
{
    public BasicSettingsPanel? m_basicSettingsPanel;
    public NineCardSettingsData hazariSettingsData = new();

    public void LoadSettingsPanel() => m_basicSettingsPanel?.LoadSettingsPanel();

    public void HideSettingsPanel() => m_basicSettingsPanel?.HideSettingsPanel();

    public int GetCurrentCardViewSetting() => hazariSettingsData.currentCardSetting;

    /// <summary>Reads the file; none, or one that does not decode to a layout, gives Split and is written anew.</summary>
    protected override void Awake()
    {
        var loaded = PlayerSettings.Load<NineCardSettingsData>(NineCardSettingsData.CLASS_NAME);
        if (loaded != null && Enum.IsDefined((CardViewOptions)loaded.currentCardSetting))
        {
            hazariSettingsData = loaded;
            Log.Info("ninecard settings is initialized " + loaded.currentCardSetting.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        hazariSettingsData = new NineCardSettingsData { currentCardSetting = (int)CardViewOptions.SPLIT };
        PlayerSettings.Save(NineCardSettingsData.CLASS_NAME, hazariSettingsData);
    }
}
