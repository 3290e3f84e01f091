using Engine.Core;
using Engine.UI;

/// <summary>
/// Makes a button read as off while it takes no action: a flat grey with muted text instead of its own
/// colour dimmed (a dimmed green still looked like a button to press). Its own colours come back once it can act.
/// </summary>
public sealed class DisabledButtonLook : Component
{
    public static readonly Color OffFill = UiPalette.SurfaceRaised;
    public static readonly Color OffText = UiPalette.TextMuted;

    public Button button = null!; // scene reference

    private Color _fill;
    private Color _text;
    private bool? _shownOn;

    /// <summary>True while the button shows its own colours.</summary>
    public bool LooksOn => _shownOn ?? button.Interactable;

    protected override void Awake()
    {
        _fill = button.Image?.Color ?? Color.White;
        _text = button.Label?.Color ?? Color.White;

        // The grey is the off look: no dimming over it.
        button.Colors = button.Colors with { Disabled = Color.White };
    }

    protected override void LateUpdate()
    {
        var on = button.Interactable;
        if (_shownOn == on)
        {
            return;
        }

        _shownOn = on;
        if (button.Image is { } image)
        {
            image.Color = on ? _fill : OffFill;
        }

        if (button.Label is { } label)
        {
            label.Color = on ? _text : OffText;
        }
    }
}
