/// <summary>The music, effects and vibration switches of the settings file "GlobalSettingsData".</summary>
public sealed class GlobalSettingsData
{
    public bool MusicOn;
    public bool SFXOn;
    public bool VibrationOn;
}
