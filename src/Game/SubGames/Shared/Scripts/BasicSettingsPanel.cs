using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// The table's settings overlay: main menu, restart and rules, a close cross, a tap on the dark
/// background to close it (not in its first moments, so the tap that opened it cannot close it), and
/// the sound and vibration buttons, whose pictures show the switches of <see cref="GlobalSettingsShared"/>.
/// Every button and switch may be absent.
/// </summary>
public sealed class BasicSettingsPanel : Component
{
    public const string SoundToggleLog = "SOUND!@!@@";
    public const float DefaultTapToHideDelay = 0.8f;

    public Button? RestartButton;
    public Button? MainMenuButton;
    public Button? RulesButton;
    public Button? CrossButton;
    public ToggleSlider? SoundToggle;
    public ToggleSlider? VibrationToggle;

    /// <summary>The object carrying the rules page.</summary>
    public GameObject? RulesPanel;

    public Animator anim = null!; // scene reference

    /// <summary>What the panel shows (scene reference); hidden when closed.</summary>
    public GameObject ContentHolder = null!;

    public Button? buttonSound;
    public Sprite?[] spriteSounds = new Sprite?[2];
    public Button? buttonVibration;
    public Sprite?[] spriteVibrations = new Sprite?[2];

    /// <summary>Seconds after opening during which a tap on the background does not close the panel.</summary>
    public float TapToHideDelay = DefaultTapToHideDelay;

    /// <summary>The last opening, in unscaled seconds since the start.</summary>
    public float showingTimeStamp;

    public bool shown;

    public void LoadSettingsPanel()
    {
        // The switches may have changed elsewhere since the panel last showed them.
        ShowSwitches();
        ContentHolder.SetActive(true);
        anim.SetTrigger(PanelAnimation.Forward);
        showingTimeStamp = Time.UnscaledTimeSinceStart;
        shown = true;
    }

    public void HideSettingsPanel()
    {
        shown = false;
        PanelAnimation.Close(anim, HandleEvent);
    }

    /// <summary>The end of the closing clip: hidden, unless the panel was opened again meanwhile.</summary>
    public void HandleEvent()
    {
        if (!shown)
        {
            ContentHolder.SetActive(false);
        }
    }

    public void OnBlackBackgroundClicked()
    {
        if (shown && Time.UnscaledTimeSinceStart - showingTimeStamp > TapToHideDelay)
        {
            HideSettingsPanel();
        }
    }

    public void OnClickSoundButton()
    {
        // Without the switches there is nothing to change, so the picture keeps showing the truth.
        if (GlobalSettingsShared.Instance is { } switches)
        {
            ShowLook(buttonSound, !switches.IsSoundOn, spriteSounds);
            switches.ChangeSoundState();
        }
    }

    public void OnClickVibrationButton()
    {
        if (GlobalSettingsShared.Instance is { } switches)
        {
            ShowLook(buttonVibration, !switches.IsVibrationOn, spriteVibrations);
            switches.ChangeVibrationState();
        }
    }

    public static void SetSettingButtonInitialState(bool state, Image? target, Sprite?[] sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (target != null && sprites.Length >= 2)
        {
            target.Sprite = state ? sprites[0] : sprites[1];
        }
    }

    protected override void Awake()
    {
        shown = false;
        ContentHolder.SetActive(false);
        MainMenuButton?.OnClick.AddListener(static () => MainMenu());
        RulesButton?.OnClick.AddListener(OpenRules);
        RestartButton?.OnClick.AddListener(static () => Restart());
        SoundToggle?.AddEventListener(static () => Log.Info(SoundToggleLog));
        VibrationToggle?.AddEventListener(static () => { });
        CrossButton?.OnClick.AddListener(HideSettingsPanel);
        buttonSound?.OnClick.AddListener(OnClickSoundButton);
        buttonVibration?.OnClick.AddListener(OnClickVibrationButton);
    }

    protected override void Start() => ShowSwitches();

    protected override void OnDestroy()
    {
        MainMenuButton?.OnClick.RemoveAllListeners();
        RulesButton?.OnClick.RemoveAllListeners();
        RestartButton?.OnClick.RemoveAllListeners();
        CrossButton?.OnClick.RemoveAllListeners();
        SoundToggle?.AddEventListener(static () => { });
        VibrationToggle?.AddEventListener(static () => { });
    }

    private static void MainMenu()
    {
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadMainMenu(false);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }
    }

    /// <summary>The scene's match starts over without a charge: through its game manager when it has one.</summary>
    private static void Restart()
    {
        if (GameManager.instance is { } manager)
        {
            manager.Restart();
        }
        else if (SceneLoader.instance is { } loader)
        {
            loader.ReloadCurrentGameScene();
        }
        else
        {
            SceneLoader.ReloadActiveScene();
        }
    }

    private void OpenRules()
    {
        RulesPanel?.GetComponent<RulesPanel>()?.ShowPanel();
        HideSettingsPanel();
    }

    private void ShowSwitches()
    {
        var switches = GlobalSettingsShared.Instance;
        SetSettingButtonInitialState(switches?.IsSoundOn ?? GlobalSettingsShared.SoundOn, buttonSound?.Image, spriteSounds);
        SetSettingButtonInitialState(switches?.IsVibrationOn ?? true, buttonVibration?.Image, spriteVibrations);
    }

    private static void ShowLook(Button? button, bool on, Sprite?[] sprites) =>
        SetSettingButtonInitialState(on, button?.Image, sprites);
}
