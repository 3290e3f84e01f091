using Engine.Core;

/// <summary>A scene's button sound; nothing in the system reads it.</summary>
public sealed class CommonUIAudioClips : Component
{
    private static CommonUIAudioClips? _instance;

    public CustomAudioClip BUTTON_CLICK = new();

    public static CommonUIAudioClips? instance => _instance;

    public void UseSynthesizedClips() => BUTTON_CLICK = SynthesizedSounds.ForSlot(nameof(BUTTON_CLICK));

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => SingleInstance.Release(this, ref _instance);

    protected override void OnApplicationQuit() => SingleInstance.Release(this, ref _instance);

}
