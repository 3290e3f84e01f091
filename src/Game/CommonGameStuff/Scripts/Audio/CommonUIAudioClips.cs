using Engine.Core;

/// <summary>A scene's button sound; nothing in the system reads it.</summary>
public sealed class CommonUIAudioClips : Component
{
    public CustomAudioClip BUTTON_CLICK = new();

    public static CommonUIAudioClips? instance { get; private set; }

    public void UseSynthesizedClips() => BUTTON_CLICK = new CustomAudioClip(SynthesizedSounds.ButtonClick(), 0.7f);

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => Forget();

    protected override void OnApplicationQuit() => Forget();

    private void Forget()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
