using Engine.Core;
using Engine.UI;

/// <summary>Gives the button on its object a click sound: its own, or the table's common click.</summary>
public sealed class ButtonSound : Component
{
    public bool isCustomSound;
    public CustomAudioClip? customSound;

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Play);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Play);

    private void Play()
    {
        if (!GlobalSettings.instance.globalSettingsData.MusicOn || AudioManager.instance is not { } audio)
        {
            return;
        }

        var clip = isCustomSound ? customSound : CommonCardGameAudioClipDB.instance?.BUTTON_CLICK;
        if (clip != null)
        {
            audio.PlayAudioClip(clip);
        }
    }
}
