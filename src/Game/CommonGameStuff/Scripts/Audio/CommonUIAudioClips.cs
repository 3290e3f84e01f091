using Engine.Core;

/// <summary>A scene's button sound; nothing in the system reads it.</summary>
public sealed class CommonUIAudioClips : Component
{
    public CustomAudioClip BUTTON_CLICK = new();

    public static CommonUIAudioClips? instance => Instances.Of<CommonUIAudioClips>();

    public void UseSynthesizedClips() => BUTTON_CLICK = SynthesizedSounds.ForSlot(nameof(BUTTON_CLICK));

    protected override void Awake() => Instances.Set(this);
}
