using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// The settings file "GlobalSettingsData", read once on first use; a missing or unreadable file is
/// replaced by one with every switch on.
/// </summary>
public sealed class GlobalSettings
{
    public const string GLOBAL_SETTINGS_DANA_NAME = "GlobalSettingsData";

    private static GlobalSettings? _instance;

    // The engine that was running when the record was read: a new run (a test's host) reads its own folder.
    private static EngineRuntime? _owner;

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

    public static GlobalSettings instance
    {
        get
        {
            var runtime = EngineRuntime.Require();
            if (_instance == null || !ReferenceEquals(_owner, runtime))
            {
                _owner = runtime;
                _instance = new GlobalSettings();
            }

            return _instance;
        }
    }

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
