using Engine.Core;
using Engine.Tweening;

/// <summary>One sliding switch of the lobby's settings: its two backgrounds, its knob and what it drives.</summary>
public sealed class SettingGroup
{
    public GameObject? goActiveBG;
    public GameObject? goDeactiveBG;
    public GameObject? goSlider;
    public bool isMusic;
    public bool isSfx;
    public bool isVibration;

    /// <summary>The knob's local x when on, taken from the scene when the panel starts.</summary>
    public float knobOnX;

    /// <summary>The knob's move under way, killed before the next one starts.</summary>
    public Tween knobMove;

    public bool IsActive { get; set; } = true;
}
