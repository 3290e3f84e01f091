/*
 * Runs three sliding switches and a set of link and panel buttons. Awake measures where each knob
 * rests, Start wires the buttons and schedules one delayed sync, and that sync places the switches
 * without animation from the shared settings. After that a tap flips the group's own flag, slides
 * its knob and tells the shared settings to change. The two sides are changed separately and no
 * value is passed between them, so they agree only if the sync has first made them equal.
 */
using Engine.Core;
using Engine.Platform.Links;
using Engine.Tweening;
using Engine.UI;

using Vuro_Lobby.Scripts;

/// <summary>
/// The lobby's settings: sound, notification and vibration switches with sliding knobs, and the
/// links (more games, rate us, privacy). Sound and vibration drive the shared switches the games read.
/// </summary>
public sealed class LobbyMainSetting : Component
{
    public const float SyncDelaySeconds = 0.01f;

    public Button? buttonSound;
    public SettingGroup soundSettingGroup = new() { isSfx = true };
    public Button? buttonNotification;
    public SettingGroup notificationSettingGroup = new();
    public Button? buttonVibration;
    public SettingGroup vibrationSettingGroup = new() { isVibration = true };
    public float sliderMoveWidth = 30f;
    public float sliderMoveDuration = 0.2f;
    public Button? buttonMoreGames;
    public Button? buttonRateUs;
    public Button? buttonPrivacyPolicy;
    public GameObject? goRateUsPanel;

    /// <summary>The rules panel and the button that opens it.</summary>
    public Button? buttonRules;
    public GameObject? goRulesPanel;
    public Button? buttonCross;

    public string moreGamesUrl = "";
    public string privacyPolicyUrl = "";

    /// <summary>
    /// Flips one switch. The knob heads for the side of the new state (after killing a move under
    /// way), so taps faster than the move cannot push it off its track.
    /// </summary>
    public void OnClickSettingButton(SettingGroup settingGroup)
    {
        ArgumentNullException.ThrowIfNull(settingGroup);
        settingGroup.knobMove.Stop();
        settingGroup.IsActive = !settingGroup.IsActive;
        if (settingGroup.goSlider is { IsDestroyed: false } knob)
        {
            var target = KnobX(settingGroup, settingGroup.IsActive);
            // The backgrounds swap when the slide ends, not at the tap; the callback reads
            // IsActive at that moment.
            settingGroup.knobMove = knob.Transform.MoveLocalXTo(target, sliderMoveDuration)
                .WithEase(Easing.SineIn)
                .WhenDone(() => ShowBackground(settingGroup));
        }
        else
        {
            // Without a knob there is no slide to wait for, so the backgrounds swap at once.
            ShowBackground(settingGroup);
        }

        var shared = GlobalSettingsShared.Instance;
        // The group's flags choose the shared setting, isSfx first. A group with neither flag,
        // such as notification, changes only itself.
        if (settingGroup.isSfx)
        {
            shared?.ChangeSoundState();
        }
        else if (settingGroup.isVibration)
        {
            shared?.ChangeVibrationState();
        }
    }

    public void OnClickMoreGamesButton() => LinkOpener.Current.Open(moreGamesUrl);

    public void OnClickPrivacyPolicy() => LinkOpener.Current.Open(privacyPolicyUrl);

    public void OnClickRateUsButton()
    {
        GameObject.SetActive(false);
        if (goRateUsPanel?.GetComponent<RateUsController>() is { } rate)
        {
            // Handed over before the panel is activated, so code that runs on activation can
            // already read it.
            rate.LastPanel = GameObject;
        }

        goRateUsPanel?.SetActive(true);
        FirebaseAnalyticsController.Instance?.LogEvent("RateUs", "Open", "YES");
    }

    public void OnClickRulesButton() => goRulesPanel?.SetActive(true);

    public void OnClickCross() => GameObject.SetActive(false);

    protected override void Awake()
    {
        foreach (var group in Groups())
        {
            // The knob's scene position is taken as its "on" position, so knobs must be laid out
            // switched on and be measured before anything moves them.
            group.knobOnX = group.goSlider?.Transform.LocalPosition.X ?? 0f;
        }
    }

    protected override void Start()
    {
        buttonMoreGames?.OnClick.AddListener(OnClickMoreGamesButton);
        buttonRateUs?.OnClick.AddListener(OnClickRateUsButton);
        buttonPrivacyPolicy?.OnClick.AddListener(OnClickPrivacyPolicy);
        buttonRules?.OnClick.AddListener(OnClickRulesButton);
        buttonCross?.OnClick.AddListener(OnClickCross);
        buttonSound?.OnClick.AddListener(() => OnClickSettingButton(soundSettingGroup));
        buttonNotification?.OnClick.AddListener(() => OnClickSettingButton(notificationSettingGroup));
        buttonVibration?.OnClick.AddListener(() => OnClickSettingButton(vibrationSettingGroup));
        Invoke(SyncSwitches, SyncDelaySeconds);
    }

    private void SyncSwitches()
    {
        var shared = GlobalSettingsShared.Instance;
        // With no shared settings object the switch shows as on.
        SetAtOnce(soundSettingGroup, shared?.IsSoundOn ?? true);
        SetAtOnce(vibrationSettingGroup, shared?.IsVibrationOn ?? true);
        SetAtOnce(notificationSettingGroup, true);
    }

    private void SetAtOnce(SettingGroup group, bool on)
    {
        // A slide still under way would keep moving the knob away from the position set below.
        group.knobMove.Stop();
        group.IsActive = on;
        if (group.goSlider is { IsDestroyed: false } knob)
        {
            var p = knob.Transform.LocalPosition;
            knob.Transform.LocalPosition = p with { X = KnobX(group, on) };
        }

        ShowBackground(group);
    }

    /// <summary>
    /// Off lies sliderMoveWidth to the left of on: with knobOnX 15 and width 30, on is 15 and off
    /// is -15. Working from the stored position keeps repeated flips from drifting.
    /// </summary>
    private float KnobX(SettingGroup group, bool on) => on ? group.knobOnX : group.knobOnX - sliderMoveWidth;

    private static void ShowBackground(SettingGroup group)
    {
        group.goActiveBG?.SetActive(group.IsActive);
        group.goDeactiveBG?.SetActive(!group.IsActive);
    }

    /// <summary>
    /// A new switch must be listed here too, or Awake will not measure its knob.
    /// </summary>
    private SettingGroup[] Groups() => [soundSettingGroup, notificationSettingGroup, vibrationSettingGroup];
}
