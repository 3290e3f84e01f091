using System.Numerics;

using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An on/off control: a tap flips it. Shows its state with a checkmark, a knob that slides to the
/// right when on (a switch), and the background colours for on and off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private const float KnobSeconds = 0.12f;
    private bool _isOn;
    private float _knob;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Slides from the left end of the toggle (off) to the right end (on).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Space between the knob and the ends.</summary>
    public float KnobInset { get; set; } = 4f;

    /// <summary>When set, the background takes these colours for on and off.</summary>
    public Color? OnColor { get; set; }

    public Color? OffColor { get; set; }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _knob = _isOn ? 1f : 0f;
        ApplyLook();
    }

    protected internal override void Update()
    {
        base.Update();
        var target = _isOn ? 1f : 0f;
        if (_knob != target)
        {
            var step = Time.UnscaledDeltaTime / KnobSeconds;
            _knob = _knob < target ? Math.Min(target, _knob + step) : Math.Max(target, _knob - step);
            ApplyLook();
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (!IsActiveAndEnabled)
        {
            _knob = value ? 1f : 0f;
        }

        ApplyLook();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ApplyLook()
    {
        if (Checkmark != null)
        {
            Checkmark.Enabled = _isOn;
        }

        if (TargetGraphic != null && (_isOn ? OnColor : OffColor) is { } c)
        {
            TargetGraphic.Color = Color.Lerp(OffColor ?? c, OnColor ?? c, _knob);
        }

        if (Knob != null && RectTransform is { } rt)
        {
            var travel = Math.Max(0f, (rt.Size.X - Knob.Size.X) / 2f - KnobInset);
            var eased = _knob * _knob * (3f - (2f * _knob));
            Knob.AnchoredPosition = new Vector2(-travel + (2f * travel * eased), Knob.AnchoredPosition.Y);
        }
    }
}
