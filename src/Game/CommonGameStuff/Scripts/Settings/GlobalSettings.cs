using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// The settings file "GlobalSettingsData", read once on first use; a missing or unreadable file is
/// replaced by one with every switch on.
/// </summary>
public sealed class GlobalSettings
{
    public const string GLOBAL_SETTINGS_DANA_NAME = "GlobalSettingsData";

    public GlobalSettingsData globalSettingsData;

    private GlobalSettings()
    {
        var stored = PlayerSettings.Load<GlobalSettingsData>(GLOBAL_SETTINGS_DANA_NAME);
        globalSettingsData = stored ?? new GlobalSettingsData { MusicOn = true, SFXOn = true, VibrationOn = true };
        if (stored == null)
        {
            saveGlobalSettings();
        }
    }

    /// <summary>This run's record: a new run (a test's host) reads its own folder.</summary>
    public static GlobalSettings instance => Instances.PerRun(static () => new GlobalSettings());

    public GlobalSettingsData globalSettingsDataObject => globalSettingsData;

    public GlobalSettingsData GetGlobalSettingsData() => globalSettingsData;

    public void saveGlobalSettings() => PlayerSettings.Save(GLOBAL_SETTINGS_DANA_NAME, globalSettingsData);

    public void ToggleMusic()
    {
        globalSettingsData.MusicOn = !globalSettingsData.MusicOn;
        saveGlobalSettings();
    }

    public void ToggleSFX()
    {
        globalSettingsData.SFXOn = !globalSettingsData.SFXOn;
        saveGlobalSettings();
    }

    public void ToggleVibration()
    {
        globalSettingsData.VibrationOn = !globalSettingsData.VibrationOn;
        saveGlobalSettings();
    }
}
