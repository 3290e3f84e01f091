using Engine.Core;

/// <summary>
/// The live sound and vibration switches, kept from the first scene to the end of the run and stored as
/// the preferences "Sound" and "Vib" (1 on, 0 off, on when absent). A later copy removes itself.
/// </summary>
public sealed class GlobalSettingsShared : Component
{
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vib";

    public bool IsSoundOn;
    public bool IsVibrationOn;

    public static GlobalSettingsShared? Instance => Instances.Of<GlobalSettingsShared>();

    /// <summary>The live sound switch; the stored one before any scene has carried the switches.</summary>
    internal static bool SoundOn => Instances.Of<GlobalSettingsShared>() is { } s
        ? s.IsSoundOn
        : EngineRuntime.Require().Prefs.GetInt(SoundKey, 1) == 1;

    public void ChangeSoundState()
    {
        IsSoundOn = !IsSoundOn;
        EngineRuntime.Require().Prefs.SetInt(SoundKey, IsSoundOn ? 1 : 0);
    }

    public void ChangeVibrationState()
    {
        IsVibrationOn = !IsVibrationOn;
        EngineRuntime.Require().Prefs.SetInt(VibrationKey, IsVibrationOn ? 1 : 0);
    }

    protected override void Awake()
    {
        if (Instances.Claim(this))
        {
            // Read now as well as at start, so a sound in the very first frame hears the stored switch.
            ReadStored();
        }
    }

    protected override void Start() => ReadStored();

    private void ReadStored()
    {
        var prefs = EngineRuntime.Require().Prefs;
        IsSoundOn = prefs.GetInt(SoundKey, 1) == 1;
        IsVibrationOn = prefs.GetInt(VibrationKey, 1) == 1;
    }
}
